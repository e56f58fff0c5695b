/*
 * Tests the steak and sausage grills from filling to cooking, serving, burning and throwing away,
 * and the counter that locks grill slots by upgrade. Build makes a single grill for a
 * MachineBench, whose helpers run it until the meat is ready or burned; the test then taps it or
 * steps on and compares state, plates, tap area and clock. Ready meat goes onto a plated dish and
 * changes that dish's id, so the plates must be stocked before the tap. CountingProbe listens for
 * burn messages to check their content and their order against the level's own count, and Counter
 * builds the slots for the lock test.
 */
using System.Numerics;
using Countertop.Engine.Core;
using Countertop.Game.Data;
using Countertop.Game.Kitchen;
using Countertop.Game.Level;
using Countertop.Game.Tests.Kitchen.Bench;

namespace Countertop.Game.Tests.Kitchen.Grill;

/// <summary>The grills: meat added onto a plated dish, their burn report, tap area and looks.</summary>
public sealed class GrillTests
{
    /// <summary>
    /// Frames per second of game time. 1/64 has an exact binary value, so countdowns can be checked
    /// to the single frame without drift.
    /// </summary>
    private const int Frames = 64;
    private const string GrillName = "Grill";

    /// <summary>
    /// The expected id is a sum: the plated dish plus the meat or sausage that was added.
    /// </summary>
    [Theory]
    [InlineData(false, MachineBench.BaseDish + MachineBench.Meat)]
    [InlineData(true, MachineBench.BaseDish + MachineBench.Sausage)]
    public void Finished_meat_goes_onto_the_dish_of_the_earlier_plate_which_becomes_the_new_dish(bool sausage, int merged)
    {
        using var bench = new MachineBench(Build(sausage));
        var grill = bench.Named<GrillMachine>(GrillName);
        Assert.True(bench.Plate(1).StoreCookedFood(MachineBench.BaseDish));
        // Both plates hold a dish that would take the meat, so only the search order decides that
        // the first one changes.
        Assert.True(bench.Plate(2).StoreCookedFood(MachineBench.BaseDish));
        Assert.True(grill.FillIngredent());
        bench.RunUntilReady(grill);
        Assert.True(grill._collider2D!.Enabled);

        Assert.True(bench.Host.Tap(grill));

        Assert.Equal(merged, bench.Plate(1).activeFood!.FoodId);
        Assert.Equal(MachineBench.BaseDish, bench.Plate(2).activeFood!.FoodId);
        Assert.True(grill.IsMachineStandby());
        Assert.False(grill._collider2D.Enabled);
        Assert.Equal(-1, grill.activeClock!.currentActiveClock);
        // The two kinds clear themselves differently: the sausage grill hides its sausage object
        // and leaves the ready animation on, while the steak grill switches to its idle animation.
        if (sausage)
        {
            Assert.False(SausageOf(grill).ActiveSelf);
            Assert.Equal(TimedBurnableMachine.ReadyAnimation, MachineBench.Playing(grill.animationController));
        }
        else
        {
            Assert.Equal(TimedBurnableMachine.IdleAnimation, MachineBench.Playing(grill.animationController));
        }
    }

    [Fact]
    public void Hidden_plates_are_skipped_and_meat_no_dish_takes_stays_on_the_grill_until_it_burns()
    {
        using var bench = new MachineBench(Build(sausage: true));
        var grill = bench.Named<GrillMachine>(GrillName);

        // The first plate is hidden by the upgrade; the second holds a dish that takes no more sausage.
        Assert.True(bench.Plate(1).StoreCookedFood(MachineBench.BaseDish));
        // The hidden plate's dish would accept the sausage, so being hidden is the one reason to
        // pass over it.
        bench.Plate(1).GameObject.SetActive(false);
        Assert.True(bench.Plate(2).StoreCookedFood(MachineBench.BaseDish + MachineBench.Meat));
        Assert.True(grill.FillIngredent());
        bench.RunUntilReady(grill);
        // Lets a second of the burn countdown go by, so that a tap which restarted it would show
        // up in the time left.
        bench.Host.Step(Frames);
        var left = grill.timeRemain;

        Assert.True(bench.Host.Tap(grill));
        Assert.Equal(MachineStates.Completed, grill.state);
        // The enlarged scale is the bounce of a tap that had no other effect; the margin above 1
        // keeps float noise from passing as one.
        Assert.True(grill.Transform.LocalScale.X > 1.001f);
        // The countdown goes on during the tap, which takes two frames: 2 / 64 = 0.03125 s.
        Assert.Equal(left - (2f / Frames), grill.timeRemain, 3);
        Assert.Equal(MachineBench.BaseDish, bench.Plate(1).activeFood!.FoodId);
        Assert.Equal(MachineBench.BaseDish + MachineBench.Meat, bench.Plate(2).activeFood!.FoodId);

        bench.RunUntilBurned(grill);
        Assert.True(SausageOf(grill).ActiveSelf);
    }

