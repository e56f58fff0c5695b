using System.Numerics;
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Game.Guidance;
using Countertop.Game.Kitchen;

namespace Countertop.Game.Scenes;

/// <summary>
/// What every restaurant lesson scene is made of: the restaurant waiting for its script, the one customer who
/// orders the dish being taught, the canvas the script lives on, and the head chef's hints, each with its line
/// placed so that it never hides the thing to tap.
/// </summary>
public static class LessonHints
{
    public const string CanvasName = "TutorialCanvas";

    // The lesson's customer sits at the place nearest the left door, so she is seated before her order's hint.
    private const int SeatIndex = 0;

    private const float HalfWidth = 960f;
    private const float BubbleHalfWidth = 410f;
    private const float BubbleGap = 125f;
    private const float KitchenRadius = 100f;
    private const float OrderRadius = 180f;

    /// <summary>A lesson's restaurant at the level being played, its customer ordering <paramref name="dish"/>, and the canvas the script goes on.</summary>
    public static (GameObject Canvas, Transform Seat) Restaurant(Scene scene, KitchenPlan plan, int dish)
    {
        var customers = TutorialSceneParts.Restaurant(scene, plan);
        var seat = customers.seats[SeatIndex];
        TutorialSceneParts.Customer(seat, customers.spawnPos[1], dish);
        return (UiBuilder.Canvas(CanvasName, HintSprites.CanvasSortOrder), seat);
    }

    /// <summary>The order hint: the light on the customer's order board; a tap anywhere goes on.</summary>
    public static GameObject Order(GameObject canvas, string name, Transform seat, string key, Action onTap)
    {
        ArgumentNullException.ThrowIfNull(seat);
        var board = TutorialSceneParts.Px(seat.Position + new Vector3(0f, 3.05f, 0f));
        return Hint(canvas, name, board, OrderRadius, key, onTap, tapAnywhere: true);
    }

    /// <summary>A kitchen hint: the light and the hand on <paramref name="target"/>; only a tap there goes on.</summary>
    public static GameObject Kitchen(GameObject canvas, string name, Component target, string key, Action onTap)
    {
        ArgumentNullException.ThrowIfNull(target);
        return Hint(canvas, name, TutorialSceneParts.Px(target.Transform.Position), KitchenRadius, key, onTap, tapAnywhere: false);
    }

    /// <summary>A scene object's component by its name; a lesson built on a missing station is a broken scene.</summary>
    public static T Find<T>(string name) where T : class =>
        TutorialSceneParts.Find<T>(GameRuntime.Current, name) ?? throw new InvalidOperationException("The lesson scene has no " + name + ".");

    /// <summary>
    /// The line sits above a target in the lower half of the screen and below one in the upper half, kept on the
    /// screen sideways, so the light, the hand and the thing to tap stay in view.
    /// </summary>
    public static Vector2 BubbleAt(Vector2 target, float radius)
    {
        var x = Math.Clamp(target.X, -HalfWidth + BubbleHalfWidth + 20f, HalfWidth - BubbleHalfWidth - 20f);
        var y = target.Y < 0f ? target.Y + radius + BubbleGap : target.Y - radius - BubbleGap;
        return new Vector2(x, y);
    }

    private static GameObject Hint(GameObject canvas, string name, Vector2 at, float radius, string key, Action onTap, bool tapAnywhere) =>
        TutorialSceneParts.Step(canvas.Transform, name, at, radius, BubbleAt(at, radius), key, GameRuntime.Current.Services.Localization.Get(key), onTap, tapAnywhere);
}
