/*
 * Paints the test advert's poster, tag, close button and stopwatch face, each bound to its own key
 * in Register. Each method works from back to front, so the order of the Paint calls decides what
 * covers what. Motion is worked out from the time argument alone and nothing is kept between
 * frames. Only the poster moves; the other three receive the time but do not use it.
 */
using System.Numerics;
using Countertop.Engine.Rendering;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Countertop.Desktop.Art;

/// <summary>
/// The in-window test advert: a bright poster with a sunburst and a bouncing serving cloche, the striped
/// "test advert" tag that says plainly it is not a real one, the round close button and the stopwatch face.
/// </summary>
internal sealed class AdvertArt : IArtSet
{
    private static readonly Color RayGold = new(255, 214, 92, 150);
    private static readonly Color Steel = new(214, 222, 232, 255);
    private static readonly Color SteelLight = new(250, 252, 255, 255);
    private static readonly Color SteelDark = new(150, 160, 176, 255);

    public void Register(ArtRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Add("ad.test.screen", DrawScreen);
        registry.Add("ad.test.badge", DrawBadge);
        registry.Add("ad.test.close", DrawClose);
        registry.Add("ad.test.timer", DrawTimer);
    }

    private static void DrawScreen(in DrawCommand cmd, ScreenRect r, float time)
    {
        var t = cmd.Tint;
        var o = UiArt.OutlineWidth(r) * 1.4f;
        var radius = r.MinSide * 0.05f;
        Paint.SoftShadow(r, radius, r.Scale * 0.1f, Paint.Mul(Palette.Shadow, t));
        Paint.OutlinedBox(r, radius, o, Paint.Mul(Palette.Ink, t), Paint.Mul(Palette.Paper, t), Paint.Mul(new Color(255, 196, 120, 255), t));

        // Slowly turning rays behind the dish.
        var centre = r.At(0.5f, 0.5f);
        // The rays reach 0.46 of the height from the centre, so they stop short of the poster's
        // top and bottom edges.
        var reach = r.Height * 0.46f;
        const int rays = 14;
        var turn = time * 0.25f;
        for (var i = 0; i < rays; i++)
        {
            var a0 = turn + (i * MathF.Tau / rays);
            // Each ray fills half of its step: 14 rays give steps of about 25.7 degrees, so a ray
            // and the gap after it take about 12.9 degrees each.
            var a1 = a0 + (MathF.Tau / rays * 0.5f);
            // With y pointing down, a1 lies clockwise of a0, so naming a1 first lists the corners
            // counter-clockwise, the order raylib's own triangle call expects. Keep it when
            // editing.
            Paint.Triangle(
                centre,
                centre + (new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * reach),
                centre + (new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * reach),
                Paint.Mul(RayGold, t));
        }

        // The cloche bobs above its plate; the plate's shadow breathes with it.
        var bob = MathF.Abs(MathF.Sin(time * 2.2f)) * r.Height * 0.035f;
        var plate = centre + new Vector2(0f, r.Height * 0.06f);
        var plateRx = r.Width * 0.13f;
        Paint.Ellipse(plate + new Vector2(0f, r.Height * 0.02f), plateRx * 1.05f, plateRx * 0.2f, Paint.Mul(Palette.Shadow, t));
        Paint.OutlinedEllipse(plate, plateRx, plateRx * 0.2f, o, Paint.Mul(Palette.Ink, t), Paint.Mul(Palette.White, t), Paint.Mul(Palette.CreamShade, t));
        // The bob is an absolute sine, so it only lifts the dome and never pushes it into the
        // plate. On a poster 400 high the base sits between 4 and 18 above the plate's centre.
        var domeBase = plate - new Vector2(0f, (r.Height * 0.01f) + bob);
        var domeRx = plateRx * 0.82f;
        // An ink dome larger by one outline width goes under the steel one and shows around it as
        // the outline.
        Paint.Dome(domeBase, domeRx + o, (domeRx * 0.78f) + o, Paint.Mul(Palette.Ink, t), Paint.Mul(Palette.Ink, t));
        Paint.Dome(domeBase, domeRx, domeRx * 0.78f, Paint.Mul(SteelLight, t), Paint.Mul(Steel, t));
        Paint.Ellipse(domeBase - new Vector2(domeRx * 0.35f, domeRx * 0.45f), domeRx * 0.12f, domeRx * 0.22f, Paint.Mul(new Color(255, 255, 255, 200), t));
        // Centred on the dome's base line and as wide as the ink dome, so it hides the flat lower
        // edge. Rim and knob are both placed from domeBase, which makes them bob along with the
        // dome.
        var rim = new ScreenRect(domeBase.X - domeRx - o, domeBase.Y - (o * 1.2f), (domeRx + o) * 2f, o * 2.4f, r.Scale);
        Paint.OutlinedBox(rim, rim.Height / 2f, o * 0.8f, Paint.Mul(Palette.Ink, t), Paint.Mul(Steel, t), Paint.Mul(SteelDark, t));
        var knob = domeBase - new Vector2(0f, (domeRx * 0.78f) + (o * 1.5f));
        Paint.OutlinedEllipse(knob, domeRx * 0.12f, domeRx * 0.09f, o * 0.8f, Paint.Mul(Palette.Ink, t), Paint.Mul(Palette.GoldLight, t), Paint.Mul(Palette.GoldDark, t));

        // Sparkles that twinkle in turn around the dish.
        for (var i = 0; i < 5; i++)
        {
            var a = (i * 1.9f) + 0.6f;
            var p = centre + new Vector2(MathF.Cos(a) * domeRx * 1.7f, (MathF.Sin(a) * domeRx * 0.9f) - (domeRx * 0.3f));
            // Ranges from 0.1 to 1, so a sparkle shrinks but its size never reaches zero or turns
            // negative. The 1.3 offset per index keeps the five out of step.
            var twinkle = 0.55f + (0.45f * MathF.Sin((time * 3f) + (i * 1.3f)));
            var size = r.Scale * 0.22f * twinkle;
            Paint.Star(p, size, size * 0.35f, 4, 0f, Paint.Mul(Palette.White, t), Paint.Mul(Palette.GoldLight, t));
        }
    }

