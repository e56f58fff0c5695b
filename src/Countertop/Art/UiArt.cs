using System.Numerics;
using Countertop.Engine.Rendering;
using Raylib_cs;
using Color = Raylib_cs.Color;
using EColor = Countertop.Engine.Rendering.Color;

namespace Countertop.Desktop.Art;

/// <summary>Panels, buttons, bars and the plain shapes UI is built from.</summary>
internal sealed class UiArt : IArtSet
{
    public void Register(ArtRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Add("ui.panel", DrawPanel);
        registry.Add("ui.button", DrawBlueButton);
        registry.Add("ui.button.green", DrawGreenButton);
        registry.Add("ui.button.orange", DrawOrangeButton);
        registry.Add("ui.bar.back", DrawBarBack);
        registry.AddFillAware("ui.bar.fill", DrawBarFill);
        registry.Add("ui.white", DrawWhite);
        registry.Add("ui.circle", DrawCircle);
    }

    /// <summary>The outline width art uses at this size: steady across the screen, thinner on tiny things.</summary>
    public static float OutlineWidth(ScreenRect r) => Bounds.Clamp(r.Scale * 0.05f, 1.5f, r.MinSide * 0.12f);

    /// <summary>A chunky cartoon button: drop shadow, dark outline, a darker lip below the face, and a gloss.</summary>
    public static void Button(ScreenRect r, EColor tint, Color light, Color face, Color lip)
    {
        var o = OutlineWidth(r);
        var radius = Math.Min(r.Height * 0.34f, r.Width * 0.5f);
        Paint.SoftShadow(r, radius, r.Height * 0.06f, Paint.Mul(Palette.Shadow, tint));
        Paint.Box(r, radius, Paint.Mul(Palette.Ink, tint));
        var inner = r.Inset(o);
        Paint.Box(inner, radius - o, Paint.Mul(lip, tint));
        var lipHeight = inner.Height * 0.13f;
        var faceRect = inner with { Height = inner.Height - lipHeight };
        Paint.GradientBox(faceRect, radius - o, Paint.Mul(light, tint), Paint.Mul(face, tint));
        var gloss = new ScreenRect(faceRect.X + (o * 1.2f), faceRect.Y + (o * 0.8f), faceRect.Width - (o * 2.4f), faceRect.Height * 0.42f, r.Scale);
        Paint.GradientBox(gloss, Math.Min(gloss.Height / 2f, radius - (o * 1.5f)), Paint.Mul(new Color(255, 255, 255, 120), tint), Paint.Mul(new Color(255, 255, 255, 20), tint));
        var dot = faceRect.At(0.1f, 0.3f);
        Paint.Ellipse(dot with { X = faceRect.X + Math.Min(radius * 0.7f, faceRect.Width * 0.1f) }, o * 1.1f, o * 0.8f, Paint.Mul(new Color(255, 255, 255, 200), tint));
    }

    private static void DrawGreenButton(in DrawCommand cmd, ScreenRect r, float time) =>
        Button(r, cmd.Tint, Palette.LeafLight, Palette.Leaf, Palette.LeafDark);

    private static void DrawOrangeButton(in DrawCommand cmd, ScreenRect r, float time) =>
        Button(r, cmd.Tint, new Color(255, 200, 96, 255), Palette.Orange, Palette.OrangeDark);

    private static void DrawBlueButton(in DrawCommand cmd, ScreenRect r, float time) =>
        Button(r, cmd.Tint, Palette.SkyLight, Palette.Sky, Palette.SkyDark);

    /// <summary>A cream card with a thick brown outline, a faint inner rim and a soft shadow.</summary>
    private static void DrawPanel(in DrawCommand cmd, ScreenRect r, float time)
    {
        var t = cmd.Tint;
        var o = OutlineWidth(r) * 1.2f;
        var radius = Math.Min(r.MinSide * 0.12f, r.Scale * 0.4f);
        Paint.SoftShadow(r, radius, Math.Max(2f, r.Scale * 0.08f), Paint.Mul(Palette.Shadow, t));
        Paint.OutlinedBox(r, radius, o, Paint.Mul(Palette.Ink, t), Paint.Mul(Palette.Paper, t), Paint.Mul(Palette.CreamShade, t));
        var rim = r.Inset(o * 2.6f);
        if (rim.Width > 4f && rim.Height > 4f)
        {
            var roundness = Math.Clamp(2f * (radius - (o * 2.6f)) / rim.MinSide, 0f, 1f);
            Raylib.DrawRectangleRoundedLinesEx(rim.ToRectangle(), roundness, 10, Math.Max(1f, o * 0.45f), Paint.Mul(new Color(214, 168, 118, 150), t));
        }
    }

