/*
 * Checks how a level's wave text and food mix become the dishes its customers order. WaveText
 * splits the wave into one token per customer and FoodMixText reads the percentages; DishSlotPlan
 * turns shares into a pool of dish slots, from which OrderFactory draws at random for the digits
 * of the tokens. The tests use a small in-memory catalogue, a seeded random source and a recording
 * log, so no level has to run. Faulty text is expected to be logged and tolerated, not to throw.
 */
using Countertop.Engine.Platform.Local;
using Countertop.Game.Data;
using Countertop.Game.Level.Orders;
using Countertop.Testing.Fakes;

namespace Countertop.Game.Tests.Customers;

public sealed class OrderFactoryTests
{
    /// <summary>
    /// Ids for the slot plan and mix tests alone; they do not occur in the catalogue below.
    /// </summary>
    private const int A = 11;
    private const int B = 12;
    private const int C = 13;

    /// <summary>
    /// The test framework creates a new instance of the class for each test case, so the log starts
    /// empty every time.
    /// </summary>
    private readonly MemoryLog log = new();

    /// <summary>Dishes by size, in template order.</summary>
    private sealed class Catalog(Dictionary<int, int[]> bySize) : IDishCatalog
    {
        /// <summary>
        /// An unknown size yields an empty array, which is how a size without an unlocked dish is
        /// simulated.
        /// </summary>
        public int[] GetProductByType(int type) => bySize.TryGetValue(type, out var ids) ? ids : [];
    }

    private static readonly Catalog Cafe = new(new()
    {
        [1] = [1100, 1200],
        [2] = [1110, 1120],
        [3] = [1130],
    });

    /// <summary>
    /// The fixed seed makes the draws repeatable, and the shared log lets a test inspect what the
    /// factory reported.
    /// </summary>
    private OrderFactory Orders(string wave, string mix = "", bool isTut = false, IDishCatalog? catalog = null, LevelData? level = null, int seed = 7) =>
        new(wave, mix, isTut, level ?? new LevelData { chapter = 1, id = 6 }, catalog ?? Cafe, new SeededRandom(seed), log);

    /// <summary>
    /// With "11_50" and three orders A gets 1.5, truncated to 1; B and C share the other half, so B
    /// gets 0.75, truncated to 0, and C takes the remaining 2. A share above 100 is not clipped:
    /// 150 percent of 2 gives three slots. Slots follow candidate order, not mix order, and a
    /// candidate listed twice gets a share for each listing.
    /// </summary>
    public static TheoryData<int[], string, int, int[]> SlotPlans => new()
    {
        // Listed shares come first, the unlisted split the rest, the last candidate takes what truncation left.
        { [A, B, C], "11_50", 4, [A, A, B, C] },
        { [A, B, C], "11_50", 3, [A, C, C] },
        { [A, B, C], "", 5, [A, B, C, C, C] },
        { [A, B], "11_150", 2, [A, A, A] },
        { [A, B, C], "13_100", 4, [C, C, C, C] },
        { [A, B, C], "12_30-11_30", 10, [A, A, A, B, B, B, C, C, C, C] },
        { [A, A, B], "", 3, [A, A, B] },
        { [A, B], "", 0, [] },
    };

    [Theory]
    [MemberData(nameof(SlotPlans))]
    public void The_slot_pool_follows_the_mix_exactly(int[] candidates, string mix, int orders, int[] expected)
    {
        var slots = new List<int>();
        DishSlotPlan.Append(slots, candidates, FoodMixText.Parse(mix, log), orders);

        Assert.Equal(expected, slots);
    }

    /// <summary>
    /// The wave has three entries. As a tutorial, level 1-1 gives up one of them and the other
    /// listed levels two; without the tutorial flag all three remain.
    /// </summary>
    [Theory]
    [InlineData(1, 1, false, 3)]
    [InlineData(1, 1, true, 2)]
    [InlineData(4, 1, true, 1)]
    [InlineData(9, 1, true, 1)]
    [InlineData(5, 15, true, 1)]
    [InlineData(7, 1, true, 1)]
    [InlineData(4, 1, false, 3)]
    public void A_tutorial_scene_leaves_the_last_wave_entries_to_its_scripted_customers(int chapter, int id, bool isTut, int customers)
    {
        var orders = Orders("12_3_112", isTut: isTut, level: new LevelData { chapter = chapter, id = id });

        Assert.Equal(customers, orders.orders.Length);
    }

