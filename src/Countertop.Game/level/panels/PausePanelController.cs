using System.Collections;
using Countertop.Engine.Animation;
using Countertop.Engine.Audio;
using Countertop.Engine.Core;
using Countertop.Engine.Json;
using Countertop.Engine.Platform;
using Countertop.Engine.Rendering;
using Countertop.Engine.Routines;
using Countertop.Engine.Tweening;
using Countertop.Game.Data;
using Countertop.Game.Level.Boosters;
using Countertop.Game.Menu;
using Countertop.Game.Online;
using Countertop.Game.Shop;

namespace Countertop.Game.Level.Panels;

/// <summary>
/// The level's pause panel: stops time, may show an interstitial after a second, lets the player choose more
/// boosters for the rest of the level, and either resumes play (using the chosen boosters) or quits to the
/// main menu after a confirmation view.
/// </summary>
public sealed class PausePanelController : UIView
{
    public const string TitleKey = "win_level";
    public const string Appear = "Appear";
    public const string Disappear = "Disappear";
    public const string TrackQuit = "quit";

    /// <summary>Real seconds the panel stays open before its interstitial may show.</summary>
    public const float InterstitialDelay = 1f;

    private static readonly WaitForSecondsRealtime CloseDelay = new(0.2f);

    public AudioClip? popUpClip;

    /// <summary>The pause view: title, booster buttons, continue and exit.</summary>
    public GameObject? pausePanel;

    /// <summary>The quit confirmation view.</summary>
    public GameObject? quitPanel;

    /// <summary>The in-level booster purchase popup, made over this panel from a booster button.</summary>
    public Template? buyItemPanelController;
    public Label? message;
    public StateAnimator? pauseAnim;
    public StateAnimator? quitAnim;

    /// <summary>Boosters chosen on this opening, in the order chosen.</summary>
    public List<int> activeItems = [];

    private Tween? pendingInterstitial;
    private Action? showInterstitial;
    private Routine? closing;
    private bool pushed;
    private bool quitting;

    /// <summary>A view of the panel is showing (the closing motion included).</summary>
    public bool IsOpen => pausePanel is { ActiveSelf: true } || quitPanel is { ActiveSelf: true };

    /// <summary>The panel is open and not on its way out.</summary>
    public bool IsPaused => IsOpen && closing is null;

    /// <summary>The interstitial is still due to be asked for.</summary>
    public bool IsInterstitialPending => pendingInterstitial is { IsRunning: true };

    /// <summary>Opens the panel and schedules its interstitial. Called by the level controller.</summary>
    public void Init() => Open(withAds: true);

    /// <summary>Opens the panel without pushing it on the panel stack and without an interstitial.</summary>
    public void InitWithoutAds() => Open(withAds: false);

    /// <summary>The back key resumes play, also from the quit view.</summary>
    public override void OnHide() => OnClickContinue();

    /// <summary>Resumes play: the chosen boosters are used, then the views close and time runs again.</summary>
    public void OnClickContinue()
    {
        if (!IsPaused || quitting)
        {
            return;
        }

        if (pushed)
        {
            UIController.Instance?.PopUiOutStack();
            pushed = false;
        }

        UseChosenBoosters();
        CancelInterstitial();
        closing = StartRoutine(Close());
    }

    /// <summary>Shows the quit confirmation; time stays stopped and the panel stays on the stack.</summary>
    public void OnClickExit()
    {
        if (!IsPaused || quitting || pausePanel is not { ActiveSelf: true })
        {
            return;
        }

        CancelInterstitial();
        pausePanel.SetActive(false);
        AudioController.Instance?.PlaySfx(popUpClip);
        quitPanel?.SetActive(true);
        quitAnim?.Play(Appear);
    }

    /// <summary>Leaves the level for the main menu; boosters already used are not refunded.</summary>
    public void OnClickQuit()
    {
        if (quitting)
        {
            return;
        }

        quitting = true;
        CancelInterstitial();
        Runtime.Time.TimeScale = 1f;
        LevelDataController.Instance?.ConsumeItems();
        Runtime.Services.Find<IAnalyticsLogger>()?.LogPauseQuitLevel();
        if (LevelDataController.Instance?.currentLevel is { } level && DataController.Instance is { HasGameData: true } data)
        {
            CountQuit(level, data.GetLevelState(level.chapter, level.id));
        }

        SceneController.Instance?.LoadScene(MainMenuController.SceneName, true);
    }

