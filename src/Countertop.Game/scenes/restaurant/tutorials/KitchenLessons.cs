using Countertop.Engine.Core;
using Countertop.Game.Guidance;
using Countertop.Game.Kitchen;

namespace Countertop.Game.Scenes;

/// <summary>
/// The scene builders of the usual kitchen lessons, for any restaurant: a dish from its tray through its
/// machine (with a topping or without), a machine the player starts by tapping it, and the skewer grill
/// started through its tray. Kitchen objects are named as the restaurant's plan names them; the lines come
/// from the texts "<c>texts</c>_order", "_tray", "_machine", "_topping" and "_serve".
/// </summary>
public static class KitchenLessons
{
    /// <summary>The hints of the tray-machine-plate lesson, in step order.</summary>
    public static readonly string[] MachineHints = ["OrderTut", "HolderTut", "MachineTut", "ToppingTut", "FoodTut"];

    /// <summary>The hints of the three-hint lessons, in step order.</summary>
    public static readonly string[] ThreeHints = ["OrderTut", "MachineTut", "FoodTut"];

    /// <summary>
    /// The tray-machine-plate lesson: the customer orders <paramref name="dish"/>; the tray starts the machine, the
    /// machine's food goes onto the plate, the topping (when named) goes on, and the plate is served.
    /// </summary>
    public static Action<Scene> Machine(KitchenPlan plan, string texts, int dish, string tray, string machine, string? topping, string plate) => scene =>
    {
        var lesson = LessonScene.Begin(scene, plan, texts, dish);
        var script = lesson.Script<MachineTutorialController>();
        script.ingredientHolder = LessonScene.Part<IngredientHolder>(tray);
        script.machine = LessonScene.Part<Machine>(machine);
        script.ingredientTopping = topping is null ? null : LessonScene.Part<ToppingIngredient>(topping);
        script.servePlate = LessonScene.Part<ServePlateController>(plate);

        script.tutorialPanels[0] = lesson.Order(script.OnClickOrderTut);
        script.tutorialPanels[1] = lesson.On(MachineHints[1], script.ingredientHolder, "tray", script.OnClickHolderTut, 95f);
        script.tutorialPanels[2] = lesson.On(MachineHints[2], script.machine, "machine", script.OnClickMachineTut);
        if (script.ingredientTopping is { } sauce)
        {
            script.tutorialPanels[3] = lesson.On(MachineHints[3], sauce, "topping", script.OnClickIngredientTut, 90f);
        }

        script.tutorialPanels[4] = lesson.On(MachineHints[4], script.servePlate, "serve", script.OnClickFoodTut, 90f);
    };

    /// <summary>
    /// The lesson of a machine started by a tap on it: the customer orders <paramref name="dish"/>, the machine is
    /// tapped, and <paramref name="plate"/>, which the machine fills by itself, is served.
    /// </summary>
    public static Action<Scene> TapMachine(KitchenPlan plan, string texts, int dish, string machine, string plate) => scene =>
    {
        var lesson = LessonScene.Begin(scene, plan, texts, dish);
        var script = lesson.Script<OrangeMachineTutorial>();
        script.Machine = LessonScene.Part<Machine>(machine);
        script.servePlate = LessonScene.Part<ServePlateController>(plate);
        script.orderTutPanel = lesson.Order(script.OnClickOrderTut);
        script.MachineTutPanel = lesson.On(ThreeHints[1], script.Machine, "machine", script.OnClickMachineTut, 110f);
        script.FoodTutPanel = lesson.On(ThreeHints[2], script.servePlate, "serve", script.OnClickFoodTut, 85f);
    };

    /// <summary>
    /// The skewer lesson: the customer orders <paramref name="dish"/>, the skewer tray starts grill
    /// <paramref name="grillId"/>, and the skewer plate the grill fills by itself is served.
    /// </summary>
    public static Action<Scene> Skewer(KitchenPlan plan, string texts, int dish, int grillId, string tray, string plate) => scene =>
    {
        var lesson = LessonScene.Begin(scene, plan, texts, dish);
        var script = lesson.Script<YakitoriTutorialController>();
        script.machineId = grillId;
        script.ingredientHolder = LessonScene.Part<IngredientHolder>(tray);
        script.servePlate = LessonScene.Part<ServePlateController>(plate);
        script.orderTutPanel = lesson.Order(script.OnClickOrderTut);
        script.IngredientHolderTutPanel = lesson.On("HolderTut", script.ingredientHolder, "tray", script.OnClickHolderTut, 95f);
        script.FoodTutPanel = lesson.On(ThreeHints[2], script.servePlate, "serve", script.OnClickFoodTut, 85f);
    };
}
