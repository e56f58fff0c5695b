/*
 * Compares the text tables built into the game's assembly, language by language, with the English
 * one, and checks how GameTexts.Read merges several files of one language. Texts loads a table and
 * fails the test if reading it logged an error, so a key given twice is caught there as well.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Countertop.Engine.Platform.Local;
using Countertop.Game.Data;
using Countertop.Testing.Fakes;

namespace Countertop.Game.Tests.PlayerData;

/// <summary>Every language has its own copy of every English text, with the same blanks to fill in.</summary>
public sealed partial class TextTableTests
{
    public static TheoryData<string> Languages() => [.. GameTexts.Languages.Where(l => l != GameTexts.FallbackLanguage)];

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_language_has_every_english_key_translated_with_the_same_placeholders(string language)
    {
        var english = Texts(GameTexts.FallbackLanguage);
        var own = Texts(language);

        // Checked in both directions, for missing and for surplus keys. This has to come first, as
        // the lookups below throw on a key the language lacks.
        Assert.Empty(english.Keys.Except(own.Keys));
        Assert.Empty(own.Keys.Except(english.Keys));
        foreach (var (key, text) in english)
        {
            Assert.Equal(Placeholders(text), Placeholders(own[key]));
        }

        // Short texts may rightly be the same in both languages, so only those over 12 characters
        // count, and up to two of them are let through.
        var copied = english.Count(e => e.Value.Length > 12 && own[e.Key] == e.Value);
        Assert.True(copied < 3, language + " still has " + copied + " English texts");
    }

    [Fact]
    public void A_language_folder_adds_its_texts_and_a_key_given_twice_keeps_the_first_and_is_reported()
    {
        var texts = new OverlayTextResources(new AssemblyTextResources(typeof(GameTexts).Assembly));
        // The overlay adds this file beside the built-in Italian ones, so save_problem_ok is now
        // given twice and "Altro" must lose.
        texts.Set(GameTexts.Folder + "Italian/zz_extra", """{ "extra_title": "Extra", "save_problem_ok": "Altro" }""");
        var log = new MemoryLog();

        var italian = GameTexts.Read(texts, "Italian", log)!;

        Assert.Equal("Extra", italian["extra_title"]);
        Assert.NotEqual("Altro", italian["save_problem_ok"]);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("save_problem_ok", StringComparison.Ordinal));
    }

    /// <summary>
    /// Sorted, because a translation may need another word order: "{1} of {0}" and "{0} of {1}"
    /// both give "{0},{1}". Repeats are kept, so using a blank twice counts as a difference.
    /// </summary>
    private static string Placeholders(string text) => string.Join(',', Blank().Matches(text).Select(m => m.Value).Order(StringComparer.Ordinal));

    private static Dictionary<string, string> Texts(string language)
    {
        var log = new MemoryLog();
        var texts = GameTexts.Read(new AssemblyTextResources(typeof(GameTexts).Assembly), language, log)
            ?? throw new InvalidOperationException("No texts for " + language);
        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Error);
        return texts;
    }

    /// <summary>
    /// Matches plain numbered blanks such as {0}; one with a format, such as {0:N1}, is not matched
    /// and so not compared.
    /// </summary>
    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex Blank();
}
