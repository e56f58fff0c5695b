/*
 * Plays chapter 11 through a host kept in a field, checking which stations are on show, how dishes
 * combine on two kinds of plate, and whether a bot can win a late replay. Every test starts its
 * level with LevelPlay.Start and then lets game time pass before it reads results, because cooking
 * and scene changes advance only while the host runs.
 */
using Countertop.Game.Kitchen;
using Countertop.Game.Level;
using Countertop.Game.Scenes;
using Countertop.Game.Tests.Kitchen;
using Countertop.Game.Tests.Play;
using Countertop.Testing;

namespace Countertop.Game.Tests.Restaurants;

/// <summary>The Fine Dining (chapter 11, scene "Restaurant12"): its texts, its kitchen and its first level played by taps.</summary>
public sealed class FineDiningTests : IDisposable
{
    /// <summary>
    /// 11400 is both a dish and an ingredient: alone it is served as it is, and added to 11200 it
    /// makes 22600, or to 11123 it makes 22523. That is why some ids leave the 11000 range.
    /// </summary>
    internal static readonly RestaurantMenu Menu = new(
        11,
        "Restaurant12",
        36,
        new Dictionary<int, int[]>
        {
            [11100] = [11100],
            [11123] = [11100, 23],
            [11146] = [11100, 46],
            [11169] = [11100, 23, 46],
            [22523] = [11100, 23, 11400],
            [11200] = [11200],
            [11246] = [11200, 46],
            [22600] = [11200, 11400],
            [11300] = [11300],
            [11400] = [11400],
            [11446] = [11400, 46],
        },
        new HashSet<int>());

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every case, including each
    /// theory row, gets its own host and Dispose ends it.
    /// </summary>
    private readonly GameHost host = CafeLevel.NewHost();

    public void Dispose() => host.Dispose();



    /// <summary>
    /// Each row lists only what matters at that level, not the whole kitchen.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { "RoastOven1", "ServePlate1", "ServePlate2", "ChickenTray", "GravyTray" }, new[] { "FoieGrasPan1", "WineCellar", "AsparagusSteamer", "SteamerPlate1", "AsparagusTray", "ServePlate3", "RoastOven2" })]
    [InlineData(5, new[] { "FoieGrasPan1" }, new[] { "FoieGrasPan2", "WineCellar", "AsparagusSteamer" })]
    [InlineData(9, new[] { "WineCellar" }, new[] { "AsparagusSteamer", "AsparagusTray" })]
    [InlineData(18, new[] { "AsparagusSteamer", "SteamerPlate1", "AsparagusTray" }, new[] { "SteamerPlate2" })]
    public void Stations_open_with_the_levels_that_bring_their_dishes(int level, string[] shown, string[] hidden)
    {
        LevelPlay.Start(host, 11, level);
        host.RunFor(0.5f);

        foreach (var name in shown)
        {
            Assert.True(host.Named(name)?.ActiveInHierarchy, name + " shows at level 11-" + level);
        }

        foreach (var name in hidden)
        {
            // A station that is absent from the scene counts as hidden here, whereas the loop
            // above fails on a missing name.
            Assert.False(host.Named(name)?.ActiveInHierarchy ?? false, name + " is hidden at level 11-" + level);
        }
    }

    [Fact]
    public void At_level_18_taps_make_the_asparagus_dishes_on_both_kinds_of_plate()
    {
        LevelPlay.Start(host, 11, 18);
        host.RunUntil(() => host.Find<GameController>() is { isPlaying: true }, 10f, "the level to start");

        // Foie gras from its pan, garnished with asparagus from the tray.
        Assert.True(host.Tap(host.Named("FoieGrasTray")!));
        var pan = host.Named("FoieGrasPan1")!.GetComponent<BreadMachine>()!;
        host.RunUntil(() => pan.state == MachineStates.Completed, 10f, "the foie gras");
        // The finished foie gras must be moved to a plate before the garnish is tapped; the
        // asparagus then turns 11200 into 11200 + 11400 = 22600.
        Assert.True(host.Tap(pan.GameObject));
        Assert.True(host.Tap(host.Named("AsparagusTray")!));
        Assert.Equal(22600, host.Named("ServePlate1")!.GetComponent<ServePlateController>()!.activeFood?.FoodId);

        // Steamed asparagus in its own dish takes the truffle; the garnished foie gras refuses a second topping.
        var steamer = host.Named("AsparagusSteamer")!;
        Assert.True(host.Tap(steamer));
        var steamerPlate = host.Named("SteamerPlate1")!.GetComponent<ServePlateController>()!;
        host.RunUntil(() => steamerPlate.activeFood is not null, 10f, "the steamed asparagus");
        Assert.Equal(11400, steamerPlate.activeFood!.FoodId);
        Assert.True(host.Tap(host.Named("TruffleTray")!));
        Assert.Equal(11446, steamerPlate.activeFood!.FoodId);
        // Truffle adds 46 and fits plain foie gras (11246), but 22600 + 46 = 22646 is no dish, so
        // the tap went to the steamed asparagus and this plate is unchanged.
        Assert.Equal(22600, host.Named("ServePlate1")!.GetComponent<ServePlateController>()!.activeFood?.FoodId);
    }


    [Theory]
    [InlineData(30, 2)]
    public void Later_levels_and_replays_are_won_by_taps_without_any_upgrade(int level, int stars)
    {
        LevelPlay.Start(host, 11, level, stars);
        var bot = new KitchenBot(host);

        // Arguments are evaluated left to right, so the message is built after the bot has played
        // and holds its last 40 taps.
        Assert.True(LevelPlay.PlayedToAWin(host, bot), $"Level 11-{level} at {stars} stars lost after the taps " + string.Join(", ", bot.Taps.TakeLast(40)));
        Assert.True(host.Find<GameController>()!.CheckGameCondition());
    }
}
