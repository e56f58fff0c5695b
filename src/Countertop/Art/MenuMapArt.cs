/*
 * Paints the three zone backdrops, each over the whole given rectangle and from back to front:
 * sky, distant scenery, ground, then road and details. Call order alone decides what covers what,
 * so moving a call changes the picture. Register ties a key to Town, Harbour or City, which
 * compose helpers such as Road, Clouds and Sun with their own colours. Positions that look random
 * are worked out from loop indices, so the layout repeats on each frame without stored state; time
 * only adds drift, sway and glow.
 */
using System.Numerics;
using Countertop.Engine.Rendering;
using Raylib_cs;
using Color = Raylib_cs.Color;
using EColor = Countertop.Engine.Rendering.Color;

namespace Countertop.Desktop.Art;

/// <summary>
/// The zone maps of the main menu: a sunny market town among green hills, a seaside harbour with boats and
/// gulls, and an evening city under a dusky sky. Each is one wide painting the map scrolls over, with a road
/// running its whole length for the restaurants to stand along.
/// </summary>
internal sealed class MenuMapArt : IArtSet
{
    public void Register(ArtRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Add("menu.zone.0", (in DrawCommand c, ScreenRect r, float time) => Town(r, c.Tint, time));
        registry.Add("menu.zone.1", (in DrawCommand c, ScreenRect r, float time) => Harbour(r, c.Tint, time));
        registry.Add("menu.zone.2", (in DrawCommand c, ScreenRect r, float time) => City(r, c.Tint, time));
    }

    private static Color M(Color c, EColor t) => Paint.Mul(c, t);

    private static void Town(ScreenRect r, EColor t, float time)
    {
        Paint.GradientBox(r, 0f, M(new Color(120, 196, 246, 255), t), M(new Color(210, 238, 255, 255), t));
        Sun(r.At(0.08f, 0.12f), r.Height * 0.07f, t, time);
        Clouds(r, t, time, new Color(255, 255, 255, 235));
        // Two rows, far and near: the second sits lower and is painted later, so it overlaps the
        // first. The grass that follows starts at 0.58 and covers the foot of the near row.
        Hills(r, 0.42f, new Color(150, 210, 110, 255), new Color(110, 178, 84, 255), 7, t);
        Hills(r, 0.52f, new Color(126, 198, 90, 255), new Color(92, 164, 66, 255), 5, t);
        Paint.GradientBox(r.Part(0f, 0.58f, 1f, 0.42f), 0f, M(new Color(140, 206, 98, 255), t), M(new Color(104, 176, 72, 255), t));
        Trees(r, 0.6f, t, new Color(84, 160, 70, 255), new Color(52, 118, 48, 255), 19);
        Road(r, 0.86f, new Color(238, 210, 160, 255), new Color(206, 172, 120, 255), t);
        Flowers(r, t, 60);
        Fences(r, t);
    }

