/*
 * Checks how UpdateGameData brings a saved record in line with the configuration. Null entries and
 * repeated levels are removed first. If the configuration then has more entries than the record,
 * the list is rebuilt in configuration order: saved values are matched by id, new entries get
 * their starting values and unconfigured ones are dropped. Otherwise the saved list is kept, even
 * if its ids are unknown. Items, machines, ingredients and levels are handled separately, so tests
 * pass empty arrays for the kinds they leave out.
 */
using Countertop.Game.Data;

namespace Countertop.Game.Tests.Data;

public class GameDataMergeTests
{
    private static readonly RestaurantData[] NoRestaurants = [];
    private static readonly LevelData[] NoLevels = [];

    /// <summary>
    /// The order of the ids matters, as a rebuilt list follows it.
    /// </summary>
    private static ItemsData ItemsWith(params int[] ids) =>
        new() { items = [.. ids.Select(id => new ItemData { id = id })] };

    [Fact]
    public void A_new_configured_item_is_added_in_configuration_order_and_saved_ones_keep_their_counts()
    {
        // Three saved against four configured, so the list is rebuilt: 2, 1, 4 becomes 1, 2, 3, 4,
        // and only item 3 starts at zero.
        var data = new GameData
        {
            itemStates = [new ItemState(2, 7), new ItemState(1, 3) { hasClaimFree = true }, new ItemState(4, 1)],
        };

        data.UpdateGameData(ItemsWith(1, 2, 3, 4), NoRestaurants, NoLevels);

        Assert.Equal([(1, 3, true), (2, 7, false), (3, 0, false), (4, 1, false)],
            data.itemStates!.Select(s => (s.id, s.quantity, s.hasClaimFree)));
    }

    [Fact]
    public void Items_stay_as_saved_when_the_configuration_has_no_more_of_them()
    {
        // Three saved and three configured, so nothing is rebuilt. Only the counts are compared:
        // 7, 8 and 9 stay and 1, 2 and 3 are not added, though no id matches.
        var saved = new List<ItemState> { new(7, 1), new(8, 2), new(9, 3) };
        var data = new GameData { itemStates = saved };

        data.UpdateGameData(ItemsWith(1, 2, 3), NoRestaurants, NoLevels);

        Assert.Equal([(7, 1), (8, 2), (9, 3)], data.itemStates!.Select(s => (s.id, s.quantity)));
    }

    [Fact]
    public void Of_two_saved_states_with_the_same_id_the_last_wins_and_unconfigured_ones_are_dropped()
    {
        // Duplicates and unknown ids count towards the size: these are three states, and it takes
        // four configured items to start the rebuild that drops 99 and settles item 1 on 6.
        var data = new GameData { itemStates = [new ItemState(1, 5), new ItemState(1, 6), new ItemState(99, 9)] };

        data.UpdateGameData(ItemsWith(1, 2, 3, 4), NoRestaurants, NoLevels);

        Assert.Equal([(1, 6), (2, 0), (3, 0), (4, 0)], data.itemStates!.Select(s => (s.id, s.quantity)));
    }

    [Fact]
    public void New_machines_and_ingredients_start_at_their_configured_levels()
    {
        // One of two machines and two of three ingredients are saved, so both lists are rebuilt.
        // Saved levels win over configured ones: 2002 stays at 3 though it is configured at 2.
        var data = new GameData
        {
            machineStates = [new MachineState(1001, 3)],
            ingredientStates = [new IngredientState(2002, 3), new IngredientState(2001, 2)],
        };

        data.UpdateGameData(ConfigFixture.ItemTable(), ConfigFixture.Restaurants(), NoLevels);

        Assert.Equal([(1001, 3), (1101, 2)], data.machineStates!.Select(s => (s.id, s.level)));
        Assert.Equal([(2001, 2), (2002, 3), (2101, 1)], data.ingredientStates!.Select(s => (s.id, s.level)));
    }

    [Fact]
    public void A_level_saved_twice_keeps_only_its_first_state()
    {
        // The rule is the reverse of the one for items: here the first state wins, so level 1_2
        // keeps 2 and not 3. The repeat goes before the sizes are compared, which leaves two
        // states against three level records, and 2_1 is added.
        var data = new GameData
        {
            levelStates = [new LevelState(1, 2) { level = 2 }, new LevelState(1, 1) { level = 1 }, new LevelState(1, 2) { level = 3 }],
        };

        data.UpdateGameData(ConfigFixture.ItemTable(), ConfigFixture.Restaurants(), ConfigFixture.Levels());

        Assert.Equal([(1, 1, 1), (1, 2, 2), (2, 1, 0)], data.levelStates!.Select(s => (s.chapterId, s.id, s.level)));
    }

    [Fact]
    public void Levels_stay_as_saved_when_the_record_holds_more_than_there_are_level_records()
    {
        // Even with the repeated 5_2 removed, three states stand against two level records, so the
        // list is not rebuilt and chapters 5 and 6 stay. Repeats are therefore dropped whether or
        // not a rebuild follows.
        var data = new GameData
        {
            levelStates = [new LevelState(5, 1) { level = 1 }, new LevelState(5, 2), new LevelState(5, 2), new LevelState(6, 1)],
        };

        data.UpdateGameData(ConfigFixture.ItemTable(), ConfigFixture.Restaurants(), [ConfigFixture.Level(1, 1), ConfigFixture.Level(1, 2)]);

        Assert.Equal([(5, 1, 1), (5, 2, 0), (6, 1, 0)], data.levelStates!.Select(s => (s.chapterId, s.id, s.level)));
    }

    [Fact]
    public void A_level_with_the_same_id_in_another_chapter_is_not_taken_for_it()
    {
        // Levels are matched by chapter and id together. Matching by id alone would give the 3
        // stars of 2_2 to 1_2. As 2_2 is not configured, its stars go in the rebuild.
        var data = new GameData { levelStates = [new LevelState(2, 2) { level = 3 }] };

        data.UpdateGameData(ConfigFixture.ItemTable(), NoRestaurants, ConfigFixture.Levels());

        Assert.Equal([(1, 1, 0), (1, 2, 0), (2, 1, 0)], data.levelStates!.Select(s => (s.chapterId, s.id, s.level)));
    }

    [Fact]
    public void Nulls_in_a_damaged_record_are_read_as_empty_and_the_rest_is_left_alone()
    {
        // The null machine must go before sizes are compared: with it there would be two entries
        // against two configured machines, and 1101 would not be added.
        var data = new GameData
        {
            gold = 42,
            itemStates = null,
            machineStates = [null!, new MachineState(1001, 2)],
            levelStates = null,
            restaurantRewardRecords = null,
            completedTutorials = null,
            gameResultRecords = [5, 0],
        };

        data.UpdateGameData(ConfigFixture.ItemTable(), ConfigFixture.Restaurants(), ConfigFixture.Levels());

        Assert.Equal(4, data.itemStates!.Count);
        Assert.Equal([(1001, 2), (1101, 2)], data.machineStates!.Select(s => (s.id, s.level)));
        Assert.Equal(3, data.levelStates!.Count);
        Assert.Empty(data.restaurantRewardRecords!);
        Assert.Empty(data.completedTutorials!);
        Assert.Equal(42, data.gold);
        // The result list is not brought to the five entries a new player has; it stays as it was
        // saved.
        Assert.Equal([5, 0], data.gameResultRecords!);
    }
}
