namespace Countertop.Game.Data;

/// <summary>
/// One ingredient of a restaurant. A new record sets nothing: the texts give every key. The per-level arrays are
/// read at the ingredient's current upgrade level L, like the machines'.
/// </summary>
public sealed class IngredientData
{
    public int id;
    public string? ingredientName;
    public int level;
    public int unlock;
    public int[]? golds;
    public int[]? upgradePrices;
    public int[]? rewardExps;

    /// <summary>The price shown once the ingredient is fully upgraded (a tenth of the machines').</summary>
    public const int MaxedUpgradePrice = 1_000_000;

    public bool IsUnlocked(int highestLevel) => highestLevel >= unlock;

    /// <summary>Coins one unit of this ingredient adds to a dish at the current level.</summary>
    public int Gold(IUpgradeLevelSource levels) => ConfigArrays.At(golds, Level(levels) - 1);

    public int GetUpgradedGoldValue(IUpgradeLevelSource levels) => ConfigArrays.At(golds, Math.Min(Level(levels), 2));

    public int UpgradePrice(IUpgradeLevelSource levels)
    {
        var current = Level(levels);
        return current > 2 ? MaxedUpgradePrice : ConfigArrays.At(upgradePrices, current);
    }

    private int Level(IUpgradeLevelSource levels) => levels.GetIngredientLevel(id);
}
