using System.Numerics;
using Countertop.Engine.Animation;
using Countertop.Engine.Core;
using Countertop.Engine.Input;
using Countertop.Engine.Rendering;
using Countertop.Game.Kitchen;

namespace Countertop.Game.Scenes;

/// <summary>
/// The kitchen of the Breakfast Cafe along the bottom of the screen: the bread tray feeding up to three
/// toasters, up to four serve plates, the jam, butter and honey trays, the coffee and cocoa dispensers, the
/// trash bin and the dish factory. How many toasters, plates and dispensers show follows the upgrades.
/// </summary>
public static class BreakfastCafeKitchen
{
    public const int PlatesMachineId = 100;
    public const int ToasterId = 110;
    public const int BreadId = 1100;
    public const int JamId = 10;
    public const int ButterId = 20;
    public const int HoneyId = 40;
    public const int CoffeeMakerId = 120;
    public const int CocoaMakerId = 130;
    public const int CoffeeId = 1200;
    public const int CocoaId = 1300;

    private const float KitchenY = -3.05f;
    private const float ToppingY = -4.3f;

    private static readonly float[] ToasterX = [-5.75f, -4.2f, -2.65f];
    private static readonly float[] PlateX = [-0.9f, 0.65f, 2.2f, 3.75f];
    private static readonly float[] ToppingX = [-0.1f, 1.45f, 3.0f];
    private static readonly float[] DispenserX = [-0.9f, 0f, 0.9f];

    /// <summary>Every dish of the cafe; a dish id is the sum of its ingredient ids.</summary>
    public static readonly Template[] Dishes =
    [
        KitchenTemplates.Dish(new FoodBaseScriptableObject(1100, BreadId)),
        KitchenTemplates.Dish(new FoodBaseScriptableObject(1110, BreadId, JamId)),
        KitchenTemplates.Dish(new FoodBaseScriptableObject(1120, BreadId, ButterId)),
        KitchenTemplates.Dish(new FoodBaseScriptableObject(1130, BreadId, JamId, ButterId)),
        KitchenTemplates.Dish(new FoodBaseScriptableObject(1140, BreadId, HoneyId)),
        KitchenTemplates.Dish(new FoodBaseScriptableObject(1160, BreadId, ButterId, HoneyId)),
        KitchenTemplates.Dish(new FoodBaseScriptableObject(CoffeeId, CoffeeId), isDrink: true, width: 0.7f, height: 0.8f),
        KitchenTemplates.Dish(new FoodBaseScriptableObject(CocoaId, CocoaId), isDrink: true, width: 0.7f, height: 0.8f),
    ];

    public static readonly SkeletonData ToasterFood = new SkeletonData(KitchenSprites.ToasterFood)
        .WithAnimation(TimedBurnableMachine.IdleAnimation, 1.2f)
        .WithAnimation(TimedBurnableMachine.WorkingAnimation, 0.6f)
        .WithAnimation(TimedBurnableMachine.ReadyAnimation, 0.9f)
        .WithAnimation(TimedBurnableMachine.BurnedAnimation, 1.1f)
        .WithSkins("1", "2", "3");

    public static readonly SkeletonData CoffeeDrink = DrinkSkeleton(KitchenSprites.CoffeeMakerDrink);

    public static readonly SkeletonData CocoaDrink = DrinkSkeleton(KitchenSprites.CocoaMakerDrink);

    public static readonly SkeletonData TrashBin = new SkeletonData(KitchenSprites.TrashBin)
        .WithAnimation("idle", 1f)
        .WithAnimation(TrashBinController.OpenAnimation, 0.45f);

