using System.Numerics;
using Countertop.Engine.Animation;
using Countertop.Game.Kitchen;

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

    public static readonly SkeletonData CrepeFood = TimedMachineSkeletons.Food(PastryKitchenSprites.CrepeFood);

    public static readonly SkeletonData MilkshakeDrink = DispenserBuilder.Drink(PastryKitchenSprites.MilkshakeDrink);

    private static readonly Vector3[] CupAt = PastryCounter.Row([5.6f, 6.75f, 7.9f], PastryCounter.LowerRow + 0.1f);
    private static readonly Vector3 IceCreamAt = new(6.75f, PastryCounter.UpperRow + 0.1f, 0f);
    private static readonly Vector3 BlendersAt = new(3.85f, PastryCounter.UpperRow + 0.1f, 0f);

    /// <summary>
    /// Every dish of the parlour; a dish id is the sum of its ingredient ids. Sundaes stand in cups and the
    /// milkshake is a drink handed straight over; the plain crepe is only a step on the way to a filled one.
    /// </summary>
    public static readonly KitchenPlan Plan = new(
        "Restaurant9",
        3,
        PastryKitchenSprites.DessertParlourBackdrop,
        KitchenSprites.Counter,
        Seats,
        [
            new(3200, [WaffleBatterId]),
            new(3203, [WaffleBatterId, SyrupId]),
            new(3204, [WaffleBatterId, StrawberryId]),
            new(3207, [WaffleBatterId, SyrupId, StrawberryId]),
            Sundae(3112, IceCreamId),
            Sundae(3116, IceCreamId, StrawberryId),
            Sundae(3120, IceCreamId, ChocolateId),
            Sundae(3124, IceCreamId, StrawberryId, ChocolateId),
            new(MilkshakeId, [MilkshakeId], IsDrink: true, Width: 0.7f, Height: 0.85f),
            new(3300, [CrepeBatterId], Ordered: false),
            new(3304, [CrepeBatterId, StrawberryId]),
            new(3308, [CrepeBatterId, ChocolateId]),
            new(3312, [CrepeBatterId, StrawberryId, ChocolateId]),
        ],
        [
            PlateRowPlan.ServePlates(PlatesMachineId, PastryCounter.PlateAt),
            new TimedRowPlan("WaffleIron", TimedKind.Waffle, WaffleIronId, WaffleBatterId, PastryCounter.Stations(PastryCounter.UpperRow), ["ServePlate"], WaffleIron),
            PastryCounter.Tray("BatterTray", WaffleBatterId, PastryKitchenSprites.WaffleBatterTray, PastryCounter.UpperRow, "WaffleIron"),
            new PlateRowPlan("IceCreamCup", IceCreamMachineId, CupAt, PastryKitchenSprites.Cup, PlateRowPlan.DefaultSize),
            new BatchPlan("IceCreamMachine", BatchKind.IceCream, IceCreamMachineId, IceCreamId, IceCreamAt, "IceCreamCup"),
            PastryCounter.Lock("IceCreamMachineLock", IceCreamMachineId, IceCreamAt, "IceCreamMachine/Body", "IceCreamMachine/IceCream"),
            new DrinkFrontPlan("MilkshakeFront", BlenderId, MilkshakeId, PastryKitchenSprites.MilkshakeBlender, MilkshakeDrink, BlendersAt),
            PastryCounter.Lock("MilkshakeFrontLock", BlenderId, BlendersAt),
            PastryCounter.Topping("SyrupTray", SyrupId, PastryKitchenSprites.SyrupTray, 0, ["ServePlate"]),
            PastryCounter.Topping("StrawberryTray", StrawberryId, PastryKitchenSprites.StrawberryTray, 1, ["ServePlate", "IceCreamCup"]),
            PastryCounter.Topping("ChocolateTray", ChocolateId, PastryKitchenSprites.ChocolateTray, 2, ["ServePlate", "IceCreamCup"]),
            new TimedRowPlan("CrepeGriddle", TimedKind.Croissant, CrepeGriddleId, CrepeBatterId, PastryCounter.Stations(PastryCounter.LowerRow), ["ServePlate"], CrepeGriddle, CopiesShow.CrepeCounters),
            PastryCounter.Lock("CrepeGriddleLock", CrepeGriddleId, new Vector3(PastryCounter.StationX[1], PastryCounter.LowerRow, 0f)),
            PastryCounter.Tray("CrepeTray", CrepeBatterId, PastryKitchenSprites.CrepeBatterTray, PastryCounter.LowerRow, "CrepeGriddle"),
            new BinPlan(new Vector3(2.1f, PastryCounter.LowerRow + 0.05f, 0f), PastryCounter.BinSize),
        ]);

    /// <summary>The waffle iron: its lid closes over the batter while it bakes.</summary>
    private static TimedLook WaffleIron => new(
        new SkeletonPart("Food", TimedMachineSkeletons.WaffleFood, new Vector3(0f, 0.05f, -0.1f), new Vector2(1.05f, 0.8f)),
        Lid: new SkeletonPart("Body", TimedMachineSkeletons.WaffleBody, new Vector3(0f, 0f, 0.05f), new Vector2(1.4f, 1.4f), KitchenLayers.Machine),
        Size: new Vector2(1.35f, 1.45f),
        ClockAt: new Vector3(0.55f, 0.8f, 0f));

    /// <summary>A crepe griddle: the croissant cycle; its tap area always stays on.</summary>
    private static TimedLook CrepeGriddle => PastryCounter.Timed(CrepeFood, new Vector3(0f, 0.1f, -0.1f), new Vector2(1.1f, 0.7f), PastryKitchenSprites.CrepeGriddle, tapOn: true);

    private static DishPlan Sundae(int dishId, params int[] ingredients) => new(dishId, ingredients, Width: 0.8f, Height: 0.85f);
}
