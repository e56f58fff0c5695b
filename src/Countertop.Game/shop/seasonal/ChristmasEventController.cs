using System.Collections;
using Countertop.Engine.Animation;
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Engine.Routines;
using Countertop.Game.Data;
using Countertop.Game.Menu;

namespace Countertop.Game.Shop;

/// <summary>
/// The year-end offer of the main menu: a festive button with the time left of the season, and a panel of ruby
/// packs that can each be bought once. In each run the panel opens by itself at menu visits until it has been
/// closed once; that first close gives the daily gift its turn, which waits for it.
/// </summary>
public sealed class ChristmasEventController : UIView
{
    private static readonly WaitForSeconds OpenDelay = new(1f);
    private static readonly WaitForSeconds CloseDelay = new(0.25f);

    public GameObject? eventBtn;
    public GameObject? eventPanel;
    public Label? eventBtnCountdown;
    public Label? eventPanelCountDown;
    public ChristmasPackController[] packControllers = [];
    public MainMenuController? mainMenu;
    public StateAnimator? animator;

    /// <summary>The season's end (UTC), set when the countdown starts.</summary>
    public DateTime endDay;

    private bool counting;
    private bool isOpened;
    private float nextTick;
    private long shownSeconds = -1;

    /// <summary>
    /// True from the start of the run until the panel first closes, or until a menu visit finds the season not
    /// active; while it is true the daily gift waits. Kept per run of the game, not per process.
    /// </summary>
    public static bool isFirstOpen
    {
        get => GameRuntime.CurrentOrNull?.Instances.Get<SeasonalOfferRun>()?.FirstOpen ?? true;
        set
        {
            if (GameRuntime.CurrentOrNull is { } runtime)
            {
                Run(runtime).FirstOpen = value;
            }
        }
    }

    public bool IsOpen => isOpened;

    /// <summary>The season is on and the player has played level 1-12.</summary>
    public static bool IsEventActive()
    {
        var runtime = GameRuntime.CurrentOrNull;
        return runtime is not null && DataController.Instance is { HasGameData: true } data && data.GetLevelState(1, 12) > 0
            && SeasonalOfferCalendar.IsSeason(runtime.Services.Clock.UtcNow);
    }

    protected override void OnStart() => StartRoutine(Begin());

    protected override void OnUpdate()
    {
        if (!counting || Time.RealTimeSinceStartup < nextTick)
        {
            return;
        }

        nextTick = Time.RealTimeSinceStartup + 1f;
        RefreshCountdown();
    }

    private IEnumerator Begin()
    {
        eventBtn?.SetActive(false);
        eventPanel?.SetActive(false);
        var active = IsEventActive();
        if (!active)
        {
            isFirstOpen = false;
        }

        yield return OpenDelay;
        if (!active || !AnyUnbought())
        {
            yield break;
        }

        eventBtn?.SetActive(true);
        if (isFirstOpen)
        {
            OnClickOpenPanel();
        }

        StartCountdown();
    }

    /// <summary>The button's tap, and the first visit's opening.</summary>
    public void OnClickOpenPanel()
    {
        if (isOpened)
        {
            return;
        }

        isOpened = true;
        UIController.Instance?.PushUitoStack(this);
        mainMenu?.setIndexTab(MainMenuController.TabPopup);
        eventPanel?.SetActive(true);
        animator?.Play(MenuPopup.AppearState);
        RefreshCountdown();
    }

    /// <summary>The close button.</summary>
    public void OnClickClose() => OnHide();

    /// <summary>The close button and the back key.</summary>
    public override void OnHide()
    {
        if (!isOpened)
        {
            return;
        }

        isOpened = false;
        UIController.Instance?.PopUiOutStack(this);
        StartRoutine(CloseRoutine());
    }

    private IEnumerator CloseRoutine()
    {
        animator?.Play(MenuPopup.DisappearState);
        yield return CloseDelay;
        if (isOpened)
        {
            yield break;
        }

        eventPanel?.SetActive(false);
        mainMenu?.setIndexTab(MainMenuController.TabZoneMap);
        eventBtn?.SetActive(AnyUnbought());
        if (isFirstOpen)
        {
            isFirstOpen = false;
            if (DailyRewardController.CanClaimReward() && DataController.Instance?.GetLevelState(1, 6) > 1)
            {
                mainMenu?.DislayDailyReward();
            }
        }
    }

    private bool AnyUnbought()
    {
        foreach (var pack in packControllers)
        {
            if (pack is not null && !pack.HasPurchased())
            {
                return true;
            }
        }

        return false;
    }

    private void StartCountdown()
    {
        var clock = Runtime.Services.Clock;
        endDay = SeasonalOfferCalendar.EndOfSeason(clock.UtcNow, clock.Now - clock.UtcNow);
        counting = true;
        nextTick = 0f;
    }

    /// <summary>Days, hours and minutes to the season's end, from the clock now at full precision.</summary>
    private void RefreshCountdown()
    {
        if (!counting)
        {
            return;
        }

        var seconds = Math.Max(0L, (long)Math.Floor((endDay - Runtime.Services.Clock.UtcNow).TotalSeconds));
        if (seconds / 60 == shownSeconds / 60 && shownSeconds >= 0)
        {
            return;
        }

        shownSeconds = seconds;
        var text = SeasonalOfferCalendar.FormatCountdown(seconds);
        if (eventBtnCountdown is not null)
        {
            eventBtnCountdown.Text = text;
        }

        if (eventPanelCountDown is not null)
        {
            eventPanelCountDown.Text = text;
        }
    }

    private static SeasonalOfferRun Run(GameRuntime runtime)
    {
        if (runtime.Instances.Get<SeasonalOfferRun>() is not { } run)
        {
            run = new SeasonalOfferRun();
            runtime.Instances.Set(run);
        }

        return run;
    }

    /// <summary>What the seasonal offer remembers for the rest of the run.</summary>
    private sealed class SeasonalOfferRun
    {
        public bool FirstOpen { get; set; } = true;
    }
}
