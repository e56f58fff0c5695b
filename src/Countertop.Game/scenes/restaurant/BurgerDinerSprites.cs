namespace Countertop.Game.Scenes;

/// <summary>
/// Art ids of the Burger Diner's own kitchen. Pictures that follow an upgrade level end in ".1" to ".3"; the
/// soda glass under each fountain is a skeleton ("idle" empty, "lv1" pouring, "lv4" poured, skinned by the
/// soda's level). The grills, the fryer and the bun basket use the shared machine art.
/// </summary>
public static class BurgerDinerSprites
{
    public const string Backdrop = "restaurant8.backdrop";
    public const string Counter = "restaurant8.counter";

    public const string PattyTray = "restaurant8.tray.patty";
    public const string SausageTray = "restaurant8.tray.sausage";
    public const string Cheese = "restaurant8.topping.cheese";
    public const string Lettuce = "restaurant8.topping.lettuce";
    public const string Mustard = "restaurant8.topping.mustard";

    /// <summary>The soda fountain's body and the glass it fills.</summary>
    public const string SodaFountain = "restaurant8.soda";
    public const string SodaGlass = "restaurant8.soda.glass";

    /// <summary>The fry baskets the fryer fills, by the fryer's level.</summary>
    public const string FryBasket = "restaurant8.basket";
}
