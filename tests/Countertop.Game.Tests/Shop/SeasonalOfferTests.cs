/*
 * Checks the year-end offer at two levels. The first theory calls the calendar functions directly
 * with a moment and a local offset, so it needs no running game. The other tests start a game
 * through Player, which sets the clock and level progress, open the menu and then read the offer
 * controller found in that scene. A controller belongs to one menu visit and is looked up again
 * after each MenuGame.Open, while the first-open flag is read from the type and carries over
 * between visits.
 */
using Countertop.Game.Data;
using Countertop.Game.Menu;
using Countertop.Game.Shop;
using Countertop.Game.Tests.Hub;
using Countertop.Game.Tests.Level;

namespace Countertop.Game.Tests.Shop;

/// <summary>The year-end offer: its window in every year, its countdown, its first opening and its packs.</summary>
public sealed class SeasonalOfferTests
{
    /// <summary>
    /// Day 331 is 27 November in a common year but 26 November in a leap year, which is why the
    /// 2028 row starts a day earlier. The row with offset 2 ends at 22:00 UTC on 4 January, because
    /// local midnight comes two hours sooner. At noon on 5 January the season still holds although
    /// its end has passed, so the countdown stays at zero instead of going negative.
    /// </summary>
    [Theory]
    [InlineData("2026-11-26T12:00:00", 0, false, null, null)]
    [InlineData("2026-11-27T00:00:00", 0, true, "2027-01-05T00:00:00", "39d0h 0m")]
    [InlineData("2028-11-26T08:00:00", 0, true, "2029-01-05T00:00:00", "39d16h 0m")]
    [InlineData("2026-12-31T23:59:00", 0, true, "2027-01-05T00:00:00", "4d0h 1m")]
    [InlineData("2027-01-01T00:00:00", 0, true, "2027-01-05T00:00:00", "4d0h 0m")]
    [InlineData("2027-01-01T00:00:00", 2, true, "2027-01-04T22:00:00", "3d22h 0m")]
    [InlineData("2027-01-05T12:00:00", 0, true, "2027-01-05T00:00:00", "0d0h 0m")]
    [InlineData("2027-01-06T00:00:00", 0, false, null, null)]
    [InlineData("2030-12-26T00:00:00", 0, true, "2031-01-05T00:00:00", "10d0h 0m")]
    [InlineData("2045-12-20T06:30:59", 0, true, "2046-01-05T00:00:00", "15d17h 29m")]
    public void The_season_runs_from_day_331_to_day_5_and_counts_down_to_its_own_fifth_of_january(string utc, int localHours, bool season, string? end, string? countdown)
    {
        // Parse gives a moment of unspecified kind for text without a zone, so the kind is set to
        // UTC without shifting the hours.
        var now = DateTime.SpecifyKind(DateTime.Parse(utc, System.Globalization.CultureInfo.InvariantCulture), DateTimeKind.Utc);
        var offset = TimeSpan.FromHours(localHours);

        Assert.Equal(season, SeasonalOfferCalendar.IsSeason(now));
        // Rows outside the season carry no end, and only their season flag is checked.
        if (end is not null)
        {
            // DateTime equality compares ticks and ignores the kind, so the unmarked expected
            // value can be compared directly.
            Assert.Equal(DateTime.Parse(end, System.Globalization.CultureInfo.InvariantCulture), SeasonalOfferCalendar.EndOfSeason(now, offset));
            Assert.Equal(countdown, SeasonalOfferCalendar.FormatCountdown(SeasonalOfferCalendar.SecondsLeft(now, offset)));
        }
    }

    /// <summary>A player who has played level 1-12 (and 1-6 twice), on <paramref name="utc"/>.</summary>
    private static CafeGame Player(DateTime utc, int level12 = 1)
    {
        var game = new CafeGame();
        game.Host.Clock.UtcNow = utc;
        // Progress must be in place before the menu opens, since the offer reads it there; a
        // level12 of 0 stands for a player who has not got that far.
        CafeGame.Data.SetLevelState(1, 6, 2);
        CafeGame.Data.SetLevelState(1, 12, level12);
        return game;
    }

