using System.Numerics;
using Countertop.Engine.Rendering;
using Color = Raylib_cs.Color;
using EColor = Countertop.Engine.Rendering.Color;

namespace Countertop.Desktop.Art;

/// <summary>
/// Drawing pieces the Sushi Bar, Kopitiam and Tandoor House share: outlines, steam, smoke and sparkles, the
/// mats and saucers their side machines fill, drink glasses and the urn-style drink dispensers with their glass,
/// a flatbread and a counter front. Each restaurant's art file composes its own pictures from these.
/// </summary>
internal static class RestaurantArtKit
{
    public static readonly Color Porcelain = new(255, 255, 255, 255);
    public static readonly Color PorcelainShade = new(222, 226, 236, 255);
    public static readonly Color Steel = new(214, 220, 228, 255);
    public static readonly Color SteelDark = new(150, 158, 170, 255);
    public static readonly Color Burnt = new(58, 42, 36, 255);
    public static readonly Color BurntLight = new(92, 70, 58, 255);
    public static readonly Color GlassTint = new(236, 246, 255, 200);

    /// <summary>The three upgrade colours every level-picture shares: plain, blue, gold.</summary>
    public static Color LevelColor(int level) => level switch
    {
        2 => Palette.Sky,
        3 => Palette.Gold,
        _ => PorcelainShade,
    };

    public static float Outline(ScreenRect r) => Math.Max(1.2f, r.MinSide * 0.04f);

    public static Color Ink(EColor t) => Paint.Mul(Palette.Ink, t);

    public static Color M(Color c, EColor t) => Paint.Mul(c, t);

    /// <summary>Two soft puffs rising from <paramref name="at"/>.</summary>
    public static void Steam(Vector2 at, float size, float rise, float time, EColor t)
    {
        for (var i = 0; i < 2; i++)
        {
            var phase = ((time * 0.7f) + (i * 0.5f)) % 1f;
            var c = new Vector2(at.X + ((i - 0.5f) * size * 1.4f) + (MathF.Sin((time * 3f) + i) * size * 0.5f), at.Y - (phase * rise));
            Paint.RadialEllipse(c, size, size * 1.3f, M(new Color(255, 255, 255, (int)(150 * (1f - phase))), t), M(new Color(255, 255, 255, 0), t));
        }
    }

    /// <summary>Grey smoke curling up over burned food.</summary>
    public static void Smoke(ScreenRect r, float time, EColor t)
    {
        for (var i = 0; i < 3; i++)
        {
            var phase = ((time * 0.6f) + (i * 0.33f)) % 1f;
            var c = r.At(0.35f + (i * 0.15f) + (MathF.Sin((time * 2f) + i) * 0.05f), 0.3f - (phase * 0.9f));
            var size = r.Width * (0.1f + (phase * 0.12f));
            Paint.RadialEllipse(c, size, size, M(new Color(80, 80, 86, (int)(170 * (1f - phase))), t), M(new Color(80, 80, 86, 0), t));
        }
    }

    /// <summary>The two spinning stars that say "ready, take me".</summary>
    public static void Sparkles(ScreenRect r, float time, EColor t)
    {
        var spin = time * 120f;
        Paint.Star(r.At(0.9f, 0.12f), r.Width * 0.08f, r.Width * 0.03f, 4, spin, M(Palette.White, t), M(Palette.GoldLight, t));
        Paint.Star(r.At(0.1f, 0.3f), r.Width * 0.06f, r.Width * 0.02f, 4, -spin, M(Palette.White, t), M(Palette.GoldLight, t));
    }

    /// <summary>A pulsing orange glow under food that is cooking.</summary>
    public static void Heat(ScreenRect r, float time, EColor t)
    {
        var heat = 0.5f + (0.5f * MathF.Sin(time * 9f));
        Paint.RadialEllipse(r.At(0.5f, 0.85f), r.Width * 0.55f, r.Height * 0.3f, M(new Color(255, 150, 40, (int)(80 + (80 * heat))), t), M(new Color(255, 150, 40, 0), t));
    }

