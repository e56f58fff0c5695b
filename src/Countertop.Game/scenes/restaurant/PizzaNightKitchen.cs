using System.Numerics;
using Countertop.Engine.Animation;
using Countertop.Engine.Core;
using Countertop.Engine.Input;
using Countertop.Game.Kitchen;

namespace Countertop.Game.Scenes;

/// <summary>
/// The kitchen of the Pizza Night event: pizzas as in the parlour (dough, sauce, mozzarella, ham and
/// pineapple onto pizza plates, then the oven), garlic bread from its own ovens onto wooden boards (the
/// mozzarella tray makes it cheesy) and red wine from the rack. Everything reads the event record.
/// </summary>
public static class PizzaNightKitchen
{
    public const int PlatesId = 52000;
    public const int OvenId = 52010;
    public const int GarlicOvenId = 52020;
    public const int WineRackId = 52030;
    public const int DoughId = 52100;
    public const int SauceId = 7;
    public const int MozzarellaId = 18;
    public const int HamId = 36;
    public const int PineappleId = 72;
    public const int GarlicBreadId = 52300;
    public const int RedWineId = 52200;

    public const int SaucedBase = 52107;
    public const int CheeseBase = 52118;
    public const int CheesePizza = 52125;
    public const int HamPizza = 52161;
    public const int PineapplePizza = 52197;
    public const int CheesyGarlicBread = 52318;

    private const float TopY = -2.75f;
    private const float BottomY = -4.3f;

    private static readonly float[] PlateX = [-5.75f, -4.3f, -2.85f, -1.4f];
    private static readonly float[] GarlicOvenX = [2.55f, 3.8f, 5.05f];
    private static readonly float[] BoardX = [4.05f, 5.25f, 6.45f];

    public static readonly int[] OvenMenu = [CheesePizza, HamPizza, PineapplePizza];

    /// <summary>Every dish of the kitchen, the steps on the way to a pizza included.</summary>
    public static readonly Template[] Dishes =
    [
        Pizza(DoughId, DoughId),
        Pizza(SaucedBase, DoughId, SauceId),
        Pizza(CheeseBase, DoughId, MozzarellaId),
        Pizza(CheesePizza, DoughId, SauceId, MozzarellaId),
        Pizza(HamPizza, DoughId, SauceId, MozzarellaId, HamId),
        Pizza(PineapplePizza, DoughId, SauceId, MozzarellaId, PineappleId),
        KitchenTemplates.Dish(new FoodBaseScriptableObject(GarlicBreadId, GarlicBreadId)),
        KitchenTemplates.Dish(new FoodBaseScriptableObject(CheesyGarlicBread, GarlicBreadId, MozzarellaId)),
        KitchenTemplates.Dish(new FoodBaseScriptableObject(RedWineId, RedWineId), isDrink: true, width: 0.55f, height: 0.8f),
    ];

    /// <summary>The dishes customers order (dough and half-made bases are never ordered).</summary>
    public static readonly Template[] Orders = [Dishes[3], Dishes[4], Dishes[5], Dishes[6], Dishes[7], Dishes[8]];

    public static readonly SkeletonData GarlicBread = TimedMachineSkeletons.Food(PizzaKitchenSprites.GarlicOvenFood);

    /// <summary>The evening oven's pizzas, skinned by their place on its menu.</summary>
    public static readonly SkeletonData OvenPizza = TimedMachineSkeletons.Food(PizzaKitchenSprites.NightOvenPizza);

