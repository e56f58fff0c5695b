using System.Collections;
using Countertop.Engine.Core;
using Countertop.Engine.Input;
using Countertop.Engine.Routines;
using Countertop.Game.Kitchen;
using Countertop.Game.Level.Customers;

namespace Countertop.Game.Guidance;

/// <summary>
/// The patisserie's two-dish lesson: the reference lesson's tray, machine, topping and plate first; then a
/// second guest walks in for a mousse, which the chiller is started for directly and sets in its cup by itself.
/// From the tray hint on the tray takes no taps of the player's own, so a stray tap cannot start a second cake.
/// </summary>
public sealed class MachineTutorialRestaurant6 : MachineTutorialController
{
    /// <summary>What the mousse wait adds to the chiller's work time, for the cup to fill.</summary>
    public const float MousseMargin = 0.3f;

    /// <summary>The second guest's walk to the seat and her order.</summary>
    public const float SecondGuestWait = 4f;

    private static readonly WaitForSeconds SecondGuestDelay = new(SecondGuestWait);
    private static readonly WaitForSeconds MachineStepWait = new(0.2f);

    /// <summary>The mousse's hints: the second order, the chiller, the cup.</summary>
    public GameObject?[] tutorialPanels_2 = new GameObject?[3];

    public Machine? mousseMachine;
    public ServePlateController? mouseServePlate;

    /// <summary>The second guest, kept off stage until the first dish is served.</summary>
    public CustomerController? customerController;

    public override void OnClickHolderTut()
    {
        SetTapArea(ingredientHolder, false);
        base.OnClickHolderTut();
    }

    public override void OnClickFoodTut()
    {
        ScriptedSteps.Dismiss(Runtime, tutorialPanels[4]);
        servePlate?.ServeFood();
        customerController?.GameObject.SetActive(true);
        StartRoutine(DelayStartTut_2());
    }

    public void OnClickOrderTut_2()
    {
        ScriptedSteps.Dismiss(Runtime, tutorialPanels_2[0]);
        StartRoutine(DelayMachineTut_2());
    }

    public void OnClickMachineTut_2()
    {
        ScriptedSteps.Dismiss(Runtime, tutorialPanels_2[1]);
        mousseMachine?.FillIngredent();
        StartRoutine(DelayMachineTut());
    }

    public void OnClickFoodTut_2()
    {
        mouseServePlate?.ServeFood();
        SetTapArea(mousseMachine, true);
        SetTapArea(ingredientHolder, true);
        ScriptedSteps.Finish(this, tutorialPanels_2[2]);
    }

    public IEnumerator DelayStartTut_2()
    {
        yield return SecondGuestDelay;
        ScriptedSteps.Show(Runtime, tutorialPanels_2[0]);
    }

    public IEnumerator DelayMachineTut_2()
    {
        yield return MachineStepWait;
        ScriptedSteps.Show(Runtime, tutorialPanels_2[1]);
    }

    /// <summary>The wait for the mousse chiller; the tray's machine wait stays the base lesson's own.</summary>
    public new IEnumerator DelayMachineTut()
    {
        yield return new WaitForSeconds(MachineWaits.For(mousseMachine?.id ?? 0, MousseMargin));
        ScriptedSteps.Show(Runtime, tutorialPanels_2[2]);
    }

    private static void SetTapArea(Component? owner, bool on)
    {
        if (owner?.GetComponent<BoxCollider2D>() is { } area)
        {
            area.Enabled = on;
        }
    }
}
