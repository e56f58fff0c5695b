namespace Countertop.Game.Shop;

/// <summary>What the ad network kit reports about a rewarded video.</summary>
public enum RewardedVideoEvent
{
    Clicked,
    Closed,
    AvailabilityChanged,
    Started,
    Ended,
    Rewarded,
    ShowFailed,
}

/// <summary>What the ad network kit reports about an interstitial.</summary>
public enum InterstitialEvent
{
    Ready,
    LoadFailed,
    ShowSucceeded,
    ShowFailed,
    Clicked,
    Opened,
    Closed,
}

/// <summary>
/// One event of the kit. <paramref name="detail"/> is the error text of a failure, "true" or "false" for a
/// change of availability, and empty otherwise.
/// </summary>
public delegate void AdKitHandler(string detail);

/// <summary>
/// The ad network kit: it loads and presents rewarded videos and interstitials and reports what happened
/// through its events, always on the main thread. Only the ad network wrapper talks to it. The kit decides
/// the order of a video's events (rewarded before or after closed), and what a show does when nothing is
/// loaded.
/// </summary>
public interface IAdNetworkKit
{
    void Init(string appKey);

    /// <summary>The kit writes its own report of how it was set up.</summary>
    void ValidateIntegration();

    /// <summary>Whether the kit follows the device's network state to load again when it comes back.</summary>
    void ShouldTrackNetworkState(bool track);

    /// <summary>Adds a handler; one that is already subscribed to the event is not added a second time.</summary>
    void Subscribe(RewardedVideoEvent kind, AdKitHandler handler);

    /// <summary>Adds a handler; one that is already subscribed to the event is not added a second time.</summary>
    void Subscribe(InterstitialEvent kind, AdKitHandler handler);

    bool IsRewardedVideoAvailable();

    void ShowRewardedVideo();

    void LoadInterstitial();

    bool IsInterstitialReady();

    void ShowInterstitial();

    void OnApplicationPause(bool paused);
}
