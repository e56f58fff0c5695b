/*
 * Checks how a rack with three glass slots brews, hands glasses to customers and refills, by
 * stepping a simulated kitchen frame by frame. A test builds its rig, finds the rack by name and
 * seats customers through the rig; RunToGlasses then brings it to the point where glasses stand
 * ready. From there a tap, a direct ServeFood call or the auto serve booster hands glasses out,
 * and the slots, the customer's open orders and the rack's state are compared. The seating, the
 * end-of-level message and the booster come at chosen moments, because the outcome depends on what
 * is in place when the next frame runs.
 */
using System.Numerics;
using Countertop.Game.Data;
using Countertop.Game.Kitchen;
using Countertop.Game.Tests.Kitchen.Kinds;

namespace Countertop.Game.Tests.Kitchen.Dispensers;

public sealed class WineMachineTests
{
    private const int Frames = MachineKindRig.Frames;

    // The cafe's customers order cocoa, so in these kitchens the rack pours cocoa.
    private const int Glass = MachineKindRig.Cocoa;

    /// <summary>
    /// The machine level is written in the prepare step and decides how many of the three slots get
    /// filled: level 1 fills one, level 2 two and level 3 three.
    /// </summary>
    private static MachineKindRig Kitchen(int machineLevel, params ItemType[] boosters) => new(
        parent => DispenserBuilder.Wine(parent, "WineRack", MachineKindRig.WineId, Glass, new Vector3(5f, -3f, 0f)),
        prepare: d => d.SetMachineLevel(MachineKindRig.WineId, machineLevel),
        customers: true,
        boosters: boosters);

    private static WineMachine Rack(MachineKindRig rig) => rig.Named<WineMachine>("WineRack");

    /// <summary>
    /// A slot counts as filled when it holds a food that is not back in the pool, so a null slot
    /// and a slot still pointing at a pooled glass both read as false.
    /// </summary>
    private static bool[] Glasses(WineMachine rack) => rack.foods.Select(f => f is { IsPooled: false }).ToArray();

    private static void RunToGlasses(MachineKindRig rig)
    {
        var rack = Rack(rig);
        // Both conditions are needed: the state tells that the brew has ended, the slot that a
        // glass really stands there.
        rig.Host.RunUntil(() => rack.state == MachineStates.Completed && rack.foods[0] is { IsPooled: false }, 10f, "the first glasses");
    }

    [Fact]
    public void At_level_three_a_press_hands_out_the_first_glass_and_every_hand_out_restarts_the_brew_from_its_full_time()
    {
        using var rig = Kitchen(3);
        var rack = Rack(rig);
        var customer = rig.Seat(0, Glass, Glass, Glass);
        RunToGlasses(rig);
        Assert.Equal([true, true, true], Glasses(rack));
        // Kept so that the end of the test can tell an untouched glass from a refilled one: a
        // refill fills the two emptied slots and must leave this object in place.
        var third = rack.foods[2];
        var serves = rig.CountSound(KitchenSounds.FoodServe.Name);

        Assert.True(rig.Host.Tap(rack));
        Assert.Equal([false, true, true], Glasses(rack));
        Assert.Equal(2, customer.foodOrders.Count);
        Assert.Equal(MachineStates.Working, rack.state);
        Assert.Equal(serves + 1, rig.CountSound(KitchenSounds.FoodServe.Name));

        // Half-way through the brew the next glass can still go, and the brew starts over.
        rig.Host.Step(Frames);
        Assert.True(rig.Host.Tap(rack));
        Assert.Equal([false, false, true], Glasses(rack));
        Assert.Single(customer.foodOrders);
        // The margin of three frames covers the time that passes during the tap; a brew that had
        // simply gone on would be about a second further down.
        Assert.True(rack.timeRemain > rack.workDuration - (3f / Frames));

        rig.Host.Step((int)MathF.Round(rack.timeRemain * Frames) + 1);
        Assert.Equal([true, true, true], Glasses(rack));
        Assert.Same(third, rack.foods[2]);
    }

