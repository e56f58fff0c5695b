using System.Numerics;
using Raylib_cs;
using EColor = Countertop.Engine.Rendering.Color;

namespace Countertop.Desktop.Art;

/// <summary>
/// The drawing primitives art is made of: rounded boxes and ellipses with vertical gradients, outlined shapes,
/// stars and polygons. Filled shapes are triangle fans with a colour per vertex (Raylib's own shapes take one
/// colour), built in a fixed buffer, so drawing allocates nothing.
/// </summary>
internal static class Paint
{
    private const int CornerSegments = 10;
    private const int MaxPoints = 256;
    private static readonly Vector2[] Points = new Vector2[MaxPoints];

    /// <summary>The art colour multiplied by a command's tint (white leaves it as drawn).</summary>
    public static Color Mul(Color color, EColor tint) =>
        new((byte)(color.R * tint.R / 255), (byte)(color.G * tint.G / 255), (byte)(color.B * tint.B / 255), (byte)(color.A * tint.A / 255));

    public static Color FromEngine(EColor color) => new(color.R, color.G, color.B, color.A);

    public static Color Fade(Color color, float alpha) => color with { A = (byte)Math.Clamp(color.A * alpha, 0f, 255f) };

    public static Color Lerp(Color a, Color b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Color(
            (byte)(a.R + ((b.R - a.R) * t)),
            (byte)(a.G + ((b.G - a.G) * t)),
            (byte)(a.B + ((b.B - a.B) * t)),
            (byte)(a.A + ((b.A - a.A) * t)));
    }

    /// <summary>The colour scaled towards black (factor below 1) or white (above 1), alpha kept.</summary>
    public static Color Shade(Color color, float factor) =>
        factor <= 1f ? Lerp(color, new Color(0, 0, 0, (int)color.A), 1f - factor) : Lerp(color, new Color(255, 255, 255, (int)color.A), factor - 1f);

    public static bool Same(Color a, Color b) => a.R == b.R && a.G == b.G && a.B == b.B && a.A == b.A;

    public static void Box(ScreenRect r, float radius, Color color) => GradientBox(r, radius, color, color);

    /// <summary>A rounded box, its colour running from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    public static void GradientBox(ScreenRect r, float radius, Color top, Color bottom)
    {
        if (r.Width <= 0f || r.Height <= 0f || (top.A == 0 && bottom.A == 0))
        {
            return;
        }

        radius = Bounds.Clamp(radius, 0f, r.MinSide / 2f);
        var n = 0;
        if (radius < 0.5f)
        {
            Points[n++] = new Vector2(r.Right, r.Y);
            Points[n++] = new Vector2(r.X, r.Y);
            Points[n++] = new Vector2(r.X, r.Bottom);
            Points[n++] = new Vector2(r.Right, r.Bottom);
        }
        else
        {
            n = Corner(n, r.Right - radius, r.Y + radius, radius, 0f);
            n = Corner(n, r.X + radius, r.Y + radius, radius, -90f);
            n = Corner(n, r.X + radius, r.Bottom - radius, radius, 180f);
            n = Corner(n, r.Right - radius, r.Bottom - radius, radius, 90f);
        }

        Fan(n, r.Center, r.Y, r.Bottom, top, bottom);
    }

    /// <summary>A rounded box with an outline of <paramref name="outline"/> pixels drawn inside its edge.</summary>
    public static void OutlinedBox(ScreenRect r, float radius, float outline, Color outlineColor, Color top, Color bottom)
    {
        Box(r, radius, outlineColor);
        GradientBox(r.Inset(outline), radius - outline, top, bottom);
    }

    /// <summary>A soft drop shadow under a box: a few widening, fading layers.</summary>
    public static void SoftShadow(ScreenRect r, float radius, float dy, Color color)
    {
        for (var i = 0; i < 3; i++)
        {
            var grow = i * 0.35f * dy;
            var layer = new ScreenRect(r.X - grow, r.Y + dy - grow, r.Width + (2f * grow), r.Height + (2f * grow), r.Scale);
            Box(layer, radius + grow, Fade(color, 0.5f - (i * 0.14f)));
        }
    }

    public static void Ellipse(Vector2 center, float rx, float ry, Color color) => GradientEllipse(center, rx, ry, color, color);

    public static void GradientEllipse(Vector2 center, float rx, float ry, Color top, Color bottom)
    {
        if (rx <= 0f || ry <= 0f)
        {
            return;
        }

        var segments = Math.Clamp((int)(MathF.Sqrt(Math.Max(rx, ry)) * 5f), 16, 96);
        for (var i = 0; i < segments; i++)
        {
            var a = i * MathF.Tau / segments;
            Points[i] = new Vector2(center.X + (MathF.Cos(a) * rx), center.Y + (MathF.Sin(a) * ry));
        }

        Fan(segments, center, center.Y - ry, center.Y + ry, top, bottom);
    }

