namespace Countertop.Engine.Platform;

/// <summary>
/// The key-value settings store: integers, floats (kept as 32-bit floats) and strings.
/// Each setter makes the value current at once; <see cref="Save"/> writes the store to disk.
/// </summary>
public interface ISettingsStore
{
    bool HasKey(string key);
    int GetInt(string key, int defaultValue = 0);
    void SetInt(string key, int value);
    float GetFloat(string key, float defaultValue = 0f);
    void SetFloat(string key, float value);
    string GetString(string key, string defaultValue = "");
    void SetString(string key, string value);
    void DeleteKey(string key);
    void DeleteAll();
    void Save();
}
