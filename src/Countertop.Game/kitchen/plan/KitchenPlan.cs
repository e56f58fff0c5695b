using Countertop.Engine.Core;

namespace Countertop.Game.Kitchen;

/// <summary>
/// One restaurant's kitchen, described once: the scene it plays in, its backdrop and counter, its seats, whether
/// it plays against the event record, its menu and its stations in the order they are put on the counter. The
/// restaurant scene is built from it, the test bot reads the same kitchen on screen, and a new restaurant or a
/// tutorial scene is a new plan.
/// </summary>
public sealed record KitchenPlan(
    string Scene,
    int Chapter,
    string Backdrop,
    string Counter,
    int Seats,
    DishPlan[] Dishes,
    StationPlan[] Stations,
    bool IsEvent = false)
{
    private Template[]? templates;
    private Template[]? ordered;

    /// <summary>The dish templates of the menu, in the order of <see cref="Dishes"/>.</summary>
    public Template[] Templates => templates ??= [.. Dishes.Select(d => d.Template())];

    /// <summary>The templates of the dishes customers order (a step on the way to a dish is never ordered).</summary>
    public Template[] OrderedTemplates => ordered ??= [.. Templates.Where((_, i) => Dishes[i].Ordered)];

    /// <summary>Every station of the plan, those inside an unlock group included.</summary>
    public IEnumerable<StationPlan> AllStations() => Flatten(Stations);

    private static IEnumerable<StationPlan> Flatten(IEnumerable<StationPlan> stations)
    {
        foreach (var station in stations)
        {
            yield return station;
            if (station is UnlockGroupPlan group)
            {
                foreach (var inner in Flatten(group.Inside))
                {
                    yield return inner;
                }
            }
        }
    }
}

/// <summary>
/// A dish of the menu: its id (the sum of its ingredient ids), its ingredients (the base first), whether
/// customers order it, and how its picture sits on a plate (a drink goes straight to the customer).
/// </summary>
public sealed record DishPlan(int Id, int[] Ingredients, bool Ordered = true, bool IsDrink = false, float Width = 1.1f, float Height = 0.8f)
{
    public Template Template() => KitchenTemplates.Dish(new FoodBaseScriptableObject(Id, Ingredients), isDrink: IsDrink, width: Width, height: Height);
}
