/*
 * Checks one restaurant from four sides: its configuration texts, its recipes, the stations on
 * screen at chosen levels, and whether its levels can be won. Menu holds the expected dishes for
 * the first two and also tells the players which ingredients make each dish. The first level is
 * tapped through by the bot that Bot sets up, while the sweep over levels and stars goes through
 * PlayWithPace with the figures in Stations. The station and tap tests each open their own
 * PastryGame and start a level before they look at the kitchen.
 */
using Countertop.Game.Kitchen;
using Countertop.Game.Scenes;
using Countertop.Testing;

namespace Countertop.Game.Tests.Restaurants;

/// <summary>The Paris Bistro (chapter 6, scene "Restaurant3"): its texts, its kitchen and its first level played by taps.</summary>
public sealed class Restaurant3Tests
{
    /// <summary>
    /// Each key must be the sum of its ingredient ids, which RestaurantTexts.Problems checks: 6142
    /// = 6100 + 14 + 28. The 36 is the number of level texts to read, and LevelSteps repeats it, so
    /// both must change together. The last set is empty because no dish here is barred from orders.
    /// </summary>
    internal static readonly RestaurantMenu Menu = new(
        6,
        "Restaurant3",
        36,
        new Dictionary<int, int[]>
        {
            [6100] = [6100],
            [6114] = [6100, 14],
            [6128] = [6100, 28],
            [6142] = [6100, 14, 28],
            [6156] = [6100, 56],
            [6200] = [6200],
            [6300] = [6300],
            [6314] = [6300, 14],
            [6328] = [6300, 28],
            [6400] = [6400],
        },
        new HashSet<int>());

    [Fact]
    public void Its_restaurant_and_36_level_texts_parse_and_follow_the_level_rules()
    {
        Assert.Empty(RestaurantTexts.Problems(Menu));
    }

    [Fact]
    public void Its_kitchen_dishes_are_the_menu()
    {
        // Ingredients are sorted on both sides, so a recipe may list them in any order.
        // ToDictionary throws if two recipes share a foodId.
        var dishes = Restaurant3Kitchen.Recipes.ToDictionary(f => f.foodId, f => f.ingredientIds.Order());
        // The ids are compared first, so a missing dish fails here with both lists shown instead
        // of as a failed lookup in the next assertion.
        Assert.Equal(Menu.Dishes.Keys.Order(), dishes.Keys.Order());
        Assert.All(Menu.Dishes, d => Assert.Equal(d.Value.Order(), dishes[d.Key]));
        // Dish templates are read through a running game, so the host has to exist before Read is
        // called. Single also demands exactly one template with the wine's id.
        using var host = new GameHost();
        Assert.IsType<Coffee>(Restaurant3Kitchen.Dishes.Single(d => d.Read<Food>()!.FoodId == Restaurant3Kitchen.RedWineId).Read<Food>());
    }

    /// <summary>
    /// Each row opens one more station than the row before: soup by level 5, siphons by 11, wine by
    /// 20, with one oven throughout. The rows fix the state at those levels, not the exact level of
    /// each unlock.
    /// </summary>
    [Theory]
    [InlineData(1, 1, false, false, false)]
    [InlineData(5, 1, true, false, false)]
    [InlineData(11, 1, true, true, false)]
    [InlineData(20, 1, true, true, true)]
    public void The_kitchen_opens_its_stations_level_by_level(int level, int ovens, bool soup, bool siphons, bool wine)
    {
        using var game = new PastryGame();
        game.Play(6, level);

        Assert.Equal(ovens, PastryKitchenChecks.Shown<CroissantMachine>(game.Host, "CroissantOven"));
        // Oven 1 is shown without a padlock and oven 2 is hidden; one tuple lets a failure print
        // all three values together.
        Assert.Equal(
            (true, false, false),
            (PastryKitchenChecks.IsShown(game.Host, "CroissantOven1"), PastryKitchenChecks.IsShown(game.Host, "CroissantOvenLock1"), PastryKitchenChecks.IsShown(game.Host, "CroissantOven2")));
        Assert.True(PastryKitchenChecks.IsShown(game.Host, "CroissantOvenLock2"), "the oven not bought yet is under a padlock");
        Assert.Equal(2, PastryKitchenChecks.Shown<ServePlateController>(game.Host, "ServePlate"));
        Assert.Equal(soup ? 1 : 0, PastryKitchenChecks.Shown<ServePlateController>(game.Host, "SoupBowl"));
        Assert.Equal(siphons ? 1 : 0, PastryKitchenChecks.Shown<WhippedCreamMachine>(game.Host, "CreamSiphon"));
        Assert.Equal(wine, PastryKitchenChecks.IsShown(game.Host, "WineRack"));
        // A padlock is expected exactly where a station is closed, so the flags are negated: at
        // level 5 the tuple is (false, true, true).
        Assert.Equal(
            (!soup, !siphons, !wine),
            (PastryKitchenChecks.IsShown(game.Host, "SoupPotLock"), PastryKitchenChecks.IsShown(game.Host, "CreamSiphonLock"), PastryKitchenChecks.IsShown(game.Host, "WineRackLock")));
    }

