using Countertop.Engine.Platform;
using Raylib_cs;

namespace Countertop.Desktop.Text;

/// <summary>
/// The game's fonts: DejaVu Sans Bold from the program's Assets folder (or the system's copy), loaded with the
/// letters of every language the game offers that the font has, and a CJK face cut down to the letters of the
/// Chinese, Japanese and Korean texts. While one of those three languages is chosen its face draws every letter
/// it has; otherwise it only fills in letters DejaVu lacks. Without a usable file the game falls back to
/// Raylib's built-in font, so text is plain but never missing.
/// </summary>
internal sealed class FontLibrary : IDisposable
{
    public const string FontFileName = "DejaVuSans-Bold.ttf";
    public const string CjkFontFileName = "NotoSansCJK-Bold-Subset.otf";
    private const int BaseSize = 64;

    private static readonly string[] SystemCandidates =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        "/usr/local/share/fonts/DejaVuSans-Bold.ttf",
        "C:/Windows/Fonts/arialbd.ttf",
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
    ];

    private readonly Dictionary<int, int> glyphIndex = [];
    private readonly float[] advances;
    private readonly int fallbackGlyph;
    private readonly bool owned;
    private readonly Font cjkFont;
    private readonly Dictionary<int, int> cjkIndex = [];
    private readonly float[] cjkAdvances = [];

    public FontLibrary(ILog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        var path = FindFontFile();
        Font font = default;
        if (path is not null)
        {
            var codepoints = CodePoints();
            font = Raylib.LoadFontEx(path, BaseSize, codepoints, codepoints.Length);
        }

        if (path is not null && Raylib.IsFontValid(font) && font.GlyphCount > 0)
        {
            owned = true;
            Raylib.GenTextureMipmaps(ref font.Texture);
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        }
        else
        {
            log.Warning(path is null
                ? "No font file was found (" + FontFileName + "); drawing text with the built-in font."
                : "The font " + path + " could not be loaded; drawing text with the built-in font.");
            font = Raylib.GetFontDefault();
        }

        Font = font;
        advances = new float[font.GlyphCount];
        ReadGlyphs(font, glyphIndex, advances);
        fallbackGlyph = glyphIndex.TryGetValue('?', out var q) ? q : 0;

        var cjkPath = Path.Combine(AppContext.BaseDirectory, "Assets", CjkFontFileName);
        if (owned && File.Exists(cjkPath))
        {
            var letters = FontCoverage.Codepoints(File.ReadAllBytes(cjkPath)).ToArray();
            var cjk = Raylib.LoadFontEx(cjkPath, BaseSize, letters, letters.Length);
            if (Raylib.IsFontValid(cjk) && cjk.GlyphCount > 0)
            {
                Raylib.GenTextureMipmaps(ref cjk.Texture);
                Raylib.SetTextureFilter(cjk.Texture, TextureFilter.Trilinear);
                cjkFont = cjk;
                cjkAdvances = new float[cjk.GlyphCount];
                ReadGlyphs(cjk, cjkIndex, cjkAdvances);
            }
            else
            {
                log.Warning("The font " + cjkPath + " could not be loaded; Chinese, Japanese and Korean letters draw as '?'.");
            }
        }
    }

    /// <summary>True while the chosen language is written with the CJK face (Chinese, Japanese, Korean).</summary>
    public bool PreferCjk { get; set; }

    public Font Font { get; }

    /// <summary>Every letter the game may show: Latin-1, Latin Extended-A, Cyrillic and common punctuation.</summary>
    public static int[] CodePoints()
    {
        var list = new List<int>(480);
        for (var c = 32; c <= 126; c++)
        {
            list.Add(c);
        }

        for (var c = 160; c <= 0x17F; c++)
        {
            list.Add(c);
        }

        for (var c = 0x400; c <= 0x45F; c++)
        {
            list.Add(c);
        }

        // Romanian and Vietnamese extras, typographic quotes and dashes, the euro, and a few symbols.
        list.AddRange([0x218, 0x219, 0x21A, 0x21B, 0x2013, 0x2014, 0x2018, 0x2019, 0x201A, 0x201C, 0x201D, 0x201E, 0x2022, 0x2026, 0x20AC, 0x20BD, 0x2122, 0x2190, 0x2192, 0x2605, 0x2665, 0x266A]);
        return list.ToArray();
    }

    /// <summary>How far the pen moves after <paramref name="codepoint"/> at <paramref name="size"/> pixels.</summary>
    public float Advance(int codepoint, float size)
    {
        if (UsesCjk(codepoint))
        {
            return cjkAdvances[cjkIndex[codepoint]] * size / cjkFont.BaseSize;
        }

        return advances.Length == 0 ? 0f : advances[IndexOf(codepoint)] * size / Font.BaseSize;
    }

    public bool Has(int codepoint) => glyphIndex.ContainsKey(codepoint) || cjkIndex.ContainsKey(codepoint);

    /// <summary>The codepoint actually drawn: the letter itself, or '?' where no font has it.</summary>
    public int Drawable(int codepoint) => Has(codepoint) ? codepoint : '?';

    /// <summary>The font that draws <paramref name="codepoint"/>.</summary>
    public Font FontFor(int codepoint) => UsesCjk(codepoint) ? cjkFont : Font;

    private bool UsesCjk(int codepoint) =>
        cjkIndex.ContainsKey(codepoint) && (PreferCjk || !glyphIndex.ContainsKey(codepoint));

    public void Dispose()
    {
        if (owned)
        {
            Raylib.UnloadFont(Font);
        }

        if (cjkIndex.Count > 0)
        {
            Raylib.UnloadFont(cjkFont);
        }
    }

    private int IndexOf(int codepoint) => glyphIndex.TryGetValue(codepoint, out var i) ? i : fallbackGlyph;

    private static string? FindFontFile()
    {
        var bundled = Path.Combine(AppContext.BaseDirectory, "Assets", FontFileName);
        if (File.Exists(bundled))
        {
            return bundled;
        }

        foreach (var candidate in SystemCandidates)
        {
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        return null;
    }

    private static unsafe void ReadGlyphs(Font font, Dictionary<int, int> index, float[] advances)
    {
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var glyph = font.Glyphs[i];
            index.TryAdd(glyph.Value, i);
            advances[i] = glyph.AdvanceX != 0 ? glyph.AdvanceX : font.Recs[i].Width;
        }
    }
}
