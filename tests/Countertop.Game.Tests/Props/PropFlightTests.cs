/*
 * Tests single props from spawn to landing, using the scene's PropFactory and the counters of the
 * level controller. A prop with a target flies to it and is credited on arrival; one without a
 * target waits about a second and is credited where it is. Coins make a short hop first in both
 * cases. On landing the prop goes inactive and back to its pool. Time moves only through the
 * host's Step and RunFor, so the checks just before and just after a landing depend on the exact
 * time spent so far.
 */
using System.Numerics;
using Countertop.Game.Level;
using Countertop.Game.Level.Props;
using Countertop.Game.Scenes;

namespace Countertop.Game.Tests.Props;

public sealed class PropFlightTests
{
    /// <summary>
    /// The expected times fit distance / 13, held between 0.4 and 0.75 seconds: 6.5 / 13 = 0.5 and
    /// 9.75 / 13 = 0.75, while 3 would give 0.23 and is raised to 0.4, and 20 would give 1.54 and
    /// is cut to 0.75.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.4f)]
    [InlineData(3f, 0.4f)]
    [InlineData(6.5f, 0.5f)]
    [InlineData(9.75f, 0.75f)]
    [InlineData(20f, 0.75f)]
    public void A_heart_lands_after_the_flight_time_of_its_distance_and_counts_only_then(float distance, float seconds)
    {
        using var fixture = new PropsFixture(LevelRules.ObjectiveHearts);
        var target = fixture.Target(new Vector3(distance, 0f, 0f));
        Assert.Equal(seconds, PropController.FlightTime(distance));

        var heart = PropsFixture.Factory.SpawnHeart(1, Vector3.Zero, target)!;
        // Stops one frame short of the landing, so that the single Step below must be the one that
        // credits the heart.
        fixture.Host.Step(PropsFixture.Frames(seconds) - 1);
        Assert.Equal(0, fixture.Controller.totalHeart);
        Assert.True(heart.IsInFlight);

        fixture.Host.Step();
        Assert.Equal(1, fixture.Controller.totalHeart);
        Assert.False(heart.GameObject.ActiveSelf);
        Assert.Equal([heart], PropsFixture.Factory.heartsPool);

        // It came down one unit in front of the target, where the tween put it last.
        Assert.Equal(new Vector3(distance, 0f, -1f), heart.Transform.Position);
    }

