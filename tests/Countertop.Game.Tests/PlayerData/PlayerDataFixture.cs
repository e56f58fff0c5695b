using Countertop.Game.Data;
using Countertop.Game.Online;
using Countertop.Testing;
using Countertop.Testing.Fakes;

namespace Countertop.Game.Tests.PlayerData;

/// <summary>Remembers what would have reached the cloud; signed in as whoever the test says.</summary>
internal sealed class RecordingCloud : ICloudDatabase, ICloudAuth
{
    public List<string> Uploads { get; } = [];

    public CloudUser? CurrentUser { get; set; }

    public Task<string?> GetRawJsonAsync(string userId) => Task.FromResult<string?>(null);

    public Task SetRawJsonAsync(string userId, string json)
    {
        Uploads.Add(json);
        return Task.CompletedTask;
    }

    public Task<CloudUser> SignInWithCredentialAsync(CloudCredential credential) =>
        Task.FromException<CloudUser>(new CloudRequestException(CloudStatus.Refused, "No sign-in here."));

    public void SignOut() => CurrentUser = null;
}

/// <summary>
/// Games started from the first scene, with helpers to reach the Login scene, to load the player record without
/// leaving the scene, and to read or plant the save file.
/// </summary>
internal static class PlayerDataFixture
{
    /// <summary>A restaurant of 10 levels in two batches: one machine of 10 s and two ingredients worth 3 and 4.</summary>
    public const string TenLevelRestaurant = """
        {"id":1,"restaurantName":"Cafe","sceneName":"Restaurant1","keyRequired":0,
         "shopUpgradeProgress":"1001_2-2001_2-1001_3-2002_3","levelProgressLock":[5,10],
         "ingredients":[{"id":2001,"ingredientName":"Bun","level":1,"unlock":1,"golds":[3,5,7],"upgradePrices":[0,100,200]},
                        {"id":2002,"ingredientName":"Egg","level":1,"unlock":6,"golds":[4,6,8],"upgradePrices":[0,150,250]}],
         "machines":[{"id":1001,"machineName":"Grill","level":1,"unlock":3,"workTimes":[10,8,6],"upgradePrices":[0,300,600]}]}
        """;

    /// <summary>A second restaurant that opens with 7 keys, with a 10 s machine and ingredients worth 3 and 4.</summary>
    public const string SecondRestaurant = """
        {"id":2,"restaurantName":"Diner","sceneName":"Restaurant2","keyRequired":7,"levelProgressLock":[10],
         "ingredients":[{"id":2101,"level":1,"unlock":1,"golds":[3,3,3]},{"id":2102,"level":1,"unlock":1,"golds":[4,4,4]}],
         "machines":[{"id":1101,"level":1,"unlock":1,"workTimes":[10,10,10]}]}
        """;

    public static GameHost NewHost(RecordingCloud? cloud = null, Action<GameHost>? texts = null, FakeRemoteConfig? remoteConfig = null)
    {
        var remote = remoteConfig ?? new FakeRemoteConfig();
        var host = new GameHost(configure: s =>
        {
            s.Set<IRemoteConfigService>(remote);
            if (cloud is not null)
            {
                s.Set<ICloudDatabase>(cloud);
                s.Set<ICloudAuth>(cloud);
            }
        });
        texts?.Invoke(host);
        return host;
    }

    /// <summary>A host whose configuration is the small restaurants above, with the record loaded in the first scene.</summary>
    public static (GameHost Host, DataController Data) Loaded(
        RecordingCloud? cloud = null, Action<GameHost>? texts = null, FakeRemoteConfig? remoteConfig = null)
    {
        var host = NewHost(
            cloud,
            h =>
            {
                h.Texts.Set("RestaurantsData/res_config_1", TenLevelRestaurant);
                h.Texts.Set("RestaurantsData/res_config_2", SecondRestaurant);
                texts?.Invoke(h);
            },
            remoteConfig);
        host.Load(GameSetup.FirstScene);
        host.Step();
        var data = DataController.Instance!;
        data.LoadLocalData();
        data.currentChapter = 1;

        // Let the new record's first save land, so tests start from a quiet state.
        host.RunFor(0.2f);
        return (host, data);
    }

    public static void RunToLogin(GameHost host)
    {
        host.Load(GameSetup.FirstScene);
        host.RunUntil(() => IsSettledOn(host, "Login"), 5f, "the Login scene");
    }

    /// <summary>On the scene, with the loading screen (which takes every tap) gone.</summary>
    public static bool IsSettledOn(GameHost host, string scene) =>
        string.Equals(host.Runtime.Scenes.ActiveScene?.Name, scene, StringComparison.OrdinalIgnoreCase)
        && SceneController.Instance is { IsSwitching: false }
        && host.Runtime.Scenes.GetSceneByName(SceneController.LoadingScene) is null;

    public static string SavePath(GameHost host) => Path.Combine(host.DataFolder, DataController.SaveFileName);

    public static GameData ReadSave(GameHost host)
    {
        var read = SaveFileCodec.TryDecode(File.ReadAllBytes(SavePath(host)), out var json, out var error);
        Assert.True(read, error);
        return Engine.Json.JsonRecord.FromJson<GameData>(json);
    }

    public static void PlantSave(GameHost host, GameData record) =>
        File.WriteAllBytes(SavePath(host), SaveFileCodec.Encode(Engine.Json.JsonRecord.ToJson(record)));

    /// <summary>Makes the player a signed-in one, whose saves are uploaded.</summary>
    public static void SignIn(GameHost host, DataController data, string accountId = "account-1")
    {
        host.Settings.SetInt(DataController.LOGIN_TYPE, 1);
        data.SaveUserID(accountId);
        if (host.Services.Find<ICloudAuth>() is RecordingCloud cloud)
        {
            cloud.CurrentUser = new CloudUser(accountId, "token-of-" + accountId);
        }
    }

    /// <summary>Wins each level of restaurant 1 the given number of times (index 0 is level 1).</summary>
    public static void Stars(DataController data, params int[] stars)
    {
        for (var i = 0; i < stars.Length; i++)
        {
            data.SetLevelState(1, i + 1, stars[i]);
        }
    }
}
