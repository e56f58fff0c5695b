/*
 * Checks when the hand that hints at the next move appears and what it points at. The idle tests
 * use group "1" and let simulated time run against instructionTime, the moment from which idle
 * seconds are counted. The target tests use group "0", where idling alone shows nothing, so the
 * hand comes up only because they call CanEnableInstructionHand themselves and then read where it
 * stands. Orders, plates and the toaster's state together decide the target, so they are arranged
 * before a hint is asked for.
 */
using Countertop.Game.Kitchen;
using Countertop.Game.Level;
using static Countertop.Game.Tests.Hud.HintKitchen;

namespace Countertop.Game.Tests.Hud;

public sealed class IdleHintTests
{
    /// <summary>
    /// Both sides of the limit are sampled: the hand must still be off at about 7.95 s, and at
    /// about 8.05 s it may be on in group "1" only. Group "0" and a missing group must behave
    /// alike.
    /// </summary>
    [Theory]
    [InlineData("1", true)]
    [InlineData("0", false)]
    [InlineData(null, false)]
    public void The_hand_shows_after_eight_idle_seconds_only_in_the_hint_group_and_only_that_group_restarts_the_idle_time(string? group, bool hints)
    {
        using var k = new HintKitchen(group);
        k.CollectKitchen();
        // An ordered dish already on a plate guarantees that there is something to point at, so a
        // hidden hand can only come from the timing or the group.
        k.Seat(Dish(Toast));
        Assert.True(k.Plate(1).StoreCookedFood(Toast));
        var idleFrom = k.Controller.instructionTime;

        // Elapsed time is measured from instructionTime rather than from the start of the test,
        // because the setup may already have used part of the eight seconds.
        k.Host.RunUntil(() => k.Host.Runtime.Time.Time - idleFrom >= GameController.IdleHintSeconds - 0.05f, 10f, "almost eight idle seconds");
        Assert.False(k.HandShown);
        k.Host.RunFor(0.1f);
        Assert.Equal(hints, k.HandShown);

        k.PressSomewhere();
        Assert.False(k.HandShown);
        if (hints)
        {
            Assert.True(k.Controller.instructionTime > idleFrom);
        }
        else
        {
            // Outside the hint group the press must leave the value untouched, hence the exact
            // comparison.
            Assert.Equal(idleFrom, k.Controller.instructionTime);
        }
    }

    [Fact]
    public void A_press_puts_the_hand_away_and_it_comes_back_eight_seconds_after_the_last_press()
    {
        using var k = new HintKitchen("1");
        k.CollectKitchen();
        k.Seat(Dish(Toast));
        Assert.True(k.Plate(1).StoreCookedFood(Toast));
        k.Host.RunUntil(() => k.HandShown, 10f, "the hand");
        Assert.True(k.HandIsOn(k.Plate(1)));
        Assert.Equal(GameController.HandClick, k.HandAnimation);
        Assert.Equal(InstructionControllerZ, k.Hand.Transform.Position.Z);

        // The hand stands in the world: it does not ride on the HUD board that pops at every objective step.
        Assert.Null(k.Hand.Transform.Parent);

        k.Host.RunFor(3f);
        k.PressSomewhere();
        Assert.False(k.HandShown);
        // Read after the press, which has just restarted the idle time, so this is the start of
        // the second wait.
        var pressedAt = k.Controller.instructionTime;
        k.Host.RunUntil(() => k.HandShown, 10f, "the hand again");
        // The lower bound proves the wait began again in full; the extra 0.05 s allows for the
        // hand appearing on a whole frame.
        Assert.InRange(k.Host.Runtime.Time.Time - pressedAt, GameController.IdleHintSeconds, GameController.IdleHintSeconds + 0.05f);
    }

    [Fact]
    public void A_tutorial_level_never_shows_the_hand_though_presses_still_restart_the_idle_time()
    {
        using var k = new HintKitchen("1", tutorial: true);
        k.Host.RunFor(3.2f);
        // The controller gets one plate with an ordered dish on it, so a hint would be available
        // and only the tutorial flag can keep the hand off.
        k.Controller.plates = [k.Plate(1)];
        k.Seat(Dish(Toast));
        Assert.True(k.Plate(1).StoreCookedFood(Toast));
        k.Host.RunFor(GameController.IdleHintSeconds + 1f);
        Assert.False(k.HandShown);

        var before = k.Controller.instructionTime;
        k.PressSomewhere();
        Assert.True(k.Controller.instructionTime > before);
    }

    /// <summary>
    /// Two hints compete here: the toast on the plate can be served to the second guest, while the
    /// toast in the machine could become the base of the first guest's jam toast. Serving must win.
    /// </summary>
    [Fact]
    public void A_dish_on_a_plate_that_a_guest_waits_for_comes_before_every_other_hint()
    {
        using var k = new HintKitchen("0");
        k.CollectKitchen();
        k.Seat(Dish(JamToast), Dish(Toast));
        Assert.True(k.Toaster.FillIngredent());
        k.Host.RunUntil(() => k.Toaster.state == MachineStates.Completed, 20f, "the toast");
        Assert.True(k.Plate(1).StoreCookedFood(Toast));

        Assert.True(k.Controller.CanEnableInstructionHand());
        Assert.True(k.HandIsOn(k.Plate(1)));
        Assert.Equal(GameController.HandClick, k.HandAnimation);
    }

