/*
 * Covers how props are reused and that each flight is credited once. Spawning takes a prop from
 * the pool of its kind and makes a new one if that pool is empty; Dispose credits the value, makes
 * the prop inactive and puts it back. A prop therefore lives through many flights, and nothing
 * from an earlier one may touch the next. The tests mostly spawn without a target, which gives a
 * known lifetime of about a second, with a coin's hop on top.
 */
using System.Numerics;
using Countertop.Engine.Core;
using Countertop.Game.Level;
using Countertop.Game.Level.Props;
using Countertop.Game.Scenes;
using Countertop.Testing.Fakes;

namespace Countertop.Game.Tests.Props;

public sealed class PropPoolTests
{
    [Fact]
    public void Props_returned_A_then_B_are_reused_B_then_A()
    {
        using var fixture = new PropsFixture(LevelRules.ObjectiveHearts);
        var factory = PropsFixture.Factory;
        var a = factory.SpawnHeart(1, Vector3.Zero, null)!;
        // The pause makes the hearts land one after the other, A at about 1 second and B at 1.25,
        // both within the 1.35 seconds run in all. The pool is then filled in the order A, B.
        fixture.Host.RunFor(0.25f);
        var b = factory.SpawnHeart(1, Vector3.Zero, null)!;
        fixture.Host.RunFor(1.1f);
        Assert.Equal([a, b], factory.heartsPool);

        // Spawning takes from the end of the pool, so the prop returned last is used first.
        Assert.Same(b, factory.SpawnHeart(1, Vector3.Zero, null));
        Assert.Same(a, factory.SpawnHeart(1, Vector3.Zero, null));
        Assert.Empty(factory.heartsPool);
        Assert.True(a.IsInFlight && b.IsInFlight);
    }

    [Fact]
    public void Many_coins_spawned_in_one_frame_all_fly_and_all_credit_their_values()
    {
        using var fixture = new PropsFixture();
        var factory = PropsFixture.Factory;
        var icon = fixture.Controller.objectiveIcon!.Transform;
        const int count = 40;
        for (var i = 1; i <= count; i++)
        {
            // Every coin has a different value, so a lost or doubled credit changes the sum, which
            // is 40 * 41 / 2 = 820.
            factory.SpawnCoin(i, new Vector3(-3f, 0f, 0f), icon);
        }

        fixture.Host.RunFor(1.2f);

        Assert.Equal(count * (count + 1) / 2, fixture.Controller.totalGold);
        Assert.Equal(count, factory.coinsPool.Distinct().Count());
        Assert.All(factory.coinsPool, c => Assert.False(c.GameObject.ActiveSelf));
        // The fixture clears the log after setting up, so any warning found here comes from the
        // coins.
        Assert.DoesNotContain(fixture.Host.Log.Lines, l => l.Level != LogLevel.Info);
    }

    [Fact]
    public void A_busy_level_makes_no_new_props_once_the_pools_have_filled()
    {
        using var fixture = new PropsFixture();
        var factory = PropsFixture.Factory;
        for (var round = 0; round < 3; round++)
        {
            for (var i = 0; i < 5; i++)
            {
                factory.SpawnCoin(1, Vector3.Zero, null);
                factory.SpawnHeart(1, Vector3.Zero, null);
                factory.SpawnDish(1100, Vector3.Zero, null);
            }

            // All props must be back before the next round, and a coin needs about 1.25 seconds.
            // The first round makes five of each kind and the later rounds reuse them.
            fixture.Host.RunFor(1.5f);
        }

        Assert.Equal(5, fixture.Host.FindAll<CoinPropController>(includeInactive: true).Count);
        Assert.Equal(5, fixture.Host.FindAll<HeartPropController>(includeInactive: true).Count);
        Assert.Equal(5, fixture.Host.FindAll<DishPropController>(includeInactive: true).Count);
        // The fifteen dishes also build combos whose bonus goes into totalGold, so it is taken off
        // to leave the 15 coins of value 1.
        Assert.Equal(15, fixture.Controller.totalGold - fixture.Controller.comboGold);
        Assert.Equal(15, fixture.Controller.totalHeart);
        Assert.Equal(15, fixture.Controller.servedFoods.Count);
    }

