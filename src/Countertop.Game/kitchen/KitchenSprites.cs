namespace Countertop.Game.Kitchen;

/// <summary>
/// Art ids of the kitchen. Pictures that change with an upgrade level end in ".1", ".2" or ".3"; skeletons
/// carry their state in the animation name ("idle", "lv1" working, "lv2" ready, "lv3" burned) and the
/// ingredient level in the skin ("1" to "3").
/// </summary>
public static class KitchenSprites
{
    public const string Counter = "kitchen.counter";

    public const string ToasterBody = "machine.toaster";
    public const string ToasterFood = "machine.toaster.food";
    public const string CoffeeMakerBody = "machine.coffee";
    public const string CoffeeMakerDrink = "machine.coffee.drink";
    public const string CocoaMakerBody = "machine.cocoa";
    public const string CocoaMakerDrink = "machine.cocoa.drink";

    public const string Plate = "plate";
    public const string BreadTray = "tray.bread";
    public const string JamTray = "topping.jam";
    public const string ButterTray = "topping.butter";
    public const string HoneyTray = "topping.honey";

    public const string EmptyTray = "tray.empty";
    public const string TrashBin = "trash.bin";

    public const string WorkClock = "clock.work";
    public const string WorkClockFill = "clock.work.fill";
    public const string BurnClock = "clock.burn";
    public const string BurnClockFill = "clock.burn.fill";
    public const string WarningClock = "clock.warning";
    public const string WarningClockFill = "clock.warning.fill";

    /// <summary>The booster effects' particles, tinted blue (instant cook) or gold (auto serve).</summary>
    public const string Sparkle = "particle.sparkle";

    /// <summary>The picture of a dish by its dish id ("dish.1110" for jam toast).</summary>
    public static string Dish(int dishId) => "dish." + dishId.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The three pictures of something that changes with its upgrade level: "tray.bread.1" to ".3".</summary>
    public static string[] ByLevel(string baseId) => [baseId + ".1", baseId + ".2", baseId + ".3"];
}
