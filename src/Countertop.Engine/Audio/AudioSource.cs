using Countertop.Engine.Core;

namespace Countertop.Engine.Audio;

/// <summary>A sound source on a scene object: one clip at a time (music) plus overlapping one-shots (effects).</summary>
public sealed class AudioSource : Component
{
    private int id;
    private float startedAt;
    private bool playing;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public float Volume { get; set; } = 1f;
    public bool IsPaused { get; private set; }

    public int Id => id == 0 ? id = Runtime.Audio.NextSourceId() : id;

    /// <summary>True from <see cref="Play"/> until stopped, or until a non-looping clip has run its length.</summary>
    public bool IsPlaying
    {
        get
        {
            if (!playing || IsPaused)
            {
                return false;
            }

            if (!Loop && Clip is not null && Time.RealTimeSinceStartup - startedAt >= Clip.Length)
            {
                playing = false;
            }

            return playing;
        }
    }

    public void Play()
    {
        if (Clip is null)
        {
            return;
        }

        playing = true;
        IsPaused = false;
        startedAt = Time.RealTimeSinceStartup;
        Runtime.Audio.Emit(new SoundEvent(SoundAction.Play, Id, Clip.Name, Loop, Volume));
    }

    public void Stop()
    {
        playing = false;
        IsPaused = false;
        Runtime.Audio.Emit(new SoundEvent(SoundAction.Stop, Id, Clip?.Name, Loop, Volume));
    }

    public void Pause()
    {
        if (playing && !IsPaused)
        {
            IsPaused = true;
            Runtime.Audio.Emit(new SoundEvent(SoundAction.Pause, Id, Clip?.Name, Loop, Volume));
        }
    }

    public void UnPause()
    {
        if (IsPaused)
        {
            IsPaused = false;
            Runtime.Audio.Emit(new SoundEvent(SoundAction.Resume, Id, Clip?.Name, Loop, Volume));
        }
    }

    /// <summary>Plays a clip once, over whatever this source is playing.</summary>
    public void PlayOneShot(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        Runtime.Audio.Emit(new SoundEvent(SoundAction.OneShot, Id, clip.Name, false, Volume));
    }
}