    /// <summary>
    /// Plain toast is not what the guest ordered, so the plate itself is no target; jam turns it
    /// into the order, and the hand goes to the jam tray.
    /// </summary>
    [Fact]
    public void A_plated_base_points_at_the_topping_tray_that_completes_the_order()
    {
        using var k = new HintKitchen("0");
        k.CollectKitchen();
        k.Seat(Dish(JamToast));
        Assert.True(k.Plate(1).StoreCookedFood(Toast));

        Assert.True(k.Controller.CanEnableInstructionHand());
        Assert.True(k.HandIsOn(k.JamTray));
    }

    /// <summary>
    /// One order is followed through three toaster states, and the target changes with each:
    /// Standby gives the bread tray, Completed gives the toaster, and Burned gives the toaster with
    /// the burned animation.
    /// </summary>
    [Fact]
    public void With_a_free_plate_the_hint_takes_the_finished_base_then_the_tray_of_the_idle_machine_then_the_burned_base()
    {
        using var k = new HintKitchen("0");
        k.CollectKitchen();
        k.Seat(Dish(JamToast));

        // Idle toaster, bread tray on the counter: start the toaster.
        Assert.True(k.Controller.CanEnableInstructionHand());
        Assert.True(k.HandIsOn(k.BreadTray));
        Assert.Equal(GameController.HandClick, k.HandAnimation);

        // The toast is ready: a base goes onto a plate, so the machine is found through the order, not as a finished product.
        Assert.True(k.Toaster.FillIngredent());
        k.Host.RunUntil(() => k.Toaster.state == MachineStates.Completed, 20f, "the toast");
        // The hand is put away first, so that the next checks see the result of the new call and
        // not the pose left by the previous one.
        k.Hand.TurnOff();
        Assert.True(k.Controller.CanEnableInstructionHand());
        Assert.True(k.HandIsOn(k.Toaster));
        Assert.Equal(GameController.HandClick, k.HandAnimation);

        // Left too long, it burns: clear it.
        k.Host.RunUntil(() => k.Toaster.state == MachineStates.Burned, 60f, "the toast to burn");
        k.Hand.TurnOff();
        Assert.True(k.Controller.CanEnableInstructionHand());
        Assert.True(k.HandIsOn(k.Toaster));
        Assert.Equal(GameController.HandClickBurned, k.HandAnimation);
    }

    [Fact]
    public void A_finished_product_that_is_no_trays_ingredient_is_pointed_at_before_the_order_icons_are_searched()
    {
        using var k = new HintKitchen("0");
        k.CollectKitchen();
        k.Seat(Dish(JamToast), Dish(Toast));
        // This id matches neither order, so the plate offers nothing to serve and the hint has to
        // look at the machines.
        Assert.True(k.Plate(1).StoreCookedFood(Toast + 20));
        Assert.True(k.Toaster.FillIngredent());
        k.Host.RunUntil(() => k.Toaster.state == MachineStates.Completed, 20f, "the toast");

        // Toast is the bread tray's own id: a base for a plate, found through the orders (a free plate takes it).
        Assert.True(k.Controller.CanEnableInstructionHand());
        Assert.True(k.HandIsOn(k.Toaster));

        // Without a tray of its id, the ordered toast is a finished product and is found first of all machines.
        k.Hand.TurnOff();
        // Emptying the tray list stops toast from counting as a tray's ingredient, and filling the
        // remaining plates removes the route through a free plate. Only the finished-product
        // search can still find the toaster.
        k.Controller.lstHolder = [];
        FillEveryPlate(k, Toast + 20);
        Assert.True(k.Controller.CanEnableInstructionHand());
        Assert.True(k.HandIsOn(k.Toaster));
    }

    /// <summary>
    /// Two dead ends are covered: no guest at all, and a guest whose order cannot progress although
    /// toast is ready, because no plate can take it.
    /// </summary>
    [Fact]
    public void Nothing_to_do_for_anyone_leaves_the_hand_off()
    {
        using var k = new HintKitchen("0");
        k.CollectKitchen();
        Assert.False(k.Controller.CanEnableInstructionHand());

        // Every plate holds a dish nobody ordered and no topping turns it into the order: no free plate, no hint.
        k.Seat(Dish(JamToast));
        FillEveryPlate(k, Toast + 20);
        Assert.True(k.Toaster.FillIngredent());
        k.Host.RunUntil(() => k.Toaster.state == MachineStates.Completed, 20f, "the toast");
        Assert.False(k.Controller.CanEnableInstructionHand());
        Assert.False(k.HandShown);
    }

    /// <summary>
    /// Written with its full namespace, because a bare Hud inside this namespace would mean the
    /// test namespace.
    /// </summary>
    private const float InstructionControllerZ = Countertop.Game.Level.Hud.InstructionController.HandZ;

    /// <summary>
    /// Takes away the free-plate route by putting the given dish on each empty plate. Occupied
    /// plates are skipped and keep their dish, so a test may prepare one beforehand.
    /// </summary>
    private static void FillEveryPlate(HintKitchen k, int dishId)
    {
        foreach (var plate in k.Controller.plates)
        {
            if (plate.activeFood is null)
            {
                Assert.True(plate.StoreCookedFood(dishId));
            }
        }
    }
}
