using System.Globalization;
using Countertop.Engine.Platform;
using Countertop.Engine.Platform.Local;

namespace Countertop.Game.Data;

/// <summary>
/// Reads and writes save files so that no progress is lost. A write goes to a temporary file that is flushed to
/// disk and moved over the old file in one step (and the folder is synced), so a crash or a power loss mid-write
/// leaves the previous save intact; the save it replaces is kept as the last good copy ("data.dat.bak"). A
/// file that cannot be read — damaged, or a folder in its place — is moved aside
/// ("data.dat.unreadable-20260101-120000") and the last good copy is tried; an unreadable file that cannot be
/// moved aside is never written over.
/// </summary>
public sealed class SaveFileStore(IWallClock clock, ILog log, DataFolderWrites? writes = null)
{
    /// <summary>No save comes near this; a bigger file is damaged and is not loaded into memory.</summary>
    public const long MaxFileBytes = 16L * 1024 * 1024;

    public const string TempSuffix = AtomicFile.TempSuffix;
    public const string UnreadableSuffix = ".unreadable-";
    public const string BackupSuffix = ".bak";
    public const string OutOfRangeSuffix = ".out-of-range-";

    /// <summary>What a save file's text must pass to be loaded: false with the reason when it is no usable record.</summary>
    public delegate bool RecordParser<T>(string json, out T record, out string error);

    /// <summary>The last good copy of the save at <paramref name="path"/>.</summary>
    public static string BackupPath(string path) => path + BackupSuffix;

    /// <summary>The text in the file at <paramref name="path"/>; a file that cannot be read is kept aside.</summary>
    public SaveFileReadResult Read(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        if (Directory.Exists(path))
        {
            return SaveFileReadResult.Unreadable("A folder has the name of the save file " + Path.GetFileName(path) + ".", KeepUnreadable(path));
        }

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
    /// The record saved at <paramref name="path"/>: read, decoded and accepted by <paramref name="parse"/>. When
    /// the file fails any of these it is kept aside (the error logged) and the last good copy is tried in the same
    /// way, with a warning when it is used. A missing file is the normal first start and the copy is not looked at.
    /// </summary>
    public SaveFileLoad<T> Load<T>(string path, RecordParser<T> parse) where T : class
    {
        ArgumentNullException.ThrowIfNull(parse);
        if (TryLoadOne(path, parse, out var record, out var error, out var missing))
        {
            return SaveFileLoad<T>.Loaded(record!, path, fromBackup: false);
        }

        if (missing)
        {
            return SaveFileLoad<T>.Missing();
        }

        var backup = BackupPath(path);
        if (TryLoadOne(backup, parse, out record, out var backupError, out _))
        {
            log.Warning($"{Path.GetFileName(path)} could not be read ({error}); the last good copy {Path.GetFileName(backup)} was loaded instead.");
            return SaveFileLoad<T>.Loaded(record!, backup, fromBackup: true);
        }

        return SaveFileLoad<T>.Unreadable(error);
    }

    /// <summary>
    /// Replaces the file's content with <paramref name="json"/> through a temporary file; a readable old file
    /// becomes the last good copy. A failure is reported to the data folder's write record (once while it keeps
    /// failing) and thrown.
    /// </summary>
    /// <param name="what">What the file holds, for the log ("the save file", "the event record").</param>
    /// <exception cref="IOException">The file could not be written; the previous content is still in place.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder or file may not be written; likewise.</exception>
    public void Write(string path, string json, string what = "the save file")
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        var bytes = SaveFileCodec.Encode(json);
        var file = Path.GetFileName(path);
        try
        {
            var backup = MakeRoomFor(path) ? BackupPath(path) : null;
            AtomicFile.Write(path, bytes, backup);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            if (writes is not null)
            {
                writes.Failed(file, what, ex);
            }
            else
            {
                log.Error($"Could not write {what} ({file}): {ex.Message}");
            }

            throw;
        }

        writes?.Succeeded(file, what);
    }

    /// <summary>
    /// Moves an unreadable file (or a folder in its place) out of the way under a name with the time it was
    /// found, so it is kept for a later look and the next save cannot overwrite it. Also for callers whose own
    /// step failed (a text that is not the record's JSON). Returns the new path, or null when it could not be
    /// moved.
    /// </summary>
    public string? KeepUnreadable(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        try
        {
            var kept = AtomicFile.KeepAside(path, path + UnreadableSuffix + Stamp());
            log.Warning("The unreadable save file was kept as " + Path.GetFileName(kept));
            return kept;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Error("The unreadable save file could not be kept: " + ex.Message);
            return null;
        }
    }

    /// <summary>
    /// Copies the file as it was read to a name with the time (".out-of-range-20260101-120000"), before values
    /// that were out of their range are saved corrected. Returns the copy's path, or null when it could not be made.
    /// </summary>
    public string? KeepCopy(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        var wanted = path + OutOfRangeSuffix + Stamp();
        var copy = wanted;
        for (var n = 1; File.Exists(copy) || Directory.Exists(copy); n++)
        {
            copy = wanted + "-" + n.ToString(CultureInfo.InvariantCulture);
        }

        try
        {
            File.Copy(path, copy);
            log.Warning("The save as it was read was kept as " + Path.GetFileName(copy));
            return copy;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Error("The save as it was read could not be kept: " + ex.Message);
            return null;
        }
    }

    private bool TryLoadOne<T>(string path, RecordParser<T> parse, out T? record, out string error, out bool missing) where T : class
    {
        record = null;
        var read = Read(path);
        missing = read.Status == SaveFileReadStatus.Missing;
        switch (read.Status)
        {
            case SaveFileReadStatus.Missing:
                error = "There is no " + Path.GetFileName(path) + ".";
                return false;
            case SaveFileReadStatus.Unreadable:
                error = read.Error;
                log.Error(error);
                return false;
        }

        if (parse(read.Json, out var parsed, out error))
        {
            record = parsed;
            return true;
        }

        // A well-formed save of something that is no usable record: kept for a later look before a new save.
        log.Error(error);
        KeepUnreadable(path);
        return false;
    }

    /// <summary>
    /// Clears the way for a new save: true when the old file is a readable save, which becomes the last good
    /// copy. An unreadable old file (or a folder in its place) is moved aside first and never written over.
    /// </summary>
    private bool MakeRoomFor(string path)
    {
        if (!Directory.Exists(path) && !File.Exists(path))
        {
            return false;
        }

        if (File.Exists(path) && IsReadable(path))
        {
            return true;
        }

        if (KeepUnreadable(path) is null)
        {
            throw new IOException($"{Path.GetFileName(path)} is unreadable and could not be moved aside, so it is left as it is.");
        }

        return false;
    }

    private static bool IsReadable(string path)
    {
        try
        {
            var bytes = ReadBounded(path, out _);
            return bytes is not null && SaveFileCodec.TryDecode(bytes, out _, out _);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private string Stamp() => clock.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);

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
}
