namespace Countertop.Game.Data;

/// <summary>
/// One kitchen machine of a restaurant. The per-level arrays are read at the machine's current upgrade level L
/// (1 to 3): entry L - 1 now, entry min(L, 2) after the next upgrade.
/// </summary>
public sealed class MachineData
{
    public int id;
    public string? machineName;
    public int level = 1;
    public int unlock = 1;
    public int[]? machineCounts = [1, 2, 3];
    public float[]? workTimes;
    public int[]? upgradePrices;
    public int[]? rewardExps;

    /// <summary>The price shown once the machine is fully upgraded: more coins than anyone holds.</summary>
    public const int MaxedUpgradePrice = 10_000_000;

    public bool IsUnlocked(int highestLevel) => highestLevel >= unlock;

    public int MachineCount(IUpgradeLevelSource levels) => ConfigArrays.At(machineCounts, Level(levels) - 1);

    public int NextLevelMachineCount(IUpgradeLevelSource levels) =>
        ConfigArrays.At(machineCounts, Math.Min(Level(levels), 2));

    public float WorkTime(IUpgradeLevelSource levels) => ConfigArrays.At(workTimes, Level(levels) - 1);

    public float NextLevelWorkTime(IUpgradeLevelSource levels) => ConfigArrays.At(workTimes, Math.Min(Level(levels), 2));

    /// <summary>Coins to go from the current level L to L + 1.</summary>
    public int UpgradePrice(IUpgradeLevelSource levels)
    {
        var current = Level(levels);
        return current > 2 ? MaxedUpgradePrice : ConfigArrays.At(upgradePrices, current);
    }

    private int Level(IUpgradeLevelSource levels) => levels.GetMachineLevel(id);
}
