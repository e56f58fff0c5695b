using System.Numerics;
using Countertop.Desktop.Art;
using Countertop.Desktop.Text;
using Countertop.Engine.Rendering;
using Color = Raylib_cs.Color;

namespace Countertop.Desktop;

/// <summary>
/// Draws label commands: rich text runs, wrapped to the label's width at spaces (or mid-word when a word is
/// wider than the label), lines aligned left, centre or right and centred vertically. Light text gets a dark
/// outline and a soft shadow so it reads on any background. All buffers are kept between frames.
/// </summary>
internal sealed class RichTextDrawer(GlyphPainter glyphs)
{
    private const float LineSpacing = 1.08f;
    private const float Ascent = 0.78f;
    private const float MinFit = 0.6f;

    private readonly List<RichTextRun> runs = [];
    private PlacedGlyph[] placed = new PlacedGlyph[256];
    private LineInfo[] lines = new LineInfo[16];

    public void Draw(in DrawCommand command, ScreenRect rect)
    {
        var count = Place(command, rect, out _);
        for (var i = 0; i < count; i++)
        {
            ref var g = ref placed[i];
            ref var line = ref lines[g.Line];
            var y = line.Top + ((line.MaxSize - g.Size) * Ascent);
            DrawGlyph(g, new Vector2(line.Left + g.X, y));
        }
    }

    /// <summary>
    /// The box the label's letters cover, outline and shadow included, in window pixels; empty when nothing
    /// would be drawn.
    /// </summary>
    public ScreenRect Bounds(in DrawCommand command, ScreenRect rect)
    {
        var count = Place(command, rect, out var lineCount);
        if (count == 0)
        {
            return rect with { Width = 0f, Height = 0f };
        }

        float left = float.MaxValue, top = float.MaxValue, right = float.MinValue, bottom = float.MinValue, margin = 0f;
        for (var l = 0; l < lineCount; l++)
        {
            ref var line = ref lines[l];
            left = Math.Min(left, line.Left);
            right = Math.Max(right, line.Left + line.Width);
            top = Math.Min(top, line.Top);
            bottom = Math.Max(bottom, line.Top + line.Height);
            margin = Math.Max(margin, line.MaxSize);
        }

        // Outline and shadow reach a little past the letters; italic-free glyphs stay inside their line box.
        margin = (margin * 0.25f) + 2f;
        return new ScreenRect(left - margin, top - margin, right - left + (2f * margin), bottom - top + (2f * margin), rect.Scale);
    }

    /// <summary>Lays the label out in <paramref name="rect"/>: lines placed, letters on them; returns the letter count.</summary>
    private int Place(in DrawCommand command, ScreenRect rect, out int lineCount)
    {
        lineCount = 0;
        var text = command.Text;
        if (string.IsNullOrEmpty(text) || command.Tint.A == 0)
        {
            return 0;
        }

        var basePx = command.FontSize * rect.Scale;
        if (basePx < 1f)
        {
            return 0;
        }

        RichText.Parse(text, runs);

        // A word that would have to be split (a long translation on a small button) shrinks the text instead,
        // down to a floor where splitting reads better than tiny letters.
        var fit = 1f;
        int count;
        while (true)
        {
            count = Layout(text, basePx, rect.Scale, fit, Paint.FromEngine(command.Tint), rect.Width, out lineCount, out var splitWord);
            if (!splitWord || fit < MinFit)
            {
                break;
            }

            fit *= 0.9f;
        }

        var totalHeight = 0f;
        for (var l = 0; l < lineCount; l++)
        {
            totalHeight += lines[l].Height;
        }

        var top = rect.CenterY - (totalHeight / 2f);
        for (var l = 0; l < lineCount; l++)
        {
            ref var line = ref lines[l];
            line.Top = top;
            line.Left = command.Align switch
            {
                TextAlign.Left => rect.X,
                TextAlign.Right => rect.Right - line.Width,
                _ => rect.CenterX - (line.Width / 2f),
            };
            top += line.Height;
        }

        return count;
    }

    private void DrawGlyph(in PlacedGlyph g, Vector2 position)
    {
        var light = Luma(g.Color) > 0.62f;
        var outline = light ? Math.Max(1f, g.Size * 0.075f) : 0f;
        var ink = Paint.Fade(Palette.Ink, g.Color.A / 255f);
        if (light)
        {
            glyphs.DrawOutlined(g.Codepoint, position + new Vector2(0f, g.Size * 0.07f), g.Size, Paint.Fade(ink, 0.5f), Paint.Fade(ink, 0.5f), outline);
            glyphs.DrawOutlined(g.Codepoint, position, g.Size, g.Color, ink, outline);
        }
        else
        {
            glyphs.Draw(g.Codepoint, position, g.Size, g.Color);
        }

        if (g.Bold)
        {
            // The base font is already bold; <b> thickens it a little more.
            glyphs.Draw(g.Codepoint, position + new Vector2(g.Size * 0.035f, 0f), g.Size, g.Color);
        }
    }

