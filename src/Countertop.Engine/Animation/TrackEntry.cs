namespace Countertop.Engine.Animation;

/// <summary>An animation playing (or queued) on a track of a skeleton.</summary>
public sealed class TrackEntry
{
    internal TrackEntry(int track, string animation, bool loop, float duration)
    {
        TrackIndex = track;
        Animation = animation;
        Loop = loop;
        Duration = duration;
    }

    public int TrackIndex { get; }
    public string Animation { get; }
    public bool Loop { get; set; }
    public float Duration { get; }
    public float TrackTime { get; internal set; }
    public float TimeScale { get; set; } = 1f;

    /// <summary>Seconds to wait before a queued entry starts.</summary>
    public float Delay { get; internal set; }

    internal int CompletedCycles;

    /// <summary>Raised at the end of each cycle (every loop, or once for a single play).</summary>
    public event Action<TrackEntry>? Complete;

    internal void RaiseComplete() => Complete?.Invoke(this);

    /// <summary>Where the animation is within its cycle, in seconds.</summary>
    public float AnimationTime => Duration <= 0f ? 0f : Loop ? TrackTime % Duration : Math.Min(TrackTime, Duration);
}
