using System.Globalization;

namespace Countertop.Engine.Platform.Local;

/// <summary>
/// Replaces a file so that a crash or a power loss never leaves half of it: the bytes go to a temporary file in
/// the same folder, which is flushed to disk and then moved over the old file in one step, and the folder is
/// synced so the move itself is kept. The old file can be kept as a backup in the same step.
/// </summary>
public static class AtomicFile
{
    public const string TempSuffix = ".tmp";

    /// <summary>Writes <paramref name="bytes"/> as the whole content of <paramref name="path"/>.</summary>
    /// <param name="backupPath">When given and the old file exists, the old file is kept under this name (an
    /// older backup is replaced); the file at <paramref name="path"/> stays in place all the while.</param>
    /// <exception cref="IOException">The file could not be written; the previous content is still in place.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder or file may not be written; likewise.</exception>
    public static void Write(string path, ReadOnlySpan<byte> bytes, string? backupPath = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        var temp = full + TempSuffix;
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            if (backupPath is not null && File.Exists(full))
            {
                // Links the old file under the backup name, then renames the new one over it: a save is on
                // disk under the file's own name at every moment.
                File.Replace(temp, full, Path.GetFullPath(backupPath), ignoreMetadataErrors: true);
            }
            else
            {
                File.Move(temp, full, overwrite: true);
            }
        }
        catch
        {
            TryDelete(temp);
            throw;
        }

        if (!string.IsNullOrEmpty(folder))
        {
            FolderSync.TrySync(folder);
        }
    }

    /// <summary>
    /// Moves a file, or a folder that holds a file's name, out of the way under <paramref name="keptPath"/> (with
    /// "-1", "-2", ... added when that name is taken), so it is kept for a later look and nothing overwrites it.
    /// </summary>
    /// <returns>The name it was kept under.</returns>
    /// <exception cref="IOException">It could not be moved; it is still where it was.</exception>
    /// <exception cref="UnauthorizedAccessException">Likewise.</exception>
    public static string KeepAside(string path, string keptPath)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentException.ThrowIfNullOrEmpty(keptPath);
        var kept = keptPath;
        for (var n = 1; File.Exists(kept) || Directory.Exists(kept); n++)
        {
            kept = keptPath + "-" + n.ToString(CultureInfo.InvariantCulture);
        }

        if (Directory.Exists(path))
        {
            Directory.Move(path, kept);
        }
        else
        {
            File.Move(path, kept);
        }

        var folder = Path.GetDirectoryName(Path.GetFullPath(kept));
        if (!string.IsNullOrEmpty(folder))
        {
            FolderSync.TrySync(folder);
        }

        return kept;
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The next write replaces the temporary file anyway.
        }
    }
}
