/*
 * Checks the truck's batch arithmetic through direct calls and its countdown and upgrades through
 * a running menu. The menu tests write their starting state into the shared CafeGame.Data before
 * MenuGame.Open, then act on or wait for the controller and read the outcome back from the same
 * data. Timer checks use narrow ranges because the countdown keeps running while the menu settles.
 */
using Countertop.Game.Menu;
using Countertop.Game.Tests.Level;

namespace Countertop.Game.Tests.Hub;

/// <summary>The ice-cream truck: batches clipped at 15, time away counted, upgrades paid in rubies.</summary>
public sealed class IceCreamTruckTests
{
    /// <summary>
    /// The grant is the smaller of the level's batch and the room left under 15: level 2 has a
    /// batch of 7, but 12 owned leaves 3. Owning 20 gives 0, not -5.
    /// </summary>
    [Theory]
    [InlineData(2, 12, 3)]
    [InlineData(4, 0, 15)]
    [InlineData(0, 0, 3)]
    [InlineData(1, 15, 0)]
    [InlineData(3, 20, 0)]
    public void A_claim_never_lifts_the_player_above_fifteen(int level, int owned, int granted)
    {
        Assert.Equal(granted, IceCreamTruck.ClaimAmount(level, owned));
    }

    [Fact]
    public void Claiming_grants_the_batch_and_restarts_three_hours()
    {
        using var game = new CafeGame();
        var data = CafeGame.Data;
        UnlockTruck(data);
        data.GetTutorialData().Add(IceCreamController.ClaimTutorialId);
        data.GetTutorialData().Add(IceCreamController.UpgradeTutorialId);
        data.IceCreamTimeLevel = 2;
        // AddItem takes a difference, so subtracting the current stock lands on exactly 12
        // whatever a new game starts with.
        data.AddItem(IceCreamTruck.ItemId, 12 - data.GetItemQuantity(IceCreamTruck.ItemId));
        MenuGame.Open(game);
        var truck = game.Host.Find<IceCreamController>()!;

        truck.OnBtnClaimClick();

        Assert.Equal(15, data.GetItemQuantity(IceCreamTruck.ItemId));
        Assert.Equal(IceCreamTruck.ICESCREAM_REPLENISH_TIME, data.IceCreamDuration);
        game.Host.RunFor(3.05f);
        Assert.InRange(data.IceCreamDuration, 10796, 10798);
    }

    [Fact]
    public void Time_away_counts_and_a_clock_set_back_counts_nothing()
    {
        using var game = new CafeGame();
        var data = CafeGame.Data;
        var now = MenuGame.Now(game);
        UnlockTruck(data);
        data.IceCreamDuration = 10000;
        data.IceCreamTimeStamp = now - 7200;

        MenuGame.Open(game);
        game.Host.RunFor(0.5f);
        // 10000 seconds left minus 7200 away gives 2800, less up to two seconds that tick while
        // the menu opens.
        Assert.InRange(data.IceCreamDuration, 2798, 2800);
        Assert.Equal(0, IceCreamTruck.TimePassed(now, now + 500));
    }

    [Fact]
    public void An_upgrade_costs_its_price_and_without_the_rubies_nothing_is_spent()
    {
        using var game = new CafeGame();
        var data = CafeGame.Data;
        data.IceCreamTimeLevel = 1;
        data.Ruby = 100;
        MenuGame.Open(game);
        var truck = game.Host.Find<IceCreamController>()!;

        truck.OnBtnUpgradeClick();
        // The first upgrade takes 70 of the 100 rubies; the 30 left cannot pay for the next, so
        // the second click changes neither value.
        Assert.Equal((30, 2, 7), (data.Ruby, data.IceCreamTimeLevel, IceCreamTruck.Batch(data.IceCreamTimeLevel)));

        truck.OnBtnUpgradeClick();
        Assert.Equal((30, 2), (data.Ruby, data.IceCreamTimeLevel));
    }

    private static void UnlockTruck(Countertop.Game.Data.DataController data) => data.SetLevelState(3, 5, 1);
}
