using System.Collections;
using Countertop.Engine.Core;
using Countertop.Engine.Routines;
using Countertop.Game.Kitchen;
using Countertop.Game.Online;

namespace Countertop.Game.Guidance;

/// <summary>
/// The burger lesson: the order, a bun from the bun basket onto a plate, a patty from its tray onto the grill,
/// the grilled patty onto the plated bun, and the burger served.
/// </summary>
public sealed class BurgerTutorialController : Component
{
    /// <summary>The first-order food event, with the burger's dish id as its parameter's name.</summary>
    public const string ClosingEvent = "tut_food_first_time";
    public const string ClosingParameter = "2106";

    /// <summary>What the grill wait adds to the patty's cook time, so it is surely done.</summary>
    public const float GrillMargin = 0.1f;

    private static readonly WaitForSeconds OpeningWait = new(1f);
    private static readonly WaitForSeconds StepWait = new(0.25f);

    public GameObject? orderTut;
    public GameObject? bunTut;
    public GameObject? steakTut;
    public GameObject? steakmachineTut;
    public GameObject? burgerTut;
    public BunMachine? bunMachine;
    public IngredientHolder? steakHolder;
    public Machine? steakMachine;
    public ServePlateController? servePlate;

    public void OnClickOrderTut()
    {
        ScriptedSteps.Dismiss(Runtime, orderTut);
        StartRoutine(DelayBunTut());
    }

    public void OnClickBunTut()
    {
        ScriptedSteps.Dismiss(Runtime, bunTut);
        bunMachine?.ServeFood();
        StartRoutine(DelaySteakTut());
    }

    public void OnClickSteakTut()
    {
        ScriptedSteps.Dismiss(Runtime, steakTut);
        steakHolder?.AddIngredient();
        StartRoutine(DelaySteakMachineTut());
    }

    public void OnClickSteakMachineTut()
    {
        ScriptedSteps.Dismiss(Runtime, steakmachineTut);
        steakMachine?.ServeFood();
        StartRoutine(DelayBurgerTut());
    }

    public void OnClickBurgerTut()
    {
        servePlate?.ServeFood();
        Runtime.Services.Find<IAnalyticsLogger>()?.LogEvent(ClosingEvent, ClosingParameter, 1L);
        ScriptedSteps.Finish(this, burgerTut);
    }

    public IEnumerator DelayBunTut()
    {
        yield return StepWait;
        ScriptedSteps.Show(Runtime, bunTut);
    }

    public IEnumerator DelaySteakTut()
    {
        yield return StepWait;
        ScriptedSteps.Show(Runtime, steakTut);
    }

    /// <summary>The patty's full cook time even with instant cooking on: the lesson shows the grill at work.</summary>
    public IEnumerator DelaySteakMachineTut()
    {
        yield return new WaitForSeconds((steakMachine is null ? 0f : MachineWaits.WorkTime(steakMachine.id)) + GrillMargin);
        ScriptedSteps.Show(Runtime, steakmachineTut);
    }

    public IEnumerator DelayBurgerTut()
    {
        yield return StepWait;
        ScriptedSteps.Show(Runtime, burgerTut);
    }

    protected override void OnStart() => StartRoutine(Opening());

    private IEnumerator Opening()
    {
        yield return OpeningWait;
        ScriptedSteps.Show(Runtime, orderTut);
    }
}
