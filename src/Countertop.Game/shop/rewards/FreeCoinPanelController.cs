/*
 * Offers a set amount of gold for watching a video. Init has to run first, because it puts the
 * popup on the UI stack and stores the amount that is later credited. OnClickClaim starts the
 * video, and its earned callback credits the gold, leaves the stack and starts Reward, which shows
 * the gold and destroys the popup. OnHide leaves the same way without a credit. Both exits share
 * the done flag, so only the first of them takes effect.
 */
using System.Collections;
using Countertop.Engine.Animation;
using Countertop.Engine.Audio;
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Engine.Routines;
using Countertop.Engine.UI;
using Countertop.Game.Data;
using Countertop.Game.Menu;
using Countertop.Game.Online;

namespace Countertop.Game.Shop;

/// <summary>The free-coins popup the restaurant panel opens after a level: the gold it chose, for a video.</summary>
public sealed class FreeCoinPanelController : UIView
{
    public const string MenuRewardCoin = "menuRewardCoin";

    private static readonly WaitForSeconds CloseDelay = new(0.2f);

    public AudioClip? popUpClip;
    public string adsName = MenuRewardCoin;
    public UIButton? videoRewardBtn;

    /// <summary>The gold on offer, so the player knows what the video pays.</summary>
    public Label? amountText;
    public StateAnimator? animator;
    public int rewardGoldAmount;

    private Action? earned;
    private Action? closed;
    private bool done;

    protected override void OnStart() => animator?.Play(MenuPopup.AppearState);

    public void Init(int amount)
    {
        UIController.Instance?.PushUitoStack(this);
        Runtime.Services.Find<IAnalyticsLogger>()?.LogAdsShow(adsName);
        AudioController.Instance?.PlaySfx(popUpClip);
        rewardGoldAmount = amount;
        if (amountText is not null)
        {
            amountText.Text = Level.LevelTags.Text(amount);
        }
    }

    public void OnClickClaim()
    {
        // Once either exit has begun, or when there is no ads controller, a tap does nothing.
        if (done || AdsController.Instance is not { } ads)
        {
            return;
        }

        earned ??= OnEarnReward;
        closed ??= OnCloseAds;
        ads.ShowVideoReward(earned, closed);
        if (videoRewardBtn is not null)
        {
            videoRewardBtn.Interactable = false;
        }
    }

    public void OnEarnReward()
    {
        if (done)
        {
            return;
        }

        // Set before the credit, so a repeated callback cannot pay twice and a back key during the
        // closing delay cannot pop the stack again.
        done = true;
        Runtime.Services.Find<IAnalyticsLogger>()?.LogAdsViewed(adsName);
        AdsController.Instance?.OnWatchAdsCompleted(adsName);
        // The gold is saved here, ahead of the delay in Reward, so that routine only has to
        // display it.
        ShopRewards.Credit(rewardGoldAmount, 0);
        UIController.Instance?.PopUiOutStack();
        animator?.Play(MenuPopup.DisappearState);
        StartRoutine(Reward());
    }

    public void OnCloseAds()
    {
    }

    /// <summary>The close button and the back key.</summary>
    public override void OnHide()
    {
        if (done)
        {
            return;
        }

        done = true;
        UIController.Instance?.PopUiOutStack();
        animator?.Play(MenuPopup.DisappearState);
        StartRoutine(DestroyLater());
    }

    private IEnumerator Reward()
    {
        yield return CloseDelay;

        ShopRewards.Show(rewardGoldAmount, 0, canDouble: false, string.Empty);
        GameObject.Destroy(GameObject);
    }

    private IEnumerator DestroyLater()
    {
        // Leaves the disappear animation 0.2 seconds before its object goes.
        yield return CloseDelay;

        GameObject.Destroy(GameObject);
    }
}
