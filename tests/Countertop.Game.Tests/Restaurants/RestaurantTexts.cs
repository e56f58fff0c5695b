/*
 * Loads a restaurant's configuration and level texts from the game assembly and reports where they
 * break the level rules. Problems is the entry point: it checks the configuration and the menu's
 * ingredients, then passes each level to CheckLevel, which calls CheckMix for each of the three
 * steps. They all add to one shared list through Check, so a test can print many findings at once.
 * The order matters, because the later checks index arrays and look up ingredients that the
 * earlier ones have verified. A missing resource throws instead of joining the list.
 */
using System.Globalization;
using Countertop.Engine.Json;
using Countertop.Engine.Platform.Local;
using Countertop.Game.Data;
using Countertop.Game.Level;

namespace Countertop.Game.Tests.Restaurants;

/// <summary>A restaurant's menu as the content plan lists it: its dishes (id and ingredient ids) and those that are never ordered.</summary>
internal sealed record RestaurantMenu(int Chapter, string Scene, int Levels, IReadOnlyDictionary<int, int[]> Dishes, IReadOnlySet<int> NotOrdered);

/// <summary>
/// Reads a restaurant's configuration texts from the game's own resources and checks them against the rules
/// levels are written by: parsable records, waves that order only what the level has unlocked, enough customers
/// on a customer limit, objectives that climb by at most a third.
/// </summary>
internal static class RestaurantTexts
{
    /// <summary>
    /// The texts are embedded in the assembly that declares GameSetup, so the tests read what the
    /// game is built with and need no files on disk.
    /// </summary>
    private static readonly AssemblyTextResources Resources = new(typeof(GameSetup).Assembly);

    public static RestaurantData Restaurant(int chapter) =>
        JsonRecord.FromJson<RestaurantData>(Text("RestaurantsData/res_config_" + Number(chapter)));

    /// <summary>
    /// Chapter 6, level 1 is read from LevelsData/level_6_1; the numbers carry no leading zeros.
    /// </summary>
    public static LevelData Level(int chapter, int id) =>
        JsonRecord.FromJson<LevelData>(Text("LevelsData/level_" + Number(chapter) + "_" + Number(id)));

    /// <summary>Every rule a level text of <paramref name="menu"/> breaks, one line each; empty when all hold.</summary>
    public static List<string> Problems(RestaurantMenu menu)
    {
        var problems = new List<string>();
        var restaurant = Restaurant(menu.Chapter);
        Check(problems, restaurant.id == menu.Chapter, $"res_config_{menu.Chapter} has id {restaurant.id}");
        Check(problems, restaurant.sceneName == menu.Scene, $"res_config_{menu.Chapter} names scene {restaurant.sceneName}");
        // A null or empty array fails the pattern before its last entry is read. That entry must
        // equal the menu's level count, 36 for a restaurant with 36 levels.
        Check(problems, restaurant.levelProgressLock is { Length: > 0 } locks && locks[^1] == menu.Levels, "the last batch ends at the last level");

        foreach (var (dish, ingredients) in menu.Dishes)
        {
            // Dish 6142 passes with 6100 + 14 + 28. The rule keeps an id and its recipe from
            // drifting apart.
            Check(problems, ingredients.Sum() == dish, $"dish {dish} is not the sum of its ingredients");
            foreach (var ingredient in ingredients)
            {
                // Orderable later dereferences the same lookup without a null check, so an unknown
                // ingredient has to be caught here.
                Check(problems, restaurant.GetIngredient(ingredient) is not null, $"dish {dish} uses ingredient {ingredient} the restaurant lacks");
            }
        }

        for (var id = 1; id <= menu.Levels; id++)
        {
            CheckLevel(problems, menu, restaurant, Level(menu.Chapter, id));
        }

        return problems;
    }

    /// <summary>The dishes a level can order, by size: every ingredient unlocked, and the dish on the menu's orders.</summary>
    public static List<int> Orderable(RestaurantMenu menu, RestaurantData restaurant, int level, int size) =>
        [.. menu.Dishes
            .Where(d => d.Value.Length == size && !menu.NotOrdered.Contains(d.Key)
                && d.Value.All(i => restaurant.GetIngredient(i)!.unlock <= level))
            .Select(d => d.Key)];

