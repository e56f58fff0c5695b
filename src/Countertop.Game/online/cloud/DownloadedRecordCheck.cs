using Countertop.Game.Data;

namespace Countertop.Game.Online;

/// <summary>
/// What a record from the cloud must be before it may replace the local one: present, and within every range
/// the game keeps (the player-record validator's: no negative counts, stars and levels in range, lists of a
/// size a real save reaches). A downloaded record the validator would have to mend is damaged or forged, so
/// it is not used at all and the local save stays.
/// </summary>
public static class DownloadedRecordCheck
{
    /// <summary>Why the record is refused, or null when it may be used.</summary>
    public static string? Problem(DatabaseClient? node)
    {
        if (node?.GameData is not { } record)
        {
            return "the node holds no player record";
        }

        var changes = GameDataValidator.Clamp(record);
        return changes.Count == 0 ? null : "out of range: " + string.Join("; ", changes);
    }
}
