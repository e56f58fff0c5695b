/*
 * Follows a pizza from its plate through the oven to a customer, the throw-away list or a burn.
 * Tests that need orders build a dining room with Dining, the others a bench without customers
 * with Bench, and both take the oven and plates from PizzaKitchen. Food is stored on a plate,
 * selecting the plate hands it to the oven, stepping the host runs the bake, and selecting the
 * oven tries to serve. Oven and Plate find the parts by node name, so the room or bench must exist
 * first.
 */
using System.Numerics;
using Countertop.Game.Data;
using Countertop.Game.Kitchen;
using Countertop.Game.Level.Customers;
using Countertop.Game.Tests.Customers;
using Countertop.Game.Tests.Kitchen.Bench;

namespace Countertop.Game.Tests.Kitchen.Pizza;

/// <summary>The pizza plate feeding the oven and the oven serving the customer directly.</summary>
public sealed class PizzaTests
{
    /// <summary>
    /// One second in steps: by the quick-tap table below 16 steps are a quarter second, so 64 are a
    /// whole one.
    /// </summary>
    private const int Frames = 64;

    [Fact]
    public void A_tapped_plate_hands_its_pizza_to_the_oven_which_bakes_it_and_serves_it_straight_to_the_customer()
    {
        using var room = Dining();
        var customer = room.Spawn(0, 0, PizzaKitchen.Pepperoni);
        room.RunUntilWaiting(customer);
        var oven = Oven(room.Host);
        var plate = Plate(room.Host, 1);
        Assert.True(plate.StoreCookedFood(PizzaKitchen.Pepperoni));

        Assert.True(room.Host.Tap(plate));

        Assert.Null(plate.activeFood);
        Assert.True(plate.boxCollider2D!.Enabled);
        Assert.Contains(room.Host.Sounds, s => s.Clip == KitchenSounds.FoodServe.Name);
        Assert.Equal(MachineStates.Working, oven.state);
        Assert.Equal(PizzaKitchen.Pepperoni, oven.activeFoodId);
        // While baking, the skin is the pizza's place on the menu, counted from one, and no longer
        // the oven's level.
        Assert.Equal("2", MachineBench.Skeleton(oven.animationController).Skin);
        Assert.Equal(PizzaKitchen.BakeSeconds, oven.workDuration);

        room.Host.RunUntil(() => oven.state == MachineStates.Completed, 6f, "the bake");
        // The order must still be open when the bake ends. Without the auto-serve booster a
        // finished pizza waits in the oven, so this shows that the tap below is what serves it.
        Assert.Equal(1, CustomerFactory.Instance!.activeCustomers.Count(c => c.foodOrders.Contains(PizzaKitchen.Pepperoni)));
        Assert.True(room.Host.Tap(oven));

        Assert.Equal(MachineStates.Standby, oven.state);
        // Serving to a customer resets the food id to 0. Throwing a burned pizza away does not, as
        // the double-tap test on the burned oven shows.
        Assert.Equal(0, oven.activeFoodId);
        Assert.Equal(TimedBurnableMachine.IdleAnimation, MachineBench.Playing(oven.animationController));
        Assert.DoesNotContain(PizzaKitchen.Pepperoni, customer.foodOrders);
        // The order is struck off at once, but the level's list of served foods is read after one
        // more second of play.
        room.Host.RunFor(1f);
        Assert.Equal(PizzaKitchen.Pepperoni, Assert.Single(room.Controller.servedFoods));
    }