    private static void Harbour(ScreenRect r, EColor t, float time)
    {
        Paint.GradientBox(r, 0f, M(new Color(255, 196, 150, 255), t), M(new Color(255, 232, 200, 255), t));
        Sun(r.At(0.9f, 0.2f), r.Height * 0.09f, t, time);
        Clouds(r, t, time, new Color(255, 246, 236, 220));
        // The sea reaches 0.62 while the sand starts at 0.6, so the later sand overlaps it and no
        // sky shows between them.
        var sea = r.Part(0f, 0.36f, 1f, 0.26f);
        Paint.GradientBox(sea, 0f, M(new Color(74, 164, 214, 255), t), M(new Color(120, 206, 232, 255), t));
        for (var i = 0; i < 40; i++)
        {
            // Integer remainders scatter the glints: i = 11 gives 1067 % 1000 = 67, so 0.067 of
            // the width.
            var x = sea.X + ((i * 97 % 1000) / 1000f * sea.Width);
            var y = sea.Y + (((i * 53) % 100) / 100f * sea.Height * 0.8f) + (MathF.Sin((time * 1.5f) + i) * 2f);
            Paint.Line(new Vector2(x, y), new Vector2(x + (r.Height * 0.04f), y), Math.Max(2f, r.Height * 0.004f), M(new Color(230, 248, 255, 170), t));
        }

        for (var i = 0; i < 5; i++)
        {
            // Boats sit at 0.1, 0.3 and so on to 0.9 of the width, in two alternating rows. Adding
            // i to the sine keeps them from drifting in step.
            Boat(new Vector2(sea.X + (sea.Width * (0.1f + (i * 0.2f))), sea.Y + (sea.Height * (0.45f + (0.1f * (i % 2))))) + new Vector2(MathF.Sin((time * 0.4f) + i) * 8f, 0f), r.Height * 0.05f, t, i);
        }

        Gulls(r, t, time);
        Paint.GradientBox(r.Part(0f, 0.6f, 1f, 0.4f), 0f, M(new Color(250, 228, 170, 255), t), M(new Color(236, 206, 140, 255), t));
        Paint.GradientBox(r.Part(0f, 0.6f, 1f, 0.02f), 0f, M(new Color(255, 255, 255, 160), t), M(new Color(255, 255, 255, 0), t));
        Palms(r, t, time);
        Road(r, 0.88f, new Color(196, 150, 100, 255), new Color(150, 104, 64, 255), t);
        Shells(r, t);
    }

    private static void City(ScreenRect r, EColor t, float time)
    {
        Paint.GradientBox(r, 0f, M(new Color(72, 60, 140, 255), t), M(new Color(250, 150, 120, 255), t));
        for (var i = 0; i < 70; i++)
        {
            // The 0.35 remainder holds the stars in the upper sky: i = 10 gives x 0.731 and y 0.37
            // % 0.35 = 0.02.
            var p = r.At((i * 0.0731f) % 1f, (i * 0.037f) % 0.35f);
            var twinkle = 0.5f + (0.5f * MathF.Sin((time * 2f) + i));
            Paint.Ellipse(p, 2f + twinkle, 2f + twinkle, M(new Color(255, 250, 220, (int)(120 + (120 * twinkle))), t));
        }

        Paint.Ellipse(r.At(0.82f, 0.14f), r.Height * 0.06f, r.Height * 0.06f, M(new Color(255, 246, 210, 255), t));
        // The far row is paler and has to come first. Different seeds keep the two rows from
        // sharing an outline.
        Skyline(r, 0.5f, new Color(96, 76, 150, 255), 0.22f, t, 31, time);
        Skyline(r, 0.58f, new Color(70, 54, 118, 255), 0.16f, t, 23, time);
        Paint.GradientBox(r.Part(0f, 0.62f, 1f, 0.38f), 0f, M(new Color(120, 110, 140, 255), t), M(new Color(90, 80, 110, 255), t));
        Road(r, 0.88f, new Color(70, 70, 86, 255), new Color(50, 50, 64, 255), t);
        for (var i = 0; i < 14; i++)
        {
            // Adding i to the time shifts each lamp's glow, so they do not pulse together.
            Lamp(r.At((i + 0.5f) / 14f, 0.8f), r.Height * 0.13f, t, time + i);
        }
    }

    private static void Sun(Vector2 c, float radius, EColor t, float time)
    {
        var pulse = 1f + (0.04f * MathF.Sin(time * 1.3f));
        Paint.RadialEllipse(c, radius * 2.4f * pulse, radius * 2.4f * pulse, M(new Color(255, 240, 160, 120), t), M(new Color(255, 240, 160, 0), t));
        Paint.GradientEllipse(c, radius, radius, M(new Color(255, 246, 170, 255), t), M(new Color(255, 200, 80, 255), t));
    }

