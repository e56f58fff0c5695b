using System.Numerics;
using Countertop.Engine.Animation;
using Countertop.Game.Kitchen;

namespace Countertop.Game.Scenes;

/// <summary>
/// The kitchen plan of the Tandoor House (chapter 10): the naan dough tray feeding up to three tandoors, up to four serve plates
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

    public static readonly SkeletonData TandoorFood = TimedMachineSkeletons.Food(TandoorHouseSprites.TandoorFood);

    public static readonly SkeletonData LassiDrink = DispenserBuilder.Drink(TandoorHouseSprites.LassiDrink);

    private static readonly Vector3[] TandoorAt = [new(-6.3f, TopY, 0f), new(-4.9f, TopY, 0f), new(-3.5f, TopY, 0f)];
    private static readonly Vector3[] PlateAt = [new(-2.0f, TopY + 0.3f, 0f), new(-0.65f, TopY + 0.3f, 0f), new(0.7f, TopY + 0.3f, 0f), new(2.05f, TopY + 0.3f, 0f)];
    private static readonly Vector3[] BowlAt = [new(-4.95f, BottomY, 0f), new(-3.8f, BottomY, 0f), new(-2.65f, BottomY, 0f)];
    private static readonly Vector3[] CupAt = [new(5.7f, BottomY, 0f), new(6.7f, BottomY, 0f), new(7.7f, BottomY, 0f)];

    /// <summary>Where the chai kettle rests between brews, above its cups (a world position).</summary>
    public static readonly Vector3 KettleRest = new(6.7f, TopY + 0.1f, 0f);

    public static readonly KitchenPlan Plan = new(
        "Restaurant11",
        10,
        TandoorHouseSprites.Backdrop,
        TandoorHouseSprites.Counter,
        6,
        [
            new(10100, [NaanDoughId]),
            new(10121, [NaanDoughId, GarlicButterId]),
            new(10142, [NaanDoughId, PaneerId]),
            new(10163, [NaanDoughId, GarlicButterId, PaneerId]),
            new(CurryId, [CurryId], Width: 0.95f, Height: 0.75f),
            new(10284, [CurryId, CorianderId], Width: 0.95f, Height: 0.75f),
            new(LassiId, [LassiId], IsDrink: true, Width: 0.7f, Height: 0.8f),
            new(ChaiId, [ChaiId], Width: 0.7f, Height: 0.7f),
        ],
        [
            PlateRowPlan.ServePlates(PlatesMachineId, PlateAt),
            new TimedRowPlan("Tandoor", TimedKind.Bread, TandoorId, NaanDoughId, TandoorAt, ["ServePlate"], TimedLook.Standard(TandoorHouseSprites.TandoorBody, TandoorFood)),
            new TrayPlan("DoughTray", NaanDoughId, TandoorHouseSprites.DoughTray, new Vector3(-7.85f, TopY - 0.05f, 0f), "Tandoor"),
            new ToppingPlan("GarlicButterTray", GarlicButterId, TandoorHouseSprites.GarlicButter, new Vector3(-1.0f, BottomY, 0f), ["ServePlate"]),
            new ToppingPlan("PaneerTray", PaneerId, TandoorHouseSprites.Paneer, new Vector3(0.4f, BottomY, 0f), ["ServePlate"]),
            new UnlockGroupPlan("CurryStation", CurryPotId, new Vector3(-6.9f, BottomY, 0f), [
                new PlateRowPlan("CurryBowl", CurryPotId, BowlAt, TandoorHouseSprites.CurryBowl, new Vector2(1.05f, 0.75f)),
                new BatchPlan("CurryPot", BatchKind.Curry, CurryPotId, CurryId, new Vector3(-6.6f, BottomY + 0.1f, 0f), "CurryBowl"),
            ]),

            // The coriander tray stands on the counter, off the curry corner, and tops the curry bowls.
            new ToppingPlan("CorianderTray", CorianderId, TandoorHouseSprites.Coriander, new Vector3(-8.15f, BottomY, 0f), ["CurryBowl"]),
            new UnlockGroupPlan("LassiStation", LassiMachineId, new Vector3(4.0f, TopY, 0f), [
                new DrinkFrontPlan("Lassi", LassiMachineId, LassiId, TandoorHouseSprites.LassiDispenser, LassiDrink, new Vector3(4.0f, TopY + 0.05f, 0f)),
            ]),
            new UnlockGroupPlan("ChaiStation", ChaiKettleId, new Vector3(6.7f, BottomY, 0f), [
                new PlateRowPlan("ChaiCup", ChaiKettleId, CupAt, TandoorHouseSprites.ChaiCup, new Vector2(0.9f, 0.65f)),
                new RefillPlan("ChaiKettle", RefillKind.Kettle, ChaiKettleId, ChaiId, KettleRest, "ChaiCup"),
            ]),
            new BinPlan(new Vector3(2.0f, BottomY + 0.1f, 0f)),
        ]);
}
