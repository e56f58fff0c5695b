using Countertop.Game.Data;

namespace Countertop.Game.Online;

/// <summary>
/// What a record from the cloud must be before it may replace the local one: present, no negative or absurd
/// counts, stars and upgrade levels within their ranges, and lists of a size a real save can reach. A record
/// that fails is not used; the local save stays.
/// </summary>
public static class DownloadedRecordCheck
{
    /// <summary>Far more entries than the configuration has; more means a damaged or forged record.</summary>
    public const int MaxEntries = 10_000;

    /// <summary>Why the record is refused, or null when it may be used.</summary>
    public static string? Problem(DatabaseClient? node)
    {
        if (node?.GameData is not { } record)
        {
            return "the node holds no player record";
        }

        if (record.xp < 0 || record.gold < 0 || record.ruby < 0 || record.energy < 0 || record.unlimitedEnergyTime < 0)
        {
            return "a currency or counter is negative";
        }

        if (TooMany(record.itemStates) || TooMany(record.levelStates) || TooMany(record.machineStates)
            || TooMany(record.ingredientStates) || TooMany(record.completedTutorials)
            || (record.gameResultRecords?.Length ?? 0) > MaxEntries || (record.restaurantRewardRecords?.Length ?? 0) > MaxEntries)
        {
            return "a list has too many entries";
        }

        foreach (var item in record.itemStates ?? [])
        {
            if (item is not null && item.quantity < 0)
            {
                return "an item quantity is negative";
            }
        }

        foreach (var level in record.levelStates ?? [])
        {
            if (level is not null && level.level is < 0 or > 3)
            {
                return "a level has stars out of 0 to 3";
            }
        }

        foreach (var machine in record.machineStates ?? [])
        {
            if (machine is not null && machine.level is < 0 or > 3)
            {
                return "a machine level is out of range";
            }
        }

        foreach (var ingredient in record.ingredientStates ?? [])
        {
            if (ingredient is not null && ingredient.level is < 0 or > 3)
            {
                return "an ingredient level is out of range";
            }
        }

        return null;
    }

    private static bool TooMany<T>(List<T>? list) => (list?.Count ?? 0) > MaxEntries;
}
