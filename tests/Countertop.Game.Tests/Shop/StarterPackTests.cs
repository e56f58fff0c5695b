/*
 * Covers the starter offer from its time rules up to its purchase. Its start is stored in the
 * settings as seconds, and together with the spend and the bought flag it decides which window
 * applies: 80 percent for the first 48 hours, then 90 percent for 24 hours to players who have
 * spent nothing. Most tests prepare these values through Player before opening the menu, because
 * the icon is set up there; the last theory calls the rules directly on a settings store in
 * memory.
 */
using System.Globalization;
using Countertop.Game.Data;
using Countertop.Game.Menu;
using Countertop.Game.Shop;
using Countertop.Game.Tests.Hub;
using Countertop.Game.Tests.Level;

namespace Countertop.Game.Tests.Shop;

/// <summary>The starter offer's two windows, its panels, its icon and its one grant.</summary>
public sealed class StarterPackTests
{
    /// <summary>
    /// 48 hours in seconds; the 90 percent window of 24 hours follows it, so the offer as a whole
    /// ends 72 hours after its start.
    /// </summary>
    private static readonly float Life80 = 172800f;
    private static readonly float Life90 = 86400f;

    /// <summary>A player who has played level 1-7 and whose offer started <paramref name="hoursAgo"/> hours ago (none when negative).</summary>
    private static CafeGame Player(double hoursAgo, float spend = 0f, int level7 = 1)
    {
        var game = new CafeGame();
        CafeGame.Data.SetLevelState(1, 7, level7);
        // With a negative value no start is written, which means the offer has never begun.
        if (hoursAgo >= 0)
        {
            game.Host.Settings.SetFloat(StarterPackController.STARTER_PACK_HASH, (float)(MenuGame.Now(game) - (hoursAgo * 3600)));
        }

        game.Host.Settings.SetFloat(IAPPackHelper.IAP_VALUE, spend);
        return game;
    }

    /// <summary>
    /// At 1 hour 48 - 1 = 47 hours remain; at 49 hours the second window applies and 72 - 49 = 23
    /// remain. Any spend hides the icon in the second window, 73 hours is past both, and a level
    /// 1-7 not yet played hides it even while the offer runs.
    /// </summary>
    [Theory]
    [InlineData(-1, 0f, 1, false, null, 0)]
    [InlineData(1, 0f, 0, false, null, 0)]
    [InlineData(1, 0f, 1, true, "80%\noff", 47)]
    [InlineData(49, 0f, 1, true, "90%\noff", 23)]
    [InlineData(49, 1.99f, 1, false, null, 0)]
    [InlineData(73, 0f, 1, false, null, 0)]
    public void The_icon_shows_the_window_that_applies_with_its_tag_and_time_left(double hoursAgo, float spend, int level7, bool shown, string? tag, int hoursLeft)
    {
        using var game = Player(hoursAgo, spend, level7);
        MenuGame.Open(game);
        var starter = game.Host.Find<StarterPackController>()!;

        Assert.Equal(shown, starter.starterPackBtn!.ActiveSelf);
        if (!shown)
        {
            return;
        }

        game.Host.Step();
        Assert.Equal(tag, starter.saleTag!.Text);

        // The start is a float of seconds since 2000 (steps of 64 s today); the countdown still runs to the second.
        var left = Seconds(starter.starterPackCountdown!.Text);
        Assert.InRange(left, (hoursLeft * 3600) - 64, (hoursLeft * 3600) + 64);
        // The stored start does not change, so one second on the clock must take exactly one
        // second off the text, whatever rounding the start has.
        game.Host.Clock.Advance(TimeSpan.FromSeconds(1));
        game.Host.Step();
        Assert.Equal(left - 1, Seconds(starter.starterPackCountdown.Text));
    }

