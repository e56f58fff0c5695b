namespace Countertop.Game.Data;

/// <summary>
/// One level of a restaurant. Most fields hold three entries, one per star count: the first play reads entry 0,
/// the play after the first win entry 1, and every later play entry 2.
/// </summary>
public sealed class LevelData
{
    public int chapter = 1;
    public int id = 1;
    public int key = 1;
    public int[]? objectiveType = [1, 1, 1];
    public int[]? objective = [10, 10, 10];
    public int[]? limitType = [1, 1, 1];
    public int[]? limit = [10, 10, 10];
    public int[]? conditionType = [1, 1, 1];
    public int[]? experiences = [50, 50, 50];
    public string[]? waves;
    public string[]? foodSpawnPercents;
    public float[]? customerSpeed = [0, 0, 0];
    public int[]? customerIntervals = [5, 5, 4];
    public int[]? customerWaitTime = [30, 30, 30];

    /// <summary>Seconds of patience a winning streak (tier 1) takes away and a losing one (tier -1) adds.</summary>
    public const int TierWaitTimeStep = 5;

    public bool IsKeyGranted(ILevelStateSource levels) => Stars(levels) >= key;

    public bool IsJustGrantKey(ILevelStateSource levels) => Stars(levels) == key;

    public int ObjectiveType(ILevelStateSource levels) => ConfigArrays.At(objectiveType, StarIndex(levels));

    public int Objective(ILevelStateSource levels) => ConfigArrays.At(objective, StarIndex(levels));

    public int LimitType(ILevelStateSource levels) => ConfigArrays.At(limitType, StarIndex(levels));

    public int Limit(ILevelStateSource levels) => ConfigArrays.At(limit, StarIndex(levels));

    public int ConditionType(ILevelStateSource levels) => ConfigArrays.At(conditionType, StarIndex(levels));

    public int GetRewardExperience(ILevelStateSource levels) => ConfigArrays.At(experiences, StarIndex(levels));

    /// <summary>The wave text for the current star count; null when the level has none.</summary>
    public string? GetCurrentWave(ILevelStateSource levels) => ConfigArrays.At(waves, StarIndex(levels));

    /// <summary>The dish-mix text for the current star count; null when the level has none.</summary>
    public string? GetFoodSpawnPercent(ILevelStateSource levels) => ConfigArrays.At(foodSpawnPercents, StarIndex(levels));

    public float GetCustomerSpeed(ILevelStateSource levels) => ConfigArrays.At(customerSpeed, StarIndex(levels));

    public int GetCustomerAppearInterval(ILevelStateSource levels) => ConfigArrays.At(customerIntervals, StarIndex(levels));

    /// <summary>Customer patience in seconds, shortened for tier 1 and lengthened for tier -1.</summary>
    public int GetCustomerWaitTime(ILevelStateSource levels, int playerTier)
    {
        var wait = ConfigArrays.At(customerWaitTime, StarIndex(levels));
        return playerTier switch
        {
            1 => wait - TierWaitTimeStep,
            -1 => wait + TierWaitTimeStep,
            _ => wait,
        };
    }

    private int Stars(ILevelStateSource levels) => levels.GetLevelState(chapter, id);

    private int StarIndex(ILevelStateSource levels) => Math.Min(2, Stars(levels));
}
