using System.Numerics;
using Countertop.Engine.Animation;
using Countertop.Engine.Core;
using Countertop.Game.Kitchen;

namespace Countertop.Game.Scenes;

/// <summary>
/// The kitchen of the Burger Diner (chapter 2): the bun basket that puts a bun on the first free serve plate,
/// the patty tray feeding up to three patty grills and the sausage tray up to three hot-dog grills (each grill
/// tops the first plated bun that takes its meat), the cheese, lettuce and mustard trays, the soda fountains
/// behind one tap front, the fryer with its baskets, the trash bin and the dish factory. Machines and plates
/// show as the upgrades and the level's unlocks allow.
/// </summary>
public static class BurgerDinerKitchen
{
    public const int Seats = 5;

    public const int PlatesMachineId = 200;
    public const int PattyGrillId = 220;
    public const int SodaFountainId = 230;
    public const int FryerId = 240;
    public const int HotDogGrillId = 250;

    public const int BunId = 2100;
    public const int PattyId = 6;
    public const int SodaId = 2200;
    public const int FriesId = 2300;
    public const int CheeseId = 1;
    public const int SausageId = 12;
    public const int LettuceId = 2;
    public const int MustardId = 24;

    private const float TopY = -2.75f;
    private const float BottomY = -4.3f;

    /// <summary>Every dish of the diner; a dish id is the sum of its ingredient ids.</summary>
    public static readonly Template[] Dishes =
    [
        Dish(2100, BunId),
        Dish(2106, BunId, PattyId),
        Dish(2107, BunId, PattyId, CheeseId),
        Dish(2108, BunId, PattyId, LettuceId),
        Dish(2109, BunId, PattyId, CheeseId, LettuceId),
        HotDog(2112, BunId, SausageId),
        HotDog(2113, BunId, SausageId, CheeseId),
        HotDog(2136, BunId, SausageId, MustardId),
        KitchenTemplates.Dish(new FoodBaseScriptableObject(SodaId, SodaId), isDrink: true, width: 0.6f, height: 0.85f),
        KitchenTemplates.Dish(new FoodBaseScriptableObject(FriesId, FriesId), width: 0.8f, height: 0.85f),
    ];

    /// <summary>The dishes customers order: a plain bun is only the start of a burger or a hot dog.</summary>
    public static readonly Template[] OrderedDishes = [.. Dishes.Where(d => d.Read<Food>()?.FoodId != BunId)];

    public static readonly SkeletonData SodaGlass = KitchenPieces.DispenserDrink(BurgerDinerSprites.SodaGlass);

    private static readonly Vector3[] PattyGrillAt = [new(-6.45f, TopY, 0f), new(-5.1f, TopY, 0f), new(-3.75f, TopY, 0f)];
    private static readonly Vector3[] HotDogGrillAt = [new(-6.45f, BottomY, 0f), new(-5.1f, BottomY, 0f), new(-3.75f, BottomY, 0f)];
    private static readonly Vector3[] PlateAt = [new(-0.75f, TopY + 0.3f, 0f), new(0.6f, TopY + 0.3f, 0f), new(1.95f, TopY + 0.3f, 0f), new(3.3f, TopY + 0.3f, 0f)];
    private static readonly Vector3[] BasketAt = [new(5.6f, BottomY, 0f), new(6.6f, BottomY, 0f), new(7.6f, BottomY, 0f)];

    public static void Build(Transform? parent = null)
    {
        var kitchen = KitchenPieces.Counter(parent, BurgerDinerSprites.Counter);
        KitchenPieces.Factory(kitchen, Dishes);

        var plates = KitchenPieces.ServePlates(kitchen, PlatesMachineId, PlateAt);
        DispenserBuilder.Bun(kitchen, "BunBasket", BunId, new Vector3(-2.2f, TopY, 0f), plates);

        var patties = GrillStation.Steaks(kitchen, "PattyGrill", PattyGrillId, PattyId, PattyGrillAt, GrillSprites.SteakGrill, GrillSprites.SteakSkeleton, plates);
        KitchenPieces.Tray(kitchen, "PattyTray", PattyId, BurgerDinerSprites.PattyTray, new Vector3(-7.9f, TopY - 0.05f, 0f), patties);
        var sausages = GrillStation.Sausages(kitchen, "HotDogGrill", HotDogGrillId, SausageId, HotDogGrillAt, GrillSprites.SausageGrill, GrillSprites.SausageSkeleton, plates);
        KitchenPieces.Tray(kitchen, "SausageTray", SausageId, BurgerDinerSprites.SausageTray, new Vector3(-7.9f, BottomY, 0f), sausages);
        GrillStation.Counter(kitchen, "GrillCounter", patties, sausages);

        KitchenPieces.Topping(kitchen, "CheeseTray", CheeseId, BurgerDinerSprites.Cheese, new Vector3(-2.2f, BottomY, 0f), plates);
        KitchenPieces.Topping(kitchen, "LettuceTray", LettuceId, BurgerDinerSprites.Lettuce, new Vector3(-0.8f, BottomY, 0f), plates);
        KitchenPieces.Topping(kitchen, "MustardTray", MustardId, BurgerDinerSprites.Mustard, new Vector3(0.6f, BottomY, 0f), plates);
        KitchenPieces.Bin(kitchen, new Vector3(2.0f, BottomY + 0.1f, 0f));

        var soda = StationUnlock.Create(kitchen, "SodaStation", SodaFountainId, new Vector3(6.1f, TopY, 0f));
        DispenserBuilder.WaterFront(soda, "SodaFountain", SodaFountainId, SodaId, BurgerDinerSprites.SodaFountain, SodaGlass, new Vector3(6.1f, TopY + 0.05f, 0f));

        var fries = StationUnlock.Create(kitchen, "FryerStation", FryerId, new Vector3(4.0f, BottomY, 0f));
        var baskets = KitchenPieces.Plates(fries, "FryBasket", FryerId, BasketAt, BurgerDinerSprites.FryBasket, new Vector2(0.95f, 0.85f));
        BatchMachineBuilder.Fryer(fries, "Fryer", FryerId, FriesId, new Vector3(4.0f, BottomY + 0.05f, 0f), baskets);
    }

    private static Template Dish(int dishId, params int[] ingredients) =>
        KitchenTemplates.Dish(new FoodBaseScriptableObject(dishId, ingredients), width: 1.0f, height: 0.85f);

    private static Template HotDog(int dishId, params int[] ingredients) =>
        KitchenTemplates.Dish(new FoodBaseScriptableObject(dishId, ingredients), width: 1.15f, height: 0.65f);
}
