using Countertop.Engine.Core;
using Countertop.Engine.Input;
using Countertop.Game.Kitchen;
using Countertop.Game.Level.Customers;
using Countertop.Testing;

namespace Countertop.Game.Tests.Restaurants;

/// <summary>
/// Plays a restaurant's kitchen as a skilled player would: it reads the order boards and what every machine and
/// plate holds, and acts only by tapping scene objects through the host's hit test. One call makes at most one
/// decision, so the caller sets the player's pace.
/// </summary>
internal sealed class TapBot(GameHost host, TapBotKitchen kitchen)
{
    public List<string> Taps { get; } = [];

    /// <summary>Makes one move; false when there was nothing worth a tap.</summary>
    public bool Move()
    {
        var customers = CustomerFactory.Instance!;
        var plates = host.FindAll<ServePlateController>().FindAll(p => p is not YakitoriServePlateController && p.GameObject.ActiveInHierarchy);
        var wanted = OpenOrders();

        // A dish somebody at the bar is waiting for goes out first.
        foreach (var plate in plates)
        {
            if (plate.activeFood is { } dish && customers.CheckFood(dish.FoodId))
            {
                return Tap(plate.GameObject);
            }
        }

        foreach (var line in kitchen.Skewers)
        {
            if (host.Named(line.Plate)?.GetComponent<YakitoriServePlateController>() is { } skewers
                && Array.Exists(skewers.YakiFoods, f => f is not null && customers.CheckFood(f.FoodId)))
            {
                return Tap(skewers.GameObject);
            }
        }

        foreach (var (front, drink) in kitchen.DrinkFronts)
        {
            if (customers.CheckFood(drink) && ReadyDrinkTapArea(front) is { } tapArea)
            {
                return Tap(tapArea);
            }
        }

        var timed = TimedMachines();
        foreach (var (machine, _) in timed)
        {
            if (machine.state == MachineStates.Burned)
            {
                return Tap(machine.GameObject) && Tap(machine.GameObject);
            }
        }

        // Orders the plates do not already hold, and the plates whose dish nobody asked for as it is.
        var missing = new List<int>(wanted);
        var spare = new List<ServePlateController>();
        foreach (var plate in plates)
        {
            if (plate.activeFood is { } dish && !missing.Remove(dish.FoodId))
            {
                spare.Add(plate);
            }
        }

        if (TopUp(plates, spare, missing) is { } topping)
        {
            return Tap(topping);
        }

        var freeServePlates = plates.Count(p => p.activeFood is null && p.Name.StartsWith("ServePlate", StringComparison.Ordinal));
        foreach (var (machine, _) in timed)
        {
            if (machine.state == MachineStates.Completed && freeServePlates > 0)
            {
                return Tap(machine.GameObject);
            }
        }

        if (StartTimed(timed, spare, missing, freeServePlates) is { } tray)
        {
            return Tap(tray);
        }

        if (StartBatch(spare, missing) is { } batch)
        {
            return Tap(batch);
        }

        if (StartSkewers(missing) is { } skewerTray)
        {
            return Tap(skewerTray);
        }

        // Every serve plate holds something nobody can use: clear one with a double tap.
        var servePlates = plates.FindAll(p => p.Name.StartsWith("ServePlate", StringComparison.Ordinal));
        if (freeServePlates == 0 && servePlates.Count > 0 && servePlates.TrueForAll(p => spare.Contains(p) && !Develops(p.activeFood!.FoodId, missing)))
        {
            return Tap(servePlates[0].GameObject) && Tap(servePlates[0].GameObject);
        }

        return false;
    }

    /// <summary>The dishes still ordered by every customer who came in and has not started to leave.</summary>
    public static List<int> OpenOrders()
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

