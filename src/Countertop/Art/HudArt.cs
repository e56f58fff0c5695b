using System.Numerics;
using Countertop.Engine.Rendering;
using Color = Raylib_cs.Color;
using EColor = Countertop.Engine.Rendering.Color;

namespace Countertop.Desktop.Art;

/// <summary>
/// The level HUD's helpers: the idle hint's pointing glove, which taps the spot at the centre of its drawing
/// and sends a ripple out from it; the cream tip bubble whose tail points up at the icon it explains; and the
/// developer's purple complete-level button.
/// </summary>
internal sealed class HudArt : IArtSet
{
    private static readonly Color Glove = new(255, 255, 255, 255);
    private static readonly Color GloveShade = new(226, 232, 242, 255);
    private static readonly Color Cuff = new(104, 186, 238, 255);
    private static readonly Color CuffDark = new(46, 124, 196, 255);
    private static readonly Color Grape = new(176, 112, 226, 255);
    private static readonly Color GrapeLight = new(214, 170, 250, 255);
    private static readonly Color GrapeDark = new(118, 62, 170, 255);

    // The finger points up and to the left; the hand lies below and to the right of the fingertip.
    private static readonly Vector2 Along = Vector2.Normalize(new Vector2(0.5f, 1f));
    private static readonly Vector2 Across = new(-Along.Y, Along.X);

    public void Register(ArtRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Add("hud.hand", DrawHand);
        registry.Add("hud.tip.bubble", DrawBubble);
        registry.Add("hud.button.cheat", (in DrawCommand c, ScreenRect r, float _) => UiArt.Button(r, c.Tint, GrapeLight, Grape, GrapeDark));
    }

    /// <summary>
    /// "click" presses once per cycle, "click_2" twice (the double tap that clears a burned machine). Each
    /// press pushes the glove in a little and a ring spreads from the fingertip.
    /// </summary>
    private static void DrawHand(in DrawCommand cmd, ScreenRect rect, float time)
    {
        var t = cmd.Tint;
        var r = rect.Square();
        var s = r.Width;
        var at = cmd.AnimationTime;
        var twice = cmd.Animation == "click_2";
        var press = twice ? Math.Max(Bump(at, 0.3f, 0.14f), Bump(at, 0.62f, 0.14f)) : Bump(at, 0.32f, 0.2f);
        var ring = twice ? Math.Max(Ripple(at, 0.3f, 0.4f), Ripple(at, 0.62f, 0.4f)) : Ripple(at, 0.32f, 0.5f);
        var tip = r.Center;

        if (ring is > 0f and < 1f)
        {
            var alpha = 1f - ring;
            var radius = s * (0.06f + (0.22f * ring));
            Paint.Arc(tip, radius, 0f, 360f, Math.Max(2f, s * 0.035f), Paint.Mul(Paint.Fade(Palette.White, alpha), t));
            Paint.Arc(tip, radius, 0f, 360f, Math.Max(1f, s * 0.015f), Paint.Mul(Paint.Fade(Palette.Orange, alpha), t));
        }

        // Lifted between presses, touching the spot at the bottom of a press.
        var lift = s * 0.1f * (1f - press);
        var f = new HandFrame(tip + (Along * ((s * 0.02f) + lift)), s);

        var o = Math.Max(1.5f, s * 0.035f);
        var ink = Paint.Mul(Palette.Ink, t);
        var shadowOffset = new Vector2(s * 0.03f, s * 0.04f);
        var shadow = Paint.Mul(Palette.Shadow, t);
        Silhouette(f, 0f, shadowOffset, shadow);
        Silhouette(f, o * 2f, Vector2.Zero, ink);

        // The glove: finger, palm, curled fingers, thumb; then the cuff.
        var glove = Paint.Mul(Glove, t);
        var shade = Paint.Mul(GloveShade, t);
        Paint.Line(f.P(0.02f, 0f), f.P(0.36f, 0f), s * 0.11f, glove);
        Paint.Line(f.P(0.44f, 0.02f), f.P(0.54f, 0.02f), s * 0.3f, glove);
        for (var i = 0; i < 3; i++)
        {
            var u = 0.36f + (i * 0.075f);
            Paint.Line(f.P(u, 0.1f), f.P(u + 0.02f, 0.17f), s * 0.085f, i % 2 == 0 ? glove : shade);
        }

        Paint.Line(f.P(0.47f, -0.15f), f.P(0.34f, -0.2f), s * 0.09f, glove);
        Paint.Line(f.P(0.5f, 0.06f), f.P(0.58f, 0.06f), s * 0.16f, shade);
        Paint.Line(f.P(0.66f, -0.1f), f.P(0.66f, 0.14f), s * 0.12f, Paint.Mul(Cuff, t));
        Paint.Line(f.P(0.7f, -0.1f), f.P(0.7f, 0.14f), s * 0.05f, Paint.Mul(CuffDark, t));

        // A nail line and a shine make it read as a finger at a glance.
        Paint.Line(f.P(0.07f, -0.02f), f.P(0.12f, -0.02f), Math.Max(1f, s * 0.02f), shade);
        Paint.Line(f.P(0.18f, 0.03f), f.P(0.3f, 0.03f), Math.Max(1f, s * 0.018f), Paint.Mul(new Color(255, 255, 255, 200), t));
    }

