using System.Collections;
using Countertop.Engine.Audio;
using Countertop.Engine.Core;
using Countertop.Engine.Routines;
using Countertop.Game.Data;
using Countertop.Game.Guidance;
using Countertop.Game.Online;

namespace Countertop.Game.Menu;

/// <summary>The level rewards, the after-level follow-up chain and the restaurant completion reward.</summary>
public sealed partial class MainMenuController
{
    /// <summary>The tutorial ids the menu records.</summary>
    public const int LevelSelectTutorialId = 201;
    public const int FirstVisitTutorialId = 202;
    public const int IceCreamTruckTutorialId = 102000;

    /// <summary>The stored flag of a player who rated the game (written by the rating dialog).</summary>
    public const string RatingKey = "rating";

    /// <summary>The older rating flag the completion reward still reads.</summary>
    public const string RateUsKey = "rateus";

    public const int CompletionRubiesEndOfZone = 10;
    public const int CompletionRubies = 40;
    public const int CompletionUnlimitedMinutes = 30;

    private static readonly WaitForSeconds PlaceDelay = new(0.75f);
    private static readonly WaitForSeconds CreditDelay = new(1.5f);
    private static readonly WaitForSeconds LevelMapDelay = new(2f);
    private static readonly WaitForSecondsRealtime CompletionStep = new(0.2f);
    private static readonly WaitForSecondsRealtime CompletionEffect = new(1f);

    /// <summary>
    /// Turns the level just won into its star and its gold and opens the first follow-up that applies. A visit
    /// without a won level opens the daily reward (fresh launch) or the upgrade the player should buy next (after
    /// a lost level).
    /// </summary>
    public IEnumerator CollectLevelRewards()
    {
        isRewarding = true;
        var data = DataController.Instance!;
        var levels = LevelDataController.Instance;
        if (data.currentChapter != -1)
        {
            PlaceZoneMapAt(data.currentChapter);
        }

        yield return PlaceDelay;
        var passed = levels?.lastestPassedLevel;
        if (passed is not null && passed.chapter > LastNormalChapter)
        {
            isRewarding = false;
            yield break;
        }

        if (passed is null)
        {
            if (data.currentChapter < 1)
            {
                DislayDailyReward();
            }
            else if (levels?.currentLevel is { chapter: > LastNormalChapter })
            {
                isRewarding = false;
                yield break;
            }
            else
            {
                OpenRecommendedUpgrade(data);
            }

            isRewarding = false;
            RefreshKeyBanner();
            yield break;
        }

        CreditLevel(data, levels!, passed);
        yield return CreditDelay;
        RunFollowUpChain(passed);
        RefreshKeyBanner();
    }

    private void CreditLevel(DataController data, LevelDataController levels, LevelData passed)
    {
        AudioController.Instance?.PlaySfx(rewardAudio);
        var gold = levels.collectedGold;
        data.SetLevelState(passed.chapter, passed.id, data.GetLevelState(passed.chapter, passed.id) + 1);
        if (gold != 0 && activeRestaurantCollection?.GetRestaurantById(passed.chapter) is { } button)
        {
            IncreaseCoin(button.Position, gold);
        }

        levels.collectedGold = 0;
        data.Gold += gold;
        data.SaveData(true);
        if (gold > 0)
        {
            Runtime.Services.Find<IAnalyticsLogger>()?.LogEvent(
                "earn_gold",
                new AnalyticsParameter("source", "win_level"),
                new AnalyticsParameter("amount", gold));
        }

        CreditedLevel = passed;
        activeRestaurantCollection?.InitiateResBtns();
    }

    /// <summary>After a lost or left level: the restaurant panel opens on the upgrade the player should buy next.</summary>
    private void OpenRecommendedUpgrade(DataController data)
    {
        currentChapter = data.currentChapter;
        var id = data.GetRecommendUpgradeId();
        var tab = data.GetRestaurantById(currentChapter)?.IsMachineId(id) == true ? TabMachines : TabIngredients;
        if (lastLevel == data.Level && detailPanel is not null)
        {
            detailPanel.OpenDetailPanel(tab);
        }
    }

    /// <summary>The first follow-up of the chain that applies opens; with none, the menu step runs.</summary>
    private void RunFollowUpChain(LevelData passed)
    {
        if (TryFollowUps(MenuFollowUpStage.AfterLevel, passed))
        {
            isRewarding = false;
            return;
        }

        StartRoutine(_DisplayMenuPanel());
    }

    private bool TryFollowUps(MenuFollowUpStage stage, LevelData? passed)
    {
        followUps.RemoveAll(f => !f.IsAlive);
        followUps.Sort((a, b) => a.ChainOrder.CompareTo(b.ChainOrder));
        for (var i = 0; i < followUps.Count; i++)
        {
            if (followUps[i].Stage == stage && followUps[i].IsActiveAndEnabled && followUps[i].TryOpen(this, passed))
            {
                tabIndex = TabPopup;
                return true;
            }
        }

        return false;
    }

