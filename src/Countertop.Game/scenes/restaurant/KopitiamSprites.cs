namespace Countertop.Game.Scenes;

/// <summary>
/// Art ids of the Kopitiam's own kitchen. Pictures that follow an upgrade level end in ".1" to ".3"; the
/// griddle's food skeleton carries its state in the animation ("idle" empty, "lv1" frying, "lv2" ready, "lv3"
/// burned) and the dough's level in the skin.
/// </summary>
public static class KopitiamSprites
{
    public const string Backdrop = "restaurant5.backdrop";
    public const string Counter = "restaurant5.counter";

    /// <summary>The roti griddle's body by machine level: "machine.roti.1" to ".3".</summary>
    public const string GriddleBody = "machine.roti";
    public const string GriddleFood = "machine.roti.food";

    public const string DoughTray = "tray.roti";
    public const string SatayTray = "tray.satay";
    public const string CurrySauce = "topping.currysauce";
    public const string FriedEgg = "topping.egg";

    /// <summary>The pulled-tea dispenser and the glass under it ("idle", "lv1" pulling, "lv4" poured).</summary>
    public const string TehTarikDispenser = "machine.tehtarik";
    public const string TehTarikDrink = "machine.tehtarik.drink";

    /// <summary>The bowls the shaved-ice machine fills, by its level.</summary>
    public const string KacangBowl = "plate.bamboomat";
}
