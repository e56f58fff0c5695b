/*
 * Paints the smaller menu pieces as layered shapes, each placed at fractions of the rectangle it
 * is given. Register maps registry keys to static painters; keys that differ only in state, such
 * as the daily cards, the switch and the rows, share one method and pass it colours or a flag. The
 * three round menu buttons build on RoundButton and then add their symbol. No painter keeps state
 * between frames: the truck, the ruby heap and the dot get their motion from the time argument.
 */
using System.Numerics;
using Countertop.Engine.Rendering;
using Color = Raylib_cs.Color;
using EColor = Countertop.Engine.Rendering.Color;

namespace Countertop.Desktop.Art;

/// <summary>
/// The smaller menu pieces: the daily calendar's cards, tick and heap of rubies, the ice-cream truck, the
/// settings gear, the side-menu button, the on/off switch and the language rows.
/// </summary>
internal sealed class MenuExtrasArt : IArtSet
{
    private static readonly Color Mint = new(150, 226, 206, 255);
    private static readonly Color MintDark = new(60, 170, 150, 255);
    private static readonly Color Pink = new(255, 170, 196, 255);
    private static readonly Color PinkDark = new(214, 96, 140, 255);
    /// <summary>
    /// Shared by the truck's hubcaps and the switch's off state, so a change here shows in both.
    /// </summary>
    private static readonly Color Steel = new(160, 168, 184, 255);
    private static readonly Color SteelDark = new(96, 104, 122, 255);
    private static readonly Color Tyre = new(54, 44, 44, 255);

    public void Register(ArtRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Add("daily.card", (in DrawCommand c, ScreenRect r, float _) => DayCard(r, c.Tint, Palette.WoodLight, Palette.WoodDark, false));
        registry.Add("daily.card.due", (in DrawCommand c, ScreenRect r, float _) => DayCard(r, c.Tint, Palette.Orange, Palette.OrangeDark, true));
        registry.Add("daily.card.special", (in DrawCommand c, ScreenRect r, float _) => DayCard(r, c.Tint, Palette.RubyLight, Palette.RubyDark, false));
        registry.Add("daily.card.special.due", (in DrawCommand c, ScreenRect r, float _) => DayCard(r, c.Tint, Palette.Gold, Palette.GoldDark, true));
        registry.Add("daily.tick", DrawTick);
        registry.Add("daily.rubies", DrawRubyHeap);
        registry.Add("menu.truck", DrawTruck);
        registry.Add("menu.icon.settings", DrawGear);
        registry.Add("menu.icon.sandwich", DrawSandwich);
        registry.Add("menu.icon.calendar", DrawCalendar);
        registry.Add("ui.switch.on", (in DrawCommand c, ScreenRect r, float _) => Switch(r, c.Tint, true));
        registry.Add("ui.switch.off", (in DrawCommand c, ScreenRect r, float _) => Switch(r, c.Tint, false));
        registry.Add("ui.row", (in DrawCommand c, ScreenRect r, float _) => Row(r, c.Tint, false));
        registry.Add("ui.row.selected", (in DrawCommand c, ScreenRect r, float _) => Row(r, c.Tint, true));
        registry.Add("ui.dot", DrawDot);
    }

    /// <summary>
    /// Applies the command's tint at the moment of painting. Helpers therefore expect untinted
    /// colours and call this themselves; tinting before the call would apply the tint twice.
    /// </summary>
    private static Color M(Color c, EColor t) => Paint.Mul(c, t);

    /// <summary>A rounded card with a coloured header band and a cream face.</summary>
    private static void DayCard(ScreenRect r, EColor t, Color top, Color bottom, bool due)
    {
        var o = UiArt.OutlineWidth(r);
        // Taken from the shorter side, so a 100 by 140 card gets a radius of 12 and its corners
        // stay in proportion.
        var radius = Math.Min(r.Width, r.Height) * 0.12f;
        Paint.SoftShadow(r, radius, o * 1.5f, M(Palette.Shadow, t));
        Paint.OutlinedBox(r, radius, o, M(Palette.Ink, t), M(top, t), M(bottom, t));
        // The coloured box already fills the whole card; the face covers it from 0.24 to 0.92 of
        // the height, and what stays uncovered above is the header band.
        var face = r.Part(0.07f, 0.24f, 0.86f, 0.68f);
        Paint.GradientBox(face, radius * 0.7f, M(Palette.Paper, t), M(due ? Palette.GoldLight : Palette.CreamShade, t));
        // Gloss on the header. Both ends are the same white, so only the opacity changes along the
        // gradient.
        Paint.GradientBox(r.Part(0.1f, 0.03f, 0.8f, 0.08f), radius * 0.3f, M(new Color(255, 255, 255, 90), t), M(new Color(255, 255, 255, 0), t));
    }

