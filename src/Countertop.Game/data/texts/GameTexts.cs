using System.Text.Json;
using Countertop.Engine.Platform;
using Countertop.Engine.Platform.Local;

namespace Countertop.Game.Data;

/// <summary>
/// Fills the localisation table from the texts under "Localization/", one JSON object of key to text per
/// language. English comes first and is the fallback; a language without its own file starts as a copy of
/// English, so every language the settings list can be chosen.
/// </summary>
public static class GameTexts
{
    public const string Folder = "Localization/";
    public const string FallbackLanguage = "English";

    public static readonly IReadOnlyList<string> Languages =
        ["English", "French", "Indonesia", "Deutsch", "Spanish", "Italian", "Chinese", "Korean", "Japanese", "Russian", "Portuguese"];

    public static void Fill(LocalizationTable table, ITextResources texts, ILog log)
    {
        ArgumentNullException.ThrowIfNull(table);
        ArgumentNullException.ThrowIfNull(texts);
        ArgumentNullException.ThrowIfNull(log);
        var english = Read(texts, FallbackLanguage, log) ?? new Dictionary<string, string>();
        foreach (var language in Languages)
        {
            var own = language == FallbackLanguage ? english : Read(texts, language, log);
            table.Add(language, own ?? english);
        }
    }

    private static Dictionary<string, string>? Read(ITextResources texts, string language, ILog log)
    {
        var text = texts.Load(Folder + language);
        if (text is null)
        {
            return null;
        }

        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, string>>(text);
        }
        catch (JsonException e)
        {
            log.Error($"cant parse texts {Folder}{language}: {e.Message}");
            return null;
        }
    }
}
