/*
 * Runs single customers through a simulated level, from walking in to walking out, and checks
 * orders, patience, payment, animations and counters on the way. A test builds a CustomerFixture,
 * spawns a customer with a seat number, a door number and its dishes, advances the host's
 * simulated time, then reads state from the customer, the level controller and the factories.
 * Expected times come from the constants in CustomerController and Product, with a little slack
 * for whole frames. Several tests overwrite remainTime once the customer is waiting, so that they
 * can start from an exact patience value.
 */
using System.Numerics;
using Countertop.Game.Data;
using Countertop.Game.Level.Customers;
using Countertop.Game.Level.Orders;
using Countertop.Game.Tests.Kitchen;

namespace Countertop.Game.Tests.Customers;

public sealed class CustomerLifeTests
{
    /// <summary>
    /// In the cafe's catalogue 1100 is a one-ingredient dish and 1110 a two-ingredient dish, so the
    /// two ids also stand for different order sizes.
    /// </summary>
    private const int Toast = 1100;
    private const int JamToast = 1110;

    /// <summary>
    /// Reads track 0 of the skeleton. The null-forgiving operators make a test fail with an
    /// exception if it asks before an animation is playing.
    /// </summary>
    private static string Animation(CustomerController customer) => customer.animationController!.skeletonAnimation!.GetCurrent(0)!.Animation;

    /// <summary>
    /// For n orders the first anchor is 3 - n and the next ones follow in steps of two: one order
    /// takes 2, two take 1 and 3, three take 0, 2 and 4. The spacing stays the same and the group
    /// stays centred on anchor 2.
    /// </summary>
    [Theory]
    [InlineData(new[] { Toast }, new[] { 2 })]
    [InlineData(new[] { Toast, JamToast }, new[] { 1, 3 })]
    [InlineData(new[] { Toast, JamToast, JamToast }, new[] { 0, 2, 4 })]
    public void Orders_sit_centred_on_the_board(int[] dishes, int[] anchors)
    {
        using var fixture = new CustomerFixture(CustomerFixture.Level());
        var customer = fixture.Spawn(2, 0, dishes);
        fixture.RunUntilWaiting(customer);

        var seat = customer.currentSeat!;
        Assert.Equal(dishes, customer.activeProducts.Select(p => p.FoodId));
        // Comparing parents rather than positions proves that the icons are attached to this
        // seat's own anchors.
        Assert.Equal(anchors.Select(a => seat.productsPos[a]), customer.activeProducts.Select(p => p.Transform.Parent));
        Assert.True(customer.orderBoard!.ActiveSelf);
    }

    [Fact]
    public void After_the_first_of_two_orders_the_other_glides_to_the_middle_and_the_served_icons_return_to_the_pool()
    {
        using var fixture = new CustomerFixture(CustomerFixture.Level());
        var customer = fixture.Spawn(1, 1, Toast, JamToast);
        fixture.RunUntilWaiting(customer);
        var seat = customer.currentSeat!;
        var remaining = customer.activeProducts[1];

        Assert.True(fixture.Serve(Toast));
        // The longest possible flight plus a margin guarantees that the dish has landed, wherever
        // it started from.
        fixture.Host.RunFor(CustomerController.MaxFlightTime + 0.05f);

        // The new parent is set as soon as the dish lands, while the icon is still travelling; its
        // position is checked after the glide.
        Assert.Same(seat.productsPos[2], remaining.Transform.Parent);
        // Two orders sit on anchors 1 and 3, so the remaining one travels from 3 to 2, and
        // distance divided by speed gives the time it needs.
        var glide = Vector3.Distance(seat.productsPos[3].Position, seat.productsPos[2].Position) / Product.GlideSpeed;
        fixture.Host.RunFor(glide + 0.05f);
        Assert.Equal(seat.productsPos[2].Position, remaining.Transform.Position);
        // One serving puts two Toast products into the pool, so more than the icon on the board
        // has to be returned. Both must be inactive, or they would stay visible on screen.
        Assert.Equal(2, ProductFactory.Instance!.productsPool.Count(p => p.FoodId == Toast));
        Assert.All(ProductFactory.Instance.productsPool, p => Assert.False(p.GameObject.ActiveSelf));
        Assert.Equal([Toast], fixture.Controller.servedFoods);
    }

