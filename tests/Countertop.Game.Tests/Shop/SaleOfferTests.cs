/*
 * Runs the sale offers inside a loaded main menu. SetClass fixes the player class, OpenMenu loads
 * the scene and waits for its follow-ups, and the tests then read the active pack, open its panel
 * or buy it. Time stamps in the settings decide which offer is current and whether one may open by
 * itself, so tests write them relative to the host's clock. Purchases end through the scripted
 * store, which lets a test look at the panel while one is pending.
 */
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Game.Data;
using Countertop.Game.Menu;
using Countertop.Game.Shop;
using Countertop.Game.Tests.Level;
using Countertop.Game.Tests.Online;

namespace Countertop.Game.Tests.Shop;

/// <summary>The sale offers in the real main menu: which offer shows, when one opens by itself, and buying it.</summary>
public sealed class SaleOfferTests
{
    /// <summary>
    /// These name the expected outcome in the rows below: nothing opens, the starter offer opens,
    /// or the sale panel opens.
    /// </summary>
    private const string NoOpening = "none";
    private const string StarterOpening = "starter";
    private const string SaleOpening = "sale";

    [Theory]
    [InlineData(0, 0, null)]
    [InlineData(1, 0, "pack_origin_1")]
    [InlineData(2, 0, "pack_origin_3")]
    [InlineData(3, 0, "pack_origin_5")]
    [InlineData(4, 0, "pack_origin_7")]
    [InlineData(2, 25, "pack_sale1_3")]
    public void The_menu_shows_the_offer_of_the_players_class_and_its_icon_opens_that_offers_panel(int playerClass, int originAgeHours, string? expected)
    {
        using var game = new CafeGame();
        SetClass(game, playerClass);
        if (originAgeHours > 0)
        {
            // The key is that of pack_origin_3, so an age only has an effect in rows of class 2.
            // At 25 hours the origin's window is over and the first sale of the same slot takes
            // its place.
            game.Host.Settings.SetFloat("time_stamp_pack_origin_3", Seconds(game.Host.Clock.UtcNow.AddHours(-originAgeHours)));
        }

        var packs = OpenMenu(game);

        Assert.Equal(expected, packs.activePack);
        var shown = Array.FindIndex(packs.packIcons, i => i!.GameObject.ActiveInHierarchy);
        // Icon 0 stands for an origin offer and icon 1 for a sale; -1 means that no icon is
        // active.
        Assert.Equal(expected is null ? -1 : expected.Contains("sale", StringComparison.Ordinal) ? 1 : 0, shown);
        if (expected is null)
        {
            // Without an active pack, the click handler must do nothing, even when it is called
            // directly.
            packs.OnClickOpenPackPanel();
            Assert.Null(game.Host.Find<PackPanelController>());
            return;
        }

        Assert.Matches(@"^\d+h \d+m \d+s$", packs.countDownText!.Text);
        Assert.True(game.Host.Tap(packs.packIcons[shown]!));
        game.Host.Step();

        var panel = game.Host.Find<PackPanelController>()!;
        Assert.Equal(expected, panel.packId);
        // Opening the panel stamps the current time, which later decides when an offer may open by
        // itself. Floats of this size cannot hold single seconds, hence the tolerance of 64.
        Assert.Equal(Seconds(game.Host.Clock.UtcNow), game.Host.Settings.GetFloat(PacksLogicController.PACK_TIMESTAMP), 64f);
        Assert.StartsWith("<color=#005ed2>Sale time left:</color> <color=#e42803>", panel.countDownText!.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void The_offers_countdown_goes_on_after_a_restart_and_ticks_every_second()
    {
        using var folder = new TempFolder();
        // The first game stamps the offer when its menu opens and is then disposed, so the second
        // one finds the stamp only through the shared folder.
        using (var first = new CafeGame(dataFolder: folder.Path))
        {
            SetClass(first, 1);
            Assert.Equal("pack_origin_1", OpenMenu(first).activePack);
        }

        using var again = new CafeGame(dataFolder: folder.Path);
        SetClass(again, 1);
        again.Host.Clock.Advance(TimeSpan.FromHours(5));
        var packs = OpenMenu(again);
        var before = Left(packs.countDownText!.Text);
        // The clock moves on by one second and then enough frames run for the text to refresh. The
        // text must drop by exactly one, although the stored stamp is far coarser than that.
        again.Host.Clock.Advance(TimeSpan.FromSeconds(1));
        again.Host.RunFor(1.1f);

        Assert.Equal("pack_origin_1", packs.activePack);
        Assert.InRange(before, (19 * 3600) - 64, (19 * 3600) + 64);
        Assert.Equal(before - 1, Left(packs.countDownText.Text));
    }

    /// <summary>
    /// In these rows -1 means never opened. A sale opened 30000 s ago opens again only with no
    /// energy or after 3 wins; at 50000 s it needs neither, and at 20000 s even both are not
    /// enough. Class 0 gets no sale at all. A showable starter offer last opened 25000 s ago keeps
    /// the sale closed and opens itself only without energy, while one opened 10000 s ago leaves
    /// the turn to the sale.
    /// </summary>
    [Theory]
    [InlineData(1, false, -1, -1, 0, 5, SaleOpening)]
    [InlineData(1, false, -1, 30000, 0, 5, NoOpening)]
    [InlineData(1, false, -1, 30000, 0, 0, SaleOpening)]
    [InlineData(1, false, -1, 30000, 3, 5, SaleOpening)]
    [InlineData(1, false, -1, 50000, 0, 5, SaleOpening)]
    [InlineData(1, false, -1, 20000, 3, 0, NoOpening)]
    [InlineData(0, false, -1, -1, 3, 0, NoOpening)]
    [InlineData(1, true, 25000, -1, 0, 5, NoOpening)]
    [InlineData(1, true, 25000, -1, 0, 0, StarterOpening)]
    [InlineData(0, true, 50000, -1, 0, 5, StarterOpening)]
    [InlineData(1, true, 10000, -1, 0, 5, SaleOpening)]
    public void After_a_level_an_offer_opens_only_when_due(int playerClass, bool starterShowable, int starterOpenedAgo, int saleOpenedAgo, int wins, int energy, string expected)
    {
        using var game = new CafeGame();
        SetClass(game, playerClass);
        var packs = OpenMenu(game);

        // The menu's own starter offer steps aside for a stand-in whose state the row sets.
        game.Host.Find<StarterPackController>()!.GameObject.SetActive(false);
        // The stub is reached through IStarterPackOffer and counts how often it is opened.
        var starter = new GameObject("StarterOffer").AddComponent<StubStarterOffer>();
        starter.showable = starterShowable;
        var now = game.Host.Clock.UtcNow;
        if (starterOpenedAgo >= 0)
        {
            game.Host.Settings.SetFloat(PacksLogicController.StarterOpenTimestampKey, Seconds(now.AddSeconds(-starterOpenedAgo)));
        }

        if (saleOpenedAgo >= 0)
        {
            game.Host.Settings.SetFloat(PacksLogicController.PACK_TIMESTAMP, Seconds(now.AddSeconds(-saleOpenedAgo)));
        }

        // Wins and energy are set after the menu has settled, so only the explicit calls below act
        // on them.
        PlayerClassifyController.Instance!.winCount = wins;
        CafeGame.Data.Energy = energy;

        // The query and the action must agree: whatever CanOpenPackPanel answers,
        // CheckAndOpenPackPanel has to open an offer in just those cases.
        Assert.Equal(expected != NoOpening, packs.CanOpenPackPanel());
        packs.CheckAndOpenPackPanel();
        game.Host.Step();

        Assert.Equal(expected == StarterOpening ? 1 : 0, starter.opened);
        Assert.Equal(expected == SaleOpening, game.Host.Find<PackPanelController>() is not null);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_a_won_level_the_chain_opens_the_sale_offer_only_when_it_is_due(bool due)
    {
        using var game = new CafeGame();
        SetClass(game, 1);
        // Without a stamp the sale counts as never opened and is due. A stamp 30000 s old holds it
        // back, given the default wins and energy.
        if (!due)
        {
            game.Host.Settings.SetFloat(PacksLogicController.PACK_TIMESTAMP, Seconds(game.Host.Clock.UtcNow.AddSeconds(-30000)));
        }

        CafeGame.Data.currentChapter = 1;
        // The passed level must be set before the menu loads, since it is what starts the chain
        // that follows a win.
        CafeGame.Levels.lastestPassedLevel = LevelFixture.Level(1, 10, 1, 60, chapter: 1, id: 1);
        OpenMenu(game);

        var panel = game.Host.Find<PackPanelController>();
        Assert.Equal(due, panel is not null);
        // The offer and the level map exclude each other here: the map opens in this step only
        // when no offer has come first.
        Assert.Equal(!due, game.Host.Find<MainMenuController>()!.detailPanel!.IsOpen);
        if (panel is not null)
        {
            panel.OnHide();
            game.Host.RunFor(0.5f);
            Assert.False(panel.IsAlive);
        }
    }

    [Fact]
    public void A_bought_offer_is_granted_once_its_boosters_fly_to_the_shop_and_its_icon_goes()
    {
        using var game = new CafeGame();
        SetClass(game, 1);
        var packs = OpenMenu(game);
        var panel = OpenPanel(game, packs);
        var pack = IAPPackHelper.GetPack(panel.packId)!;
        var data = CafeGame.Data;
        var rubies = data.Ruby;
        // ToArray takes the quantities now. Without it the query would run only at the check after
        // the purchase and read the new amounts as the old ones.
        var boosters = pack.itemIds.Select(data.GetItemQuantity).ToArray();

        Assert.True(game.Host.Tap(panel.buyBtn!));
        // The back key must not close the panel while the store is still working on the purchase.
        game.Host.Back();
        game.Host.Step();
        Assert.False(panel.IsClosing);
        Assert.Equal([panel.packId], game.Host.Store!.Asked);
        game.Host.Store.Complete();

        Assert.Equal(rubies + pack.rubyAmount, data.Ruby);
        Assert.Equal(boosters.Zip(pack.itemAmounts, (had, got) => had + got), pack.itemIds.Select(data.GetItemQuantity));
        // One unit of the pack's unlimited energy time is worth 60 in the save data, so a pack
        // with 30 gives 1800.
        Assert.Equal(pack.unlimitedEnergyTime * 60, data.UnlimitedEnergyDuration);
        Assert.Equal(1, game.Host.Settings.GetInt(IAPPackHelper.BoughtKey(panel.packId)));
        // Each single booster gets its own flying image: amounts of 2 and 3 would make 5 images.
        Assert.Equal(pack.itemAmounts.Sum(), Flying(game));
        Assert.Single(game.Host.Analytics.Named("earn_ruby"));
        game.Host.RunFor(2.5f);
        Assert.False(panel.IsAlive);
        Assert.Equal(0, Flying(game));
        Assert.All(packs.packIcons, i => Assert.False(i!.GameObject.ActiveSelf));

        // The same result arrives once more from the store, and neither rubies nor boosters may
        // grow again.
        game.Host.Store.Redeliver(PurchaseController.Instance!.OnStoreResult);
        Assert.Equal(rubies + pack.rubyAmount, data.Ruby);
        Assert.Equal(boosters.Zip(pack.itemAmounts, (had, got) => had + got), pack.itemIds.Select(data.GetItemQuantity));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_failed_or_cancelled_purchase_grants_nothing_and_the_offer_stays_to_try_again(bool cancelled)
    {
        using var game = new CafeGame();
        SetClass(game, 1);
        var panel = OpenPanel(game, OpenMenu(game));
        var rubies = CafeGame.Data.Ruby;

        panel.OnClickBuyBtn();
        // The button is locked while the purchase is pending and must be usable again after the
        // store's answer, as checked below.
        Assert.False(panel.buyBtn!.Interactable);
        _ = cancelled ? game.Host.Store!.Cancel() : game.Host.Store!.Fail();
        game.Host.Step();

        Assert.Equal(rubies, CafeGame.Data.Ruby);
        Assert.Equal(0, game.Host.Settings.GetInt(IAPPackHelper.BoughtKey(panel.packId)));
        Assert.True(panel.IsAlive && !panel.IsClosing && panel.buyBtn.Interactable);
        var message = game.Host.Find<MainMenuController>()!.levelSelectorController!.messagePanel!;
        Assert.True(message.IsOpen);
        // Among siblings the one with the higher index is drawn later and so lies on top. A lower
        // index would hide the message behind the offer panel.
        Assert.True(message.Transform.SiblingIndex > panel.Transform.SiblingIndex, "the message must be drawn in front of the offer");
        Assert.Equal(0, PurchaseController.Instance!.Ledger.Count);
    }

    /// <summary>Class 1 and 2 come from the key thresholds, 3 and 4 from the recorded spend.</summary>
    private static void SetClass(CafeGame game, int playerClass)
    {
        var policy = PlayerClassifyController.Instance!.playerClassifyData;
        // Key thresholds of 0 are always reached and int.MaxValue is out of reach. Class 1 passes
        // only the first, class 2 passes both, and the others pass none, which leaves the spend to
        // decide.
        policy.keyThresholds = playerClass switch
        {
            1 => [0, int.MaxValue],
            2 => [0, 0],
            _ => [int.MaxValue, int.MaxValue],
        };
        // A spend of 1 gives class 3, and one above the policy's money threshold gives class 4.
        // Class 0 has neither keys nor spend.
        game.Host.Settings.SetFloat(PlayerClassifyController.USER_IAP_VALUE, playerClass switch
        {
            3 => 1f,
            4 => policy.moneyThreshold + 1f,
            _ => 0f,
        });
        // Fails at once if the policy's values no longer lead to the wanted class, before a test
        // draws wrong conclusions from it.
        Assert.Equal(playerClass, PlayerClassifyController.Instance.GetPlayerClassifyLevel());
    }

    private static PacksLogicController OpenMenu(CafeGame game)
    {
        // The first-visit tutorial is entered as done before the scene loads, so that it does not
        // take over the menu.
        CafeGame.Data.GetTutorialData().Add(MainMenuController.FirstVisitTutorialId);
        SceneController.Instance!.LoadScene(MainMenuController.SceneName, false);
        game.Host.RunUntil(() => game.IsSettledOn(MainMenuController.SceneName), 5f, "the main menu");
        var menu = game.Host.Find<MainMenuController>()!;
        // Arriving on the scene is not enough: the follow-ups may still open an offer or the level
        // map, so callers get the controller only after they have finished.
        game.Host.RunUntil(() => menu.IsSettled, 5f, "the follow-ups");
        return game.Host.Find<PacksLogicController>()!;
    }

    private static PackPanelController OpenPanel(CafeGame game, PacksLogicController packs)
    {
        packs.OnClickOpenPackPanel();
        game.Host.Step();
        return game.Host.Find<PackPanelController>() ?? throw new InvalidOperationException("No offer panel opened.");
    }

    /// <summary>
    /// Counts the booster images in flight by their object name, so renaming that object would
    /// break the count.
    /// </summary>
    private static int Flying(CafeGame game) => game.Host.FindAll<UIImage>().Count(i => i.GameObject.Name == "PackItemProp");

    private static float Seconds(DateTime utc) => (float)DataController.ConvertToUnixTime(utc);

    /// <summary>The seconds a countdown text such as "19h 0m 31s" stands for.</summary>
    private static int Left(string text)
    {
        // Expects all three parts. For the example, 19 * 3600 + 0 * 60 + 31 gives 68431; a text
        // under an hour, such as "3m 9s", has no hours part and makes the parse throw.
        var parts = text.Split(' ');
        return (int.Parse(parts[0].TrimEnd('h'), System.Globalization.CultureInfo.InvariantCulture) * 3600)
            + (int.Parse(parts[1].TrimEnd('m'), System.Globalization.CultureInfo.InvariantCulture) * 60)
            + int.Parse(parts[2].TrimEnd('s'), System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Stands in for the starter offer, with the answer set by the test and the openings counted
    /// without showing a panel.
    /// </summary>
    private sealed class StubStarterOffer : Component, IStarterPackOffer
    {
        public bool showable;
        public int opened;

        public bool CanDisplayPack() => showable;

        public void OnClickOpenPanel() => opened++;
    }
}
