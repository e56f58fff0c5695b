/*
 * Runs the curry, ice cream and fryer machines through their batch cycle, from Standby through
 * Working and, for some kinds, a short Completed hold, back to Standby with dishes on the empty
 * plates. Kitchen builds a rig with one machine and three plates, and Machine and Plate find them
 * again by the names given there. Ids and Holds carry what differs between the kinds, so one
 * theory can cover them all. Time is stepped through the host, which makes frame counts exact, but
 * a tap uses up frames of its own.
 */
using System.Numerics;
using Countertop.Engine.Core;
using Countertop.Game.Data;
using Countertop.Game.Kitchen;
using Countertop.Game.Tests.Kitchen.Kinds;

namespace Countertop.Game.Tests.Kitchen.Batch;

public sealed class BatchMachineTests
{
    /// <summary>
    /// Frames per second of the simulated clock; multiplying a duration by it gives the number of
    /// steps to run.
    /// </summary>
    private const int Frames = MachineKindRig.Frames;

    // Whole frames of the 0.1 s hold before the dishes appear: after 6 frames it still runs, after 7 it is over.
    private const int HoldFrames = 7;

    public enum Kind
    {
        Curry,
        IceCream,
        Fryer,
    }

    private static (int MachineId, int DishId) Ids(Kind kind) => kind switch
    {
        Kind.Curry => (MachineKindRig.CurryId, MachineKindRig.Curry),
        Kind.IceCream => (MachineKindRig.IceCreamId, MachineKindRig.IceCream),
        _ => (MachineKindRig.FryerId, MachineKindRig.Fries),
    };

    /// <summary>
    /// The fryer delivers in the same frame its countdown ends; the other two kinds pass through
    /// Completed first, so their tests need HoldFrames more steps.
    /// </summary>
    private static bool Holds(Kind kind) => kind != Kind.Fryer;

    /// <summary>A kitchen with one tap-started batch machine of the kind and three plates; machine level <paramref name="machineLevel"/>.</summary>
    private static MachineKindRig Kitchen(Kind kind, int machineLevel = 3, Action<DataController>? prepare = null, params ItemType[] boosters)
    {
        // The plates are created before the machine because its builder takes them as an argument.
        // The level is written before the caller's prepare runs, so prepare can still change the
        // same record.
        var (machineId, dishId) = Ids(kind);
        return new MachineKindRig(
            parent =>
            {
                var plates = MachineKindRig.Plates(parent, "Plate", 3, new Vector3(-1f, -3f, 0f));
                var at = new Vector3(-5f, -3f, 0f);
                // The cast on the first arm gives the switch a common type; the arms return
                // different machine classes, and a discard offers no target type.
                _ = kind switch
                {
                    Kind.Curry => (BatchMachine)BatchMachineBuilder.Curry(parent, "Batch", machineId, dishId, at, plates),
                    Kind.IceCream => BatchMachineBuilder.IceCream(parent, "Batch", machineId, dishId, at, plates),
                    _ => BatchMachineBuilder.Fryer(parent, "Batch", machineId, dishId, at, plates),
                };
            },
            prepare: d =>
            {
                d.SetMachineLevel(machineId, machineLevel);
                prepare?.Invoke(d);
            },
            boosters: boosters);
    }

    private static BatchMachine Machine(MachineKindRig rig) => rig.Named<BatchMachine>("Batch");

    /// <summary>
    /// The index counts from 0 while the names count from 1, so index 0 is "Plate1".
    /// </summary>
    private static ServePlateController Plate(MachineKindRig rig, int index) => rig.Named<ServePlateController>("Plate" + (index + 1));

