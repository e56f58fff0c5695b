/*
 * Checks the three ways QuestRewards pays out or charges: claiming a quest, refreshing one for
 * rubies, and claiming the chest. The tests rotate first, because the claims and refreshes address
 * quests by their index in activeQuests. They then set counts or rubies, call QuestRewards
 * directly without any panel, and compare the data in memory with the saved files. Refused calls
 * matter as much as accepted ones: they must return false and leave coins, rubies and quests as
 * they were.
 */
using Countertop.Game.Data;
using Countertop.Game.Guidance;

namespace Countertop.Game.Tests.Quests;

/// <summary>A quest's coins, the refresh for rubies, and the chest.</summary>
public sealed class QuestRewardTests
{
    [Fact]
    public void A_claim_writes_the_quest_s_flag_and_the_coins_in_the_same_moment()
    {
        using var game = new QuestGame();
        game.Rotate();
        var quest = game.Quests.activeQuests[0];
        var gold = game.Data.Gold;
        // Refused while the count is below the threshold; the flag and coins may only change once
        // it is reached.
        Assert.False(QuestRewards.ClaimQuest(0));

        quest.count = quest.rewardThreshold;
        Assert.True(QuestRewards.ClaimQuest(0));

        // No frame has passed: both files already hold the claim.
        Assert.Equal(gold + quest.coinReward, game.SavedRecord().gold);
        Assert.Contains("\"isClaimed\":true", File.ReadAllText(game.FilePath(quest.FileName)), StringComparison.Ordinal);
        // A second claim of the same quest is refused and pays nothing more.
        Assert.False(QuestRewards.ClaimQuest(0));
        Assert.Equal(gold + quest.coinReward, game.Data.Gold);
    }

    [Fact]
    public void A_coin_quest_counts_coins_from_another_quest_s_claim()
    {
        using var game = new QuestGame();
        var coins = new CoinQuest { id = 9, tier = 1, assetName = "Coins", messageType = VarloMessageType.OnCoinChange, rewardThreshold = 5000 };
        var serve = new CommonQuest { id = 10, tier = 2, assetName = "Serve", messageType = VarloMessageType.OnFoodServed, rewardThreshold = 1, coinReward = 400 };
        var combo = new CommonQuest { id = 11, tier = 3, assetName = "Combo", messageType = VarloMessageType.OnCombo3, rewardThreshold = 1 };
        // Must be set before the rotation. With one quest per tier the pick is certain, and the
        // serve quest lands at index 1, the one claimed below.
        game.Quests.registerQuests = [coins, serve, combo];
        game.Rotate();

        // One served dish meets the threshold of 1. The claim then adds 400 coins, and that gain
        // reaches the coin quest as a message like any other.
        game.Send(VarloMessageType.OnFoodServed);
        Assert.True(QuestRewards.ClaimQuest(1));

        Assert.Equal(400, coins.count);
    }

    /// <summary>
    /// Exactly 5 rubies are enough: 5 - 5 = 0 and 12 - 5 = 7. With 4 nothing is charged and the
    /// callback runs instead.
    /// </summary>
    [Theory]
    [InlineData(5, 0, true)]
    [InlineData(12, 7, true)]
    [InlineData(4, 4, false)]
    public void A_refresh_costs_five_rubies_and_with_fewer_the_shop_opens_instead(int rubies, int left, bool replaced)
    {
        using var game = new QuestGame();
        game.Rotate();
        game.Data.Ruby = rubies;
        var old = game.Quests.activeQuests[1];
        // Some progress on the old quest, so that its reset to 0 can be seen.
        old.count = 1;
        var shopOpened = false;

        Assert.Equal(replaced, QuestRewards.RefreshWithRubies(1, () => shopOpened = true));

        Assert.Equal(left, game.Data.Ruby);
        Assert.Equal(!replaced, shopOpened);
        var now = game.Quests.activeQuests[1];
        Assert.Equal(replaced, now != old);
        if (replaced)
        {
            Assert.Equal((2, 0, true), (now.tier, now.count, now.isActivated));
            Assert.Equal((0, false), (old.count, old.isActivated));
            Assert.Contains("\"isActivated\":true", File.ReadAllText(game.FilePath(now.FileName)), StringComparison.Ordinal);
            Assert.Contains("\"isActivated\":false", File.ReadAllText(game.FilePath(old.FileName)), StringComparison.Ordinal);
            Assert.Equal(left, game.SavedRecordAfterSave().ruby);
        }
    }

    [Fact]
    public void A_refresh_with_no_other_quest_of_the_tier_costs_nothing_and_changes_nothing()
    {
        using var game = new QuestGame();
        var only = new CommonQuest { id = 1, tier = 1, assetName = "Only", messageType = VarloMessageType.OnFoodServed, rewardThreshold = 9 };
        game.Quests.registerQuests =
        [
            only,
            new CommonQuest { id = 2, tier = 2, assetName = "Two", messageType = VarloMessageType.OnCombo3, rewardThreshold = 9 },
            new CommonQuest { id = 3, tier = 3, assetName = "Three", messageType = VarloMessageType.OnCombo5, rewardThreshold = 9 },
        ];
        game.Rotate();
        // More than the price, so the refusal below can come only from the missing candidate, and
        // the shop has no reason to open.
        game.Data.Ruby = 20;
        var shopOpened = false;

        Assert.False(QuestRewards.CanRefresh(game.Quests, 0));
        Assert.False(QuestRewards.RefreshWithRubies(0, () => shopOpened = true));

        Assert.Equal(20, game.Data.Ruby);
        Assert.False(shopOpened);
        Assert.Same(only, game.Quests.activeQuests[0]);
    }

    [Fact]
    public void The_chest_opens_once_all_three_are_claimed_and_its_contents_and_state_are_saved_together()
    {
        using var game = new QuestGame();
        game.Data.SetLevelState(1, 8, 1);
        game.Rotate();
        for (var i = 0; i < 3; i++)
        {
            // Asked with none, one and two quests claimed, so two out of three is shown not to be
            // enough.
            Assert.False(QuestRewards.CanClaimChest());
            game.Quests.activeQuests[i].count = game.Quests.activeQuests[i].rewardThreshold;
            Assert.True(QuestRewards.ClaimQuest(i));
        }

        Assert.True(QuestRewards.CanClaimChest());
        Assert.True(QuestRewards.ClaimChest());

        // A direct call marks the chest as taken before it returns, along with the saved energy
        // and the single item.
        Assert.True(game.Quests.ClaimState);
        var saved = game.SavedRecord();
        Assert.Equal(QuestRewards.ChestUnlimitedEnergyMinutes * 60, saved.unlimitedEnergyTime);
        Assert.Equal(1, saved.itemStates!.Sum(s => s.quantity));
        Assert.False(QuestRewards.CanClaimChest());
        Assert.False(QuestRewards.ClaimChest());
    }
}
