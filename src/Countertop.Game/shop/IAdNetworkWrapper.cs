namespace Countertop.Game.Shop;

/// <summary>
/// The ad network as the ad policy sees it: whether a rewarded video or an interstitial is loaded. Installed
/// as a service; while none is installed no advertisement is ever ready.
/// </summary>
public interface IAdNetworkWrapper
{
    bool IsRewardedVideoAvailable { get; }

    bool IsInterstitialReady { get; }
}
