namespace Countertop.Game.Shop;

/// <summary>The watch counters of every placement, in the order of the settings list they were built from.</summary>
public sealed class AdsDataCollection
{
    public AdsData[]? adsCollection = [];
}