    /// <summary>True when the rating request applies after <paramref name="passed"/>: the first win of level 1-7 of a player who never rated.</summary>
    public bool WantsRating(LevelData passed)
    {
        ArgumentNullException.ThrowIfNull(passed);
        return Runtime.Services.Settings.GetInt(RatingKey, 0) == 0 && passed is { chapter: 1, id: 7 }
            && DataController.Instance?.GetLevelState(1, 7) == 1;
    }

    /// <summary>Starts the menu step; also the return point of offers that close after a won level.</summary>
    public void DisplayMenuPanel() => StartRoutine(_DisplayMenuPanel());

    /// <summary>The menu step after a won level: the first-visit overlay, the starter offer, or the level map.</summary>
    public IEnumerator _DisplayMenuPanel()
    {
        var data = DataController.Instance!;
        var passed = LevelDataController.Instance?.lastestPassedLevel;
        currentChapter = data.currentChapter;

        // The level-select hint holds the back key only when that hint really exists to hand it back.
        if (!data.GetTutorialData().Contains(LevelSelectTutorialId) && data.GetLevelState(1, 2) == 0 && HasOpenTutorialEvent(LevelSelectTutorialId))
        {
            UIController.Instance!.CanBack = false;
        }

        if (!data.GetTutorialData().Contains(FirstVisitTutorialId))
        {
            data.GetTutorialData().Add(FirstVisitTutorialId);
            ShowFirstVisitOverlay();
            tabIndex = TabPopup;
            isRewarding = false;
            yield break;
        }

        if (passed is not null && TryFollowUps(MenuFollowUpStage.MenuStep, passed))
        {
            isRewarding = false;
            yield break;
        }

        if (passed is { chapter: 3, id: 5 } && data.GetTutorialData().Contains(IceCreamTruckTutorialId))
        {
            isRewarding = false;
            yield break;
        }

        tabIndex = TabLevelMap;
        detailPanel?.OpenDetailPanel(TabLevelMap);
        yield return LevelMapDelay;
        isRewarding = false;
    }

    private static bool HasOpenTutorialEvent(int id)
    {
        var events = EventManager.Instance?.registerEvents;
        if (events is null)
        {
            return false;
        }

        for (var i = 0; i < events.Count; i++)
        {
            if (events[i].id == id && !events[i].isCompleted)
            {
                return true;
            }
        }

        return false;
    }

    private void ShowFirstVisitOverlay()
    {
        if (restaurantTutorial is null)
        {
            return;
        }

        var overlay = restaurantTutorial.Instantiate(cameraCanvas);
        var tutorial = overlay.GetComponent<RestaurantTutorialOverlay>();
        if (tutorial is not null && activeRestaurantCollection?.GetRestaurantById(1) is { } first)
        {
            tutorial.PointAt(first.Position);
        }

        tutorial?.Bind(() =>
        {
            GameObject.Destroy(overlay);
            OnSelectRestaurant(1);
        });
    }

    /// <summary>Opens the daily reward when it is due (a launch follow-up), after the year-end offer's first opening.</summary>
    public void DislayDailyReward()
    {
        if (DataController.Instance?.GetLevelState(1, 6) >= 2 && !Shop.ChristmasEventController.isFirstOpen)
        {
            TryFollowUps(MenuFollowUpStage.Launch, null);
        }
    }

    /// <summary>Starts the restaurant completion reward (the last key box of a restaurant was opened).</summary>
    public void UnlockResAndCollectReward() => StartRoutine(DelayUnlockAndCollectReward());

    /// <summary>
    /// The restaurant completion: the panel closes, the restaurant is marked rewarded, the zone map shows the
    /// newly opened looks, and the completion reward is handed over (rubies and half an hour of unlimited energy).
    /// </summary>
    public IEnumerator DelayUnlockAndCollectReward()
    {
        var data = DataController.Instance!;
        var chapter = data.currentChapter;
        detailPanel?.OnHide();
        yield return CompletionStep;
        data.SetRestaurantRewarded(chapter);
        var next = activeRestaurantCollection?.GetRestaurantById(chapter + 1);
        yield return CompletionStep;
        activeRestaurantCollection?.InitiateResBtns();
        RefreshKeyBanner();
        yield return CompletionStep;
        if (chapter is MenuProgress.LastOfZone0 or MenuProgress.LastOfZone1)
        {
            PlaceZoneMapAt(chapter);
            tabIndex = TabPopup;
            ShowCompletionReward(CompletionRubiesEndOfZone, () => activeRestaurantCollection?.ShowSwitchZoneTutorial());
            yield break;
        }

        PlaceZoneMapAt(chapter + 1);
        if (next is not null && restaurantUnlockEffect is not null)
        {
            var effect = restaurantUnlockEffect.Instantiate(next);
            GameObject.Destroy(effect, 2f);
        }

        yield return CompletionEffect;
        if (Runtime.Services.Settings.GetInt(RateUsKey, 0) != 0)
        {
            yield break;
        }

        tabIndex = TabPopup;
        ShowCompletionReward(CompletionRubies, null);
    }
}
