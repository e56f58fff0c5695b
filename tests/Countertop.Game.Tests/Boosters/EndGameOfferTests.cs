/*
 * Plays short levels in a LevelFixture until the end-game offer appears, answers it, and checks
 * what the answer did to the player record, the level controller and the analytics. The record
 * decides which popup opens: an unclaimed item gives the free popup, an owned one the use popup,
 * and none left the buy-or-watch popup. Tests set that record through the prepare callback, run to
 * the offer, answer by tap, back key or direct handler call, then run the host until play resumes
 * or the result shows. LevelFixture.Data is static, so its counts are read straight after each
 * answer.
 */
using Countertop.Engine.Rendering;
using Countertop.Game.Data;
using Countertop.Game.Level;
using Countertop.Game.Level.Boosters;
using Countertop.Game.Level.Panels;
using Countertop.Game.Scenes;
using Countertop.Game.Shop;
using Countertop.Game.Tests.Kitchen;
using Countertop.Game.Tests.Level;

namespace Countertop.Game.Tests.Boosters;

/// <summary>The end-game offer: which popup opens, what each answer costs, and how play goes on or ends.</summary>
public sealed class EndGameOfferTests
{
    /// <summary>
    /// Player data and sprites are looked up by int id, so the enum values are cast once here.
    /// </summary>
    private const int AddSeconds = (int)ItemType.Add_Seconds;
    private const int SecondChance = (int)ItemType.Second_Chance;

    [Fact]
    public void A_new_player_gets_the_free_three_then_the_use_popup_and_using_one_resumes_play_with_twenty_seconds()
    {
        using var level = new LevelFixture(LevelFixture.Level(1, 50, 1, 10));
        // The probe has to exist before the item is used, or the message would be sent with nobody
        // listening.
        var probe = new MessageProbe(VarloMessageType.OnUseItem);
        level.RunUntilOffer();

        var free = Assert.IsType<FreeItemPanel>(level.Offer.CurrentPopup);
        Assert.Same(free, level.Controller.uiFreeItemPanel);
        // The level is frozen while the offer is up, yet the host keeps running, so popup changes
        // must not depend on scaled time.
        Assert.Equal(0f, level.TimeScale);
        Assert.Equal(Text(level, EndGameItems.AddSecondsKey), free.description!.Text);
        Assert.Equal(LevelSprites.Item(AddSeconds), free.itemIcon!.SpriteId);
        Assert.Equal(0, LevelFixture.Data.GetItemQuantity(AddSeconds));

        Assert.True(level.Host.Tap(OfferDriver.Button(free, "BtnClaim")));
        Assert.Equal(3, LevelFixture.Data.GetItemQuantity(AddSeconds));
        Assert.True(LevelFixture.Data.HasClaimFree(AddSeconds));
        // The use popup does not follow the claim at once. A tenth of a second later none is open,
        // and the level must still be waiting and frozen in that gap, or play would go on between
        // the two popups.
        level.Host.RunFor(0.1f);
        Assert.Null(OfferDriver.Open<UseItemPanel>(level.Host));
        Assert.True(level.Controller.waiting);
        Assert.Equal(0f, level.TimeScale);

        level.Host.RunUntil(() => OfferDriver.Open<UseItemPanel>(level.Host) is not null, 0.3f, "the use popup");
        var use = OfferDriver.Open<UseItemPanel>(level.Host)!;
        Assert.False(free.IsAlive);
        Assert.Equal("3", use.itemQuantity!.Text);
        Assert.Equal(Text(level, EndGameItems.AddSecondsKey), use.tittle!.Text);
        Assert.Same(use, level.Controller.uiUseItemPanel);

        Assert.True(level.Host.Tap(OfferDriver.Button(use, "BtnUse")));
        // Three were claimed and one is spent, which leaves two.
        Assert.Equal(2, LevelFixture.Data.GetItemQuantity(AddSeconds));
        Assert.Equal(AddSeconds, Assert.Single(probe.Received).data[0]);
        Assert.Equal("Add Seconds", level.Host.Analytics.Last("item_used").Text("name"));
        level.Host.RunUntil(() => level.Controller.isPlaying, 1f, "play to resume");
        Assert.Equal(1f, level.TimeScale);
        Assert.Equal(20, level.Controller.bonusTime);
        // Play resumes before the popup is necessarily gone, so its hiding gets a little time
        // before the object and the UI stack are checked.
        level.Host.RunFor(0.3f);
        Assert.False(use.IsAlive);
        Assert.Equal(0, UIController.Instance!.StackLenght);
    }

