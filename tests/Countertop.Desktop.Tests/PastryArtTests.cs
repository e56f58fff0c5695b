/*
 * Checks that the art sets of three pastry kitchens together cover the ids those kitchens use.
 * Each test fills a new registry through Registry and then asks it for ids taken from the kitchen
 * plans or the sprite constants. No drawer is called.
 */
using System.Reflection;
using Countertop.Desktop.Art;
using Countertop.Engine.Rendering;
using Countertop.Game.Kitchen;
using Countertop.Game.Scenes;

namespace Countertop.Desktop.Tests;

/// <summary>The Dessert Parlour, the Paris Bistro and the Patisserie draw every dish and every picture of their kitchens.</summary>
public class PastryArtTests
{
    private static readonly ArtDrawer Placeholder = (in DrawCommand _, ScreenRect _, float _) => { };

    public static TheoryData<string> Kitchens => ["Restaurant9", "Restaurant3", "Restaurant6"];

    [Theory]
    [MemberData(nameof(Kitchens))]
    public void Every_dish_of_the_kitchen_has_its_own_picture(string kitchen)
    {
        var registry = Registry();
        // The last arm stands for Restaurant6. A kitchen added to Kitchens needs an arm of its
        // own, or it would be checked against the Patisserie's dishes.
        var dishes = kitchen switch
        {
            "Restaurant9" => DessertParlourKitchen.Plan.Dishes,
            "Restaurant3" => ParisBistroKitchen.Plan.Dishes,
            _ => PatisserieKitchen.Plan.Dishes,
        };

        Assert.All(dishes, d => Assert.True(registry.Contains(KitchenSprites.Dish(d.Id)), "no picture for dish " + d.Id));
    }

    [Fact]
    public void Every_kitchen_picture_and_skeleton_is_drawn_at_every_level_it_changes_by()
    {
        var registry = Registry();
        // Reflection picks up each public static field, so a new sprite id there is tested without
        // a change here; a field that is not a string would fail the cast. Ids shared with other
        // kitchens are listed by hand.
        var ids = typeof(PastryKitchenSprites).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(f => (string)f.GetValue(null)!)
            .Concat([
                TimedMachineSprites.WaffleBody, TimedMachineSprites.WaffleFood, TimedMachineSprites.CakeOven, TimedMachineSprites.CakeFood,
                TimedMachineSprites.CroissantFood, TimedMachineSprites.CroissantLock, TimedMachineSprites.WhippedCreamMixer,
                BatchMachineSprites.IceCreamBody, BatchMachineSprites.IceCreamFood, DrinkMachineSprites.SoupBody, DrinkMachineSprites.SoupPot,
                DispenserSprites.WineBody, DispenserSprites.WineBottle, DispenserSprites.WaterFront,
                KitchenSprites.Plate, KitchenSprites.EmptyTray, KitchenSprites.Counter, KitchenSprites.TrashBin,
            ]);

        // An id passes if it has art itself or art for all of its levels 1, 2 and 3; two levels
        // out of three are not enough.
        Assert.All(ids, id => Assert.True(
            registry.Contains(id) || (registry.Contains(id + ".1") && registry.Contains(id + ".2") && registry.Contains(id + ".3")),
            "no art for " + id));
    }

    /// <summary>The art sets a pastry kitchen draws from; registering them together also proves no id is claimed twice.</summary>
    private static ArtRegistry Registry()
    {
        // The tests ask Contains and not Find, because Find would answer a missing id with this
        // placeholder and hide the gap.
        var registry = new ArtRegistry(Placeholder, Placeholder);
        IArtSet[] sets = [new KitchenArt(), new MachineFamilyArt(), new MachineKindsArt(), new Restaurant9Art(), new Restaurant3Art(), new Restaurant6Art()];
        foreach (var set in sets)
        {
            set.Register(registry);
        }

        return registry;
    }
}
