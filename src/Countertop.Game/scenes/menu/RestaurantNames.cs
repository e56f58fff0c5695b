using Countertop.Engine.Core;
using Countertop.Game.Level;

namespace Countertop.Game.Scenes;

/// <summary>The restaurants' names as the player reads them on the maps.</summary>
internal static class RestaurantNames
{
    public static string Of(int restaurant)
    {
        var key = "res_name_" + LevelTags.Text(restaurant);
        return GameRuntime.CurrentOrNull?.Services.Localization.Find(key) ?? (restaurant > 11 ? "Coming soon" : key);
    }
}
