using System.Globalization;
using System.Numerics;
using Countertop.Engine.Core;

namespace Countertop.Game.Level.Props;

/// <summary>
/// The level scene's one source of reward props: coins, hearts and served dishes, each kind from its own pool
/// of idle props (the last one returned is the first one reused), new copies made only when a pool is empty.
/// </summary>
public sealed class PropFactory : Component
{
    // Flight names only have to differ from one another; a counter never repeats, where a random number might.
    private static long flights;

    /// <summary>The prototypes of the three prop templates, set in the scene.</summary>
    public CoinPropController? coinPrefab;

    public HeartPropController? heartPrefab;
    public DishPropController? dishPrefab;

    public List<CoinPropController> coinsPool = [];
    public List<HeartPropController> heartsPool = [];
    public List<DishPropController> dishesPool = [];

    public static PropFactory? Instance => GameRuntime.CurrentOrNull?.Instances.Get<PropFactory>();

    /// <summary>A tween name no other flight of this run uses: <paramref name="prefix"/> followed by a counter.</summary>
    public static string FlightName(string prefix) =>
        prefix + Interlocked.Increment(ref flights).ToString(CultureInfo.InvariantCulture);

    /// <summary>A coin worth <paramref name="value"/> hops out at <paramref name="position"/> and flies to <paramref name="target"/>.</summary>
    public CoinPropController? SpawnCoin(int value, Vector3 position, Transform? target)
    {
        var coin = TakeIdle(coinsPool);
        if (coin is not null)
        {
            coin.Init(value, position, target);
            return coin;
        }

        if (coinPrefab is null)
        {
            // No coin to show; the level still gets its money.
            Runtime.Services.Log.Error("The prop factory has no coin template; the coins are credited at once");
            Runtime.FindObjectOfType<GameController>()?.IncreaseGold(value, false);
            return null;
        }

        return (CoinPropController)coinPrefab.Spawn(value, position, target);
    }

    /// <summary>A heart flies from <paramref name="position"/> to <paramref name="target"/>; it counts one heart whatever <paramref name="value"/> says.</summary>
    public HeartPropController? SpawnHeart(int value, Vector3 position, Transform? target)
    {
        var heart = TakeIdle(heartsPool);
        if (heart is not null)
        {
            heart.Init(value, position, target);
            return heart;
        }

        if (heartPrefab is null)
        {
            Runtime.Services.Log.Error("The prop factory has no heart template; the heart is counted at once");
            Runtime.FindObjectOfType<GameController>()?.OnCustomerGiveHeart();
            return null;
        }

        return (HeartPropController)heartPrefab.Spawn(value, position, target);
    }

    /// <summary>The served dish <paramref name="foodId"/> flies from <paramref name="position"/> to <paramref name="target"/>.</summary>
    public DishPropController? SpawnDish(int foodId, Vector3 position, Transform? target)
    {
        var dish = TakeIdle(dishesPool);
        if (dish is not null)
        {
            dish.Init(foodId, position, target);
            return dish;
        }

        if (dishPrefab is null)
        {
            Runtime.Services.Log.Error("The prop factory has no dish template; the dish is counted at once");
            Runtime.FindObjectOfType<GameController>()?.OnFoodServed(foodId);
            return null;
        }

        return (DishPropController)dishPrefab.Spawn(foodId, position, target);
    }

    public void DisposeCoin(CoinPropController coin) => Return(coinsPool, coin);

    public void DisposeHeart(HeartPropController heart) => Return(heartsPool, heart);

    public void DisposeDish(DishPropController dish) => Return(dishesPool, dish);

    // Registered before the first frame, so a prop spawned in the scene's first frame already finds its factory.
    protected override void OnAwake()
    {
        if (Instance is { IsAlive: true } && Instance != this)
        {
            GameObject.Destroy(GameObject);
            return;
        }

        Runtime.Instances.Set(this);
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Runtime.Instances.Set<PropFactory>(null);
        }
    }

    /// <summary>The last idle prop of <paramref name="pool"/>, taken out of it; props whose object has gone are dropped.</summary>
    private static T? TakeIdle<T>(List<T> pool)
        where T : PropController
    {
        while (pool.Count > 0)
        {
            var last = pool.Count - 1;
            var prop = pool[last];
            pool.RemoveAt(last);
            if (prop.IsAlive)
            {
                return prop;
            }
        }

        return null;
    }

    private static void Return<T>(List<T> pool, T prop)
        where T : PropController
    {
        ArgumentNullException.ThrowIfNull(prop);

        // A prop is in its pool at most once, or two flights would share it.
        if (!pool.Contains(prop))
        {
            pool.Add(prop);
        }
    }
}
