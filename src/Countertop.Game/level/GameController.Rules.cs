using Countertop.Game.Data;
using Countertop.Game.Level.Customers;

namespace Countertop.Game.Level;

/// <summary>The level's codes at its current stars and the predicates play is judged by.</summary>
public sealed partial class GameController
{
    /// <summary>Objective type: 1 coins, 2 hearts, 3 dishes.</summary>
    public int ObjectiveType { get; private set; }

    public int Objective { get; private set; }

    /// <summary>Limit type: 1 seconds, 2 customers.</summary>
    public int LimitType { get; private set; }

    public int Limit { get; private set; }

    /// <summary>Condition type: 0 none, 1 no burned dish, 2 nothing thrown, 3 no customer leaving unserved.</summary>
    public int ConditionType { get; private set; }

    /// <summary>The value the objective counts now.</summary>
    public int ObjectiveValue => LevelRules.CountedObjective(ObjectiveType, totalGold, totalHeart, servedFoods.Count);

    public bool CheckObjective() => ObjectiveValue >= Objective;

    /// <summary>True while play may go on.</summary>
    public bool CheckGameLimit() => LevelRules.IsWithinLimit(LimitType, Limit, playTime, bonusTime, totalServerCustomer, bonusCustomer);

    /// <summary>True while the condition is kept.</summary>
    public bool CheckGameCondition() => LevelRules.IsConditionKept(ConditionType, burnedFoods.Count, throwFoods.Count, totalUnservedCustomer);

    /// <summary>
    /// A new wave follows only on time-limit levels, once the last one has spawned everyone, while time is
    /// left; customer-limit levels have their one wave (extra customers come through the end-game item).
    /// </summary>
    public bool CanSpawnNewWave() =>
        CustomerFactory.Instance is { isWorking: false } && LimitType == LevelRules.LimitSeconds && CheckGameLimit();

    /// <summary>The gold a win pays.</summary>
    public int GetGoldsReward() => LevelRules.GoldsReward(ObjectiveType, totalGold, comboGold, totalHeart, servedFoods.Count);

    /// <summary>The stars never change during a level, so the codes of the current stars are read once.</summary>
    private void ReadLevelCodes(LevelData level, ILevelStateSource levels)
    {
        ObjectiveType = level.ObjectiveType(levels);
        Objective = level.Objective(levels);
        LimitType = level.LimitType(levels);
        Limit = level.Limit(levels);
        ConditionType = level.ConditionType(levels);
    }
}
