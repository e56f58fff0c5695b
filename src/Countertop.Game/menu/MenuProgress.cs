using Countertop.Engine.Platform;
using Countertop.Game.Data;

namespace Countertop.Game.Menu;

/// <summary>
/// Where the player stands on the zone maps: the frontier restaurant (the first one still locked), which zone
/// to show, which restaurant the "find" buttons open, and what the switch-zone button offers.
/// </summary>
public static class MenuProgress
{
    public const string ZoneIndexKey = "zone_index";
    public const int ZoneCount = 3;

    /// <summary>The last restaurant of zones 0 and 1; zone 2 holds the rest.</summary>
    public const int LastOfZone0 = 4;
    public const int LastOfZone1 = 9;

    /// <summary>The find buttons never send the player past this restaurant.</summary>
    public const int LatestRestaurantCap = 10;

    /// <summary>
    /// Keys at which zone 1 and zone 2 open, for the switch-zone button and the zones carousel alike: the keys
    /// their first restaurants need.
    /// </summary>
    public const int Zone1Keys = 125;
    public const int Zone2Keys = 295;

    /// <summary>
    /// Walking restaurant ids upward from 2 while a record exists: the first locked one; when every one is
    /// unlocked, the last found (1 when there is no restaurant 2).
    /// </summary>
    public static int FrontierRestaurant(DataController data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var last = 1;
        for (var id = 2; data.GetRestaurantById(id) is not null; id++)
        {
            last = id;
            if (!data.IsRestaurantUnlocked(id))
            {
                return id;
            }
        }

        return last;
    }

    /// <summary>The zone a menu shows when none is stored yet: 0 up to frontier 5, 1 up to 9, else 2.</summary>
    public static int ZoneForFrontier(int frontier) => frontier <= 5 ? 0 : frontier <= LastOfZone1 ? 1 : 2;

    /// <summary>The zone whose map carries a restaurant's building.</summary>
    public static int ZoneOfRestaurant(int restaurant) => restaurant <= LastOfZone0 ? 0 : restaurant <= LastOfZone1 ? 1 : 2;

    /// <summary>
    /// The stored zone; when absent the frontier's zone is chosen and stored. A stored value outside the zones
    /// (an old or edited settings file) is read as the frontier's zone too and replaced, so no map index ever
    /// runs past the zone maps.
    /// </summary>
    public static int ChooseZone(ISettingsStore settings, int frontier)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var zone = settings.GetInt(ZoneIndexKey, -1);
        if (zone >= 0 && zone < ZoneCount)
        {
            return zone;
        }

        zone = ZoneForFrontier(frontier);
        settings.SetInt(ZoneIndexKey, zone);
        return zone;
    }

    /// <summary>The restaurant the zone map's idle hint points at: N for 5 and 10, else N - 1, at most the zone's last button.</summary>
    public static int MaxUnlockedInZone(int frontier, int lastButtonOfZone)
    {
        var target = frontier is 5 or 10 ? frontier : frontier - 1;
        return Math.Min(target, lastButtonOfZone);
    }

    /// <summary>The restaurant just before the first locked id (walking from 2), at most <see cref="LatestRestaurantCap"/>.</summary>
    public static int LatestRestaurant(DataController data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var id = 2;
        while (data.IsRestaurantUnlocked(id))
        {
            id++;
        }

        return Math.Min(id - 1, LatestRestaurantCap);
    }

    /// <summary>
    /// What the switch-zone button shows for the keys held in the zone shown: the zone the next-zone popup
    /// offers, or -1 for the locked-zone popup.
    /// </summary>
    public static int SwitchZoneOffer(int keys, int zone)
    {
        if (keys >= Zone2Keys)
        {
            return 2;
        }

        return keys >= Zone1Keys && zone == 0 ? 1 : -1;
    }
}
