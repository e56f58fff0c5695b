using System.Numerics;
using Countertop.Engine.Animation;
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Game.Data;

namespace Countertop.Game.Online;

/// <summary>
/// The sign-in panel, one class for three templates: the sign-in prompt (account and Apple buttons), the
/// save-progress panel, and the claim-reward panel of the one-time sign-in reward.
/// </summary>
public sealed class LoginPanelController : UIView
{
    public const int RewardRubies = 50;
    public const int RewardUnlimitedEnergyMinutes = 30;
    public static readonly Vector2 FacebookButtonPosition = new(0f, -225f);

    public GameObject? signinFacebookBtn;
    public GameObject? signinAppleIdBtn;
    public StateAnimator? animator;

    /// <summary>Set whenever the buttons are arranged; the Apple button shows only while it is false.</summary>
    public bool isAndroidOS;

    /// <summary>The reward was claimed from this panel.</summary>
    public bool isClaimed;

    private bool closing;

    protected override void OnStart()
    {
        UIController.Instance?.PushUitoStack(this);
        animator?.Play("Appear");
        SettingDisplayButton();
    }

    public void SettingDisplayButton()
    {
        isAndroidOS = true;
        if (signinFacebookBtn is not null)
        {
            var z = signinFacebookBtn.Transform.LocalPosition.Z;
            var at = UiUnits.ToWorld(FacebookButtonPosition.X, FacebookButtonPosition.Y);
            signinFacebookBtn.Transform.LocalPosition = at with { Z = z };
        }

        var state = Runtime.Services.Settings.GetInt(DatabaseController.LOGIN_TYPE);
        signinFacebookBtn?.SetActive(state != DatabaseController.AppleLogin && state != DatabaseController.SignedInLogin);
        signinAppleIdBtn?.SetActive(state != DatabaseController.AppleLogin && !isAndroidOS);
    }

    public void OnClickLogIn()
    {
        // Closed first: the sign-in opens its own panel on the stack, which must stay.
        Close();
        DatabaseController.Instance?.LoginWithFaceBook();
    }

    public void OnClickSignInWithAppleId()
    {
        Close();
        DatabaseController.Instance?.LoginWithAppleID();
    }

    public void OnClickLogOut()
    {
        Close();
        DatabaseController.Instance?.LogOutFacebook();
    }

    /// <summary>The one-time sign-in reward: 50 rubies and 30 minutes of unlimited energy, saved with upload.</summary>
    public void OnClickClaim()
    {
        if (isClaimed || DataController.Instance is not { HasGameData: true } data)
        {
            return;
        }

        isClaimed = true;
        data.GetGameData().hasClaimLoginReward = 1;
        data.Ruby += RewardRubies;
        data.AddUnlimitedEnergy(RewardUnlimitedEnergyMinutes);
        data.SaveData(true);
        Runtime.FindObjectOfType<Menu.MainMenuController>()?.IncreaseGem(new Vector3(0f, 0f, -1f), RewardRubies);
        Close();
        Runtime.Services.Find<IAnalyticsLogger>()?.LogEvent(
            "earn_ruby", new AnalyticsParameter("source", "reward"), new AnalyticsParameter("amount", RewardRubies));
    }

    /// <summary>The back key closes the panel like its buttons do.</summary>
    public override void OnHide() => Close();

    public void DelayClosePanel()
    {
        animator?.Play("Disappear");
        GameObject.Destroy(GameObject, 0.2f);
    }

    private void Close()
    {
        if (closing)
        {
            return;
        }

        closing = true;
        UIController.Instance?.PopUiOutStack();
        DelayClosePanel();
    }
}
