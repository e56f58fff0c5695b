using System.Globalization;
using Countertop.Engine.Platform;
using Countertop.Game.Data;
using Countertop.Game.Level;
using Countertop.Game.Level.Customers;
using Countertop.Testing;
using Countertop.Testing.Fakes;

namespace Countertop.Game.Tests.Restaurants;

/// <summary>
/// The real game from its first scene to the Login screen with a new player's record loaded; then a level of
/// the Dessert Parlour, the Paris Bistro or the Patisserie is chosen as the level map does and played in its
/// restaurant's scene.
/// </summary>
internal sealed class PastryGame : IDisposable
{
    public PastryGame(int seed = 12345)
    {
        Host = new GameHost(seed: seed, configure: s => s.Set<IRemoteConfigService>(new FakeRemoteConfig()));
        FillMissingRestaurants(Host);
        Host.Load(GameSetup.FirstScene);
        Host.RunUntil(() => IsSettledOn("Login"), 5f, "the Login scene");
        Data.LoadLocalData();
        Host.RunFor(0.2f);
    }

    public GameHost Host { get; }

    public static DataController Data => DataController.Instance!;

    public static LevelDataController Levels => LevelDataController.Instance!;

    public GameController Controller => Host.Find<GameController>() ?? throw new InvalidOperationException("No level controller.");

    public bool IsWon => Controller.winPanel is { } win && win.GameObject.ActiveSelf;

    public bool IsLost => Controller.losePanel is { } lose && lose.GameObject.ActiveSelf;

    public bool IsResultShown => IsWon || IsLost;

    /// <summary>Chooses level <paramref name="chapter"/>-<paramref name="level"/> with <paramref name="stars"/> already won and opens the restaurant's scene.</summary>
    public void Play(int chapter, int level, int stars = 0)
    {
        if (stars > 0)
        {
            Data.SetLevelState(chapter, level, stars);
        }

        Data.currentChapter = chapter;
        Levels.LoadLevel(chapter, level);
        var scene = Data.restaurantDatas.First(r => r.id == chapter).sceneName!;
        SceneController.Instance!.LoadScene(scene, true);
        Host.RunUntil(() => IsSettledOn(scene), 5f, "the scene " + scene);
    }

    public bool IsSettledOn(string scene) =>
        string.Equals(Host.Runtime.Scenes.ActiveScene?.Name, scene, StringComparison.OrdinalIgnoreCase)
        && SceneController.Instance is { IsSwitching: false }
        && Host.Runtime.Scenes.GetSceneByName(SceneController.LoadingScene) is null;

    /// <summary>Lets <paramref name="bot"/> tap every <paramref name="tapGap"/> seconds from the first customer until the win or lose panel shows.</summary>
    public void TapToTheEnd(PastryKitchenBot bot, float tapGap = 0.25f, float maxSeconds = 400f)
    {
        Host.RunUntil(() => CustomerFactory.Instance is { activeCustomers.Count: > 0 }, 30f, "the first customer");
        var left = maxSeconds;
        while (!IsResultShown)
        {
            Assert.True(left > 0f, "The level did not end; taps so far: " + string.Join(", ", bot.Taps));
            bot.Move();
            Host.RunFor(tapGap);
            left -= tapGap;
        }
    }

    /// <summary>
    /// Plays level <paramref name="chapter"/>-<paramref name="level"/> (with <paramref name="stars"/> already won)
    /// with the pace bot in the kitchen's first upgrade level, and answers how it ended.
    /// </summary>
    public static (bool Won, int Objective, int Reached, string Detail) PlayWithPace(int chapter, int level, int stars, IReadOnlyDictionary<int, int[]> dishes, IReadOnlyDictionary<int, Station> stations, int seed = 12345)
    {
        using var game = new PastryGame(seed);
        game.Play(chapter, level, stars);
        var bot = new PastryPaceBot(game.Host, dishes, stations);
        bot.RunUntil(() => game.IsResultShown || game.Controller.itemPanel is { IsOpen: true }, 400f, $"the result of level {chapter}-{level}");
        var gc = game.Controller;
        var detail = $"level {chapter}-{level} step {stars}: {gc.ObjectiveValue}/{gc.Objective} (type {gc.ObjectiveType}), served {gc.totalServerCustomer} customers, {gc.totalUnservedCustomer} left unserved";
        return (game.IsWon, gc.Objective, gc.ObjectiveValue, detail);
    }

    /// <summary>Each level 1 to <paramref name="levels"/> with each star count that picks a step of its texts.</summary>
    public static TheoryData<int, int> LevelSteps(int levels)
    {
        var data = new TheoryData<int, int>();
        for (var level = 1; level <= levels; level++)
        {
            for (var stars = 0; stars < 3; stars++)
            {
                data.Add(level, stars);
            }
        }

        return data;
    }

    public void Dispose() => Host.Dispose();

    /// <summary>
    /// The game reads restaurants in order and stops at the first gap; a chapter whose text is not written yet
    /// is stood in for by an empty restaurant, so the later chapters load as they will once every text is there.
    /// </summary>
    private static void FillMissingRestaurants(GameHost host)
    {
        for (var chapter = 2; chapter < 9; chapter++)
        {
            var key = "RestaurantsData/res_config_" + chapter.ToString(CultureInfo.InvariantCulture);
            if (host.Runtime.Services.Texts.Load(key) is null)
            {
                host.Texts.Set(key, "{\"id\":" + chapter.ToString(CultureInfo.InvariantCulture) + ",\"levelProgressLock\":[]}");
            }
        }
    }
}
