namespace Countertop.Game.Kitchen;

/// <summary>
/// A drink: it takes no topping and is never thrown away by taps. Dispensers hand drinks to customers
/// themselves; a drink that stands on a plate leaves it only when a waiting customer takes it, so the plate
/// never forgets a drink it still shows.
/// </summary>
public sealed class Coffee : Food
{
    public override Food? MergeFood(int ingredientId) => null;

    public override bool OnClick()
    {
        clickTimeStamp = Time.Time;
        if (!KitchenLevel.CustomerWants(FoodId))
        {
            GetComponent<FoodAnimatorController>()?.Play(FoodAnimatorController.FoodAppear);
            return false;
        }

        KitchenLevel.ServeCustomer(this);
        DisposeFood();
        return true;
    }
}
