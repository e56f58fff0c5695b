using System.Numerics;
using Countertop.Engine.Core;

namespace Countertop.Game.Kitchen;

/// <summary>
/// The level's dish source: makes dishes from its templates, keeps the ones that left the kitchen in a pool
/// for reuse and owns the merge rule (a dish is the sum of its ingredient ids).
/// </summary>
public sealed class FoodFactory : Component
{
    /// <summary>One template per dish the level can make, set in the scene.</summary>
    public Template[] foodPrefabs = [];

    /// <summary>Dishes handed back, inactive, in the order they came back.</summary>
    public List<Food> foodsPool = [];

    public static FoodFactory? Instance => GameRuntime.CurrentOrNull?.Instances.Get<FoodFactory>();

    protected override void OnStart()
    {
        if (Instance is { IsAlive: true } other && other != this)
        {
            GameObject.Destroy(GameObject);
            return;
        }

        Runtime.Instances.Set(this);
        foodsPool = [];
    }

    /// <summary>
    /// A dish of <paramref name="foodId"/> standing active at the origin of <paramref name="parent"/>: the first
    /// pooled one of that id, else a new copy of the last template of that id; null when there is none.
    /// </summary>
    public Food? SpawnFoodById(int foodId, Transform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        for (var i = 0; i < foodsPool.Count; i++)
        {
            var pooled = foodsPool[i];
            if (!pooled.IsAlive)
            {
                foodsPool.RemoveAt(i--);
                continue;
            }

            if (pooled.FoodId != foodId)
            {
                continue;
            }

            foodsPool.RemoveAt(i);
            pooled.IsPooled = false;

            // A reused dish starts a new life: a tap from its last life must not count towards a double tap.
            pooled.clickTimeStamp = 0f;
            pooled.Transform.SetParent(parent);
            pooled.Transform.LocalPosition = Vector3.Zero;
            pooled.Transform.LocalScale = Vector3.One;
            pooled.GameObject.SetActive(true);
            return pooled;
        }

        var template = LastTemplateOf(foodId);
        if (template is null)
        {
            Runtime.Services.Log.Error("No dish template for dish " + foodId);
            return null;
        }

        return Food.Spawn(template, parent);
    }

    /// <summary>Takes a dish back into the pool; a dish that is already there is not added twice.</summary>
    public void DisposeFood(Food food)
    {
        ArgumentNullException.ThrowIfNull(food);
        if (food.IsPooled || foodsPool.Contains(food))
        {
            Runtime.Services.Log.Warning("Dish " + food.FoodId + " is already back in the pool");
            return;
        }

        food.IsPooled = true;
        foodsPool.Add(food);
    }

    /// <summary>
    /// The merge rule: the dish whose id is the sum of <paramref name="ingredientIds"/>, checked against the
    /// FIRST template of that id, which must list every given id; -1 when there is no such dish.
    /// </summary>
    public int GetMergeFoodId(IReadOnlyList<int> ingredientIds)
    {
        ArgumentNullException.ThrowIfNull(ingredientIds);
        var sum = 0;
        for (var i = 0; i < ingredientIds.Count; i++)
        {
            sum += ingredientIds[i];
        }

        FoodBaseScriptableObject? first = null;
        for (var i = 0; i < foodPrefabs.Length && first is null; i++)
        {
            var definition = foodPrefabs[i].Read<Food>()?.foodBase;
            if (definition is not null && definition.foodId == sum)
            {
                first = definition;
            }
        }

        if (first is null)
        {
            return -1;
        }

        for (var i = 0; i < ingredientIds.Count; i++)
        {
            if (Array.IndexOf(first.ingredientIds, ingredientIds[i]) < 0)
            {
                return -1;
            }
        }

        return sum;
    }

    private Template? LastTemplateOf(int foodId)
    {
        for (var i = foodPrefabs.Length - 1; i >= 0; i--)
        {
            if (foodPrefabs[i].Read<Food>()?.FoodId == foodId)
            {
                return foodPrefabs[i];
            }
        }

        return null;
    }
}
