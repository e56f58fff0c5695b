/*
 * Checks that the customer factory keeps its seats in balance and copes with faulty level data.
 * Seats are reserved before a customer appears, so the tests interrupt spawning at that moment,
 * let customers come and go, and then count the free seats, of which there are four. The remaining
 * tests feed in a missing wave, an unusable speed, an unavailable dish size or too large a
 * request, and expect a logged error and a factory that carries on.
 */
using Countertop.Game.Level.Customers;
using Countertop.Testing.Fakes;

namespace Countertop.Game.Tests.Customers;

public sealed class SeatsAndFaultsTests
{
    /// <summary>Ends the level: everyone leaves; answers once every customer has walked out.</summary>
    private static void EveryoneGone(CustomerFixture fixture)
    {
        fixture.Factory.StopSpawn();
        // The pool must not be empty, because All is true for an empty list and the wait would
        // then end too early.
        fixture.Host.RunUntil(() => fixture.Factory.customersPool.All(c => !c.GameObject.ActiveSelf) && fixture.Factory.activeCustomers.Count == 0 && fixture.Factory.customersPool.Count > 0, 30f, "everyone to walk out");
        fixture.Host.RunFor(2f);
    }

    [Fact]
    public void Extra_customers_asked_for_while_a_wave_waits_to_spawn_leave_no_seat_behind()
    {
        using var fixture = new CustomerFixture(CustomerFixture.Level(wave: "1_1_1_1_1", interval: 7, speed: 2.5f));
        // SpawnWave takes a seat at once, while the customer itself comes later: three seats are
        // free, yet nobody is active.
        fixture.Factory.SpawnWave();
        Assert.Equal(3, fixture.Factory.freeSeats.Count);
        Assert.Empty(fixture.Factory.activeCustomers);

        fixture.Factory.SpawnAdditionWave(3);
        // Still three free seats: the interrupted wave's seat must not stay reserved beside the
        // one for the extra customers.
        Assert.Equal(3, fixture.Factory.freeSeats.Count);
        fixture.Host.RunUntil(() => fixture.Factory.currentCustomer == 3 && !fixture.Factory.isWorking, 40f, "the three extra customers");
        Assert.Equal(3, fixture.Factory.totalCustomer);
        // Three of the four seats are occupied by the extra customers.
        Assert.Single(fixture.Factory.freeSeats);

        EveryoneGone(fixture);
        Assert.Equal(4, fixture.Factory.freeSeats.Count);
        // The count alone would miss a seat returned twice while another is lost, so the entries
        // must also be distinct.
        Assert.Equal(4, fixture.Factory.freeSeats.Distinct().Count());
    }

    [Fact]
    public void A_seat_picked_just_before_spawning_is_switched_off_comes_back()
    {
        using var fixture = new CustomerFixture(CustomerFixture.Level(wave: "1_1_1", interval: 7, speed: 2.5f));
        fixture.Factory.SpawnWave();
        Assert.Equal(3, fixture.Factory.freeSeats.Count);

        fixture.Factory.StopSpawn();
        // Runs past the interval of seven seconds, the time at which the pending customer would
        // have come.
        fixture.Host.RunFor(8f);

        Assert.False(fixture.Factory.isWorking);
        Assert.Empty(fixture.Factory.activeCustomers);
        Assert.Equal(4, fixture.Factory.freeSeats.Count);
    }

    [Fact]
    public void Seats_come_back_as_customers_leave_served_or_not()
    {
        // Six customers have to share four seats, so the wave can only finish if seats are
        // returned. Level 8 has no patience floor, so unserved customers leave after their five
        // seconds.
        using var fixture = new CustomerFixture(CustomerFixture.Level(id: 8, wave: "1_1_1_1_1_1", interval: 4, speed: 6f, waitTime: 5));
        fixture.Factory.SpawnWave();
        fixture.Host.RunUntil(() => fixture.Factory.activeCustomers.Exists(c => c.isWaiting), 20f);
        Assert.True(fixture.Serve(1100));

        fixture.Host.RunUntil(() => fixture.Factory.currentCustomer == 6 && !fixture.Factory.isWorking, 60f, "the whole wave");
        fixture.Host.RunUntil(() => fixture.Factory.activeCustomers.Count == 0, 30f, "everyone to leave");

        Assert.Equal(4, fixture.Factory.freeSeats.Count);
        Assert.Equal(4, fixture.Factory.freeSeats.Distinct().Count());
        // Counts the served customer and those who walked out alike.
        Assert.Equal(6, fixture.Controller.totalServerCustomer);
    }

