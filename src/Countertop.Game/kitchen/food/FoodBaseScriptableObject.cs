namespace Countertop.Game.Kitchen;

/// <summary>
/// The definition of one dish: its id and the ingredient ids it is made of. A dish id is the sum of its
/// ingredient ids, which is how the merge rule finds the dish that an added topping makes.
/// </summary>
public sealed class FoodBaseScriptableObject
{
    public FoodBaseScriptableObject(int foodId, params int[] ingredientIds)
    {
        this.foodId = foodId;
        this.ingredientIds = ingredientIds ?? [];
    }

    public readonly int foodId;
    public readonly int[] ingredientIds;

    /// <summary>The dish size: how many ingredients it has (1 to 4).</summary>
    public int Size => ingredientIds.Length;
}
