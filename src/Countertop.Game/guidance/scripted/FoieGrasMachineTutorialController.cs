using System.Collections;
using Countertop.Engine.Core;
using Countertop.Engine.Routines;
using Countertop.Game.Kitchen;

namespace Countertop.Game.Guidance;

/// <summary>
/// The foie gras lesson: the order, the tray that starts the pan, the seared foie gras onto a plate and the
/// plate served to the tutorial customer. The reference lesson without its topping, with a longer pause
/// before the plate so the dish has settled on it.
/// </summary>
public class FoieGrasMachineTutorialController : Component
{
    /// <summary>What the machine wait adds to the pan's work time, so the foie gras is surely done.</summary>
    public const float MachineMargin = 0.1f;

    /// <summary>The pause between the dish going onto its plate and the plate's hint.</summary>
    public const float PlateWait = 0.2f;

    private static readonly WaitForSeconds OpeningWait = new(1f);
    private static readonly WaitForSeconds HolderWait = new(0.25f);
    private static readonly WaitForSeconds FoodWait = new(PlateWait);

    /// <summary>The hints in step order: the order, the tray, the machine, the plate; all hidden at first.</summary>
    public GameObject?[] tutorialPanels = new GameObject?[4];

    public IngredientHolder? ingredientHolder;
    public Machine? machine;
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
        ScriptedSteps.Finish(this, tutorialPanels[3]);
    }

    public void OnClickOrderTut()
    {
        ScriptedSteps.Dismiss(Runtime, tutorialPanels[0]);
        StartRoutine(DelayHolderTut());
    }

    public void OnClickMachineTut()
    {
        ScriptedSteps.Dismiss(Runtime, tutorialPanels[2]);
        machine?.ServeFood();
        StartRoutine(DelayFoodTut());
    }

    public IEnumerator DelayHolderTut()
    {
        yield return HolderWait;
        ScriptedSteps.Show(Runtime, tutorialPanels[1]);
    }

    public IEnumerator DelayMachineTut()
    {
        yield return new WaitForSeconds(MachineWaits.For(machine?.id ?? 0, MachineMargin));
        ScriptedSteps.Show(Runtime, tutorialPanels[2]);
    }

    public IEnumerator DelayFoodTut()
    {
        yield return FoodWait;
        ScriptedSteps.Show(Runtime, tutorialPanels[3]);
    }

    protected override void OnStart() => StartRoutine(Opening());

    private IEnumerator Opening()
    {
        yield return OpeningWait;
        ScriptedSteps.Show(Runtime, tutorialPanels[0]);
    }
}
