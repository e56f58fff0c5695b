using Countertop.Engine.Core;
using Countertop.Engine.Input;
using Countertop.Game.Kitchen;
using Countertop.Game.Level;
using Countertop.Game.Level.Customers;
using Countertop.Game.Level.Panels;
using Countertop.Testing;

namespace Countertop.Game.Tests.Restaurants;

/// <summary>A row of grills named by prefix (copies 1 to 3) started from one tray, whose meat tops a plated base.</summary>
internal sealed record GrillLine(string Tray, string GrillPrefix, int Meat);

/// <summary>
/// A kitchen whose dishes are put together on the serve plates: a dispenser puts the base on a free plate,
/// grills add their meat onto it, topping trays finish it. Drinks come from tap fronts, batch machines fill
/// their own plates, skewer grills their skewer plates; self-refilling machines need only their plates tapped.
/// </summary>
internal sealed record AssemblyKitchen(
    IReadOnlyDictionary<int, int[]> Dishes,
    string Dispenser,
    int Base,
    GrillLine[] Grills,
    IReadOnlyDictionary<string, int> Toppings,
    IReadOnlyDictionary<string, int> DrinkFronts,
    TappedBatch[] Batches,
    SkewerLine[] Skewers)
{
    public int[] Ingredients(int dish) => Dishes.TryGetValue(dish, out var ingredients) ? ingredients : [];
}

/// <summary>
/// Plays an assembly kitchen as a quick player would: it reads the order boards and what every grill and plate
/// holds and acts only by tapping scene objects through the host's hit test, one decision per call.
/// </summary>
internal sealed class AssemblyBot(GameHost host, AssemblyKitchen kitchen)
{
    public List<string> Taps { get; } = [];

    /// <summary>Plays from the first customer until a result panel (or the end-game offer) shows; answers the level controller.</summary>
    public GameController PlayToTheEnd(float maxSeconds = 400f)
    {
        var controller = host.Find<GameController>()!;
        host.RunUntil(() => CustomerFactory.Instance is { activeCustomers.Count: > 0 }, 30f, "the first customer");
        var left = maxSeconds;
        while (host.Find<WinPanelController>() is null && host.Find<LosePanelController>() is null && controller.itemPanel is not { IsOpen: true })
        {
            Assert.True(left > 0f, "The level did not end; last taps: " + string.Join(", ", Taps.TakeLast(30)));
            Move();
            host.RunFor(TapBotLevel.TapGap);
            left -= TapBotLevel.TapGap;
        }

        return controller;
    }

    public bool Move()
    {
        var customers = CustomerFactory.Instance!;
        var plates = host.FindAll<ServePlateController>().FindAll(p => p is not YakitoriServePlateController && p.GameObject.ActiveInHierarchy);
        var servePlates = plates.FindAll(p => p.Name.StartsWith("ServePlate", StringComparison.Ordinal));
        var wanted = TapBot.OpenOrders();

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

        var grills = Grills();
        foreach (var (grill, _) in grills)
        {
            if (grill.state == MachineStates.Burned)
            {
                return Tap(grill.GameObject) && Tap(grill.GameObject);
            }
        }

        // What the plates do not hold yet, and the plates whose dish nobody asked for as it is.
        var missing = new List<int>(wanted);
        var spare = new List<ServePlateController>();
        foreach (var plate in plates)
        {
            if (plate.activeFood is { } dish && !missing.Remove(dish.FoodId))
            {
                spare.Add(plate);
            }
        }

        // Done meat goes onto the first plated dish that takes it, when that makes a dish somebody needs.
        foreach (var (grill, line) in grills)
        {
            if (grill.state == MachineStates.Completed && FirstTaking(servePlates, line.Meat) is { } plate
                && Develops(plate.activeFood!.FoodId + line.Meat, missing, orIs: true))
            {
                return Tap(grill.GameObject);
            }
        }

        if (TopUp(plates, spare, missing) is { } topping)
        {
            return Tap(topping);
        }

        if (StartGrill(grills, spare, missing) is { } tray)
        {
            return Tap(tray);
        }

        if (PlaceBase(servePlates, spare, missing, grills) is { } dispenser)
        {
            return Tap(dispenser);
        }

        if (StartBatch(spare, missing) is { } batch)
        {
            return Tap(batch);
        }

        if (StartSkewers(missing) is { } skewerTray)
        {
            return Tap(skewerTray);
        }

        // Every serve plate holds something nobody can use: clear one with a double tap, unless the level
        // forbids throwing anything away; then the player waits for an order that fits.
        var mayThrow = host.Find<GameController>()?.ConditionType != LevelRules.ConditionNoThrown;
        if (mayThrow && servePlates.Count > 0 && servePlates.TrueForAll(p => spare.Contains(p) && !Develops(p.activeFood!.FoodId, missing)))
        {
            return Tap(servePlates[0].GameObject) && Tap(servePlates[0].GameObject);
        }

        return false;
    }