    /// <summary>
    /// With a waiting time of 20 a fifth is 4: 5 becomes 9, while 18 would become 22 and is capped
    /// at 20.
    /// </summary>
    [Theory]
    [InlineData(5f, 9f)]
    [InlineData(18f, 20f)]
    public void A_dish_that_leaves_orders_open_gives_back_a_fifth_of_the_patience_up_to_full(float remain, float expected)
    {
        using var fixture = new CustomerFixture(CustomerFixture.Level(waitTime: 20));
        var customer = fixture.Spawn(0, 0, Toast, JamToast);
        fixture.RunUntilWaiting(customer);
        customer.remainTime = remain;
        var servedAt = fixture.Now;

        Assert.True(fixture.Serve(JamToast));
        fixture.Host.RunFor(CustomerController.MaxFlightTime + 0.05f);

        // The refill comes when the dish lands; patience has run on meanwhile.
        Assert.InRange(customer.remainTime, expected - (fixture.Now - servedAt) - 0.001f, expected - 0.04f);
        Assert.Equal(expected, CustomerController.RefilledPatience(remain, 20f));
    }

    /// <summary>
    /// The limit is strict: 10 of 20 is exactly half and earns nothing. At 11 the longest flight of
    /// 0.35 seconds still leaves 10.65, so the result does not hinge on the drain while the dish is
    /// in the air.
    /// </summary>
    [Theory]
    [InlineData(11f, 1, true)]
    [InlineData(10f, 1, false)]
    [InlineData(19f, 2, true)]
    [InlineData(3f, 2, false)]
    public void The_last_dish_with_more_than_half_the_patience_left_earns_a_heart(float remain, int objectiveType, bool heart)
    {
        using var fixture = new CustomerFixture(CustomerFixture.Level(waitTime: 20, objectiveType: objectiveType));
        var customer = fixture.Spawn(3, 1, JamToast);
        fixture.RunUntilWaiting(customer);
        // At full patience the heart icon is shown for objective type 2 and hidden for type 1, yet
        // the heart itself is counted under both.
        Assert.Equal(objectiveType == 2, customer.heartIcon!.ActiveSelf);
        customer.remainTime = remain;

        Assert.True(fixture.Serve(JamToast));
        fixture.Host.RunFor(2.5f);

        Assert.Equal(heart ? 1 : 0, fixture.Controller.totalHeart);
        Assert.True(customer.isLeaving);
        Assert.True(customer.tickIcon!.ActiveSelf);
        Assert.Equal(1, fixture.Controller.totalServerCustomer);
        Assert.Equal(0, fixture.Controller.totalUnservedCustomer);
    }

    [Fact]
    public void A_customer_who_orders_nothing_shows_no_icon_and_leaves_happy_with_a_heart()
    {
        using var fixture = new CustomerFixture(CustomerFixture.Level());
        // No dishes are passed, so nothing can be served and the customer has to start leaving
        // without the player.
        var customer = fixture.Spawn(0, 1);

        fixture.Host.RunUntil(() => customer.isLeaving, 10f);

        Assert.Empty(customer.activeProducts);
        Assert.Equal(1, fixture.Controller.totalHeart);
        fixture.Host.RunUntil(() => Animation(customer) == CustomerController.HappyOutAnim, 5f, "the happy walk out");
        // A customer returns to the pool at the end of the walk, so the pool and the visited
        // counter are read after its object goes inactive.
        fixture.Host.RunUntil(() => !customer.GameObject.ActiveSelf, 20f, "the customer to walk out");
        Assert.Contains(customer, fixture.Factory.customersPool);
        Assert.Equal(1, fixture.Controller.totalCustomerVisited);
    }

