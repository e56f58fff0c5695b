using System.Text.Json;
using Countertop.Engine.Platform;
using Countertop.Game.Data;
using Countertop.Game.Level;
using Countertop.Game.Level.Panels;
using Countertop.Game.Online;
using Countertop.Game.Tests.Online;
using Countertop.Testing;
using Countertop.Testing.Fakes;

namespace Countertop.Game.Tests.Level;

/// <summary>
/// The real game from its first scene to the Login screen with the player record loaded; levels of the
/// Breakfast Cafe are then played in the real "Restaurant1" scene. Online, the tracking server is a loopback
/// server that keeps what it was sent.
/// </summary>
internal sealed class CafeGame : IDisposable
{
    private readonly LoopbackServer? server;

    /// <param name="dataFolder">A folder kept between games, to start the game again on the same files.</param>
    public CafeGame(bool online = false, ScriptedAdKit? network = null, string? language = null, string? dataFolder = null)
    {
        Host = new GameHost(dataFolder: dataFolder, configure: s =>
        {
            if (language is not null)
            {
                s.Localization.CurrentLanguage = language;
            }

            s.Set<IRemoteConfigService>(new FakeRemoteConfig());
            if (network is not null)
            {
                s.Set<Countertop.Game.Shop.IAdNetworkKit>(network);
            }
        });
        if (online)
        {
            server = new LoopbackServer();
            Host.Settings.SetString(TrackingSettings.HostKey, server.BaseAddress);
            Host.Device.Reachability = NetworkReachability.ViaLocalAreaNetwork;
        }

        Host.Load(GameSetup.FirstScene);
        Host.RunUntil(() => IsSettledOn("Login"), 5f, "the Login scene");
        Data.LoadLocalData();
        if (network is not null)
        {
            PlayerClassifyController.Instance!.LoadData();
        }

        Host.RunFor(0.2f);
        Bot = new ServingBot(Host);
    }

    public GameHost Host { get; }

    public ServingBot Bot { get; }

    public static DataController Data => DataController.Instance!;

    public static LevelDataController Levels => LevelDataController.Instance!;

    public GameController Controller => Host.Find<GameController>() ?? throw new InvalidOperationException("No level controller.");

    public WinPanelController WinPanel => Controller.winPanel!;

    public LosePanelController LosePanel => Controller.losePanel!;

    public bool IsResultShown => WinPanel.GameObject.ActiveSelf || LosePanel.GameObject.ActiveSelf;

    /// <summary>Chooses a level of the cafe as the level map would and switches to the cafe's scene.</summary>
    public void Play(int levelId)
    {
        Data.currentChapter = 1;
        Levels.LoadLevel(1, levelId);
        SceneController.Instance!.LoadScene("Restaurant1", true);
        Host.RunUntil(() => IsSettledOn("Restaurant1"), 5f, "the cafe");
    }

    public bool IsSettledOn(string scene) =>
        string.Equals(Host.Runtime.Scenes.ActiveScene?.Name, scene, StringComparison.OrdinalIgnoreCase)
        && SceneController.Instance is { IsSwitching: false }
        && Host.Runtime.Scenes.GetSceneByName(SceneController.LoadingScene) is null;

    /// <summary>The level-tracking records the server received, as (name, value).</summary>
    public List<(string Name, string Value)> LevelTracks()
    {
        var tracks = new List<(string, string)>();
        if (server is null)
        {
            return tracks;
        }

        foreach (var post in server.Received)
        {
            if (post.Path != Url.LevelTrackingPath)
            {
                continue;
            }

            using var json = JsonDocument.Parse(post.Body);
            tracks.Add((json.RootElement.GetProperty("name").GetString()!, json.RootElement.GetProperty("value").GetString()!));
        }

        return tracks;
    }

    /// <summary>Steps until the tracking server has received <paramref name="count"/> level records.</summary>
    public void WaitForLevelTracks(int count) =>
        LoopbackServer.StepUntil(Host, () => LevelTracks().Count >= count, count + " level-tracking posts");

    public void Dispose()
    {
        Host.Dispose();
        server?.Dispose();
    }
}