    public static void Build(Transform? parent = null)
    {
        var kitchen = new GameObject("Kitchen", parent);
        WorldCanvas(parent);
        Picture(kitchen.Transform, "Counter", KitchenSprites.Counter, new Vector3(0f, -3.35f, 2f), new Vector2(17.78f, 3.3f), KitchenLayers.Counter);

        new GameObject("FoodFactory", kitchen.Transform).AddComponent<FoodFactory>().foodPrefabs = Dishes;

        var plates = new ServePlateController[PlateX.Length];
        for (var i = 0; i < plates.Length; i++)
        {
            plates[i] = Plate(kitchen.Transform, i + 1, new Vector3(PlateX[i], KitchenY + 0.35f, 0f));
        }

        var plateCount = new GameObject("PlateCount", kitchen.Transform).AddComponent<PlateLevelController>();
        plateCount.machineId = PlatesMachineId;
        plateCount.plates = plates;

        var toasters = new Machine[ToasterX.Length];
        for (var i = 0; i < toasters.Length; i++)
        {
            toasters[i] = Toaster(kitchen.Transform, i + 1, new Vector3(ToasterX[i], KitchenY, 0f), plates);
        }

        var toasterCount = new GameObject("ToasterCount", kitchen.Transform).AddComponent<MultiMachineController>();
        toasterCount.machines = toasters;

        BreadTray(kitchen.Transform, new Vector3(-7.45f, KitchenY - 0.1f, 0f), toasters);
        Topping(kitchen.Transform, "JamTray", JamId, KitchenSprites.JamTray, new Vector3(ToppingX[0], ToppingY, 0f), plates);
        Topping(kitchen.Transform, "ButterTray", ButterId, KitchenSprites.ButterTray, new Vector3(ToppingX[1], ToppingY, 0f), plates);
        Topping(kitchen.Transform, "HoneyTray", HoneyId, KitchenSprites.HoneyTray, new Vector3(ToppingX[2], ToppingY, 0f), plates);
        DrinkFront(kitchen.Transform, "CoffeeMaker", CoffeeMakerId, CoffeeId, KitchenSprites.CoffeeMakerBody, CoffeeDrink, new Vector3(6.45f, KitchenY + 0.35f, 0f));
        DrinkFront(kitchen.Transform, "CocoaMaker", CocoaMakerId, CocoaId, KitchenSprites.CocoaMakerBody, CocoaDrink, new Vector3(6.45f, ToppingY, 0f));
        Bin(kitchen.Transform, new Vector3(4.5f, ToppingY + 0.1f, 0f));
    }

    private static SkeletonData DrinkSkeleton(string id) => new SkeletonData(id)
        .WithAnimation(WaterMachine.IdleAnimation, 1f)
        .WithAnimation(WaterMachine.BrewingAnimation, 0.8f)
        .WithAnimation(WaterMachine.ReadyAnimation, 0.5f)
        .WithSkins("1", "2", "3");

    /// <summary>Up to three drink dispensers behind one tap front, whose tap area grows with the machine level.</summary>
    private static void DrinkFront(Transform parent, string name, int machineId, int drinkId, string body, SkeletonData drink, Vector3 at)
    {
        var front = new GameObject(name + "Front", parent);
        front.Transform.LocalPosition = at;
        var controller = front.AddComponent<MultiWaterMachine>();
        controller.machines = new Machine[DispenserX.Length];
        controller.machineColliders = new GameObject[DispenserX.Length];
        for (var i = 0; i < DispenserX.Length; i++)
        {
            controller.machines[i] = Dispenser(front.Transform, name + (i + 1), machineId, drinkId, body, drink, new Vector3(DispenserX[i], 0f, 0f));

            // The tap area of level i + 1 covers the first i + 1 dispensers.
            var tap = new GameObject("TapArea" + (i + 1), front.Transform);
            tap.Transform.LocalPosition = new Vector3((DispenserX[0] + DispenserX[i]) / 2f, 0f, 0f);
            tap.AddComponent<BoxCollider2D>().Size = new Vector2(0.9f * (i + 1), 1.35f);
            tap.AddComponent<SelectRelay>().target = controller;
            tap.SetActive(false);
            controller.machineColliders[i] = tap;
        }
    }

