using Countertop.Engine.Core;
using Countertop.Game.Kitchen;
using Countertop.Game.Level;
using Countertop.Game.Level.Customers;
using Countertop.Testing;

namespace Countertop.Game.Tests.Play;

/// <summary>
/// Plays any kitchen as a quick player would: it reads the orders on the boards and what every tray, machine and
/// plate on the counter holds, and acts only by tapping scene objects through the host's hit test. Each dish is
/// worked out from the dish factory's recipes (the first ingredient is the base; the rest go on top, from a
/// topping tray or a grill), so one bot plays every restaurant, event restaurant and any new kitchen. One call
/// makes at most one decision, so the caller sets the player's pace.
/// </summary>
internal sealed class KitchenBot(GameHost host)
{
    /// <summary>The level condition that forbids throwing dishes away, as the HUD shows it.</summary>
    private const int NothingThrownAway = 2;

    private readonly Dictionary<int, int[]> recipes = [];

    public List<string> Taps { get; } = [];

    /// <summary>Makes one move; false when there was nothing worth a tap.</summary>
    public bool Move()
    {
        // Hints are tapped away first; a scripted tutorial drives the kitchen itself until it hands over.
        if (HintTaps.TapShownHint(host) || HintTaps.ScriptRuns(host))
        {
            return true;
        }

        LearnRecipes();
        var customers = CustomerFactory.Instance!;
        var open = OpenOrders();
        var plates = host.FindAll<ServePlateController>().FindAll(p => p is not YakitoriServePlateController && p.GameObject.ActiveInHierarchy);
        var ovens = host.FindAll<PizzaMachine>().FindAll(o => o.GameObject.ActiveInHierarchy);

        // What is already on its way to a customer covers an order: pizzas in the oven, skewers, then dishes on plates.
        var unmatched = new List<int>(open);
        foreach (var oven in ovens)
        {
            if (oven.state is MachineStates.Working or MachineStates.Completed)
            {
                unmatched.Remove(oven.activeFoodId);
            }
        }

        foreach (var skewers in SkewerPlates())
        {
            foreach (var skewer in skewers.YakiFoods)
            {
                if (skewer is not null)
                {
                    unmatched.Remove(skewer.FoodId);
                }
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
            || Collect(plates, unmatched)
            || Bake(plates, ovens, open)
            || Top(plates, assigned, unmatched)
            || Grill(plates, assigned, unmatched)
            || Produce(plates, assigned, unmatched)
            || Skewer(unmatched)
            || ClearDeadPlates(plates, assigned, unmatched);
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

    /// <summary>Hands out whatever a seated customer is waiting for: a plated dish, skewers, a baked pizza, a drink.</summary>
    private bool Serve(CustomerFactory customers, List<ServePlateController> plates, List<PizzaMachine> ovens)
    {
        foreach (var plate in plates)
        {
            if (plate is not PizzaPlate && plate.activeFood is { } dish && customers.CheckFood(dish.FoodId))
            {
                return Tap(plate.GameObject);
            }
        }

        foreach (var skewers in SkewerPlates())
        {
            if (Array.Exists(skewers.YakiFoods, f => f is not null && customers.CheckFood(f.FoodId)))
            {
                return Tap(skewers.GameObject);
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
        foreach (var machine in TimedMachines())
        {
            if (machine.state == MachineStates.Burned)
            {
                return Tap(machine.GameObject) && Tap(machine.GameObject);
            }
        }

        return false;
    }

    /// <summary>Ready food leaves its machine for a free plate before it burns; ready meat goes onto a dish that takes it.</summary>
    private bool Collect(List<ServePlateController> plates, List<int> unmatched)
    {
        foreach (var machine in TimedMachines())
        {
            if (machine is PizzaMachine || machine.state != MachineStates.Completed)
            {
                continue;
            }

            var route = PlatesOf(machine);
            var takes = machine is GrillMachine
                ? FirstTaking(route, plates, machine.foodId) is { } target && Grows(target.activeFood!.FoodId, machine.foodId, unmatched)
                : Array.Exists(route, p => plates.Contains(p) && p.activeFood is null);
            if (takes)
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
            var target = FirstTaking(trayPlates, plates, ingredient);
            if (target is not null && !assigned.Contains(target) && Grows(target.activeFood!.FoodId, ingredient, unmatched))
            {
                return Tap(tray);
            }
        }

        return false;
    }

    /// <summary>Starts a grill when a plated dish waits for its meat on the way to an order and no grill already has that meat coming.</summary>
    private bool Grill(List<ServePlateController> plates, HashSet<ServePlateController> assigned, List<int> unmatched)
    {
        foreach (var tray in Trays())
        {
            var grills = Array.FindAll(tray.machines, m => m is GrillMachine && m.GameObject.ActiveInHierarchy);
            if (grills.Length == 0)
            {
                continue;
            }

            // The meat lands on the first plated dish that takes it, so only that dish counts as waiting for it.
            var meat = tray.id;
            var target = FirstTaking(PlatesOf(grills[0]), plates, meat);
            var waiting = target is not null && !assigned.Contains(target) && Grows(target.activeFood!.FoodId, meat, unmatched) ? 1 : 0;
            var coming = grills.Count(g => g.state is MachineStates.Working or MachineStates.Completed);
            if (waiting > coming && Array.Exists(grills, g => g.state == MachineStates.Standby))
            {
                return Tap(tray.GameObject);
            }
        }

        return false;
    }

    /// <summary>Starts a base where more orders need it than plates and machines already hold.</summary>
    private bool Produce(List<ServePlateController> plates, HashSet<ServePlateController> assigned, List<int> unmatched)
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
            if (!assigned.Contains(plate) && plate.activeFood is { } dish && Recipe(dish.FoodId) is { Length: > 0 } recipe && Develops(recipe, unmatched))
            {
                demand[recipe[0]] = demand.GetValueOrDefault(recipe[0]) - 1;
            }
        }

        foreach (var machine in TimedMachines())
        {
            if (machine is not PizzaMachine and not GrillMachine && machine.state is MachineStates.Working or MachineStates.Completed)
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
        foreach (var tray in Trays())
        {
            var machines = Array.FindAll(tray.machines, m => m is TimedBurnableMachine and not GrillMachine && m.GameObject.ActiveInHierarchy);
            if (tray.id != baseId || machines.Length == 0)
            {
                continue;
            }

            var route = machines.SelectMany(PlatesOf).Distinct().Where(plates.Contains).ToList();
            var busy = TimedMachines().Count(m => m is not PizzaMachine and not GrillMachine
                && m.state is MachineStates.Working or MachineStates.Completed && PlatesOf(m).Any(route.Contains));
            if (Array.Exists(machines, m => m.state == MachineStates.Standby) && route.Count(p => p.activeFood is null) > busy)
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

    /// <summary>Starts a skewer grill from its tray when its plate holds fewer skewers than are ordered and the grill has slots for more.</summary>
    private bool Skewer(List<int> unmatched)
    {
        foreach (var tray in Trays())
        {
            foreach (var machine in tray.machines)
            {
                if (machine is not YakitoriMachineController grill || !grill.GameObject.ActiveInHierarchy || grill.state != MachineStates.Standby)
                {
                    continue;
                }

                var held = grill.plates.OfType<YakitoriServePlateController>().Sum(p => p.YakiFoods.Count(f => f is not null));
                if (unmatched.Contains(grill.foodId) && held < grill.machineLevel)
                {
                    return Tap(tray.GameObject);
                }
            }
        }

        return false;
    }

    /// <summary>
    /// Every plate of a route holds something no order can grow from: clear the first with a double tap. Plates
    /// a machine fills by itself (bowls of a brewer, baskets of a fryer) hold finished dishes that keep for a
    /// later order, so they are never cleared.
    /// </summary>
    private bool ClearDeadPlates(List<ServePlateController> plates, HashSet<ServePlateController> assigned, List<int> unmatched)
    {
        var filledByMachines = host.FindAll<SelfRefillingMachine>().SelectMany(m => m.plates)
            .Concat(host.FindAll<BatchMachine>().SelectMany(m => m.plates)).ToHashSet();
        var dead = plates.FindAll(p => p.activeFood is { } d && !assigned.Contains(p) && !filledByMachines.Contains(p)
            && !(Recipe(d.FoodId) is { } have && Develops(have, unmatched)));
        if (dead.Count == 0 || plates.Exists(p => p.activeFood is null && p.id == dead[0].id && p.GetType() == dead[0].GetType()))
        {
            return false;
        }

        // Throwing away is only worth it while an order waits for the plate, and never where the level forbids it (its HUD says so).
        if (unmatched.Count == 0 || host.Find<GameController>() is { ConditionType: NothingThrownAway })
        {
            return false;
        }

        return Tap(dead[0].GameObject) && Tap(dead[0].GameObject);
    }

    /// <summary>The plate of <paramref name="route"/> an added <paramref name="ingredient"/> lands on: the first whose dish takes it.</summary>
    private ServePlateController? FirstTaking(ServePlateController[] route, List<ServePlateController> plates, int ingredient) =>
        Array.Find(route, p => plates.Contains(p) && p.activeFood is { } d && Takes(d, ingredient));

    /// <summary>Whether <paramref name="ingredient"/> added to <paramref name="dish"/> makes a dish of the menu.</summary>
    private bool Takes(Food dish, int ingredient) =>
        !dish.IngredientIds.Contains(ingredient) && Recipe(dish.FoodId + ingredient) is { } next && next.Contains(ingredient);

    /// <summary>Whether a still-missing order is <paramref name="dish"/> with <paramref name="ingredient"/> and perhaps more on top.</summary>
    private bool Grows(int dish, int ingredient, List<int> unmatched) =>
        Recipe(dish) is { } have && unmatched.Exists(o => Recipe(o) is { } wanted && Contains(wanted, have) && wanted.Contains(ingredient) && !have.Contains(ingredient));

    /// <summary>Whether toppings can still turn a dish made of <paramref name="have"/> into a missing order (or it is one).</summary>
    private bool Develops(int[] have, List<int> unmatched) => unmatched.Exists(o => Recipe(o) is { } wanted && Contains(wanted, have));

    private IEnumerable<IngredientHolder> Trays() =>
        host.FindAll<IngredientHolder>().Where(t => t.GameObject.ActiveInHierarchy && t.isIngredientUnlocked);

    private IEnumerable<YakitoriServePlateController> SkewerPlates() =>
        host.FindAll<YakitoriServePlateController>().Where(p => p.GameObject.ActiveInHierarchy);

    private List<TimedBurnableMachine> TimedMachines() => host.FindAll<TimedBurnableMachine>().FindAll(m => m.GameObject.ActiveInHierarchy);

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

    /// <summary>The plates a machine hands its food to, as the player sees which plates stand by which machine.</summary>
    private static ServePlateController[] PlatesOf(Machine machine) => machine switch
    {
        BreadMachine m => m.plates,
        CakeMachine m => m.plates,
        CroissantMachine m => m.plates,
        LobsterMachine m => m.plates,
        SashimiMachineController m => m.plates,
        StewchickenMachine m => m.plates,
        WaffleMachine m => m.plates,
        WhippedCreamMachine m => m.plates,
        GrillMachine m => m.plates,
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
}
