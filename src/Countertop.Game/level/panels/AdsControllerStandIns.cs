using Countertop.Game.Data;
using Countertop.Game.Shop;

namespace Countertop.Game.Level.Panels;

/// <summary>
/// The three advertisement calls the level's panels make, for as long as the ad policy has no way to present
/// an advertisement (its network wrapper only says what is loaded). They behave as a show that fails: no
/// callback runs, so a panel stays where it is. Once <see cref="AdsController"/> gains its own members of
/// these names, the compiler prefers them and this file can go.
/// </summary>
public static class AdsControllerStandIns
{
    /// <summary>No video can be presented yet: neither callback runs.</summary>
    public static void ShowVideoReward(this AdsController ads, Action onEarned, Action onClosed)
    {
        ArgumentNullException.ThrowIfNull(ads);
        ArgumentNullException.ThrowIfNull(onEarned);
        ArgumentNullException.ThrowIfNull(onClosed);
        ads.Runtime.Services.Log.Warning("No rewarded video can be shown: there is no ad network to present it.");
    }

    /// <summary>
    /// No interstitial can be presented yet: the callback does not run. The interstitial timer restarts as it
    /// does for a real show, so the next tap finds the gate closed instead of failing the same way again.
    /// </summary>
    public static void ShowInterstitial(this AdsController ads, Action? onShown)
    {
        ArgumentNullException.ThrowIfNull(ads);
        ads.ResetTimeStamp();
        ads.Runtime.Services.Log.Warning("No interstitial can be shown: there is no ad network to present it.");
    }

    /// <summary>Counts one watch of the placement in memory (the ad data file is the ad policy's own).</summary>
    public static void OnWatchAdsCompleted(this AdsController ads, string adsName)
    {
        ArgumentNullException.ThrowIfNull(ads);
        var counters = ads.adsDataCollection.adsCollection ?? [];
        for (var i = counters.Length - 1; i >= 0; i--)
        {
            if (counters[i] is { } counter && counter.adsName == adsName)
            {
                counter.adsCount++;
                counter.adsTimeStamp = DataController.ConvertToUnixTime(ads.Runtime.Services.Clock.Now);
                return;
            }
        }
    }
}
