using System.Numerics;
using Countertop.Engine.Rendering;
using Raylib_cs;
using Color = Raylib_cs.Color;
using EColor = Countertop.Engine.Rendering.Color;

namespace Countertop.Desktop.Art;

/// <summary>
/// Rewards in flight and the serve combo: a glinting coin, a glowing heart and the warm halo behind a served
/// dish on their way to the HUD; the combo bar's wooden board, its dark slots and its steps that warm from
/// butter yellow to chilli red, the countdown dial, and the bursts that pop above a seat for combos of 3, 4 and 5.
/// </summary>
internal sealed class PropsArt : IArtSet
{
    private static readonly Color Halo = new(255, 236, 150, 150);
    private static readonly Color HaloEdge = new(255, 236, 150, 0);
    private static readonly Color Slot = new(70, 40, 24, 255);
    private static readonly Color SlotInner = new(92, 56, 34, 255);
    private static readonly Color Shine = new(255, 255, 255, 150);

    /// <summary>Step colours, light and dark, from the first step to the fifth.</summary>
    private static readonly (Color Light, Color Dark)[] StepColors =
    [
        (new Color(255, 240, 150, 255), new Color(240, 200, 60, 255)),
        (new Color(255, 222, 110, 255), new Color(246, 170, 40, 255)),
        (new Color(255, 196, 90, 255), new Color(240, 130, 30, 255)),
        (new Color(255, 160, 80, 255), new Color(226, 86, 34, 255)),
        (new Color(255, 120, 90, 255), new Color(200, 40, 40, 255)),
    ];

    public void Register(ArtRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Add("prop.coin", DrawCoin);
        registry.Add("prop.heart", DrawHeart);
        registry.Add("prop.dish.glow", DrawDishGlow);
        registry.Add("combo.bar.frame", DrawBarFrame);
        registry.Add("combo.step.off", DrawStepOff);
        for (var i = 0; i < StepColors.Length; i++)
        {
            var colors = StepColors[i];
            var hot = i >= 3;
            registry.Add("combo.step." + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), (in DrawCommand c, ScreenRect r, float time) => Step(c.Tint, r, colors.Light, colors.Dark, hot, time));
        }

