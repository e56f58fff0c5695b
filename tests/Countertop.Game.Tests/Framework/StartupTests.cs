/*
 * Launches the game against a fake remote config and checks the way from the first scene to Login,
 * the calls made on the config service and the values its getters return. Start registers the fake
 * before it loads the scene, and OnLogin is the condition the runs to Login wait for. The launch
 * tests share no host, so stored settings do not pass between them. LocalRemoteConfigService is
 * also tried directly, without loading a scene. RemoteDefaultsTests puts its own texts into the
 * host before the load, because start-up builds the defaults from them.
 */
using Countertop.Game.Data;
using Countertop.Testing;
using Countertop.Testing.Fakes;

namespace Countertop.Game.Tests.Framework;

public sealed class StartupTests
{
    /// <summary>
    /// The fake goes in through configure, so it is in place before the first scene loads. The
    /// caller owns the returned host and has to dispose it.
    /// </summary>
    private static GameHost Start(FakeRemoteConfig remote)
    {
        var host = new GameHost(configure: s => s.Set<IRemoteConfigService>(remote));
        host.Load(GameSetup.FirstScene);
        return host;
    }

    /// <summary>
    /// The scene name is not enough, since Login can be active while the switch is still running.
    /// The pattern also yields false while SceneController.Instance is null, so this can be polled
    /// from the first frame.
    /// </summary>
    private static bool OnLogin(GameHost host) =>
        host.Runtime.Scenes.ActiveScene?.Name == "Login" && SceneController.Instance is { IsSwitching: false };

    [Fact]
    public void A_first_launch_registers_the_defaults_fetches_activates_and_reaches_login()
    {
        var remote = new FakeRemoteConfig();
        using var host = Start(remote);

        // Six steps in, the controller does not exist yet; start-up creates it later, on the way
        // to Login.
        host.Step(6);
        Assert.Null(FirebaseServiceController.Instance);
        host.RunUntil(() => OnLogin(host), 5f, "the Login scene");

        Assert.NotNull(FirebaseServiceController.Instance);
        Assert.Equal(1, remote.SetDefaultsCalls);
        Assert.Equal(1, remote.ActivateCalls);
        // Start-up stores the app version under FB_CACHE. The next test seeds this same value to
        // have the defaults skipped.
        Assert.Equal(host.Device.AppVersion, host.Settings.GetString(FirebaseServiceController.FB_CACHE));
        Assert.DoesNotContain("ABtesting_data", remote.Defaults.Keys);
        Assert.DoesNotContain("achivement_datas", remote.Defaults.Keys);
    }

    [Fact]
    public void A_later_launch_of_the_same_version_goes_straight_to_the_fetch()
    {
        var remote = new FakeRemoteConfig();
        using var host = Start(remote);
        // The host has loaded its scene but has not been stepped, so the stored version is there
        // by the time start-up compares it.
        host.Settings.SetString(FirebaseServiceController.FB_CACHE, host.Device.AppVersion);

        host.RunUntil(() => OnLogin(host), 5f);

        Assert.Equal(0, remote.SetDefaultsCalls);
        Assert.Equal(1, remote.FetchCalls);
    }

    [Fact]
    public void A_failed_fetch_is_logged_activates_nothing_and_still_reaches_login()
    {
        var remote = new FakeRemoteConfig { FailFetch = true };
        using var host = Start(remote);

        host.RunUntil(() => OnLogin(host), 5f);

        Assert.True(host.Log.Contains(LogLevel.Error, "cant fetch remote config"));
        Assert.Equal(0, remote.ActivateCalls);
    }

    [Fact]
    public void An_unavailable_backend_is_logged_and_the_game_stays_on_its_first_scene()
    {
        var remote = new FakeRemoteConfig { Status = DependencyStatus.UnavailableMissing };
        using var host = Start(remote);

        // There is no condition to wait for, because the expected outcome is that the scene does
        // not change. A fixed two seconds gives start-up time to move on if it were going to.
        host.RunFor(2f);

        Assert.True(host.Log.Contains(LogLevel.Error, "Could not resolve all Firebase dependencies: UnavailableMissing"));
        Assert.Equal(GameSetup.FirstScene, host.Runtime.Scenes.ActiveScene!.Name);
        Assert.Equal(0, remote.FetchCalls);
    }

    [Fact]
    public void Getters_prefer_a_non_empty_remote_value_and_fall_back_otherwise()
    {
        var remote = new FakeRemoteConfig();
        using var host = Start(remote);
        host.RunUntil(() => OnLogin(host), 5f);
        var service = FirebaseServiceController.Instance!;

        // The first test shows that ABtesting_data is not among the defaults, so this "0" is the
        // getter's own fallback. Once a setting of the same name holds "1", that is returned
        // instead.
        Assert.Equal("0", service.GetABtestingIndex());
        Assert.Equal("1", service.GetRateConfig());
        host.Settings.SetString("ABtesting_data", "1");
        Assert.Equal("1", service.GetABtestingIndex());

        // An empty remote string counts as no value, so the index still comes from the setting.
        // The "0" for rate_config is not empty and therefore wins over the earlier "1".
        remote.Active["ABtesting_data"] = "";
        remote.Active["rate_config"] = "0";
        Assert.Equal("1", service.GetABtestingIndex());
        Assert.Equal("0", service.GetRateConfig());
        // An unknown restaurant key gives null, not an empty string.
        Assert.Null(service.GetRestaurantData("res_config_999"));
    }

