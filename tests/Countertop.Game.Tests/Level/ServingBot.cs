using Countertop.Game.Kitchen;
using Countertop.Game.Level.Customers;
using Countertop.Testing;

namespace Countertop.Game.Tests.Level;

/// <summary>
/// Stands in for the kitchen: a customer who has waited <see cref="Delay"/> seconds at its seat gets its next
/// dish, made by the dish factory and handed over through the customer factory, as a plate would.
/// </summary>
internal sealed class ServingBot(GameHost host, float delay = 1.5f)
{
    private readonly Dictionary<CustomerController, float> waitingSince = [];

    public float Delay { get; } = delay;

    /// <summary>Dish ids handed over, in order.</summary>
    public List<int> Served { get; } = [];

    public void Step()
    {
        var customers = CustomerFactory.Instance;
        var dishes = FoodFactory.Instance;
        if (HintTaps.TapShownHint(host) || HintTaps.ScriptRuns(host) || customers is null || dishes is null)
        {
            return;
        }

        var now = host.Runtime.Time.Time;
        foreach (var customer in customers.activeCustomers.ToArray())
        {
            if (!customer.isWaiting || customer.foodOrders.Count == 0)
            {
                waitingSince.Remove(customer);
                continue;
            }

            if (!waitingSince.TryGetValue(customer, out var since))
            {
                waitingSince[customer] = now;
                continue;
            }

            var dishId = customer.foodOrders[0];
            if (now - since < Delay || !customers.CheckFood(dishId))
            {
                continue;
            }

            var dish = dishes.SpawnFoodById(dishId, dishes.Transform);
            Assert.NotNull(dish);
            customers.ServeFood(dish);
            dish.DisposeFood();
            Served.Add(dishId);
            waitingSince[customer] = now;
        }
    }

    /// <summary>Steps the game, serving as it goes, until <paramref name="condition"/> holds.</summary>
    public void RunUntil(Func<bool> condition, float maxSeconds, string what) =>
        host.RunUntil(() =>
        {
            Step();
            return condition();
        }, maxSeconds, what);
}
