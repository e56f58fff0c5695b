/*
 * Checks when machines and ingredients open, what their upgrades cost and give, and how the
 * player's tier changes work times and dish values. Each test starts from the record and
 * restaurant data that Loaded provides, sets stars, levels, coins or tier, and compares the
 * controller's answers. Most lookups depend on the current restaurant, so tests that need another
 * one, or none, set currentChapter first.
 */
using Countertop.Game.Data;
using Countertop.Testing.Fakes;
using static Countertop.Game.Tests.PlayerData.PlayerDataFixture;

namespace Countertop.Game.Tests.PlayerData;

/// <summary>Restaurant 1 of the fixture: machine 1001 opens at level 3, ingredient 2001 at 1 and 2002 at 6.</summary>
public sealed class KitchenRulesTests
{
    /// <summary>
    /// The array holds the stars of levels 1, 2, 3 and so on. Two levels won leave the machine of
    /// level 3 shut, and a third opens it. In the last case a star on level 10 alone opens
    /// everything, so the highest level won counts and not the number of wins.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0 }, -1, false, false)]
    [InlineData(new[] { 0 }, 3, true, false)] // the level being started counts too
    [InlineData(new[] { 1, 1 }, -1, false, false)]
    [InlineData(new[] { 1, 1, 1 }, -1, true, false)]
    [InlineData(new[] { 0 }, 6, true, true)]
    [InlineData(new[] { 1, 1, 1, 1, 1, 1, 1, 1, 1, 1 }, -1, true, true)] // every level won: all of it is open
    [InlineData(new[] { 0, 0, 0, 0, 0, 0, 0, 0, 0, 1 }, -1, true, true)]
    public void Machines_and_ingredients_open_with_the_best_level_won_or_the_level_started(
        int[] stars, int currentLevel, bool machineOpen, bool eggOpen)
    {
        var (host, data) = Loaded();
        using var _ = host;
        Stars(data, stars);

        Assert.Equal(machineOpen, data.IsMachineUnlocked(1001, currentLevel));
        Assert.Equal(eggOpen, data.IsIngredientUnlocked(2002, currentLevel));
        Assert.True(data.IsIngredientUnlocked(2001, -1));
        // An unknown id stays locked however high the level is.
        Assert.False(data.IsMachineUnlocked(4242, 99));
    }

    /// <summary>
    /// Level 3 is the top. From there the next value and work time stay at 7 and 6 seconds, and the
    /// prices become 10,000,000 for a machine and 1,000,000 for an ingredient.
    /// </summary>
    [Theory]
    [InlineData(1, 300, 100, 5, 8f, 1)]
    [InlineData(2, 600, 200, 7, 6f, 2)]
    [InlineData(3, 10_000_000, 1_000_000, 7, 6f, 3)]
    [InlineData(4, 10_000_000, 1_000_000, 7, 6f, 3)] // stored as 3
    public void Upgrade_prices_and_next_values_follow_the_level(
        int level, int machineCost, int ingredientCost, int nextValue, float nextWorkTime, int storedLevel)
    {
        var (host, data) = Loaded();
        using var _ = host;

        data.SetMachineLevel(1001, level);
        data.SetIngredientLevel(2001, level);

        Assert.Equal(storedLevel, data.GetMachineLevel(1001));
        Assert.Equal(machineCost, data.GetMachineUpgradeCost(1001));
        Assert.Equal(ingredientCost, data.GetIngredientUpgradeCost(2001));
        Assert.Equal(nextValue, data.GetIngredientUpgradeValue(2001));
        Assert.Equal(nextWorkTime, data.GetMachineNextLevelWorkTime(1001));
    }

    [Fact]
    public void Setting_the_level_of_a_machine_the_record_lacks_adds_it_and_logs()
    {
        var (host, data) = Loaded();
        using var _ = host;

        data.SetMachineLevel(7777, 2);
        data.SetIngredientLevel(8888, 2);

        // The level that was set is kept even for an unknown machine. The log levels differ: an
        // error for the machine, a warning for the ingredient. An ingredient that was never set
        // reads as level 1.
        Assert.Equal(2, data.GetMachineLevel(7777));
        Assert.True(host.Log.Contains(LogLevel.Error, "Cant find this machine, init a new one"));
        Assert.True(host.Log.Contains(LogLevel.Warning, "Cant find this ingredient. init a new one"));
        Assert.Equal(1, data.GetIngredientLevel(9999));
    }

