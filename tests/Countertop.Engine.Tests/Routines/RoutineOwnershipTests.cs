/*
 * Covers how the life of a routine is tied to the component that started it. Each test starts a
 * routine through a Probe, changes the state of that component or its object, steps the host and
 * then checks whether the routine still runs. Counters raised after each wait show how many frames
 * the routine really got, which the IsRunning flag alone would not.
 */
using System.Collections;
using Countertop.Engine.Core;
using Countertop.Engine.Tests.Support;

namespace Countertop.Engine.Tests.Routines;

public sealed class RoutineOwnershipTests : EngineTest
{
    public enum Switch
    {
        DeactivateObject,
        DeactivateParent,
        DisableComponent,
    }

    [Theory]
    [InlineData(Switch.DeactivateObject, false)]
    [InlineData(Switch.DeactivateParent, false)]
    [InlineData(Switch.DisableComponent, true)]
    public void Deactivating_the_object_ends_its_routines_but_disabling_the_component_does_not(Switch how, bool keepsRunning)
    {
        var parent = Spawn("Parent");
        var owner = Spawn<Probe>("Owner", parent.Transform);
        var ticks = 0;
        IEnumerator Tick()
        {
            while (true)
            {
                yield return null;
                ticks++;
            }
        }

        var routine = owner.StartRoutine(Tick());
        Host.Step(2);

        // Two frames have passed, so ticks is 2 here: the start ran the body only up to its first
        // wait, and each frame then added one.
        switch (how)
        {
            case Switch.DeactivateObject:
                owner.GameObject.SetActive(false);
                break;
            case Switch.DeactivateParent:
                parent.SetActive(false);
                break;
            default:
                owner.Enabled = false;
                break;
        }

        Host.Step(2);
        // Everything is switched back on, whichever case ran, to show that an ended routine does
        // not come back with its object.
        owner.Enabled = true;
        owner.GameObject.SetActive(true);
        parent.SetActive(true);
        Host.Step(2);

        Assert.Equal(keepsRunning, routine.IsRunning);
        // A surviving routine ticks in all three pairs of frames, including the pair with its
        // component disabled, giving 6. An ended one keeps the 2 from before the switch.
        Assert.Equal(keepsRunning ? 6 : 2, ticks);
    }

    [Theory]
    [InlineData("deactivate")]
    [InlineData("stop all")]
    [InlineData("destroy")]
    public void A_routine_may_switch_off_its_own_owner_as_its_last_act(string act)
    {
        var owner = Spawn<Probe>("Owner");
        IEnumerator Body()
        {
            yield return null;
            // The act happens while the routine manager is in the middle of advancing this very
            // routine, so the manager must cope with the owner's routines being ended from inside
            // one of them.
            switch (act)
            {
                case "deactivate":
                    owner.GameObject.SetActive(false);
                    break;
                case "stop all":
                    owner.StopAllRoutines();
                    break;
                default:
                    GameObject.Destroy(owner.GameObject);
                    break;
            }
        }

        var routine = owner.StartRoutine(Body());
        Host.Step(2);

        Assert.False(routine.IsRunning);
        // Beyond the handle reporting its end, the manager must hold no leftover entry for the
        // routine.
        Assert.Equal(0, Runtime.Routines.Count);
    }

    [Fact]
    public void Destroying_the_owner_ends_its_routines_at_the_end_of_the_frame()
    {
        var owner = Spawn<Probe>("Owner");
        var ticks = 0;
        IEnumerator Tick()
        {
            while (true)
            {
                yield return null;
                ticks++;
            }
        }

        // The body has run to its first wait and ticks is still 0, so the one tick expected below
        // comes from the first step.
        var routine = owner.StartRoutine(Tick());
        GameObject.Destroy(owner.GameObject);
        Host.Step(3);

        // The owner was still alive during the frame of the destroy, so its routine ran once more.
        Assert.Equal(1, ticks);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void A_routine_cannot_start_on_an_inactive_object()
    {
        var owner = Spawn<Probe>("Owner");
        owner.GameObject.SetActive(false);

        // Calling an iterator method runs none of its body, so the exception can only come from
        // StartRoutine itself.
        Assert.Throws<InvalidOperationException>(() => owner.StartRoutine(Empty()));

        static IEnumerator Empty()
        {
            yield break;
        }
    }
}
