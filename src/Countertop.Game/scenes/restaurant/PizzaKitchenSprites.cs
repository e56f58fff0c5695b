namespace Countertop.Game.Scenes;

/// <summary>
/// Art ids of the two pizza event kitchens. The oven, its pizza skeleton and the pizza plates are the pizza
/// family's own (<see cref="Kitchen.PizzaSprites"/>); pictures that follow an upgrade level end in ".1" to ".3".
/// </summary>
public static class PizzaKitchenSprites
{
    public const string ParlourBackdrop = "eventrestaurant51.backdrop";
    public const string NightBackdrop = "eventrestaurant52.backdrop";
    public const string Counter = "eventrestaurant.counter";

    /// <summary>Skeleton of the evening oven's pizza: skins "1" cheese, "2" ham, "3" pineapple; "idle", "lv1" baking, "lv2" baked, "lv3" burned.</summary>
    public const string NightOvenPizza = "machine.pizzaoven.night";

    /// <summary>The dough balls of the dough dispenser by ingredient level: "machine.dough.1" to ".3".</summary>
    public const string Dough = "machine.dough";

    /// <summary>The flour-dusted board the dough balls sit on; shown empty while the dough is locked.</summary>
    public const string DoughBoard = "machine.dough.board";

    public const string TomatoSauce = "topping.tomatosauce";
    public const string Mozzarella = "topping.mozzarella";
    public const string Pepperoni = "topping.pepperoni";
    public const string Mushroom = "topping.mushroom";
    public const string Ham = "topping.ham";
    public const string Pineapple = "topping.pineapple";

    /// <summary>The garlic bread oven's body by machine level: "machine.garlicoven.1" to ".3".</summary>
    public const string GarlicOven = "machine.garlicoven";

    /// <summary>Skeleton of the garlic bread in the oven: "idle" empty, "lv1" baking, "lv2" ready, "lv3" burned.</summary>
    public const string GarlicOvenFood = "machine.garlicoven.food";

    public const string GarlicBreadTray = "tray.garlicbread";

    /// <summary>The wooden boards the garlic bread is served on, by the plates' level: "plate.board.1" to ".3".</summary>
    public const string BreadBoard = "plate.board";
}
