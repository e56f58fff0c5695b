namespace Countertop.Game.Kitchen;

/// <summary>
/// How a machine's food finds its serve plate: the plates are asked in their order, plates hidden by the
/// upgrade are skipped, and the first that accepts takes it.
/// </summary>
public static class PlateRoute
{
    /// <summary>Puts a new dish on the first empty plate; false when every plate is busy or hidden.</summary>
    public static bool StoreOnFirstFree(ServePlateController[] plates, int foodId)
    {
        ArgumentNullException.ThrowIfNull(plates);
        for (var i = 0; i < plates.Length; i++)
        {
            var plate = plates[i];
            if (plate is not null && plate.GameObject.ActiveInHierarchy && plate.StoreCookedFood(foodId))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Adds an ingredient onto the first plated dish that takes it; false when no dish does.</summary>
    public static bool AddOntoFirstDish(ServePlateController[] plates, int ingredientId)
    {
        ArgumentNullException.ThrowIfNull(plates);
        for (var i = 0; i < plates.Length; i++)
        {
            var plate = plates[i];
            if (plate is not null && plate.GameObject.ActiveInHierarchy && plate.AddIngredient(ingredientId))
            {
                return true;
            }
        }

        return false;
    }
}
