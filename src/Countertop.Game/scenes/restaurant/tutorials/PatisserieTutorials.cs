/*
 * Builds the two-guest tutorial of the Patisserie's first level in one pass over the scene.
 * CakeAndMousse begins the lesson with the cake, stores the kitchen parts and the second guest on
 * the script, and then makes the hints from those same fields. Each hint pairs a part with a text
 * key and the script handler for its click.
 */
using Countertop.Engine.Core;
using Countertop.Game.Guidance;
using Countertop.Game.Kitchen;

namespace Countertop.Game.Scenes;

/// <summary>
/// "Restaurant6_1", the Patisserie's first level: a frosted sponge cake made step by step, then a second guest's
/// chocolate mousse from the chiller.
/// </summary>
public static class PatisserieTutorials
{
    public const string CakeAndMousseScene = "Restaurant6_1";

    /// <summary>Sponge cake with frosting.</summary>
    public const int CakeDish = 9119;

    public static void CakeAndMousse(Scene scene)
    {
        var lesson = LessonScene.Begin(scene, PatisserieKitchen.Plan, "lesson_patisserie", CakeDish);
        var script = lesson.Script<MachineTutorialRestaurant6>();
        // Parts are found by string name, so the compiler won't catch a renamed kitchen object;
        // the hints below reuse these fields.
        script.ingredientHolder = LessonScene.Part<IngredientHolder>("SpongeTray");
        script.machine = LessonScene.Part<Machine>("CakeOven1");
        script.ingredientTopping = LessonScene.Part<ToppingIngredient>("FrostingTray");
        script.servePlate = LessonScene.Part<ServePlateController>("ServePlate1");
        script.mousseMachine = LessonScene.Part<Machine>("MousseChiller");
        script.mouseServePlate = LessonScene.Part<ServePlateController>("MousseCup1");
        script.customerController = lesson.SecondGuest(PatisserieKitchen.MousseId);

        var cake = script.tutorialPanels;
        cake[0] = lesson.Order(script.OnClickOrderTut);
        cake[1] = lesson.On("SpongeTut", script.ingredientHolder, "tray", script.OnClickHolderTut, 95f);
        cake[2] = lesson.On("OvenTut", script.machine, "oven", script.OnClickMachineTut);
        // Frosting sits between oven and plate, so the five slots follow the order in which the
        // cake is made.
        cake[3] = lesson.On("FrostingTut", script.ingredientTopping, "frosting", script.OnClickIngredientTut, 90f);
        cake[4] = lesson.On("CakeTut", script.servePlate, "serve", script.OnClickFoodTut, 90f);

        // The mousse needs three slots, not five: it has no tray or topping step, and its handlers
        // are separate from the cake's.
        var mousse = script.tutorialPanels_2;
        mousse[0] = lesson.Order(script.OnClickOrderTut_2, "MousseOrderTut", "mousse_order", script.customerController.seatTarget);
        mousse[1] = lesson.On("MousseChillerTut", script.mousseMachine, "mousse_chiller", script.OnClickMachineTut_2, 110f);
        mousse[2] = lesson.On("MousseTut", script.mouseServePlate, "mousse_serve", script.OnClickFoodTut_2, 80f);
    }
}
