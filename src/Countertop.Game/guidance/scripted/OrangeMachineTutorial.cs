using System.Collections;
using Countertop.Engine.Core;
using Countertop.Engine.Routines;
using Countertop.Game.Kitchen;

namespace Countertop.Game.Guidance;

/// <summary>
/// The three-hint lesson of a machine the player starts by tapping it (the orange juicer, say): the order,
/// the tap on the machine, then the plate the machine has filled by itself, served to the tutorial customer.
/// </summary>
public sealed class OrangeMachineTutorial : Component
{
    /// <summary>What the plate wait adds to the machine's work time: the machine puts its food out within it.</summary>
    public const float PlateMargin = 0.25f;

    private static readonly WaitForSeconds OpeningWait = new(1f);
    private static readonly WaitForSeconds MachineHintWait = new(0.1f);

    public GameObject? orderTutPanel;
    public GameObject? MachineTutPanel;
    public GameObject? FoodTutPanel;
    public Machine? Machine;
    public ServePlateController? servePlate;

    public void OnClickOrderTut()
    {
        ScriptedSteps.Dismiss(Runtime, orderTutPanel);
        StartRoutine(DelayMachineTut());
    }

    public void OnClickMachineTut()
    {
        ScriptedSteps.Dismiss(Runtime, MachineTutPanel);
        Machine?.FillIngredent();
        StartRoutine(DelayFoodTut());
    }

    public void OnClickFoodTut()
    {
        servePlate?.ServeFood();
        ScriptedSteps.Finish(this, FoodTutPanel);
    }

    public IEnumerator DelayMachineTut()
    {
        yield return MachineHintWait;
        ScriptedSteps.Show(Runtime, MachineTutPanel);
    }

    public IEnumerator DelayFoodTut()
    {
        yield return new WaitForSeconds(MachineWaits.For(Machine?.id ?? 0, PlateMargin));
        ScriptedSteps.Show(Runtime, FoodTutPanel);
    }

    protected override void OnStart() => StartRoutine(Opening());

    private IEnumerator Opening()
    {
        yield return OpeningWait;
        ScriptedSteps.Show(Runtime, orderTutPanel);
    }
}
