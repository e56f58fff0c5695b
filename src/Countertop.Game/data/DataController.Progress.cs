using System.Globalization;

namespace Countertop.Game.Data;

/// <summary>
/// Stars of the levels, keys, restaurant unlocks and rewards, and the developer allowlist. Reading stars through
/// these rules adds 0-star states for levels the record does not hold yet.
/// </summary>
public sealed partial class DataController
{
    /// <summary>The keys of an allowlisted player: enough for every restaurant.</summary>
    public const int DeveloperKeys = 315;

    /// <summary>The level count answered for a chapter that has no restaurant record.</summary>
    public const int DefaultLevelsPerRestaurant = 10;

    private const string RestaurantRewardKey = "res_reward";

    public int GetLevelState(int chapter, int levelId) => Record.GetLevelState(chapter, levelId);

    public void SetLevelState(int chapter, int levelId, int value) =>
        Record.SetLevelState(chapter, levelId, value, Runtime.Services.Log);

    /// <summary>The first configured restaurant with that id, or null.</summary>
    public RestaurantData? GetRestaurantById(int id)
    {
        foreach (var restaurant in restaurantDatas)
        {
            if (restaurant is not null && restaurant.id == id)
            {
                return restaurant;
            }
        }

        return null;
    }

    /// <summary>The scene a restaurant is played in; null for an unknown chapter.</summary>
    public string? GetGamePlayScene(int chapter) => GetRestaurantById(chapter)?.sceneName;

    /// <summary>The level count of a restaurant: the last entry of its level batches; 10 without a record.</summary>
    public int GetTotalLevelsPerRestaurant(int chapter)
    {
        var restaurant = GetRestaurantById(chapter);
        if (restaurant is null)
        {
            return DefaultLevelsPerRestaurant;
        }

        var locks = restaurant.levelProgressLock;
        return locks is { Length: > 0 } ? locks[^1] : 0;
    }

    /// <summary>The live array of level numbers that end the level batches; null without a record.</summary>
    public int[]? GetLevelProgressUnlock(int chapter) => GetRestaurantById(chapter)?.levelProgressLock;

    /// <summary>The last level (counted from the end) with at least one star; 1 when none has.</summary>
    public int GetHighestLevel(int chapter)
    {
        var record = Record;
        for (var id = GetTotalLevelsPerRestaurant(chapter); id >= 1; id--)
        {
            if (record.GetLevelState(chapter, id) >= 1)
            {
                return id;
            }
        }

        return 1;
    }

    /// <summary>
    /// The first level with no more stars than the last one: on the first way through, the first unwon level;
    /// once every level has a star, replays raise the stars level after level.
    /// </summary>
    public int GetNextLevel(int chapter)
    {
        var total = GetTotalLevelsPerRestaurant(chapter);
        if (total < 1)
        {
            return 1;
        }

        var record = Record;
        var last = record.GetLevelState(chapter, total);
        for (var id = 1; id <= total; id++)
        {
            if (record.GetLevelState(chapter, id) <= last)
            {
                return id;
            }
        }

        return 1;
    }

    /// <summary>The first level whose key is not granted yet; once all are, the next level.</summary>
    public int GetFocusKeyLevel(int chapter)
    {
        var total = GetTotalLevelsPerRestaurant(chapter);
        if (total < 1)
        {
            return 1;
        }

        for (var id = 1; id <= total; id++)
        {
            // A level without a record has no key to grant, so it cannot be the one to focus.
            if (LevelRecord(chapter, id) is { } level && !level.IsKeyGranted(Record))
            {
                return id;
            }
        }

        return GetNextLevel(chapter);
    }

    /// <summary>Whether the player's account id or the device is on the developer allowlist.</summary>
    public bool IsDeveloper() =>
        deviceIdData.CheckDeviceId(Record.userID) || deviceIdData.CheckDeviceId(Runtime.Services.Device.UniqueId);

    /// <summary>The keys the levels of a restaurant have granted.</summary>
    public int GetRestaurantKeyGranted(int chapterId)
    {
        var total = GetTotalLevelsPerRestaurant(chapterId);
        var keys = 0;
        for (var id = 1; id <= total; id++)
        {
            if (LevelRecord(chapterId, id) is { } level && level.IsKeyGranted(Record))
            {
                keys++;
            }
        }

        return keys;
    }

    /// <summary>Every key granted, over all restaurants; 315 for an allowlisted player.</summary>
    public int GetTotalKeyGranted()
    {
        if (IsDeveloper())
        {
            return DeveloperKeys;
        }

        var keys = 0;
        foreach (var restaurant in restaurantDatas)
        {
            if (restaurant is not null)
            {
                keys += GetRestaurantKeyGranted(restaurant.id);
            }
        }

        return keys;
    }

    /// <summary>
    /// Whether a restaurant is open: always for an allowlisted player, never for an unknown id, otherwise once
    /// the keys reach its requirement. A restaurant found open stays open for the rest of the run.
    /// </summary>
    public bool IsRestaurantUnlocked(int id)
    {
        if (IsDeveloper())
        {
            return true;
        }

        var restaurant = GetRestaurantById(id);
        if (restaurant is null)
        {
            return false;
        }

        if (resUnlocked.Contains(id))
        {
            return true;
        }

        if (GetTotalKeyGranted() < restaurant.keyRequired)
        {
            return false;
        }

        resUnlocked.Add(id);
        return true;
    }

    /// <summary>
    /// Whether the completion reward of a restaurant was taken. Older versions kept it in the settings store
    /// ("res_reward" and the chapter); such a mark is moved into the record first (saved with the next save).
    /// </summary>
    public bool HasRestaurantRewarded(int chapterId)
    {
        var record = Record;
        if (!record.HasRestaurantRewarded(chapterId)
            && Runtime.Services.Settings.GetInt(RestaurantRewardKey + chapterId.ToString(CultureInfo.InvariantCulture), 0) == 1)
        {
            record.SetRestaurantRewarded(chapterId);
        }

        return record.HasRestaurantRewarded(chapterId);
    }

    /// <summary>Marks the completion reward of a restaurant as taken and saves with upload.</summary>
    public void SetRestaurantRewarded(int chapterId)
    {
        Record.SetRestaurantRewarded(chapterId);
        SaveData(true);
    }

    private static LevelData? LevelRecord(int chapter, int levelId) =>
        LevelDataController.Instance?.GetLevelData(chapter, levelId);
}
