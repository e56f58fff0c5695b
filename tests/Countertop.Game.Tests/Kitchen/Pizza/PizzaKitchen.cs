/*
 * Sets up a pizza corner in two stages that share the ids declared here. PrepareEvent fills the
 * event record with one restaurant and sets the levels of its oven and plates. Build then works on
 * a scene that already has a dish factory: it adds the pizza dishes and, where a product factory
 * exists, their order icons, then creates the oven and two plates that hold a reference to it.
 */
using System.Numerics;
using Countertop.Engine.Core;
using Countertop.Engine.Input;
using Countertop.Engine.Rendering;
using Countertop.Game.Data;
using Countertop.Game.Kitchen;
using Countertop.Game.Level;
using Countertop.Game.Level.Orders;
using Countertop.Game.Tests.Kitchen.Bench;

namespace Countertop.Game.Tests.Kitchen.Pizza;

/// <summary>
/// The pizza corner of an event restaurant for tests: the event record's oven (5 / 4.5 / 4 s) and plate
/// records, the pizza dishes added to the scene's dish factory, one oven and two pizza plates feeding it.
/// </summary>
internal static class PizzaKitchen
{
    public const int PlatesId = 51000;
    public const int OvenId = 51010;
    /// <summary>
    /// A dish id is the dough id plus its toppings' ids: Pepperoni is 51100 + 5 + 11 + 22 = 51138.
    /// The ingredient lists below follow the same sums.
    /// </summary>
    public const int Dough = 51100;
    public const int SaucedBase = 51105;
    public const int Margherita = 51116;
    public const int Pepperoni = 51138;
    public const int Mushroom = 51160;
    /// <summary>
    /// This is the first entry of the oven's work times, so it holds at oven level 1 only; level 2
    /// bakes in 4.5 seconds.
    /// </summary>
    public const float BakeSeconds = 5f;

    public static readonly int[] Menu = [Margherita, Pepperoni, Mushroom];

    /// <summary>
    /// Plain dough and the sauced base are dishes too, though they are neither on the menu nor
    /// given order icons.
    /// </summary>
    public static readonly Template[] Dishes =
    [
        KitchenTemplates.Dish(new FoodBaseScriptableObject(Dough, Dough)),
        KitchenTemplates.Dish(new FoodBaseScriptableObject(SaucedBase, Dough, 5)),
        KitchenTemplates.Dish(new FoodBaseScriptableObject(Margherita, Dough, 5, 11)),
        KitchenTemplates.Dish(new FoodBaseScriptableObject(Pepperoni, Dough, 5, 11, 22)),
        KitchenTemplates.Dish(new FoodBaseScriptableObject(Mushroom, Dough, 5, 11, 44)),
    ];

    /// <summary>Order icons of the menu's pizzas, so customers can show and count them.</summary>
    public static readonly Template[] OrderIcons = [Icon(Margherita, Dough, 5, 11), Icon(Pepperoni, Dough, 5, 11, 22), Icon(Mushroom, Dough, 5, 11, 44)];

    /// <summary>Makes the event restaurant with the oven's records the event record reads.</summary>
    public static void PrepareEvent(EventDataController events, int ovenLevel = 1, int plateLevel = 1)
    {
        ArgumentNullException.ThrowIfNull(events);
        events.eventRestaurantDatas =
        [
            new RestaurantData
            {
                id = MachineBench.EventChapter,
                restaurantName = "Pizza Parlour",
                sceneName = "EventRestaurant51",
                keyRequired = 0,
                levelProgressLock = [5, 10, 15],
                machines =
                [
                    new MachineData { id = PlatesId, unlock = 1, machineCounts = [2, 3, 4], upgradePrices = [0, 240, 840] },
                    new MachineData { id = OvenId, unlock = 1, machineCounts = [1, 1, 1], workTimes = [BakeSeconds, 4.5f, 4f], upgradePrices = [0, 360, 1080] },
                ],
                ingredients =
                [
                    new IngredientData { id = Dough, unlock = 1, golds = [9, 11, 14], upgradePrices = [0, 240, 720] },
                ],
            },
        ];
        // Must equal the id of the restaurant made above, or the current chapter would not point
        // at these records.
        events.currentChapter = MachineBench.EventChapter;
        var log = events.Runtime.Services.Log;
        // Levels count from 1 and each record lists three, so 1 to 3 is the range with data.
        events.gameData.SetMachineState(OvenId, ovenLevel, log);
        events.gameData.SetMachineState(PlatesId, plateLevel, log);
    }

