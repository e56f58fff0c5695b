using System.Numerics;
using Countertop.Engine.Animation;
using Countertop.Engine.Core;
using Countertop.Engine.Input;
using Countertop.Engine.Rendering;
using Countertop.Game.Kitchen;

namespace Countertop.Game.Scenes;

/// <summary>
/// The kitchen of the Fine Dining along the bottom of the screen. Top row: up to three roast ovens fed by the
/// chicken tray, up to four china serve plates, up to three foie gras pans fed by their own tray, and the wine
/// cellar. Bottom row: the chicken tray, the gravy, truffle and asparagus garnish trays, the trash bin, the
/// foie gras tray, and the asparagus steamer with its own long dishes. Copies, plates and stations follow the
/// upgrades and the level's unlocks; the truffle tray also tops the steamed asparagus.
/// </summary>
public static class FineDiningKitchen
{
    public const int PlatesMachineId = 11000;
    public const int RoastOvenId = 11010;
    public const int FoieGrasPanId = 11020;
    public const int WineCellarId = 11030;
    public const int SteamerId = 11040;

    public const int ChickenId = 11100;
    public const int GravyId = 23;
    public const int FoieGrasId = 11200;
    public const int RedWineId = 11300;
    public const int TruffleId = 46;
    public const int AsparagusId = 11400;

    private const float TopY = -2.75f;
    private const float BottomY = -4.3f;

    private static readonly float[] OvenX = [-8.05f, -6.8f, -5.55f];
    private static readonly float[] PlateX = [-4.15f, -2.95f, -1.75f, -0.55f];
    private static readonly float[] PanX = [0.75f, 1.95f, 3.15f];
    private static readonly float[] SteamerPlateX = [5.55f, 6.75f, 7.95f];

    private static readonly Vector2 MachineSize = new(1.2f, 1.3f);
    private static readonly Vector2 PlateSize = new(1.1f, 0.78f);
    private static readonly Vector2 SteamerPlateSize = new(1.1f, 0.7f);

    /// <summary>Every dish of the restaurant; a dish id is the sum of its ingredient ids. All of them are ordered.</summary>
    public static readonly Template[] Dishes =
    [
        KitchenTemplates.Dish(new FoodBaseScriptableObject(11100, ChickenId)),
        KitchenTemplates.Dish(new FoodBaseScriptableObject(11123, ChickenId, GravyId)),
        KitchenTemplates.Dish(new FoodBaseScriptableObject(11146, ChickenId, TruffleId)),
        KitchenTemplates.Dish(new FoodBaseScriptableObject(11169, ChickenId, GravyId, TruffleId)),
        KitchenTemplates.Dish(new FoodBaseScriptableObject(22523, ChickenId, GravyId, AsparagusId)),
        KitchenTemplates.Dish(new FoodBaseScriptableObject(11200, FoieGrasId)),
        KitchenTemplates.Dish(new FoodBaseScriptableObject(11246, FoieGrasId, TruffleId)),
        KitchenTemplates.Dish(new FoodBaseScriptableObject(22600, FoieGrasId, AsparagusId)),
        KitchenTemplates.Dish(new FoodBaseScriptableObject(RedWineId, RedWineId), isDrink: true, width: 0.55f, height: 0.8f),
        KitchenTemplates.Dish(new FoodBaseScriptableObject(11400, AsparagusId), width: 1.0f, height: 0.62f),
        KitchenTemplates.Dish(new FoodBaseScriptableObject(11446, AsparagusId, TruffleId), width: 1.0f, height: 0.62f),
    ];

    public static readonly SkeletonData OvenBody = new SkeletonData(FineDiningSprites.RoastOvenBody)
        .WithAnimation(TimedBurnableMachine.IdleAnimation, 1.5f)
        .WithAnimation(TimedBurnableMachine.WorkingAnimation, 0.8f)
        .WithAnimation(TimedBurnableMachine.ReadyAnimation, 0.5f)
        .WithAnimation(StewchickenMachine.BodySettledAnimation, 0.6f)
        .WithSkins("1", "2", "3");

    public static readonly SkeletonData OvenChicken = new SkeletonData(FineDiningSprites.RoastOvenFood)
        .WithAnimation(TimedBurnableMachine.IdleAnimation, 1.2f)
        .WithAnimation(StewchickenMachine.FoodCookingAnimation, 0.8f)
        .WithAnimation(StewchickenMachine.FoodReadyAnimation, 0.9f)
        .WithAnimation(StewchickenMachine.FoodBurnedAnimation, 1.1f)
        .WithSkins("1", "2", "3");

    public static readonly SkeletonData PanFoieGras = TimedMachineSkeletons.Food(FineDiningSprites.FoieGrasFood);

    public static readonly SkeletonData SteamerBasket = MachineBuild.Data(
        FineDiningSprites.SteamerBody, (BatchMachine.IdleAnimation, 1.2f), (BatchMachine.WorkingAnimation, 0.8f));

