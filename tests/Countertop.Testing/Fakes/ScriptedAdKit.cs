using Countertop.Game.Shop;

namespace Countertop.Testing.Fakes;

/// <summary>
/// An ad network kit whose adverts the test decides: what is loaded, and which events a show delivers and in
/// what order. Shows only record themselves unless <see cref="AutoPlay"/> is on; the test then fires the
/// events it wants, including ones a real network may send twice.
/// </summary>
public sealed class ScriptedAdKit : AdNetworkKitBase
{
    /// <summary>Whether a rewarded video is loaded.</summary>
    public bool VideoLoaded { get; set; }

    /// <summary>Whether an interstitial is loaded.</summary>
    public bool InterstitialLoaded { get; set; }

    /// <summary>A show of a loaded video plays it to the end at once (started, rewarded, ended, closed).</summary>
    public bool AutoPlay { get; set; }

    public string? AppKey { get; private set; }
    public bool Validated { get; private set; }
    public bool TracksNetworkState { get; private set; }
    public bool IsPaused { get; private set; }
    public int VideoShows { get; private set; }
    public int InterstitialShows { get; private set; }
    public int InterstitialLoads { get; private set; }

    public override void Init(string appKey) => AppKey = appKey;

    public override void ValidateIntegration() => Validated = true;

    public override void ShouldTrackNetworkState(bool track) => TracksNetworkState = track;

    public override bool IsRewardedVideoAvailable() => VideoLoaded;

    public override void ShowRewardedVideo()
    {
        VideoShows++;
        if (!VideoLoaded)
        {
            Fire(RewardedVideoEvent.ShowFailed, "No video is loaded.");
        }
        else if (AutoPlay)
        {
            PlayVideo();
        }
    }

    public override void LoadInterstitial() => InterstitialLoads++;

    public override bool IsInterstitialReady() => InterstitialLoaded;

    public override void ShowInterstitial()
    {
        InterstitialShows++;
        if (!InterstitialLoaded)
        {
            Fire(InterstitialEvent.ShowFailed, "No interstitial is loaded.");
        }
    }

    public override void OnApplicationPause(bool paused) => IsPaused = paused;

    public void Fire(RewardedVideoEvent kind, string detail = "") => Raise(kind, detail);

    public void Fire(InterstitialEvent kind, string detail = "") => Raise(kind, detail);

    /// <summary>A video watched to the end; <paramref name="rewardFirst"/> false delivers the reward after the close.</summary>
    public void PlayVideo(bool rewardFirst = true)
    {
        Raise(RewardedVideoEvent.Started);
        if (rewardFirst)
        {
            Raise(RewardedVideoEvent.Rewarded);
            Raise(RewardedVideoEvent.Ended);
            Raise(RewardedVideoEvent.Closed);
        }
        else
        {
            Raise(RewardedVideoEvent.Ended);
            Raise(RewardedVideoEvent.Closed);
            Raise(RewardedVideoEvent.Rewarded);
        }
    }

    /// <summary>A video the player closed before its end: no reward.</summary>
    public void CloseVideoEarly()
    {
        Raise(RewardedVideoEvent.Started);
        Raise(RewardedVideoEvent.Ended);
        Raise(RewardedVideoEvent.Closed);
    }

    /// <summary>The interstitial asked for comes on screen.</summary>
    public void StartInterstitial()
    {
        Raise(InterstitialEvent.Opened);
        Raise(InterstitialEvent.ShowSucceeded);
    }
}
