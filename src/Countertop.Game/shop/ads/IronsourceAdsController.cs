using Countertop.Engine.Core;
using Countertop.Game.Data;

namespace Countertop.Game.Shop;

/// <summary>
/// The ad network wrapper: starts the ad network kit with the build's application key, keeps an interstitial
/// loaded, shows rewarded videos and interstitials for the ad policy and turns the kit's events into the
/// callbacks of the show that asked. The music pauses while a video plays, and every paid video and started
/// interstitial is reported to the install-attribution kit. Only <see cref="AdsController"/> calls it.
/// </summary>
public sealed class IronsourceAdsController : Component
{
    /// <summary>How often, in game-clock seconds, a missing interstitial is loaded again.</summary>
    public const float ReloadCheckSeconds = 60f;

    public const string RewardAttributionEvent = "af_ad_reward";
    public const string InterstitialAttributionEvent = "af_ad_adsfull";

    private const float AttributionDelay = 1f;
    private const float InterstitialCallbackDelay = 0.1f;

    private static readonly Dictionary<string, string> AttributionValues = new(StringComparer.Ordinal)
    {
        ["af_ad_status"] = "iron_success",
    };

    /// <summary>Earned callback of the last rewarded show; kept until the next show replaces it.</summary>
    public Action? onUserEarnedReward;

    /// <summary>Closed callback of the last rewarded show; kept likewise.</summary>
    public Action? onAdClosed;

    /// <summary>Closed callback of the last interstitial show (may be empty); kept likewise.</summary>
    public Action? onIntersAdsClose;

    /// <summary>Game-clock time of the last reload check.</summary>
    public float timeStamp;

    /// <summary>The ad network's application key, from the build's settings.</summary>
    public string appKey = string.Empty;

    private IAdNetworkKit? kit;

    // A kit may report the same outcome of one show twice; the show's callbacks still run once each.
    private bool rewardPaid;
    private bool closeReported;

    private AdKitHandler? rewarded;
    private AdKitHandler? closed;
    private AdKitHandler? started;
    private AdKitHandler? ended;
    private AdKitHandler? rewardShowFailed;
    private AdKitHandler? ignored;
    private AdKitHandler? interstitialShown;
    private AdKitHandler? interstitialShowFailed;
    private Action? sendRewardAttribution;
    private Action? sendInterstitialAttribution;

    public static IronsourceAdsController? Instance => GameRuntime.CurrentOrNull?.Instances.Get<IronsourceAdsController>();

