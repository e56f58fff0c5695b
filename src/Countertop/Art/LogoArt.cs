/*
 * Paints the title sign that Register files under "ui.logo". DrawLogo lays the board down from
 * back to front, then puts the letters, the hat and the twinkles over it. Sizes and positions
 * follow from the given rectangle and motion from the time argument, so the class holds no
 * animation state between frames. Each colour is multiplied by the command's tint, and a new part
 * has to do the same or it will not tint with the sign. Letters and ChefHat work inside a pushed
 * Rlgl matrix that they must pop again.
 */
using System.Numerics;
using Countertop.Desktop.Text;
using Countertop.Engine.Rendering;
using Raylib_cs;
using Color = Raylib_cs.Color;
using EColor = Countertop.Engine.Rendering.Color;

namespace Countertop.Desktop.Art;

/// <summary>
/// The game's name as a diner sign: a red board with a cream rim, chunky outlined letters that bob gently,
/// a chef's hat on the corner and a couple of twinkles.
/// </summary>
internal sealed class LogoArt(GlyphPainter glyphs) : IArtSet
{
    public const string Title = "Countertop";

    public void Register(ArtRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Add("ui.logo", DrawLogo);
    }

    private void DrawLogo(in DrawCommand cmd, ScreenRect r, float time)
    {
        var t = cmd.Tint;
        var o = UiArt.OutlineWidth(r) * 1.3f;
        var board = r.Part(0.03f, 0.26f, 0.94f, 0.6f);
        var radius = board.Height * 0.42f;
        Paint.SoftShadow(board, radius, board.Height * 0.07f, Paint.Mul(Palette.Shadow, t));
        Paint.Box(board, radius, Paint.Mul(Palette.Ink, t));
        // Each inner layer reduces its corner radius by the same amount as its inset, which keeps
        // the corners concentric. The red face sits at 2.8 + 0.8 = 3.6 outlines in, hence the 3.6
        // below.
        Paint.GradientBox(board.Inset(o), radius - o, Paint.Mul(Palette.Paper, t), Paint.Mul(Palette.CreamShade, t));
        var red = board.Inset(o * 2.8f);
        Paint.Box(red, radius - (o * 2.8f), Paint.Mul(Palette.Ink, t));
        Paint.GradientBox(red.Inset(o * 0.8f), radius - (o * 3.6f), Paint.Mul(new Color(246, 110, 78, 255), t), Paint.Mul(Palette.TomatoDark, t));
        var gloss = red.Inset(o * 2f).Part(0f, 0f, 1f, 0.4f);
        Paint.GradientBox(gloss, gloss.Height * 0.5f, Paint.Mul(new Color(255, 255, 255, 70), t), Paint.Mul(new Color(255, 255, 255, 0), t));

        Letters(red, t, time);
        ChefHat(new Vector2(board.X + (board.Width * 0.06f), board.Y + (board.Height * 0.02f)), board.Height * 0.55f, o, t);
        Twinkle(r.At(0.93f, 0.2f), r.Height * 0.09f, time, t);
        Twinkle(r.At(0.86f, 0.93f), r.Height * 0.06f, time + 1.7f, t);
        Twinkle(r.At(0.1f, 0.92f), r.Height * 0.05f, time + 0.8f, t);
    }

