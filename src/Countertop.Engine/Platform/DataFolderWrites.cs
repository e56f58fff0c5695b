namespace Countertop.Engine.Platform;

/// <summary>
/// Keeps track of the files in the data folder that could not be written. The first failure of a file is
/// logged (a file that keeps failing is not logged again until it has been written once more), and the game can
/// ask whether anything failed in this run, to tell the player where progress cannot be kept.
/// </summary>
public sealed class DataFolderWrites(string folder, ILog log)
{
    private readonly HashSet<string> failing = new(StringComparer.Ordinal);

    /// <summary>The data folder, as the player would look for it.</summary>
    public string Folder { get; } = folder;

    /// <summary>True once any write failed in this run.</summary>
    public bool AnyFailed => FirstFailedFile is not null;

    /// <summary>The file name of the first write that failed in this run, or null.</summary>
    public string? FirstFailedFile { get; private set; }

    /// <summary>Whether the last write of <paramref name="file"/> failed.</summary>
    public bool IsFailing(string file) => failing.Contains(file);

    /// <summary>Records a failed write of <paramref name="file"/> (a file name in the data folder).</summary>
    /// <param name="what">What the file holds, for the log: "the save file", "the settings"...</param>
    public void Failed(string file, string what, Exception error)
    {
        ArgumentException.ThrowIfNullOrEmpty(file);
        ArgumentNullException.ThrowIfNull(error);
        FirstFailedFile ??= file;
        if (failing.Add(file))
        {
            log.Error($"Could not write {what} ({file} in {Folder}): {error.Message} It is kept in memory and written again at the next change.");
        }
    }

    /// <summary>Records a write of <paramref name="file"/> that worked.</summary>
    public void Succeeded(string file, string what)
    {
        if (failing.Remove(file))
        {
            log.Info($"{Capitalised(what)} ({file}) could be written again.");
        }
    }

    private static string Capitalised(string text) =>
        text.Length == 0 ? text : char.ToUpperInvariant(text[0]) + text[1..];
}