    public static readonly SkeletonData SteamerAsparagus = MachineBuild.Data(
        FineDiningSprites.SteamerFood, (BatchMachine.IdleAnimation, 1.2f), (BatchMachine.WorkingAnimation, 0.7f));

    public static void Build(Transform? parent = null)
    {
        var kitchen = new GameObject("Kitchen", parent).Transform;
        KitchenScenery.WorldCanvas(parent);
        MachineBuild.Picture(kitchen, "Counter", FineDiningSprites.Counter, new Vector3(0f, -3.35f, 2f), new Vector2(17.78f, 3.3f), KitchenLayers.Counter);
        new GameObject("FoodFactory", kitchen).AddComponent<FoodFactory>().foodPrefabs = Dishes;

        var plates = KitchenScenery.Plates(kitchen, "ServePlate", PlatesMachineId, KitchenScenery.Row(PlateX, TopY + 0.15f), FineDiningSprites.ServePlate, PlateSize);
        KitchenScenery.ShowPlatesByCount(kitchen, "PlateCount", PlatesMachineId, plates);

        var ovens = new Machine[OvenX.Length];
        for (var i = 0; i < ovens.Length; i++)
        {
            ovens[i] = RoastOven(kitchen, i + 1, new Vector3(OvenX[i], TopY, 0f), plates);
        }

        KitchenScenery.ShowCopiesByCount(kitchen, "RoastOvenCount", ovens);

        var pans = new Machine[PanX.Length];
        for (var i = 0; i < pans.Length; i++)
        {
            pans[i] = FoieGrasPan(kitchen, i + 1, new Vector3(PanX[i], TopY, 0f), plates);
        }

        KitchenScenery.ShowCopiesByCount(kitchen, "FoieGrasPanCount", pans);

        var wine = DispenserBuilder.Wine(kitchen, "WineCellar", WineCellarId, RedWineId, new Vector3(6.55f, TopY, 0f));
        KitchenScenery.ShowCopiesByCount(kitchen, "WineCellarCount", [wine]);

        var steamerPlates = KitchenScenery.Plates(kitchen, "SteamerPlate", SteamerId, KitchenScenery.Row(SteamerPlateX, BottomY + 0.05f), FineDiningSprites.SteamerPlate, SteamerPlateSize);
        var steamer = Steamer(kitchen, new Vector3(4.2f, BottomY + 0.05f, 0f), steamerPlates);
        KitchenScenery.ShowPlatesByCount(kitchen, "SteamerPlateCount", SteamerId, steamerPlates);
        KitchenScenery.ShowCopiesByCount(kitchen, "SteamerCount", [steamer]);

        KitchenScenery.Tray(kitchen, "ChickenTray", ChickenId, FineDiningSprites.ChickenTray, new Vector3(-8.05f, BottomY, 0f), ovens);
        KitchenScenery.Tray(kitchen, "FoieGrasTray", FoieGrasId, FineDiningSprites.FoieGrasTray, new Vector3(1.95f, BottomY, 0f), pans);
        KitchenScenery.Topping(kitchen, "GravyTray", GravyId, FineDiningSprites.GravyBoat, new Vector3(-4.45f, BottomY, 0f), plates);
        KitchenScenery.Topping(kitchen, "TruffleTray", TruffleId, FineDiningSprites.TruffleTray, new Vector3(-3.05f, BottomY, 0f), [.. plates, .. steamerPlates]);
        AsparagusGarnish(kitchen, new Vector3(-1.65f, BottomY, 0f), plates);
        KitchenScenery.Bin(kitchen, new Vector3(-0.1f, BottomY + 0.05f, 0f));
    }

    /// <summary>A roast oven: body picture by level, the door-and-fire skeleton over it and the chicken inside.</summary>
    private static StewchickenMachine RoastOven(Transform parent, int number, Vector3 at, ServePlateController[] plates)
    {
        var root = MachineBuild.Root(parent, "RoastOven" + number, at, size: MachineSize);
        root.GetComponent<BoxCollider2D>()!.Enabled = false;
        var body = MachineBuild.Picture(root.Transform, "Body", FineDiningSprites.RoastOven + ".1", Vector3.Zero, MachineSize, KitchenLayers.Machine);
        var door = MachineBuild.Skeleton(root.Transform, "Door", OvenBody, new Vector3(0f, -0.05f, -0.05f), new Vector2(1.0f, 0.9f), KitchenLayers.Machine + 1);
        var doorController = MachineBuild.Animate(door.GameObject, door);
        var chicken = MachineBuild.Skeleton(root.Transform, "Chicken", OvenChicken, new Vector3(0f, -0.05f, -0.1f), new Vector2(0.8f, 0.6f), KitchenLayers.MachineFood);
        MachineBuild.Animate(root, chicken);

        var oven = root.AddComponent<StewchickenMachine>();
        oven.id = RoastOvenId;
        oven.foodId = ChickenId;
        oven.machineBody = body;
        oven.machineBodiesSprites = KitchenSprites.ByLevel(FineDiningSprites.RoastOven);
        oven.machineBodyAnimation = doorController;
        oven.clockPos = MachineBuild.ClockMarker(root.Transform);
        oven.clockPrefab = KitchenTemplates.Clock;
        oven.plates = plates;
        oven.instantCookEffect = KitchenTemplates.InstantCookEffect;
        oven.processSfx = KitchenSounds.ToasterStart;
        oven.completeSfx = KitchenSounds.ToasterReady;
        oven.burnSfx = KitchenSounds.FoodBurned;
        return oven;
    }

