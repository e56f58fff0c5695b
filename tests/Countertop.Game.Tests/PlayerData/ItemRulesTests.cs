/*
 * Checks the rules for kitchen items: using them, unlocking them, looking them up in the item
 * table and claiming the free unit. Each test hands Loaded a callback that sets the small table
 * below as the item_config text, so ids, costs and unlock levels are known. Quantities, stars and
 * claims belong to the player's record, while names, costs and unlock levels come from the table.
 */
using Countertop.Engine.Platform.Local;
using Countertop.Game.Data;
using static Countertop.Game.Tests.PlayerData.PlayerDataFixture;

namespace Countertop.Game.Tests.PlayerData;

public sealed class ItemRulesTests
{
    /// <summary>
    /// An unlock of "1_4" means level 4 of restaurant 1. Id 100100 appears twice on purpose, with
    /// costs 40 and 41, to show that the list of ids names it once.
    /// </summary>
    private const string Items = """
        {"items":[{"id":100100,"itemName":"Add Customers","unlock":"1_1","cost":40},
                  {"id":100000,"itemName":"Anti Overcook","unlock":"1_4","cost":15},
                  {"id":101000,"itemName":"Pudding","unlock":"2_3","cost":12},
                  {"id":100100,"itemName":"Add Customers again","unlock":"1_1","cost":41}]}
        """;

    private sealed class UseSpy : IMessageHandle
    {
        public List<int> Used { get; } = [];

        public void Handle(Message message) => Used.Add((int)message.data[0]);
    }

    /// <summary>
    /// Using 3 of 2 leaves 0 and not -1; using 3 of 5 leaves 2.
    /// </summary>
    [Theory]
    [InlineData(100000, 2, 3, 0)]
    [InlineData(100000, 5, 3, 2)]
    [InlineData(424242, 0, 1, 0)] // an item the record lacks: nothing changes, the bus still hears of it
    public void Using_an_item_floors_its_quantity_at_zero_and_always_tells_the_bus(int itemId, int owned, int used, int left)
    {
        var (host, data) = Loaded(texts: h => h.Texts.Set("item_config", Items));
        using var _ = host;
        var spy = new UseSpy();
        MessageManager.Instance!.AddSubcriber(VarloMessageType.OnUseItem, spy);
        // Adding is skipped at zero so that the record really has no entry for 424242.
        if (owned > 0)
        {
            data.AddItem(itemId, owned);
        }

        data.UseItem(itemId, used);

        Assert.Equal(left, data.GetItemQuantity(itemId));
        Assert.Equal([itemId], spy.Used);
    }

    /// <summary>
    /// Item 100000 unlocks at 1_4, so the stars of level 1-3 decide. Item 101000 unlocks at 2_3 and
    /// looks to level 2-2, which has no star here. An id missing from the table stays locked.
    /// </summary>
    [Theory]
    [InlineData(100100, 0, true)] // level 1 of a restaurant: from the start
    [InlineData(100000, 0, false)]
    [InlineData(100000, 1, true)] // level 3 of restaurant 1 has a star
    [InlineData(101000, 1, false)]
    [InlineData(999999, 1, false)]
    public void An_item_unlocks_once_the_level_before_its_unlock_level_has_a_star(int itemId, int starsOfLevel3, bool unlocked)
    {
        var (host, data) = Loaded(texts: h => h.Texts.Set("item_config", Items));
        using var _ = host;
        data.SetLevelState(1, 3, starsOfLevel3);

        Assert.Equal(unlocked, data.IsItemUnlocked(itemId));
    }

    [Fact]
    public void The_item_table_lookups_answer_defaults_for_unknown_ids()
    {
        var (host, data) = Loaded(texts: h => h.Texts.Set("item_config", Items));
        using var _ = host;

        // The ids keep the order of the table, without the repeated one.
        Assert.Equal([100100, 100000, 101000], data.GetAllItemIds());
        Assert.Equal(15, data.GetItemCost(100000));
        Assert.Equal(-1, data.GetItemCost(7));
        Assert.Equal(string.Empty, data.GetItemName(7));
        Assert.Null(data.GetItemDataById(7));
        Assert.Null(data.GetItemUnlockMessage(7));
        // An unknown id answers as already claimed, so it is never offered as free.
        Assert.True(data.HasClaimFree(7));
        Assert.Equal(100100, data.GetRandomItemId());
    }

    [Fact]
    public void The_unlock_message_names_the_level_and_the_localised_restaurant()
    {
        var (host, data) = Loaded(texts: h => h.Texts.Set("item_config", Items));
        using var _ = host;
        ((LocalizationTable)host.Services.Localization).Add("English", new Dictionary<string, string>
        {
            ["item_panel_message"] = "Unlocks at level {0} of {1}",
            ["res_name_2"] = "the Diner",
        });

        // The unlock "2_3" supplies both parts: 3 fills {0}, and restaurant 2 picks the text
        // res_name_2 for {1}.
        Assert.Equal("Unlocks at level 3 of the Diner", data.GetItemUnlockMessage(101000));
    }

    [Fact]
    public void The_free_unit_is_claimed_once()
    {
        var (host, data) = Loaded(texts: h => h.Texts.Set("item_config", Items));
        using var _ = host;

        Assert.False(data.HasClaimFree(100000));
        data.ClaimFree(100000);
        Assert.True(data.HasClaimFree(100000));
    }
}