    /// <summary>A woven bamboo mat, its border in the upgrade colour: where bowls of the side machines stand.</summary>
    public static void Mat(EColor t, ScreenRect r, int level)
    {
        var o = Outline(r);
        var c = r.At(0.5f, 0.58f);
        var rim = LevelColor(level);
        Paint.Ellipse(c + new Vector2(0f, o * 2f), r.Width * 0.46f, r.Height * 0.3f, M(Palette.Shadow, t));
        Paint.OutlinedEllipse(c, r.Width * 0.46f, r.Height * 0.3f, o, Ink(t), M(rim, t), M(Paint.Shade(rim, 0.85f), t));
        Paint.OutlinedEllipse(c, r.Width * 0.38f, r.Height * 0.23f, o * 0.6f, M(new Color(190, 150, 90, 255), t), M(new Color(236, 204, 140, 255), t), M(new Color(214, 176, 110, 255), t));
        for (var i = -2; i <= 2; i++)
        {
            var x = c.X + (i * r.Width * 0.13f);
            var half = r.Height * 0.23f * MathF.Sqrt(Math.Max(0f, 1f - MathF.Pow(i * 0.13f / 0.38f, 2f)));
            Paint.Line(new Vector2(x, c.Y - half + o), new Vector2(x, c.Y + half - o), o * 0.5f, M(new Color(190, 150, 90, 200), t));
        }
    }

    /// <summary>A small saucer with a ring where a cup stands; its rim in the upgrade colour.</summary>
    public static void Saucer(EColor t, ScreenRect r, int level)
    {
        var o = Outline(r);
        var c = r.At(0.5f, 0.7f);
        var rim = LevelColor(level);
        Paint.Ellipse(c + new Vector2(0f, o * 2f), r.Width * 0.44f, r.Height * 0.22f, M(Palette.Shadow, t));
        Paint.OutlinedEllipse(c, r.Width * 0.44f, r.Height * 0.22f, o, Ink(t), M(rim, t), M(Paint.Shade(rim, 0.85f), t));
        Paint.GradientEllipse(c, r.Width * 0.3f, r.Height * 0.13f, M(PorcelainShade, t), M(Porcelain, t));
        Paint.Ellipse(c, r.Width * 0.16f, r.Height * 0.06f, M(Paint.Shade(PorcelainShade, 0.9f), t));
    }

    /// <summary>A round bowl seen from the side with its food heaped in the opening.</summary>
    public static ScreenRect Bowl(EColor t, ScreenRect area, Color body, Color bodyDark, Color food, Color foodLight)
    {
        var o = Outline(area);
        var r = area.Part(0.1f, 0.38f, 0.8f, 0.56f);
        Paint.Ellipse(r.At(0.5f, 0.98f), r.Width * 0.4f, r.Height * 0.1f, M(Palette.Shadow, t));
        Paint.Polygon(r, [new(0f, 0.1f), new(1f, 0.1f), new(0.86f, 0.7f), new(0.62f, 0.92f), new(0.38f, 0.92f), new(0.14f, 0.7f)], Ink(t), Ink(t));
        var inner = r.Inset(o);
        Paint.Polygon(inner, [new(0f, 0.1f), new(1f, 0.1f), new(0.86f, 0.7f), new(0.62f, 0.92f), new(0.38f, 0.92f), new(0.14f, 0.7f)], M(body, t), M(bodyDark, t));
        Paint.Box(r.Part(0.3f, 0.92f, 0.4f, 0.1f), o, Ink(t));
        Paint.OutlinedEllipse(r.At(0.5f, 0.1f), r.Width * 0.5f, r.Height * 0.16f, o, Ink(t), M(foodLight, t), M(food, t));
        return r;
    }

    /// <summary>A tall glass of a drink with a foam or cream top; a straw when <paramref name="straw"/> is set.</summary>
    public static void TallGlass(EColor t, ScreenRect area, Color drink, Color drinkDark, Color top, bool straw)
    {
        var r = area.Part(0.22f, 0.16f, 0.56f, 0.8f);
        var o = Outline(area);
        Paint.Ellipse(r.At(0.5f, 1f), r.Width * 0.46f, r.Height * 0.05f, M(Palette.Shadow, t));
        if (straw)
        {
            Paint.Line(r.At(0.62f, 0.2f), r.At(0.86f, -0.14f), o * 1.8f, Ink(t));
            Paint.Line(r.At(0.62f, 0.2f), r.At(0.86f, -0.14f), o * 0.9f, M(Palette.Tomato, t));
        }

        Paint.Polygon(r, [new(0f, 0f), new(1f, 0f), new(0.88f, 1f), new(0.12f, 1f)], Ink(t), Ink(t));
        var inner = r.Inset(o);
        Paint.Polygon(inner, [new(0f, 0f), new(1f, 0f), new(0.88f, 1f), new(0.12f, 1f)], M(GlassTint, t), M(GlassTint, t));
        var fill = inner.Part(0.04f, 0.16f, 0.92f, 0.84f);
        Paint.Polygon(fill, [new(0f, 0f), new(1f, 0f), new(0.88f, 1f), new(0.12f, 1f)], M(drink, t), M(drinkDark, t));
        Paint.OutlinedEllipse(inner.At(0.5f, 0.16f), inner.Width * 0.47f, inner.Height * 0.08f, o * 0.5f, M(Paint.Shade(top, 0.85f), t), M(top, t), M(Paint.Shade(top, 0.92f), t));
        Paint.Line(inner.At(0.18f, 0.25f), inner.At(0.24f, 0.85f), o * 0.8f, M(new Color(255, 255, 255, 140), t));
    }

