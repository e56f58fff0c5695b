namespace Countertop.Game.Shop;

/// <summary>The watch counter of one rewarded placement.</summary>
public sealed class AdsData
{
    public string? adsName;

    /// <summary>Watches counted in the current window.</summary>
    public int adsCount;

    /// <summary>Time of the last watch in seconds since 2000-01-01 on the local clock; 0 means never.</summary>
    public double adsTimeStamp;

    public AdsData()
    {
    }

    public AdsData(string? name) => adsName = name;
}
