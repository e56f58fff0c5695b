using Countertop.Game.Data;

namespace Countertop.Game.Shop;

/// <summary>
/// The interstitial gate: interstitials come only at three moments of a level (pause, win, fail), each moment
/// lets a number of chances pass before one is used, and two interstitials are spaced by game time.
/// </summary>
public sealed partial class AdsController
{
    /// <summary>Interstitial moments: the pause panel, the win and lose panels, a fail counter no panel uses.</summary>
    public const int PauseMoment = 0;
    public const int WinMoment = 1;
    public const int FailMoment = 2;

    /// <summary>A pause count that keeps interstitials off the pause panel.</summary>
    public const int NeverOnPause = -1;

    // The first interstitial of a run only has to wait until the game clock passes TimeCheck - 1000.
    private const float NoInterstitialYet = -1000f;

    /// <summary>The interstitial conditions of the player's class; none until the player data is prepared.</summary>
    public AdsFullCondition? AdsFullCondition;

    /// <summary>Interstitials shown in this run.</summary>
    public int interstitialDisplayedCount;

    public int AdsFullConditionWinCount;
    public int AdsFullConditionFailCount;
    public int AdsFullConditionPauseCount;

    /// <summary>Game-clock time of the last interstitial, or of the last <see cref="ResetTimeStamp"/>.</summary>
    public float timeStamp = NoInterstitialYet;

    /// <summary>
    /// The interstitial gate for a moment of a level (<see cref="PauseMoment"/>, <see cref="WinMoment"/>,
    /// <see cref="FailMoment"/>). The chance that is used resets its counter even when no interstitial is
    /// loaded.
    /// </summary>
    public bool CanShowIntersAds(int chap, int level, int type)
    {
        if (DataController.Instance is { HasGameData: true } data && data.RemoveAds != 0)
        {
            return false;
        }

        if (!CanShowAds(NO_INTERSTITIAL))
        {
            return false;
        }

        var classify = PlayerClassifyController.Instance;
        if (classify is not null && classify.RecordedSpend >= classify.playerClassifyData.moneyThreshold)
        {
            return false;
        }

        var condition = AdsFullCondition;
        if (condition is null || (condition.Chap >= chap && level < condition.Level))
        {
            return false;
        }

        if (LetsChancePass(condition, type))
        {
            return false;
        }

        return Time.Time - timeStamp > condition.TimeCheck && Network is { } network && network.IsInterstialAdReady();
    }

    /// <summary>
    /// Asks the wrapper to show an interstitial; call it only right after <see cref="CanShowIntersAds"/> said
    /// yes. <paramref name="onIntersAdsClosed"/> (may be empty) runs once the interstitial has started.
    /// </summary>
    public void ShowInterstitial(Action? onIntersAdsClosed)
    {
        Network?.OnShowInterstialAd(onIntersAdsClosed);
        interstitialDisplayedCount++;
        timeStamp = Time.Time;
    }

    /// <summary>Starts the interstitial spacing again now, so none follows a rewarded video at once.</summary>
    public void ResetTimeStamp() => timeStamp = Time.Time;

    private bool LetsChancePass(AdsFullCondition condition, int type)
    {
        switch (type)
        {
            case PauseMoment:
                return Pass(ref AdsFullConditionPauseCount, condition.PauseCount, condition.PauseCount == NeverOnPause);
            case WinMoment:
                return Pass(ref AdsFullConditionWinCount, condition.WinCount, never: false);
            case FailMoment:
                return Pass(ref AdsFullConditionFailCount, condition.FailCount, never: false);
            default:
                return false;
        }
    }

    private static bool Pass(ref int counter, int chances, bool never)
    {
        if (never || counter < chances)
        {
            counter++;
            return true;
        }

        counter = 0;
        return false;
    }
}
