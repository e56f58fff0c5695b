using System.Collections;
using Countertop.Engine.Core;
using Countertop.Engine.Routines;
using Countertop.Game.Kitchen;
using Countertop.Game.Online;

namespace Countertop.Game.Guidance;

/// <summary>
/// The very first level's script: the head chef says hello, the first customer orders a jam sandwich, and the
/// player is walked through it: bread into the toaster, the toast onto a plate, jam on top, served. Then the
/// level plays on normally.
/// </summary>
public sealed class FirstPlayTutorial : Component
{
    /// <summary>Stored as 1 once the first-play values of the analytics user properties were sent.</summary>
    public const string UserPropertyKey = "user_property_level";

    public const string ClosingEvent = "tut_level_1";
    public const string ClosingParameter = "first_food";

    /// <summary>The fixed wait for the toaster: the first level's toaster is done well within it.</summary>
    public const float ToasterWait = 4f;

    private static readonly WaitForSeconds OpeningWait = new(0.5f);
    private static readonly WaitForSeconds OrderWait = new(1f);
    private static readonly WaitForSeconds StepWait = new(0.25f);
    private static readonly WaitForSeconds MachineWait = new(ToasterWait);

    public GameObject? characterTut;
    public GameObject? orderTut;
    public GameObject? breadTut;
    public GameObject? breadMachineTut;
    public GameObject? jamTut;
    public GameObject? sandwichJamTut;
    public IngredientHolder? breadHolder;
    public Machine? breadMachine;
    public ToppingIngredient? jamTopping;
    public ServePlateController? servePlate;

    private IAnalyticsLogger? Analytics => Runtime.Services.Find<IAnalyticsLogger>();

    public void OnClickCharacterPanel()
    {
        ScriptedSteps.Dismiss(Runtime, characterTut);
        StartRoutine(DelayOrderTut());
    }

    public void OnClickOrderTut()
    {
        ScriptedSteps.Dismiss(Runtime, orderTut);
        StartRoutine(DelayBreadTut());
    }

    public void OnClickBreadTut()
    {
        ScriptedSteps.Dismiss(Runtime, breadTut);
        breadHolder?.AddIngredient();
        StartRoutine(DelayBreadMachineTut());
    }

    public void OnClickBreadMachineTut()
    {
        ScriptedSteps.Dismiss(Runtime, breadMachineTut);
        breadMachine?.ServeFood();
        StartRoutine(DelayJamTut());
    }

    public void OnClickJamTut()
    {
        ScriptedSteps.Dismiss(Runtime, jamTut);
        jamTopping?.AddIngredient();
        StartRoutine(DelaySandwichJamTut());
    }

    public void OnClickSandwichJameTut()
    {
        servePlate?.ServeFood();
        Analytics?.LogEvent(ClosingEvent, ClosingParameter, 1L);
        ScriptedSteps.Finish(this, sandwichJamTut);
    }

    public IEnumerator DelayOrderTut()
    {
        yield return OrderWait;
        ScriptedSteps.Show(Runtime, orderTut);
    }

    public IEnumerator DelayBreadTut()
    {
        yield return StepWait;
        ScriptedSteps.Show(Runtime, breadTut);
    }

    public IEnumerator DelayBreadMachineTut()
    {
        yield return MachineWait;
        ScriptedSteps.Show(Runtime, breadMachineTut);
    }

    public IEnumerator DelayJamTut()
    {
        yield return StepWait;
        ScriptedSteps.Show(Runtime, jamTut);
    }

    public IEnumerator DelaySandwichJamTut()
    {
        yield return StepWait;
        ScriptedSteps.Show(Runtime, sandwichJamTut);
    }

    protected override void OnStart() => StartRoutine(Opening());

    private IEnumerator Opening()
    {
        yield return OpeningWait;
        var analytics = Analytics;
        analytics?.LogTutorialBegin();
        var settings = Runtime.Services.Settings;
        if (settings.GetInt(UserPropertyKey, 0) == 0)
        {
            // The same two properties every won level sets afterwards; the flag keeps these from being sent twice.
            analytics?.SetFirstTutorialProperties();
            settings.SetInt(UserPropertyKey, 1);
        }

        ScriptedSteps.Show(Runtime, characterTut);
    }
}
