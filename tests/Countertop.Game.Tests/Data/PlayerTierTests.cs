/*
 * Checks how GameData.SaveGameResult turns a run of results into the player tier. Each call shifts
 * the history left and writes the newest result at the end, then the tier may move by one. The
 * asserts fix the codes: -1 for an empty slot, 0 for a loss, 1 for a loss with an item, 5 for a
 * win and 6 for a win with an item.
 */
using Countertop.Game.Data;

namespace Countertop.Game.Tests.Data;

public class PlayerTierTests
{
    private const int SecondRestaurant = 2;

    private static GameData WithHistory(params int[] history) => new() { gameResultRecords = history };

    [Fact]
    public void Five_wins_in_a_row_raise_the_tier_to_one()
    {
        // The first win makes four in a row, which is not enough. The second makes five, and its
        // code 6 counts towards the same run as the 5s.
        var data = WithHistory(-1, -1, 5, 5, 5);

        data.SaveGameResult(isWin: true, isUseItem: false, SecondRestaurant);
        Assert.Equal(0, data.PlayerTier);

        data.SaveGameResult(isWin: true, isUseItem: true, SecondRestaurant);
        Assert.Equal(1, data.PlayerTier);
        Assert.Equal([5, 5, 5, 5, 6], data.gameResultRecords!);
    }

    [Fact]
    public void Three_losses_with_a_booster_drop_tier_zero_to_minus_one_and_clear_the_history_and_one_win_restores_it()
    {
        var data = WithHistory(-1, -1, -1, -1, -1);

        data.SaveGameResult(false, true, SecondRestaurant);
        data.SaveGameResult(false, true, SecondRestaurant);
        Assert.Equal(0, data.PlayerTier);
        // The third boosted loss lowers the tier and wipes the older entries, leaving just this
        // loss. Without the wipe the same losses could count towards another drop.
        data.SaveGameResult(false, true, SecondRestaurant);

        Assert.Equal(-1, data.PlayerTier);
        Assert.Equal([-1, -1, -1, -1, 1], data.gameResultRecords!);

        // From tier -1 a single win is enough to return to 0, with no run of five needed.
        data.SaveGameResult(true, false, SecondRestaurant);
        Assert.Equal(0, data.PlayerTier);
        Assert.Equal([-1, -1, -1, 1, 5], data.gameResultRecords!);
    }

    /// <summary>
    /// Three plain losses take tier 1 down to 0, but tier 0 needs a fourth before it falls to -1.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 0)]
    [InlineData(0, 3, 0)]
    [InlineData(0, 4, -1)]
    public void Plain_losses_needed_to_drop_a_tier(int startTier, int losses, int expectedTier)
    {
        var data = WithHistory(5, 5, 5, 5, 5);
        data.playerTier = startTier;

        for (var i = 0; i < losses; i++)
        {
            data.SaveGameResult(false, false, SecondRestaurant);
        }

        Assert.Equal(expectedTier, data.PlayerTier);
    }

    [Fact]
    public void Mixed_losses_do_not_make_a_run()
    {
        var data = WithHistory(-1, -1, -1, -1, -1);

        // Five losses in a row, yet no three boosted or four plain ones are adjacent, so the tier
        // holds.
        foreach (var withItem in new[] { true, false, true, false, true })
        {
            data.SaveGameResult(false, withItem, SecondRestaurant);
        }

        Assert.Equal(0, data.PlayerTier);
        Assert.Equal([1, 0, 1, 0, 1], data.gameResultRecords!);
    }

    [Fact]
    public void The_first_restaurant_never_counts()
    {
        var data = WithHistory(5, 5, 5, 5, -1);

        // A result from chapter 1 leaves both the tier and the history untouched.
        data.SaveGameResult(true, false, currentChapter: 1);

        Assert.Equal(0, data.PlayerTier);
        Assert.Equal([5, 5, 5, 5, -1], data.gameResultRecords!);
    }

    [Fact]
    public void A_short_history_restarts_from_five_empty_slots_and_a_long_one_keeps_its_length()
    {
        var shortHistory = WithHistory(5, 5);
        shortHistory.SaveGameResult(true, false, SecondRestaurant);
        Assert.Equal([-1, -1, -1, -1, 5], shortHistory.gameResultRecords!);

        var empty = new GameData { gameResultRecords = null };
        empty.SaveGameResult(false, false, SecondRestaurant);
        Assert.Equal([-1, -1, -1, -1, 0], empty.gameResultRecords!);

        // Seven slots stay seven after the shift. The five wins now at the front do not raise the
        // tier, because the newest five entries include a loss.
        var longHistory = WithHistory(0, 5, 5, 5, 5, 5, 0);
        longHistory.SaveGameResult(true, false, SecondRestaurant);
        Assert.Equal([5, 5, 5, 5, 5, 0, 5], longHistory.gameResultRecords!);
        Assert.Equal(0, longHistory.PlayerTier);
    }
}
