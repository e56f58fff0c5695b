namespace Countertop.Game.Kitchen;

/// <summary>
/// The serve plates a machine fills, as a row visited in array order. Plates whose object is not active in
/// the scene (hidden by the upgrade count, or under a hidden parent) take no part.
/// </summary>
internal static class PlateRow
{
    /// <summary>Whether the plate takes part in the level now.</summary>
    public static bool IsActive(ServePlateController? plate) => plate is not null && plate.IsAlive && plate.GameObject.ActiveInHierarchy;

    /// <summary>A batch's hand-out: every active plate is offered the dish, whatever the others answered.</summary>
    public static void OfferToEvery(ServePlateController[] plates, int foodId)
    {
        for (var i = 0; i < plates.Length; i++)
        {
            if (IsActive(plates[i]))
            {
                plates[i].StoreCookedFood(foodId);
            }
        }
    }

    /// <summary>Puts the dish on the first active plate that takes it; false when none does.</summary>
    public static bool OfferToFirst(ServePlateController[] plates, int foodId)
    {
        for (var i = 0; i < plates.Length; i++)
        {
            if (IsActive(plates[i]) && plates[i].StoreCookedFood(foodId))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether some active plate stands empty.</summary>
    public static bool HasEmptyActive(ServePlateController[] plates)
    {
        for (var i = 0; i < plates.Length; i++)
        {
            if (IsActive(plates[i]) && plates[i].activeFood is null)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Shows the first <paramref name="count"/> plates while the machine is unlocked, and hides the rest.</summary>
    public static void ShowByCount(ServePlateController[] plates, int count, bool unlocked)
    {
        for (var i = 0; i < plates.Length; i++)
        {
            plates[i]?.GameObject.SetActive(unlocked && i < count);
        }
    }
}
