using System.Numerics;
using Countertop.Engine.Animation;
using Countertop.Engine.Core;
using Countertop.Game.Kitchen;

namespace Countertop.Game.Scenes;

/// <summary>
/// The kitchen of the Kopitiam: the roti dough tray feeding up to three griddles, up to four serve plates with
/// the curry sauce and fried egg trays, the teh tarik dispensers, the ais kacang machine with its bowls, the
/// satay tray, grill and skewer plate, the trash bin and the dish factory. Machines and plates show as the
/// upgrades and the level's unlocks allow.
/// </summary>
public static class KopitiamKitchen
{
    public const int PlatesMachineId = 800;
    public const int GriddleId = 810;
    public const int TehTarikMachineId = 820;
    public const int KacangMachineId = 830;
    public const int SatayGrillId = 840;

    public const int RotiDoughId = 8100;
    public const int CurrySauceId = 17;
    public const int FriedEggId = 34;
    public const int TehTarikId = 8200;
    public const int AisKacangId = 8300;
    public const int SatayId = 8400;

    private const float TopY = -2.75f;
    private const float BottomY = -4.3f;

    /// <summary>Every dish of the Kopitiam; a dish id is the sum of its ingredient ids.</summary>
    public static readonly Template[] Dishes =
    [
        KitchenTemplates.Dish(new FoodBaseScriptableObject(8100, RotiDoughId)),
        KitchenTemplates.Dish(new FoodBaseScriptableObject(8117, RotiDoughId, CurrySauceId)),
        KitchenTemplates.Dish(new FoodBaseScriptableObject(8134, RotiDoughId, FriedEggId)),
        KitchenTemplates.Dish(new FoodBaseScriptableObject(8151, RotiDoughId, CurrySauceId, FriedEggId)),
        KitchenTemplates.Dish(new FoodBaseScriptableObject(TehTarikId, TehTarikId), isDrink: true, width: 0.7f, height: 0.8f),
        KitchenTemplates.Dish(new FoodBaseScriptableObject(AisKacangId, AisKacangId), width: 0.9f, height: 0.8f),
        KitchenTemplates.Dish(new FoodBaseScriptableObject(SatayId, SatayId), width: 0.35f, height: 0.8f),
    ];

    public static readonly SkeletonData GriddleFood = KitchenPieces.TimedFood(KopitiamSprites.GriddleFood);

    public static readonly SkeletonData TehTarikDrink = KitchenPieces.DispenserDrink(KopitiamSprites.TehTarikDrink);

    private static readonly Vector3[] GriddleAt = [new(-6.3f, TopY, 0f), new(-4.9f, TopY, 0f), new(-3.5f, TopY, 0f)];
    private static readonly Vector3[] PlateAt = [new(-2.0f, TopY + 0.3f, 0f), new(-0.65f, TopY + 0.3f, 0f), new(0.7f, TopY + 0.3f, 0f), new(2.05f, TopY + 0.3f, 0f)];
    private static readonly Vector3[] BowlAt = [new(5.15f, BottomY, 0f), new(6.35f, BottomY, 0f), new(7.55f, BottomY, 0f)];

    public static void Build(Transform? parent = null)
    {
        var kitchen = KitchenPieces.Counter(parent, KopitiamSprites.Counter);
        KitchenPieces.Factory(kitchen, Dishes);

        var plates = KitchenPieces.ServePlates(kitchen, PlatesMachineId, PlateAt);
        var griddles = KitchenPieces.TimedCopies<BreadMachine>(
            kitchen, "Griddle", GriddleId, RotiDoughId, GriddleAt, KopitiamSprites.GriddleBody, GriddleFood, plates);
        KitchenPieces.Tray(kitchen, "DoughTray", RotiDoughId, KopitiamSprites.DoughTray, new Vector3(-7.85f, TopY - 0.05f, 0f), griddles);
        KitchenPieces.Topping(kitchen, "CurrySauceTray", CurrySauceId, KopitiamSprites.CurrySauce, new Vector3(-1.35f, BottomY, 0f), plates);
        KitchenPieces.Topping(kitchen, "EggTray", FriedEggId, KopitiamSprites.FriedEgg, new Vector3(0.05f, BottomY, 0f), plates);

        var teh = StationUnlock.Create(kitchen, "TehTarikStation", TehTarikMachineId, new Vector3(4.0f, TopY, 0f));
        DispenserBuilder.WaterFront(
            teh, "TehTarik", TehTarikMachineId, TehTarikId, KopitiamSprites.TehTarikDispenser, TehTarikDrink, new Vector3(4.0f, TopY + 0.05f, 0f));

        var kacang = StationUnlock.Create(kitchen, "AisKacangStation", KacangMachineId, new Vector3(6.75f, TopY, 0f));
        var bowls = KitchenPieces.Plates(kacang, "KacangBowl", KacangMachineId, BowlAt, KopitiamSprites.KacangBowl, new Vector2(1.1f, 0.8f));
        DrinkMachineBuilder.Kachang(kacang, "AisKacang", KacangMachineId, AisKacangId, new Vector3(6.75f, TopY, 0f), bowls);

        var satay = StationUnlock.Create(kitchen, "SatayStation", SatayGrillId, new Vector3(-5.95f, BottomY, 0f));
        var skewerPlate = BatchMachineBuilder.SkewerPlate(satay, "SkewerPlate", SatayId, SatayGrillId, new Vector3(-3.6f, BottomY, 0f));
        var grill = BatchMachineBuilder.Yakitori(satay, "SatayGrill", SatayGrillId, SatayId, new Vector3(-5.95f, BottomY, 0f), [skewerPlate]);
        KitchenPieces.Tray(satay, "SatayTray", SatayId, KopitiamSprites.SatayTray, new Vector3(-7.85f, BottomY, 0f), [grill]);

        KitchenPieces.Bin(kitchen, new Vector3(1.6f, BottomY + 0.1f, 0f));
    }
}
