using Countertop.Game.Kitchen;
using Countertop.Game.Level.Customers;
using Countertop.Testing;

namespace Countertop.Game.Tests.Restaurants;

/// <summary>One station of a kitchen for the pace bot: how many portions it makes at once and how long one takes.</summary>
internal readonly record struct Station(int Units, float Seconds);

/// <summary>
/// Stands in for a skilled player in a kitchen at its first upgrade level: it cooks only what seated customers
/// have ordered, the most impatient first, each dish on its base's station (busy for the station's time), and
/// its hands take <see cref="TapSeconds"/> for every tap a dish needs (tray, machine, each topping, the serve).
/// Finished dishes go to the customers through the customer factory, as a plate would hand them over.
/// </summary>
internal sealed class PastryPaceBot(GameHost host, IReadOnlyDictionary<int, int[]> dishes, IReadOnlyDictionary<int, Station> stations, float tapSeconds = 0.4f)
{
    private readonly Dictionary<int, List<double>> busyUntil = [];
    private readonly List<(double ReadyAt, int DishId, CustomerController For)> cooking = [];
    private double handsFreeAt;

    public float TapSeconds { get; } = tapSeconds;

    public void Step()
    {
        var customers = CustomerFactory.Instance;
        var factory = FoodFactory.Instance;
        if (customers is null || factory is null)
        {
            return;
        }

        var now = host.Runtime.Time.Time;
        for (var i = cooking.Count - 1; i >= 0; i--)
        {
            var (readyAt, dishId, _) = cooking[i];
            if (readyAt > now)
            {
                continue;
            }

            cooking.RemoveAt(i);
            if (customers.CheckFood(dishId))
            {
                var dish = factory.SpawnFoodById(dishId, factory.Transform)!;
                customers.ServeFood(dish);
                dish.DisposeFood();
            }
        }

        if (handsFreeAt > now)
        {
            return;
        }

        var waiting = customers.activeCustomers.Where(c => c.isWaiting && !c.isLeaving).OrderBy(c => c.remainTime);
        foreach (var customer in waiting)
        {
            foreach (var dishId in customer.foodOrders)
            {
                var already = cooking.Count(c => c.For == customer && c.DishId == dishId);
                if (already >= customer.foodOrders.Count(d => d == dishId))
                {
                    continue;
                }

                var ingredients = dishes[dishId];
                var baseId = ingredients.Max();
                var station = stations[baseId];
                var units = busyUntil.TryGetValue(baseId, out var list) ? list : busyUntil[baseId] = [];
                units.RemoveAll(u => u <= now);
                if (units.Count >= station.Units)
                {
                    continue;
                }

                var toppings = ingredients.Length - 1;
                var taps = 2 + toppings;
                units.Add(now + station.Seconds);
                cooking.Add((now + station.Seconds + (toppings * TapSeconds) + TapSeconds, dishId, customer));
                handsFreeAt = now + (taps * TapSeconds);
                return;
            }
        }
    }

    /// <summary>Steps the game, cooking as it goes, until <paramref name="condition"/> holds.</summary>
    public void RunUntil(Func<bool> condition, float maxSeconds, string what) =>
        host.RunUntil(() =>
        {
            Step();
            return condition();
        }, maxSeconds, what);
}
