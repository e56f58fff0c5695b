/*
 * Covers the drink and dessert machines that start their own brews and fill plates without a tap.
 * Kitchen builds one machine of the chosen kind with three plates, and the tests step it through
 * its cycle: Working until the brew time is over, Completed during a short hold, then the hand-out
 * and Standby until a plate is free. BrewTime stops exactly between brew and hold, and a further
 * HoldFrames steps reach the hand-out. Three kinds fill the empty plates together, while the
 * kettle travels and fills one plate per brew. Looks, boosters, locked machines and the end of the
 * level are checked against the same cycle.
 */
using System.Numerics;
using Countertop.Engine.Animation;
using Countertop.Engine.Core;
using Countertop.Game.Data;
using Countertop.Game.Kitchen;
using Countertop.Game.Tests.Kitchen.Kinds;

namespace Countertop.Game.Tests.Kitchen.Drinks;

public sealed class SelfRefillingMachineTests
{
    private const int Frames = MachineKindRig.Frames;
    /// <summary>
    /// The 0.1 s hold in whole frames: after six steps the plates are still empty, and the seventh
    /// fills them.
    /// </summary>
    private const int HoldFrames = 7;

    /// <summary>
    /// Public because the public theory methods take it as a parameter, and C# does not allow a
    /// parameter type less accessible than its method.
    /// </summary>
    public enum Kind
    {
        GreenTea,
        Soup,
        Kachang,
        Koucha,
    }

    /// <summary>
    /// Pairs the machine whose level is set with the dish it must put on the plates; the kettle is
    /// the fallback arm.
    /// </summary>
    private static (int MachineId, int DishId) Ids(Kind kind) => kind switch
    {
        Kind.GreenTea => (MachineKindRig.TeaId, MachineKindRig.Tea),
        Kind.Soup => (MachineKindRig.SoupId, MachineKindRig.Soup),
        Kind.Kachang => (MachineKindRig.KachangId, MachineKindRig.Kachang),
        _ => (MachineKindRig.KettleId, MachineKindRig.BlackTea),
    };

    /// <summary>
    /// The kettle moves over the plate it is brewing for, so its starting place is kept here to
    /// check that it comes back.
    /// </summary>
    private static readonly Vector3 KettleRest = new(6f, -1f, 0f);

    /// <summary>
    /// Sets the machine level first and runs the test's own prepare step after it, so that step can
    /// add ingredient levels or change the machine's record on top. Without other arguments the
    /// machine is at level 3 and has no boosters.
    /// </summary>
    private static MachineKindRig Kitchen(Kind kind, int machineLevel = 3, Action<DataController>? prepare = null, params ItemType[] boosters)
    {
        var (machineId, dishId) = Ids(kind);
        return new MachineKindRig(
            parent =>
            {
                var plates = MachineKindRig.Plates(parent, "Plate", 3, new Vector3(-1f, -3f, 0f));
                var at = new Vector3(-5f, -3f, 0f);
                // The switch is an expression used only for what it builds, so its value is
                // discarded; the cast on the first arm gives the differing machine types a common
                // type.
                _ = kind switch
                {
                    Kind.GreenTea => (SelfRefillingMachine)DrinkMachineBuilder.GreenTeaBrewer(parent, "Drink", machineId, dishId, at, plates),
                    Kind.Soup => DrinkMachineBuilder.Soup(parent, "Drink", machineId, dishId, at, plates),
                    Kind.Kachang => DrinkMachineBuilder.Kachang(parent, "Drink", machineId, dishId, at, plates),
                    _ => DrinkMachineBuilder.Kettle(parent, "Drink", machineId, dishId, KettleRest, plates),
                };
            },
            prepare: d =>
            {
                d.SetMachineLevel(machineId, machineLevel);
                prepare?.Invoke(d);
            },
            boosters: boosters);
    }

    private static SelfRefillingMachine Machine(MachineKindRig rig) => rig.Named<SelfRefillingMachine>("Drink");