    /// <summary>
    /// Each row pairs a level condition with the title key expected once that condition is broken.
    /// The switch reports the breach straight to the controller, so no cooking or serving is
    /// needed, and the 60-second level leaves time for the breach to end play before the clock
    /// does.
    /// </summary>
    [Theory]
    [InlineData(LevelRules.ConditionNoBurned, EndGameItems.BurnedKey)]
    [InlineData(LevelRules.ConditionNoThrown, EndGameItems.ThrownKey)]
    [InlineData(LevelRules.ConditionNoUnserved, EndGameItems.CustomerLeftKey)]
    public void A_broken_condition_offers_the_second_chance_titled_by_the_rule_that_broke(int condition, string titleKey)
    {
        using var level = new LevelFixture(LevelFixture.Level(1, 50, 1, 60, conditionType: condition));
        level.RunUntilPlaying();
        var gc = level.Controller;
        switch (condition)
        {
            case LevelRules.ConditionNoBurned:
                gc.OnFoodBurned(1100);
                break;
            case LevelRules.ConditionNoThrown:
                gc.OnPlayerThrowFood(1100);
                break;
            default:
                gc.OnCustomerUnserved();
                break;
        }

        level.RunUntilOffer();
        var free = Assert.IsType<FreeItemPanel>(level.Offer.CurrentPopup);
        Assert.Equal(SecondChance, free.itemId);
        Assert.Equal(Text(level, EndGameItems.SecondChanceKey), free.description!.Text);
        Assert.Equal(LevelSprites.Item(SecondChance), free.itemIcon!.SpriteId);

        // The back key claims on the free popup; the use popup then names the broken rule.
        level.Host.Back();
        level.Host.RunUntil(() => OfferDriver.Open<UseItemPanel>(level.Host) is not null, 1f, "the use popup");
        var use = OfferDriver.Open<UseItemPanel>(level.Host)!;
        Assert.Equal(Text(level, titleKey), use.tittle!.Text);
        // An empty translation would satisfy the comparison above on both sides, so the title is
        // also checked to hold some text.
        Assert.NotEqual(string.Empty, use.tittle.Text);
        Assert.Equal("3", use.itemQuantity!.Text);

        Assert.True(level.Host.Tap(OfferDriver.Button(use, "BtnUse")));
        // The second chance must wipe the recorded breach before play goes on. A row fills only
        // one of these three records, and checking all of them lets the same asserts serve every
        // row.
        Assert.Empty(gc.burnedFoods);
        Assert.Empty(gc.throwFoods);
        Assert.Equal(0, gc.totalUnservedCustomer);
        level.Host.RunUntil(() => gc.isPlaying, 1f, "play to resume");
    }

    [Fact]
    public void The_back_key_on_the_use_popup_declines_and_the_level_ends_as_lost()
    {
        // With the free claim already taken and two owned, the offer skips the free popup and
        // opens on the use popup.
        using var level = new LevelFixture(
            LevelFixture.Level(1, 50, 1, 5),
            prepare: d => Own(d, AddSeconds, 2));
        level.RunUntilOffer();
        Assert.IsType<UseItemPanel>(level.Offer.CurrentPopup);

        level.Host.Back();
        level.RunUntilResult();
        Assert.True(level.IsLoseShown);
        // Declining costs nothing: both items are still owned and no use is counted.
        Assert.Equal(2, LevelFixture.Data.GetItemQuantity(AddSeconds));
        Assert.Equal(0, level.Controller.itemUsed);
    }

