using System.Numerics;
using Countertop.Engine.Animation;
using Countertop.Engine.Core;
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

    /// <summary>Every dish of the market; a dish id is the sum of its ingredient ids.</summary>
    public static readonly Template[] Dishes =
    [
        Kebab(4100, FlatbreadId),
        Kebab(4109, FlatbreadId, PorkId),
        Kebab(4125, FlatbreadId, PorkId, OnionId),
        Kebab(4141, FlatbreadId, PorkId, ChiliId),
        Kebab(4157, FlatbreadId, PorkId, OnionId, ChiliId),
        KitchenTemplates.Dish(new FoodBaseScriptableObject(MatchaId, MatchaId), width: 0.8f, height: 0.7f),
        KitchenTemplates.Dish(new FoodBaseScriptableObject(ChickenSkewerId, ChickenSkewerId), width: 0.35f, height: 0.85f),
        KitchenTemplates.Dish(new FoodBaseScriptableObject(BeefSkewerId, BeefSkewerId), width: 0.35f, height: 0.85f),
    ];

    /// <summary>The dishes customers order: a bare flatbread is only the start of a kebab.</summary>
    public static readonly Template[] OrderedDishes = [.. Dishes.Where(d => d.Read<Food>()?.FoodId != FlatbreadId)];

    public static readonly SkeletonData PorkMeat = TimedMachineSkeletons.Food(NightMarketSprites.PorkMeat);

    public static readonly SkeletonData BeefSkewer = MachineBuild.Data(
        NightMarketSprites.BeefSkewer,
        (YakitoriMachineController.IdleAnimation, 1.2f),
        (YakitoriMachineController.GrillingAnimation, 0.6f),
        (YakitoriMachineController.DoneAnimation, 0.9f));

    private static readonly Vector3[] PorkGrillAt = [new(-6.45f, TopY, 0f), new(-5.1f, TopY, 0f), new(-3.75f, TopY, 0f)];
    private static readonly Vector3[] PlateAt = [new(-0.75f, TopY + 0.3f, 0f), new(0.6f, TopY + 0.3f, 0f), new(1.95f, TopY + 0.3f, 0f), new(3.3f, TopY + 0.3f, 0f)];
    private static readonly Vector3[] BowlAt = [new(6.1f, TopY - 0.2f, 0f), new(7.05f, TopY - 0.2f, 0f), new(8.0f, TopY - 0.2f, 0f)];

    public static void Build(Transform? parent = null)
    {
        var kitchen = KitchenPieces.Counter(parent, NightMarketSprites.Counter);
        KitchenPieces.Factory(kitchen, Dishes);

        var plates = KitchenPieces.ServePlates(kitchen, PlatesMachineId, PlateAt);
        var basket = DispenserBuilder.Bun(kitchen, "FlatbreadBasket", FlatbreadId, new Vector3(-2.2f, TopY, 0f), plates);
        basket.sprites = KitchenSprites.ByLevel(NightMarketSprites.Flatbread);
        basket.Transform.Find("Bun")!.GameObject.GetComponent<Countertop.Engine.Rendering.SpriteRenderer>()!.SpriteId = NightMarketSprites.Flatbread + ".1";

        var grills = GrillStation.Steaks(kitchen, "PorkGrill", PorkGrillId, PorkId, PorkGrillAt, NightMarketSprites.PorkGrill, PorkMeat, plates);
        KitchenPieces.Tray(kitchen, "PorkTray", PorkId, NightMarketSprites.PorkTray, new Vector3(-7.9f, TopY - 0.05f, 0f), grills);
        GrillStation.Counter(kitchen, "GrillCounter", grills, []);

        var bowls = KitchenPieces.Plates(kitchen, "MatchaBowl", MatchaBrewerId, BowlAt, NightMarketSprites.MatchaBowl, new Vector2(0.9f, 0.75f));
        DrinkMachineBuilder.GreenTeaBrewer(kitchen, "MatchaBrewer", MatchaBrewerId, MatchaId, new Vector3(4.8f, TopY, 0f), bowls);

        KitchenPieces.Topping(kitchen, "OnionTray", OnionId, NightMarketSprites.Onion, new Vector3(-2.25f, BottomY, 0f), plates);
        KitchenPieces.Topping(kitchen, "ChiliTray", ChiliId, NightMarketSprites.Chili, new Vector3(-0.85f, BottomY, 0f), plates);
        KitchenPieces.Bin(kitchen, new Vector3(0.5f, BottomY + 0.1f, 0f));

        SkewerStation(kitchen, "Chicken", ChickenGrillId, ChickenSkewerId, NightMarketSprites.ChickenTray, -7.9f, null);
        SkewerStation(kitchen, "Beef", BeefGrillId, BeefSkewerId, NightMarketSprites.BeefTray, 1.9f, BeefSkewer);
    }

    /// <summary>A skewer tray, its grill and its skewer plate in a row from <paramref name="trayX"/>, off the counter until the grill's level.</summary>
    private static void SkewerStation(Transform kitchen, string name, int grillId, int skewerId, string traySprite, float trayX, SkeletonData? skewerLook)
    {
        var grillAt = new Vector3(trayX + 1.7f, BottomY, 0f);
        var station = StationUnlock.Create(kitchen, name + "SkewerStation", grillId, grillAt);
        var plate = BatchMachineBuilder.SkewerPlate(station, name + "SkewerPlate", skewerId, grillId, new Vector3(trayX + 3.85f, BottomY, 0f));
        var grill = BatchMachineBuilder.Yakitori(station, name + "SkewerGrill", grillId, skewerId, grillAt, [plate]);
        if (skewerLook is not null)
        {
            foreach (var skewer in grill.animationControllers)
            {
                skewer.skeletonAnimation!.Data = skewerLook;
            }
        }

        KitchenPieces.Tray(station, name + "SkewerTray", skewerId, traySprite, new Vector3(trayX, BottomY, 0f), [grill]);
    }

    private static Template Kebab(int dishId, params int[] ingredients) =>
        KitchenTemplates.Dish(new FoodBaseScriptableObject(dishId, ingredients), width: 1.15f, height: 0.7f);
}
