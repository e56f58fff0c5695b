using Countertop.Engine.Core;
using Countertop.Game.Scenes;

namespace Countertop.Game.Shop;

/// <summary>
/// The ad network kit of a desktop build: no outside network, only a clearly marked test advert drawn in the
/// game's own window. A video is ready a short while after start and after each show; an interstitial is
/// ready a short while after it was asked to load. A video pays when its countdown runs out and can be
/// closed early without the reward. All timing is real time, so paused popups do not hold it up.
/// </summary>
public sealed class StandInAdNetworkKit(GameRuntime runtime) : AdNetworkKitBase
{
    /// <summary>Real seconds an advert takes to load.</summary>
    public const float LoadSeconds = 2f;

    /// <summary>Real seconds a video plays before it pays.</summary>
    public const float VideoSeconds = 5f;

    /// <summary>Real seconds an interstitial counts down.</summary>
    public const float InterstitialSeconds = 3f;

    private const float NotLoading = float.MaxValue;

    private readonly GameRuntime runtime = runtime ?? throw new ArgumentNullException(nameof(runtime));
    private float videoReadyAt = NotLoading;
    private float interstitialReadyAt = NotLoading;
    private StandInAdPanel? panel;

    public bool IsStarted { get; private set; }

    public bool IsPaused { get; private set; }

    public bool TracksNetworkState { get; private set; }

    /// <summary>The advert on screen, if any.</summary>
    public StandInAdPanel? OpenPanel => panel is { IsAlive: true } ? panel : null;

    private float Now => runtime.Time.RealTimeSinceStartup;

    public override void Init(string appKey)
    {
        ArgumentException.ThrowIfNullOrEmpty(appKey);
        IsStarted = true;
        videoReadyAt = Now + LoadSeconds;
    }

    public override void ValidateIntegration() =>
        runtime.Services.Log.Info("Ad network: the in-window test adverts are in use; no outside ad network is contacted.");

    public override void ShouldTrackNetworkState(bool track) => TracksNetworkState = track;

    public override bool IsRewardedVideoAvailable() => IsStarted && OpenPanel is null && Now >= videoReadyAt;

    public override void ShowRewardedVideo()
    {
        if (!IsRewardedVideoAvailable())
        {
            Raise(RewardedVideoEvent.ShowFailed, OpenPanel is null ? "No video is loaded." : "An advert is already showing.");
            return;
        }

        videoReadyAt = NotLoading;
        panel = StandInAdPanelBuilder.Build(runtime, this, rewarded: true, VideoSeconds);
        Raise(RewardedVideoEvent.Started);
    }

    public override void LoadInterstitial()
    {
        if (IsStarted && interstitialReadyAt == NotLoading)
        {
            interstitialReadyAt = Now + LoadSeconds;
        }
    }

    public override bool IsInterstitialReady() => IsStarted && OpenPanel is null && Now >= interstitialReadyAt;

    public override void ShowInterstitial()
    {
        if (!IsInterstitialReady())
        {
            Raise(InterstitialEvent.ShowFailed, OpenPanel is null ? "No interstitial is loaded." : "An advert is already showing.");
            return;
        }

        interstitialReadyAt = NotLoading;
        panel = StandInAdPanelBuilder.Build(runtime, this, rewarded: false, InterstitialSeconds);
        Raise(InterstitialEvent.Opened);
        Raise(InterstitialEvent.ShowSucceeded);
    }

    public override void OnApplicationPause(bool paused) => IsPaused = paused;

    /// <summary>The video's countdown ran out: it pays and ends, and waits for the player to close it.</summary>
    internal void OnVideoWatched()
    {
        Raise(RewardedVideoEvent.Rewarded);
        Raise(RewardedVideoEvent.Ended);
    }

    /// <summary>The player closed the advert; a video closed before its end pays nothing.</summary>
    internal void OnPanelClosed(bool rewarded, bool watched)
    {
        panel = null;
        if (rewarded)
        {
            if (!watched)
            {
                Raise(RewardedVideoEvent.Ended);
            }

            Raise(RewardedVideoEvent.Closed);
            videoReadyAt = Now + LoadSeconds;
        }
        else
        {
            Raise(InterstitialEvent.Closed);
        }
    }
}
