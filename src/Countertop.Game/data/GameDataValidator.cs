using System.Globalization;
using Countertop.Engine.Platform;

namespace Countertop.Game.Data;

/// <summary>
/// Checks a player record that came from outside this run (a save file, a downloaded copy) against the ranges
/// the game itself keeps: currencies and counts never below 0, energy 0 to 5, stars 0 to 3, upgrade levels 1
/// to 3, flags 0 or 1, result codes of the history, stamps that are numbers, and lists no longer than a real
/// record gets. What is out of range is clamped and described by its field, so a damaged or edited record can
/// neither show nonsense nor stall the game on a huge list. Run it before the merge with the configuration.
/// </summary>
public static class GameDataValidator
{
    /// <summary>More entries than any list of a real record holds (every level of every restaurant fits many times).</summary>
    public const int MaxListLength = 10_000;

    public const int MaxIceCreamLevel = 4;

    private const int MaxStars = 3;
    private const int MinUpgradeLevel = 1;
    private const int MaxUpgradeLevel = 3;
    private const int MaxAchievementTier = 3;

    /// <summary>
    /// Clamps every out-of-range value of <paramref name="record"/> in place and returns one line per field
    /// that was changed, naming it (e.g. "gold was -500, below 0: set to 0"); empty when all was in range.
    /// </summary>
    public static List<string> Clamp(GameData record)
    {
        ArgumentNullException.ThrowIfNull(record);
        var changes = new List<string>();
        record.xp = AtLeastZero(record.xp, "xp", changes);
        record.gold = AtLeastZero(record.gold, "gold", changes);
        record.ruby = AtLeastZero(record.ruby, "ruby", changes);
        record.energy = Within(record.energy, 0, GameData.NewPlayerEnergy, "energy", changes);
        record.energyTimeStamp = Stamp(record.energyTimeStamp, "energyTimeStamp", changes);
        record.unlimitedEnergyTimeStamp = Stamp(record.unlimitedEnergyTimeStamp, "unlimitedEnergyTimeStamp", changes);
        record.IceCreamTimeStamp = Stamp(record.IceCreamTimeStamp, "IceCreamTimeStamp", changes);
        record.videoRewardTimeStamp = Stamp(record.videoRewardTimeStamp, "videoRewardTimeStamp", changes);
        record.unlimitedEnergyTime = AtLeastZero(record.unlimitedEnergyTime, "unlimitedEnergyTime", changes);
        record.IceCreamTimeDuration = AtLeastZero(record.IceCreamTimeDuration, "IceCreamTimeDuration", changes);
        record.videoRewardDuration = AtLeastZero(record.videoRewardDuration, "videoRewardDuration", changes);
        record.gameResultRecords = History(record.gameResultRecords, changes);
        record.restaurantRewardRecords = Flags(record.restaurantRewardRecords, "restaurantRewardRecords", changes);
        record.itemStates = Items(record.itemStates, changes);
        record.machineStates = Upgrades(record.machineStates, "machineStates", s => s.id, s => s.level, (s, v) => s.level = v, changes);
        record.ingredientStates = Upgrades(record.ingredientStates, "ingredientStates", s => s.id, s => s.level, (s, v) => s.level = v, changes);
        record.levelStates = Levels(record.levelStates, changes);
        Achievements(record.achivementDatas, changes);
        record.completedTutorials = Shortened(record.completedTutorials, "completedTutorials", changes);
        record.IceCreamLevel = Within(record.IceCreamLevel, 0, MaxIceCreamLevel, "IceCreamLevel", changes);
        record.SaveTime = SaveTime(record.SaveTime, changes);
        record.RemoveAds = Within(record.RemoveAds, 0, 1, "RemoveAds", changes);
        record.hasClaimLoginReward = Within(record.hasClaimLoginReward, 0, 1, "hasClaimLoginReward", changes);
        return changes;
    }

    /// <summary>
    /// <see cref="Clamp"/> with one warning per changed field, each saying where the record came from
    /// (<paramref name="source"/>, e.g. "data.dat"). True when anything was clamped.
    /// </summary>
    public static bool ClampAndWarn(GameData record, string source, ILog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        var changes = Clamp(record);
        foreach (var change in changes)
        {
            log.Warning($"Out of range in {source}: {change}.");
        }

        return changes.Count > 0;
    }

    private static int AtLeastZero(int value, string field, List<string> changes) =>
        Within(value, 0, int.MaxValue, field, changes);

    private static int Within(int value, int min, int max, string field, List<string> changes)
    {
        var clamped = Math.Clamp(value, min, max);
        if (clamped != value)
        {
            changes.Add(string.Create(CultureInfo.InvariantCulture, $"{field} was {value}, {(value < min ? "below " + min : "above " + max)}: set to {clamped}"));
        }

        return clamped;
    }