    /// <summary>
    /// The coins' value goes to totalGold whether or not coins are the level's objective.
    /// </summary>
    [Theory]
    [InlineData(LevelRules.ObjectiveCoins)]
    [InlineData(LevelRules.ObjectiveHearts)]
    public void A_coin_hops_then_flies_and_its_value_counts_on_arrival(int objective)
    {
        using var fixture = new PropsFixture(objective);
        var icon = fixture.Controller.objectiveIcon!.Transform;
        var start = new Vector3(-2f, 0f, 0f);

        var coin = PropsFixture.Factory.SpawnCoin(12, start, icon)!;
        fixture.Host.RunFor(0.3f);
        var drop = coin.Transform.Position;
        // By now the hop is over. Its sideways distance is only known to lie in a range, while the
        // drop is 0.25 down.
        Assert.InRange(drop.X - start.X, 0.25f, 0.45f);
        Assert.Equal(-0.25f, drop.Y - start.Y, 3);
        Assert.Equal(0, fixture.Controller.totalGold);

        // The flight is measured from the drop point, not from the start, so the drop has to be
        // read before the time can be worked out.
        var flight = PropController.FlightTime(Vector3.Distance(drop, icon.Position));
        fixture.Host.RunFor(flight - 0.1f);
        Assert.Equal(0, fixture.Controller.totalGold);
        fixture.Host.RunFor(0.1f);
        Assert.Equal(12, fixture.Controller.totalGold);
        // Gold carried by a coin must not show up as combo bonus.
        Assert.Equal(0, fixture.Controller.comboGold);
        Assert.False(coin.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_coin_without_a_target_stays_at_its_drop_point_and_credits_a_second_later()
    {
        using var fixture = new PropsFixture();
        var start = new Vector3(1f, 1f, -1f);
        var coin = PropsFixture.Factory.SpawnCoin(7, start, null)!;

        fixture.Host.RunFor(0.3f);
        var drop = coin.Transform.Position;
        // This makes 1.2 seconds since the spawn. The hop and the one-second wait end between here
        // and 1.3, so the coin is still active and unpaid.
        fixture.Host.RunFor(0.9f);
        Assert.Equal(drop, coin.Transform.Position);
        Assert.True(coin.GameObject.ActiveSelf);
        Assert.Equal(0, fixture.Controller.totalGold);

        fixture.Host.RunFor(0.1f);
        Assert.Equal(7, fixture.Controller.totalGold);
        Assert.False(coin.GameObject.ActiveSelf);
        Assert.Equal(drop, coin.Transform.Position);
    }

    [Fact]
    public void A_heart_without_a_target_counts_a_second_after_it_appeared_without_moving()
    {
        using var fixture = new PropsFixture(LevelRules.ObjectiveHearts);
        var at = new Vector3(3f, 2f, 0f);
        var heart = PropsFixture.Factory.SpawnHeart(1, at, null)!;

        // A heart has no hop, so its whole life without a target is NoTargetDelay, checked to the
        // frame.
        fixture.Host.Step(PropsFixture.Frames(PropController.NoTargetDelay) - 1);
        Assert.Equal(0, fixture.Controller.totalHeart);
        Assert.Equal(at, heart.Transform.Position);
        fixture.Host.Step();
        Assert.Equal(1, fixture.Controller.totalHeart);
        Assert.Equal(at, heart.Transform.Position);
    }

    [Fact]
    public void A_dish_counts_as_served_when_it_lands_and_shows_the_dish_it_carries()
    {
        using var fixture = new PropsFixture(LevelRules.ObjectiveDishes);
        var dish = PropsFixture.Factory.SpawnDish(1110, Vector3.Zero, fixture.Target(new Vector3(6.5f, 0f, 0f)))!;
        Assert.Equal("dish.1110", dish.picture!.SpriteId);

        // A distance of 6.5 takes 0.5 seconds, so the dish is still flying at 0.45 and has landed
        // at 0.55.
        fixture.Host.RunFor(0.45f);
        Assert.Empty(fixture.Controller.servedFoods);
        fixture.Host.RunFor(0.1f);
        Assert.Equal([1110], fixture.Controller.servedFoods);
        // Landing takes the same path as a serve, so it also counts towards the combo.
        Assert.Equal(1, fixture.Bar.Combo);
    }

    [Fact]
    public void Props_stand_still_while_time_is_stopped_and_land_once_it_runs_again()
    {
        using var fixture = new PropsFixture(LevelRules.ObjectiveHearts);
        var heart = PropsFixture.Factory.SpawnHeart(1, Vector3.Zero, fixture.Target(new Vector3(9.75f, 0f, 0f)))!;
        fixture.Host.RunFor(0.5f);
        var halfway = heart.Transform.Position;

        // The host goes on running frames for 3 seconds, but the flight follows scaled time and
        // stays where it is. Of its 0.75 seconds 0.25 are left, which the final 0.3 cover.
        fixture.Host.Runtime.Time.TimeScale = 0f;
        fixture.Host.RunFor(3f);
        Assert.Equal(halfway, heart.Transform.Position);
        Assert.Equal(0, fixture.Controller.totalHeart);

        fixture.Host.Runtime.Time.TimeScale = 1f;
        fixture.Host.RunFor(0.3f);
        Assert.Equal(1, fixture.Controller.totalHeart);
    }

    [Fact]
    public void A_prop_that_lands_after_play_has_stopped_still_counts()
    {
        using var fixture = new PropsFixture();
        PropsFixture.Factory.SpawnCoin(9, Vector3.Zero, fixture.Controller.objectiveIcon!.Transform);
        // The coin is already on its way when play stops; its value must still be credited, or
        // gold earned in the last moment would be lost.
        fixture.Controller.isPlaying = false;
        fixture.Host.RunFor(1.2f);
        Assert.Equal(9, fixture.Controller.totalGold);
    }

    [Fact]
    public void The_restaurant_scene_has_one_prop_factory_with_all_three_templates()
    {
        using var fixture = new PropsFixture();
        var factory = PropsFixture.Factory;
        Assert.NotNull(factory.coinPrefab);
        Assert.NotNull(factory.heartPrefab);
        Assert.NotNull(factory.dishPrefab);
        // The static instance has to be the very factory found in the scene, as the other tests
        // spawn through it.
        Assert.Same(factory, fixture.Host.Find<PropFactory>());
        Assert.NotNull(fixture.Host.Named(LevelEffects.PropsCanvasName));
    }
}