    [Fact]
    public void Level_6_1_is_won_by_tapping_the_dough_tray_the_oven_the_glaze_and_the_plates()
    {
        using var game = new PastryGame();
        game.Play(6, 1);

        game.TapToTheEnd(Bot(game));

        var gc = game.Controller;
        // The win is asserted first, so a lost run reports its coins before any of the narrower
        // checks can fail.
        Assert.True(game.IsWon, "lost with " + gc.totalGold + " coins");
        Assert.Equal((6, 1), (gc.levelData!.chapter, gc.levelData.id));
        Assert.Equal(0, gc.totalUnservedCustomer);
        Assert.True(gc.totalGold >= gc.levelData.objective![0]);
        // 6128 is base 6100 plus ingredient 28, so this proves that a topped dish was finished and
        // served, not only plain ones.
        Assert.Contains(6128, gc.servedFoods);
        Assert.Same(PastryGame.Levels.currentLevel, PastryGame.Levels.lastestPassedLevel);
    }

    /// <summary>
    /// A tray-and-machine base names its machine first and its tray second; the other kinds name
    /// one station. The dictionary leads from a topping's ingredient id to the tray that holds it.
    /// A base or topping added to Menu needs an entry here too.
    /// </summary>
    internal static PastryKitchenBot Bot(PastryGame game) => new(
        game.Host,
        Menu.Dishes,
        [
            new DishBase(Restaurant3Kitchen.CroissantDoughId, BaseKind.TrayAndMachine, "CroissantOven", "DoughTray"),
            new DishBase(Restaurant3Kitchen.ChouxPastryId, BaseKind.TrayAndMachine, "CreamSiphon", "ChouxTray"),
            new DishBase(Restaurant3Kitchen.OnionSoupId, BaseKind.SelfFilling, "SoupPot"),
            new DishBase(Restaurant3Kitchen.RedWineId, BaseKind.WineRack, "WineRack"),
        ],
        new Dictionary<int, string>
        {
            [Restaurant3Kitchen.ChocolateGlazeId] = "GlazeTray",
            [Restaurant3Kitchen.AlmondId] = "AlmondTray",
            [Restaurant3Kitchen.ApricotJamId] = "ApricotTray",
        });

    /// <summary>Every level with 0, 1 and 2 stars already won: the first play, the play after the first win, and every later play.</summary>
    public static TheoryData<int, int> LevelSteps => PastryGame.LevelSteps(36);

    [Theory]
    [MemberData(nameof(LevelSteps))]
    public void Every_level_and_replay_is_won_at_a_skilled_pace_with_the_kitchen_not_upgraded(int level, int stars)
    {
        // The paced run gets recipes and station figures but no object names, so a renamed station
        // shows up in the tap test and not through these arguments.
        var result = PastryGame.PlayWithPace(6, level, stars, Menu.Dishes, Stations);
        Assert.True(result.Won, result.Detail);
    }

    /// <summary>The kitchen at its first upgrade level: portions at once and seconds a portion, by dish base.</summary>
    internal static readonly Dictionary<int, Station> Stations = new()
    {
        [Restaurant3Kitchen.CroissantDoughId] = new(1, 5f),
        [Restaurant3Kitchen.OnionSoupId] = new(1, 6.3f),
        [Restaurant3Kitchen.ChouxPastryId] = new(1, 4.5f),
        [Restaurant3Kitchen.RedWineId] = new(1, 5.3f),
    };
}