    private static WaterMachine Dispenser(Transform parent, string name, int machineId, int drinkId, string body, SkeletonData drink, Vector3 at)
    {
        var dispenser = new GameObject(name, parent);
        dispenser.Transform.LocalPosition = at;
        var picture = dispenser.AddComponent<SpriteRenderer>();
        picture.SpriteId = body;
        picture.Size = new Vector2(0.85f, 1.25f);
        picture.SortingOrder = KitchenLayers.Machine;

        var cup = new GameObject("Drink", dispenser.Transform);
        cup.Transform.LocalPosition = new Vector3(0f, -0.3f, -0.1f);
        var skeleton = cup.AddComponent<SkeletonAnimation>();
        skeleton.Data = drink;
        skeleton.Size = new Vector2(0.55f, 0.55f);
        skeleton.SortingOrder = KitchenLayers.MachineFood;
        skeleton.SetAnimation(0, WaterMachine.IdleAnimation, true);
        dispenser.AddComponent<MachineAnimationController>().skeletonAnimation = skeleton;

        var clockAt = new GameObject("ClockPos", dispenser.Transform);
        clockAt.Transform.LocalPosition = new Vector3(0.3f, 0.75f, 0f);

        var machine = dispenser.AddComponent<WaterMachine>();
        machine.id = machineId;
        machine.foodId = drinkId;
        machine.clockPos = clockAt.Transform;
        machine.clockPrefab = KitchenTemplates.Clock;
        machine.coffeeSpawnPos = cup.Transform;
        machine.instantCookEffect = KitchenTemplates.InstantCookEffect;
        machine.autoServeEffect = KitchenTemplates.AutoServeEffect;
        machine.completeSfx = KitchenSounds.DrinkReady;
        machine.foodServeSfx = KitchenSounds.FoodServe;
        return machine;
    }

    /// <summary>The world-space canvas the machine clocks live under; made once per scene.</summary>
    private static void WorldCanvas(Transform? parent)
    {
        if (GameRuntime.Current.Registry.Find(MachineClockController.WorldCanvasName, includeInactive: true) is not null)
        {
            return;
        }

        new GameObject(MachineClockController.WorldCanvasName, parent).AddComponent<Canvas>().SortOrder = -100;
    }

    private static ServePlateController Plate(Transform parent, int number, Vector3 at)
    {
        var plate = new GameObject("ServePlate" + number, parent);
        plate.Transform.LocalPosition = at;
        var picture = plate.AddComponent<SpriteRenderer>();
        picture.Size = new Vector2(1.45f, 0.95f);
        picture.SortingOrder = KitchenLayers.Base;
        picture.SpriteId = KitchenSprites.Plate + ".1";
        var tapArea = plate.AddComponent<BoxCollider2D>();
        tapArea.Size = new Vector2(1.45f, 1.1f);
        tapArea.Enabled = false;
        var controller = plate.AddComponent<ServePlateController>();
        controller.id = PlatesMachineId;
        controller.dish = picture;
        controller.dishSprites = KitchenSprites.ByLevel(KitchenSprites.Plate);
        controller.addIngredientSfx = KitchenSounds.PlateAdd;
        controller.foodServeSfx = KitchenSounds.FoodServe;
        controller.autoServeEffect = KitchenTemplates.AutoServeEffect;
        return controller;
    }

