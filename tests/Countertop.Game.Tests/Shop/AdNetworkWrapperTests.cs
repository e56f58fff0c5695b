/*
 * Drives IronsourceAdsController with a scripted advert kit, so each test decides which network
 * events arrive and in what order. Start boots a host on that kit; a test then shows an advert,
 * fires kit events and runs host time to let delayed work happen. Callbacks, the kit's counters
 * and the attribution events show the outcome. Paid views are reported about a second after the
 * reward, so tests must run the host beyond that before counting them.
 */
using Countertop.Engine.Core;
using Countertop.Game.Data;
using Countertop.Game.Scenes;
using Countertop.Game.Shop;
using Countertop.Testing;
using Countertop.Testing.Fakes;
using static Countertop.Game.Tests.TierLevelEvent.TierLevelEventFixture;

namespace Countertop.Game.Tests.Shop;

public sealed class AdNetworkWrapperTests
{
    private static (GameHost Host, ScriptedAdKit Kit, IronsourceAdsController Wrapper) Start(Action<GameHost>? before = null)
    {
        var kit = new ScriptedAdKit();
        var host = Boot(before, network: kit);
        return (host, kit, IronsourceAdsController.Instance!);
    }

    /// <summary>
    /// Counts the reported rewards, which lag behind the reward callback.
    /// </summary>
    private static int Paid(GameHost host) => host.Attribution!.Count(IronsourceAdsController.RewardAttributionEvent);

    [Fact]
    public void The_kit_starts_with_the_builds_key_follows_the_network_and_loads_a_first_interstitial()
    {
        var (host, kit, wrapper) = Start(h => h.Settings.SetString(AdKitSettings.AppKeyKey, "1a2b3c4d"));
        using var _ = host;

        Assert.Equal("1a2b3c4d", wrapper.appKey);
        Assert.Equal("1a2b3c4d", kit.AppKey);
        Assert.True(kit.Validated);
        Assert.True(kit.TracksNetworkState);
        Assert.Equal(1, kit.InterstitialLoads);
        // Exactly one handler for each kind: none would lose the event, and two would handle it
        // twice.
        foreach (var kind in Enum.GetValues<RewardedVideoEvent>())
        {
            Assert.Equal(1, kit.HandlerCount(kind));
        }

        var attribution = host.Attribution!;
        Assert.True(attribution.Debug);
        Assert.Equal(AdKitSettings.DevKeyPlaceholder, attribution.DevKey);
        Assert.Equal("AppFlyerController", attribution.CallbackObject);
    }

    [Fact]
    public void Without_a_key_in_the_settings_the_kit_gets_the_placeholder()
    {
        var (host, kit, _) = Start();
        using var _ = host;

        Assert.Equal(AdKitSettings.AppKeyPlaceholder, kit.AppKey);
    }