    /// <summary>
    /// Takes an index from zero while the names count from one, so index 0 finds "Plate1".
    /// </summary>
    private static ServePlateController Plate(MachineKindRig rig, int index) => rig.Named<ServePlateController>("Plate" + (index + 1));

    /// <summary>Runs to the end of the running brew's work time (the hold has not run yet).</summary>
    private static void BrewTime(MachineKindRig rig)
    {
        var machine = Machine(rig);
        Assert.Equal(MachineStates.Working, machine.state);
        // The remaining seconds times the frame rate give the steps left; rounding matters because
        // a float result such as 127.9999 would be cut to 127 and end one frame before the brew
        // does.
        rig.Host.Step((int)MathF.Round(machine.timeRemain * Frames));
        Assert.Equal(MachineStates.Completed, machine.state);
    }

    [Theory]
    [InlineData(Kind.GreenTea)]
    [InlineData(Kind.Soup)]
    [InlineData(Kind.Kachang)]
    public void The_machine_brews_by_itself_and_0_1_s_after_the_brew_every_empty_plate_gets_a_portion(Kind kind)
    {
        using var rig = Kitchen(kind);
        var machine = Machine(rig);
        var drink = Ids(kind).DishId;
        Assert.Equal(MachineStates.Working, machine.state);
        // The middle plate is occupied while the brew is running, so the hand-out has to skip it
        // and still reach the plate behind it.
        Assert.True(Plate(rig, 1).StoreCookedFood(MachineKindRig.Toast));
        var toast = Plate(rig, 1).activeFood;
        var done = rig.CountSound(MachineKindSounds.BrewDone.Name);

        BrewTime(rig);
        // The clock is already off when the brew ends, before the hold has run.
        Assert.Equal(-1, machine.activeClock!.currentActiveClock);
        // Stops one frame short of the hand-out to prove that the hold is really waited for; the
        // single step after it fills the plates.
        rig.Host.Step(HoldFrames - 1);
        Assert.Null(Plate(rig, 0).activeFood);
        rig.Host.Step();

        Assert.Equal(MachineStates.Standby, machine.state);
        Assert.Equal(drink, Plate(rig, 0).activeFood!.FoodId);
        Assert.Same(toast, Plate(rig, 1).activeFood);
        Assert.Equal(drink, Plate(rig, 2).activeFood!.FoodId);
        Assert.Equal(done + 1, rig.CountSound(MachineKindSounds.BrewDone.Name));

        // Every plate is full: the machine waits, and the first plate to be emptied starts the next brew.
        rig.Host.RunFor(10f);
        Assert.Equal(MachineStates.Standby, machine.state);
        MachineKindRig.Clear(Plate(rig, 1));
        rig.Host.Step();
        Assert.Equal(MachineStates.Working, machine.state);
        Assert.Equal(machine.workDuration, machine.timeRemain, 2);
        // The machine brews again at this point, and a direct ServeFood call gets nothing out of
        // it.
        Assert.False(machine.ServeFood());
    }

    [Fact]
    public void Under_instant_cook_every_brew_of_the_level_lasts_six_hundredths_and_shows_the_effect_at_its_start()
    {
        using var rig = Kitchen(Kind.GreenTea, boosters: ItemType.Instant_Cook);
        var machine = Machine(rig);
        Assert.Equal(InstantCookBoost.Seconds, machine.workDuration);
        // No frame has been stepped yet, so this one effect belongs to the brew that the machine
        // began at its start.
        Assert.Single(rig.Host.FindAll<ParticleEmitter>());

        BrewTime(rig);
        rig.Host.Step(HoldFrames);
        Assert.NotNull(Plate(rig, 2).activeFood);

        // Emptying a plate triggers a second brew, which shows that the booster shortens later
        // brews too and adds an effect of its own.
        MachineKindRig.Clear(Plate(rig, 0));
        rig.Host.Step();
        Assert.Equal(InstantCookBoost.Seconds, machine.timeRemain, 3);
        Assert.Equal(2, rig.Host.FindAll<ParticleEmitter>().Count);
    }

