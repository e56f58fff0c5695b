/*
 * Static data only: ids, positions and skeletons are declared first and then combined into one
 * `Plan`, which `KitchenPlans.All` lists among the restaurants. Static fields initialise in
 * textual order, so the skeletons and position arrays must stay above `Plan`; below it, they would
 * still be null when it reads them. Pieces refer to one another by name strings, which the
 * compiler does not check.
 */
using System.Numerics;
using Countertop.Engine.Animation;
using Countertop.Game.Kitchen;

namespace Countertop.Game.Scenes;

/// <summary>
/// The kitchen plan of the Kopitiam (chapter 8): the roti dough tray feeding up to three griddles, up to four serve plates with
/// the curry sauce and fried egg trays, the teh tarik dispensers, the ais kacang machine with its bowls, the
/// satay tray, grill and skewer plate, the trash bin and the dish factory. Machines and plates show as the
/// upgrades and the level's unlocks allow.
/// </summary>
public static class KopitiamKitchen
{
    public const int PlatesMachineId = 800;
    public const int GriddleId = 810;
    /// <summary>
    /// Shared by the station's unlock group, its bowl row and the machine that refills the bowls,
    /// so all three refer to one machine record.
    /// </summary>
    public const int TehTarikMachineId = 820;
    public const int KacangMachineId = 830;
    public const int SatayGrillId = 840;

    /// <summary>
    /// The dough's id is also the id of the plain roti dish, and topping ids add to it: 8100 + 17
    /// is the curry roti, 8117.
    /// </summary>
    public const int RotiDoughId = 8100;
    public const int CurrySauceId = 17;
    public const int FriedEggId = 34;
    /// <summary>
    /// Tea, ais kacang and satay each use one id as both the ingredient and the finished dish,
    /// since each recipe has a single ingredient.
    /// </summary>
    public const int TehTarikId = 8200;
    public const int AisKacangId = 8300;
    public const int SatayId = 8400;

    private const float TopY = -2.75f;
    private const float BottomY = -4.3f;

    public static readonly SkeletonData GriddleFood = TimedMachineSkeletons.Food(KopitiamSprites.GriddleFood);

    public static readonly SkeletonData TehTarikDrink = DispenserBuilder.Drink(KopitiamSprites.TehTarikDrink);

    /// <summary>
    /// The array's length caps the row at three griddles; an upgrade beyond that needs another
    /// position here.
    /// </summary>
    private static readonly Vector3[] GriddleAt = [new(-6.3f, TopY, 0f), new(-4.9f, TopY, 0f), new(-3.5f, TopY, 0f)];
    private static readonly Vector3[] PlateAt = [new(-2.0f, TopY + 0.3f, 0f), new(-0.65f, TopY + 0.3f, 0f), new(0.7f, TopY + 0.3f, 0f), new(2.05f, TopY + 0.3f, 0f)];
    /// <summary>
    /// Centres are 1.2 apart and the bowls are 1.1 wide in the plan, which leaves a gap of 0.1
    /// between neighbours.
    /// </summary>
    private static readonly Vector3[] BowlAt = [new(5.15f, BottomY, 0f), new(6.35f, BottomY, 0f), new(7.55f, BottomY, 0f)];

    /// <summary>
    /// Each roti dish id is 8100 plus its toppings, so both together give 8100 + 17 + 34 = 8151.
    /// Row names are the links: the dough tray names "Griddle", the griddles and toppings name
    /// "ServePlate", and the ais kacang refill names "KacangBowl", so a rename must change both
    /// ends. Pieces inside an unlock group repeat the group's full coordinates instead of giving
    /// offsets, so moving a station means changing both.
    /// </summary>
    public static readonly KitchenPlan Plan = new(
        "Restaurant5",
        8,
        KopitiamSprites.Backdrop,
        KopitiamSprites.Counter,
        6,
        [
            new(8100, [RotiDoughId]),
            new(8117, [RotiDoughId, CurrySauceId]),
            new(8134, [RotiDoughId, FriedEggId]),
            new(8151, [RotiDoughId, CurrySauceId, FriedEggId]),
            new(TehTarikId, [TehTarikId], IsDrink: true, Width: 0.7f, Height: 0.8f),
            new(AisKacangId, [AisKacangId], Width: 0.9f, Height: 0.8f),
            new(SatayId, [SatayId], Width: 0.35f, Height: 0.8f),
        ],
        [
            PlateRowPlan.ServePlates(PlatesMachineId, PlateAt),
            new TimedRowPlan("Griddle", TimedKind.Bread, GriddleId, RotiDoughId, GriddleAt, ["ServePlate"], TimedLook.Standard(KopitiamSprites.GriddleBody, GriddleFood)),
            new TrayPlan("DoughTray", RotiDoughId, KopitiamSprites.DoughTray, new Vector3(-7.85f, TopY - 0.05f, 0f), "Griddle"),
            new ToppingPlan("CurrySauceTray", CurrySauceId, KopitiamSprites.CurrySauce, new Vector3(-1.35f, BottomY, 0f), ["ServePlate"]),
            new ToppingPlan("EggTray", FriedEggId, KopitiamSprites.FriedEgg, new Vector3(0.05f, BottomY, 0f), ["ServePlate"]),
            new UnlockGroupPlan("TehTarikStation", TehTarikMachineId, new Vector3(4.0f, TopY, 0f), [
                new DrinkFrontPlan("TehTarik", TehTarikMachineId, TehTarikId, KopitiamSprites.TehTarikDispenser, TehTarikDrink, new Vector3(4.0f, TopY + 0.05f, 0f)),
            ]),
            new UnlockGroupPlan("AisKacangStation", KacangMachineId, new Vector3(6.75f, TopY, 0f), [
                new PlateRowPlan("KacangBowl", KacangMachineId, BowlAt, KopitiamSprites.KacangBowl, new Vector2(1.1f, 0.8f)),
                new RefillPlan("AisKacang", RefillKind.Kachang, KacangMachineId, AisKacangId, new Vector3(6.75f, TopY, 0f), "KacangBowl"),
            ]),
            new UnlockGroupPlan("SatayStation", SatayGrillId, new Vector3(-5.95f, BottomY, 0f), [
                new SkewerPlan("SatayGrill", SatayGrillId, SatayId, new Vector3(-5.95f, BottomY, 0f), "SkewerPlate", new Vector3(-3.6f, BottomY, 0f), "SatayTray", KopitiamSprites.SatayTray, new Vector3(-7.85f, BottomY, 0f)),
            ]),
            new BinPlan(new Vector3(1.6f, BottomY + 0.1f, 0f)),
        ]);
}
