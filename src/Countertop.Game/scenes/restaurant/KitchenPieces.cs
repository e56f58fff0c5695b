using System.Numerics;
using Countertop.Engine.Animation;
using Countertop.Engine.Core;
using Countertop.Engine.Input;
using Countertop.Engine.Rendering;
using Countertop.Game.Kitchen;

namespace Countertop.Game.Scenes;

/// <summary>
/// The parts the later restaurant kitchens are assembled from: the counter, plate rows, timed machines with
/// their own body and food art, ingredient and topping trays, the trash bin and the dish factory. Each kitchen
/// builder only says what stands where.
/// </summary>
internal static class KitchenPieces
{
    public static readonly Vector2 PlateSize = new(1.3f, 0.85f);

    /// <summary>The kitchen's root, the world canvas for the machine clocks and the counter along the bottom.</summary>
    public static Transform Counter(Transform? parent, string counterSprite)
    {
        var kitchen = new GameObject("Kitchen", parent);
        if (GameRuntime.Current.Registry.Find(MachineClockController.WorldCanvasName, includeInactive: true) is null)
        {
            new GameObject(MachineClockController.WorldCanvasName, parent).AddComponent<Canvas>().SortOrder = -100;
        }

        var counter = MachineBuild.Picture(kitchen.Transform, "Counter", counterSprite, new Vector3(0f, -3.35f, 2f), new Vector2(17.78f, 3.3f), KitchenLayers.Counter);
        counter.GameObject.Name = "Counter";
        return kitchen.Transform;
    }

    public static void Factory(Transform kitchen, Template[] dishes) =>
        new GameObject("FoodFactory", kitchen).AddComponent<FoodFactory>().foodPrefabs = dishes;

