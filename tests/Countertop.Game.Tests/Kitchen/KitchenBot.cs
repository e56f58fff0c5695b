using Countertop.Engine.Core;
using Countertop.Engine.Input;
using Countertop.Game.Kitchen;
using Countertop.Game.Level.Customers;
using Countertop.Testing;

namespace Countertop.Game.Tests.Kitchen;

/// <summary>
/// Plays the cafe kitchen as a player would: it looks at the scene (orders on the boards, what the toaster
/// and the dispensers hold, the dishes on the plates) and acts only by tapping scene objects through the
/// host's hit test. One call makes at most one decision.
/// </summary>
internal sealed class KitchenBot(GameHost host)
{
    private const int Toast = 1100;
    private const int JamToast = 1110;
    private const int Coffee = 1200;

    public List<string> Taps { get; } = [];

    /// <summary>Makes one move; false when there was nothing worth a tap.</summary>
    public bool Move()
    {
        var plates = host.FindAll<ServePlateController>();
        var toaster = host.Named("Toaster1")!.GetComponent<BreadMachine>()!;
        var wanted = OpenOrders();
        var customers = CustomerFactory.Instance!;

        // A dish a seated customer is waiting for goes out first.
        foreach (var plate in plates)
        {
            if (plate.activeFood is { } dish && customers.CheckFood(dish.FoodId))
            {
                return Tap(plate.GameObject);
            }
        }

        if (customers.CheckFood(Coffee) && ReadyDrinkTapArea("CoffeeMakerFront") is { } coffee)
        {
            return Tap(coffee);
        }

        if (toaster.state == MachineStates.Burned)
        {
            return Tap(toaster.GameObject) && Tap(toaster.GameObject);
        }

        var plain = OnPlates(plates, Toast);
        if (Count(wanted, JamToast) > OnPlates(plates, JamToast) && plain > Count(wanted, Toast))
        {
            return Tap(host.Named("JamTray")!);
        }

        var freePlate = plates.Exists(p => p.activeFood is null);
        if (toaster.state == MachineStates.Completed && freePlate)
        {
            return Tap(toaster.GameObject);
        }

        var ordered = Count(wanted, Toast) + Count(wanted, JamToast);
        var made = plain + OnPlates(plates, JamToast) + (toaster.state == MachineStates.Standby ? 0 : 1);
        if (toaster.state == MachineStates.Standby && freePlate && ordered > made)
        {
            return Tap(host.Named("BreadTray")!);
        }

        // Every plate holds something nobody ordered: clear one with a double tap.
        if (!freePlate && plates.TrueForAll(p => p.activeFood is { } d && !wanted.Contains(d.FoodId)))
        {
            return Tap(plates[0].GameObject) && Tap(plates[0].GameObject);
        }

        return false;
    }

    private GameObject? ReadyDrinkTapArea(string front)
    {
        var machine = host.Named(front)?.GetComponent<MultiWaterMachine>();
        if (machine is null || !Array.Exists(machine.machines, m => m.GameObject.ActiveInHierarchy && m.state == MachineStates.Completed))
        {
            return null;
        }

        return Array.Find(machine.machineColliders, c => c.ActiveInHierarchy && c.GetComponent<Collider2D>() is not null);
    }

    private bool Tap(GameObject target)
    {
        Taps.Add(target.Name);
        Assert.True(host.Tap(target), "The tap on " + target.Name + " did not reach it");
        return true;
    }

    /// <summary>The dishes still ordered by every customer who came in and has not started to leave.</summary>
    private static List<int> OpenOrders()
    {
        var orders = new List<int>();
        foreach (var customer in CustomerFactory.Instance!.activeCustomers)
        {
            if (!customer.isLeaving)
            {
                orders.AddRange(customer.foodOrders);
            }
        }

        return orders;
    }

    private static int Count(List<int> ids, int id) => ids.Count(i => i == id);

    private static int OnPlates(List<ServePlateController> plates, int id) => plates.Count(p => p.activeFood?.FoodId == id);
}