    [Fact]
    public void A_second_tap_while_a_popup_hides_is_ignored()
    {
        using var level = new LevelFixture(LevelFixture.Level(1, 50, 1, 5));
        level.RunUntilOffer();
        var free = (FreeItemPanel)level.Offer.CurrentPopup!;
        // The handler is called directly, twice with no frame between, so the second call meets a
        // popup that is already hiding. Three items, not six, show that only the first call
        // counted.
        free.OnClickClaimFreeItem();
        free.OnClickClaimFreeItem();
        Assert.Equal(3, LevelFixture.Data.GetItemQuantity(AddSeconds));

        level.Host.RunUntil(() => OfferDriver.Open<UseItemPanel>(level.Host) is not null, 1f, "the use popup");
        // The claimed popup has left the stack, so only the use popup is on it.
        Assert.Equal(1, UIController.Instance!.StackLenght);
        var use = OfferDriver.Open<UseItemPanel>(level.Host)!;
        // Two uses and a close arrive in the same frame. Only the first may act: 3 - 1 = 2 items,
        // one use, 20 bonus seconds rather than 40, and no decline from the close.
        use.OnClickUseItem();
        use.OnClickUseItem();
        use.OnClickClose();
        Assert.Equal(2, LevelFixture.Data.GetItemQuantity(AddSeconds));
        Assert.Equal(1, level.Controller.itemUsed);
        Assert.Equal(20, level.Controller.bonusTime);
        Assert.Equal(0, UIController.Instance.StackLenght);
    }

    [Fact]
    public void The_last_owned_item_is_used_and_the_next_offer_of_the_level_is_buy_or_watch()
    {
        using var level = new LevelFixture(
            LevelFixture.Level(1, 50, 1, 5),
            prepare: d => Own(d, AddSeconds, 1));
        var probe = new MessageProbe(VarloMessageType.OnUseItem);
        level.RunUntilOffer();
        // The free claim was taken in the setup, so Accept goes straight to the use popup and
        // spends the only item.
        Assert.True(OfferDriver.Accept(level.Host));
        Assert.Equal(0, LevelFixture.Data.GetItemQuantity(AddSeconds));
        Assert.Single(probe.Received);

        level.Host.RunUntil(() => level.Controller.isPlaying, 1f, "play to resume");
        level.RunUntilOffer();
        // The level's 5 seconds plus the 20 bonus seconds make 25, so the second offer comes only
        // when the bonus has been played out.
        Assert.Equal(25f, level.Controller.playTime);
        var buy = Assert.IsType<BuyOrWatchAdsItemPanel>(level.Offer.CurrentPopup);
        Assert.Same(buy, level.Controller.uiWatchOrBuyItemPanel);
        Assert.Equal(Text(level, EndGameItems.AddSecondsKey), buy.descriptionText!.Text);
        Assert.Equal(LevelSprites.Item(AddSeconds), buy.itemIcon!.SpriteId);

        // No video is ever ready without an ad network: the buy button stands alone in the middle.
        level.Host.Step();
        Assert.False(buy.IsVideoOffered);
        Assert.Equal(UiUnits.ToWorld(0f, -133.87f), buy.buyItemBtn!.Transform.LocalPosition);
        Assert.Empty(level.Host.Analytics.Named("ads_show"));
    }

