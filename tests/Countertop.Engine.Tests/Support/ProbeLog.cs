namespace Countertop.Engine.Tests.Support;

/// <summary>What happened, in the order it happened ("Name.Hook" or any text a test adds).</summary>
public sealed class ProbeLog
{
    public List<string> Entries { get; } = [];

    public void Add(string entry) => Entries.Add(entry);

    public void Clear() => Entries.Clear();

    /// <summary>The entries that start with <paramref name="prefix"/>, in order.</summary>
    public List<string> Of(string prefix) => Entries.FindAll(e => e.StartsWith(prefix, StringComparison.Ordinal));
}
