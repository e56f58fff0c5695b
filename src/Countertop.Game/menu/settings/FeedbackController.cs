using Countertop.Engine.Animation;
using Countertop.Engine.Audio;
using Countertop.Engine.Core;
using Countertop.Game.Data;

namespace Countertop.Game.Menu;

/// <summary>
/// The feedback popup after a rating below five stars: it composes a mail to the support address. The mail
/// carries only the game's name and a starter text; the player writes whatever else he wants to share.
/// </summary>
public sealed class FeedbackController : UIView
{
    public const string SUBJECT = "Countertop%20Feedback";
    public const string BODY = "Here%20is%20some%20thoughts";

    public AudioClip? popUpClip;
    public StateAnimator? animator;

    /// <summary>The support address (a setting).</summary>
    public static string EMAIL_ADDRESS => SettingPanelController.SupportMail;

    /// <summary>Copies the popup under a parent.</summary>
    public static GameObject Spawn(Template template, Transform parent)
    {
        ArgumentNullException.ThrowIfNull(template);
        return template.Instantiate(parent);
    }

    public override void OnShow()
    {
        GameObject.SetActive(true);
        UIController.Instance?.PushUitoStack(this);
        AudioController.Instance?.PlaySfx(popUpClip);
        animator?.Play("Appear");
        Runtime.FindObjectOfType<MainMenuController>()?.setIndexTab(MainMenuController.TabPopup);
    }

    public void OnClickSendEmail()
    {
        Runtime.Services.Shell.OpenUrl(SettingPanelController.MailLink(EMAIL_ADDRESS));
        OnHide();
    }

    public override void OnHide()
    {
        if (!GameObject.ActiveSelf)
        {
            return;
        }

        animator?.Play("Disappear");
        GameObject.SetActive(false);
        UIController.Instance?.PopUiOutStack(this);
        Runtime.FindObjectOfType<MainMenuController>()?.setIndexTab(MainMenuController.TabZoneMap);
    }
}
