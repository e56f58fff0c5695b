/*
 * Pins the callbacks a component gets from being added to being destroyed, and their order between
 * parents and children. Most tests spawn Probe components, which log each callback under their
 * object's name, then step the host and compare the log. Clearing the log after the setup leaves
 * only the effects of the change under test. Destruction takes effect at the end of the frame, so
 * tests look both before and after a step.
 */
using Countertop.Engine.Core;
using Countertop.Engine.Tests.Support;

namespace Countertop.Engine.Tests.Core;

public sealed class LifecycleTests : EngineTest
{
    [Fact]
    public void A_component_wakes_when_added_starts_in_its_first_frame_then_updates_every_frame()
    {
        Spawn<Probe>("P");

        Assert.Equal(["P.Awake", "P.Enable"], Events.Entries);

        Host.Step(2);

        Assert.Equal(["P.Awake", "P.Enable", "P.Start", "P.Update", "P.LateUpdate", "P.Update", "P.LateUpdate"], Events.Entries);
    }

    /// <summary>
    /// Switching off a parent leaves the child's own flag true, but the child counts as inactive
    /// and gets Disable after the parent does. "Off" logs nothing in either direction, because its
    /// own flag keeps it inactive throughout.
    /// </summary>
    [Fact]
    public void ActiveSelf_is_the_own_flag_and_ActiveInHierarchy_follows_the_parents()
    {
        var parent = Spawn<Probe>("Parent");
        var child = Spawn<Probe>("Child", parent.Transform);
        var off = Spawn<Probe>("Off", parent.Transform);
        off.GameObject.SetActive(false);
        Host.Step();
        Events.Clear();

        parent.GameObject.SetActive(false);
        Host.Step(2);

        Assert.True(child.GameObject.ActiveSelf);
        Assert.False(child.GameObject.ActiveInHierarchy);
        Assert.False(child.IsActiveAndEnabled);
        Assert.Equal(["Parent.Disable", "Child.Disable"], Events.Entries);

        Events.Clear();
        parent.GameObject.SetActive(true);
        Host.Step();

        // The child that was switched off by itself stays off; the others come back without a second start.
        Assert.False(off.GameObject.ActiveInHierarchy);
        Assert.Equal(["Parent.Enable", "Child.Enable", "Parent.Update", "Child.Update", "Parent.LateUpdate", "Child.LateUpdate"], Events.Entries);
    }

    [Fact]
    public void A_component_under_an_inactive_parent_wakes_only_when_the_parent_is_activated()
    {
        var parent = Spawn("Parent");
        parent.SetActive(false);
        var child = Spawn<Probe>("Child", parent.Transform);
        Host.Step(2);

        // Even Awake is held back while the parent is inactive. Code that adds a component below
        // an inactive object cannot count on its Awake having run.
        Assert.Empty(Events.Entries);
        Assert.Equal(0, child.Updates);

        parent.SetActive(true);
        Host.Step();

        Assert.Equal(["Child.Awake", "Child.Enable", "Child.Start", "Child.Update", "Child.LateUpdate"], Events.Entries);
    }

    [Fact]
    public void A_disabled_component_gets_no_updates_and_starts_once_when_enabled_again()
    {
        var probe = Spawn<Probe>("P");
        Host.Step();
        probe.Enabled = false;
        Host.Step(3);
        probe.Enabled = true;
        Host.Step();

        // One update comes before the pause and one after it; the three frames in between add
        // none. Enabling again logs Enable but no second Start.
        Assert.Equal(2, probe.Updates);
        Assert.Equal(
            ["P.Awake", "P.Enable", "P.Start", "P.Update", "P.LateUpdate", "P.Disable", "P.Enable", "P.Update", "P.LateUpdate"],
            Events.Entries);
    }