    [Theory]
    [InlineData(Kind.Curry)]
    [InlineData(Kind.IceCream)]
    [InlineData(Kind.Fryer)]
    public void A_tap_starts_a_batch_that_fills_every_empty_plate_and_leaves_an_occupied_plate_its_dish(Kind kind)
    {
        using var rig = Kitchen(kind);
        var machine = Machine(rig);
        var dishId = Ids(kind).DishId;
        // The middle plate is occupied, so the batch has to skip it and still reach the third.
        Assert.True(Plate(rig, 1).StoreCookedFood(MachineKindRig.Toast));
        var done = rig.CountSound(MachineKindSounds.BatchDone.Name);

        Assert.True(rig.Host.Tap(machine));
        Assert.Equal(MachineStates.Working, machine.state);
        // A machine that is already working refuses a second start.
        Assert.False(machine.FillIngredent());

        // The tap itself took a frame or two of the countdown.
        rig.Host.Step((int)MathF.Round(machine.timeRemain * Frames) - 1);
        Assert.Equal(MachineStates.Working, machine.state);
        rig.Host.Step();

        if (Holds(kind))
        {
            // The batch is done, but its dishes appear only after a short hold.
            Assert.Equal(MachineStates.Completed, machine.state);
            Assert.Null(Plate(rig, 0).activeFood);
            // Six frames are about 0.094 s, still inside the 0.1 s hold; the seventh brings it to
            // about 0.109 s and the dishes appear.
            rig.Host.Step(HoldFrames - 1);
            Assert.Null(Plate(rig, 0).activeFood);
            rig.Host.Step();
        }

        Assert.Equal(MachineStates.Standby, machine.state);
        Assert.Equal(dishId, Plate(rig, 0).activeFood!.FoodId);
        Assert.Equal(MachineKindRig.Toast, Plate(rig, 1).activeFood!.FoodId);
        Assert.Equal(dishId, Plate(rig, 2).activeFood!.FoodId);
        Assert.Equal(done + 1, rig.CountSound(MachineKindSounds.BatchDone.Name));
        // An index of -1 means that no clock is showing.
        Assert.Equal(-1, machine.activeClock!.currentActiveClock);
        Assert.False(machine.ServeFood());
    }

    /// <summary>
    /// A batch machine has no store of its own: what finds no empty plate when the batch ends is
    /// gone, and the machine is ready again.
    /// </summary>
    [Theory]
    [InlineData(Kind.Curry)]
    [InlineData(Kind.Fryer)]
    public void A_batch_that_ends_with_every_plate_occupied_is_lost_and_nothing_waits_or_burns(Kind kind)
    {
        using var rig = Kitchen(kind);
        var machine = Machine(rig);
        var dishes = new Food[3];
        for (var i = 0; i < 3; i++)
        {
            Assert.True(Plate(rig, i).StoreCookedFood(MachineKindRig.Toast));
            // The dish objects are remembered, not just their ids, so that replacing a toast with
            // another toast would be noticed.
            dishes[i] = Plate(rig, i).activeFood!;
        }

        Assert.True(machine.FillIngredent());
        // The extra 0.2 s covers the 0.1 s hold of the curry as well as frame rounding.
        rig.Host.RunFor(machine.workDuration + 0.2f);

        Assert.Equal(MachineStates.Standby, machine.state);
        for (var i = 0; i < 3; i++)
        {
            Assert.Same(dishes[i], Plate(rig, i).activeFood);
        }

        // Nothing is kept for later: freeing a plate does not bring the lost batch back.
        MachineKindRig.Clear(Plate(rig, 0));
        // Twenty seconds give a held-back batch time to appear, or a forgotten one time to burn.
        rig.Host.RunFor(20f);
        Assert.Null(Plate(rig, 0).activeFood);
        Assert.Equal(MachineStates.Standby, machine.state);
    }

    /// <summary>
    /// The machine level sets how many plates are visible, counted from the first. The last row
    /// shows that the lock outweighs the level: level 3 would show three plates, but none appear.
    /// </summary>
    [Theory]
    [InlineData(1, true, new[] { true, false, false })]
    [InlineData(2, true, new[] { true, true, false })]
    [InlineData(3, true, new[] { true, true, true })]
    [InlineData(3, false, new[] { false, false, false })]
    public void The_plates_show_by_the_machine_count_and_none_while_the_machine_is_locked(int machineLevel, bool unlocked, bool[] shown)
    {
        using var rig = Kitchen(Kind.IceCream, machineLevel, d =>
        {
            if (!unlocked)
            {
                // Raising the unlock value to 20 is what locks the machine in this rig, as the
                // isMachineUnlock check confirms.
                MachineKindRig.MachineRecord(d, MachineKindRig.IceCreamId).unlock = 20;
            }
        });

        Assert.Equal(unlocked, Machine(rig).isMachineUnlock);
        for (var i = 0; i < 3; i++)
        {
            Assert.Equal(shown[i], Plate(rig, i).GameObject.ActiveSelf);
        }
    }