    /// <summary>
    /// The unserved counter needs a playing level without the cheat. The violation message needs
    /// condition type 3 as well, so the second row counts the customer but sends nothing.
    /// </summary>
    [Theory]
    [InlineData(true, false, 3, 1, true)]
    [InlineData(true, false, 0, 1, false)]
    [InlineData(false, false, 3, 0, false)]
    [InlineData(true, true, 3, 0, false)]
    public void Walking_out_unserved_counts_only_while_the_level_plays(bool playing, bool cheat, int condition, int unserved, bool violation)
    {
        // Level 8 lies beyond the first five levels, where a patience floor can keep customers
        // from leaving; with a lower id the four-second wait might never end.
        using var fixture = new CustomerFixture(CustomerFixture.Level(waitTime: 4, conditionType: condition, id: 8));
        var probe = new MessageProbe(VarloMessageType.OnConditionViolate);
        fixture.Controller.isPlaying = playing;
        fixture.Controller.isCheat = cheat;
        var customer = fixture.Spawn(1, 0, JamToast);
        fixture.RunUntilWaiting(customer);

        fixture.Host.RunUntil(() => customer.isLeaving, 6f);

        Assert.Equal(unserved, fixture.Controller.totalUnservedCustomer);
        // Despite its name this counter also rises for a customer who got nothing, and it does so
        // even when the level is not playing or the cheat is on.
        Assert.Equal(1, fixture.Controller.totalServerCustomer);
        Assert.Equal(0, fixture.Controller.totalHeart);
        Assert.Equal(violation ? 1 : 0, probe.Received.Count);
        if (violation)
        {
            Assert.Equal(3, probe.Received[0].data[0]);
            // The message carries a point two units above the customer. The comparison works
            // because it is made as soon as leaving begins, before the walk changes the position.
            Assert.Equal(customer.Transform.Position + new Vector3(0f, 2f, 0f), probe.Received[0].data[1]);
        }

        Assert.Equal(PatienceMood.Frustrating, Animation(customer));
        // The customer shows its frustration for about a second before it walks, so both
        // animations are checked around that pause.
        fixture.Host.RunFor(1.05f);
        Assert.Equal(CustomerController.MoveAnim, Animation(customer));
        Assert.False(customer.orderBoard!.ActiveSelf);
        fixture.Host.RunUntil(() => !customer.GameObject.ActiveSelf, 20f, "the customer to walk out");
        Assert.Equal(1, fixture.Controller.totalCustomerVisited);
        Assert.DoesNotContain(ProductFactory.Instance!.productsPool, p => p.GameObject.ActiveSelf);
    }

    [Fact]
    public void When_the_level_ends_a_customer_walking_in_stops_counts_as_gone_and_walks_out_a_second_later()
    {
        using var fixture = new CustomerFixture(CustomerFixture.Level(speed: 2.5f));
        fixture.Controller.isPlaying = false;
        var customer = fixture.Spawn(0, 1, JamToast);
        // Half a second is enough to be on the way but not yet seated, which is the state the stop
        // has to handle.
        fixture.Host.RunFor(0.5f);
        var facing = customer.animationController!.skeletonAnimation!.FlipX;

        fixture.Factory.StopSpawn();
        var stoppedAt = customer.Transform.Position;
        // The pause is bracketed: at 0.9 seconds the customer must still stand where it stopped,
        // and at 1.1 seconds it must have moved.
        fixture.Host.RunFor(0.9f);

        Assert.Equal(stoppedAt, customer.Transform.Position);
        Assert.Equal(1, fixture.Controller.totalServerCustomer);
        Assert.Equal(0, fixture.Controller.totalUnservedCustomer);
        Assert.Empty(fixture.Factory.activeCustomers);
        fixture.Host.RunFor(0.2f);
        Assert.NotEqual(stoppedAt, customer.Transform.Position);
        Assert.Equal(CustomerController.MoveAnim, Animation(customer));
        Assert.Equal(facing, customer.animationController.skeletonAnimation.FlipX);
        fixture.Host.RunUntil(() => fixture.Factory.customersPool.Contains(customer), 20f, "the customer to be pooled");
        // The seat was reserved for a customer who never reached it, so it must be handed back as
        // well.
        Assert.Equal(4, fixture.Factory.freeSeats.Count);
    }

