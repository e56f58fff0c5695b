/*
 * Turns label markup into styled runs in one left-to-right scan. At each "<", Parse has TryReadTag
 * find the tag's bounds and IsKnown check its name and value; a tag that passes closes the current
 * run, then Apply changes the StyleStack for the text that follows. Runs hold offsets into the
 * source string, so they are meaningful only beside that same string. Plain joins the same runs,
 * so its result always agrees with what Parse accepts. No state outlives a call except the colour
 * table, which is only read.
 */
using System.Globalization;

namespace Countertop.Engine.Rendering;

/// <summary>
/// A stretch of a label's text drawn in one style. <see cref="Start"/> and <see cref="Length"/> index the
/// original text, so parsing copies no characters. <see cref="SizePx"/> is 0 for the label's own size;
/// <see cref="SizeScale"/> multiplies whatever size applies (from "&lt;size=150%&gt;").
/// </summary>
public readonly record struct RichTextRun(int Start, int Length, bool HasColor, Color Color, bool Bold, bool Italic, float SizePx, float SizeScale);

/// <summary>
/// The rich text tags labels use: &lt;color=#rrggbb&gt; (also #rgb, #rrggbbaa and the common colour names),
/// &lt;b&gt;, &lt;i&gt;, &lt;size=N&gt; (reference pixels) or &lt;size=N%&gt;, each closed by its end tag.
/// Tags nest. Anything that is not a well-formed known tag is shown as it is written, so a stray "&lt;"
/// never swallows text; an end tag with nothing open is dropped.
/// </summary>
public static class RichText
{
    /// <summary>
    /// Limits how many color tags, and separately how many size tags, are remembered at once; it
    /// sizes the stack buffers in Parse. Bold and italic are plain counters and have no such limit.
    /// </summary>
    private const int MaxDepth = 16;

    /// <summary>
    /// Searched without regard to case when a color value has no leading '#'. Note that "green" is
    /// the darker (0, 128, 0), while "lime" is full green.
    /// </summary>
    private static readonly (string Name, Color Color)[] NamedColors =
    [
        ("white", new Color(255, 255, 255)),
        ("black", new Color(0, 0, 0)),
        ("red", new Color(255, 0, 0)),
        ("green", new Color(0, 128, 0)),
        ("lime", new Color(0, 255, 0)),
        ("blue", new Color(0, 0, 255)),
        ("yellow", new Color(255, 255, 0)),
        ("orange", new Color(255, 165, 0)),
        ("cyan", new Color(0, 255, 255)),
        ("aqua", new Color(0, 255, 255)),
        ("magenta", new Color(255, 0, 255)),
        ("fuchsia", new Color(255, 0, 255)),
        ("brown", new Color(165, 42, 42)),
        ("grey", new Color(128, 128, 128)),
        ("gray", new Color(128, 128, 128)),
        ("purple", new Color(128, 0, 128)),
        ("navy", new Color(0, 0, 128)),
        ("maroon", new Color(128, 0, 0)),
        ("olive", new Color(128, 128, 0)),
        ("teal", new Color(0, 128, 128)),
        ("silver", new Color(192, 192, 192)),
    ];

    /// <summary>Fills <paramref name="runs"/> with the styled runs of <paramref name="text"/>, in order.</summary>
    public static void Parse(string text, List<RichTextRun> runs)
    {
        // Example: "a<b>c</b>" gives two runs, start 0 length 1 plain and start 4 length 1 bold.
        // The list is cleared first, so a caller can reuse one list between calls.
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(runs);
        runs.Clear();
        var style = new StyleStack(stackalloc Color[MaxDepth], stackalloc float[MaxDepth], stackalloc bool[MaxDepth]);
        var runStart = 0;
        var i = 0;
        while (i < text.Length)
        {
            // The order of the tests matters: IsKnown needs the span that TryReadTag fills in.
            // When a test fails, only one character is passed over, so a later "<" still gets its
            // own chance to open a tag.
            if (text[i] != '<' || !TryReadTag(text, i, out var tag, out var tagEnd) || !IsKnown(text, tag))
            {
                i++;
                continue;
            }

            // The run must be added before Apply, because the text up to here was written under
            // the old style. Scanning then resumes after the ">", which keeps the tag itself out
            // of every run.
            AddRun(runs, runStart, i, style);
            Apply(text, tag, ref style);
            runStart = i = tagEnd;
        }

        // Adds the text after the last tag. Tags still open at the end simply keep their style up
        // to here.
        AddRun(runs, runStart, text.Length, style);
    }