        registry.Add("combo.countdown.back", DrawCountdownBack);
        registry.Add("combo.countdown", DrawCountdownFull);
        registry.Add("combo.effect.3", (in DrawCommand c, ScreenRect r, float time) => Burst(c.Tint, r, 10, Palette.GoldLight, Palette.Gold, time));
        registry.Add("combo.effect.4", (in DrawCommand c, ScreenRect r, float time) => Burst(c.Tint, r, 12, Palette.Gold, Palette.Orange, time));
        registry.Add("combo.effect.5", (in DrawCommand c, ScreenRect r, float time) => Burst(c.Tint, r, 14, Palette.Orange, Palette.Tomato, time));
    }

    private static float Outline(ScreenRect r) => Math.Max(1.2f, r.MinSide * 0.06f);

    /// <summary>A gold coin with a soft halo and a twinkle, so it reads as money on the move.</summary>
    private static void DrawCoin(in DrawCommand cmd, ScreenRect rect, float time)
    {
        var t = cmd.Tint;
        var r = rect.Square();
        var c = r.Center;
        var radius = r.Width * 0.4f;
        var o = Outline(r);
        Paint.RadialEllipse(c, r.Width * 0.5f, r.Width * 0.5f, Paint.Mul(Halo, t), Paint.Mul(HaloEdge, t));
        Paint.Ellipse(c, radius, radius, Paint.Mul(Palette.Ink, t));
        Paint.GradientEllipse(c, radius - o, radius - o, Paint.Mul(Palette.GoldLight, t), Paint.Mul(Palette.GoldDark, t));
        Paint.GradientEllipse(c, radius * 0.66f, radius * 0.66f, Paint.Mul(Palette.GoldDark, t), Paint.Mul(Palette.Gold, t));
        Paint.GradientEllipse(c, radius * 0.58f, radius * 0.58f, Paint.Mul(Palette.GoldLight, t), Paint.Mul(Palette.Gold, t));
        Paint.Star(c, radius * 0.34f, radius * 0.16f, 5, 0f, Paint.Mul(Palette.GoldDark, t), Paint.Mul(Palette.GoldDark, t));
        Paint.Arc(c, radius * 0.78f, 200f, 250f, Math.Max(1f, o * 0.8f), Paint.Mul(Shine, t));
        Twinkle(r.At(0.78f, 0.22f), r.Width * 0.14f, t, time);
    }

    /// <summary>A red heart with a pink glow and a glint.</summary>
    private static void DrawHeart(in DrawCommand cmd, ScreenRect rect, float time)
    {
        var t = cmd.Tint;
        var r = rect.Square();
        var o = Outline(r);
        Paint.RadialEllipse(r.Center, r.Width * 0.55f, r.Width * 0.55f, Paint.Mul(new Color(255, 170, 180, 140), t), Paint.Mul(new Color(255, 170, 180, 0), t));
        var inner = r.Inset(r.Width * 0.12f);
        Heart(inner, o, Palette.Ink, Palette.Ink, t);
        Heart(inner, 0f, Palette.Heart, Palette.HeartDark, t);
        Paint.Ellipse(inner.At(0.32f, 0.3f), inner.Width * 0.1f, inner.Width * 0.065f, Paint.Mul(new Color(255, 255, 255, 210), t));
        Twinkle(r.At(0.82f, 0.18f), r.Width * 0.12f, t, time + 0.4f);
    }

    /// <summary>The warm glow behind a served dish in flight, with two sparkles.</summary>
    private static void DrawDishGlow(in DrawCommand cmd, ScreenRect rect, float time)
    {
        var t = cmd.Tint;
        var r = rect.Square();
        Paint.RadialEllipse(r.Center, r.Width * 0.5f, r.Width * 0.42f, Paint.Mul(new Color(255, 244, 196, 200), t), Paint.Mul(new Color(255, 244, 196, 0), t));
        Twinkle(r.At(0.16f, 0.24f), r.Width * 0.1f, t, time);
        Twinkle(r.At(0.86f, 0.7f), r.Width * 0.08f, t, time + 0.5f);
    }

    /// <summary>A wooden board with a dark track for the steps.</summary>
    private static void DrawBarFrame(in DrawCommand cmd, ScreenRect r, float time)
    {
        var t = cmd.Tint;
        var o = UiArt.OutlineWidth(r);
        var radius = r.Height * 0.36f;
        Paint.SoftShadow(r, radius, r.Height * 0.06f, Paint.Mul(Palette.Shadow, t));
        Paint.Box(r, radius, Paint.Mul(Palette.Ink, t));
        Paint.GradientBox(r.Inset(o), radius - o, Paint.Mul(Palette.WoodLight, t), Paint.Mul(Palette.WoodDark, t));
        var track = r.Part(0.245f, 0.15f, 0.69f, 0.7f);
        Paint.GradientBox(track, track.Height * 0.3f, Paint.Mul(Palette.WoodDeep, t), Paint.Mul(Palette.WoodDark, t));
        Paint.GradientBox(r.Inset(o).Part(0.03f, 0.05f, 0.94f, 0.28f), radius * 0.5f, Paint.Mul(new Color(255, 255, 255, 50), t), Paint.Mul(new Color(255, 255, 255, 0), t));
    }

    private static void DrawStepOff(in DrawCommand cmd, ScreenRect r, float time)
    {
        var t = cmd.Tint;
        var o = Outline(r);
        var pill = r.Inset(r.Width * 0.06f);
        Paint.Box(pill, pill.Width * 0.3f, Paint.Mul(Slot, t));
        Paint.Box(pill.Inset(o), (pill.Width * 0.3f) - o, Paint.Mul(SlotInner, t));
    }

    /// <summary>A lit step: a glossy pill; the two hottest steps flicker with a little flame on top.</summary>
    private static void Step(EColor t, ScreenRect r, Color light, Color dark, bool hot, float time)
    {
        var o = Outline(r);
        var pill = r.Inset(r.Width * 0.06f);
        Paint.RadialEllipse(pill.Center, pill.Width * 0.8f, pill.Height * 0.7f, Paint.Mul(Paint.Fade(light, 0.5f), t), Paint.Mul(Paint.Fade(light, 0f), t));
        Paint.Box(pill, pill.Width * 0.3f, Paint.Mul(Palette.Ink, t));
        Paint.GradientBox(pill.Inset(o), (pill.Width * 0.3f) - o, Paint.Mul(light, t), Paint.Mul(dark, t));
        Paint.GradientBox(pill.Inset(o * 2f).Part(0.05f, 0f, 0.9f, 0.35f), pill.Width * 0.2f, Paint.Mul(Shine, t), Paint.Mul(new Color(255, 255, 255, 0), t));
        if (hot)
        {
            var flicker = 1f + (0.15f * MathF.Sin(time * 14f));
            var tip = pill.At(0.5f, 0.38f);
            Paint.Triangle(tip + new Vector2(-pill.Width * 0.22f, pill.Height * 0.18f), tip + new Vector2(0f, -pill.Height * 0.24f * flicker), tip + new Vector2(pill.Width * 0.22f, pill.Height * 0.18f), Paint.Mul(new Color(255, 250, 210, 220), t));
        }
    }

    /// <summary>A dark dial; the countdown's radial fill is drawn over it in the countdown's tint.</summary>
    private static void DrawCountdownBack(in DrawCommand cmd, ScreenRect rect, float time)
    {
        var t = cmd.Tint;
        var r = rect.Square();
        var c = r.Center;
        var radius = r.Width / 2f;
        var o = Outline(r);
        Paint.Ellipse(c + new Vector2(0f, o * 0.6f), radius, radius, Paint.Mul(Palette.Shadow, t));
        Paint.Ellipse(c, radius, radius, Paint.Mul(Palette.Ink, t));
        Paint.Ellipse(c, radius - o, radius - o, Paint.Mul(Palette.WoodDeep, t));
    }

    /// <summary>The countdown when full: the whole dial in its tint, as the radial fill draws it at any other amount.</summary>
    private static void DrawCountdownFull(in DrawCommand cmd, ScreenRect rect, float time)
    {
        var r = rect.Square();
        Paint.Pie(r.Center, r.Width / 2f, 1f, Paint.FromEngine(cmd.Tint));
    }

    /// <summary>A spiky burst with an outline and a bright core; the text of the effect sits on it.</summary>
    private static void Burst(EColor t, ScreenRect r, int points, Color light, Color dark, float time)
    {
        var c = r.Center;
        var outer = r.MinSide * 0.5f;
        var spin = time * 20f;
        var o = Outline(r) * 0.8f;
        Paint.RadialEllipse(c, r.Width * 0.55f, r.Height * 0.6f, Paint.Mul(Paint.Fade(light, 0.45f), t), Paint.Mul(Paint.Fade(light, 0f), t));
        Paint.Star(c + new Vector2(0f, o), outer, outer * 0.72f, points, spin, Paint.Mul(Palette.Shadow, t), Paint.Mul(Palette.Shadow, t));
        Paint.Star(c, outer, outer * 0.72f, points, spin, Paint.Mul(Palette.Ink, t), Paint.Mul(Palette.Ink, t));
        Paint.Star(c, outer - (o * 1.6f), (outer * 0.72f) - (o * 1.2f), points, spin, Paint.Mul(light, t), Paint.Mul(dark, t));
        Paint.GradientEllipse(c, outer * 0.55f, outer * 0.42f, Paint.Mul(Paint.Shade(dark, 0.85f), t), Paint.Mul(Paint.Shade(dark, 0.7f), t));
        Twinkle(r.At(0.14f, 0.2f), outer * 0.22f, t, time);
        Twinkle(r.At(0.88f, 0.78f), outer * 0.18f, t, time + 0.3f);
    }

    /// <summary>A four-point sparkle that breathes with time.</summary>
    private static void Twinkle(Vector2 at, float size, EColor t, float time)
    {
        var s = size * (0.6f + (0.4f * MathF.Abs(MathF.Sin(time * 5f))));
        Paint.Star(at, s, s * 0.25f, 4, 0f, Paint.Mul(Palette.White, t), Paint.Mul(new Color(255, 244, 200, 255), t));
    }

    /// <summary>A heart from two lobes and a point; <paramref name="grow"/> pixels larger for outlines.</summary>
    private static void Heart(ScreenRect r, float grow, Color top, Color bottom, EColor tint)
    {
        var lobe = (r.Width * 0.25f) + grow;
        var left = r.At(0.29f, 0.36f);
        var right = r.At(0.71f, 0.36f);
        var topColor = Paint.Mul(top, tint);
        var bottomColor = Paint.Mul(bottom, tint);
        Paint.GradientEllipse(left, lobe, lobe, topColor, Paint.Lerp(topColor, bottomColor, 0.4f));
        Paint.GradientEllipse(right, lobe, lobe, topColor, Paint.Lerp(topColor, bottomColor, 0.4f));
        var tip = r.At(0.5f, 0.9f) + new Vector2(0f, grow * 1.3f);
        var l = new Vector2(left.X - lobe + (lobe * 0.04f), left.Y + (lobe * 0.25f));
        var rr = new Vector2(right.X + lobe - (lobe * 0.04f), right.Y + (lobe * 0.25f));
        var mid = Paint.Lerp(topColor, bottomColor, 0.5f);
        Paint.Quad(l, new Vector2(r.CenterX, left.Y), rr, tip, mid, Paint.Lerp(topColor, bottomColor, 0.3f), mid, bottomColor);
    }
}
