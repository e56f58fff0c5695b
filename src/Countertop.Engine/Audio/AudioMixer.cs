namespace Countertop.Engine.Audio;

/// <summary>Collects the sound events of a frame. The front end drains them after each step.</summary>
public sealed class AudioMixer
{
    private readonly List<SoundEvent> pending = [];
    private int nextSourceId;

    /// <summary>When set, every event is also kept in <see cref="History"/> (tests).</summary>
    public bool RecordHistory { get; set; }

    public List<SoundEvent> History { get; } = [];

    /// <summary>Events not yet taken by the front end (kept across steps until <see cref="TakePending"/>).</summary>
    public IReadOnlyList<SoundEvent> Pending => pending;

    internal int NextSourceId() => ++nextSourceId;

    internal void Emit(SoundEvent e)
    {
        pending.Add(e);
        if (RecordHistory)
        {
            History.Add(e);
        }
    }

    /// <summary>The front end takes the events after each step; what it takes is gone from <see cref="Pending"/>.</summary>
    public void TakePending(List<SoundEvent> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        into.AddRange(pending);
        pending.Clear();
    }

    /// <summary>Without a front end taking them (tests), untaken events must not pile up for ever.</summary>
    internal void BeginFrame()
    {
        if (pending.Count > MaxUntaken)
        {
            pending.Clear();
        }
    }

    private const int MaxUntaken = 1024;
}