    private static void Clouds(ScreenRect r, EColor t, float time, Color color)
    {
        var count = Math.Max(4, (int)(r.Width / (r.Height * 0.6f)));
        for (var i = 0; i < count; i++)
        {
            // The remainder wraps a cloud from the right edge to the left. i % 3 sets both speed
            // and height, so the highest row takes 250 seconds to cross, the next 125 and the
            // lowest about 83.
            var x = r.X + ((((i + 0.5f) / count) + (time * 0.004f * ((i % 3) + 1))) % 1f * r.Width);
            var y = r.Y + (r.Height * (0.08f + (0.1f * (i % 3))));
            var s = r.Height * (0.05f + (0.015f * (i % 2)));
            Paint.Ellipse(new Vector2(x, y), s * 1.8f, s * 0.8f, M(color, t));
            Paint.Ellipse(new Vector2(x - (s * 0.9f), y + (s * 0.15f)), s, s * 0.7f, M(color, t));
            Paint.Ellipse(new Vector2(x + (s * 0.6f), y - (s * 0.4f)), s * 1.1f, s * 0.9f, M(color, t));
        }
    }

    private static void Hills(ScreenRect r, float top, Color light, Color dark, int count, EColor t)
    {
        // Runs to count inclusive, so the row reaches past the right edge. Each dome's radius is
        // 0.75 of the spacing, which makes neighbours overlap. count is a divisor and has to be
        // above zero.
        for (var i = 0; i <= count; i++)
        {
            // The fraction of top * 7 shifts the row: 0.42 gives 0.47 of a spacing and 0.52 gives
            // 0.32, so the hills of the two rows do not line up.
            var cx = r.X + (r.Width * (i + ((top * 7f) % 1f * 0.5f)) / count);
            Paint.Dome(new Vector2(cx, r.Y + (r.Height * (top + 0.14f))), r.Width / count * 0.75f, r.Height * 0.16f, M(light, t), M(dark, t));
        }
    }

    private static void Trees(ScreenRect r, float baseY, EColor t, Color leaf, Color leafDark, int count)
    {
        for (var i = 0; i < count; i++)
        {
            // The jitter adds 0, 0.13 or 0.27 to 0.3, so a tree stands between 0.3 and 0.57 of its
            // own slot and cannot swap places with a neighbour.
            var x = r.X + (r.Width * ((i + 0.3f + (0.4f * ((i * 7) % 3) / 3f)) / count));
            var y = r.Y + (r.Height * (baseY + (0.02f * (i % 3))));
            var s = r.Height * (0.045f + (0.012f * (i % 2)));
            Paint.Box(new ScreenRect(x - (s * 0.15f), y, s * 0.3f, s * 0.9f, r.Scale), 2f, M(new Color(130, 86, 50, 255), t));
            Paint.GradientEllipse(new Vector2(x, y - (s * 0.2f)), s, s * 1.1f, M(leaf, t), M(leafDark, t));
            Paint.Ellipse(new Vector2(x - (s * 0.3f), y - (s * 0.6f)), s * 0.35f, s * 0.25f, M(new Color(255, 255, 255, 50), t));
        }
    }

    /// <summary>A road along the whole map, gently winding, with a dashed centre line.</summary>
    private static void Road(ScreenRect r, float centre, Color top, Color bottom, EColor t)
    {
        var steps = Math.Max(16, (int)(r.Width / 40f));
        // Half the road's breadth, since it is added on both sides of the centre line; the road
        // covers 0.2 of the height in total.
        var width = r.Height * 0.1f;
        for (var i = 0; i < steps; i++)
        {
            var x0 = r.X + (r.Width * i / steps);
            var x1 = r.X + (r.Width * (i + 1) / steps);
            // The wave follows the step index, about 18 steps to a full wave (2π / 0.35). y1 uses
            // i + 1, the value the next segment starts from, so the pieces join without a gap.
            var y0 = r.Y + (r.Height * centre) + (MathF.Sin(i * 0.35f) * r.Height * 0.02f);
            var y1 = r.Y + (r.Height * centre) + (MathF.Sin((i + 1) * 0.35f) * r.Height * 0.02f);
            Paint.Quad(new Vector2(x0, y0 - width), new Vector2(x0, y0 + width), new Vector2(x1, y1 + width), new Vector2(x1, y1 - width), M(top, t), M(bottom, t), M(bottom, t), M(top, t));
            if (i % 2 == 0)
            {
                Paint.Line(new Vector2(x0, y0), new Vector2(x1, y1), Math.Max(3f, r.Height * 0.008f), M(new Color(255, 255, 240, 200), t));
            }
        }
    }

