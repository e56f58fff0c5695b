/*
 * Tests the texts, recipes, stations and playability of chapter 3, whose menu holds a dish that
 * the kitchen can make but customers may not order. That exception lives in the menu's last set,
 * which both the text rules and the order test consult. Level 1 is won through taps on named
 * stations by the bot from Bot. The sweep over all levels and star counts uses PlayWithPace, which
 * takes the recipes and the figures in Stations instead of names.
 */
using Countertop.Game.Kitchen;
using Countertop.Game.Scenes;
using Countertop.Testing;

namespace Countertop.Game.Tests.Restaurants;

/// <summary>The Dessert Parlour (chapter 3, scene "Restaurant9"): its texts, its kitchen and its first level played by taps.</summary>
public sealed class Restaurant9Tests
{
    /// <summary>
    /// Keys are ingredient sums, so the bases set the ranges: 3124 = 3112 + 4 + 8, while 3207 =
    /// 3200 + 3 + 4. Dish 3300 must stay in the dictionary although it is in the last set, since
    /// the kitchen still has a recipe for it.
    /// </summary>
    internal static readonly RestaurantMenu Menu = new(
        3,
        "Restaurant9",
        36,
        new Dictionary<int, int[]>
        {
            [3200] = [3200],
            [3203] = [3200, 3],
            [3204] = [3200, 4],
            [3207] = [3200, 3, 4],
            [3112] = [3112],
            [3116] = [3112, 4],
            [3120] = [3112, 8],
            [3124] = [3112, 4, 8],
            [3400] = [3400],
            [3300] = [3300],
            [3304] = [3300, 4],
            [3308] = [3300, 8],
            [3312] = [3300, 4, 8],
        },
        new HashSet<int> { 3300 });

    [Fact]
    public void Its_restaurant_and_36_level_texts_parse_and_follow_the_level_rules()
    {
        Assert.Empty(RestaurantTexts.Problems(Menu));
    }

    [Fact]
    public void Its_kitchen_dishes_are_the_menu_and_only_the_plain_crepe_is_never_ordered()
    {
        var dishes = Restaurant9Kitchen.Recipes.ToDictionary(f => f.foodId, f => f.ingredientIds);
        // With the ids known to match, the loop can index dishes by each menu id without a missing
        // key.
        Assert.Equal(Menu.Dishes.Keys.Order(), dishes.Keys.Order());
        foreach (var (id, ingredients) in Menu.Dishes)
        {
            // Sorting both sides leaves only the choice of ingredients to matter, not the order in
            // which the recipe adds them.
            Assert.Equal(ingredients.Order(), dishes[id].Order());
        }

        // Templates are read through a running game.
        using var host = new GameHost();
        var ordered = Restaurant9Kitchen.OrderedDishes.Select(d => d.Read<Food>()!.FoodId).ToHashSet();
        // Both sides are sets, so order is ignored and a dish offered twice would not show. Of the
        // 13 menu dishes, 12 are expected here, all but 3300.
        Assert.Equal(Menu.Dishes.Keys.Where(id => !Menu.NotOrdered.Contains(id)).ToHashSet(), ordered);
    }

    /// <summary>
    /// Ice cream is open by level 8, the milkshake by 20 and the crepes by 30. Irons and plates
    /// stay at 1 and 2 in each row, which shows that a higher level alone adds neither.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 2, false, false, false)]
    [InlineData(8, 1, 2, true, false, false)]
    [InlineData(20, 1, 2, true, true, false)]
    [InlineData(30, 1, 2, true, true, true)]
    public void The_kitchen_opens_its_stations_level_by_level(int level, int irons, int plates, bool iceCream, bool milkshake, bool crepes)
    {
        using var game = new PastryGame();
        game.Play(3, level);

        Assert.Equal(irons, PastryKitchenChecks.Shown<WaffleMachine>(game.Host, "WaffleIron"));
        Assert.Equal(plates, PastryKitchenChecks.Shown<ServePlateController>(game.Host, "ServePlate"));
        Assert.Equal(iceCream ? 1 : 0, PastryKitchenChecks.Shown<ServePlateController>(game.Host, "IceCreamCup"));
        Assert.Equal(milkshake ? 1 : 0, PastryKitchenChecks.Shown<WaterMachine>(game.Host, "MilkshakeFront"));
        Assert.Equal(crepes ? 1 : 0, PastryKitchenChecks.Shown<CroissantMachine>(game.Host, "CrepeGriddle"));
        // The padlocks mirror the counts above: at level 20 only the griddle is still closed, so
        // the expected tuple is (false, false, true).
        Assert.Equal(
            (!iceCream, !milkshake, !crepes),
            (PastryKitchenChecks.IsShown(game.Host, "IceCreamMachineLock"), PastryKitchenChecks.IsShown(game.Host, "MilkshakeFrontLock"), PastryKitchenChecks.IsShown(game.Host, "CrepeGriddleLock")));
    }

