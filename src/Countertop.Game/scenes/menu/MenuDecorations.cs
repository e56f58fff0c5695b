using System.Numerics;
using Countertop.Engine.Animation;
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Engine.UI;
using Countertop.Game.Menu;

namespace Countertop.Game.Scenes;

/// <summary>
/// What makes the zone maps feel alive: clouds drifting over the sky, spinning windmill sails or a
/// fairground wheel on the hills, and a small aeroplane at the far end of each map.
/// </summary>
internal static class MenuDecorations
{
    public const string Plane = "menu.deco.plane";
    public const string Cloud = "menu.deco.cloud";
    public const string Sails = "menu.deco.sails";
    public const string Wheel = "menu.deco.wheel";
    public const string Mast = "menu.deco.mast";

    public static SkeletonData PlaneSkeleton() => new SkeletonData(Plane)
        .WithAnimation(AirPlaneAnimationController.Idle, 2f)
        .WithAnimation(AirPlaneAnimationController.On, 3f)
        .WithAnimation(AirPlaneAnimationController.Off, 3f);

    /// <summary>
    /// Adds the decorations to a zone map: the clouds to <paramref name="sky"/>, which stays still while the map
    /// scrolls, and the props and the plane to the map's moving <paramref name="content"/>.
    /// </summary>
    public static void AddTo(Transform sky, Transform content, UIScrollView scroll, int zone, float width)
    {
        for (var i = 0; i < 4; i++)
        {
            var cloud = UiBuilder.Image(sky, "Cloud" + i, Cloud, -700f + (i * 520f), 420f - ((i % 2) * 90f), 300f - ((i % 3) * 40f), 140f - ((i % 3) * 18f));
            cloud.AddComponent<CloudMovementController>().speed = 0.35f + (0.12f * (i % 3));
        }

        var left = -width / 2f;
        var prop = zone == 1 ? Wheel : Sails;
        float[] spots = zone switch
        {
            0 => [0.24f, 0.6f],
            1 => [0.5f],
            _ => [0.7f],
        };
        for (var i = 0; i < spots.Length; i++)
        {
            var x = left + (spots[i] * width);
            UiBuilder.Image(content, "Mast" + i, Mast, x, 140f, 70f, 230f);
            var spinner = UiBuilder.Image(content, "Spinner" + i, prop, x, 230f, 210f, 210f);
            spinner.AddComponent<Rotate>();
        }

        var node = UiBuilder.Node(content, "AirPlane", left + (width * 0.86f), 330f);
        var skeleton = node.AddComponent<SkeletonAnimation>();
        skeleton.Data = PlaneSkeleton();
        skeleton.Size = new Vector2(UiUnits.ToWorld(360f), UiUnits.ToWorld(200f));
        skeleton.SetAnimation(0, AirPlaneAnimationController.Idle, true);
        var plane = node.AddComponent<AirPlaneAnimationController>();
        plane.skeletonAnimation = skeleton;
        plane.spineAnimationState = skeleton;
        var range = scroll.MinOffset.X;
        scroll.OnScrolled.AddListener(offset => plane.OnScrollValueChange(new Vector2(range < 0f ? offset.X / range : 0f, 0f)));
    }
}
