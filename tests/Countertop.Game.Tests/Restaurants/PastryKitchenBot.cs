using Countertop.Engine.Core;
using Countertop.Game.Kitchen;
using Countertop.Game.Level.Customers;
using Countertop.Testing;

namespace Countertop.Game.Tests.Restaurants;

/// <summary>How a dish base enters a kitchen, and so what a player taps to get it.</summary>
internal enum BaseKind
{
    /// <summary>An ingredient tray starts a timed machine; a tap on the ready machine moves the food to a plate.</summary>
    TrayAndMachine,

    /// <summary>A tap on the machine starts a batch that fills its own cups.</summary>
    TappedBatch,

    /// <summary>The machine fills its bowls by itself.</summary>
    SelfFilling,

    /// <summary>A tap on the tap front hands a ready drink to the customer.</summary>
    DrinkFront,

    /// <summary>A tap on the rack hands the first glass to the customer.</summary>
    WineRack,
}

/// <summary>One dish base of a kitchen: its ingredient, how it comes in, the tray's name and the machine's name (or name prefix).</summary>
internal sealed record DishBase(int IngredientId, BaseKind Kind, string Machine, string? Tray = null);

/// <summary>
/// Plays a kitchen as a player would: it reads the orders on the boards and what the machines, plates and
/// cups hold, and acts only by tapping scene objects through the host's hit test. One move makes at most one
/// decision (a double tap counts as one).
/// </summary>
internal sealed class PastryKitchenBot(GameHost host, IReadOnlyDictionary<int, int[]> dishes, IReadOnlyList<DishBase> bases, IReadOnlyDictionary<int, string> toppingTrays)
{
    public List<string> Taps { get; } = [];

    public bool Move()
    {
        var customers = CustomerFactory.Instance!;
        var plates = host.FindAll<ServePlateController>().Where(p => p.GameObject.ActiveInHierarchy).OrderBy(p => p.Name, StringComparer.Ordinal).ToList();

        foreach (var source in bases)
        {
            if (customers.CheckFood(source.IngredientId) && DrinkReady(source) is { } front)
            {
                return Tap(front);
            }
        }

        foreach (var machine in Machines(BaseKind.TrayAndMachine))
        {
            if (machine.state == MachineStates.Burned)
            {
                return Tap(machine.GameObject) && Tap(machine.GameObject);
            }
        }

        // Each plate works for the most impatient customer whose order it is, or can still become.
        var open = OpenOrders();
        var partials = new List<(ServePlateController Plate, int Target)>();
        var unwanted = new List<ServePlateController>();
        foreach (var plate in plates)
        {
            if (plate.activeFood is not { } dish)
            {
                continue;
            }

            var index = open.FindIndex(w => w == dish.FoodId || Grows(dish.FoodId, w));
            if (index < 0)
            {
                unwanted.Add(plate);
                continue;
            }

            var target = open[index];
            open.RemoveAt(index);
            if (target == dish.FoodId)
            {
                if (customers.CheckFood(target))
                {
                    return Tap(plate.GameObject);
                }
            }
            else
            {
                partials.Add((plate, target));
            }
        }

        foreach (var (plate, target) in partials)
        {
            foreach (var topping in dishes[target].Except(dishes[plate.activeFood!.FoodId]))
            {
                var tray = host.Named(toppingTrays[topping])!;
                if (FirstTaker(tray.GetComponent<ToppingIngredient>()!, topping) == plate)
                {
                    return Tap(tray);
                }
            }
        }

        foreach (var plate in unwanted)
        {
            if (customers.CheckFood(plate.activeFood!.FoodId))
            {
                return Tap(plate.GameObject);
            }
        }

        var freePlates = plates.Count(p => p.activeFood is null && p.Name.StartsWith("ServePlate", StringComparison.Ordinal));
        var busy = Machines(BaseKind.TrayAndMachine).Count(m => m.state is MachineStates.Working or MachineStates.Completed);
        foreach (var machine in Machines(BaseKind.TrayAndMachine))
        {
            if (machine.state == MachineStates.Completed && freePlates > 0)
            {
                return Tap(machine.GameObject);
            }
        }

        foreach (var source in bases)
        {
            var wanted = open.Count(w => Base(w) == source.IngredientId);
            switch (source.Kind)
            {
                case BaseKind.TrayAndMachine:
                    var making = Machines(source).Count(m => m.state is MachineStates.Working or MachineStates.Completed);
                    if (wanted > making && freePlates > busy && Machines(source).Any(m => m.state == MachineStates.Standby))
                    {
                        return Tap(host.Named(source.Tray!)!);
                    }

                    break;
                case BaseKind.TappedBatch:
                    var batch = host.Named(source.Machine)!.GetComponent<Machine>()!;
                    var cupsReady = plates.Count(p => p.activeFood?.FoodId == source.IngredientId);
                    if (wanted > cupsReady && batch.state == MachineStates.Standby && plates.Any(p => p.activeFood is null && batch is BatchMachine b && b.plates.Contains(p)))
                    {
                        return Tap(batch.GameObject);
                    }

                    break;
            }
        }

        // Every serve plate holds something nobody ordered: clear one with a double tap.
        if (freePlates == 0 && unwanted.FirstOrDefault(p => p.Name.StartsWith("ServePlate", StringComparison.Ordinal)) is { } stale)
        {
            return Tap(stale.GameObject) && Tap(stale.GameObject);
        }

        return false;
    }

