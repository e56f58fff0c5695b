namespace Countertop.Game.Data;

public enum SaveFileReadStatus
{
    /// <summary>There is no file: the normal first start.</summary>
    Missing,

    /// <summary>The file held a text; <see cref="SaveFileReadResult.Json"/> is it.</summary>
    Read,

    /// <summary>The file could not be read; it was set aside under <see cref="SaveFileReadResult.KeptAs"/>.</summary>
    Unreadable,
}

/// <summary>What reading a save file found: its text, or why it could not be read and where it was kept.</summary>
public readonly record struct SaveFileReadResult(SaveFileReadStatus Status, string Json, string Error, string? KeptAs)
{
    public static SaveFileReadResult Missing() => new(SaveFileReadStatus.Missing, string.Empty, string.Empty, null);

    public static SaveFileReadResult Read(string json) => new(SaveFileReadStatus.Read, json, string.Empty, null);

    public static SaveFileReadResult Unreadable(string error, string? keptAs) =>
        new(SaveFileReadStatus.Unreadable, string.Empty, error, keptAs);
}