    /// <summary>The upper half of an ellipse standing on <paramref name="baseCenter"/> (lamp shades, cloches, domes).</summary>
    public static void Dome(Vector2 baseCenter, float rx, float ry, Color top, Color bottom)
    {
        if (rx <= 0f || ry <= 0f)
        {
            return;
        }

        const int segments = 32;
        for (var i = 0; i <= segments; i++)
        {
            var a = MathF.PI + (i * MathF.PI / segments);
            Points[i] = new Vector2(baseCenter.X + (MathF.Cos(a) * rx), baseCenter.Y + (MathF.Sin(a) * ry));
        }

        Fan(segments + 1, baseCenter - new Vector2(0f, ry * 0.3f), baseCenter.Y - ry, baseCenter.Y, top, bottom);
    }

    /// <summary>A disc whose colour runs from <paramref name="inner"/> at the centre to <paramref name="outer"/> at the rim (glows, puffs).</summary>
    public static void RadialEllipse(Vector2 center, float rx, float ry, Color inner, Color outer)
    {
        if (rx <= 0f || ry <= 0f)
        {
            return;
        }

        var segments = Math.Clamp((int)(MathF.Sqrt(Math.Max(rx, ry)) * 5f), 16, 96);
        Rlgl.CheckRenderBatchLimit(segments * 3);
        Rlgl.Begin((int)DrawMode.Triangles);
        for (var i = 0; i < segments; i++)
        {
            var a0 = i * MathF.Tau / segments;
            var a1 = (i + 1) * MathF.Tau / segments;
            Vertex(center, inner);
            Vertex(new Vector2(center.X + (MathF.Cos(a1) * rx), center.Y + (MathF.Sin(a1) * ry)), outer);
            Vertex(new Vector2(center.X + (MathF.Cos(a0) * rx), center.Y + (MathF.Sin(a0) * ry)), outer);
        }

        Rlgl.End();
    }

    public static void OutlinedEllipse(Vector2 center, float rx, float ry, float outline, Color outlineColor, Color top, Color bottom)
    {
        Ellipse(center, rx, ry, outlineColor);
        GradientEllipse(center, rx - outline, ry - outline, top, bottom);
    }

    /// <summary>A star of <paramref name="points"/> tips; rotation in degrees, 0 puts a tip straight up.</summary>
    public static void Star(Vector2 center, float outer, float inner, int points, float rotation, Color top, Color bottom)
    {
        var n = Math.Min(points * 2, MaxPoints);
        for (var i = 0; i < n; i++)
        {
            var radius = i % 2 == 0 ? outer : inner;
            var a = ((rotation - 90f) * MathF.PI / 180f) + (i * MathF.PI / points);
            Points[i] = new Vector2(center.X + (MathF.Cos(a) * radius), center.Y + (MathF.Sin(a) * radius));
        }

        Fan(n, center, center.Y - outer, center.Y + outer, top, bottom);
    }

    /// <summary>A convex polygon (or one star-shaped about its centre), points in fractions of <paramref name="r"/>.</summary>
    public static void Polygon(ScreenRect r, ReadOnlySpan<Vector2> fractions, Color top, Color bottom)
    {
        var n = Math.Min(fractions.Length, MaxPoints);
        var sum = Vector2.Zero;
        for (var i = 0; i < n; i++)
        {
            Points[i] = r.At(fractions[i].X, fractions[i].Y);
            sum += Points[i];
        }

        Fan(n, sum / n, r.Y, r.Bottom, top, bottom);
    }

    /// <summary>The edges of a polygon (fractions of <paramref name="r"/>) as thick lines with round joints.</summary>
    public static void PolygonOutline(ScreenRect r, ReadOnlySpan<Vector2> fractions, float thickness, Color color)
    {
        for (var i = 0; i < fractions.Length; i++)
        {
            var a = r.At(fractions[i].X, fractions[i].Y);
            var b = r.At(fractions[(i + 1) % fractions.Length].X, fractions[(i + 1) % fractions.Length].Y);
            Raylib.DrawLineEx(a, b, thickness, color);
            Raylib.DrawCircleV(a, thickness / 2f, color);
        }
    }

