namespace Countertop.Game.Data;

/// <summary>
/// One restaurant (chapter): its machines and ingredients, the level batches of its map, the keys that unlock
/// it and its upgrade plan. Lookups of a machine or ingredient the restaurant lacks answer with a neutral value
/// (no name, no units, no work time, the fully-upgraded price) instead of failing.
/// </summary>
public sealed class RestaurantData
{
    public int id;
    public string? restaurantName = "Breakfast Cafe";
    public string? sceneName = "Restaurant1";
    public int keyRequired = 15;
    public string? shopUpgradeProgress = string.Empty;
    public int[]? levelProgressLock;
    public IngredientData[]? ingredients;
    public MachineData[]? machines;

    /// <summary>The recommendation when every entry of the plan has been reached.</summary>
    public const int NoRecommendation = -1;

    public MachineData? GetMachine(int machineId)
    {
        if (machines is null)
        {
            return null;
        }

        foreach (var machine in machines)
        {
            if (machine is not null && machine.id == machineId)
            {
                return machine;
            }
        }

        return null;
    }

    public IngredientData? GetIngredient(int ingredientId)
    {
        if (ingredients is null)
        {
            return null;
        }

        foreach (var ingredient in ingredients)
        {
            if (ingredient is not null && ingredient.id == ingredientId)
            {
                return ingredient;
            }
        }

        return null;
    }

    public bool IsMachineId(int id) => GetMachine(id) is not null;

    public string? GetMachineName(int machineId) => GetMachine(machineId)?.machineName;

    public float GetWorkTime(int machineId, IUpgradeLevelSource levels) => GetMachine(machineId)?.WorkTime(levels) ?? 0f;

    public float GetNextLevelWorkTime(int machineId, IUpgradeLevelSource levels) =>
        GetMachine(machineId)?.NextLevelWorkTime(levels) ?? 0f;

    public int GetMachineUpgradeCost(int machineId, IUpgradeLevelSource levels) =>
        GetMachine(machineId)?.UpgradePrice(levels) ?? MachineData.MaxedUpgradePrice;

    public int GetMachineCount(int machineId, IUpgradeLevelSource levels) => GetMachine(machineId)?.MachineCount(levels) ?? 0;

    public int GetNextLevelMachineCount(int machineId, IUpgradeLevelSource levels) =>
        GetMachine(machineId)?.NextLevelMachineCount(levels) ?? 0;

    public string? GetIngredientName(int ingredientId) => GetIngredient(ingredientId)?.ingredientName;

    public int GetCurrentIngredientValue(int ingredientId, IUpgradeLevelSource levels) =>
        GetIngredient(ingredientId)?.Gold(levels) ?? 0;

    public int GetUpgradeIngredientValue(int ingredientId, IUpgradeLevelSource levels) =>
        GetIngredient(ingredientId)?.GetUpgradedGoldValue(levels) ?? 0;

    public int GetIngredientUpgradeCost(int ingredientId, IUpgradeLevelSource levels) =>
        GetIngredient(ingredientId)?.UpgradePrice(levels) ?? IngredientData.MaxedUpgradePrice;

    /// <summary>The first machine or ingredient of the plan still below its target level; -1 when none is.</summary>
    public int GetRecommendUpgradeId(IUpgradeLevelSource levels) => Recommend(levels, includeMachines: true, includeIngredients: true);

    public int GetRecommendMachineUpgradeId(IUpgradeLevelSource levels) => Recommend(levels, includeMachines: true, includeIngredients: false);

    public int GetRecommendIngredientUpgradeId(IUpgradeLevelSource levels) =>
        Recommend(levels, includeMachines: false, includeIngredients: true);

    private int Recommend(IUpgradeLevelSource levels, bool includeMachines, bool includeIngredients)
    {
        foreach (var step in UpgradePlan.Parse(shopUpgradeProgress))
        {
            // Ids that are not one of this restaurant's machines count as ingredients, as the plan writes them.
            var isMachine = IsMachineId(step.Id);
            if (isMachine ? !includeMachines : !includeIngredients)
            {
                continue;
            }

            var current = isMachine ? levels.GetMachineLevel(step.Id) : levels.GetIngredientLevel(step.Id);
            if (current < step.TargetLevel)
            {
                return step.Id;
            }
        }

        return NoRecommendation;
    }
}
