/*
 * Joins the UI stack at start; closing it pops the stack, plays Disappear and destroys the object
 * 0.2 seconds later.
 */
using Countertop.Engine.Animation;
using Countertop.Engine.Core;
using Countertop.Game.Data;

namespace Countertop.Game.Online;

/// <summary>The no-internet panel, opened instead of a sign-in when the cloud cannot be reached.</summary>
public sealed class InternetWaringPanel : UIView
{
    public StateAnimator? animator;

    private bool closing;

    protected override void OnStart()
    {
        UIController.Instance?.PushUitoStack(this);
        animator?.Play("Appear");
    }

    public void OnClickClose() => OnHide();

    public override void OnHide()
    {
        if (closing)
        {
            return;
        }

        // Set before the pop, so a second tap during the animation cannot pop another panel.
        closing = true;
        UIController.Instance?.PopUiOutStack();
        animator?.Play("Disappear");
        GameObject.Destroy(GameObject, 0.2f);
    }
}
