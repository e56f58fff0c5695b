namespace Countertop.Game.Scenes;

/// <summary>
/// Art ids of the Dessert Parlour, the Paris Bistro and the Patisserie that the shared kitchen art does not
/// already have. Trays and toppings end in ".1" to ".3" by ingredient level; machine bodies by machine level
/// where they change; food skeletons carry the state in the animation ("idle" empty, "lv1" working, "lv2"
/// ready, "lv3" burned; the chiller's "lv4" done) and the level in the skin. Dishes are "dish." + dish id.
/// </summary>
public static class PastryKitchenSprites
{
    public const string DessertParlourBackdrop = "restaurant9.backdrop";
    public const string ParisBistroBackdrop = "restaurant3.backdrop";
    public const string PatisserieBackdrop = "restaurant6.backdrop";

    // Dessert Parlour
    public const string WaffleBatterTray = "tray.waffle";
    public const string CrepeBatterTray = "tray.crepe";
    public const string SyrupTray = "topping.syrup";
    public const string StrawberryTray = "topping.strawberry";
    public const string ChocolateTray = "topping.chocolate";
    public const string MilkshakeBlender = "machine.milkshake";
    public const string MilkshakeDrink = "machine.milkshake.drink";
    public const string CrepeGriddle = "machine.crepe";
    public const string CrepeFood = "machine.crepe.food";

    /// <summary>The griddle station's counter for one, two or three griddles: "machine.crepe.counter.1" to ".3".</summary>
    public const string CrepeCounter = "machine.crepe.counter";

    /// <summary>The small cups the ice-cream machine, the soup pot and the mousse chiller fill: "plate.cup.1" to ".3".</summary>
    public const string Cup = "plate.cup";

    // Paris Bistro
    public const string CroissantDoughTray = "tray.croissant";
    public const string ChouxPastryTray = "tray.choux";
    public const string GlazeTray = "topping.glaze";
    public const string AlmondTray = "topping.almond";
    public const string ApricotTray = "topping.apricot";
    public const string CroissantOven = "machine.croissant.oven";
    public const string EclairFood = "machine.eclair.food";

    // Patisserie
    public const string SpongeTray = "tray.sponge";
    public const string ChouxBunTray = "tray.choux.bun";
    public const string FrostingTray = "topping.frosting";
    public const string BerriesTray = "topping.berries";
    public const string CaramelTray = "topping.caramel";

    /// <summary>The mousse chiller's body by machine level: "machine.mousse.1" to ".3".</summary>
    public const string MousseChiller = "machine.mousse";
    public const string MousseFood = "machine.mousse.food";
    public const string HotChocolateDispenser = "machine.hotchocolate";
    public const string HotChocolateDrink = "machine.hotchocolate.drink";
    public const string CreamPuffFood = "machine.creampuff.food";
}
