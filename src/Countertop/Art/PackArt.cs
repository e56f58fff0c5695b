/*
 * Draws the art for sale offers and hooks each drawing into an art registry under a "pack." name.
 * Register binds the names to static draw functions; each takes a command for its tint, a box and
 * a time, and sizes its shapes from that box. Shapes are painted back to front, so the order of
 * calls decides what hides what. The two round icons and the plain hamper share DrawHamper, while
 * time turns the sun rays and is handed on to the rubies. Apart from its constant colours and
 * outlines the class holds no state, but Paint fills one static point buffer, so two drawings must
 * not run at once.
 */
using System.Numerics;
using Countertop.Engine.Rendering;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Countertop.Desktop.Art;

/// <summary>
/// The sale offers: the menu's round offer icons with a wicker hamper of goodies, the price tag on them, and
/// the offer panel's red ribbon banner, spiky sale badge, turning sun rays, big hamper and content tiles.
/// </summary>
internal sealed class PackArt : IArtSet
{
    private static readonly Color Wicker = new(222, 164, 92, 255);
    private static readonly Color WickerDark = new(164, 104, 50, 255);
    private static readonly Color WickerDeep = new(120, 70, 34, 255);
    private static readonly Color RibbonRed = new(226, 62, 52, 255);
    private static readonly Color RibbonDeep = new(150, 30, 30, 255);
    /// <summary>
    /// Alpha 110 is the strength at the hub of a ray; DrawRays reuses the same red, green and blue
    /// with alpha 0 at the tips.
    /// </summary>
    private static readonly Color Beam = new(255, 236, 150, 110);

    // The notched tail of the ribbon, fractions of its end's box.
    private static readonly Vector2[] Tail = [new(0f, 0f), new(1f, 0f), new(1f, 1f), new(0f, 1f), new(0.32f, 0.5f)];

    // The tag's outline: a pointed left end and a rounded right one.
    private static readonly Vector2[] TagShape = [new(0f, 0.5f), new(0.22f, 0f), new(1f, 0f), new(1f, 1f), new(0.22f, 1f)];

    /// <summary>
    /// The two icon entries share one drawing and differ just in the three colours their lambdas
    /// bind.
    /// </summary>
    public void Register(ArtRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Add("pack.icon.origin", (in DrawCommand c, ScreenRect r, float t) => DrawIcon(c, r, t, Palette.GoldLight, Palette.Orange, Palette.OrangeDark));
        registry.Add("pack.icon.sale", (in DrawCommand c, ScreenRect r, float t) => DrawIcon(c, r, t, Palette.RubyLight, Palette.Ruby, Palette.RubyDark));
        registry.Add("pack.hamper", DrawHamperArt);
        registry.Add("pack.ribbon", DrawRibbon);
        registry.Add("pack.badge", DrawBadge);
        registry.Add("pack.rays", DrawRays);
        registry.Add("pack.tile", DrawTile);
        registry.Add("pack.tag", DrawTag);
    }

    /// <summary>
    /// The outer disc runs from light to deep and the inner one from face back to light. The inner
    /// disc has 0.82 of the radius, so the outer shows round it as a raised ring.
    /// </summary>
    private static void DrawIcon(in DrawCommand cmd, ScreenRect rect, float time, Color light, Color face, Color deep)
    {
        var t = cmd.Tint;
        var r = rect.Square();
        var o = UiArt.OutlineWidth(r);
        var c = r.Center;
        var radius = r.Width * 0.46f;
        Paint.Ellipse(c + new Vector2(0f, o * 1.5f), radius + o, radius + o, Paint.Mul(Palette.Shadow, t));
        Paint.OutlinedEllipse(c, radius + o, radius + o, o, Paint.Mul(Palette.Ink, t), Paint.Mul(light, t), Paint.Mul(deep, t));
        Paint.GradientEllipse(c, radius * 0.82f, radius * 0.82f, Paint.Mul(face, t), Paint.Mul(light, t));
        // Angles run clockwise from the right, so 200 to 250 degrees is the upper left; radius 0.9
        // puts the gleam on the ring between 0.82 and 1.
        Paint.Arc(c, radius * 0.9f, 200f, 250f, o * 0.9f, Paint.Mul(new Color(255, 255, 255, 190), t));
        DrawHamper(cmd, r.Part(0.17f, 0.2f, 0.66f, 0.62f), time);
    }

    private static void DrawHamperArt(in DrawCommand cmd, ScreenRect rect, float time) => DrawHamper(cmd, rect, time);