    /// <summary>A green round badge with a white tick.</summary>
    private static void DrawTick(in DrawCommand cmd, ScreenRect rect, float time)
    {
        var t = cmd.Tint;
        var r = rect.Square();
        var o = UiArt.OutlineWidth(r);
        var radius = r.Width * 0.45f;
        Paint.OutlinedEllipse(r.Center, radius, radius, o, M(Palette.Ink, t), M(Palette.LeafLight, t), M(Palette.LeafDark, t));
        var w = r.Width * 0.11f;
        Paint.Line(r.At(0.28f, 0.52f), r.At(0.44f, 0.68f), w, M(Palette.White, t));
        // Starts at x 0.42, slightly left of where the first stroke ends at 0.44, so the two thick
        // strokes overlap at the corner and leave no notch.
        Paint.Line(r.At(0.42f, 0.68f), r.At(0.74f, 0.34f), w, M(Palette.White, t));
    }

    /// <summary>A heap of rubies for the seventh day.</summary>
    private static void DrawRubyHeap(in DrawCommand cmd, ScreenRect r, float time)
    {
        var t = cmd.Tint;
        // Centres in drawing order: the three lower gems come first, so the two upper ones lie on
        // top of them.
        Span<Vector2> gems = [new(0.3f, 0.62f), new(0.7f, 0.62f), new(0.5f, 0.66f), new(0.4f, 0.38f), new(0.62f, 0.4f)];
        var size = Math.Min(r.Width, r.Height) * 0.34f;
        foreach (var g in gems)
        {
            var c = r.At(g.X, g.Y);
            Gem(new ScreenRect(c.X - (size / 2f), c.Y - (size / 2f), size, size, r.Scale), t);
        }

        // Swings between 0 and 1, which makes the star's outer radius run from 0.132 to 0.22 of a
        // gem. Even the smallest stays above the fixed inner radius of 0.07, so the points remain
        // points.
        var sparkle = 0.5f + (0.5f * MathF.Sin(time * 4f));
        Paint.Star(r.At(0.82f, 0.22f), size * 0.22f * (0.6f + sparkle * 0.4f), size * 0.07f, 4, 0f, M(Palette.White, t), M(Palette.GoldLight, t));
    }

    private static void Gem(ScreenRect r, EColor t)
    {
        // Corners as fractions of the gem's box. Fill and outline read the same span, so moving a
        // corner moves both; the pale facet keeps within the flat top edge and goes on last.
        Span<Vector2> body = [new(0.2f, 0.1f), new(0.8f, 0.1f), new(1f, 0.38f), new(0.5f, 1f), new(0f, 0.38f)];
        Paint.Polygon(r, body, M(Palette.RubyLight, t), M(Palette.RubyDark, t));
        Paint.PolygonOutline(r, body, UiArt.OutlineWidth(r) * 0.8f, M(Palette.Ink, t));
        Span<Vector2> facet = [new(0.3f, 0.16f), new(0.7f, 0.16f), new(0.6f, 0.36f), new(0.4f, 0.36f)];
        Paint.Polygon(r, facet, M(new Color(255, 255, 255, 150), t), M(new Color(255, 255, 255, 60), t));
    }

