using System.Numerics;
using Countertop.Engine.Rendering;

namespace Countertop.Engine.Animation;

/// <summary>
/// A skeletal character: a skin, animations per track with loop flags and complete events per cycle, and
/// time scales that multiply (global, this component's, the track entry's). Drawn by the front end by id,
/// skin and animation.
/// </summary>
public sealed class SkeletonAnimation : Renderer, IAnimated
{
    private readonly List<TrackEntry?> current = [];
    private readonly List<Queue<TrackEntry>> queued = [];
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
        queued[track].Clear();
        var entry = new TrackEntry(track, animation, loop, Data?.Duration(animation) ?? 0f);
        current[track] = entry;
        return entry;
    }

    /// <summary>Queues an animation after the current one of the track ends (or at once when the track is empty).</summary>
    public TrackEntry AddAnimation(int track, string animation, bool loop, float delay = 0f)
    {
        EnsureTrack(track);
        var entry = new TrackEntry(track, animation, loop, Data?.Duration(animation) ?? 0f) { Delay = delay };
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
            current[track] = null;
            queued[track].Clear();
        }
    }

    void IAnimated.Animate(float scaledDelta, float realDelta)
    {
        if (UseRealTime)
        {
            scaledDelta = realDelta;
        }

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

    private void EnsureTrack(int track)
    {
        while (current.Count <= track)
        {
            current.Add(null);
            queued.Add(new Queue<TrackEntry>());
        }
    }
}
