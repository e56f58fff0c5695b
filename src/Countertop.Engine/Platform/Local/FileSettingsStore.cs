using System.Globalization;
using System.Text.Json;

namespace Countertop.Engine.Platform.Local;

/// <summary>
/// The settings store kept as a small JSON file in the data folder. Every change is written at once through a
/// temporary file moved over the old one, so a crash never leaves half a file. A file that cannot be written
/// (a read-only folder, a full disk) is reported and the values stay in memory, to be written with the next
/// change. An unreadable file, or a folder in its place, is kept aside (".unreadable") and the store starts
/// empty; one that cannot be kept aside is never written over.
/// </summary>
public sealed class FileSettingsStore : ISettingsStore
{
    private const string WhatItHolds = "the settings";

    private readonly MemorySettingsStore values = new();
    private readonly string path;
    private readonly ILog? log;
    private readonly DataFolderWrites? writes;
    private readonly string fileName;

    // Set when an unreadable file could not be moved out of the way: it is left as it is for a later look.
    private bool keepOffFile;

    public FileSettingsStore(string path, ILog? log = null, DataFolderWrites? writes = null)
    {
        this.path = path;
        this.log = log;
        this.writes = writes;
        fileName = Path.GetFileName(path);
        Load();
    }

    public bool HasKey(string key) => values.HasKey(key);

    public int GetInt(string key, int defaultValue = 0) => values.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => values.GetFloat(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => values.GetString(key, defaultValue);

    public void SetInt(string key, int value)
    {
        values.SetInt(key, value);
        Save();
    }

    public void SetFloat(string key, float value)
    {
        values.SetFloat(key, value);
        Save();
    }

    public void SetString(string key, string value)
    {
        values.SetString(key, value);
        Save();
    }

    public void DeleteKey(string key)
    {
        values.DeleteKey(key);
        Save();
    }

    public void DeleteAll()
    {
        values.DeleteAll();
        Save();
    }

    public void Save()
    {
        var bytes = Serialise();
        try
        {
            if (keepOffFile)
            {
                throw new IOException($"The unreadable {fileName} could not be moved aside, so it is left as it is.");
            }

            AtomicFile.Write(path, bytes);
            writes?.Succeeded(fileName, WhatItHolds);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (writes is not null)
            {
                writes.Failed(fileName, WhatItHolds, e);
            }
            else
            {
                log?.Error($"Could not write {WhatItHolds} ({fileName}): {e.Message}");
            }
        }
    }

    private byte[] Serialise()
    {
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var (key, entry) in values.Entries)
            {
                writer.WriteStartObject(key);
                switch (entry)
                {
                    case int i:
                        writer.WriteNumber("int", i);
                        break;
                    case float f:
                        writer.WriteString("float", f.ToString("R", CultureInfo.InvariantCulture));
                        break;
                    default:
                        writer.WriteString("string", (string)entry);
                        break;
                }

                writer.WriteEndObject();
            }

            writer.WriteEndObject();
        }

        return stream.ToArray();
    }

    private void Load()
    {
        if (Directory.Exists(path))
        {
            KeepAside("a folder has its name");
            return;
        }

        if (!File.Exists(path))
        {
            return;
        }

        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(path));
            foreach (var property in document.RootElement.EnumerateObject())
            {
                foreach (var typed in property.Value.EnumerateObject())
                {
                    switch (typed.Name)
                    {
                        case "int":
                            values.SetInt(property.Name, typed.Value.GetInt32());
                            break;
                        case "float":
                            values.SetFloat(property.Name, float.Parse(typed.Value.GetString()!, NumberStyles.Float, CultureInfo.InvariantCulture));
                            break;
                        case "string":
                            values.SetString(property.Name, typed.Value.GetString() ?? "");
                            break;
                    }
                }
            }
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            values.DeleteAll();
            KeepAside(e.Message);
        }
    }

    /// <summary>Moves the unreadable file out of the way, so the next write starts a good one beside it.</summary>
    private void KeepAside(string why)
    {
        try
        {
            var aside = AtomicFile.KeepAside(path, path + ".unreadable");
            log?.Error($"The settings file could not be read and was kept as {Path.GetFileName(aside)}: {why}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            keepOffFile = true;
            log?.Error($"The settings file could not be read ({why}) nor moved aside ({e.Message}); it is left as it is and the settings are kept in memory only.");
        }
    }
}
