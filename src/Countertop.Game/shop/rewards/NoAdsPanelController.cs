/*
 * Decides when the offer to pause interstitials is due and runs its panel. NoAdsFollowUp asks
 * CanDisplayNoAdsPanel before it creates the panel, and OnStart then stores the time that this
 * check compares with on later visits. A watched video is reported for the placement and closes
 * the panel a frame later. That path and OnClickClose both end in CloseRoutine, which destroys the
 * panel and hands control back to the main menu.
 */
using System.Collections;
using Countertop.Engine.Animation;
using Countertop.Engine.Core;
using Countertop.Engine.Routines;
using Countertop.Engine.UI;
using Countertop.Game.Data;
using Countertop.Game.Menu;
using Countertop.Game.Online;

namespace Countertop.Game.Shop;

/// <summary>
/// The no-interstitial offer of the main menu: a video suspends interstitials for the cooldown of its
/// placement, because the interstitial gate asks that placement first. Offered at most every 6 hours, after
/// every second interstitial of a run.
/// </summary>
public sealed class NoAdsPanelController : Component
{
    public const string TimestampKey = "noads_panel_timestamp";
    public const double OfferSpacingSeconds = 21600;

    private static readonly WaitForSeconds CloseDelay = new(0.2f);

    public string adsName = AdsController.NO_INTERSTITIAL;
    public UIButton? videoAdsBtn;
    public StateAnimator? animator;

    private Action? earned;
    private Action? closed;
    private bool closing;

    public static bool CanDisplayNoAdsPanel()
    {
        var runtime = GameRuntime.CurrentOrNull;
        // A player whose RemoveAds is set has no interstitials left to suspend, so the offer is
        // not made.
        if (runtime is null || DataController.Instance is { HasGameData: true, RemoveAds: not 0 })
        {
            return false;
        }

        var now = DataController.ConvertToUnixTime(runtime.Services.Clock.UtcNow);
        // A missing time stamp reads as 0, which puts the last offer decades back and lets the
        // first one through. The stamp is stored as a 32-bit float, which holds present Unix times
        // in steps of 128 seconds, so the six hours are kept to within about a minute.
        if (now - runtime.Services.Settings.GetFloat(TimestampKey, 0f) < OfferSpacingSeconds)
        {
            return false;
        }

        var shown = AdsController.Instance?.interstitialDisplayedCount ?? 0;
        // Counts of 2, 4 and 6 pass, while 1 and 3 do not; 0 is even as well, so it needs the
        // separate test.
        return shown > 0 && shown % 2 == 0;
    }

    protected override void OnStart()
    {
        // Stamped on opening, so the six hours run even if the player closes the panel without
        // watching.
        Runtime.Services.Settings.SetFloat(TimestampKey, (float)DataController.ConvertToUnixTime(Runtime.Services.Clock.UtcNow));
        // When the placement cannot show a video the panel still opens, but with its video button
        // disabled and no impression logged.
        var offer = AdsController.Instance?.CanShowAds(adsName) ?? false;
        if (offer)
        {
            Runtime.Services.Find<IAnalyticsLogger>()?.LogAdsShow(adsName);
        }

        if (videoAdsBtn is not null)
        {
            videoAdsBtn.Interactable = offer;
        }

        animator?.Play(MenuPopup.AppearState);
    }

    public void OnClickVideoAds()
    {
        earned ??= OnEarnReward;
        closed ??= OnCloseAds;
        AdsController.Instance?.ShowVideoReward(earned, closed);
    }

    public void OnEarnReward()
    {
        Runtime.Services.Find<IAnalyticsLogger>()?.LogAdsViewed(adsName);
        AdsController.Instance?.OnWatchAdsCompleted(adsName);
        StartRoutine(CloseNextFrame());
    }

    public void OnCloseAds()
    {
    }

    /// <summary>The remove-ads purchase completed: interstitials are gone for good; the offer stays open.</summary>
    public void OnClickBuyNoInterstitialAds()
    {
        if (DataController.Instance is { HasGameData: true } data)
        {
            // Any value but 0 also makes CanDisplayNoAdsPanel refuse from now on.
            data.RemoveAds = 1;
            data.SaveData(true);
        }
    }

    public void OnClickClose()
    {
        if (!closing)
        {
            StartRoutine(CloseRoutine());
        }
    }

    private IEnumerator CloseNextFrame()
    {
        // Lets the ad callback return before the panel starts to close.
        yield return null;

        OnClickClose();
    }

    private IEnumerator CloseRoutine()
    {
        // Stays set, because the panel is destroyed at the end; it keeps a close tap and the close
        // after a video from both running this routine.
        closing = true;
        animator?.Play(MenuPopup.DisappearState);
        yield return CloseDelay;

        var menu = Runtime.FindObjectOfType<MainMenuController>();
        GameObject.Destroy(GameObject);
        menu?.DisplayMenuPanel();
    }
}
