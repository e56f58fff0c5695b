namespace Countertop.Game.Kitchen;

/// <summary>
/// An ordinary dish: it takes toppings by the ingredient-sum rule, goes to the waiting customer who needs it
/// most when tapped, and into the trash bin on a second quick tap when nobody wants it.
/// </summary>
public sealed class ComonFood : Food
{
    /// <summary>True: the dish is never thrown away by a double tap.</summary>
    public bool isToss;

    public override Food? MergeFood(int ingredientId)
    {
        var factory = FoodFactory.Instance;
        if (factory is null)
        {
            return null;
        }

        var source = IngredientIds;
        var ids = new int[source.Count + 1];
        for (var i = 0; i < source.Count; i++)
        {
            ids[i] = source[i];
        }

        ids[^1] = ingredientId;
        var merged = factory.GetMergeFoodId(ids);
        if (merged == -1 || Transform.Parent is not { } plate)
        {
            return null;
        }

        // The new dish is taken before this one goes back, so the answer is never this very object.
        var next = factory.SpawnFoodById(merged, plate);
        if (next is null)
        {
            return null;
        }

        DisposeFood();
        return next;
    }

    public override bool OnClick()
    {
        var now = Time.Time;
        bool left;
        if (KitchenLevel.CustomerWants(FoodId))
        {
            KitchenLevel.ServeCustomer(this);
            DisposeFood();
            left = true;
        }
        else if (now - clickTimeStamp < DoubleTapSeconds && !isToss)
        {
            TossIntoBin();
            DisposeFood();
            left = true;
        }
        else
        {
            // Nobody wants it: the dish hops to say so.
            GetComponent<FoodAnimatorController>()?.Play(FoodAnimatorController.FoodAppear);
            left = false;
        }

        clickTimeStamp = now;
        return left;
    }
}
