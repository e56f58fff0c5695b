namespace Countertop.Engine.Audio;

public enum SoundAction
{
    OneShot,
    Play,
    Stop,
    Pause,
    Resume,
}

/// <summary>Something an audio source did this frame, for the front end to play and tests to read.</summary>
public readonly record struct SoundEvent(SoundAction Action, int SourceId, string? Clip, bool Loop, float Volume);