    /// <summary>An open wicker hamper with a handle, spilling rubies and a gold star, a red bow at the front.</summary>
    private static void DrawHamper(in DrawCommand cmd, ScreenRect rect, float time)
    {
        var t = cmd.Tint;
        // Caps the width at 1.2 times the height and centres the slice: a 300 by 100 box starts at
        // 0.5 - 60/300 = 0.3 and takes 120/300 = 0.4 of the width, giving 120 pixels. Narrower
        // boxes are used whole.
        var r = rect.Width > rect.Height * 1.2f ? rect.Part(0.5f - (rect.Height * 0.6f / rect.Width), 0f, rect.Height * 1.2f / rect.Width, 1f) : rect;
        var o = UiArt.OutlineWidth(r) * 0.9f;

        Paint.Ellipse(r.At(0.5f, 0.94f), r.Width * 0.42f, r.Height * 0.05f, Paint.Mul(Palette.Shadow, t));

        // The handle arches behind everything.
        var hub = r.At(0.5f, 0.52f);
        // Both strokes follow one arc, so the 1.6 stroke leaves 0.8 of o as ink on either side. In
        // a square box the ends fall near 0.46 of the height, where the rim painted later covers
        // them.
        Paint.Arc(hub, r.Width * 0.33f, 190f, 350f, o * 3.2f, Paint.Mul(Palette.Ink, t));
        Paint.Arc(hub, r.Width * 0.33f, 190f, 350f, o * 1.6f, Paint.Mul(Wicker, t));

        // What is inside peeks out over the rim.
        IconArt.Star(r.At(0.62f, 0.3f), r.Width * 0.13f, o * 0.8f, t, 12f);
        IconArt.DrawRuby(cmd, r.Part(0.2f, 0.27f, 0.24f, 0.24f), time);
        IconArt.DrawRuby(cmd, r.Part(0.38f, 0.2f, 0.26f, 0.26f), time);
        // This ruby's box ends at 0.56, below the body's top edge at 0.5, so the body must be
        // painted afterwards to hide its foot.
        IconArt.DrawRuby(cmd, r.Part(0.62f, 0.36f, 0.2f, 0.2f), time);

        ReadOnlySpan<Vector2> body = [new(0.1f, 0.5f), new(0.9f, 0.5f), new(0.8f, 0.92f), new(0.2f, 0.92f)];
        // The stroke is centred on the edge and the fill then covers its inner half, which leaves
        // an outline about o wide.
        Paint.PolygonOutline(r, body, o * 2f, Paint.Mul(Palette.Ink, t));
        Paint.Polygon(r, body, Paint.Mul(Wicker, t), Paint.Mul(WickerDark, t));
        for (var i = 1; i < 4; i++)
        {
            var y = 0.5f + (i * 0.105f);
            // The sides close in by 0.1 over a height of 0.42, about 0.24 per unit. At i = 2, y is
            // 0.71 and the inset 0.05, so the strand runs from 0.17 to 0.83; the extra 0.02 keeps
            // its round ends off the outline.
            var inset = (y - 0.5f) * 0.24f;
            Paint.Line(r.At(0.1f + inset + 0.02f, y), r.At(0.9f - inset - 0.02f, y), o * 0.7f, Paint.Mul(WickerDeep, t));
        }

        for (var i = 1; i < 6; i++)
        {
            // Five ribs split the top (0.8 wide) and the bottom (0.6 wide) into sixths, so they
            // lean with the sides: the first goes from 0.233 to 0.3, the third straight down at
            // 0.5.
            var x = 0.1f + (i * 0.8f / 6f);
            var bottomX = 0.2f + (i * 0.6f / 6f);
            Paint.Line(r.At(x, 0.53f), r.At(bottomX, 0.9f), o * 0.5f, Paint.Mul(new Color(120, 70, 34, 120), t));
        }

        var rim = r.Part(0.05f, 0.45f, 0.9f, 0.1f);
        Paint.OutlinedBox(rim, rim.Height * 0.5f, o, Paint.Mul(Palette.Ink, t), Paint.Mul(Palette.WoodLight, t), Paint.Mul(WickerDark, t));

        // Each bow loop is centred one radius from the knot, so the two meet there and the knot,
        // painted last, covers the join.
        var knot = r.At(0.5f, 0.64f);
        Paint.OutlinedEllipse(knot + new Vector2(-r.Width * 0.1f, 0f), r.Width * 0.1f, r.Height * 0.07f, o * 0.8f, Paint.Mul(Palette.Ink, t), Paint.Mul(RibbonRed, t), Paint.Mul(RibbonDeep, t));
        Paint.OutlinedEllipse(knot + new Vector2(r.Width * 0.1f, 0f), r.Width * 0.1f, r.Height * 0.07f, o * 0.8f, Paint.Mul(Palette.Ink, t), Paint.Mul(RibbonRed, t), Paint.Mul(RibbonDeep, t));
        Paint.OutlinedEllipse(knot, r.Width * 0.045f, r.Width * 0.045f, o * 0.8f, Paint.Mul(Palette.Ink, t), Paint.Mul(Palette.Tomato, t), Paint.Mul(RibbonDeep, t));
    }

