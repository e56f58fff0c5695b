using System.Numerics;
using Countertop.Engine.Animation;
using Countertop.Game.Kitchen;

namespace Countertop.Game.Scenes;

/// <summary>
/// The kitchen of the Fine Dining along the bottom of the screen. Top row: up to three roast ovens fed by the
/// chicken tray, up to four china serve plates, up to three foie gras pans fed by their own tray, and the wine
/// cellar. Bottom row: the chicken tray, the gravy, truffle and asparagus garnish trays, the trash bin, the
/// foie gras tray, and the asparagus steamer with its own long dishes. Copies, plates and stations follow the
/// upgrades and the level's unlocks; the truffle tray also tops the steamed asparagus.
/// </summary>
public static class FineDiningKitchen
{
    public const int PlatesMachineId = 11000;
    public const int RoastOvenId = 11010;
    public const int FoieGrasPanId = 11020;
    public const int WineCellarId = 11030;
    public const int SteamerId = 11040;

    public const int ChickenId = 11100;
    public const int GravyId = 23;
    public const int FoieGrasId = 11200;
    public const int RedWineId = 11300;
    public const int TruffleId = 46;
    public const int AsparagusId = 11400;

    private const float TopY = -2.75f;
    private const float BottomY = -4.3f;

    private static readonly float[] OvenX = [-8.05f, -6.8f, -5.55f];
    private static readonly float[] PlateX = [-4.15f, -2.95f, -1.75f, -0.55f];
    private static readonly float[] PanX = [0.75f, 1.95f, 3.15f];
    private static readonly float[] SteamerPlateX = [5.55f, 6.75f, 7.95f];

    private static readonly Vector2 MachineSize = new(1.2f, 1.3f);
    private static readonly Vector2 TraySize = new(1.35f, 1.15f);
    private static readonly Vector2 BinSize = new(1.05f, 1.3f);

    public static readonly SkeletonData OvenBody = new SkeletonData(FineDiningSprites.RoastOvenBody)
        .WithAnimation(TimedBurnableMachine.IdleAnimation, 1.5f)
        .WithAnimation(TimedBurnableMachine.WorkingAnimation, 0.8f)
        .WithAnimation(TimedBurnableMachine.ReadyAnimation, 0.5f)
        .WithAnimation(StewchickenMachine.BodySettledAnimation, 0.6f)
        .WithSkins("1", "2", "3");

    public static readonly SkeletonData OvenChicken = new SkeletonData(FineDiningSprites.RoastOvenFood)
        .WithAnimation(TimedBurnableMachine.IdleAnimation, 1.2f)
        .WithAnimation(StewchickenMachine.FoodCookingAnimation, 0.8f)
        .WithAnimation(StewchickenMachine.FoodReadyAnimation, 0.9f)
        .WithAnimation(StewchickenMachine.FoodBurnedAnimation, 1.1f)
        .WithSkins("1", "2", "3");

    public static readonly SkeletonData PanFoieGras = TimedMachineSkeletons.Food(FineDiningSprites.FoieGrasFood);

    public static readonly SkeletonData SteamerBasket = MachineBuild.Data(
        FineDiningSprites.SteamerBody, (BatchMachine.IdleAnimation, 1.2f), (BatchMachine.WorkingAnimation, 0.8f));

    public static readonly SkeletonData SteamerAsparagus = MachineBuild.Data(
        FineDiningSprites.SteamerFood, (BatchMachine.IdleAnimation, 1.2f), (BatchMachine.WorkingAnimation, 0.7f));

    /// <summary>A roast oven: body picture by level, the door-and-fire skeleton over it and the chicken inside.</summary>
    private static readonly TimedLook RoastOven = new(
        new SkeletonPart("Chicken", OvenChicken, new Vector3(0f, -0.05f, -0.1f), new Vector2(0.8f, 0.6f)),
        new PicturePart("Body", FineDiningSprites.RoastOven, Vector3.Zero, MachineSize, ByLevel: true),
        new SkeletonPart("Door", OvenBody, new Vector3(0f, -0.05f, -0.05f), new Vector2(1.0f, 0.9f), KitchenLayers.Machine + 1),
        Size: MachineSize);

