using System.Collections;
using Countertop.Engine.Core;
using Countertop.Engine.Routines;
using Countertop.Game.Kitchen;

namespace Countertop.Game.Guidance;

/// <summary>
/// The asparagus lesson: one order of two dishes made side by side. The steamer is started first; while it
/// works the player feeds the chicken tray, plates the roast and tops it; then the asparagus is served from
/// the steamer's dish and the topped roast from its plate. The asparagus wait counts only what is left of
/// the steamer's work, in game time, so the time spent reading the hints in between costs it nothing.
/// </summary>
public class AsparagusMachineTutorialController : Component
{
    /// <summary>What the chicken wait adds to the oven's work time.</summary>
    public const float ChickenMargin = 0.5f;

    /// <summary>The first part of the asparagus wait, whatever the steamer does.</summary>
    public const float AsparagusLead = 0.1f;

    /// <summary>The second part of the asparagus wait after the steamer is done.</summary>
    public const float AsparagusMargin = 0.2f;

    /// <summary>The second part of the asparagus wait with the instant-cook booster: the steamer is long done.</summary>
    public const float AsparagusInstantCook = 0.1f;

    private static readonly WaitForSeconds OpeningWait = new(1f);
    private static readonly WaitForSeconds AsparagusMachineWait = new(0.1f);
    private static readonly WaitForSeconds StepWait = new(0.25f);
    private static readonly WaitForSeconds AsparagusLeadWait = new(AsparagusLead);
    private static readonly WaitForSeconds FoodWait = new(0.1f);

    /// <summary>
    /// The hints in step order: the order, the steamer, the chicken tray, the oven, the topping, the asparagus
    /// dish, the roast's plate; all hidden at first.
    /// </summary>
    public GameObject?[] tutorialPanels = new GameObject?[7];

    public IngredientHolder? ingredientHolder;

    /// <summary>The chicken oven that the tray feeds.</summary>
    public Machine? machine;

    /// <summary>The steamer, started by the lesson itself; it puts its asparagus out by itself.</summary>
    public Machine? asparagusMachine;

    public ToppingIngredient? ingredientTopping;
    public ServePlateController? FoodservePlate;
    public ServePlateController? asparagusServePlate;

    /// <summary>Game time at which the steamer was started; 0 before.</summary>
    public float startTime;

    public virtual void OnClickHolderTut()
    {
        ScriptedSteps.Dismiss(Runtime, tutorialPanels[2]);
        ingredientHolder?.AddIngredient();
        StartRoutine(DelayChickenMachineTut());
    }

    public virtual void OnClickFoodTut()
    {
        FoodservePlate?.ServeFood();
        ScriptedSteps.Finish(this, tutorialPanels[6]);
    }

    public void OnClickOrderTut()
    {
        ScriptedSteps.Dismiss(Runtime, tutorialPanels[0]);
        StartRoutine(DelayAsparagusMachine());
    }

    public void OnclickAsparagusMachine()
    {
        ScriptedSteps.Dismiss(Runtime, tutorialPanels[1]);
        startTime = Time.Time;
        asparagusMachine?.FillIngredent();
        StartRoutine(DelayHolderTut());
    }

    public void OnClickChickenMachineTut()
    {
        ScriptedSteps.Dismiss(Runtime, tutorialPanels[3]);
        machine?.ServeFood();
        StartRoutine(DelayIngredientTut());
    }

    public void OnClickIngredientTut()
    {
        ScriptedSteps.Dismiss(Runtime, tutorialPanels[4]);
        ingredientTopping?.AddIngredient();
        StartRoutine(DelayAsparagusTut());
    }

    public void OnClickAsparagusFood()
    {
        ScriptedSteps.Dismiss(Runtime, tutorialPanels[5]);
        asparagusServePlate?.ServeFood();
        StartRoutine(DelayFoodTut());
    }

    public IEnumerator DelayAsparagusMachine()
    {
        yield return AsparagusMachineWait;
        ScriptedSteps.Show(Runtime, tutorialPanels[1]);
    }

    public IEnumerator DelayHolderTut()
    {
        yield return StepWait;
        ScriptedSteps.Show(Runtime, tutorialPanels[2]);
    }

    public IEnumerator DelayChickenMachineTut()
    {
        yield return new WaitForSeconds(MachineWaits.For(machine?.id ?? 0, ChickenMargin));
        ScriptedSteps.Show(Runtime, tutorialPanels[3]);
    }

    public IEnumerator DelayIngredientTut()
    {
        yield return StepWait;
        ScriptedSteps.Show(Runtime, tutorialPanels[4]);
    }

    public IEnumerator DelayAsparagusTut()
    {
        // Taken when the wait begins: the steamer kept working through the tray, oven and topping steps.
        var left = Math.Max(0f, startTime + MachineWaits.WorkTime(asparagusMachine?.id ?? 0) - Time.Time);
        yield return AsparagusLeadWait;
        yield return new WaitForSeconds(MachineWaits.InstantCookChosen ? AsparagusInstantCook : left + AsparagusMargin);
        ScriptedSteps.Show(Runtime, tutorialPanels[5]);
    }

    public IEnumerator DelayFoodTut()
    {
        yield return FoodWait;
        ScriptedSteps.Show(Runtime, tutorialPanels[6]);
    }

    protected override void OnStart() => StartRoutine(Opening());

    private IEnumerator Opening()
    {
        yield return OpeningWait;
        ScriptedSteps.Show(Runtime, tutorialPanels[0]);
    }
}
