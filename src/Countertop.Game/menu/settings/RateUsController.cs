using Countertop.Engine.Animation;
using Countertop.Engine.Audio;
using Countertop.Engine.Core;
using Countertop.Game.Data;

namespace Countertop.Game.Menu;

/// <summary>
/// The rating dialog: one to five stars; five send the player to the store page, fewer open the feedback popup.
/// Unforced requests stop once the player gave five stars.
/// </summary>
public sealed class RateUsController : UIView
{
    public const string RatingKey = MainMenuController.RatingKey;

    public GameObject? RateusPanel;
    public GameObject? feedBackPanel;
    public GameObject[] stars = [];
    public AudioClip? popUpClip;
    public GameObject? continueBtn;
    public StateAnimator? animator;
    public string rateconfig = "1";
    public int currentStar;

    public bool IsShown => RateusPanel is { ActiveSelf: true };

    /// <summary>The game's store page link (a setting).</summary>
    public string storeUrl => SettingPanelController.StoreUrl;

    /// <summary>Opens the dialog unless the player already gave five stars (a forced request opens it anyway).</summary>
    public bool Spawn(Transform parent, bool forceSpawn)
    {
        if (!forceSpawn && Runtime.Services.Settings.GetInt(RatingKey, 0) >= 5)
        {
            return false;
        }

        OnShow(parent);
        return true;
    }

    public override void OnShow(Transform parent)
    {
        if (IsShown)
        {
            return;
        }

        UIController.Instance?.PushUitoStack(this);
        rateconfig = FirebaseServiceController.Instance?.GetRateConfig() ?? Runtime.Services.Settings.GetString("rate_config", "1");
        animator?.Play(rateconfig == "0" ? "Appear" : "Appear1");
        AudioController.Instance?.PlaySfx(popUpClip);
        continueBtn?.SetActive(false);
        currentStar = 0;
        LightStars();
        RateusPanel?.SetActive(true);
        Runtime.FindObjectOfType<MainMenuController>()?.setIndexTab(MainMenuController.TabPopup);
    }

    public void OnClickStar(int star)
    {
        currentStar = Math.Clamp(star, 1, 5);
        LightStars();
        continueBtn?.SetActive(true);
        animator?.Play("BtnAppear");
    }

    public void OnClickContinue()
    {
        if (currentStar < 1)
        {
            return;
        }

        Runtime.Services.Settings.SetInt(RatingKey, currentStar);
        Runtime.Services.Settings.Save();
        Close("Disappear");
        if (currentStar < 5)
        {
            feedBackPanel?.SetActive(true);
            if (feedBackPanel?.GetComponent<FeedbackController>() is { } feedback)
            {
                feedback.OnShow();
            }
        }
        else
        {
            Runtime.Services.Shell.OpenUrl(storeUrl);
        }
    }

    /// <summary>Later: the dialog closes and the rating stays as it was, so it can come again.</summary>
    public void OnClickLater() => Close("Disappear");

    public void OnClickOpenStore()
    {
        Runtime.Services.Shell.OpenUrl(storeUrl);
        OnHide();
    }

    public override void OnHide() => Close(rateconfig == "0" ? "Disappear" : "Disappear1");

    public void ShowFeedBack()
    {
        UIController.Instance?.PushUitoStack(this);
        feedBackPanel?.SetActive(true);
        Runtime.Tweens.Delay(0.2f, OnHide).Link(GameObject);
    }

    private void Close(string state)
    {
        if (!IsShown)
        {
            return;
        }

        UIController.Instance?.PopUiOutStack(this);
        animator?.Play(state);
        RateusPanel?.SetActive(false);
        Runtime.FindObjectOfType<MainMenuController>()?.setIndexTab(MainMenuController.TabZoneMap);
    }

    private void LightStars()
    {
        for (var i = 0; i < stars.Length; i++)
        {
            stars[i].SetActive(i < currentStar);
        }
    }
}
