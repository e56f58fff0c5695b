using Countertop.Engine.Core;
using Countertop.Game.Data;
using Countertop.Game.Level;
using Countertop.Game.Level.Panels;
using Countertop.Game.Menu;
using Countertop.Game.Scenes;
using Countertop.Game.Shop;
using Countertop.Game.Tests.TierLevelEvent;
using Countertop.Testing;
using Countertop.Testing.Fakes;

namespace Countertop.Game.Tests.Panels;

/// <summary>
/// A game past its first scenes with the player record loaded and a level chosen, then a level scene with
/// the HUD and the level's panels only, driven through the controller's counter operations. An ad network
/// and extra configuration texts can be installed before the game starts.
/// </summary>
internal sealed class PanelFixture : IDisposable
{
    public const string SceneName = "PanelTest";

    public PanelFixture(
        LevelData level,
        Action<DataController>? prepare = null,
        ScriptedAdKit? network = null,
        Action<GameHost>? before = null,
        bool isEvent = false)
    {
        Network = network;
        Host = new GameHost(configure: s =>
        {
            s.Set<IRemoteConfigService>(new FakeRemoteConfig());
            if (network is not null)
            {
                s.Set<IAdNetworkKit>(network);
            }
        });
        before?.Invoke(Host);
        Host.Load(GameSetup.FirstScene);
        Host.RunUntil(() => IsSettledOn("Login"), 5f, "the Login scene");
        Data.LoadLocalData();
        Data.currentChapter = level.chapter;
        prepare?.Invoke(Data);
        Levels.currentLevel = level;
        Host.Runtime.Scenes.Register(SceneName, _ =>
        {
            var controller = LevelHud.Build();
            LevelRecord.Create(null, isEvent);
            LevelPanels.Build(controller);
        });
        Host.Load(SceneName);
        Host.Step();
        Host.Analytics.Clear();
    }

    public GameHost Host { get; }

    public ScriptedAdKit? Network { get; }

    public static DataController Data => DataController.Instance!;

    public static LevelDataController Levels => LevelDataController.Instance!;

    public GameController Controller => Host.Find<GameController>() ?? throw new InvalidOperationException("No level controller.");

    public WinPanelController WinPanel => Controller.winPanel!;

    public LosePanelController LosePanel => Controller.losePanel!;

    public PausePanelController Pause => Controller.pausePanel!;

    public float TimeScale => Host.Runtime.Time.TimeScale;

    public string? ActiveScene => Host.Runtime.Scenes.ActiveScene?.Name;

    /// <summary>A level with the same codes at every star count.</summary>
    public static LevelData Level(int objectiveType, int objective, int limitType, int limit, int conditionType = 0, int chapter = 1, int id = 1, int key = 1) => new()
    {
        chapter = chapter,
        id = id,
        key = key,
        objectiveType = [objectiveType, objectiveType, objectiveType],
        objective = [objective, objective, objective],
        limitType = [limitType, limitType, limitType],
        limit = [limit, limit, limit],
        conditionType = [conditionType, conditionType, conditionType],
        experiences = [42, 42, 42],
        waves = ["1_2_1_2", "1_2_1_2", "1_2_1_2"],
        foodSpawnPercents = ["", "", ""],
        customerSpeed = [2.5f, 2.5f, 2.5f],
        customerIntervals = [7, 7, 7],
        customerWaitTime = [40, 40, 40],
    };

    /// <summary>An interstitial policy that lets every chance through once 90 s have passed since the last one.</summary>
    public static AdsFullCondition OpenGate() => new() { Chap = 0, Level = 0, PauseCount = 0, FailCount = 0, WinCount = 0, TimeCheck = 90 };

    public void RunUntilPlaying() => Host.RunUntil(() => Controller.isPlaying, 5f, "play to start");

    public void RunUntilResult(float maxSeconds = 60f) =>
        Host.RunUntil(() => WinPanel.IsOpen || LosePanel.IsOpen, maxSeconds, "the result panel");

    /// <summary>Every end-game item is spent already, so the level ends at the first stop without an offer.</summary>
    public void NoMoreOffers() => Controller.itemUsed = 3;

    public bool IsSettledOn(string scene) =>
        string.Equals(ActiveScene, scene, StringComparison.OrdinalIgnoreCase)
        && SceneController.Instance is { IsSwitching: false }
        && Host.Runtime.Scenes.GetSceneByName(SceneController.LoadingScene) is null;

    /// <summary>Runs until the main menu has opened and credited the level.</summary>
    public MainMenuController RunUntilMenuRewarded()
    {
        Host.RunUntil(() => IsSettledOn(MainMenuController.SceneName), 5f, "the main menu");
        var menu = Host.Find<MainMenuController>()!;
        Host.RunUntil(() => !menu.isRewarding, 3f, "the level rewards");
        return menu;
    }

    public void Dispose() => Host.Dispose();
}