    [Fact]
    public void A_missing_interstitial_is_loaded_again_once_a_minute_of_game_time_and_never_while_time_stands_still()
    {
        var (host, kit, wrapper) = Start();
        using var _ = host;
        var loads = kit.InterstitialLoads;
        host.RunUntil(() => kit.InterstitialLoads > loads, 70f, "the first reload");
        Assert.Equal(loads + 1, kit.InterstitialLoads);
        // The stamp holds the game time of the reload, at most a tenth of a second after the full
        // minute.
        Assert.InRange(wrapper.timeStamp, 60f, 60.1f);

        // Stops half a second short of the next minute, so no second reload is due yet.
        host.RunFor(59.5f);
        Assert.Equal(loads + 1, kit.InterstitialLoads);
        host.Runtime.Time.TimeScale = 0f;
        // Two minutes pass for the host but none in game time, which is what the reload timer
        // counts.
        host.RunFor(120f);
        Assert.Equal(loads + 1, kit.InterstitialLoads);

        host.Runtime.Time.TimeScale = 1f;
        // Together with the 59.5 seconds from before the stop this makes 60.5, just over the
        // minute.
        host.RunFor(1f);
        Assert.Equal(loads + 2, kit.InterstitialLoads);
        // Reloading must not subscribe again, or each shown interstitial would be handled several
        // times.
        Assert.Equal(1, kit.HandlerCount(InterstitialEvent.ShowSucceeded));

        // With one loaded, the check finds nothing to do.
        kit.InterstitialLoaded = true;
        host.RunFor(61f);
        Assert.Equal(loads + 2, kit.InterstitialLoads);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_watched_video_calls_each_callback_once_in_the_kits_order_and_reports_the_paid_view_a_second_later(bool rewardFirst)
    {
        var (host, kit, wrapper) = Start();
        using var _ = host;
        var calls = new List<string>();
        var music = AudioController.Instance!;
        // Looping music gives the video something to pause when it starts and to resume when it
        // ends.
        music.PlayMusic(GameSounds.Click, isLoop: true);

        wrapper.OnShowRewardedVideoAd(() => calls.Add("earned"), () => calls.Add("closed"));
        kit.Fire(RewardedVideoEvent.Started);
        Assert.True(music.musicSource!.IsPaused);
        if (rewardFirst)
        {
            kit.Fire(RewardedVideoEvent.Rewarded);
        }

        kit.Fire(RewardedVideoEvent.Ended);
        Assert.False(music.musicSource.IsPaused);
        kit.Fire(RewardedVideoEvent.Closed);
        if (!rewardFirst)
        {
            kit.Fire(RewardedVideoEvent.Rewarded);
        }

        // A network that repeats itself changes nothing.
        kit.Fire(RewardedVideoEvent.Rewarded);
        kit.Fire(RewardedVideoEvent.Closed);

        // Each callback ran once, in the order the kit fired the events; the wrapper does not wait
        // for the close before it pays.
        Assert.Equal(rewardFirst ? ["earned", "closed"] : ["closed", "earned"], calls);
        // With time scale 0 the report still has to arrive, so its delay runs on unscaled time:
        // nothing after 0.9 seconds, sent by 1.1.
        host.Runtime.Time.TimeScale = 0f;
        host.RunFor(0.9f);
        Assert.Equal(0, Paid(host));
        host.RunFor(0.2f);
        // Single also proves that the repeated reward event sent no second report.
        var (name, values) = Assert.Single(host.Attribution!.Events);
        Assert.Equal("af_ad_reward", name);
        Assert.Equal(new Dictionary<string, string> { ["af_ad_status"] = "iron_success" }, values);
        Assert.Contains(host.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("second reward event", StringComparison.Ordinal));
    }

    [Fact]
    public void A_video_closed_early_or_failing_to_show_pays_nothing()
    {
        var (host, kit, wrapper) = Start();
        using var _ = host;
        var earned = 0;
        var closed = 0;

        wrapper.OnShowRewardedVideoAd(() => earned++, () => closed++);
        kit.CloseVideoEarly();
        Assert.Equal((0, 1), (earned, closed));

        wrapper.OnShowRewardedVideoAd(() => earned++, () => closed++);
        kit.Fire(RewardedVideoEvent.ShowFailed, "no fill");
        // Runs past the one-second delay, so a report wrongly queued by either video would have
        // been sent by now.
        host.RunFor(1.5f);

        // The failed show calls neither callback; the one close comes from the first video.
        Assert.Equal((0, 1), (earned, closed));
        Assert.True(host.Log.Contains(LogLevel.Info, " Reward video show fail : no fill"));
        Assert.Equal(0, Paid(host));
    }

    [Fact]
    public void A_second_show_replaces_the_first_shows_callbacks_and_a_reward_without_one_is_still_reported()
    {
        var (host, kit, wrapper) = Start();
        using var _ = host;
        var first = 0;
        var second = 0;

        wrapper.OnShowRewardedVideoAd(() => first++, () => { });
        wrapper.OnShowRewardedVideoAd(() => second++, () => { });
        kit.PlayVideo();
        Assert.Equal((0, 1), (first, second));

        wrapper.OnShowRewardedVideoAd(null, null);
        kit.PlayVideo();
        host.RunFor(1.1f);

        Assert.True(host.Log.Contains(LogLevel.Error, "no ads earned event fired"));
        // One report for the replaced show and one for the show without callbacks: the report does
        // not depend on a callback being set.
        Assert.Equal(2, Paid(host));
    }

    [Fact]
    public void A_started_interstitial_runs_its_callback_behind_the_advert_and_is_reported_even_without_one()
    {
        var (host, kit, wrapper) = Start();
        using var _ = host;
        var closed = 0;
        host.Runtime.Time.TimeScale = 0f;

        wrapper.OnShowInterstialAd(() => closed++);
        kit.StartInterstitial();
        Assert.Equal(0, closed);
        // The callback follows the start by about a tenth of a second and, like the report, is not
        // held up by time scale 0.
        host.RunFor(0.11f);
        Assert.Equal(1, closed);

        wrapper.OnShowInterstialAd(null);
        kit.StartInterstitial();
        host.RunFor(1.1f);

        Assert.Equal(1, closed);
        Assert.Equal(2, host.Attribution!.Count(IronsourceAdsController.InterstitialAttributionEvent));
    }

    [Fact]
    public void An_interstitial_that_fails_to_show_asks_for_a_new_one_when_none_is_loaded_and_calls_nothing()
    {
        var (host, kit, wrapper) = Start();
        using var _ = host;
        var closed = 0;
        var loads = kit.InterstitialLoads;

        wrapper.OnShowInterstialAd(() => closed++);
        // No start is fired here, since the kit has nothing loaded and the show fails. One second
        // is far below the reload minute, so the extra load comes from the failure.
        host.RunFor(1f);

        Assert.Equal(1, kit.InterstitialShows);
        Assert.Equal(loads + 1, kit.InterstitialLoads);
        Assert.Equal(0, closed);
        Assert.Equal(0, host.Attribution!.Count(IronsourceAdsController.InterstitialAttributionEvent));
    }

    [Fact]
    public void The_app_going_away_and_coming_back_is_passed_on_and_a_second_wrapper_removes_itself()
    {
        var (host, kit, wrapper) = Start();
        using var _ = host;

        host.Background();
        Assert.True(kit.IsPaused);
        host.Foreground();
        Assert.False(kit.IsPaused);

        var copy = new GameObject("IronsourceAdsController2").AddComponent<IronsourceAdsController>();
        // The steps give the engine time to remove the copy after it is added.
        host.Step(2);
        Assert.False(copy.IsAlive);
        Assert.Same(wrapper, IronsourceAdsController.Instance);
        // Still one handler, so the copy left no subscription behind that would pay a reward
        // twice.
        Assert.Equal(1, kit.HandlerCount(RewardedVideoEvent.Rewarded));
    }
}