    [Fact]
    public void Every_customer_gets_one_dish_per_digit_of_its_size_and_the_pool_is_used_up()
    {
        var orders = Orders("12_3_112");

        Assert.Equal(3, orders.orders.Length);
        // The digits 1 2, 3 and 1 1 2 add up to three dishes of size 1, two of size 2 and one of
        // size 3.
        Assert.Equal(6, orders.dishs.Count);
        Assert.Equal(3, orders.dishs.Count(d => d is 1100 or 1200));
        Assert.Equal(2, orders.dishs.Count(d => d is 1110 or 1120));
        Assert.Equal([1130], orders.dishs.Where(d => d == 1130));
        Assert.All(orders.dishsState, Assert.True);
        int[] sizes = [.. orders.orders.Select(o => o.Length)];
        Assert.Equal([2, 1, 3], sizes);
        Assert.Equal(1130, orders.orders[1][0]);
        // Dishes follow the order of the digits, so the second dish of token "12" must be of size
        // 2.
        Assert.Contains(orders.orders[0][1], (int[])[1110, 1120]);
    }

    /// <summary>
    /// Several seeds show that randomness changes who gets a dish, not how often it is ordered.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Over_a_wave_each_dish_is_ordered_exactly_as_often_as_its_slots_in_a_random_order(int seed)
    {
        var orders = Orders("1_1_1_1_11_1_1_1", "1200_25", seed: seed);

        // Nine size-1 dishes: coffee is listed at 25 % but comes last in template order, so it takes what toast's
        // 75 % (6.75, truncated to 6) leaves.
        var drawn = orders.orders.SelectMany(o => o).ToList();
        Assert.Equal(3, drawn.Count(d => d == 1200));
        Assert.Equal(6, drawn.Count(d => d == 1100));
        Assert.False(orders.IsThisIdAvailable(1100));
        Assert.False(orders.IsThisIdAvailable(1200));
    }

    [Fact]
    public void The_draws_differ_between_seeds_but_a_seed_repeats_itself()
    {
        string Draw(int seed) => string.Join(",", Orders("1_1_1_1_1_1_1_1", seed: seed).orders.Select(o => o[0]));

        Assert.Equal(Draw(5), Draw(5));
        // Two seeds may happen to agree, so it is enough that one of twenty gives a different
        // sequence.
        Assert.Contains(Enumerable.Range(1, 20), s => Draw(s) != Draw(5));
    }

    [Fact]
    public void An_empty_token_is_a_customer_who_orders_nothing()
    {
        // Splitting at the underscores gives "1", "", "2" and "", so the trailing underscore also
        // counts as a customer.
        var orders = Orders("1__2_");

        Assert.Equal(4, orders.orders.Length);
        Assert.Empty(orders.orders[1]);
        Assert.Empty(orders.orders[3]);
        Assert.Single(orders.orders[2]);
    }

    [Fact]
    public void A_size_without_an_unlocked_dish_is_logged_and_left_out_instead_of_drawn_from_nothing()
    {
        // The first customer loses just the 3 from "13" and keeps the toast; the second has
        // nothing left but still takes its place in the wave.
        var orders = Orders("13_3_1", catalog: new Catalog(new() { [1] = [1100] }));

        Assert.Equal(3, orders.orders.Length);
        Assert.Equal([1100], orders.orders[0]);
        Assert.Empty(orders.orders[1]);
        Assert.Equal([1100], orders.orders[2]);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("size 3", StringComparison.Ordinal));
    }

    /// <summary>
    /// "1x2" loses the x and becomes "12"; "1234" ends up as "123". An empty text still yields one
    /// empty token, so index 0 exists.
    /// </summary>
    [Theory]
    [InlineData("1x2_3", 2, "12")]
    [InlineData("1234_1", 3, "123")]
    [InlineData("", 0, "")]
    public void Wave_tokens_keep_only_dish_sizes_and_at_most_three_dishes(string wave, int firstDishes, string firstToken)
    {
        var tokens = WaveText.Tokens(wave, log);
        var orders = Orders(wave);

        Assert.Equal(firstToken, tokens[0]);
        Assert.Equal(firstDishes, orders.orders[0].Length);
        // A warning is expected exactly when the first token was altered. Both calls above write
        // to the same log, so the check asks for any warning rather than a number.
        Assert.Equal(firstToken != wave.Split('_')[0], log.Lines.Any(l => l.Level == LogLevel.Warning));
    }

    [Fact]
    public void A_missing_wave_has_no_customers()
    {
        // Null differs from an empty string, which produces one customer without an order.
        var orders = Orders(null!);

        Assert.Empty(orders.orders);
        Assert.Empty(orders.dishs);
    }

    /// <summary>
    /// In the last row both entries are valid, but they share an id and therefore collapse into
    /// one.
    /// </summary>
    [Theory]
    [InlineData("12_40-21_30", 2)]
    [InlineData("12_40-junk-21", 1)]
    [InlineData("12_x-21_5", 1)]
    [InlineData("12_40-12_10", 1)]
    public void Mix_entries_without_an_id_and_a_percent_are_skipped(string mix, int entries)
    {
        Assert.Equal(entries, FoodMixText.Parse(mix, log).Count);
    }

    [Fact]
    public void A_dish_listed_twice_keeps_its_last_share_and_is_reported()
    {
        var mix = FoodMixText.Parse("12_40-12_10", log);

        Assert.Equal(10, mix[12]);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning);
    }
}
