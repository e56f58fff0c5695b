using System.Numerics;
using Countertop.Engine.Input;

namespace Countertop.Game.Kitchen;

/// <summary>
/// A rounded tap area: a box of <see cref="Size"/> whose two short ends are half circles, lying along its
/// longer side. Fits machines that are long and round, such as the lobster pot.
/// </summary>
public sealed class CapsuleCollider2D : Collider2D
{
    public Vector2 Size { get; set; } = Vector2.One;

    public override bool Contains(Vector2 worldPoint)
    {
        var scale = Transform.LossyScale;
        var width = Math.Abs(Size.X * scale.X);
        var height = Math.Abs(Size.Y * scale.Y);
        var radius = Math.Min(width, height) / 2f;
        var reach = (Math.Max(width, height) / 2f) - radius;
        var d = worldPoint - WorldCenter;

        // Distance from the point to the capsule's middle segment.
        var along = width >= height ? d.X : d.Y;
        var across = width >= height ? d.Y : d.X;
        var beyond = Math.Max(Math.Abs(along) - reach, 0f);
        return (beyond * beyond) + (across * across) <= radius * radius;
    }
}
