using System.Numerics;
using Countertop.Engine.Animation;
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

    private static readonly float[] GarlicOvenX = [2.55f, 3.8f, 5.05f];
    private static readonly float[] BoardX = [4.05f, 5.25f, 6.45f];
    private static readonly Vector2 GarlicOvenSize = new(1.2f, 1.3f);

    public static readonly int[] OvenMenu = [CheesePizza, HamPizza, PineapplePizza];

    public static readonly SkeletonData GarlicBread = TimedMachineSkeletons.Food(PizzaKitchenSprites.GarlicOvenFood);

    /// <summary>The evening oven's pizzas, skinned by their place on its menu.</summary>
    public static readonly SkeletonData OvenPizza = TimedMachineSkeletons.Food(PizzaKitchenSprites.NightOvenPizza);

    /// <summary>A garlic bread oven: the toaster's cycle, filling the wooden boards.</summary>
    private static readonly TimedLook GarlicOven = new(
        new SkeletonPart("GarlicBread", GarlicBread, new Vector3(0f, -0.05f, -0.1f), new Vector2(0.85f, 0.5f)),
        new PicturePart("Body", PizzaKitchenSprites.GarlicOven, Vector3.Zero, GarlicOvenSize, ByLevel: true),
        Size: GarlicOvenSize);

    /// <summary>Every dish of the kitchen; the dough and half-made bases are steps on the way to a pizza, never ordered.</summary>
    public static readonly KitchenPlan Plan = new(
        "EventRestaurant52",
        52,
        PizzaKitchenSprites.NightBackdrop,
        PizzaKitchenSprites.Counter,
        5,
        [
            Pizza(DoughId, DoughId) with { Ordered = false },
            Pizza(SaucedBase, DoughId, SauceId) with { Ordered = false },
            Pizza(CheeseBase, DoughId, MozzarellaId) with { Ordered = false },
            Pizza(CheesePizza, DoughId, SauceId, MozzarellaId),
            Pizza(HamPizza, DoughId, SauceId, MozzarellaId, HamId),
            Pizza(PineapplePizza, DoughId, SauceId, MozzarellaId, PineappleId),
            new(GarlicBreadId, [GarlicBreadId]),
            new(CheesyGarlicBread, [GarlicBreadId, MozzarellaId]),
            new(RedWineId, [RedWineId], IsDrink: true, Width: 0.55f, Height: 0.8f),
        ],
        [
            new OvenPlan("PizzaOven", OvenId, DoughId, OvenMenu, new Vector3(0.45f, PizzaCounter.TopY + 0.05f, 0f), OvenPizza),
            .. PizzaCounter.DoughAndPlates(PlatesId, DoughId),
            new PlateRowPlan("BreadBoard", PlatesId, StationPlan.Row(BoardX, PizzaCounter.BottomY + 0.05f), PizzaKitchenSprites.BreadBoard, new Vector2(1.1f, 0.75f), ShownBy: GarlicOvenId, CountName: "BreadBoardCount"),
            new TimedRowPlan("GarlicOven", TimedKind.Bread, GarlicOvenId, GarlicBreadId, StationPlan.Row(GarlicOvenX, PizzaCounter.TopY), ["BreadBoard"], GarlicOven),
            new TrayPlan("GarlicBreadTray", GarlicBreadId, PizzaKitchenSprites.GarlicBreadTray, new Vector3(2.6f, PizzaCounter.BottomY, 0f), "GarlicOven", PizzaCounter.TraySize),
            PizzaCounter.Topping("SauceTray", SauceId, PizzaKitchenSprites.TomatoSauce, 0),
            PizzaCounter.Topping("MozzarellaTray", MozzarellaId, PizzaKitchenSprites.Mozzarella, 1, "PizzaPlate", "BreadBoard"),
            PizzaCounter.Topping("HamTray", HamId, PizzaKitchenSprites.Ham, 2),
            PizzaCounter.Topping("PineappleTray", PineappleId, PizzaKitchenSprites.Pineapple, 3),
            new WinePlan("WineRack", WineRackId, RedWineId, new Vector3(7.55f, PizzaCounter.TopY, 0f), Counted: true),
            new BinPlan(new Vector3(0.45f, PizzaCounter.BottomY, 0f), PizzaCounter.BinSize),
        ],
        IsEvent: true);

    private static DishPlan Pizza(int id, params int[] ingredients) => new(id, ingredients, Width: 1.15f, Height: 0.85f);
}
