/*
 * Checks the bounds of the random ranges and the repeatability of a seed. Integer ranges exclude
 * their maximum while float ranges include it, and an empty or reversed range gives its minimum in
 * both overloads. The seeds are fixed, so the coverage checks see the same draws in each run and
 * do not pass or fail by chance.
 */
using Countertop.Engine.Platform.Local;

namespace Countertop.Engine.Tests.Platform;

public sealed class SeededRandomTests
{
    /// <summary>
    /// Enough draws to hit a narrow target: in the wide float test each end zone is 0.01 out of a
    /// width of 5, so an even spread puts about 40 draws there.
    /// </summary>
    private const int Draws = 20_000;

    [Theory]
    [InlineData(0, 3)]
    [InlineData(-2, 2)]
    [InlineData(5, 6)]
    public void An_int_range_reaches_every_value_from_the_minimum_but_never_the_maximum(int min, int max)
    {
        var random = new SeededRandom(7);
        var seen = new HashSet<int>();
        for (var i = 0; i < Draws; i++)
        {
            seen.Add(random.Range(min, max));
        }

        // The second argument is a count, so -2 and 2 expect the four values -2, -1, 0 and 1; a
        // drawn maximum would add a fifth.
        Assert.Equal(Enumerable.Range(min, max - min), seen.Order());
    }

    [Fact]
    public void A_float_range_stays_within_both_ends_and_reaches_each_of_them()
    {
        // One float step apart, so the draws can only be the two ends: both must come out.
        var min = 1f;
        var max = MathF.BitIncrement(1f);
        var random = new SeededRandom(7);
        var seen = new HashSet<float>();
        for (var i = 0; i < Draws; i++)
        {
            seen.Add(random.Range(min, max));
        }

        Assert.Equal([min, max], seen.Order());
    }

    [Fact]
    public void A_wide_float_range_covers_it_from_end_to_end()
    {
        var random = new SeededRandom(11);
        var low = float.MaxValue;
        var high = float.MinValue;
        for (var i = 0; i < Draws; i++)
        {
            var value = random.Range(-2f, 3f);
            Assert.InRange(value, -2f, 3f);
            low = Math.Min(low, value);
            high = Math.Max(high, value);
        }

        Assert.True(low < -1.99f && high > 2.99f, $"{low} .. {high}");
    }

    [Theory]
    [InlineData(4f, 4f)]
    [InlineData(4f, 1f)]
    public void An_empty_or_reversed_float_range_gives_its_minimum(float min, float max) =>
        Assert.Equal(min, new SeededRandom(1).Range(min, max));

    [Theory]
    [InlineData(4, 4)]
    [InlineData(4, 1)]
    public void An_empty_or_reversed_int_range_gives_its_minimum(int min, int max) =>
        Assert.Equal(min, new SeededRandom(1).Range(min, max));

    [Fact]
    public void The_same_seed_repeats_the_same_run()
    {
        var a = new SeededRandom(99);
        var b = new SeededRandom(99);
        for (var i = 0; i < 100; i++)
        {
            // Float and int draws alternate, so the two generators must also stay in step when the
            // overloads are mixed.
            Assert.Equal(a.Range(0f, 10f), b.Range(0f, 10f));
            Assert.Equal(a.Range(0, 1000), b.Range(0, 1000));
        }
    }
}
