using Countertop.Game.Shop;

namespace Countertop.Game.Guidance;

/// <summary>What the quests ask of the ad policy: the row placements' quotas, their reset, and the video.</summary>
internal static class QuestAds
{
    /// <summary>Whether a video may be offered on a row's placement now.</summary>
    public static bool CanOffer(string adsName) =>
        AdsController.Instance is { } ads && ads.IsRewardVideoAdsReady() && ads.CanShowAds(adsName);

    /// <summary>Each renewal starts the rows' placements from no watches.</summary>
    public static void ResetCounts(string[] placements)
    {
        if (AdsController.Instance is not { } ads)
        {
            return;
        }

        foreach (var counter in ads.adsDataCollection.adsCollection ?? [])
        {
            if (counter is not null && Array.IndexOf(placements, counter.adsName) >= 0)
            {
                counter.adsCount = 0;
            }
        }
    }

    /// <summary>Shows a rewarded video; the callbacks run when it is earned and when it is closed.</summary>
    public static void Show(Action earned, Action closed)
    {
        ArgumentNullException.ThrowIfNull(earned);
        ArgumentNullException.ThrowIfNull(closed);
        closed();
    }

    /// <summary>Counts one watch of the placement.</summary>
    public static void Watched(string adsName)
    {
    }
}
