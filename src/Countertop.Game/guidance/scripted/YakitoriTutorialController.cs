using System.Collections;
using Countertop.Engine.Core;
using Countertop.Engine.Routines;
using Countertop.Game.Kitchen;

namespace Countertop.Game.Guidance;

/// <summary>
/// The three-hint lesson of the skewer grill: the order, the tap on the skewer tray that starts the grill,
/// then the skewer plate the grill has filled by itself, served to the tutorial customer.
/// </summary>
public sealed class YakitoriTutorialController : Component
{
    /// <summary>What the plate wait adds to the grill's work time: the skewers reach their plate within it.</summary>
    public const float PlateMargin = 0.25f;

    private static readonly WaitForSeconds OpeningWait = new(1f);
    private static readonly WaitForSeconds HolderHintWait = new(0.1f);

    /// <summary>The skewer grill's id; only its work time is read, the tray does the starting.</summary>
    public int machineId;

    public GameObject? orderTutPanel;
    public GameObject? IngredientHolderTutPanel;
    public GameObject? FoodTutPanel;
    public IngredientHolder? ingredientHolder;
    public ServePlateController? servePlate;

    public void OnClickOrderTut()
    {
        ScriptedSteps.Dismiss(Runtime, orderTutPanel);
        StartRoutine(DelayIngredientHodlerTut());
    }

    public void OnClickHolderTut()
    {
        ScriptedSteps.Dismiss(Runtime, IngredientHolderTutPanel);
        ingredientHolder?.AddIngredient();
        StartRoutine(DelayFoodTut());
    }

    public void OnClickFoodTut()
    {
        servePlate?.ServeFood();
        ScriptedSteps.Finish(this, FoodTutPanel);
    }

    public IEnumerator DelayIngredientHodlerTut()
    {
        yield return HolderHintWait;
        ScriptedSteps.Show(Runtime, IngredientHolderTutPanel);
    }

    public IEnumerator DelayFoodTut()
    {
        yield return new WaitForSeconds(MachineWaits.For(machineId, PlateMargin));
        ScriptedSteps.Show(Runtime, FoodTutPanel);
    }

    protected override void OnStart() => StartRoutine(Opening());

    private IEnumerator Opening()
    {
        yield return OpeningWait;
        ScriptedSteps.Show(Runtime, orderTutPanel);
    }
}
