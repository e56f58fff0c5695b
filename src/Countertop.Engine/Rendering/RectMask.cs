using System.Numerics;
using Countertop.Engine.Core;

namespace Countertop.Engine.Rendering;

/// <summary>Clips what its descendants draw to its rectangle (reference pixels), e.g. a bar's filled part.</summary>
public sealed class RectMask : Component
{
    public Vector2 SizePx { get; set; } = new(100f, 100f);

    /// <summary>Where the rectangle is anchored: 0 at its left edge, 0.5 at its centre.</summary>
    public float PivotX { get; set; } = 0.5f;

    public RectF WorldRect
    {
        get
        {
            var p = Transform.Position;
            var s = Transform.LossyScale;
            var size = new Vector2(UiUnits.ToWorld(SizePx.X) * Math.Abs(s.X), UiUnits.ToWorld(SizePx.Y) * Math.Abs(s.Y));
            var centerX = p.X + ((0.5f - PivotX) * size.X);
            return new RectF(new Vector2(centerX, p.Y), size);
        }
    }
}
