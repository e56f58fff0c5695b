using Countertop.Game.Kitchen;

namespace Countertop.Game.Level.Customers;

/// <summary>The serving route: a dish goes to the waiting customer with the least patience left who ordered it.</summary>
public sealed partial class CustomerFactory
{
    /// <summary>True when a customer waiting at its seat still wants dish <paramref name="foodId"/>.</summary>
    public bool CheckFood(int foodId)
    {
        for (var i = 0; i < activeCustomers.Count; i++)
        {
            if (activeCustomers[i].CheckFood(foodId))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Hands the dish to the waiting customer with the least patience left who ordered it; nobody wanting it
    /// changes nothing. Ties go to the customer earlier in <see cref="activeCustomers"/>, which stays sorted.
    /// </summary>
    public void ServeFood(Food food)
    {
        ArgumentNullException.ThrowIfNull(food);
        SortByPatience();
        var foodId = food.FoodId;
        for (var i = 0; i < activeCustomers.Count; i++)
        {
            if (activeCustomers[i].CheckFood(foodId))
            {
                activeCustomers[i].ServeFood(food);
                return;
            }
        }
    }

    /// <summary>The waiting customer with the least patience left, or null when nobody is waiting.</summary>
    public CustomerController? GetCustomerHasShortestWaitime()
    {
        if (activeCustomers.Count == 0)
        {
            return null;
        }

        SortByPatience();
        for (var i = 0; i < activeCustomers.Count; i++)
        {
            if (activeCustomers[i].isWaiting)
            {
                return activeCustomers[i];
            }
        }

        return null;
    }

    /// <summary>An exchange sort that swaps neighbours only on strictly more patience, so equal customers keep their order.</summary>
    private void SortByPatience()
    {
        var n = activeCustomers.Count;
        for (var pass = 0; pass < n - 1; pass++)
        {
            for (var i = 0; i < n - 1 - pass; i++)
            {
                if (activeCustomers[i].remainTime > activeCustomers[i + 1].remainTime)
                {
                    (activeCustomers[i], activeCustomers[i + 1]) = (activeCustomers[i + 1], activeCustomers[i]);
                }
            }
        }
    }
}