    [Fact]
    public void Too_few_rubies_open_the_ruby_offers_over_the_popup_and_the_ruby_counter_follows_every_change()
    {
        using var level = new LevelFixture(
            LevelFixture.Level(1, 50, 1, 5),
            prepare: d =>
            {
                Own(d, AddSeconds, 0);
                // An item costs 40 rubies, as the spend event below shows, so 39 is one short.
                d.Ruby = 39;
            });
        level.RunUntilOffer();
        var buy = Assert.IsType<BuyOrWatchAdsItemPanel>(level.Offer.CurrentPopup);
        level.Host.Step();
        Assert.Equal("39", buy.rubyText!.Text);

        Assert.True(level.Host.Tap(OfferDriver.Button(buy, "BtnBuy")));
        var rubies = level.Host.Find<GamePlayBuyRuby>();
        Assert.NotNull(rubies);
        Assert.Same(rubies, level.Controller.uiBuyRubyPanel);
        Assert.Equal(39, LevelFixture.Data.Ruby);
        Assert.Equal(0, LevelFixture.Data.GetItemQuantity(AddSeconds));
        // The failed purchase neither closes the popup nor answers the offer: the ruby panel lies
        // on top, which makes two on the stack, and the level keeps waiting.
        Assert.True(buy.IsOpen);
        Assert.True(level.Controller.waiting);
        Assert.Equal(2, UIController.Instance!.StackLenght);
        Assert.Empty(level.Host.Analytics.Named("spend_ruby"));

        // No frame runs between the change and the check, so the counter has to follow the record
        // itself: 39 + 11 = 50.
        LevelFixture.Data.Ruby += 11;
        Assert.Equal("50", buy.rubyText.Text);

        // The back key closes only the ruby offers; the purchase then goes through.
        level.Host.Back();
        level.Host.Step();
        Assert.False(rubies.IsAlive);
        Assert.True(buy.IsOpen);
        Assert.True(level.Host.Tap(OfferDriver.Button(buy, "BtnBuy")));
        // 50 - 40 = 10 rubies remain. The bought item is used at once, so the owned count stays at
        // 0 while the bonus seconds are granted.
        Assert.Equal(10, LevelFixture.Data.Ruby);
        Assert.Equal(0, LevelFixture.Data.GetItemQuantity(AddSeconds));
        Assert.Equal(20, level.Controller.bonusTime);
        var spend = level.Host.Analytics.Last("spend_ruby");
        Assert.Equal(("buy_item", 40L), (spend.Text("source"), spend.Integer("amount")));
        level.Host.RunUntil(() => level.Controller.isPlaying, 1f, "play to resume");
    }

    [Fact]
    public void A_ready_video_is_offered_until_an_item_was_taken_here_and_a_purchase_counts_against_the_video_quota()
    {
        using var level = new LevelFixture(
            LevelFixture.Level(1, 50, 1, 5),
            prepare: d =>
            {
                Own(d, AddSeconds, 0);
                d.Ruby = 100;
            });
        // The video is made ready before the offer opens, since the popup decides what to show
        // from it.
        level.Host.AdKit!.VideoLoaded = true;
        PlayerClassifyController.Instance!.LoadData();
        var ads = AdsController.Instance!;
        var placement = BoosterPanels.EndGameAdsName;
        // The count is read before the offer as a baseline, because the test checks a rise of one
        // and not a fixed total.
        var watched = Array.Find(ads.adsDataCollection.adsCollection!, c => c.adsName == placement)!.adsCount;
        level.RunUntilOffer();
        var buy = (BuyOrWatchAdsItemPanel)level.Offer.CurrentPopup!;
        // The popup gets one frame before its video state and button position are read.
        level.Host.Step();
        Assert.True(buy.IsVideoOffered);
        Assert.Equal(placement.ToLowerInvariant(), level.Host.Analytics.Last("ads_show").Text("source"));
        Assert.NotEqual(UiUnits.ToWorld(0f, -133.87f), buy.buyItemBtn!.Transform.LocalPosition);

        Assert.True(level.Host.Tap(OfferDriver.Button(buy, "BtnBuy")));
        // Despite its name, this flag is also set by a purchase. It is what keeps the video out of
        // later offers in the level.
        Assert.True(level.Offer.hasWatchAds);
        Assert.Equal(60, LevelFixture.Data.Ruby);
        var counter = Array.Find(ads.adsDataCollection.adsCollection!, c => c.adsName == placement)!;
        // Buying is booked like a watched video: the placement's count rises by one and its time
        // stamp is set to the host clock, after which the placement may not show.
        Assert.Equal(watched + 1, counter.adsCount);
        Assert.Equal(DataController.ConvertToUnixTime(level.Host.Clock.Now), counter.adsTimeStamp);
        Assert.False(ads.CanShowAds(placement));

        level.Host.RunUntil(() => level.Controller.isPlaying, 1f, "play to resume");
        level.RunUntilOffer();
        var again = (BuyOrWatchAdsItemPanel)level.Offer.CurrentPopup!;
        level.Host.Step();
        // The video is still loaded, but an item was already taken in this level, so the buy
        // button is back in the middle and no second ads_show event is logged.
        Assert.False(again.IsVideoOffered);
        Assert.Equal(UiUnits.ToWorld(0f, -133.87f), again.buyItemBtn!.Transform.LocalPosition);
        Assert.Single(level.Host.Analytics.Named("ads_show"));
    }