    /// <summary>
    /// Door 1 leads to an exit at negative X and mirrors the skeleton; door 0 leads to the other
    /// side and leaves it unmirrored.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void A_customer_faces_its_way_in_mirrored_when_its_exit_lies_left(int entryDoor, bool mirrored)
    {
        using var fixture = new CustomerFixture(CustomerFixture.Level());
        var customer = fixture.Spawn(1, entryDoor, Toast);
        fixture.Host.Step(2);

        Assert.Equal(mirrored, customer.exitTarget!.Position.X < 0f);
        Assert.Equal(mirrored, customer.animationController!.skeletonAnimation!.FlipX);
        Assert.Equal(CustomerController.MoveAnim, Animation(customer));
    }

    [Theory]
    [InlineData(false, 8)]
    [InlineData(true, 16)]
    public void A_served_dish_pays_its_value_doubled_by_the_double_coin(bool doubleCoin, int gold)
    {
        using var fixture = new CustomerFixture(CustomerFixture.Level());
        if (doubleCoin)
        {
            LevelDataController.Instance!.AddItem((int)ItemType.Double_Coin);
        }

        var customer = fixture.Spawn(2, 1, JamToast);
        fixture.RunUntilWaiting(customer);

        Assert.True(fixture.Serve(JamToast));
        // Half a second outlasts the longest flight of 0.35 seconds, so the dish has landed before
        // the gold is read.
        fixture.Host.RunFor(0.5f);

        Assert.Equal(gold, fixture.Controller.totalGold);
        Assert.Equal([JamToast], fixture.Controller.servedFoods);
    }

    [Fact]
    public void Moods_follow_the_patience_once_the_current_animation_has_played_a_cycle()
    {
        using var fixture = new CustomerFixture(CustomerFixture.Level(waitTime: 20));
        var customer = fixture.Spawn(0, 0, Toast);
        fixture.RunUntilWaiting(customer);
        var seat = customer.currentSeat!;

        // 8 of 20 is a ratio of 0.4, which calls for discomfort and the middle bar. Three seconds
        // let the running animation finish its cycle first, because the mood does not switch in
        // the middle of one.
        customer.remainTime = 8f;
        fixture.Host.RunFor(3f);
        Assert.Equal(PatienceMood.Discomfort, Animation(customer));
        Assert.Equal(DiningSprites.PatienceMiddle, seat.frontBar!.SpriteId);

        customer.remainTime = 3f;
        fixture.Host.RunFor(1.6f);
        Assert.Equal(PatienceMood.Frustrating, Animation(customer));
        Assert.Equal(DiningSprites.PatienceLow, seat.frontBar.SpriteId);
        // After 1.6 seconds 3 has dropped to about 1.4, and 1.4 / 20 is 0.07, the height expected
        // of the bar's mask.
        Assert.InRange(seat.spriteMask!.LocalScale.Y, 0.05f, 0.11f);
    }

    /// <summary>
    /// Bar and mood switch at different ratios: the bar changes at 0.5 and 0.2, the mood at 0.5 and
    /// 0.25, and the limit itself belongs to the lower step. At exactly 0.5 the heart is still
    /// shown but no longer given.
    /// </summary>
    [Theory]
    [InlineData(0.9f, 0, PatienceMood.Idle, true, true)]
    [InlineData(0.51f, 0, PatienceMood.Idle, true, true)]
    [InlineData(0.5f, 1, PatienceMood.Discomfort, true, false)]
    [InlineData(0.3f, 1, PatienceMood.Discomfort, false, false)]
    [InlineData(0.25f, 1, PatienceMood.Frustrating, false, false)]
    [InlineData(0.21f, 1, PatienceMood.Frustrating, false, false)]
    [InlineData(0.2f, 2, PatienceMood.Frustrating, false, false)]
    [InlineData(0f, 2, PatienceMood.Frustrating, false, false)]
    public void Patience_thresholds(float ratio, int bar, string mood, bool heartShown, bool givesHeart)
    {
        Assert.Equal(bar, PatienceMood.BarIndex(ratio));
        Assert.Equal(mood, PatienceMood.Mood(ratio));
        Assert.Equal(heartShown, PatienceMood.ShowsHeart(ratio));
        Assert.Equal(givesHeart, PatienceMood.GivesHeart(ratio));
    }