    /// <summary>The second tap comes 15 frames (under a quarter second) or 16 frames (a quarter second) after the first.</summary>
    [Theory]
    [InlineData(15, true)]
    [InlineData(16, false)]
    public void While_the_oven_is_busy_the_pizza_stays_and_only_a_quick_second_tap_throws_it_away(int framesBetween, bool thrown)
    {
        using var bench = Bench();
        var oven = Oven(bench.Host);
        // The margherita occupies the oven first, so the mushroom pizza on the second plate has
        // nowhere to go.
        Assert.True(Plate(bench.Host, 1).StoreCookedFood(PizzaKitchen.Margherita));
        Plate(bench.Host, 1).OnSelect();
        Assert.Equal(MachineStates.Working, oven.state);
        var plate = Plate(bench.Host, 2);
        Assert.True(plate.StoreCookedFood(PizzaKitchen.Mushroom));

        plate.OnSelect();
        Assert.Equal(PizzaKitchen.Mushroom, plate.activeFood!.FoodId);
        Assert.Equal(PizzaKitchen.Margherita, oven.activeFoodId);
        // OnSelect is called directly, so the steps here are the whole gap between the taps: 15 /
        // 64 is about 0.234 s and still quick, while 16 / 64 is exactly 0.25 s and already too
        // late.
        bench.Host.Step(framesBetween);
        plate.OnSelect();

        Assert.Equal(thrown, plate.activeFood is null);
        Assert.Equal(PizzaKitchen.Margherita, oven.activeFoodId);
        // The conditional takes its array type from Array.Empty. The margherita must not appear in
        // either case, since the second tap concerns the plate and leaves the oven alone.
        Assert.Equal(thrown ? [PizzaKitchen.Mushroom] : Array.Empty<int>(), bench.Level.throwFoods);
    }

    [Fact]
    public void An_idle_oven_refuses_a_pizza_off_its_menu_which_stays_on_the_plate_until_a_quick_second_tap()
    {
        using var bench = Bench();
        var oven = Oven(bench.Host);
        var plate = Plate(bench.Host, 1);
        // The plate accepts a food that the oven cannot bake, so the refusal below comes from the
        // oven's menu and not from storing.
        Assert.True(plate.StoreCookedFood(PizzaKitchen.SaucedBase));

        plate.OnSelect();
        Assert.Equal(MachineStates.Standby, oven.state);
        Assert.Equal(PizzaKitchen.SaucedBase, plate.activeFood!.FoodId);

        // Still the skin of the oven's level.
        Assert.Equal("2", MachineBench.Skeleton(oven.animationController).Skin);

        // Four frames are 0.0625 s, well inside the quarter second. The refused tap counts as the
        // first of the pair, so this second one throws the pizza away.
        bench.Host.Step(4);
        plate.OnSelect();
        Assert.Null(plate.activeFood);
        Assert.Equal(PizzaKitchen.SaucedBase, Assert.Single(bench.Level.throwFoods));
    }

    [Theory]
    [InlineData(0, 15f)]
    [InlineData(-1, 23f)]
    [InlineData(1, 12f)]
    public void A_baked_pizza_nobody_ordered_stays_in_the_oven_and_burns_after_the_tiers_countdown(int tier, float seconds)
    {
        using var bench = Bench(tier: tier);
        var oven = Oven(bench.Host);
        Bake(bench, oven, PizzaKitchen.Margherita);

        // Tap returning true means that the oven took the hit, not that it served: the bench has
        // no customer, so the state stays Completed. The scale above 1.001 is the bounce that
        // answers the tap.
        Assert.True(bench.Host.Tap(oven));
        Assert.Equal(MachineStates.Completed, oven.state);
        Assert.True(oven.Transform.LocalScale.X > 1.001f);

        Assert.Equal(seconds, oven.burnTime);
        bench.RunUntilBurned(oven);
        // A burn is recorded under the dough's id although a margherita was baked. Throwing the
        // burned pizza away records the baked pizza's own id instead.
        Assert.Equal(PizzaKitchen.Dough, Assert.Single(bench.Level.burnedFoods));
    }

    [Theory]
    [InlineData(1, VarloMessageType.OnConditionViolate, 2)]
    [InlineData(0, VarloMessageType.OnFoodBurned, 3)]
    public void A_burning_pizza_sends_one_message_before_the_level_counts_it(int condition, VarloMessageType expected, int values)
    {
        using var bench = Bench(condition);
        var oven = Oven(bench.Host);
        var probe = new MessageProbe(VarloMessageType.OnConditionViolate, VarloMessageType.OnFoodBurned);
        // Starts at -1 so that a message that never arrives cannot pass for one that arrived while
        // the burned list was empty.
        var counted = -1;
        // The handler reads the list's length at the moment of the message. A result of 0 proves
        // that the message goes out before the level adds the burned food.
        MessageManager.Instance!.AddSubcriber(expected, new Counter(() => counted = bench.Level.burnedFoods.Count));
        Bake(bench, oven, PizzaKitchen.Margherita);
        bench.RunUntilBurned(oven);

        // The probe listens for both message types, so a burn that sent the violation as well as
        // the plain burn message would fail here.
        var message = Assert.Single(probe.Received);
        Assert.Equal(expected, message.type);
        Assert.Equal(values, message.data.Length);
        Assert.Equal(condition, message.data[0]);
        Assert.Equal(oven.Transform.Position + new Vector3(0f, 1f, 0f), message.data[1]);
        Assert.Equal(0, counted);
        Assert.Equal(TimedBurnableMachine.BurnedAnimation, MachineBench.Playing(oven.animationController));
    }

