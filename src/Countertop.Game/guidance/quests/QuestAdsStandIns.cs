using Countertop.Game.Shop;

namespace Countertop.Game.Guidance;

/// <summary>
/// The counter reset the quest renewal needs of the ad policy, for as long as <see cref="AdsController"/> has
/// no member of this name; once it has, the compiler prefers that one and this file can go.
/// </summary>
public static class QuestAdsStandIns
{
    /// <summary>Sets the placement's watch count to 0 in memory; it is written with the next watch.</summary>
    public static void ResetAdsCount(this AdsController ads, string adsName)
    {
        ArgumentNullException.ThrowIfNull(ads);
        foreach (var counter in ads.adsDataCollection.adsCollection ?? [])
        {
            if (counter is not null && counter.adsName == adsName)
            {
                counter.adsCount = 0;
            }
        }
    }
}
