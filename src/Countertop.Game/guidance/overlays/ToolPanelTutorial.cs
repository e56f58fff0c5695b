using System.Collections;
using Countertop.Engine.Core;
using Countertop.Engine.Routines;
using Countertop.Game.Menu;

namespace Countertop.Game.Guidance;

/// <summary>
/// A hint on the restaurant panel's machine tab: the light falls on the tab's button and the tap opens the tab.
/// A tap in its first moments, before the player could have seen it, does nothing.
/// </summary>
public sealed class ToolPanelTutorial : MenuOverlay
{
    private static readonly WaitForSeconds Delay = new(0.75f);

    /// <summary>The light and the hand, put over the machine tab's button.</summary>
    public Transform? focus;

    public bool canClick;

    public static ToolPanelTutorial? Spawn(Template template, Transform? parent = null)
    {
        BlockBack();
        return Make<ToolPanelTutorial>(template, parent);
    }

    protected override void OnStart()
    {
        PlayPopUp();
        StartRoutine(ShowLater());
    }

    public void OnClick()
    {
        if (!canClick || !TryDismiss())
        {
            return;
        }

        ReleaseBackIfLast();
        Runtime.FindObjectOfType<DetailPanelController>()?.OnClickMachineUpgrade();
        Close();
    }

    private IEnumerator ShowLater()
    {
        MarkMenuBusy();
        canClick = false;
        yield return ShowAfter(Delay, focus, Runtime.FindObjectOfType<DetailPanelController>()?.machineTabBtn);
        canClick = true;
    }
}
