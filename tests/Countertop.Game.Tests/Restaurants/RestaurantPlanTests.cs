using Countertop.Game.Kitchen;
using Countertop.Game.Scenes;
using Countertop.Testing;

namespace Countertop.Game.Tests.Restaurants;

/// <summary>
/// Every later restaurant and event restaurant against the content plan's tables: its configuration and
/// level texts follow the level rules, and its kitchen plan makes exactly the dishes of its menu, customers
/// ordering only the finished ones.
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
        Assert.Empty(chapter >= Countertop.Game.Data.EventDataController.FirstEventChapter ? EventRestaurantTexts.Problems(menu) : RestaurantTexts.Problems(menu));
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

    private static RestaurantMenu MenuOf(int chapter) => Menus.Single(m => m.Chapter == chapter);
}
