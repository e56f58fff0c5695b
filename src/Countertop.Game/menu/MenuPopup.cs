using Countertop.Engine.Animation;
using Countertop.Engine.Audio;
using Countertop.Engine.Core;
using Countertop.Game.Data;

namespace Countertop.Game.Menu;

/// <summary>
/// Base of the menu's popups. Opening puts the popup on the panel stack, plays "Appear" and its sound; closing
/// takes exactly this popup off the stack (once, whichever of the close button, the back key or a go-on button
/// closes it), plays "Disappear" and destroys it a quarter of a second of real time later, so it closes the
/// same way while the game is paused.
/// </summary>
public abstract class MenuPopup : UIView
{
    public const string AppearState = "Appear";
    public const string DisappearState = "Disappear";
    public const float CloseSeconds = 0.25f;

    public StateAnimator? animator;
    public AudioClip? popUpClip;

    /// <summary>True from the first close on; later closes do nothing.</summary>
    public bool IsClosing { get; private set; }

    public bool IsOpen { get; private set; }

    /// <summary>The back key closes the popup as its close button does.</summary>
    public override void OnHide() => Close();

    protected void Open()
    {
        IsOpen = true;
        UIController.Instance?.PushUitoStack(this);
        animator?.Play(AppearState);
        AudioController.Instance?.PlaySfx(popUpClip);
    }

    /// <summary>For a popup that is kept and shown again: closes it by hiding instead of destroying.</summary>
    protected void CloseKept()
    {
        if (IsClosing)
        {
            return;
        }

        IsClosing = true;
        IsOpen = false;
        UIController.Instance?.PopUiOutStack(this);
        animator?.Play(DisappearState);
        var target = GameObject;
        Runtime.Tweens.Delay(CloseSeconds, () => target.SetActive(false), realTime: true).Link(target);
    }

    /// <summary>A kept popup about to open again.</summary>
    protected void IsClosingReset() => IsClosing = false;

    /// <summary>Closes the popup; false when it was already closing.</summary>
    protected bool Close(float destroyAfter = CloseSeconds)
    {
        if (IsClosing)
        {
            return false;
        }

        IsClosing = true;
        IsOpen = false;
        UIController.Instance?.PopUiOutStack(this);
        animator?.Play(DisappearState);
        var target = GameObject;
        Runtime.Tweens.Delay(destroyAfter, () => GameObject.Destroy(target), realTime: true).Link(target);
        return true;
    }
}