    private List<(GrillMachine Grill, GrillLine Line)> Grills()
    {
        var grills = new List<(GrillMachine, GrillLine)>();
        foreach (var line in kitchen.Grills)
        {
            for (var i = 1; i <= 3; i++)
            {
                if (host.Named(line.GrillPrefix + i)?.GetComponent<GrillMachine>() is { } grill)
                {
                    grills.Add((grill, line));
                }
            }
        }

        return grills;
    }

    /// <summary>A grill's tray when more orders need its meat than the grills and the plates already hold.</summary>
    private GameObject? StartGrill(List<(GrillMachine Grill, GrillLine Line)> grills, List<ServePlateController> spare, List<int> missing)
    {
        foreach (var line in kitchen.Grills)
        {
            var needed = missing.Count(d => kitchen.Ingredients(d).Contains(line.Meat));
            var coming = grills.Count(g => g.Line == line && g.Grill.state != MachineStates.Standby)
                + spare.Count(p => kitchen.Ingredients(p.activeFood!.FoodId).Contains(line.Meat) && Develops(p.activeFood!.FoodId, missing));
            if (needed > coming && grills.Exists(g => g.Line == line && g.Grill.state == MachineStates.Standby) && host.Named(line.Tray) is { } tray)
            {
                return tray;
            }
        }

        return null;
    }

    /// <summary>The dispenser, when orders need more bases than the plates hold, and a plate is free for one.</summary>
    private GameObject? PlaceBase(List<ServePlateController> servePlates, List<ServePlateController> spare, List<int> missing, List<(GrillMachine Grill, GrillLine Line)> grills)
    {
        if (!servePlates.Exists(p => p.activeFood is null))
        {
            return null;
        }

        var needed = missing.Count(d => kitchen.Ingredients(d).Contains(kitchen.Base));
        var held = spare.Count(p => kitchen.Ingredients(p.activeFood!.FoodId).Contains(kitchen.Base) && Develops(p.activeFood!.FoodId, missing));
        var plain = servePlates.Count(p => p.activeFood?.FoodId == kitchen.Base);

        // No more plain bases than the grills could top soon.
        var grillsAtWork = grills.Count(g => g.Grill.state is MachineStates.Working or MachineStates.Completed);
        var grillsFree = grills.Count(g => g.Grill.state == MachineStates.Standby);
        return needed > held && plain < grillsAtWork + grillsFree + 1 ? host.Named(kitchen.Dispenser) : null;
    }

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
                    if (need.Contains(ingredient) && !have.Contains(ingredient) && FirstTaking(plates, ingredient) == plate
                        && host.Named(trayName) is { ActiveInHierarchy: true } tray)
                    {
                        return tray;
                    }
                }
            }
        }

        return null;
    }

    private ServePlateController? FirstTaking(List<ServePlateController> plates, int ingredient)
    {
        foreach (var plate in plates)
        {
            if (plate.activeFood is { } dish && !dish.IngredientIds.Contains(ingredient)
                && kitchen.Dishes.TryGetValue(dish.FoodId + ingredient, out var merged) && dish.IngredientIds.All(merged.Contains))
            {
                return plate;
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

    /// <summary>Whether more ingredients can still turn <paramref name="dish"/> into a missing order (or, with <paramref name="orIs"/>, it is one).</summary>
    private bool Develops(int dish, List<int> missing, bool orIs = false)
    {
        if (orIs && missing.Contains(dish))
        {
            return true;
        }

        var have = kitchen.Ingredients(dish);
        return have.Length > 0 && missing.Exists(target =>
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
