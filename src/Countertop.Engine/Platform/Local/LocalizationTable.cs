/*
 * Looks texts up by language and key, filled through chained calls to Add. A lookup tries the
 * current language, then the first language added, then gives back the key, so a missing text
 * shows up as its key.
 */
using System.Globalization;

namespace Countertop.Engine.Platform.Local;

/// <summary>
/// Texts per language. The first language added is the fallback. The current language is kept in the
/// settings store when one is given.
/// </summary>
public sealed class LocalizationTable : ILocalization
{
    public const string LanguageKey = "language";
    private readonly Dictionary<string, Dictionary<string, string>> languages = new(StringComparer.Ordinal);
    /// <summary>
    /// Keeps the order of first adding, which the dictionary does not promise; entry 0 is the
    /// fallback.
    /// </summary>
    private readonly List<string> order = [];
    private readonly ISettingsStore? settings;
    private string current = "English";

    public LocalizationTable(ISettingsStore? settings = null)
    {
        this.settings = settings;
        // The stored language is not checked against the tables, which are still empty here;
        // without a table for it, Find gives null and Get falls back.
        if (settings is not null && settings.HasKey(LanguageKey))
        {
            current = settings.GetString(LanguageKey, current);
        }
    }

    public IReadOnlyList<string> Languages => order;

    public string CurrentLanguage
    {
        get => current;
        set
        {
            current = value;
            settings?.SetString(LanguageKey, value);
        }
    }

    public LocalizationTable Add(string language, IReadOnlyDictionary<string, string> texts)
    {
        ArgumentNullException.ThrowIfNull(texts);
        // Adding a language again merges into its table: a repeated key takes the newer text, and
        // the language keeps its place in the order.
        if (!languages.TryGetValue(language, out var table))
        {
            table = new Dictionary<string, string>(StringComparer.Ordinal);
            languages[language] = table;
            order.Add(language);
        }

        foreach (var (key, text) in texts)
        {
            table[key] = text;
        }

        return this;
    }

    public string? Find(string key) =>
        languages.TryGetValue(current, out var table) && table.TryGetValue(key, out var text) ? text : null;

    public string Get(string key)
    {
        var text = Find(key);
        if (text is not null)
        {
            return text;
        }

        // The indexer cannot miss, since Add enters a language in both collections together.
        return order.Count > 0 && languages[order[0]].TryGetValue(key, out var fallback) ? fallback : key;
    }

    public string Format(string key, params object[] args) => string.Format(CultureInfo.InvariantCulture, Get(key), args);
}
