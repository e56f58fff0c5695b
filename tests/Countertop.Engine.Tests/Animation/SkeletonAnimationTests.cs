/*
 * Covers playback of skeleton animations on tracks: cycle counting, queued animations, reuse of
 * track entries and the resulting draw command. The constructor gives the skeleton a 0.5 s "walk"
 * and a 0.25 s "wave", and the expected counts follow from those lengths. Host.RunFor advances in
 * small frames, whereas Runtime.Step takes one frame of a given length. The last test covers
 * StateAnimator, which can run on real time instead of scaled time.
 */
using Countertop.Engine.Animation;
using Countertop.Engine.Tests.Support;

namespace Countertop.Engine.Tests.Animation;

public sealed class SkeletonAnimationTests : EngineTest
{
    private readonly SkeletonAnimation skeleton;
    /// <summary>
    /// Counts completions of whichever entry is playing. The test class is created anew for each
    /// test, so it starts at zero.
    /// </summary>
    private int skeletonCompletes;

    public SkeletonAnimationTests()
    {
        skeleton = Spawn<SkeletonAnimation>("Chef");
        skeleton.Data = new SkeletonData("chef").WithAnimation("walk", 0.5f).WithAnimation("wave", 0.25f).WithSkins("default", "summer");
        // This listens on the skeleton and not on an entry, because an entry with its own listener
        // is kept out of reuse and the reuse test needs entries that have none.
        skeleton.Complete += _ => skeletonCompletes++;
    }

    /// <summary>
    /// Expected cycles are 2 s * the three scales / 0.5 s. For scales 1, 0.5 and 0.5 the track
    /// reaches 0.5 s, which is one cycle; a zero in any factor stops the track.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f, 4)]
    [InlineData(1f, 2f, 1f, 8)]
    [InlineData(1f, 2f, 0.5f, 4)]
    [InlineData(1f, 0.5f, 0.5f, 1)]
    [InlineData(0f, 2f, 2f, 0)]
    public void A_looping_track_completes_once_per_cycle_at_the_product_of_its_time_scales(
        float globalScale, float skeletonScale, float entryScale, int expectedCycles)
    {
        Runtime.Time.TimeScale = globalScale;
        skeleton.TimeScale = skeletonScale;
        var entry = skeleton.SetAnimation(0, "walk", loop: true);
        entry.TimeScale = entryScale;
        var entryCompletes = 0;
        entry.Complete += _ => entryCompletes++;

        Host.RunFor(2f);

        Assert.Equal(expectedCycles, entryCompletes);
        Assert.Equal(expectedCycles, skeletonCompletes);
        Assert.Equal(2f * globalScale * skeletonScale * entryScale, entry.TrackTime);
    }

    [Fact]
    public void A_long_frame_reports_every_cycle_it_covers()
    {
        skeleton.SetAnimation(0, "wave", loop: true);

        // One frame of 1 s spans four 0.25 s cycles, and each must raise its own event instead of
        // being merged into one.
        Runtime.Step(1f);

        Assert.Equal(4, skeletonCompletes);
    }

    [Fact]
    public void A_single_play_completes_once_and_holds_its_last_pose_until_something_is_queued()
    {
        var wave = skeleton.SetAnimation(0, "wave", loop: false);
        Host.RunFor(2f);

        Assert.Equal(1, skeletonCompletes);
        Assert.Equal(0.25f, wave.AnimationTime);
        Assert.Same(wave, skeleton.GetCurrent(0));

        skeleton.AddAnimation(0, "walk", loop: true);
        Host.Step();
        Assert.Equal("walk", skeleton.GetCurrent(0)!.Animation);

        // The walk started above has run for one frame and is replaced before its cycle ends, so
        // it adds no completion. The second wave brings the count to 2, and the queued walk then
        // takes over without a further call.
        skeleton.SetAnimation(0, "wave", loop: false);
        skeleton.AddAnimation(0, "walk", loop: true);
        Host.RunFor(0.25f);

        Assert.Equal(2, skeletonCompletes);
        Assert.Equal("walk", skeleton.GetCurrent(0)!.Animation);
    }

    [Fact]
    public void A_replaced_entry_is_reused_only_from_the_next_frame_and_never_while_it_has_a_listener()
    {
        var walk = skeleton.SetAnimation(0, "walk", loop: true);
        var wave = skeleton.SetAnimation(0, "wave", loop: true);

        // Within the frame the replaced entry still reads as what it was.
        Assert.NotSame(walk, wave);
        Assert.Equal("walk", walk.Animation);

        Host.Step();
        var again = skeleton.SetAnimation(0, "walk", loop: false);

        // The same object comes back with its time, time scale and loop flag reset. A caller that
        // holds on to a replaced entry past the frame may therefore see it turn into another
        // animation.
        Assert.Same(walk, again);
        Assert.Equal(0f, again.TrackTime);
        Assert.Equal(1f, again.TimeScale);
        Assert.False(again.Loop);

        var listened = skeleton.SetAnimation(0, "wave", loop: true);
        // The empty handler is enough to keep the entry from being recycled, so its owner can
        // still read it two frames later.
        listened.Complete += _ => { };
        skeleton.SetAnimation(0, "walk", loop: true);
        Host.Step();
        skeleton.SetAnimation(0, "wave", loop: true);
        Host.Step();

        Assert.NotSame(listened, skeleton.SetAnimation(0, "walk", loop: true));
        Assert.Equal("wave", listened.Animation);
    }

    [Fact]
    public void A_cycle_end_that_starts_the_next_animation_keeps_the_finished_entry_as_it_was()
    {
        TrackEntry? finished = null;
        string? finishedName = null;
        skeleton.Complete += e =>
        {
            finished = e;
            skeleton.SetAnimation(0, "wave", loop: true);
            // The name is read after SetAnimation has replaced the entry, so recycling it during
            // the callback would show here as "wave".
            finishedName = e.Animation;
        };
        skeleton.SetAnimation(0, "walk", loop: true);

        // The walk ends at 0.5 s and the remaining 0.1 s is shorter than a wave, so the handler
        // runs once and does not overwrite what it recorded.
        Runtime.Step(0.6f);

        Assert.Equal("walk", finishedName);
        Assert.Equal("wave", skeleton.GetCurrent(0)!.Animation);
        Assert.NotSame(finished, skeleton.GetCurrent(0));
    }

    [Fact]
    public void The_draw_command_carries_skin_animation_time_and_flip()
    {
        skeleton.Skin = "summer";
        skeleton.FlipX = true;
        skeleton.SetAnimation(0, "walk", loop: true);
        Host.RunFor(0.75f);

        var command = Assert.Single(Host.Draw());

        Assert.Equal("chef", command.Id);
        Assert.Equal("summer", command.Skin);
        Assert.Equal("walk", command.Animation);
        // The command carries the time within the cycle, not the track time: 0.75 s into a 0.5 s
        // loop is 0.25 s.
        Assert.Equal(0.25f, command.AnimationTime);
        Assert.True(command.FlipX);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_real_time_state_animator_runs_through_time_scale_zero(bool realTime, bool finishes)
    {
        var animator = Spawn<StateAnimator>("Popup").WithState("Open", 0.25f);
        animator.UseRealTime = realTime;
        var finished = new List<string>();
        animator.StateFinished += finished.Add;
        Runtime.Time.TimeScale = 0f;
        animator.Play("Open");

        Host.RunFor(0.5f);

        Assert.Equal(finishes, animator.IsFinished);
        Assert.Equal(finishes ? ["Open"] : [], finished);
    }
}
