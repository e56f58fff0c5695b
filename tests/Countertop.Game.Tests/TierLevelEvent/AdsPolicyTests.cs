/*
 * Checks two decisions of AdsController: whether an interstitial may show at a given moment, and
 * whether a rewarded placement may offer a video. The interstitial tests get their game from
 * Policy, which plants a JSON condition in the remote config, while the placement tests write
 * settings and counters straight onto the controller. The controller keeps counters and time
 * stamps between calls, so an answer depends on the calls before it and the order of calls is part
 * of what is tested. The controller is reached through a static Instance, and the tests dispose
 * their host when they end.
 */
using System.Globalization;
using Countertop.Game.Data;
using Countertop.Game.Shop;
using Countertop.Testing;
using Countertop.Testing.Fakes;
using static Countertop.Game.Tests.TierLevelEvent.TierLevelEventFixture;

namespace Countertop.Game.Tests.TierLevelEvent;

public sealed class AdsPolicyTests
{
    /// <summary>A game whose every class has the given interstitial condition, with the policy handed to the ads.</summary>
    private static (GameHost Host, AdsController Ads, ScriptedAdKit Network) Policy(string condition)
    {
        // The condition has to be in the remote config before Player starts the game. LoadData
        // then runs once more by hand, so the policy has reached the ads before a test asks for an
        // answer.
        var remote = new FakeRemoteConfig();
        remote.Remote[PlayerClassifyController.PLAYER_CLASSIFY_DATA] = PlayerClassTests.Policy(condition: condition);
        var network = new ScriptedAdKit { InterstitialLoaded = true };
        var (host, _) = Player(remote: remote, network: network);
        PlayerClassifyController.Instance!.LoadData();
        return (host, AdsController.Instance!, network);
    }

    /// <summary>
    /// In the patterns a minus is a refused chance and a plus a used one. WinCount 2 refuses two
    /// chances, uses the third and starts counting anew, which gives --+--+. A count of 0 lets each
    /// chance through, and -1 refuses all six. The row with three counts shows that a fail looks
    /// only at FailCount, and moment 7 passes although all three counts would hold it back.
    /// </summary>
    [Theory]
    [InlineData(AdsController.WinMoment, "{\"WinCount\":2}", "--+--+")]
    [InlineData(AdsController.WinMoment, "{\"WinCount\":0}", "+++")]
    [InlineData(AdsController.PauseMoment, "{\"PauseCount\":3}", "---+---+")]
    [InlineData(AdsController.PauseMoment, "{\"PauseCount\":-1}", "------")]
    [InlineData(AdsController.FailMoment, "{\"FailCount\":1}", "-+-+")]
    [InlineData(AdsController.FailMoment, "{\"FailCount\":1,\"WinCount\":5,\"PauseCount\":-1}", "-+")]
    [InlineData(7, "{\"PauseCount\":-1,\"WinCount\":9,\"FailCount\":9}", "++")]
    public void Each_moment_lets_its_chances_pass_before_one_is_used(int type, string condition, string expected)
    {
        var (host, ads, _) = Policy(condition);
        using var _ = host;

        // The characters of expected only set how many calls are made here. Concat walks the
        // sequence once and in order, so the controller's counter carries over from one character
        // to the next.
        var answers = string.Concat(expected.Select(c => ads.CanShowIntersAds(3, 1, type) ? '+' : '-'));

        Assert.Equal(expected, answers);
    }

    [Fact]
    public void The_pause_counter_keeps_growing_when_the_pause_never_shows_one()
    {
        var (host, ads, _) = Policy("{\"PauseCount\":-1}");
        using var _ = host;

        for (var i = 0; i < 4; i++)
        {
            Assert.False(ads.CanShowIntersAds(3, 1, AdsController.PauseMoment));
        }

        // A used chance would have set the counter back to 0, so a value of 4 shows that all four
        // refusals were merely counted.
        Assert.Equal(4, ads.AdsFullConditionPauseCount);
    }

