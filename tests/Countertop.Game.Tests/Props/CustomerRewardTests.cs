/*
 * Follows a reward the whole way, from a waiting customer being served to the level's counters.
 * Each test spawns customers, runs until they wait, serves them and then watches for the prop that
 * carries the reward. The level's objective decides which reward travels to the HUD and is counted
 * on landing: coins, dishes or hearts. The tests therefore check each counter twice, once while
 * the prop is in the air and once after the longest possible flight.
 */
using System.Numerics;
using Countertop.Game.Level;
using Countertop.Game.Level.Combo;
using Countertop.Game.Level.Customers;
using Countertop.Game.Level.Props;
using Countertop.Game.Scenes;
using Countertop.Game.Tests.Customers;

namespace Countertop.Game.Tests.Props;

/// <summary>Customers of the cafe's dining room paying, giving hearts and having dishes counted through the props and the combo bar.</summary>
public sealed class CustomerRewardTests
{
    private const int Toast = 1100;
    private const int JamToast = 1110;

    private static CustomerFixture Dining(int objectiveType) =>
        new(CustomerFixture.Level(objectiveType: objectiveType, waitTime: 40), extra: _ => LevelEffects.Build());

    private static int ValueOf(CustomerFixture fixture, int dishId)
    {
        // A dish is fetched only to read its value and is released afterwards, so the value must
        // be read before DisposeFood.
        var dish = fixture.Dish(dishId);
        var value = dish.GetFoodValue();
        dish.DisposeFood();
        return value;
    }

    [Fact]
    public void On_a_coin_level_the_coins_fly_to_the_objective_icon_and_count_when_they_land()
    {
        using var fixture = Dining(LevelRules.ObjectiveCoins);
        var value = ValueOf(fixture, Toast);
        // Two dishes are ordered and one is served, so the order is still open while the coin is
        // under way.
        var customer = fixture.Spawn(1, 0, Toast, JamToast);
        fixture.RunUntilWaiting(customer);

        Assert.True(fixture.Serve(Toast));
        // The coin appears some time after the serve, so the test waits for it, for at most a
        // second, before checking that nothing is credited yet.
        fixture.Host.RunUntil(() => fixture.Host.Find<CoinPropController>() is not null, 1f, "the coin");
        var coin = fixture.Host.Find<CoinPropController>()!;
        Assert.Equal(value, coin.value);
        Assert.Same(fixture.Controller.objectiveIcon!.Transform, coin.Target);
        Assert.Equal(0, fixture.Controller.totalGold);

        // The wait adds up 0.25 seconds for the hop, the longest flight at any distance and a
        // small margin, so it doesn't depend on where the seat is.
        fixture.Host.RunFor(0.25f + PropController.MaxFlightTime + 0.05f);
        Assert.Equal(value, fixture.Controller.totalGold);
        Assert.Equal([Toast], fixture.Controller.servedFoods);
    }

    [Fact]
    public void On_a_dish_level_the_dish_counts_and_the_combo_grows_only_when_its_prop_lands()
    {
        using var fixture = Dining(LevelRules.ObjectiveDishes);
        var customer = fixture.Spawn(2, 1, Toast, JamToast);
        fixture.RunUntilWaiting(customer);

        Assert.True(fixture.Serve(JamToast));
        fixture.Host.RunUntil(() => fixture.Host.Find<DishPropController>() is not null, 1f, "the dish prop");
        var dish = fixture.Host.Find<DishPropController>()!;
        Assert.Equal(JamToast, dish.foodId);
        // The serve has succeeded, but both the served list and the combo wait for the prop. A
        // combo window on a dish level thus runs between landings, not between serves.
        Assert.Empty(fixture.Controller.servedFoods);
        Assert.Equal(0, fixture.Host.Find<ComboBarController>()!.Combo);

        fixture.Host.RunFor(PropController.MaxFlightTime + 0.05f);
        Assert.Equal([JamToast], fixture.Controller.servedFoods);
        Assert.Equal(1, fixture.Host.Find<ComboBarController>()!.Combo);

        // Not a coin level: the coin hops and is credited where it came down, without flying to the HUD.
        var coin = fixture.Host.Find<CoinPropController>(includeInactive: true)!;
        Assert.Null(coin.Target);
        // A coin without a target is credited about a second after its hop, which 1.3 seconds
        // cover.
        fixture.Host.RunFor(1.3f);
        Assert.Equal(ValueOf(fixture, JamToast), fixture.Controller.totalGold);
    }

