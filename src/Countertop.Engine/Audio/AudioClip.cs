namespace Countertop.Engine.Audio;

/// <summary>A sound by name; the front end turns the name into sound, tests read it back.</summary>
public sealed class AudioClip(string name, float length = 0.5f)
{
    public string Name { get; } = name;

    /// <summary>Length in seconds; a non-looping play ends after it.</summary>
    public float Length { get; } = length;

    public override string ToString() => Name;
}
