/*
 * Runs whole cafe levels on a game host to check automatic serving from plates and the handing out
 * of coffee. Customers arrive and order by the level's own course, so the tests wait with RunUntil
 * for the situation they need and ask CustomerFactory what is wanted instead of assuming it. Each
 * test has its own host, because xUnit creates a new instance of the class per test and Dispose
 * ends the host afterwards.
 */
using Countertop.Game.Data;
using Countertop.Game.Kitchen;
using Countertop.Game.Level.Customers;
using Countertop.Testing;

namespace Countertop.Game.Tests.Kitchen;

public sealed class DrinkAndAutoServeTests : IDisposable
{
    private readonly GameHost host = CafeLevel.NewHost();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Find gives null when nobody is waiting with an open order, so the host must first be run
    /// until a customer is seated.
    /// </summary>
    private CustomerController WaitingCustomer() =>
        CustomerFactory.Instance!.activeCustomers.Find(c => c.isWaiting && c.foodOrders.Count > 0)!;

    private int Count(string clip) => host.Sounds.Count(s => s.Clip == clip);

    [Fact]
    public void Under_auto_serve_a_wanted_dish_leaves_its_plate_the_next_frame_and_the_plate_takes_the_next_at_once()
    {
        CafeLevel.Start(host, 1, ItemType.AutoServe);
        host.RunUntil(() => CustomerFactory.Instance!.activeCustomers.Exists(c => c.isWaiting), 30f, "a seated customer");
        var customer = WaitingCustomer();
        var wanted = customer.foodOrders[0];
        var plate = host.Named("ServePlate1")!.GetComponent<ServePlateController>()!;
        // Picks a dish other than the wanted one: with 1100 wanted it tries 1110, otherwise 1100,
        // and if some customer has ordered that one too it moves on to 1120.
        var unwanted = wanted == 1100 ? 1110 : 1100;
        if (CustomerFactory.Instance!.CheckFood(unwanted))
        {
            unwanted = 1120;
        }

        var other = host.Named("ServePlate2")!.GetComponent<ServePlateController>()!;
        // Both plates are filled before the one step, so the same frame must empty the wanted
        // plate and leave the other alone.
        Assert.True(other.StoreCookedFood(unwanted));
        Assert.True(plate.StoreCookedFood(wanted));
        var serves = Count(KitchenSounds.FoodServe.Name);
        host.Step();

        Assert.Null(plate.activeFood);
        Assert.True(plate.boxCollider2D!.Enabled);
        Assert.Equal(serves + 1, Count(KitchenSounds.FoodServe.Name));
        Assert.NotNull(host.Named("AutoServeEffect"));
        Assert.Equal(unwanted, other.activeFood!.FoodId);
        Assert.True(plate.StoreCookedFood(unwanted));

        host.RunFor(2.1f);
        // Inactive objects are searched as well, so the effect has to be gone and not merely
        // hidden after its 2.1 seconds.
        Assert.Null(host.Named("AutoServeEffect", includeInactive: true));
        Assert.Equal(unwanted, other.activeFood!.FoodId);
    }

    [Fact]
    public void The_coffee_front_shows_the_dispensers_of_the_machine_level_and_hands_a_ready_coffee_to_a_customer_who_ordered_it()
    {
        CafeLevel.Start(host, 2);
        var front = host.Named("CoffeeMakerFront")!.GetComponent<MultiWaterMachine>()!;
        Assert.Equal(1, front.machineLevel);
        Assert.True(front.machines[0].GameObject.ActiveSelf);
        Assert.False(front.machines[1].GameObject.ActiveSelf);
        Assert.True(front.machineColliders[0].ActiveSelf);
        Assert.False(front.machineColliders[1].ActiveSelf);
        Assert.False(host.Named("CocoaMaker1", includeInactive: true)!.ActiveInHierarchy);

        var coffee = (WaterMachine)front.machines[0];
        host.Step();
        Assert.Equal(MachineStates.Working, coffee.state);
        host.RunUntil(() => coffee.state == MachineStates.Completed, 5f, "the coffee");
        Assert.Equal(WaterMachine.ReadyAnimation, coffee.animationController!.skeletonAnimation!.GetCurrent(0)!.Animation);

        // Nobody wants coffee yet: a tap leaves it standing.
        if (!CustomerFactory.Instance!.CheckFood(1200))
        {
            Assert.True(host.Tap(front.machineColliders[0]));
            Assert.Equal(MachineStates.Completed, coffee.state);
        }

        host.RunUntil(() => CustomerFactory.Instance!.CheckFood(1200), 60f, "a customer who wants coffee");
        // Counted just before the tap, so that a drop of exactly one shows that one tap fills one
        // order even if several customers want coffee.
        var before = CountOrders(1200);
        Assert.True(host.Tap(front.machineColliders[0]));

        Assert.Equal(before - 1, CountOrders(1200));
        Assert.Equal(MachineStates.Working, coffee.state);
        // Compared to one decimal place, which leaves room for the few frames that the tap takes
        // from the new brew.
        Assert.Equal(coffee.workDuration, coffee.timeRemain, 1);
    }

    [Fact]
    public void After_the_level_ends_a_ready_coffee_is_not_handed_out()
    {
        CafeLevel.Start(host, 2);
        var coffee = host.Named("CoffeeMaker1")!.GetComponent<WaterMachine>()!;
        // The coffee must be ready before the level ends; otherwise ServeFood could refuse because
        // of the unfinished brew.
        host.RunUntil(() => coffee.state == MachineStates.Completed, 6f, "the coffee");
        MessageManager.Instance!.SendMessage(new Message(VarloMessageType.OnGameEnd));

        Assert.False(coffee.ServeFood());
        Assert.Equal(MachineStates.Completed, coffee.state);
    }

    private static int CountOrders(int dish)
    {
        // Counts orders, not customers: someone who ordered the same dish twice adds two.
        var n = 0;
        foreach (var customer in CustomerFactory.Instance!.activeCustomers)
        {
            n += customer.foodOrders.Count(id => id == dish);
        }

        return n;
    }
}
