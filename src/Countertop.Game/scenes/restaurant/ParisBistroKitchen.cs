using System.Numerics;
using Countertop.Engine.Animation;
using Countertop.Game.Kitchen;

namespace Countertop.Game.Scenes;

/// <summary>
/// The kitchen of the Paris Bistro (chapter 6): the dough tray feeding up to three croissant ovens (padlocks
/// over the ovens not bought yet), four serve plates, the glaze, almond and apricot trays, the soup pot that
/// fills its bowls by itself, the choux tray feeding the cream siphons, and the wine rack.
/// </summary>
public static class ParisBistroKitchen
{
    public const int Seats = 6;

    public const int PlatesMachineId = 600;
    public const int CroissantOvenId = 610;
    public const int SoupPotId = 620;
    public const int CreamSiphonId = 630;
    public const int WineRackId = 640;

    public const int CroissantDoughId = 6100;
    public const int ChocolateGlazeId = 28;
    public const int OnionSoupId = 6200;
    public const int AlmondId = 14;
    public const int ChouxPastryId = 6300;
    public const int ApricotJamId = 56;
    public const int RedWineId = 6400;

    public static readonly SkeletonData EclairFood = TimedMachineSkeletons.Food(PastryKitchenSprites.EclairFood);

    private static readonly Vector3[] BowlAt = PastryCounter.Row([3.3f, 4.45f, 5.6f], PastryCounter.LowerRow + 0.1f);
    private static readonly Vector3 SoupAt = new(4.45f, PastryCounter.UpperRow + 0.05f, 0f);
    private static readonly Vector3 WineAt = new(7.4f, PastryCounter.UpperRow + 0.05f, 0f);

    /// <summary>Every dish of the bistro; the soup stands in its bowl and the wine is a glass handed straight over.</summary>
    public static readonly KitchenPlan Plan = new(
        "Restaurant3",
        6,
        PastryKitchenSprites.ParisBistroBackdrop,
        KitchenSprites.Counter,
        Seats,
        [
            new(6100, [CroissantDoughId]),
            new(6114, [CroissantDoughId, AlmondId]),
            new(6128, [CroissantDoughId, ChocolateGlazeId]),
            new(6142, [CroissantDoughId, AlmondId, ChocolateGlazeId]),
            new(6156, [CroissantDoughId, ApricotJamId]),
            new(OnionSoupId, [OnionSoupId], Width: 0.95f, Height: 0.75f),
            new(6300, [ChouxPastryId]),
            new(6314, [ChouxPastryId, AlmondId]),
            new(6328, [ChouxPastryId, ChocolateGlazeId]),
            new(RedWineId, [RedWineId], IsDrink: true, Width: 0.45f, Height: 0.8f),
        ],
        [
            PlateRowPlan.ServePlates(PlatesMachineId, PastryCounter.PlateAt),
            new TimedRowPlan("CroissantOven", TimedKind.Croissant, CroissantOvenId, CroissantDoughId, PastryCounter.Stations(PastryCounter.UpperRow), ["ServePlate"], CroissantOven, CopiesShow.Padlocks),
            PastryCounter.Tray("DoughTray", CroissantDoughId, PastryKitchenSprites.CroissantDoughTray, PastryCounter.UpperRow, "CroissantOven"),
            new TimedRowPlan("CreamSiphon", TimedKind.WhippedCream, CreamSiphonId, ChouxPastryId, PastryCounter.Stations(PastryCounter.LowerRow), ["ServePlate"], CreamSiphon),
            PastryCounter.Lock("CreamSiphonLock", CreamSiphonId, new Vector3(PastryCounter.StationX[1], PastryCounter.LowerRow, 0f)),
            PastryCounter.Tray("ChouxTray", ChouxPastryId, PastryKitchenSprites.ChouxPastryTray, PastryCounter.LowerRow, "CreamSiphon"),
            PastryCounter.Topping("GlazeTray", ChocolateGlazeId, PastryKitchenSprites.GlazeTray, 0, ["ServePlate"]),
            PastryCounter.Topping("AlmondTray", AlmondId, PastryKitchenSprites.AlmondTray, 1, ["ServePlate"]),
            PastryCounter.Topping("ApricotTray", ApricotJamId, PastryKitchenSprites.ApricotTray, 2, ["ServePlate"]),
            new PlateRowPlan("SoupBowl", SoupPotId, BowlAt, PastryKitchenSprites.Cup, PlateRowPlan.DefaultSize),
            new RefillPlan("SoupPot", RefillKind.Soup, SoupPotId, OnionSoupId, SoupAt, "SoupBowl"),
            PastryCounter.Lock("SoupPotLock", SoupPotId, SoupAt, "SoupPot/Body", "SoupPot/Soup"),
            new WinePlan("WineRack", WineRackId, RedWineId, WineAt),
            PastryCounter.Lock("WineRackLock", WineRackId, WineAt, "WineRack"),
            new BinPlan(new Vector3(7.4f, PastryCounter.LowerRow + 0.05f, 0f), PastryCounter.BinSize),
        ]);

    /// <summary>A croissant oven: its tap area always stays on, and it never bounces.</summary>
    private static TimedLook CroissantOven => PastryCounter.Timed(TimedMachineSkeletons.CroissantFood, new Vector3(0f, -0.05f, -0.1f), new Vector2(0.95f, 0.65f), PastryKitchenSprites.CroissantOven, tapOn: true);

    /// <summary>A cream siphon that fills choux pastry into eclairs: it takes every tap, so its tap area stays on.</summary>
    private static TimedLook CreamSiphon => PastryCounter.Timed(EclairFood, new Vector3(0f, -0.3f, -0.1f), new Vector2(1.05f, 0.55f), TimedMachineSprites.WhippedCreamMixer, tapOn: true, bodyByLevel: true);
}