    protected override void OnStart()
    {
        if (Instance is not null && Instance != this)
        {
            GameObject.Destroy(GameObject);
            return;
        }

        Runtime.Instances.Set(this);
        appKey = AdKitSettings.AppKey(Runtime.Services.Settings);
        kit = Runtime.Services.Find<IAdNetworkKit>();
        if (kit is null)
        {
            Runtime.Services.Log.Warning("No ad network kit is installed: no advertisement will be ready.");
        }
        else
        {
            kit.Init(appKey);
            kit.ValidateIntegration();
            kit.ShouldTrackNetworkState(true);
            SubscribeRewardedVideo(kit);
            SubscribeInterstitial(kit);
            kit.LoadInterstitial();
        }

        GameObject.DontDestroyOnLoad(GameObject);
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Runtime.Instances.Set<IronsourceAdsController>(null);
        }
    }

    /// <summary>Loads an interstitial again when none is ready, at most once a minute of game time.</summary>
    protected override void OnUpdate()
    {
        if (kit is null || Time.Time - timeStamp <= ReloadCheckSeconds)
        {
            return;
        }

        timeStamp = Time.Time;
        if (!kit.IsInterstitialReady())
        {
            SubscribeInterstitial(kit);
            kit.LoadInterstitial();
        }
    }

    protected override void OnApplicationPause(bool paused) => kit?.OnApplicationPause(paused);

    public bool IsRewardedVideoAdReady() => kit?.IsRewardedVideoAvailable() ?? false;

    public bool IsInterstialAdReady() => kit?.IsInterstitialReady() ?? false;

    /// <summary>Stores the show's callbacks, replacing the last show's, and asks the kit for a video.</summary>
    public void OnShowRewardedVideoAd(Action? onUserEarnedReward, Action? onAdClosed)
    {
        this.onUserEarnedReward = onUserEarnedReward;
        this.onAdClosed = onAdClosed;
        rewardPaid = false;
        closeReported = false;
        if (kit is null)
        {
            OnRewardShowFailed("there is no ad network kit");
            return;
        }

        kit.ShowRewardedVideo();
    }

    /// <summary>Stores the callback (empty allowed) and asks the kit to show the interstitial.</summary>
    public void OnShowInterstialAd(Action? onIntersAdsClosed)
    {
        onIntersAdsClose = onIntersAdsClosed;
        kit?.ShowInterstitial();
    }

    private void SubscribeRewardedVideo(IAdNetworkKit network)
    {
        rewarded ??= OnRewarded;
        closed ??= OnRewardClosed;
        started ??= OnRewardStarted;
        ended ??= OnRewardEnded;
        rewardShowFailed ??= OnRewardShowFailed;
        ignored ??= Ignore;
        network.Subscribe(RewardedVideoEvent.Clicked, ignored);
        network.Subscribe(RewardedVideoEvent.Closed, closed);
        network.Subscribe(RewardedVideoEvent.AvailabilityChanged, ignored);
        network.Subscribe(RewardedVideoEvent.Started, started);
        network.Subscribe(RewardedVideoEvent.Ended, ended);
        network.Subscribe(RewardedVideoEvent.Rewarded, rewarded);
        network.Subscribe(RewardedVideoEvent.ShowFailed, rewardShowFailed);
    }

    private void SubscribeInterstitial(IAdNetworkKit network)
    {
        ignored ??= Ignore;
        interstitialShown ??= OnInterstitialShown;
        interstitialShowFailed ??= OnInterstitialShowFailed;
        network.Subscribe(InterstitialEvent.Ready, ignored);
        network.Subscribe(InterstitialEvent.LoadFailed, ignored);
        network.Subscribe(InterstitialEvent.ShowSucceeded, interstitialShown);
        network.Subscribe(InterstitialEvent.ShowFailed, interstitialShowFailed);
        network.Subscribe(InterstitialEvent.Clicked, ignored);
        network.Subscribe(InterstitialEvent.Opened, ignored);
        network.Subscribe(InterstitialEvent.Closed, ignored);
    }

    private void OnRewarded(string detail)
    {
        if (rewardPaid)
        {
            Runtime.Services.Log.Warning("A second reward event of one video was ignored.");
            return;
        }

        rewardPaid = true;
        if (onUserEarnedReward is { } earned)
        {
            earned();
        }
        else
        {
            Runtime.Services.Log.Error("no ads earned event fired");
        }

        sendRewardAttribution ??= SendRewardAttribution;
        Runtime.Tweens.Delay(AttributionDelay, sendRewardAttribution, realTime: true);
    }

    private void OnRewardClosed(string detail)
    {
        if (closeReported)
        {
            return;
        }

        closeReported = true;
        onAdClosed?.Invoke();
    }

    private void OnRewardStarted(string detail) => AudioController.Instance?.PauseMusic();

    private void OnRewardEnded(string detail) => AudioController.Instance?.UnPauseMusic();

    private void OnRewardShowFailed(string detail) => Runtime.Services.Log.Info(" Reward video show fail : " + detail);

    /// <summary>
    /// The interstitial has started: the caller's closed action runs a moment later, behind the advertisement,
    /// so the next screen is ready when the player closes it.
    /// </summary>
    private void OnInterstitialShown(string detail)
    {
        if (onIntersAdsClose is { } callback)
        {
            Runtime.Tweens.Delay(InterstitialCallbackDelay, callback, realTime: true);
        }

        sendInterstitialAttribution ??= SendInterstitialAttribution;
        Runtime.Tweens.Delay(AttributionDelay, sendInterstitialAttribution, realTime: true);
    }

    private void OnInterstitialShowFailed(string detail)
    {
        if (kit is not null && !kit.IsInterstitialReady())
        {
            kit.LoadInterstitial();
        }
    }

    private void SendRewardAttribution() =>
        Runtime.Services.Find<IAttributionKit>()?.SendEvent(RewardAttributionEvent, AttributionValues);

    private void SendInterstitialAttribution() =>
        Runtime.Services.Find<IAttributionKit>()?.SendEvent(InterstitialAttributionEvent, AttributionValues);

    private static void Ignore(string detail)
    {
    }
}
