namespace Countertop.Engine.Animation;

/// <summary>An animation playing (or queued) on a track of a skeleton.</summary>
public sealed class TrackEntry
{
    internal TrackEntry(int track, string animation, bool loop, float duration)
    {
        Reset(track, animation, loop, duration);
    }

    public int TrackIndex { get; private set; }
    public string Animation { get; private set; } = string.Empty;
    public bool Loop { get; set; }
    public float Duration { get; private set; }
    public float TrackTime { get; internal set; }
    public float TimeScale { get; set; } = 1f;

    /// <summary>Seconds to wait before a queued entry starts.</summary>
    public float Delay { get; internal set; }

    internal int CompletedCycles;

    /// <summary>Raised at the end of each cycle (every loop, or once for a single play).</summary>
    public event Action<TrackEntry>? Complete;

    internal void RaiseComplete() => Complete?.Invoke(this);

    /// <summary>Nobody listens to this entry's own cycle ends, so once it has left its track it can be reused.</summary>
    internal bool CanRecycle => Complete is null;

    internal void Reset(int track, string animation, bool loop, float duration)
    {
        TrackIndex = track;
        Animation = animation;
        Loop = loop;
        Duration = duration;
        TrackTime = 0f;
        TimeScale = 1f;
        Delay = 0f;
        CompletedCycles = 0;
    }

    /// <summary>Where the animation is within its cycle, in seconds.</summary>
    public float AnimationTime => Duration <= 0f ? 0f : Loop ? TrackTime % Duration : Math.Min(TrackTime, Duration);
}