    /// <summary>
    /// The last row is a player with spend after the first 48 hours: the panel can still be opened,
    /// but in its 80 percent form and without a countdown.
    /// </summary>
    [Theory]
    [InlineData(1, 0f, "StarterPackPanel80", true)]
    [InlineData(49, 0f, "StarterPackPanel90", true)]
    [InlineData(49, 1.99f, "StarterPackPanel80", false)]
    public void A_panel_opens_in_the_form_of_the_window_and_taps_close_together_open_one(double hoursAgo, float spend, string panel, bool timeLeft)
    {
        using var game = Player(hoursAgo, spend);
        MenuGame.Open(game);
        var starter = game.Host.Find<StarterPackController>()!;

        starter.OnClickOpenPanel();
        game.Host.RunFor(0.3f);
        // A tap 0.3 seconds after the first is ignored; the later one, past 0.6 seconds, opens a
        // second panel. This keeps a double tap from stacking two.
        starter.OnClickOpenPanel();
        game.Host.Step();

        var opened = Assert.Single(game.Host.FindAll<StarterPackPanelController>());
        Assert.StartsWith(panel, opened.GameObject.Name, StringComparison.Ordinal);
        Assert.Equal(timeLeft, opened.countDownText!.GameObject.ActiveSelf);
        if (timeLeft)
        {
            Assert.Contains("Sale time left:", opened.countDownText.Text, StringComparison.Ordinal);
        }

        // The opening time is stored as a float too, hence the tolerance of 64 seconds.
        Assert.Equal(MenuGame.Now(game), game.Host.Settings.GetFloat(StarterPackController.STARTER_PACK_OPEN_TIMESTAMP), 64d);
        Assert.Equal(1, UIController.Instance!.StackLenght);

        game.Host.RunFor(0.3f);
        starter.OnClickOpenPanel();
        game.Host.Step();
        Assert.Equal(2, game.Host.FindAll<StarterPackPanelController>().Count);
    }

    [Fact]
    public void Buying_grants_energy_rubies_and_three_of_every_booster_once_and_ends_the_offer()
    {
        using var game = Player(1);
        var menu = MenuGame.Open(game);
        var data = CafeGame.Data;
        var boosters = data.GetAllItemIds();
        // Quantities are noted before buying, so the check is on the gain of three and does not
        // assume that the player starts with none.
        var before = boosters.ToDictionary(id => id, data.GetItemQuantity);
        var rubies = data.Ruby;
        var starter = game.Host.Find<StarterPackController>()!;
        starter.OnClickOpenPanel();
        game.Host.Step();
        var panel = game.Host.Find<StarterPackPanelController>()!;

        Assert.True(game.Host.Tap(game.Host.Named("BtnBuy")!));
        Assert.Equal([IAPPackHelper.STARTER_PACK_ID], game.Host.Store!.Asked);
        game.Host.Store.Complete();
        // The store delivers the same result twice; the exact gains below fail if the second
        // delivery grants anything.
        game.Host.Store.Redeliver(PurchaseController.Instance!.OnStoreResult);
        game.Host.RunFor(0.5f);

        Assert.Equal(rubies + 200, data.Ruby);
        Assert.All(boosters, id => Assert.Equal(before[id] + 3, data.GetItemQuantity(id)));
        Assert.True(data.UnlimitedEnergyDuration > 0);
        Assert.Equal(1, game.Host.Settings.GetInt(StarterPackController.HasBoughtKey));
        Assert.False(starter.starterPackBtn!.ActiveSelf);
        Assert.False(starter.CanDisplayPack());
        // The purchase closes the panel by itself, and the empty UI stack shows that it also took
        // its entry away.
        Assert.False(panel.IsAlive);
        Assert.Equal(0, UIController.Instance!.StackLenght);
        Assert.Equal(("buy_IAP", 200L), (game.Host.Analytics.Last("earn_ruby").Text("source"), game.Host.Analytics.Last("earn_ruby").Integer("amount")));
        Assert.Single(game.Host.Analytics.Named("starter_pack"), e => e.Has("buy_sucess"));
        Assert.Null(game.Host.Find<StarterPackPanelController>());
        Assert.True(menu.IsSettled);
    }

