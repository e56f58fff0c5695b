/*
 * Covers the skewer grill and its plate, which hold several skewers at once where other machines
 * and plates deal in single dishes. A batch started with FillIngredent ends in Completed, stays
 * there for one frame and then lands on the plate, which keeps skewers in the YakiFoods slots and
 * not in activeFood. From there they leave one at a time, by a tap, a quick second tap that bins
 * them, or auto-serve. Kitchen builds the rig, and GrillBatch is the shortcut for tests that only
 * need a filled plate. The last test swaps in an event record to check where the levels are read
 * from.
 */
using System.Numerics;
using Countertop.Engine.Animation;
using Countertop.Engine.Core;
using Countertop.Game.Data;
using Countertop.Game.Kitchen;
using Countertop.Game.Level;
using Countertop.Game.Tests.Kitchen.Kinds;

namespace Countertop.Game.Tests.Kitchen.Batch;

public sealed class YakitoriTests
{
    private const int Frames = MachineKindRig.Frames;
    private const int GrillId = MachineKindRig.SkewerGrillId;

    /// <summary>A skewer grill making <paramref name="dishId"/> for its skewer plate, both at machine level <paramref name="machineLevel"/>.</summary>
    private static MachineKindRig Kitchen(
        int machineLevel,
        int dishId = MachineKindRig.Skewer,
        bool customers = false,
        Action<DataController>? prepare = null,
        bool isEvent = false,
        params ItemType[] boosters) =>
        new(
            parent =>
            {
                // The plate is always tied to the skewer ingredient and the grill's id, even when
                // the grill makes another dish, as the customer tests do with toast. It is created
                // first because the grill's builder takes it as an argument.
                var plate = BatchMachineBuilder.SkewerPlate(parent, "SkewerPlate", MachineKindRig.Skewer, GrillId, new Vector3(0f, -3f, 0f));
                LevelRecord.Create(parent, isEvent);
                var grill = BatchMachineBuilder.Yakitori(parent, "Grill", GrillId, dishId, new Vector3(-4f, -3f, 0f), [plate]);
            },
            prepare: d =>
            {
                // Sets the main record before prepare runs, so a test can add to it or, like the
                // event test, set up a different record beside it.
                d.SetMachineLevel(GrillId, machineLevel);
                prepare?.Invoke(d);
            },
            customers: customers,
            boosters: boosters);

    private static YakitoriMachineController Grill(MachineKindRig rig) => rig.Named<YakitoriMachineController>("Grill");

    private static YakitoriServePlateController Plate(MachineKindRig rig) => rig.Named<YakitoriServePlateController>("SkewerPlate");

    /// <summary>
    /// Slots may be null after a skewer has left, and a binned skewer goes back to a pool, so both
    /// cases are left out of the count.
    /// </summary>
    private static int Skewers(YakitoriServePlateController plate) => plate.YakiFoods.Count(f => f is { IsPooled: false });

    /// <summary>Grills one batch from the tray's start to the frame after it lands on the plate.</summary>
    private static void GrillBatch(MachineKindRig rig)
    {
        var grill = Grill(rig);
        Assert.True(grill.FillIngredent());
        // The extra step is the frame in which the grill goes from Completed to Standby and hands
        // the batch over. A 5 s batch at 64 frames a second would need 320 + 1 steps.
        rig.Host.Step((int)MathF.Round(grill.workDuration * Frames) + 1);
        Assert.Equal(MachineStates.Standby, grill.state);
    }

    /// <summary>
    /// Skewers are centred on five places: one takes the middle, two take places 1 and 3, and three
    /// take 0, 2 and 4. The slot number in YakiFoods is therefore not the place number.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 2 })]
    [InlineData(2, new[] { 1, 3 })]
    [InlineData(3, new[] { 0, 2, 4 })]
    public void The_grill_grills_one_skewer_per_machine_level_and_the_plate_spreads_them_over_its_places(int machineLevel, int[] places)
    {
        using var rig = Kitchen(machineLevel, prepare: d => d.SetIngredientLevel(MachineKindRig.Skewer, 2));
        var grill = Grill(rig);
        var plate = Plate(rig);
        Assert.Equal(BatchMachineSprites.YakitoriBody + "." + machineLevel, grill.machineSprite!.SpriteId);
        for (var i = 0; i < 3; i++)
        {
            Assert.Equal(i < machineLevel, grill.animationControllers[i].GameObject.ActiveSelf);
        }

        // The skin follows the ingredient level, set to 2 above, and not the machine level that
        // varies from row to row.
        Assert.All(grill.animationControllers.Take(machineLevel), s => Assert.Equal("2", s.skeletonAnimation!.Skin));

        GrillBatch(rig);

        Assert.Equal(machineLevel, Skewers(plate));
        for (var i = 0; i < machineLevel; i++)
        {
            Assert.Same(plate.spawnPosition[places[i]], plate.YakiFoods[i]!.Transform.Parent);
            Assert.Equal(MachineKindRig.Skewer, plate.YakiFoods[i]!.FoodId);
        }

        // The usual single-dish field stays empty on this plate, so code that reads activeFood
        // does not see the skewers.
        Assert.Null(plate.activeFood);
    }

