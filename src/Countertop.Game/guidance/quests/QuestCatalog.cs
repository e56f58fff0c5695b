/*
 * Builds the quest objects that QuestController filters by tier and draws from. Create makes new
 * instances on each call, so counts start at zero and nothing is shared between sets. The small
 * helpers choose the Quest subclass and set the field that steers its counting rule, then Define
 * fills in what all kinds have in common.
 */
using Countertop.Game.Data;

namespace Countertop.Game.Guidance;

/// <summary>
/// The daily quests of the game: the definitions the quest controller rotates, three tiers of growing effort
/// and reward. Each tier holds several quests that need nothing unlocked, so a renewal always finds one and a
/// refresh always has another to offer; booster quests join once their booster is unlocked.
/// </summary>
public static class QuestCatalog
{
    /// <summary>A fresh set of the quest assets, in their order; one set per run.</summary>
    public static List<Quest> Create() =>
    [
        Common(101, 1, "Daily serve", VarloMessageType.OnFoodServed, 30, 300, "Serve", "Serve {0} dishes"),
        new CoinQuest().Define(102, 1, "Daily coins", VarloMessageType.OnCoinChange, 1500, 250, "Coin collector", "Earn {0} coins"),
        Common(103, 1, "Daily hearts", VarloMessageType.OnHeartReceived, 15, 250, "Warm welcome", "Collect {0} hearts from happy customers"),
        Level(104, 1, "Daily wins", LevelQuest.AnyWin, 3, 300, "On a roll", "Win {0} levels"),

        Common(201, 2, "Combo three", VarloMessageType.OnCombo3, 10, 500, "Quick hands", "Make {0} combos of 3"),
        Level(202, 2, "No burned food", LevelQuest.NoBurnedFood, 3, 500, "Nothing burned", "Win {0} levels without burning any food"),
        Level(203, 2, "Happy guests", LevelQuest.NoUnservedCustomer, 3, 500, "Nobody waits", "Win {0} levels without a customer leaving"),
        Item(204, 2, "Use anti burn", ItemType.Anti_OverCook, 2, 600, "Cool kitchen", "Use the no-burn booster {0} times"),
        Common(205, 2, "Orders done", VarloMessageType.OnOrderCompleted, 25, 450, "Full tables", "Complete {0} orders"),

        Upgrade(301, 3, "Machine spender", VarloMessageType.OnUpgradeMachine, false, 3000, 800, "Kitchen investor", "Spend {0} coins on machine upgrades"),
        Common(302, 3, "Combo five", VarloMessageType.OnCombo5, 5, 900, "Combo master", "Make {0} combos of 5"),
        Level(303, 3, "Master chef", LevelQuest.MasteredLevel, 2, 1000, "Master chef", "Win {0} levels that already have three stars"),
        Level(304, 3, "Spotless kitchen", LevelQuest.NoThrownFood, 4, 800, "Zero waste", "Win {0} levels without throwing food away"),
        Item(305, 3, "Use double coins", ItemType.Double_Coin, 2, 900, "Gold rush", "Use the double-coin booster {0} times"),
        Upgrade(306, 3, "Top machine", VarloMessageType.OnUpgradeMachine, true, 1, 1000, "Best equipment", "Upgrade {0} machine to level 3"),
        Upgrade(307, 3, "Ingredient spender", VarloMessageType.OnUpgradeIngredient, false, 2000, 800, "Fresh produce", "Spend {0} coins on ingredient upgrades"),
    ];

    /// <summary>
    /// CommonQuest adds one per message whatever it holds, so the threshold is a number of
    /// messages: quest 101 completes on the 30th OnFoodServed.
    /// </summary>
    private static Quest Common(int id, int tier, string asset, VarloMessageType kind, int threshold, int coins, string name, string description) =>
        new CommonQuest().Define(id, tier, asset, kind, threshold, coins, name, description);

    /// <summary>
    /// Listens to wins only; questType chooses the test on the win message. With NoBurnedFood and a
    /// threshold of 3, a win with burned food adds nothing but does not reset the count.
    /// </summary>
    private static Quest Level(int id, int tier, string asset, int questType, int threshold, int coins, string name, string description) =>
        new LevelQuest { questType = questType }.Define(id, tier, asset, VarloMessageType.OnWinGame, threshold, coins, name, description);

    /// <summary>
    /// The item decides both which OnUseItem messages count and whether the quest may be offered at
    /// all.
    /// </summary>
    private static Quest Item(int id, int tier, string asset, ItemType item, int threshold, int coins, string name, string description) =>
        new ItemQuest { itemType = item }.Define(id, tier, asset, VarloMessageType.OnUseItem, threshold, coins, name, description);

    /// <summary>
    /// Going by the descriptions, topLevel changes the threshold's unit: coins spent when false
    /// (3000 in quest 301), machines raised to level 3 when true (1 in quest 306).
    /// </summary>
    private static Quest Upgrade(int id, int tier, string asset, VarloMessageType kind, bool topLevel, int threshold, int coins, string name, string description) =>
        new UpgradeQuest { isLevelQuest = topLevel }.Define(id, tier, asset, kind, threshold, coins, name, description);

    /// <summary>
    /// Returns the same object typed as Quest, so fields of a subclass must be set before this
    /// call.
    /// </summary>
    private static Quest Define(this Quest quest, int id, int tier, string asset, VarloMessageType kind, int threshold, int coins, string name, string description)
    {
        // Keep ids unique: the controller excludes the replaced quest and those already picked by
        // id, and the text keys are built from it.
        quest.id = id;
        // The rotation picks for tiers 1 to 3 only; a quest with another tier would never be
        // drawn.
        quest.tier = tier;
        // The save file's name comes from this: "Daily serve" becomes "Daily_serve.quest". A
        // changed name leaves saved progress behind, and a repeated one makes two quests share a
        // file.
        quest.assetName = asset;
        quest.messageType = kind;
        quest.rewardThreshold = threshold;
        quest.coinReward = coins;
        quest.nameKey = "quest_name_" + id;
        quest.defaultName = name;
        // For id 101 the key is "quest_des_101"; the text given here shows only when the lookup
        // finds none. Either way {0} becomes the threshold.
        quest.descriptionKey = "quest_des_" + id;
        quest.description = description;
        return quest;
    }
}