    /// <summary>A red banner with folded, notched tails and cream stitching.</summary>
    private static void DrawRibbon(in DrawCommand cmd, ScreenRect r, float time)
    {
        var t = cmd.Tint;
        // The outline is 3.5% of the height, held at 1.5 pixels below a height of about 43 and at
        // 6 above about 171.
        var o = Bounds.Clamp(r.Height * 0.035f, 1.5f, 6f);
        var tailWidth = r.Width * 0.14f;
        // The tails span 0.14 of the width and the band starts at 0.09, so 0.05 of each is tucked
        // behind the band, which has to be painted after them.
        var left = new ScreenRect(r.X, r.Y + (r.Height * 0.3f), tailWidth, r.Height * 0.58f, r.Scale);
        var right = new ScreenRect(r.Right - tailWidth, left.Y, tailWidth, left.Height, r.Scale);
        Span<Vector2> mirrored = stackalloc Vector2[Tail.Length];
        for (var i = 0; i < Tail.Length; i++)
        {
            // Flipping x moves the notch from 0.32 to 0.68, so it opens to the outer side of the
            // right tail.
            mirrored[i] = new Vector2(1f - Tail[i].X, Tail[i].Y);
        }

        // A span cannot be a tuple element, hence the copy to an array.
        foreach (var (box, shape) in new[] { (left, Tail), (right, mirrored.ToArray()) })
        {
            Paint.PolygonOutline(box, shape, o * 2f, Paint.Mul(Palette.Ink, t));
            Paint.Polygon(box, shape, Paint.Mul(RibbonRed, t), Paint.Mul(RibbonDeep, t));
        }

        var band = r.Part(0.09f, 0.08f, 0.82f, 0.66f);

        // The folds where the band turns into its tails.
        Paint.Triangle(new Vector2(band.X, band.Bottom), new Vector2(band.X + tailWidth * 0.45f, band.Bottom), new Vector2(band.X + tailWidth * 0.45f, left.Bottom), Paint.Mul(RibbonDeep, t));
        Paint.Triangle(new Vector2(band.Right - tailWidth * 0.45f, band.Bottom), new Vector2(band.Right, band.Bottom), new Vector2(band.Right - tailWidth * 0.45f, right.Bottom), Paint.Mul(RibbonDeep, t));

        Paint.SoftShadow(band, band.Height * 0.18f, o * 1.5f, Paint.Mul(Palette.Shadow, t));
        Paint.OutlinedBox(band, band.Height * 0.18f, o, Paint.Mul(Palette.Ink, t), Paint.Mul(Palette.Tomato, t), Paint.Mul(RibbonRed, t));
        var shine = band.Part(0.03f, 0.1f, 0.94f, 0.22f);
        Paint.Box(shine, shine.Height * 0.5f, Paint.Mul(new Color(255, 255, 255, 70), t));
        // One stitch and its gap take two of the 40 steps. On a band 400 pixels wide, stitches
        // start at 10, 30 and so on to 370, each 8 long before its round ends.
        var dash = band.Width / 40f;
        for (var i = 1; i < 39; i += 2)
        {
            var x = band.X + (i * dash);
            Paint.Line(new Vector2(x, band.Y + (band.Height * 0.12f)), new Vector2(x + (dash * 0.8f), band.Y + (band.Height * 0.12f)), o * 0.6f, Paint.Mul(new Color(255, 230, 200, 170), t));
            Paint.Line(new Vector2(x, band.Bottom - (band.Height * 0.12f)), new Vector2(x + (dash * 0.8f), band.Bottom - (band.Height * 0.12f)), o * 0.6f, Paint.Mul(new Color(255, 230, 200, 170), t));
        }
    }

    /// <summary>A sixteen-point sale burst, orange rim and red face with a dashed cream ring.</summary>
    private static void DrawBadge(in DrawCommand cmd, ScreenRect rect, float time)
    {
        var t = cmd.Tint;
        var r = rect.Square();
        var o = UiArt.OutlineWidth(r);
        var c = r.Center;
        var outer = r.Width * 0.47f;
        // Shadow, ink and face keep the same 0.84 ratio of valley to tip, so their sixteen points
        // line up and the ink shows as an even rim.
        Paint.Star(c + new Vector2(0f, o * 1.5f), outer + o, (outer + o) * 0.84f, 16, 0f, Paint.Mul(Palette.Shadow, t), Paint.Mul(Palette.Shadow, t));
        Paint.Star(c, outer + o, (outer + o) * 0.84f, 16, 0f, Paint.Mul(Palette.Ink, t), Paint.Mul(Palette.Ink, t));
        Paint.Star(c, outer, outer * 0.84f, 16, 0f, Paint.Mul(Palette.Mustard, t), Paint.Mul(Palette.Orange, t));
        Paint.GradientEllipse(c, outer * 0.74f, outer * 0.74f, Paint.Mul(Palette.Tomato, t), Paint.Mul(Palette.TomatoDark, t));
        // Twelve dashes of 15 degrees alternate with gaps of 15 degrees. DrawRing adds no round
        // caps, which would eat into the gaps.
        for (var i = 0; i < 24; i += 2)
        {
            Raylib.DrawRing(c, outer * 0.62f, outer * 0.62f + (o * 0.7f), i * 15f, (i + 1) * 15f, 4, Paint.Mul(new Color(255, 236, 200, 200), t));
        }

        Paint.Arc(c, outer * 0.66f, 205f, 250f, o, Paint.Mul(new Color(255, 255, 255, 120), t));
    }

