using System.Globalization;
using Countertop.Game.Kitchen;

namespace Countertop.Game.Scenes;

/// <summary>
/// The picture of an upgrade card: the restaurant kitchen's own art for that machine or ingredient, at the
/// player's level where the kitchen draws it by level. Something the kitchen draws only inside a larger
/// machine shows the dish it makes instead, so every card still shows its own item.
/// </summary>
public static class UpgradePictures
{
    /// <summary>The picture of machine <paramref name="machineId"/> of restaurant <paramref name="chapter"/>, or null when the kitchen has none.</summary>
    public static string? Machine(int chapter, int machineId, int level)
    {
        if (Plan(chapter) is not { } plan)
        {
            return null;
        }

        foreach (var station in plan.AllStations())
        {
            var picture = MachinePicture(station, machineId, level);
            if (picture is not null)
            {
                // Two machines built alike (two cutting boards) are told apart by what each one makes.
                return station is TimedRowPlan timed && SharesBody(plan, timed, picture, level) ? KitchenSprites.Dish(timed.FoodId) : picture;
            }
        }

        return null;
    }

    private static bool SharesBody(KitchenPlan plan, TimedRowPlan machine, string picture, int level) =>
        plan.AllStations().OfType<TimedRowPlan>().Any(other => other.MachineId != machine.MachineId && MachinePicture(other, other.MachineId, level) == picture);

    /// <summary>The picture of ingredient <paramref name="ingredientId"/> of restaurant <paramref name="chapter"/>, or null when the kitchen has none.</summary>
    public static string? Ingredient(int chapter, int ingredientId, int level)
    {
        if (Plan(chapter) is not { } plan)
        {
            return null;
        }

        foreach (var station in plan.AllStations())
        {
            var picture = IngredientPicture(station, ingredientId, level);
            if (picture is not null)
            {
                return picture;
            }
        }

        return DishWith(plan, ingredientId);
    }

    private static KitchenPlan? Plan(int chapter) => Array.Find(KitchenPlans.All, p => p.Chapter == chapter);

    private static string? MachinePicture(StationPlan station, int id, int level) => station switch
    {
        TimedRowPlan t when t.MachineId == id => t.Look.Body is { } body ? (body.ByLevel ? ByLevel(body.Sprite, level) : body.Sprite) : KitchenSprites.Dish(t.FoodId),
        PlateRowPlan p when p.MachineId == id => p.Kind == PlateKind.Glass ? p.Sprite : ByLevel(p.Sprite, level),
        DrinkFrontPlan d when d.MachineId == id => d.Dispenser,
        GrillRowPlan g when g.MachineId == id => g.Body,
        BatchPlan b when b.MachineId == id => b.Body is { } body ? ByLevel(body, level) : KitchenSprites.Dish(b.FoodId),
        RefillPlan r when r.MachineId == id => KitchenSprites.Dish(r.FoodId),
        WinePlan w when w.MachineId == id => KitchenSprites.Dish(w.FoodId),
        SkewerPlan s when s.GrillId == id => KitchenSprites.Dish(s.SkewerId),
        OvenPlan o when o.OvenId == id && o.Menu.Length > 0 => KitchenSprites.Dish(o.Menu[0]),
        UnlockGroupPlan g when g.MachineId == id => g.Inside.Select(s => AnyPicture(s, level)).FirstOrDefault(p => p is not null),
        _ => null,
    };

    private static string? IngredientPicture(StationPlan station, int id, int level) => station switch
    {
        TrayPlan t when t.IngredientId == id => ByLevel(t.Sprite, level),
        ToppingPlan t when t.IngredientId == id => ByLevel(t.Sprite, level),
        DispenserPlan d when d.FoodId == id && d.Sprite is { } sprite => ByLevel(sprite, level),
        SkewerPlan s when s.SkewerId == id => ByLevel(s.TraySprite, level),
        _ => null,
    };

    /// <summary>The picture of whatever <paramref name="station"/> is, for a group that unlocks several at once.</summary>
    private static string? AnyPicture(StationPlan station, int level) => station switch
    {
        TimedRowPlan t => MachinePicture(t, t.MachineId, level),
        PlateRowPlan p => MachinePicture(p, p.MachineId, level),
        DrinkFrontPlan d => d.Dispenser,
        GrillRowPlan g => g.Body,
        BatchPlan b => MachinePicture(b, b.MachineId, level),
        TrayPlan t => ByLevel(t.Sprite, level),
        ToppingPlan t => ByLevel(t.Sprite, level),
        _ => null,
    };

    /// <summary>The dish that is the ingredient itself (a drink, plain toast), else the simplest dish made with it.</summary>
    private static string? DishWith(KitchenPlan plan, int ingredientId)
    {
        DishPlan? best = null;
        foreach (var dish in plan.Dishes)
        {
            if (dish.Id == ingredientId)
            {
                return KitchenSprites.Dish(dish.Id);
            }

            if (Array.IndexOf(dish.Ingredients, ingredientId) >= 0 && (best is null || dish.Ingredients.Length < best.Ingredients.Length))
            {
                best = dish;
            }
        }

        return best is null ? null : KitchenSprites.Dish(best.Id);
    }

    private static string ByLevel(string sprite, int level) => sprite + "." + Math.Clamp(level, 1, 3).ToString(CultureInfo.InvariantCulture);
}