    /// <summary>Places every letter on its line; returns how many letters were placed.</summary>
    private int Layout(string text, float basePx, float pixelsPerUnit, float fit, Color baseColor, float maxWidth, out int lineCount, out bool splitWord)
    {
        splitWord = false;
        basePx *= fit;
        var count = 0;
        var line = 0;
        var x = 0f;
        var lineStart = 0;
        var breakAt = -1;
        StartLine(0);
        foreach (var run in runs)
        {
            var size = (run.SizePx > 0f ? UiUnits.ToWorld(run.SizePx) * pixelsPerUnit * fit : basePx) * run.SizeScale;
            var color = run.HasColor ? Paint.Fade(Paint.FromEngine(run.Color), baseColor.A / 255f) : baseColor;
            var end = run.Start + run.Length;
            for (var i = run.Start; i < end; i++)
            {
                var cp = GlyphPainter.CodepointAt(text, ref i);
                if (cp == '\r')
                {
                    continue;
                }

                if (cp == '\n')
                {
                    FinishLine(line, lineStart, count, size);
                    line++;
                    StartLine(line);
                    lineStart = count;
                    breakAt = -1;
                    x = 0f;
                    continue;
                }

                var advance = glyphs.Advance(cp, size) + (run.Bold ? size * 0.035f : 0f);
                if (x + advance > maxWidth + 0.5f && count > lineStart && cp != ' ')
                {
                    // Wrap: move the letters after the last space to a new line, or break the word itself.
                    var moveFrom = breakAt >= lineStart ? breakAt + 1 : count;

                    // Scripts written without spaces (Chinese, Japanese) wrap between any two letters.
                    splitWord |= moveFrom == count && !WrapsAnywhere(cp);
                    FinishLine(line, lineStart, moveFrom, size);
                    line++;
                    StartLine(line);
                    var shift = moveFrom < count ? placed[moveFrom].X : 0f;
                    for (var k = moveFrom; k < count; k++)
                    {
                        placed[k].X -= shift;
                        placed[k].Line = line;
                    }

                    x -= shift;
                    if (moveFrom == count)
                    {
                        x = 0f;
                    }

                    lineStart = moveFrom;
                    breakAt = -1;
                }

                if (cp == ' ')
                {
                    breakAt = count;
                }

                EnsureGlyphs(count + 1);
                placed[count++] = new PlacedGlyph(cp, x, size, color, run.Bold, line, advance);
                x += advance;
            }
        }

        FinishLine(line, lineStart, count, basePx);
        lineCount = line + 1;
        return count;
    }

    private static bool WrapsAnywhere(int codepoint) => codepoint >= 0x2E80;

    private void StartLine(int line)
    {
        if (line >= lines.Length)
        {
            Array.Resize(ref lines, lines.Length * 2);
        }

        lines[line] = default;
    }

    /// <summary>Measures a finished line: its width without trailing spaces and its tallest letter.</summary>
    private void FinishLine(int line, int from, int to, float fallbackSize)
    {
        var width = 0f;
        var maxSize = 0f;
        for (var k = from; k < to; k++)
        {
            maxSize = Math.Max(maxSize, placed[k].Size);
            if (placed[k].Codepoint != ' ')
            {
                width = Math.Max(width, placed[k].X + placed[k].Advance);
            }
        }

        if (maxSize <= 0f)
        {
            maxSize = fallbackSize;
        }

        lines[line] = new LineInfo { Width = width, MaxSize = maxSize, Height = maxSize * LineSpacing };
    }

    private void EnsureGlyphs(int needed)
    {
        if (needed > placed.Length)
        {
            Array.Resize(ref placed, Math.Max(needed, placed.Length * 2));
        }
    }

    private static float Luma(Color c) => ((0.299f * c.R) + (0.587f * c.G) + (0.114f * c.B)) / 255f;

    private record struct PlacedGlyph(int Codepoint, float X, float Size, Color Color, bool Bold, int Line, float Advance);

    private struct LineInfo
    {
        public float Width;
        public float MaxSize;
        public float Height;
        public float Top;
        public float Left;
    }
}
