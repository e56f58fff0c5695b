/*
 * Exercises the tween runtime by starting float and vector tweens, advancing the host by frames or
 * by seconds, and checking what the callbacks recorded. Step callbacks append to a shared list and
 * completion callbacks raise a shared counter, so a test reads its result from how many values
 * arrived and which came last. xUnit builds a new instance for each test case, so neither carries
 * over between cases.
 */
using System.Numerics;
using Countertop.Engine.Core;
using Countertop.Engine.Tests.Support;
using Countertop.Engine.Tweening;

namespace Countertop.Engine.Tests.Tweening;

public sealed class TweenTests : EngineTest
{
    /// <summary>
    /// Values in the order the step callback received them. Reading steps[^1] throws when no step
    /// ran, so such a check also proves that the tween was stepped.
    /// </summary>
    private readonly List<float> steps = [];
    private int completions;

    [Theory]
    [InlineData(0f, 1f, Ease.Linear)]
    [InlineData(0.1f, 0.7f, Ease.OutQuad)]
    [InlineData(3.3f, -2.2f, Ease.InSine)]
    [InlineData(0.3f, 0.1f, Ease.InOutQuint)]
    public void A_tween_steps_every_frame_and_lands_exactly_on_its_end_value(float from, float to, Ease ease)
    {
        Runtime.Tweens.Float(null, from, to, 0.25f, steps.Add).SetEase(ease).OnComplete(() => completions++);

        // Stops one frame short of the duration to catch an early completion. The five steps that
        // follow overshoot the end by four frames, so a tween that kept stepping or completed
        // twice would show in the counts.
        Host.Step(Frames(0.25f) - 1);
        Assert.Equal(0, completions);

        Host.Step(5);

        Assert.Equal(Frames(0.25f), steps.Count);
        // Compared without tolerance: the last step has to deliver the end value itself, because
        // interpolating between floats can round to a neighbour of it.
        Assert.Equal(to, steps[^1]);
        Assert.Equal(1, completions);
        Assert.Equal(0, Runtime.Tweens.Count);
    }

