using Countertop.Game.Data;
using Countertop.Game.Menu;

namespace Countertop.Game.Guidance;

/// <summary>
/// The rewards of the daily quests, carried out by the quest panels: a quest's coins, replacing a quest for
/// rubies or a video, and the chest of a period whose three quests are all claimed.
/// </summary>
public static class QuestRewards
{
    public const int RefreshRubyCost = 5;
    public const int ChestUnlimitedEnergyMinutes = 30;

    /// <summary>
    /// Claims a complete quest for its coins. The quest's claimed flag and the coins reach the disk together, so
    /// quitting at any moment neither loses the coins nor lets the quest be claimed twice. False when the quest
    /// is not claimable.
    /// </summary>
    public static bool ClaimQuest(int index)
    {
        if (QuestController.Instance is not { } quests || DataController.Instance is not { HasGameData: true } data
            || index < 0 || index >= quests.activeQuests.Count)
        {
            return false;
        }

        var quest = quests.activeQuests[index];
        if (quest.isClaimed || !quest.IsCompleted())
        {
            return false;
        }

        quests.ClaimQuest(index);
        data.Gold += quest.coinReward;
        data.SaveDataNow(true);
        return true;
    }

    /// <summary>
    /// Replaces a quest that is neither complete nor claimed for 5 rubies. With fewer rubies the shop's rubies
    /// are offered instead (<paramref name="openShop"/>); with no other quest of the tier nothing is taken.
    /// True when the quest was replaced.
    /// </summary>
    public static bool RefreshWithRubies(int index, Action? openShop)
    {
        if (QuestController.Instance is not { } quests || DataController.Instance is not { HasGameData: true } data
            || !CanRefresh(quests, index))
        {
            return false;
        }

        if (data.Ruby < RefreshRubyCost)
        {
            openShop?.Invoke();
            return false;
        }

        data.Ruby -= RefreshRubyCost;
        data.SaveData(true);
        return quests.RenewQuest(index);
    }

    /// <summary>Whether the quest at <paramref name="index"/> may be replaced: open, and with another quest of its tier.</summary>
    public static bool CanRefresh(QuestController quests, int index)
    {
        ArgumentNullException.ThrowIfNull(quests);
        if (!quests.CanRenewQuest(index))
        {
            return false;
        }

        var quest = quests.activeQuests[index];
        return !quest.isClaimed && !quest.IsCompleted();
    }

    /// <summary>
    /// Whether the chest can be taken: every active quest claimed, the chest not yet taken, and its reward not
    /// already on offer.
    /// </summary>
    public static bool CanClaimChest()
    {
        if (QuestController.Instance is not { } quests || quests.activeQuests.Count == 0 || quests.ClaimState || quests.isChestOpening)
        {
            return false;
        }

        foreach (var quest in quests.activeQuests)
        {
            if (!quest.isClaimed)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Opens the chest: 30 minutes of unlimited energy and one random unlocked booster, offered in the menu's
    /// reward popup. The chest counts as taken once the player takes its reward, and both are saved in that
    /// moment, so leaving with the popup open keeps the chest for later instead of losing it. Where there is no
    /// reward popup the reward is granted at once.
    /// </summary>
    public static bool ClaimChest()
    {
        if (!CanClaimChest() || DataController.Instance is not { HasGameData: true } data)
        {
            return false;
        }

        var quests = QuestController.Instance!;
        var item = data.GetRandomItemId();
        int[] items = item == ItemsData.NoItem ? [] : [item];
        int[] amounts = item == ItemsData.NoItem ? [] : [1];
        var popup = quests.Runtime.FindObjectOfType<RewardPanelController>(includeInactive: true);
        if (popup is null)
        {
            data.AddUnlimitedEnergy(ChestUnlimitedEnergyMinutes);
            for (var i = 0; i < items.Length; i++)
            {
                data.AddItem(items[i], amounts[i]);
            }

            ChestTaken(quests, data);
            return true;
        }

        quests.isChestOpening = true;
        popup.Init(0, 0, ChestUnlimitedEnergyMinutes, items, amounts, false, string.Empty, () => ChestTaken(quests, data));
        return true;
    }

    private static void ChestTaken(QuestController quests, DataController data)
    {
        quests.isChestOpening = false;
        quests.ClaimState = true;
        data.SaveDataNow(true);
    }
}
