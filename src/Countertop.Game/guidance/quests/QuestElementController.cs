using System.Collections;
using System.Globalization;
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Engine.Routines;
using Countertop.Game.Level.Panels;
using Countertop.Game.Menu;
using Countertop.Game.Shop;

namespace Countertop.Game.Guidance;

/// <summary>
/// One row of the quest panel: the active quest at <see cref="questIndex"/> with its name, description,
/// progress and coins, and the one action that fits it: claim, replace for a video, replace for rubies, or
/// the tick of a claimed quest.
/// </summary>
public sealed class QuestElementController : Component
{
    public const float NoteSeconds = 1.6f;

    private static readonly WaitForSeconds EarnDelay = new(0.1f);

    /// <summary>The row's rewarded-video placement.</summary>
    public string adsName = "default";

    /// <summary>Index into the active quests (0, 1, 2).</summary>
    public int questIndex;

    public Label? tittle;
    public Label? description;
    public Label? progressText;
    public Label? rewardText;
    public UIImage? progressBar;
    public GameObject? claimBtn;
    public GameObject? adsRefreshBtn;
    public GameObject? rubyRefreshBtn;
    public GameObject? tickIcon;

    /// <summary>Full width of the progress bar, taken the first time the row is filled.</summary>
    public float originProgressWidth;

    /// <summary>The quest's picture, by its kind.</summary>
    public UIImage? icon;

    /// <summary>A short note under the actions ("Not enough rubies").</summary>
    public Label? note;

    /// <summary>Where a player short of rubies is sent; until the shop is there the row says so itself.</summary>
    public Action? openShop;

    /// <summary>Runs after a claim or a replacement; the panel refreshes its chest and count.</summary>
    public Action? changed;

    private bool hasWidth;
    private Routine? noteRoutine;

    public Quest? Quest => QuestController.Instance is { } quests && questIndex >= 0 && questIndex < quests.activeQuests.Count
        ? quests.activeQuests[questIndex]
        : null;

    protected override void OnStart() => UpdateElementDetail();

    public void UpdateElementDetail()
    {
        if (!hasWidth && progressBar is not null)
        {
            hasWidth = true;
            originProgressWidth = progressBar.SizePx.X;
        }

        claimBtn?.SetActive(false);
        adsRefreshBtn?.SetActive(false);
        rubyRefreshBtn?.SetActive(false);
        tickIcon?.SetActive(false);
        var quest = Quest;
        GameObject.SetActive(quest is not null);
        if (quest is null)
        {
            // A tier without a quest this period leaves its row out.
            return;
        }

        SetText(tittle, quest.Name);
        SetText(description, quest.Description);
        SetText(rewardText, quest.coinReward.ToString(CultureInfo.InvariantCulture));
        SetText(progressText, quest.Progress);
        if (icon is not null)
        {
            icon.SpriteId = QuestIcons.For(quest);
        }

        if (progressBar is not null)
        {
            QuestBar.SetWidth(progressBar, QuestBar.WidthOf(originProgressWidth, quest.count, quest.rewardThreshold), originProgressWidth);
        }

        if (quest.isClaimed)
        {
            tickIcon?.SetActive(true);
        }
        else if (quest.IsCompleted())
        {
            claimBtn?.SetActive(true);
        }
        else if (QuestAds.CanOffer(adsName) && QuestController.Instance!.CanRenewQuest(questIndex))
        {
            adsRefreshBtn?.SetActive(true);
        }
        else
        {
            rubyRefreshBtn?.SetActive(true);
        }
    }

    public void OnClickClaim()
    {
        var quest = Quest;
        if (quest is null || quest.isClaimed || !quest.IsCompleted())
        {
            return;
        }

        // The coins fly from the claim button into the gold counter while the claim is saved.
        var from = claimBtn?.Transform.Position ?? Transform.Position;
        Runtime.FindObjectOfType<MainMenuController>()?.IncreaseCoin(from, quest.coinReward);
        QuestRewards.ClaimQuest(questIndex);
        UpdateElementDetail();
        changed?.Invoke();
    }

    public void OnClickRubyRefresh()
    {
        if (QuestController.Instance is not { } quests)
        {
            return;
        }

        if (!QuestRewards.CanRefresh(quests, questIndex))
        {
            ShowNote(Runtime.Services.Localization.Get("quest_no_swap"));
            return;
        }

        if (QuestRewards.RefreshWithRubies(questIndex, openShop ?? (() => ShowNote(Runtime.Services.Localization.Get("quest_no_rubies")))))
        {
            UpdateElementDetail();
            changed?.Invoke();
        }
    }

    public void OnClickAdsRefresh()
    {
        if (AdsController.Instance is not { } ads || !ads.IsRewardVideoAdsReady())
        {
            UpdateElementDetail();
            return;
        }

        ads.ShowVideoReward(OnEarnReward, OnCloseAds);
    }

    public void OnEarnReward() => StartRoutine(RenewAfterVideo());

    public void OnCloseAds()
    {
    }

    private IEnumerator RenewAfterVideo()
    {
        yield return EarnDelay;
        QuestController.Instance?.RenewQuest(questIndex);
        AdsController.Instance?.OnWatchAdsCompleted(adsName);
        UpdateElementDetail();
        changed?.Invoke();
    }

    private void ShowNote(string text)
    {
        if (note is null)
        {
            return;
        }

        StopRoutine(noteRoutine);
        noteRoutine = StartRoutine(Note(text));
    }

    private IEnumerator Note(string text)
    {
        note!.Text = text;
        note.GameObject.SetActive(true);
        yield return new WaitForSecondsRealtime(NoteSeconds);
        note.GameObject.SetActive(false);
    }

    private static void SetText(Label? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }
}
