/*
 * Checks the rule that keeps customers of an early, unwon level waiting, both as the plain
 * PatienceFloor.Holds function and in a running level.
 */
using Countertop.Game.Level.Customers;

namespace Countertop.Game.Tests.Customers;

public sealed class PatienceFloorTests
{
    /// <summary>
    /// The floor needs chapter 1, a level from 1 to 5 and zero stars. Level 6, a single star or
    /// another chapter is enough to lift it.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0, true)]
    [InlineData(1, 2, 0, true)]
    [InlineData(1, 3, 0, true)]
    [InlineData(1, 4, 0, true)]
    [InlineData(1, 5, 0, true)]
    [InlineData(1, 6, 0, false)]
    [InlineData(1, 3, 1, false)]
    [InlineData(1, 5, 3, false)]
    [InlineData(2, 1, 0, false)]
    public void Until_one_of_the_first_five_cafe_levels_is_won_its_customers_never_walk_out(int chapter, int levelId, int stars, bool floored)
    {
        // The cafe's own level texts; another chapter's level is played as a stand-in.
        using var fixture = chapter == 1
            ? new CustomerFixture(1, levelId, data => data.SetLevelState(1, levelId, stars))
            : new CustomerFixture(CustomerFixture.Level(chapter: chapter, id: levelId), data => data.SetLevelState(chapter, levelId, stars));
        // Must be set before the customer is spawned. Six seconds are well below the twelve
        // simulated later, so patience runs out unless the floor holds it.
        CustomerFixture.Playing.customerWaitTime = [6, 6, 6];
        var customer = fixture.Spawn(1, 0, 1100);
        fixture.RunUntilWaiting(customer);

        fixture.Host.RunFor(12f);

        Assert.Equal(PatienceFloor.Holds(chapter, levelId, stars), floored);
        Assert.Equal(floored, customer.isWaiting);
        if (floored)
        {
            Assert.Equal(PatienceFloor.Floor, customer.remainTime);
            Assert.Equal(0, fixture.Controller.totalServerCustomer);
        }
        else
        {
            // After twelve seconds the customer may still be on its way out or already gone, and
            // either state proves that it gave up.
            Assert.True(customer.isLeaving || !customer.GameObject.ActiveSelf);
            Assert.Equal(1, fixture.Controller.totalServerCustomer);
        }
    }
}