    /// <summary>
    /// At level 1 the machine costs 300 and ingredient 2001 costs 100, so 99 coins pay for nothing
    /// and 150 only for ingredients. Ingredient 2002 is not raised in these cases, so it stays
    /// affordable when 2001 is at level 3. Having exactly the price is enough, also for the price
    /// at the top level.
    /// </summary>
    [Theory]
    [InlineData(99, 1, new int[0], new int[0])]
    [InlineData(150, 1, new int[0], new[] { 2001, 2002 })]
    [InlineData(300, 1, new[] { 1001 }, new[] { 2001, 2002 })]
    [InlineData(999_999, 3, new int[0], new[] { 2002 })]
    [InlineData(1_000_000, 3, new int[0], new[] { 2001, 2002 })]
    [InlineData(10_000_000, 3, new[] { 1001 }, new[] { 2001, 2002 })]
    public void Upgradeable_lists_hold_what_the_coins_can_pay(int gold, int level, int[] machines, int[] ingredients)
    {
        var (host, data) = Loaded();
        using var _ = host;
        data.GetGameData().gold = gold;
        data.SetMachineLevel(1001, level);
        data.SetIngredientLevel(2001, level);

        Assert.Equal(machines, data.GetAllUpgradeableMachines());
        Assert.Equal(ingredients, data.GetAllUpgradeableIngredients());
    }

    // The plan is 1001 to 2, 2001 to 2, 1001 to 3, 2002 to 3.
    [Theory]
    [InlineData(1, 1, 1, 1001, 1001, 2001)]
    [InlineData(2, 1, 1, 2001, 1001, 2001)]
    [InlineData(2, 2, 1, 1001, 1001, 2002)]
    [InlineData(3, 2, 1, 2002, -1, 2002)]
    [InlineData(3, 2, 3, -1, -1, -1)]
    public void Recommendations_walk_the_upgrade_plan(int grill, int bun, int egg, int any, int machine, int ingredient)
    {
        var (host, data) = Loaded();
        using var _ = host;
        data.SetMachineLevel(1001, grill);
        data.SetIngredientLevel(2001, bun);
        data.SetIngredientLevel(2002, egg);

        // With levels 2, 2, 1 the first two steps are done, so the next is 1001 to 3, while the
        // next ingredient step is 2002 to 3. A step counts as done once its level is reached, and
        // -1 means that no step is left.
        Assert.Equal(any, data.GetRecommendUpgradeId());
        Assert.Equal(machine, data.GetRecommendMachineUpgradeId());
        Assert.Equal(ingredient, data.GetRecommendIngredientUpgradeId());
    }

    /// <summary>
    /// Tier -1 shortens the 10 seconds to 7 and lifts a dish of 3 + 4 from 7 to 10; tier 1
    /// stretches the time to 11.5 and leaves the dish at 7. The flag cancels only the change in
    /// work time, as the dish is still worth 10 in the fourth case.
    /// </summary>
    [Theory]
    [InlineData(2, -1, false, 7f, 10)]
    [InlineData(2, 0, false, 10f, 7)]
    [InlineData(2, 1, false, 11.5f, 7)]
    [InlineData(2, -1, true, 10f, 10)]
    [InlineData(2, 1, true, 10f, 7)]
    [InlineData(1, -1, false, 10f, 7)] // the first restaurant always plays at tier 0
    public void A_losing_streak_speeds_machines_and_raises_dish_values_a_winning_one_slows_machines(
        int chapter, int tier, bool ignoreNoobMode, float workTime, int dishValue)
    {
        var (host, data) = Loaded();
        using var _ = host;
        data.currentChapter = chapter;
        data.GetGameData().playerTier = tier;

        // Both restaurants have a 10 s machine and ingredients worth 3 and 4 at level 1.
        int[] dish = chapter == 1 ? [2001, 2002] : [2101, 2102];
        // Compared to four decimals, because the work time is a computed float.
        Assert.Equal(workTime, data.GetMachineWorkTime(chapter == 1 ? 1001 : 1101, ignoreNoobMode), 4);
        Assert.Equal(dishValue, data.GetFoodValue(dish));
    }

    [Fact]
    public void Without_a_current_restaurant_the_lookups_answer_neutral_values()
    {
        var (host, data) = Loaded();
        using var _ = host;
        // With no restaurant chosen even machine 1001 is unknown. Its price is then the top-level
        // one, the recommendation is -1 and the list is empty rather than null, so callers get an
        // answer without an exception.
        data.currentChapter = -1;

        Assert.Null(data.GetMachineName(1001));
        Assert.Equal(0, data.GetMachineCount(1001));
        Assert.Equal(0f, data.GetMachineWorkTime(1001, false));
        Assert.Equal(MachineData.MaxedUpgradePrice, data.GetMachineUpgradeCost(1001));
        Assert.Equal(-1, data.GetRecommendUpgradeId());
        Assert.Empty(data.GetAllUpgradeableMachines());
    }
}
