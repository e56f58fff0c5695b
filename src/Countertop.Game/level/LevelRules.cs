namespace Countertop.Game.Level;

/// <summary>
/// How a level's objective, limit and condition codes are judged against its counters. Codes outside the
/// known ones count nothing as an objective, never stop play as a limit and never break as a condition, so a
/// level text with a new code still plays to an end instead of hanging or crashing.
/// </summary>
public static class LevelRules
{
    public const int ObjectiveCoins = 1;
    public const int ObjectiveHearts = 2;
    public const int ObjectiveDishes = 3;

    public const int LimitSeconds = 1;
    public const int LimitCustomers = 2;

    public const int ConditionNone = 0;
    public const int ConditionNoBurned = 1;
    public const int ConditionNoThrown = 2;
    public const int ConditionNoUnserved = 3;

    /// <summary>Gold a won hearts level pays per heart on top of its combo gold.</summary>
    public const int GoldPerHeart = 10;

    /// <summary>Gold a won dishes level pays per dish served on top of its combo gold.</summary>
    public const int GoldPerDish = 5;

    /// <summary>The value the objective type counts: coins, hearts or dishes served; 0 for any other type.</summary>
    public static int CountedObjective(int objectiveType, int totalGold, int totalHeart, int dishesServed) => objectiveType switch
    {
        ObjectiveCoins => totalGold,
        ObjectiveHearts => totalHeart,
        ObjectiveDishes => dishesServed,
        _ => 0,
    };

    /// <summary>True while play may go on under the limit.</summary>
    public static bool IsWithinLimit(int limitType, int limit, float playTime, int bonusTime, int totalServerCustomer, int bonusCustomer) => limitType switch
    {
        LimitSeconds => playTime < limit + bonusTime,
        LimitCustomers => totalServerCustomer < limit + bonusCustomer,
        _ => true,
    };

    /// <summary>True while the condition is kept.</summary>
    public static bool IsConditionKept(int conditionType, int burnedCount, int thrownCount, int totalUnservedCustomer) => conditionType switch
    {
        ConditionNoBurned => burnedCount == 0,
        ConditionNoThrown => thrownCount == 0,
        ConditionNoUnserved => totalUnservedCustomer == 0,
        _ => true,
    };

    /// <summary>The gold a win pays: a coins level pays what it earned, the others their combo gold and a bonus per unit.</summary>
    public static int GoldsReward(int objectiveType, int totalGold, int comboGold, int totalHeart, int dishesServed) => objectiveType switch
    {
        ObjectiveCoins => totalGold,
        ObjectiveHearts => comboGold + (GoldPerHeart * totalHeart),
        ObjectiveDishes => comboGold + (GoldPerDish * dishesServed),
        _ => 0,
    };

    /// <summary>The end-game item that lets a stopped level go on: a second chance for a broken condition, else more of the limit.</summary>
    public static int EndGameItemFor(bool conditionKept, int limitType)
    {
        if (!conditionKept)
        {
            return (int)Data.ItemType.Second_Chance;
        }

        return limitType == LimitSeconds ? (int)Data.ItemType.Add_Seconds : (int)Data.ItemType.Add_Customers;
    }

    /// <summary>What the limit counter of the HUD shows: customers still to come, or whole seconds left.</summary>
    public static int LimitLeft(int limitType, int limit, float playTime, int bonusTime, int totalServerCustomer, int bonusCustomer) => limitType switch
    {
        LimitCustomers => limit + bonusCustomer - totalServerCustomer,
        LimitSeconds => Math.Max(0, limit + bonusTime - (int)playTime),
        _ => 0,
    };
}
