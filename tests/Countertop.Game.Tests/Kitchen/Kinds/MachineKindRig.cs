using System.Numerics;
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Game.Data;
using Countertop.Game.Kitchen;
using Countertop.Game.Level.Customers;
using Countertop.Game.Scenes;
using Countertop.Testing;
using Countertop.Testing.Fakes;

namespace Countertop.Game.Tests.Kitchen.Kinds;

/// <summary>
/// A game past its first scenes with the player record loaded and a level of the Breakfast Cafe chosen, whose
/// restaurant record also lists the machines and ingredients of the later kitchens (so their levels, counts,
/// work times and unlocks read as in those restaurants). The test scene holds what every kitchen needs (world
/// canvas, dish factory, trash bin) and, when asked, the cafe's dining room with a held-back level controller,
/// so a test can seat customers who order what it likes; then whatever machines the test builds.
/// </summary>
internal sealed class MachineKindRig : IDisposable
{
    public const string SceneName = "MachineKindTest";
    public const int PlatesId = 100;
    public const int Frames = 64;

    // Machines of the later restaurants, by their ids in the content plan: units 1 / 2 / 3 at levels 1 to 3.
    public const int IceCreamId = 320;
    public const int CurryId = 530;
    public const int FryerId = 240;
    public const int SkewerGrillId = 430;
    public const int TeaId = 420;
    public const int SoupId = 620;
    public const int KachangId = 830;
    public const int KettleId = 520;
    public const int WineId = 640;
    public const int SodaId = 230;

    // Their dishes (each made of one ingredient of the same id).
    public const int IceCream = 3112;
    public const int Curry = 5400;
    public const int Fries = 2300;
    public const int Skewer = 4300;
    public const int Tea = 4200;
    public const int Soup = 6200;
    public const int Kachang = 8300;
    public const int BlackTea = 5200;
    public const int Bun = 2100;

    // Dishes the cafe's customers order (they have order icons): served by the dispensers under test.
    public const int Toast = 1100;
    public const int Coffee = 1200;
    public const int Cocoa = 1300;

    public static readonly Dictionary<int, float[]> WorkTimes = new()
    {
        [IceCreamId] = [6f, 5f, 4f],
        [CurryId] = [7f, 6f, 5f],
        [FryerId] = [6f, 5f, 4f],
        [SkewerGrillId] = [6f, 5.5f, 5f],
        [TeaId] = [5f, 4.5f, 4f],
        [SoupId] = [6f, 5f, 4f],
        [KachangId] = [6f, 5f, 4f],
        [KettleId] = [6f, 6f, 6f],
        [WineId] = [5f, 4.5f, 4f],
        [SodaId] = [4f, 3.5f, 3f],
    };

    private static readonly int[] LaterIngredients = [IceCream, Curry, Fries, Skewer, Tea, Soup, Kachang, BlackTea, Bun];

    public MachineKindRig(
        Action<Transform> build,
        int level = 5,
        Action<DataController>? prepare = null,
        bool customers = false,
        params ItemType[] boosters)
    {
        Host = new GameHost(configure: s => s.Set<IRemoteConfigService>(new FakeRemoteConfig()));
        Host.Load(GameSetup.FirstScene);
        Host.RunUntil(
            () => string.Equals(Host.Runtime.Scenes.ActiveScene?.Name, "Login", StringComparison.OrdinalIgnoreCase)
                && SceneController.Instance is { IsSwitching: false },
            5f,
            "the Login scene");
        Data.LoadLocalData();
        Data.currentChapter = 1;
        AddLaterKitchens(Data.GetRestaurantById(1)!);
        prepare?.Invoke(Data);
        LevelDataController.Instance!.LoadLevel(1, level);
        foreach (var booster in boosters)
        {
            LevelDataController.Instance.AddItem((int)booster);
        }

        Host.Runtime.Scenes.Register(SceneName, scene =>
        {
            if (customers)
            {
                // A tutorial-style controller keeps its counters but does not start the loop: only the
                // customers the test seats come in.
                LevelHud.Build().isTut = true;
                DiningRoom.Build();
            }

            var kitchen = new GameObject("Kitchen");
            new GameObject(MachineClockController.WorldCanvasName).AddComponent<Canvas>();
            new GameObject("FoodFactory", kitchen.Transform).AddComponent<FoodFactory>().foodPrefabs = Dishes();
            var bin = new GameObject("TrashBin", kitchen.Transform);
            bin.AddComponent<TrashBinController>().binOpenSound = KitchenSounds.BinOpen;
            build(kitchen.Transform);
        });
        Host.Load(SceneName);
        Host.Step();
    }