    [Theory]
    [InlineData(Kind.GreenTea)]
    [InlineData(Kind.Koucha)]
    public void The_tea_brewer_and_the_kettle_are_skinned_by_their_machine_level(Kind kind)
    {
        // Machine level 2 and ingredient level 3 differ on purpose: a skin of "2" can then come
        // only from the machine level.
        using var rig = Kitchen(kind, 2, d => d.SetIngredientLevel(Ids(kind).DishId, 3));

        Assert.Equal("2", Machine(rig).animationController!.skeletonAnimation!.Skin);
        Assert.Equal(SelfRefillingMachine.BrewingAnimation, MachineKindRig.Playing(Machine(rig).animationController));
        Assert.True(MachineKindRig.Looping(Machine(rig).animationController));

        // The brew's end plays the brewing animation once more, without looping.
        BrewTime(rig);
        // The animation name is the same before and after the brew's end, so the looping flag is
        // what shows the change.
        Assert.False(MachineKindRig.Looping(Machine(rig).animationController));
        rig.Host.Step(HoldFrames);
        Assert.Equal(SelfRefillingMachine.IdleAnimation, MachineKindRig.Playing(Machine(rig).animationController));
    }

    [Fact]
    public void The_soup_pot_shows_the_body_of_its_level_its_soup_by_ingredient_level_and_ladles_at_the_end_of_a_brew()
    {
        // The two levels differ so that each look can be traced to its source: the body follows
        // machine level 2 and the soup's skin follows ingredient level 3.
        using var rig = Kitchen(Kind.Soup, 2, d => d.SetIngredientLevel(MachineKindRig.Soup, 3));
        var pot = (SoupMachine)Machine(rig);
        Assert.Equal(DrinkMachineSprites.SoupBody + ".2", pot.machineBody!.SpriteId);
        Assert.Equal("3", pot.animationController!.skeletonAnimation!.Skin);

        BrewTime(rig);
        Assert.Equal(SoupMachine.LadleAnimation, MachineKindRig.Playing(pot.animationController));
        Assert.False(MachineKindRig.Looping(pot.animationController));
    }

    [Fact]
    public void The_shaved_ice_machine_cranks_its_body_once_per_brew_and_idles_both_parts_at_the_hand_out()
    {
        // Here the body's skin must be 3 from the machine and the dessert's skin 2 from the
        // ingredient; equal levels would hide a mix-up of the two.
        using var rig = Kitchen(Kind.Kachang, 3, d => d.SetIngredientLevel(MachineKindRig.Kachang, 2));
        var machine = (KachangMachine)Machine(rig);
        Assert.Equal("3", machine.machineBody!.skeletonAnimation!.Skin);
        Assert.Equal("2", machine.animationController!.skeletonAnimation!.Skin);
        Assert.Equal(SelfRefillingMachine.BrewingAnimation, MachineKindRig.Playing(machine.machineBody));
        Assert.False(MachineKindRig.Looping(machine.machineBody));

        // The end of the brew plays nothing: the dessert keeps its looping animation through the hold.
        BrewTime(rig);
        Assert.True(MachineKindRig.Looping(machine.animationController));

        rig.Host.Step(HoldFrames);
        Assert.Equal(SelfRefillingMachine.IdleAnimation, MachineKindRig.Playing(machine.animationController));
        Assert.Equal(SelfRefillingMachine.IdleAnimation, MachineKindRig.Playing(machine.machineBody));
    }

    /// <summary>
    /// The base time of 6 s is divided by the level: 6 / 1 = 6, 6 / 2 = 3 and 6 / 3 = 2 seconds.
    /// </summary>
    [Theory]
    [InlineData(1, 6f)]
    [InlineData(2, 3f)]
    [InlineData(3, 2f)]
    public void The_kettle_shares_its_work_time_out_over_its_machine_level(int machineLevel, float seconds)
    {
        using var rig = Kitchen(Kind.Koucha, machineLevel);

        Assert.Equal(seconds, Machine(rig).workDuration, 4);
    }

