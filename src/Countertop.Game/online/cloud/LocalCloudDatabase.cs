using Countertop.Engine.Platform;

namespace Countertop.Game.Online;

/// <summary>
/// The cloud database of a desktop machine: nothing leaves the computer. The last document written is kept in
/// memory and in "cloud-copy.json" in the data folder, so a developer can see what a signed-in player's save
/// would upload. The file is replaced through a temporary file; a failed write is logged (once while it keeps
/// failing) and dropped, as a failed upload would be.
/// </summary>
public sealed class LocalCloudDatabase(string dataFolder, ILog log, DataFolderWrites? writes = null) : ICloudDatabase
{
    public const string FileName = "cloud-copy.json";

    private const string WhatItHolds = "the local cloud copy";

    public string FilePath { get; } = Path.Combine(dataFolder, FileName);

    /// <summary>The node of the last write, or null before the first.</summary>
    public string? LastUserId { get; private set; }

    /// <summary>The JSON of the last write, or null before the first.</summary>
    public string? LastDocument { get; private set; }

    public int WriteCount { get; private set; }

    public void SetRawJson(string userId, string json)
    {
        ArgumentException.ThrowIfNullOrEmpty(userId);
        ArgumentNullException.ThrowIfNull(json);
        LastUserId = userId;
        LastDocument = json;
        WriteCount++;
        try
        {
            AtomicTextFile.Write(FilePath, json);
            writes?.Succeeded(FileName, WhatItHolds);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            if (writes is not null)
            {
                writes.Failed(FileName, WhatItHolds, ex);
            }
            else
            {
                log.Error("The cloud copy could not be written: " + ex.Message);
            }
        }
    }
}