    /// <summary>A stamp that is no finite number (or before 2000) reads as "not set yet".</summary>
    private static double Stamp(double value, string field, List<string> changes)
    {
        if (double.IsFinite(value) && value >= 0)
        {
            return value;
        }

        changes.Add(string.Create(CultureInfo.InvariantCulture, $"{field} was {value}, not a time since 2000: set to 0"));
        return 0;
    }

    private static long SaveTime(long value, List<string> changes)
    {
        var clamped = Math.Clamp(value, 0, DateTime.MaxValue.Ticks);
        if (clamped != value)
        {
            changes.Add(string.Create(CultureInfo.InvariantCulture, $"SaveTime was {value}, outside the clock's range: set to {clamped}"));
        }

        return clamped;
    }

    /// <summary>The newest five results; a code that means nothing becomes an empty slot.</summary>
    private static int[]? History(int[]? history, List<string> changes)
    {
        if (history is null)
        {
            return history;
        }

        if (history.Length > PlayerTierRule.HistoryLength)
        {
            changes.Add(string.Create(CultureInfo.InvariantCulture, $"gameResultRecords had {history.Length} entries, more than {PlayerTierRule.HistoryLength}: the newest {PlayerTierRule.HistoryLength} were kept"));
            history = history[^PlayerTierRule.HistoryLength..];
        }

        for (var i = 0; i < history.Length; i++)
        {
            if (history[i] is not (PlayerTierRule.Empty or PlayerTierRule.Lost or PlayerTierRule.LostWithItem or PlayerTierRule.Won or PlayerTierRule.WonWithItem))
            {
                changes.Add(string.Create(CultureInfo.InvariantCulture, $"gameResultRecords[{i}] was {history[i]}, not a result code: set to {PlayerTierRule.Empty}"));
                history[i] = PlayerTierRule.Empty;
            }
        }

        return history;
    }

    private static int[]? Flags(int[]? flags, string field, List<string> changes)
    {
        if (flags is null)
        {
            return flags;
        }

        if (flags.Length > MaxListLength)
        {
            changes.Add(TooLong(field, flags.Length));
            flags = flags[..MaxListLength];
        }

        for (var i = 0; i < flags.Length; i++)
        {
            flags[i] = Within(flags[i], 0, 1, $"{field}[{i}]", changes);
        }

        return flags;
    }

    private static List<ItemState>? Items(List<ItemState>? items, List<string> changes)
    {
        items = Shortened(items, "itemStates", changes);
        for (var i = 0; i < (items?.Count ?? 0); i++)
        {
            if (items![i] is { } item)
            {
                item.quantity = AtLeastZero(item.quantity, Entry("itemStates", i, item.id, "quantity"), changes);
            }
        }

        return items;
    }

    private static List<T>? Upgrades<T>(
        List<T>? states, string field, Func<T, int> id, Func<T, int> get, Action<T, int> set, List<string> changes)
        where T : class
    {
        states = Shortened(states, field, changes);
        for (var i = 0; i < (states?.Count ?? 0); i++)
        {
            if (states![i] is { } state)
            {
                set(state, Within(get(state), MinUpgradeLevel, MaxUpgradeLevel, Entry(field, i, id(state), "level"), changes));
            }
        }

        return states;
    }

    private static List<LevelState>? Levels(List<LevelState>? levels, List<string> changes)
    {
        levels = Shortened(levels, "levelStates", changes);
        for (var i = 0; i < (levels?.Count ?? 0); i++)
        {
            if (levels![i] is { } level)
            {
                var field = string.Create(CultureInfo.InvariantCulture, $"levelStates[{i}] (chapter {level.chapterId}, level {level.id}).level");
                level.level = Within(level.level, 0, MaxStars, field, changes);
            }
        }

        return levels;
    }

    private static void Achievements(AchivementDatas? achievements, List<string> changes)
    {
        if (achievements is null)
        {
            return;
        }

        achievements.ListAchivementData = Shortened(achievements.ListAchivementData, "achivementDatas.ListAchivementData", changes) ?? [];
        var list = achievements.ListAchivementData;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is { } achievement)
            {
                var field = string.Create(CultureInfo.InvariantCulture, $"achivementDatas.ListAchivementData[{i}] ({achievement.id})");
                achievement.CurrentValue = AtLeastZero(achievement.CurrentValue, field + ".CurrentValue", changes);
                achievement.idDone = Within(achievement.idDone, 0, MaxAchievementTier, field + ".idDone", changes);
            }
        }
    }

    private static List<T>? Shortened<T>(List<T>? list, string field, List<string> changes)
    {
        if (list is null || list.Count <= MaxListLength)
        {
            return list;
        }

        changes.Add(TooLong(field, list.Count));
        list.RemoveRange(MaxListLength, list.Count - MaxListLength);
        return list;
    }

    private static string TooLong(string field, int count) =>
        string.Create(CultureInfo.InvariantCulture, $"{field} had {count} entries, more than {MaxListLength}: the first {MaxListLength} were kept");

    private static string Entry(string field, int index, int id, string member) =>
        string.Create(CultureInfo.InvariantCulture, $"{field}[{index}] (id {id}).{member}");
}
