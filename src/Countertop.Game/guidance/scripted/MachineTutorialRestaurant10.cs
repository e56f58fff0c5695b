using System.Collections;
using Countertop.Engine.Core;
using Countertop.Engine.Routines;
using Countertop.Game.Kitchen;
using Countertop.Game.Level.Customers;

namespace Countertop.Game.Guidance;

/// <summary>
/// The night market's two-dish lesson. First a kebab: a flatbread from its basket, pork from its tray onto the
/// grill, the grilled pork onto the flatbread, served. Then a second guest walks in for a matcha, which the
/// brewer is started for directly and puts into its bowl by itself.
/// </summary>
public sealed class MachineTutorialRestaurant10 : Component
{
    /// <summary>What the grill wait adds to the pork's cook time.</summary>
    public const float GrillMargin = 0.1f;

    /// <summary>What the matcha wait adds to the brewer's work time, for the bowl to fill.</summary>
    public const float MatchaMargin = 0.3f;

    /// <summary>The second guest's walk to the seat and her order.</summary>
    public const float SecondGuestWait = 5f;

    private static readonly WaitForSeconds OpeningWait = new(1f);
    private static readonly WaitForSeconds StepWait = new(0.25f);
    private static readonly WaitForSeconds MachineStepWait = new(0.2f);
    private static readonly WaitForSeconds SecondGuestDelay = new(SecondGuestWait);

    /// <summary>The kebab's hints: the order, the flatbread basket, the pork tray, the grill, the plate.</summary>
    public GameObject?[] grillPorkTutPanel = new GameObject?[5];

    /// <summary>The matcha's hints: the second order, the brewer, the bowl.</summary>
    public GameObject?[] matchaTutPanel = new GameObject?[3];

    public Machine? grillPorkMachine;
    public Machine? matchaMachine;
    public Machine? bunMachine;
    public IngredientHolder? GrillporkHolder;
    public ServePlateController? kebabServePlate;
    public ServePlateController? matchaServePlate;

    /// <summary>The second guest, kept off stage until the kebab is served.</summary>
    public CustomerController? customerController;

    public void OnClickOrderTut()
    {
        ScriptedSteps.Dismiss(Runtime, grillPorkTutPanel[0]);
        StartRoutine(DelayBunTut());
    }

    public void OnClickBunTut()
    {
        ScriptedSteps.Dismiss(Runtime, grillPorkTutPanel[1]);
        bunMachine?.ServeFood();
        StartRoutine(DelayGrillPorkHolderTut());
    }

    public void OnClickGrillPorkHolderTut()
    {
        ScriptedSteps.Dismiss(Runtime, grillPorkTutPanel[2]);
        GrillporkHolder?.AddIngredient();
        StartRoutine(DelayGrillPorkMachineTut());
    }

    public void OnClickGrillPorkMachineTut()
    {
        ScriptedSteps.Dismiss(Runtime, grillPorkTutPanel[3]);
        grillPorkMachine?.ServeFood();
        StartRoutine(DelayGrillPorkTut());
    }

    public void OnGrillPorkFoodTut()
    {
        ScriptedSteps.Dismiss(Runtime, grillPorkTutPanel[4]);
        kebabServePlate?.ServeFood();
        customerController?.GameObject.SetActive(true);
        StartRoutine(DelayStartTut_2());
    }

    public void OnClickOrderMatchaTut()
    {
        ScriptedSteps.Dismiss(Runtime, matchaTutPanel[0]);
        StartRoutine(DelayMatchaMachineTut());
    }

    public void OnClickMachineTut()
    {
        ScriptedSteps.Dismiss(Runtime, matchaTutPanel[1]);
        matchaMachine?.FillIngredent();
        StartRoutine(DelayMatchaTut());
    }

    public void OnClickMatchaFoodTut()
    {
        matchaServePlate?.ServeFood();
        ScriptedSteps.Finish(this, matchaTutPanel[2]);
    }

    public IEnumerator DelayBunTut()
    {
        yield return StepWait;
        ScriptedSteps.Show(Runtime, grillPorkTutPanel[1]);
    }

    public IEnumerator DelayGrillPorkHolderTut()
    {
        yield return StepWait;
        ScriptedSteps.Show(Runtime, grillPorkTutPanel[2]);
    }

    /// <summary>The pork's whole cook time even with instant cooking on: the lesson shows the grill at work.</summary>
    public IEnumerator DelayGrillPorkMachineTut()
    {
        yield return new WaitForSeconds((grillPorkMachine is null ? 0f : MachineWaits.WorkTime(grillPorkMachine.id)) + GrillMargin);
        ScriptedSteps.Show(Runtime, grillPorkTutPanel[3]);
    }

    public IEnumerator DelayGrillPorkTut()
    {
        yield return StepWait;
        ScriptedSteps.Show(Runtime, grillPorkTutPanel[4]);
    }

    public IEnumerator DelayStartTut_2()
    {
        yield return SecondGuestDelay;
        ScriptedSteps.Show(Runtime, matchaTutPanel[0]);
    }

    public IEnumerator DelayMatchaMachineTut()
    {
        yield return MachineStepWait;
        ScriptedSteps.Show(Runtime, matchaTutPanel[1]);
    }

    public IEnumerator DelayMatchaTut()
    {
        yield return new WaitForSeconds(MachineWaits.For(matchaMachine?.id ?? 0, MatchaMargin));
        ScriptedSteps.Show(Runtime, matchaTutPanel[2]);
    }

    protected override void OnStart() => StartRoutine(Opening());

    private IEnumerator Opening()
    {
        yield return OpeningWait;
        ScriptedSteps.Show(Runtime, grillPorkTutPanel[0]);
    }
}
