/*
 * Animates in at start; both buttons end in OnClickClose, which destroys the panel after 0.2
 * seconds.
 */
using Countertop.Engine.Animation;
using Countertop.Engine.Core;

namespace Countertop.Game.Online;

/// <summary>The sign-out confirmation: sign out, or just close.</summary>
public sealed class LogOutController : Component
{
    public StateAnimator? animator;

    private bool closing;

    protected override void OnStart() => animator?.Play("Appear");

    public void OnClickLogOut()
    {
        if (closing)
        {
            return;
        }

        DatabaseController.Instance?.LogOutFacebook();
        // The flag is left for this call to set; set any earlier, it would make the call return
        // with the panel still open.
        OnClickClose();
    }

    public void OnClickClose()
    {
        if (closing)
        {
            return;
        }

        closing = true;
        animator?.Play("Disappear");
        GameObject.Destroy(GameObject, 0.2f);
    }
}
