using System.Numerics;
using Countertop.Engine.Animation;
using Countertop.Engine.Core;
using Countertop.Engine.Input;
using Countertop.Engine.Rendering;

namespace Countertop.Game.Kitchen;

/// <summary>The pieces the machine builders put together: the machine's root with its tap area, pictures, animated parts and markers.</summary>
internal static class MachineBuild
{
    public const float MachineWidth = 1.45f;
    public const float MachineHeight = 1.45f;

    /// <summary>The machine's root at <paramref name="at"/> (local to the parent), with a tap area of the machine's size.</summary>
    public static GameObject Root(Transform parent, string name, Vector3 at, bool tapArea = true, Vector2? size = null)
    {
        var root = new GameObject(name, parent);
        root.Transform.LocalPosition = at;
        if (tapArea)
        {
            root.AddComponent<BoxCollider2D>().Size = size ?? new Vector2(MachineWidth, MachineHeight);
        }

        return root;
    }

    public static SpriteRenderer Picture(Transform parent, string name, string sprite, Vector3 at, Vector2 size, int order)
    {
        var node = Marker(parent, name, at);
        var picture = node.GameObject.AddComponent<SpriteRenderer>();
        picture.SpriteId = sprite;
        picture.Size = size;
        picture.SortingOrder = order;
        return picture;
    }

    /// <summary>An animated part on a child, already idling.</summary>
    public static SkeletonAnimation Skeleton(Transform parent, string name, SkeletonData data, Vector3 at, Vector2 size, int order, string idle = "idle")
    {
        var node = Marker(parent, name, at);
        var skeleton = node.GameObject.AddComponent<SkeletonAnimation>();
        skeleton.Data = data;
        skeleton.Size = size;
        skeleton.SortingOrder = order;
        skeleton.SetAnimation(0, idle, true);
        return skeleton;
    }

    /// <summary>The animation controller on <paramref name="owner"/> that drives <paramref name="skeleton"/>.</summary>
    public static MachineAnimationController Animate(GameObject owner, SkeletonAnimation skeleton)
    {
        var controller = owner.AddComponent<MachineAnimationController>();
        controller.skeletonAnimation = skeleton;
        return controller;
    }

    public static Transform Marker(Transform parent, string name, Vector3 at)
    {
        var node = new GameObject(name, parent);
        node.Transform.LocalPosition = at;
        return node.Transform;
    }

    /// <summary>The clock's marker above the machine's right shoulder.</summary>
    public static Transform ClockMarker(Transform machine) => Marker(machine, "ClockPos", new Vector3(0.6f, 0.85f, 0f));

    /// <summary>A skeleton with the usual skins "1" to "3" and the named animations, each with its length in seconds.</summary>
    public static SkeletonData Data(string id, params (string Name, float Seconds)[] animations)
    {
        var data = new SkeletonData(id).WithSkins("1", "2", "3");
        foreach (var (name, seconds) in animations)
        {
            data.WithAnimation(name, seconds);
        }

        return data;
    }
}