    private static void Flowers(ScreenRect r, EColor t, int count)
    {
        Color[] petals = [Palette.Tomato, Palette.Mustard, new Color(255, 160, 200, 255), Palette.White];
        for (var i = 0; i < count; i++)
        {
            // Multiples of the golden ratio's fraction spread the flowers without a random source:
            // i = 2 gives x 0.236 and y 0.66 + 0.274 * 0.32, about 0.75.
            var p = r.At(((i * 0.6180339f) % 1f), 0.66f + (((i * 0.137f) % 1f) * 0.32f));
            var s = r.Height * 0.008f;
            Paint.Ellipse(p, s, s, M(petals[i % petals.Length], t));
            Paint.Ellipse(p, s * 0.4f, s * 0.4f, M(Palette.GoldDark, t));
        }
    }

    private static void Fences(ScreenRect r, EColor t)
    {
        var y = r.Y + (r.Height * 0.955f);
        // Posts are spaced by height, so a longer map gets more of them. The height must be
        // positive for x to advance.
        for (var x = r.X; x < r.Right; x += r.Height * 0.05f)
        {
            Paint.Box(new ScreenRect(x, y - (r.Height * 0.03f), r.Height * 0.012f, r.Height * 0.05f, r.Scale), 2f, M(Palette.WoodLight, t));
        }

        Paint.Box(new ScreenRect(r.X, y - (r.Height * 0.02f), r.Width, r.Height * 0.01f, r.Scale), 0f, M(Palette.Wood, t));
    }

    /// <summary>
    /// at is the middle of the deck line: the hull hangs below it, the mast and sail rise above.
    /// index only picks the sail colour and wraps after three.
    /// </summary>
    private static void Boat(Vector2 at, float size, EColor t, int index)
    {
        Color[] sails = [Palette.White, new Color(255, 220, 120, 255), new Color(255, 170, 150, 255)];
        Paint.Quad(at + new Vector2(-size, 0f), at + new Vector2(size, 0f), at + new Vector2(size * 0.7f, size * 0.4f), at + new Vector2(-size * 0.7f, size * 0.4f), M(Palette.Tomato, t), M(Palette.Tomato, t), M(Palette.TomatoDark, t), M(Palette.TomatoDark, t));
        Paint.Line(at, at - new Vector2(0f, size * 1.4f), Math.Max(2f, size * 0.08f), M(Palette.WoodDark, t));
        Paint.Triangle(at - new Vector2(0f, size * 1.35f), at - new Vector2(0f, size * 0.1f), at + new Vector2(size * 0.8f, -size * 0.1f), M(sails[index % sails.Length], t));
    }

    private static void Gulls(ScreenRect r, EColor t, float time)
    {
        for (var i = 0; i < 8; i++)
        {
            var p = r.At(((i * 0.13f) + (time * 0.01f)) % 1f, 0.12f + (0.05f * (i % 3)));
            // Moves both wing tips together. At 0.006 of the height it is smaller than their
            // resting lift of 0.0075, so the tips stay above the body.
            var flap = MathF.Sin((time * 5f) + i) * r.Height * 0.006f;
            var s = r.Height * 0.015f;
            var thick = Math.Max(2f, r.Height * 0.003f);
            Paint.Line(p, p + new Vector2(-s, -s * 0.5f + flap), thick, M(Palette.Ink, t));
            Paint.Line(p, p + new Vector2(s, -s * 0.5f + flap), thick, M(Palette.Ink, t));
        }
    }

