using System.Globalization;
using Countertop.Engine.Platform;

namespace Countertop.Game.Data;

/// <summary>
/// Reads and writes save files so that no progress is lost: a write goes to a temporary file that is flushed
/// to disk and then moved over the old file in one step, so a crash mid-write leaves the previous save intact;
/// a file that cannot be read is moved aside ("data.dat.unreadable-20260101-120000") before the game starts a
/// new record, so a later save never overwrites it.
/// </summary>
public sealed class SaveFileStore(IWallClock clock, ILog log)
{
    /// <summary>No save comes near this; a bigger file is damaged and is not loaded into memory.</summary>
    public const long MaxFileBytes = 16L * 1024 * 1024;

    public const string TempSuffix = ".tmp";
    public const string UnreadableSuffix = ".unreadable-";

    /// <summary>The text in the file at <paramref name="path"/>; a file that cannot be read is kept aside.</summary>
    public SaveFileReadResult Read(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        if (!File.Exists(path))
        {
            return SaveFileReadResult.Missing();
        }

        string error;
        try
        {
            var bytes = ReadBounded(path, out error);
            if (bytes is not null && SaveFileCodec.TryDecode(bytes, out var json, out error))
            {
                return SaveFileReadResult.Read(json);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            error = "The save file could not be read: " + ex.Message;
        }

        return SaveFileReadResult.Unreadable(error, KeepUnreadable(path));
    }

    /// <summary>
    /// Replaces the file's content with <paramref name="json"/> through a temporary file.
    /// </summary>
    /// <exception cref="IOException">The file could not be written; the previous content is still in place.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder or file may not be written; likewise.</exception>
    public void Write(string path, string json)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        var bytes = SaveFileCodec.Encode(json);
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        var temp = path + TempSuffix;
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>
    /// Moves an unreadable file out of the way under a name with the time it was found, so it is kept for a
    /// later look and the next save cannot overwrite it. Also for callers whose own step failed (a text that is
    /// not the record's JSON). Returns the new path, or null when the file could not be moved.
    /// </summary>
    public string? KeepUnreadable(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        var stamp = clock.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var kept = path + UnreadableSuffix + stamp;
        for (var n = 1; File.Exists(kept); n++)
        {
            kept = path + UnreadableSuffix + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        }

        try
        {
            File.Move(path, kept);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Error("The unreadable save file could not be kept: " + ex.Message);
            return null;
        }

        log.Warning("The unreadable save file was kept as " + Path.GetFileName(kept));
        return kept;
    }

    private static byte[]? ReadBounded(string path, out string error)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        var length = stream.Length;
        if (length > MaxFileBytes)
        {
            error = $"The save file is too large ({length} bytes).";
            return null;
        }

        var bytes = new byte[length];
        stream.ReadExactly(bytes);
        error = string.Empty;
        return bytes;
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The temporary file is overwritten by the next save anyway.
        }
    }
}
