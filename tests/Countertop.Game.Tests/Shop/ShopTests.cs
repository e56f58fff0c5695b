/*
 * Drives the shop's cards in a ShopFixture and checks what each purchase changes in the player
 * record, the settings, the labels and the logged events. Ruby purchases settle within the click,
 * while store purchases wait until the scripted store is told to complete or fail. Flying boosters
 * and hiding cards take a little longer, so some tests run the host on before reading what is
 * visible.
 */
using Countertop.Game.Data;
using Countertop.Game.Shop;
using Countertop.Testing.Fakes;

namespace Countertop.Game.Tests.Shop;

/// <summary>The shop's tabs and what each of its buys takes and gives.</summary>
public sealed class ShopTests
{
    private const int DoubleCoin = (int)ItemType.Double_Coin;
    private const int InstantCook = (int)ItemType.Instant_Cook;

    /// <summary>Every booster unlocked, and <paramref name="rubies"/> rubies.</summary>
    private static Action<DataController> Player(int rubies) => d =>
    {
        // Levels 1 to 20 of the first chapter group get state 1, which is enough to unlock the
        // booster cards used here; the locked-card test leaves this out.
        for (var level = 1; level <= 20; level++)
        {
            d.SetLevelState(1, level, 1);
        }

        d.Ruby = rubies;
    };

    [Fact]
    public void Opening_a_tab_twice_stacks_the_shop_once_builds_the_ruby_panel_once_and_a_new_class_gets_its_own_panel()
    {
        using var shop = new ShopFixture();
        var controller = shop.Shop;

        controller.OpenShopPanel(ShopController.RubiesTab);
        var panel = controller.rubyPanel;
        // Opening the tab that is already open must reuse the panel and must not push the shop on
        // the UI stack again, or one close would leave an entry behind.
        controller.OpenShopPanel(ShopController.RubiesTab);
        Assert.Equal(1, UIController.Instance!.StackLenght);
        Assert.Same(panel, controller.rubyPanel);
        Assert.Equal("RubyPanel0", panel!.Name);
        Assert.False(controller.itemPanel!.ActiveSelf);

        controller.OnClickItemPanel();
        Assert.True(controller.itemPanel.ActiveSelf);
        Assert.False(panel.ActiveSelf);

        var closed = 0;
        controller.onShopClose = () => closed++;
        controller.OnHide();
        // The second hide comes while the first is still under way or done; the close callback
        // must still run once and the stack must end at 0, not below.
        controller.OnHide();
        shop.Host.RunFor(0.2f);
        Assert.Equal((0, 1), (UIController.Instance.StackLenght, closed));
        Assert.False(controller.shopPanel!.ActiveSelf);
        // Closing drops the ruby panel, which lets the next opening choose one afresh.
        Assert.Null(controller.rubyPanel);

        // The spend value is changed directly in the settings, so the next opening picks
        // RubyPanel4 where the player with no spend got RubyPanel0.
        shop.Host.Settings.SetFloat(PlayerClassifyController.USER_IAP_VALUE, 10f);
        controller.OpenShopPanel(ShopController.RubiesTab);
        Assert.Equal("RubyPanel4", controller.rubyPanel!.Name);
    }

    [Fact]
    public void A_booster_costs_its_ruby_price_for_three_and_taps_within_half_a_second_buy_once()
    {
        using var shop = new ShopFixture(Player(100));
        shop.Shop.OpenShopPanel(ShopController.BoostersTab);
        var card = shop.Card<ShopItemBtnController>("Booster_" + InstantCook);
        Assert.Equal("15", card.costText!.Text);

        Assert.True(shop.Host.Tap(card.buyBtn!));
        // This call follows the tap at once and is ignored; the one after 0.6 seconds counts. Two
        // purchases at 15 rubies take 100 down to 70 and give 2 x 3 = 6 boosters.
        card.OnClickBuy();
        shop.Host.RunFor(0.6f);
        card.OnClickBuy();

        Assert.Equal(70, ShopFixture.Data.Ruby);
        Assert.Equal(6, ShopFixture.Data.GetItemQuantity(InstantCook));
        // The label counts boosters as they land, so it needs this time to reach the 6 already in
        // the record.
        shop.Host.RunFor(1.5f);
        Assert.Equal("6", card.itemCount!.Text);
        var spends = shop.Host.Analytics.Named("spend_ruby");
        Assert.Equal(2, spends.Count);
        Assert.All(spends, e => Assert.Equal(("buy_item", 15L), (e.Text("source"), e.Integer("amount"))));
    }

