using System.Numerics;
using Countertop.Engine.Animation;
using Countertop.Game.Kitchen;

namespace Countertop.Game.Scenes;

/// <summary>
/// The kitchen of the Patisserie (chapter 9): the sponge tray feeding up to three cake ovens, four serve
/// plates, the frosting, berry and caramel trays, the mousse chiller with its cups, the hot chocolate
/// dispensers behind one tap front and, from level 14, the choux bun tray feeding the cream siphons.
/// </summary>
public static class PatisserieKitchen
{
    public const int Seats = 6;

    public const int PlatesMachineId = 900;
    public const int CakeOvenId = 910;
    public const int MousseChillerId = 920;
    public const int HotChocolateId = 930;
    public const int CreamSiphonId = 940;

    public const int SpongeCakeId = 9100;
    public const int FrostingId = 19;
    public const int MousseId = 9200;
    public const int CocoaId = 9300;
    public const int BerriesId = 38;
    public const int ChouxBunId = 9400;
    public const int CaramelId = 76;

    public static readonly SkeletonData CreamPuffFood = TimedMachineSkeletons.Food(PastryKitchenSprites.CreamPuffFood);

    public static readonly SkeletonData MousseFood = MachineBuild.Data(
        PastryKitchenSprites.MousseFood,
        (BatchMachine.IdleAnimation, 1.2f),
        (BatchMachine.WorkingAnimation, 0.8f),
        (IceCreamMachine.FinishAnimation, 0.4f));

    public static readonly SkeletonData HotChocolateDrink = DispenserBuilder.Drink(PastryKitchenSprites.HotChocolateDrink);

    private static readonly Vector3[] CupAt = PastryCounter.Row([5.6f, 6.75f, 7.9f], PastryCounter.LowerRow + 0.1f);
    private static readonly Vector3 CocoaAt = new(3.85f, PastryCounter.UpperRow + 0.1f, 0f);

    /// <summary>Every dish of the patisserie; mousses stand in cups and the hot chocolate is a drink handed straight over.</summary>
    public static readonly KitchenPlan Plan = new(
        "Restaurant6",
        9,
        PastryKitchenSprites.PatisserieBackdrop,
        KitchenSprites.Counter,
        Seats,
        [
            new(9100, [SpongeCakeId]),
            new(9119, [SpongeCakeId, FrostingId]),
            new(9138, [SpongeCakeId, BerriesId]),
            new(9157, [SpongeCakeId, FrostingId, BerriesId]),
            Mousse(9200, MousseId),
            Mousse(9238, MousseId, BerriesId),
            Mousse(9276, MousseId, CaramelId),
            new(CocoaId, [CocoaId], IsDrink: true, Width: 0.7f, Height: 0.8f),
            new(9400, [ChouxBunId]),
            new(9476, [ChouxBunId, CaramelId]),
        ],
        [
            PlateRowPlan.ServePlates(PlatesMachineId, PastryCounter.PlateAt),
            new TimedRowPlan("CakeOven", TimedKind.Cake, CakeOvenId, SpongeCakeId, PastryCounter.Stations(PastryCounter.UpperRow), ["ServePlate"], CakeOven),
            PastryCounter.Tray("SpongeTray", SpongeCakeId, PastryKitchenSprites.SpongeTray, PastryCounter.UpperRow, "CakeOven"),
            new PlateRowPlan("MousseCup", MousseChillerId, CupAt, PastryKitchenSprites.Cup, PlateRowPlan.DefaultSize),
            new BatchPlan("MousseChiller", BatchKind.Mousse, MousseChillerId, MousseId, new Vector3(6.75f, PastryCounter.UpperRow + 0.1f, 0f), "MousseCup", Food: MousseFood, Body: PastryKitchenSprites.MousseChiller),
            new DrinkFrontPlan("HotChocolateFront", HotChocolateId, CocoaId, PastryKitchenSprites.HotChocolateDispenser, HotChocolateDrink, CocoaAt),
            PastryCounter.Lock("HotChocolateFrontLock", HotChocolateId, CocoaAt),
            new TimedRowPlan("CreamSiphon", TimedKind.WhippedCream, CreamSiphonId, ChouxBunId, PastryCounter.Stations(PastryCounter.LowerRow), ["ServePlate"], CreamSiphon),
            PastryCounter.Lock("CreamSiphonLock", CreamSiphonId, new Vector3(PastryCounter.StationX[1], PastryCounter.LowerRow, 0f)),
            PastryCounter.Tray("ChouxBunTray", ChouxBunId, PastryKitchenSprites.ChouxBunTray, PastryCounter.LowerRow, "CreamSiphon"),
            PastryCounter.Topping("FrostingTray", FrostingId, PastryKitchenSprites.FrostingTray, 0, ["ServePlate"]),
            PastryCounter.Topping("BerriesTray", BerriesId, PastryKitchenSprites.BerriesTray, 1, ["ServePlate", "MousseCup"]),
            PastryCounter.Topping("CaramelTray", CaramelId, PastryKitchenSprites.CaramelTray, 2, ["ServePlate", "MousseCup"]),
            new BinPlan(new Vector3(2.1f, PastryCounter.LowerRow + 0.05f, 0f), PastryCounter.BinSize),
        ]);

    /// <summary>A cake oven: the cake's frosting shows the oven's level; its tap area opens when a cake is ready.</summary>
    private static TimedLook CakeOven => PastryCounter.Timed(TimedMachineSkeletons.CakeFood, new Vector3(0f, 0.05f, -0.1f), new Vector2(0.9f, 0.8f), TimedMachineSprites.CakeOven, tapOn: false);

    /// <summary>A cream siphon that fills choux buns into cream puffs: it takes every tap, so its tap area stays on.</summary>
    private static TimedLook CreamSiphon => PastryCounter.Timed(CreamPuffFood, new Vector3(0f, -0.3f, -0.1f), new Vector2(0.9f, 0.6f), TimedMachineSprites.WhippedCreamMixer, tapOn: true, bodyByLevel: true);

    private static DishPlan Mousse(int dishId, params int[] ingredients) => new(dishId, ingredients, Width: 0.8f, Height: 0.85f);
}