    [Fact]
    public void A_vector_tween_lands_on_its_end_value()
    {
        var reached = Vector3.Zero;
        var end = new Vector3(0.3f, -7.1f, 2.2f);
        Runtime.Tweens.Vector(null, new Vector3(0.1f, 0.2f, 0.7f), end, 0.5f, v => reached = v).SetEase(Ease.OutCubic);

        Host.RunFor(0.5f);

        Assert.Equal(end, reached);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_named_tween_replaces_the_running_one_without_its_step_or_completion(bool replaceFromItsOwnStep)
    {
        var oldSteps = 0;
        var oldDone = false;
        var newDone = false;
        void StartNew() => Runtime.Tweens.Float("pulse", 0f, 1f, 0.25f, steps.Add).OnComplete(() => newDone = true);

        Runtime.Tweens.Float("pulse", 5f, 6f, 0.25f, _ =>
        {
            oldSteps++;
            // In the true case the replacement starts inside the old tween's fourth step, while
            // that tween is being updated. Otherwise it starts between frames, after the fourth.
            // Both leave oldSteps at 4.
            if (replaceFromItsOwnStep && oldSteps == 4)
            {
                StartNew();
            }
        }).OnComplete(() => oldDone = true).Then(() =>
        {
            oldDone = true;
            return null;
        });

        Host.Step(4);
        if (!replaceFromItsOwnStep)
        {
            StartNew();
        }

        Assert.True(Runtime.Tweens.IsRunning("pulse"));
        Host.RunFor(1f);

        Assert.Equal(4, oldSteps);
        Assert.False(oldDone);
        Assert.True(newDone);
        Assert.Equal(1f, steps[^1]);
        Assert.False(Runtime.Tweens.IsRunning("pulse"));
    }

    [Fact]
    public void A_chained_leg_is_built_when_the_previous_ends_from_live_values()
    {
        var box = Spawn("Box");
        var legsBuilt = 0;
        Vector3? secondFrom = null;
        Runtime.Tweens.Vector(null, Vector3.Zero, new Vector3(1f, 0f, 0f), 0.25f, v => box.Transform.Position = v)
            .Then(() =>
            {
                legsBuilt++;
                // Read when the leg is built. The first leg has already written (1, 0, 0) by then,
                // so the second ends at (1, 1, 0); reading it at chaining time would give the
                // box's starting position.
                secondFrom = box.Transform.Position;
                return Runtime.Tweens.Vector(null, box.Transform.Position, box.Transform.Position + Vector3.UnitY, 0.25f, v => box.Transform.Position = v)
                    .OnComplete(() => completions++);
            });

        Host.Step(Frames(0.25f) - 1);
        Assert.Equal(0, legsBuilt);

        Host.Step();
        Assert.Equal(1, legsBuilt);
        Assert.Equal(new Vector3(1f, 0f, 0f), secondFrom);

        Host.RunFor(0.5f);
        Assert.Equal(new Vector3(1f, 1f, 0f), box.Transform.Position);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_killed_tween_stops_where_it_is_without_completion_or_next_leg()
    {
        var legs = 0;
        var tween = Runtime.Tweens.Float(null, 0f, 1f, 0.25f, steps.Add).OnComplete(() => completions++).Then(() =>
        {
            legs++;
            return null;
        });
        Host.Step(3);

        tween.Kill();
        Host.RunFor(0.5f);

        Assert.Equal(3, steps.Count);
        Assert.Equal(0, completions);
        Assert.Equal(0, legs);
    }

    [Theory]
    [InlineData(false, 0f, 0)]
    [InlineData(true, 0f, 1)]
    [InlineData(false, 1f, 1)]
    public void Scaled_tweens_stand_still_at_time_scale_zero_and_real_time_ones_run(bool realTime, float timeScale, int expectedCompletions)
    {
        Runtime.Time.TimeScale = timeScale;
        Runtime.Tweens.Float(null, 0f, 1f, 0.25f, steps.Add).SetRealTime(realTime).OnComplete(() => completions++);

        Host.RunFor(0.25f);

        Assert.Equal(expectedCompletions, completions);
        // The tween runs from 0 to 1, so the expected completion count is also the expected last
        // value. A frozen tween is still stepped, with the value 0.
        Assert.Equal(expectedCompletions, steps[^1]);
    }

    [Fact]
    public void A_linked_tween_stops_once_its_owner_is_gone()
    {
        var owner = Spawn("Owner");
        var legs = 0;
        Runtime.Tweens.Float(null, 0f, 1f, 0.25f, steps.Add).Link(owner).OnComplete(() => completions++).Then(() =>
        {
            legs++;
            return null;
        });
        Host.Step(2);

        GameObject.Destroy(owner);
        Host.Step();
        var stepsWhileAlive = steps.Count;
        Host.RunFor(0.5f);

        // The owner lived out the frame of its destroy, so that frame still stepped.
        Assert.Equal(3, stepsWhileAlive);
        Assert.Equal(stepsWhileAlive, steps.Count);
        Assert.Equal(0, completions);
        Assert.Equal(0, legs);
        Assert.Equal(0, Runtime.Tweens.Count);
    }

    [Fact]
    public void A_chained_leg_keeps_the_link_of_the_first()
    {
        var owner = Spawn("Owner");
        Runtime.Tweens.Float(null, 0f, 1f, 0.25f, null).Link(owner)
            .Then(() => Runtime.Tweens.Float(null, 1f, 2f, 1f, steps.Add).OnComplete(() => completions++));
        // The first leg takes 0.25 seconds, so the second is about a quarter through here. The
        // later second would be enough to finish it if the owner's link had not carried over from
        // the first leg.
        Host.RunFor(0.5f);
        Assert.NotEmpty(steps);

        GameObject.Destroy(owner);
        Host.RunFor(1f);

        Assert.Equal(0, completions);
        Assert.True(steps[^1] < 2f);
    }
}
