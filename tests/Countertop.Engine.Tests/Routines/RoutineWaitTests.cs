/*
 * Fixes the frame in which a routine resumes after each kind of wait: a bare yield, nested
 * routines, scaled and real time, conditions, tasks, other routines and scene loads. The host
 * advances in fixed steps of 1/64 second, so durations turn into exact frame counts, and StepUntil
 * or the frame counter tells when a body went on. Starting a routine runs it at once to its first
 * wait, which is why many checks come before the first step. Bodies report back through captured
 * locals or the log.
 */
using System.Collections;
using Countertop.Engine.Core;
using Countertop.Engine.Routines;
using Countertop.Engine.Tests.Support;

namespace Countertop.Engine.Tests.Routines;

public sealed class RoutineWaitTests : EngineTest
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the log starts empty
    /// without being cleared.
    /// </summary>
    private readonly List<string> log = [];

    [Fact]
    public void A_routine_runs_at_once_up_to_its_first_wait_and_nested_routines_run_in_place()
    {
        IEnumerator Inner()
        {
            log.Add("inner");
            yield return null;
            log.Add("inner-done");
        }

        IEnumerator Outer()
        {
            log.Add("outer");
            yield return Inner();
            log.Add("outer-after");
            yield return null;
            log.Add("outer-done");
        }

        var routine = Runtime.Routines.Start(Outer());

        // No step has run yet: Start alone carried the outer body into the inner one, up to the
        // inner wait.
        Assert.Equal(["outer", "inner"], log);
        Assert.True(routine.IsRunning);

        Host.Step();

        // The nested routine's end hands straight back to the outer one, in the same frame.
        Assert.Equal(["outer", "inner", "inner-done", "outer-after"], log);

        Host.Step();

        Assert.Equal(["outer", "inner", "inner-done", "outer-after", "outer-done"], log);
        Assert.False(routine.IsRunning);
    }

    /// <summary>
    /// The frame count is the duration times 64, rounded up, and at least 1: 0.25 gives 16, while
    /// 0.26 gives 16.64 and so 17. Zero and negative waits still take one frame, even at time scale
    /// 0, where scaled time does not move.
    /// </summary>
    [Theory]
    [InlineData(0.25f, false, 1f, 16)]
    [InlineData(0.25f, true, 1f, 16)]
    [InlineData(0.26f, false, 1f, 17)]
    [InlineData(0.26f, true, 1f, 17)]
    [InlineData(1f / 64f, false, 1f, 1)]
    [InlineData(0.001f, true, 1f, 1)]
    [InlineData(0f, false, 1f, 1)]
    [InlineData(-1f, false, 1f, 1)]
    [InlineData(0f, true, 1f, 1)]
    [InlineData(-0.5f, true, 1f, 1)]
    [InlineData(0f, false, 0f, 1)]
    [InlineData(-1f, false, 0f, 1)]
    [InlineData(0.25f, true, 0f, 16)]
    public void A_wait_ends_on_the_first_frame_whose_elapsed_time_reaches_it_and_never_in_the_frame_it_began(
        float seconds, bool realTime, float timeScale, int expectedFrames)
    {
        Runtime.Time.TimeScale = timeScale;
        var done = false;
        IEnumerator Body()
        {
            yield return realTime ? new WaitForSecondsRealtime(seconds) : new WaitForSeconds(seconds);
            done = true;
        }

        Runtime.Routines.Start(Body());

        // Even a zero or negative wait must not let the body continue inside Start.
        Assert.False(done);
        Assert.Equal(expectedFrames, StepUntil(() => done));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void Real_time_waits_advance_at_any_time_scale_while_scaled_ones_stand_still_at_zero(float timeScale)
    {
        Runtime.Time.TimeScale = timeScale;
        var scaledDone = false;
        var realDone = false;
        IEnumerator Scaled()
        {
            yield return new WaitForSeconds(0.25f);
            scaledDone = true;
        }

        IEnumerator Real()
        {
            yield return new WaitForSecondsRealtime(0.25f);
            realDone = true;
        }

        Runtime.Routines.Start(Scaled());
        Runtime.Routines.Start(Real());
        // Frames(0.25f) is 16, so this stops after 15 frames, one short of the end of the
        // real-time wait.
        Host.Step(Frames(0.25f) - 1);
        Assert.False(realDone);

        Host.Step();

        Assert.True(realDone);
        // At scale 1 both clocks run alike and the scaled wait ends in the same frame; at 0 it has
        // not advanced at all.
        Assert.Equal(timeScale > 0f, scaledDone);
        if (timeScale == 0f)
        {
            Host.Step(500);
            Assert.False(scaledDone);

            // The scaled wait counts only scaled time: it still needs its full quarter second.
            Runtime.Time.TimeScale = 1f;
            Assert.Equal(Frames(0.25f), StepUntil(() => scaledDone));
        }
    }

    [Fact]
    public void A_routine_started_during_an_update_resumes_in_the_next_frame()
    {
        var starter = Spawn<StartsRoutineInUpdate>("Starter");

        Host.Step(3);

        // The update of frame 1 runs the body up to its wait. Resuming in that same frame would
        // log "resume@1".
        Assert.Equal(["begin@1", "resume@2"], starter.Log);
    }

    [Fact]
    public void Waits_for_a_condition_a_task_another_routine_and_a_scene_operation()
    {
        Runtime.Scenes.Register("Pantry", _ => { });
        var resumedAt = new Dictionary<string, int>();
        var task = new TaskCompletionSource();
        // Both handles are filled in by the body while it runs, so the stepping code below matches
        // them with patterns that are false as long as they are null.
        Routine? other = null;
        SceneOperation? load = null;
        IEnumerator Other()
        {
            yield return new WaitForSeconds(0.5f);
        }

        IEnumerator Body()
        {
            // A condition that already holds still waits for the next frame.
            yield return new WaitUntil(() => true);
            resumedAt["condition"] = Runtime.Time.FrameCount;
            yield return task.Task;
            resumedAt["task"] = Runtime.Time.FrameCount;
            other = Runtime.Routines.Start(Other());
            yield return other;
            resumedAt["routine"] = Runtime.Time.FrameCount;
            load = Runtime.Scenes.LoadSceneAsync("Pantry");
            yield return load;
            resumedAt["scene"] = Runtime.Time.FrameCount;
        }

        Runtime.Routines.Start(Body());
        Host.Step(3);
        Assert.Equal(1, resumedAt["condition"]);
        // Three frames have passed and the task is still open, so the body must be parked on it.
        Assert.False(resumedAt.ContainsKey("task"));

        task.SetResult();
        Host.Step();
        // The task was completed between frames 3 and 4, and the body picks that up in the next
        // step, frame 4.
        Assert.Equal(4, resumedAt["task"]);

        Host.RunUntil(() => other is { IsRunning: false }, 2f);
        var otherEnded = Runtime.Time.FrameCount;
        Host.Step();
        // Either frame is accepted: whether the waiting body notices the end in the same frame or
        // one later is left open here.
        Assert.InRange(resumedAt["routine"], otherEnded, otherEnded + 1);

        Host.RunUntil(() => load is { IsDone: true }, 2f);
        var loaded = Runtime.Time.FrameCount;
        // Unlike the routine wait, the scene wait is exact: the body is still parked in the frame
        // that finishes the load and goes on in the next.
        Assert.False(resumedAt.ContainsKey("scene"));
        Host.Step();
        Assert.Equal(loaded + 1, resumedAt["scene"]);
    }

    [Fact]
    public void Stopping_ends_one_routine_or_all_of_a_component()
    {
        var a = Spawn<Probe>("A");
        var b = Spawn<Probe>("B");
        var counts = new int[3];
        IEnumerator Count(int slot)
        {
            while (true)
            {
                // Counting comes before the wait, so each slot already stands at 1 when
                // StartRoutine returns.
                counts[slot]++;
                yield return null;
            }
        }

        var first = a.StartRoutine(Count(0));
        a.StartRoutine(Count(1));
        b.StartRoutine(Count(2));

        a.StopRoutine(first);
        Host.Step(2);
        // Slot 0 was stopped before any frame and keeps its 1; the other two gained one in each of
        // two frames.
        Assert.Equal([1, 3, 3], counts);

        a.StopAllRoutines();
        Host.Step(2);
        // Only the component that was told to stop is affected: slot 1 freezes at 3 while the
        // routine of B goes on to 5.
        Assert.Equal([1, 3, 5], counts);
        Assert.False(first.IsRunning);
    }

    /// <summary>
    /// Returns the 1-based number of the step after which the condition first held. It does not
    /// test before stepping, so the result is at least 1, and -1 means the limit was reached, which
    /// no expected count matches.
    /// </summary>
    private int StepUntil(Func<bool> done, int maxFrames = 2000)
    {
        for (var frame = 1; frame <= maxFrames; frame++)
        {
            Host.Step();
            if (done())
            {
                return frame;
            }
        }

        return -1;
    }

    private sealed class StartsRoutineInUpdate : Component
    {
        public List<string> Log { get; } = [];

        protected override void OnUpdate()
        {
            // The body logs before its first wait, inside StartRoutine, so the log is no longer
            // empty at the next update and only one routine is started.
            if (Log.Count == 0)
            {
                StartRoutine(Body());
            }
        }

        private IEnumerator Body()
        {
            Log.Add($"begin@{Time.FrameCount}");
            yield return null;
            Log.Add($"resume@{Time.FrameCount}");
        }
    }
}
