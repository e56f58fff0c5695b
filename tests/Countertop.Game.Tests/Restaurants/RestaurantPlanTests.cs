using Countertop.Game.Data;
using Countertop.Game.Kitchen;
using Countertop.Game.Scenes;
using Countertop.Game.Tests.Kitchen;
using Countertop.Game.Tests.Play;
using Countertop.Testing;

namespace Countertop.Game.Tests.Restaurants;

/// <summary>
/// Every later restaurant and event restaurant against the content plan's tables: its configuration and
/// level texts follow the level rules, its kitchen plan makes exactly the dishes of its menu (customers
/// ordering only the finished ones), and its first level is won by taps on its own stations.
/// </summary>
public sealed class RestaurantPlanTests
{
    private static readonly RestaurantMenu[] Menus =
    [
        BurgerDinerTests.Menu, DessertParlourTests.Menu, NightMarketTests.Menu, SushiBarTests.Menu, ParisBistroTests.Menu, SeafoodShackTests.Menu,
        KopitiamTests.Menu, PatisserieTests.Menu, TandoorHouseTests.Menu, FineDiningTests.Menu, PizzaParlourTests.Menu, PizzaNightTests.Menu,
    ];

    public static TheoryData<int> Chapters => [.. Menus.Select(m => m.Chapter)];

    [Theory]
    [MemberData(nameof(Chapters))]
    public void Its_restaurant_and_level_texts_parse_and_follow_the_level_rules(int chapter)
    {
        var menu = MenuOf(chapter);
        Assert.Empty(chapter >= EventDataController.FirstEventChapter ? EventRestaurantTexts.Problems(menu) : RestaurantTexts.Problems(menu));
    }

    [Theory]
    [MemberData(nameof(Chapters))]
    public void Its_plan_makes_every_dish_of_the_menu_and_customers_order_only_the_finished_ones(int chapter)
    {
        var menu = MenuOf(chapter);
        var plan = KitchenPlans.All.Single(p => p.Chapter == chapter);
        Assert.Equal(menu.Scene, plan.Scene);

        // The templates are read through a running game, as the dish factory and the order boards read them.
        using var host = new GameHost();
        var dishes = plan.Templates.Select(t => t.Read<Food>()!.foodBase!).ToDictionary(d => d.foodId, d => d.ingredientIds);
        Assert.Equal(menu.Dishes.Keys.Order(), dishes.Keys.Order());
        Assert.All(menu.Dishes, d => Assert.Equal(d.Value.Order(), dishes[d.Key].Order()));
        Assert.Equal(menu.Dishes.Keys.Except(menu.NotOrdered).Order(), plan.OrderedTemplates.Select(t => t.Read<Food>()!.FoodId).Order());
    }

    /// <summary>The first level of each restaurant: the stations a player must tap and a dish the level must see served (0: any).</summary>
    public static TheoryData<int, string[], int> FirstLevels => new()
    {
        { 2, ["BunBasket", "PattyTray", "PattyGrill1"], 2106 },
        { 3, ["BatterTray", "WaffleIron1", "SyrupTray"], 3203 },
        { 4, ["FlatbreadBasket", "PorkGrill1", "MatchaBowl1"], 4109 },
        { 5, ["SalmonTray", "SalmonBoard1"], 0 },
        { 6, ["DoughTray", "CroissantOven1", "GlazeTray"], 6128 },
        { 7, ["LobsterTray", "LobsterPot1", "LemonButterTray"], 7115 },
        { 8, ["DoughTray", "Griddle1"], 0 },
        { 9, ["SpongeTray", "CakeOven1", "FrostingTray"], 9119 },
        { 10, ["DoughTray", "Tandoor1"], 0 },
        { 11, ["ChickenTray", "RoastOven1", "GravyTray"], 0 },
        { 51, ["DoughDispenser", "PizzaOven", "MozzarellaTray"], 0 },
        { 52, ["DoughDispenser", "PizzaOven"], 0 },
    };

    [Theory]
    [MemberData(nameof(FirstLevels))]
    public void Its_first_level_is_won_by_taps_on_its_own_stations_and_recorded_in_its_record(int chapter, string[] stations, int dish)
    {
        using var host = CafeLevel.NewHost();
        LevelPlay.Start(host, chapter, 1);
        var bot = new KitchenBot(host);
        var controller = LevelPlay.PlayToTheEnd(host, bot);

        Assert.True(LevelPlay.Won(host), $"lost {chapter}-1 with {controller.totalGold} coins; taps " + string.Join(", ", bot.Taps.TakeLast(30)));
        Assert.Equal(0, controller.totalUnservedCustomer);
        Assert.True(controller.totalGold >= controller.levelData!.objective![0]);
        Assert.Empty(controller.burnedFoods);
        Assert.All(stations, s => Assert.Contains(s, bot.Taps));
        if (dish != 0)
        {
            Assert.Contains(dish, controller.servedFoods);
        }

        if (chapter >= EventDataController.FirstEventChapter)
        {
            // An event level is won in the event record, and the main record never hears of it.
            Assert.Equal(1, EventDataController.Instance!.GetLevelState(chapter, 1));
            Assert.Equal(0, DataController.Instance!.GetLevelState(chapter, 1));
        }
        else
        {
            Assert.Same(LevelDataController.Instance!.currentLevel, LevelDataController.Instance.lastestPassedLevel);
        }
    }

    private static RestaurantMenu MenuOf(int chapter) => Menus.Single(m => m.Chapter == chapter);
}
