using Countertop.Game.Data;
using Countertop.Game.Level;
using Countertop.Game.Tests.Boosters;

namespace Countertop.Game.Tests.Level;

/// <summary>Whole levels of the Breakfast Cafe in its real scene, with a bot serving through the customer factory.</summary>
public sealed class RestaurantLevelTests
{
    [Fact]
    public void A_time_limit_level_is_played_to_a_win_and_handed_to_the_menu_with_its_reports()
    {
        using var game = new CafeGame(online: true);
        game.Play(4);
        var gc = game.Controller;
        Assert.Equal((1, 45, 1, 75), (gc.ObjectiveType, gc.Objective, gc.LimitType, gc.Limit));

        game.Bot.RunUntil(() => game.IsResultShown, 120f, "the result of level 1-4");

        Assert.True(game.WinPanel.GameObject.ActiveSelf);
        Assert.Equal(75f, gc.playTime);
        Assert.True(gc.totalGold >= 45, "gold " + gc.totalGold);
        Assert.Equal(game.Bot.Served, gc.servedFoods);
        Assert.True(gc.totalServerCustomer > 4, "several waves came: " + gc.totalServerCustomer);

        // A time-limit level shows its result 4 s after the end whoever is still walking out.
        Assert.InRange(gc.totalCustomerVisited, gc.totalServerCustomer - 4, gc.totalServerCustomer);
        Assert.Equal(0, gc.totalUnservedCustomer);
        Assert.Equal(0, gc.itemUsed);

        // The menu credits the result when it opens.
        Assert.Same(CafeGame.Levels.currentLevel, CafeGame.Levels.lastestPassedLevel);
        Assert.Equal(gc.totalGold, CafeGame.Levels.collectedGold);
        Assert.Equal(gc.totalGold, game.WinPanel.GoldShown);
        Assert.Empty(CafeGame.Levels.items);

        game.Host.RunFor(1.1f);
        var analytics = game.Host.Analytics;
        var start = Assert.Single(analytics.Named("level_start"));
        Assert.Equal(("1", "1_4_0", "0"), (start.Text("restarant"), start.Text("level"), start.Text("star")));
        var end = Assert.Single(analytics.Named("level_end"));
        Assert.Equal(("1_4_0", "0", "win", 0L), (end.Text("level"), end.Text("star"), end.Text("game_result"), end.Integer("boost_endgame")));
        var stage = Assert.Single(analytics.Named("first_win_stage"));
        Assert.Equal(("1", "4", 1L), (stage.Text("store"), stage.Text("level"), stage.Integer("stage1")));
        Assert.Equal("4.1", analytics.UserProperties["Level"]);
        Assert.Equal("1", analytics.UserProperties["Store"]);

        game.WaitForLevelTracks(2);
        // Posts travel concurrently, so they may arrive in either order.
        Assert.Equal([("1_4_0", "start"), ("1_4_0", "win")], game.LevelTracks().OrderByDescending(t => t.Value == "start"));
    }

    [Fact]
    public void A_customer_limit_level_is_played_to_a_win_when_every_customer_is_served()
    {
        using var game = new CafeGame();
        game.Play(1);
        var gc = game.Controller;
        Assert.Equal((1, 20, 2, 4), (gc.ObjectiveType, gc.Objective, gc.LimitType, gc.Limit));

        game.Bot.RunUntil(() => game.IsResultShown, 200f, "the result of level 1-1");

        Assert.True(game.WinPanel.GameObject.ActiveSelf);
        Assert.Equal(4, gc.totalServerCustomer);
        Assert.Equal(4, gc.totalCustomerVisited);
        Assert.Equal(0, gc.totalUnservedCustomer);

        // "1_2_1_2": a size-1 dish, a size-2 dish, then the same again.
        Assert.Equal(4, gc.servedFoods.Count);
        Assert.Equal(game.Bot.Served, gc.servedFoods);
        Assert.True(gc.totalGold >= 20, "gold " + gc.totalGold);
        Assert.True(gc.totalHeart >= 1);
        Assert.Equal(gc.totalGold, CafeGame.Levels.collectedGold);

        game.Host.RunFor(1.1f);
        var end = Assert.Single(game.Host.Analytics.Named("level_end"));
        Assert.Equal(("1_1_0", "win"), (end.Text("level"), end.Text("game_result")));
    }

    [Fact]
    public void A_level_whose_customers_all_leave_unserved_is_lost()
    {
        // Won once, so its customers may walk out (the first play of the first levels never lets them).
        using var game = new CafeGame(online: true);
        CafeGame.Data.SetLevelState(1, 1, 1);
        game.Play(1);
        var gc = game.Controller;
        Assert.Equal((25, 5), (gc.Objective, gc.Limit));

        // Nobody serves: every customer waits out its patience and leaves angry; then the offer is declined.
        game.Host.RunUntil(() => gc.itemPanel!.IsOpen, 300f, "the end-game offer");
        Assert.Equal((int)ItemType.Add_Customers, gc.itemPanel!.itemId);
        // The fifth departure reached the limit; one more may walk out in the second play still runs.
        Assert.InRange(gc.totalServerCustomer, 5, 6);
        Assert.Equal(gc.totalServerCustomer, gc.totalUnservedCustomer);
        Assert.True(OfferDriver.Decline(game.Host));
        game.Host.RunUntil(() => game.IsResultShown, 10f, "the lose panel");

        Assert.True(game.LosePanel.GameObject.ActiveSelf);
        Assert.Empty(gc.servedFoods);
        Assert.Equal(0, gc.totalGold);
        Assert.Equal(0, gc.totalHeart);
        Assert.Equal(gc.totalServerCustomer, gc.totalCustomerVisited);
        Assert.Equal("0/25", game.LosePanel.objectiveProgressText!.Text);
        Assert.Equal(1, game.Host.Settings.GetInt("1.12"));
        Assert.Null(CafeGame.Levels.lastestPassedLevel);
        Assert.Equal(1, CafeGame.Data.GetLevelState(1, 1));

        game.Host.RunFor(1.1f);
        var end = Assert.Single(game.Host.Analytics.Named("level_end"));
        Assert.Equal(("1_1_1", "1", "lose", 0L), (end.Text("level"), end.Text("star"), end.Text("game_result"), end.Integer("boost_endgame")));
        Assert.Empty(game.Host.Analytics.Named("first_win_stage"));
        game.WaitForLevelTracks(2);
        Assert.Equal([("1_1_1", "start"), ("1_1_1", "lose")], game.LevelTracks().OrderByDescending(t => t.Value == "start"));
    }
}
