using System.Numerics;
using Countertop.Engine.Animation;
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Game.Kitchen;
using Parts = Countertop.Game.Scenes.PastryKitchenParts;

namespace Countertop.Game.Scenes;

/// <summary>
/// The kitchen of the Dessert Parlour (chapter 3): the batter tray feeding up to three waffle irons, four serve
/// plates, the syrup, strawberry and chocolate trays, the ice-cream machine with its cups, the milkshake
/// blenders behind one tap front and, from level 30, the crepe griddles with their own batter tray.
/// </summary>
public static class DessertParlourKitchen
{
    public const int Seats = 5;

    public const int PlatesMachineId = 300;
    public const int WaffleIronId = 310;
    public const int IceCreamMachineId = 320;
    public const int CrepeGriddleId = 330;
    public const int BlenderId = 340;

    public const int WaffleBatterId = 3200;
    public const int SyrupId = 3;
    public const int StrawberryId = 4;
    public const int ChocolateId = 8;
    public const int IceCreamId = 3112;
    public const int MilkshakeId = 3400;
    public const int CrepeBatterId = 3300;

    private static readonly float[] StationX = [-6.6f, -5.2f, -3.8f];
    private static readonly float[] PlateX = [-2.35f, -1.0f, 0.35f, 1.7f];
    private static readonly float[] ToppingX = [-2.2f, -0.85f, 0.5f];
    private static readonly float[] CupX = [5.6f, 6.75f, 7.9f];
    private const float TrayX = -8.0f;

    /// <summary>Every dish of the parlour; a dish id is the sum of its ingredient ids.</summary>
    public static readonly FoodBaseScriptableObject[] Recipes =
    [
        new(3200, WaffleBatterId),
        new(3203, WaffleBatterId, SyrupId),
        new(3204, WaffleBatterId, StrawberryId),
        new(3207, WaffleBatterId, SyrupId, StrawberryId),
        new(3112, IceCreamId),
        new(3116, IceCreamId, StrawberryId),
        new(3120, IceCreamId, ChocolateId),
        new(3124, IceCreamId, StrawberryId, ChocolateId),
        new(MilkshakeId, MilkshakeId),
        new(3300, CrepeBatterId),
        new(3304, CrepeBatterId, StrawberryId),
        new(3308, CrepeBatterId, ChocolateId),
        new(3312, CrepeBatterId, StrawberryId, ChocolateId),
    ];

    /// <summary>The dish templates, in the order of <see cref="Recipes"/>.</summary>
    public static readonly Template[] Dishes = [.. Recipes.Select(DishTemplate)];

    /// <summary>The dishes customers order: the plain crepe is only a step on the way to a filled one.</summary>
    public static readonly Template[] OrderedDishes = [.. Dishes.Where((_, i) => Recipes[i].foodId != CrepeBatterId)];

    public static readonly SkeletonData CrepeFood = TimedMachineSkeletons.Food(PastryKitchenSprites.CrepeFood);

    public static readonly SkeletonData MilkshakeDrink = MachineBuild.Data(
        PastryKitchenSprites.MilkshakeDrink,
        (WaterMachine.IdleAnimation, 1f),
        (WaterMachine.BrewingAnimation, 0.8f),
        (WaterMachine.ReadyAnimation, 0.5f));

    public static void Build(Transform? parent = null)
    {
        var kitchen = Parts.Kitchen(parent, Dishes);

        var plates = Parts.Plates(kitchen, "ServePlate", PlatesMachineId, PlateX, Parts.UpperRow + 0.3f);
        Parts.PlateCount(kitchen, PlatesMachineId, plates);

        var irons = Parts.Copies(kitchen, "WaffleIron", StationX, Parts.UpperRow, (p, n, at) => WaffleIron(p, n, at, plates));
        Parts.Count(kitchen, "WaffleIron", irons);
        Parts.IngredientTray(kitchen, "BatterTray", WaffleBatterId, PastryKitchenSprites.WaffleBatterTray, new Vector3(TrayX, Parts.UpperRow, 0f), irons);

        var cups = Parts.Plates(kitchen, "IceCreamCup", IceCreamMachineId, CupX, Parts.LowerRow + 0.1f, PastryKitchenSprites.Cup);
        var iceCream = BatchMachineBuilder.IceCream(kitchen, "IceCreamMachine", IceCreamMachineId, IceCreamId, new Vector3(CupX[1], Parts.UpperRow + 0.1f, 0f), cups);
        Parts.LockSign(kitchen, "IceCreamMachine", IceCreamMachineId, iceCream.Transform.LocalPosition, new Vector2(1.1f, 1.1f), iceCream.machineBody!.GameObject, iceCream.Transform.Find("IceCream")!.GameObject);

        var blenders = DispenserBuilder.WaterFront(kitchen, "MilkshakeFront", BlenderId, MilkshakeId, PastryKitchenSprites.MilkshakeBlender, MilkshakeDrink, new Vector3(3.85f, Parts.UpperRow + 0.1f, 0f));
        Parts.LockSign(kitchen, "MilkshakeFront", BlenderId, blenders.Transform.LocalPosition, new Vector2(1.1f, 1.1f));

        var withCups = plates.Concat(cups).ToArray();
        Parts.Topping(kitchen, "SyrupTray", SyrupId, PastryKitchenSprites.SyrupTray, new Vector3(ToppingX[0], Parts.LowerRow, 0f), plates);
        Parts.Topping(kitchen, "StrawberryTray", StrawberryId, PastryKitchenSprites.StrawberryTray, new Vector3(ToppingX[1], Parts.LowerRow, 0f), withCups);
        Parts.Topping(kitchen, "ChocolateTray", ChocolateId, PastryKitchenSprites.ChocolateTray, new Vector3(ToppingX[2], Parts.LowerRow, 0f), withCups);

        CrepeStation(kitchen, plates);
        Parts.Bin(kitchen, new Vector3(2.1f, Parts.LowerRow + 0.05f, 0f));
    }

