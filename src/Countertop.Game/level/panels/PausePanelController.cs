using System.Collections;
using Countertop.Engine.Animation;
using Countertop.Engine.Audio;
using Countertop.Engine.Core;
using Countertop.Engine.Json;
using Countertop.Engine.Platform;
using Countertop.Engine.Rendering;
using Countertop.Engine.Routines;
using Countertop.Game.Data;
using Countertop.Game.Online;

namespace Countertop.Game.Level.Panels;

/// <summary>
/// The level's pause panel: stops time, resumes play, or quits the level to the main menu after a
/// confirmation. Boosters chosen here and the interstitial come with the panel's full version.
/// </summary>
public sealed class PausePanelController : UIView
{
    public const string TitleKey = "win_level";
    public const string Appear = "Appear";
    public const string Disappear = "Disappear";
    public const string TrackQuit = "quit";

    private static readonly WaitForSecondsRealtime CloseDelay = new(0.2f);

    public AudioClip? popUpClip;

    /// <summary>The pause view: title, continue and exit.</summary>
    public GameObject? pausePanel;

    /// <summary>The quit confirmation view.</summary>
    public GameObject? quitPanel;

    public Label? message;
    public StateAnimator? pauseAnim;
    public StateAnimator? quitAnim;

    /// <summary>Boosters chosen on this opening, in the order chosen.</summary>
    public List<int> activeItems = [];

    private bool isClosing;

    public bool IsOpen => pausePanel is { ActiveSelf: true } || quitPanel is { ActiveSelf: true };

    public void Init()
    {
        UIController.Instance?.PushUitoStack(this);
        Runtime.Time.TimeScale = 0f;
        AudioController.Instance?.PlaySfx(popUpClip);
        pausePanel?.SetActive(true);
        quitPanel?.SetActive(false);
        if (message is not null)
        {
            var title = Runtime.Services.Localization.Find(TitleKey) ?? "Level";
            message.Text = title + " " + LevelTags.Text(LevelDataController.Instance?.currentLevel?.id ?? 0);
        }

        activeItems = [];
        isClosing = false;
        pauseAnim?.Play(Appear);
    }

    /// <summary>The back key resumes play, also from the quit view.</summary>
    public override void OnHide() => OnClickContinue();

    public void OnClickContinue()
    {
        if (isClosing || !IsOpen)
        {
            return;
        }

        isClosing = true;
        UIController.Instance?.PopUiOutStack();
        var levels = LevelDataController.Instance;
        var data = DataController.Instance;
        var analytics = Runtime.Services.Find<IAnalyticsLogger>();
        for (var i = 0; i < activeItems.Count; i++)
        {
            var id = activeItems[i];
            analytics?.LogEvent("pause_panel", "boost", id);
            levels?.AddItem(id);
            if (data is not null)
            {
                data.UseItem(id, 1);
                analytics?.LogEvent("item_used", "name", data.GetItemName(id));
                data.SaveData(true);
            }
        }

        StartRoutine(Close());
    }

    public void OnClickExit()
    {
        pausePanel?.SetActive(false);
        AudioController.Instance?.PlaySfx(popUpClip);
        quitPanel?.SetActive(true);
        quitAnim?.Play(Appear);
    }

    /// <summary>Leaves the level for the main menu; the boosters already used are not refunded.</summary>
    public void OnClickQuit()
    {
        Runtime.Time.TimeScale = 1f;
        LevelDataController.Instance?.ConsumeItems();
        Runtime.Services.Find<IAnalyticsLogger>()?.LogEvent("pause_panel", "quit_level", 1);
        if (LevelDataController.Instance?.currentLevel is { } level && DataController.Instance is { HasGameData: true } data)
        {
            // Unlike the lose counter this key carries the stars themselves, not stars + 1.
            var state = data.GetLevelState(level.chapter, level.id);
            var key = LevelTags.Text(level.chapter) + "." + LevelTags.Text(level.id) + LevelTags.Text(state);
            var settings = Runtime.Services.Settings;
            settings.SetInt(key, settings.GetInt(key, 0) + 1);
            if (Runtime.Services.Device.Reachability != NetworkReachability.NotReachable
                && APIController.Instance is { } sender
                && Url.LevelTracking is { Length: > 0 } url)
            {
                sender.PostData(JsonRecord.ToJson(new LevelTracking(LevelTags.LevelTag(level.chapter, level.id, state), TrackQuit)), url);
            }
        }

        SceneController.Instance?.LoadScene(Menu.MainMenuController.SceneName, true);
    }

    public void AddItem(int itemId) => activeItems.Add(itemId);

    public void RemoveItem(int itemId) => activeItems.Remove(itemId);

    private IEnumerator Close()
    {
        pauseAnim?.Play(Disappear);
        quitAnim?.Play(Disappear);
        yield return CloseDelay;
        Runtime.Time.TimeScale = 1f;
        Runtime.FindObjectOfType<GameController>()?.DisplayActiveIcon();
        pausePanel?.SetActive(false);
        quitPanel?.SetActive(false);
        isClosing = false;
    }
}
