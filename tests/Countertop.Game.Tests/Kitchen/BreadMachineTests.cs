/*
 * Drives a toaster through its cycle of Standby, Working, Completed and Burned and checks what a
 * fill, a serve, a tap and the level's end do in those states. The tests build a kitchen fixture,
 * bring the machine to a state by a fill, by running to ready toast or by writing the state
 * directly, then step the host and read the machine back. Time is counted in frames, so a check
 * one frame before a deadline and another on it pin the deadline down. Boosters, the player's tier
 * and the level number are what the cases vary.
 */
using System.Numerics;
using Countertop.Game.Data;
using Countertop.Game.Kitchen;

namespace Countertop.Game.Tests.Kitchen;

public sealed class BreadMachineTests
{
    /// <summary>
    /// Frames in one second of game time. A frame of 1/64 s is exact in binary, so countdowns
    /// summed over many frames reach their end on a predictable frame.
    /// </summary>
    private const int Frames = 64;

    [Fact]
    public void A_fill_works_for_the_toasters_time_then_the_toast_is_ready_with_its_tap_area_on()
    {
        using var kitchen = new KitchenFixture();
        var toaster = kitchen.Toaster;
        Assert.Equal(3f, toaster.workDuration);
        Assert.False(toaster.boxCollider2D!.Enabled);

        Assert.True(toaster.FillIngredent());
        Assert.Equal(MachineStates.Working, toaster.state);
        // Work of 3 s is 192 frames: after 191 the machine must still be working, and the 192nd
        // completes it.
        kitchen.Host.Step((3 * Frames) - 1);
        Assert.Equal(MachineStates.Working, toaster.state);
        Assert.Equal(MachineClockController.WorkClock, toaster.activeClock!.currentActiveClock);
        kitchen.Host.Step();

        Assert.Equal(MachineStates.Completed, toaster.state);
        // The tap area was off before the fill and comes on with the ready food.
        Assert.True(toaster.boxCollider2D.Enabled);
        Assert.Equal(TimedBurnableMachine.ReadyAnimation, toaster.animationController!.skeletonAnimation!.GetCurrent(0)!.Animation);
    }

    [Theory]
    [InlineData(MachineStates.Working)]
    [InlineData(MachineStates.Completed)]
    [InlineData(MachineStates.Burned)]
    public void A_busy_machine_refuses_an_ingredient_and_changes_nothing(MachineStates busy)
    {
        using var kitchen = new KitchenFixture();
        var toaster = kitchen.Toaster;
        toaster.state = busy;
        // An arbitrary remaining time, neither zero nor the 3 s of a fresh fill, so a refused fill
        // that restarted the countdown would show.
        toaster.timeRemain = 2.5f;

        Assert.False(toaster.FillIngredent());

        Assert.Equal(busy, toaster.state);
        Assert.Equal(2.5f, toaster.timeRemain);
    }

    [Theory]
    [InlineData(-1, 23f)]
    [InlineData(0, 15f)]
    [InlineData(1, 12f)]
    public void Ready_food_burns_after_the_countdown_of_the_players_tier(int tier, float seconds)
    {
        using var kitchen = new KitchenFixture();
        var toaster = kitchen.ReadyToast();
        // In the fixture's starting chapter the burn time is 15 s; the cases below then move it to
        // 23 s for tier -1 and 12 s for tier 1, while tier 0 keeps 15 s.
        Assert.Equal(15f, toaster.burnTime);

        // The tier only moves the burn time outside the first restaurant.
        KitchenFixture.Data.currentChapter = 2;
        KitchenFixture.Data.GetGameData().playerTier = tier;
        // The ready toast is dropped by hand because a busy machine refuses a fill, and a second
        // round is needed for the new tier to show in the burn time.
        toaster.state = MachineStates.Standby;
        kitchen.ReadyToast();

        Assert.Equal(seconds, toaster.burnTime);
        // For tier 1 this is 12 * 64 - 1 = 767 frames, one short of the burn.
        kitchen.Host.Step((int)(seconds * Frames) - 1);
        Assert.Equal(MachineStates.Completed, toaster.state);
        kitchen.Host.Step();
        Assert.Equal(MachineStates.Burned, toaster.state);
    }

    /// <summary>
    /// At 64 frames a second, 31 frames are about 0.484 s and count as a quick second tap; 32
    /// frames are exactly 0.5 s and already come too late.
    /// </summary>
    [Theory]
    [InlineData(31, true)]
    [InlineData(32, false)]
    [InlineData(40, false)]
    public void Burned_food_goes_to_the_bin_only_on_a_second_tap_strictly_within_half_a_second(int framesBetween, bool tossed)
    {
        using var kitchen = new KitchenFixture();
        var toaster = kitchen.Toaster;
        toaster.state = MachineStates.Burned;

        // The first tap leaves the burned food in place and starts the half-second window.
        toaster.OnSelect();
        Assert.Equal(MachineStates.Burned, toaster.state);
        kitchen.Host.Step(framesBetween);
        toaster.OnSelect();

        Assert.Equal(tossed ? MachineStates.Standby : MachineStates.Burned, toaster.state);
        if (!tossed)
        {
            // That tap was a new first tap: one more quick tap throws the food away.
            kitchen.Host.Step(8);
            // ServeFood counts as a tap just as OnSelect does, and 8 frames (0.125 s) after the
            // late tap it falls inside the new window.
            Assert.True(toaster.ServeFood());
            Assert.Equal(MachineStates.Standby, toaster.state);
        }
    }

