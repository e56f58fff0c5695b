/*
 * Checks the game's texts against the glyphs in the font files. Texts loads one language, Asset
 * finds a font file, and the two lazy sets hold the code points that can be drawn. A letter passes
 * if the Latin set has it or, for Chinese, Japanese and Korean, the CJK set.
 */
using System.Text.Json;
using Countertop.Desktop.Text;
using Countertop.Engine.Platform.Local;
using Countertop.Game.Data;
using Countertop.Testing.Fakes;

namespace Countertop.Desktop.Tests;

/// <summary>Every text of every language can be drawn: each letter has a glyph in the fonts its language uses.</summary>
public sealed class TextGlyphTests
{
    /// <summary>
    /// A code point counts only if the font file has it and FontLibrary also asks for it; a glyph
    /// that is never loaded could not be drawn. Being lazy and static, the set is built once for
    /// all languages.
    /// </summary>
    private static readonly Lazy<SortedSet<int>> Latin = new(() =>
    {
        var loaded = new HashSet<int>(FontLibrary.CodePoints());
        var covered = FontCoverage.Codepoints(File.ReadAllBytes(Asset(FontLibrary.FontFileName)));
        covered.IntersectWith(loaded);
        return covered;
    });

    private static readonly Lazy<SortedSet<int>> Cjk = new(() => FontCoverage.Codepoints(File.ReadAllBytes(Asset(FontLibrary.CjkFontFileName))));

    public static TheoryData<string> Languages() => [.. GameTexts.Languages];

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_letter_of_the_language_has_a_glyph(string language)
    {
        var cjk = language is "Chinese" or "Japanese" or "Korean";
        var missing = new SortedSet<string>();
        foreach (var text in Texts(language).Values)
        {
            for (var i = 0; i < text.Length; i++)
            {
                var c = char.ConvertToUtf32(text, i);
                if (char.IsSurrogatePair(text, i))
                {
                    // A surrogate pair is one letter in two chars. Without this skip the next turn
                    // would start at the low half, where ConvertToUtf32 throws.
                    i++;
                }

                if (c is '\n' or '\r' or '\t' || Latin.Value.Contains(c) || (cjk && Cjk.Value.Contains(c)))
                {
                    continue;
                }

                // The set keeps each missing letter once, so a failure lists the letters and not
                // their every use.
                missing.Add(char.ConvertFromUtf32(c));
            }
        }

        Assert.Empty(missing);
    }

    [Fact]
    public void The_cut_down_face_still_has_the_language_names_and_no_more_than_the_texts_need()
    {
        foreach (var c in "中文한국어日本語")
        {
            Assert.Contains(c, Cjk.Value);
        }

        // The upper bound catches a full font put in place of the reduced one, the lower bound one
        // that is nearly empty.
        Assert.InRange(Cjk.Value.Count, 100, 3000);
    }

    private static Dictionary<string, string> Texts(string language)
    {
        var log = new MemoryLog();
        var texts = GameTexts.Read(new AssemblyTextResources(typeof(GameTexts).Assembly), language, log)
            ?? throw new InvalidOperationException("No texts for " + language);
        // A file that loads but logs an error fails too, so the letter check does not run on
        // damaged texts.
        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Error);
        return texts;
    }

    private static string Asset(string name)
    {
        // Looks beside the test binaries first, then walks up the parent folders until one holds
        // the source tree's copy.
        var beside = Path.Combine(AppContext.BaseDirectory, "Assets", name);
        if (File.Exists(beside))
        {
            return beside;
        }

        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var source = Path.Combine(dir.FullName, "src", "Countertop", "Assets", name);
            if (File.Exists(source))
            {
                return source;
            }
        }

        throw new FileNotFoundException(name);
    }
}
