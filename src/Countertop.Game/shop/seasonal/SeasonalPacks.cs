namespace Countertop.Game.Shop;

/// <summary>The year-end offer's ruby packs: store id, rubies and the price the store charges.</summary>
public static class SeasonalPacks
{
    public const string Small = "holiday_rubies_small";
    public const string Medium = "holiday_rubies_medium";
    public const string Large = "holiday_rubies_large";

    public static readonly (string Sku, int Rubies, float Price)[] All =
    [
        (Small, 300, 2.99f),
        (Medium, 800, 5.99f),
        (Large, 2000, 11.99f),
    ];
}