    [Fact]
    public void More_extra_customers_than_the_wave_holds_is_logged_and_the_wave_count_comes()
    {
        using var fixture = new CustomerFixture(CustomerFixture.Level(wave: "1_1", interval: 4, speed: 6f));

        // The wave holds two entries, so the request for three is cut to two and the error names
        // that number.
        fixture.Factory.SpawnAdditionWave(3);
        fixture.Host.RunUntil(() => !fixture.Factory.isWorking, 30f, "the extra customers");

        Assert.Equal(2, fixture.Factory.totalCustomer);
        Assert.Equal(2, fixture.Factory.activeCustomers.Count);
        Assert.Contains(fixture.Host.Log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("only 2", StringComparison.Ordinal));
    }

    /// <summary>
    /// NaN needs its own row because every ordered comparison with it is false, so a check for zero
    /// or less would let it through.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void A_level_without_a_walking_speed_is_logged_and_customers_still_reach_their_seats(float speed)
    {
        using var fixture = new CustomerFixture(CustomerFixture.Level(wave: "1_1", interval: 4, speed: speed));

        fixture.Factory.SpawnWave();
        fixture.Host.RunUntil(() => fixture.Factory.activeCustomers.Count == 2 && fixture.Factory.activeCustomers.All(c => c.isWaiting), 30f, "the customers to sit down");

        Assert.All(fixture.Factory.activeCustomers, c => Assert.Equal(PlayedLevel.DefaultCustomerSpeed, c.speed));
        // Two customers are spawned but one error is expected, so the speed is not reported again
        // for each of them.
        Assert.Single(fixture.Host.Log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("customerSpeed", StringComparison.Ordinal));
    }

    [Fact]
    public void A_wave_asking_for_a_dish_size_the_level_has_not_unlocked_is_logged_and_its_customer_orders_nothing()
    {
        // Three-ingredient toast comes with butter at level 4; level 1 has only toast and jam toast.
        using var fixture = new CustomerFixture(CustomerFixture.Level(id: 1, wave: "3_12", interval: 4, speed: 6f));

        fixture.Factory.SpawnWave();
        fixture.Host.RunUntil(() => fixture.Factory.activeCustomers.Count == 2, 20f);

        // The first token, "3", finds no dish and becomes an empty order; the second, "12", still
        // gets both of its dishes.
        Assert.Empty(fixture.Factory.ordersCollection!.orders[0]);
        Assert.Equal(2, fixture.Factory.ordersCollection.orders[1].Length);
        Assert.Contains(fixture.Host.Log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("size 3", StringComparison.Ordinal));
        // A customer with an empty order must not block the seat: it leaves content and brings a
        // heart.
        fixture.Host.RunUntil(() => fixture.Controller.totalHeart == 1, 10f, "the heart of the customer who ordered nothing");
    }

    [Fact]
    public void A_time_limit_level_whose_wave_is_missing_is_reported_once_and_not_rebuilt_every_frame()
    {
        var level = CustomerFixture.Level();
        level.waves = null;
        using var fixture = new CustomerFixture(level);

        // Plays the part of a level that asks for a new wave whenever the factory is idle, over
        // 180 frames. A single error at the end shows that the missing wave was not processed and
        // logged afresh on every request.
        for (var i = 0; i < 180; i++)
        {
            if (!fixture.Factory.isWorking)
            {
                fixture.Factory.SpawnWave();
            }

            fixture.Host.Step();
        }

        Assert.Single(fixture.Host.Log.Lines, l => l.Level == LogLevel.Error);
        Assert.Empty(fixture.Factory.activeCustomers);
    }
}
