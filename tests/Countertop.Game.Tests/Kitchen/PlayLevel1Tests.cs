/*
 * Runs whole levels from start to win. CafeLevel brings the host to a level, PlayToTheEnd lets a
 * KitchenBot tap until the level is over, and the tests read the totals from the GameController it
 * returns. Level 1 is reached through the login screen and the play button, level 2 is started
 * directly.
 */
using Countertop.Game.Data;
using Countertop.Game.Level;
using Countertop.Game.Level.Customers;
using Countertop.Game.Level.Panels;
using Countertop.Game.Scenes;
using Countertop.Game.Tests.Play;
using Countertop.Testing;

namespace Countertop.Game.Tests.Kitchen;

/// <summary>
/// Plays the cafe's levels from their first customer to the win panel with a bot that acts only by tapping
/// trays, the toaster, the dispensers and the plates through the real hit test.
/// </summary>
public sealed class PlayLevel1Tests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test and disposes it afterwards, so the two tests do
    /// not share a host.
    /// </summary>
    private readonly GameHost host = CafeLevel.NewHost();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_new_player_taps_play_and_wins_level_1_1_with_toast_and_jam_toast()
    {
        CafeLevel.ToLogin(host);
        var play = host.Named("BtnPlay")!;
        // The button exists while the loading screen still covers it, and a tap sent then would
        // not reach it.
        host.RunUntil(() => CafeLevel.IsOnTop(host, play), 5f, "the loading screen to go");
        Assert.True(host.Tap(play));
        host.RunUntil(() => CafeLevel.IsSettledOn(host, RestaurantScene.Restaurant1Tutorial), 10f, "the first level");

        var controller = PlayToTheEnd();

        Assert.Equal(1, controller.levelData!.id);
        Assert.Equal(4, controller.totalServerCustomer);
        Assert.Equal(0, controller.totalUnservedCustomer);
        Assert.Equal(4, controller.servedFoods.Count);
        Assert.True(controller.totalGold >= controller.levelData.objective![0]);
        Assert.Empty(controller.burnedFoods);
        Assert.Empty(controller.throwFoods);
        // A win must also be stored outside the level, as the last passed level and the gold
        // collected.
        Assert.Same(LevelDataController.Instance!.currentLevel, LevelDataController.Instance.lastestPassedLevel);
        Assert.Equal(controller.totalGold, LevelDataController.Instance.collectedGold);
    }

    [Fact]
    public void Level_1_2_is_won_serving_coffee_from_the_dispenser_beside_the_toasts()
    {
        CafeLevel.Start(host, 2);
        Assert.True(host.Named("CoffeeMaker1")!.ActiveInHierarchy);

        var controller = PlayToTheEnd();

        Assert.Equal(2, controller.levelData!.id);
        Assert.Contains(1200, controller.servedFoods);
        Assert.Equal(0, controller.totalUnservedCustomer);
        Assert.True(controller.totalGold >= controller.levelData.objective![0]);
    }

    private GameController PlayToTheEnd()
    {
        // Kept in a variable because its list of taps explains a lost level in the failure
        // message.
        var bot = new KitchenBot(host);
        var controller = LevelPlay.PlayToTheEnd(host, bot);
        Assert.True(LevelPlay.Won(host), "Lost after the taps " + string.Join(", ", bot.Taps));
        return controller;
    }
}
