using System.Globalization;
using System.Text.Json;

namespace Countertop.Engine.Platform.Local;

/// <summary>
/// The settings store kept as a small JSON file in the data folder. Every change is written at once through a
/// temporary file moved over the old one, so a crash never leaves half a file. An unreadable file is kept
/// aside (".unreadable") and the store starts empty.
/// </summary>
public sealed class FileSettingsStore : ISettingsStore
{
    private readonly MemorySettingsStore values = new();
    private readonly string path;
    private readonly ILog? log;

    public FileSettingsStore(string path, ILog? log = null)
    {
        this.path = path;
        this.log = log;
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
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        var temp = path + ".tmp";
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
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
            writer.Flush();
            stream.Flush(flushToDisk: true);
        }

        File.Move(temp, path, overwrite: true);
    }

    private static string UnusedName(string wanted)
    {
        var name = wanted;
        for (var n = 1; File.Exists(name); n++)
        {
            name = wanted + "-" + n.ToString(CultureInfo.InvariantCulture);
        }

        return name;
    }

    private void Load()
    {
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
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException)
        {
            var aside = UnusedName(path + ".unreadable");
            File.Copy(path, aside);
            values.DeleteAll();
            log?.Error($"The settings file could not be read and was kept as {Path.GetFileName(aside)}: {e.Message}");
        }
    }
}
