/*
 * Checks the lookups of RestaurantData: machines and ingredients by id, their values at the
 * current and next upgrade level, and the upgrade the shop plan recommends. The restaurant comes
 * from a shared JSON fixture, and StubProgress supplies the levels the player has reached. Levels
 * start at 1, so a lookup has to turn them into array positions. Unknown ids and finished upgrades
 * give neutral or very high values instead of failing.
 */
using Countertop.Engine.Json;
using Countertop.Game.Data;

namespace Countertop.Game.Tests.Data;

public class RestaurantDataTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so a test may change its restaurant
    /// without affecting the others.
    /// </summary>
    private readonly RestaurantData cafe = JsonRecord.FromJson<RestaurantData>(ConfigFixture.Restaurant1);

    [Fact]
    public void A_text_without_optional_keys_takes_the_defaults()
    {
        var restaurant = JsonRecord.FromJson<RestaurantData>("{\"id\":4}");

        Assert.Equal(15, restaurant.keyRequired);
        Assert.Equal("Breakfast Cafe", restaurant.restaurantName);
        Assert.Equal("Restaurant1", restaurant.sceneName);
        Assert.Equal(string.Empty, restaurant.shopUpgradeProgress);
        // The machine list stays null when the key is absent, so GetMachine has to cope with null,
        // and a restaurant without a plan recommends -1.
        Assert.Null(restaurant.machines);
        Assert.Null(restaurant.GetMachine(1001));
        Assert.Equal(-1, restaurant.GetRecommendUpgradeId(new StubProgress()));
    }

    [Fact]
    public void A_machine_takes_its_defaults_from_a_text_that_names_only_some_keys()
    {
        var grill = cafe.GetMachine(1001)!;

        Assert.Equal((1, 1), (grill.level, grill.unlock));
        Assert.Equal([1, 2, 3], grill.machineCounts!);
        Assert.True(cafe.IsMachineId(1001));
        Assert.False(cafe.IsMachineId(2001));
        Assert.Equal("Grill", cafe.GetMachineName(1001));
        Assert.Equal("Bun", cafe.GetIngredientName(2001));
    }

    /// <summary>
    /// Level 3 is the last one: the next count and next work time repeat the current ones, and the
    /// price becomes 10,000,000. At level 1 the machine goes from 10 to 8 seconds for 300.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 2, 10f, 8f, 300)]
    [InlineData(2, 2, 3, 8f, 6f, 600)]
    [InlineData(3, 3, 3, 6f, 6f, 10_000_000)]
    public void Machine_lookups_follow_its_upgrade_level(int level, int count, int nextCount, float work, float nextWork, int price)
    {
        var progress = new StubProgress().Machine(1001, level);

        Assert.Equal(count, cafe.GetMachineCount(1001, progress));
        Assert.Equal(nextCount, cafe.GetNextLevelMachineCount(1001, progress));
        Assert.Equal(work, cafe.GetWorkTime(1001, progress));
        Assert.Equal(nextWork, cafe.GetNextLevelWorkTime(1001, progress));
        Assert.Equal(price, cafe.GetMachineUpgradeCost(1001, progress));
    }

    /// <summary>
    /// Ingredients follow the same pattern, but a fully upgraded one costs 1,000,000, not the
    /// 10,000,000 used for machines.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 4, 100)]
    [InlineData(2, 4, 5, 200)]
    [InlineData(3, 5, 5, 1_000_000)]
    public void Ingredient_lookups_follow_its_upgrade_level(int level, int gold, int nextGold, int price)
    {
        var progress = new StubProgress().Ingredient(2001, level);

        Assert.Equal(gold, cafe.GetCurrentIngredientValue(2001, progress));
        Assert.Equal(nextGold, cafe.GetUpgradeIngredientValue(2001, progress));
        Assert.Equal(price, cafe.GetIngredientUpgradeCost(2001, progress));
    }

    [Fact]
    public void Unlock_levels_compare_with_the_highest_level_reached()
    {
        // The unlock level is inclusive: the egg is still locked at level 2 and opens at exactly
        // 3.
        var egg = cafe.GetIngredient(2002)!;

        Assert.False(egg.IsUnlocked(2));
        Assert.True(egg.IsUnlocked(3));
        Assert.True(cafe.GetMachine(1001)!.IsUnlocked(1));
    }

    [Fact]
    public void Lookups_of_ids_the_restaurant_lacks_answer_neutral_values()
    {
        var progress = new StubProgress();

        Assert.Null(cafe.GetMachineName(42));
        Assert.Equal(0, cafe.GetMachineCount(42, progress));
        Assert.Equal(0f, cafe.GetWorkTime(42, progress));
        // An unknown id is priced like a finished upgrade, while its counts, times and values come
        // back as zero.
        Assert.Equal(10_000_000, cafe.GetMachineUpgradeCost(42, progress));
        Assert.Equal(1_000_000, cafe.GetIngredientUpgradeCost(42, progress));
        Assert.Equal(0, cafe.GetCurrentIngredientValue(42, progress));
    }

    /// <summary>
    /// The rows fit a plan that takes 1001 to level 2, then 2001 to 2, then 1001 to 3. In the
    /// second row the overall pick is therefore 2001, while the machine-only search passes over it
    /// and finds 1001 again. Once nothing of the wanted kind is below its target, the answer is -1.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1001, 1001, 2001)]
    [InlineData(2, 1, 2001, 1001, 2001)]
    [InlineData(2, 2, 1001, 1001, -1)]
    [InlineData(3, 2, -1, -1, -1)]
    public void The_upgrade_plan_recommends_the_first_entry_below_its_target(
        int grillLevel, int bunLevel, int any, int machineOnly, int ingredientOnly)
    {
        var progress = new StubProgress().Machine(1001, grillLevel).Ingredient(2001, bunLevel);

        Assert.Equal(any, cafe.GetRecommendUpgradeId(progress));
        Assert.Equal(machineOnly, cafe.GetRecommendMachineUpgradeId(progress));
        Assert.Equal(ingredientOnly, cafe.GetRecommendIngredientUpgradeId(progress));
    }

    [Fact]
    public void A_plan_whose_machines_are_all_reached_recommends_no_machine()
    {
        var restaurant = JsonRecord.FromJson<RestaurantData>(ConfigFixture.Restaurant1);
        // A plan is a list of id_target entries joined by dashes, read from left to right. Machine
        // 1001 already stands at its target of 2, which leaves 2001 as the single open step.
        restaurant.shopUpgradeProgress = "1001_2-2001_2";
        var progress = new StubProgress().Machine(1001, 2).Ingredient(2001, 1);

        Assert.Equal(2001, restaurant.GetRecommendUpgradeId(progress));
        Assert.Equal(-1, restaurant.GetRecommendMachineUpgradeId(progress));
    }

    [Fact]
    public void A_plan_with_a_broken_entry_skips_only_that_entry()
    {
        // The first entry has no numeric id and the second has no target, so both are dropped.
        // Ingredient 2001 is at the stub's default level 1, below its target of 2, and is
        // recommended.
        var restaurant = new RestaurantData { shopUpgradeProgress = "x_2-1001-2001_2" };
        Assert.Equal(2001, restaurant.GetRecommendUpgradeId(new StubProgress()));
        Assert.Equal([new UpgradePlan.Step(2001, 2)], UpgradePlan.Parse("x_2-1001-2001_2"));
    }
}