    /// <summary>
    /// A drink urn on legs with a tap at the bottom: the body in the restaurant's colours and a badge showing
    /// the drink it pours.
    /// </summary>
    public static void Urn(EColor t, ScreenRect r, Color body, Color dark, Color badge)
    {
        var o = Outline(r);
        Paint.SoftShadow(r.Part(0.1f, 0.05f, 0.8f, 0.9f), r.Width * 0.2f, o * 2f, M(Palette.Shadow, t));
        var tank = r.Part(0.1f, 0.06f, 0.8f, 0.54f);
        Paint.OutlinedBox(tank, tank.Width * 0.3f, o, Ink(t), M(Paint.Shade(body, 1.2f), t), M(dark, t));
        Paint.Box(tank.Part(0.12f, 0.1f, 0.14f, 0.7f), o, M(new Color(255, 255, 255, 110), t));
        Paint.OutlinedBox(r.Part(0.3f, 0.0f, 0.4f, 0.08f), o, o * 0.8f, Ink(t), M(Steel, t), M(SteelDark, t));
        Paint.OutlinedEllipse(tank.At(0.55f, 0.48f), tank.Width * 0.2f, tank.Width * 0.2f, o * 0.8f, Ink(t), M(Palette.Paper, t), M(Palette.CreamShade, t));
        Paint.Ellipse(tank.At(0.55f, 0.48f), tank.Width * 0.12f, tank.Width * 0.12f, M(badge, t));

        // The tap and its spout over the glass, the drip tray and the legs.
        Paint.OutlinedBox(r.Part(0.44f, 0.58f, 0.12f, 0.1f), o * 0.5f, o * 0.7f, Ink(t), M(Steel, t), M(SteelDark, t));
        Paint.OutlinedBox(r.Part(0.38f, 0.55f, 0.26f, 0.05f), o * 0.5f, o * 0.7f, Ink(t), M(Palette.Tomato, t), M(Palette.TomatoDark, t));
        Paint.Box(r.Part(0.16f, 0.6f, 0.06f, 0.3f), o * 0.4f, M(SteelDark, t));
        Paint.Box(r.Part(0.78f, 0.6f, 0.06f, 0.3f), o * 0.4f, M(SteelDark, t));
        Paint.OutlinedBox(r.Part(0.06f, 0.9f, 0.88f, 0.08f), o, o, Ink(t), M(Steel, t), M(SteelDark, t));
    }

    /// <summary>The glass under an urn: a ring while idle, filling under a stream while pouring, full when poured.</summary>
    public static void UrnGlass(in DrawCommand cmd, ScreenRect r, Color drink, Color drinkDark, Color top, bool straw)
    {
        var t = cmd.Tint;
        switch (cmd.Animation)
        {
            case "lv1":
                var o = Outline(r);
                var glass = r.Part(0.24f, 0.3f, 0.52f, 0.66f);
                Paint.Line(r.At(0.5f, -0.2f), r.At(0.5f, 0.75f), Math.Max(1.5f, r.Width * 0.07f), M(drink, t));
                Paint.Polygon(glass, [new(0f, 0f), new(1f, 0f), new(0.88f, 1f), new(0.12f, 1f)], Ink(t), Ink(t));
                var inner = glass.Inset(o);
                Paint.Polygon(inner, [new(0f, 0f), new(1f, 0f), new(0.88f, 1f), new(0.12f, 1f)], M(GlassTint, t), M(GlassTint, t));
                var level = 0.35f + (0.5f * MathF.Abs(MathF.Sin(cmd.AnimationTime * 1.5f)));
                Paint.Box(inner.Part(0.12f, 1f - level, 0.76f, level), o, M(drink, t) with { A = 200 });
                break;
            case "lv4":
                TallGlass(t, r, drink, drinkDark, top, straw);
                break;
            default:
                var ring = r.Part(0.2f, 0.84f, 0.6f, 0.12f);
                Paint.Ellipse(ring.Center, ring.Width / 2f, ring.Height / 2f, M(Palette.Shadow, t));
                break;
        }
    }

