using System.Numerics;
using Countertop.Engine.Animation;
using Countertop.Engine.Core;
using Countertop.Game.Kitchen;

namespace Countertop.Game.Scenes;

/// <summary>
/// The kitchen of the Tandoor House: the naan dough tray feeding up to three tandoors, up to four serve plates
/// with the garlic butter and paneer trays, the curry pot with its bowls and the coriander tray that tops them,
/// the lassi dispensers, the chai kettle with its cups, the trash bin and the dish factory. Machines and plates
/// show as the upgrades and the level's unlocks allow.
/// </summary>
public static class TandoorHouseKitchen
{
    public const int PlatesMachineId = 10000;
    public const int TandoorId = 10010;
    public const int CurryPotId = 10020;
    public const int LassiMachineId = 10030;
    public const int ChaiKettleId = 10040;

    public const int NaanDoughId = 10100;
    public const int GarlicButterId = 21;
    public const int PaneerId = 42;
    public const int CorianderId = 84;
    public const int CurryId = 10200;
    public const int LassiId = 10300;
    public const int ChaiId = 10400;

    private const float TopY = -2.75f;
    private const float BottomY = -4.3f;

    /// <summary>Every dish of the Tandoor House; a dish id is the sum of its ingredient ids.</summary>
    public static readonly Template[] Dishes =
    [
        KitchenTemplates.Dish(new FoodBaseScriptableObject(10100, NaanDoughId)),
        KitchenTemplates.Dish(new FoodBaseScriptableObject(10121, NaanDoughId, GarlicButterId)),
        KitchenTemplates.Dish(new FoodBaseScriptableObject(10142, NaanDoughId, PaneerId)),
        KitchenTemplates.Dish(new FoodBaseScriptableObject(10163, NaanDoughId, GarlicButterId, PaneerId)),
        KitchenTemplates.Dish(new FoodBaseScriptableObject(CurryId, CurryId), width: 0.95f, height: 0.75f),
        KitchenTemplates.Dish(new FoodBaseScriptableObject(10284, CurryId, CorianderId), width: 0.95f, height: 0.75f),
        KitchenTemplates.Dish(new FoodBaseScriptableObject(LassiId, LassiId), isDrink: true, width: 0.7f, height: 0.8f),
        KitchenTemplates.Dish(new FoodBaseScriptableObject(ChaiId, ChaiId), width: 0.7f, height: 0.7f),
    ];

    public static readonly SkeletonData TandoorFood = KitchenPieces.TimedFood(TandoorHouseSprites.TandoorFood);

    public static readonly SkeletonData LassiDrink = KitchenPieces.DispenserDrink(TandoorHouseSprites.LassiDrink);

    private static readonly Vector3[] TandoorAt = [new(-6.3f, TopY, 0f), new(-4.9f, TopY, 0f), new(-3.5f, TopY, 0f)];
    private static readonly Vector3[] PlateAt = [new(-2.0f, TopY + 0.3f, 0f), new(-0.65f, TopY + 0.3f, 0f), new(0.7f, TopY + 0.3f, 0f), new(2.05f, TopY + 0.3f, 0f)];
    private static readonly Vector3[] BowlAt = [new(-4.95f, BottomY, 0f), new(-3.8f, BottomY, 0f), new(-2.65f, BottomY, 0f)];
    private static readonly Vector3[] CupAt = [new(5.7f, BottomY, 0f), new(6.7f, BottomY, 0f), new(7.7f, BottomY, 0f)];

    /// <summary>Where the chai kettle rests between brews, above its cups (a world position).</summary>
    public static readonly Vector3 KettleRest = new(6.7f, TopY + 0.1f, 0f);

    public static void Build(Transform? parent = null)
    {
        var kitchen = KitchenPieces.Counter(parent, TandoorHouseSprites.Counter);
        KitchenPieces.Factory(kitchen, Dishes);

        var plates = KitchenPieces.ServePlates(kitchen, PlatesMachineId, PlateAt);
        var tandoors = KitchenPieces.TimedCopies<BreadMachine>(
            kitchen, "Tandoor", TandoorId, NaanDoughId, TandoorAt, TandoorHouseSprites.TandoorBody, TandoorFood, plates);
        KitchenPieces.Tray(kitchen, "DoughTray", NaanDoughId, TandoorHouseSprites.DoughTray, new Vector3(-7.85f, TopY - 0.05f, 0f), tandoors);
        KitchenPieces.Topping(kitchen, "GarlicButterTray", GarlicButterId, TandoorHouseSprites.GarlicButter, new Vector3(-1.0f, BottomY, 0f), plates);
        KitchenPieces.Topping(kitchen, "PaneerTray", PaneerId, TandoorHouseSprites.Paneer, new Vector3(0.4f, BottomY, 0f), plates);

        var curry = StationUnlock.Create(kitchen, "CurryStation", CurryPotId, new Vector3(-6.9f, BottomY, 0f));
        var bowls = KitchenPieces.Plates(curry, "CurryBowl", CurryPotId, BowlAt, TandoorHouseSprites.CurryBowl, new Vector2(1.05f, 0.75f));
        BatchMachineBuilder.Curry(curry, "CurryPot", CurryPotId, CurryId, new Vector3(-6.6f, BottomY + 0.1f, 0f), bowls);
        KitchenPieces.Topping(kitchen, "CorianderTray", CorianderId, TandoorHouseSprites.Coriander, new Vector3(-8.15f, BottomY, 0f), bowls);

        var lassi = StationUnlock.Create(kitchen, "LassiStation", LassiMachineId, new Vector3(4.0f, TopY, 0f));
        DispenserBuilder.WaterFront(lassi, "Lassi", LassiMachineId, LassiId, TandoorHouseSprites.LassiDispenser, LassiDrink, new Vector3(4.0f, TopY + 0.05f, 0f));

        var chai = StationUnlock.Create(kitchen, "ChaiStation", ChaiKettleId, new Vector3(6.7f, BottomY, 0f));
        var cups = KitchenPieces.Plates(chai, "ChaiCup", ChaiKettleId, CupAt, TandoorHouseSprites.ChaiCup, new Vector2(0.9f, 0.65f));
        DrinkMachineBuilder.Kettle(chai, "ChaiKettle", ChaiKettleId, ChaiId, KettleRest, cups);

        KitchenPieces.Bin(kitchen, new Vector3(2.0f, BottomY + 0.1f, 0f));
    }
}