    /// <summary>
    /// The time before burning gets shorter as the tier rises: 23 s at tier -1, 15 s at 0 and 12 s
    /// at 1. Where both kinds of grill are listed, they share the same times.
    /// </summary>
    [Theory]
    [InlineData(false, -1, 23f)]
    [InlineData(false, 0, 15f)]
    [InlineData(false, 1, 12f)]
    [InlineData(true, -1, 23f)]
    [InlineData(true, 1, 12f)]
    public void Done_meat_burns_after_the_countdown_of_the_players_tier(bool sausage, int tier, float seconds)
    {
        using var bench = new MachineBench(Build(sausage), tier: tier);
        var grill = bench.Named<GrillMachine>(GrillName);
        Assert.True(grill.FillIngredent());
        bench.RunUntilReady(grill);

        Assert.Equal(seconds, grill.burnTime);
        // Stops one frame early to pin down the moment: 23 s are 1472 frames, so the meat is still
        // good after 1471 and burns on the next.
        bench.Host.Step((int)(seconds * Frames) - 1);
        Assert.Equal(MachineStates.Completed, grill.state);
        bench.Host.Step();
        Assert.Equal(MachineStates.Burned, grill.state);
        Assert.Equal(TimedBurnableMachine.BurnedAnimation, MachineBench.Playing(grill.animationController));
    }

    /// <summary>The grill's message goes out before the level controller has counted the burned meat.</summary>
    [Theory]
    [InlineData(1, VarloMessageType.OnConditionViolate, 0f)]
    [InlineData(0, VarloMessageType.OnFoodBurned, 1f)]
    [InlineData(2, VarloMessageType.OnFoodBurned, 1f)]
    public void A_burning_grill_sends_one_message_naming_itself_before_the_level_counts_the_meat(int condition, VarloMessageType expected, float raised)
    {
        // Condition 1 makes the burn a violation reported at the grill's own position; with 0 and
        // 2 it is an ordinary burn message placed one unit higher.
        using var bench = new MachineBench(Build(sausage: false), conditionType: condition);
        var grill = bench.Named<GrillMachine>(GrillName);
        // The probe must subscribe before the meat burns, and it needs the bench's level and
        // message manager to exist first.
        var probe = new CountingProbe(bench.Level);
        Assert.True(grill.FillIngredent());
        bench.RunUntilBurned(grill);

        // Single also proves that just one of the two message types was sent, since the probe
        // listens to both.
        var (message, burnedBefore) = Assert.Single(probe.Received);
        Assert.Equal(expected, message.type);
        Assert.Equal(3, message.data.Length);
        Assert.Equal(condition, message.data[0]);
        Assert.Equal(grill.Transform.Position + new Vector3(0f, raised, 0f), message.data[1]);
        Assert.Same(grill, message.data[2]);
        // None was counted when the message arrived and one is counted now, so the level adds the
        // burned meat after the message has gone out.
        Assert.Equal(0, burnedBefore);
        Assert.Equal(MachineBench.Meat, Assert.Single(bench.Level.burnedFoods));
    }

    [Fact]
    public void A_single_tap_on_burned_meat_only_bounces_and_a_second_within_half_a_second_throws_it_away()
    {
        using var bench = new MachineBench(Build(sausage: true));
        var grill = bench.Named<GrillMachine>(GrillName);
        Assert.True(grill.FillIngredent());
        bench.RunUntilBurned(grill);

        Assert.True(bench.Host.Tap(grill));
        Assert.Equal(MachineStates.Burned, grill.state);
        Assert.True(grill.Transform.LocalScale.X > 1.001f);
        // Follows the first tap directly, well inside the half second in which two taps count as a
        // pair.
        Assert.True(bench.Host.Tap(grill));

        Assert.True(grill.IsMachineStandby());
        Assert.False(grill._collider2D!.Enabled);
        Assert.False(SausageOf(grill).ActiveSelf);
        // What was thrown away is recorded in the level under the id of the meat, here the
        // sausage.
        Assert.Equal(MachineBench.Sausage, Assert.Single(bench.Level.throwFoods));
    }