    /// <summary>A round flatbread seen a little from above, with browned blisters; <paramref name="char"/> adds the oven's dark spots.</summary>
    public static void Flatbread(EColor t, Vector2 c, float rx, float ry, float o, Color main, Color light, Color spots, bool teardrop)
    {
        if (teardrop)
        {
            // A round body drawn out into a point on the right, outline first so the two parts read as one.
            var body = c - new Vector2(rx * 0.2f, 0f);
            var tip = c + new Vector2(rx, -ry * 0.1f);
            Paint.Ellipse(body, rx * 0.8f, ry, Ink(t));
            Paint.Triangle(body + new Vector2(0f, -ry), tip, body + new Vector2(0f, ry), Ink(t));
            Paint.Triangle(body + new Vector2(0f, -ry), body + new Vector2(0f, ry), tip, Ink(t));
            Paint.GradientEllipse(body, (rx * 0.8f) - o, ry - o, M(light, t), M(main, t));
            var inset = new Vector2(0f, o * 1.2f);
            Paint.Triangle(body + new Vector2(0f, -ry) + inset, tip - new Vector2(o * 1.8f, 0f), body + new Vector2(0f, ry) - inset, M(main, t));
            Paint.Triangle(body + new Vector2(0f, -ry) + inset, body + new Vector2(0f, ry) - inset, tip - new Vector2(o * 1.8f, 0f), M(main, t));
        }
        else
        {
            Paint.OutlinedEllipse(c, rx, ry, o, Ink(t), M(light, t), M(main, t));
        }

        ReadOnlySpan<Vector2> blisters = [new(-0.45f, -0.2f), new(0.1f, -0.4f), new(0.5f, 0.1f), new(-0.1f, 0.35f), new(-0.6f, 0.3f), new(0.3f, 0.45f)];
        foreach (var b in blisters)
        {
            Paint.Ellipse(c + new Vector2(b.X * rx * 0.8f, b.Y * ry * 0.8f), rx * 0.08f, ry * 0.08f, M(spots, t));
        }
    }

    /// <summary>A counter front across the kitchen: a worktop band and a cabinet front, with panel lines.</summary>
    public static void Counter(EColor t, ScreenRect r, Color top, Color topLight, Color front, Color frontDark, int panels)
    {
        Paint.GradientBox(r, 0f, M(front, t), M(frontDark, t));
        var worktop = r.Part(0f, 0f, 1f, 0.08f);
        Paint.GradientBox(worktop, 0f, M(topLight, t), M(top, t));
        Paint.Box(r.Part(0f, 0.08f, 1f, 0.025f), 0f, M(Palette.Shadow, t));
        var line = M(Paint.Shade(frontDark, 0.8f), t) with { A = 120 };
        for (var i = 1; i < panels; i++)
        {
            var x = r.X + (r.Width * i / panels);
            Paint.Line(new Vector2(x, r.Y + (r.Height * 0.12f)), new Vector2(x, r.Bottom), Math.Max(1f, r.Height * 0.01f), line);
        }
    }

    /// <summary>Round dough balls on the tray, more at higher levels.</summary>
    public static void DoughBalls(EColor t, ScreenRect r, int count, Color dough, Color light)
    {
        var o = Outline(r);
        for (var i = 0; i < count; i++)
        {
            var fx = count == 1 ? 0.5f : 0.25f + (i * 0.5f / (count - 1));
            var fy = 0.48f + ((i % 2) * 0.12f);
            var c = r.At(fx, fy);
            Paint.OutlinedEllipse(c, r.Width * 0.2f, r.Height * 0.24f, o, Ink(t), M(light, t), M(dough, t));
            Paint.Ellipse(c - new Vector2(r.Width * 0.06f, r.Height * 0.08f), r.Width * 0.06f, r.Height * 0.05f, M(new Color(255, 255, 255, 170), t));
        }
    }
}
