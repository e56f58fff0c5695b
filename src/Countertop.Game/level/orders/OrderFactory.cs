using Countertop.Engine.Core;
using Countertop.Engine.Platform;
using Countertop.Game.Data;

namespace Countertop.Game.Level.Orders;

/// <summary>
/// The exact orders of one wave. A pool of dish slots is built per dish size so that the food mix holds over
/// the whole wave, then every customer's orders are drawn at random from what is left of the pool.
/// </summary>
public sealed class OrderFactory
{
    /// <summary>The slot pool: one dish id per slot, grouped by size 1 to 4 and, within a size, by candidate order.</summary>
    public readonly List<int> dishs = [];

    /// <summary>True where the slot of the same index has been taken by an order.</summary>
    public readonly bool[] dishsState;

    /// <summary>The dishes of each customer, in arrival order.</summary>
    public readonly int[][] orders;

    private readonly IDishCatalog catalog;
    private readonly IRandomSource random;
    private readonly ILog? log;
    private readonly List<int> drawable = [];

    /// <summary>The orders of a wave of the level being played, drawn from the scene's unlocked order icons.</summary>
    public OrderFactory(string wave, string spawnPercent, bool isTut)
        : this(
            wave,
            spawnPercent,
            isTut,
            LevelDataController.Instance?.currentLevel,
            (IDishCatalog?)ProductFactory.Instance ?? NoDishes,
            GameRuntime.Current.Services.Random,
            GameRuntime.Current.Services.Log)
    {
    }

    internal OrderFactory(string? wave, string? spawnPercent, bool isTut, LevelData? level, IDishCatalog catalog, IRandomSource random, ILog? log)
    {
        this.catalog = catalog ?? throw new ArgumentNullException(nameof(catalog));
        this.random = random ?? throw new ArgumentNullException(nameof(random));
        this.log = log;

        var tokens = WaveText.Tokens(wave, log);
        var customers = Math.Max(0, tokens.Length - TutorialTail(isTut, level));
        var counts = new int[WaveText.MaxDishSize + 1];
        for (var i = 0; i < customers; i++)
        {
            foreach (var c in tokens[i])
            {
                counts[c - '0']++;
            }
        }

        var percents = FoodMixText.Parse(spawnPercent, log);
        var missing = new bool[WaveText.MaxDishSize + 1];
        for (var size = 1; size <= WaveText.MaxDishSize; size++)
        {
            var candidates = catalog.GetProductByType(size);
            if (candidates.Length == 0 && counts[size] > 0)
            {
                // Nothing of this size can be made at this level: those orders are left out rather than drawn from nothing.
                missing[size] = true;
                log?.Error($"Wave \"{wave}\" orders {counts[size]} dishes of size {size} but level {level?.chapter}-{level?.id} has no unlocked dish of that size; those orders are skipped");
            }

            DishSlotPlan.Append(dishs, candidates, percents, counts[size]);
        }

        dishsState = new bool[dishs.Count];
        orders = new int[customers][];
        var order = new List<int>(WaveText.MaxDishesPerCustomer);
        for (var i = 0; i < customers; i++)
        {
            order.Clear();
            foreach (var c in tokens[i])
            {
                var size = c - '0';
                if (missing[size])
                {
                    continue;
                }

                var dish = GetFoodIdByType(size);
                if (dish >= 0)
                {
                    order.Add(dish);
                }
            }

            orders[i] = [.. order];
        }
    }

    /// <summary>
    /// Draws a dish of that size from the free slots, uniformly by candidate position among the candidates that
    /// still have a free slot, and takes its first free slot. -1 (logged) when no slot of that size is free.
    /// </summary>
    public int GetFoodIdByType(int type)
    {
        var candidates = catalog.GetProductByType(type);
        drawable.Clear();
        for (var j = 0; j < candidates.Length; j++)
        {
            if (IsThisIdAvailable(candidates[j]))
            {
                drawable.Add(candidates[j]);
            }
        }

        if (drawable.Count == 0)
        {
            log?.Error($"No dish of size {type} is left to order");
            return -1;
        }

        var dish = drawable[random.Range(0, drawable.Count)];
        for (var k = 0; k < dishs.Count; k++)
        {
            if (!dishsState[k] && dishs[k] == dish)
            {
                dishsState[k] = true;
                break;
            }
        }

        return dish;
    }

    /// <summary>True when some free slot holds <paramref name="foodId"/>.</summary>
    public bool IsThisIdAvailable(int foodId)
    {
        for (var k = 0; k < dishs.Count; k++)
        {
            if (!dishsState[k] && dishs[k] == foodId)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// A tutorial scene brings its own scripted customers in place of the last wave entries: two on the levels that
    /// script two of them (4-1, 9-1, 5-15, 7-1), one everywhere else.
    /// </summary>
    internal static int TutorialTail(bool isTut, LevelData? level)
    {
        if (!isTut)
        {
            return 0;
        }

        if (level is null)
        {
            return 1;
        }

        return (level.chapter, level.id) switch
        {
            (4, 1) or (9, 1) or (5, 15) or (7, 1) => 2,
            _ => 1,
        };
    }

    /// <summary>A catalogue without dishes, for a scene without order icons.</summary>
    internal static IDishCatalog NoDishes { get; } = new EmptyCatalog();

    private sealed class EmptyCatalog : IDishCatalog
    {
        public int[] GetProductByType(int type) => [];
    }
}
