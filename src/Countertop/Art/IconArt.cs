/*
 * Draws five small interface icons from flat shapes and registers each one under a "ui.icon" id.
 * The registry calls a draw function with a command and a rectangle, which the function squares
 * first so the icon keeps its proportions. Shapes are given as fractions of that square and
 * painted back to front: shadow, dark outline, coloured fill, highlights. The icons ignore the
 * time argument, and Star can also be called directly to place a star anywhere.
 */
using System.Numerics;
using Countertop.Engine.Rendering;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Countertop.Desktop.Art;

/// <summary>The currency and status icons: coin, ruby, energy, heart and star.</summary>
internal sealed class IconArt : IArtSet
{
    /// <summary>
    /// Corners run clockwise on screen from the top left. DrawRuby repeats the left, right and
    /// bottom corners as numbers in its facets, so move both together.
    /// </summary>
    private static readonly Vector2[] Gem =
    [
        new(0.30f, 0.14f), new(0.70f, 0.14f), new(0.92f, 0.38f), new(0.50f, 0.90f), new(0.08f, 0.38f),
    ];

    private static readonly Vector2[] GemTable =
    [
        new(0.36f, 0.22f), new(0.64f, 0.22f), new(0.76f, 0.38f), new(0.24f, 0.38f),
    ];

    private static readonly Vector2[] BoltTop =
    [
        new(0.58f, 0.06f), new(0.24f, 0.56f), new(0.50f, 0.56f),
    ];

    /// <summary>
    /// This is a concave outline, used only for the shadow and ink strokes. DrawEnergy fills the
    /// same six corners piece by piece, so a change here must be copied there.
    /// </summary>
    private static readonly Vector2[] Bolt =
    [
        new(0.60f, 0.05f), new(0.22f, 0.57f), new(0.47f, 0.57f), new(0.38f, 0.95f), new(0.80f, 0.40f), new(0.54f, 0.40f),
    ];

    public void Register(ArtRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Add("ui.icon.coin", DrawCoin);
        registry.Add("ui.icon.ruby", DrawRuby);
        registry.Add("ui.icon.energy", DrawEnergy);
        registry.Add("ui.icon.heart", DrawHeart);
        registry.Add("ui.icon.star", DrawStar);
    }

    /// <summary>A five-point star with a dark outline and a warm gradient (ratings, rewards).</summary>
    public static void Star(Vector2 center, float radius, float outline, Engine.Rendering.Color tint, float rotation = 0f)
    {
        // Shadow and ink share the enlarged size, and the fill covers their middle. With radius 50
        // and outline 6 they reach 56 with inner corners at 28, while the fill stops at 50 and 25.
        Paint.Star(center + new Vector2(0f, outline * 0.8f), radius + outline, (radius + outline) * 0.5f, 5, rotation, Paint.Mul(Palette.Shadow, tint), Paint.Mul(Palette.Shadow, tint));
        Paint.Star(center, radius + outline, (radius + outline) * 0.5f, 5, rotation, Paint.Mul(Palette.Ink, tint), Paint.Mul(Palette.Ink, tint));
        Paint.Star(center, radius, radius * 0.5f, 5, rotation, Paint.Mul(Palette.GoldLight, tint), Paint.Mul(Palette.Orange, tint));
        Paint.Star(center + new Vector2(-radius * 0.08f, -radius * 0.1f), radius * 0.45f, radius * 0.22f, 5, rotation, Paint.Mul(new Color(255, 255, 255, 120), tint), Paint.Mul(new Color(255, 255, 255, 0), tint));
    }

    private static void DrawCoin(in DrawCommand cmd, ScreenRect rect, float time)
    {
        var t = cmd.Tint;
        var r = rect.Square();
        // The outline is 6% of the width but at least 1.2 pixels, so it stays visible on icons
        // under 20 pixels wide.
        var o = Math.Max(1.2f, r.Width * 0.06f);
        var c = r.Center;
        var radius = r.Width / 2f;
        Paint.Ellipse(c + new Vector2(0f, o), radius, radius, Paint.Mul(Palette.Shadow, t));
        Paint.Ellipse(c, radius, radius, Paint.Mul(Palette.Ink, t));
        Paint.GradientEllipse(c, radius - o, radius - o, Paint.Mul(Palette.Gold, t), Paint.Mul(Palette.GoldDark, t));
        // Swapping the two golds here makes the ring look sunk between rim and face. For a 100
        // pixel coin the rim ends at 44, this ring at 35 and the face at 31.
        Paint.GradientEllipse(c, radius * 0.7f, radius * 0.7f, Paint.Mul(Palette.GoldDark, t), Paint.Mul(Palette.Gold, t));
        Paint.GradientEllipse(c, radius * 0.62f, radius * 0.62f, Paint.Mul(Palette.GoldLight, t), Paint.Mul(Palette.Gold, t));
        Paint.Star(c, radius * 0.38f, radius * 0.18f, 5, 0f, Paint.Mul(Palette.GoldDark, t), Paint.Mul(Palette.GoldDark, t));
        Paint.Arc(c, radius * 0.8f, 200f, 250f, Math.Max(1f, o * 0.9f), Paint.Mul(new Color(255, 255, 255, 200), t));
    }