    /// <summary>The dark well a progress bar fills: outlined pill, darker at the top like a groove.</summary>
    private static void DrawBarBack(in DrawCommand cmd, ScreenRect r, float time)
    {
        var t = cmd.Tint;
        var o = OutlineWidth(r);
        var radius = r.Height / 2f;
        Paint.SoftShadow(r, radius, Math.Max(1.5f, r.Height * 0.08f), Paint.Mul(Palette.Shadow, t));
        Paint.OutlinedBox(r, radius, o, Paint.Mul(Palette.Ink, t), Paint.Mul(new Color(70, 40, 24, 255), t), Paint.Mul(new Color(122, 78, 48, 255), t));
        var groove = r.Inset(o);
        var lip = groove with { Height = groove.Height * 0.3f };
        Paint.GradientBox(lip, lip.Height / 2f, Paint.Mul(new Color(30, 16, 8, 110), t), Paint.Mul(new Color(30, 16, 8, 0), t));
    }

    /// <summary>The bar's filling: a glossy golden pill with stripes drifting along, its round end following the fill.</summary>
    private static void DrawBarFill(in DrawCommand cmd, ScreenRect r, float time)
    {
        var t = cmd.Tint;
        if (cmd.Fill <= 0f)
        {
            return;
        }

        r = r with { Width = Math.Max(r.Height, r.Width * cmd.Fill) };
        var radius = r.Height / 2f;
        Paint.GradientBox(r, radius, Paint.Mul(Palette.GoldLight, t), Paint.Mul(Palette.Orange, t));

        var stripeColor = Paint.Mul(new Color(255, 255, 255, 55), t);
        Span<Vector2> corners = stackalloc Vector2[MaxStripes * 4];
        var count = BarStripes(r, time, corners);
        for (var i = 0; i < count; i += 4)
        {
            Paint.Quad(corners[i], corners[i + 1], corners[i + 2], corners[i + 3], stripeColor, stripeColor, stripeColor, stripeColor);
        }

        var gloss = new ScreenRect(r.X + (radius * 0.5f), r.Y + (r.Height * 0.12f), Math.Max(0f, r.Width - radius), r.Height * 0.32f, r.Scale);
        Paint.Box(gloss, gloss.Height / 2f, Paint.Mul(new Color(255, 255, 255, 110), t));
        var shade = r with { Y = r.Y + (r.Height * 0.72f), Height = r.Height * 0.28f };
        Paint.GradientBox(shade, shade.Height / 2f, Paint.Mul(new Color(180, 70, 10, 0), t), Paint.Mul(new Color(180, 70, 10, 90), t));
    }

    /// <summary>More stripes than this never fit a bar on screen; the rest would be off the end anyway.</summary>
    private const int MaxStripes = 64;

    /// <summary>
    /// The bar's stripes as light parallelograms kept to the straight middle of the pill <paramref name="fill"/>,
    /// drifting with <paramref name="time"/>: four corners each (bottom left, bottom right, top right, top left)
    /// written to <paramref name="corners"/>; answers how many corners were written.
    /// </summary>
    internal static int BarStripes(ScreenRect fill, float time, Span<Vector2> corners)
    {
        var radius = fill.Height / 2f;
        var left = fill.X + radius;

        // At the smallest fill the round ends meet, and rounding can put the right end a hair left of the left one.
        var right = Math.Max(left, fill.Right - radius);
        var stripe = fill.Height * 0.9f;
        var slant = fill.Height * 0.7f;
        if (!(stripe > 0f) || !(right > left))
        {
            return 0;
        }

        var offset = (time * fill.Height * 1.6f) % (stripe * 2f);
        var count = 0;
        for (var x = left - (stripe * 2f) + offset; x < right && count + 4 <= corners.Length; x += stripe * 2f)
        {
            var x0 = Bounds.Clamp(x, left, right);
            var x1 = Bounds.Clamp(x + stripe, left, right);
            var x2 = Bounds.Clamp(x + stripe + slant, left, right);
            var x3 = Bounds.Clamp(x + slant, left, right);
            if (x2 - x0 > 0.5f)
            {
                corners[count++] = new Vector2(x0, fill.Bottom);
                corners[count++] = new Vector2(x1, fill.Bottom);
                corners[count++] = new Vector2(x2, fill.Y);
                corners[count++] = new Vector2(x3, fill.Y);
            }
        }

        return count;
    }

    private static void DrawWhite(in DrawCommand cmd, ScreenRect r, float time) =>
        Raylib.DrawRectangleRec(r.ToRectangle(), Paint.FromEngine(cmd.Tint));

    private static void DrawCircle(in DrawCommand cmd, ScreenRect r, float time) =>
        Paint.Ellipse(r.Center, r.Width / 2f, r.Height / 2f, Paint.FromEngine(cmd.Tint));
}
