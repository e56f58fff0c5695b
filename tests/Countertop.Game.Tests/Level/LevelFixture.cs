/*
 * Builds a running game around one chosen level and gives tests short ways to reach its controller
 * and panels. The constructor passes the first scenes, loads the player record, applies the test's
 * changes, then loads a scene made of the HUD and panels. Tests then wait with RunUntilPlaying,
 * RunUntilOffer or RunUntilResult and act on Controller between those waits. Disposing the fixture
 * disposes the host.
 */
using Countertop.Engine.Core;
using Countertop.Game.Data;
using Countertop.Game.Level;
using Countertop.Game.Level.Panels;
using Countertop.Game.Scenes;
using Countertop.Testing;
using Countertop.Testing.Fakes;

namespace Countertop.Game.Tests.Level;

/// <summary>
/// A game past its first scenes with the player record loaded and a level chosen, then a scene with the
/// level's HUD and panels only (no customers, no kitchen unless a test adds them), so the controller's rules
/// can be driven through its counter operations.
/// </summary>
internal sealed class LevelFixture : IDisposable
{
    public const string SceneName = "LevelTest";

    /// <summary>
    /// The order matters: prepare changes the record after it is loaded, since a later load would
    /// replace those changes, and the chosen level is set before the scene that plays it. Inside
    /// the scene, configure runs once the HUD and panels exist, and extra runs last.
    /// </summary>
    public LevelFixture(LevelData level, Action<DataController>? prepare = null, Action<Scene>? extra = null, Action<GameController>? configure = null)
    {
        Host = new GameHost(configure: s => s.Set<IRemoteConfigService>(new FakeRemoteConfig()));
        Host.Load(GameSetup.FirstScene);
        // Waits for the switch to finish as well as for the scene's name, so the test scene is not
        // requested while SceneController is still switching.
        Host.RunUntil(
            () => string.Equals(Host.Runtime.Scenes.ActiveScene?.Name, "Login", StringComparison.OrdinalIgnoreCase)
                && SceneController.Instance is { IsSwitching: false },
            5f,
            "the Login scene");
        Data.LoadLocalData();
        Data.currentChapter = level.chapter;
        prepare?.Invoke(Data);
        Levels.currentLevel = level;
        Host.Runtime.Scenes.Register(SceneName, scene =>
        {
            var controller = LevelHud.Build();
            LevelPanels.Build(controller);
            configure?.Invoke(controller);
            extra?.Invoke(scene);
        });
        Host.Load(SceneName);
        Host.Step();
        // Drops events logged during start-up, so counts and Assert.Single see only what the level
        // itself logs.
        Host.Analytics.Clear();
    }

    public GameHost Host { get; }

    /// <summary>
    /// Static because it forwards to the game's current instance; it has a value only once a host
    /// has loaded the first scenes.
    /// </summary>
    public static DataController Data => DataController.Instance!;

    public static LevelDataController Levels => LevelDataController.Instance!;

    /// <summary>
    /// Looked up on each use, so it throws once the level scene, and its controller with it, is
    /// gone.
    /// </summary>
    public GameController Controller => Host.Find<GameController>() ?? throw new InvalidOperationException("No level controller.");

    public EndGameItemPanel Offer => Controller.itemPanel!;

    public WinPanelController WinPanel => Controller.winPanel!;

    public LosePanelController LosePanel => Controller.losePanel!;

    public PausePanelController Pause => Controller.pausePanel!;

    public float TimeScale => Host.Runtime.Time.TimeScale;

    /// <summary>A level record as the configuration gives it, the same codes at every star count.</summary>
    public static LevelData Level(int objectiveType, int objective, int limitType, int limit, int conditionType = 0, int chapter = 1, int id = 1) => new()
    {
        chapter = chapter,
        id = id,
        key = 1,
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

    public void RunUntilPlaying() => Host.RunUntil(() => Controller.isPlaying, 5f, "play to start");

    /// <summary>
    /// Reached when play stops with the objective or condition unmet; a lost level passes through
    /// here before its result.
    /// </summary>
    public void RunUntilOffer() => Host.RunUntil(() => Offer.IsOpen, 120f, "the end-game offer");

    public bool IsWinShown => WinPanel.GameObject.ActiveSelf;

    public bool IsLoseShown => LosePanel.GameObject.ActiveSelf;

    /// <summary>
    /// Ends on either panel, so the caller must check which one is shown. A losing level needs its
    /// offer declined first, or the wait stays on the offer.
    /// </summary>
    public void RunUntilResult(float maxSeconds = 120f) => Host.RunUntil(() => IsWinShown || IsLoseShown, maxSeconds, "the result panel");

    public void Dispose() => Host.Dispose();
}
