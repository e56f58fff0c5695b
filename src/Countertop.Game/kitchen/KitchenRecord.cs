using Countertop.Game.Data;
using Countertop.Game.Level;

namespace Countertop.Game.Kitchen;

/// <summary>
/// The player data a kitchen object reads: the seasonal event record when its scene plays an event level
/// (<see cref="LevelRecord"/>), the normal record otherwise. Without the data component it answers the values
/// of a fresh player: level 1, one unit, unlocked, no work time.
/// </summary>
internal static class KitchenRecord
{
    public static float GetMachineWorkTime(int machineId) => LevelRecord.PlaysEvent
        ? EventDataController.Instance?.GetMachineWorkTime(machineId, false) ?? 0f
        : Normal?.GetMachineWorkTime(machineId, false) ?? 0f;

    public static int GetMachineLevel(int machineId) => LevelRecord.PlaysEvent
        ? EventDataController.Instance?.GetMachineLevel(machineId) ?? 1
        : Normal?.GetMachineLevel(machineId) ?? 1;

    public static int GetIngredientLevel(int ingredientId) => LevelRecord.PlaysEvent
        ? EventDataController.Instance?.GetIngredientLevel(ingredientId) ?? 1
        : Normal?.GetIngredientLevel(ingredientId) ?? 1;

    public static int GetMachineCount(int machineId) => LevelRecord.PlaysEvent
        ? EventDataController.Instance?.GetMachineCount(machineId) ?? 1
        : Normal?.GetMachineCount(machineId) ?? 1;

    public static bool IsMachineUnlocked(int machineId)
    {
        var level = KitchenLevel.CurrentLevelId;
        return LevelRecord.PlaysEvent
            ? EventDataController.Instance?.IsMachineUnlocked(machineId, level) ?? true
            : Normal?.IsMachineUnlocked(machineId, level) ?? true;
    }

    public static bool IsIngredientUnlocked(int ingredientId)
    {
        var level = KitchenLevel.CurrentLevelId;
        return LevelRecord.PlaysEvent
            ? EventDataController.Instance?.IsIngredientUnlocked(ingredientId, level) ?? true
            : Normal?.IsIngredientUnlocked(ingredientId, level) ?? true;
    }

    private static DataController? Normal => DataController.Instance;

    /// <summary>The upgrade level as an index into a three-picture list.</summary>
    public static string? PictureFor(string[]? sprites, int level)
    {
        if (sprites is null || sprites.Length == 0)
        {
            return null;
        }

        return sprites[Math.Clamp(level - 1, 0, sprites.Length - 1)];
    }
}
