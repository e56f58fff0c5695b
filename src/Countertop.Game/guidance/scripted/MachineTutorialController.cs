using System.Collections;
using Countertop.Engine.Core;
using Countertop.Engine.Routines;
using Countertop.Game.Data;
using Countertop.Game.Kitchen;

namespace Countertop.Game.Guidance;

/// <summary>
/// The reference scripted tutorial: one order made step by step, the player tapping each hint and the
/// tutorial doing the taught tap for them. The order, the ingredient tray that starts the machine, the
/// finished food onto a plate, an optional topping, and the plate served to the tutorial customer.
/// </summary>
public class MachineTutorialController : Component
{
    /// <summary>A wait for a machine with the instant-cook booster on: it works for a blink only.</summary>
    public const float InstantCookWait = MachineWaits.InstantCook;

    /// <summary>What a machine wait adds to the machine's work time, so the food is surely done.</summary>
    public const float MachineMargin = 0.1f;

    private static readonly WaitForSeconds OpeningWait = new(1f);
    private static readonly WaitForSeconds StepWait = new(0.25f);
    private static readonly WaitForSeconds ServeWait = new(0.1f);

    /// <summary>The hints in step order: the order, the tray, the machine, the topping, the plate; all hidden at first.</summary>
    public GameObject?[] tutorialPanels = new GameObject?[5];

    public IngredientHolder? ingredientHolder;
    public Machine? machine;

    /// <summary>The topping tray; without one the topping step is left out.</summary>
    public ToppingIngredient? ingredientTopping;

    public ServePlateController? servePlate;

    public virtual void OnClickHolderTut()
    {
        ScriptedSteps.Dismiss(Runtime, tutorialPanels[1]);
        ingredientHolder?.AddIngredient();
        StartRoutine(DelayMachineTut());
    }

    public virtual void OnClickFoodTut()
    {
        servePlate?.ServeFood();
        ScriptedSteps.Finish(this, tutorialPanels[4]);
    }

    public void OnClickOrderTut()
    {
        HintPanel.BlockBack();
        ScriptedSteps.Dismiss(Runtime, tutorialPanels[0]);
        StartRoutine(DelayHolderTut());
    }

    public void OnClickMachineTut()
    {
        ScriptedSteps.Dismiss(Runtime, tutorialPanels[2]);
        machine?.ServeFood();
        StartRoutine(ingredientTopping is not null ? DelayIngredientTut() : DelayFoodTut());
    }

    public void OnClickIngredientTut()
    {
        ScriptedSteps.Dismiss(Runtime, tutorialPanels[3]);
        ingredientTopping?.AddIngredient();
        StartRoutine(DelayFoodTut());
    }

    public IEnumerator DelayHolderTut()
    {
        yield return StepWait;
        ScriptedSteps.Show(Runtime, tutorialPanels[1]);
    }

    public IEnumerator DelayMachineTut()
    {
        yield return new WaitForSeconds(MachineWait());
        ScriptedSteps.Show(Runtime, tutorialPanels[2]);
    }

    public IEnumerator DelayIngredientTut()
    {
        yield return StepWait;
        ScriptedSteps.Show(Runtime, tutorialPanels[3]);
    }

    public IEnumerator DelayFoodTut()
    {
        yield return ServeWait;
        ScriptedSteps.Show(Runtime, tutorialPanels[4]);
    }

    protected override void OnStart()
    {
        HintPanel.BlockBack();
        StartRoutine(Opening());
    }

    /// <summary>The machine's work time (with the player's tier) and a margin, read when the wait begins.</summary>
    private float MachineWait() => MachineWaits.For(machine?.id ?? 0, MachineMargin);

    private IEnumerator Opening()
    {
        yield return OpeningWait;
        ScriptedSteps.Show(Runtime, tutorialPanels[0]);
    }
}
