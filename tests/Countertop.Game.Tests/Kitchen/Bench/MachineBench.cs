using System.Numerics;
using Countertop.Engine.Animation;
using Countertop.Engine.Core;
using Countertop.Engine.Input;
using Countertop.Engine.Rendering;
using Countertop.Game.Data;
using Countertop.Game.Kitchen;
using Countertop.Game.Level;
using Countertop.Game.Scenes;
using Countertop.Game.Tests.Customers;
using Countertop.Testing;
using Countertop.Testing.Fakes;

namespace Countertop.Game.Tests.Kitchen.Bench;

/// <summary>
/// A test kitchen of its own past the first restaurant (so the player's tier counts): one machine record
/// (<see cref="MachineId"/>) in the normal record and the same id with other work times in an event
/// restaurant, a level controller that holds its loop back, the world canvas, a trash bin, a dish factory
/// making a base dish and its toppings, and two serve plates. Tests add the machine under test.
/// </summary>
internal sealed class MachineBench : IDisposable
{
    public const string SceneName = "MachineBench";
    public const int Chapter = 90;
    public const int EventChapter = 51;

    /// <summary>Works 4 / 3.5 / 3 s in the normal record and 6 / 5.5 / 5 s in the event one; 1 / 2 / 3 units.</summary>
    public const int MachineId = 910;

    /// <summary>Opens only at level 99.</summary>
    public const int LockedMachineId = 920;

    /// <summary>The plates' machine record: 2 / 3 / 4 plates.</summary>
    public const int PlatesId = 900;

    /// <summary>The dish a machine puts on an empty plate, a base that takes either meat.</summary>
    public const int BaseDish = 9100;

    /// <summary>Meat or toppings added onto the base: 9100 + 6 = 9106, 9100 + 12 = 9112.</summary>
    public const int Meat = 6;
    public const int Sausage = 12;

    public const float NormalWorkSeconds = 4f;
    public const float EventWorkSeconds = 6f;

    public static readonly Template[] Dishes =
    [
        KitchenTemplates.Dish(new FoodBaseScriptableObject(BaseDish, BaseDish)),
        KitchenTemplates.Dish(new FoodBaseScriptableObject(BaseDish + Meat, BaseDish, Meat)),
        KitchenTemplates.Dish(new FoodBaseScriptableObject(BaseDish + Sausage, BaseDish, Sausage)),
    ];

    public MachineBench(
        Action<Transform, ServePlateController[]> build,
        int conditionType = 0,
        int tier = 0,
        Action<DataController, EventDataController>? prepare = null,
        params ItemType[] boosters)
    {
        Host = new GameHost(configure: s => s.Set<IRemoteConfigService>(new FakeRemoteConfig()));
        Host.Load(GameSetup.FirstScene);
        Host.RunUntil(
            () => string.Equals(Host.Runtime.Scenes.ActiveScene?.Name, "Login", StringComparison.OrdinalIgnoreCase)
                && SceneController.Instance is { IsSwitching: false },
            5f,
            "the Login scene");
        var data = DataController.Instance!;
        data.LoadLocalData();
        data.restaurantDatas = [.. data.restaurantDatas, Restaurant(Chapter, [4f, 3.5f, 3f])];
        data.currentChapter = Chapter;
        data.GetGameData().playerTier = tier;
        var events = EventDataController.Instance!;
        events.eventRestaurantDatas = [Restaurant(EventChapter, [6f, 5.5f, 5f])];
        events.currentChapter = EventChapter;
        prepare?.Invoke(data, events);

        var levels = LevelDataController.Instance!;
        levels.currentLevel = CustomerFixture.Level(chapter: Chapter, conditionType: conditionType);
        foreach (var booster in boosters)
        {
            levels.AddItem((int)booster);
        }

        Host.Runtime.Scenes.Register(SceneName, _ =>
        {
            // A tutorial-style controller counts burned and thrown food without running the level.
            LevelHud.Build().isTut = true;
            new GameObject(MachineClockController.WorldCanvasName).AddComponent<Canvas>();
            new GameObject("FoodFactory").AddComponent<FoodFactory>().foodPrefabs = Dishes;
            new GameObject("TrashBin").AddComponent<TrashBinController>();
            var kitchen = new GameObject("Kitchen").Transform;
            build(kitchen, [Plate(kitchen, "Plate1", -2f), Plate(kitchen, "Plate2", 0f)]);
        });
        Host.Load(SceneName);
        Host.Step();
    }

    public GameHost Host { get; }

    public GameController Level => Host.Find<GameController>()!;

    public ServePlateController Plate(int number) => Named<ServePlateController>("Plate" + number);

    public T Named<T>(string name) where T : class =>
        Host.Named(name, includeInactive: true)?.GetComponent<T>() ?? throw new InvalidOperationException("No " + typeof(T).Name + " named " + name);

    /// <summary>Sets a machine's and an ingredient's level in the normal and the event record (before the scene loads).</summary>
    public static Action<DataController, EventDataController> Levels(int normalMachine, int eventMachine, int normalIngredient = 1, int eventIngredient = 1, int ingredientId = BaseDish) =>
        (data, events) =>
        {
            data.SetMachineLevel(MachineId, normalMachine);
            data.SetIngredientLevel(ingredientId, normalIngredient);
            var log = events.Runtime.Services.Log;
            events.gameData.SetMachineState(MachineId, eventMachine, log);
            events.gameData.SetIngredientState(ingredientId, eventIngredient, log);
        };

