using System.Numerics;
using Raylib_cs;

namespace Countertop.Desktop.Art;

/// <summary>
/// Where a draw command lands in the window: top-left corner and size in pixels (y down), and the current
/// pixels per world unit so art can size outlines and details consistently at any window size.
/// </summary>
internal readonly record struct ScreenRect(float X, float Y, float Width, float Height, float Scale)
{
    public float Right => X + Width;
    public float Bottom => Y + Height;
    public float CenterX => X + (Width / 2f);
    public float CenterY => Y + (Height / 2f);
    public Vector2 Center => new(CenterX, CenterY);
    public float MinSide => Math.Min(Width, Height);

    public Rectangle ToRectangle() => new(X, Y, Width, Height);

    /// <summary>A part of this rectangle by fractions of its size: (0, 0, 1, 1) is the whole.</summary>
    public ScreenRect Part(float left, float top, float width, float height) =>
        new(X + (left * Width), Y + (top * Height), width * Width, height * Height, Scale);

    /// <summary>The point at fractions (fx, fy) of the rectangle, from its top-left corner.</summary>
    public Vector2 At(float fx, float fy) => new(X + (fx * Width), Y + (fy * Height));

    public ScreenRect Inset(float pixels) =>
        new(X + pixels, Y + pixels, Math.Max(0f, Width - (2f * pixels)), Math.Max(0f, Height - (2f * pixels)), Scale);

    public ScreenRect Offset(float dx, float dy) => this with { X = X + dx, Y = Y + dy };

    /// <summary>The largest centred square inside this rectangle.</summary>
    public ScreenRect Square()
    {
        var side = MinSide;
        return new ScreenRect(CenterX - (side / 2f), CenterY - (side / 2f), side, side, Scale);
    }

    public ScreenRect Intersect(ScreenRect other)
    {
        var left = Math.Max(X, other.X);
        var top = Math.Max(Y, other.Y);
        var right = Math.Min(Right, other.Right);
        var bottom = Math.Min(Bottom, other.Bottom);
        return new ScreenRect(left, top, Math.Max(0f, right - left), Math.Max(0f, bottom - top), Scale);
    }
}