    /// <summary>Sundaes stand in cups and the milkshake is a drink handed straight over; the rest lie on plates.</summary>
    private static Template DishTemplate(FoodBaseScriptableObject recipe) => recipe.ingredientIds[0] switch
    {
        MilkshakeId => KitchenTemplates.Dish(recipe, isDrink: true, width: 0.7f, height: 0.85f),
        IceCreamId => KitchenTemplates.Dish(recipe, width: 0.8f, height: 0.85f),
        _ => KitchenTemplates.Dish(recipe),
    };

    private static WaffleMachine WaffleIron(Transform parent, string name, Vector3 at, ServePlateController[] plates)
    {
        var root = Parts.TimedRoot(parent, name, at, TimedMachineSkeletons.WaffleFood, new Vector3(0f, 0.05f, -0.1f), new Vector2(1.05f, 0.8f), tapAreaOn: false);
        var lid = Parts.BodySkeleton(root.Transform, TimedMachineSkeletons.WaffleBody, new Vector2(1.4f, 1.4f));
        var machine = Parts.Timed<WaffleMachine>(root, WaffleIronId, WaffleBatterId);
        machine.machineBodyAnimation = lid;
        machine.plates = plates;
        return machine;
    }

    /// <summary>The crepe griddles, their counter (one picture per number of griddles) and their batter tray.</summary>
    private static void CrepeStation(Transform kitchen, ServePlateController[] plates)
    {
        var griddles = Parts.Copies(kitchen, "CrepeGriddle", StationX, Parts.LowerRow, (p, n, at) => CrepeGriddle(p, n, at, plates));
        var counters = new SpriteRenderer[griddles.Length];
        for (var i = 0; i < counters.Length; i++)
        {
            var middle = (StationX[0] + StationX[i]) / 2f;
            counters[i] = Parts.Picture(kitchen, "CrepeCounter" + (i + 1), PastryKitchenSprites.CrepeCounter + "." + (i + 1), new Vector3(middle, Parts.LowerRow - 0.45f, 0.2f), new Vector2(1.4f * (i + 1), 0.5f), KitchenLayers.Base);
        }

        var shown = new GameObject("CrepeGriddleCount", kitchen).AddComponent<CrepeMachineSpriteController>();
        shown.crepeMachines = griddles;
        shown.crepeSprites = counters;
        Parts.LockSign(kitchen, "CrepeGriddle", CrepeGriddleId, new Vector3(StationX[1], Parts.LowerRow, 0f), new Vector2(1.1f, 1.1f));
        Parts.IngredientTray(kitchen, "CrepeTray", CrepeBatterId, PastryKitchenSprites.CrepeBatterTray, new Vector3(TrayX, Parts.LowerRow, 0f), griddles);
    }

    /// <summary>A crepe griddle: the croissant cycle; its tap area always stays on.</summary>
    private static CroissantMachine CrepeGriddle(Transform parent, string name, Vector3 at, ServePlateController[] plates)
    {
        var root = Parts.TimedRoot(parent, name, at, CrepeFood, new Vector3(0f, 0.1f, -0.1f), new Vector2(1.1f, 0.7f), tapAreaOn: true);
        Parts.Body(root.Transform, PastryKitchenSprites.CrepeGriddle);
        var machine = Parts.Timed<CroissantMachine>(root, CrepeGriddleId, CrepeBatterId);
        machine.plates = plates;
        return machine;
    }
}