    [Theory]
    [InlineData(Kind.Curry)]
    [InlineData(Kind.IceCream)]
    [InlineData(Kind.Fryer)]
    public void A_locked_machine_ignores_taps_on_itself_but_a_tray_can_start_it_and_its_batch_finds_no_plate(Kind kind)
    {
        using var rig = Kitchen(kind, prepare: d => MachineKindRig.MachineRecord(d, Ids(kind).MachineId).unlock = 20);
        var machine = Machine(rig);
        // The scale is kept to show that a tap on a locked machine does not even start a press
        // animation.
        var scale = machine.Transform.LocalScale;

        rig.Host.Tap(machine);
        rig.Host.Step(3);
        Assert.Equal(MachineStates.Standby, machine.state);
        Assert.Equal(scale, machine.Transform.LocalScale);

        // Calling FillIngredent directly takes the path a tray uses, which does not look at the
        // lock. The batch then runs its full time, but the plates of a locked machine are hidden,
        // so no dish is created.
        Assert.True(machine.FillIngredent());
        rig.Host.RunFor(machine.workDuration + 0.2f);

        Assert.Equal(MachineStates.Standby, machine.state);
        Assert.Empty(rig.Host.FindAll<Food>());
    }

    [Theory]
    [InlineData(Kind.Curry)]
    [InlineData(Kind.IceCream)]
    [InlineData(Kind.Fryer)]
    public void Under_instant_cook_a_batch_ends_after_six_hundredths_of_a_second_and_shows_the_effect(Kind kind)
    {
        using var rig = Kitchen(kind, boosters: ItemType.Instant_Cook);
        var machine = Machine(rig);

        Assert.True(machine.FillIngredent());
        // The booster replaces the work time itself, so the countdown needs no special case for
        // it.
        Assert.Equal(InstantCookBoost.Seconds, machine.workDuration);
        Assert.NotNull(rig.Host.Named("InstantCookEffect"));

        // 0.06 s is four frames of 1/64 s.
        rig.Host.Step(3);
        Assert.Equal(MachineStates.Working, machine.state);
        rig.Host.Step();
        if (Holds(kind))
        {
            Assert.Equal(MachineStates.Completed, machine.state);
            rig.Host.Step(HoldFrames);
        }

        Assert.Equal(MachineStates.Standby, machine.state);
        Assert.NotNull(Plate(rig, 0).activeFood);

        // The next batch of the level is as quick; the effect of the first is gone 2 s after it showed.
        rig.Host.RunFor(2f);
        Assert.Null(rig.Host.Named("InstantCookEffect"));
        Assert.True(machine.FillIngredent());
        Assert.Equal(InstantCookBoost.Seconds, machine.timeRemain);
    }

    [Fact]
    public void The_curry_pot_skins_its_body_by_machine_level_and_its_curry_by_ingredient_level_and_stirs_both()
    {
        // Machine and ingredient levels differ on purpose: skins "2" and "3" would show at once if
        // the two sources were swapped.
        using var rig = Kitchen(Kind.Curry, 2, d => d.SetIngredientLevel(MachineKindRig.Curry, 3));
        var pot = (CurryMachine)Machine(rig);
        Assert.Equal("2", pot.machineBody!.skeletonAnimation!.Skin);
        Assert.Equal("3", pot.animationController!.skeletonAnimation!.Skin);
        var sounds = rig.Host.Sounds.Count;

        Assert.True(pot.FillIngredent());

        // The curry pot starts silently, so the number of sounds must not have grown.
        Assert.Equal(sounds, rig.Host.Sounds.Count);
        Assert.Equal(BatchMachine.WorkingAnimation, MachineKindRig.Playing(pot.animationController));
        // The curry loops for as long as the batch runs, while the body plays its working
        // animation once.
        Assert.True(MachineKindRig.Looping(pot.animationController));
        Assert.Equal(BatchMachine.WorkingAnimation, MachineKindRig.Playing(pot.machineBody));
        Assert.False(MachineKindRig.Looping(pot.machineBody));

        rig.Host.RunFor(pot.workDuration + 0.2f);
        Assert.Equal(BatchMachine.IdleAnimation, MachineKindRig.Playing(pot.animationController));
        Assert.Equal(BatchMachine.IdleAnimation, MachineKindRig.Playing(pot.machineBody));
        Assert.False(MachineKindRig.Looping(pot.machineBody));
    }