    public GameHost Host { get; }

    public static DataController Data => DataController.Instance!;

    public float Now => Host.Runtime.Time.Time;

    public T Named<T>(string name) where T : class =>
        Host.Named(name, includeInactive: true)?.GetComponent<T>() ?? throw new InvalidOperationException("No " + typeof(T).Name + " named " + name);

    /// <summary>The machine record of the restaurant being played, to change its unlock or units before the level starts.</summary>
    public static MachineData MachineRecord(DataController data, int machineId) => data.GetRestaurantById(1)!.machines!.First(m => m.id == machineId);

    public static IngredientData IngredientRecord(DataController data, int ingredientId) => data.GetRestaurantById(1)!.ingredients!.First(m => m.id == ingredientId);

    /// <summary>A row of plain serve plates, 1.5 units apart, their tap areas off until they hold a dish.</summary>
    public static ServePlateController[] Plates(Transform parent, string prefix, int count, Vector3 first)
    {
        var plates = new ServePlateController[count];
        for (var i = 0; i < count; i++)
        {
            var plate = new GameObject(prefix + (i + 1), parent);
            plate.Transform.LocalPosition = first + new Vector3(1.5f * i, 0f, 0f);
            var picture = plate.AddComponent<SpriteRenderer>();
            picture.SpriteId = KitchenSprites.Plate + ".1";
            picture.Size = new Vector2(1.45f, 0.95f);
            var tapArea = plate.AddComponent<Countertop.Engine.Input.BoxCollider2D>();
            tapArea.Size = new Vector2(1.45f, 1.1f);
            tapArea.Enabled = false;
            var controller = plate.AddComponent<ServePlateController>();
            controller.id = PlatesId;
            controller.dish = picture;
            controller.dishSprites = KitchenSprites.ByLevel(KitchenSprites.Plate);
            controller.addIngredientSfx = KitchenSounds.PlateAdd;
            controller.foodServeSfx = KitchenSounds.FoodServe;
            controller.autoServeEffect = KitchenTemplates.AutoServeEffect;
            plates[i] = controller;
        }

        return plates;
    }

    /// <summary>Takes the dish off a plate as a tap that served it would.</summary>
    public static void Clear(ServePlateController plate)
    {
        plate.activeFood!.DisposeFood();
        plate.activeFood = null;
    }

    /// <summary>Seats one customer who orders <paramref name="dishes"/> and waits until it sits and waits.</summary>
    public CustomerController Seat(int seat, params int[] dishes)
    {
        var factory = CustomerFactory.Instance!;
        factory.isWorking = true;
        factory.freeSeats.Remove(factory.seats[seat]);
        factory.SpawnCustomer(factory.spawnPos[0], factory.spawnPos[1], factory.seats[seat], dishes);
        var customer = factory.activeCustomers[^1];
        Host.RunUntil(() => customer.isWaiting, 20f, "the customer to sit down");
        return customer;
    }

    public int CountSound(string clip) => Host.Sounds.Count(s => s.Clip == clip);

    /// <summary>The animation playing on track 0 of a machine part.</summary>
    public static string? Playing(MachineAnimationController? part) => part?.skeletonAnimation?.GetCurrent(0)?.Animation;

    public static bool Looping(MachineAnimationController? part) => part?.skeletonAnimation?.GetCurrent(0)?.Loop ?? false;

    public void Dispose() => Host.Dispose();

    private static Template[] Dishes()
    {
        var dishes = new List<Template>(BreakfastCafeKitchen.Plan.Templates);
        foreach (var id in LaterIngredients)
        {
            dishes.Add(KitchenTemplates.Dish(new FoodBaseScriptableObject(id, id)));
        }

        return [.. dishes];
    }

    private static void AddLaterKitchens(RestaurantData cafe)
    {
        var machines = new List<MachineData>(cafe.machines ?? []);
        foreach (var (id, times) in WorkTimes)
        {
            machines.Add(new MachineData { id = id, machineName = "Machine " + id, unlock = 1, machineCounts = [1, 2, 3], workTimes = times, upgradePrices = [100, 200] });
        }

        cafe.machines = [.. machines];
        var ingredients = new List<IngredientData>(cafe.ingredients ?? []);
        foreach (var id in LaterIngredients)
        {
            ingredients.Add(new IngredientData { id = id, ingredientName = "Ingredient " + id, level = 1, unlock = 1, golds = [5, 6, 8], upgradePrices = [100, 200] });
        }

        cafe.ingredients = [.. ingredients];
    }
}
