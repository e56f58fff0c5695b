using System.Globalization;
using Countertop.Engine.Animation;
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Game.Data;

namespace Countertop.Game.Guidance;

/// <summary>
/// The quest panel: a row per active quest, the time left in the period, how many of the three are claimed,
/// and the chest they open. It is made under the menu's canvas when the quest button is tapped and destroyed
/// when closed; it is not a panel of the panel stack.
/// </summary>
public sealed class QuestPanelController : Component
{
    public const string Appear = "Appear";
    public const string Disappear = "Disappear";
    public const float CloseSeconds = 0.2f;
    public const string MissionEndKey = "daily_tittle_mission_end";
    public const string MissionEndFallback = "MISSION END IN";
    public const string MissionNextKey = "daily_tittle_mission_next";
    public const string MissionNextFallback = "NEXT MISSION IN";

    public Label? questTittle;
    public Label? countDownText;
    public Label? questProgressText;
    public GameObject? claimBtn;
    public GameObject? tick;
    public GameObject? guideText;

    /// <summary>The bar of claimed quests.</summary>
    public UIImage? progressMask;

    public QuestChest? giftBox;

    /// <summary>Scaled time of the last countdown refresh.</summary>
    public float timeStamp;

    /// <summary>The stored period start, read when the panel opens.</summary>
    public float questTimeStamp;

    /// <summary>Full width of <see cref="progressMask"/>, taken when the panel opens.</summary>
    public float maskOriginWidth;

    public StateAnimator? animator;

    /// <summary>Opens the chest's reward; until the reward popup is there the chest is granted at once.</summary>
    public Func<bool> claimChest = QuestRewards.ClaimChest;

    private bool closing;

    public bool IsClosing => closing;

    protected override void OnStart()
    {
        questTimeStamp = Runtime.Services.Settings.GetFloat(QuestController.QUEST_TIMESTAMP, 0f);
        animator?.Play(Appear);
        maskOriginWidth = progressMask?.SizePx.X ?? 0f;
        SetTitle(MissionEndKey, MissionEndFallback);
        RefreshCountdown();
        UpdatePanelDisplay();
    }

    protected override void OnUpdate()
    {
        if (Time.Time - timeStamp > 1f)
        {
            RefreshCountdown();
        }
    }

    public void UpdatePanelDisplay()
    {
        claimBtn?.SetActive(false);
        tick?.SetActive(false);
        guideText?.SetActive(false);
        var quests = QuestController.Instance;
        if (quests is null)
        {
            return;
        }

        if (quests.HasUncompletedQuest() || quests.HasClaimableQuest())
        {
            guideText?.SetActive(true);
            giftBox?.Play(QuestChest.IdleClick);
        }
        else if (quests.ClaimState)
        {
            SetTitle(MissionNextKey, MissionNextFallback);
            tick?.SetActive(true);
            giftBox?.Play(QuestChest.Open);
        }
        else
        {
            // No quests yet (the rotation is still reading them) offers no chest: the guide stays instead.
            var chestReady = QuestRewards.CanClaimChest();
            claimBtn?.SetActive(chestReady);
            guideText?.SetActive(!chestReady);
            giftBox?.Play(QuestChest.IdleClick);
        }

        var claimed = 0;
        foreach (var quest in quests.activeQuests)
        {
            if (quest.count >= quest.rewardThreshold && quest.isClaimed)
            {
                claimed++;
            }
        }

        if (questProgressText is not null)
        {
            var completed = Runtime.Services.Localization.Find(Quest.CompletedKey) ?? Quest.CompletedFallback;
            questProgressText.Text = completed + " " + claimed.ToString(CultureInfo.InvariantCulture) + "/" + QuestController.ActiveCount.ToString(CultureInfo.InvariantCulture);
        }

        if (progressMask is not null)
        {
            QuestBar.SetWidth(progressMask, QuestBar.WidthOf(maskOriginWidth, claimed, QuestController.ActiveCount), maskOriginWidth);
        }
    }

    /// <summary>The chest: its reward, then the panel closes.</summary>
    public void OnClickClaim()
    {
        if (closing)
        {
            return;
        }

        claimChest();
        OnClickClose();
    }

    public void OnClickClose()
    {
        if (closing)
        {
            return;
        }

        closing = true;
        animator?.Play(Disappear);
        GameObject.Destroy(GameObject, CloseSeconds);
    }

    private void RefreshCountdown()
    {
        timeStamp = Time.Time;
        var left = (float)(questTimeStamp + QuestController.PeriodSeconds - DataController.ConvertToUnixTime(Runtime.Services.Clock.UtcNow));
        if (countDownText is not null)
        {
            countDownText.Text = TimeTexts.HoursMinutesSeconds(Part(DataController.GetHours(left)), Part(DataController.GetMinutes(left)), Part(DataController.GetSeconds(left)));
        }
    }

    private void SetTitle(string key, string fallback)
    {
        if (questTittle is not null)
        {
            questTittle.Text = Runtime.Services.Localization.Find(key) ?? fallback;
        }
    }

    private static string Part(int value) => value.ToString(CultureInfo.InvariantCulture);
}
