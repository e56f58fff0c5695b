using Countertop.Engine.Core;
using Countertop.Engine.Input;
using Countertop.Game.Kitchen;
using Countertop.Game.Level.Customers;
using Countertop.Testing;

namespace Countertop.Game.Tests.Restaurants;

/// <summary>
/// Plays any kitchen built of trays, timed machines, batch machines, dispensers, drink fronts, topping trays
/// and the pizza oven, as a player would: it reads the orders on the boards and what the machines and plates
/// hold, and acts only by tapping scene objects through the host's hit test. It works out each dish from the
/// dish factory's recipes (the first ingredient is the base, the rest are toppings), so one bot serves every
/// kitchen. One call makes at most one decision.
/// </summary>
internal sealed class RecipeBot(GameHost host)
{
    private readonly Dictionary<int, int[]> recipes = [];

    public List<string> Taps { get; } = [];

    /// <summary>Makes one move; false when there was nothing worth a tap.</summary>
    public bool Move()
    {
        LearnRecipes();
        var customers = CustomerFactory.Instance!;
        var open = OpenOrders();
        var plates = host.FindAll<ServePlateController>().Where(p => p.GameObject.ActiveInHierarchy).ToList();
        var ovens = host.FindAll<PizzaMachine>().Where(o => o.GameObject.ActiveInHierarchy).ToList();

        // What is already on its way to a customer covers an order: pizzas in the oven, then dishes on plates.
        var unmatched = new List<int>(open);
        foreach (var oven in ovens)
        {
            if (oven.state is MachineStates.Working or MachineStates.Completed)
            {
                unmatched.Remove(oven.activeFoodId);
            }
        }

        var assigned = new HashSet<ServePlateController>();
        foreach (var plate in plates)
        {
            if (plate.activeFood is { } dish && unmatched.Remove(dish.FoodId))
            {
                assigned.Add(plate);
            }
        }

        return Serve(customers, plates, ovens)
            || ThrowBurned()
            || Collect(plates)
            || Bake(plates, ovens, open)
            || Top(plates, assigned, unmatched)
            || Produce(plates, assigned, unmatched, ovens)
            || ClearDeadPlates(plates, assigned, unmatched);
    }

    /// <summary>Hands out whatever a seated customer is waiting for: a plated dish, a baked pizza, a drink.</summary>
    private bool Serve(CustomerFactory customers, List<ServePlateController> plates, List<PizzaMachine> ovens)
    {
        foreach (var plate in plates)
        {
            if (plate is not PizzaPlate && plate.activeFood is { } dish && customers.CheckFood(dish.FoodId))
            {
                return Tap(plate.GameObject);
            }
        }

        foreach (var oven in ovens)
        {
            if (oven.state == MachineStates.Completed && customers.CheckFood(oven.activeFoodId))
            {
                return Tap(oven.GameObject);
            }
        }

        foreach (var wine in host.FindAll<WineMachine>())
        {
            if (wine.GameObject.ActiveInHierarchy && customers.CheckFood(wine.foodId) && Array.Exists(wine.foods, g => g is { IsPooled: false }))
            {
                return Tap(wine.GameObject);
            }
        }

        foreach (var front in host.FindAll<MultiWaterMachine>())
        {
            var ready = Array.Exists(front.machines, m => m.GameObject.ActiveInHierarchy && m.state == MachineStates.Completed && customers.CheckFood(m.foodId));
            if (ready && Array.Find(front.machineColliders, c => c.ActiveInHierarchy) is { } area)
            {
                return Tap(area);
            }
        }

        return false;
    }

    /// <summary>Two quick taps throw burned food out of a machine.</summary>
    private bool ThrowBurned()
    {
        foreach (var machine in host.FindAll<TimedBurnableMachine>())
        {
            if (machine.GameObject.ActiveInHierarchy && machine.state == MachineStates.Burned)
            {
                return Tap(machine.GameObject) && Tap(machine.GameObject);
            }
        }

        return false;
    }

