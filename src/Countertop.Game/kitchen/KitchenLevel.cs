using Countertop.Engine.Core;
using Countertop.Game.Data;
using Countertop.Game.Level;
using Countertop.Game.Level.Customers;

namespace Countertop.Game.Kitchen;

/// <summary>What the kitchen reads of the level being played: its id, its condition, the boosters chosen for it and the player's tier.</summary>
internal static class KitchenLevel
{
    public const int NoBurnedFood = 1;
    public const int NothingThrownAway = 2;

    /// <summary>The id of the level being played; -1 when none is chosen.</summary>
    public static int CurrentLevelId => LevelDataController.Instance?.currentLevel?.id ?? -1;

    /// <summary>The condition code of the level being played at its current stars; 0 (none) when no level is chosen.</summary>
    public static int ConditionType()
    {
        var level = LevelDataController.Instance?.currentLevel;
        if (level is null)
        {
            return 0;
        }

        ILevelStateSource? stars = LevelRecord.PlaysEvent ? EventDataController.Instance?.gameData : DataController.Instance?.GetGameData();
        return stars is null ? 0 : level.ConditionType(stars);
    }

    public static bool IsItemActive(ItemType item) => LevelDataController.Instance?.CheckItemActive((int)item) ?? false;

    public static int PlayerTier => PlayerClassifyController.Instance?.GetPlayerTier() ?? 0;

    /// <summary>The level controller of the scene, found by type.</summary>
    public static GameController? FindLevelController(GameRuntime runtime) => runtime.FindObjectOfType<GameController>();

    /// <summary>Whether a seated, waiting customer ordered this dish.</summary>
    public static bool CustomerWants(int foodId) => CustomerFactory.Instance?.CheckFood(foodId) ?? false;

    /// <summary>Hands the dish to the waiting customer with the least patience left who ordered it.</summary>
    public static void ServeCustomer(Food food) => CustomerFactory.Instance?.ServeFood(food);

    /// <summary>Counts a dish that burned on a machine with the level controller of the scene.</summary>
    public static void ReportBurned(GameRuntime runtime, int foodId) => FindLevelController(runtime)?.OnFoodBurned(foodId);

    /// <summary>Counts a dish thrown into the trash bin.</summary>
    public static void ReportThrown(GameController? controller, int foodId) => controller?.OnPlayerThrowFood(foodId);
}
