using System.Numerics;
using Countertop.Engine.Core;
using Countertop.Game.Data;
using Countertop.Game.Kitchen;
using Countertop.Game.Level;
using Countertop.Game.Level.Customers;
using Countertop.Game.Scenes;
using Countertop.Testing;
using Countertop.Testing.Fakes;

namespace Countertop.Game.Tests.Customers;

/// <summary>
/// A game past its first scenes with the player record loaded and a level chosen, then a scene with the cafe's
/// dining room, its kitchen (for real dishes to serve) and a level controller whose loop is held back, so the
/// tests drive the factory and the customers themselves and read the level's counters.
/// </summary>
internal sealed class CustomerFixture : IDisposable
{
    public const string SceneName = "DiningTest";

    public CustomerFixture(LevelData level, Action<DataController>? prepare = null, int seed = 12345, bool withController = true, Action<CustomerFactory>? extra = null)
        : this(level.chapter, prepare, seed, withController, levels => levels.currentLevel = level, extra)
    {
    }

    /// <summary>The same, playing the level text of the game's resources.</summary>
    public CustomerFixture(int chapter, int levelId, Action<DataController>? prepare = null)
        : this(chapter, prepare, 12345, true, levels => levels.LoadLevel(chapter, levelId), null)
    {
    }

    private CustomerFixture(int chapter, Action<DataController>? prepare, int seed, bool withController, Action<LevelDataController> choose, Action<CustomerFactory>? extra)
    {
        Host = new GameHost(seed: seed, configure: s => s.Set<IRemoteConfigService>(new FakeRemoteConfig()));
        Host.Load(GameSetup.FirstScene);
        Host.RunUntil(
            () => string.Equals(Host.Runtime.Scenes.ActiveScene?.Name, "Login", StringComparison.OrdinalIgnoreCase)
                && SceneController.Instance is { IsSwitching: false },
            5f,
            "the Login scene");
        Data.LoadLocalData();
        Data.currentChapter = chapter;
        prepare?.Invoke(Data);
        choose(LevelDataController.Instance!);
        Host.Runtime.Scenes.Register(SceneName, scene =>
        {
            if (withController)
            {
                // A tutorial-style controller keeps its counters and rules but does not start the loop.
                LevelHud.Build().isTut = true;
            }

            var factory = DiningRoom.Build();
            KitchenBuilder.Build(BreakfastCafeKitchen.Plan);
            extra?.Invoke(factory);
            new GameObject("DishHolder").Transform.Position = new Vector3(0f, -3f, 0f);
        });
        Host.Load(SceneName);
        Host.Step();
        Host.Log.Clear();
    }

    public GameHost Host { get; }

    public static DataController Data => DataController.Instance!;

    public CustomerFactory Factory => CustomerFactory.Instance!;

    public GameController Controller => Host.Find<GameController>() ?? throw new InvalidOperationException("No level controller.");

    public float Now => Host.Runtime.Time.Time;

    public static LevelData Playing => LevelDataController.Instance!.currentLevel!;

    public Transform Seat(int index) => Factory.seats[index];

    public Transform Door(int index) => Factory.spawnPos[index];

    /// <summary>A level of the cafe with the same values at every star count.</summary>
    public static LevelData Level(
        int id = 1,
        string wave = "1_1_1_1",
        int interval = 6,
        float speed = 2.5f,
        int waitTime = 40,
        int objectiveType = 1,
        int conditionType = 0,
        int chapter = 1,
        string mix = "") => new()
        {
            chapter = chapter,
            id = id,
            key = 1,
            objectiveType = [objectiveType, objectiveType, objectiveType],
            objective = [50, 50, 50],
            limitType = [1, 1, 1],
            limit = [100, 100, 100],
            conditionType = [conditionType, conditionType, conditionType],
            waves = [wave, wave, wave],
            foodSpawnPercents = [mix, mix, mix],
            customerSpeed = [speed, speed, speed],
            customerIntervals = [interval, interval, interval],
            customerWaitTime = [waitTime, waitTime, waitTime],
        };

    /// <summary>Puts one customer at a door, on its way to a seat, as a spawn cycle would.</summary>
    public CustomerController Spawn(int seat, int entryDoor, params int[] dishes)
    {
        Factory.isWorking = true;
        Factory.freeSeats.Remove(Seat(seat));
        Factory.SpawnCustomer(Door(entryDoor), Door(1 - entryDoor), Seat(seat), dishes);
        return Factory.activeCustomers[^1];
    }

    public void RunUntilWaiting(params CustomerController[] customers) =>
        Host.RunUntil(() => customers.All(c => c.isWaiting), 20f, "the customers to sit down");

    /// <summary>A real dish of the kitchen, standing on the counter.</summary>
    public Food Dish(int dishId) =>
        FoodFactory.Instance!.SpawnFoodById(dishId, Host.Named("DishHolder")!.Transform) ?? throw new InvalidOperationException("No dish " + dishId);

    /// <summary>Hands a dish over as a tapped dish does: ask, serve, return the dish to its pool.</summary>
    public bool Serve(int dishId)
    {
        var dish = Dish(dishId);
        var wanted = Factory.CheckFood(dishId);
        if (wanted)
        {
            Factory.ServeFood(dish);
        }

        dish.DisposeFood();
        return wanted;
    }

    public void Dispose() => Host.Dispose();
}
