using Countertop.Game.Data;

namespace Countertop.Game.Menu;

/// <summary>
/// The ice-cream truck's rules: batches by truck level, upgrade prices, and the cap of 15 ice creams a claim
/// never lifts the player above.
/// </summary>
public static class IceCreamTruck
{
    public const int ItemId = (int)ItemType.IceCream;
    public const int Cap = 15;
    public const int MaxLevel = 4;
    public const int ICESCREAM_REPLENISH_TIME = 10800;

    public static readonly int[] ICESCREAM_MILESTONE = [3, 5, 7, 10, 15];
    public static readonly int[] ICESCREAM_UPGRADECOST_MILESTONE = [50, 70, 100, 150];

    public static int Batch(int level) => ICESCREAM_MILESTONE[Math.Clamp(level, 0, MaxLevel)];

    /// <summary>What a claim gives: the batch, cut down to the room left under the cap.</summary>
    public static int ClaimAmount(int level, int owned) => Math.Max(0, Math.Min(Batch(level), Cap - owned));

    /// <summary>The price of the next level, or 0 at the top level.</summary>
    public static int UpgradeCost(int level) => level is >= 0 and < MaxLevel ? ICESCREAM_UPGRADECOST_MILESTONE[level] : 0;

    /// <summary>Whole seconds since the last stamp; a clock set back counts as no time.</summary>
    public static int TimePassed(double now, double stamp) => (int)Math.Max(0, Math.Truncate(now - stamp));
}
