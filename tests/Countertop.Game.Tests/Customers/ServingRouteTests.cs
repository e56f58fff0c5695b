/*
 * Checks who gets a served dish: of the customers who are waiting and ordered it, the one with the
 * least remainTime. The tests spawn customers through CustomerFixture, run the host until they
 * wait, then overwrite remainTime and serve. That order matters, because the values set by hand
 * must still stand when the dish is served, so no game time runs in between.
 */
using Countertop.Game.Level.Customers;

namespace Countertop.Game.Tests.Customers;

public sealed class ServingRouteTests
{
    private const int Toast = 1100;
    private const int JamToast = 1110;

    /// <summary>
    /// On equal patience the earlier customer wins: 25, 15, 15 gives index 1. Someone with less
    /// patience who did not order the dish is skipped, so 5 and 30 with only the second wanting it
    /// also gives 1.
    /// </summary>
    public static TheoryData<float[], bool[], int> Routes => new()
    {
        // Patience left of the customers in arrival order, who wants jam toast, who gets it.
        { [30f, 12f, 20f], [true, true, true], 1 },
        { [30f, 12f, 20f], [true, false, true], 2 },
        { [15f, 15f, 15f], [true, true, true], 0 },
        { [25f, 15f, 15f], [true, true, true], 1 },
        { [5f, 30f], [false, true], 1 },
        { [35f, 8f, 8f, 2f], [true, true, true, false], 1 },
    };

    [Theory]
    [MemberData(nameof(Routes))]
    public void A_dish_goes_to_the_waiting_customer_with_the_least_patience_who_ordered_it(float[] patience, bool[] wants, int expected)
    {
        using var fixture = new CustomerFixture(CustomerFixture.Level(waitTime: 40));
        var customers = new List<CustomerController>();
        for (var i = 0; i < patience.Length; i++)
        {
            // With two orders each, the customer served still has Toast left, and a list that was
            // not touched is easy to tell from it.
            customers.Add(fixture.Spawn(i, i % 2, wants[i] ? JamToast : Toast, Toast));
        }

        fixture.RunUntilWaiting([.. customers]);
        for (var i = 0; i < patience.Length; i++)
        {
            customers[i].remainTime = patience[i];
        }

        Assert.True(fixture.Serve(JamToast));

        for (var i = 0; i < customers.Count; i++)
        {
            Assert.Equal(i == expected ? [Toast] : wants[i] ? [JamToast, Toast] : [Toast, Toast], customers[i].foodOrders);
        }
    }

    [Fact]
    public void A_customer_still_walking_in_is_passed_over_and_nobody_wanting_the_dish_changes_nothing()
    {
        using var fixture = new CustomerFixture(CustomerFixture.Level(speed: 2.5f));
        var seated = fixture.Spawn(3, 1, JamToast);
        fixture.RunUntilWaiting(seated);
        seated.remainTime = 30f;
        var walking = fixture.Spawn(0, 1, JamToast);
        // One second against 30 would win the dish if customers on their way in were counted.
        walking.remainTime = 1f;
        Assert.False(walking.isWaiting);

        Assert.True(fixture.Serve(JamToast));
        Assert.Empty(seated.foodOrders);
        Assert.Equal([JamToast], walking.foodOrders);

        Assert.False(fixture.Serve(Toast));
        Assert.Equal([JamToast], walking.foodOrders);
        // The walking customer still wants this dish, but no time has run since it was spawned, so
        // it is not waiting and nothing is served.
        Assert.False(fixture.Serve(JamToast));
    }

    [Fact]
    public void The_most_impatient_waiting_customer_is_none_while_nobody_sits()
    {
        using var fixture = new CustomerFixture(CustomerFixture.Level());
        Assert.Null(fixture.Factory.GetCustomerHasShortestWaitime());

        var a = fixture.Spawn(0, 0, Toast);
        var b = fixture.Spawn(2, 1, Toast);
        Assert.Null(fixture.Factory.GetCustomerHasShortestWaitime());

        fixture.RunUntilWaiting(a, b);
        a.remainTime = 20f;
        b.remainTime = 10f;
        // This call also puts b ahead of a in the list, although a was spawned first; the tie
        // below depends on it.
        Assert.Same(b, fixture.Factory.GetCustomerHasShortestWaitime());

        // The sort stays: with equal patience the earlier in the sorted list wins.
        a.remainTime = 10f;
        Assert.Same(b, fixture.Factory.GetCustomerHasShortestWaitime());
    }
}