    /// <summary>Soft golden beams turning slowly round a warm glow.</summary>
    private static void DrawRays(in DrawCommand cmd, ScreenRect r, float time)
    {
        var t = cmd.Tint;
        var c = r.Center;
        // Half the shorter side keeps the beams inside the box at every angle.
        var reach = r.MinSide * 0.5f;
        Paint.RadialEllipse(c, reach * 0.8f, reach * 0.8f, Paint.Mul(new Color(255, 240, 170, 170), t), Paint.Mul(new Color(255, 240, 170, 0), t));
        const int Beams = 12;
        // A quarter radian per unit of time makes a full turn in about 25 units.
        var turn = time * 0.25f;
        // Keeping the beam's own colour at alpha 0 lets the tips fade out without shifting in hue.
        var clear = Paint.Mul(new Color(Beam.R, Beam.G, Beam.B, (byte)0), t);
        for (var i = 0; i < Beams; i++)
        {
            // Beams stand 30 degrees apart and each is 0.2 radians, about 11.5 degrees, wide.
            var a = turn + (i * MathF.Tau / Beams);
            var a0 = new Vector2(MathF.Cos(a - 0.1f), MathF.Sin(a - 0.1f)) * reach;
            var a1 = new Vector2(MathF.Cos(a + 0.1f), MathF.Sin(a + 0.1f)) * reach;
            // With two corners on the centre, the first of the quad's triangles has no area and
            // the second forms the wedge.
            Paint.Quad(c, c, c + a1, c + a0, Paint.Mul(Beam, t), Paint.Mul(Beam, t), clear, clear);
        }
    }

    /// <summary>The framed cream tile of one thing in the pack.</summary>
    private static void DrawTile(in DrawCommand cmd, ScreenRect r, float time)
    {
        var t = cmd.Tint;
        var o = UiArt.OutlineWidth(r);
        var radius = r.MinSide * 0.16f;
        Paint.SoftShadow(r, radius, o * 1.5f, Paint.Mul(Palette.Shadow, t));
        Paint.OutlinedBox(r, radius, o, Paint.Mul(Palette.InkSoft, t), Paint.Mul(Palette.GoldLight, t), Paint.Mul(Palette.GoldDark, t));
        // An inset of 2.2 outlines leaves the ink line and a gold frame 1.2 outlines wide round
        // the paper.
        var inner = r.Inset(o * 2.2f);
        Paint.GradientBox(inner, radius * 0.8f, Paint.Mul(Palette.Paper, t), Paint.Mul(Palette.CreamShade, t));
        var foot = inner.Part(0f, 0.7f, 1f, 0.3f);
        Paint.GradientBox(foot, radius * 0.6f, Paint.Mul(new Color(250, 222, 176, 255), t), Paint.Mul(new Color(236, 196, 140, 255), t));
    }

    /// <summary>A little red price tag with its string hole.</summary>
    private static void DrawTag(in DrawCommand cmd, ScreenRect r, float time)
    {
        var t = cmd.Tint;
        var o = Bounds.Clamp(r.Height * 0.06f, 1.2f, 4f);
        // The shadow is just the outline moved down by o; the tag painted over it leaves a sliver
        // along the lower edge.
        Paint.PolygonOutline(r.Offset(0f, o), TagShape, o * 2f, Paint.Mul(Palette.Shadow, t));
        Paint.PolygonOutline(r, TagShape, o * 2f, Paint.Mul(Palette.Ink, t));
        Paint.Polygon(r, TagShape, Paint.Mul(Palette.Tomato, t), Paint.Mul(Palette.TomatoDark, t));
        // Both radii come from the height, so the hole stays round however wide the tag is. At x =
        // 0.13 the pointed end reaches about 0.3 of the height either side of the middle, which
        // leaves room for a radius of 0.1.
        Paint.OutlinedEllipse(r.At(0.13f, 0.5f), r.Height * 0.1f, r.Height * 0.1f, o * 0.6f, Paint.Mul(Palette.Ink, t), Paint.Mul(Palette.Cream, t), Paint.Mul(Palette.CreamShade, t));
    }
}
