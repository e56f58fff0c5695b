using System.Numerics;
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Game.Kitchen;
using Countertop.Game.Level;

namespace Countertop.Game.Scenes;

/// <summary>
/// A restaurant as one scene: the room behind everything, the dining room with its seats, doors and
/// customers, the restaurant's own kitchen along the bottom, the HUD on top and the level's popups above it.
/// </summary>
public static class RestaurantScene
{
    public const string Restaurant1 = "Restaurant1";

    /// <summary>The first-run tutorial level: the cafe with its first customer and the head chef's script.</summary>
    public const string Restaurant1Tutorial = "Restaurant1_1";

    /// <summary>The world as the camera sees it: 16:9, half-height 5.</summary>
    public static readonly Vector2 WorldSize = new(17.78f, 10f);

    /// <summary>
    /// The builder of the restaurant scene of <paramref name="plan"/>: the room behind everything, the record it
    /// plays against, the HUD and popups, the dining room with the plan's seats and orders, and its kitchen.
    /// </summary>
    public static Action<Scene> For(KitchenPlan plan) => scene =>
    {
        var room = new GameObject("Room");
        room.Transform.Position = new Vector3(0f, 0f, 10f);
        var backdrop = room.AddComponent<SpriteRenderer>();
        backdrop.SpriteId = plan.Backdrop;
        backdrop.Size = WorldSize;
        backdrop.SortingOrder = -1000;

        var controller = LevelHud.Build();

        // Said once for the whole scene: an event level reads and writes the event record, and its result panels are the event ones.
        LevelRecord.Create(room.Transform, plan.IsEvent);
        LevelPanels.Build(controller);
        DiningRoom.Build(dishes: plan.OrderedTemplates, seatCount: plan.Seats);
        KitchenBuilder.Build(plan);
        LevelEffects.Build();
    };

    /// <summary>The first-run tutorial level: the cafe with its first customer and the head chef's script.</summary>
    public static void BuildTutorial(Scene scene) => FirstPlayScene.Build(scene);
}