    private void Letters(ScreenRect area, EColor t, float time)
    {
        var size = area.Height * 0.78f;
        var width = glyphs.Measure(Title, size);
        var fit = area.Width * 0.86f;
        // An overlong title is scaled down instead of clipped. With a width of 200 and room for
        // 160, the size shrinks to 0.8 of itself. The width is then set without measuring again,
        // which relies on advances scaling with size.
        if (width > fit)
        {
            size *= fit / width;
            width = fit;
        }

        var outline = size * 0.085f;
        var x = area.CenterX - (width / 2f);
        var fill = Paint.Mul(new Color(255, 228, 120, 255), t);
        var ink = Paint.Mul(Palette.Ink, t);
        var shadow = Paint.Mul(new Color(90, 30, 15, 150), t);
        for (var i = 0; i < Title.Length; i++)
        {
            // Takes each UTF-16 unit as a whole code point, which holds for this title but would
            // split a character stored as a surrogate pair.
            int cp = Title[i];
            var advance = glyphs.Advance(cp, size);
            // The 0.7 step per letter delays each one a little, so the bob runs along the word as
            // a wave. The tilt depends on the index alone and stays fixed within 4 degrees either
            // way.
            var bob = MathF.Sin((time * 2.2f) + (i * 0.7f)) * size * 0.035f;
            var tilt = MathF.Sin((i * 1.9f) + 0.5f) * 4f;
            var center = new Vector2(x + (advance / 2f), area.CenterY + bob);
            Rlgl.PushMatrix();
            // Translating before rotating makes the letter turn about its own centre, so the
            // positions below are relative to that centre.
            Rlgl.Translatef(center.X, center.Y, 0f);
            Rlgl.Rotatef(tilt, 0f, 0f, 1f);
            var at = new Vector2(-advance / 2f, -size * 0.55f);
            glyphs.DrawOutlined(cp, at + new Vector2(0f, size * 0.08f), size, shadow, shadow, outline);
            glyphs.DrawOutlined(cp, at, size, fill, ink, outline);
            Rlgl.PopMatrix();
            x += advance;
        }
    }

    private static void ChefHat(Vector2 center, float size, float o, EColor t)
    {
        Rlgl.PushMatrix();
        Rlgl.Translatef(center.X, center.Y, 0f);
        Rlgl.Rotatef(-18f, 0f, 0f, 1f);
        var ink = Paint.Mul(Palette.Ink, t);
        var white = Paint.Mul(Palette.Paper, t);
        var shade = Paint.Mul(new Color(232, 222, 210, 255), t);
        var puff = size * 0.3f;
        ReadOnlySpan<Vector2> puffs = [new(-size * 0.28f, -size * 0.22f), new(size * 0.28f, -size * 0.22f), new(0f, -size * 0.4f)];
        // The ink under the puffs and the band goes down before any fill, so the parts merge into
        // one silhouette without outlines crossing inside the hat.
        foreach (var p in puffs)
        {
            Paint.Ellipse(p, puff + o, puff + o, ink);
        }

        var band = new ScreenRect(-size * 0.42f, -size * 0.12f, size * 0.84f, size * 0.42f, 1f);
        Paint.Box(band.Inset(-o), size * 0.08f + o, ink);
        foreach (var p in puffs)
        {
            Paint.GradientEllipse(p, puff, puff, white, shade);
        }

        Paint.GradientBox(band, size * 0.08f, white, shade);
        Paint.Line(new Vector2(-size * 0.12f, -size * 0.05f), new Vector2(-size * 0.16f, size * 0.22f), Math.Max(1f, o * 0.6f), Paint.Mul(new Color(200, 186, 170, 255), t));
        Paint.Line(new Vector2(size * 0.12f, -size * 0.05f), new Vector2(size * 0.16f, size * 0.22f), Math.Max(1f, o * 0.6f), Paint.Mul(new Color(200, 186, 170, 255), t));
        Rlgl.PopMatrix();
    }

    private static void Twinkle(Vector2 center, float size, float time, EColor t)
    {
        // Swings between 0.5 and 1, so a twinkle shrinks to half size but never vanishes. Callers
        // shift the time to keep the three out of step.
        var pulse = 0.75f + (0.25f * MathF.Sin(time * 3f));
        var s = size * pulse;
        Paint.RadialEllipse(center, s * 1.2f, s * 1.2f, Paint.Mul(new Color(255, 250, 210, 120), t), Paint.Mul(new Color(255, 250, 210, 0), t));
        Paint.Star(center, s, s * 0.22f, 4, time * 20f, Paint.Mul(Palette.Paper, t), Paint.Mul(Palette.GoldLight, t));
    }
}
