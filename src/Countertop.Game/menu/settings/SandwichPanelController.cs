/*
 * Folds a strip of menu buttons in and out and opens the daily reward or the settings from it.
 * OnStart decides which button and dots are visible from the player's data. Each button handler
 * first passes through Accept, which compares the tap with the one shared clickTimeStamp, so a tap
 * on one button can block a tap on another. Opening a panel also calls Fold, which keeps
 * isSandwichOpen in step with the mask.
 */
using Countertop.Engine.Animation;
using Countertop.Engine.Core;
using Countertop.Game.Data;

namespace Countertop.Game.Menu;

/// <summary>
/// The side menu: a button that folds out a strip of buttons (daily reward, settings) with notification dots.
/// Taps that follow an accepted tap too closely are dropped, so a double tap toggles the strip once.
/// </summary>
public sealed class SandwichPanelController : Component
{
    public const float TapGuard = 0.15f;
    /// <summary>
    /// The longer guard covers the tap that opened the strip: 0.3 seconds after it, a settings tap
    /// is dropped while a daily reward tap passes.
    /// </summary>
    public const float SettingsTapGuard = 0.5f;

    public GameObject? sandwichNoti;
    public GameObject? achievementNoti;
    public GameObject? dailyRewardBtn;
    public Template? dailyRewardTemplate;
    public GameObject? settingNoti;
    public SettingPanelController? settingPanel;
    public GameObject? mask;
    public Transform? cameraCanvas;
    public StateAnimator? anim;
    /// <summary>
    /// Starting at negative infinity makes the first tap's distance infinite, so it passes any
    /// guard.
    /// </summary>
    public float clickTimeStamp = float.NegativeInfinity;
    public bool isSandwichOpen;

    protected override void OnStart()
    {
        anim ??= mask?.GetComponent<StateAnimator>();
        var data = DataController.Instance;
        // Without player data the comparison with null is false, and the button stays hidden.
        dailyRewardBtn?.SetActive(data?.GetLevelState(1, 6) > 1);
        var newVersion = data?.CheckVersion() ?? false;
        settingNoti?.SetActive(newVersion);
        achievementNoti?.SetActive(false);
        sandwichNoti?.SetActive(newVersion || DailyDue());
        mask?.SetActive(false);
    }

    public void OnClickSandwichBtn()
    {
        if (!Accept(TapGuard))
        {
            return;
        }

        isSandwichOpen = !isSandwichOpen;
        // The animation comes in two variants: "_1" while the state of level 1-6 is 0, otherwise
        // "_0", also when there is no data. Fold must choose by the same test.
        var variant = DataController.Instance?.GetLevelState(1, 6) == 0 ? "_1" : "_0";
        anim?.Play((isSandwichOpen ? "Appear" : "Disappear") + variant);
        mask?.GetComponent<SideStripLayout>()?.Fit();
        mask?.SetActive(isSandwichOpen);
    }

    public void OnClickDailyRewardBtn()
    {
        if (!Accept(TapGuard))
        {
            return;
        }

        if (DailyRewardController.CanClaimReward() && dailyRewardTemplate is not null)
        {
            dailyRewardTemplate.Instantiate(cameraCanvas ?? Transform);
            Fold();
            Runtime.FindObjectOfType<MainMenuController>()?.setIndexTab(MainMenuController.TabPopup);
        }
        else
        {
            Runtime.FindObjectOfType<ItemMessagePanel>(includeInactive: true)?.Show(Runtime.Services.Localization.Get("daily_reward_come_back"));
        }
    }

    public void OnClickSettingBtn()
    {
        if (Accept(SettingsTapGuard))
        {
            settingPanel?.OnShow();
            Fold();
        }
    }

    /// <summary>
    /// Despite the name, passing true shows the dot. The strip's own dot stays lit for a new
    /// version even when active is false.
    /// </summary>
    public void OnHideAchivementNotification(bool active)
    {
        achievementNoti?.SetActive(active);
        sandwichNoti?.SetActive(active || (DataController.Instance?.CheckVersion() ?? false));
    }

    /// <summary>A panel opened from the strip: the strip folds away behind it.</summary>
    private void Fold()
    {
        // Does not call Accept, since the tap that led here has already passed it and a second
        // check would fail.
        if (isSandwichOpen)
        {
            isSandwichOpen = false;
            anim?.Play("Disappear" + (DataController.Instance?.GetLevelState(1, 6) == 0 ? "_1" : "_0"));
            mask?.SetActive(false);
        }
    }

    private static bool DailyDue() => DataController.Instance?.GetLevelState(1, 6) > 1 && DailyRewardController.CanClaimReward();

    /// <summary>
    /// Only an accepted tap moves the time stamp, so a run of fast taps cannot keep extending the
    /// block.
    /// </summary>
    private bool Accept(float guard)
    {
        var now = Time.Time;
        if (now - clickTimeStamp < guard)
        {
            return false;
        }

        clickTimeStamp = now;
        return true;
    }
}