    [Fact]
    public void Instant_cook_makes_this_fill_and_every_later_fill_last_six_hundredths_of_a_second()
    {
        using var kitchen = new KitchenFixture(boosters: ItemType.Instant_Cook);
        var toaster = kitchen.Toaster;

        Assert.True(toaster.FillIngredent());
        Assert.Equal(TimedBurnableMachine.InstantCookSeconds, toaster.workDuration);
        Assert.NotNull(kitchen.Host.Named("InstantCookEffect"));
        // The shortened work of 0.06 s spans four frames: three give about 0.047 s and four give
        // 0.0625 s.
        kitchen.Host.Step(4);
        Assert.Equal(MachineStates.Completed, toaster.state);
        Assert.True(toaster.ServeFood());

        // The second fill shows that the booster replaced the work time for good and was not spent
        // on the first fill.
        Assert.True(toaster.FillIngredent());
        Assert.Equal(TimedBurnableMachine.InstantCookSeconds, toaster.timeRemain);
        kitchen.Host.Step(3);
        Assert.Equal(MachineStates.Working, toaster.state);
        kitchen.Host.Step();
        Assert.Equal(MachineStates.Completed, toaster.state);

        kitchen.Host.RunFor(2.1f);
        // Inactive objects are searched too, so an effect that was merely hidden would fail here.
        Assert.Null(kitchen.Host.Named("InstantCookEffect", includeInactive: true));
    }

    [Fact]
    public void Anti_overcook_hides_the_clock_of_ready_food_which_never_burns_and_still_serves()
    {
        using var kitchen = new KitchenFixture(boosters: ItemType.Anti_OverCook);
        var toaster = kitchen.ReadyToast();
        kitchen.Host.Step();
        var clock = toaster.activeClock!;
        // An index of -1 means that no clock is showing, which the check of the clock objects
        // below confirms.
        Assert.Equal(-1, clock.currentActiveClock);
        Assert.All(clock.clocks, c => Assert.False(c!.ActiveSelf));

        // A minute is four times the normal 15 s burn countdown, long enough to show that it is
        // not running unseen.
        kitchen.Host.RunFor(60f);
        Assert.Equal(MachineStates.Completed, toaster.state);
        Assert.Equal(-1, clock.currentActiveClock);

        Assert.True(toaster.ServeFood());
        Assert.Equal(1100, kitchen.Plate(1).activeFood!.FoodId);
    }

    [Fact]
    public void With_every_plate_full_a_tap_leaves_the_food_ready_and_its_burn_countdown_runs_on()
    {
        using var kitchen = new KitchenFixture();
        // Both plates are taken before the toast is ready, so the serve below finds no room.
        kitchen.Serve(1, 1100);
        kitchen.Serve(2, 1110);
        var toaster = kitchen.ReadyToast();
        kitchen.Host.RunFor(1f);
        var before = toaster.timeRemain;

        Assert.False(toaster.ServeFood());
        Assert.Equal(MachineStates.Completed, toaster.state);
        kitchen.Host.Step(Frames);
        // One second of frames after the refused tap must take one second off the countdown; a tap
        // that paused or restarted it would break this.
        Assert.Equal(before - 1f, toaster.timeRemain, 3);

        kitchen.Host.RunUntil(() => toaster.state == MachineStates.Burned, 15f, "the burn");
        // The refused serve and the burn leave the dish on the plate as it was.
        Assert.Equal(1110, kitchen.Plate(2).activeFood!.FoodId);
    }

    [Fact]
    public void A_refused_serve_then_the_burn_then_a_tap_within_half_a_second_throws_the_food_away()
    {
        using var kitchen = new KitchenFixture();
        kitchen.Serve(1, 1100);
        kitchen.Serve(2, 1100);
        var toaster = kitchen.ReadyToast();
        // Stopping with less than 0.2 s left puts the burn, and the tap after it, within half a
        // second of the refused serve.
        kitchen.Host.RunUntil(() => toaster.timeRemain < 0.2f, 20f, "the end of the burn countdown");

        // A refused serve of ready food still records its time as a first tap, which is why a
        // single tap on the burned food is enough below.
        Assert.False(toaster.ServeFood());
        kitchen.Host.RunUntil(() => toaster.state == MachineStates.Burned, 1f, "the burn");

        Assert.True(toaster.ServeFood());
        Assert.Equal(MachineStates.Standby, toaster.state);
    }