    [Fact]
    public void The_ice_cream_machine_shows_the_body_of_its_level_and_finishes_each_batch_with_its_flourish()
    {
        using var rig = Kitchen(Kind.IceCream, 3, d => d.SetIngredientLevel(MachineKindRig.IceCream, 2));
        var machine = (IceCreamMachine)Machine(rig);
        Assert.Equal(BatchMachineSprites.IceCreamBody + ".3", machine.machineBody!.SpriteId);
        Assert.Equal("2", machine.animationController!.skeletonAnimation!.Skin);

        Assert.True(machine.FillIngredent());
        Assert.Equal(BatchMachine.WorkingAnimation, MachineKindRig.Playing(machine.animationController));
        // Runs the countdown without the hold, so the checks catch the finish animation before
        // Idle replaces it.
        rig.Host.Step((int)(machine.workDuration * Frames));

        Assert.Equal(IceCreamMachine.FinishAnimation, MachineKindRig.Playing(machine.animationController));
        Assert.False(MachineKindRig.Looping(machine.animationController));
        rig.Host.Step(HoldFrames);
        Assert.Equal(BatchMachine.IdleAnimation, MachineKindRig.Playing(machine.animationController));
    }

    [Fact]
    public void The_fryer_is_skinned_by_its_machine_level_and_bubbles_while_it_fries()
    {
        using var rig = Kitchen(Kind.Fryer, 2, d => d.SetIngredientLevel(MachineKindRig.Fries, 3));
        var fryer = Machine(rig);
        // The fryer has one skeleton and takes its skin from the machine level; the ingredient
        // level of 3 must have no effect on it.
        Assert.Equal("2", fryer.animationController!.skeletonAnimation!.Skin);

        Assert.True(fryer.FillIngredent());
        Assert.Equal(FrenchFriedMachine.FryingAnimation, MachineKindRig.Playing(fryer.animationController));
        Assert.True(MachineKindRig.Looping(fryer.animationController));
        rig.Host.Step((int)(fryer.workDuration * Frames));

        // There is no hold to wait out, so the idle animation is already playing in the frame that
        // ends the countdown.
        Assert.Equal(BatchMachine.IdleAnimation, MachineKindRig.Playing(fryer.animationController));
        Assert.False(MachineKindRig.Looping(fryer.animationController));
    }

    [Fact]
    public void After_the_level_ends_taps_are_ignored_and_a_batch_stands_still_with_only_the_curry_frozen()
    {
        using var rig = Kitchen(Kind.Curry);
        var pot = (CurryMachine)Machine(rig);
        // The end of the level is announced as a message, and the machine must react to it without
        // being called directly.
        MessageManager.Instance!.SendMessage(new Message(VarloMessageType.OnGameEnd));

        rig.Host.Tap(pot);
        Assert.Equal(MachineStates.Standby, pot.state);

        // A scripted start still works, but its countdown never runs.
        Assert.True(pot.FillIngredent());
        rig.Host.RunFor(pot.workDuration + 1f);

        Assert.Equal(MachineStates.Working, pot.state);
        // The state changes to Working but no time is taken off, so the batch can never finish and
        // the plate checked below stays empty.
        Assert.Equal(pot.workDuration, pot.timeRemain);
        // A time scale of 0 freezes the curry in its pose, while the body's animation keeps its
        // normal speed.
        Assert.Equal(0f, pot.animationController!.skeletonAnimation!.TimeScale);
        Assert.Equal(1f, pot.machineBody!.skeletonAnimation!.TimeScale);
        Assert.Null(Plate(rig, 0).activeFood);
    }
}
