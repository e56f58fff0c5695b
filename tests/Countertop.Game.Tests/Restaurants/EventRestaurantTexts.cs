/*
 * Loads a restaurant record and its level records from the game assembly's embedded texts and
 * collects rule violations as readable lines. Problems checks the restaurant against the menu
 * first, then passes each level to CheckLevel, which tests the record's shape before it reads any
 * wave. Orderable decides which dishes a level can offer, both for the order sizes in waves and
 * for the dishes in the spawn mix. One problem list runs through all of it, and its count also
 * decides whether the per-wave checks run.
 */
using System.Globalization;
using Countertop.Engine.Json;
using Countertop.Engine.Platform.Local;
using Countertop.Game.Data;
using Countertop.Game.Level;

namespace Countertop.Game.Tests.Restaurants;

/// <summary>
/// Reads an event restaurant's texts from "Events/" in the game's resources and checks them against the rules
/// event levels are written by: parsable records, waves of one- to four-ingredient dishes that the level has
/// unlocked, enough customers on a customer limit, objectives that climb by at most a third.
/// </summary>
internal static class EventRestaurantTexts
{
    /// <summary>
    /// Reads from the assembly that holds GameSetup, so the checks see the texts built into the
    /// game and not loose files on disk.
    /// </summary>
    private static readonly AssemblyTextResources Resources = new(typeof(GameSetup).Assembly);

    public static RestaurantData Restaurant(int chapter) =>
        JsonRecord.FromJson<RestaurantData>(Text("Events/RestaurantsData/res_config_" + Number(chapter)));

    public static LevelData Level(int chapter, int id) =>
        JsonRecord.FromJson<LevelData>(Text("Events/LevelsData/level_" + Number(chapter) + "_" + Number(id)));

    /// <summary>Every rule a text of <paramref name="menu"/> breaks, one line each; empty when all hold.</summary>
    public static List<string> Problems(RestaurantMenu menu)
    {
        var problems = new List<string>();
        var restaurant = Restaurant(menu.Chapter);
        Check(problems, restaurant.id == menu.Chapter, $"res_config_{menu.Chapter} has id {restaurant.id}");
        Check(problems, restaurant.sceneName == menu.Scene, $"res_config_{menu.Chapter} names scene {restaurant.sceneName}");
        Check(problems, restaurant.keyRequired == 0, "an event restaurant is open from the start of its week");
        // The last entry of levelProgressLock must equal the menu's level count; a null or empty
        // array fails the check instead of throwing.
        Check(problems, restaurant.levelProgressLock is { Length: > 0 } locks && locks[^1] == menu.Levels, "the last batch ends at the last level");
        foreach (var (dish, ingredients) in menu.Dishes)
        {
            // For example, 2100 + 6 + 1 must equal 2107.
            Check(problems, ingredients.Sum() == dish, $"dish {dish} is not the sum of its ingredients");
            Check(problems, ingredients.All(i => restaurant.GetIngredient(i) is not null), $"dish {dish} uses an ingredient the restaurant lacks");
        }

        for (var id = 1; id <= menu.Levels; id++)
        {
            CheckLevel(problems, menu, restaurant, Level(menu.Chapter, id));
        }

        return problems;
    }