    [Fact]
    public void The_chance_that_is_used_resets_its_counter_even_when_no_interstitial_is_loaded()
    {
        var (host, ads, network) = Policy("{\"WinCount\":1}");
        using var _ = host;
        network.InterstitialLoaded = false;

        // The first call raises the counter from 0 to 1 and is refused by WinCount. The second
        // finds the count reached, sets it back to 0 and is refused only because nothing is
        // loaded.
        Assert.False(ads.CanShowIntersAds(3, 1, AdsController.WinMoment));
        Assert.Equal(1, ads.AdsFullConditionWinCount);
        Assert.False(ads.CanShowIntersAds(3, 1, AdsController.WinMoment));
        Assert.Equal(0, ads.AdsFullConditionWinCount);

        network.InterstitialLoaded = true;
        // The spent chance is not given back: although an interstitial is loaded now, the counter
        // must climb from 0 to 1 again before the next call passes.
        Assert.False(ads.CanShowIntersAds(3, 1, AdsController.WinMoment));
        Assert.True(ads.CanShowIntersAds(3, 1, AdsController.WinMoment));
    }

    /// <summary>The early tests of the gate, each of which stops it before the counters.</summary>
    [Theory]
    [InlineData("none", 1, 10, true)]
    [InlineData("removeAds", 1, 10, false)]
    [InlineData("spend", 1, 10, false)]
    [InlineData("smallSpend", 1, 10, true)]
    [InlineData("noInterstitialWatched", 1, 10, false)]
    [InlineData("noInterstitialWindowOver", 1, 10, true)]
    [InlineData("none", 1, 9, false)]
    [InlineData("none", 2, 1, true)]
    [InlineData("none", 0, 9, false)]
    [InlineData("notLoaded", 1, 10, false)]
    public void The_gate_checks_removal_the_no_interstitial_offer_the_spend_and_the_early_levels_in_that_order(
        string situation, int chapter, int level, bool expected)
    {
        // With Chap 1 and Level 10, level 9 of chapter 1 is refused and level 10 passes. Level 1
        // of chapter 2 passes too, because a later chapter is not held to the level number.
        var (host, ads, network) = Policy("{\"Chap\":1,\"Level\":10}");
        using var _ = host;
        switch (situation)
        {
            case "removeAds":
                DataController.Instance!.RemoveAds = 1;
                break;
            case "spend":
                // A spend of 5.99 closes the gate and 5.98 leaves it open, so the limit lies above
                // 5.98 and takes in 5.99.
                host.Settings.SetFloat(PlayerClassifyController.USER_IAP_VALUE, 5.99f);
                break;
            case "smallSpend":
                host.Settings.SetFloat(PlayerClassifyController.USER_IAP_VALUE, 5.98f);
                break;
            case "noInterstitialWatched":
                Watched(host, ads, AdsController.NO_INTERSTITIAL, count: 1, secondsAgo: 3600);
                break;
            case "noInterstitialWindowOver":
                // Eighteen hours are 64800 seconds. One second more ends the suspension, while the
                // case above, one hour after the watch, is still inside it.
                Watched(host, ads, AdsController.NO_INTERSTITIAL, count: 1, secondsAgo: 64801);
                break;
            case "notLoaded":
                network.InterstitialLoaded = false;
                break;
        }

        Assert.Equal(expected, ads.CanShowIntersAds(chapter, level, AdsController.WinMoment));
    }

    [Fact]
    public void Interstitials_are_spaced_by_game_time_which_stands_still_at_time_scale_0()
    {
        var (host, ads, _) = Policy("{\"TimeCheck\":2}");
        using var _ = host;

        // The first chance of a run only waits for the game clock to pass TimeCheck - 1000.
        Assert.True(ads.CanShowIntersAds(3, 1, AdsController.WinMoment));

        // The two seconds of TimeCheck count from this stamp. Five seconds at time scale 0 add
        // nothing, 1.5 seconds at scale 1 are too few, and 1.5 + 0.75 = 2.25 are enough.
        ads.ResetTimeStamp();
        host.Runtime.Time.TimeScale = 0f;
        host.RunFor(5f);
        Assert.False(ads.CanShowIntersAds(3, 1, AdsController.WinMoment));

        host.Runtime.Time.TimeScale = 1f;
        host.RunFor(1.5f);
        Assert.False(ads.CanShowIntersAds(3, 1, AdsController.WinMoment));
        host.RunFor(0.75f);
        Assert.True(ads.CanShowIntersAds(3, 1, AdsController.WinMoment));
    }

