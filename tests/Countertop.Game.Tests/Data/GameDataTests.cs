/*
 * Covers the player record on its own: starting values, the level worked out from experience, and
 * the reading and changing of stars, machines, ingredients, items and restaurant rewards. The
 * point to watch is what happens to unknown ids, since it differs by kind: some calls add a state,
 * some only answer a default and some log. Tests that check log output pass in the MemoryLog,
 * which is new for each test.
 */
using Countertop.Game.Data;
using Countertop.Testing.Fakes;

namespace Countertop.Game.Tests.Data;

public class GameDataTests
{
    private readonly MemoryLog log = new();

    [Fact]
    public void A_new_player_starts_with_full_energy_fresh_stamps_and_one_state_per_configured_entry()
    {
        // An unusual time, so that the stamps below can only have come from this argument.
        var data = ConfigFixture.NewPlayer(now: 123.5);

        Assert.Equal(5, data.energy);
        Assert.Equal((0, 0, 0), (data.xp, data.gold, data.ruby));
        Assert.Equal(123.5, data.energyTimeStamp);
        Assert.Equal(123.5, data.IceCreamTimeStamp);
        Assert.Equal(123.5, data.videoRewardTimeStamp);
        Assert.Equal(0, data.unlimitedEnergyTimeStamp);
        Assert.Equal(1800, data.IceCreamTimeDuration);
        Assert.Equal([-1, -1, -1, -1, -1], data.gameResultRecords!);
        Assert.Empty(data.restaurantRewardRecords!);
        Assert.Equal([100000, 101000, 110000, 120000], data.itemStates!.Select(s => s.id));
        Assert.All(data.itemStates!, s => Assert.Equal((0, false), (s.quantity, s.hasClaimFree)));
        Assert.Equal([(1001, 1), (1101, 2)], data.machineStates!.Select(s => (s.id, s.level)));
        Assert.Equal([(2001, 1), (2002, 2), (2101, 1)], data.ingredientStates!.Select(s => (s.id, s.level)));
        Assert.Equal([(1, 1, 0), (1, 2, 0), (2, 1, 0)], data.levelStates!.Select(s => (s.chapterId, s.id, s.level)));
        Assert.Null(data.achivementDatas);
        Assert.Empty(data.completedTutorials!);
        // Null for a new player, while a record read from an empty object has an empty string.
        Assert.Null(data.userID);
        Assert.Equal(0, data.PlayerTier);
    }

    /// <summary>
    /// The rows stand on both sides of each threshold. The steps start at 350 and 360; nine steps
    /// growing by 10 add up to 3510, where level 10 begins. The next ones cost 2051 and 2166, so
    /// level 12 starts at 7727. Negative experience counts as level 1.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(349, 1)]
    [InlineData(350, 2)]
    [InlineData(709, 2)]
    [InlineData(710, 3)]
    [InlineData(3509, 9)]
    [InlineData(3510, 10)]
    [InlineData(5560, 10)]
    [InlineData(5561, 11)]
    [InlineData(5561 + 2166, 12)]
    [InlineData(-5, 1)]
    public void The_player_level_follows_the_experience_curve(int xp, int level)
    {
        Assert.Equal(level, new GameData { xp = xp }.Level);
    }

    [Fact]
    public void The_level_curve_ends_for_the_largest_experience()
    {
        // The largest int shows that the search for the level ends even where a running total kept
        // in an int could overflow. The bounds are loose on purpose, as only an ending and a
        // sensible size matter.
        Assert.InRange(new GameData { xp = int.MaxValue }.Level, 11, 10_000);
    }

    [Fact]
    public void Reading_the_stars_of_an_unknown_level_adds_it_with_no_stars()
    {
        var data = new GameData();

        // Reading changes the record: the missing level is added, so a mere query can alter what
        // is saved. The second read below finds that entry and adds no other.
        Assert.Equal(0, data.GetLevelState(3, 7));

        var added = Assert.Single(data.levelStates!);
        Assert.Equal((3, 7, 0), (added.chapterId, added.id, added.level));
        Assert.Equal(0, data.GetLevelState(3, 7));
        Assert.Single(data.levelStates!);
    }

