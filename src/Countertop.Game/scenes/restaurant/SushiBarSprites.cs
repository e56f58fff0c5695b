namespace Countertop.Game.Scenes;

/// <summary>
/// Art ids of the Sushi Bar's own kitchen. Pictures that follow an upgrade level end in ".1" to ".3"; the
/// tuna board's fish skeleton carries its state in the animation ("idle" empty, "lv1" cutting, "lv2" ready,
/// "lv3" spoiled) and the fish's level in the skin, like the salmon board's.
/// </summary>
public static class SushiBarSprites
{
    public const string Backdrop = "restaurant2.backdrop";
    public const string Counter = "restaurant2.counter";

    public const string TunaFood = "machine.sashimi.tuna.food";

    public const string SalmonTray = "tray.salmon";
    public const string TunaTray = "tray.tuna";
    public const string Wasabi = "topping.wasabi";
    public const string Ginger = "topping.ginger";
    public const string FishRoe = "topping.roe";

    /// <summary>The curry pot's bowls and the kettle's cups, by their machine's level.</summary>
    public const string CurryBowl = "plate.bamboomat";
    public const string TeaCup = "plate.teasaucer";
}
