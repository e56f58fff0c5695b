using Countertop.Engine.Core;

namespace Countertop.Game.Scenes;

/// <summary>The Kopitiam's lessons: its first level's roti with curry sauce, and the ais kacang machine when it arrives.</summary>
public static class KopitiamTutorials
{
    public const string RotiScene = "Restaurant5_1";
    public const string AisKacangScene = "Restaurant5_2";

    /// <summary>Roti with curry sauce.</summary>
    public const int RotiDish = 8117;

    public static readonly Action<Scene> Roti = KitchenLessons.Machine(
        KopitiamKitchen.Plan, "tut_roti", RotiDish, "DoughTray", "Griddle1", "CurrySauceTray", "ServePlate1");

    /// <summary>
    /// The ais kacang machine shaves a bowl by itself whenever one stands empty, so the tap on it starts nothing
    /// new; the lesson still shows where the bowls come from before the first one is served.
    /// </summary>
    public static readonly Action<Scene> AisKacang = KitchenLessons.TapMachine(
        KopitiamKitchen.Plan, "tut_kacang", KopitiamKitchen.AisKacangId, "AisKacang", "KacangBowl1");
}
