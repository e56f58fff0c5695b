using Countertop.Engine.Animation;
using Countertop.Engine.Audio;
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Game.Data;

namespace Countertop.Game.Menu;

/// <summary>The one-line message popup of a level scene (the unlock message of a locked booster, for one).</summary>
public sealed class ItemMessagePanel : UIView
{
    public const string Appear = "Appear";

    public AudioClip? popUpClip;

    /// <summary>The popup's view, hidden until a message is shown.</summary>
    public GameObject? messageView;
    public Label? messageText;
    public StateAnimator? anim;

    public bool IsOpen => messageView is { ActiveSelf: true } && !closing;

    private bool closing;

    public void Show(string message)
    {
        closing = false;
        UIController.Instance?.PushUitoStack(this);
        AudioController.Instance?.PlaySfx(popUpClip);
        messageView?.SetActive(true);
        if (messageText is not null)
        {
            messageText.Text = message ?? string.Empty;
        }

        anim?.Play(Appear);
    }

    /// <summary>The back key and the close button hide the message.</summary>
    public override void OnHide()
    {
        if (!IsOpen)
        {
            return;
        }

        closing = true;
        UIController.Instance?.PopUiOutStack(this);
        anim?.Play(MenuPopup.DisappearState);
        var view = messageView;
        Runtime.Tweens.Delay(MenuPopup.CloseSeconds, () =>
        {
            if (closing)
            {
                view?.SetActive(false);
            }
        }, realTime: true).Link(GameObject);
    }
}
