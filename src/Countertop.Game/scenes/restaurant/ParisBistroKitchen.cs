using System.Numerics;
using Countertop.Engine.Animation;
using Countertop.Engine.Core;
using Countertop.Game.Kitchen;
using Parts = Countertop.Game.Scenes.PastryKitchenParts;

namespace Countertop.Game.Scenes;

/// <summary>
/// The kitchen of the Paris Bistro (chapter 6): the dough tray feeding up to three croissant ovens (padlocks
/// over the ovens not bought yet), four serve plates, the glaze, almond and apricot trays, the soup pot that
/// fills its bowls by itself, the choux tray feeding the cream siphons, and the wine rack.
/// </summary>
public static class ParisBistroKitchen
{
    public const int Seats = 6;

    public const int PlatesMachineId = 600;
    public const int CroissantOvenId = 610;
    public const int SoupPotId = 620;
    public const int CreamSiphonId = 630;
    public const int WineRackId = 640;

    public const int CroissantDoughId = 6100;
    public const int ChocolateGlazeId = 28;
    public const int OnionSoupId = 6200;
    public const int AlmondId = 14;
    public const int ChouxPastryId = 6300;
    public const int ApricotJamId = 56;
    public const int RedWineId = 6400;

    private static readonly float[] StationX = [-6.6f, -5.2f, -3.8f];
    private static readonly float[] PlateX = [-2.35f, -1.0f, 0.35f, 1.7f];
    private static readonly float[] ToppingX = [-2.2f, -0.85f, 0.5f];
    private static readonly float[] BowlX = [3.3f, 4.45f, 5.6f];
    private const float TrayX = -8.0f;

    /// <summary>Every dish of the bistro; a dish id is the sum of its ingredient ids.</summary>
    public static readonly FoodBaseScriptableObject[] Recipes =
    [
        new(6100, CroissantDoughId),
        new(6114, CroissantDoughId, AlmondId),
        new(6128, CroissantDoughId, ChocolateGlazeId),
        new(6142, CroissantDoughId, AlmondId, ChocolateGlazeId),
        new(6156, CroissantDoughId, ApricotJamId),
        new(OnionSoupId, OnionSoupId),
        new(6300, ChouxPastryId),
        new(6314, ChouxPastryId, AlmondId),
        new(6328, ChouxPastryId, ChocolateGlazeId),
        new(RedWineId, RedWineId),
    ];

    /// <summary>The dish templates, in the order of <see cref="Recipes"/>.</summary>
    public static readonly Template[] Dishes = [.. Recipes.Select(DishTemplate)];

    public static readonly SkeletonData EclairFood = TimedMachineSkeletons.Food(PastryKitchenSprites.EclairFood);

    public static void Build(Transform? parent = null)
    {
        var kitchen = Parts.Kitchen(parent, Dishes);

        var plates = Parts.Plates(kitchen, "ServePlate", PlatesMachineId, PlateX, Parts.UpperRow + 0.3f);
        Parts.PlateCount(kitchen, PlatesMachineId, plates);

        CroissantStation(kitchen, plates);

        var siphons = Parts.Copies(kitchen, "CreamSiphon", StationX, Parts.LowerRow, (p, n, at) => CreamSiphon(p, n, at, plates));
        Parts.Count(kitchen, "CreamSiphon", siphons);
        Parts.LockSign(kitchen, "CreamSiphon", CreamSiphonId, new Vector3(StationX[1], Parts.LowerRow, 0f), new Vector2(1.1f, 1.1f));
        Parts.IngredientTray(kitchen, "ChouxTray", ChouxPastryId, PastryKitchenSprites.ChouxPastryTray, new Vector3(TrayX, Parts.LowerRow, 0f), siphons);

        Parts.Topping(kitchen, "GlazeTray", ChocolateGlazeId, PastryKitchenSprites.GlazeTray, new Vector3(ToppingX[0], Parts.LowerRow, 0f), plates);
        Parts.Topping(kitchen, "AlmondTray", AlmondId, PastryKitchenSprites.AlmondTray, new Vector3(ToppingX[1], Parts.LowerRow, 0f), plates);
        Parts.Topping(kitchen, "ApricotTray", ApricotJamId, PastryKitchenSprites.ApricotTray, new Vector3(ToppingX[2], Parts.LowerRow, 0f), plates);

        var bowls = Parts.Plates(kitchen, "SoupBowl", SoupPotId, BowlX, Parts.LowerRow + 0.1f, PastryKitchenSprites.Cup);
        var soup = DrinkMachineBuilder.Soup(kitchen, "SoupPot", SoupPotId, OnionSoupId, new Vector3(BowlX[1], Parts.UpperRow + 0.05f, 0f), bowls);
        Parts.LockSign(kitchen, "SoupPot", SoupPotId, soup.Transform.LocalPosition, new Vector2(1.1f, 1.1f), soup.machineBody!.GameObject, soup.Transform.Find("Soup")!.GameObject);

        var wine = DispenserBuilder.Wine(kitchen, "WineRack", WineRackId, RedWineId, new Vector3(7.4f, Parts.UpperRow + 0.05f, 0f));
        Parts.LockSign(kitchen, "WineRack", WineRackId, wine.Transform.LocalPosition, new Vector2(1.1f, 1.1f), wine.GameObject);

        Parts.Bin(kitchen, new Vector3(7.4f, Parts.LowerRow + 0.05f, 0f));
    }

