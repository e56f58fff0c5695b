using System.Text;

namespace Countertop.Game.Data;

/// <summary>
/// The remote configuration of a desktop machine: defaults in memory, and a "fetch" that reads override
/// texts from the folder "remote-config" in the data folder, one file per key (the file name is the key,
/// with or without a ".json" or ".txt" extension). Activating makes them current.
/// </summary>
public sealed class LocalRemoteConfigService : IRemoteConfigService
{
    public const string FolderName = "remote-config";
    private readonly string folder;
    private readonly object gate = new();
    private Dictionary<string, string> defaults = new(StringComparer.Ordinal);
    private Dictionary<string, string> active = new(StringComparer.Ordinal);
    private Dictionary<string, string>? fetched;

    public LocalRemoteConfigService(string dataFolder) => folder = Path.Combine(dataFolder, FolderName);

    public Task<DependencyStatus> CheckDependenciesAsync() => Task.FromResult(DependencyStatus.Available);

    public void SetDefaults(IReadOnlyDictionary<string, string> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        lock (gate)
        {
            defaults = new Dictionary<string, string>(values, StringComparer.Ordinal);
        }
    }

    /// <summary>Reads the override folder at once: the files are local and small, and a finished task keeps start-up predictable.</summary>
    public Task FetchAsync()
    {
        try
        {
            Fetch();
            return Task.CompletedTask;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Task.FromException(e);
        }
    }

    private void Fetch()
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        if (Directory.Exists(folder))
        {
            foreach (var file in Directory.EnumerateFiles(folder))
            {
                var name = Path.GetFileName(file);
                var key = name.EndsWith(".json", StringComparison.OrdinalIgnoreCase) || name.EndsWith(".txt", StringComparison.OrdinalIgnoreCase)
                    ? Path.GetFileNameWithoutExtension(name)
                    : name;
                values[key] = File.ReadAllText(file, Encoding.UTF8);
            }
        }

        lock (gate)
        {
            fetched = values;
        }
    }

    public bool Activate()
    {
        lock (gate)
        {
            if (fetched is null)
            {
                return false;
            }

            active = fetched;
            fetched = null;
            return true;
        }
    }

    public string GetString(string key)
    {
        lock (gate)
        {
            return active.TryGetValue(key, out var value) ? value : defaults.TryGetValue(key, out var fallback) ? fallback : "";
        }
    }
}
