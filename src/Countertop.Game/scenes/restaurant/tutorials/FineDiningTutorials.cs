/*
 * Builds three tutorial scenes for the Fine Dining restaurant. The roast lesson is a ready-made
 * delegate from the shared tray-machine-plate builder, while the other two are assembled step by
 * step around their own script components. Both follow one order: begin the scene, add the script
 * to its canvas, look up the kitchen objects by name, then build the hints, which read those
 * objects' positions. Hints are created inactive, and each passes its tap to a handler on the
 * script.
 */
using Countertop.Engine.Core;
using Countertop.Game.Guidance;
using Countertop.Game.Kitchen;

namespace Countertop.Game.Scenes;

/// <summary>
/// The Fine Dining's lessons: its first level's roast chicken with gravy, the foie gras pan when it arrives,
/// and the asparagus steamer, whose asparagus is served beside a roast chicken made while it steams.
/// </summary>
public static class FineDiningTutorials
{
    public const string RoastScene = "Restaurant12_1";
    public const string FoieGrasScene = "Restaurant12_2";
    public const string AsparagusScene = "Restaurant12_3";

    /// <summary>Roast chicken with gravy.</summary>
    public const int RoastDish = 11123;

    /// <summary>The foie gras lesson's hints, in step order.</summary>
    public static readonly string[] FoieGrasHints = ["OrderTut", "HolderTut", "MachineTut", "FoodTut"];

    /// <summary>The asparagus lesson's hints, in step order.</summary>
    public static readonly string[] AsparagusHints = ["OrderTut", "SteamerTut", "HolderTut", "MachineTut", "ToppingTut", "AsparagusTut", "FoodTut"];

    /// <summary>
    /// Only the delegate is made here; the restaurant is built when it is invoked with a scene.
    /// Naming "GravyTray" as the topping makes the builder fill panel 3 too, which it skips when
    /// the topping is null.
    /// </summary>
    public static readonly Action<Scene> Roast = KitchenLessons.Machine(
        FineDiningKitchen.Plan, "tut_roast", RoastDish, "ChickenTray", "RoastOven1", "GravyTray", "ServePlate1");

    public static void FoieGras(Scene scene)
    {
        // The text prefix joins each hint's suffix, so "tray" below reads the line
        // "tut_foie_tray".
        var lesson = LessonScene.Begin(scene, FineDiningKitchen.Plan, "tut_foie", FineDiningKitchen.FoieGrasId);
        var script = lesson.Script<FoieGrasMachineTutorialController>();
        // Part throws when no object of that name carries the component, so these names must match
        // the kitchen plan's.
        script.ingredientHolder = LessonScene.Part<IngredientHolder>("FoieGrasTray");
        script.machine = LessonScene.Part<Machine>("FoieGrasPan1");
        script.servePlate = LessonScene.Part<ServePlateController>("ServePlate1");
        // Order names its hint "OrderTut" by default, so changing entry 0 of the hints array would
        // not rename this panel.
        script.tutorialPanels[0] = lesson.Order(script.OnClickOrderTut);
        script.tutorialPanels[1] = lesson.On(FoieGrasHints[1], script.ingredientHolder, "tray", script.OnClickHolderTut, 95f);
        script.tutorialPanels[2] = lesson.On(FoieGrasHints[2], script.machine, "machine", script.OnClickMachineTut);
        script.tutorialPanels[3] = lesson.On(FoieGrasHints[3], script.servePlate, "serve", script.OnClickFoodTut, 85f);
    }

    public static void Asparagus(Scene scene)
    {
        // One customer orders both dishes, so the script needs two machines and two separate
        // plates.
        var lesson = LessonScene.Begin(scene, FineDiningKitchen.Plan, "tut_asparagus", FineDiningKitchen.AsparagusId, RoastDish);
        var script = lesson.Script<AsparagusMachineTutorialController>();
        script.asparagusMachine = LessonScene.Part<Machine>("AsparagusSteamer");
        script.ingredientHolder = LessonScene.Part<IngredientHolder>("ChickenTray");
        script.machine = LessonScene.Part<Machine>("RoastOven1");
        script.ingredientTopping = LessonScene.Part<ToppingIngredient>("GravyTray");
        // The steamed asparagus is served from its own plate, and the roast chicken from
        // "ServePlate1"; hints 5 and 6 rely on this split.
        script.asparagusServePlate = LessonScene.Part<ServePlateController>("SteamerPlate1");
        script.FoodservePlate = LessonScene.Part<ServePlateController>("ServePlate1");
        script.tutorialPanels[0] = lesson.Order(script.OnClickOrderTut);
        // Radius 110 gives a 220 by 220 pixel tap area, with the bubble's centre at least 255
        // pixels above the target unless the screen's top limit lowers it.
        script.tutorialPanels[1] = lesson.On(AsparagusHints[1], script.asparagusMachine, "steamer", script.OnclickAsparagusMachine, 110f);
        script.tutorialPanels[2] = lesson.On(AsparagusHints[2], script.ingredientHolder, "tray", script.OnClickHolderTut, 95f);
        script.tutorialPanels[3] = lesson.On(AsparagusHints[3], script.machine, "machine", script.OnClickChickenMachineTut);
        script.tutorialPanels[4] = lesson.On(AsparagusHints[4], script.ingredientTopping, "topping", script.OnClickIngredientTut, 90f);
        script.tutorialPanels[5] = lesson.On(AsparagusHints[5], script.asparagusServePlate, "asparagus", script.OnClickAsparagusFood, 85f);
        script.tutorialPanels[6] = lesson.On(AsparagusHints[6], script.FoodservePlate, "serve", script.OnClickFoodTut, 85f);
    }
}