    /// <summary>A foie gras pan: the toaster's cycle with a pan body by level and the foie gras searing in it.</summary>
    private static readonly TimedLook FoieGrasPan = new(
        new SkeletonPart("FoieGras", PanFoieGras, new Vector3(0f, 0.12f, -0.1f), new Vector2(0.8f, 0.55f)),
        new PicturePart("Body", FineDiningSprites.FoieGrasPan, Vector3.Zero, MachineSize, ByLevel: true),
        Size: MachineSize);

    /// <summary>Every dish of the restaurant; a dish id is the sum of its ingredient ids. All of them are ordered.</summary>
    public static readonly KitchenPlan Plan = new(
        "Restaurant12",
        11,
        FineDiningSprites.Backdrop,
        FineDiningSprites.Counter,
        6,
        [
            new(11100, [ChickenId]),
            new(11123, [ChickenId, GravyId]),
            new(11146, [ChickenId, TruffleId]),
            new(11169, [ChickenId, GravyId, TruffleId]),
            new(22523, [ChickenId, GravyId, AsparagusId]),
            new(11200, [FoieGrasId]),
            new(11246, [FoieGrasId, TruffleId]),
            new(22600, [FoieGrasId, AsparagusId]),
            new(RedWineId, [RedWineId], IsDrink: true, Width: 0.55f, Height: 0.8f),
            new(11400, [AsparagusId], Width: 1.0f, Height: 0.62f),
            new(11446, [AsparagusId, TruffleId], Width: 1.0f, Height: 0.62f),
        ],
        [
            new PlateRowPlan("ServePlate", PlatesMachineId, StationPlan.Row(PlateX, TopY + 0.15f), FineDiningSprites.ServePlate, new Vector2(1.1f, 0.78f), ShownBy: PlatesMachineId, CountName: "PlateCount"),
            new TimedRowPlan("RoastOven", TimedKind.Stew, RoastOvenId, ChickenId, StationPlan.Row(OvenX, TopY), ["ServePlate"], RoastOven),
            new TimedRowPlan("FoieGrasPan", TimedKind.Bread, FoieGrasPanId, FoieGrasId, StationPlan.Row(PanX, TopY), ["ServePlate"], FoieGrasPan),
            new WinePlan("WineCellar", WineCellarId, RedWineId, new Vector3(6.55f, TopY, 0f), Counted: true),
            new PlateRowPlan("SteamerPlate", SteamerId, StationPlan.Row(SteamerPlateX, BottomY + 0.05f), FineDiningSprites.SteamerPlate, new Vector2(1.1f, 0.7f), ShownBy: SteamerId, CountName: "SteamerPlateCount"),
            new BatchPlan("AsparagusSteamer", BatchKind.Steamer, SteamerId, AsparagusId, new Vector3(4.2f, BottomY + 0.05f, 0f), "SteamerPlate", SteamerAsparagus, SteamerBasket, Counted: true),
            new TrayPlan("ChickenTray", ChickenId, FineDiningSprites.ChickenTray, new Vector3(-8.05f, BottomY, 0f), "RoastOven", TraySize),
            new TrayPlan("FoieGrasTray", FoieGrasId, FineDiningSprites.FoieGrasTray, new Vector3(1.95f, BottomY, 0f), "FoieGrasPan", TraySize),
            new ToppingPlan("GravyTray", GravyId, FineDiningSprites.GravyBoat, new Vector3(-4.45f, BottomY, 0f), ["ServePlate"]),
            new ToppingPlan("TruffleTray", TruffleId, FineDiningSprites.TruffleTray, new Vector3(-3.05f, BottomY, 0f), ["ServePlate", "SteamerPlate"]),

            // The asparagus garnish hides whole while asparagus is locked.
            new ToppingPlan("AsparagusTray", AsparagusId, FineDiningSprites.AsparagusTray, new Vector3(-1.65f, BottomY, 0f), ["ServePlate"], Garnish: true),
            new BinPlan(new Vector3(-0.1f, BottomY + 0.05f, 0f), BinSize),
        ]);
}
