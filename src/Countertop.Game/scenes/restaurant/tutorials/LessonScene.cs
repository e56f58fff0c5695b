using System.Numerics;
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Game.Guidance;
using Countertop.Game.Kitchen;
using Countertop.Game.Level.Customers;

namespace Countertop.Game.Scenes;

/// <summary>
/// What a kitchen lesson's scene is made of: the restaurant as the level has it, with its level waiting for
/// the script; one customer who walks in by herself and orders the dishes being taught; the canvas that
/// carries the script and its hints; and the hints themselves, each a window of light with the pointing hand
/// on the thing to tap and the head chef's line in a bubble that keeps clear of it.
/// </summary>
public sealed class LessonScene
{
    public const string CanvasName = "TutorialCanvas";

    /// <summary>The lesson's customer takes the place nearest the left door, so she is seated before her order's hint.</summary>
    public const int SeatIndex = 0;

    /// <summary>How far the lesson's customer walks to her seat (world units).</summary>
    private const float EntryWalk = 0.7f;

    /// <summary>Where an order's board shows above its seat (world units).</summary>
    private const float BoardHeight = 3.05f;

    private const float BubbleWidth = 820f;
    private const float BubbleHeight = 210f;

    /// <summary>How far a bubble's centre may go from the screen's centre and stay whole on screen (reference pixels).</summary>
    private const float BubbleReachX = 960f - (BubbleWidth / 2f) - 30f;

    /// <summary>How far a bubble keeps from a serve plate's centre, up and down and to each side (reference pixels).</summary>
    private static readonly Vector2 PlateClearance = new(90f, 60f);

    /// <summary>The highest a bubble's centre may go and stay whole on screen (reference pixels).</summary>
    private const float BubbleTop = 540f - (BubbleHeight / 2f) - 20f;

    /// <summary>Where the order hint's hand taps, from the board's centre (reference pixels).</summary>
    private static readonly Vector2 OrderHandAt = new(95f, -45f);

    private LessonScene(Transform seat, Transform canvas, string texts)
    {
        Seat = seat;
        Canvas = canvas;
        Texts = texts;
    }

    /// <summary>The lesson customer's seat.</summary>
    public Transform Seat { get; }

    /// <summary>The canvas that holds the script and its hints.</summary>
    public Transform Canvas { get; }

    /// <summary>The first part of every text key of this lesson ("tut_lobster" gives "tut_lobster_order" and so on).</summary>
    public string Texts { get; }

    /// <summary>Builds <paramref name="plan"/>'s restaurant waiting for its script, its customer ordering <paramref name="dishes"/>, and the canvas.</summary>
    public static LessonScene Begin(Scene scene, KitchenPlan plan, string texts, params int[] dishes)
    {
        var customers = TutorialSceneParts.Restaurant(scene, plan);
        var seat = customers.seats[SeatIndex];
        var customer = TutorialSceneParts.Customer(seat, customers.spawnPos[1], dishes);

        // Just inside the door: she is seated with her order on the board before the order's hint, 1 s in.
        customer.Transform.Position = new Vector3(Math.Max(TutorialSceneParts.DoorX, seat.Position.X - EntryWalk), seat.Position.Y, seat.Position.Z);
        var canvas = UiBuilder.Canvas(CanvasName, HintSprites.CanvasSortOrder);
        return new LessonScene(seat, canvas.Transform, texts);
    }

    /// <summary>Adds the script to the lesson's canvas.</summary>
    public T Script<T>() where T : Component, new() => Canvas.GameObject.AddComponent<T>();

    /// <summary>A kitchen object of the scene by its name; the scene is broken without it.</summary>
    public static T Part<T>(string name) where T : class =>
        TutorialSceneParts.Find<T>(GameRuntime.Current, name) ?? throw new InvalidOperationException("The lesson needs the kitchen's " + name + ".");

