using Countertop.Game.Shop;

namespace Countertop.Game.Guidance;

/// <summary>What the quests ask of the ad policy: whether a row's placement may offer a video, and its reset.</summary>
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

        foreach (var placement in placements)
        {
            ads.ResetAdsCount(placement);
        }
    }
}
