/*
 * Checks when delayed calls run, and how they are cancelled or replaced by handle or name.
 * Callbacks write to a shared list, so its contents show at once whether a call ran, how often
 * and, where the frame number is logged, when.
 */
using Countertop.Engine.Tests.Support;

namespace Countertop.Engine.Tests.Tweening;

public sealed class DelayedCallTests : EngineTest
{
    private readonly List<int> calledAt = [];

    [Theory]
    [InlineData(0.25f, false, 1f, 16)]
    [InlineData(0.26f, false, 1f, 17)]
    [InlineData(0f, false, 1f, 1)]
    [InlineData(0.25f, true, 0f, 16)]
    [InlineData(0.25f, true, 1f, 16)]
    [InlineData(0.25f, false, 0f, -1)]
    public void A_delayed_call_runs_once_on_the_first_frame_its_clock_reaches_the_delay(float seconds, bool realTime, float timeScale, int expectedFrame)
    {
        Runtime.Time.TimeScale = timeScale;
        Runtime.Tweens.Delay(seconds, () => calledAt.Add(Runtime.Time.FrameCount), realTime);

        Host.Step(100);

        // The 100 frames go far past the longest delay, so a repeated call would add entries. An
        // expected -1 means no call: the scaled clock stands still at time scale 0.
        Assert.Equal(expectedFrame < 0 ? [] : [expectedFrame], calledAt);
    }

    [Fact]
    public void A_cancelled_delayed_call_never_runs()
    {
        var byHandle = Runtime.Tweens.Delay(0.25f, () => calledAt.Add(1));
        Runtime.Tweens.Delay(0.25f, () => calledAt.Add(2), name: "hint");
        Runtime.Tweens.Delay(0.25f, () => calledAt.Add(3));
        // Five frames are well short of the 16 that 0.25 s takes, so all three calls are still
        // pending when two are killed.
        Host.Step(5);

        byHandle.Kill();
        Runtime.Tweens.Kill("hint");
        Host.RunFor(1f);

        Assert.Equal([3], calledAt);
    }

    [Fact]
    public void A_named_delayed_call_replaces_the_pending_one()
    {
        Runtime.Tweens.Delay(0.25f, () => calledAt.Add(1), name: "hint");
        Host.Step(8);
        Runtime.Tweens.Delay(0.25f, () => calledAt.Add(Runtime.Time.FrameCount), name: "hint");

        Host.RunFor(1f);

        // The new delay counts from its own start, 8 + 16 = 24. Had the first call survived, it
        // would have added a 1 in frame 16.
        Assert.Equal([8 + Frames(0.25f)], calledAt);
    }
}
