using Countertop.Engine.Core;
using Countertop.Game.Guidance;
using Countertop.Game.Kitchen;

namespace Countertop.Game.Scenes;

/// <summary>
/// A lesson of the reference tutorial in one restaurant: the dish the customer orders, and the names of the
/// tray that starts the machine, the machine, the topping tray (none for a plain dish) and the plate it is
/// served from. The head chef's lines are the texts "tut_" + the scene's name + "_order", "_tray",
/// "_machine", "_topping" and "_serve".
/// </summary>
public sealed record MachineLesson(string Scene, KitchenPlan Plan, int Dish, string Tray, string Machine, string? Topping, string Plate)
{
    private static readonly string[] Steps = ["OrderTut", "TrayTut", "MachineTut", "ToppingTut", "ServeTut"];

    /// <summary>The hints' object names, in step order.</summary>
    public static IReadOnlyList<string> HintNames => Steps;

    /// <summary>The text key of a step's line.</summary>
    public string Key(string step) => "tut_" + Scene.ToLowerInvariant() + "_" + step[..^3].ToLowerInvariant();

    /// <summary>The restaurant, the lesson's customer and the tutorial with its five hints.</summary>
    public void Build(Scene scene)
    {
        var (canvas, seat) = LessonHints.Restaurant(scene, Plan, Dish);
        var tutorial = canvas.AddComponent<MachineTutorialController>();
        tutorial.ingredientHolder = LessonHints.Find<IngredientHolder>(Tray);
        tutorial.machine = LessonHints.Find<Machine>(Machine);
        tutorial.ingredientTopping = Topping is null ? null : LessonHints.Find<ToppingIngredient>(Topping);
        tutorial.servePlate = LessonHints.Find<ServePlateController>(Plate);

        var panels = tutorial.tutorialPanels;
        panels[0] = LessonHints.Order(canvas, Steps[0], seat, Key(Steps[0]), tutorial.OnClickOrderTut);
        panels[1] = LessonHints.Kitchen(canvas, Steps[1], tutorial.ingredientHolder, Key(Steps[1]), tutorial.OnClickHolderTut);
        panels[2] = LessonHints.Kitchen(canvas, Steps[2], tutorial.machine, Key(Steps[2]), tutorial.OnClickMachineTut);
        if (tutorial.ingredientTopping is { } topping)
        {
            panels[3] = LessonHints.Kitchen(canvas, Steps[3], topping, Key(Steps[3]), tutorial.OnClickIngredientTut);
        }

        panels[4] = LessonHints.Kitchen(canvas, Steps[4], tutorial.servePlate, Key(Steps[4]), tutorial.OnClickFoodTut);
    }
}
