/*
 * Stands in for the player record when the data tests need stars or upgrade levels. The setters
 * return the stub itself so that calls can be chained, and the lookups then answer from the
 * dictionaries they filled.
 */
using Countertop.Game.Data;

namespace Countertop.Game.Tests.Data;

/// <summary>Stars and upgrade levels set by hand, with the player record's defaults for the rest.</summary>
internal sealed class StubProgress : ILevelStateSource, IUpgradeLevelSource
{
    private readonly Dictionary<(int, int), int> stars = [];
    private readonly Dictionary<int, int> machines = [];
    private readonly Dictionary<int, int> ingredients = [];

    public StubProgress Stars(int chapter, int level, int value)
    {
        stars[(chapter, level)] = value;
        return this;
    }

    public StubProgress Machine(int id, int level)
    {
        machines[id] = level;
        return this;
    }

    public StubProgress Ingredient(int id, int level)
    {
        ingredients[id] = level;
        return this;
    }

    /// <summary>
    /// An unset level has zero stars, the default of int, and asking does not add an entry.
    /// </summary>
    public int GetLevelState(int chapter, int levelId) => stars.GetValueOrDefault((chapter, levelId));

    /// <summary>
    /// Upgrade levels start at 1, so the fallback is given explicitly; zero would be below the
    /// first level.
    /// </summary>
    public int GetMachineLevel(int machineId) => machines.GetValueOrDefault(machineId, 1);

    public int GetIngredientLevel(int ingredientId) => ingredients.GetValueOrDefault(ingredientId, 1);
}