    public static void Build(Transform? parent = null)
    {
        var kitchen = new GameObject("Kitchen", parent).Transform;
        KitchenScenery.WorldCanvas(parent);
        MachineBuild.Picture(kitchen, "Counter", PizzaKitchenSprites.Counter, new Vector3(0f, -3.35f, 2f), new Vector2(17.78f, 3.3f), KitchenLayers.Counter);
        new GameObject("FoodFactory", kitchen).AddComponent<FoodFactory>().foodPrefabs = Dishes;

        var oven = PizzaKitchenParts.Oven(kitchen, OvenId, DoughId, OvenMenu, new Vector3(0.45f, TopY + 0.05f, 0f), OvenPizza);
        var pizzaPlates = PizzaKitchenParts.PizzaPlates(kitchen, PlatesId, oven, KitchenScenery.Row(PlateX, TopY + 0.1f));
        PizzaKitchenParts.DoughDispenser(kitchen, DoughId, new Vector3(-7.65f, TopY, 0f), pizzaPlates);

        var boards = KitchenScenery.Plates(kitchen, "BreadBoard", PlatesId, KitchenScenery.Row(BoardX, BottomY + 0.05f), PizzaKitchenSprites.BreadBoard, new Vector2(1.1f, 0.75f));
        KitchenScenery.ShowPlatesByCount(kitchen, "BreadBoardCount", GarlicOvenId, boards);
        var garlicOvens = new Machine[GarlicOvenX.Length];
        for (var i = 0; i < garlicOvens.Length; i++)
        {
            garlicOvens[i] = GarlicOven(kitchen, i + 1, new Vector3(GarlicOvenX[i], TopY, 0f), boards);
        }

        KitchenScenery.ShowCopiesByCount(kitchen, "GarlicOvenCount", garlicOvens);
        KitchenScenery.Tray(kitchen, "GarlicBreadTray", GarlicBreadId, PizzaKitchenSprites.GarlicBreadTray, new Vector3(2.6f, BottomY, 0f), garlicOvens);

        KitchenScenery.Topping(kitchen, "SauceTray", SauceId, PizzaKitchenSprites.TomatoSauce, new Vector3(PlateX[0], BottomY, 0f), pizzaPlates);
        KitchenScenery.Topping(kitchen, "MozzarellaTray", MozzarellaId, PizzaKitchenSprites.Mozzarella, new Vector3(PlateX[1], BottomY, 0f), [.. pizzaPlates, .. boards]);
        KitchenScenery.Topping(kitchen, "HamTray", HamId, PizzaKitchenSprites.Ham, new Vector3(PlateX[2], BottomY, 0f), pizzaPlates);
        KitchenScenery.Topping(kitchen, "PineappleTray", PineappleId, PizzaKitchenSprites.Pineapple, new Vector3(PlateX[3], BottomY, 0f), pizzaPlates);

        var wine = DispenserBuilder.Wine(kitchen, "WineRack", WineRackId, RedWineId, new Vector3(7.55f, TopY, 0f));
        KitchenScenery.ShowCopiesByCount(kitchen, "WineRackCount", [wine]);
        KitchenScenery.Bin(kitchen, new Vector3(0.45f, BottomY, 0f));
    }

    /// <summary>A garlic bread oven: the toaster's cycle on the event record, filling the wooden boards.</summary>
    private static BreadMachine GarlicOven(Transform parent, int number, Vector3 at, ServePlateController[] boards)
    {
        var size = new Vector2(1.2f, 1.3f);
        var root = MachineBuild.Root(parent, "GarlicOven" + number, at, size: size);
        root.GetComponent<BoxCollider2D>()!.Enabled = false;
        var body = MachineBuild.Picture(root.Transform, "Body", PizzaKitchenSprites.GarlicOven + ".1", Vector3.Zero, size, KitchenLayers.Machine);
        var bread = MachineBuild.Skeleton(root.Transform, "GarlicBread", GarlicBread, new Vector3(0f, -0.05f, -0.1f), new Vector2(0.85f, 0.5f), KitchenLayers.MachineFood);
        MachineBuild.Animate(root, bread);

        var machine = root.AddComponent<BreadMachine>();
        machine.id = GarlicOvenId;
        machine.foodId = GarlicBreadId;
        machine.machineSprite = body;
        machine.machineSprites = KitchenSprites.ByLevel(PizzaKitchenSprites.GarlicOven);
        machine.clockPos = MachineBuild.ClockMarker(root.Transform);
        machine.clockPrefab = KitchenTemplates.Clock;
        machine.plates = boards;
        machine.instantCookEffect = KitchenTemplates.InstantCookEffect;
        machine.processSfx = KitchenSounds.ToasterStart;
        machine.completeSfx = KitchenSounds.ToasterReady;
        machine.burnSfx = KitchenSounds.FoodBurned;
        return machine;
    }

    private static Template Pizza(int id, params int[] ingredients) =>
        KitchenTemplates.Dish(new FoodBaseScriptableObject(id, ingredients), width: 1.15f, height: 0.85f);
}