    [Fact]
    public void At_level_one_only_the_first_slot_is_used_whatever_the_rack_holds()
    {
        using var rig = Kitchen(1);
        var rack = Rack(rig);
        // The array has three entries even at level 1, so its length says nothing about how many
        // glasses the rack may pour.
        Assert.Equal(3, rack.foods.Length);
        var customer = rig.Seat(0, Glass);
        RunToGlasses(rig);
        Assert.Equal([true, false, false], Glasses(rack));

        Assert.True(rack.ServeFood());
        Assert.Empty(customer.foodOrders);
        // Runs a little past one full brew, so that the first slot is refilled and the other two
        // would have had their chance.
        rig.Host.RunFor(rack.workDuration + 0.1f);

        Assert.Equal([true, false, false], Glasses(rack));
    }

    [Fact]
    public void A_press_when_nobody_wants_the_glass_changes_nothing()
    {
        using var rig = Kitchen(2);
        var rack = Rack(rig);
        // A customer is present but wants toast, so the refusal comes from the order and not from
        // an empty cafe.
        rig.Seat(0, MachineKindRig.Toast);
        RunToGlasses(rig);

        rig.Host.Tap(rack);

        Assert.Equal([true, true, false], Glasses(rack));
        Assert.Equal(MachineStates.Completed, rack.state);
    }

    [Fact]
    public void After_the_level_ends_a_press_hands_nothing_out()
    {
        using var rig = Kitchen(2);
        var rack = Rack(rig);
        var customer = rig.Seat(0, Glass);
        RunToGlasses(rig);
        // Sent only once the glasses are ready and a customer wants one, which leaves the ended
        // level as the reason why both the direct call and the tap hand out nothing.
        MessageManager.Instance!.SendMessage(new Message(VarloMessageType.OnGameEnd));

        Assert.False(rack.ServeFood());
        rig.Host.Tap(rack);

        Assert.Equal([true, true, false], Glasses(rack));
        Assert.Equal(MachineStates.Completed, rack.state);
        Assert.Equal(0f, rack.animationController!.skeletonAnimation!.TimeScale);
        Assert.Single(customer.foodOrders);
    }

    [Fact]
    public void Under_auto_serve_one_frame_hands_out_a_glass_per_slot_while_customers_want_them()
    {
        using var rig = Kitchen(3);
        var rack = Rack(rig);
        RunToGlasses(rig);
        var customer = rig.Seat(1, Glass, Glass);
        Assert.Equal([true, true, true], Glasses(rack));

        // The booster is added after the glasses and the orders are in place, so a single frame
        // has to do all the serving: two orders against three glasses empty the first two slots
        // and leave the third.
        LevelDataController.Instance!.AddItem((int)ItemType.AutoServe);
        rig.Host.Step();

        Assert.Empty(customer.foodOrders);
        Assert.Equal([false, false, true], Glasses(rack));
        Assert.Equal(MachineStates.Working, rack.state);
        // One effect per glass handed out, hence two.
        Assert.Equal(2, rig.Host.FindAll<Countertop.Engine.Animation.ParticleEmitter>().Count);
    }

    [Fact]
    public void The_bottle_is_skinned_by_the_ingredient_level_and_pours_before_it_idles()
    {
        using var rig = new MachineKindRig(
            parent => DispenserBuilder.Wine(parent, "WineRack", MachineKindRig.WineId, Glass, new Vector3(5f, -3f, 0f)),
            prepare: d => d.SetIngredientLevel(Glass, 3));
        var rack = Rack(rig);
        rig.Host.Step();
        Assert.Equal("3", rack.animationController!.skeletonAnimation!.Skin);
        Assert.Equal(WineMachine.BrewingAnimation, MachineKindRig.Playing(rack.animationController));

        // Steps exactly to the end of the brew without a spare frame, because the pouring
        // animation gives way to the idle one on the very next frame.
        rig.Host.Step((int)MathF.Round(rack.timeRemain * Frames));
        Assert.Equal(WineMachine.PouredAnimation, MachineKindRig.Playing(rack.animationController));
        rig.Host.Step();
        // The playing entry itself is kept, not just its name, since a restarted idle would have
        // the same name but be another object.
        var idle = rack.animationController.skeletonAnimation.GetCurrent(0);
        Assert.Equal(WineMachine.IdleAnimation, idle!.Animation);

        // A rack waiting with its glasses keeps the one idle it started.
        rig.Host.Step(5);
        Assert.Same(idle, rack.animationController.skeletonAnimation.GetCurrent(0));
    }
}
