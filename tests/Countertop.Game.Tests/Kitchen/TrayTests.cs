/*
 * Checks how ingredient trays answer a tap: the tint, the bounce, the click and which machine is
 * started, and also which machine copies, counter pictures and trays are shown. Tests drive a
 * KitchenFixture either through pointer input, which goes through the tint, or by calling
 * AddIngredient directly, which skips it. Clicks and Bounces read the outcome from the recorded
 * sounds and the tray's scale; Bounces also moves the game on, so its place among the asserts
 * matters.
 */
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Game.Kitchen;
using Countertop.Game.Scenes;

namespace Countertop.Game.Tests.Kitchen;

public sealed class TrayTests
{
    private static readonly Color Grey = new(128, 128, 128);

    /// <summary>
    /// Counts over the whole run of the fixture, not since the last tap, so a test expecting 1 also
    /// proves that earlier taps made no click.
    /// </summary>
    private static int Clicks(KitchenFixture kitchen) => kitchen.Host.Sounds.Count(s => s.Clip == KitchenSounds.TrayClick.Name);

    /// <summary>
    /// Steps three frames before looking, because the scale needs time to grow past 1; timers such
    /// as a toaster's run on meanwhile.
    /// </summary>
    private static bool Bounces(KitchenFixture kitchen, Component tray)
    {
        kitchen.Host.Step(3);
        return tray.Transform.LocalScale.X > 1f;
    }

    [Fact]
    public void A_locked_tray_shows_its_padlock_and_a_tap_on_it_only_tints_it_while_pressed()
    {
        using var kitchen = new KitchenFixture();
        var butter = kitchen.Named<ToppingIngredient>("ButterTray");
        kitchen.Serve(1, 1100);
        Assert.False(butter.isIngredientUnlocked);
        Assert.False(butter.Transform.GetChild(0).GameObject.ActiveSelf);
        Assert.True(butter.Transform.Find(TraySetUp.LockName)!.GameObject.ActiveSelf);
        Assert.False(kitchen.Named<ToppingIngredient>("JamTray").Transform.Find(TraySetUp.LockName)!.GameObject.ActiveSelf);

        // Press and release are sent separately with a frame after each, so the grey tint can be
        // seen while the pointer is still down.
        kitchen.Host.Runtime.Input.PointerDown(butter.GetComponent<Countertop.Engine.Input.Collider2D>()!.WorldCenter);
        kitchen.Host.Step();
        Assert.Equal(Grey, butter.spriteRenderer!.Tint);
        kitchen.Host.Runtime.Input.PointerUp(butter.GetComponent<Countertop.Engine.Input.Collider2D>()!.WorldCenter);
        kitchen.Host.Step();

        Assert.Equal(Color.White, butter.spriteRenderer.Tint);
        Assert.False(Bounces(kitchen, butter));
        // Plate 1 still holds 1100, the food served at the start, so the tap added no butter to
        // it.
        Assert.Equal(1100, kitchen.Plate(1).activeFood!.FoodId);
    }

    [Fact]
    public void A_tray_whose_machines_are_all_busy_still_bounces_and_clicks_but_starts_nothing()
    {
        using var kitchen = new KitchenFixture();
        Assert.True(kitchen.Toaster.FillIngredent());
        kitchen.Host.Step(10);
        var left = kitchen.Toaster.timeRemain;

        Assert.True(kitchen.Host.Tap(kitchen.BreadTray));

        Assert.Equal(1, Clicks(kitchen));
        Assert.True(Bounces(kitchen, kitchen.BreadTray));
        // The toaster lost only the time that passed: five frames of 1/64 second, three of them
        // from Bounces and the other two from the tap. A refill would have reset the timer and
        // broken this sum.
        Assert.Equal(left - (5f / 64f), kitchen.Toaster.timeRemain, 4);
    }

