using Countertop.Engine.Core;

namespace Countertop.Game.Menu;

/// <summary>The advice before a level when an upgrade is affordable: open the upgrade tab, or play on.</summary>
public sealed class UpgradeHelperController : MenuPopup
{
    /// <summary>The body is hidden first and the popup destroyed a moment later, once "Disappear" has played.</summary>
    public const float HideSeconds = 0.2f;
    public const float DestroySeconds = 0.35f;

    protected override void OnStart() => Open();

    /// <summary>Opens the machine tab when a machine is affordable, else the ingredient tab.</summary>
    public void OnClickUpgrade()
    {
        if (!CloseAdvice())
        {
            return;
        }

        var detail = Runtime.FindObjectOfType<DetailPanelController>();
        if (Runtime.FindObjectOfType<LevelSelectHelper>()?.CanUpgradeMachine() == true)
        {
            detail?.OnClickMachineUpgrade();
        }
        else
        {
            detail?.OnClickIngredientUpgrade();
        }
    }

    /// <summary>Plays on: the level starts as if Play had been tapped.</summary>
    public void OnClickContinue()
    {
        if (CloseAdvice())
        {
            Runtime.FindObjectOfType<LevelSelectorController>()?.OnClickPlay();
        }
    }

    public override void OnHide() => CloseAdvice();

    private bool CloseAdvice()
    {
        if (!Close(DestroySeconds))
        {
            return false;
        }

        var target = GameObject;
        Runtime.Tweens.Delay(HideSeconds, () => target.SetActive(false), realTime: true).Link(target);
        return true;
    }
}
