/*
 * Checks a drink fountain: a front object that owns three dispensers and passes a press on to
 * them. Dispensers brew without being filled, hold a ready drink until a seated customer wants it,
 * and start again once it is handed out. The machine count decides how many dispensers show, while
 * the machine level picks the body and tap area and limits how many dispensers a press may try.
 * The rig writes level, counts and lock into the records during setup, then tests seat customers
 * and run frames.
 */
using System.Numerics;
using Countertop.Engine.Animation;
using Countertop.Game.Data;
using Countertop.Game.Kitchen;
using Countertop.Game.Tests.Kitchen.Kinds;

namespace Countertop.Game.Tests.Kitchen.Dispensers;

public sealed class WaterDispenserTests
{
    private const int Drink = MachineKindRig.Coffee;

    /// <summary>A soda fountain front of three dispensers at machine level <paramref name="machineLevel"/>, and the dining room.</summary>
    private static MachineKindRig Kitchen(int machineLevel, int[]? counts = null, bool locked = false) => new(
        parent => DispenserBuilder.WaterFront(parent, "Fountain", MachineKindRig.SodaId, Drink, DispenserSprites.Dispenser, DispenserBuilder.DispenserDrink, new Vector3(6f, -3f, 0f)),
        prepare: d =>
        {
            d.SetMachineLevel(MachineKindRig.SodaId, machineLevel);
            var record = MachineKindRig.MachineRecord(d, MachineKindRig.SodaId);
            // Without counts of its own a test keeps those of the record.
            record.machineCounts = counts ?? record.machineCounts;
            record.unlock = locked ? 20 : 1;
        },
        customers: true);

    private static MultiWaterMachine Front(MachineKindRig rig) => rig.Named<MultiWaterMachine>("Fountain");

    private static WaterMachine Dispenser(MachineKindRig rig, int index) => (WaterMachine)Front(rig).machines[index];

    /// <summary>
    /// Dispensers add up with the level, but just one body and tap area show, at index level - 1:
    /// level 2 shows dispensers 0 and 1 with body 1. A lock hides them all.
    /// </summary>
    [Theory]
    [InlineData(1, false, new[] { true, false, false }, new[] { true, false, false })]
    [InlineData(2, false, new[] { true, true, false }, new[] { false, true, false })]
    [InlineData(3, false, new[] { true, true, true }, new[] { false, false, true })]
    [InlineData(3, true, new[] { false, false, false }, new[] { false, false, false })]
    public void The_front_shows_the_dispensers_of_the_count_and_the_body_and_tap_area_of_the_machine_level(int machineLevel, bool locked, bool[] dispensers, bool[] level)
    {
        using var rig = Kitchen(machineLevel, locked: locked);
        var front = Front(rig);

        // The level is still read from the record when the machine is locked, so the last case
        // expects 3 here with nothing showing.
        Assert.Equal(machineLevel, front.machineLevel);
        for (var i = 0; i < 3; i++)
        {
            Assert.Equal(dispensers[i], front.machines[i].GameObject.ActiveSelf);
            Assert.Equal(level[i], front.machineBodies[i].ActiveSelf);
            Assert.Equal(level[i], front.machineColliders[i].ActiveSelf);
        }
    }

    [Fact]
    public void A_press_hands_out_the_drink_of_the_first_ready_dispenser_a_customer_wants_and_skips_one_still_brewing()
    {
        using var rig = Kitchen(2);
        var front = Front(rig);
        var customer = rig.Seat(0, Drink, Drink);
        // Nobody fills the dispensers; waiting is enough for both to finish.
        rig.Host.RunUntil(() => Dispenser(rig, 0).state == MachineStates.Completed && Dispenser(rig, 1).state == MachineStates.Completed, 10f, "both drinks");

        // The tap area at index 1 belongs to machine level 2. One press hands out one drink,
        // although two are ready and the customer wants both.
        Assert.True(rig.Host.Tap(front.machineColliders[1]));
        Assert.Equal(MachineStates.Working, Dispenser(rig, 0).state);
        Assert.Equal(MachineStates.Completed, Dispenser(rig, 1).state);
        Assert.Single(customer.foodOrders);

        // The first dispenser brews again; the press goes on to the second.
        Assert.True(rig.Host.Tap(front.machineColliders[1]));
        Assert.Equal(MachineStates.Working, Dispenser(rig, 1).state);
        Assert.Empty(customer.foodOrders);
        // The drinks go straight to the customer and leave no food object behind.
        Assert.Empty(rig.Host.FindAll<Food>());
    }

    [Fact]
    public void A_press_tries_no_more_dispensers_than_the_machine_level()
    {
        // Two dispensers shown at level 1: the press asks only the first.
        using var rig = Kitchen(1, counts: [2, 2, 3]);
        var front = Front(rig);
        Assert.True(front.machines[1].GameObject.ActiveSelf);
        var customer = rig.Seat(0, Drink);
        rig.Host.RunUntil(() => Dispenser(rig, 1).state == MachineStates.Completed, 10f, "the second drink");
        // The first dispenser is held at work with 30 s to go, so the one ready drink is in the
        // second, which a press at level 1 must not reach.
        Dispenser(rig, 0).state = MachineStates.Working;
        Dispenser(rig, 0).timeRemain = 30f;

        front.ServeFood();

        Assert.Single(customer.foodOrders);
        Assert.Equal(MachineStates.Completed, Dispenser(rig, 1).state);
    }

    [Fact]
    public void Under_auto_serve_a_ready_drink_goes_out_in_the_first_frame_a_customer_wants_it_and_the_next_brew_starts()
    {
        using var rig = Kitchen(1);
        var dispenser = Dispenser(rig, 0);
        rig.Host.RunUntil(() => dispenser.state == MachineStates.Completed, 10f, "the drink");
        LevelDataController.Instance!.AddItem((int)ItemType.AutoServe);
        rig.Host.Step(10);
        // With nobody seated, auto-serve keeps the ready drink instead of wasting it.
        Assert.Equal(MachineStates.Completed, dispenser.state);

        // The customer sits down during a frame in which the dispenser already had its turn: the next frame hands out.
        var customer = rig.Seat(0, Drink);
        Assert.Single(customer.foodOrders);
        rig.Host.Step();

        Assert.Empty(customer.foodOrders);
        Assert.Equal(MachineStates.Working, dispenser.state);
        // Handing out the drink leaves one particle effect in the scene.
        Assert.Single(rig.Host.FindAll<ParticleEmitter>());
    }
}
