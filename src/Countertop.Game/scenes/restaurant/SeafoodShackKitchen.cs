using System.Numerics;
using Countertop.Engine.Animation;
using Countertop.Game.Kitchen;

namespace Countertop.Game.Scenes;

/// <summary>
/// The kitchen plan of the Seafood Shack (chapter 7): the lobster tray feeding up to three lobster pots, up to four
/// serve plates with the lemon butter and garlic trays, the orange juicer (from level 3) with its glasses, the
/// fish fryer (from level 12) with its baskets and the tartar sauce tray, the trash bin and the dish factory.
/// Machines and plates show as the upgrades and the level's unlocks allow.
/// </summary>
public static class SeafoodShackKitchen
{
    public const int Seats = 6;

    public const int PlatesMachineId = 700;
    public const int LobsterPotId = 710;
    public const int JuicerId = 720;
    public const int FishFryerId = 730;

    public const int LobsterId = 7100;
    public const int LemonButterId = 15;
    public const int OrangeJuiceId = 7200;
    public const int GarlicId = 30;
    public const int FishAndChipsId = 7300;
    public const int TartarId = 52;

    private const float TopY = -2.75f;
    private const float BottomY = -4.3f;

    private static readonly Vector2 PotSize = new(1.35f, 1.2f);

    public static readonly SkeletonData Juicer = MachineBuild.Data(
        SeafoodShackSprites.Juicer, (BatchMachine.IdleAnimation, 1.2f), (FrenchFriedMachine.FryingAnimation, 0.5f));

    private static readonly Vector3[] PotAt = [new(-6.45f, TopY, 0f), new(-5.05f, TopY, 0f), new(-3.65f, TopY, 0f)];
    private static readonly Vector3[] PlateAt = [new(-2.0f, TopY + 0.3f, 0f), new(-0.65f, TopY + 0.3f, 0f), new(0.7f, TopY + 0.3f, 0f), new(2.05f, TopY + 0.3f, 0f)];
    private static readonly Vector3[] GlassAt = [new(5.7f, TopY - 0.1f, 0f), new(6.6f, TopY - 0.1f, 0f), new(7.5f, TopY - 0.1f, 0f)];
    private static readonly Vector3[] BasketAt = [new(1.65f, BottomY, 0f), new(2.7f, BottomY, 0f), new(3.75f, BottomY, 0f)];

    /// <summary>A lobster pot: the pot, the lobster inside it and a capsule tap area that opens when the lobster is ready.</summary>
    private static readonly TimedLook LobsterPot = new(
        new SkeletonPart("Lobster", TimedMachineSkeletons.LobsterFood, new Vector3(0f, 0.3f, -0.1f), new Vector2(1.05f, 0.75f)),
        new PicturePart("Pot", TimedMachineSprites.LobsterPot, Vector3.Zero, new Vector2(1.35f, 1.2f)),
        Size: new Vector2(1.35f, 1.2f),
        Capsule: true);

    public static readonly KitchenPlan Plan = new(
        "Restaurant4",
        7,
        SeafoodShackSprites.Backdrop,
        SeafoodShackSprites.Counter,
        Seats,
        [
            Lobster(7100, LobsterId),
            Lobster(7115, LobsterId, LemonButterId),
            Lobster(7130, LobsterId, GarlicId),
            Lobster(7145, LobsterId, LemonButterId, GarlicId),
            new(OrangeJuiceId, [OrangeJuiceId], Width: 0.55f, Height: 0.85f),
            new(FishAndChipsId, [FishAndChipsId], Width: 0.95f, Height: 0.8f),
            new(7352, [FishAndChipsId, TartarId], Width: 0.95f, Height: 0.8f),
        ],
        [
            PlateRowPlan.ServePlates(PlatesMachineId, PlateAt),
            new TimedRowPlan("LobsterPot", TimedKind.Lobster, LobsterPotId, LobsterId, PotAt, ["ServePlate"], LobsterPot),
            new TrayPlan("LobsterTray", LobsterId, SeafoodShackSprites.LobsterTray, new Vector3(-7.9f, TopY - 0.05f, 0f), "LobsterPot"),
            new ToppingPlan("LemonButterTray", LemonButterId, SeafoodShackSprites.LemonButter, new Vector3(-7.6f, BottomY, 0f), ["ServePlate"]),
            new ToppingPlan("GarlicTray", GarlicId, SeafoodShackSprites.Garlic, new Vector3(-6.2f, BottomY, 0f), ["ServePlate"]),
            new BinPlan(new Vector3(-4.8f, BottomY + 0.1f, 0f)),
            new UnlockGroupPlan("JuicerStation", JuicerId, new Vector3(4.2f, TopY, 0f), [
                new PlateRowPlan("JuiceGlass", JuicerId, GlassAt, SeafoodShackSprites.JuiceGlass, new Vector2(0.8f, 0.45f), TapSize: new Vector2(0.8f, 1.0f), Kind: PlateKind.Glass),
                new BatchPlan("OrangeJuicer", BatchKind.Juicer, JuicerId, OrangeJuiceId, new Vector3(4.2f, TopY + 0.05f, 0f), "JuiceGlass", Food: Juicer),
            ]),
            new UnlockGroupPlan("FishStation", FishFryerId, new Vector3(-2.1f, BottomY, 0f), [
                new PlateRowPlan("FishBasket", FishFryerId, BasketAt, SeafoodShackSprites.FishBasket, new Vector2(1.0f, 0.85f)),
                new BatchPlan("FishFryer", BatchKind.Fryer, FishFryerId, FishAndChipsId, new Vector3(-2.1f, BottomY + 0.05f, 0f), "FishBasket"),
                new ToppingPlan("TartarTray", TartarId, SeafoodShackSprites.Tartar, new Vector3(-0.45f, BottomY, 0f), ["FishBasket"]),
            ]),
        ]);

    private static DishPlan Lobster(int dishId, params int[] ingredients) => new(dishId, ingredients, Width: 1.15f, Height: 0.75f);
}