    /// <summary>A pink and mint ice-cream van with a cone on its roof, rocking gently.</summary>
    private static void DrawTruck(in DrawCommand cmd, ScreenRect rect, float time)
    {
        var t = cmd.Tint;
        var o = UiArt.OutlineWidth(rect);
        var bob = MathF.Sin(time * 3f) * rect.Height * 0.008f;
        // A shifted copy of the rectangle carries the rocking. The van is laid out in r, wheels
        // included, while the shadow below uses rect and stays on the ground.
        var r = new ScreenRect(rect.X, rect.Y + bob, rect.Width, rect.Height, rect.Scale);
        Paint.Ellipse(rect.At(0.5f, 0.93f), rect.Width * 0.46f, rect.Height * 0.05f, M(Palette.Shadow, t));
        var body = r.Part(0.04f, 0.36f, 0.92f, 0.46f);
        Paint.OutlinedBox(body, body.Height * 0.16f, o, M(Palette.Ink, t), M(Palette.Paper, t), M(Palette.CreamShade, t));
        // Fractions of body, not of r. The cab and the hatch are painted later and cover the
        // stripe where they overlap it.
        var stripe = body.Part(0f, 0.62f, 1f, 0.2f);
        Paint.Box(stripe, 0f, M(Pink, t));
        var cab = r.Part(0.66f, 0.44f, 0.3f, 0.24f);
        Paint.OutlinedBox(cab, cab.Height * 0.2f, o * 0.8f, M(Palette.Ink, t), M(Palette.SkyLight, t), M(Palette.Sky, t));
        var hatch = r.Part(0.12f, 0.44f, 0.46f, 0.26f);
        Paint.OutlinedBox(hatch, hatch.Height * 0.12f, o * 0.8f, M(Palette.Ink, t), M(Mint, t), M(MintDark, t));
        var awning = r.Part(0.08f, 0.38f, 0.54f, 0.08f);
        for (var i = 0; i < 6; i++)
        {
            var part = awning.Part(i / 6f, 0f, 1f / 6f, 1f);
            Paint.Box(part, part.Height * 0.3f, M(i % 2 == 0 ? Pink : Palette.Paper, t));
        }

        var roof = r.Part(0.04f, 0.3f, 0.92f, 0.08f);
        Paint.OutlinedBox(roof, roof.Height * 0.4f, o * 0.8f, M(Palette.Ink, t), M(Pink, t), M(PinkDark, t));
        // Ends at 0.32 of the height, a little below the roof's top at 0.3, so the tip of the
        // wafer rests on the roof without a gap.
        var cone = r.Part(0.3f, 0.02f, 0.2f, 0.3f);
        Span<Vector2> wafer = [new(0.15f, 0.45f), new(0.85f, 0.45f), new(0.5f, 1f)];
        Paint.Polygon(cone, wafer, M(Palette.WoodLight, t), M(Palette.Wood, t));
        Paint.PolygonOutline(cone, wafer, o * 0.7f, M(Palette.Ink, t));
        // Spans 0.12 to 0.6 of the cone's box, so it hides the wafer's flat top at 0.45 and has to
        // follow it.
        Paint.OutlinedEllipse(cone.At(0.5f, 0.36f), cone.Width * 0.42f, cone.Height * 0.24f, o * 0.7f, M(Palette.Ink, t), M(Pink, t), M(PinkDark, t));
        Paint.Ellipse(cone.At(0.5f, 0.08f), cone.Width * 0.1f, cone.Width * 0.1f, M(Palette.Tomato, t));
        foreach (var fx in (ReadOnlySpan<float>)[0.24f, 0.76f])
        {
            var c = r.At(fx, 0.84f);
            // One radius from the height serves both axes, so the wheels stay round when the van
            // is stretched.
            var radius = r.Height * 0.1f;
            Paint.OutlinedEllipse(c, radius, radius, o, M(Palette.Ink, t), M(Tyre, t), M(Tyre, t));
            Paint.Ellipse(c, radius * 0.45f, radius * 0.45f, M(Steel, t));
            Paint.Ellipse(c, radius * 0.18f, radius * 0.18f, M(SteelDark, t));
        }
    }

    /// <summary>A round wooden button holding a cream gear.</summary>
    private static void DrawGear(in DrawCommand cmd, ScreenRect rect, float time)
    {
        var t = cmd.Tint;
        var r = rect.Square();
        var o = UiArt.OutlineWidth(r);
        var c = r.Center;
        var radius = r.Width * 0.47f;
        RoundButton(c, radius, o, t, Palette.Sky, Palette.SkyDark);
        // Tip radius of the teeth. Each tooth starts at 0.4 of it, about 0.26 of the button's
        // radius, which is inside the 0.44 disc painted afterwards; only the tips show round its
        // edge.
        var teeth = radius * 0.64f;
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4f;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            Paint.Line(c + (d * teeth * 0.4f), c + (d * teeth), radius * 0.2f, M(Palette.Cream, t));
        }