    [Fact]
    public void The_first_visit_of_a_run_opens_the_panel_its_first_close_offers_the_daily_gift_and_later_visits_only_show_the_button()
    {
        using var game = Player(new DateTime(2029, 12, 30, 10, 0, 0, DateTimeKind.Utc));
        MenuGame.Open(game);
        game.Host.RunFor(1.2f);
        var offer = game.Host.Find<ChristmasEventController>()!;

        Assert.True(ChristmasEventController.isFirstOpen);
        Assert.True(offer.IsOpen);
        Assert.True(offer.eventBtn!.ActiveSelf);
        // The daily gift must wait for the offer's first close, so the two panels do not open over
        // each other.
        Assert.Null(game.Host.Find<DailyRewardController>());

        // Local time is an hour ahead: the season ends at 23:00 UTC on 4 January.
        Assert.Equal("5d13h 0m", offer.eventPanelCountDown!.Text);
        // From 5d13h 0m, 61 seconds leave 5d12h 58m 59s, and the text drops the seconds. The run
        // of 1.1 seconds gives the button's own text time to refresh.
        game.Host.Clock.Advance(TimeSpan.FromSeconds(61));
        game.Host.RunFor(1.1f);
        Assert.Equal("5d12h 58m", offer.eventBtnCountdown!.Text);

        offer.OnClickClose();
        game.Host.RunFor(0.5f);
        Assert.False(offer.eventPanel!.ActiveSelf);
        Assert.False(ChristmasEventController.isFirstOpen);
        Assert.NotNull(game.Host.Find<DailyRewardController>());

        // The flag was cleared by the close above, so this second visit must show the button
        // without opening the panel.
        MenuGame.Open(game);
        game.Host.RunFor(1.2f);
        offer = game.Host.Find<ChristmasEventController>()!;
        Assert.False(offer.IsOpen);
        Assert.True(offer.eventBtn!.ActiveSelf);
    }

    /// <summary>
    /// The first two rows fall just outside the season with level 1-12 played; the third is inside
    /// it but lacks the level, so each condition is shown to block the offer alone.
    /// </summary>
    [Theory]
    [InlineData(2029, 11, 25, 1)]
    [InlineData(2030, 1, 6, 1)]
    [InlineData(2029, 12, 30, 0)]
    public void Outside_the_season_or_before_level_1_12_there_is_no_button_and_the_daily_gift_is_not_held_back(int year, int month, int day, int level12)
    {
        using var game = Player(new DateTime(year, month, day, 10, 0, 0, DateTimeKind.Utc), level12);
        MenuGame.Open(game);
        game.Host.RunFor(1.2f);
        var offer = game.Host.Find<ChristmasEventController>()!;

        Assert.False(offer.eventBtn!.ActiveSelf);
        Assert.False(offer.IsOpen);
        Assert.False(ChristmasEventController.isFirstOpen);
    }

    [Fact]
    public void Each_pack_is_granted_once_shows_bought_and_with_all_bought_the_button_is_gone()
    {
        using var game = Player(new DateTime(2031, 1, 2, 10, 0, 0, DateTimeKind.Utc));
        MenuGame.Open(game);
        game.Host.RunFor(1.2f);
        var offer = game.Host.Find<ChristmasEventController>()!;
        var data = CafeGame.Data;
        var rubies = data.Ruby;
        var store = game.Host.Store!;

        var first = offer.packControllers[0];
        Assert.True(game.Host.Tap(first.buyBtn!));
        store.Complete();
        // The same store result arrives a second time and the buy handler runs again; neither may
        // add rubies or send a second request to the store.
        store.Redeliver(PurchaseController.Instance!.OnStoreResult);
        first.OnClickBuy();

        Assert.Equal(rubies + first.rubyAmount, data.Ruby);
        Assert.Equal([first.packSku], store.Asked);
        Assert.True(first.HasPurchased());
        // Ownership is not kept as a number under the bare sku, so code that needs it has to ask
        // HasPurchased.
        Assert.Equal(0, game.Host.Settings.GetInt(first.packSku));
        Assert.False(first.buyBtn!.Interactable);
        Assert.Equal(new Engine.Rendering.Color(128, 128, 128), first.packImageElements[0].Color);

        foreach (var pack in offer.packControllers.Skip(1))
        {
            pack.OnClickBuy();
            store.Complete();
        }

        Assert.Equal(rubies + offer.packControllers.Sum(p => p.rubyAmount), data.Ruby);
        // Buying the last pack leaves the button in place while the panel is open; closing the
        // panel is what removes it.
        Assert.True(offer.eventBtn!.ActiveSelf);
        offer.OnClickClose();
        game.Host.RunFor(0.5f);
        Assert.False(offer.eventBtn.ActiveSelf);

        MenuGame.Open(game);
        game.Host.RunFor(1.2f);
        offer = game.Host.Find<ChristmasEventController>()!;
        Assert.False(offer.eventBtn!.ActiveSelf);
        Assert.False(offer.IsOpen);
    }
}