    /// <summary>The glove's outline (or its shadow): each part drawn wider by <paramref name="grow"/> pixels.</summary>
    private static void Silhouette(HandFrame f, float grow, Vector2 offset, Color color)
    {
        var s = f.Size;
        Paint.Line(f.P(0.02f, 0f) + offset, f.P(0.36f, 0f) + offset, (s * 0.11f) + grow, color);
        Paint.Line(f.P(0.44f, 0.02f) + offset, f.P(0.54f, 0.02f) + offset, (s * 0.3f) + grow, color);
        for (var i = 0; i < 3; i++)
        {
            var u = 0.36f + (i * 0.075f);
            Paint.Line(f.P(u, 0.1f) + offset, f.P(u + 0.02f, 0.17f) + offset, (s * 0.085f) + grow, color);
        }

        Paint.Line(f.P(0.47f, -0.15f) + offset, f.P(0.34f, -0.2f) + offset, (s * 0.09f) + grow, color);
        Paint.Line(f.P(0.66f, -0.1f) + offset, f.P(0.66f, 0.14f) + offset, (s * 0.12f) + grow, color);
    }

    /// <summary>0 away from <paramref name="centre"/>, rising smoothly to 1 at it; <paramref name="half"/> is the half width.</summary>
    private static float Bump(float at, float centre, float half)
    {
        var d = Math.Abs(at - centre) / half;
        return d >= 1f ? 0f : 0.5f + (0.5f * MathF.Cos(d * MathF.PI));
    }

    /// <summary>How far a ring started at <paramref name="start"/> has spread (0 to 1 over <paramref name="length"/>), or 0 before it.</summary>
    private static float Ripple(float at, float start, float length) => at < start ? 0f : Math.Min(1f, (at - start) / length);

    /// <summary>A cream card with an ink outline and a tail on its top edge, 15 % from the left.</summary>
    private static void DrawBubble(in DrawCommand cmd, ScreenRect r, float time)
    {
        var t = cmd.Tint;
        var o = UiArt.OutlineWidth(r);
        var tailHeight = r.Height * 0.14f;
        var body = new ScreenRect(r.X, r.Y + tailHeight, r.Width, r.Height - tailHeight, r.Scale);
        var radius = Math.Min(body.Height * 0.22f, r.Scale * 0.3f);
        var tailX = r.X + (r.Width * 0.15f);
        var tailHalf = r.Height * 0.09f;

        Paint.SoftShadow(body, radius, Math.Max(2f, r.Scale * 0.06f), Paint.Mul(Palette.Shadow, t));
        Paint.Box(body, radius, Paint.Mul(Palette.Ink, t));
        Paint.Triangle(new Vector2(tailX, r.Y), new Vector2(tailX - tailHalf - o, body.Y + o), new Vector2(tailX + tailHalf + o, body.Y + o), Paint.Mul(Palette.Ink, t));
        Paint.GradientBox(body.Inset(o), radius - o, Paint.Mul(Palette.Paper, t), Paint.Mul(Palette.Cream, t));
        Paint.Triangle(new Vector2(tailX, r.Y + (o * 2f)), new Vector2(tailX - tailHalf, body.Y + (o * 1.5f)), new Vector2(tailX + tailHalf, body.Y + (o * 1.5f)), Paint.Mul(Palette.Paper, t));
        Paint.GradientBox(body.Inset(o * 2f).Part(0f, 0f, 1f, 0.3f), radius * 0.6f, Paint.Mul(new Color(255, 255, 255, 90), t), Paint.Mul(new Color(255, 255, 255, 0), t));
    }

    /// <summary>Points of the glove in its own frame: u along the finger from the tip, v across it, both in sizes of the drawing.</summary>
    private readonly record struct HandFrame(Vector2 Tip, float Size)
    {
        public Vector2 P(float u, float v) => Tip + (Along * (u * Size)) + (Across * (v * Size));
    }
}
