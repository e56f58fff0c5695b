using System.Numerics;
using Countertop.Engine.Core;

namespace Countertop.Game.Level.Orders;

/// <summary>
/// The order icons of a level scene: one template per dish that can be ordered (their order is the candidate
/// order of the dish mix), and a pool of idle icons for reuse.
/// </summary>
public sealed class ProductFactory : Component, IDishCatalog
{
    /// <summary>The icon templates' prototypes, one per orderable dish, set in the scene.</summary>
    public Product[] productPrefabs = [];

    public List<Product> productsPool = [];

    public static ProductFactory? Instance => GameRuntime.CurrentOrNull?.Instances.Get<ProductFactory>();

    protected override void OnStart()
    {
        if (Instance is { IsAlive: true } && Instance != this)
        {
            GameObject.Destroy(GameObject);
            return;
        }

        Runtime.Instances.Set(this);
        productsPool = [];
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Runtime.Instances.Set<ProductFactory>(null);
        }
    }

    public int[] GetProductByType(int type)
    {
        var count = 0;
        foreach (var product in productPrefabs)
        {
            if (Shows(product, type))
            {
                count++;
            }
        }

        var ids = new int[count];
        var i = 0;
        foreach (var product in productPrefabs)
        {
            if (Shows(product, type))
            {
                ids[i++] = product.FoodId;
            }
        }

        return ids;
    }

    /// <summary>An icon of dish <paramref name="id"/> at <paramref name="originPos"/> under <paramref name="parent"/>; null (logged) when no template shows it.</summary>
    public Product? SpawnProductById(int id, Vector3 originPos, Transform? parent)
    {
        for (var i = 0; i < productsPool.Count; i++)
        {
            var pooled = productsPool[i];
            if (pooled.FoodId == id)
            {
                productsPool.RemoveAt(i);
                pooled.Init(originPos, parent);
                return pooled;
            }
        }

        foreach (var template in productPrefabs)
        {
            if (template.FoodId == id)
            {
                return template.Spawn(originPos, parent);
            }
        }

        Runtime.Services.Log.Error($"No order icon shows dish {id}");
        return null;
    }

    public void DisposeProduct(Product product)
    {
        ArgumentNullException.ThrowIfNull(product);
        if (!productsPool.Contains(product))
        {
            productsPool.Add(product);
        }
    }

    private bool Shows(Product product, int type) => product.Type == type && product.IsProductUnlock();
}