    /// <summary>
    /// A machine object as a scene lays it out: a body picture, the food skeleton as its first child with the
    /// animation controller on the machine, a clock position, the machine behaviour with the bench's ids,
    /// clock, effect and sounds.
    /// </summary>
    public static T Machine<T>(Transform parent, string name, SkeletonData food, float x = 4f)
        where T : Machine, new()
    {
        var node = new GameObject(name, parent);
        node.Transform.LocalPosition = new Vector3(x, -3f, 0f);
        var body = node.AddComponent<SpriteRenderer>();
        body.Size = new Vector2(1.4f, 1.4f);
        var foodNode = new GameObject("Food", node.Transform);
        var skeleton = foodNode.AddComponent<SkeletonAnimation>();
        skeleton.Data = food;
        skeleton.SetAnimation(0, TimedBurnableMachine.IdleAnimation, true);
        node.AddComponent<MachineAnimationController>().skeletonAnimation = skeleton;
        var clockAt = new GameObject("ClockPos", node.Transform);
        clockAt.Transform.LocalPosition = new Vector3(0.6f, 0.8f, 0f);

        var machine = node.AddComponent<T>();
        machine.id = MachineId;
        machine.foodId = BaseDish;
        machine.processSfx = KitchenSounds.ToasterStart;
        machine.completeSfx = KitchenSounds.ToasterReady;
        machine.burnSfx = KitchenSounds.FoodBurned;
        if (machine is TimedBurnableMachine timed)
        {
            timed.clockPos = clockAt.Transform;
            timed.clockPrefab = KitchenTemplates.Clock;
            timed.instantCookEffect = KitchenTemplates.InstantCookEffect;
        }

        return machine;
    }

    /// <summary>A second skeleton under the machine (a body that animates), with its own animation controller.</summary>
    public static MachineAnimationController BodySkeleton(Machine machine, SkeletonData body)
    {
        ArgumentNullException.ThrowIfNull(machine);
        var node = new GameObject("Body", machine.Transform);
        var skeleton = node.AddComponent<SkeletonAnimation>();
        skeleton.Data = body;
        skeleton.SetAnimation(0, TimedBurnableMachine.IdleAnimation, true);
        var controller = node.AddComponent<MachineAnimationController>();
        controller.skeletonAnimation = skeleton;
        return controller;
    }

    public static BoxCollider2D TapArea(Machine machine, bool enabled)
    {
        ArgumentNullException.ThrowIfNull(machine);
        var area = machine.GameObject.AddComponent<BoxCollider2D>();
        area.Size = new Vector2(1.4f, 1.4f);
        area.Enabled = enabled;
        return area;
    }

    public static SkeletonAnimation Skeleton(MachineAnimationController? controller) => controller!.skeletonAnimation!;

    public static string? Playing(MachineAnimationController? controller) => Skeleton(controller).GetCurrent(0)?.Animation;

    /// <summary>Runs until the machine's food is ready.</summary>
    public void RunUntilReady(Machine machine) =>
        Host.RunUntil(() => machine.state == MachineStates.Completed, 10f, "the food of " + machine.Name);

    public void RunUntilBurned(Machine machine) =>
        Host.RunUntil(() => machine.state == MachineStates.Burned, 30f, "the burn of " + machine.Name);

    public void Dispose() => Host.Dispose();

    private static ServePlateController Plate(Transform parent, string name, float x)
    {
        var node = new GameObject(name, parent);
        node.Transform.LocalPosition = new Vector3(x, -1.5f, 0f);
        var picture = node.AddComponent<SpriteRenderer>();
        picture.Size = new Vector2(1.4f, 0.9f);
        var area = node.AddComponent<BoxCollider2D>();
        area.Size = new Vector2(1.4f, 1f);
        area.Enabled = false;
        var plate = node.AddComponent<ServePlateController>();
        plate.id = PlatesId;
        plate.dish = picture;
        plate.dishSprites = KitchenSprites.ByLevel(KitchenSprites.Plate);
        plate.foodServeSfx = KitchenSounds.FoodServe;
        return plate;
    }

    private static RestaurantData Restaurant(int id, float[] workTimes) => new()
    {
        id = id,
        restaurantName = "Bench",
        sceneName = SceneName,
        keyRequired = 0,
        levelProgressLock = [10],
        machines =
        [
            new MachineData { id = PlatesId, unlock = 1, machineCounts = [2, 3, 4], upgradePrices = [0, 1, 1] },
            new MachineData { id = MachineId, unlock = 1, machineCounts = [1, 2, 3], workTimes = workTimes, upgradePrices = [0, 1, 1] },
            new MachineData { id = LockedMachineId, unlock = 99, machineCounts = [1, 2, 3], workTimes = workTimes, upgradePrices = [0, 1, 1] },
        ],
        ingredients =
        [
            new IngredientData { id = BaseDish, unlock = 1, golds = [5, 6, 8], upgradePrices = [0, 1, 1] },
            new IngredientData { id = Meat, unlock = 1, golds = [3, 4, 5], upgradePrices = [0, 1, 1] },
            new IngredientData { id = Sausage, unlock = 1, golds = [3, 4, 5], upgradePrices = [0, 1, 1] },
        ],
    };
}
