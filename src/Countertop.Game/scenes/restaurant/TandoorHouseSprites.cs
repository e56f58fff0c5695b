namespace Countertop.Game.Scenes;

/// <summary>
/// Art ids of the Tandoor House's own kitchen. Pictures that follow an upgrade level end in ".1" to ".3"; the
/// tandoor's naan skeleton carries its state in the animation ("idle" empty, "lv1" baking, "lv2" ready, "lv3"
/// burned) and the dough's level in the skin.
/// </summary>
public static class TandoorHouseSprites
{
    public const string Backdrop = "restaurant11.backdrop";
    public const string Counter = "restaurant11.counter";

    /// <summary>The clay oven's body by machine level: "machine.tandoor.1" to ".3".</summary>
    public const string TandoorBody = "machine.tandoor";
    public const string TandoorFood = "machine.tandoor.food";

    public const string DoughTray = "tray.naan";
    public const string GarlicButter = "topping.garlicbutter";
    public const string Paneer = "topping.paneer";
    public const string Coriander = "topping.coriander";

    /// <summary>The lassi dispenser and the glass under it ("idle", "lv1" pouring, "lv4" poured).</summary>
    public const string LassiDispenser = "machine.lassi";
    public const string LassiDrink = "machine.lassi.drink";

    /// <summary>The curry pot's bowls and the chai kettle's cups, by their machine's level.</summary>
    public const string CurryBowl = "plate.bamboomat";
    public const string ChaiCup = "plate.teasaucer";
}