    [Fact]
    public void The_local_service_reads_override_files_from_the_data_folder_once_activated()
    {
        using var host = new GameHost();
        var folder = Path.Combine(host.DataFolder, LocalRemoteConfigService.FolderName);
        Directory.CreateDirectory(folder);
        // The file name is the key, with or without .json: item_config.json is read back below as
        // item_config.
        File.WriteAllText(Path.Combine(folder, "rate_config"), "0");
        File.WriteAllText(Path.Combine(folder, "item_config.json"), "{\"x\":1}");
        var service = new LocalRemoteConfigService(host.DataFolder);
        service.SetDefaults(new Dictionary<string, string> { ["rate_config"] = "1", ["other"] = "d" });

        // Fetching completes at once but changes nothing the getters see. rate_config stays at its
        // default "1" until Activate puts the file's "0" in front of it.
        Assert.True(service.FetchAsync().IsCompletedSuccessfully);
        Assert.Equal("1", service.GetString("rate_config"));
        Assert.True(service.Activate());

        Assert.Equal("0", service.GetString("rate_config"));
        Assert.Equal("{\"x\":1}", service.GetString("item_config"));
        // A default without an override file survives activation, and a key with neither gives an
        // empty string.
        Assert.Equal("d", service.GetString("other"));
        Assert.Equal("", service.GetString("missing"));
    }
}

public sealed class RemoteDefaultsTests
{
    [Fact]
    public void Restaurant_texts_are_scanned_until_one_is_too_short_and_each_brings_its_levels()
    {
        var remote = new FakeRemoteConfig();
        using var host = new GameHost(configure: s => s.Set<IRemoteConfigService>(remote));
        for (var n = 1; n <= 5; n++)
        {
            // The last number of levelProgressLock matches the count of level texts written below:
            // restaurant 5 has [3,9] and levels 1 to 9.
            host.Texts.Set($"RestaurantsData/res_config_{n}", $"{{\"id\":{n},\"levelProgressLock\":[3,{n + 4}]}}");
            for (var i = 1; i <= n + 4; i++)
            {
                host.Texts.Set($"LevelsData/level_{n}_{i}", $"{{\"id\":{i}}}");
            }
        }

        // These nine characters are valid JSON but too short to count as a restaurant, so the scan
        // ends here. Restaurant 7 is long enough and would show up among the keys if the scan went
        // past the gap.
        host.Texts.Set("RestaurantsData/res_config_6", "{\"id\":6} ");
        host.Texts.Set("RestaurantsData/res_config_7", "{\"id\":7,\"levelProgressLock\":[1]}");
        host.Load(GameSetup.FirstScene);
        // The defaults are complete once SetDefaults has been called, so the test need not run on
        // to Login.
        host.RunUntil(() => remote.SetDefaultsCalls == 1, 5f);

        var restaurants = remote.Defaults.Keys.Where(k => k.StartsWith("res_config_", StringComparison.Ordinal)).Order().ToList();
        Assert.Equal(["res_config_1", "res_config_2", "res_config_3", "res_config_4", "res_config_5"], restaurants);
        Assert.Equal(9, remote.Defaults.Keys.Count(k => k.StartsWith("level_5_", StringComparison.Ordinal)));
        Assert.Contains("level_5_9", remote.Defaults.Keys);
        Assert.DoesNotContain("level_5_10", remote.Defaults.Keys);
    }

    [Fact]
    public void A_restaurant_text_that_cannot_be_parsed_is_logged_by_key_and_start_up_goes_on()
    {
        var remote = new FakeRemoteConfig();
        using var host = new GameHost(configure: s => s.Set<IRemoteConfigService>(remote));
        // Long enough to be accepted by the scan, yet not parseable, so it reaches the parse error
        // and not the end of the scan.
        host.Texts.Set("RestaurantsData/res_config_1", "{ this is not json at all }");
        host.Texts.Set("RestaurantsData/res_config_2", null);
        host.Load(GameSetup.FirstScene);

        host.RunUntil(() => host.Runtime.Scenes.ActiveScene?.Name == "Login", 5f);

        Assert.Contains(host.Log.Lines, l => l.Level == LogLevel.Error && l.Message.StartsWith("cant parse config res_config_1", StringComparison.Ordinal));
        // The raw text is still registered as a default; a parse failure is logged but does not
        // drop the key.
        Assert.Equal("{ this is not json at all }", remote.Defaults["res_config_1"]);
    }
}
