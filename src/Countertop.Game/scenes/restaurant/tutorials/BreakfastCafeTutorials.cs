using System.Numerics;
using Countertop.Engine.Core;
using Countertop.Game.Guidance;
using Countertop.Game.Kitchen;

namespace Countertop.Game.Scenes;

/// <summary>
/// "Restaurant1_2", the combo lesson of the cafe's second level: a customer orders a coffee, a bread and a bread
/// with jam, which wait ready on the coffee maker and two plates, and the player serves all three in a row.
/// </summary>
public static class BreakfastCafeTutorials
{
    public const string ComboScene = "Restaurant1_2";

    public const int Bread = 1100;
    public const int JamBread = 1110;

    public static void BuildCombo(Scene scene)
    {
        var lesson = LessonScene.Begin(scene, BreakfastCafeKitchen.Plan, "lesson_combo", BreakfastCafeKitchen.CoffeeId, Bread, JamBread);
        var tutorial = lesson.Script<ComboTutorialController>();
        tutorial.drinks = LessonScene.Part<MultiWaterMachine>("CoffeeMakerFront");
        tutorial.breadPlate = LessonScene.Part<ServePlateController>("ServePlate1");
        tutorial.jamPlate = LessonScene.Part<ServePlateController>("ServePlate2");
        PlatedAtStart.Put(tutorial.breadPlate, Bread);
        PlatedAtStart.Put(tutorial.jamPlate, JamBread);

        tutorial.characterTutorial = lesson.Character(tutorial.OnClickCharacterTut);

        // The light sits on the first coffee maker, where the cup stands, not on the row's tap front.
        tutorial.coffeTutorial = lesson.On("CoffeeTut", tutorial.drinks.machines[0], "coffee", tutorial.OnClickCoffeCup, 110f);
        tutorial.breadTutorial = lesson.On("BreadTut", tutorial.breadPlate, "bread", tutorial.OnClickBread, 90f);
        tutorial.jamTutorial = lesson.On("JamBreadTut", tutorial.jamPlate, "jam", tutorial.OnClickBreadJam, 90f);
        tutorial.comboTutorial = lesson.At("ComboTut", new Vector2(LevelEffects.BarX, LevelEffects.BarY), 170f, "combo", tutorial.OnClickComboTut);
    }
}
