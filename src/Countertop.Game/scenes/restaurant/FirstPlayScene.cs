using System.Numerics;
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Game.Guidance;
using Countertop.Game.Kitchen;
using Countertop.Game.Level;
using Countertop.Game.Level.Customers;

namespace Countertop.Game.Scenes;

/// <summary>
/// The very first level, "Restaurant1_1": the cafe as it always is, with its level waiting for the script, a
/// first customer who walks in by herself and orders a jam sandwich, and the head chef's six hints.
/// </summary>
public static class FirstPlayScene
{
    public const string TutorialCanvasName = "TutorialCanvas";

    /// <summary>The jam sandwich: bread and jam.</summary>
    public const int FirstDish = 1110;

    // The first customer sits at the place nearest the left door, so she is seated before her order's hint.
    private const int SeatIndex = 0;

    public static void Build(Scene scene)
    {
        var customers = TutorialSceneParts.Cafe(scene);
        var seat = customers.seats[SeatIndex];
        TutorialSceneParts.Customer(seat, customers.spawnPos[1], FirstDish);
        var runtime = GameRuntime.Current;

        var canvas = UiBuilder.Canvas(TutorialCanvasName, HintSprites.CanvasSortOrder);
        var tutorial = canvas.AddComponent<FirstPlayTutorial>();
        tutorial.breadHolder = TutorialSceneParts.Find<IngredientHolder>(runtime, "BreadTray");
        tutorial.breadMachine = TutorialSceneParts.Find<Machine>(runtime, "Toaster1");
        tutorial.jamTopping = TutorialSceneParts.Find<ToppingIngredient>(runtime, "JamTray");
        tutorial.servePlate = TutorialSceneParts.Find<ServePlateController>(runtime, "ServePlate1");

        tutorial.characterTut = TutorialSceneParts.Character(canvas.Transform, "CharacterTut", "tut_first_character", tutorial.OnClickCharacterPanel);
        var board = TutorialSceneParts.Px(seat.Position + new Vector3(0f, 3.05f, 0f));
        tutorial.orderTut = TutorialSceneParts.Step(canvas.Transform, "OrderTut", board, 180f, new Vector2(board.X + 720f, board.Y - 20f), "tut_first_order", "Our first customer! The board shows the order: bread with jam.", tutorial.OnClickOrderTut, tapAnywhere: true);
        tutorial.breadTut = TutorialSceneParts.Step(canvas.Transform, "BreadTut", TutorialSceneParts.Px(tutorial.breadHolder!.Transform.Position), 105f, new Vector2(150f, 40f), "tut_first_bread", "Tap the bread to put a slice in the toaster.", tutorial.OnClickBreadTut);
        tutorial.breadMachineTut = TutorialSceneParts.Step(canvas.Transform, "BreadMachineTut", TutorialSceneParts.Px(tutorial.breadMachine!.Transform.Position + new Vector3(0f, 0.2f, 0f)), 105f, new Vector2(150f, 40f), "tut_first_toaster", "The toast is ready! Tap the toaster to put it on a plate.", tutorial.OnClickBreadMachineTut);
        tutorial.jamTut = TutorialSceneParts.Step(canvas.Transform, "JamTut", TutorialSceneParts.Px(tutorial.jamTopping!.Transform.Position), 90f, new Vector2(100f, -40f), "tut_first_jam", "Now tap the jam to spread it on the toast.", tutorial.OnClickJamTut);
        tutorial.sandwichJamTut = TutorialSceneParts.Step(canvas.Transform, "SandwichJamTut", TutorialSceneParts.Px(tutorial.servePlate!.Transform.Position), 100f, new Vector2(120f, 60f), "tut_first_serve", "A jam sandwich! Tap the plate to serve it to the customer.", tutorial.OnClickSandwichJameTut);
    }
}