    /// <summary>The soup stands in its bowl and the wine is a glass handed straight over; the rest lie on plates.</summary>
    private static Template DishTemplate(FoodBaseScriptableObject recipe) => recipe.ingredientIds[0] switch
    {
        RedWineId => KitchenTemplates.Dish(recipe, isDrink: true, width: 0.45f, height: 0.8f),
        OnionSoupId => KitchenTemplates.Dish(recipe, width: 0.95f, height: 0.75f),
        _ => KitchenTemplates.Dish(recipe),
    };

    /// <summary>The croissant ovens with a padlock over each oven the upgrade does not provide yet, and their dough tray.</summary>
    private static void CroissantStation(Transform kitchen, ServePlateController[] plates)
    {
        var ovens = Parts.Copies(kitchen, "CroissantOven", StationX, Parts.UpperRow, (p, n, at) => CroissantOven(p, n, at, plates));
        var locks = new GameObject[ovens.Length];
        for (var i = 0; i < locks.Length; i++)
        {
            locks[i] = Parts.Picture(kitchen, "CroissantOvenLock" + (i + 1), TimedMachineSprites.CroissantLock, new Vector3(StationX[i], Parts.UpperRow, -0.2f), new Vector2(1.2f, 1.2f), KitchenLayers.Dish).GameObject;
        }

        var shown = new GameObject("CroissantOvenCount", kitchen).AddComponent<CroissantMachineSpriteController>();
        shown.croissantMachines = ovens;
        shown.crepeLockSprites = locks;
        Parts.IngredientTray(kitchen, "DoughTray", CroissantDoughId, PastryKitchenSprites.CroissantDoughTray, new Vector3(TrayX, Parts.UpperRow, 0f), ovens);
    }

    /// <summary>A croissant oven: its tap area always stays on, and it never bounces.</summary>
    private static CroissantMachine CroissantOven(Transform parent, string name, Vector3 at, ServePlateController[] plates)
    {
        var root = Parts.TimedRoot(parent, name, at, TimedMachineSkeletons.CroissantFood, new Vector3(0f, -0.05f, -0.1f), new Vector2(0.95f, 0.65f), tapAreaOn: true);
        Parts.Body(root.Transform, PastryKitchenSprites.CroissantOven);
        var machine = Parts.Timed<CroissantMachine>(root, CroissantOvenId, CroissantDoughId);
        machine.plates = plates;
        return machine;
    }

    /// <summary>A cream siphon that fills choux pastry into eclairs: it takes every tap, so its tap area stays on.</summary>
    private static WhippedCreamMachine CreamSiphon(Transform parent, string name, Vector3 at, ServePlateController[] plates)
    {
        var root = Parts.TimedRoot(parent, name, at, EclairFood, new Vector3(0f, -0.3f, -0.1f), new Vector2(1.05f, 0.55f), tapAreaOn: true);
        var body = Parts.Body(root.Transform, TimedMachineSprites.WhippedCreamMixer + ".1");
        var machine = Parts.Timed<WhippedCreamMachine>(root, CreamSiphonId, ChouxPastryId);
        machine.machineSprite = body;
        machine.machineSprites = KitchenSprites.ByLevel(TimedMachineSprites.WhippedCreamMixer);
        machine.plates = plates;
        return machine;
    }
}