    [Fact]
    public void A_quick_double_tap_on_a_burned_oven_throws_away_the_pizza_that_was_baked()
    {
        using var bench = Bench();
        var oven = Oven(bench.Host);
        Bake(bench, oven, PizzaKitchen.Mushroom);
        bench.RunUntilBurned(oven);

        Assert.False(oven.ServeFood());
        // The first call just arms the throw. 20 frames are 0.3125 s, too slow for a pizza plate's
        // quarter second but still quick enough for a burned oven.
        bench.Host.Step(20);
        Assert.True(oven.ServeFood());

        Assert.Equal(MachineStates.Standby, oven.state);
        Assert.Equal(PizzaKitchen.Mushroom, Assert.Single(bench.Level.throwFoods));
        Assert.Equal(PizzaKitchen.Mushroom, oven.activeFoodId);
    }

    [Fact]
    public void Under_auto_serve_a_wanted_pizza_is_served_when_its_bake_ends_and_an_unwanted_one_waits_for_a_tap()
    {
        using var room = Dining(ItemType.AutoServe);
        var customer = room.Spawn(0, 0, PizzaKitchen.Margherita);
        room.RunUntilWaiting(customer);
        var oven = Oven(room.Host);

        // The oven is filled directly, because under this booster a plate would serve the wanted
        // pizza itself and nothing would be baked.
        oven.activeFoodId = PizzaKitchen.Margherita;
        Assert.True(oven.FillIngredent());
        // Waits for the end of Working and not for Completed, since a pizza served at once ends up
        // in Standby.
        room.Host.RunUntil(() => oven.state != MachineStates.Working, 6f, "the bake");
        Assert.Equal(MachineStates.Standby, oven.state);
        Assert.DoesNotContain(PizzaKitchen.Margherita, customer.foodOrders);
        Assert.NotNull(room.Host.Named("AutoServeEffect"));

        oven.activeFoodId = PizzaKitchen.Pepperoni;
        Assert.True(oven.FillIngredent());
        room.Host.RunUntil(() => oven.state != MachineStates.Working, 6f, "the bake");
        // One more second gives the booster time to act, so the unordered pizza is shown to stay
        // and not merely to be caught early.
        room.Host.Step(Frames);
        Assert.Equal(MachineStates.Completed, oven.state);
        Assert.Equal(PizzaKitchen.Pepperoni, oven.activeFoodId);
    }

    [Fact]
    public void Under_auto_serve_a_wanted_pizza_leaves_its_plate_by_itself_without_baking()
    {
        using var room = Dining(ItemType.AutoServe);
        var customer = room.Spawn(1, 1, PizzaKitchen.Mushroom);
        room.RunUntilWaiting(customer);
        var plate = Plate(room.Host, 2);

        Assert.True(plate.StoreCookedFood(PizzaKitchen.Mushroom));
        // No tap is sent: a single frame is enough for the plate to find the waiting customer.
        room.Host.Step();

        Assert.Null(plate.activeFood);
        Assert.Equal(MachineStates.Standby, Oven(room.Host).state);
        Assert.DoesNotContain(PizzaKitchen.Mushroom, customer.foodOrders);
    }

    [Fact]
    public void A_pizza_listed_twice_on_the_menu_bakes_under_the_skin_of_its_last_place()
    {
        // Margherita stands at places 1 and 3. A lookup that stopped at the first match would give
        // skin "1" instead of "3".
        using var bench = Bench(menu: [PizzaKitchen.Margherita, PizzaKitchen.Pepperoni, PizzaKitchen.Margherita]);
        var oven = Oven(bench.Host);

        Bake(bench, oven, PizzaKitchen.Margherita);

        Assert.Equal("3", MachineBench.Skeleton(oven.animationController).Skin);
    }