    /// <summary>The text with every recognised tag removed (what a reader sees).</summary>
    public static string Plain(string text)
    {
        // Parse rejects a null text before text.Length is read below.
        var runs = new List<RichTextRun>();
        Parse(text, runs);
        var builder = new System.Text.StringBuilder(text.Length);
        foreach (var run in runs)
        {
            builder.Append(text, run.Start, run.Length);
        }

        return builder.ToString();
    }

    /// <summary>A well-formed tag this parser understands; anything else stays in the text.</summary>
    private static bool IsKnown(string text, TagSpan tag)
    {
        // Apply ignores the results of the value parsers, so whatever is accepted here must parse
        // there too. A value on b, i or an end tag makes the tag unknown: "<b=1>" and
        // "</color=red>" stay visible.
        var name = tag.Name(text);
        var value = tag.Value(text);
        if (name.Equals("b", StringComparison.OrdinalIgnoreCase) || name.Equals("i", StringComparison.OrdinalIgnoreCase))
        {
            return !tag.HasValue;
        }

        if (tag.Closing)
        {
            return !tag.HasValue && (name.Equals("color", StringComparison.OrdinalIgnoreCase) || name.Equals("size", StringComparison.OrdinalIgnoreCase));
        }

        return (name.Equals("color", StringComparison.OrdinalIgnoreCase) && TryParseColor(value, out _)) ||
               (name.Equals("size", StringComparison.OrdinalIgnoreCase) && TryParseSize(value, out _, out _));
    }

    private static void Apply(string text, TagSpan tag, ref StyleStack style)
    {
        var name = tag.Name(text);
        var value = tag.Value(text);
        if (name.Equals("b", StringComparison.OrdinalIgnoreCase))
        {
            // Stopping at zero keeps a stray end tag from cancelling a later opening tag.
            style.Bold = tag.Closing ? Math.Max(0, style.Bold - 1) : style.Bold + 1;
        }
        else if (name.Equals("i", StringComparison.OrdinalIgnoreCase))
        {
            style.Italic = tag.Closing ? Math.Max(0, style.Italic - 1) : style.Italic + 1;
        }
        else if (name.Equals("color", StringComparison.OrdinalIgnoreCase))
        {
            if (tag.Closing)
            {
                style.PopColor();
            }
            else
            {
                TryParseColor(value, out var color);
                style.PushColor(color);
            }
        }
        else if (tag.Closing)
        {
            // Only size can reach the last two branches, since IsKnown has let through no other
            // name.
            style.PopSize();
        }
        else
        {
            TryParseSize(value, out var size, out var isScale);
            style.PushSize(size, isScale);
        }
    }

    private static void AddRun(List<RichTextRun> runs, int start, int end, in StyleStack style)
    {
        // Adjacent tags, or a tag at either end of the text, leave an empty stretch; no run has
        // zero length.
        if (end <= start)
        {
            return;
        }

        runs.Add(style.Run(start, end - start));
    }

    private static bool TryReadTag(string text, int open, out TagSpan tag, out int end)
    {
        tag = default;
        end = 0;
        var close = text.IndexOf('>', open + 1);
        if (close < 0)
        {
            return false;
        }

        // A second "<" before the ">" means this one is literal. In "a < b <b>x</b>" the first "<"
        // is refused here and the second opens the bold tag.
        var nested = text.IndexOf('<', open + 1, close - open - 1);
        if (nested >= 0)
        {
            return false;
        }

        var bodyStart = open + 1;
        var closing = bodyStart < close && text[bodyStart] == '/';
        if (closing)
        {
            bodyStart++;
        }

        var equals = text.IndexOf('=', bodyStart, close - bodyStart);
        var nameEnd = equals < 0 ? close : equals;
        // Refuses an empty name, as in "<>", "</>" or "<=x>".
        if (nameEnd == bodyStart)
        {
            return false;
        }

        // Without "=", the value is an empty span at the ">"; HasValue is what tells "<b>" from
        // "<b=>".
        var valueStart = equals < 0 ? close : equals + 1;
        tag = new TagSpan(closing, equals >= 0, bodyStart, nameEnd - bodyStart, valueStart, close - valueStart);
        end = close + 1;
        return true;
    }