    [Fact]
    public void Level_3_1_is_won_by_tapping_the_batter_tray_the_waffle_iron_the_syrup_and_the_plates()
    {
        using var game = new PastryGame();
        game.Play(3, 1);

        // TapToTheEnd leaves the finished level in place, and the assertions below read its totals
        // from the same controller.
        game.TapToTheEnd(Bot(game));

        var gc = game.Controller;
        Assert.True(game.IsWon, "lost with " + gc.totalGold + " coins");
        Assert.Equal((3, 1), (gc.levelData!.chapter, gc.levelData.id));
        Assert.Equal(0, gc.totalUnservedCustomer);
        Assert.True(gc.totalGold >= gc.levelData.objective![0]);
        // 3203 is base 3200 plus ingredient 3, so at least one topped order must have gone out.
        Assert.Contains(3203, gc.servedFoods);
        // A win is not enough: the bot must also have taken each portion off the heat in time.
        Assert.Empty(gc.burnedFoods);
        Assert.Same(PastryGame.Levels.currentLevel, PastryGame.Levels.lastestPassedLevel);
    }

    /// <summary>
    /// The first list covers the four bases and the dictionary the three toppings that Menu
    /// combines. Tray-and-machine bases give the machine before the tray, and swapping the two
    /// would send the bot to the wrong object. Ice cream and milkshake need no tray.
    /// </summary>
    internal static PastryKitchenBot Bot(PastryGame game) => new(
        game.Host,
        Menu.Dishes,
        [
            new DishBase(Restaurant9Kitchen.WaffleBatterId, BaseKind.TrayAndMachine, "WaffleIron", "BatterTray"),
            new DishBase(Restaurant9Kitchen.CrepeBatterId, BaseKind.TrayAndMachine, "CrepeGriddle", "CrepeTray"),
            new DishBase(Restaurant9Kitchen.IceCreamId, BaseKind.TappedBatch, "IceCreamMachine"),
            new DishBase(Restaurant9Kitchen.MilkshakeId, BaseKind.DrinkFront, "MilkshakeFront"),
        ],
        new Dictionary<int, string>
        {
            [Restaurant9Kitchen.SyrupId] = "SyrupTray",
            [Restaurant9Kitchen.StrawberryId] = "StrawberryTray",
            [Restaurant9Kitchen.ChocolateId] = "ChocolateTray",
        });

    /// <summary>Every level with 0, 1 and 2 stars already won: the first play, the play after the first win, and every later play.</summary>
    public static TheoryData<int, int> LevelSteps => PastryGame.LevelSteps(36);

    [Theory]
    [MemberData(nameof(LevelSteps))]
    public void Every_level_and_replay_is_won_at_a_skilled_pace_with_the_kitchen_not_upgraded(int level, int stars)
    {
        // The star count sets how far the level was already won before the run, so one level is
        // tried at each of its steps. The times come from Stations, not from upgrades.
        var result = PastryGame.PlayWithPace(3, level, stars, Menu.Dishes, Stations);
        Assert.True(result.Won, result.Detail);
    }

    /// <summary>The kitchen at its first upgrade level: portions at once and seconds a portion, by dish base.</summary>
    internal static readonly Dictionary<int, Station> Stations = new()
    {
        [Restaurant9Kitchen.WaffleBatterId] = new(1, 4.5f),
        [Restaurant9Kitchen.IceCreamId] = new(1, 6.5f),
        [Restaurant9Kitchen.MilkshakeId] = new(1, 5.3f),
        [Restaurant9Kitchen.CrepeBatterId] = new(1, 5f),
    };
}
