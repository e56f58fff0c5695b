/*
 * Tests the event map from its pure tables up to a full round of play. EventBatch.Rows lays out
 * the levels and the box, and EventRewards gives box contents, previews and the countdown; these
 * are called without a game. The long test then goes from the preview to the map, plays level 1,
 * returns with levels 1 to 5 won and opens the box. State passes between the steps through
 * EventDataController, the save data and CafeGame.Levels.currentLevel, so their order matters.
 */
using Countertop.Game.Data;
using Countertop.Game.Level;
using Countertop.Game.Menu;
using Countertop.Game.Scenes;
using Countertop.Game.Tests.Level;

namespace Countertop.Game.Tests.Hub;

/// <summary>The event map's rows and batches, the box and preview tables, and an event level played from the map.</summary>
public sealed class EventMapTests
{
    private const int Chapter = EventDataController.FirstEventChapter;

    /// <summary>
    /// In the expected text a comma parts levels, a bar parts rows and a plus marks the box. With
    /// 10 levels the box joins level 10 in the unfilled fourth row. With 15 the last row is full,
    /// so the box gets a row of its own, or none when both flags are false.
    /// </summary>
    [Theory]
    [InlineData(5, true, true, "1,2,3|4,5+")]
    [InlineData(10, true, true, "1,2,3|4,5,6|7,8,9|10+")]
    [InlineData(15, true, true, "1,2,3|4,5,6|7,8,9|10,11,12|13,14,15|+")]
    [InlineData(15, false, false, "1,2,3|4,5,6|7,8,9|10,11,12|13,14,15")]
    public void Rows_hold_three_levels_and_the_box_follows_the_last(int shown, bool partialBox, bool boxRow, string expected)
    {
        var rows = EventBatch.Rows(shown, partialBox, boxRow);
        Assert.Equal(expected, string.Join("|", rows.Select(r => string.Join(",", r.Levels) + (r.Box ? "+" : string.Empty))));
    }

    /// <summary>
    /// Columns are the level that ends the batch, then rubies, minutes of unlimited energy, kinds
    /// of booster and the amount of each kind.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 60, 1, 3)]
    [InlineData(10, 50, 120, 7, 1)]
    [InlineData(15, 50, 120, 7, 2)]
    public void Each_box_holds_its_rubies_minutes_and_boosters(int highest, int rubies, int minutes, int kinds, int each)
    {
        var box = EventRewards.Box(highest)!.Value;
        Assert.Equal((rubies, minutes, kinds), (box.Rubies, box.Minutes, box.Ids.Length));
        Assert.All(box.Amounts, a => Assert.Equal(each, a));
    }

    [Fact]
    public void A_level_between_box_ends_opens_nothing_and_past_the_last_box_there_is_no_preview()
    {
        Assert.Null(EventRewards.Box(7));
        // The preview is asked for by batch index, not by level. Its last number is the total of
        // boosters: 1 kind times 3, then 7 times 1, then 7 times 2, which is 14.
        Assert.Equal((0, 60, 3), EventRewards.Preview(0));
        Assert.Equal((50, 120, 7), EventRewards.Preview(1));
        Assert.Equal((50, 120, 14), EventRewards.Preview(2));
        Assert.Null(EventRewards.Preview(3));
    }

    /// <summary>
    /// Three days are 259200 seconds, or 72 hours. After 36300 seconds, which is 10 hours and 5
    /// minutes, 61 hours and 55 minutes remain. From 259200 on the text stays at zero.
    /// </summary>
    [Theory]
    [InlineData(0, "72h 0m")]
    [InlineData(36300, "61h 55m")]
    [InlineData(259200, "0h 0m")]
    [InlineData(400000, "0h 0m")]
    public void The_countdown_runs_from_three_days_and_never_below_zero(double elapsed, string text) =>
        Assert.Equal(text, EventRewards.CountDown(1000000 + elapsed, 1000000));

    [Fact]
    public void The_first_run_stores_the_event_week_start()
    {
        using var game = new CafeGame();
        // Creating the game is enough to store both stamps; the menu has not been opened.
        Assert.True(game.Host.Settings.HasKey(EventDataController.EVENT_TIME_STAMP));
        Assert.True(game.Host.Settings.HasKey(EventDataController.EVENT_TIME_STAMP_2));
    }