    [Fact]
    public void A_working_grill_whose_tap_area_the_scene_left_on_bounces_and_stays_working()
    {
        // Starts with the tap area on, so that a tap can reach the grill while it is still
        // cooking.
        using var bench = new MachineBench(Build(sausage: false, colliderOn: true));
        var grill = bench.Named<GrillMachine>(GrillName);
        // A dish that would take the meat is ready, so nothing but the working state keeps the
        // grill from serving.
        Assert.True(bench.Plate(1).StoreCookedFood(MachineBench.BaseDish));
        Assert.True(grill.FillIngredent());
        Assert.True(grill._collider2D!.Enabled);

        Assert.True(bench.Host.Tap(grill));
        Assert.Equal(MachineStates.Working, grill.state);
        Assert.True(grill.Transform.LocalScale.X > 1.001f);
        Assert.False(grill.ServeFood());
        // A grill that is cooking cannot be filled again either.
        Assert.False(grill.FillIngredent());
        Assert.Equal(MachineBench.BaseDish, bench.Plate(1).activeFood!.FoodId);
    }

    [Fact]
    public void Instant_cook_finishes_the_meat_at_once_and_anti_overcook_keeps_it_from_burning_with_no_clock()
    {
        using var bench = new MachineBench(Build(sausage: false), boosters: [ItemType.Instant_Cook, ItemType.Anti_OverCook]);
        var grill = bench.Named<GrillMachine>(GrillName);

        Assert.True(grill.FillIngredent());
        Assert.Equal(TimedBurnableMachine.InstantCookSeconds, grill.timeRemain);
        Assert.NotNull(bench.Host.Named("InstantCookEffect"));
        // Four frames are 4 / 64 = 0.0625 s, enough for the shortened cooking time to run out.
        bench.Host.Step(4);
        Assert.Equal(MachineStates.Completed, grill.state);
        // 30 s is longer than 23 s, the longest burn countdown in these tests, so unprotected meat
        // would have burned by now.
        bench.Host.RunFor(30f);

        Assert.Equal(MachineStates.Completed, grill.state);
        Assert.Equal(-1, grill.activeClock!.currentActiveClock);
    }

    /// <summary>The normal record has the meat at level 3 and the grill at level 1; the event record 2 and 3.</summary>
    [Fact]
    public void The_steak_shows_its_meat_level_and_the_sausage_no_skin_and_both_read_the_normal_record()
    {
        var levels = MachineBench.Levels(normalMachine: 1, eventMachine: 3, normalIngredient: 3, eventIngredient: 2, ingredientId: MachineBench.Meat);
        using var steakBench = new MachineBench(Build(sausage: false), prepare: levels);
        var steak = steakBench.Named<GrillMachine>(GrillName);
        Assert.Equal("3", MachineBench.Skeleton(steak.animationController).Skin);
        // The skin covers the ingredient level; the work time covers the machine level, which must
        // come from the normal record as well.
        Assert.Equal(MachineBench.NormalWorkSeconds, steak.workDuration);

        using var sausageBench = new MachineBench(Build(sausage: true), prepare: levels);
        var sausage = sausageBench.Named<GrillMachine>(GrillName);
        Assert.Equal("default", MachineBench.Skeleton(sausage.animationController).Skin);
        Assert.False(SausageOf(sausage).ActiveSelf);
        Assert.True(sausage.FillIngredent());
        Assert.True(SausageOf(sausage).ActiveSelf);
        Assert.False(sausage.IsMachineStandby());

        // Called directly and without a tap: tossing empties the grill even while the meat is
        // still cooking.
        sausage.TossFood();
        Assert.False(SausageOf(sausage).ActiveSelf);
        Assert.True(sausage.IsMachineStandby());
    }

