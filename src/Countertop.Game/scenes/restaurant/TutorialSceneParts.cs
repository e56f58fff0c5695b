using System.Numerics;
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Game.Kitchen;
using Countertop.Game.Level;
using Countertop.Game.Level.Customers;

namespace Countertop.Game.Scenes;

/// <summary>
/// What the scripted tutorial scenes are made of: a restaurant whose level waits for its script, a customer
/// who walks in by herself with a set order, and the hints of the kitchen steps.
/// </summary>
public static class TutorialSceneParts
{
    /// <summary>The left door, where a scripted customer comes in.</summary>
    public const float DoorX = -8.1f;

    /// <summary>Builds the cafe with its level and its customers waiting for a script; answers the customer factory.</summary>
    public static CustomerFactory Cafe(Scene scene) => Restaurant(scene, BreakfastCafeKitchen.Plan);

    /// <summary>Builds a restaurant with its level and its customers waiting for a script; answers the customer factory.</summary>
    public static CustomerFactory Restaurant(Scene scene, KitchenPlan plan)
    {
        RestaurantScene.For(plan)(scene);
        var runtime = GameRuntime.Current;
        runtime.FindObjectOfType<GameController>(includeInactive: true)!.isTut = true;
        var customers = runtime.FindObjectOfType<CustomerFactory>(includeInactive: true)!;
        customers.isTut = true;
        return customers;
    }

    /// <summary>A customer placed at the left door, who walks to <paramref name="seat"/> and orders <paramref name="dishes"/> by herself.</summary>
    public static CustomerController Customer(Transform seat, Transform exit, params int[] dishes)
    {
        ArgumentNullException.ThrowIfNull(seat);
        var at = new Vector3(DoorX, seat.Position.Y, seat.Position.Z);
        var customer = DiningRoom.CustomerTemplates[1].Instantiate(at).GetComponent<CustomerController>()!;
        customer.isTut = true;
        customer.foodOrders = [.. dishes];
        customer.seatTarget = seat;
        customer.exitTarget = exit;
        return customer;
    }

    /// <summary>A kitchen step: the light and the hand on the thing to tap, the line beside it, and its tap area.</summary>
    public static GameObject Step(Transform canvas, string name, Vector2 target, float radius, Vector2 bubble, string key, string text, Action onTap, bool tapAnywhere = false)
    {
        var hint = new GameObject(name, canvas);
        var focus = HintBuilder.Spotlight(hint.Transform, target.X, target.Y, radius);
        HintBuilder.Bubble(hint.Transform, bubble.X, bubble.Y, 820f, 210f, key, text, tapHint: tapAnywhere);
        if (tapAnywhere)
        {
            HintBuilder.TapArea(hint.Transform, "TapAnywhere", 0f, 0f, 1920f, 1080f, onTap);
        }
        else
        {
            HintBuilder.TapArea(focus, "TapTarget", 0f, 0f, radius * 2f, radius * 2f, onTap);
        }

        hint.SetActive(false);
        return hint;
    }

    /// <summary>The head chef's word: the whole screen veiled, the chef beside her line, a tap anywhere goes on.</summary>
    public static GameObject Character(Transform canvas, string name, string key, Action onTap)
    {
        var hint = new GameObject(name, canvas);
        HintBuilder.Spotlight(hint.Transform, 0f, 0f, 0f, hand: false);
        HintBuilder.Chef(hint.Transform, -560f, -70f, 4.6f);
        HintBuilder.Bubble(hint.Transform, 260f, 110f, 1000f, 300f, key, MenuTexts.Get(key), tapHint: true);
        HintBuilder.TapArea(hint.Transform, "TapAnywhere", 0f, 0f, 1920f, 1080f, onTap);
        hint.SetActive(false);
        return hint;
    }

    /// <summary>A scene object's component by the object's name.</summary>
    public static T? Find<T>(GameRuntime runtime, string name) where T : class =>
        runtime.Registry.Find(name, includeInactive: true)?.GetComponent<T>();

    /// <summary>A world point in the reference pixels of the hint canvases.</summary>
    public static Vector2 Px(Vector3 world) => new(world.X * UiUnits.PixelsPerUnit, world.Y * UiUnits.PixelsPerUnit);
}
