using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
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
        var customers = TutorialSceneParts.Cafe(scene);
        var seat = customers.seats[0];
        TutorialSceneParts.Customer(seat, customers.spawnPos[1], BreakfastCafeKitchen.CoffeeId, Bread, JamBread);
        var runtime = GameRuntime.Current;

        var canvas = UiBuilder.Canvas(FirstPlayScene.TutorialCanvasName, HintSprites.CanvasSortOrder);
        var tutorial = canvas.AddComponent<ComboTutorialController>();
        tutorial.drinks = TutorialSceneParts.Find<MultiWaterMachine>(runtime, "CoffeeMakerFront");
        tutorial.breadPlate = TutorialSceneParts.Find<ServePlateController>(runtime, "ServePlate1");
        tutorial.jamPlate = TutorialSceneParts.Find<ServePlateController>(runtime, "ServePlate2");
        PlatedAtStart.Put(tutorial.breadPlate!, Bread);
        PlatedAtStart.Put(tutorial.jamPlate!, JamBread);

        var t = canvas.Transform;
        tutorial.characterTutorial = TutorialSceneParts.Character(t, "CharacterTut", "lesson_combo_character", tutorial.OnClickCharacterTut);
        tutorial.coffeTutorial = TutorialSceneParts.On(t, "CoffeeTut", tutorial.drinks!, 110f, "lesson_combo_coffee", tutorial.OnClickCoffeCup);
        tutorial.breadTutorial = TutorialSceneParts.On(t, "BreadTut", tutorial.breadPlate!, 100f, "lesson_combo_bread", tutorial.OnClickBread);
        tutorial.jamTutorial = TutorialSceneParts.On(t, "JamBreadTut", tutorial.jamPlate!, 100f, "lesson_combo_jam", tutorial.OnClickBreadJam);
        var bar = new System.Numerics.Vector2(LevelEffects.BarX, LevelEffects.BarY);
        tutorial.comboTutorial = TutorialSceneParts.Step(t, "ComboTut", bar, 190f, new System.Numerics.Vector2(bar.X + 80f, bar.Y - 330f), "lesson_combo_combo", TutorialSceneParts.Text("lesson_combo_combo"), tutorial.OnClickComboTut, tapAnywhere: true);
    }
}
