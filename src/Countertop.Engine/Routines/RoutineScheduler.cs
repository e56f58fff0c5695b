using System.Collections;
using Countertop.Engine.Core;

namespace Countertop.Engine.Routines;

/// <summary>
/// Runs routines in the order they were started. A routine runs at once up to its first wait; a wait of zero
/// or less ends next frame; timed waits end on the first frame whose elapsed time reaches the duration.
/// </summary>
public sealed class RoutineScheduler
{
    private readonly GameRuntime runtime;
    private readonly List<Routine> running = [];

    internal RoutineScheduler(GameRuntime runtime) => this.runtime = runtime;

    public int Count => running.Count;

    /// <summary>Starts a routine that belongs to no component (it ends only when it finishes or is stopped).</summary>
    public Routine Start(IEnumerator routine) => Start(null, routine);

    public Routine Start(Component? owner, IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(body);
        if (owner is not null && !owner.GameObject.ActiveInHierarchy)
        {
            throw new InvalidOperationException($"Cannot start a routine on '{owner.GameObject.Name}': the object is inactive.");
        }

        var routine = new Routine(owner) { IsRunning = true };
        routine.Frames.Push(body);
        running.Add(routine);
        Resume(routine);
        return routine;
    }

    public void Stop(Routine? routine)
    {
        if (routine is null || !routine.IsRunning)
        {
            return;
        }

        routine.IsRunning = false;
        routine.Frames.Clear();
        routine.Awaited = null;
    }

    public void StopAll(Component owner)
    {
        for (var i = 0; i < running.Count; i++)
        {
            if (running[i].Owner == owner)
            {
                Stop(running[i]);
            }
        }
    }

    /// <summary>Phase 6: resume every routine whose wait is over.</summary>
    internal void Tick()
    {
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = running[i];
            if (routine.IsRunning && IsReady(routine))
            {
                Resume(routine);
            }
        }

        running.RemoveAll(static r => !r.IsRunning);
    }

    private bool IsReady(Routine routine)
    {
        var time = runtime.Time;
        if (time.FrameCount < routine.ResumeFrame)
        {
            // Whatever it waits for, a routine never resumes in the frame in which it yielded.
            return false;
        }

        switch (routine.Kind)
        {
            case WaitKind.NextFrame:
                return true;
            case WaitKind.ScaledTime:
                return time.ScaledTimeExact >= routine.ResumeAt;
            case WaitKind.RealTime:
                return time.RealTimeExact >= routine.ResumeAt;
            case WaitKind.Custom:
                return !((CustomYield)routine.Awaited!).KeepWaiting;
            case WaitKind.Routine:
                return !((Routine)routine.Awaited!).IsRunning;
            case WaitKind.Task:
                return ((Task)routine.Awaited!).IsCompleted;
            default:
                return true;
        }
    }

    private void Resume(Routine routine)
    {
        while (routine.IsRunning)
        {
            var top = routine.Frames.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e) when (runtime.Contain(e, routine.Owner?.GameObject.Name ?? "a routine"))
            {
                Stop(routine);
                return;
            }

            if (!routine.IsRunning)
            {
                // The routine stopped itself (or deactivated its owner) while it ran; its frames are gone.
                return;
            }

            if (!moved)
            {
                routine.Frames.Pop();
                if (routine.Frames.Count == 0)
                {
                    routine.IsRunning = false;
                    return;
                }

                continue;
            }

            if (Wait(routine, top.Current))
            {
                return;
            }
        }
    }

    /// <summary>Sets up the wait for a yielded value; false when the routine should keep going at once (a nested iterator).</summary>
    private bool Wait(Routine routine, object? yielded)
    {
        var time = runtime.Time;
        routine.Awaited = null;
        routine.ResumeFrame = time.FrameCount + 1;
        switch (yielded)
        {
            case null:
                routine.Kind = WaitKind.NextFrame;
                return true;
            case WaitForSeconds scaled:
                routine.Kind = WaitKind.ScaledTime;
                routine.ResumeAt = time.ScaledTimeExact + scaled.Seconds;
                return true;
            case WaitForSecondsRealtime real:
                routine.Kind = WaitKind.RealTime;
                routine.ResumeAt = time.RealTimeExact + real.Seconds;
                return true;
            case CustomYield custom:
                routine.Kind = WaitKind.Custom;
                routine.Awaited = custom;
                return true;
            case Routine other:
                routine.Kind = WaitKind.Routine;
                routine.Awaited = other;
                return true;
            case Task task:
                routine.Kind = WaitKind.Task;
                routine.Awaited = task;
                return true;
            case IEnumerator nested:
                routine.Frames.Push(nested);
                return false;
            default:
                routine.Kind = WaitKind.NextFrame;
                return true;
        }
    }
}
