/*
 * Checks how game results move the player's tier and how the last five results are kept. The tests
 * start a game, set the current chapter, feed results to SaveGameResult and read the tier back
 * through GetPlayerTier. The chapter has to be set first, because in chapter 1 results neither
 * enter the history nor move the tier.
 */
using Countertop.Game.Data;
using static Countertop.Game.Tests.TierLevelEvent.TierLevelEventFixture;

namespace Countertop.Game.Tests.TierLevelEvent;

public sealed class PlayerTierTests
{
    /// <summary>
    /// Results as letters: W won, V won with a booster, L lost, B lost with a booster.
    /// </summary>
    [Theory]
    [InlineData(2, "WWWW", 0, new[] { -1, 5, 5, 5, 5 })]
    [InlineData(2, "WWWWV", 1, new[] { 5, 5, 5, 5, 6 })]
    [InlineData(2, "LLL", 0, new[] { -1, -1, 0, 0, 0 })]
    [InlineData(2, "LLLL", -1, new[] { -1, -1, -1, -1, 0 })]
    [InlineData(2, "BBB", -1, new[] { -1, -1, -1, -1, 1 })]
    [InlineData(2, "BBLB", 0, new[] { -1, 1, 1, 0, 1 })]
    [InlineData(2, "BBBW", 0, new[] { -1, -1, -1, 1, 5 })]
    [InlineData(2, "WWWWWLLL", 0, new[] { -1, -1, -1, -1, 0 })]
    [InlineData(2, "WWWWWBBB", 0, new[] { -1, -1, -1, -1, 1 })]
    [InlineData(2, "WWWWWLL", 1, new[] { 5, 5, 5, 0, 0 })]
    [InlineData(1, "LLLLL", 0, new[] { -1, -1, -1, -1, -1 })]
    [InlineData(1, "WWWWW", 0, new[] { -1, -1, -1, -1, -1 })]
    public void Results_of_a_run_move_the_tier_except_in_the_first_restaurant(int chapter, string results, int tier, int[] history)
    {
        var (host, data) = Player();
        using var _ = host;
        data.currentChapter = chapter;
        var classify = PlayerClassifyController.Instance!;

        foreach (var result in results)
        {
            classify.SaveGameResult(gameResult: result is 'W' or 'V', isUseItem: result is 'V' or 'B');
        }

        Assert.Equal(tier, classify.GetPlayerTier());
        // The newest result stands last and -1 marks an empty place; W is stored as 5, V as 6, L
        // as 0 and B as 1. A drop in tier restarts the history with the result that caused it, so
        // LLLL leaves a single 0, while a rise keeps it, as WWWWV shows.
        Assert.Equal(history, data.GetGameData().gameResultRecords!);
        // The win and loss counts go up in chapter 1 too, where the history stays empty.
        Assert.Equal(results.Count(r => r is 'W' or 'V'), classify.winCount);
        Assert.Equal(results.Count(r => r is 'L' or 'B'), classify.loseCount);
    }

    /// <summary>
    /// Chapter -1 reads as tier 0 just like chapter 1, while chapters 2 and 3 give the recorded
    /// tier back unchanged.
    /// </summary>
    [Theory]
    [InlineData(-1, 1, 0)]
    [InlineData(-1, -1, 0)]
    [InlineData(-1, 2, -1)]
    [InlineData(1, 3, 1)]
    public void The_first_restaurant_always_reads_tier_0_whatever_the_record_holds(int recordTier, int chapter, int expected)
    {
        var (host, data) = Player();
        using var _ = host;
        data.GetGameData().playerTier = recordTier;
        data.currentChapter = chapter;

        Assert.Equal(expected, PlayerClassifyController.Instance!.GetPlayerTier());
    }

    [Fact]
    public void After_a_restart_the_tier_is_0_until_the_next_recorded_result_moves_it()
    {
        // The save is planted before the record is loaded. It holds five wins but no tier, so the
        // history alone does not raise the tier on loading.
        var (host, data) = Player(h => File.WriteAllBytes(
            Path.Combine(h.DataFolder, DataController.SaveFileName),
            SaveFileCodec.Encode("{\"gameResultRecords\":[5,5,5,5,5]}")));
        using var _ = host;
        data.currentChapter = 2;
        var classify = PlayerClassifyController.Instance!;

        Assert.Equal(0, classify.GetPlayerTier());

        // The new win pushes out the oldest one, the history is again five wins, and only this
        // call moves the tier to 1.
        classify.SaveGameResult(true, false);
        Assert.Equal(1, classify.GetPlayerTier());
    }
}