    /// <summary>The plate a tap on <paramref name="tray"/> would top: the first active one whose dish takes the topping.</summary>
    private static ServePlateController? FirstTaker(ToppingIngredient tray, int topping)
    {
        foreach (var plate in tray.plates)
        {
            if (plate.GameObject.ActiveInHierarchy && plate.activeFood is { } dish
                && FoodFactory.Instance!.GetMergeFoodId([.. dish.foodBase!.ingredientIds, topping]) >= 0)
            {
                return plate;
            }
        }

        return null;
    }

    private GameObject? DrinkReady(DishBase source)
    {
        switch (source.Kind)
        {
            case BaseKind.DrinkFront:
                var front = host.Named(source.Machine)?.GetComponent<MultiWaterMachine>();
                if (front is null || !Array.Exists(front.machines, m => m.GameObject.ActiveInHierarchy && m.state == MachineStates.Completed))
                {
                    return null;
                }

                return Array.Find(front.machineColliders, c => c.ActiveInHierarchy);
            case BaseKind.WineRack:
                var rack = host.Named(source.Machine)?.GetComponent<WineMachine>();
                return rack is not null && rack.GameObject.ActiveInHierarchy && Array.Exists(rack.foods, f => f is not null) ? rack.GameObject : null;
            default:
                return null;
        }
    }

    /// <summary>Whether <paramref name="dish"/> can still become <paramref name="target"/> by toppings.</summary>
    private bool Grows(int dish, int target) =>
        dishes.TryGetValue(dish, out var have) && dishes.TryGetValue(target, out var want)
        && have.Length < want.Length && have.All(want.Contains);

    private int Base(int dish) => dishes[dish].Max();

    private IEnumerable<Machine> Machines(BaseKind kind) => bases.Where(b => b.Kind == kind).SelectMany(Machines);

    private IEnumerable<Machine> Machines(DishBase source) =>
        host.FindAll<Machine>().Where(m => m.GameObject.ActiveInHierarchy && m.Name.StartsWith(source.Machine, StringComparison.Ordinal));

    private bool Tap(GameObject target)
    {
        Taps.Add(target.Name);
        Assert.True(host.Tap(target), "The tap on " + target.Name + " did not reach it");
        return true;
    }

    /// <summary>The dishes still ordered by every customer who came in and has not started to leave, the least patient first.</summary>
    private static List<int> OpenOrders()
    {
        var orders = new List<int>();
        var customers = CustomerFactory.Instance!.activeCustomers
            .Where(c => !c.isLeaving)
            .OrderBy(c => c.isWaiting ? c.remainTime : float.MaxValue);
        foreach (var customer in customers)
        {
            orders.AddRange(customer.foodOrders);
        }

        return orders;
    }
}
