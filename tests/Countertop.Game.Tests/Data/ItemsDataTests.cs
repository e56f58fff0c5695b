/*
 * Checks the item table: looking up items by id, deciding from the player's stars whether one is
 * unlocked, the random pick and the unlock message. StubProgress stands for the player's stars,
 * and the two nested classes make the random source and the texts predictable. The expected values
 * come from ConfigFixture.Items.
 */
using Countertop.Game.Data;
using Countertop.Testing.Fakes;

namespace Countertop.Game.Tests.Data;

public class ItemsDataTests
{
    private readonly ItemsData table = ConfigFixture.ItemTable();

    [Fact]
    public void Unknown_ids_answer_the_table_defaults()
    {
        Assert.Null(table.GetItemDataById(1));
        Assert.Equal(string.Empty, table.GetItemName(1));
        Assert.Equal(-1, table.GetItemCost(1));
        Assert.False(table.IsItemUnlock(1, new StubProgress()));
        Assert.Equal(20, table.GetItemCost(101000));
        Assert.Equal("Pudding", table.GetItemName(101000));
    }

    [Fact]
    public void Level_one_of_any_restaurant_unlocks_from_the_start_and_later_levels_need_a_star_on_the_level_before()
    {
        var fresh = new StubProgress();
        Assert.True(table.IsItemUnlock(110000, fresh));
        Assert.False(table.IsItemUnlock(101000, fresh));
        // Item 101000 unlocks at 2_3, so one star on level 2 of restaurant 2 is enough.
        Assert.True(table.IsItemUnlock(101000, new StubProgress().Stars(2, 2, 1)));
        Assert.Equal([2, 3], table.GetItemDataById(101000)!.GetUnlockCondition());
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("2")]
    [InlineData("2_x")]
    [InlineData("2_0")]
    public void A_broken_unlock_text_keeps_the_item_locked(string? unlock)
    {
        var data = new GameData();
        Assert.False(new ItemData { unlock = unlock }.IsUnlock(data));
        // Asking GameData for the stars of an unknown level would add it, so the empty list shows
        // that a broken text is turned down before any stars are read.
        Assert.Empty(data.levelStates!);
    }

    [Fact]
    public void The_random_pick_draws_among_unlocked_items_in_table_order()
    {
        var progress = new StubProgress();

        // Only 100000 and 110000 are open to a fresh player, so index 1 gives 110000 and skips the
        // locked 101000 between them. A table without items answers -1.
        Assert.Equal(100000, table.GetRandomItemId(progress, new FixedRandom(0)));
        Assert.Equal(110000, table.GetRandomItemId(progress, new FixedRandom(1)));
        Assert.Equal(-1, new ItemsData().GetRandomItemId(progress, new FixedRandom(0)));
    }

    [Fact]
    public void The_unlock_message_names_the_level_and_the_restaurant()
    {
        var localization = new TableLocalization(new()
        {
            ["item_panel_message"] = "Unlocks at level {0} of {1}",
            ["res_name_2"] = "Sushi Bar",
        });

        // The text 2_3 is split into level 3 and restaurant 2, whose name is looked up as
        // res_name_2. An unknown item gives null and no message.
        Assert.Equal("Unlocks at level 3 of Sushi Bar", table.GetItemUnlockMessage(101000, localization));
        Assert.Null(table.GetItemUnlockMessage(5, localization));
    }

    private sealed class FixedRandom(int index) : Countertop.Engine.Platform.IRandomSource
    {
        public float Range(float min, float max) => min;

        /// <summary>
        /// The upper bound is exclusive, as the cut to max - 1 shows: index 1 in a range from 0 to
        /// 2 gives 1, and index 5 would give 1 too.
        /// </summary>
        public int Range(int min, int max) => Math.Min(min + index, max - 1);
    }

    private sealed class TableLocalization(Dictionary<string, string> texts) : Countertop.Engine.Platform.ILocalization
    {
        public string CurrentLanguage { get; set; } = "en";

        public IReadOnlyList<string> Languages { get; } = ["en"];

        public string? Find(string key) => texts.GetValueOrDefault(key);

        /// <summary>
        /// A missing key comes back as the text itself, while Find answers null, so a test can see
        /// which key was asked for.
        /// </summary>
        public string Get(string key) => texts.GetValueOrDefault(key) ?? key;

        /// <summary>
        /// The invariant culture keeps the result the same whatever the machine's regional settings
        /// are.
        /// </summary>
        public string Format(string key, params object[] args) =>
            string.Format(System.Globalization.CultureInfo.InvariantCulture, Get(key), args);
    }
}
