/*
 * Compares the texts and kitchen of chapter 9 with a hand-written menu, then plays its levels.
 * Menu feeds the text check, the recipe check and both ways of playing, so a wrong entry there can
 * fail several tests at once. The tap test runs level 1 with the bot from Bot, which needs the
 * object names of the stations; the replay sweep needs only the recipes and the figures in
 * Stations. The station test starts a level and reads what is shown, without playing.
 */
using Countertop.Game.Kitchen;
using Countertop.Game.Scenes;

namespace Countertop.Game.Tests.Restaurants;

/// <summary>The Patisserie (chapter 9, scene "Restaurant6"): its texts, its kitchen and its first level played by taps.</summary>
public sealed class Restaurant6Tests
{
    /// <summary>
    /// Ids add up from the ingredients: 9157 = 9100 + 19 + 38, and 9276 = 9200 + 76. An ingredient
    /// id may serve several bases, as 38 does for 9100 and 9200, so changing one means renumbering
    /// each dish that uses it.
    /// </summary>
    internal static readonly RestaurantMenu Menu = new(
        9,
        "Restaurant6",
        36,
        new Dictionary<int, int[]>
        {
            [9100] = [9100],
            [9119] = [9100, 19],
            [9138] = [9100, 38],
            [9157] = [9100, 19, 38],
            [9200] = [9200],
            [9238] = [9200, 38],
            [9276] = [9200, 76],
            [9300] = [9300],
            [9400] = [9400],
            [9476] = [9400, 76],
        },
        new HashSet<int>());

    [Fact]
    public void Its_restaurant_and_36_level_texts_parse_and_follow_the_level_rules()
    {
        // Problems returns one line for each broken rule, so a failure here prints what is wrong
        // in the texts. A missing text throws instead.
        Assert.Empty(RestaurantTexts.Problems(Menu));
    }

    [Fact]
    public void Its_kitchen_dishes_are_the_menu()
    {
        var dishes = Restaurant6Kitchen.Recipes.ToDictionary(f => f.foodId, f => f.ingredientIds.Order());
        // Equal id lists guarantee that the lookup by key in the next assertion finds an entry for
        // each menu dish.
        Assert.Equal(Menu.Dishes.Keys.Order(), dishes.Keys.Order());
        Assert.All(Menu.Dishes, d => Assert.Equal(d.Value.Order(), dishes[d.Key]));
    }

    /// <summary>
    /// The cocoa front is expected by level 6 and the siphon by level 14. The oven, the two plates
    /// and the mousse cup do not depend on the row and must be there from level 1.
    /// </summary>
    [Theory]
    [InlineData(1, false, false)]
    [InlineData(6, true, false)]
    [InlineData(14, true, true)]
    public void The_kitchen_opens_its_stations_level_by_level(int level, bool cocoa, bool siphons)
    {
        using var game = new PastryGame();
        game.Play(9, level);

        Assert.Equal(1, PastryKitchenChecks.Shown<CakeMachine>(game.Host, "CakeOven"));
        Assert.Equal(2, PastryKitchenChecks.Shown<ServePlateController>(game.Host, "ServePlate"));
        Assert.Equal(1, PastryKitchenChecks.Shown<ServePlateController>(game.Host, "MousseCup"));
        Assert.Equal(cocoa ? 1 : 0, PastryKitchenChecks.Shown<WaterMachine>(game.Host, "HotChocolateFront"));
        Assert.Equal(siphons ? 1 : 0, PastryKitchenChecks.Shown<WhippedCreamMachine>(game.Host, "CreamSiphon"));
        // Closed stations must show their padlock and open ones must not: at level 6 the expected
        // pair is (false, true).
        Assert.Equal(
            (!cocoa, !siphons),
            (PastryKitchenChecks.IsShown(game.Host, "HotChocolateFrontLock"), PastryKitchenChecks.IsShown(game.Host, "CreamSiphonLock")));
    }

    [Fact]
    public void Level_9_1_is_won_by_tapping_the_sponge_tray_the_oven_the_frosting_the_chiller_and_the_plates()
    {
        using var game = new PastryGame();
        game.Play(9, 1);

        // The level has to be started before this call, because the bot is built on the host of
        // the running game.
        game.TapToTheEnd(Bot(game));

        var gc = game.Controller;
        Assert.True(game.IsWon, "lost with " + gc.totalGold + " coins");
        Assert.Equal((9, 1), (gc.levelData!.chapter, gc.levelData.id));
        Assert.Equal(0, gc.totalUnservedCustomer);
        // Index 0 is the objective of the first of the level's three steps, the one played when no
        // star has been won.
        Assert.True(gc.totalGold >= gc.levelData.objective![0]);
        // 9119 is base 9100 plus ingredient 19, so a win with plain dishes alone would not pass.
        Assert.Contains(9119, gc.servedFoods);
        // Same compares references: the level noted as passed must be the very object that was
        // loaded, not an equal one.
        Assert.Same(PastryGame.Levels.currentLevel, PastryGame.Levels.lastestPassedLevel);
    }

    /// <summary>
    /// Each base pairs an ingredient id with the way it is obtained. Only the two tray-and-machine
    /// bases name a second object, the tray; the mousse and the cocoa are reached through a single
    /// station. These names must match the kitchen's objects, or the bot has nothing to tap.
    /// </summary>
    internal static PastryKitchenBot Bot(PastryGame game) => new(
        game.Host,
        Menu.Dishes,
        [
            new DishBase(Restaurant6Kitchen.SpongeCakeId, BaseKind.TrayAndMachine, "CakeOven", "SpongeTray"),
            new DishBase(Restaurant6Kitchen.ChouxBunId, BaseKind.TrayAndMachine, "CreamSiphon", "ChouxBunTray"),
            new DishBase(Restaurant6Kitchen.MousseId, BaseKind.TappedBatch, "MousseChiller"),
            new DishBase(Restaurant6Kitchen.CocoaId, BaseKind.DrinkFront, "HotChocolateFront"),
        ],
        new Dictionary<int, string>
        {
            [Restaurant6Kitchen.FrostingId] = "FrostingTray",
            [Restaurant6Kitchen.BerriesId] = "BerriesTray",
            [Restaurant6Kitchen.CaramelId] = "CaramelTray",
        });

    /// <summary>Every level with 0, 1 and 2 stars already won: the first play, the play after the first win, and every later play.</summary>
    public static TheoryData<int, int> LevelSteps => PastryGame.LevelSteps(36);

    [Theory]
    [MemberData(nameof(LevelSteps))]
    public void Every_level_and_replay_is_won_at_a_skilled_pace_with_the_kitchen_not_upgraded(int level, int stars)
    {
        // Stations lists the same four bases as Bot, so a new base needs an entry in both. Detail
        // becomes the failure message of a lost run.
        var result = PastryGame.PlayWithPace(9, level, stars, Menu.Dishes, Stations);
        Assert.True(result.Won, result.Detail);
    }

    /// <summary>The kitchen at its first upgrade level: portions at once and seconds a portion, by dish base.</summary>
    internal static readonly Dictionary<int, Station> Stations = new()
    {
        [Restaurant6Kitchen.SpongeCakeId] = new(1, 5.5f),
        [Restaurant6Kitchen.MousseId] = new(1, 6.5f),
        [Restaurant6Kitchen.CocoaId] = new(1, 4.8f),
        [Restaurant6Kitchen.ChouxBunId] = new(1, 5f),
    };
}