    [Fact]
    public void The_second_win_of_level_1_6_opens_the_80_percent_offer_stores_its_start_and_closing_goes_on_to_the_level_map()
    {
        using var game = new CafeGame();
        // The first-visit tutorial is entered as seen, and all of this is set before the scene
        // loads, because the menu chooses its follow-ups on arrival.
        CafeGame.Data.GetTutorialData().Add(MainMenuController.FirstVisitTutorialId);
        CafeGame.Data.SetLevelState(1, 6, 1);
        CafeGame.Data.currentChapter = 1;
        // Level 1-6 already has state 1 and is also the level just passed, which together make
        // this the win that starts the offer.
        CafeGame.Levels.lastestPassedLevel = LevelFixture.Level(1, 10, 1, 60, chapter: 1, id: 6);

        SceneController.Instance!.LoadScene(MainMenuController.SceneName, false);
        game.Host.RunUntil(() => game.IsSettledOn(MainMenuController.SceneName), 5f, "the main menu");
        var menu = game.Host.Find<MainMenuController>()!;
        game.Host.RunUntil(() => menu.IsSettled, 5f, "the follow-ups");

        var panel = game.Host.Find<StarterPackPanelController>()!;
        Assert.StartsWith("StarterPackPanel80", panel.GameObject.Name, StringComparison.Ordinal);
        Assert.Equal(MenuGame.Now(game), game.Host.Settings.GetFloat(StarterPackController.STARTER_PACK_HASH), 64d);
        // The level map must wait its turn: it opens only after the offer panel is hidden.
        Assert.False(menu.detailPanel!.IsOpen);

        // Level 1-7 is not played yet: the offer runs, but its icon waits for it.
        panel.OnHide();
        game.Host.RunUntil(() => menu.detailPanel.IsOpen, 3f, "the level map");
        Assert.False(game.Host.Find<StarterPackController>()!.starterPackBtn!.ActiveSelf);
    }

    /// <summary>
    /// CanDisplay and ShouldOffer90 answer separate questions. At 50 hours with spend 5 the offer
    /// still runs, but not at 90 percent. At 80 hours it is over, yet ShouldOffer90 remains true
    /// because it has no upper limit, so its answer is only meaningful together with CanDisplay.
    /// </summary>
    [Theory]
    [InlineData(-1, 0f, false, false)]
    [InlineData(10, 0f, true, false)]
    [InlineData(50, 0f, true, true)]
    [InlineData(50, 5f, true, false)]
    [InlineData(80, 0f, false, true)]
    public void The_windows_follow_the_start_the_spend_and_the_two_lifetimes(double hoursAgo, float spend, bool display, bool ninety)
    {
        var settings = new Engine.Platform.Local.MemorySettingsStore();
        var now = 850_000_000d;
        if (hoursAgo >= 0)
        {
            settings.SetFloat(StarterPackController.STARTER_PACK_HASH, (float)(now - (hoursAgo * 3600)));
        }

        settings.SetFloat(IAPPackHelper.IAP_VALUE, spend);

        Assert.Equal(display, StarterPackOffer.CanDisplay(settings, 1, now, Life80, Life90));
        Assert.Equal(ninety, StarterPackOffer.ShouldOffer90(settings, now, Life80));
        // The bought flag overrides the time windows, so rows that could be displayed a moment ago
        // must now be refused.
        settings.SetInt(StarterPackController.HasBoughtKey, 1);
        Assert.False(StarterPackOffer.CanDisplay(settings, 1, now, Life80, Life90));
    }

    /// <summary>The seconds of a countdown text such as "5h 3m 9s".</summary>
    private static int Seconds(string text)
    {
        var total = 0;
        foreach (var part in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var value = int.Parse(part[..^1], CultureInfo.InvariantCulture);
            total += part[^1] switch { 'h' => value * 3600, 'm' => value * 60, _ => value };
        }

        return total;
    }
}
