/*
 * Pays rubies for a video from a menu button and keeps its countdown on screen. OnStart decides
 * once whether the button shows, and only then loads the placement's settings and starts
 * Countdown. Countdown works from the seconds and time stamp in the player record, which
 * ShopVideoController also updates. An earned video restarts the cooldown, starts Reward and then
 * has ShopVideoController restart its own countdown.
 */
using System.Collections;
using Countertop.Engine.Animation;
using Countertop.Engine.Core;
using Countertop.Engine.Platform;
using Countertop.Engine.Rendering;
using Countertop.Engine.Routines;
using Countertop.Engine.UI;
using Countertop.Game.Data;
using Countertop.Game.Online;

namespace Countertop.Game.Shop;

/// <summary>
/// The main menu's free-rubies button: shown once level 1-2 has a star and a video is ready; while the shared
/// cooldown runs it shows the time left, then a ready badge. The placement's own quota is not asked here.
/// </summary>
public sealed class FreeRubyVideoRewards : Component
{
    public const string IdleAnimation = "ruby_reward_idle";
    public const string LoopAnimation = "ruby_reward_loop";

    private static readonly WaitForSecondsRealtime Second = new(1f);
    private static readonly WaitForSeconds RewardDelay = new(0.2f);

    public string adsName = ShopVideoController.MenuRewardRuby;
    public UIButton? menuVideoRewardBtn;
    public StateAnimator? animator;
    public GameObject? RubyClaimPanel;
    public GameObject? rewardTime;
    public Label? rewardTimeText;
    public AdsSetting adsSetting = new();
    public int rewardRubyAmount;
    public int duration;

    private Action? earned;
    private Action? closed;

    protected override void OnStart()
    {
        var ads = AdsController.Instance;
        var data = DataController.Instance;
        var visible = ads is not null && ads.IsRewardVideoAdsReady()
            && data is { HasGameData: true } && data.GetLevelState(1, 2) > 0
            && Runtime.Services.Device.Reachability != NetworkReachability.NotReachable;
        menuVideoRewardBtn?.GameObject.SetActive(visible);
        animator?.Play(IdleAnimation);
        if (!visible)
        {
            return;
        }

        Runtime.Services.Find<IAnalyticsLogger>()?.LogAdsShow(adsName);
        adsSetting = ads!.GetAdsSettingByName(adsName);
        RestartCountdown();
    }

    public void OnClickClaim()
    {
        // Countdown keeps duration current, so a tap is ignored until the cooldown has run out.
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
        var analytics = Runtime.Services.Find<IAnalyticsLogger>();
        analytics?.LogAdsViewed(adsName);
        analytics?.LogFreeRuby();
        // Has to come before Reward starts, because ResetTime stops all routines of this component
        // and would cancel the payout.
        ResetTime();
        StartRoutine(Reward());
        Runtime.FindObjectOfType<ShopVideoController>()?.ResetTime();
    }

    public void OnCloseAds()
    {
    }

    public void ResetTime()
    {
        if (DataController.Instance is not { HasGameData: true } data)
        {
            return;
        }

        // Restart writes the new length and stamp to the record before the loop starts again,
        // since Countdown reads its value from there and not from this field.
        duration = VideoRewardCooldown.Restart(data, adsSetting);
        RestartCountdown();
    }

    private void RestartCountdown()
    {
        StopAllRoutines();
        StartRoutine(Countdown());
    }

    private IEnumerator Countdown()
    {
        while (true)
        {
            var data = DataController.Instance;
            duration = data?.VideoRewardDuration ?? 0;
            // Without a data controller the duration is already 0, so the button shows as ready;
            // the null test lets the other branch use data freely.
            if (duration <= 0 || data is null)
            {
                rewardTime?.SetActive(false);
                RubyClaimPanel?.SetActive(true);
                animator?.Play(LoopAnimation);
            }
            else
            {
                RubyClaimPanel?.SetActive(false);
                rewardTime?.SetActive(true);
                // Subtracts the whole seconds since the last stamp, so time spent away from the
                // menu counts too. With 100 seconds stored and 3.6 seconds passed, 3 come off and
                // 97 remain. The result stops at 0, and the new stamp below keeps the same seconds
                // from being subtracted again on the next tick.
                duration = Math.Max(0, duration - (int)(VideoRewardCooldown.Now(data) - data.VideoRewardTimeStamp));
                data.VideoRewardDuration = duration;
                data.VideoRewardTimeStamp = VideoRewardCooldown.Now(data);
                if (rewardTimeText is not null)
                {
                    rewardTimeText.Text = VideoRewardCooldown.Text(duration);
                }
            }

            yield return Second;
        }
    }

    private IEnumerator Reward()
    {
        // The bounds passed are 2 and 5, the added one being there so that 4 rubies can come up.
        rewardRubyAmount = Runtime.Services.Random.Range(VideoRewardCooldown.MinRubies, VideoRewardCooldown.MaxRubies + 1);
        var ads = AdsController.Instance;
        ads?.OnWatchAdsCompleted(adsName);
        // Credited before the wait, so if the routine is stopped during the delay only the popup
        // is lost, not the rubies.
        ShopRewards.Credit(0, rewardRubyAmount);
        yield return RewardDelay;

        // Doubling is offered only if its own placement can show a video now; without an ads
        // controller it is off.
        ShopRewards.Show(0, rewardRubyAmount, canDouble: ads?.CanShowAds(ShopVideoController.X2Ruby) ?? false, ShopVideoController.X2Ruby);
    }
}
