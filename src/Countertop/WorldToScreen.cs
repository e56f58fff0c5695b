using System.Numerics;
using Countertop.Desktop.Art;
using Countertop.Engine.Rendering;

namespace Countertop.Desktop;

/// <summary>
/// The world camera on the window: the 16:9 view (half-height 5 units, centre 0,0, y up) fitted inside the
/// window and letterboxed. Drawing and the mouse both go through this one mapping, so taps land where things
/// are drawn.
/// </summary>
internal readonly struct WorldToScreen
{
    public const float ViewWidth = UiUnits.HalfWidth * 2f;
    public const float ViewHeight = UiUnits.HalfHeight * 2f;

    private WorldToScreen(float scale, float offsetX, float offsetY)
    {
        Scale = scale;
        OffsetX = offsetX;
        OffsetY = offsetY;
    }

    /// <summary>Screen pixels per world unit.</summary>
    public float Scale { get; }

    /// <summary>The left edge of the view in the window.</summary>
    public float OffsetX { get; }

    /// <summary>The top edge of the view in the window.</summary>
    public float OffsetY { get; }

    /// <summary>The view's rectangle in window pixels.</summary>
    public ScreenRect View => new(OffsetX, OffsetY, ViewWidth * Scale, ViewHeight * Scale, Scale);

    public static WorldToScreen ForWindow(int width, int height)
    {
        var w = Math.Max(1, width);
        var h = Math.Max(1, height);
        var scale = Math.Min(w / ViewWidth, h / ViewHeight);
        return new WorldToScreen(scale, (w - (ViewWidth * scale)) / 2f, (h - (ViewHeight * scale)) / 2f);
    }

    public Vector2 ToScreen(Vector2 world) =>
        new(OffsetX + ((world.X + UiUnits.HalfWidth) * Scale), OffsetY + ((UiUnits.HalfHeight - world.Y) * Scale));

    public Vector2 ToWorld(Vector2 screen) =>
        new(((screen.X - OffsetX) / Scale) - UiUnits.HalfWidth, UiUnits.HalfHeight - ((screen.Y - OffsetY) / Scale));

    /// <summary>A world rectangle (centre and size, y up) in window pixels (top-left origin, y down).</summary>
    public ScreenRect ToScreen(Vector2 center, Vector2 size)
    {
        var c = ToScreen(center);
        var w = Math.Abs(size.X) * Scale;
        var h = Math.Abs(size.Y) * Scale;
        return new ScreenRect(c.X - (w / 2f), c.Y - (h / 2f), w, h, Scale);
    }

    public ScreenRect ToScreen(RectF rect) => ToScreen(rect.Center, rect.Size);
}