    /// <summary>The oven ("PizzaOven", tap area on) and the pizza plates "PizzaPlate1" and "PizzaPlate2" under <paramref name="parent"/>.</summary>
    public static PizzaMachine Build(Transform? parent, int[]? menu = null)
    {
        var factory = GameRuntime.Current.FindObjectOfType<FoodFactory>(includeInactive: true)
            ?? throw new InvalidOperationException("The scene needs a dish factory first");
        // Appends rather than replaces, so dishes the scene already had stay available.
        factory.foodPrefabs = [.. factory.foodPrefabs, .. Dishes];
        // A scene without a product factory is accepted and just gets no icons, unlike a missing
        // dish factory, which throws.
        if (GameRuntime.Current.FindObjectOfType<ProductFactory>(includeInactive: true) is { } icons)
        {
            var prototypes = new Product[OrderIcons.Length];
            for (var i = 0; i < prototypes.Length; i++)
            {
                prototypes[i] = OrderIcons[i].Read<Product>()!;
            }

            icons.productPrefabs = [.. icons.productPrefabs, .. prototypes];
        }

        var root = parent ?? new GameObject("PizzaCorner").Transform;

        // The oven stands in an event restaurant, whose scene plays against the event record.
        LevelRecord.Create(root, isEvent: true);
        var oven = MachineBench.Machine<PizzaMachine>(root, "PizzaOven", PizzaSprites.OvenSkeleton, 6f);
        oven.id = OvenId;
        oven.foodId = Dough;
        // A custom menu narrows what the oven may cook; the dishes and icons added above stay the
        // same.
        oven.cookableFoodIds = menu ?? Menu;
        // Relies on the bench's machine having at least one child, whose transform becomes the
        // food position.
        oven.foodPos = oven.Transform.GetChild(0);
        oven.autoServeEffect = KitchenTemplates.AutoServeEffect;
        MachineBench.TapArea(oven, true);
        // The plates come after the oven because each stores a reference to it. Their centres are
        // 2 units apart and their tap areas 1.4 wide, which leaves a gap of 0.6 between them.
        Plate(root, "PizzaPlate1", oven, new Vector3(3f, -1.2f, 0f));
        Plate(root, "PizzaPlate2", oven, new Vector3(5f, -1.2f, 0f));
        return oven;
    }

    private static Template Icon(int pizza, params int[] ingredients)
    {
        // The builder below refers to the template it belongs to, so the variable needs a value
        // before the lambda captures it; the lambda reads the real template when it runs later.
        Template template = null!;
        template = new Template("OrderIcon" + pizza, root =>
        {
            root.AddComponent<SpriteRenderer>().SpriteId = KitchenSprites.Dish(pizza);
            var product = root.AddComponent<Product>();
            product.foodBase = new FoodBaseScriptableObject(pizza, ingredients);
            product.template = template;
        });
        return template;
    }

    private static void Plate(Transform parent, string name, PizzaMachine oven, Vector3 at)
    {
        var node = new GameObject(name, parent);
        node.Transform.LocalPosition = at;
        var picture = node.AddComponent<SpriteRenderer>();
        picture.Size = new Vector2(1.4f, 0.9f);
        var area = node.AddComponent<BoxCollider2D>();
        area.Size = new Vector2(1.4f, 1f);
        // On from the start, so a plate can be tapped while it is still empty.
        area.Enabled = true;
        var plate = node.AddComponent<PizzaPlate>();
        // Both plates share this id and so one machine record and level.
        plate.id = PlatesId;
        plate.pizzaMachine = oven;
        plate.dish = picture;
        plate.dishSprites = KitchenSprites.ByLevel(PizzaSprites.Plate);
        plate.foodServeSfx = KitchenSounds.FoodServe;
        plate.autoServeEffect = KitchenTemplates.AutoServeEffect;
    }
}