    private static void CheckLevel(List<string> problems, RestaurantMenu menu, RestaurantData restaurant, LevelData level)
    {
        var name = $"level {menu.Chapter}-{level.id}";
        Check(problems, level.chapter == menu.Chapter, $"{name} names chapter {level.chapter}");
        Check(problems, level.waves is { Length: 3 or 6 }, $"{name} needs three or six waves");
        // Array is the common base of these differently typed arrays, so one loop can test them
        // all. A null field fails the pattern just as a wrong length does.
        foreach (var field in new Array?[] { level.objectiveType, level.objective, level.limitType, level.limit, level.conditionType, level.customerSpeed, level.customerIntervals, level.customerWaitTime, level.foodSpawnPercents })
        {
            Check(problems, field is { Length: 3 }, $"{name} has a field without three entries");
        }

        // The steps below index these arrays and rely on known ingredients, so they run only while
        // the list is empty. The list is shared, so a finding from the configuration or an earlier
        // level stops here too: fix the first ones and run again to see the rest.
        if (problems.Count > 0)
        {
            return;
        }

        for (var step = 0; step < 3; step++)
        {
            var wave = level.waves![step];
            // Underscores separate customers, and each digit of a customer is the size of one
            // dish. "12_3" means two customers, the first ordering a one-ingredient and a
            // two-ingredient dish.
            var customers = wave.Split('_');
            foreach (var customer in customers)
            {
                // A doubled or trailing underscore yields an empty customer, which fails the
                // length test.
                Check(problems, customer.Length is >= 1 and <= 3 && customer.All(c => c is >= '1' and <= '4'), $"{name} wave {step}: customer \"{customer}\"");
                // Other characters were reported just above and are left out here, since
                // subtracting '0' from them gives no size. Distinct keeps "11" from reporting the
                // same size twice.
                foreach (var size in customer.Where(char.IsAsciiDigit).Select(c => c - '0').Distinct())
                {
                    Check(problems, Orderable(menu, restaurant, level.id, size).Count > 0, $"{name} wave {step} orders size {size} with nothing unlocked");
                }
            }

            // The limit counts customers only for this limit type; a wave with exactly as many
            // customers as the limit passes.
            if (level.limitType![step] == LevelRules.LimitCustomers)
            {
                Check(problems, customers.Length >= level.limit![step], $"{name} wave {step} has fewer customers than its limit");
            }

            Check(problems, level.customerSpeed![step] is >= 2.5f and <= 4.5f, $"{name} walks at {level.customerSpeed[step]}");
            Check(problems, level.customerIntervals![step] is >= 4 and <= 8, $"{name} interval {level.customerIntervals[step]}");
            Check(problems, level.customerWaitTime![step] is >= 28 and <= 56, $"{name} patience {level.customerWaitTime[step]}");
            Check(problems, level.objective![step] > 0, $"{name} step {step} asks for nothing");
            if (step > 0)
            {
                var before = level.objective[step - 1];
                // This is the climb of at most a third in whole numbers, with 3 added to allow
                // rounding up. After 100 the bound is 403, so 134 passes (402) and 135 fails
                // (405). An equal objective passes, a lower one does not.
                Check(problems, level.objective[step] >= before && level.objective[step] * 3 <= before * 4 + 3, $"{name} step {step} jumps from {before} to {level.objective[step]}");
            }

            CheckMix(problems, menu, restaurant, level, step, name);
        }
    }

    private static void CheckMix(List<string> problems, RestaurantMenu menu, RestaurantData restaurant, LevelData level, int step, string name)
    {
        var shares = new Dictionary<int, int>();
        // Entries look like "6100_40-6114_30": dish, underscore, percent, joined by hyphens. A
        // null or empty text gives no entries, so a step without a mix passes.
        foreach (var entry in (level.foodSpawnPercents![step] ?? string.Empty).Split('-', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = entry.Split('_');
            var dish = int.Parse(parts[0], CultureInfo.InvariantCulture);
            var percent = int.Parse(parts[1], CultureInfo.InvariantCulture);
            // The && stops before the indexer when the dish is not on the menu. A known dish must
            // be orderable at its own size, so locked ingredients and dishes in NotOrdered are
            // both reported.
            Check(problems, menu.Dishes.ContainsKey(dish) && Orderable(menu, restaurant, level.id, menu.Dishes[dish].Length).Contains(dish), $"{name} mixes in dish {dish}, not orderable there");
            if (menu.Dishes.TryGetValue(dish, out var ingredients))
            {
                // Percentages add up per dish size, starting from 0. Two plain dishes at 40 and 30
                // give size 1 a total of 70.
                shares[ingredients.Length] = shares.GetValueOrDefault(ingredients.Length) + percent;
            }
        }

        foreach (var (size, total) in shares)
        {
            // Each size has its own 100 %, so a step may give 100 to size 1 and 100 to size 2. A
            // total below 100 is accepted.
            Check(problems, total <= 100, $"{name} step {step} gives size {size} {total} %");
        }
    }

    /// <summary>
    /// Collects instead of throwing, so checking goes on after a failure. The message is built
    /// before the call even when the rule holds, so the values it reads must exist either way.
    /// </summary>
    private static void Check(List<string> problems, bool holds, string problem)
    {
        if (!holds)
        {
            problems.Add(problem);
        }
    }

    /// <summary>
    /// Turns a missing resource into an exception that names the path, so a level absent from the
    /// game ends the check at once.
    /// </summary>
    private static string Text(string path) => Resources.Load(path) ?? throw new InvalidOperationException("No resource " + path);

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
