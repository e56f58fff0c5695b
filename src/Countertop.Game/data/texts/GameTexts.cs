using System.Text.Json;
using Countertop.Engine.Platform;
using Countertop.Engine.Platform.Local;

namespace Countertop.Game.Data;

/// <summary>
/// Fills the localisation table from the texts under "Localization/", one JSON object of key to text per
/// language ("Localization/French"), plus any number of further files in the language's own folder
/// ("Localization/French/offers"), so each part of the game can keep its texts beside the others'.
/// English comes first and fills in every key a language lacks (a file that cannot be read shows English), so
/// every language the settings list can be chosen.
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
            table.Add(language, language == FallbackLanguage ? english : WithFallback(Read(texts, language, log), english));
        }
    }

    /// <summary>
    /// Every text of <paramref name="language"/>: its main file, then the files of its folder in name order. A key
    /// given twice keeps its first text and is logged, so one file can never silently replace another's text.
    /// Null when the language has no texts at all; a file that cannot be read adds nothing (English fills in).
    /// </summary>
    public static Dictionary<string, string>? Read(ITextResources texts, string language, ILog log)
    {
        ArgumentNullException.ThrowIfNull(texts);
        ArgumentNullException.ThrowIfNull(log);
        var main = texts.Load(Folder + language);
        var sections = texts.LoadAll(Folder + language);
        if (main is null && sections.Count == 0)
        {
            return null;
        }

        var result = new Dictionary<string, string>(StringComparer.Ordinal);
        if (main is not null)
        {
            Merge(result, Parse(main, Folder + language, log), Folder + language, log);
        }

        foreach (var section in sections)
        {
            var path = Folder + language + "/" + section.Name;
            Merge(result, Parse(section.Text, path, log), path, log);
        }

        return result;
    }

    /// <summary>
    /// The language's texts with English filling every key it lacks, so a file that cannot be read (or a text not
    /// yet translated) shows English instead of a bare key.
    /// </summary>
    private static Dictionary<string, string> WithFallback(Dictionary<string, string>? own, Dictionary<string, string> english)
    {
        if (own is null)
        {
            return english;
        }

        foreach (var (key, text) in english)
        {
            own.TryAdd(key, text);
        }

        return own;
    }

    private static Dictionary<string, string>? Parse(string text, string path, ILog log)
    {
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, string>>(text);
        }
        catch (JsonException e)
        {
            log.Error($"cant parse texts {path}: {e.Message}");
            return null;
        }
    }

    private static void Merge(Dictionary<string, string> into, Dictionary<string, string>? texts, string path, ILog log)
    {
        if (texts is null)
        {
            return;
        }

        foreach (var (key, text) in texts)
        {
            if (!into.TryAdd(key, text))
            {
                log.Error($"text {key} of {path} is already given; the first one is kept");
            }
        }
    }
}