    private static void CheckLevel(List<string> problems, RestaurantMenu menu, RestaurantData restaurant, LevelData level)
    {
        var name = $"level {menu.Chapter}-{level.id}";
        Check(problems, level.chapter == menu.Chapter, $"{name} names chapter {level.chapter}");
        Check(problems, level.waves is { Length: 3 }, $"{name} needs three waves");
        // Typed as Array so that arrays with different element types can share one length check; a
        // null field fails the pattern like a wrong length does.
        foreach (var field in new Array?[] { level.objectiveType, level.objective, level.limitType, level.limit, level.conditionType, level.customerSpeed, level.customerIntervals, level.customerWaitTime, level.foodSpawnPercents })
        {
            Check(problems, field is { Length: 3 }, $"{name} has a field without three entries");
        }

        // The steps below index three entries and dereference ingredients without null checks, so
        // they run only while the list is empty. The list is shared by the whole menu: a problem
        // found in the restaurant or in an earlier level also limits this level to the shape
        // checks above.
        if (problems.Count > 0)
        {
            return;
        }

        for (var step = 0; step < 3; step++)
        {
            // Customers are separated by underscores and each digit is the ingredient count of one
            // dish. "12_3" is two customers: the first wants a one- and a two-ingredient dish, the
            // second a three-ingredient dish.
            var customers = level.waves![step].Split('_');
            foreach (var customer in customers)
            {
                Check(problems, customer.Length is >= 1 and <= 3 && customer.All(c => c is >= '1' and <= '4'), $"{name} wave {step}: customer \"{customer}\"");
                // Characters that are not digits were reported just above and are skipped here;
                // Distinct keeps a customer such as "22" from reporting the same size twice.
                foreach (var size in customer.Where(char.IsAsciiDigit).Select(c => c - '0').Distinct())
                {
                    Check(problems, Orderable(menu, restaurant, level.id, size).Count > 0, $"{name} wave {step} orders size {size} with nothing unlocked");
                }
            }

            // Only a customer limit is compared with the wave's length; for other limit types the
            // number is not a count of customers.
            if (level.limitType![step] == LevelRules.LimitCustomers)
            {
                Check(problems, customers.Length >= level.limit![step], $"{name} wave {step} has fewer customers than its limit");
            }

            Check(problems, level.customerSpeed![step] is >= 2.5f and <= 4.5f, $"{name} walks at {level.customerSpeed[step]}");
            Check(problems, level.customerIntervals![step] is >= 4 and <= 9, $"{name} interval {level.customerIntervals[step]}");
            Check(problems, level.customerWaitTime![step] is >= 28 and <= 60, $"{name} patience {level.customerWaitTime[step]}");
            Check(problems, level.objective![step] > 0, $"{name} step {step} asks for nothing");
            if (step > 0)
            {
                var before = level.objective[step - 1];
                // Whole-number form of "at most a third more, plus one". From 10, the bound is 43:
                // 14 passes with 42 and 15 fails with 45. An equal objective passes, a lower one
                // fails.
                Check(problems, level.objective[step] >= before && level.objective[step] * 3 <= before * 4 + 3, $"{name} step {step} jumps from {before} to {level.objective[step]}");
            }

            // Entries are joined by dashes and start with the dish id before an underscore, so
            // "2106_30-2200_20" yields 2106 and 2200. A null or empty text means no entries. An id
            // that is not a number throws from int.Parse and is not listed as a problem.
            foreach (var entry in (level.foodSpawnPercents![step] ?? string.Empty).Split('-', StringSplitOptions.RemoveEmptyEntries))
            {
                var dish = int.Parse(entry.Split('_')[0], CultureInfo.InvariantCulture);
                Check(problems, menu.Dishes.TryGetValue(dish, out var ingredients) && Orderable(menu, restaurant, level.id, ingredients.Length).Contains(dish), $"{name} mixes in dish {dish}, not orderable there");
            }
        }
    }

    /// <summary>
    /// Keeps dishes with exactly this many ingredients whose ingredients are all unlocked by the
    /// level, leaving out those marked as not ordered. Needs every menu ingredient to exist in the
    /// restaurant, which Problems has checked before CheckLevel gets this far.
    /// </summary>
    private static List<int> Orderable(RestaurantMenu menu, RestaurantData restaurant, int level, int size) =>
        [.. menu.Dishes
            .Where(d => d.Value.Length == size && !menu.NotOrdered.Contains(d.Key)
                && d.Value.All(i => restaurant.GetIngredient(i)!.unlock <= level))
            .Select(d => d.Key)];

    private static void Check(List<string> problems, bool holds, string problem)
    {
        if (!holds)
        {
            problems.Add(problem);
        }
    }

    /// <summary>
    /// A missing resource stops the run with its path, since no rule can be checked without the
    /// record.
    /// </summary>
    private static string Text(string path) => Resources.Load(path) ?? throw new InvalidOperationException("No resource " + path);

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
