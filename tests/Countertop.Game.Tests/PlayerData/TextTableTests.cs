using System.Text.Json;
using System.Text.RegularExpressions;
using Countertop.Game.Data;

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

        Assert.Empty(english.Keys.Except(own.Keys));
        Assert.Empty(own.Keys.Except(english.Keys));
        foreach (var (key, text) in english)
        {
            Assert.Equal(Placeholders(text), Placeholders(own[key]));
        }

        var copied = english.Count(e => e.Value.Length > 12 && own[e.Key] == e.Value);
        Assert.True(copied < 3, language + " still has " + copied + " English texts");
    }

    private static string Placeholders(string text) => string.Join(',', Blank().Matches(text).Select(m => m.Value).Order(StringComparer.Ordinal));

    private static Dictionary<string, string> Texts(string language)
    {
        using var stream = typeof(GameTexts).Assembly.GetManifestResourceStream(GameTexts.Folder + language)
            ?? throw new InvalidOperationException("No texts for " + language);
        return JsonSerializer.Deserialize<Dictionary<string, string>>(stream)!;
    }

    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex Blank();
}