    private static void Palms(ScreenRect r, EColor t, float time)
    {
        var count = Math.Max(6, (int)(r.Width / (r.Height * 0.45f)));
        for (var i = 0; i < count; i++)
        {
            var baseP = r.At((i + 0.15f) / count, 0.7f + (0.03f * (i % 2)));
            var h = r.Height * 0.16f;
            var top = baseP + new Vector2(h * 0.15f, -h);
            Paint.Line(baseP, top, Math.Max(4f, r.Height * 0.012f), M(new Color(150, 104, 60, 255), t));
            for (var leaf = 0; leaf < 5; leaf++)
            {
                // Leaves fan from π to 2π in 45 degree steps, which on screen runs from left over
                // the top to right. The 0.12h added below makes them droop: side leaves end under
                // the crown, the middle one 0.13h above it.
                var angle = (leaf * MathF.PI / 4f) + MathF.PI + (MathF.Sin(time + i) * 0.05f);
                var end = top + new Vector2(MathF.Cos(angle) * h * 0.45f, (MathF.Sin(angle) * h * 0.25f) + (h * 0.12f));
                Paint.Line(top, end, Math.Max(5f, r.Height * 0.016f), M(new Color(70, 160, 70, 255), t));
            }
        }
    }

    private static void Shells(ScreenRect r, EColor t)
    {
        for (var i = 0; i < 30; i++)
        {
            // Keeps to 0.64 to 0.78 of the height, the strip of sand above the road, whose upper
            // edge averages 0.88 - 0.1.
            var p = r.At((i * 0.6180339f) % 1f, 0.64f + (((i * 0.31f) % 1f) * 0.14f));
            Paint.Dome(p, r.Height * 0.008f, r.Height * 0.008f, M(new Color(255, 236, 226, 255), t), M(new Color(240, 180, 170, 255), t));
        }
    }

    /// <summary>
    /// Lays buildings side by side until the right edge is passed, with widths cycling through 5
    /// values and heights through 9. Seed 31 with i = 1 gives a width of 0.09 of the map's height
    /// and 0.57 of maxHeight. A seed divisible by 5 would make the widths equal.
    /// </summary>
    private static void Skyline(ScreenRect r, float baseY, Color color, float maxHeight, EColor t, int seed, float time)
    {
        var x = r.X;
        var i = 0;
        while (x < r.Right)
        {
            var w = r.Height * (0.08f + (0.05f * ((i * seed) % 5) / 5f));
            var h = r.Height * maxHeight * (0.45f + (0.55f * ((i * 7 + seed) % 9) / 9f));
            var b = new ScreenRect(x, r.Y + (r.Height * baseY) - h, w, h + (r.Height * 0.1f), r.Scale);
            Paint.Box(b, 0f, M(color, t));
            // Stops at the base line, so no windows fall in the part of the box that runs on below
            // it. Steps are fractions of w, which gives three columns in each building.
            for (var wy = b.Y + (w * 0.2f); wy < b.Y + h; wy += w * 0.3f)
            {
                for (var wx = b.X + (w * 0.15f); wx < b.Right - (w * 0.2f); wx += w * 0.28f)
                {
                    // A sum of the window's coordinates decides, without time: roughly one in five
                    // remains dark, and the same position gets the same answer on each frame.
                    var on = ((int)(wx * 13 + wy * 7) % 5) != 0;
                    if (on)
                    {
                        Paint.Box(new ScreenRect(wx, wy, w * 0.12f, w * 0.14f, r.Scale), 1f, M(new Color(255, 226, 140, 220), t));
                    }
                }
            }

            x += w + (r.Height * 0.01f);
            i++;
        }
    }

    private static void Lamp(Vector2 baseP, float h, EColor t, float time)
    {
        Paint.Line(baseP, baseP - new Vector2(0f, h), Math.Max(3f, h * 0.05f), M(new Color(50, 46, 60, 255), t));
        var light = baseP - new Vector2(0f, h);
        // Swings from 0.7 to 1, so the halo's radius goes from 0.35h to 0.5h while the bulb on top
        // stays steady.
        var glow = 0.85f + (0.15f * MathF.Sin(time * 3f));
        Paint.RadialEllipse(light, h * 0.5f * glow, h * 0.5f * glow, M(new Color(255, 230, 150, 140), t), M(new Color(255, 230, 150, 0), t));
        Paint.Ellipse(light, h * 0.09f, h * 0.09f, M(new Color(255, 246, 200, 255), t));
    }
}
