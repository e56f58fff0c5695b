using Countertop.Engine.Json;
using Countertop.Game.Data;
using Countertop.Game.Shop;
using Countertop.Testing;
using Countertop.Testing.Fakes;

namespace Countertop.Game.Tests.TierLevelEvent;

/// <summary>
/// Games started from the first scene and settled on "Login", with the player record loaded in place, plus
/// two small event restaurants and helpers to read and plant "event_data.dat".
/// </summary>
internal static class TierLevelEventFixture
{
    /// <summary>Event 51: three levels (key at 1 star), two ingredients, one machine of 10/8/6 s.</summary>
    public const string Event51 = """
        {"id":51,"restaurantName":"Fair","sceneName":"Event51","levelProgressLock":[2,3],
         "ingredients":[{"id":5101,"ingredientName":"Candy","level":1,"unlock":1,"golds":[3,4,5]},
                        {"id":5102,"ingredientName":"Corn","level":1,"unlock":3,"golds":[6,7,8]}],
         "machines":[{"id":5001,"machineName":"Popper","level":1,"unlock":1,"machineCounts":[1,2,3],"workTimes":[10,8,6]}]}
        """;

    /// <summary>Event 52: two levels whose keys need 2 stars.</summary>
    public const string Event52 = """
        {"id":52,"sceneName":"Event52","levelProgressLock":[2],
         "ingredients":[{"id":5201,"level":1,"unlock":1,"golds":[2,2,2]}],
         "machines":[{"id":5002,"level":1,"unlock":1,"workTimes":[5,5,5]}]}
        """;

    public static GameHost Boot(Action<GameHost>? before = null, FakeRemoteConfig? remote = null, IAdNetworkKit? network = null)
    {
        var config = remote ?? new FakeRemoteConfig();
        var host = new GameHost(configure: s =>
        {
            s.Set<IRemoteConfigService>(config);
            if (network is not null)
            {
                s.Set<IAdNetworkKit>(network);
            }
        });
        before?.Invoke(host);
        host.Load(GameSetup.FirstScene);
        host.RunUntil(() => IsOnLogin(host), 5f, "the Login scene");
        return host;
    }

    /// <summary>A booted game with the player record loaded (the game stays on "Login").</summary>
    public static (GameHost Host, DataController Data) Player(
        Action<GameHost>? before = null, FakeRemoteConfig? remote = null, IAdNetworkKit? network = null)
    {
        var host = Boot(before, remote, network);
        var data = DataController.Instance!;
        data.LoadLocalData();

        // Let the new record's first save land, so tests start from a quiet state.
        host.RunFor(0.2f);
        return (host, data);
    }

    /// <summary>The two event restaurants, their levels, and whatever else <paramref name="more"/> adds.</summary>
    public static Action<GameHost> EventTexts(Action<GameHost>? more = null) => h =>
    {
        // The game's own event levels are hidden, so the small fixture restaurants stand alone.
        foreach (var level in h.Texts.LoadAll("Events/LevelsData"))
        {
            h.Texts.Set("Events/LevelsData/" + level.Name, null);
        }

        h.Texts.Set("Events/RestaurantsData/res_config_51", Event51);
        h.Texts.Set("Events/RestaurantsData/res_config_52", Event52);
        for (var i = 1; i <= 3; i++)
        {
            h.Texts.Set($"Events/LevelsData/level_51_{i}", $"{{\"chapter\":51,\"id\":{i},\"key\":1}}");
        }

        for (var i = 1; i <= 2; i++)
        {
            h.Texts.Set($"Events/LevelsData/level_52_{i}", $"{{\"chapter\":52,\"id\":{i},\"key\":2}}");
        }

        more?.Invoke(h);
    };

    public static bool IsOnLogin(GameHost host) =>
        host.Runtime.Scenes.ActiveScene?.Name == "Login" && SceneController.Instance is { IsSwitching: false };

    public static string EventPath(GameHost host) => Path.Combine(host.DataFolder, EventDataController.DATA_FILE);

    public static GameData ReadEventFile(GameHost host)
    {
        Assert.True(SaveFileCodec.TryDecode(File.ReadAllBytes(EventPath(host)), out var json, out var error), error);
        return JsonRecord.FromJson<GameData>(json);
    }

    public static void PlantEventFile(GameHost host, GameData record) =>
        File.WriteAllBytes(EventPath(host), SaveFileCodec.Encode(JsonRecord.ToJson(record)));

    /// <summary>An event record with stars on the first levels of both event restaurants.</summary>
    public static GameData EventProgress() => new()
    {
        levelStates = [new LevelState(51, 1) { Level = 2 }, new LevelState(51, 2) { Level = 1 }, new LevelState(52, 1) { Level = 3 }],
    };

    /// <summary>Now, as the stored week stamps hold it.</summary>
    public static float NowStamp(GameHost host) => (float)DataController.ConvertToUnixTime(host.Clock.UtcNow);

    public static double LocalNowStamp(GameHost host) => DataController.ConvertToUnixTime(host.Clock.Now);
}