    [Fact]
    public void Stars_are_capped_at_three_and_an_unknown_level_is_added_with_a_warning()
    {
        var data = ConfigFixture.NewPlayer();

        data.SetLevelState(1, 1, 5, log);
        // The cap applies to a newly added level as well, so 7 is stored as 3. Only this call
        // logs, because 1_1 is already known.
        data.SetLevelState(4, 4, 7, log);

        Assert.Equal(3, data.GetLevelState(1, 1));
        Assert.Equal(3, data.GetLevelState(4, 4));
        Assert.Equal([new LogLine(LogLevel.Warning, "Cant find this level state. Init a new one")], log.Lines);
    }

    [Fact]
    public void Machine_levels_read_one_when_unknown_are_capped_and_unknown_ids_are_added_with_an_error()
    {
        var data = ConfigFixture.NewPlayer();

        // Unlike stars, reading an unknown machine adds nothing; the count stays at two and the
        // answer is the lowest level, 1.
        Assert.Equal(1, data.GetMachineState(9999));
        Assert.Equal(2, data.machineStates!.Count);

        data.SetMachineState(1001, 4, log);
        // Setting does add the unknown machine and logs it as an error, whereas the same case for
        // an ingredient is only a warning.
        data.SetMachineState(9999, 2, log);

        Assert.Equal(3, data.GetMachineState(1001));
        Assert.Equal(2, data.GetMachineState(9999));
        Assert.Equal([new LogLine(LogLevel.Error, "Cant find this machine, init a new one")], log.Lines);
    }

    [Fact]
    public void Ingredient_levels_follow_the_same_rule_with_a_warning()
    {
        var data = ConfigFixture.NewPlayer();

        Assert.Equal(1, data.GetIngredientState(8888));
        // Known id: 9 is cut to 3 without a log line.
        data.SetIngredientState(2001, 9, log);
        data.SetIngredientState(8888, 3, log);

        Assert.Equal(3, data.GetIngredientState(2001));
        Assert.Equal(3, data.GetIngredientState(8888));
        Assert.Equal([new LogLine(LogLevel.Warning, "Cant find this ingredient. init a new one")], log.Lines);
    }

    [Fact]
    public void Items_are_added_spent_down_to_zero_and_claimed_once()
    {
        var data = ConfigFixture.NewPlayer();

        data.AddItem(100000, 2);
        // Spending 3 of 2 leaves 0 and not -1.
        data.UseItem(100000, 3);
        data.AddItem(555, 4);
        data.UseItem(777, 1);
        data.ClaimFree(101000);
        data.ClaimFree(777);

        Assert.Equal(0, data.GetItemQuantity(100000));
        Assert.Equal(4, data.GetItemQuantity(555));
        Assert.Equal(0, data.GetItemQuantity(777));
        Assert.False(data.HasClaimFree(100000));
        Assert.True(data.HasClaimFree(101000));
        // An unknown item reads as already claimed, so no free gift is offered for it. ClaimFree
        // did not add a state to bring this about.
        Assert.True(data.HasClaimFree(777));
        // Four configured items plus 555: adding creates a state, while spending or claiming an
        // unknown id does not.
        Assert.Equal(5, data.itemStates!.Count);
    }

    [Fact]
    public void Restaurant_rewards_grow_the_array_as_needed()
    {
        var data = new GameData();

        // Restaurant n is stored at index n - 1, so 3 needs an array of three, with zeros for the
        // ones before it.
        data.SetRestaurantRewarded(3);

        Assert.Equal([0, 0, 1], data.restaurantRewardRecords!);
        Assert.True(data.HasRestaurantRewarded(3));
        Assert.False(data.HasRestaurantRewarded(1));
        // Beyond the end of the array reads as not rewarded.
        Assert.False(data.HasRestaurantRewarded(4));

        data.SetRestaurantRewarded(1);
        Assert.Equal([1, 0, 1], data.restaurantRewardRecords!);
    }

    [Fact]
    public void An_absent_reward_array_reads_as_not_rewarded_and_chapter_zero_is_never_rewarded()
    {
        var data = new GameData { restaurantRewardRecords = null };

        // The query also replaces the null array, which the next line checks.
        Assert.False(data.HasRestaurantRewarded(1));
        Assert.NotNull(data.restaurantRewardRecords);

        // Zero would map to index -1, so the call is ignored and the array does not grow.
        data.SetRestaurantRewarded(0);
        Assert.False(data.HasRestaurantRewarded(0));
        Assert.Empty(data.restaurantRewardRecords!);
    }
}
