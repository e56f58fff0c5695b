using Countertop.Engine.Core;

namespace Countertop.Game.Scenes;

/// <summary>The Seafood Shack's lessons: its first level's lobster with lemon butter, and the orange juicer when it arrives.</summary>
public static class SeafoodShackTutorials
{
    public const string LobsterScene = "Restaurant4_1";
    public const string JuiceScene = "Restaurant4_2";

    /// <summary>Lobster with lemon butter.</summary>
    public const int LobsterDish = 7115;

    public static readonly Action<Scene> Lobster = KitchenLessons.Machine(
        SeafoodShackKitchen.Plan, "tut_lobster", LobsterDish, "LobsterTray", "LobsterPot1", "LemonButterTray", "ServePlate1");

    public static readonly Action<Scene> Juice = KitchenLessons.TapMachine(
        SeafoodShackKitchen.Plan, "tut_orange", SeafoodShackKitchen.OrangeJuiceId, "OrangeJuicer", "JuiceGlass1");
}