    /// <summary>
    /// Distance times 0.1, clamped at both ends: 1 unit would give 0.1 and is raised to 0.15, 2.5
    /// gives 0.25, and 9 would give 0.9 and is cut to 0.35.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.15f)]
    [InlineData(2.5f, 0.25f)]
    [InlineData(5f, 0.35f)]
    [InlineData(9f, 0.35f)]
    public void A_served_dish_flies_a_tenth_of_a_second_per_unit_between_015_and_035(float distance, float seconds)
    {
        Assert.Equal(seconds, CustomerController.FlightTime(Vector3.Zero, new Vector3(0f, distance, 0f)), 4);
    }

    [Fact]
    public void The_pudding_holds_patience_at_full_until_it_ends()
    {
        using var fixture = new CustomerFixture(CustomerFixture.Level(waitTime: 20));
        var customer = fixture.Spawn(0, 1, Toast);
        fixture.RunUntilWaiting(customer);
        customer.remainTime = 6f;

        fixture.Factory.OnPuddingActive();
        fixture.Host.RunFor(3f);
        // Patience jumps from 6 to the full 20 and does not drain during the three seconds; once
        // the pudding ends, two seconds bring it down to about 18.
        Assert.Equal(20f, customer.remainTime);
        Assert.NotNull(customer.puddingEffect);

        fixture.Factory.OnPuddingDeactive();
        fixture.Host.RunFor(2f);
        Assert.InRange(customer.remainTime, 17.9f, 18.1f);
        fixture.Host.Step();
        // Accepts either a cleared field or an effect object that is no longer alive.
        Assert.False(customer.puddingEffect?.IsAlive ?? false);
    }

    [Fact]
    public void A_new_customer_differs_in_kind_from_those_on_screen_and_a_pooled_one_comes_back()
    {
        using var fixture = new CustomerFixture(CustomerFixture.Level(speed: 8f));
        var first = new List<CustomerController>();
        for (var seat = 0; seat < 4; seat++)
        {
            first.Add(fixture.Spawn(seat, seat % 2, Toast));
        }

        Assert.Equal(4, first.Select(c => c.customerId).Distinct().Count());

        var gone = first[2];
        // Sends one customer away so that its object reaches the pool while the test still holds a
        // reference to compare with.
        gone.StopCustomer();
        fixture.Host.RunUntil(() => fixture.Factory.customersPool.Contains(gone), 20f);
        var again = fixture.Spawn(2, 0, JamToast);

        Assert.Same(gone, again);
        Assert.DoesNotContain(again, fixture.Factory.customersPool);
        fixture.RunUntilWaiting(again);
        // The reused object must carry the new order, not the toast from its first visit.
        Assert.Equal([JamToast], again.foodOrders);
        Assert.Equal(JamToast, again.GetFirstProductOrder()!.FoodId);
    }

    [Fact]
    public void A_newcomer_who_sits_while_the_last_guest_still_walks_away_keeps_its_board()
    {
        using var fixture = new CustomerFixture(CustomerFixture.Level(speed: 30f));
        var leaving = fixture.Spawn(3, 1, Toast);
        fixture.RunUntilWaiting(leaving);
        Assert.True(fixture.Serve(Toast));
        fixture.Host.RunUntil(() => leaving.isLeaving, 3f);

        // Takes the same seat as soon as the first guest starts to leave, so the two visits
        // overlap.
        var newcomer = fixture.Spawn(3, 1, JamToast);
        fixture.RunUntilWaiting(newcomer);
        // Gives the first guest's delayed departure steps time to run; none of them may hide the
        // newcomer's board or put a tick on it.
        fixture.Host.RunFor(2.5f);

        Assert.True(newcomer.orderBoard!.ActiveSelf);
        Assert.False(newcomer.tickIcon!.ActiveSelf);
        Assert.True(newcomer.isWaiting);
    }
}
