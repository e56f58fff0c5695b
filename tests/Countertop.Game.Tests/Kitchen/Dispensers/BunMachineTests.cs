/*
 * Checks a bun dispenser that puts a bun straight onto a free plate, with no fill or work time in
 * between. A small rig holds the dispenser and two plates, and a hook can change the records
 * during setup, which is how the ingredient level and the lock are varied. The tests press through
 * OnSelect and OnSelectUp, through a real tap or by calling ServeFood, then look at the plates,
 * tint and click sound.
 */
using System.Numerics;
using Countertop.Engine.Rendering;
using Countertop.Game.Data;
using Countertop.Game.Kitchen;
using Countertop.Game.Tests.Kitchen.Kinds;

namespace Countertop.Game.Tests.Kitchen.Dispensers;

public sealed class BunMachineTests
{
    private static MachineKindRig Kitchen(Action<DataController>? prepare = null) => new(
        parent =>
        {
            var plates = MachineKindRig.Plates(parent, "Plate", 2, new Vector3(-1f, -3f, 0f));
            DispenserBuilder.Bun(parent, "BunDispenser", MachineKindRig.Bun, new Vector3(-5f, -3f, 0f), plates);
        },
        prepare: prepare);

    private static BunMachine Dispenser(MachineKindRig rig) => rig.Named<BunMachine>("BunDispenser");

    /// <summary>
    /// The index counts from 0 while the object names count from 1, so index 0 is "Plate1".
    /// </summary>
    private static ServePlateController Plate(MachineKindRig rig, int index) => rig.Named<ServePlateController>("Plate" + (index + 1));

    /// <summary>
    /// The tint of a pressed dispenser, held from OnSelect until OnSelectUp turns it back to white.
    /// </summary>
    private static readonly Color Grey = new(128, 128, 128);

    [Fact]
    public void A_press_puts_a_bun_on_the_first_free_plate_and_with_every_plate_full_only_bounces_tints_and_clicks()
    {
        using var rig = Kitchen();
        var bun = Dispenser(rig);
        // Toast takes the first plate, so the first free one is the second.
        Assert.True(Plate(rig, 0).StoreCookedFood(MachineKindRig.Toast));
        var clicks = rig.CountSound(MachineKindSounds.BunTap.Name);

        bun.OnSelect();
        Assert.Equal(Grey, bun.ingredientSprite!.Tint);
        bun.OnSelectUp();
        Assert.Equal(Color.White, bun.ingredientSprite.Tint);
        Assert.Equal(MachineKindRig.Bun, Plate(rig, 1).activeFood!.FoodId);
        Assert.Equal(MachineKindRig.Toast, Plate(rig, 0).activeFood!.FoodId);

        var scale = bun.Transform.LocalScale;
        // This press is not released, so the tint is still grey when it is checked three frames
        // later.
        bun.OnSelect();
        rig.Host.Step(3);
        Assert.NotEqual(scale, bun.Transform.LocalScale);
        Assert.Equal(Grey, bun.ingredientSprite.Tint);
        Assert.Equal(clicks + 2, rig.CountSound(MachineKindSounds.BunTap.Name));
        // The toast and the first bun: the press with no free plate made no further food.
        Assert.Equal(2, rig.Host.FindAll<Food>().Count);
        Assert.False(bun.ServeFood());
        Assert.Equal(MachineStates.Standby, bun.state);
        Assert.False(bun.FillIngredent());
    }

    [Fact]
    public void A_tap_through_the_tap_area_serves_a_bun()
    {
        using var rig = Kitchen();

        Assert.True(rig.Host.Tap(Dispenser(rig)));

        Assert.Equal(MachineKindRig.Bun, Plate(rig, 0).activeFood!.FoodId);
        Assert.Equal(Color.White, Dispenser(rig).ingredientSprite!.Tint);
    }

    [Fact]
    public void The_bun_shows_the_picture_of_its_ingredient_level()
    {
        using var rig = Kitchen(d => d.SetIngredientLevel(MachineKindRig.Bun, 3));

        // The sprite name ends in the ingredient level, here ".3".
        Assert.Equal(DispenserSprites.Bun + ".3", Dispenser(rig).ingredientSprite!.SpriteId);
    }

    [Fact]
    public void A_dispenser_whose_bun_is_locked_stands_empty_and_ignores_presses()
    {
        // An unlock level of 20 lies beyond what this rig has reached, so the bun counts as
        // locked.
        using var rig = Kitchen(d => MachineKindRig.IngredientRecord(d, MachineKindRig.Bun).unlock = 20);
        var bun = Dispenser(rig);
        var clicks = rig.CountSound(MachineKindSounds.BunTap.Name);

        Assert.False(bun.isIngredientUnlocked);
        Assert.False(bun.Transform.GetChild(0).GameObject.ActiveSelf);
        bun.OnSelect();

        Assert.Equal(Color.White, bun.ingredientSprite!.Tint);
        Assert.Equal(clicks, rig.CountSound(MachineKindSounds.BunTap.Name));
        Assert.Null(Plate(rig, 0).activeFood);
    }

    [Fact]
    public void After_the_level_ends_presses_are_ignored_but_a_scripted_serve_still_places_a_bun()
    {
        using var rig = Kitchen();
        var bun = Dispenser(rig);
        MessageManager.Instance!.SendMessage(new Message(VarloMessageType.OnGameEnd));

        bun.OnSelect();
        Assert.Null(Plate(rig, 0).activeFood);

        // The level's end blocks the press handler, not ServeFood itself, so code that calls it
        // directly still gets a bun.
        Assert.True(bun.ServeFood());
        Assert.Equal(MachineKindRig.Bun, Plate(rig, 0).activeFood!.FoodId);
    }
}
