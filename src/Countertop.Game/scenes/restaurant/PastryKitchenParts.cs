using System.Numerics;
using Countertop.Engine.Animation;
using Countertop.Engine.Core;
using Countertop.Engine.Input;
using Countertop.Engine.Rendering;
using Countertop.Game.Kitchen;

namespace Countertop.Game.Scenes;

/// <summary>
/// The pieces the Dessert Parlour, the Paris Bistro and the Patisserie build their kitchens from: the counter
/// with its dish factory, rows of plates shown by an upgrade, ingredient and topping trays, the timed
/// machines as copies behind one count, the trash bin and the padlock over a station not open yet.
/// </summary>
internal static class PastryKitchenParts
{
    public const float UpperRow = -2.55f;
    public const float LowerRow = -4.1f;

    private static readonly Vector2 PlateSize = new(1.3f, 0.85f);
    private static readonly Vector2 TraySize = new(1.35f, 1.1f);
    private static readonly Vector2 ToppingSize = new(1.2f, 0.85f);
    private static readonly Vector2 MachineSize = new(1.35f, 1.35f);

    public static readonly SkeletonData TrashBin = new SkeletonData(KitchenSprites.TrashBin)
        .WithAnimation("idle", 1f)
        .WithAnimation(TrashBinController.OpenAnimation, 0.45f);

    /// <summary>The kitchen's root: the counter along the bottom, the clocks' canvas and the dish factory.</summary>
    public static Transform Kitchen(Transform? parent, Template[] dishes)
    {
        var kitchen = new GameObject("Kitchen", parent);
        if (GameRuntime.Current.Registry.Find(MachineClockController.WorldCanvasName, includeInactive: true) is null)
        {
            new GameObject(MachineClockController.WorldCanvasName, parent).AddComponent<Canvas>().SortOrder = -100;
        }

        Picture(kitchen.Transform, "Counter", KitchenSprites.Counter, new Vector3(0f, -3.35f, 2f), new Vector2(17.78f, 3.3f), KitchenLayers.Counter);
        new GameObject("FoodFactory", kitchen.Transform).AddComponent<FoodFactory>().foodPrefabs = dishes;
        return kitchen.Transform;
    }

    /// <summary>A row of plates named <paramref name="name"/>1, 2...; their pictures follow the level of <paramref name="machineId"/>.</summary>
    public static ServePlateController[] Plates(Transform parent, string name, int machineId, float[] xs, float y, string sprite = KitchenSprites.Plate)
    {
        var plates = new ServePlateController[xs.Length];
        for (var i = 0; i < plates.Length; i++)
        {
            var plate = new GameObject(name + (i + 1), parent);
            plate.Transform.LocalPosition = new Vector3(xs[i], y, 0f);
            var picture = plate.AddComponent<SpriteRenderer>();
            picture.Size = PlateSize;
            picture.SortingOrder = KitchenLayers.Base;
            picture.SpriteId = sprite + ".1";
            var tapArea = plate.AddComponent<BoxCollider2D>();
            tapArea.Size = new Vector2(PlateSize.X, PlateSize.Y + 0.2f);
            tapArea.Enabled = false;
            var controller = plate.AddComponent<ServePlateController>();
            controller.id = machineId;
            controller.dish = picture;
            controller.dishSprites = KitchenSprites.ByLevel(sprite);
            controller.addIngredientSfx = KitchenSounds.PlateAdd;
            controller.foodServeSfx = KitchenSounds.FoodServe;
            controller.autoServeEffect = KitchenTemplates.AutoServeEffect;
            plates[i] = controller;
        }

        return plates;
    }

    /// <summary>The serve plates shown by the plates' upgrade.</summary>
    public static void PlateCount(Transform parent, int machineId, ServePlateController[] plates)
    {
        var count = new GameObject("PlateCount", parent).AddComponent<PlateLevelController>();
        count.machineId = machineId;
        count.plates = plates;
    }

    /// <summary>The ingredient tray that starts the first free machine of <paramref name="machines"/>.</summary>
    public static IngredientHolder IngredientTray(Transform parent, string name, int ingredientId, string sprite, Vector3 at, Machine[] machines)
    {
        var tray = Tray(parent, name, sprite, at, TraySize);
        var holder = tray.AddComponent<IngredientHolder>();
        holder.id = ingredientId;
        holder.sprites = KitchenSprites.ByLevel(sprite);
        holder.machines = machines;
        holder.clickAudio = KitchenSounds.TrayClick;
        return holder;
    }

    /// <summary>A topping tray that tops the first dish on <paramref name="plates"/> that takes it.</summary>
    public static ToppingIngredient Topping(Transform parent, string name, int ingredientId, string sprite, Vector3 at, ServePlateController[] plates)
    {
        var tray = Tray(parent, name, sprite, at, ToppingSize);
        var topping = tray.AddComponent<ToppingIngredient>();
        topping.foodId = ingredientId;
        topping.sprites = KitchenSprites.ByLevel(sprite);
        topping.plates = plates;
        return topping;
    }

    /// <summary>Copies of a machine side by side, named <paramref name="name"/>1, 2..., each made by <paramref name="make"/>.</summary>
    public static T[] Copies<T>(Transform parent, string name, float[] xs, float y, Func<Transform, string, Vector3, T> make)
        where T : Machine
    {
        var machines = new T[xs.Length];
        for (var i = 0; i < xs.Length; i++)
        {
            machines[i] = make(parent, name + (i + 1), new Vector3(xs[i], y, 0f));
        }

        return machines;
    }

