using System.Collections;
using Countertop.Engine.Audio;
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Engine.Routines;
using Countertop.Game.Data;
using Countertop.Game.Level;
using Countertop.Game.Online;

namespace Countertop.Game.Menu;

/// <summary>
/// The controller of the main menu between levels. When the menu opens it turns the level just won into a
/// star and its gold (the only place a normal level's stars rise), saves with upload, and keeps the gold,
/// ruby and energy counters up to date. The zone and level maps come with the menu's own work.
/// </summary>
public sealed class MainMenuController : Component
{
    public const string SceneName = "MainMenu";

    /// <summary>Levels of chapters above this are seasonal event levels; they record their own wins.</summary>
    public const int LastNormalChapter = 50;

    private static readonly WaitForSeconds RewardDelay = new(0.75f);

    public Label? goldText;
    public Label? rubyText;
    public Label? energyText;
    public AudioClip? backgroundAudio;
    public AudioClip? rewardAudio;

    /// <summary>True until the level just won has been credited; the level list waits for it.</summary>
    public bool isRewarding = true;

    private DataController? subscribed;

    /// <summary>The level whose reward was credited on this visit, if any.</summary>
    public LevelData? CreditedLevel { get; private set; }

    protected override void OnStart()
    {
        UIController.Instance?.ClearStack();
        Runtime.Time.TimeScale = 1f;
        AudioController.Instance?.PlayMusic(backgroundAudio, true);
        if (DataController.Instance is { } data)
        {
            subscribed = data;
            data.onDataChange += RefreshCounters;
        }

        RefreshCounters();
        StartRoutine(CollectLevelRewards());
    }

    /// <summary>The back key closes the top panel; with none open it does nothing yet.</summary>
    protected override void OnUpdate()
    {
        if (Runtime.Input.BackReleased)
        {
            UIController.Instance?.HandleBackKey(NothingToClose);
        }
    }

    protected override void OnDestroy()
    {
        if (subscribed is not null)
        {
            subscribed.onDataChange -= RefreshCounters;
            subscribed = null;
        }
    }

    private IEnumerator CollectLevelRewards()
    {
        isRewarding = true;
        yield return RewardDelay;
        var levels = LevelDataController.Instance;
        var data = DataController.Instance;
        var passed = levels?.lastestPassedLevel;
        if (passed is not null && passed.chapter <= LastNormalChapter && data is { HasGameData: true })
        {
            AudioController.Instance?.PlaySfx(rewardAudio);
            var gold = levels!.collectedGold;
            data.SetLevelState(passed.chapter, passed.id, data.GetLevelState(passed.chapter, passed.id) + 1);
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
        }

        isRewarding = false;
        RefreshCounters();
        Runtime.FindObjectOfType<RestaurantLevelList>()?.Refresh();
    }

    private static void NothingToClose()
    {
    }

    private void RefreshCounters()
    {
        if (DataController.Instance is not { HasGameData: true } data)
        {
            return;
        }

        if (goldText is not null)
        {
            goldText.Text = LevelTags.Text(data.Gold);
        }

        if (rubyText is not null)
        {
            rubyText.Text = LevelTags.Text(data.Ruby);
        }

        if (energyText is not null)
        {
            energyText.Text = LevelTags.Text(data.Energy);
        }
    }
}
