namespace Countertop.Game.Data;

/// <summary>
/// Machines and ingredients of the current restaurant: upgrade levels, prices, dish values, work times and
/// when they become available. Without a current restaurant the lookups answer neutral values (no name, no
/// units, no work time, the fully-upgraded price).
/// </summary>
public sealed partial class DataController
{
    private const float EasyWorkTimeFactor = 0.7f;
    private const float HardWorkTimeFactor = 1.15f;
    private const float EasyDishValueFactor = 1.5f;

    public int GetMachineLevel(int machineId) => Record.GetMachineState(machineId);

    public void SetMachineLevel(int machineId, int level) => Record.SetMachineState(machineId, level, Runtime.Services.Log);

    public int GetIngredientLevel(int ingredientId) => Record.GetIngredientState(ingredientId);

    public void SetIngredientLevel(int ingredientId, int ingredientLevel) =>
        Record.SetIngredientState(ingredientId, ingredientLevel, Runtime.Services.Log);

    /// <summary>
    /// Whether a machine can be used at a level: once every level of the restaurant has been won, everything
    /// is; otherwise the higher of the best level won and <paramref name="currentLevel"/> must reach its unlock.
    /// </summary>
    public bool IsMachineUnlocked(int machineId, int currentLevel) =>
        CurrentRestaurant?.GetMachine(machineId) is { } machine && machine.IsUnlocked(ReachedLevel(currentLevel));

    public bool IsIngredientUnlocked(int ingredientId, int currentLevel) =>
        CurrentRestaurant?.GetIngredient(ingredientId) is { } ingredient && ingredient.IsUnlocked(ReachedLevel(currentLevel));

    /// <summary>Seconds a machine works at its level; a losing streak speeds it up, a winning one slows it down.</summary>
    public float GetMachineWorkTime(int machineId, bool ignoreNoobMode)
    {
        var seconds = CurrentRestaurant?.GetWorkTime(machineId, Record) ?? 0f;
        if (ignoreNoobMode)
        {
            return seconds;
        }

        return PlayerTier() switch
        {
            -1 => seconds * EasyWorkTimeFactor,
            1 => seconds * HardWorkTimeFactor,
            _ => seconds,
        };
    }

    /// <summary>Coins one unit of an ingredient adds to a dish at its current level.</summary>
    public int GetIngredientValue(int ingredientId) => CurrentRestaurant?.GetCurrentIngredientValue(ingredientId, Record) ?? 0;

    /// <summary>
    /// Coins a dish of these ingredients is worth; half as much again (rounded down) for a player on a losing
    /// streak. The kitchen passes a dish's ingredient ids.
    /// </summary>
    public int GetFoodValue(IReadOnlyList<int> ingredientIds)
    {
        ArgumentNullException.ThrowIfNull(ingredientIds);
        var sum = 0;
        for (var i = 0; i < ingredientIds.Count; i++)
        {
            sum += GetIngredientValue(ingredientIds[i]);
        }

        return PlayerTier() == -1 ? (int)(sum * EasyDishValueFactor) : sum;
    }

    public string? GetMachineName(int machineId) => CurrentRestaurant?.GetMachineName(machineId);

    public int GetMachineCount(int machineId) => CurrentRestaurant?.GetMachineCount(machineId, Record) ?? 0;

    public int GetNextLevelMachineCount(int machineId) => CurrentRestaurant?.GetNextLevelMachineCount(machineId, Record) ?? 0;

    /// <summary>The work time after the next upgrade, without the streak factor.</summary>
    public float GetMachineNextLevelWorkTime(int machineId) => CurrentRestaurant?.GetNextLevelWorkTime(machineId, Record) ?? 0f;

    /// <summary>Coins for the next upgrade; 10,000,000 once fully upgraded.</summary>
    public int GetMachineUpgradeCost(int machineId) =>
        CurrentRestaurant?.GetMachineUpgradeCost(machineId, Record) ?? MachineData.MaxedUpgradePrice;

    public string? GetIngredientName(int ingredientId) => CurrentRestaurant?.GetIngredientName(ingredientId);

    /// <summary>The coin value after the next upgrade.</summary>
    public int GetIngredientUpgradeValue(int ingredientId) =>
        CurrentRestaurant?.GetUpgradeIngredientValue(ingredientId, Record) ?? 0;

    /// <summary>Coins for the next upgrade; 1,000,000 once fully upgraded.</summary>
    public int GetIngredientUpgradeCost(int ingredientId) =>
        CurrentRestaurant?.GetIngredientUpgradeCost(ingredientId, Record) ?? IngredientData.MaxedUpgradePrice;

    /// <summary>The first machine or ingredient of the upgrade plan still below its planned level; -1 when none.</summary>
    public int GetRecommendUpgradeId() => CurrentRestaurant?.GetRecommendUpgradeId(Record) ?? RestaurantData.NoRecommendation;

    public int GetRecommendMachineUpgradeId() =>
        CurrentRestaurant?.GetRecommendMachineUpgradeId(Record) ?? RestaurantData.NoRecommendation;

    public int GetRecommendIngredientUpgradeId() =>
        CurrentRestaurant?.GetRecommendIngredientUpgradeId(Record) ?? RestaurantData.NoRecommendation;

    /// <summary>The machines of the current restaurant whose next upgrade the coins owned can pay, in configuration order.</summary>
    public List<int> GetAllUpgradeableMachines()
    {
        var ids = new List<int>();
        if (CurrentRestaurant is { machines: { } machines })
        {
            var gold = Record.gold;
            foreach (var machine in machines)
            {
                if (machine is not null && machine.UpgradePrice(Record) <= gold)
                {
                    ids.Add(machine.id);
                }
            }
        }

        return ids;
    }

    /// <summary>The ingredients of the current restaurant whose next upgrade the coins owned can pay, in configuration order.</summary>
    public List<int> GetAllUpgradeableIngredients()
    {
        var ids = new List<int>();
        if (CurrentRestaurant is { ingredients: { } ingredients })
        {
            var gold = Record.gold;
            foreach (var ingredient in ingredients)
            {
                if (ingredient is not null && ingredient.UpgradePrice(Record) <= gold)
                {
                    ids.Add(ingredient.id);
                }
            }
        }

        return ids;
    }

    private RestaurantData? CurrentRestaurant => GetRestaurantById(currentChapter);

    /// <summary>The level that decides availability in the current restaurant.</summary>
    private int ReachedLevel(int currentLevel)
    {
        var highest = GetHighestLevel(currentChapter);

        // Every level has been won once, so the next level went back to an earlier one: everything is open.
        if (highest >= GetNextLevel(currentChapter) && highest >= 2)
        {
            highest = GetTotalLevelsPerRestaurant(currentChapter) + 1;
        }

        return Math.Max(highest, currentLevel);
    }

    /// <summary>The difficulty tier; the first restaurant always plays at 0.</summary>
    private int PlayerTier() => PlayerClassifyController.Instance?.GetPlayerTier() ?? (currentChapter < 2 ? 0 : Record.PlayerTier);
}
