using Countertop.Engine.Core;

namespace Countertop.Game.Scenes;

/// <summary>The Tandoor House's lessons: its first level's naan with garlic butter, and the curry pot when it arrives.</summary>
public static class TandoorHouseTutorials
{
    public const string NaanScene = "Restaurant11_1";
    public const string CurryScene = "Restaurant11_2";

    /// <summary>Naan with garlic butter.</summary>
    public const int NaanDish = 10121;

    public static readonly Action<Scene> Naan = KitchenLessons.Machine(
        TandoorHouseKitchen.Plan, "tut_naan", NaanDish, "DoughTray", "Tandoor1", "GarlicButterTray", "ServePlate1");

    public static readonly Action<Scene> Curry = KitchenLessons.TapMachine(
        TandoorHouseKitchen.Plan, "tut_curry", TandoorHouseKitchen.CurryId, "CurryPot", "CurryBowl1");
}
