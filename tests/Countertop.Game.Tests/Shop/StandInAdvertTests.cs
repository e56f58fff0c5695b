/*
 * Plays the desktop build's own test adverts inside a running game, with the advert kit put in
 * place before the first scene loads. Tests wait until an advert is ready, show it through
 * AdsController, then press its buttons or the back key and count the callbacks. Reward and close
 * are separate signals: a video pays when its countdown ends, and reports closing only when the
 * player leaves it.
 */
using Countertop.Game.Data;
using Countertop.Game.Shop;
using Countertop.Testing;
using static Countertop.Game.Tests.TierLevelEvent.TierLevelEventFixture;

namespace Countertop.Game.Tests.Shop;

/// <summary>The in-window test advert of the desktop build, driven through its buttons as a player would.</summary>
public sealed class StandInAdvertTests
{
    private static (GameHost Host, StandInAdNetworkKit Kit) Start()
    {
        var host = new GameHost(configure: s => s.Set<IRemoteConfigService>(new Testing.Fakes.FakeRemoteConfig()));
        var kit = new StandInAdNetworkKit(host.Runtime);
        // The kit needs the host's runtime, so it can only be made after the host, but it has to
        // be registered before the Login scene loads and the game starts using adverts.
        host.Services.Set<IAdNetworkKit>(kit);
        host.Load(GameSetup.FirstScene);
        host.RunUntil(() => IsOnLogin(host), 5f, "the Login scene");
        // The caller takes over the host and must dispose it.
        return (host, kit);
    }

    [Fact]
    public void A_video_loads_after_a_moment_pays_when_its_countdown_ends_and_closes_on_collect()
    {
        var (host, kit) = Start();
        using var _ = host;
        var ads = AdsController.Instance!;
        host.RunUntil(ads.IsRewardVideoAdsReady, StandInAdNetworkKit.LoadSeconds + 1f, "a video to load");
        var earned = 0;
        var closed = 0;

        ads.ShowVideoReward(() => earned++, () => closed++);
        var panel = kit.OpenPanel!;
        // A video is used up as soon as it is shown; the last step of the test waits for its
        // successor.
        Assert.False(ads.IsRewardVideoAdsReady());
        Assert.True(panel.closeButton!.GameObject.ActiveInHierarchy);
        Assert.Equal("5", panel.countdownText!.Text);
        Assert.Equal("Reward in 5 s", panel.statusText!.Text);

        // Paused popups do not hold the advert up.
        host.Runtime.Time.TimeScale = 0f;
        // After 2.1 seconds 2.9 remain, and the text rounds up to 3. Time scale is 0 here, so the
        // countdown must run on unscaled time.
        host.RunFor(2.1f);
        Assert.Equal("3", panel.countdownText.Text);
        host.RunFor(3f);
        // At 5.1 seconds the reward is paid, but the close callback waits for the collect button.
        Assert.Equal((1, 0), (earned, closed));
        Assert.True(panel.collectButton!.GameObject.ActiveInHierarchy);

        Assert.True(host.Tap(panel.collectButton));
        Assert.Equal((1, 1), (earned, closed));
        Assert.Null(kit.OpenPanel);
        host.RunUntil(ads.IsRewardVideoAdsReady, StandInAdNetworkKit.LoadSeconds + 1f, "the next video");
    }

    [Fact]
    public void A_video_closed_early_by_its_button_or_the_back_key_pays_nothing()
    {
        var (host, kit) = Start();
        using var _ = host;
        var ads = AdsController.Instance!;
        var earned = 0;
        var closed = 0;
        host.RunUntil(ads.IsRewardVideoAdsReady, 3f, "a video to load");
        ads.ShowVideoReward(() => earned++, () => closed++);
        host.RunFor(1f);
        Assert.True(host.Tap(kit.OpenPanel!.closeButton!));

        host.RunUntil(ads.IsRewardVideoAdsReady, 3f, "the next video");
        ads.ShowVideoReward(() => earned++, () => closed++);
        host.Back();
        // Six seconds is longer than the whole countdown, so a reward still pending after the back
        // key would show up here.
        host.RunFor(6f);

        // Both early exits report a close, so callers can carry on, but neither pays.
        Assert.Equal((0, 2), (earned, closed));
        Assert.Null(kit.OpenPanel);
        Assert.Equal(0, UIController.Instance!.StackLenght);
    }

    [Fact]
    public void An_interstitial_loads_when_asked_runs_the_callers_action_behind_it_and_closes()
    {
        var (host, kit) = Start();
        using var _ = host;
        var wrapper = IronsourceAdsController.Instance!;
        host.RunUntil(wrapper.IsInterstialAdReady, StandInAdNetworkKit.LoadSeconds + 1f, "the first interstitial");
        var ran = 0;

        AdsController.Instance!.ShowInterstitial(() => ran++);
        host.RunFor(0.2f);
        // The caller's action runs while the advert is still on screen, so the game moves on
        // behind it without waiting for the close.
        Assert.Equal(1, ran);
        Assert.NotNull(kit.OpenPanel);
        Assert.False(kit.OpenPanel!.IsRewarded);

        host.RunFor(StandInAdNetworkKit.InterstitialSeconds);
        Assert.Equal("Close the advert to go on", kit.OpenPanel.statusText!.Text);
        Assert.True(host.Tap(kit.OpenPanel.closeButton!));
        Assert.Null(kit.OpenPanel);
        // The shown interstitial is spent, and closing it does not make another ready at once.
        Assert.False(wrapper.IsInterstialAdReady());
    }
}
