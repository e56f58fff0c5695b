namespace Countertop.Game.Data;

/// <summary>
/// Brings a loaded record in line with the configuration: items, machines, ingredients and levels added since
/// the record was saved get their starting states, while everything the player earned is kept. Run after
/// every load.
/// </summary>
internal static class GameDataMerge
{
    public static void Merge(GameData data, ItemsData itemsData, RestaurantData[] restaurantDatas, LevelData[] levelDatas)
    {
        ArgumentNullException.ThrowIfNull(itemsData);
        ArgumentNullException.ThrowIfNull(restaurantDatas);
        ArgumentNullException.ThrowIfNull(levelDatas);

        // A hand-edited or damaged text may hold null where a list belongs; read those as empty.
        var savedItems = WithoutNulls(data.itemStates);
        var savedMachines = WithoutNulls(data.machineStates);
        var savedIngredients = WithoutNulls(data.ingredientStates);
        var savedLevels = WithoutNulls(data.levelStates);
        data.completedTutorials ??= [];

        var configuredItems = ConfiguredItems(itemsData);
        data.itemStates = configuredItems.Count > savedItems.Count
            ? TakeSaved(configuredItems, savedItems, static (a, b) => a.id == b.id)
            : savedItems;

        var configuredMachines = ConfiguredMachines(restaurantDatas);
        data.machineStates = configuredMachines.Count > savedMachines.Count
            ? TakeSaved(configuredMachines, savedMachines, static (a, b) => a.id == b.id)
            : savedMachines;

        var configuredIngredients = ConfiguredIngredients(restaurantDatas);
        data.ingredientStates = configuredIngredients.Count > savedIngredients.Count
            ? TakeSaved(configuredIngredients, savedIngredients, static (a, b) => a.id == b.id)
            : savedIngredients;

        var uniqueLevels = WithoutDuplicateLevels(savedLevels);
        data.levelStates = levelDatas.Length >= uniqueLevels.Count
            ? TakeSaved(ConfiguredLevels(levelDatas), uniqueLevels, static (a, b) => a.chapterId == b.chapterId && a.id == b.id)
            : uniqueLevels;

        data.restaurantRewardRecords ??= [];
    }

    public static List<ItemState> ConfiguredItems(ItemsData itemsData)
    {
        var states = new List<ItemState>();
        foreach (var item in itemsData.items ?? [])
        {
            if (item is not null)
            {
                states.Add(new ItemState(item.id));
            }
        }

        return states;
    }

    /// <summary>One state per machine of every restaurant, at the level the configuration starts it at.</summary>
    public static List<MachineState> ConfiguredMachines(RestaurantData[] restaurantDatas)
    {
        var states = new List<MachineState>();
        foreach (var restaurant in restaurantDatas)
        {
            foreach (var machine in restaurant?.machines ?? [])
            {
                if (machine is not null)
                {
                    states.Add(new MachineState(machine.id, machine.level));
                }
            }
        }

        return states;
    }

    public static List<IngredientState> ConfiguredIngredients(RestaurantData[] restaurantDatas)
    {
        var states = new List<IngredientState>();
        foreach (var restaurant in restaurantDatas)
        {
            foreach (var ingredient in restaurant?.ingredients ?? [])
            {
                if (ingredient is not null)
                {
                    states.Add(new IngredientState(ingredient.id, ingredient.level));
                }
            }
        }

        return states;
    }

    /// <summary>
    /// One 0-star state per level record. A level that appears twice among the records gets one state, so
    /// the record never holds the same level twice.
    /// </summary>
    public static List<LevelState> ConfiguredLevels(LevelData[] levelDatas)
    {
        var states = new List<LevelState>(levelDatas.Length);
        var seen = new HashSet<(int, int)>();
        foreach (var level in levelDatas)
        {
            if (level is not null && seen.Add((level.chapter, level.id)))
            {
                states.Add(new LevelState(level.chapter, level.id));
            }
        }

        return states;
    }

    /// <summary>Each configured entry replaced by the saved state it matches; of several matches the last wins.</summary>
    private static List<T> TakeSaved<T>(List<T> configured, List<T> saved, Func<T, T, bool> matches)
    {
        for (var i = 0; i < configured.Count; i++)
        {
            for (var s = saved.Count - 1; s >= 0; s--)
            {
                if (matches(configured[i], saved[s]))
                {
                    configured[i] = saved[s];
                    break;
                }
            }
        }

        return configured;
    }

    /// <summary>The first state of each level, the rest in their order.</summary>
    private static List<LevelState> WithoutDuplicateLevels(List<LevelState> states)
    {
        var seen = new HashSet<(int, int)>();
        var unique = new List<LevelState>(states.Count);
        foreach (var state in states)
        {
            if (seen.Add((state.chapterId, state.id)))
            {
                unique.Add(state);
            }
        }

        return unique;
    }

    private static List<T> WithoutNulls<T>(List<T>? states) where T : class
    {
        var kept = new List<T>(states?.Count ?? 0);
        if (states is not null)
        {
            foreach (var state in states)
            {
                if (state is not null)
                {
                    kept.Add(state);
                }
            }
        }

        return kept;
    }
}