    [Fact]
    public void A_batch_runs_from_the_tray_through_one_frame_of_done_skewers_onto_the_plate()
    {
        using var rig = Kitchen(2);
        var grill = Grill(rig);
        var plate = Plate(rig);
        var cooking = rig.CountSound(MachineKindSounds.SkewerCook.Name);

        Assert.True(grill.FillIngredent());
        // A second start is refused while the batch is running.
        Assert.False(grill.FillIngredent());
        Assert.Equal(MachineStates.Working, grill.state);
        // The grill's collider is off while it works, so it cannot be tapped then; it comes back
        // on with Completed.
        Assert.False(grill.boxCollider2D!.Enabled);
        Assert.Equal(cooking + 1, rig.CountSound(MachineKindSounds.SkewerCook.Name));
        Assert.All(grill.animationControllers.Take(2), s => Assert.Equal(YakitoriMachineController.GrillingAnimation, MachineKindRig.Playing(s)));
        // At level 2 the third skewer is not in use and must not start grilling.
        Assert.NotEqual(YakitoriMachineController.GrillingAnimation, MachineKindRig.Playing(grill.animationControllers[2]));

        rig.Host.Step((int)MathF.Round(grill.workDuration * Frames));
        // FillIngredent starts the batch without using a frame, so the full work time lands
        // exactly on the single Completed frame. The plate is still empty and the work clock still
        // shows.
        Assert.Equal(MachineStates.Completed, grill.state);
        Assert.True(grill.boxCollider2D.Enabled);
        Assert.Equal(YakitoriMachineController.DoneAnimation, MachineKindRig.Playing(grill.animationControllers[0]));
        Assert.Equal(0, Skewers(plate));
        Assert.Equal(MachineClockController.WorkClock, grill.activeClock!.currentActiveClock);

        rig.Host.Step();
        Assert.Equal(MachineStates.Standby, grill.state);
        Assert.Equal(2, Skewers(plate));
        Assert.Equal(-1, grill.activeClock.currentActiveClock);
        Assert.Equal(YakitoriMachineController.IdleAnimation, MachineKindRig.Playing(grill.animationControllers[1]));
        Assert.True(MachineKindRig.Looping(grill.animationControllers[1]));
    }

    [Fact]
    public void Taps_nobody_wants_bounce_every_skewer_and_a_quick_second_tap_throws_away_the_first_one_only()
    {
        using var rig = Kitchen(3);
        var plate = Plate(rig);
        GrillBatch(rig);
        // A copy of the slots, so that the binned skewer can still be examined after its slot has
        // been cleared.
        var skewers = plate.YakiFoods.ToArray();
        var bins = rig.CountSound(KitchenSounds.BinOpen.Name);

        // With no customer to serve, the first call throws nothing away. It stamps each skewer
        // with the time and plays the bounce, and that stamp is what makes the next tap count as a
        // double tap.
        plate.ServeFood();
        Assert.Equal(3, Skewers(plate));
        Assert.All(skewers, s => Assert.Equal(rig.Now, s!.clickTimeStamp));
        Assert.All(skewers, s => Assert.Equal(FoodAnimatorController.FoodAppear, s!.GetComponent<StateAnimator>()!.CurrentState));

        rig.Host.Step(10);
        Assert.True(rig.Host.Tap(plate));
        Assert.Null(plate.YakiFoods[0]);
        Assert.True(skewers[0]!.IsPooled);
        // The remaining skewers keep their slots; nothing moves up to fill the gap.
        Assert.Same(skewers[1], plate.YakiFoods[1]);
        Assert.Same(skewers[2], plate.YakiFoods[2]);
        Assert.Equal(bins + 1, rig.CountSound(KitchenSounds.BinOpen.Name));
    }

    [Fact]
    public void A_batch_fills_only_the_empty_slots_and_a_full_plate_refuses_it()
    {
        using var rig = Kitchen(3);
        var plate = Plate(rig);
        GrillBatch(rig);

        // Two quick double taps throw two skewers away: one of three stays.
        plate.ServeFood();
        rig.Host.Step(5);
        plate.ServeFood();
        rig.Host.Step(5);
        plate.ServeFood();
        var kept = plate.YakiFoods[2];
        Assert.Equal(1, Skewers(plate));

        // One call tops the plate up to the level's three skewers: the two empty slots are filled
        // at their own places and the kept one is not replaced.
        Assert.True(plate.StoreCookedFood(MachineKindRig.Skewer));
        Assert.Equal(3, Skewers(plate));
        Assert.Same(kept, plate.YakiFoods[2]);
        Assert.Same(plate.spawnPosition[0], plate.YakiFoods[0]!.Transform.Parent);
        Assert.Same(plate.spawnPosition[2], plate.YakiFoods[1]!.Transform.Parent);

        // With no slot free the plate reports failure.
        Assert.False(plate.StoreCookedFood(MachineKindRig.Skewer));
    }

