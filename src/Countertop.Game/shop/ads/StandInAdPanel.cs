using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Engine.UI;
using Countertop.Game.Data;

namespace Countertop.Game.Shop;

/// <summary>
/// The test advert on screen: a countdown over everything else, and a close button that is there from the
/// first moment. It lives outside the panel stack (the panels under it keep their own), takes the back key
/// while it is open in every scene, and survives a scene change started behind it.
/// </summary>
public sealed class StandInAdPanel : UIView
{
    public Label? countdownText;
    public Label? statusText;
    public UIImage? progressFill;
    public UIButton? closeButton;

    /// <summary>The stopwatch with the countdown; it gives way to the collect button when the video has paid.</summary>
    public GameObject? timer;

    /// <summary>The button that appears once the video has paid.</summary>
    public UIButton? collectButton;

    private StandInAdNetworkKit? kit;
    private float duration;
    private int shownSeconds = -1;

    /// <summary>A rewarded video (else an interstitial).</summary>
    public bool IsRewarded { get; private set; }

    /// <summary>Real seconds left on the countdown.</summary>
    public float SecondsLeft { get; private set; }

    /// <summary>The countdown ran out (for a video: the reward was paid).</summary>
    public bool IsWatched { get; private set; }

    internal void Open(StandInAdNetworkKit owner, bool rewarded, float seconds)
    {
        kit = owner;
        IsRewarded = rewarded;
        duration = seconds;
        SecondsLeft = seconds;
        collectButton?.GameObject.SetActive(false);
        if (UIController.Instance is { } ui)
        {
            ui.overlay = this;
        }

        ShowCountdown();
    }

    /// <summary>The back key closes the advert, as its close button does.</summary>
    public override void OnHide() => OnClickClose();

    public void OnClickClose()
    {
        if (!IsAlive || kit is null)
        {
            return;
        }

        var owner = kit;
        kit = null;
        if (UIController.Instance is { } ui && ui.overlay == this)
        {
            ui.overlay = null;
        }

        GameObject.Destroy(GameObject);
        owner.OnPanelClosed(IsRewarded, IsWatched);
    }

    /// <summary>
    /// The back key closes the advert after every scene's own back handling has run this frame and found the
    /// advert covering it, so the key is not also used underneath.
    /// </summary>
    protected override void OnLateUpdate()
    {
        if (Runtime.Input.BackReleased)
        {
            OnHide();
        }
    }

    protected override void OnUpdate()
    {
        if (kit is null || IsWatched || kit.IsPaused)
        {
            return;
        }

        SecondsLeft = Math.Max(0f, SecondsLeft - Time.UnscaledDeltaTime);
        ShowCountdown();
        if (SecondsLeft > 0f)
        {
            return;
        }

        IsWatched = true;
        if (IsRewarded)
        {
            if (statusText is not null)
            {
                statusText.Text = Runtime.Services.Localization.Get(StandInAdTexts.RewardEarned);
            }

            timer?.SetActive(false);
            collectButton?.GameObject.SetActive(true);
            kit.OnVideoWatched();
        }
        else if (statusText is not null)
        {
            statusText.Text = Runtime.Services.Localization.Get(StandInAdTexts.AdvertOver);
        }
    }

    private void ShowCountdown()
    {
        if (progressFill is not null)
        {
            progressFill.FillAmount = duration > 0f ? 1f - (SecondsLeft / duration) : 1f;
        }

        // The label changes once a second; rebuilding its text every frame would only make garbage.
        var whole = (int)MathF.Ceiling(SecondsLeft);
        if (whole == shownSeconds)
        {
            return;
        }

        shownSeconds = whole;
        if (countdownText is not null)
        {
            countdownText.Text = whole.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        if (statusText is not null && whole > 0)
        {
            statusText.Text = Runtime.Services.Localization.Format(IsRewarded ? StandInAdTexts.RewardIn : StandInAdTexts.AdvertEndsIn, whole);
        }
    }
}