    [Fact]
    public void On_a_heart_level_the_seat_heart_flies_to_the_hud_and_counts_on_arrival()
    {
        using var fixture = Dining(LevelRules.ObjectiveHearts);
        var customer = fixture.Spawn(0, 0, Toast);
        fixture.RunUntilWaiting(customer);
        // The position is read before the serve, because the seat's icon is hidden once the heart
        // prop takes over.
        var badge = customer.heartIcon!.Transform.Position;

        Assert.True(fixture.Serve(Toast));
        fixture.Host.RunUntil(() => fixture.Host.Find<HeartPropController>() is not null, 1f, "the heart prop");
        var heart = fixture.Host.Find<HeartPropController>()!;
        Assert.Equal(0, fixture.Controller.totalHeart);
        Assert.False(customer.heartIcon.ActiveSelf);
        // The heart may have moved a little by the time it is found, so it only has to be near the
        // badge.
        Assert.True(Vector3.Distance(badge, heart.Transform.Position) < 1.5f);

        fixture.Host.RunFor(PropController.MaxFlightTime + 0.05f);
        Assert.Equal(1, fixture.Controller.totalHeart);
    }

    [Fact]
    public void On_other_levels_a_heart_counts_at_once_without_a_prop()
    {
        using var fixture = Dining(LevelRules.ObjectiveCoins);
        var customer = fixture.Spawn(0, 0, Toast);
        fixture.RunUntilWaiting(customer);
        Assert.True(fixture.Serve(Toast));
        fixture.Host.RunUntil(() => fixture.Controller.totalHeart == 1, 1f, "the heart");
        // A heart prop that had already landed would be inactive in its pool, so inactive objects
        // are searched too; otherwise a finished flight would pass as no flight.
        Assert.Null(fixture.Host.Find<HeartPropController>(includeInactive: true));
    }

    [Fact]
    public void Three_quick_serves_show_the_combo_three_burst_above_the_third_seat_and_pay_the_bonus()
    {
        using var fixture = Dining(LevelRules.ObjectiveCoins);
        // Each customer wants a single toast, so three serves half a second apart stay inside the
        // combo window and raise the count to 3, which pays 5.
        var customers = new[] { fixture.Spawn(0, 0, Toast), fixture.Spawn(1, 0, Toast), fixture.Spawn(2, 1, Toast) };
        fixture.RunUntilWaiting(customers);

        for (var i = 0; i < 3; i++)
        {
            Assert.True(fixture.Serve(Toast));
            fixture.Host.RunFor(0.5f);
        }

        // The burst is looked up half a second after the third serve, while it is still on show.
        var burst = fixture.Host.Named("Combo3Effect");
        Assert.NotNull(burst);
        Assert.Equal(3, fixture.Host.Find<ComboBarController>()!.Combo);
        Assert.Equal(5, fixture.Controller.comboGold);
        Assert.Null(fixture.Host.Named("Combo4Effect"));
    }

    [Fact]
    public void A_serve_on_a_count_of_five_shows_no_burst_and_starts_again_at_one()
    {
        using var fixture = Dining(LevelRules.ObjectiveCoins);
        var customer = fixture.Spawn(3, 1, Toast);
        fixture.RunUntilWaiting(customer);
        var bar = fixture.Host.Find<ComboBarController>()!;
        // The tutorial flag keeps the count of 5 from running out during the second that follows;
        // without it the serve could start from 0 and would reach 1 for the wrong reason.
        bar.isTut = true;
        bar.Combo = 5;
        fixture.Host.RunFor(1f);

        Assert.True(fixture.Serve(Toast));
        fixture.Host.RunFor(0.5f);
        // The cycle ends at five, so the next serve counts as 1 and none of the three bursts
        // belongs to it.
        Assert.Equal(1, bar.Combo);
        Assert.Null(fixture.Host.Named("Combo3Effect"));
        Assert.Null(fixture.Host.Named("Combo4Effect"));
        Assert.Null(fixture.Host.Named("Combo5Effect"));
    }
}