    /// <summary>
    /// The order's hint: the light on the board of the customer at <paramref name="seat"/> (the lesson customer's
    /// when none is given); a tap anywhere goes on.
    /// </summary>
    public GameObject Order(Action onTap, string name = "OrderTut", string text = "order", Transform? seat = null)
    {
        var board = TutorialSceneParts.Px((seat ?? Seat).Position + new Vector3(0f, BoardHeight, 0f));
        var side = board.X < 0f ? 1f : -1f;
        var bubble = new Vector2(Math.Clamp(board.X + (side * 720f), -BubbleReachX, BubbleReachX), board.Y - 20f);
        var key = Texts + "_" + text;

        // The hand points at the board from under its right end, so the dishes on the board stay in sight.
        var hint = new GameObject(name, Canvas);
        var focus = HintBuilder.Spotlight(hint.Transform, board.X, board.Y, 170f, hand: false);
        HintBuilder.Hand(focus, OrderHandAt.X, OrderHandAt.Y);
        HintBuilder.Bubble(hint.Transform, bubble.X, bubble.Y, BubbleWidth, BubbleHeight, key, MenuTexts.Get(key), tapHint: true);
        HintBuilder.TapArea(hint.Transform, "TapAnywhere", 0f, 0f, 1920f, 1080f, onTap);
        hint.SetActive(false);
        return hint;
    }

    /// <summary>
    /// A second customer for <paramref name="dishes"/>, off stage until the script lets her in: she then walks from
    /// the left door to the place beside the first one's and orders by herself.
    /// </summary>
    public CustomerController SecondGuest(params int[] dishes)
    {
        var customers = GameRuntime.Current.FindObjectOfType<CustomerFactory>(includeInactive: true)!;
        var guest = TutorialSceneParts.Customer(customers.seats[SeatIndex + 1], customers.spawnPos[1], dishes);
        guest.GameObject.SetActive(false);
        return guest;
    }

    /// <summary>
    /// A kitchen step's hint: the light and the hand on <paramref name="target"/> (raised by <paramref name="lift"/>
    /// world units), the line <paramref name="text"/> of this lesson in a bubble above it.
    /// </summary>
    public GameObject On(string name, Component target, string text, Action onTap, float radius = 100f, float lift = 0f)
    {
        ArgumentNullException.ThrowIfNull(target);
        var at = TutorialSceneParts.Px(target.Transform.Position + new Vector3(0f, lift, 0f));
        var bubble = new Vector2(Math.Clamp(at.X, -BubbleReachX, BubbleReachX), at.Y + radius + (BubbleHeight / 2f) + 40f);
        bubble.Y = AbovePlates(bubble);
        return Hint(name, at, radius, bubble, text, onTap, tapAnywhere: false);
    }

    /// <summary>
    /// The height of a bubble that covers no serve plate: a step on a tray below the plates (a topping) is about
    /// the dish on them, so the bubble rises over the whole row rather than hide it.
    /// </summary>
    private static float AbovePlates(Vector2 bubble)
    {
        var plates = GameRuntime.Current.Registry.FindObjectsOfType<ServePlateController>(includeInactive: true);
        plates.Sort((a, b) => a.Transform.Position.Y.CompareTo(b.Transform.Position.Y));
        var y = bubble.Y;
        foreach (var plate in plates)
        {
            var at = TutorialSceneParts.Px(plate.Transform.Position);
            var covers = Math.Abs(at.X - bubble.X) < (BubbleWidth / 2f) + PlateClearance.X
                && Math.Abs(at.Y - y) < (BubbleHeight / 2f) + PlateClearance.Y;
            if (covers)
            {
                y = at.Y + PlateClearance.Y + (BubbleHeight / 2f);
            }
        }

        return Math.Min(y, BubbleTop);
    }

    /// <summary>The head chef's word over the whole screen, this lesson's line <paramref name="text"/>; a tap anywhere goes on.</summary>
    public GameObject Character(Action onTap, string text = "character") =>
        TutorialSceneParts.Character(Canvas, "CharacterTut", Texts + "_" + text, onTap);

    /// <summary>A hint on a point of the screen (reference pixels) rather than a kitchen object; a tap anywhere goes on.</summary>
    public GameObject At(string name, Vector2 at, float radius, string text, Action onTap)
    {
        var bubble = new Vector2(Math.Clamp(at.X, -BubbleReachX, BubbleReachX), at.Y > 0f ? at.Y - radius - (BubbleHeight / 2f) - 40f : at.Y + radius + (BubbleHeight / 2f) + 40f);
        return Hint(name, at, radius, bubble, text, onTap, tapAnywhere: true);
    }

    private GameObject Hint(string name, Vector2 at, float radius, Vector2 bubble, string text, Action onTap, bool tapAnywhere)
    {
        var key = Texts + "_" + text;
        return TutorialSceneParts.Step(Canvas, name, at, radius, bubble, key, MenuTexts.Get(key), onTap, tapAnywhere);
    }
}