    /// <summary>The topping tray that takes a spare dish one step towards a missing order, when the tray would reach that very plate.</summary>
    private GameObject? TopUp(List<ServePlateController> plates, List<ServePlateController> spare, List<int> missing)
    {
        foreach (var plate in spare)
        {
            var have = kitchen.Ingredients(plate.activeFood!.FoodId);
            foreach (var target in missing)
            {
                var need = kitchen.Ingredients(target);
                if (need.Length <= have.Length || !have.All(need.Contains))
                {
                    continue;
                }

                foreach (var (trayName, ingredient) in kitchen.Toppings)
                {
                    if (!need.Contains(ingredient) || have.Contains(ingredient) || host.Named(trayName) is not { } tray)
                    {
                        continue;
                    }

                    // A topping tray tops the first plate whose dish takes it; only tap when that is this plate.
                    if (FirstPlateTaking(plates, ingredient) == plate)
                    {
                        return tray;
                    }
                }
            }
        }

        return null;
    }

    private ServePlateController? FirstPlateTaking(List<ServePlateController> plates, int ingredient)
    {
        foreach (var plate in plates)
        {
            if (plate.activeFood is { } dish && kitchen.Dishes.ContainsKey(dish.FoodId + ingredient)
                && !dish.IngredientIds.Contains(ingredient))
            {
                return plate;
            }
        }

        return null;
    }

    private List<(Machine Machine, TimedLine Line)> TimedMachines()
    {
        var machines = new List<(Machine, TimedLine)>();
        foreach (var line in kitchen.Timed)
        {
            for (var i = 1; i <= 3; i++)
            {
                if (host.Named(line.MachinePrefix + i)?.GetComponent<Machine>() is { } machine)
                {
                    machines.Add((machine, line));
                }
            }
        }

        return machines;
    }

    /// <summary>The tray of a line whose base some missing order needs more of than the plates and machines hold.</summary>
    private GameObject? StartTimed(List<(Machine Machine, TimedLine Line)> timed, List<ServePlateController> spare, List<int> missing, int freeServePlates)
    {
        var busy = timed.Count(m => m.Machine.state != MachineStates.Standby);
        if (freeServePlates <= busy)
        {
            return null;
        }

        foreach (var line in kitchen.Timed)
        {
            var needed = missing.Count(d => kitchen.Ingredients(d).Contains(line.BaseDish));
            var coming = timed.Count(m => m.Line == line && m.Machine.state != MachineStates.Standby)
                + spare.Count(p => kitchen.Ingredients(p.activeFood!.FoodId).Contains(line.BaseDish) && Develops(p.activeFood!.FoodId, missing));
            if (needed > coming && timed.Exists(m => m.Line == line && m.Machine.state == MachineStates.Standby) && host.Named(line.Tray) is { } tray)
            {
                return tray;
            }
        }

        return null;
    }

    private GameObject? StartBatch(List<ServePlateController> spare, List<int> missing)
    {
        foreach (var batch in kitchen.Batches)
        {
            var machine = host.Named(batch.Machine)?.GetComponent<BatchMachine>();
            if (machine is null || machine.state != MachineStates.Standby || !machine.plates.Any(p => p.GameObject.ActiveInHierarchy && p.activeFood is null))
            {
                continue;
            }

            var needed = missing.Count(d => kitchen.Ingredients(d).Contains(batch.Dish));
            var coming = spare.Count(p => kitchen.Ingredients(p.activeFood!.FoodId).Contains(batch.Dish) && Develops(p.activeFood!.FoodId, missing));
            if (needed > coming)
            {
                return machine.GameObject;
            }
        }

        return null;
    }

    private GameObject? StartSkewers(List<int> missing)
    {
        foreach (var line in kitchen.Skewers)
        {
            var grill = host.Named(line.Grill)?.GetComponent<YakitoriMachineController>();
            var plate = host.Named(line.Plate)?.GetComponent<YakitoriServePlateController>();
            if (grill is null || plate is null || grill.state != MachineStates.Standby)
            {
                continue;
            }

            var held = plate.YakiFoods.Count(f => f is not null);
            if (held < grill.machineLevel && missing.Count(d => d == line.Dish) > held && host.Named(line.Tray) is { } tray)
            {
                return tray;
            }
        }

        return null;
    }

    /// <summary>Whether toppings can still turn <paramref name="dish"/> into a missing order.</summary>
    private bool Develops(int dish, List<int> missing)
    {
        var have = kitchen.Ingredients(dish);
        return missing.Exists(target =>
        {
            var need = kitchen.Ingredients(target);
            return need.Length > have.Length && have.All(need.Contains);
        });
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
}