    private static BreadMachine Toaster(Transform parent, int number, Vector3 at, ServePlateController[] plates)
    {
        var toaster = new GameObject("Toaster" + number, parent);
        toaster.Transform.LocalPosition = at;
        var body = toaster.AddComponent<SpriteRenderer>();
        body.Size = new Vector2(1.45f, 1.45f);
        body.SortingOrder = KitchenLayers.Machine;
        var tapArea = toaster.AddComponent<BoxCollider2D>();
        tapArea.Size = new Vector2(1.45f, 1.5f);
        tapArea.Enabled = false;

        var food = new GameObject("Food", toaster.Transform);
        food.Transform.LocalPosition = new Vector3(0f, 0.35f, -0.1f);
        var skeleton = food.AddComponent<SkeletonAnimation>();
        skeleton.Data = ToasterFood;
        skeleton.Size = new Vector2(1.1f, 0.8f);
        skeleton.SortingOrder = KitchenLayers.MachineFood;
        skeleton.SetAnimation(0, TimedBurnableMachine.IdleAnimation, true);
        toaster.AddComponent<MachineAnimationController>().skeletonAnimation = skeleton;

        var clockAt = new GameObject("ClockPos", toaster.Transform);
        clockAt.Transform.LocalPosition = new Vector3(0.6f, 0.85f, 0f);

        var machine = toaster.AddComponent<BreadMachine>();
        machine.id = ToasterId;
        machine.foodId = BreadId;
        machine.machineSprites = KitchenSprites.ByLevel(KitchenSprites.ToasterBody);
        machine.machineSprite = body;
        machine.clockPos = clockAt.Transform;
        machine.clockPrefab = KitchenTemplates.Clock;
        machine.plates = plates;
        machine.instantCookEffect = KitchenTemplates.InstantCookEffect;
        machine.processSfx = KitchenSounds.ToasterStart;
        machine.completeSfx = KitchenSounds.ToasterReady;
        machine.burnSfx = KitchenSounds.FoodBurned;
        return machine;
    }

    private static void BreadTray(Transform parent, Vector3 at, Machine[] toasters)
    {
        var tray = Tray(parent, "BreadTray", KitchenSprites.BreadTray, at, new Vector2(1.6f, 1.35f));
        var holder = tray.AddComponent<IngredientHolder>();
        holder.id = BreadId;
        holder.sprites = KitchenSprites.ByLevel(KitchenSprites.BreadTray);
        holder.machines = toasters;
        holder.clickAudio = KitchenSounds.TrayClick;
    }

    private static void Topping(Transform parent, string name, int ingredientId, string sprite, Vector3 at, ServePlateController[] plates)
    {
        var tray = Tray(parent, name, sprite, at, new Vector2(1.35f, 0.95f));
        var topping = tray.AddComponent<ToppingIngredient>();
        topping.foodId = ingredientId;
        topping.sprites = KitchenSprites.ByLevel(sprite);
        topping.plates = plates;
    }

    /// <summary>A tray: its tap area, the ingredient picture as first child (hidden while locked) and the empty tray behind it.</summary>
    private static GameObject Tray(Transform parent, string name, string sprite, Vector3 at, Vector2 size)
    {
        var tray = new GameObject(name, parent);
        tray.Transform.LocalPosition = at;
        tray.AddComponent<BoxCollider2D>().Size = size;
        Picture(tray.Transform, "Ingredient", sprite + ".1", new Vector3(0f, 0.05f, -0.1f), size * 0.9f, KitchenLayers.Machine);
        Picture(tray.Transform, "Tray", KitchenSprites.EmptyTray, Vector3.Zero, size, KitchenLayers.Base);
        return tray;
    }

    private static void Bin(Transform parent, Vector3 at)
    {
        var bin = new GameObject("TrashBin", parent);
        bin.Transform.LocalPosition = at;
        var skeleton = bin.AddComponent<SkeletonAnimation>();
        skeleton.Data = TrashBin;
        skeleton.Size = new Vector2(1.2f, 1.45f);
        skeleton.SortingOrder = KitchenLayers.Machine;
        skeleton.SetAnimation(0, "idle", true);
        var controller = bin.AddComponent<TrashBinController>();
        controller.binOpenSound = KitchenSounds.BinOpen;
        controller.skeletonAnimation = skeleton;
    }

    private static SpriteRenderer Picture(Transform parent, string name, string sprite, Vector3 at, Vector2 size, int order)
    {
        var node = new GameObject(name, parent);
        node.Transform.LocalPosition = at;
        var picture = node.AddComponent<SpriteRenderer>();
        picture.SpriteId = sprite;
        picture.Size = size;
        picture.SortingOrder = order;
        return picture;
    }
}