    public static void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        Rlgl.CheckRenderBatchLimit(3);
        Rlgl.Begin((int)DrawMode.Triangles);
        Vertex(a, color);
        Vertex(b, color);
        Vertex(c, color);
        Rlgl.End();
    }

    /// <summary>A four-cornered shape from its corners in order (parallelograms, stripes, light beams).</summary>
    public static void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Color ca, Color cb, Color cc, Color cd)
    {
        Rlgl.CheckRenderBatchLimit(6);
        Rlgl.Begin((int)DrawMode.Triangles);
        Vertex(a, ca);
        Vertex(b, cb);
        Vertex(c, cc);
        Vertex(a, ca);
        Vertex(c, cc);
        Vertex(d, cd);
        Rlgl.End();
    }

    /// <summary>
    /// A soft ribbon along <paramref name="points"/>: <paramref name="width"/> pixels wide at the start,
    /// narrowing to <paramref name="endWidth"/> of that at the end, and fading in and out along its length.
    /// </summary>
    public static void Ribbon(ReadOnlySpan<Vector2> points, float width, float endWidth, Color color)
    {
        if (points.Length < 2)
        {
            return;
        }

        Rlgl.CheckRenderBatchLimit((points.Length - 1) * 6);
        Rlgl.Begin((int)DrawMode.Triangles);
        var previousLeft = Vector2.Zero;
        var previousRight = Vector2.Zero;
        var previousColor = color;
        for (var i = 0; i < points.Length; i++)
        {
            var f = i / (points.Length - 1f);
            var direction = points[Math.Min(i + 1, points.Length - 1)] - points[Math.Max(i - 1, 0)];
            var normal = direction.LengthSquared() > 0f ? Vector2.Normalize(new Vector2(-direction.Y, direction.X)) : Vector2.UnitX;
            var half = width * (1f + ((endWidth - 1f) * f)) / 2f;
            var left = points[i] + (normal * half);
            var right = points[i] - (normal * half);
            var c = Fade(color, MathF.Sin(f * MathF.PI));
            if (i > 0)
            {
                Vertex(previousLeft, previousColor);
                Vertex(previousRight, previousColor);
                Vertex(right, c);
                Vertex(previousLeft, previousColor);
                Vertex(right, c);
                Vertex(left, c);
            }

            previousLeft = left;
            previousRight = right;
            previousColor = c;
        }

        Rlgl.End();
    }

    public static void Line(Vector2 a, Vector2 b, float thickness, Color color)
    {
        Raylib.DrawLineEx(a, b, thickness, color);
        Raylib.DrawCircleV(a, thickness / 2f, color);
        Raylib.DrawCircleV(b, thickness / 2f, color);
    }

    /// <summary>An arc (degrees, 0 to the right, clockwise on screen) as a thick round-capped line.</summary>
    public static void Arc(Vector2 center, float radius, float startDeg, float endDeg, float thickness, Color color)
    {
        Raylib.DrawRing(center, radius - (thickness / 2f), radius + (thickness / 2f), startDeg, endDeg, 24, color);
        var a0 = startDeg * MathF.PI / 180f;
        var a1 = endDeg * MathF.PI / 180f;
        Raylib.DrawCircleV(new Vector2(center.X + (MathF.Cos(a0) * radius), center.Y + (MathF.Sin(a0) * radius)), thickness / 2f, color);
        Raylib.DrawCircleV(new Vector2(center.X + (MathF.Cos(a1) * radius), center.Y + (MathF.Sin(a1) * radius)), thickness / 2f, color);
    }

    /// <summary>A pie from the top, clockwise, covering <paramref name="fill"/> of the circle (radial fills).</summary>
    public static void Pie(Vector2 center, float radius, float fill, Color color)
    {
        if (fill <= 0f)
        {
            return;
        }

        Raylib.DrawCircleSector(center, radius, -90f, -90f + (360f * Math.Clamp(fill, 0f, 1f)), 48, color);
    }

    private static int Corner(int n, float cx, float cy, float radius, float startDeg)
    {
        // Each corner sweeps 90 degrees backwards, so the outline runs one way round the box.
        for (var i = 0; i <= CornerSegments; i++)
        {
            var a = (startDeg - (90f * i / CornerSegments)) * MathF.PI / 180f;
            Points[n++] = new Vector2(cx + (MathF.Cos(a) * radius), cy + (MathF.Sin(a) * radius));
        }

        return n;
    }

    private static void Fan(int count, Vector2 center, float topY, float bottomY, Color top, Color bottom)
    {
        if (count < 3)
        {
            return;
        }

        var span = Math.Max(1e-3f, bottomY - topY);
        var flat = Same(top, bottom);
        var centerColor = flat ? top : Lerp(top, bottom, (center.Y - topY) / span);
        Rlgl.CheckRenderBatchLimit(count * 3);
        Rlgl.Begin((int)DrawMode.Triangles);
        for (var i = 0; i < count; i++)
        {
            var a = Points[i];
            var b = Points[(i + 1) % count];
            Vertex(center, centerColor);
            Vertex(a, flat ? top : Lerp(top, bottom, (a.Y - topY) / span));
            Vertex(b, flat ? top : Lerp(top, bottom, (b.Y - topY) / span));
        }

        Rlgl.End();
    }

    private static void Vertex(Vector2 p, Color c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