    private static bool TryParseColor(ReadOnlySpan<char> value, out Color color)
    {
        value = Unquote(value);
        // Short form: each digit is doubled, so "#f80" becomes "ff8800".
        if (value.Length == 4 && value[0] == '#')
        {
            Span<char> expanded = stackalloc char[6];
            for (var k = 0; k < 3; k++)
            {
                expanded[2 * k] = value[k + 1];
                expanded[(2 * k) + 1] = value[k + 1];
            }

            return Color.TryParseHex(expanded, out color);
        }

        if (value.Length > 0 && value[0] == '#')
        {
            return Color.TryParseHex(value, out color);
        }

        return TryNamedColor(value, out color);
    }

    private static bool TryParseSize(ReadOnlySpan<char> value, out float size, out bool isScale)
    {
        value = Unquote(value);
        isScale = value.Length > 0 && value[^1] == '%';
        if (isScale)
        {
            value = value[..^1];
        }

        // Invariant culture keeps "1.5" the same on every machine. Zero, negative, infinite and
        // NaN sizes are refused, which leaves 0 free to mean the label's own size in a run.
        if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out size) || !float.IsFinite(size) || size <= 0f)
        {
            return false;
        }

        if (isScale)
        {
            // "150%" is stored as 1.5.
            size /= 100f;
        }

        return true;
    }

    private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> value)
    {
        value = value.Trim();
        // Strips one matching pair only. The length test keeps a lone quote character from
        // counting as both ends.
        if (value.Length >= 2 && (value[0] == '"' || value[0] == '\'') && value[^1] == value[0])
        {
            value = value[1..^1];
        }

        return value;
    }

    private static bool TryNamedColor(ReadOnlySpan<char> name, out Color color)
    {
        foreach (var (known, value) in NamedColors)
        {
            if (name.Equals(known, StringComparison.OrdinalIgnoreCase))
            {
                color = value;
                return true;
            }
        }

        color = Color.White;
        return false;
    }

    private readonly record struct TagSpan(bool Closing, bool HasValue, int NameStart, int NameLength, int ValueStart, int ValueLength)
    {
        /// <summary>
        /// Trimmed, so "&lt; b &gt;" is read as b.
        /// </summary>
        public ReadOnlySpan<char> Name(string text) => text.AsSpan(NameStart, NameLength).Trim();

        public ReadOnlySpan<char> Value(string text) => text.AsSpan(ValueStart, ValueLength);
    }

    /// <summary>The open tags while parsing: colours and sizes nest, bold and italic count.</summary>
    private ref struct StyleStack(Span<Color> colors, Span<float> sizes, Span<bool> sizeIsScale)
    {
        private readonly Span<Color> colors = colors;
        private readonly Span<float> sizes = sizes;
        private readonly Span<bool> sizeIsScale = sizeIsScale;
        private int colorDepth;
        private int sizeDepth;

        public int Bold;
        public int Italic;

        public void PushColor(Color color)
        {
            // Past the depth limit the innermost slot is reused, so deep nesting degrades instead of failing.
            colors[Math.Min(colorDepth, colors.Length - 1)] = color;
            colorDepth = Math.Min(colorDepth + 1, colors.Length);
        }

        /// <summary>
        /// Colours and sizes have separate depths, so tags of different kinds may close in any
        /// order.
        /// </summary>
        public void PopColor() => colorDepth = Math.Max(0, colorDepth - 1);

        public void PushSize(float size, bool isScale)
        {
            var slot = Math.Min(sizeDepth, sizes.Length - 1);
            sizes[slot] = size;
            sizeIsScale[slot] = isScale;
            sizeDepth = Math.Min(sizeDepth + 1, sizes.Length);
        }

        public void PopSize() => sizeDepth = Math.Max(0, sizeDepth - 1);

        public readonly RichTextRun Run(int start, int length)
        {
            // Absolute sizes replace what is outside them; percentages multiply it.
            var sizePx = 0f;
            var scale = 1f;
            // Walks from the outermost tag inwards. 150% then 50% gives SizePx 0 and scale 0.75;
            // 150%, 40, then 50% gives SizePx 40 and scale 0.5, as the absolute size discards the
            // 150%.
            for (var s = 0; s < sizeDepth; s++)
            {
                if (sizeIsScale[s])
                {
                    scale *= sizes[s];
                }
                else
                {
                    sizePx = sizes[s];
                    scale = 1f;
                }
            }

            var hasColor = colorDepth > 0;
            return new RichTextRun(start, length, hasColor, hasColor ? colors[colorDepth - 1] : Color.White, Bold > 0, Italic > 0, sizePx, scale);
        }
    }
}
