using System.Collections;
using Countertop.Engine.Core;
using Countertop.Engine.Routines;
using Countertop.Game.Kitchen;

namespace Countertop.Game.Guidance;

/// <summary>
/// The lesson of the ice-cream machine, in three hints: the order, a tap on the machine to start a batch, and
/// the cup the machine has filled by itself, served to the tutorial customer.
/// </summary>
public sealed class IceCreamTutorialController : Component
{
    /// <summary>What the cup wait adds to the machine's work time: the machine fills its cups within it.</summary>
    public const float CupMargin = 0.25f;

    /// <summary>The first-order food hints' event, logged here too: the player has just met the ice cream.</summary>
    public const int AnalyticsParameter = 3112;

    private static readonly WaitForSeconds OpeningWait = new(1f);
    private static readonly WaitForSeconds MachineHintWait = new(0.1f);

    public GameObject? orderTut;
    public GameObject? iceCreamMachineTut;
    public GameObject? iceCreamTut;
    public IceCreamMachine? iceCreamMachine;
    public ServePlateController? servePlate;

    public void OnClickOrderTut()
    {
        ScriptedSteps.Dismiss(Runtime, orderTut);
        StartRoutine(DelayIceCreamMachineTut());
    }

    public void OnClickIceCreamMachineTut()
    {
        ScriptedSteps.Dismiss(Runtime, iceCreamMachineTut);
        iceCreamMachine?.FillIngredent();
        StartRoutine(DelayIceCreamTut());
    }

    public void OnClickIceCreamTut()
    {
        servePlate?.ServeFood();
        Runtime.Time.TimeScale = 1f;
        TutorialAnalytics.Log(FoodTutorial.AnalyticsEvent, AnalyticsParameter);
        ScriptedSteps.Finish(this, iceCreamTut);
    }

    public IEnumerator DelayIceCreamMachineTut()
    {
        yield return MachineHintWait;
        ScriptedSteps.Show(Runtime, iceCreamMachineTut);
    }

    public IEnumerator DelayIceCreamTut()
    {
        yield return new WaitForSeconds(MachineWaits.For(iceCreamMachine?.id ?? 0, CupMargin));
        ScriptedSteps.Show(Runtime, iceCreamTut);
    }

    protected override void OnStart() => StartRoutine(Opening());

    private IEnumerator Opening()
    {
        yield return OpeningWait;
        ScriptedSteps.Show(Runtime, orderTut);
    }
}
