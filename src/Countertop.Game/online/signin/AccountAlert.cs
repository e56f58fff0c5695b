using System.Globalization;
using Countertop.Engine.Animation;
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Engine.UI;
using Countertop.Game.Data;

namespace Countertop.Game.Online;

/// <summary>
/// The account-choice dialog: after a sign-in whose cloud progress and this device's progress are each richer
/// on some count, the player picks one. Continue takes the chosen progress; close signs out and changes nothing.
/// It is a plain dialog over everything, not on the panel stack.
/// </summary>
public sealed class AccountAlert : Component
{
    public Label? localGold;
    public Label? localRuby;
    public Label? remoteGold;
    public Label? remoteRuby;
    public Label? remoteTitle;

    /// <summary>The two choices: 0 this device's progress, 1 the cloud's.</summary>
    public UIToggle[] toogles = [];

    /// <summary>The tick drawn on each choice while it is on.</summary>
    public UIImage?[] checkmarks = [];

    public UIButton? continueBtn;
    public Label? continueLabel;
    public StateAnimator? continueAnimator;
    public StateAnimator? animator;

    private bool closing;

    /// <summary>Makes a copy of the dialog under <paramref name="parent"/> and fills it.</summary>
    public static AccountAlert? Spawn(Template? template, Transform? parent, GameData local, GameData cloud)
    {
        ArgumentNullException.ThrowIfNull(local);
        ArgumentNullException.ThrowIfNull(cloud);
        if (template is null)
        {
            GameRuntime.Current.Services.Log.Error("There is no account-choice dialog to show.");
            return null;
        }

        var alert = template.Instantiate(parent).GetComponent<AccountAlert>();
        alert?.Init(local, cloud);
        return alert;
    }

    public void Init(GameData local, GameData cloud)
    {
        ArgumentNullException.ThrowIfNull(local);
        ArgumentNullException.ThrowIfNull(cloud);
        SetText(localGold, local.gold);
        SetText(localRuby, local.ruby);
        SetText(remoteGold, cloud.gold);
        SetText(remoteRuby, cloud.ruby);
        var state = Runtime.Services.Settings.GetInt(DatabaseController.LOGIN_TYPE);
        if (remoteTitle is not null)
        {
            if (state == DatabaseController.SignedInLogin)
            {
                remoteTitle.Text = Runtime.Services.Localization.Find("signin_progress_account") ?? DatabaseController.FacebookProgressTitle;
            }
            else if (state == DatabaseController.AppleLogin)
            {
                remoteTitle.Text = Runtime.Services.Localization.Find("signin_progress_apple") ?? DatabaseController.AppleProgressTitle;
            }
        }
    }

    protected override void OnStart()
    {
        animator?.Play("Appear");
        if (continueBtn is not null)
        {
            continueBtn.Interactable = false;
        }

        if (continueAnimator is not null)
        {
            continueAnimator.Enabled = false;
        }

        if (continueLabel is not null)
        {
            continueLabel.Color = continueLabel.Color with { A = 128 };
        }
    }

    protected override void OnUpdate()
    {
        for (var i = 0; i < checkmarks.Length && i < toogles.Length; i++)
        {
            if (checkmarks[i] is { } mark)
            {
                mark.GameObject.SetActive(toogles[i].IsOn);
            }
        }
    }

    /// <summary>The two choices exclude each other: turning one on turns the other off.</summary>
    public void OnToggleChanged(int index, bool isOn)
    {
        if (isOn)
        {
            for (var i = 0; i < toogles.Length; i++)
            {
                if (i != index)
                {
                    toogles[i].SetIsOnWithoutNotify(false);
                }
            }
        }

        OnClickToggle(isOn);
    }

    /// <summary>Bound to both toggles: the first choice makes Continue usable.</summary>
    public void OnClickToggle(bool isOn)
    {
        if (continueBtn is null || continueBtn.Interactable)
        {
            return;
        }

        continueBtn.Interactable = true;
        if (continueAnimator is not null)
        {
            continueAnimator.Enabled = true;
        }

        if (continueLabel is not null)
        {
            continueLabel.Color = continueLabel.Color with { A = 255 };
        }
    }

    public void OnClickContinue()
    {
        if (closing)
        {
            return;
        }

        var takeCloud = toogles.Length > 1 && toogles[1].IsOn;
        DatabaseController.Instance?.ProgressAfterLogin(takeCloud);
        Close();
    }

    /// <summary>No choice: the player counts as signed out, and the local record stays as it is.</summary>
    public void OnClickClose()
    {
        if (closing)
        {
            return;
        }

        Runtime.Services.Settings.SetInt(DatabaseController.LOGIN_TYPE, DatabaseController.GuestLogin);
        Close();
    }

    private void Close()
    {
        closing = true;
        animator?.Play("Disappear");
        GameObject.Destroy(GameObject, 0.2f);
    }

    private static void SetText(Label? label, int value)
    {
        if (label is not null)
        {
            label.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }
}
