using Countertop.Engine.Core;

namespace Countertop.Game.Scenes;

/// <summary>
/// The Paris Bistro's lessons: the chocolate croissant on its first level, the soup pot when onion soup joins
/// the menu, and the almond eclair when the cream siphons come in.
/// </summary>
public static class ParisBistroTutorials
{
    public const string CroissantScene = "Restaurant3_1";
    public const string SoupScene = "Restaurant3_2";
    public const string EclairScene = "Restaurant3_3";

    /// <summary>Croissant with chocolate glaze.</summary>
    public const int CroissantDish = 6128;

    /// <summary>Eclair with almonds.</summary>
    public const int EclairDish = 6314;

    public static readonly Action<Scene> Croissant = KitchenLessons.Machine(
        ParisBistroKitchen.Plan, "tut_restaurant3_1", CroissantDish, "DoughTray", "CroissantOven1", "GlazeTray", "ServePlate1");

    /// <summary>The soup pot fills every empty bowl by itself; the lesson shows where the bowls come from.</summary>
    public static readonly Action<Scene> Soup = KitchenLessons.TapMachine(
        ParisBistroKitchen.Plan, "tut_restaurant3_2", ParisBistroKitchen.OnionSoupId, "SoupPot", "SoupBowl1");

    public static readonly Action<Scene> Eclair = KitchenLessons.Machine(
        ParisBistroKitchen.Plan, "tut_restaurant3_3", EclairDish, "ChouxTray", "CreamSiphon1", "AlmondTray", "ServePlate1");
}
