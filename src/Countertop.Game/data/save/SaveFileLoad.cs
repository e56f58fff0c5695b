namespace Countertop.Game.Data;

/// <summary>What loading a save found: a record (from the file or its last good copy), no file, or nothing readable.</summary>
public readonly record struct SaveFileLoad<T>(SaveFileReadStatus Status, T? Record, string? Source, bool FromBackup, string Error)
    where T : class
{
    public static SaveFileLoad<T> Missing() => new(SaveFileReadStatus.Missing, null, null, false, string.Empty);

    public static SaveFileLoad<T> Loaded(T record, string source, bool fromBackup) =>
        new(SaveFileReadStatus.Read, record, source, fromBackup, string.Empty);

    public static SaveFileLoad<T> Unreadable(string error) => new(SaveFileReadStatus.Unreadable, null, null, false, error);
}