    private static void DrawBadge(in DrawCommand cmd, ScreenRect r, float time)
    {
        var t = cmd.Tint;
        var o = UiArt.OutlineWidth(r);
        var radius = r.Height * 0.3f;
        Paint.SoftShadow(r, radius, r.Height * 0.06f, Paint.Mul(Palette.Shadow, t));
        Paint.OutlinedBox(r, radius, o, Paint.Mul(Palette.Ink, t), Paint.Mul(Palette.Tomato, t), Paint.Mul(Palette.TomatoDark, t));
        var inner = r.Inset(o * 2f);
        var stripe = inner.Height * 0.5f;
        // Each stripe leans right by its own width, so the loop starts one stripe in and ends one
        // stripe early to keep the line ends inside the tag. An inner box 200 wide and 40 high has
        // stripes of 20, starting at 20, 64, 108 and 152.
        for (var x = inner.X + stripe; x < inner.Right - stripe; x += stripe * 2.2f)
        {
            Raylib.DrawLineEx(new Vector2(x, inner.Bottom), new Vector2(x + stripe, inner.Y), stripe * 0.45f, Paint.Mul(new Color(255, 255, 255, 40), t));
        }
    }

    private static void DrawClose(in DrawCommand cmd, ScreenRect r, float time)
    {
        var t = cmd.Tint;
        var s = r.Square();
        var o = UiArt.OutlineWidth(s) * 1.3f;
        var c = s.Center;
        var radius = s.Width * 0.46f;
        Paint.Ellipse(c + new Vector2(0f, s.Height * 0.04f), radius, radius, Paint.Mul(Palette.Shadow, t));
        Paint.OutlinedEllipse(c, radius, radius, o, Paint.Mul(Palette.Ink, t), Paint.Mul(Palette.White, t), Paint.Mul(Palette.CreamShade, t));
        // Measured along each axis, so a stroke reaches about 0.64 of the radius from the centre
        // and the cross stays within the disc.
        var arm = radius * 0.45f;
        var width = radius * 0.24f;
        Raylib.DrawLineEx(c - new Vector2(arm, arm), c + new Vector2(arm, arm), width, Paint.Mul(Palette.TomatoDark, t));
        Raylib.DrawLineEx(c - new Vector2(arm, -arm), c + new Vector2(arm, -arm), width, Paint.Mul(Palette.TomatoDark, t));
    }

    private static void DrawTimer(in DrawCommand cmd, ScreenRect r, float time)
    {
        var t = cmd.Tint;
        var s = r.Square();
        var o = UiArt.OutlineWidth(s) * 1.3f;
        // Set below the middle to leave room for the crown. In a square of 100 the face runs from
        // 13 to 97, the crown takes the top 9 or so, and the shadow, 3 lower, ends at 100.
        var c = s.At(0.5f, 0.55f);
        var radius = s.Width * 0.42f;
        var crown = new ScreenRect(c.X - (radius * 0.18f), s.Y, radius * 0.36f, radius * 0.22f, s.Scale);
        Paint.OutlinedBox(crown, crown.Height * 0.3f, o * 0.8f, Paint.Mul(Palette.Ink, t), Paint.Mul(Palette.GoldLight, t), Paint.Mul(Palette.GoldDark, t));
        Paint.Ellipse(c + new Vector2(0f, s.Height * 0.03f), radius, radius, Paint.Mul(Palette.Shadow, t));
        Paint.OutlinedEllipse(c, radius, radius, o, Paint.Mul(Palette.Ink, t), Paint.Mul(Palette.Gold, t), Paint.Mul(Palette.GoldDark, t));
        Paint.GradientEllipse(c, radius * 0.8f, radius * 0.8f, Paint.Mul(Palette.Paper, t), Paint.Mul(Palette.Cream, t));
        for (var i = 0; i < 12; i++)
        {
            var a = i * MathF.Tau / 12f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // Ticks run from 0.68 to 0.76 of the radius, just inside the paper disc that ends at
            // 0.8.
            Raylib.DrawLineEx(c + (dir * radius * 0.68f), c + (dir * radius * 0.76f), o * 0.6f, Paint.Mul(Palette.InkSoft, t));
        }
    }
}
