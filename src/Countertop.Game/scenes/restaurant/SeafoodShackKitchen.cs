using System.Numerics;
using Countertop.Engine.Animation;
using Countertop.Engine.Core;
using Countertop.Engine.Input;
using Countertop.Engine.Rendering;
using Countertop.Game.Kitchen;

namespace Countertop.Game.Scenes;

/// <summary>
/// The kitchen of the Seafood Shack (chapter 7): the lobster tray feeding up to three lobster pots, up to four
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

    /// <summary>Every dish of the shack; a dish id is the sum of its ingredient ids.</summary>
    public static readonly Template[] Dishes =
    [
        Lobster(7100, LobsterId),
        Lobster(7115, LobsterId, LemonButterId),
        Lobster(7130, LobsterId, GarlicId),
        Lobster(7145, LobsterId, LemonButterId, GarlicId),
        KitchenTemplates.Dish(new FoodBaseScriptableObject(OrangeJuiceId, OrangeJuiceId), width: 0.55f, height: 0.85f),
        KitchenTemplates.Dish(new FoodBaseScriptableObject(FishAndChipsId, FishAndChipsId), width: 0.95f, height: 0.8f),
        KitchenTemplates.Dish(new FoodBaseScriptableObject(7352, FishAndChipsId, TartarId), width: 0.95f, height: 0.8f),
    ];

    public static readonly SkeletonData Juicer = MachineBuild.Data(
        SeafoodShackSprites.Juicer, (BatchMachine.IdleAnimation, 1.2f), (FrenchFriedMachine.FryingAnimation, 0.5f));

    private static readonly Vector3[] PotAt = [new(-6.45f, TopY, 0f), new(-5.05f, TopY, 0f), new(-3.65f, TopY, 0f)];
    private static readonly Vector3[] PlateAt = [new(-2.0f, TopY + 0.3f, 0f), new(-0.65f, TopY + 0.3f, 0f), new(0.7f, TopY + 0.3f, 0f), new(2.05f, TopY + 0.3f, 0f)];
    private static readonly Vector3[] GlassAt = [new(5.7f, TopY - 0.1f, 0f), new(6.6f, TopY - 0.1f, 0f), new(7.5f, TopY - 0.1f, 0f)];
    private static readonly Vector3[] BasketAt = [new(1.65f, BottomY, 0f), new(2.7f, BottomY, 0f), new(3.75f, BottomY, 0f)];

    public static void Build(Transform? parent = null)
    {
        var kitchen = KitchenPieces.Counter(parent, SeafoodShackSprites.Counter);
        KitchenPieces.Factory(kitchen, Dishes);

        var plates = KitchenPieces.ServePlates(kitchen, PlatesMachineId, PlateAt);
        var pots = new Machine[PotAt.Length];
        for (var i = 0; i < pots.Length; i++)
        {
            pots[i] = LobsterPot(kitchen, "LobsterPot" + (i + 1), PotAt[i], plates);
        }

        new GameObject("LobsterPotCount", kitchen).AddComponent<MultiMachineController>().machines = pots;
        KitchenPieces.Tray(kitchen, "LobsterTray", LobsterId, SeafoodShackSprites.LobsterTray, new Vector3(-7.9f, TopY - 0.05f, 0f), pots);
        KitchenPieces.Topping(kitchen, "LemonButterTray", LemonButterId, SeafoodShackSprites.LemonButter, new Vector3(-7.6f, BottomY, 0f), plates);
        KitchenPieces.Topping(kitchen, "GarlicTray", GarlicId, SeafoodShackSprites.Garlic, new Vector3(-6.2f, BottomY, 0f), plates);
        KitchenPieces.Bin(kitchen, new Vector3(-4.8f, BottomY + 0.1f, 0f));

        var juice = StationUnlock.Create(kitchen, "JuicerStation", JuicerId, new Vector3(4.2f, TopY, 0f));
        var glasses = Glasses(juice, GlassAt);
        var juicer = BatchMachineBuilder.Fryer(juice, "OrangeJuicer", JuicerId, OrangeJuiceId, new Vector3(4.2f, TopY + 0.05f, 0f), glasses);
        juicer.GameObject.AddComponent<OrangeJuiceMachine>();
        juicer.GetComponent<MachineAnimationController>()!.skeletonAnimation!.Data = Juicer;

        var fish = StationUnlock.Create(kitchen, "FishStation", FishFryerId, new Vector3(-2.1f, BottomY, 0f));
        var baskets = KitchenPieces.Plates(fish, "FishBasket", FishFryerId, BasketAt, SeafoodShackSprites.FishBasket, new Vector2(1.0f, 0.85f));
        BatchMachineBuilder.Fryer(fish, "FishFryer", FishFryerId, FishAndChipsId, new Vector3(-2.1f, BottomY + 0.05f, 0f), baskets);
        KitchenPieces.Topping(fish, "TartarTray", TartarId, SeafoodShackSprites.Tartar, new Vector3(-0.45f, BottomY, 0f), baskets);
    }

    /// <summary>A lobster pot: the pot, the lobster skeleton inside it, and a capsule tap area that opens when the lobster is ready.</summary>
    private static LobsterMachine LobsterPot(Transform parent, string name, Vector3 at, ServePlateController[] plates)
    {
        var root = MachineBuild.Root(parent, name, at, tapArea: false);
        var tapArea = root.AddComponent<CapsuleCollider2D>();
        tapArea.Size = PotSize;
        tapArea.Enabled = false;
        MachineBuild.Picture(root.Transform, "Pot", TimedMachineSprites.LobsterPot, Vector3.Zero, PotSize, KitchenLayers.Machine);
        var lobster = MachineBuild.Skeleton(root.Transform, "Lobster", TimedMachineSkeletons.LobsterFood, new Vector3(0f, 0.3f, -0.1f), new Vector2(1.05f, 0.75f), KitchenLayers.MachineFood);
        MachineBuild.Animate(root, lobster);

        var pot = root.AddComponent<LobsterMachine>();
        pot.id = LobsterPotId;
        pot.foodId = LobsterId;
        pot.plates = plates;
        pot.clockPos = MachineBuild.ClockMarker(root.Transform);
        pot.clockPrefab = KitchenTemplates.Clock;
        pot.instantCookEffect = KitchenTemplates.InstantCookEffect;
        pot.processSfx = KitchenSounds.ToasterStart;
        pot.completeSfx = KitchenSounds.ToasterReady;
        pot.burnSfx = KitchenSounds.FoodBurned;
        return pot;
    }

    /// <summary>The juice glasses: plates that keep their glass picture whatever the juicer's level.</summary>
    private static ServePlateController[] Glasses(Transform parent, Vector3[] at)
    {
        var glasses = new ServePlateController[at.Length];
        for (var i = 0; i < at.Length; i++)
        {
            var root = MachineBuild.Root(parent, "JuiceGlass" + (i + 1), at[i], size: new Vector2(0.8f, 1.0f));
            var tapArea = root.GetComponent<BoxCollider2D>()!;
            tapArea.Enabled = false;
            var picture = root.AddComponent<SpriteRenderer>();
            picture.SpriteId = SeafoodShackSprites.JuiceGlass;
            picture.Size = new Vector2(0.8f, 0.45f);
            picture.SortingOrder = KitchenLayers.Base;
            var glass = root.AddComponent<OrangePlate>();
            glass.id = JuicerId;
            glass.dish = picture;
            glass.addIngredientSfx = KitchenSounds.PlateAdd;
            glass.foodServeSfx = KitchenSounds.FoodServe;
            glass.autoServeEffect = KitchenTemplates.AutoServeEffect;
            glasses[i] = glass;
        }

        return glasses;
    }

    private static Template Lobster(int dishId, params int[] ingredients) =>
        KitchenTemplates.Dish(new FoodBaseScriptableObject(dishId, ingredients), width: 1.15f, height: 0.75f);
}
