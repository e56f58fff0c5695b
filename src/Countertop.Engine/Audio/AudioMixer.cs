namespace Countertop.Engine.Audio;

/// <summary>Collects the sound events of a frame. The front end drains them after each step.</summary>
public sealed class AudioMixer
{
    private readonly List<SoundEvent> pending = [];
    private int nextSourceId;

    /// <summary>When set, every event is also kept in <see cref="History"/> (tests).</summary>
    public bool RecordHistory { get; set; }

    public List<SoundEvent> History { get; } = [];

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

    /// <summary>Called at the start of each frame: what the front end has not taken by then is dropped.</summary>
    internal void BeginFrame() => pending.Clear();
}
