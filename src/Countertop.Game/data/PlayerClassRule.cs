namespace Countertop.Game.Data;

/// <summary>
/// Sorts players into classes 0 to 4 by what they have spent and, for players who spent nothing, by how far
/// they got. The class picks the ad policy, the in-level ruby offers, the shop's ruby panel and the offers.
/// </summary>
public static class PlayerClassRule
{
    public const int NoSpendFewKeys = 0;
    public const int NoSpendSomeKeys = 1;
    public const int NoSpendManyKeys = 2;
    public const int SmallSpender = 3;
    public const int Spender = 4;

    /// <summary>
    /// The class for a recorded spend of <paramref name="spend"/> against the policy's
    /// <paramref name="moneyThreshold"/>, and <paramref name="totalKeys"/> keys against its
    /// <paramref name="keyThresholds"/> (entry 0 for class 1, entry 1 for class 2).
    /// </summary>
    public static int Classify(float spend, float moneyThreshold, int[]? keyThresholds, int totalKeys)
    {
        if (spend >= moneyThreshold)
        {
            return Spender;
        }

        if (spend > 0f)
        {
            return SmallSpender;
        }

        if (spend < 0f)
        {
            return NoSpendFewKeys;
        }

        if (totalKeys >= KeyThreshold(keyThresholds, 1))
        {
            return NoSpendManyKeys;
        }

        return totalKeys >= KeyThreshold(keyThresholds, 0) ? NoSpendSomeKeys : NoSpendFewKeys;
    }

    // A policy text without its key thresholds must not hand every player the higher classes.
    private static int KeyThreshold(int[]? keyThresholds, int index) =>
        keyThresholds is not null && index < keyThresholds.Length ? keyThresholds[index] : int.MaxValue;
}
