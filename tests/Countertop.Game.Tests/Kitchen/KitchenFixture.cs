using Countertop.Engine.Core;
using Countertop.Game.Data;
using Countertop.Game.Kitchen;
using Countertop.Game.Scenes;
using Countertop.Testing;
using Countertop.Testing.Fakes;

namespace Countertop.Game.Tests.Kitchen;

/// <summary>
/// A game past its first scenes with the player record loaded and a level of the Breakfast Cafe chosen, then
/// a scene holding the real cafe kitchen (and whatever else a test adds).
/// </summary>
internal sealed class KitchenFixture : IDisposable
{
    public const string SceneName = "KitchenTest";

    public KitchenFixture(int level = 1, Action<DataController>? prepare = null, Action<Scene>? extra = null, bool cafe = true, params ItemType[] boosters)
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
        prepare?.Invoke(Data);
        Levels.LoadLevel(1, level);
        foreach (var booster in boosters)
        {
            Levels.AddItem((int)booster);
        }

        Host.Runtime.Scenes.Register(SceneName, scene =>
        {
            if (cafe)
            {
                KitchenBuilder.Build(BreakfastCafeKitchen.Plan);
            }

            extra?.Invoke(scene);
        });
        Host.Load(SceneName);
        Host.Step();
    }

    public GameHost Host { get; }

    public static DataController Data => DataController.Instance!;

    public static LevelDataController Levels => LevelDataController.Instance!;

    public BreadMachine Toaster => Named<BreadMachine>("Toaster1");

    public ServePlateController Plate(int number) => Named<ServePlateController>("ServePlate" + number);

    public IngredientHolder BreadTray => Named<IngredientHolder>("BreadTray");

    public ToppingIngredient JamTray => Named<ToppingIngredient>("JamTray");

    public TrashBinController Bin => Named<TrashBinController>("TrashBin");

    public T Named<T>(string name) where T : class =>
        Host.Named(name, includeInactive: true)?.GetComponent<T>() ?? throw new InvalidOperationException("No " + typeof(T).Name + " named " + name);

    /// <summary>Starts the toaster from its tray and runs until its toast is ready.</summary>
    public BreadMachine ReadyToast(BreadMachine? machine = null)
    {
        machine ??= Toaster;
        Assert.True(machine.FillIngredent());
        Host.RunUntil(() => machine.state == MachineStates.Completed, 10f, "the toast");
        return machine;
    }

    /// <summary>Puts a dish on a plate as a machine would.</summary>
    public Food Serve(int plate, int dishId)
    {
        Assert.True(Plate(plate).StoreCookedFood(dishId));
        return Plate(plate).activeFood!;
    }

    public void Dispose() => Host.Dispose();
}