    [Fact]
    public void One_tap_starts_only_the_first_free_machine_and_machines_under_an_inactive_parent_are_skipped()
    {
        using var kitchen = new KitchenFixture(
            prepare: d => d.SetMachineLevel(BreakfastCafeKitchen.ToasterId, 2),
            extra: _ =>
            {
                var hidden = new GameObject("HiddenShelf");
                var machine = new GameObject("HiddenToaster", hidden.Transform).AddComponent<BreadMachine>();
                machine.id = BreakfastCafeKitchen.ToasterId;
                // Only the parent is switched off, so the machine keeps ActiveSelf true while
                // being inactive in the hierarchy.
                hidden.SetActive(false);
            });
        var first = kitchen.Toaster;
        var second = kitchen.Named<BreadMachine>("Toaster2");
        var hiddenToaster = kitchen.Named<BreadMachine>("HiddenToaster");
        Assert.True(second.GameObject.ActiveInHierarchy);
        Assert.True(hiddenToaster.GameObject.ActiveSelf);
        // The hidden toaster comes first on purpose: a tray that checked only ActiveSelf would
        // start it instead of the first visible one.
        kitchen.BreadTray.machines = [hiddenToaster, first, second];

        kitchen.BreadTray.AddIngredient();
        Assert.Equal(MachineStates.Standby, hiddenToaster.state);
        Assert.Equal(MachineStates.Working, first.state);
        Assert.Equal(MachineStates.Standby, second.state);

        // The first toaster is now working, so the same call moves on to the second.
        kitchen.BreadTray.AddIngredient();
        Assert.Equal(MachineStates.Working, second.state);
    }

    [Fact]
    public void A_topping_nothing_accepts_bounces_silently_and_a_tutorials_direct_tap_bounces_and_clicks_without_a_tint()
    {
        using var kitchen = new KitchenFixture();
        // Plate 1 is empty, so the jam has nothing to go on.
        kitchen.JamTray.AddIngredient();
        Assert.True(Bounces(kitchen, kitchen.JamTray));
        Assert.Null(kitchen.Plate(1).activeFood);
        Assert.DoesNotContain(kitchen.Host.Sounds, s => s.Clip == KitchenSounds.PlateAdd.Name);

        kitchen.Host.RunFor(0.5f);
        kitchen.BreadTray.AddIngredient();
        Assert.Equal(Color.White, kitchen.BreadTray.spriteRenderer!.Tint);
        // The single click belongs to the bread tray; the jam tap before it added none.
        Assert.Equal(1, Clicks(kitchen));
        Assert.True(Bounces(kitchen, kitchen.BreadTray));
        kitchen.Host.RunFor(0.5f);
        Assert.Equal(1f, kitchen.BreadTray.Transform.LocalScale.X);
    }

    [Fact]
    public void Copies_and_the_one_counter_picture_follow_the_machine_count_and_a_locked_asparagus_tray_hides()
    {
        using var kitchen = new KitchenFixture(
            prepare: d => d.SetMachineLevel(BreakfastCafeKitchen.ToasterId, 2),
            extra: _ =>
            {
                var machines = new Machine[3];
                var pictures = new SpriteRenderer[3];
                for (var i = 0; i < 3; i++)
                {
                    machines[i] = new GameObject("Copy" + i).AddComponent<BreadMachine>();
                    machines[i].id = BreakfastCafeKitchen.ToasterId;
                    pictures[i] = new GameObject("Picture" + i).AddComponent<SpriteRenderer>();
                }

                var display = new GameObject("Copies").AddComponent<CrepeMachineSpriteController>();
                display.crepeMachines = machines;
                display.crepeSprites = pictures;
                new GameObject("Asparagus").AddComponent<AsparagusIngredientPlate>().foodId = BreakfastCafeKitchen.HoneyId;
            });

        // The lookup must include inactive objects, since half of the checks below are about
        // hidden ones.
        bool Shown(string name) => kitchen.Host.Named(name, includeInactive: true)!.ActiveSelf;
        Assert.True(Shown("Copy0"));
        Assert.True(Shown("Copy1"));
        Assert.False(Shown("Copy2"));
        Assert.False(Shown("Picture0"));
        // With two toasters owned, copies 0 and 1 are shown but just one picture, the one at index
        // 1, which is the count less one.
        Assert.True(Shown("Picture1"));
        Assert.False(Shown("Picture2"));
        Assert.False(Shown("Asparagus"));
    }
}
