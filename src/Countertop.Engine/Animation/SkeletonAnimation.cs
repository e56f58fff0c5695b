using System.Numerics;
using Countertop.Engine.Rendering;

namespace Countertop.Engine.Animation;

/// <summary>
/// A skeletal character: a skin, animations per track with loop flags and complete events per cycle, and
/// time scales that multiply (global, this component's, the track entry's). Drawn by the front end by id,
/// skin and animation.
/// A customer changes its mood animation many times a level, so track entries are reused: an entry that has
/// left its track (replaced, cleared, or finished and followed by the next) and has no listener of its own is
/// taken again from the next frame on. Keep an entry only while it is on its track.
/// </summary>
public sealed class SkeletonAnimation : Renderer, IAnimated
{
    private readonly List<TrackEntry?> current = [];
    private readonly List<Queue<TrackEntry>> queued = [];

    // Entries that left their track this frame wait one frame before reuse, so a handler that is still holding
    // the entry it was called with (a cycle end that starts the next animation) never sees it change under it.
    private readonly List<TrackEntry> retired = [];
    private readonly Stack<TrackEntry> free = new();
    private string skin = "default";

    public SkeletonData? Data { get; set; }
    public Vector2 Size { get; set; } = new(2f, 2f);
    public float TimeScale { get; set; } = 1f;
    public bool FlipX { get; set; }

    /// <summary>Plays on real time, so it keeps moving while the game is paused (a hint's hand).</summary>
    public bool UseRealTime { get; set; }

    /// <summary>Raised at the end of each cycle of any track.</summary>
    public event Action<TrackEntry>? Complete;

    public string Skin
    {
        get => skin;
        set => skin = value;
    }

    public TrackEntry? GetCurrent(int track) => track < current.Count ? current[track] : null;

    /// <summary>Plays <paramref name="animation"/> on a track at once, dropping what was queued there.</summary>
    public TrackEntry SetAnimation(int track, string animation, bool loop)
    {
        EnsureTrack(track);
        RetireQueued(track);
        Retire(current[track]);
        var entry = Rent(track, animation, loop, 0f);
        current[track] = entry;
        return entry;
    }

    /// <summary>Queues an animation after the current one of the track ends (or at once when the track is empty).</summary>
    public TrackEntry AddAnimation(int track, string animation, bool loop, float delay = 0f)
    {
        EnsureTrack(track);
        var entry = Rent(track, animation, loop, delay);
        if (current[track] is null)
        {
            current[track] = entry;
        }
        else
        {
            queued[track].Enqueue(entry);
        }

        return entry;
    }

    public void ClearTrack(int track)
    {
        if (track < current.Count)
        {
            Retire(current[track]);
            current[track] = null;
            RetireQueued(track);
        }
    }

    void IAnimated.Animate(float scaledDelta, float realDelta)
    {
        if (UseRealTime)
        {
            scaledDelta = realDelta;
        }

        for (var i = 0; i < retired.Count; i++)
        {
            free.Push(retired[i]);
        }

        retired.Clear();

        for (var track = 0; track < current.Count; track++)
        {
            var entry = current[track];
            if (entry is null)
            {
                continue;
            }

            if (entry.Delay > 0f)
            {
                entry.Delay -= scaledDelta * TimeScale * entry.TimeScale;
                continue;
            }

            entry.TrackTime += scaledDelta * TimeScale * entry.TimeScale;
            if (!entry.Loop && entry.CompletedCycles > 0)
            {
                // A single play completes once and then holds its last pose, until something is queued after it.
                if (queued[track].Count > 0)
                {
                    Retire(entry);
                    current[track] = queued[track].Dequeue();
                }

                continue;
            }

            if (entry.Duration <= 0f)
            {
                continue;
            }

            while (entry.TrackTime >= entry.Duration * (entry.CompletedCycles + 1))
            {
                entry.CompletedCycles++;
                entry.RaiseComplete();
                Complete?.Invoke(entry);
                if (current[track] != entry)
                {
                    break;
                }

                if (!entry.Loop)
                {
                    if (queued[track].Count > 0)
                    {
                        Retire(entry);
                        current[track] = queued[track].Dequeue();
                    }

                    break;
                }
            }
        }
    }

    internal override void Describe(in DrawContext context, List<DrawCommand> commands)
    {
        if (Data is null)
        {
            return;
        }

        var scale = Transform.LossyScale;
        var command = context.Base(this, DrawKind.Skeleton, Data.Name, new Vector2(Size.X * Math.Abs(scale.X), Size.Y * Math.Abs(scale.Y)));
        command.Skin = skin;
        var entry = GetCurrent(0);
        command.Animation = entry?.Animation;
        command.AnimationTime = entry?.AnimationTime ?? 0f;
        command.FlipX = FlipX ^ (scale.X < 0f);
        commands.Add(command);
    }

    private TrackEntry Rent(int track, string animation, bool loop, float delay)
    {
        var duration = Data?.Duration(animation) ?? 0f;
        TrackEntry entry;
        if (free.Count > 0)
        {
            entry = free.Pop();
            entry.Reset(track, animation, loop, duration);
        }
        else
        {
            entry = new TrackEntry(track, animation, loop, duration);
        }

        entry.Delay = delay;
        return entry;
    }

    private void Retire(TrackEntry? entry)
    {
        if (entry is not null && entry.CanRecycle)
        {
            retired.Add(entry);
        }
    }

    private void RetireQueued(int track)
    {
        var queue = queued[track];
        while (queue.Count > 0)
        {
            Retire(queue.Dequeue());
        }
    }

    private void EnsureTrack(int track)
    {
        while (current.Count <= track)
        {
            current.Add(null);
            queued.Add(new Queue<TrackEntry>());
        }
    }
}
