namespace Countertop.Game.Scenes;

/// <summary>
/// Art ids of the Seafood Shack's own kitchen. Pictures that follow an upgrade level end in ".1" to ".3"; the
/// juicer is a skeleton skinned by its level ("idle" resting, "lv2" squeezing). The lobster pots and the fish
/// fryer use the shared machine art.
/// </summary>
public static class SeafoodShackSprites
{
    public const string Backdrop = "restaurant4.backdrop";
    public const string Counter = "restaurant4.counter";

    public const string LobsterTray = "restaurant4.tray.lobster";
    public const string LemonButter = "restaurant4.topping.lemonbutter";
    public const string Garlic = "restaurant4.topping.garlic";
    public const string Tartar = "restaurant4.topping.tartar";

    public const string Juicer = "restaurant4.juicer";

    /// <summary>The empty glass the juicer fills; it looks the same at every juicer level.</summary>
    public const string JuiceGlass = "restaurant4.glass";

    /// <summary>The paper-lined baskets the fish fryer fills, by the fryer's level.</summary>
    public const string FishBasket = "restaurant4.basket";
}
