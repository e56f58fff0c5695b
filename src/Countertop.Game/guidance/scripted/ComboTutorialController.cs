using System.Collections;
using Countertop.Engine.Core;
using Countertop.Engine.Routines;
using Countertop.Game.Kitchen;
using Countertop.Game.Online;

namespace Countertop.Game.Guidance;

/// <summary>
/// The combo lesson: after the head chef's word, a coffee, a bread and a bread with jam that already wait are
/// served one right after the other, so the level's combo bar counts them as one combo; a last hint shows it.
/// Nothing is cooked here: the scene sets the bread and the jam bread on their plates and the coffee maker fills.
/// </summary>
public sealed class ComboTutorialController : Component
{
    public const string ClosingEvent = "tut_first_combo";

    /// <summary>Long enough for the customer to sit and order and for the coffee maker's first cup.</summary>
    public const float CoffeeWait = 5.5f;

    /// <summary>The combo hint waits for the third serve's combo to show.</summary>
    public const float ComboWait = 0.5f;

    private static readonly WaitForSeconds OpeningWait = new(1f);
    private static readonly WaitForSeconds CoffeeDelay = new(CoffeeWait);
    private static readonly WaitForSeconds StepWait = new(0.25f);
    private static readonly WaitForSeconds ComboDelay = new(ComboWait);

    public GameObject? characterTutorial;
    public GameObject? coffeTutorial;
    public GameObject? breadTutorial;
    public GameObject? jamTutorial;
    public GameObject? comboTutorial;
    public ServePlateController? breadPlate;
    public ServePlateController? jamPlate;

    /// <summary>The drink front the coffee comes from; when the scene binds none, the first one in the scene.</summary>
    public MultiWaterMachine? drinks;

    public void OnClickCharacterTut()
    {
        ScriptedSteps.Dismiss(Runtime, characterTutorial);
        StartRoutine(DelayActiveCoffee());
    }

    public void OnClickCoffeCup()
    {
        ScriptedSteps.Dismiss(Runtime, coffeTutorial);
        (drinks ?? Runtime.FindObjectOfType<MultiWaterMachine>())?.ServeFood();
        StartRoutine(DelayActiveBreadTut());
    }

    public void OnClickBread()
    {
        ScriptedSteps.Dismiss(Runtime, breadTutorial);
        breadPlate?.ServeFood();
        StartRoutine(DelayActiveBreadJam());
    }

    public void OnClickBreadJam()
    {
        ScriptedSteps.Dismiss(Runtime, jamTutorial);
        jamPlate?.ServeFood();
        StartRoutine(DelayActiveComboTut());
    }

    public void OnClickComboTut()
    {
        Runtime.Services.Find<IAnalyticsLogger>()?.LogEvent(ClosingEvent);
        ScriptedSteps.Finish(this, comboTutorial);
    }

    public IEnumerator DelayActiveCoffee()
    {
        yield return CoffeeDelay;
        ScriptedSteps.Show(Runtime, coffeTutorial);
    }

    public IEnumerator DelayActiveBreadTut()
    {
        yield return StepWait;
        ScriptedSteps.Show(Runtime, breadTutorial);
    }

    public IEnumerator DelayActiveBreadJam()
    {
        yield return StepWait;
        ScriptedSteps.Show(Runtime, jamTutorial);
    }

    public IEnumerator DelayActiveComboTut()
    {
        yield return ComboDelay;
        ScriptedSteps.Show(Runtime, comboTutorial);
    }

    protected override void OnStart() => StartRoutine(Opening());

    private IEnumerator Opening()
    {
        yield return OpeningWait;
        ScriptedSteps.Show(Runtime, characterTutorial);
    }
}