    /// <summary>Ready food leaves its machine for a free plate before it burns.</summary>
    private bool Collect(List<ServePlateController> plates)
    {
        foreach (var machine in host.FindAll<TimedBurnableMachine>())
        {
            if (machine is PizzaMachine || !machine.GameObject.ActiveInHierarchy || machine.state != MachineStates.Completed)
            {
                continue;
            }

            if (PlatesOf(machine).Any(p => plates.Contains(p) && p.activeFood is null))
            {
                return Tap(machine.GameObject);
            }
        }

        return false;
    }

    /// <summary>A finished pizza somebody ordered goes from its plate into an idle oven.</summary>
    private bool Bake(List<ServePlateController> plates, List<PizzaMachine> ovens, List<int> open)
    {
        foreach (var oven in ovens)
        {
            if (oven.state != MachineStates.Standby)
            {
                continue;
            }

            var waiting = new List<int>(open);
            foreach (var plate in plates)
            {
                if (plate is PizzaPlate pizzaPlate && pizzaPlate.pizzaMachine == oven && plate.activeFood is { } pizza
                    && oven.cookableFoodIds.Contains(pizza.FoodId) && waiting.Remove(pizza.FoodId))
                {
                    return Tap(plate.GameObject);
                }
            }
        }

        return false;
    }

    /// <summary>
    /// Taps a topping tray when the dish it would land on (the first plate in the tray's order whose dish takes
    /// it) is not promised to a customer as it is and grows towards a dish still ordered.
    /// </summary>
    private bool Top(List<ServePlateController> plates, HashSet<ServePlateController> assigned, List<int> unmatched)
    {
        foreach (var (tray, ingredient, trayPlates) in ToppingTrays())
        {
            var target = trayPlates.FirstOrDefault(p => plates.Contains(p) && p.activeFood is { } d && Recipe(d.FoodId + ingredient) is { } next && Contains(next, Recipe(d.FoodId)!) && next.Contains(ingredient));
            if (target is null || assigned.Contains(target))
            {
                continue;
            }

            var have = Recipe(target.activeFood!.FoodId)!;
            if (unmatched.Any(o => Recipe(o) is { } wanted && Contains(wanted, have) && wanted.Contains(ingredient) && !have.Contains(ingredient)))
            {
                return Tap(tray);
            }
        }

        return false;
    }

    /// <summary>Starts a base where more orders need it than plates and machines already hold.</summary>
    private bool Produce(List<ServePlateController> plates, HashSet<ServePlateController> assigned, List<int> unmatched, List<PizzaMachine> ovens)
    {
        var demand = new Dictionary<int, int>();
        foreach (var order in unmatched)
        {
            if (Recipe(order) is { Length: > 0 } recipe)
            {
                demand[recipe[0]] = demand.GetValueOrDefault(recipe[0]) + 1;
            }
        }

        foreach (var plate in plates)
        {
            if (!assigned.Contains(plate) && plate.activeFood is { } dish && Recipe(dish.FoodId) is { Length: > 0 } recipe
                && unmatched.Any(o => Recipe(o) is { } wanted && Contains(wanted, recipe)))
            {
                demand[recipe[0]] = demand.GetValueOrDefault(recipe[0]) - 1;
            }
        }

        foreach (var machine in host.FindAll<TimedBurnableMachine>())
        {
            if (machine is not PizzaMachine && machine.GameObject.ActiveInHierarchy && machine.state is MachineStates.Working or MachineStates.Completed)
            {
                demand[machine.foodId] = demand.GetValueOrDefault(machine.foodId) - 1;
            }
        }

        foreach (var (baseId, wanted) in demand)
        {
            if (wanted > 0 && StartBase(baseId, plates))
            {
                return true;
            }
        }

        return false;
    }

