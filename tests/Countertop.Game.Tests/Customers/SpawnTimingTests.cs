using Countertop.Testing;

namespace Countertop.Game.Tests.Customers;

public sealed class SpawnTimingTests
{
    private const float Frame = GameHost.FixedStep;

    /// <summary>Runs the wave and notes when each customer appears, and how long its walk to the seat is.</summary>
    private static List<(float At, float Walk)> SpawnTimes(CustomerFixture fixture, int customers, float start)
    {
        var times = new List<(float, float)>();
        var seen = 0;
        fixture.Host.RunUntil(
            () =>
            {
                while (fixture.Factory.activeCustomers.Count > seen)
                {
                    times.Add((fixture.Now - start, fixture.Factory.moveTime));
                    seen++;
                }

                return seen >= customers;
            },
            60f,
            "the customers to come");
        return times;
    }

    [Theory]
    [InlineData(4, 2.5f)]
    [InlineData(6, 2.5f)]
    [InlineData(7, 3.5f)]
    [InlineData(4, 0.6f)]
    [InlineData(6, 30f)]
    [InlineData(5, 1.2f)]
    public void Customers_come_one_interval_apart_whatever_their_walk(int interval, float speed)
    {
        using var fixture = new CustomerFixture(CustomerFixture.Level(wave: "1_1_1_1", interval: interval, speed: speed));
        var start = fixture.Now;

        fixture.Factory.SpawnWave();
        var times = SpawnTimes(fixture, 4, start);

        // The first comes as soon as it reaches its seat one interval after the wave starts.
        Assert.InRange(times[0].At, Math.Max(0f, interval - times[0].Walk) - 0.001f, Math.Max(0f, interval - times[0].Walk) + Frame + 0.001f);
        for (var i = 1; i < times.Count; i++)
        {
            Assert.InRange(times[i].At - times[i - 1].At, interval - Frame - 0.001f, interval + Frame + 0.001f);
        }

        // Seats at different distances and both doors were used, so the walks differed.
        Assert.True(times.Select(t => t.Walk).Distinct().Count() > 1);
    }

    [Theory]
    [InlineData(4, 2.5f)]
    [InlineData(3, 0.6f)]
    [InlineData(6, 30f)]
    public void The_next_seat_is_taken_when_the_customer_reaches_its_seat_or_an_interval_later_at_least_a_second_on(int interval, float speed)
    {
        using var fixture = new CustomerFixture(CustomerFixture.Level(wave: "1_1_1_1", interval: interval, speed: speed));
        fixture.Factory.SpawnWave();
        fixture.Host.RunUntil(() => fixture.Factory.activeCustomers.Count == 1, 10f);
        var spawnedAt = fixture.Now;
        var walk = fixture.Factory.moveTime;
        var free = fixture.Factory.freeSeats.Count;

        fixture.Host.RunUntil(() => fixture.Factory.freeSeats.Count < free, 10f, "the next seat to be taken");

        var expected = Math.Max(1f, Math.Min(walk, interval));
        Assert.InRange(fixture.Now - spawnedAt, expected - 0.001f, expected + (2 * Frame) + 0.001f);
    }

    [Fact]
    public void With_every_seat_taken_the_next_customer_comes_within_a_second_of_a_seat_coming_back()
    {
        using var fixture = new CustomerFixture(CustomerFixture.Level(wave: "1_1_1_1_1_1", interval: 4, speed: 8f));
        fixture.Factory.SpawnWave();
        fixture.Host.RunUntil(() => fixture.Factory.activeCustomers.Count == 4, 30f);
        fixture.Host.RunFor(6f);
        Assert.Equal(4, fixture.Factory.activeCustomers.Count);
        Assert.Empty(fixture.Factory.freeSeats);

        var leaving = fixture.Factory.activeCustomers[1];
        leaving.StopCustomer();
        var releasedAt = fixture.Now;
        Assert.Single(fixture.Factory.freeSeats);

        fixture.Host.RunUntil(() => fixture.Factory.currentCustomer == 5, 3f, "the fifth customer");
        Assert.InRange(fixture.Now - releasedAt, 0f, 1f + (2 * Frame));
        Assert.Same(leaving.seatTarget, fixture.Factory.activeCustomers[^1].seatTarget);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(3, 2)]
    public void A_short_wave_set_uses_the_entry_of_the_stars(int stars, int entry)
    {
        var level = CustomerFixture.Level();
        level.waves = ["1", "1_1", "1_1_1"];
        using var fixture = new CustomerFixture(level, data => data.SetLevelState(1, 1, stars));

        fixture.Factory.SpawnWave();

        Assert.Equal(entry + 1, fixture.Factory.totalCustomer);
    }

    [Theory]
    [InlineData(1, 0, false, 1)]
    [InlineData(1, 1, false, 2)]
    [InlineData(1, 1, true, 5)]
    [InlineData(1, 0, true, 4)]
    [InlineData(3, 1, false, 2)]
    [InlineData(3, 1, true, 2)]
    public void A_six_wave_level_switches_to_its_replay_waves_once_level_5_or_12_is_won(int chapter, int stars, bool wonTheSwitchLevel, int expectedCustomers)
    {
        var level = CustomerFixture.Level(chapter: chapter, id: 2);
        level.waves = ["1", "1_1", "1_1_1", "1_1_1_1", "1_1_1_1_1", "1_1_1_1_1_1"];
        using var fixture = new CustomerFixture(level, data =>
        {
            data.SetLevelState(chapter, 2, stars);
            if (wonTheSwitchLevel)
            {
                data.SetLevelState(chapter, 5, 1);
            }
        });

        fixture.Factory.SpawnWave();

        Assert.Equal(expectedCustomers, fixture.Factory.totalCustomer);
    }
}
