using System.Numerics;
using Countertop.Engine.Core;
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

    private const float TopY = -2.75f;
    private const float BottomY = -4.3f;

    private static readonly float[] PlateX = [-5.75f, -4.3f, -2.85f, -1.4f];

    /// <summary>The pizzas the oven bakes; their places name the oven's skins "1" to "3".</summary>
    public static readonly int[] OvenMenu = [Margherita, PepperoniPizza, MushroomPizza];

    /// <summary>Every dish of the kitchen, the steps on the way to a pizza included.</summary>
    public static readonly Template[] Dishes =
    [
        Pizza(DoughId, DoughId),
        Pizza(SaucedBase, DoughId, SauceId),
        Pizza(CheeseBase, DoughId, MozzarellaId),
        Pizza(Margherita, DoughId, SauceId, MozzarellaId),
        Pizza(PepperoniPizza, DoughId, SauceId, MozzarellaId, PepperoniId),
        Pizza(MushroomPizza, DoughId, SauceId, MozzarellaId, MushroomId),
        KitchenTemplates.Dish(new FoodBaseScriptableObject(SodaId, SodaId), isDrink: true, width: 0.7f, height: 0.8f),
    ];

    /// <summary>The dishes customers order: the three pizzas and the soda (dough and half-made bases are never ordered).</summary>
    public static readonly Template[] Orders = [Dishes[3], Dishes[4], Dishes[5], Dishes[6]];

    public static void Build(Transform? parent = null)
    {
        var kitchen = new GameObject("Kitchen", parent).Transform;
        KitchenScenery.WorldCanvas(parent);
        MachineBuild.Picture(kitchen, "Counter", PizzaKitchenSprites.Counter, new Vector3(0f, -3.35f, 2f), new Vector2(17.78f, 3.3f), KitchenLayers.Counter);
        new GameObject("FoodFactory", kitchen).AddComponent<FoodFactory>().foodPrefabs = Dishes;

        var oven = PizzaKitchenParts.Oven(kitchen, OvenId, DoughId, OvenMenu, new Vector3(1.0f, TopY + 0.05f, 0f));
        var plates = PizzaKitchenParts.PizzaPlates(kitchen, PlatesId, oven, KitchenScenery.Row(PlateX, TopY + 0.1f));
        PizzaKitchenParts.DoughDispenser(kitchen, DoughId, new Vector3(-7.65f, TopY, 0f), plates);

        KitchenScenery.Topping(kitchen, "SauceTray", SauceId, PizzaKitchenSprites.TomatoSauce, new Vector3(PlateX[0], BottomY, 0f), plates);
        KitchenScenery.Topping(kitchen, "MozzarellaTray", MozzarellaId, PizzaKitchenSprites.Mozzarella, new Vector3(PlateX[1], BottomY, 0f), plates);
        KitchenScenery.Topping(kitchen, "PepperoniTray", PepperoniId, PizzaKitchenSprites.Pepperoni, new Vector3(PlateX[2], BottomY, 0f), plates);
        KitchenScenery.Topping(kitchen, "MushroomTray", MushroomId, PizzaKitchenSprites.Mushroom, new Vector3(PlateX[3], BottomY, 0f), plates);

        PizzaKitchenParts.DrinkFront(kitchen, "SodaFountain", SodaFountainId, SodaId, new Vector3(5.0f, TopY + 0.1f, 0f));
        KitchenScenery.Bin(kitchen, new Vector3(1.0f, BottomY, 0f));
    }

    private static Template Pizza(int id, params int[] ingredients) =>
        KitchenTemplates.Dish(new FoodBaseScriptableObject(id, ingredients), width: 1.15f, height: 0.85f);
}