    private bool StartBase(int baseId, List<ServePlateController> plates)
    {
        foreach (var tray in host.FindAll<IngredientHolder>())
        {
            if (tray.id != baseId || !tray.GameObject.ActiveInHierarchy || !tray.isIngredientUnlocked)
            {
                continue;
            }

            var machines = tray.machines.Where(m => m.GameObject.ActiveInHierarchy).ToList();
            var route = machines.SelectMany(PlatesOf).Distinct().Where(plates.Contains).ToList();
            var busy = host.FindAll<TimedBurnableMachine>().Count(m => m is not PizzaMachine && m.GameObject.ActiveInHierarchy
                && m.state is MachineStates.Working or MachineStates.Completed && PlatesOf(m).Any(route.Contains));
            if (machines.Exists(m => m.state == MachineStates.Standby) && route.Count(p => p.activeFood is null) > busy)
            {
                return Tap(tray.GameObject);
            }
        }

        foreach (var batch in host.FindAll<BatchMachine>())
        {
            if (batch.foodId == baseId && batch.GameObject.ActiveInHierarchy && batch.isMachineUnlock && batch.state == MachineStates.Standby
                && batch.plates.Any(p => plates.Contains(p) && p.activeFood is null))
            {
                return Tap(batch.GameObject);
            }
        }

        foreach (var dispenser in host.FindAll<BunMachine>())
        {
            if (dispenser.foodId == baseId && dispenser.GameObject.ActiveInHierarchy && dispenser.isIngredientUnlocked
                && dispenser.plates.Any(p => plates.Contains(p) && p.activeFood is null))
            {
                return Tap(dispenser.GameObject);
            }
        }

        return false;
    }

    /// <summary>Every plate of a route holds something no order can grow from: clear the first with a double tap.</summary>
    private bool ClearDeadPlates(List<ServePlateController> plates, HashSet<ServePlateController> assigned, List<int> unmatched)
    {
        var dead = plates.Where(p => p.activeFood is { } d && !assigned.Contains(p)
            && !unmatched.Any(o => Recipe(o) is { } wanted && Recipe(d.FoodId) is { } have && Contains(wanted, have))).ToList();
        if (dead.Count == 0 || plates.Exists(p => p.activeFood is null && SameRoute(p, dead[0])))
        {
            return false;
        }

        return Tap(dead[0].GameObject) && Tap(dead[0].GameObject);
    }

    private static bool SameRoute(ServePlateController a, ServePlateController b) => a.id == b.id && a.GetType() == b.GetType();

    private IEnumerable<(GameObject Tray, int Ingredient, ServePlateController[] Plates)> ToppingTrays()
    {
        foreach (var topping in host.FindAll<ToppingIngredient>())
        {
            if (topping.GameObject.ActiveInHierarchy && topping.isIngredientUnlocked)
            {
                yield return (topping.GameObject, topping.foodId, topping.plates);
            }
        }

        foreach (var garnish in host.FindAll<AsparagusIngredientPlate>())
        {
            if (garnish.GameObject.ActiveInHierarchy && garnish.isIngredientUnlocked)
            {
                yield return (garnish.GameObject, garnish.foodId, garnish.plates);
            }
        }
    }

    private static ServePlateController[] PlatesOf(Machine machine) => machine switch
    {
        BreadMachine bread => bread.plates,
        StewchickenMachine stew => stew.plates,
        _ => [],
    };

    private void LearnRecipes()
    {
        if (recipes.Count > 0 || FoodFactory.Instance is not { } factory)
        {
            return;
        }

        foreach (var template in factory.foodPrefabs)
        {
            if (template.Read<Food>()?.foodBase is { } definition)
            {
                recipes.TryAdd(definition.foodId, definition.ingredientIds);
            }
        }
    }

    private int[]? Recipe(int dishId) => recipes.GetValueOrDefault(dishId);

    private static bool Contains(int[] whole, int[] part) => part.All(whole.Contains);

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
}
