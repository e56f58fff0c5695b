namespace Countertop.Game.Data;

/// <summary>The current upgrade levels of machines and ingredients (1 when the record has none).</summary>
public interface IUpgradeLevelSource
{
    int GetMachineLevel(int machineId);

    int GetIngredientLevel(int ingredientId);
}