    /// <summary>Two sausage slots and two steak slots; level 1 gives one unit, level 2 two.</summary>
    [Theory]
    [InlineData(MachineBench.MachineId, 1, false, true)]
    [InlineData(MachineBench.MachineId, 2, false, false)]
    [InlineData(MachineBench.LockedMachineId, 3, true, true)]
    public void The_grill_counter_locks_the_slots_the_upgrade_does_not_provide_and_leaves_the_grills_alone(int machineId, int level, bool firstLocked, bool secondLocked)
    {
        // A slot is locked when its index is not below the number of units provided: one unit
        // locks slot 1, two units lock none. The locked machine provides none even at level 3, so
        // both slots are locked.
        using var bench = new MachineBench(
            (parent, plates) => Counter(parent, plates, machineId),
            prepare: (data, _) => data.SetMachineLevel(machineId, level));

        foreach (var kind in new[] { "Sausage", "Steak" })
        {
            // The lock of an open slot is inactive, so the search has to include inactive objects
            // to find it.
            Assert.Equal(firstLocked, bench.Host.Named(kind + "Lock0", includeInactive: true)!.ActiveSelf);
            Assert.Equal(secondLocked, bench.Host.Named(kind + "Lock1", includeInactive: true)!.ActiveSelf);
            // The second grill stays active even when its slot is locked; only the lock object
            // changes.
            Assert.True(bench.Host.Named(kind + "1", includeInactive: true)!.ActiveSelf);
        }
    }

    /// <summary>
    /// Returns a builder instead of a grill, because the bench calls it later with the parent and
    /// the plates it has made. The order of the plates array is the order in which the grill looks
    /// for a dish.
    /// </summary>
    private static Action<Transform, ServePlateController[]> Build(bool sausage, bool colliderOn = false) => (parent, plates) =>
    {
        GrillMachine grill = sausage
            ? MachineBench.Machine<SausageMachine>(parent, GrillName, GrillSprites.SausageSkeleton)
            : MachineBench.Machine<GrillPorkMachine>(parent, GrillName, GrillSprites.SteakSkeleton);
        grill.foodId = sausage ? MachineBench.Sausage : MachineBench.Meat;
        grill.plates = plates;
        MachineBench.TapArea(grill, colliderOn);
    };

    /// <summary>
    /// Builds two grills and two locks of each kind. All four grills share one machine id, so a
    /// single upgrade record governs both kinds. Food ids and tap areas are not set up, as the
    /// counter test looks only at which objects are active.
    /// </summary>
    private static void Counter(Transform parent, ServePlateController[] plates, int machineId)
    {
        var counter = new GameObject("GrillCounter", parent).AddComponent<GrillMachineController>();
        counter.sausageMachines = new Machine[2];
        counter.steakMachines = new Machine[2];
        counter.sausageLocks = new GameObject[2];
        counter.steakLocks = new GameObject[2];
        for (var i = 0; i < 2; i++)
        {
            // Spaces the slots two units apart: sausages at -4 and -2, steaks at 0 and 2.
            var sausage = MachineBench.Machine<SausageMachine>(parent, "Sausage" + i, GrillSprites.SausageSkeleton, -4f + (2f * i));
            sausage.id = machineId;
            sausage.plates = plates;
            counter.sausageMachines[i] = sausage;
            counter.sausageLocks[i] = new GameObject("SausageLock" + i, parent);
            var steak = MachineBench.Machine<GrillPorkMachine>(parent, "Steak" + i, GrillSprites.SteakSkeleton, 2f * i);
            steak.id = machineId;
            steak.plates = plates;
            counter.steakMachines[i] = steak;
            counter.steakLocks[i] = new GameObject("SteakLock" + i, parent);
        }
    }

    /// <summary>
    /// Relies on the sausage object being the first child of its grill, so call it only for a
    /// sausage grill.
    /// </summary>
    private static GameObject SausageOf(Machine grill) => grill.Transform.GetChild(0).GameObject;

    /// <summary>Records each burn message with the number of burned foods the level had counted when it arrived.</summary>
    private sealed class CountingProbe : IMessageHandle
    {
        private readonly GameController level;

        public CountingProbe(GameController level)
        {
            this.level = level;
            MessageManager.Instance!.AddSubcriber(VarloMessageType.OnConditionViolate, this);
            MessageManager.Instance.AddSubcriber(VarloMessageType.OnFoodBurned, this);
        }

        public List<(Message Message, int BurnedBefore)> Received { get; } = [];

        /// <summary>
        /// The count is copied on arrival; read after the burn, it would already include the meat
        /// and say nothing about the order.
        /// </summary>
        public void Handle(Message message) => Received.Add((message, level.burnedFoods.Count));
    }
}