    /// <summary>
    /// A row of plates named <paramref name="name"/>1, 2, ... at the given local positions. The plate picture
    /// follows the upgrade level of <paramref name="machineId"/>; tap areas stay off until a dish arrives.
    /// </summary>
    public static ServePlateController[] Plates(Transform parent, string name, int machineId, Vector3[] at, string sprite, Vector2? size = null)
    {
        var plates = new ServePlateController[at.Length];
        var extent = size ?? PlateSize;
        for (var i = 0; i < at.Length; i++)
        {
            var plate = new GameObject(name + (i + 1), parent);
            plate.Transform.LocalPosition = at[i];
            var picture = plate.AddComponent<SpriteRenderer>();
            picture.Size = extent;
            picture.SortingOrder = KitchenLayers.Base;
            picture.SpriteId = sprite + ".1";
            var tapArea = plate.AddComponent<BoxCollider2D>();
            tapArea.Size = new Vector2(extent.X, extent.Y + 0.2f);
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

    /// <summary>The restaurant's serve plates, shown by the plates' own upgrade count.</summary>
    public static ServePlateController[] ServePlates(Transform kitchen, int platesMachineId, Vector3[] at)
    {
        var plates = Plates(kitchen, "ServePlate", platesMachineId, at, KitchenSprites.Plate);
        var count = new GameObject("PlateCount", kitchen).AddComponent<PlateLevelController>();
        count.machineId = platesMachineId;
        count.plates = plates;
        return plates;
    }

    /// <summary>
    /// Copies of a timed machine named <paramref name="name"/>1, 2, ... shown by the machine's upgrade count
    /// through a <see cref="MultiMachineController"/>; <paramref name="make"/> adds the machine kind to a
    /// prepared root and fills its own fields.
    /// </summary>
    public static Machine[] TimedCopies<T>(
        Transform parent, string name, int machineId, int foodId, Vector3[] at, string bodySprite, SkeletonData food, ServePlateController[] plates, Action<T>? make = null)
        where T : TimedBurnableMachine, new()
    {
        var machines = new Machine[at.Length];
        for (var i = 0; i < at.Length; i++)
        {
            machines[i] = Timed(parent, name + (i + 1), machineId, foodId, at[i], bodySprite, food, plates, make);
        }

        var count = new GameObject(name + "Count", parent).AddComponent<MultiMachineController>();
        count.machines = machines;
        return machines;
    }

    /// <summary>One timed machine: body picture by level, its food skeleton above, the clock at its shoulder.</summary>
    public static T Timed<T>(Transform parent, string name, int machineId, int foodId, Vector3 at, string bodySprite, SkeletonData food, ServePlateController[] plates, Action<T>? make = null)
        where T : TimedBurnableMachine, new()
    {
        var root = MachineBuild.Root(parent, name, at, size: new Vector2(1.4f, 1.5f));
        root.GetComponent<BoxCollider2D>()!.Enabled = false;
        var body = root.AddComponent<SpriteRenderer>();
        body.SpriteId = bodySprite + ".1";
        body.Size = new Vector2(1.4f, 1.4f);
        body.SortingOrder = KitchenLayers.Machine;
        var skeleton = MachineBuild.Skeleton(root.Transform, "Food", food, new Vector3(0f, 0.3f, -0.1f), new Vector2(1.05f, 0.78f), KitchenLayers.MachineFood);
        MachineBuild.Animate(root, skeleton);

        var machine = root.AddComponent<T>();
        machine.id = machineId;
        machine.foodId = foodId;
        machine.clockPos = MachineBuild.ClockMarker(root.Transform);
        machine.clockPrefab = KitchenTemplates.Clock;
        machine.instantCookEffect = KitchenTemplates.InstantCookEffect;
        machine.processSfx = KitchenSounds.ToasterStart;
        machine.completeSfx = KitchenSounds.ToasterReady;
        machine.burnSfx = KitchenSounds.FoodBurned;
        switch (machine)
        {
            case BreadMachine bread:
                bread.machineSprite = body;
                bread.machineSprites = KitchenSprites.ByLevel(bodySprite);
                bread.plates = plates;
                break;
            case SashimiMachineController board:
                board.machineSprite = body;
                board.machineSprites = KitchenSprites.ByLevel(bodySprite);
                board.plates = plates;
                break;
        }

        make?.Invoke(machine);
        return machine;
    }

    /// <summary>The food skeleton of a timed machine of the plain cycle: empty, working, ready, burned; skinned by level.</summary>
    public static SkeletonData TimedFood(string id, float workingSeconds = 0.6f) => new SkeletonData(id)
        .WithAnimation(TimedBurnableMachine.IdleAnimation, 1.2f)
        .WithAnimation(TimedBurnableMachine.WorkingAnimation, workingSeconds)
        .WithAnimation(TimedBurnableMachine.ReadyAnimation, 0.9f)
        .WithAnimation(TimedBurnableMachine.BurnedAnimation, 1.1f)
        .WithSkins("1", "2", "3");

    /// <summary>An ingredient tray feeding <paramref name="machines"/> in order.</summary>
    public static IngredientHolder Tray(Transform parent, string name, int ingredientId, string sprite, Vector3 at, Machine[] machines)
    {
        var tray = TrayRoot(parent, name, sprite, at, new Vector2(1.45f, 1.2f));
        var holder = tray.AddComponent<IngredientHolder>();
        holder.id = ingredientId;
        holder.sprites = KitchenSprites.ByLevel(sprite);
        holder.machines = machines;
        holder.clickAudio = KitchenSounds.TrayClick;
        return holder;
    }

    /// <summary>A topping tray adding to the first of <paramref name="plates"/> whose dish takes it.</summary>
    public static ToppingIngredient Topping(Transform parent, string name, int ingredientId, string sprite, Vector3 at, ServePlateController[] plates)
    {
        var tray = TrayRoot(parent, name, sprite, at, new Vector2(1.3f, 0.95f));
        var topping = tray.AddComponent<ToppingIngredient>();
        topping.foodId = ingredientId;
        topping.sprites = KitchenSprites.ByLevel(sprite);
        topping.plates = plates;
        return topping;
    }

    public static TrashBinController Bin(Transform parent, Vector3 at)
    {
        var bin = new GameObject("TrashBin", parent);
        bin.Transform.LocalPosition = at;
        var skeleton = bin.AddComponent<SkeletonAnimation>();
        skeleton.Data = KitchenBuilder.TrashBin;
        skeleton.Size = new Vector2(1.1f, 1.35f);
        skeleton.SortingOrder = KitchenLayers.Machine;
        skeleton.SetAnimation(0, "idle", true);
        var controller = bin.AddComponent<TrashBinController>();
        controller.binOpenSound = KitchenSounds.BinOpen;
        controller.skeletonAnimation = skeleton;
        return controller;
    }

    /// <summary>A drink dispenser's cup skeleton: idle, pouring, poured; skinned by ingredient level.</summary>
    public static SkeletonData DispenserDrink(string id) => MachineBuild.Data(
        id, (WaterMachine.IdleAnimation, 1f), (WaterMachine.BrewingAnimation, 0.8f), (WaterMachine.ReadyAnimation, 0.5f));

    /// <summary>A tray: its tap area, the ingredient picture as first child (hidden while locked) and the empty tray behind it.</summary>
    private static GameObject TrayRoot(Transform parent, string name, string sprite, Vector3 at, Vector2 size)
    {
        var tray = MachineBuild.Root(parent, name, at, size: size);
        MachineBuild.Picture(tray.Transform, "Ingredient", sprite + ".1", new Vector3(0f, 0.05f, -0.1f), size * 0.9f, KitchenLayers.Machine);
        MachineBuild.Picture(tray.Transform, "Tray", KitchenSprites.EmptyTray, Vector3.Zero, size, KitchenLayers.Base);
        return tray;
    }
}
