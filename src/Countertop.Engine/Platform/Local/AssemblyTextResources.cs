/*
 * Serves text embedded in one assembly, treating manifest resource names as slash-separated paths.
 * The constructor takes the set of names once, and both lookups work from it: a single load checks
 * the set before opening a stream, and a folder listing filters the set, then reads each match
 * through the single load.
 */
using System.Reflection;

namespace Countertop.Engine.Platform.Local;

/// <summary>
/// Text resources embedded in an assembly under their path without extension ("RestaurantsData/res_config_1").
/// </summary>
public sealed class AssemblyTextResources : ITextResources
{
    private readonly Assembly assembly;
    private readonly HashSet<string> names;

    public AssemblyTextResources(Assembly assembly)
    {
        this.assembly = assembly ?? throw new ArgumentNullException(nameof(assembly));
        names = new HashSet<string>(assembly.GetManifestResourceNames(), StringComparer.Ordinal);
    }

    public string? Load(string path)
    {
        if (!names.Contains(path))
        {
            return null;
        }

        using var stream = assembly.GetManifestResourceStream(path);
        if (stream is null)
        {
            return null;
        }

        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    public IReadOnlyList<TextResource> LoadAll(string folder)
    {
        // The closing slash keeps folder "Data" from also matching "Database/x".
        var prefix = folder.EndsWith('/') ? folder : folder + "/";
        var found = new List<string>();
        foreach (var name in names)
        {
            // A slash after the prefix means a deeper folder: for "A", "A/b" is kept and "A/b/c"
            // is not.
            if (name.StartsWith(prefix, StringComparison.Ordinal) && name.IndexOf('/', prefix.Length) < 0)
            {
                found.Add(name);
            }
        }

        // A hash set promises no order, so the names are sorted here.
        found.Sort(StringComparer.Ordinal);
        var result = new List<TextResource>(found.Count);
        foreach (var name in found)
        {
            result.Add(new TextResource(name[prefix.Length..], Load(name) ?? ""));
        }

        return result;
    }
}