    [Fact]
    public void Without_the_ad_network_wrapper_no_video_is_ready_and_no_interstitial_passes_the_gate()
    {
        var (host, ads, network) = Policy("{}");
        using var _ = host;
        network.VideoLoaded = true;
        // The scripted network reports both a video and an interstitial as loaded, so the two
        // refusals below can only come from the missing wrapper. The Step gives the destruction a
        // frame to finish.
        Engine.Core.GameObject.Destroy(IronsourceAdsController.Instance!.GameObject);
        host.Step();

        Assert.False(ads.IsRewardVideoAdsReady());
        Assert.False(ads.CanShowIntersAds(3, 1, AdsController.WinMoment));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_video_is_ready_when_the_ad_network_reports_one_loaded(bool loaded, bool expected)
    {
        var (host, ads, network) = Policy("{}");
        using var _ = host;
        network.VideoLoaded = loaded;

        Assert.Equal(expected, ads.IsRewardVideoAdsReady());
    }

    /// <summary>Placements: count window of 18 hours from the last watch, quota and cooldown both strict.</summary>
    [Theory]
    [InlineData(0, null, 2, 60, true, 0)]
    [InlineData(0, null, 0, 60, false, 0)]
    [InlineData(1, 61.0, 2, 60, true, 1)]
    [InlineData(1, 60.0, 2, 60, false, 1)]
    [InlineData(2, 3600.0, 2, 60, false, 2)]
    [InlineData(2, 64800.0, 2, 60, false, 2)]
    [InlineData(2, 64801.0, 2, 60, true, 0)]
    [InlineData(1, -30.0, 2, 60, false, 1)]
    [InlineData(0, -30.0, 2, 60, false, 0)]
    public void A_placement_is_available_below_its_quota_and_after_its_cooldown(
        int count, double? secondsAgo, int quota, int cooldown, bool expected, int countAfter)
    {
        var (host, _) = Player();
        using var _ = host;
        var ads = AdsController.Instance!;
        ads.adsSettings = [new AdsSetting { adsName = "x2Win", adsQuota = quota, adsCooldown = cooldown }];
        var counter = new AdsData("x2Win") { adsCount = count };
        if (secondsAgo is { } ago)
        {
            // A null leaves the stamp at its default, as for a placement not watched yet, and a
            // negative number puts the watch in the future.
            counter.adsTimeStamp = LocalNowStamp(host) - ago;
        }

        ads.adsDataCollection.adsCollection = [counter];

        // With quota 2 used up, a watch 64800 seconds old still blocks. At 64801 the call itself
        // sets the count to 0 and answers true, which is why the counter is read after it. A stamp
        // 30 seconds ahead is refused even at count 0, as the time gone by is below the cooldown.
        Assert.Equal(expected, ads.CanShowAds("x2Win"));
        Assert.Equal(countAfter, counter.adsCount);
    }

    [Fact]
    public void Placement_stamps_are_read_on_the_local_clock()
    {
        var (host, _) = Player();
        using var _ = host;
        var ads = AdsController.Instance!;
        ads.adsSettings = [new AdsSetting { adsName = "x2Win", adsQuota = 5, adsCooldown = 60 }];
        // On the local clock 120 seconds have passed, more than the cooldown of 60. Read as UTC,
        // the stamp would lie 3600 - 120 = 3480 seconds ahead and the placement would be refused.
        var stampedLocally = DataController.ConvertToUnixTime(host.Clock.Now) - 120;
        ads.adsDataCollection.adsCollection = [new AdsData("x2Win") { adsCount = 1, adsTimeStamp = stampedLocally }];

        // One hour ahead of UTC: read on the UTC clock this watch would lie in the future.
        Assert.True(ads.CanShowAds("x2Win"));
    }

    [Theory]
    [InlineData(true, 0, false)]
    [InlineData(true, 1, true)]
    [InlineData(false, 0, true)]
    public void A_placement_without_a_counter_is_never_watched_and_follows_the_default_rule(
        bool listHasDefault, int defaultQuota, bool expected)
    {
        var (host, _) = Player();
        using var _ = host;
        var ads = AdsController.Instance!;
        // The placement asked for has no rule of its own, so the quota of the default row decides:
        // 0 refuses, 1 allows. With an empty list the built-in rule applies, whose quota of 1
        // allows it.
        ads.adsSettings = listHasDefault
            ? [new AdsSetting { adsName = "default", adsQuota = defaultQuota, adsCooldown = 10 }]
            : [];
        ads.adsDataCollection.adsCollection = [];

        Assert.Equal(expected, ads.CanShowAds("quest_ads_9"));
        // Asking about a placement must not create a counter for it as a side effect.
        Assert.Empty(ads.adsDataCollection.adsCollection);
    }

    [Fact]
    public void The_rule_of_a_placement_listed_twice_is_the_later_one_and_an_unlisted_one_gets_quota_1_cooldown_1800()
    {
        var (host, _) = Player();
        using var _ = host;
        var ads = AdsController.Instance!;
        ads.adsSettings =
        [
            new AdsSetting { adsName = "x2Daily", adsQuota = 1, adsCooldown = 1 },
            new AdsSetting { adsName = "x2Daily", adsQuota = 7, adsCooldown = 2 },
        ];

        // The order of the list matters, since a later row overrides an earlier one of the same
        // name.
        Assert.Equal(7, ads.GetAdsSettingByName("x2Daily").adsQuota);
        var fallback = ads.GetAdsSettingByName("missing");
        // The fallback carries the name default, not the name that was asked for.
        Assert.Equal(("default", 1, 1800), (fallback.adsName, fallback.adsQuota, fallback.adsCooldown));
    }

    [Theory]
    [InlineData("a:2,b:0", "a,b,c", "a:2,b:0,c:0")]
    [InlineData("b:1,a:1,b:2", "a,b,c,d", "a:1,b:2,c:0,d:0")]
    [InlineData("x:0,y:1", "a,b", "x:0,y:1")]
    [InlineData("x:0,y:1,z:2", "a,b", "x:0,y:1,z:2")]
    public void A_longer_placement_list_rebuilds_the_counters_in_its_order_keeping_each_names_count(
        string saved, string settings, string expected)
    {
        var (host, _) = Player();
        using var _ = host;
        var ads = AdsController.Instance!;
        ads.adsDataCollection.adsCollection =
        [
            .. saved.Split(',').Select(entry => entry.Split(':')).Select(p => new AdsData(p[0]) { adsCount = int.Parse(p[1], CultureInfo.InvariantCulture) }),
        ];
        var list = settings.Split(',').Select(n => new AdsSetting { adsName = n, adsQuota = 1, adsCooldown = 1 }).ToArray();
        // All five classes get the same list, so the outcome does not depend on the class the
        // player falls into.
        PlayerClassifyController.Instance!.playerClassifyData = new PlayerClassifyData
        {
            adsSettingsCollection = [.. Enumerable.Repeat(new AdsSettings { adsSettings = list }, 5)],
            adsFullConditions = [.. Enumerable.Repeat(new AdsFullCondition(), 5)],
        };

        // Only a settings list longer than the saved counters triggers the rebuild. Two counters
        // against three names give a:2, b:0 and a new c:0. Two against two, or three against two,
        // stay as they were even though no name matches. Where b is saved twice, as 1 and then 2,
        // the later count survives.
        ads.InitAds();

        Assert.Equal(expected, string.Join(",", ads.adsDataCollection.adsCollection!.Select(c => $"{c.adsName}:{c.adsCount}")));
    }

    /// <summary>Watches <paramref name="count"/> times, the last <paramref name="secondsAgo"/> seconds ago.</summary>
    private static void Watched(GameHost host, AdsController ads, string placement, int count, double secondsAgo)
    {
        // A name without a counter is passed over silently, and the test would then run as if
        // nothing had been watched, so the placement must already be in the collection.
        foreach (var counter in ads.adsDataCollection.adsCollection!)
        {
            if (counter.adsName == placement)
            {
                counter.adsCount = count;
                counter.adsTimeStamp = LocalNowStamp(host) - secondsAgo;
            }
        }
    }
}
