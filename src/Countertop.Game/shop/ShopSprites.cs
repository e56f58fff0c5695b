namespace Countertop.Game.Shop;

/// <summary>The art ids of the shop.</summary>
public static class ShopSprites
{
    /// <summary>The menu's shop button: a little market stall with a striped awning.</summary>
    public const string MenuButton = "shop.icon";

    /// <summary>A package's ribboned gift box.</summary>
    public const string PackBox = "shop.pack.box";

    /// <summary>The remove-ads card's crossed-out advert screen.</summary>
    public const string NoAds = "shop.noads";

    /// <summary>Ruby piles from a handful (1) to a chest (4).</summary>
    public static string Rubies(int size) => "shop.rubies." + Math.Clamp(size, 1, 4).ToString(System.Globalization.CultureInfo.InvariantCulture);

    public const string Card = "shop.card";
}
