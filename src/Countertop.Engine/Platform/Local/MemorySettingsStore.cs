/*
 * Keeps integers, floats and strings boxed in one dictionary, so a key has a single value of a
 * single type and setting it replaces the old one, whatever its type.
 */
namespace Countertop.Engine.Platform.Local;

/// <summary>Settings held in memory only (tests, and the working copy of the file store).</summary>
public sealed class MemorySettingsStore : ISettingsStore
{
    /// <summary>
    /// Sorted by ordinal key, so the file store writes its entries in a repeatable order.
    /// </summary>
    private readonly SortedDictionary<string, object> entries = new(StringComparer.Ordinal);

    internal IEnumerable<KeyValuePair<string, object>> Entries => entries;

    public bool HasKey(string key) => entries.ContainsKey(key);

    /// <summary>
    /// A value of another type counts as missing and is not converted: after SetFloat("a", 2f),
    /// GetInt("a", 5) gives 5.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0) => entries.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) => entries.TryGetValue(key, out var v) && v is float f ? f : defaultValue;

    public string GetString(string key, string defaultValue = "") => entries.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public void SetInt(string key, int value) => entries[key] = value;

    public void SetFloat(string key, float value) => entries[key] = value;

    /// <summary>
    /// Null becomes an empty string, so no entry holds null.
    /// </summary>
    public void SetString(string key, string value) => entries[key] = value ?? "";

    public void DeleteKey(string key) => entries.Remove(key);

    public void DeleteAll() => entries.Clear();

    public void Save()
    {
    }
}
