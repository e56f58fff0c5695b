using Countertop.Engine.Animation;

namespace Countertop.Game.Kitchen;

/// <summary>
/// Art of the pizza oven and its plates. The oven's skeleton carries the state in the animation ("idle"
/// empty, "lv1" baking, "lv2" baked, "lv3" burned); its skin is the oven level ("1" to "3") until the first
/// pizza goes in, then the pizza's place on the oven's menu ("1" for the first cookable pizza, and so on).
/// </summary>
public static class PizzaSprites
{
    public const string Oven = "machine.pizzaoven";
    public const string OvenPizza = "machine.pizzaoven.pizza";

    /// <summary>The pizza plate's picture by the plates' level: "plate.pizza.1" to ".3".</summary>
    public const string Plate = "plate.pizza";

    public static readonly SkeletonData OvenSkeleton = TimedMachineSkeletons.Food(OvenPizza);
}