    [Fact]
    public void An_event_level_played_from_the_map_is_recorded_and_its_box_opens_the_next_batch()
    {
        using var game = new CafeGame();
        var menu = MenuGame.Open(game);
        var data = CafeGame.Data;
        var events = EventDataController.Instance!;
        var overlay = game.Host.Named(EventLevelBoxController.OverlayCanvasName)!.Transform;

        // The menu's event button shows the preview; its Play opens the map on level 1.
        EventEntry.OpenEvent(Chapter, overlay, menu);
        game.Host.RunFor(0.3f);
        var intro = game.Host.Find<EventRewardIntroController>()!;
        Assert.Equal("72h 0m", intro.countDownText!.Text);
        intro.OnClickPlay();
        game.Host.RunFor(1f);
        var map = game.Host.Find<EventLevelSelectorController>()!;
        // Two rows hold the first batch of five levels: 1 to 3, then 4 and 5 with the box.
        Assert.Equal(2, map.activeLvlContainer.Count);
        var box = game.Host.Find<EventLevelBoxController>()!;
        Assert.Equal("0/5", box.keyCountText!.Text);
        Assert.Equal(1, CafeGame.Levels.currentLevel!.id);
        Assert.StartsWith(CafeGame.Levels.currentLevel.Limit(events.gameData).ToString(System.Globalization.CultureInfo.InvariantCulture), map.limitText!.Text);

        // Boosters chosen are spent even under unlimited energy; energy is not.
        data.AddUnlimitedEnergy(30);
        data.AddItem(100300, 2);
        CafeGame.Levels.AddItem(100300);
        // Read just before the start, so that the comparison in the kitchen covers the start
        // alone.
        var energy = data.Energy;
        map.OnClickPlay();
        game.Host.RunUntil(() => game.IsSettledOn("EventRestaurant51"), 10f, "the event kitchen");
        Assert.Equal(1, data.GetItemQuantity(100300));
        Assert.Equal(energy, data.Energy);

        // This much gold meets the level's goal, and the wait then ends when the win has been
        // recorded for level 1.
        game.Host.Find<GameController>()!.IncreaseGold(100000, false);
        game.Host.RunUntil(() => events.GetLevelState(Chapter, 1) > 0, 120f, "the event win");

        // Levels 2 to 5 won too: back on the menu the map reopens and the box can be opened.
        for (var id = 2; id <= 5; id++)
        {
            events.SetLevelState(Chapter, id, 1);
        }

        // The menu goes by the current level when it opens, so this makes it behave as if the
        // player came back from event level 5.
        CafeGame.Levels.currentLevel = CafeGame.Levels.GetEventLevelData(Chapter, 5);
        MenuGame.Open(game);
        game.Host.RunFor(1f);
        // Opening the menu again builds new objects, so the map and the box have to be looked up
        // afresh.
        map = game.Host.Find<EventLevelSelectorController>()!;
        Assert.True(map.levelSelectPanel!.ActiveSelf);
        box = game.Host.Find<EventLevelBoxController>()!;
        Assert.Equal("5/5", box.keyCountText!.Text);
        var unlimited = data.UnlimitedEnergyDuration;
        box.OnClickBox();
        game.Host.RunFor(1.5f);
        game.Host.Find<RewardPanelController>()!.OnClickClaim();
        game.Host.RunFor(1f);

        // The first box gives 60 minutes, and the duration is kept in seconds, hence 3600.
        Assert.Equal(unlimited + 3600, data.UnlimitedEnergyDuration);
        // One booster was left after the start, and the box adds three.
        Assert.Equal(4, data.GetItemQuantity(100300));
        Assert.True(events.HasRestaurantRewarded(Chapter, 0));
        // The map now shows ten levels in four rows, the last with level 10 and the box. The won
        // levels keep counting, so the next box starts at 5 of 10.
        Assert.Equal(4, map.activeLvlContainer.Count);
        Assert.Equal("5/10", game.Host.Find<EventLevelBoxController>()!.keyCountText!.Text);
    }
}
