using System.Numerics;
using Countertop.Engine.Core;

namespace Countertop.Engine.Rendering;

public enum DrawKind
{
    Sprite,
    Image,
    Text,
    Skeleton,
    Particle,
}

public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial360,
}

public enum TextAlign
{
    Center,
    Left,
    Right,
}

/// <summary>An axis-aligned rectangle in world units, by its centre and size.</summary>
public readonly record struct RectF(Vector2 Center, Vector2 Size)
{
    public float Left => Center.X - (Size.X / 2f);
    public float Right => Center.X + (Size.X / 2f);
    public float Bottom => Center.Y - (Size.Y / 2f);
    public float Top => Center.Y + (Size.Y / 2f);

    public bool Contains(Vector2 point) => point.X >= Left && point.X <= Right && point.Y >= Bottom && point.Y <= Top;

    public RectF Intersect(RectF other)
    {
        var left = Math.Max(Left, other.Left);
        var right = Math.Min(Right, other.Right);
        var bottom = Math.Max(Bottom, other.Bottom);
        var top = Math.Min(Top, other.Top);
        var w = Math.Max(0f, right - left);
        var h = Math.Max(0f, top - bottom);
        return new RectF(new Vector2(left + (w / 2f), bottom + (h / 2f)), new Vector2(w, h));
    }
}

/// <summary>
/// One thing to draw, in world units (y up). The desktop front end draws the list in order; tests read it.
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;

    /// <summary>Sprite, image or skeleton id that the front end maps to art.</summary>
    public string Id;
    public string? Text;
    public Vector2 Center;
    public Vector2 Size;
    public float Rotation;
    public Color Tint;
    public bool FlipX;
    public bool FlipY;
    public float Fill;
    public FillMethod FillMethod;
    public float FontSize;
    public TextAlign Align;
    public bool HasClip;
    public RectF Clip;
    public bool IsUi;
    public GameObject Owner;
    public string? Skin;
    public string? Animation;
    public float AnimationTime;
}