    /// <summary>
    /// Burning breaks the condition of level 13 but not that of level 1, so the same burn leads to
    /// different messages.
    /// </summary>
    [Theory]
    [InlineData(13, VarloMessageType.OnConditionViolate)]
    [InlineData(1, VarloMessageType.OnFoodBurned)]
    public void Burning_food_reports_a_broken_condition_or_the_burned_food_with_the_machine(int level, VarloMessageType expected)
    {
        using var kitchen = new KitchenFixture(level);
        var probe = new MessageProbe(VarloMessageType.OnConditionViolate, VarloMessageType.OnFoodBurned);
        var toaster = kitchen.ReadyToast();
        kitchen.Host.RunUntil(() => toaster.state == MachineStates.Burned, 16f, "the burn");

        // The probe listens for both types, so a single entry also proves that the other message
        // was not sent.
        var message = Assert.Single(probe.Received);
        Assert.Equal(expected, message.type);
        var condition = KitchenFixture.Levels.currentLevel!.conditionType![0];
        Assert.Equal(condition, message.data[0]);
        // The position sent lies one unit above the machine.
        Assert.Equal(toaster.Transform.Position + new Vector3(0f, 1f, 0f), message.data[1]);
        if (expected == VarloMessageType.OnConditionViolate)
        {
            // The violation carries the condition and the position; the burn message adds the
            // machine as a third entry.
            Assert.Equal(2, message.data.Length);
        }
        else
        {
            Assert.Equal(3, message.data.Length);
            Assert.Same(toaster, message.data[2]);
        }
    }

    [Fact]
    public void After_the_level_ends_countdowns_freeze_and_taps_are_ignored_but_a_direct_fill_still_starts()
    {
        using var kitchen = new KitchenFixture();
        var toaster = kitchen.Toaster;
        Assert.True(toaster.FillIngredent());
        // One second of the 3 s is used up first, so the frozen value differs from that of a fresh
        // fill.
        kitchen.Host.Step(Frames);
        MessageManager.Instance!.SendMessage(new Message(VarloMessageType.OnGameEnd));
        var left = toaster.timeRemain;

        kitchen.Host.RunFor(5f);
        Assert.Equal(MachineStates.Working, toaster.state);
        Assert.Equal(left, toaster.timeRemain);
        Assert.Equal(0f, toaster.animationController!.skeletonAnimation!.TimeScale);

        // The state is written by hand because the frozen countdown can no longer reach the burn.
        // Two taps in the same frame would otherwise throw the food away.
        toaster.state = MachineStates.Burned;
        toaster.OnSelect();
        toaster.OnSelect();
        Assert.Equal(MachineStates.Burned, toaster.state);

        toaster.state = MachineStates.Standby;
        Assert.True(toaster.FillIngredent());
        kitchen.Host.RunFor(5f);
        Assert.Equal(MachineStates.Working, toaster.state);
        // The fill sets the full work time, and five seconds later nothing has been taken off it.
        Assert.Equal(3f, toaster.timeRemain);

        // The animation started after the freeze stays frozen too.
        Assert.Equal(0f, toaster.animationController.skeletonAnimation.GetCurrent(0)!.TrackTime);
    }

    [Fact]
    public void Tossing_an_empty_machine_still_hands_its_food_to_the_bin()
    {
        using var kitchen = new KitchenFixture();
        var toaster = kitchen.Toaster;

        // TossFood does not ask whether there is food: called directly in Standby, it still opens
        // the bin with its sound and animation.
        toaster.TossFood();

        Assert.Equal(MachineStates.Standby, toaster.state);
        Assert.Contains(kitchen.Host.Sounds, s => s.Clip == KitchenSounds.BinOpen.Name);
        Assert.Equal(TrashBinController.OpenAnimation, kitchen.Bin.skeletonAnimation!.GetCurrent(0)!.Animation);
    }

    [Fact]
    public void A_machine_without_a_work_time_is_logged_and_its_food_is_ready_on_the_next_frame_without_a_broken_clock()
    {
        using var kitchen = new KitchenFixture(extra: _ => UnknownMachine());
        var machine = kitchen.Named<BreadMachine>("UnknownMachine");
        Assert.Equal(0f, machine.workDuration);
        // The missing work time is already logged while the kitchen is set up, before any fill.
        Assert.True(kitchen.Host.Log.Contains("Machine 999 has no work time; its food is ready at once"));

        Assert.True(machine.FillIngredent());
        kitchen.Host.Step();
        Assert.Equal(MachineStates.Completed, machine.state);
        kitchen.Host.Step();

        var clock = machine.activeClock!;
        Assert.Equal(MachineClockController.BurnClock, clock.currentActiveClock);
        // Zero divided by a zero duration gives NaN, so the clock's fill is tested for it after a
        // machine has worked for no time.
        Assert.False(float.IsNaN(clock.clockFillLayers[MachineClockController.BurnClock]!.FillAmount));
    }

    /// <summary>
    /// Builds a bare machine whose id, 999, has no work time on record. It gets a clock prefab,
    /// since the test reads the clock, but no skeleton is assigned to its animation controller.
    /// </summary>
    private static void UnknownMachine()
    {
        var node = new Countertop.Engine.Core.GameObject("UnknownMachine");
        node.AddComponent<MachineAnimationController>();
        var machine = node.AddComponent<BreadMachine>();
        machine.id = 999;
        machine.foodId = 1100;
        machine.clockPrefab = KitchenTemplates.Clock;
    }
}
