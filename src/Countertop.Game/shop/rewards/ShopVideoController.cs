/*
 * Trades a video for rubies on a shop card, with a cooldown held in the player record. OnStart
 * takes the time since the last stamp off the stored seconds and starts Countdown, which lowers
 * duration once a second, writes it back and enables the button at zero. FreeRubyVideoRewards
 * works on the same record, so whichever of the two earns a video calls ResetTime on the other.
 * Reward credits the rubies, shows them and then hides the shop.
 */
using System.Collections;
using Countertop.Engine.Core;
using Countertop.Engine.Platform;
using Countertop.Engine.Rendering;
using Countertop.Engine.Routines;
using Countertop.Engine.UI;
using Countertop.Game.Data;
using Countertop.Game.Online;

namespace Countertop.Game.Shop;

/// <summary>
/// The free-rubies card of the shop's rubies tab: 2 to 4 rubies for a video, then the shared cooldown (which
/// the menu's free-rubies button counts down too) before the next one.
/// </summary>
public sealed class ShopVideoController : Component
{
    public const string MenuRewardRuby = "menuRewardRuby";
    public const string X2Ruby = "x2Ruby";

    private static readonly WaitForSecondsRealtime Second = new(1f);

    public string adsName = MenuRewardRuby;
    public Label? statusText;
    public UIButton? watchBtn;
    public int rewardRubyAmount;
    public AdsSetting adsSetting = new();

    /// <summary>Cooldown seconds left, as shown.</summary>
    public int duration;

    private Action? earned;
    private Action? closed;

    protected override void OnStart()
    {
        if (DataController.Instance is not { HasGameData: true } data)
        {
            return;
        }

        var ads = AdsController.Instance;
        adsSetting = ads?.GetAdsSettingByName(adsName) ?? new AdsSetting();
        // With 300 seconds stored and 120 passed, 180 remain. After 500 seconds the result is
        // -200; values below 1 all count as a finished cooldown, so it is not clamped.
        data.VideoRewardDuration -= (int)(VideoRewardCooldown.Now(data) - data.VideoRewardTimeStamp);
        duration = data.VideoRewardDuration;
        var offer = ads is not null && ads.IsRewardVideoAdsReady() && ads.CanShowAds(adsName)
            && Runtime.Services.Device.Reachability != NetworkReachability.NotReachable;
        if (watchBtn is not null)
        {
            watchBtn.Interactable = offer;
        }

        // The impression is logged only when a video can be watched right now, not while the
        // cooldown is running.
        if (duration < 1 && offer)
        {
            Runtime.Services.Find<IAnalyticsLogger>()?.LogAdsShow(adsName);
            ShowWatch();
        }

        RestartCountdown();
    }

    public void OnClickClaim()
    {
        if (duration > 0 || AdsController.Instance is not { } ads)
        {
            return;
        }

        earned ??= OnEarnReward;
        closed ??= OnCloseAds;
        ads.ShowVideoReward(earned, closed);
    }

    public void OnEarnReward()
    {
        // Runs before Reward starts, because it stops all routines of this component and would
        // otherwise end the payout.
        ResetTime();
        StartRoutine(Reward());
        Runtime.Services.Find<IAnalyticsLogger>()?.LogAdsViewed(adsName);
        // Calls ResetTime and not OnEarnReward, so the menu button restarts its countdown without
        // paying a second reward or calling back here.
        Runtime.FindObjectOfType<FreeRubyVideoRewards>()?.ResetTime();
    }

    public void OnCloseAds()
    {
    }

    /// <summary>Restarts the shared cooldown at the placement's length, saved with upload.</summary>
    public void ResetTime()
    {
        if (DataController.Instance is not { HasGameData: true } data)
        {
            return;
        }

        duration = VideoRewardCooldown.Restart(data, adsSetting);
        RestartCountdown();
    }

    private void RestartCountdown()
    {
        // Only one Countdown may run: each loop takes a second off duration, so two together would
        // make the cooldown run at double speed.
        StopAllRoutines();
        StartRoutine(Countdown());
    }

    private IEnumerator Countdown()
    {
        while (true)
        {
            if (duration <= 0)
            {
                if (watchBtn is not null)
                {
                    watchBtn.Interactable = true;
                }

                ShowWatch();
            }
            else
            {
                // Counts ticks instead of reading the clock, and lowers the value before showing
                // it: after a restart at 60 the first text is 00:00:59. The step from 1 to 0 still
                // writes the record, so it holds 0 when the button opens on the next tick.
                duration--;
                if (watchBtn is not null)
                {
                    watchBtn.Interactable = false;
                }

                if (DataController.Instance is { HasGameData: true } data)
                {
                    data.VideoRewardDuration = duration;
                    // Stamped together with the seconds, so that the menu button and the next
                    // OnStart subtract only the time that passes after this tick.
                    data.VideoRewardTimeStamp = VideoRewardCooldown.Now(data);
                }

                if (statusText is not null)
                {
                    statusText.Text = VideoRewardCooldown.Text(duration);
                }
            }

            yield return Second;
        }
    }

    private IEnumerator Reward()
    {
        rewardRubyAmount = Runtime.Services.Random.Range(VideoRewardCooldown.MinRubies, VideoRewardCooldown.MaxRubies + 1);
        AdsController.Instance?.OnWatchAdsCompleted(adsName);
        // Credit saves the rubies before the routine yields; what follows only displays them, so
        // it must not add them again.
        ShopRewards.Credit(0, rewardRubyAmount);
        yield return null;

        ShopRewards.Show(0, rewardRubyAmount, canDouble: true, X2Ruby);
        Runtime.FindObjectOfType<ShopController>()?.OnHide();
    }

    private void ShowWatch()
    {
        if (statusText is not null)
        {
            // Falls back to a fixed English word when the localization has no entry for the text.
            statusText.Text = Runtime.Services.Localization.Find(ShopTexts.WatchVideo) ?? "Watch";
        }
    }
}