    /// <summary>Shows as many of <paramref name="machines"/> as the upgrade allows (none while locked).</summary>
    public static MultiMachineController Count(Transform parent, string name, Machine[] machines)
    {
        var controller = new GameObject(name + "Count", parent).AddComponent<MultiMachineController>();
        controller.machines = machines;
        return controller;
    }

    /// <summary>
    /// The root of a timed machine: its tap area, its food skeleton (driven by the machine's own animation
    /// controller) and the clock's place. Kinds add their body.
    /// </summary>
    public static GameObject TimedRoot(Transform parent, string name, Vector3 at, SkeletonData food, Vector3 foodAt, Vector2 foodSize, bool tapAreaOn)
    {
        var root = new GameObject(name, parent);
        root.Transform.LocalPosition = at;
        var tapArea = root.AddComponent<BoxCollider2D>();
        tapArea.Size = new Vector2(MachineSize.X, MachineSize.Y + 0.1f);
        tapArea.Enabled = tapAreaOn;
        var foodNode = new GameObject("Food", root.Transform);
        foodNode.Transform.LocalPosition = foodAt;
        var skeleton = foodNode.AddComponent<SkeletonAnimation>();
        skeleton.Data = food;
        skeleton.Size = foodSize;
        skeleton.SortingOrder = KitchenLayers.MachineFood;
        skeleton.SetAnimation(0, TimedBurnableMachine.IdleAnimation, true);
        root.AddComponent<MachineAnimationController>().skeletonAnimation = skeleton;
        var clock = new GameObject("ClockPos", root.Transform);
        clock.Transform.LocalPosition = new Vector3(0.55f, 0.8f, 0f);
        return root;
    }

    /// <summary>The body picture of a machine, behind its food.</summary>
    public static SpriteRenderer Body(Transform machine, string sprite, Vector2? size = null) =>
        Picture(machine, "Body", sprite, new Vector3(0f, 0f, 0.05f), size ?? MachineSize, KitchenLayers.Machine);

    /// <summary>The common fields of a timed machine: ids, clock, booster effect and sounds.</summary>
    public static T Timed<T>(GameObject root, int machineId, int foodId)
        where T : TimedBurnableMachine, new()
    {
        var machine = root.AddComponent<T>();
        machine.id = machineId;
        machine.foodId = foodId;
        machine.clockPos = root.Transform.Find("ClockPos");
        machine.clockPrefab = KitchenTemplates.Clock;
        machine.instantCookEffect = KitchenTemplates.InstantCookEffect;
        machine.processSfx = KitchenSounds.ToasterStart;
        machine.completeSfx = KitchenSounds.ToasterReady;
        machine.burnSfx = KitchenSounds.FoodBurned;
        return machine;
    }

    /// <summary>A body skeleton on its own child, with its own animation controller (the waffle iron's lid).</summary>
    public static MachineAnimationController BodySkeleton(Transform machine, SkeletonData data, Vector2 size)
    {
        var node = new GameObject("Body", machine);
        node.Transform.LocalPosition = new Vector3(0f, 0f, 0.05f);
        var skeleton = node.AddComponent<SkeletonAnimation>();
        skeleton.Data = data;
        skeleton.Size = size;
        skeleton.SortingOrder = KitchenLayers.Machine;
        skeleton.SetAnimation(0, TimedBurnableMachine.IdleAnimation, true);
        var controller = node.AddComponent<MachineAnimationController>();
        controller.skeletonAnimation = skeleton;
        return controller;
    }

    /// <summary>A padlock sign where a station stands until the level that opens it.</summary>
    public static void LockSign(Transform parent, string name, int machineId, Vector3 at, Vector2 size, params GameObject[] hidden)
    {
        var sign = new GameObject(name + "Lock", parent);
        sign.Transform.LocalPosition = at;
        var picture = sign.AddComponent<SpriteRenderer>();
        picture.SpriteId = TimedMachineSprites.CroissantLock;
        picture.Size = size;
        picture.SortingOrder = KitchenLayers.Dish;
        var station = sign.AddComponent<LockedStation>();
        station.machineId = machineId;
        station.hideWhileLocked = hidden;
    }

    public static void Bin(Transform parent, Vector3 at)
    {
        var bin = new GameObject("TrashBin", parent);
        bin.Transform.LocalPosition = at;
        var skeleton = bin.AddComponent<SkeletonAnimation>();
        skeleton.Data = TrashBin;
        skeleton.Size = new Vector2(1.05f, 1.3f);
        skeleton.SortingOrder = KitchenLayers.Machine;
        skeleton.SetAnimation(0, "idle", true);
        var controller = bin.AddComponent<TrashBinController>();
        controller.binOpenSound = KitchenSounds.BinOpen;
        controller.skeletonAnimation = skeleton;
    }

    public static SpriteRenderer Picture(Transform parent, string name, string sprite, Vector3 at, Vector2 size, int order)
    {
        var node = new GameObject(name, parent);
        node.Transform.LocalPosition = at;
        var picture = node.AddComponent<SpriteRenderer>();
        picture.SpriteId = sprite;
        picture.Size = size;
        picture.SortingOrder = order;
        return picture;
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
}