        Paint.Ellipse(c, radius * 0.44f, radius * 0.44f, M(Palette.Cream, t));
        Paint.Ellipse(c, radius * 0.18f, radius * 0.18f, M(Palette.SkyDark, t));
    }

    /// <summary>A round orange button with three cream bars.</summary>
    private static void DrawSandwich(in DrawCommand cmd, ScreenRect rect, float time)
    {
        var t = cmd.Tint;
        var r = rect.Square();
        var o = UiArt.OutlineWidth(r);
        RoundButton(r.Center, r.Width * 0.47f, o, t, Palette.Orange, Palette.OrangeDark);
        for (var i = 0; i < 3; i++)
        {
            // Gives 0.34, 0.5 and 0.66, three bars centred on the button.
            var y = 0.34f + (i * 0.16f);
            Paint.Line(r.At(0.3f, y), r.At(0.7f, y), r.Width * 0.09f, M(Palette.Cream, t));
        }
    }

    /// <summary>A round button holding a calendar page with a gift bow.</summary>
    private static void DrawCalendar(in DrawCommand cmd, ScreenRect rect, float time)
    {
        var t = cmd.Tint;
        var r = rect.Square();
        var o = UiArt.OutlineWidth(r);
        RoundButton(r.Center, r.Width * 0.47f, o, t, Palette.Leaf, Palette.LeafDark);
        var page = r.Part(0.27f, 0.28f, 0.46f, 0.44f);
        Paint.OutlinedBox(page, page.Width * 0.1f, o * 0.7f, M(Palette.Ink, t), M(Palette.Paper, t), M(Palette.CreamShade, t));
        Paint.Box(page.Part(0f, 0f, 1f, 0.28f), page.Width * 0.08f, M(Palette.Tomato, t));
        // 0.64 is the middle of the page below its header, (0.28 + 1) / 2. The emblem is a
        // five-pointed star, and -π/2 is straight up on screen.
        Paint.Star(page.At(0.5f, 0.64f), page.Width * 0.22f, page.Width * 0.1f, 5, -MathF.PI / 2f, M(Palette.Gold, t), M(Palette.GoldDark, t));
    }

    /// <summary>
    /// Shared base of the round buttons: shadow, ink disc, colour disc, gloss, in that order. The
    /// colour disc is smaller by o, which leaves an ink ring of that width: radius 47 with o 3
    /// gives 44. The radius must therefore be larger than o.
    /// </summary>
    private static void RoundButton(Vector2 c, float radius, float o, EColor t, Color top, Color bottom)
    {
        Paint.Ellipse(c + new Vector2(0f, o * 1.6f), radius, radius, M(Palette.Shadow, t));
        Paint.Ellipse(c, radius, radius, M(Palette.Ink, t));
        Paint.GradientEllipse(c, radius - o, radius - o, M(top, t), M(bottom, t));
        Paint.GradientEllipse(c + new Vector2(0f, -radius * 0.45f), radius * 0.6f, radius * 0.3f, M(new Color(255, 255, 255, 90), t), M(new Color(255, 255, 255, 0), t));
    }

    /// <summary>A pill switch: green with the knob on the right when on, grey with the knob on the left when off.</summary>
    private static void Switch(ScreenRect r, EColor t, bool on)
    {
        var o = UiArt.OutlineWidth(r);
        Paint.OutlinedBox(r, r.Height / 2f, o, M(Palette.Ink, t), M(on ? Palette.LeafLight : Steel, t), M(on ? Palette.LeafDark : SteelDark, t));
        // Leaves 1.8 outline widths between knob and rim: a height of 40 with o at 2 gives 20 -
        // 3.6 = 16.4.
        var radius = (r.Height / 2f) - (o * 1.8f);
        // Half a height from either end is the centre of the pill's rounded cap, so the knob sits
        // concentric with it at any width.
        var c = on ? r.At(1f, 0.5f) - new Vector2(r.Height / 2f, 0f) : r.At(0f, 0.5f) + new Vector2(r.Height / 2f, 0f);
        Paint.OutlinedEllipse(c, radius, radius, o * 0.8f, M(Palette.Ink, t), M(Palette.Paper, t), M(Palette.CreamShade, t));
    }

    /// <summary>A list row; the chosen one glows gold with a tick at its end.</summary>
    private static void Row(ScreenRect r, EColor t, bool selected)
    {
        var o = UiArt.OutlineWidth(r);
        Paint.OutlinedBox(r, r.Height * 0.3f, o, M(Palette.Ink, t), M(selected ? Palette.GoldLight : Palette.Paper, t), M(selected ? Palette.Gold : Palette.CreamShade, t));
        if (selected)
        {
            // The tick is placed and sized in row heights, so it keeps its shape and its distance
            // from the right end however wide the row is.
            var c = r.At(1f, 0.5f) - new Vector2(r.Height * 0.6f, 0f);
            var w = r.Height * 0.1f;
            Paint.Line(c + new Vector2(-r.Height * 0.2f, 0f), c + new Vector2(-r.Height * 0.05f, r.Height * 0.15f), w, M(Palette.LeafDark, t));
            Paint.Line(c + new Vector2(-r.Height * 0.06f, r.Height * 0.15f), c + new Vector2(r.Height * 0.22f, -r.Height * 0.18f), w, M(Palette.LeafDark, t));
        }
    }

    /// <summary>A red notification dot.</summary>
    private static void DrawDot(in DrawCommand cmd, ScreenRect rect, float time)
    {
        var t = cmd.Tint;
        var r = rect.Square();
        var o = UiArt.OutlineWidth(r);
        // Pulses between 0.423 and 0.477 of the width, which stays below half, about once every
        // 1.26 seconds (2π / 5).
        var radius = r.Width * 0.45f * (1f + (0.06f * MathF.Sin(time * 5f)));
        Paint.OutlinedEllipse(r.Center, radius, radius, o, M(Palette.Cream, t), M(Palette.Tomato, t), M(Palette.TomatoDark, t));
    }
}
