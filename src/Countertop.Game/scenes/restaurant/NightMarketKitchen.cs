using System.Numerics;
using Countertop.Engine.Animation;
using Countertop.Game.Kitchen;

namespace Countertop.Game.Scenes;

/// <summary>
/// The kitchen of the Night Market (chapter 4): the flatbread basket that puts a flatbread on the first free
/// serve plate, the pork tray feeding up to three pork grills that top it, the onion and chili trays, the matcha
/// brewer that fills its bowls by itself, the chicken skewer grill (from level 5) and the beef skewer grill (from
/// level 18) with their trays and skewer plates, the trash bin and the dish factory. Machines and plates show as
/// the upgrades and the level's unlocks allow.
/// </summary>
public static class NightMarketKitchen
{
    public const int Seats = 5;

    public const int PlatesMachineId = 400;
    public const int PorkGrillId = 410;
    public const int MatchaBrewerId = 420;
    public const int ChickenGrillId = 430;
    public const int BeefGrillId = 440;

    public const int FlatbreadId = 4100;
    public const int PorkId = 9;
    public const int MatchaId = 4200;
    public const int ChickenSkewerId = 4300;
    public const int OnionId = 16;
    public const int ChiliId = 32;
    public const int BeefSkewerId = 4400;

    private const float TopY = -2.75f;
    private const float BottomY = -4.3f;

    public static readonly SkeletonData PorkMeat = TimedMachineSkeletons.Food(NightMarketSprites.PorkMeat);

    public static readonly SkeletonData BeefSkewer = MachineBuild.Data(
        NightMarketSprites.BeefSkewer,
        (YakitoriMachineController.IdleAnimation, 1.2f),
        (YakitoriMachineController.GrillingAnimation, 0.6f),
        (YakitoriMachineController.DoneAnimation, 0.9f));

    private static readonly Vector3[] PorkGrillAt = [new(-6.45f, TopY, 0f), new(-5.1f, TopY, 0f), new(-3.75f, TopY, 0f)];
    private static readonly Vector3[] PlateAt = [new(-0.75f, TopY + 0.3f, 0f), new(0.6f, TopY + 0.3f, 0f), new(1.95f, TopY + 0.3f, 0f), new(3.3f, TopY + 0.3f, 0f)];
    private static readonly Vector3[] BowlAt = [new(6.1f, TopY - 0.2f, 0f), new(7.05f, TopY - 0.2f, 0f), new(8.0f, TopY - 0.2f, 0f)];

    /// <summary>Every dish of the market; a bare flatbread is only the start of a kebab, never ordered.</summary>
    public static readonly KitchenPlan Plan = new(
        "Restaurant10",
        4,
        NightMarketSprites.Backdrop,
        NightMarketSprites.Counter,
        Seats,
        [
            Kebab(4100, FlatbreadId) with { Ordered = false },
            Kebab(4109, FlatbreadId, PorkId),
            Kebab(4125, FlatbreadId, PorkId, OnionId),
            Kebab(4141, FlatbreadId, PorkId, ChiliId),
            Kebab(4157, FlatbreadId, PorkId, OnionId, ChiliId),
            new(MatchaId, [MatchaId], Width: 0.8f, Height: 0.7f),
            new(ChickenSkewerId, [ChickenSkewerId], Width: 0.35f, Height: 0.85f),
            new(BeefSkewerId, [BeefSkewerId], Width: 0.35f, Height: 0.85f),
        ],
        [
            PlateRowPlan.ServePlates(PlatesMachineId, PlateAt),
            new DispenserPlan("FlatbreadBasket", DispenserKind.Bun, FlatbreadId, new Vector3(-2.2f, TopY, 0f), "ServePlate", NightMarketSprites.Flatbread),
            new GrillRowPlan("PorkGrill", GrillKind.Steak, PorkGrillId, PorkId, PorkGrillAt, NightMarketSprites.PorkGrill, PorkMeat, ["ServePlate"]),
            new TrayPlan("PorkTray", PorkId, NightMarketSprites.PorkTray, new Vector3(-7.9f, TopY - 0.05f, 0f), "PorkGrill"),
            new GrillCounterPlan("GrillCounter", ["PorkGrill"], []),
            new PlateRowPlan("MatchaBowl", MatchaBrewerId, BowlAt, NightMarketSprites.MatchaBowl, new Vector2(0.9f, 0.75f)),
            new RefillPlan("MatchaBrewer", RefillKind.GreenTea, MatchaBrewerId, MatchaId, new Vector3(4.8f, TopY, 0f), "MatchaBowl"),
            new ToppingPlan("OnionTray", OnionId, NightMarketSprites.Onion, new Vector3(-2.25f, BottomY, 0f), ["ServePlate"]),
            new ToppingPlan("ChiliTray", ChiliId, NightMarketSprites.Chili, new Vector3(-0.85f, BottomY, 0f), ["ServePlate"]),
            new BinPlan(new Vector3(0.5f, BottomY + 0.1f, 0f)),
            SkewerStation("Chicken", ChickenGrillId, ChickenSkewerId, NightMarketSprites.ChickenTray, -7.9f, null),
            SkewerStation("Beef", BeefGrillId, BeefSkewerId, NightMarketSprites.BeefTray, 1.9f, BeefSkewer),
        ]);

    /// <summary>A skewer tray, its grill and its skewer plate in a row from <paramref name="trayX"/>, off the counter until the grill's level.</summary>
    private static UnlockGroupPlan SkewerStation(string name, int grillId, int skewerId, string traySprite, float trayX, SkeletonData? skewerLook)
    {
        var grillAt = new Vector3(trayX + 1.7f, BottomY, 0f);
        return new UnlockGroupPlan(name + "SkewerStation", grillId, grillAt, [
            new SkewerPlan(name + "SkewerGrill", grillId, skewerId, grillAt, name + "SkewerPlate", new Vector3(trayX + 3.85f, BottomY, 0f), name + "SkewerTray", traySprite, new Vector3(trayX, BottomY, 0f), skewerLook),
        ]);
    }

    private static DishPlan Kebab(int dishId, params int[] ingredients) => new(dishId, ingredients, Width: 1.15f, Height: 0.7f);
}
