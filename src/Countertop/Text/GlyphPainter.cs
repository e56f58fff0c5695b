using System.Numerics;
using Countertop.Desktop.Art;
using Raylib_cs;

namespace Countertop.Desktop.Text;

/// <summary>
/// Draws single letters with the game font: plain, outlined (the cartoon look of light text) and measured.
/// Works letter by letter from strings already in memory, so drawing text allocates nothing.
/// </summary>
internal sealed class GlyphPainter(FontLibrary fonts)
{
    private static readonly Vector2[] OutlineDirections =
    [
        new(1f, 0f), new(-1f, 0f), new(0f, 1f), new(0f, -1f),
        new(0.707f, 0.707f), new(-0.707f, 0.707f), new(0.707f, -0.707f), new(-0.707f, -0.707f),
    ];

    public FontLibrary Fonts { get; } = fonts;

    public float Advance(int codepoint, float size) => Fonts.Advance(codepoint, size);

    /// <summary>Draws a letter with its line box's top-left corner at <paramref name="position"/>.</summary>
    public void Draw(int codepoint, Vector2 position, float size, Color color)
    {
        if (codepoint is ' ' or '\t' or '\n' or '\r' || color.A == 0)
        {
            return;
        }

        Raylib.DrawTextCodepoint(Fonts.FontFor(codepoint), Fonts.Drawable(codepoint), position, size, color);
    }

    /// <summary>A letter ringed by <paramref name="outline"/> pixels of <paramref name="outlineColor"/>.</summary>
    public void DrawOutlined(int codepoint, Vector2 position, float size, Color color, Color outlineColor, float outline)
    {
        if (outline > 0.4f && outlineColor.A > 0)
        {
            foreach (var d in OutlineDirections)
            {
                Draw(codepoint, position + (d * outline), size, outlineColor);
            }
        }

        Draw(codepoint, position, size, color);
    }

    /// <summary>The width of plain text (no tags) at <paramref name="size"/> pixels.</summary>
    public float Measure(string text, float size)
    {
        var width = 0f;
        for (var i = 0; i < text.Length; i++)
        {
            width += Advance(CodepointAt(text, ref i), size);
        }

        return width;
    }

    /// <summary>
    /// Draws plain text centred on <paramref name="center"/>, with an outline and a drop shadow below.
    /// Used by art that writes words (the logo, badges).
    /// </summary>
    public void DrawCentered(string text, Vector2 center, float size, Color color, Color outlineColor, float outline, float shadow)
    {
        var x = center.X - (Measure(text, size) / 2f);
        var y = center.Y - (size / 2f);
        for (var i = 0; i < text.Length; i++)
        {
            var cp = CodepointAt(text, ref i);
            var p = new Vector2(x, y);
            if (shadow > 0f)
            {
                DrawOutlined(cp, p + new Vector2(0f, shadow), size, Paint.Fade(outlineColor, 0.45f), Paint.Fade(outlineColor, 0.45f), outline);
            }

            DrawOutlined(cp, p, size, color, outlineColor, outline);
            x += Advance(cp, size);
        }
    }

    /// <summary>The codepoint at <paramref name="i"/>, stepping over the second half of a surrogate pair.</summary>
    public static int CodepointAt(string text, ref int i)
    {
        var c = text[i];
        if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
        {
            i++;
            return char.ConvertToUtf32(c, text[i]);
        }

        return c;
    }
}
