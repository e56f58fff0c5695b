using System.Numerics;
using Countertop.Game.Kitchen;

namespace Countertop.Game.Scenes;

/// <summary>
/// The kitchen of the Pizza Parlour event: the dough dispenser puts a base on a pizza plate, the sauce,
/// mozzarella, pepperoni and mushroom trays top it, a tap on the plate hands the pizza to the oven, and a tap
/// on the oven serves the baked pizza; the soda fountain serves its drinks straight to the customers.
/// Everything reads the event record.
/// </summary>
public static class PizzaParlourKitchen
{
    public const int PlatesId = 51000;
    public const int OvenId = 51010;
    public const int SodaFountainId = 51020;
    public const int DoughId = 51100;
    public const int SauceId = 5;
    public const int MozzarellaId = 11;
    public const int PepperoniId = 22;
    public const int MushroomId = 44;
    public const int SodaId = 51200;

    public const int SaucedBase = 51105;
    public const int CheeseBase = 51111;
    public const int Margherita = 51116;
    public const int PepperoniPizza = 51138;
    public const int MushroomPizza = 51160;

    /// <summary>The pizzas the oven bakes; their places name the oven's skins "1" to "3".</summary>
    public static readonly int[] OvenMenu = [Margherita, PepperoniPizza, MushroomPizza];

    /// <summary>Every dish of the kitchen; the dough and half-made bases are steps on the way to a pizza, never ordered.</summary>
    public static readonly KitchenPlan Plan = new(
        "EventRestaurant51",
        51,
        PizzaKitchenSprites.ParlourBackdrop,
        PizzaKitchenSprites.Counter,
        5,
        [
            Pizza(DoughId, DoughId) with { Ordered = false },
            Pizza(SaucedBase, DoughId, SauceId) with { Ordered = false },
            Pizza(CheeseBase, DoughId, MozzarellaId) with { Ordered = false },
            Pizza(Margherita, DoughId, SauceId, MozzarellaId),
            Pizza(PepperoniPizza, DoughId, SauceId, MozzarellaId, PepperoniId),
            Pizza(MushroomPizza, DoughId, SauceId, MozzarellaId, MushroomId),
            new(SodaId, [SodaId], IsDrink: true, Width: 0.7f, Height: 0.8f),
        ],
        [
            new OvenPlan("PizzaOven", OvenId, DoughId, OvenMenu, new Vector3(1.0f, PizzaCounter.TopY + 0.05f, 0f)),
            .. PizzaCounter.DoughAndPlates(PlatesId, DoughId),
            PizzaCounter.Topping("SauceTray", SauceId, PizzaKitchenSprites.TomatoSauce, 0),
            PizzaCounter.Topping("MozzarellaTray", MozzarellaId, PizzaKitchenSprites.Mozzarella, 1),
            PizzaCounter.Topping("PepperoniTray", PepperoniId, PizzaKitchenSprites.Pepperoni, 2),
            PizzaCounter.Topping("MushroomTray", MushroomId, PizzaKitchenSprites.Mushroom, 3),
            new DrinkFrontPlan("SodaFountain", SodaFountainId, SodaId, DispenserSprites.Dispenser, DispenserBuilder.DispenserDrink, new Vector3(5.0f, PizzaCounter.TopY + 0.1f, 0f)),
            new BinPlan(new Vector3(1.0f, PizzaCounter.BottomY, 0f), PizzaCounter.BinSize),
        ],
        IsEvent: true);

    private static DishPlan Pizza(int id, params int[] ingredients) => new(id, ingredients, Width: 1.15f, Height: 0.85f);
}