    /// <summary>A foie gras pan: the toaster's cycle with a pan body by level and the foie gras searing in it.</summary>
    private static BreadMachine FoieGrasPan(Transform parent, int number, Vector3 at, ServePlateController[] plates)
    {
        var root = MachineBuild.Root(parent, "FoieGrasPan" + number, at, size: MachineSize);
        root.GetComponent<BoxCollider2D>()!.Enabled = false;
        var body = MachineBuild.Picture(root.Transform, "Body", FineDiningSprites.FoieGrasPan + ".1", Vector3.Zero, MachineSize, KitchenLayers.Machine);
        var food = MachineBuild.Skeleton(root.Transform, "FoieGras", PanFoieGras, new Vector3(0f, 0.12f, -0.1f), new Vector2(0.8f, 0.55f), KitchenLayers.MachineFood);
        MachineBuild.Animate(root, food);

        var pan = root.AddComponent<BreadMachine>();
        pan.id = FoieGrasPanId;
        pan.foodId = FoieGrasId;
        pan.machineSprite = body;
        pan.machineSprites = KitchenSprites.ByLevel(FineDiningSprites.FoieGrasPan);
        pan.clockPos = MachineBuild.ClockMarker(root.Transform);
        pan.clockPrefab = KitchenTemplates.Clock;
        pan.plates = plates;
        pan.instantCookEffect = KitchenTemplates.InstantCookEffect;
        pan.processSfx = KitchenSounds.ToasterStart;
        pan.completeSfx = KitchenSounds.ToasterReady;
        pan.burnSfx = KitchenSounds.FoodBurned;
        return pan;
    }

    /// <summary>The asparagus steamer: tap it to steam a batch that fills every empty steamer dish at once.</summary>
    private static CurryMachine Steamer(Transform parent, Vector3 at, ServePlateController[] plates)
    {
        var root = MachineBuild.Root(parent, "AsparagusSteamer", at, size: MachineSize);
        var body = MachineBuild.Skeleton(root.Transform, "Basket", SteamerBasket, Vector3.Zero, MachineSize, KitchenLayers.Machine);
        var bodyController = MachineBuild.Animate(body.GameObject, body);
        var food = MachineBuild.Skeleton(root.Transform, "Asparagus", SteamerAsparagus, new Vector3(0f, 0.05f, -0.1f), new Vector2(0.85f, 0.55f), KitchenLayers.MachineFood);
        MachineBuild.Animate(root, food);

        var steamer = root.AddComponent<CurryMachine>();
        steamer.id = SteamerId;
        steamer.foodId = AsparagusId;
        steamer.machineBody = bodyController;
        steamer.clockPos = MachineBuild.ClockMarker(root.Transform);
        steamer.clockPrefab = KitchenTemplates.Clock;
        steamer.plates = plates;
        steamer.instantCookEffect = KitchenTemplates.InstantCookEffect;
        steamer.completeSfx = MachineKindSounds.BatchDone;
        return steamer;
    }

    /// <summary>The asparagus garnish tray: the first child is its picture; the whole tray hides while asparagus is locked.</summary>
    private static void AsparagusGarnish(Transform parent, Vector3 at, ServePlateController[] plates)
    {
        var size = new Vector2(1.3f, 0.95f);
        var tray = MachineBuild.Root(parent, "AsparagusTray", at, size: size);
        var picture = MachineBuild.Picture(tray.Transform, "Ingredient", FineDiningSprites.AsparagusTray + ".1", new Vector3(0f, 0.05f, -0.1f), size * 0.9f, KitchenLayers.Machine);
        MachineBuild.Picture(tray.Transform, "Tray", KitchenSprites.EmptyTray, Vector3.Zero, size, KitchenLayers.Base);
        var garnish = tray.AddComponent<AsparagusIngredientPlate>();
        garnish.foodId = AsparagusId;
        garnish.sprites = KitchenSprites.ByLevel(FineDiningSprites.AsparagusTray);
        garnish.plates = plates;
        garnish.spriteRenderer = picture;
    }
}
