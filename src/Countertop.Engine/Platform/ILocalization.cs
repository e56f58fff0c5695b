namespace Countertop.Engine.Platform;

/// <summary>The localisation table: the current language and texts by key.</summary>
public interface ILocalization
{
    string CurrentLanguage { get; set; }
    IReadOnlyList<string> Languages { get; }

    /// <summary>The text of <paramref name="key"/> in the current language, or null when it has none.</summary>
    string? Find(string key);

    /// <summary>The text of <paramref name="key"/>, falling back to the first language, then to the key itself.</summary>
    string Get(string key);

    /// <summary><see cref="Get"/> with "{0}", "{1}" ... replaced by the arguments.</summary>
    string Format(string key, params object[] args);
}
