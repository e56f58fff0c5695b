using System.Numerics;
using Countertop.Engine.Animation;
using Countertop.Engine.Core;
using Countertop.Game.Kitchen;
using Countertop.Game.Level;

namespace Countertop.Game.Scenes;

/// <summary>
/// The kitchen plan of the Breakfast Cafe (chapter 1) along the bottom of the screen: the bread tray feeding up to three
/// toasters, up to four serve plates, the jam, butter and honey trays, the coffee and cocoa dispensers, the
/// trash bin and the dish factory. How many toasters, plates and dispensers show follows the upgrades.
/// </summary>
public static class BreakfastCafeKitchen
{
    public const int PlatesMachineId = 100;
    public const int ToasterId = 110;
    public const int BreadId = 1100;
    public const int JamId = 10;
    public const int ButterId = 20;
    public const int HoneyId = 40;
    public const int CoffeeMakerId = 120;
    public const int CocoaMakerId = 130;
    public const int CoffeeId = 1200;
    public const int CocoaId = 1300;

    private const float KitchenY = -3.05f;
    private const float ToppingY = -4.3f;

    public static readonly SkeletonData ToasterFood = TimedMachineSkeletons.Food(KitchenSprites.ToasterFood);

    public static readonly SkeletonData CoffeeDrink = DispenserBuilder.Drink(KitchenSprites.CoffeeMakerDrink);

    public static readonly SkeletonData CocoaDrink = DispenserBuilder.Drink(KitchenSprites.CocoaMakerDrink);

    private static readonly Vector3[] ToasterAt = [new(-5.75f, KitchenY, 0f), new(-4.2f, KitchenY, 0f), new(-2.65f, KitchenY, 0f)];
    private static readonly Vector3[] PlateAt = [new(-0.9f, KitchenY + 0.35f, 0f), new(0.65f, KitchenY + 0.35f, 0f), new(2.2f, KitchenY + 0.35f, 0f), new(3.75f, KitchenY + 0.35f, 0f)];
    private static readonly float[] ToppingX = [-0.1f, 1.45f, 3.0f];
    private static readonly Vector2 ToppingSize = new(1.35f, 0.95f);

    /// <summary>The toaster: a body picture by level, the bread skeleton in its slots and the clock at its shoulder.</summary>
    private static readonly TimedLook Toaster = new(
        new SkeletonPart("Food", ToasterFood, new Vector3(0f, 0.35f, -0.1f), new Vector2(1.1f, 0.8f)),
        new PicturePart("Body", KitchenSprites.ToasterBody, Vector3.Zero, new Vector2(1.45f, 1.45f), ByLevel: true),
        Size: new Vector2(1.45f, 1.5f));

    /// <summary>Every dish of the cafe; a dish id is the sum of its ingredient ids.</summary>
    public static readonly KitchenPlan Plan = new(
        RestaurantScene.Restaurant1,
        1,
        LevelSprites.Restaurant1Backdrop,
        KitchenSprites.Counter,
        4,
        [
            new(1100, [BreadId]),
            new(1110, [BreadId, JamId]),
            new(1120, [BreadId, ButterId]),
            new(1130, [BreadId, JamId, ButterId]),
            new(1140, [BreadId, HoneyId]),
            new(1160, [BreadId, ButterId, HoneyId]),
            new(CoffeeId, [CoffeeId], IsDrink: true, Width: 0.7f, Height: 0.8f),
            new(CocoaId, [CocoaId], IsDrink: true, Width: 0.7f, Height: 0.8f),
        ],
        [
            PlateRowPlan.ServePlates(PlatesMachineId, PlateAt, size: new Vector2(1.45f, 0.95f), tapSize: new Vector2(1.45f, 1.1f)),
            new TimedRowPlan("Toaster", TimedKind.Bread, ToasterId, BreadId, ToasterAt, ["ServePlate"], Toaster),
            new TrayPlan("BreadTray", BreadId, KitchenSprites.BreadTray, new Vector3(-7.45f, KitchenY - 0.1f, 0f), "Toaster", new Vector2(1.6f, 1.35f)),
            new ToppingPlan("JamTray", JamId, KitchenSprites.JamTray, new Vector3(ToppingX[0], ToppingY, 0f), ["ServePlate"], ToppingSize),
            new ToppingPlan("ButterTray", ButterId, KitchenSprites.ButterTray, new Vector3(ToppingX[1], ToppingY, 0f), ["ServePlate"], ToppingSize),
            new ToppingPlan("HoneyTray", HoneyId, KitchenSprites.HoneyTray, new Vector3(ToppingX[2], ToppingY, 0f), ["ServePlate"], ToppingSize),
            new DrinkFrontPlan("CoffeeMakerFront", CoffeeMakerId, CoffeeId, KitchenSprites.CoffeeMakerBody, CoffeeDrink, new Vector3(6.45f, KitchenY + 0.35f, 0f), Bodies: false, Dispensers: "CoffeeMaker"),
            new DrinkFrontPlan("CocoaMakerFront", CocoaMakerId, CocoaId, KitchenSprites.CocoaMakerBody, CocoaDrink, new Vector3(6.45f, ToppingY, 0f), Bodies: false, Dispensers: "CocoaMaker"),
            new BinPlan(new Vector3(4.5f, ToppingY + 0.1f, 0f), new Vector2(1.2f, 1.45f)),
        ]);
}