    [Fact]
    public void A_second_dispose_credits_nothing_and_leaves_the_prop_in_its_pool_once()
    {
        using var fixture = new PropsFixture(LevelRules.ObjectiveHearts);
        var factory = PropsFixture.Factory;
        var heart = factory.SpawnHeart(1, Vector3.Zero, fixture.Target(Vector3.UnitX))!;
        fixture.Host.RunFor(0.5f);
        Assert.Equal(1, fixture.Controller.totalHeart);

        // The heart has landed and is in the pool. If it were added again, two later spawns could
        // receive the same object, so the second call only logs a warning.
        heart.Dispose();
        Assert.Equal(1, fixture.Controller.totalHeart);
        Assert.Equal([heart], factory.heartsPool);
        Assert.Single(fixture.Host.Log.Lines, l => l.Level == LogLevel.Warning);
    }

    [Fact]
    public void A_prop_landed_early_and_reused_is_not_cut_short_by_its_old_flight()
    {
        using var fixture = new PropsFixture(LevelRules.ObjectiveHearts);
        var factory = PropsFixture.Factory;
        var heart = factory.SpawnHeart(1, Vector3.Zero, fixture.Target(new Vector3(9.75f, 0f, 0f)))!;
        fixture.Host.RunFor(0.2f);
        // Disposing in mid-flight credits the heart at once, after 0.2 of its 0.75 seconds.
        heart.Dispose();
        Assert.Equal(1, fixture.Controller.totalHeart);

        var again = factory.SpawnHeart(1, new Vector3(0f, 3f, 0f), null);
        Assert.Same(heart, again);
        // The old flight would have ended 0.55 seconds after the reuse. At 0.8 the count is still
        // 1, so the old end did nothing; the new wait ends at about 1 second.
        fixture.Host.RunFor(0.8f);
        Assert.Equal(1, fixture.Controller.totalHeart);
        Assert.Equal(new Vector3(0f, 3f, 0f), heart.Transform.Position);
        fixture.Host.RunFor(0.25f);
        Assert.Equal(2, fixture.Controller.totalHeart);
    }

    [Fact]
    public void A_second_factory_in_the_scene_removes_itself_and_spawning_uses_the_first()
    {
        using var fixture = new PropsFixture(extra: _ =>
        {
            // The extra step runs after LevelEffects.Build, so the scene's own factory is already
            // in place when this one is added.
            var second = new GameObject("SecondPropFactory").AddComponent<PropFactory>();
            second.coinPrefab = LevelEffects.CoinProp.Read<CoinPropController>();
        });
        Assert.Null(fixture.Host.Named("SecondPropFactory", includeInactive: true));
        var first = fixture.Host.Named("PropFactory")!.GetComponent<PropFactory>();
        Assert.Same(first, PropFactory.Instance);

        var coin = PropFactory.Instance!.SpawnCoin(3, Vector3.Zero, null)!;
        Assert.Same(first!.Transform, coin.Transform.Parent);
    }

    [Fact]
    public void A_prop_in_flight_when_its_scene_ends_credits_no_later_level()
    {
        using var fixture = new PropsFixture();
        PropsFixture.Factory.SpawnCoin(50, Vector3.Zero, null);
        // The coin would be credited after about 1.25 seconds. The scene is replaced before that,
        // and the 2 seconds that follow go well past the moment.
        fixture.Host.Load(LevelFixtureScene);
        fixture.Host.RunFor(2f);
        Assert.Equal(0, fixture.Controller.totalGold);
    }

    private const string LevelFixtureScene = "LevelTest";
}
