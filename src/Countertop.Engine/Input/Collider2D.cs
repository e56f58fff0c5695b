/*
 * Tests whether a world point lies in an object's tap area, scaling offset and size by the
 * transform's world scale and ignoring its rotation.
 */
using System.Numerics;
using Countertop.Engine.Core;

namespace Countertop.Engine.Input;

/// <summary>A 2D tap area of a world object. Only enabled colliders on active objects take presses.</summary>
public abstract class Collider2D : Component
{
    public Vector2 Offset { get; set; }

    public Vector2 WorldCenter
    {
        get
        {
            var p = Transform.Position;
            var s = Transform.LossyScale;
            return new Vector2(p.X + (Offset.X * s.X), p.Y + (Offset.Y * s.Y));
        }
    }

    public abstract bool Contains(Vector2 worldPoint);
}

public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size { get; set; } = Vector2.One;

    public override bool Contains(Vector2 worldPoint)
    {
        var s = Transform.LossyScale;
        // Abs keeps a mirrored (negative) scale from giving a negative half size, which no point
        // could match: size 2 at scale -3 gives 3.
        var half = new Vector2(Math.Abs(Size.X * s.X), Math.Abs(Size.Y * s.Y)) / 2f;
        var d = worldPoint - WorldCenter;
        return Math.Abs(d.X) <= half.X && Math.Abs(d.Y) <= half.Y;
    }
}

public sealed class CircleCollider2D : Collider2D
{
    public float Radius { get; set; } = 0.5f;

    public override bool Contains(Vector2 worldPoint)
    {
        var s = Transform.LossyScale;
        // The larger axis scale wins, so the area stays a circle: radius 0.5 at scale (2, 3) gives
        // 1.5.
        var r = Radius * Math.Max(Math.Abs(s.X), Math.Abs(s.Y));
        return Vector2.DistanceSquared(worldPoint, WorldCenter) <= r * r;
    }
}
