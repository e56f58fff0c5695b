
namespace Countertop.Game.Data;

/// <summary>
/// The questions the event screens, event levels and event kitchen objects ask: the same as the main player
/// data answers, on the event restaurants and the event record. Values that depend on an upgrade level (coin
/// value, work time, machine count) are picked by the level in the main record, and the tier never scales them.
/// </summary>
public sealed partial class EventDataController
{
    /// <summary>The event restaurant with that id, or null.</summary>
    public RestaurantData? GetRestaurantById(int id)
    {
        foreach (var restaurant in eventRestaurantDatas)
        {
            if (restaurant is not null && restaurant.id == id)
            {
                return restaurant;
            }
        }

        return null;
    }

    public string? GetGamePlayScene(int chapter) => GetRestaurantById(chapter)?.sceneName;

    /// <summary>The level numbers that end the restaurant's level batches; the last is its level count.</summary>
    public int[]? GetLevelProgressUnlock(int chapter) => GetRestaurantById(chapter)?.levelProgressLock;

    public int GetLevelState(int chapter, int levelId) => gameData.GetLevelState(chapter, levelId);

    /// <summary>Sets the stars of an event level and writes the event record at once (a failed write keeps it in memory).</summary>
    public void SetLevelState(int chapter, int levelId, int value)
    {
        gameData.SetLevelState(chapter, levelId, value, Runtime.Services.Log);
        TrySaveData();
    }

    public int GetMachineLevel(int machineId) => gameData.GetMachineState(machineId);

    /// <summary>Sets an event machine's upgrade level and writes the event record at once (a failed write keeps it in memory).</summary>
    public void SetMachineLevel(int machineId, int level)
    {
        gameData.SetMachineState(machineId, level, Runtime.Services.Log);
        TrySaveData();
    }

    public int GetIngredientLevel(int ingredientId) => gameData.GetIngredientState(ingredientId);

    /// <summary>Whether the reward boxes of the event restaurant were opened up to <paramref name="progress"/>.</summary>
    public bool HasRestaurantRewarded(int chapterId, int progress) =>
        Runtime.Services.Settings.GetInt(RewardProgressKey(chapterId), -1) == progress;

    public void SetRestaurantRewarded(int chapterId, int progress) =>
        Runtime.Services.Settings.SetInt(RewardProgressKey(chapterId), progress);

    /// <summary>The coins a dish of these ingredients is worth in the current event restaurant; the tier never
    /// changes it. The kitchen passes a dish's ingredient ids.</summary>
    public int GetFoodValue(IReadOnlyList<int> ingredientIds)
    {
        ArgumentNullException.ThrowIfNull(ingredientIds);
        var sum = 0;
        for (var i = 0; i < ingredientIds.Count; i++)
        {
            sum += GetIngredientValue(ingredientIds[i]);
        }

        return sum;
    }

    public int GetIngredientValue(int ingredientId) =>
        CurrentRestaurant?.GetCurrentIngredientValue(ingredientId, MainLevels) ?? 0;

    /// <summary>The restaurant's level count; 0 for a chapter that is not an event restaurant.</summary>
    public int GetTotalLevelsPerRestaurant(int chapter) =>
        GetLevelProgressUnlock(chapter) is { Length: > 0 } locks ? locks[^1] : 0;

    /// <summary>The highest level with at least one star; 1 when none has.</summary>
    public int GetHighestLevel(int chapter)
    {
        for (var level = GetTotalLevelsPerRestaurant(chapter); level >= 1; level--)
        {
            if (GetLevelState(chapter, level) > 0)
            {
                return level;
            }
        }

        return 1;
    }

    /// <summary>The first level with no more stars than the last one: the first unwon level, or the next replay.</summary>
    public int GetNextLevel(int chapter)
    {
        var count = GetTotalLevelsPerRestaurant(chapter);
        if (count < 1)
        {
            return 1;
        }

        var lastStars = GetLevelState(chapter, count);
        for (var level = 1; level <= count; level++)
        {
            if (GetLevelState(chapter, level) <= lastStars)
            {
                return level;
            }
        }

        return 1;
    }

    /// <summary>The first level whose key is not granted yet; once every key is, the next level.</summary>
    public int GetFocusKeyLevel(int chapter)
    {
        var count = GetTotalLevelsPerRestaurant(chapter);
        if (count < 1)
        {
            return 1;
        }

        for (var level = 1; level <= count; level++)
        {
            if (!IsKeyGranted(chapter, level))
            {
                return level;
            }
        }

        return GetNextLevel(chapter);
    }

    public bool IsIngredientUnlocked(int ingredientId, int currentLevel) =>
        CurrentRestaurant?.GetIngredient(ingredientId)?.IsUnlocked(ReachedLevel(currentLevel)) ?? false;

    public bool IsMachineUnlocked(int machineId, int currentLevel) =>
        CurrentRestaurant?.GetMachine(machineId)?.IsUnlocked(ReachedLevel(currentLevel)) ?? false;

    public string? GetIngredientName(int ingredientId) => CurrentRestaurant?.GetIngredientName(ingredientId);

    public string? GetMachineName(int machineId) => CurrentRestaurant?.GetMachineName(machineId);

    public int GetMachineCount(int machineId) => CurrentRestaurant?.GetMachineCount(machineId, MainLevels) ?? 0;

    /// <summary>The machine's configured work time; event levels never scale it by the tier.</summary>
    public float GetMachineWorkTime(int machineId, bool ignoreNoobMode) =>
        CurrentRestaurant?.GetWorkTime(machineId, MainLevels) ?? 0f;

    /// <summary>The keys granted over every event restaurant (no developer total here).</summary>
    public int GetTotalKeyGranted()
    {
        var total = 0;
        foreach (var restaurant in eventRestaurantDatas)
        {
            if (restaurant is not null)
            {
                total += GetRestaurantKeyGranted(restaurant.id);
            }
        }

        return total;
    }

    /// <summary>The levels of the event restaurant whose stars reach their key.</summary>
    public int GetRestaurantKeyGranted(int chapterId)
    {
        var granted = 0;
        var count = GetTotalLevelsPerRestaurant(chapterId);
        for (var level = 1; level <= count; level++)
        {
            if (IsKeyGranted(chapterId, level))
            {
                granted++;
            }
        }

        return granted;
    }

    private RestaurantData? CurrentRestaurant => GetRestaurantById(currentChapter);

    // Upgrade levels of the event kitchen's values are read from the main record, as the configuration picks
    // them; without player data yet the event record's own levels stand in.
    private IUpgradeLevelSource MainLevels =>
        DataController.Instance is { HasGameData: true } data ? data.GetGameData() : gameData;

    private bool IsKeyGranted(int chapter, int level)
    {
        var record = LevelDataController.Instance?.GetEventLevelData(chapter, level)
            ?? LevelTexts.ReadEventLevel(Runtime, chapter, level);
        return record is not null && record.IsKeyGranted(gameData);
    }

    /// <summary>
    /// How far the player got in the current event restaurant, for unlocking: the highest won level, or past
    /// the last one once every level was won and the next level went back to an earlier one.
    /// </summary>
    private int ReachedLevel(int currentLevel)
    {
        var highest = GetHighestLevel(currentChapter);
        if (highest >= GetNextLevel(currentChapter) && highest >= 2)
        {
            highest = GetTotalLevelsPerRestaurant(currentChapter) + 1;
        }

        return Math.Max(highest, currentLevel);
    }
}