    [Fact]
    public void The_kettle_brews_on_the_first_free_plate_fills_that_one_only_then_moves_on_and_rests_when_none_is_free()
    {
        using var rig = Kitchen(Kind.Koucha);
        var kettle = (KouchaMachineController)Machine(rig);
        // With toast on the middle plate the kettle must go from plate 0 straight to plate 2.
        Assert.True(Plate(rig, 1).StoreCookedFood(MachineKindRig.Toast));
        Assert.Equal(0, kettle.plateIndex);
        Assert.Equal(Plate(rig, 0).Transform.Position, kettle.Transform.Position);

        BrewTime(rig);
        rig.Host.Step(HoldFrames);
        Assert.Equal(MachineKindRig.BlackTea, Plate(rig, 0).activeFood!.FoodId);
        Assert.Null(Plate(rig, 2).activeFood);
        Assert.Equal(MachineStates.Standby, kettle.state);

        // The kettle stands by for the frame of its hand-out and picks the next free plate on the
        // frame after it.
        rig.Host.Step();
        Assert.Equal(MachineStates.Working, kettle.state);
        Assert.Equal(2, kettle.plateIndex);
        Assert.Equal(Plate(rig, 2).Transform.Position, kettle.Transform.Position);

        BrewTime(rig);
        // The extra frame is the one in which the kettle looks for another plate, finds none and
        // returns to its resting place.
        rig.Host.Step(HoldFrames + 1);
        Assert.Equal(MachineKindRig.BlackTea, Plate(rig, 2).activeFood!.FoodId);
        Assert.Equal(MachineStates.Standby, kettle.state);
        Assert.Equal(KettleRest, kettle.Transform.Position);
        Assert.Equal(KouchaMachineController.NoPlate, kettle.GetReadyMachine());
        // The index keeps the last plate used, so it does not tell whether a plate is free;
        // GetReadyMachine does, by returning NoPlate.
        Assert.Equal(2, kettle.plateIndex);
        Assert.False(kettle.FillIngredent());
    }

    [Theory]
    [InlineData(Kind.GreenTea)]
    [InlineData(Kind.Koucha)]
    public void After_the_level_ends_a_brew_stands_still_with_its_animation_paused_and_no_plate_is_filled(Kind kind)
    {
        using var rig = Kitchen(kind);
        var machine = Machine(rig);
        // Ten frames into the brew some time has been used up, so a stopped brew can be told from
        // one that was never begun or was started afresh.
        rig.Host.Step(10);
        var left = machine.timeRemain;
        MessageManager.Instance!.SendMessage(new Message(VarloMessageType.OnGameEnd));

        rig.Host.RunFor(10f);

        Assert.Equal(MachineStates.Working, machine.state);
        // Compared without a tolerance: not even one frame may be taken off after the level has
        // ended.
        Assert.Equal(left, machine.timeRemain);
        Assert.Equal(0f, machine.animationController!.skeletonAnimation!.TimeScale);
        Assert.Empty(rig.Host.FindAll<Food>());
    }

    [Fact]
    public void A_locked_machine_hides_its_plates_runs_the_one_brew_of_its_start_and_then_waits_for_good()
    {
        // Changing the unlock value in the machine's record is what makes the machine locked in
        // this kitchen; its level stays at 3.
        using var rig = Kitchen(Kind.Soup, prepare: d => MachineKindRig.MachineRecord(d, MachineKindRig.SoupId).unlock = 20);
        var machine = Machine(rig);
        Assert.All(Enumerable.Range(0, 3), i => Assert.False(Plate(rig, i).GameObject.ActiveSelf));
        rig.Host.Step();
        Assert.Equal(MachineStates.Working, machine.state);

        // The extra 0.2 s covers the 0.1 s hold, so the first brew is over and its hand-out has
        // been attempted on the hidden plates.
        rig.Host.RunFor(machine.workDuration + 0.2f);
        Assert.Equal(MachineStates.Standby, machine.state);
        rig.Host.RunFor(10f);

        Assert.Equal(MachineStates.Standby, machine.state);
        Assert.Empty(rig.Host.FindAll<Food>());
    }
}
