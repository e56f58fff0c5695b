/*
 * Calls the functions of MenuProgress, LevelMapLayout and FlyInShares directly with plain numbers,
 * so no game or scene is started and the cases share no state. Many rows sit on both sides of a
 * threshold, such as restaurants 5 and 6, so a moved limit fails right at its edge.
 */
using Countertop.Game.Menu;

namespace Countertop.Game.Tests.Level;

/// <summary>The menu's arithmetic: zones, batches, focus, rows, scroll positions and fly-in shares.</summary>
public sealed class MenuRulesTests
{
    /// <summary>
    /// Zone 0 ends at restaurant 5 and zone 1 at restaurant 9; from 10 on the zone is 2.
    /// </summary>
    [Theory]
    [InlineData(2, 0)]
    [InlineData(5, 0)]
    [InlineData(6, 1)]
    [InlineData(9, 1)]
    [InlineData(10, 2)]
    [InlineData(12, 2)]
    public void The_zone_shown_first_follows_the_frontier_restaurant(int frontier, int zone) =>
        Assert.Equal(zone, MenuProgress.ZoneForFrontier(frontier));

    /// <summary>
    /// -1 means no offer. Zone 1 needs 125 keys and zone 2 needs 295; with 295 keys zone 0 is
    /// offered zone 2 directly, skipping zone 1.
    /// </summary>
    [Theory]
    [InlineData(124, 0, -1)]
    [InlineData(125, 0, 1)]
    [InlineData(125, 1, -1)]
    [InlineData(294, 0, 1)]
    [InlineData(295, 2, 2)]
    [InlineData(295, 0, 2)]
    public void The_switch_zone_button_offers_the_next_zone_only_with_enough_keys(int keys, int zone, int offer) =>
        Assert.Equal(offer, MenuProgress.SwitchZoneOffer(keys, zone));

    /// <summary>
    /// With level 10 and key 10 won, the first batch gives way to the one ending at 20, unless that
    /// key was granted just now. The last batch has no successor, so 30 stays 30.
    /// </summary>
    [Theory]
    [InlineData(new[] { 10, 20, 30 }, 4, 3, false, 10)]
    [InlineData(new[] { 10, 20, 30 }, 10, 10, true, 10)]
    [InlineData(new[] { 10, 20, 30 }, 10, 10, false, 20)]
    [InlineData(new[] { 10, 20, 30 }, 30, 30, false, 30)]
    [InlineData(new[] { 6, 12 }, 1, 0, false, 6)]
    public void The_batch_shown_moves_on_once_its_keys_are_won_except_right_after_the_win_that_completed_it(int[] ends, int highest, int keys, bool justGranted, int expected) =>
        Assert.Equal(expected, LevelMapLayout.BatchEnd(ends, highest, keys, justGranted));

    /// <summary>
    /// The same numbers give 20 once the box is opened.
    /// </summary>
    [Fact]
    public void A_batch_whose_full_box_is_unopened_stays_shown() =>
        Assert.Equal(10, LevelMapLayout.BatchEnd([10, 20, 30], 10, 10, passedJustGrantedKey: false, boxOpened: false));

    /// <summary>
    /// A next level past the batch is not simply cut to its end: next 8 with key level 4 and end 6
    /// gives 4. Only when both lie past the end does the end itself, 6, get the focus.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 6, 3)]
    [InlineData(2, 5, 6, 5)]
    [InlineData(8, 4, 6, 4)]
    [InlineData(8, 9, 6, 6)]
    public void The_focus_is_the_later_of_next_and_key_level_kept_within_the_batch(int next, int key, int end, int focus) =>
        Assert.Equal(focus, LevelMapLayout.Focus(next, key, end));

    [Fact]
    public void Rows_put_the_key_box_after_the_batch_and_a_rewarded_finished_restaurant_shows_none()
    {
        // Nine levels fill three rows of three, so the key box needs a fourth row of its own. With
        // ten levels, the box shares the fourth row with level 10.
        var nine = LevelMapLayout.Rows(9, rewarded: false, allKeysWon: false);
        Assert.Equal(4, nine.Count);
        Assert.Equal([7, 8, 9], nine[2].Levels);
        Assert.Empty(nine[3].Levels);
        Assert.True(nine[3].HasKeyBox);

        var ten = LevelMapLayout.Rows(10, rewarded: false, allKeysWon: false);
        Assert.Equal(4, ten.Count);
        Assert.Equal([10], ten[3].Levels);
        Assert.True(ten[3].HasKeyBox);

        var done = LevelMapLayout.Rows(10, rewarded: true, allKeysWon: true);
        Assert.DoesNotContain(done, r => r.HasKeyBox);
    }

    /// <summary>
    /// Rows hold three levels and lie 227 apart, as 241, 468, 695 and 922 show. The position stops
    /// at a maximum that depends on the row count: levels 16 and 21 both give 922 with seven rows,
    /// and 14 is the most with three.
    /// </summary>
    [Theory]
    [InlineData(1, 7, 0)]
    [InlineData(6, 7, 0)]
    [InlineData(7, 7, 241)]
    [InlineData(10, 7, 468)]
    [InlineData(15, 7, 695)]
    [InlineData(16, 7, 922)]
    [InlineData(21, 7, 922)]
    [InlineData(3, 3, 0)]
    [InlineData(4, 3, 14)]
    [InlineData(9, 3, 14)]
    public void The_scroll_position_brings_a_level_row_into_view_and_keeps_the_last_rows_in_view(int level, int rows, int position) =>
        Assert.Equal(position, LevelMapLayout.ContentScrollPos(level, rows));

    /// <summary>
    /// Coins go into five shares: 103 / 5 is 20, and the last share takes the remaining 3. Gems go
    /// into ten, so 25 gives nine shares of 2 and a last one of 7; fewer than ten gems give one
    /// share per gem, with no empty shares.
    /// </summary>
    [Fact]
    public void Coins_and_gems_share_a_reward_and_the_last_carries_the_rest()
    {
        Assert.Equal([20, 20, 20, 20, 23], FlyInShares.CoinShares(103));
        Assert.Equal([2, 2, 2, 2, 2, 2, 2, 2, 2, 7], FlyInShares.GemShares(25));
        Assert.Equal([1, 1, 1], FlyInShares.GemShares(3));
    }
}
