/*
 * Checks how quests count what reaches them as messages. The theory builds a quest by name through
 * Make, subscribes it, sends it a row of payloads and compares the final count. The later tests
 * swap one part of that path for the real thing: the player's data sends the coin and item
 * messages itself, and a played level sends the win. Two more tests look at a quest without any
 * message, at its unlock requirement and at its texts.
 */
using Countertop.Game.Data;
using Countertop.Game.Guidance;

namespace Countertop.Game.Tests.Quests;

/// <summary>Each quest kind counting the bus messages of its kind.</summary>
public sealed class QuestKindTests
{
    /// <summary>
    /// A row holds the name Make understands, the payloads to send in order, and the count expected
    /// after the last. In "level no burned", [0, 2, 0, 0] is refused for its 2, while [1, 0, 5, 5]
    /// counts whatever the last two values are, so the total is 1. In "upgrade to top", two of the
    /// three messages count, the ones starting with 3.
    /// </summary>
    public static TheoryData<string, object[][], int> Counting => new()
    {
        // Coins gained add up; coins spent are ignored.
        { "coins", [[300], [-100], [400]], 700 },
        { "common", [[], [7], []], 3 },
        { "level any", [[0, 2, 1, 1], [3, 0, 0, 0]], 2 },
        { "level no burned", [[0, 2, 0, 0], [1, 0, 5, 5]], 1 },
        { "level no thrown", [[0, 0, 1, 0], [1, 4, 0, 2]], 1 },
        { "level no unserved", [[0, 0, 0, 2], [1, 3, 3, 0]], 1 },
        { "level mastered", [[2, 0, 0, 0], [3, 5, 5, 5]], 1 },
        { "level unknown type", [[3, 0, 0, 0]], 0 },
        { "item", [[(int)ItemType.Double_Coin], [(int)ItemType.Anti_OverCook]], 1 },
        { "upgrade coins", [[2, 1500], [3, 4000]], 5500 },
        { "upgrade to top", [[2, 1500], [3, 4000], [3, 9000]], 2 },
    };

    [Theory]
    [MemberData(nameof(Counting))]
    public void A_subscribed_quest_counts_what_its_kind_accepts(string kind, object[][] messages, int expected)
    {
        using var game = new QuestGame();
        var quest = Make(kind);
        // Messages sent before this call would be missed, so the subscription comes ahead of the
        // loop.
        quest.Register();

        foreach (var data in messages)
        {
            game.Send(quest.messageType, data);
        }

        Assert.Equal(expected, quest.count);
    }

    [Fact]
    public void The_game_s_own_senders_reach_the_quests_and_progress_reads_count_of_threshold()
    {
        using var game = new QuestGame();
        var coins = new CoinQuest { messageType = VarloMessageType.OnCoinChange, rewardThreshold = 500 };
        var item = new ItemQuest { messageType = VarloMessageType.OnUseItem, itemType = ItemType.Anti_OverCook, rewardThreshold = 5 };
        coins.Register();
        item.Register();
        Assert.Equal("0/5", item.Progress);

        // The Gold setter and UseItem send the messages here. The loss of 100 is not taken off:
        // 300 + 400 gives 700, not the net 600.
        game.Data.Gold += 300;
        game.Data.Gold -= 100;
        game.Data.Gold += 400;
        game.Data.AddItem((int)ItemType.Anti_OverCook, 3);
        game.Data.UseItem((int)ItemType.Anti_OverCook, 1);
        // A different booster from the quest's, so the item count stays at 1.
        game.Data.UseItem((int)ItemType.Double_Coin, 1);

        // The count runs on past the threshold of 500, and from there Progress reads "Completed"
        // instead of a fraction.
        Assert.Equal(700, coins.count);
        Assert.True(coins.IsCompleted());
        Assert.Equal("Completed", coins.Progress);
        Assert.Equal("1/5", item.Progress);

        // Once unsubscribed nothing counts.
        coins.UnRegister();
        game.Data.Gold += 50;
        Assert.Equal(700, coins.count);
    }

    [Fact]
    public void An_item_quest_is_offered_only_once_its_booster_is_unlocked()
    {
        using var game = new QuestGame();
        var quest = new ItemQuest { itemType = ItemType.Anti_OverCook };
        Assert.False(quest.MeetUnlockRequirement());

        // The no-burn booster opens with level 7 of the cafe: the level before it won.
        game.Data.SetLevelState(1, 6, 1);
        Assert.True(quest.MeetUnlockRequirement());
    }

    [Fact]
    public void Description_and_name_fall_back_to_the_definition_s_texts_with_the_threshold_in_place()
    {
        using var game = new QuestGame();
        // The two keys name no text, which sends Name and Description to the default texts; the
        // {0} is then filled with the threshold of 30.
        var quest = new CommonQuest
        {
            nameKey = "quest_name_none",
            defaultName = "Daily serve",
            descriptionKey = "quest_des_none",
            description = "Serve {0} dishes",
            rewardThreshold = 30,
        };

        Assert.Equal("Daily serve", quest.Name);
        Assert.Equal("Serve 30 dishes", quest.Description);
    }

    [Fact]
    public void A_won_level_counts_for_an_active_level_quest()
    {
        using var game = new Level.CafeGame();
        var quest = new LevelQuest { messageType = VarloMessageType.OnWinGame, questType = LevelQuest.AnyWin, rewardThreshold = 3 };
        quest.Register();

        game.Play(1);
        // The bot plays the level to its result panel, and the wait fails if that takes more than
        // 200 seconds.
        game.Bot.RunUntil(() => game.IsResultShown, 200f, "the result of level 1-1");

        Assert.True(game.WinPanel.GameObject.ActiveSelf);
        Assert.Equal(1, quest.count);
    }

    /// <summary>
    /// An unknown name throws, so a misspelt row fails instead of passing with a count of 0.
    /// Thresholds are left unset because the theory reads only the count. The questType of 9 stands
    /// for a value no level rule accepts.
    /// </summary>
    private static Quest Make(string kind) => kind switch
    {
        "coins" => new CoinQuest { messageType = VarloMessageType.OnCoinChange },
        "common" => new CommonQuest { messageType = VarloMessageType.OnCombo3 },
        "level any" => new LevelQuest { messageType = VarloMessageType.OnWinGame, questType = LevelQuest.AnyWin },
        "level no burned" => new LevelQuest { messageType = VarloMessageType.OnWinGame, questType = LevelQuest.NoBurnedFood },
        "level no thrown" => new LevelQuest { messageType = VarloMessageType.OnWinGame, questType = LevelQuest.NoThrownFood },
        "level no unserved" => new LevelQuest { messageType = VarloMessageType.OnWinGame, questType = LevelQuest.NoUnservedCustomer },
        "level mastered" => new LevelQuest { messageType = VarloMessageType.OnWinGame, questType = LevelQuest.MasteredLevel },
        "level unknown type" => new LevelQuest { messageType = VarloMessageType.OnWinGame, questType = 9 },
        "item" => new ItemQuest { messageType = VarloMessageType.OnUseItem, itemType = ItemType.Anti_OverCook },
        "upgrade coins" => new UpgradeQuest { messageType = VarloMessageType.OnUpgradeMachine },
        "upgrade to top" => new UpgradeQuest { messageType = VarloMessageType.OnUpgradeIngredient, isLevelQuest = true },
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };
}