    internal static void DrawRuby(in DrawCommand cmd, ScreenRect rect, float time)
    {
        var t = cmd.Tint;
        var r = rect.Square();
        var o = Math.Max(1.2f, r.Width * 0.06f);
        Paint.PolygonOutline(r.Offset(0f, o), Gem, o * 2f, Paint.Mul(Palette.Shadow, t));
        // The stroke goes down before the fill, which then hides any part of it that falls inside
        // the gem.
        Paint.PolygonOutline(r, Gem, o * 2f, Paint.Mul(Palette.Ink, t));
        Paint.Polygon(r, Gem, Paint.Mul(Palette.Ruby, t), Paint.Mul(Palette.RubyDark, t));

        // Facets: a light table on top, a darker left pavilion, a bright glint.
        Paint.Polygon(r, GemTable, Paint.Mul(Palette.RubyLight, t), Paint.Mul(Palette.Ruby, t));
        // The two side facets meet at the gem's bottom tip and leave the middle, from 0.36 to
        // 0.64, in the base colour.
        Paint.Triangle(r.At(0.08f, 0.38f), r.At(0.5f, 0.9f), r.At(0.36f, 0.38f), Paint.Mul(new Color(140, 10, 50, 120), t));
        Paint.Triangle(r.At(0.64f, 0.38f), r.At(0.5f, 0.9f), r.At(0.92f, 0.38f), Paint.Mul(new Color(255, 150, 180, 90), t));
        Paint.Ellipse(r.At(0.40f, 0.27f), r.Width * 0.06f, r.Width * 0.035f, Paint.Mul(new Color(255, 255, 255, 220), t));
    }

    private static void DrawEnergy(in DrawCommand cmd, ScreenRect rect, float time)
    {
        var t = cmd.Tint;
        var r = rect.Square();
        var o = Math.Max(1.2f, r.Width * 0.06f);
        Paint.PolygonOutline(r.Offset(0f, o), Bolt, o * 2f, Paint.Mul(Palette.Shadow, t));
        Paint.PolygonOutline(r, Bolt, o * 2f, Paint.Mul(Palette.Ink, t));

        // The bolt is not convex: fill it as two triangles and a quad.
        var top = Paint.Mul(Palette.GoldLight, t);
        var mid = Paint.Mul(Palette.Gold, t);
        var bottom = Paint.Mul(Palette.Orange, t);
        // Two triangles and the quad below share the inner corner (0.54, 0.40) and together cover
        // the bolt exactly, without overlap.
        Paint.Triangle(r.At(0.60f, 0.05f), r.At(0.22f, 0.57f), r.At(0.54f, 0.40f), top);
        Paint.Triangle(r.At(0.22f, 0.57f), r.At(0.47f, 0.57f), r.At(0.54f, 0.40f), mid);
        Paint.Quad(r.At(0.54f, 0.40f), r.At(0.80f, 0.40f), r.At(0.38f, 0.95f), r.At(0.47f, 0.57f), mid, mid, bottom, mid);
        Paint.Polygon(r, BoltTop, Paint.Mul(new Color(255, 255, 255, 90), t), Paint.Mul(new Color(255, 255, 255, 0), t));
    }

    private static void DrawHeart(in DrawCommand cmd, ScreenRect rect, float time)
    {
        var t = cmd.Tint;
        var r = rect.Square();
        var o = Math.Max(1.2f, r.Width * 0.06f);
        // The same shape is painted three times. Only the shadow and ink passes grow by the
        // outline width, so a dark border remains around the last one.
        Heart(r.Offset(0f, o), o, Palette.Shadow, Palette.Shadow, t);
        Heart(r, o, Palette.Ink, Palette.Ink, t);
        Heart(r, 0f, Palette.Heart, Palette.HeartDark, t);
        Paint.Ellipse(r.At(0.32f, 0.32f), r.Width * 0.09f, r.Width * 0.06f, Paint.Mul(new Color(255, 255, 255, 200), t));
    }

    /// <summary>A heart from two lobes and a point; <paramref name="grow"/> pixels larger for outlines.</summary>
    private static void Heart(ScreenRect r, float grow, Color top, Color bottom, Engine.Rendering.Color tint)
    {
        // At width 100 the lobe radius is 25, or 31 with an outline of 6. The lobes span 4 to 54
        // and 46 to 96, so they overlap in the middle.
        var lobe = (r.Width * 0.25f) + grow;
        var left = r.At(0.29f, 0.36f);
        var right = r.At(0.71f, 0.36f);
        var topColor = Paint.Mul(top, tint);
        var bottomColor = Paint.Mul(bottom, tint);
        Paint.GradientEllipse(left, lobe, lobe, topColor, Paint.Lerp(topColor, bottomColor, 0.4f));
        Paint.GradientEllipse(right, lobe, lobe, topColor, Paint.Lerp(topColor, bottomColor, 0.4f));
        var tip = r.At(0.5f, 0.9f) + new Vector2(0f, grow * 1.3f);
        // The quad's side corners sit just inside each lobe's edge, so body and lobe join without
        // a gap or a protruding corner.
        var l = new Vector2(left.X - lobe + (lobe * 0.04f), left.Y + (lobe * 0.25f));
        var rr = new Vector2(right.X + lobe - (lobe * 0.04f), right.Y + (lobe * 0.25f));
        // The byte sums are computed as int, so 250 + 250 gives 500 and then 250 instead of
        // wrapping around.
        var mid = new Color((byte)((topColor.R + bottomColor.R) / 2), (byte)((topColor.G + bottomColor.G) / 2), (byte)((topColor.B + bottomColor.B) / 2), (byte)((topColor.A + bottomColor.A) / 2));
        Paint.Quad(l, new Vector2(r.CenterX, left.Y), rr, tip, mid, Paint.Lerp(topColor, bottomColor, 0.3f), mid, bottomColor);
    }

    private static void DrawStar(in DrawCommand cmd, ScreenRect rect, float time)
    {
        var r = rect.Square();
        var o = Math.Max(1.2f, r.Width * 0.06f);
        // The outline width is taken off the radius because Star adds it back: at width 100, 44 +
        // 6 gives 50, half the square.
        Star(r.Center + new Vector2(0f, r.Width * 0.03f), (r.Width / 2f) - o, o, cmd.Tint);
    }
}
