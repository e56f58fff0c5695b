using Countertop.Engine.Animation;
using Countertop.Engine.Core;
using Countertop.Game.Data;

namespace Countertop.Game.Menu;

/// <summary>One of the truck's two views (claim or upgrade), kept in the scene and shown again.</summary>
public sealed class IceCreamPanelController : UIView
{
    public StateAnimator? animator;

    public override void OnShow()
    {
        GameObject.SetActive(true);
        animator?.Play("Appear");
    }

    public override void OnHide()
    {
        if (!GameObject.ActiveSelf)
        {
            return;
        }

        animator?.Play("Disappear");
        UIController.Instance?.PopUiOutStack(this);
        var target = GameObject;
        Runtime.Tweens.Delay(0.2f, () => target.SetActive(false)).Link(target);
        Runtime.FindObjectOfType<MainMenuController>()?.setIndexTab(MainMenuController.TabZoneMap);
    }
}