    [Fact]
    public void A_tap_serves_the_first_skewer_to_a_waiting_customer_who_ordered_it()
    {
        // The grill makes toast here, so the customer's toast order can be met from the skewer
        // plate.
        using var rig = Kitchen(2, MachineKindRig.Toast, customers: true);
        var plate = Plate(rig);
        var customer = rig.Seat(0, MachineKindRig.Toast);
        GrillBatch(rig);
        // Remembered before the tap to show that serving empties slot 0 only and does not shift
        // the rest.
        var second = plate.YakiFoods[1];
        var serves = rig.CountSound(KitchenSounds.FoodServe.Name);

        Assert.True(rig.Host.Tap(plate));

        Assert.Empty(customer.foodOrders);
        Assert.Null(plate.YakiFoods[0]);
        Assert.Same(second, plate.YakiFoods[1]);
        Assert.Equal(serves + 1, rig.CountSound(KitchenSounds.FoodServe.Name));
    }

    [Fact]
    public void Under_auto_serve_the_plate_hands_one_wanted_skewer_over_per_frame_with_the_effect()
    {
        using var rig = Kitchen(3, MachineKindRig.Toast, customers: true, boosters: ItemType.AutoServe);
        var plate = Plate(rig);
        var customer = rig.Seat(1, MachineKindRig.Toast, MachineKindRig.Toast);
        // Filling the plate directly skips the grill, so no frame passes and auto-serve has not
        // yet acted when the count is checked.
        Assert.True(plate.StoreCookedFood(MachineKindRig.Toast));
        Assert.Equal(3, Skewers(plate));

        // Three skewers meet two orders. The first frame serves slot 0 and leaves two, the second
        // leaves one, and the order list is then empty.
        rig.Host.Step();
        Assert.Equal(2, Skewers(plate));
        Assert.Null(plate.YakiFoods[0]);
        Assert.NotNull(rig.Host.Named("AutoServeEffect"));
        rig.Host.Step();
        Assert.Equal(1, Skewers(plate));
        Assert.Empty(customer.foodOrders);

        // Nobody wants the last one: it stays.
        rig.Host.Step(10);
        Assert.Equal(1, Skewers(plate));
        Assert.False(plate.AutoServe());
    }

    [Fact]
    public void The_skewer_plate_hides_while_its_skewer_is_locked()
    {
        // Here the ingredient is locked and not the grill, and that alone hides the plate.
        using var rig = Kitchen(3, prepare: d => MachineKindRig.IngredientRecord(d, MachineKindRig.Skewer).unlock = 20);

        Assert.False(Plate(rig).isIngredientUnlocked);
        Assert.False(Plate(rig).GameObject.ActiveSelf);

        // The grill still grills when fed, and its batch finds no plate.
        GrillBatch(rig);
        Assert.Empty(rig.Host.FindAll<Food>());
    }

    [Fact]
    public void On_an_event_level_the_grill_and_its_plate_both_read_the_event_record()
    {
        // The main record says level 3 and the event record level 1, so the results below show
        // which of the two was read. The lambda ignores its argument because EventKitchen writes
        // to the event controller.
        using var rig = Kitchen(3, isEvent: true, prepare: _ => EventKitchen(machineLevel: 1));
        var grill = Grill(rig);
        var plate = Plate(rig);

        Assert.Equal(1, grill.machineLevel);
        Assert.True(plate.GameObject.ActiveSelf);
        Assert.True(plate.StoreCookedFood(MachineKindRig.Skewer));

        // One slot, as the event grill at level 1 fills, however far the main record upgraded its namesake.
        Assert.Equal(1, Skewers(plate));
    }

    /// <summary>The event record of a pizza parlour that also grills skewers, at the given grill level.</summary>
    private static void EventKitchen(int machineLevel)
    {
        // The event data is reached through a shared instance, so it must exist by the time
        // prepare runs.
        var events = EventDataController.Instance!;
        events.eventRestaurantDatas =
        [
            new RestaurantData
            {
                // This id must equal the currentChapter set below, so that the chapter being
                // played has a restaurant with the grill in it.
                id = EventDataController.FirstEventChapter,
                machines = [new MachineData { id = GrillId, unlock = 1, machineCounts = [1, 2, 3], workTimes = [6f, 5.5f, 5f] }],
                ingredients = [new IngredientData { id = MachineKindRig.Skewer, unlock = 1, golds = [5, 6, 8] }],
            },
        ];
        events.currentChapter = EventDataController.FirstEventChapter;
        events.gameData.SetMachineState(GrillId, machineLevel, events.Runtime.Services.Log);
    }
}
