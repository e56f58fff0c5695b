/*
 * Tests energy over time by setting the save data, opening the menu and moving the host's clock.
 * EnergyController shows the state and adds points from the difference between now and
 * EnergyTimeStamp, one for each 30 minutes up to 5. Advancing the clock alone does not refresh the
 * display, so the tests run the host for a moment afterwards. The refill popup is opened from the
 * same controller and pays with rubies or a watched video.
 */
using Countertop.Game.Menu;
using Countertop.Game.Tests.Level;
using Countertop.Testing.Fakes;

namespace Countertop.Game.Tests.Hub;

/// <summary>Energy regained while away, the countdown, unlimited energy and the refill popup.</summary>
public sealed class EnergyTests
{
    /// <summary>
    /// After 45 minutes one point is added and the countdown starts at 30:00, so the 15 minutes
    /// left over are not carried on. After 10 minutes no point is due and 20:00 remain. Four hours
    /// would give 8 points, but energy stops at 5 and shows Full.
    /// </summary>
    [Theory]
    [InlineData(2, 45 * 60, 3, "30:00")]
    [InlineData(2, 10 * 60, 2, "20:00")]
    [InlineData(5, 3 * 86400, 5, "Full")]
    [InlineData(0, 4 * 3600, 5, "Full")]
    [InlineData(3, -2 * 3600, 3, "30:00")]
    public void Opening_the_menu_adds_the_energy_regained_while_away_and_a_clock_set_back_takes_none(int energy, int secondsAgo, int after, string countdown)
    {
        using var game = new CafeGame();
        var data = CafeGame.Data;
        data.GetGameData().energy = energy;
        // Set before the menu opens, since opening it works out the regained energy. A negative
        // secondsAgo puts the stamp in the future, as after a clock set back.
        data.EnergyTimeStamp = MenuGame.Now(game) - secondsAgo;
        MenuGame.Open(game);
        var display = game.Host.Find<EnergyController>()!;

        Assert.Equal(after, data.Energy);
        Assert.Equal(countdown, display.timeCountDown!.Text);
        Assert.Equal(after.ToString(System.Globalization.CultureInfo.InvariantCulture), display.energyCount!.Text);
        // A stamp from the future has to be pulled back, or the next point would be hours away.
        Assert.True(data.EnergyTimeStamp <= MenuGame.Now(game));
    }

    [Fact]
    public void The_countdown_gains_a_point_each_half_hour_and_a_clock_set_back_restarts_the_period()
    {
        using var game = new CafeGame();
        var data = CafeGame.Data;
        data.Energy = 3;
        MenuGame.Open(game);
        var display = game.Host.Find<EnergyController>()!;

        // 1799 seconds is one short of the half hour, so no point is due and one second is left.
        game.Host.Clock.Advance(TimeSpan.FromSeconds(1799));
        game.Host.RunFor(1.1f);
        Assert.Equal((3, "00:01"), (data.Energy, display.timeCountDown!.Text));
        // Now 1801 seconds have passed: one point is added and the period starts again at 30:00.
        game.Host.Clock.Advance(TimeSpan.FromSeconds(2));
        game.Host.RunFor(1.1f);
        Assert.Equal((4, "30:00"), (data.Energy, display.timeCountDown.Text));

        // Going back three hours takes no energy; the stamp moves to the new present, so the wait
        // is at most one period.
        game.Host.Clock.Advance(TimeSpan.FromHours(-3));
        game.Host.RunFor(1.1f);
        Assert.Equal((4, "30:00"), (data.Energy, display.timeCountDown.Text));
        Assert.Equal(MenuGame.Now(game), data.EnergyTimeStamp, 3);
    }

