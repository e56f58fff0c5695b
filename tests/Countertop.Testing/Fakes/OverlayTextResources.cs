/*
 * Lays a test's own texts over those of an inner source, which stays unchanged. Load and LoadAll
 * consult the same overrides, so a replaced or hidden entry looks the same through both.
 */
using Countertop.Engine.Platform;

namespace Countertop.Testing.Fakes;

/// <summary>The game's own resource texts, with entries that a test replaces, adds or hides.</summary>
public sealed class OverlayTextResources(ITextResources inner) : ITextResources
{
    private readonly Dictionary<string, string?> overrides = new(StringComparer.Ordinal);

    /// <summary>Replaces (or adds) the text at <paramref name="path"/>; null hides it.</summary>
    public void Set(string path, string? text) => overrides[path] = text;

    /// <summary>
    /// An override of null is found and returned as null, so a hidden text doesn't fall back to the
    /// inner one.
    /// </summary>
    public string? Load(string path) => overrides.TryGetValue(path, out var text) ? text : inner.Load(path);

    public IReadOnlyList<TextResource> LoadAll(string folder)
    {
        var prefix = folder.EndsWith('/') ? folder : folder + "/";
        var merged = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var resource in inner.LoadAll(folder))
        {
            merged[resource.Name] = resource.Text;
        }

        foreach (var (path, text) in overrides)
        {
            // Takes only direct children of the folder: for "Data", "Data/a" counts as "a", while
            // "Data/x/a" and "Database/a" are skipped.
            if (!path.StartsWith(prefix, StringComparison.Ordinal) || path.IndexOf('/', prefix.Length) >= 0)
            {
                continue;
            }

            var name = path[prefix.Length..];
            if (text is null)
            {
                merged.Remove(name);
            }
            else
            {
                merged[name] = text;
            }
        }

        // The sorted dictionary gives ordinal name order, whatever order the overrides were set
        // in.
        return merged.Select(p => new TextResource(p.Key, p.Value)).ToList();
    }
}
