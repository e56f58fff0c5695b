/*
 * Covers the product factory and the icons it hands out, along with customers that a tutorial
 * scene places itself. One test asks which dishes a level unlocks, one follows an icon from the
 * order board to the pool and back, and one puts a customer into the room before the first frame.
 * They share the kitchen's CustomerFixture, and read the products through the ProductFactory
 * singleton.
 */
using Countertop.Engine.Core;
using Countertop.Game.Data;
using Countertop.Game.Level.Customers;
using Countertop.Game.Level.Orders;
using Countertop.Game.Scenes;
using Countertop.Game.Tests.Kitchen;

namespace Countertop.Game.Tests.Customers;

public sealed class OrderIconTests
{
    /// <summary>
    /// The lists grow with the level: size 3 is empty at level 1, holds 1130 at level 4 and gains
    /// 1160 by level 10. The order of the ids is compared as well.
    /// </summary>
    [Theory]
    [InlineData(1, 1, new[] { 1100 })]
    [InlineData(1, 2, new[] { 1110 })]
    [InlineData(1, 3, new int[0])]
    [InlineData(2, 1, new[] { 1100, 1200 })]
    [InlineData(4, 2, new[] { 1110, 1120 })]
    [InlineData(4, 3, new[] { 1130 })]
    [InlineData(10, 3, new[] { 1130, 1160 })]
    [InlineData(18, 1, new[] { 1100, 1200, 1300 })]
    public void Only_dishes_whose_ingredients_are_unlocked_at_the_level_can_be_ordered(int levelId, int size, int[] dishes)
    {
        using var fixture = new CustomerFixture(1, levelId);

        Assert.Equal(dishes, ProductFactory.Instance!.GetProductByType(size));
    }

    [Fact]
    public void Every_shown_order_is_announced_and_a_returned_icon_comes_back_as_the_same_object()
    {
        using var fixture = new CustomerFixture(CustomerFixture.Level());
        // Listens before the customer is spawned, so that no order message is missed.
        var probe = new MessageProbe(VarloMessageType.OnFoodOrder);
        var customer = fixture.Spawn(0, 1, 1100, 1110);
        fixture.RunUntilWaiting(customer);

        Assert.Equal([1100, 1110], probe.Received.Select(m => (int)m.data[0]));
        Assert.Equal(customer.activeProducts.Select(p => p.Transform.Position), probe.Received.Select(m => (System.Numerics.Vector3)m.data[1]));

        var icon = customer.activeProducts[0];
        // Disposing an icon returns it for reuse instead of destroying it: it is detached and
        // switched off, and the next request for dish 1100 gets the same object.
        icon.Dispose();
        Assert.Null(icon.Transform.Parent);
        Assert.False(icon.GameObject.ActiveSelf);
        var anchor = fixture.Seat(3).GameObject.GetComponent<SeatController>()!.productsPos[2];
        var again = ProductFactory.Instance!.SpawnProductById(1100, anchor.Position, anchor);

        Assert.Same(icon, again);
        Assert.Same(anchor, again!.Transform.Parent);
        // The icon has been moved under another seat's anchor, so its scale must be back at the
        // original value and not carry over from its last use.
        Assert.Equal(again.originScale, again.Transform.LocalScale);
        Assert.True(again.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_customer_placed_by_a_tutorial_scene_starts_by_itself_and_joins_the_factory_a_frame_later()
    {
        CustomerController? placed = null;
        // The callback has run by the time the constructor returns, which is why the customer can
        // be used right after it.
        using var fixture = new CustomerFixture(CustomerFixture.Level(), extra: factory =>
        {
            placed = DiningRoom.CustomerTemplates[0].Instantiate(factory.spawnPos[0].Position, factory.Transform).GetComponent<CustomerController>()!;
            placed.isTut = true;
            placed.waitTimePercent = 0.5f;
            placed.foodOrders = [1110];
            placed.seatTarget = factory.seats[1];
            placed.exitTarget = factory.spawnPos[1];
        });

        Assert.DoesNotContain(placed!, fixture.Factory.activeCustomers);
        // The customer does not come through the factory's own spawning, so it needs one frame to
        // register and to take seat 1 off the free list.
        fixture.Host.Step();
        Assert.Contains(placed!, fixture.Factory.activeCustomers);
        Assert.DoesNotContain(fixture.Seat(1), fixture.Factory.freeSeats);
        fixture.RunUntilWaiting(placed!);
        Assert.Equal(2.75f, placed!.speed);
        // Half the waiting time is 15 here; the range allows for patience lost since sitting down.
        Assert.InRange(placed.remainTime, 14.5f, 15f);
        Assert.True(fixture.Serve(1110));
    }
}
