/*
 * Times the spawning of customers against a model written out in the tests, and checks which wave
 * entry is played. A cycle takes a seat, waits what the walk to it leaves of the interval, spawns
 * the customer, then waits for the walk, at least a second and at most an interval. SpawnTimes
 * runs the host and records spawn times and walks, and NextSpawnAfter predicts the gaps between
 * them. Bounds are a few frames wide because waits end on frames. The wave entry tests run no
 * time: they read totalCustomer right after SpawnWave.
 */
using System.Numerics;
using Countertop.Game.Level.Customers;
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
                // moveTime belongs to the seat taken last, so it must be read as soon as the
                // customer appears, before the next cycle replaces it.
                while (fixture.Factory.activeCustomers.Count > seen)
                {
                    times.Add((fixture.Now - start, fixture.Factory.moveTime));
                    seen++;
                }

                // seen only grows, so the count is right only while no customer leaves
                // activeCustomers during the run.
                return seen >= customers;
            },
            60f,
            "the customers to come");
        return times;
    }

    /// <summary>
    /// How long after one spawn the next comes, with seats free: the rest of the first walk (at least a second, at
    /// most an interval), then what the second customer's walk leaves of the interval.
    /// </summary>
    private static float NextSpawnAfter(int interval, float walk, float nextWalk) =>
        Math.Max(Math.Min(walk, interval) - 1f, 0f) + 1f + Math.Max(0f, interval - nextWalk);

    [Theory]
    [InlineData(4, 2.5f)]
    [InlineData(6, 2.5f)]
    [InlineData(7, 3.5f)]
    [InlineData(4, 0.6f)]
    [InlineData(6, 30f)]
    [InlineData(5, 1.2f)]
    public void Each_cycle_waits_what_the_walk_leaves_of_the_interval_before_the_spawn(int interval, float speed)
    {
        using var fixture = new CustomerFixture(CustomerFixture.Level(wave: "1_1_1_1", interval: interval, speed: speed));
        var start = fixture.Now;

        fixture.Factory.SpawnWave();
        var times = SpawnTimes(fixture, 4, start);

        // Three waits per cycle, each ending on the first frame at or after its time.
        var late = (3 * Frame) + 0.001f;
        // No earlier walk holds up the first customer, so only its own walk counts; a walk longer
        // than the interval leaves no wait.
        var first = Math.Max(0f, interval - times[0].Walk);
        Assert.InRange(times[0].At, first - 0.001f, first + late);
        for (var i = 1; i < times.Count; i++)
        {
            // With an interval of 4 and walks of 2.5 and then 2 seconds, this is 1.5 + 1 + 2 =
            // 4.5.
            var expected = NextSpawnAfter(interval, times[i - 1].Walk, times[i].Walk);
            Assert.InRange(times[i].At - times[i - 1].At, expected - 0.001f, expected + late);
        }

        // Seats at different distances and both doors were used, so the walks differed.
        Assert.True(times.Select(t => t.Walk).Distinct().Count() > 1);
    }

    [Theory]
    [InlineData(7, 2.5f)]
    [InlineData(7, 3.5f)]
    [InlineData(4, 4f)]
    public void With_seats_free_customers_reach_their_seats_one_interval_apart(int interval, float speed)
    {
        using var fixture = new CustomerFixture(CustomerFixture.Level(wave: "1_1_1_1", interval: interval, speed: speed));
        var start = fixture.Now;

        fixture.Factory.SpawnWave();
        var times = SpawnTimes(fixture, 4, start);

        // Arrivals are evenly spaced only for walks in this range. There the gap between spawns is
        // the interval plus the last walk minus the next one, so the walks cancel out. With an
        // interval of 7 and walks of 3 and 2, spawns come at 4 and 12 and arrivals at 7 and 14. A
        // walk under a second would still cost a full second, and one over the interval would be
        // cut short.
        Assert.All(times, t => Assert.InRange(t.Walk, 1f, interval));
        var arrivals = times.Select(t => t.At + t.Walk).ToList();
        Assert.InRange(arrivals[0], interval - 0.001f, interval + Frame + 0.001f);
        for (var i = 1; i < arrivals.Count; i++)
        {
            Assert.InRange(arrivals[i] - arrivals[i - 1], interval - Frame - 0.001f, interval + (3 * Frame) + 0.001f);
        }
    }

    /// <summary>Every seat at one spot between the doors, so every walk takes <paramref name="walk"/> seconds at speed 1.</summary>
    private static Action<CustomerFactory> EveryWalk(float walk) => factory =>
    {
        var spot = factory.seats[0].Position;
        foreach (var seat in factory.seats)
        {
            seat.Position = spot;
        }

        // Both doors are equally far from the one spot, so the walk is the same whichever door and
        // seat the factory picks.
        factory.spawnPos[0].Position = spot - new Vector3(walk, 0f, 0f);
        factory.spawnPos[1].Position = spot + new Vector3(walk, 0f, 0f);
    };

    /// <summary>
    /// The last two values are worked out by hand. For interval 4 and walk 2.5 the spawn comes
    /// after 4 - 2.5 = 1.5, and a cycle lasts 1.5 + 2.5 = 4. For interval 3 and walk 5 there is no
    /// wait before the spawn, and the wait after it is capped at 3.
    /// </summary>
    [Theory]
    [InlineData(4, 2.5f, 1.5f, 4f)]
    [InlineData(3, 5f, 0f, 3f)]
    [InlineData(6, 6f, 0f, 6f)]
    public void A_cycle_spawns_after_the_rest_of_the_interval_and_lasts_one_interval(int interval, float walk, float spawnAfter, float cycle)
    {
        using var fixture = new CustomerFixture(CustomerFixture.Level(wave: "1_1_1", interval: interval, speed: 1f), extra: EveryWalk(walk));
        var start = fixture.Now;

        fixture.Factory.SpawnWave();
        var times = SpawnTimes(fixture, 3, start);

        Assert.All(times, t => Assert.Equal(walk, t.Walk, 3));
        for (var i = 0; i < times.Count; i++)
        {
            var expected = (i * cycle) + spawnAfter;
            // Each cycle can end up to three frames late and the delays add up, so the upper bound
            // widens with i while the lower one stays tight.
            Assert.InRange(times[i].At, expected - 0.001f, expected + (3 * i * Frame) + Frame + 0.001f);
        }
    }

    /// <summary>
    /// An interval of 4 gives 2.5 for a walk of 2.5 seconds, 4 for a walk of 8, and 1 for a walk of
    /// 0.2.
    /// </summary>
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
        // Read now, because the next seat taken overwrites moveTime. The first customer's seat is
        // already out of freeSeats, so the next drop in the count is the second cycle.
        var walk = fixture.Factory.moveTime;
        var free = fixture.Factory.freeSeats.Count;

        fixture.Host.RunUntil(() => fixture.Factory.freeSeats.Count < free, 10f, "the next seat to be taken");

        var expected = Math.Max(1f, Math.Min(walk, interval));
        Assert.InRange(fixture.Now - spawnedAt, expected - 0.001f, expected + (2 * Frame) + 0.001f);
    }

    [Theory]
    [InlineData(4, 8f)]
    [InlineData(5, 2.5f)]
    public void With_every_seat_taken_a_freed_seat_is_filled_after_the_same_wait_as_any_cycle(int interval, float speed)
    {
        using var fixture = new CustomerFixture(CustomerFixture.Level(wave: "1_1_1_1_1_1", interval: interval, speed: speed));
        fixture.Factory.SpawnWave();
        fixture.Host.RunUntil(() => fixture.Factory.activeCustomers.Count == 4, 40f);
        // No cycle with a free seat lasts longer than the interval plus a second, so a fifth
        // customer would have come by now if the full seats did not hold up the loop.
        fixture.Host.RunFor(interval + 2f);
        Assert.Equal(4, fixture.Factory.activeCustomers.Count);
        Assert.Empty(fixture.Factory.freeSeats);
        Assert.Equal(4, fixture.Factory.currentCustomer);

        var leaving = fixture.Factory.activeCustomers[1];
        // The seat is back in freeSeats as soon as this returns, without a frame being run.
        leaving.StopCustomer();
        var releasedAt = fixture.Now;
        Assert.Single(fixture.Factory.freeSeats);

        // The loop looks for a seat once a second; the cycle that finds it waits what the walk leaves of the interval.
        fixture.Host.RunUntil(() => fixture.Factory.freeSeats.Count == 0, 2f, "the freed seat to be taken");
        var takenAt = fixture.Now;
        Assert.InRange(takenAt - releasedAt, 0f, 1f + Frame);
        // moveTime is now the walk of the customer about to come: its seat is taken, but
        // currentCustomer shows it has not spawned.
        var wait = Math.Max(0f, interval - fixture.Factory.moveTime);
        Assert.Equal(4, fixture.Factory.currentCustomer);

        // currentCustomer did not drop when a customer left, so it counts spawns, and reaching 5
        // marks the moment the replacement appears.
        fixture.Host.RunUntil(() => fixture.Factory.currentCustomer == 5, interval + 1f, "the fifth customer");
        Assert.InRange(fixture.Now - takenAt, wait - 0.001f, wait + Frame + 0.001f);
        Assert.Same(leaving.seatTarget, fixture.Factory.activeCustomers[^1].seatTarget);
    }

    /// <summary>
    /// The stars pick the index, held at the last entry: 3 stars with three waves gives index 2.
    /// The wave at index n has n + 1 customers, so totalCustomer tells which one was chosen.
    /// </summary>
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

    /// <summary>
    /// Entries 0 to 2 are for the first round and 3 to 5 for the replay, again picked by stars. In
    /// chapter 1 with 1 star, index 1 gives 2 customers, and once level 5 is won index 1 + 3 = 4
    /// gives 5. In chapter 3 a win on level 5 switches nothing.
    /// </summary>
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