    [Fact]
    public void Destroy_waits_for_the_end_of_the_frame_takes_the_children_and_is_safe_to_repeat()
    {
        var parent = Spawn<Probe>("Parent");
        Spawn<Probe>("Child", parent.Transform);
        var watcher = Spawn<WatchesInLateUpdate>("Watcher");
        watcher.Watched = parent.GameObject;
        var destroyer = Spawn<DestroysInUpdate>("Destroyer");
        destroyer.Target = parent.GameObject;
        Host.Step();
        Events.Clear();

        // Arming waits until the first step is over, so the Start calls are already cleared from
        // the log and the destroy falls in frame 2, the one the watcher looks at.
        destroyer.Armed = true;
        Host.Step();

        // Alive for the rest of the frame (the late update saw it), gone after it.
        Assert.True(watcher.SawAliveInFrameOfDestroy);
        Assert.False(parent.GameObject.IsAlive);
        Assert.False(parent.IsAlive);
        // Parent and child entries are mixed in the log, so each is filtered by its prefix. One
        // Disable and one Destroy apiece shows that the two Destroy calls in the update count as
        // one.
        Assert.Equal(["Parent.Update", "Parent.LateUpdate", "Parent.Disable", "Parent.Destroy"], Events.Of("Parent."));
        Assert.Equal(["Child.Update", "Child.LateUpdate", "Child.Disable", "Child.Destroy"], Events.Of("Child."));
        Assert.Null(Host.Named("Child"));

        Events.Clear();
        GameObject.Destroy(parent.GameObject);
        GameObject.Destroy(parent);
        // The destroyer is still armed, so this step also calls Destroy twice on the dead object,
        // on top of the two calls above. None of them may log a callback.
        Host.Step();
        Assert.Empty(Events.Entries);
    }

    [Theory]
    [InlineData(1f, true)]
    [InlineData(0f, false)]
    public void A_timed_destroy_counts_scaled_time(float timeScale, bool destroyed)
    {
        var target = Spawn<Probe>("Target");
        Runtime.Time.TimeScale = timeScale;
        GameObject.Destroy(target.GameObject, 0.25f);

        // One frame short of 0.25 s the target must still live in both cases. The next frame
        // removes it at scale 1, while at scale 0 the countdown has not moved.
        Host.Step(Frames(0.25f) - 1);
        Assert.True(target.IsAlive);

        Host.Step();
        Assert.Equal(!destroyed, target.IsAlive);
    }

    [Fact]
    public void Destroying_one_component_keeps_its_object()
    {
        var probe = Spawn<Probe>("P");
        var other = probe.GameObject.AddComponent<WatchesInLateUpdate>();
        GameObject.Destroy(probe);

        // Destroy only marks the component, so GetComponent still returns it until the frame ends.
        // After the step the lookup goes through the other component, which is still alive.
        Assert.Same(probe, probe.GameObject.GetComponent<Probe>());
        Host.Step();

        Assert.True(other.IsAlive);
        Assert.False(probe.IsAlive);
        Assert.Null(other.GetComponent<Probe>());
        // Like an object, the component lives out the frame of its destroy.
        Assert.Equal(["P.Awake", "P.Enable", "P.Start", "P.Update", "P.LateUpdate", "P.Disable", "P.Destroy"], Events.Entries);
    }

    [Fact]
    public void Pause_and_quit_reach_every_live_component_once()
    {
        Spawn<Probe>("A");
        Spawn<Probe>("B");
        Events.Clear();

        Host.Background();
        Host.Background();
        Host.Foreground();
        Host.Quit();
        Host.Quit();

        // The filter removes Start, Update and LateUpdate, so frames run by the host do not matter
        // here. What is left shows that a repeated Background or Quit is not passed on again, and
        // that A hears each one before B.
        var application = Events.Entries.FindAll(e => !e.EndsWith("Update", StringComparison.Ordinal) && !e.EndsWith(".Start", StringComparison.Ordinal));
        Assert.Equal(["A.Pause", "B.Pause", "A.Resume", "B.Resume", "A.Quit", "B.Quit"], application);
    }

    private sealed class DestroysInUpdate : Component
    {
        public GameObject? Target { get; set; }

        public bool Armed { get; set; }

        protected override void OnUpdate()
        {
            if (Armed)
            {
                GameObject.Destroy(Target);
                // The second call in the same update is deliberate: it tests a repeat while the
                // first is still pending.
                GameObject.Destroy(Target);
            }
        }
    }

    private sealed class WatchesInLateUpdate : Component
    {
        public GameObject? Watched { get; set; }

        public bool SawAliveInFrameOfDestroy { get; private set; }

        protected override void OnLateUpdate()
        {
            // Frame 1 is the settling step and frame 2 the one with the destroy. Checking that
            // frame alone keeps the result from being set by the wrong one.
            if (Watched is not null && Time.FrameCount == 2)
            {
                SawAliveInFrameOfDestroy = Watched.IsAlive && Watched.GetComponent<Probe>() is { IsAlive: true };
            }
        }
    }
}
