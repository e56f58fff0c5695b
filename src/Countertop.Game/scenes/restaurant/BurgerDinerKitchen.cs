using System.Numerics;
using Countertop.Engine.Animation;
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

    public static readonly SkeletonData SodaGlass = DispenserBuilder.Drink(BurgerDinerSprites.SodaGlass);

    private static readonly Vector3[] PattyGrillAt = [new(-6.45f, TopY, 0f), new(-5.1f, TopY, 0f), new(-3.75f, TopY, 0f)];
    private static readonly Vector3[] HotDogGrillAt = [new(-6.45f, BottomY, 0f), new(-5.1f, BottomY, 0f), new(-3.75f, BottomY, 0f)];
    private static readonly Vector3[] PlateAt = [new(-0.75f, TopY + 0.3f, 0f), new(0.6f, TopY + 0.3f, 0f), new(1.95f, TopY + 0.3f, 0f), new(3.3f, TopY + 0.3f, 0f)];
    private static readonly Vector3[] BasketAt = [new(5.6f, BottomY, 0f), new(6.6f, BottomY, 0f), new(7.6f, BottomY, 0f)];

    /// <summary>Every dish of the diner; a plain bun is only the start of a burger or a hot dog, never ordered.</summary>
    public static readonly KitchenPlan Plan = new(
        "Restaurant8",
        2,
        BurgerDinerSprites.Backdrop,
        BurgerDinerSprites.Counter,
        Seats,
        [
            Burger(2100, BunId) with { Ordered = false },
            Burger(2106, BunId, PattyId),
            Burger(2107, BunId, PattyId, CheeseId),
            Burger(2108, BunId, PattyId, LettuceId),
            Burger(2109, BunId, PattyId, CheeseId, LettuceId),
            HotDog(2112, BunId, SausageId),
            HotDog(2113, BunId, SausageId, CheeseId),
            HotDog(2136, BunId, SausageId, MustardId),
            new(SodaId, [SodaId], IsDrink: true, Width: 0.6f, Height: 0.85f),
            new(FriesId, [FriesId], Width: 0.8f, Height: 0.85f),
        ],
        [
            PlateRowPlan.ServePlates(PlatesMachineId, PlateAt),
            new DispenserPlan("BunBasket", DispenserKind.Bun, BunId, new Vector3(-2.2f, TopY, 0f), "ServePlate"),
            new GrillRowPlan("PattyGrill", GrillKind.Steak, PattyGrillId, PattyId, PattyGrillAt, GrillSprites.SteakGrill, GrillSprites.SteakSkeleton, ["ServePlate"]),
            new TrayPlan("PattyTray", PattyId, BurgerDinerSprites.PattyTray, new Vector3(-7.9f, TopY - 0.05f, 0f), "PattyGrill"),
            new GrillRowPlan("HotDogGrill", GrillKind.Sausage, HotDogGrillId, SausageId, HotDogGrillAt, GrillSprites.SausageGrill, GrillSprites.SausageSkeleton, ["ServePlate"]),
            new TrayPlan("SausageTray", SausageId, BurgerDinerSprites.SausageTray, new Vector3(-7.9f, BottomY, 0f), "HotDogGrill"),
            new GrillCounterPlan("GrillCounter", ["PattyGrill"], ["HotDogGrill"]),
            new ToppingPlan("CheeseTray", CheeseId, BurgerDinerSprites.Cheese, new Vector3(-2.2f, BottomY, 0f), ["ServePlate"]),
            new ToppingPlan("LettuceTray", LettuceId, BurgerDinerSprites.Lettuce, new Vector3(-0.8f, BottomY, 0f), ["ServePlate"]),
            new ToppingPlan("MustardTray", MustardId, BurgerDinerSprites.Mustard, new Vector3(0.6f, BottomY, 0f), ["ServePlate"]),
            new BinPlan(new Vector3(2.0f, BottomY + 0.1f, 0f)),
            new UnlockGroupPlan("SodaStation", SodaFountainId, new Vector3(6.1f, TopY, 0f), [
                new DrinkFrontPlan("SodaFountain", SodaFountainId, SodaId, BurgerDinerSprites.SodaFountain, SodaGlass, new Vector3(6.1f, TopY + 0.05f, 0f)),
            ]),
            new UnlockGroupPlan("FryerStation", FryerId, new Vector3(4.0f, BottomY, 0f), [
                new PlateRowPlan("FryBasket", FryerId, BasketAt, BurgerDinerSprites.FryBasket, new Vector2(0.95f, 0.85f)),
                new BatchPlan("Fryer", BatchKind.Fryer, FryerId, FriesId, new Vector3(4.0f, BottomY + 0.05f, 0f), "FryBasket"),
            ]),
        ]);

    private static DishPlan Burger(int dishId, params int[] ingredients) => new(dishId, ingredients, Width: 1.0f, Height: 0.85f);

    private static DishPlan HotDog(int dishId, params int[] ingredients) => new(dishId, ingredients, Width: 1.15f, Height: 0.65f);
}