    [Fact]
    public void Unlimited_energy_counts_down_and_runs_out_into_the_normal_countdown()
    {
        using var game = new CafeGame();
        var data = CafeGame.Data;
        data.Energy = 2;
        // The amount is in minutes, and the countdown shows 90:00 without splitting off an hour.
        data.AddUnlimitedEnergy(90);
        MenuGame.Open(game);
        var display = game.Host.Find<EnergyController>()!;
        Assert.Equal("90:00", display.timeCountDown!.Text);
        Assert.False(display.energyCount!.GameObject.ActiveSelf);
        Assert.Equal(MenuSprites.UnlimitedEnergy, display.energyIcon!.SpriteId);

        game.Host.Clock.Advance(TimeSpan.FromMinutes(89));
        game.Host.RunFor(1.1f);
        // About one minute is left. The seconds are not compared, as they depend on the frames
        // run.
        Assert.StartsWith("01:", display.timeCountDown.Text, StringComparison.Ordinal);
        game.Host.Clock.Advance(TimeSpan.FromMinutes(2));
        // The clock is now past the end. These frames let the controller clear the duration and
        // bring back the count and the normal icon.
        game.Host.RunFor(2.1f);

        Assert.Equal(0, data.UnlimitedEnergyDuration);
        Assert.False(data.IsUnlimitedEnergy());
        Assert.True(display.energyCount.GameObject.ActiveSelf);
        Assert.NotEqual(MenuSprites.UnlimitedEnergy, display.energyIcon.SpriteId);
    }

    [Fact]
    public void The_refill_costs_forty_rubies_and_with_too_few_the_popup_stays_and_says_so()
    {
        using var game = new CafeGame();
        var data = CafeGame.Data;
        data.Energy = 0;
        data.Ruby = 30;
        MenuGame.Open(game);
        game.Host.Find<EnergyController>()!.OpenBuyEnergyPanel();
        var panel = game.Host.Find<EnergyPanelController>()!;
        Assert.False(panel.OffersVideo);

        // 30 rubies are fewer than the 40 needed, so neither balance changes and the popup shows
        // its message.
        panel.OnClickBuyEnergy();
        Assert.Equal((0, 30), (data.Energy, data.Ruby));
        Assert.True(panel.shortMessage!.GameObject.ActiveSelf);

        data.Ruby = 45;
        panel.OnClickBuyEnergy();
        game.Host.RunFor(0.3f);
        // Energy goes from 0 to 5 for 40 rubies, which leaves 5 of the 45.
        Assert.Equal((5, 5), (data.Energy, data.Ruby));
        Assert.Null(game.Host.Find<EnergyPanelController>());
        Assert.Equal(40L, game.Host.Analytics.Last("spend_ruby").Integer("amount"));
        // The closed popup must also leave the UI stack, or it would still count as open.
        Assert.Equal(0, Countertop.Game.Data.UIController.Instance!.StackLenght);
    }

    [Fact]
    public void A_watched_video_gives_one_energy_and_saves_it()
    {
        var kit = new ScriptedAdKit { VideoLoaded = true, AutoPlay = true };
        using var game = new CafeGame(network: kit);
        var data = CafeGame.Data;
        data.Energy = 0;
        MenuGame.Open(game);
        game.Host.Find<EnergyController>()!.OpenBuyEnergyPanel();
        var panel = game.Host.Find<EnergyPanelController>()!;
        Assert.True(panel.OffersVideo);

        Assert.True(game.Host.Tap(panel.videoRewardBtn!));
        game.Host.RunFor(0.5f);
        Assert.Equal(1, data.Energy);
        Assert.Null(game.Host.Find<EnergyPanelController>());

        // Loading replaces the data in memory with what was stored, so the point must have been
        // saved without an explicit save here.
        data.LoadLocalData();
        Assert.Equal(1, data.Energy);
    }

    [Theory]
    [InlineData(5, true)]
    [InlineData(4, false)]
    public void At_full_energy_the_popup_shows_it_full_and_offers_neither_a_refill_nor_the_video(int energy, bool full)
    {
        using var game = new CafeGame(network: new ScriptedAdKit { VideoLoaded = true, AutoPlay = true });
        var data = CafeGame.Data;
        data.Energy = energy;
        var rubies = data.Ruby = 100;
        MenuGame.Open(game);
        game.Host.Find<EnergyController>()!.OpenBuyEnergyPanel();
        var panel = game.Host.Find<EnergyPanelController>()!;

        Assert.Equal(full, panel.fullNotice!.ActiveSelf);
        Assert.Equal(!full, panel.refillBtn!.GameObject.ActiveSelf);
        Assert.Equal(!full, panel.OffersVideo);
        // The handler is called directly, even when its button is hidden, so it has to refuse at
        // full energy by itself. With 4 energy the 100 rubies drop to 60.
        panel.OnClickBuyEnergy();
        Assert.Equal(full ? rubies : rubies - EnergyPanelController.RefillRubies, data.Ruby);
    }
}
