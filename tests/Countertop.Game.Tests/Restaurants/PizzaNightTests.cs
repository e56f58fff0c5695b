/*
 * Checks the Pizza Night kitchen at chosen event levels: which stations are active, and which
 * plate a shared topping tray serves first. Both tests start a level on the host held by the class
 * and look scene objects up by exact name. The topping test also plays by taps, so it has to wait
 * for play to begin and for the oven to finish.
 */
using Countertop.Game.Data;
using Countertop.Game.Kitchen;
using Countertop.Game.Level;
using Countertop.Game.Scenes;
using Countertop.Game.Tests.Kitchen;
using Countertop.Game.Tests.Play;
using Countertop.Testing;

namespace Countertop.Game.Tests.Restaurants;

/// <summary>The Pizza Night event (chapter 52, scene "EventRestaurant52"): its texts, its kitchen and its first level played by taps.</summary>
public sealed class PizzaNightTests : IDisposable
{
    /// <summary>
    /// Ids add up from base and toppings: 52161 is 52100 + 7 + 18 + 36. Topping 18 goes with two
    /// bases, giving 52118 on pizza and 52318 on garlic bread.
    /// </summary>
    internal static readonly RestaurantMenu Menu = new(
        52,
        "EventRestaurant52",
        15,
        new Dictionary<int, int[]>
        {
            [52100] = [52100],
            [52107] = [52100, 7],
            [52118] = [52100, 18],
            [52125] = [52100, 7, 18],
            [52161] = [52100, 7, 18, 36],
            [52197] = [52100, 7, 18, 72],
            [52300] = [52300],
            [52318] = [52300, 18],
            [52200] = [52200],
        },
        new HashSet<int> { 52100, 52107, 52118 });

    /// <summary>
    /// xUnit creates the class anew for each test case, so every inline row gets a fresh host,
    /// which Dispose then releases.
    /// </summary>
    private readonly GameHost host = CafeLevel.NewHost();

    public void Dispose() => host.Dispose();



    [Theory]
    [InlineData(1, new[] { "PizzaOven", "PizzaPlate1", "DoughDispenser", "HamTray" }, new[] { "GarlicOven1", "BreadBoard1", "WineRack" })]
    [InlineData(4, new[] { "GarlicOven1", "BreadBoard1", "BreadBoard2" }, new[] { "GarlicOven2", "BreadBoard3", "WineRack" })]
    [InlineData(8, new[] { "WineRack" }, new[] { "GarlicOven2" })]
    public void Stations_open_with_the_event_levels_that_bring_their_dishes(int level, string[] shown, string[] hidden)
    {
        LevelPlay.Start(host, 52, level);
        host.RunFor(0.5f);

        foreach (var name in shown)
        {
            Assert.True(host.Named(name)?.ActiveInHierarchy, name + " shows at level 52-" + level);
        }

        foreach (var name in hidden)
        {
            // A name that is not found counts as hidden here, while in the loop above a missing
            // object fails the assertion.
            Assert.False(host.Named(name)?.ActiveInHierarchy ?? false, name + " is hidden at level 52-" + level);
        }
    }

    [Fact]
    public void The_mozzarella_tray_tops_a_pizza_base_before_garlic_bread_and_makes_cheesy_garlic_bread_next()
    {
        LevelPlay.Start(host, 52, 4);
        host.RunUntil(() => host.Find<GameController>() is { isPlaying: true }, 10f, "the level to start");
        var board = host.Named("BreadBoard1")!.GetComponent<ServePlateController>()!;
        var pizzaPlate = host.Named("PizzaPlate1")!.GetComponent<ServePlateController>()!;

        Assert.True(host.Tap(host.Named("GarlicBreadTray")!));
        var oven = host.Named("GarlicOven1")!.GetComponent<BreadMachine>()!;
        host.RunUntil(() => oven.state == MachineStates.Completed, 10f, "the garlic bread");
        Assert.True(host.Tap(oven.GameObject));
        Assert.True(host.Tap(host.Named("DoughDispenser")!));
        Assert.Equal((52100, 52300), (pizzaPlate.activeFood?.FoodId, board.activeFood?.FoodId));

        // Both plates are filled before the first tap, so the tray has a real choice. It turns
        // 52100 into 52118; the pizza then holds topping 18 already, so the second tap passes on
        // to the bread and turns 52300 into 52318.
        Assert.True(host.Tap(host.Named("MozzarellaTray")!));
        Assert.Equal((52118, 52300), (pizzaPlate.activeFood?.FoodId, board.activeFood?.FoodId));
        Assert.True(host.Tap(host.Named("MozzarellaTray")!));
        Assert.Equal((52118, 52318), (pizzaPlate.activeFood?.FoodId, board.activeFood?.FoodId));
    }


}