    /// <summary>Makes the purchase popup for <paramref name="itemId"/> over this panel; a booster button's buy event calls it.</summary>
    public void OnClickOpenBuyItemPanel(int itemId)
    {
        if (buyItemPanelController is null)
        {
            Runtime.Services.Log.Error("The pause panel has no purchase popup to open.");
            return;
        }

        var popup = GamePlayBuyItemPanelController.Spawn(buyItemPanelController, itemId, Transform.Parent);
        if (popup is not null && Runtime.FindObjectOfType<GameController>() is { } controller)
        {
            controller.uiBuyItemPanel = popup;
        }
    }

    public void AddItem(int itemId) => activeItems.Add(itemId);

    public void RemoveItem(int itemId) => activeItems.Remove(itemId);

    /// <summary>Adds 1 to the stored integer under <paramref name="levelState"/>.</summary>
    public void SetIsFirstWinState(string levelState)
    {
        var settings = Runtime.Services.Settings;
        settings.SetInt(levelState, settings.GetInt(levelState, 0) + 1);
    }

    private void Open(bool withAds)
    {
        if (Runtime.FindObjectOfType<GameController>() is { HasPlayEnded: true })
        {
            // Over the end of a level (its wait or its result) there is nothing left to pause.
            return;
        }

        if (IsPaused)
        {
            return;
        }

        if (closing is not null)
        {
            // Opened again during the closing motion: the panel stays open instead of closing under the player.
            StopRoutine(closing);
            closing = null;
        }

        quitting = false;
        if (withAds)
        {
            UIController.Instance?.PushUitoStack(this);
            pushed = true;
        }

        Runtime.Time.TimeScale = 0f;
        AudioController.Instance?.PlaySfx(popUpClip);
        quitPanel?.SetActive(false);
        pausePanel?.SetActive(true);
        if (message is not null)
        {
            var id = LevelDataController.Instance?.currentLevel?.id ?? 0;
            message.Text = (Runtime.Services.Localization.Find(TitleKey) ?? string.Empty) + " " + LevelTags.Text(id);
        }

        activeItems = [];
        pauseAnim?.Play(Appear);
        if (withAds)
        {
            ScheduleInterstitial();
        }
    }

    private void UseChosenBoosters()
    {
        var levels = LevelDataController.Instance;
        var data = DataController.Instance;
        var analytics = Runtime.Services.Find<IAnalyticsLogger>();
        for (var i = 0; i < activeItems.Count; i++)
        {
            var id = activeItems[i];
            analytics?.LogPauseBoost(id);
            levels?.AddItem(id);
            if (data is { HasGameData: true })
            {
                data.UseItem(id, 1);
                analytics?.LogItemUsed(data.GetItemName(id));
                data.SaveData(true);
            }
        }
    }

    private void ScheduleInterstitial()
    {
        CancelInterstitial();
        showInterstitial ??= ShowInterstitialIfAllowed;
        pendingInterstitial = Runtime.Tweens.Delay(InterstitialDelay, showInterstitial, realTime: true).Link(this);
    }

    private void CancelInterstitial()
    {
        Runtime.Tweens.Kill(pendingInterstitial);
        pendingInterstitial = null;
    }

    private void ShowInterstitialIfAllowed()
    {
        pendingInterstitial = null;
        var level = LevelDataController.Instance?.currentLevel;
        if (level is not null && AdsController.Instance is { } ads && ads.CanShowIntersAds(level.chapter, level.id, AdsController.PauseMoment))
        {
            ads.ShowInterstitial(null);
        }
    }

    /// <summary>
    /// Counts the quit under chapter "." id then the stars with no separator (1.50), and posts it to the
    /// tracking server when the device is online.
    /// </summary>
    private void CountQuit(LevelData level, int stars)
    {
        var key = QuitKey(level.chapter, level.id, stars);
        var settings = Runtime.Services.Settings;
        settings.SetInt(key, settings.GetInt(key, 0) + 1);
        if (Runtime.Services.Device.Reachability != NetworkReachability.NotReachable
            && APIController.Instance is { } sender
            && Url.LevelTracking is { Length: > 0 } url)
        {
            sender.PostData(JsonRecord.ToJson(new LevelTracking(LevelTags.LevelTag(level.chapter, level.id, stars), TrackQuit)), url);
        }
    }

    /// <summary>Unlike the lose counter, the quit counter carries the stars themselves, not stars + 1.</summary>
    public static string QuitKey(int chapter, int levelId, int stars) =>
        LevelTags.Text(chapter) + "." + LevelTags.Text(levelId) + LevelTags.Text(stars);

    private IEnumerator Close()
    {
        pauseAnim?.Play(Disappear);
        quitAnim?.Play(Disappear);
        yield return CloseDelay;
        Runtime.Time.TimeScale = 1f;
        Runtime.FindObjectOfType<GameController>()?.DisplayActiveIcon();
        pausePanel?.SetActive(false);
        quitPanel?.SetActive(false);
        closing = null;
    }
}