    [Fact]
    public void Too_few_rubies_switch_to_the_rubies_tab_and_buy_nothing()
    {
        // One ruby short of the price of 15, the nearest amount that must be refused.
        using var shop = new ShopFixture(Player(14));
        shop.Shop.OpenShopPanel(ShopController.BoostersTab);
        var card = shop.Card<ShopItemBtnController>("Booster_" + InstantCook);

        card.OnClickBuy();

        Assert.Equal(ShopController.RubiesTab, shop.Shop.tempPanelIndex);
        Assert.NotNull(shop.Shop.rubyPanel);
        Assert.Equal(14, ShopFixture.Data.Ruby);
        Assert.Equal(0, ShopFixture.Data.GetItemQuantity(InstantCook));
        Assert.Empty(shop.Host.Analytics.Named("spend_ruby"));
    }

    [Fact]
    public void A_card_with_a_free_first_purchase_shows_free_then_the_price()
    {
        // With no rubies at all, a successful purchase proves that the first one is really free.
        using var shop = new ShopFixture(Player(0));
        shop.Shop.OpenShopPanel(ShopController.BoostersTab);
        var card = shop.Card<ShopItemBtnController>("Booster_" + DoubleCoin);
        Assert.Equal("Free", card.costText!.Text);
        Assert.False(card.rubyIcon!.ActiveSelf);

        card.OnClickBuy();

        Assert.Equal(3, ShopFixture.Data.GetItemQuantity(DoubleCoin));
        Assert.True(ShopFixture.Data.HasClaimFree(DoubleCoin));
        Assert.Equal("20", card.costText.Text);
        Assert.True(card.rubyIcon.ActiveSelf);
        // A free claim is still logged as a spend, with amount 0.
        Assert.Equal(0L, shop.Host.Analytics.Last("spend_ruby").Integer("amount"));
    }

    [Fact]
    public void A_locked_booster_cannot_be_bought_and_its_info_tells_where_it_unlocks()
    {
        // No level is played here, which keeps the booster locked, and 100 rubies rule out a lack
        // of money as the reason.
        using var shop = new ShopFixture(d => d.Ruby = 100);
        shop.Shop.OpenShopPanel(ShopController.BoostersTab);
        var card = shop.Card<ShopItemBtnController>("Booster_" + InstantCook);

        Assert.False(card.buyBtn!.Interactable);
        Assert.EndsWith(".locked", card.itemIcon!.SpriteId, StringComparison.Ordinal);
        // The tap may or may not report a hit on the disabled button; either is accepted as long
        // as the rubies stay at 100.
        Assert.False(shop.Host.Tap(card.buyBtn) && ShopFixture.Data.Ruby != 100);
        Assert.Equal(100, ShopFixture.Data.Ruby);
    }

    [Fact]
    public void A_package_bought_through_the_store_grants_its_rubies_and_boosters()
    {
        using var shop = new ShopFixture(Player(5));
        shop.Shop.OpenShopPanel(ShopController.PackagesTab);
        var pack = shop.Card<ShopPackController>("Pack_" + ShopProducts.StarterBox);

        Assert.True(shop.Host.Tap(shop.Button(pack, "BtnBuy")));
        Assert.Equal([ShopProducts.StarterBox], shop.Store.Asked);
        // Asking the store grants nothing yet: the rubies stay at 5 until the store completes,
        // then become 5 + 300 = 305.
        Assert.Equal(5, ShopFixture.Data.Ruby);
        shop.Store.Complete();

        Assert.Equal(305, ShopFixture.Data.Ruby);
        Assert.Equal(3, ShopFixture.Data.GetItemQuantity(DoubleCoin));
        Assert.Equal(3, ShopFixture.Data.GetItemQuantity((int)ItemType.Anti_OverCook));
        var earned = shop.Host.Analytics.Last("earn_ruby");
        Assert.Equal(("buy_IAP", 300L), (earned.Text("source"), earned.Integer("amount")));
    }

