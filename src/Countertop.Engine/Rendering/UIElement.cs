using System.Numerics;

namespace Countertop.Engine.Rendering;

/// <summary>A UI element with a size in reference pixels; a raycast target takes taps and blocks what lies under it.</summary>
public abstract class UIElement : Renderer
{
    public Vector2 SizePx { get; set; } = new(100f, 100f);
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The element's rectangle in world units, scaled by its transform.</summary>
    public RectF WorldRect
    {
        get
        {
            var p = Transform.Position;
            var s = Transform.LossyScale;
            return new RectF(new Vector2(p.X, p.Y), new Vector2(Math.Abs(UiUnits.ToWorld(SizePx.X) * s.X), Math.Abs(UiUnits.ToWorld(SizePx.Y) * s.Y)));
        }
    }
}