    [Fact]
    public void The_oven_and_its_plates_read_the_event_record_and_the_plate_keeps_its_tap_area_on()
    {
        using var bench = Bench(ovenLevel: 3, plateLevel: 2);
        var oven = Oven(bench.Host);
        var plate = Plate(bench.Host, 1);

        Assert.Equal("3", MachineBench.Skeleton(oven.animationController).Skin);

        // The event record picks the work time by the oven's level in the main record, where it is still 1.
        Assert.Equal(PizzaKitchen.BakeSeconds, oven.workDuration);
        Assert.Equal(PizzaSprites.Plate + ".2", plate.dish!.SpriteId);
        // An empty plate starts with its tap area off. Storing a pizza must turn it on, or the tap
        // below would miss, and handing the pizza over leaves it on.
        Assert.False(plate.boxCollider2D!.Enabled);
        Assert.True(plate.StoreCookedFood(PizzaKitchen.Margherita));
        Assert.True(bench.Host.Tap(plate));
        Assert.True(plate.boxCollider2D.Enabled);
        Assert.Equal(MachineStates.Working, oven.state);
    }

    [Fact]
    public void A_baked_pizza_without_a_dish_template_stays_in_the_oven_and_is_logged()
    {
        using var room = Dining();
        var customer = room.Spawn(0, 0, 51199);
        room.RunUntilWaiting(customer);
        var oven = Oven(room.Host);
        // Makes 51199 the oven's whole menu, so the bake goes through and the missing dish shows
        // up at serving.
        oven.cookableFoodIds = [51199];
        oven.activeFoodId = 51199;
        Assert.True(oven.FillIngredent());
        room.Host.RunUntil(() => oven.state == MachineStates.Completed, 6f, "the bake");

        // The failed serve must lose nothing: the pizza stays ready in the oven and the customer
        // keeps the order.
        Assert.False(oven.ServeFood());

        Assert.Equal(MachineStates.Completed, oven.state);
        Assert.Contains(51199, customer.foodOrders);
        Assert.True(room.Host.Log.Contains("Pizza oven 51010 cannot make pizza 51199 for a customer"));
    }

    /// <summary>
    /// Boosters go in together with the event record during preparation. With none given the loop
    /// adds nothing, and finished pizzas wait for a tap.
    /// </summary>
    private static CustomerFixture Dining(params ItemType[] boosters) => new(
        CustomerFixture.Level(waitTime: 60),
        prepare: data =>
        {
            PizzaKitchen.PrepareEvent(EventDataController.Instance!);
            foreach (var booster in boosters)
            {
                LevelDataController.Instance!.AddItem((int)booster);
            }
        },
        extra: _ => PizzaKitchen.Build(null));

    /// <summary>
    /// The bench has no customers, so a finished pizza has nobody to go to. The default oven level
    /// of 2 is why an idle oven shows skin "2"; a null menu leaves the choice to PizzaKitchen.
    /// </summary>
    private static MachineBench Bench(int condition = 0, int tier = 0, int ovenLevel = 2, int plateLevel = 1, int[]? menu = null) => new(
        (parent, _) => PizzaKitchen.Build(parent, menu),
        conditionType: condition,
        tier: tier,
        prepare: (_, events) => PizzaKitchen.PrepareEvent(events, ovenLevel, plateLevel));

    /// <summary>
    /// Goes through plate 1, so that plate must be empty, the oven idle and the pizza on its menu.
    /// Returns as soon as the pizza is ready, with the burn countdown still ahead.
    /// </summary>
    private static void Bake(MachineBench bench, PizzaMachine oven, int pizza)
    {
        var plate = Plate(bench.Host, 1);
        Assert.True(plate.StoreCookedFood(pizza));
        plate.OnSelect();
        bench.RunUntilReady(oven);
    }

    private static PizzaMachine Oven(Testing.GameHost host) => host.Named("PizzaOven")!.GetComponent<PizzaMachine>()!;

    private static PizzaPlate Plate(Testing.GameHost host, int number) => host.Named("PizzaPlate" + number)!.GetComponent<PizzaPlate>()!;

    /// <summary>
    /// Turns a delegate into a message handler, so a test can look at the level's state at the
    /// instant a message is sent.
    /// </summary>
    private sealed class Counter(Action onMessage) : IMessageHandle
    {
        public void Handle(Message message) => onMessage();
    }
}