    [Fact]
    public void A_ruby_pack_grants_its_rubies_and_a_failed_one_grants_nothing()
    {
        using var shop = new ShopFixture(Player(0));
        shop.Shop.OpenShopPanel(ShopController.RubiesTab);
        var pack = shop.Card<ShopRubyBtnController>("RubyPack1");

        pack.OnClickBuyRubyPack();
        // The failure must also leave the card usable, since the same pack is bought again right
        // after.
        shop.Store.Fail();
        Assert.Equal(0, ShopFixture.Data.Ruby);

        pack.OnClickBuyRubyPack();
        shop.Store.Complete();
        Assert.Equal(450, ShopFixture.Data.Ruby);
        // Only the completed purchase adds to the spend; counting the failed one too would give
        // 9.98. The value is a float, so it is compared to three decimals.
        Assert.Equal(4.99f, shop.Host.Settings.GetFloat(PlayerClassifyController.USER_IAP_VALUE), 3);
    }

    [Fact]
    public void Removing_ads_saves_the_flag_hides_the_card_and_closes_the_interstitial_gate()
    {
        using var shop = new ShopFixture(Player(0));
        shop.Shop.OpenShopPanel(ShopController.PackagesTab);
        var card = shop.Card<ShopRemoveAds>("RemoveAds");
        var ads = AdsController.Instance!;
        ads.AdsFullCondition = new AdsFullCondition();
        shop.Host.AdKit!.InterstitialLoaded = true;
        // The gate is shown to be open first, so that its closing below can only come from the
        // purchase. This needs fresh conditions and a loaded interstitial.
        Assert.True(ads.CanShowIntersAds(3, 1, AdsController.WinMoment));

        card.OnClickBuyRemoveAds();
        shop.Store.Complete();
        Assert.Equal(1, ShopFixture.Data.RemoveAds);
        // The flag is saved at once, but the card stays up briefly and is gone 0.3 seconds later.
        Assert.True(card.GameObject.ActiveSelf);
        shop.Host.RunFor(0.3f);

        Assert.False(card.GameObject.ActiveSelf);
        Assert.False(ads.CanShowIntersAds(3, 1, AdsController.WinMoment));
        var saved = ShopFixture.Data.GetGameData();
        Assert.Equal(1, saved.RemoveAds);
    }

    [Fact]
    public void The_free_rubies_card_pays_two_to_four_rubies_restarts_the_shared_cooldown_and_counts_the_watch()
    {
        // The network state is set through the before hook, so it is in place when the player's
        // game is set up, ahead of the shop being built.
        using var shop = new ShopFixture(Player(0), before: h => h.Device.Reachability = Engine.Platform.NetworkReachability.ViaLocalAreaNetwork);
        var kit = shop.Host.AdKit!;
        kit.VideoLoaded = true;
        kit.AutoPlay = true;
        shop.Shop.OpenShopPanel(ShopController.RubiesTab);
        shop.Host.Step(2);
        var card = shop.Host.Find<ShopVideoController>()!;
        Assert.Equal("Watch", card.statusText!.Text);
        // The offer is logged when the card is shown, before any tap, with its name in lower case;
        // the counter below is found under menuRewardRuby.
        Assert.Equal("menurewardruby", shop.Host.Analytics.Last("ads_show").Text("source"));

        Assert.True(shop.Host.Tap(card.watchBtn!));
        shop.Host.RunFor(0.1f);

        Assert.InRange(ShopFixture.Data.Ruby, 2, 4);
        // The cooldown restarts at about 600 seconds; the range allows for the time that passes
        // while the video runs.
        Assert.InRange(ShopFixture.Data.VideoRewardDuration, 598, 600);
        Assert.False(shop.Shop.IsOpen);
        var counter = Array.Find(AdsController.Instance!.adsDataCollection.adsCollection!, c => c.adsName == "menuRewardRuby")!;
        Assert.Equal(1, counter.adsCount);
        Assert.Single(shop.Host.Analytics.Named("ads_viewed"));
        Assert.Empty(shop.Host.Analytics.Named("free_ruby"));

        // While the cooldown runs another tap does nothing.
        var rubies = ShopFixture.Data.Ruby;
        card.OnClickClaim();
        Assert.Equal(rubies, ShopFixture.Data.Ruby);
        Assert.Equal(1, kit.VideoShows);
    }
}
