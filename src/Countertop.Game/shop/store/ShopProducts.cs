namespace Countertop.Game.Shop;

/// <summary>The real-money products of the shop, by store id, with the price the store charges.</summary>
public static class ShopProducts
{
    public const string StarterBox = "pack_starter_box";
    public const string ChefBox = "pack_chef_box";
    public const string RemoveAds = "remove_ads";
    public const string RubiesSmall = "ruby_small";
    public const string RubiesMedium = "ruby_medium";
    public const string RubiesLarge = "ruby_large";
    public const string RubiesHuge = "ruby_huge";

    private static readonly Dictionary<string, StoreProduct> Products = new(StringComparer.Ordinal)
    {
        [StarterBox] = new(StarterBox, 1.99f),
        [ChefBox] = new(ChefBox, 9.99f),
        [RemoveAds] = new(RemoveAds, 2.99f),
        [RubiesSmall] = new(RubiesSmall, 0.99f),
        [RubiesMedium] = new(RubiesMedium, 4.99f),
        [RubiesLarge] = new(RubiesLarge, 9.99f),
        [RubiesHuge] = new(RubiesHuge, 19.99f),
        [SeasonalPacks.Small] = new(SeasonalPacks.Small, SeasonalPacks.All[0].Price),
        [SeasonalPacks.Medium] = new(SeasonalPacks.Medium, SeasonalPacks.All[1].Price),
        [SeasonalPacks.Large] = new(SeasonalPacks.Large, SeasonalPacks.All[2].Price),
    };

    /// <summary>
    /// The product with that store id: one of the shop's own, or a pack of the pack table (the offers), priced
    /// as the table says. A pack with no price in the table is not for sale.
    /// </summary>
    public static StoreProduct? Find(string productId)
    {
        if (Products.TryGetValue(productId, out var product))
        {
            return product;
        }

        var price = IAPPackHelper.GetPackPrice(productId);
        return price > 0f ? new StoreProduct(productId, price) : null;
    }

    /// <summary>The price as the shop shows it.</summary>
    public static string PriceText(string productId) =>
        Find(productId) is { } product ? "$" + product.Price.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture) : string.Empty;
}
