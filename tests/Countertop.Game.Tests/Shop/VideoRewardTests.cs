/*
 * Runs three video offers against a scripted ad network: gold, rubies, and a pause from
 * interstitials. The tests start from Game, which puts the device online and lets videos load and
 * play without further input, and they create most components through Add. They let the host run
 * briefly between a click and the asserts, so that the video can finish and its effect can arrive.
 */
using Countertop.Engine.Core;
using Countertop.Engine.Platform;
using Countertop.Engine.UI;
using Countertop.Game.Data;
using Countertop.Game.Shop;

namespace Countertop.Game.Tests.Shop;

/// <summary>The free coins popup, the menu's free-rubies button and the no-interstitial offer.</summary>
public sealed class VideoRewardTests
{
    private static ShopFixture Game(Action<DataController>? prepare = null)
    {
        var shop = new ShopFixture(prepare, before: h => h.Device.Reachability = NetworkReachability.ViaLocalAreaNetwork);
        shop.Host.AdKit!.VideoLoaded = true;
        shop.Host.AdKit.AutoPlay = true;
        return shop;
    }

    /// <summary>
    /// The set callback runs after AddComponent but before the first Step, so references assigned
    /// there, such as a button, are ready for what the component does in that frame.
    /// </summary>
    private static T Add<T>(ShopFixture shop, Action<T>? set = null) where T : Component, new()
    {
        var node = new GameObject(typeof(T).Name);
        var component = node.AddComponent<T>();
        set?.Invoke(component);
        shop.Host.Step();
        return component;
    }

    /// <summary>
    /// Gives 0 both for a counter that stands at zero and for a placement that has no counter.
    /// </summary>
    private static int Watches(string placement) =>
        Array.Find(AdsController.Instance!.adsDataCollection.adsCollection!, c => c.adsName == placement)?.adsCount ?? 0;

    [Fact]
    public void The_free_coins_popup_pays_its_gold_once_for_a_video_and_leaves_the_stack()
    {
        using var shop = Game();
        var gold = ShopFixture.Data.Gold;
        var popup = Add<FreeCoinPanelController>(shop, p => p.videoRewardBtn = new GameObject("Btn").AddComponent<UIButton>());
        popup.Init(50);
        Assert.Equal(1, UIController.Instance!.StackLenght);
        Assert.Equal("menurewardcoin", shop.Host.Analytics.Last("ads_show").Text("source"));

        // Two clicks without a frame between them: the second must not start another video or pay
        // again, hence one show, one counted watch and exactly 50 gold.
        popup.OnClickClaim();
        popup.OnClickClaim();
        shop.Host.RunFor(0.3f);

        Assert.Equal(gold + 50, ShopFixture.Data.Gold);
        Assert.Equal(0, UIController.Instance.StackLenght);
        Assert.False(popup.IsAlive);
        Assert.Equal(1, Watches(FreeCoinPanelController.MenuRewardCoin));
        Assert.Equal(1, shop.Host.AdKit!.VideoShows);
    }

    [Fact]
    public void The_free_coins_popup_of_the_menu_is_played_through_its_buttons()
    {
        using var shop = Game();
        var gold = ShopFixture.Data.Gold;
        // Built from the template so that its own wiring is exercised: the tap has to reach the
        // claim through the button, with no direct call to OnClickClaim.
        var popup = Scenes.ShopPopupTemplates.FreeCoins.Instantiate(shop.Host.Named("ShopCanvas")!.Transform).GetComponent<FreeCoinPanelController>()!;
        shop.Host.Step();
        popup.Init(120);
        Assert.Equal("120", popup.amountText!.Text);

        Assert.True(shop.Host.Tap(popup.videoRewardBtn!));
        shop.Host.RunFor(0.3f);

        Assert.Equal(gold + 120, ShopFixture.Data.Gold);
        Assert.False(popup.IsAlive);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void The_menus_free_rubies_button_shows_once_level_1_2_has_a_star_and_pays_with_its_own_event(int stars, bool visible)
    {
        using var shop = Game(d => d.SetLevelState(1, 2, stars));
        var button = new GameObject("BtnFreeRubies").AddComponent<UIButton>();
        var rewards = Add<FreeRubyVideoRewards>(shop, r => r.menuVideoRewardBtn = button);

        Assert.Equal(visible, button.GameObject.ActiveSelf);
        if (!visible)
        {
            return;
        }

        rewards.OnClickClaim();
        shop.Host.RunFor(0.3f);

        Assert.InRange(ShopFixture.Data.Ruby, 2, 4);
        Assert.Single(shop.Host.Analytics.Named("free_ruby"));
        Assert.True(ShopFixture.Data.VideoRewardDuration > 0);
        // VideoRewardDuration is above 0 now, so this claim is refused and the number of video
        // shows stays at one.
        rewards.OnClickClaim();
        Assert.Equal(1, shop.Host.AdKit!.VideoShows);
    }

    [Fact]
    public void The_no_interstitial_video_suspends_interstitials_and_the_offer_comes_after_every_second_one_at_most_every_six_hours()
    {
        using var shop = Game();
        var ads = AdsController.Instance!;
        ads.AdsFullCondition = new AdsFullCondition();
        shop.Host.AdKit!.InterstitialLoaded = true;
        Assert.True(ads.CanShowIntersAds(3, 1, AdsController.WinMoment));
        ads.ShowInterstitial(null);
        Assert.False(NoAdsPanelController.CanDisplayNoAdsPanel());
        ads.ShowInterstitial(null);
        Assert.True(NoAdsPanelController.CanDisplayNoAdsPanel());

        var offer = Add<NoAdsPanelController>(shop, o => o.videoAdsBtn = new GameObject("Btn").AddComponent<UIButton>());
        Assert.True(offer.videoAdsBtn!.Interactable);
        // Opening the offer already uses it up: the check turns false before the video is watched.
        Assert.False(NoAdsPanelController.CanDisplayNoAdsPanel());
        offer.OnClickVideoAds();
        shop.Host.RunFor(0.5f);

        Assert.False(offer.IsAlive);
        Assert.False(ads.CanShowIntersAds(3, 1, AdsController.WinMoment));
        shop.Host.Clock.Advance(TimeSpan.FromHours(6.1));
        // The interstitial count was not reset by the offer. It still stands at two, so the offer
        // is due as soon as the six hours are over; the third interstitial turns it off and the
        // fourth turns it on again.
        Assert.True(NoAdsPanelController.CanDisplayNoAdsPanel());
        ads.ShowInterstitial(null);
        Assert.False(NoAdsPanelController.CanDisplayNoAdsPanel());
        ads.ShowInterstitial(null);
        Assert.True(NoAdsPanelController.CanDisplayNoAdsPanel());
    }
}
