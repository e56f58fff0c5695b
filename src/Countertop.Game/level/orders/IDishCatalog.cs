namespace Countertop.Game.Level.Orders;

/// <summary>The dishes a level can order: the unlocked order icons of the scene, by dish size.</summary>
public interface IDishCatalog
{
    /// <summary>Dish ids of that size, in template order; a dish shown by two templates is listed twice.</summary>
    int[] GetProductByType(int type);
}