    [Fact]
    public void Watching_marks_the_level_as_showing_an_advert_and_a_video_that_never_pays_keeps_the_popup_open()
    {
        using var level = new LevelFixture(LevelFixture.Level(1, 50, 1, 5), prepare: d => Own(d, AddSeconds, 0));
        // The video counts as loaded, but nothing in this test ever reports it as finished.
        level.Host.AdKit!.VideoLoaded = true;
        level.RunUntilOffer();
        var buy = (BuyOrWatchAdsItemPanel)level.Offer.CurrentPopup!;
        level.Host.Step();

        Assert.True(level.Host.Tap(OfferDriver.Button(buy, "BtnVideo")));
        Assert.True(level.Controller.IsShowAds);
        // A second after the tap no reward has come, so the offer must still be unanswered: popup
        // open, level waiting, no item used and the flag for a taken item unset.
        level.Host.RunFor(1f);
        Assert.True(buy.IsOpen);
        Assert.True(level.Controller.waiting);
        Assert.Equal(0, level.Controller.itemUsed);
        Assert.False(level.Offer.hasWatchAds);
    }

    [Fact]
    public void An_offer_whose_popup_cannot_be_made_is_declined_instead_of_waiting_for_ever()
    {
        // One item is owned, so the offer needs the use popup, and the configure callback removes
        // exactly that template.
        using var level = new LevelFixture(
            LevelFixture.Level(1, 50, 1, 3),
            prepare: d => Own(d, AddSeconds, 1),
            configure: c => c.itemPanel!.useItemPanelPrefab = null);
        // The level lasts 3 seconds, so a result within 10 shows the offer did not hang. It counts
        // as declined: the level is lost, the item is kept and the missing template is logged.
        level.RunUntilResult(10f);
        Assert.True(level.IsLoseShown);
        Assert.Equal(1, LevelFixture.Data.GetItemQuantity(AddSeconds));
        Assert.Contains(level.Host.Log.Lines, l => l.Message.Contains("no UseItemPanel template", StringComparison.Ordinal));
    }

    /// <summary>The free claim taken and <paramref name="quantity"/> owned.</summary>
    internal static void Own(DataController data, int itemId, int quantity)
    {
        // AddItem takes a change, not a total, so the difference to the present count is passed:
        // with 0 held and 2 wanted it adds 2, with 3 held and 0 wanted it adds -3. Claiming first
        // means the difference is taken from the count as the claim leaves it.
        data.ClaimFree(itemId);
        data.AddItem(itemId, quantity - data.GetItemQuantity(itemId));
    }

    /// <summary>
    /// Expected texts come from the host's own localization, so the tests hold for whatever
    /// language is loaded.
    /// </summary>
    private static string Text(LevelFixture level, string key) => level.Host.Services.Localization.Find(key)!;
}
