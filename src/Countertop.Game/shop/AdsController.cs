using Countertop.Engine.Core;
using Countertop.Game.Data;

namespace Countertop.Game.Shop;

/// <summary>
/// The ad policy: whether a rewarded placement may be offered (quota and cooldown per placement, from the
/// player's class) and whether an interstitial may be shown at a moment of a level (the interstitial gate).
/// It never talks to the ad network itself; it asks the installed <see cref="IAdNetworkWrapper"/> what is loaded.
/// </summary>
public sealed class AdsController : Component
{
    public const string NO_INTERSTITIAL = "no_interstitial";
    public const string DEFAULT_PLACEMENT = "default";
    public const int DefaultQuota = 1;
    public const int DefaultCooldown = 1800;

    /// <summary>A placement's count starts again once its last watch is older than this (18 hours).</summary>
    public const double CountWindowSeconds = 64800;

    /// <summary>Interstitial moments: the pause panel, the win and lose panels, a fail counter no panel uses.</summary>
    public const int PauseMoment = 0;
    public const int WinMoment = 1;
    public const int FailMoment = 2;

    /// <summary>A pause count that keeps interstitials off the pause panel.</summary>
    public const int NeverOnPause = -1;

    // The first interstitial of a run only has to wait until the game clock passes TimeCheck - 1000.
    private const float NoInterstitialYet = -1000f;

    /// <summary>The placement list of the player's class.</summary>
    public AdsSetting[] adsSettings = [];

    /// <summary>The watch counters of the placements.</summary>
    public AdsDataCollection adsDataCollection = new();

    /// <summary>The interstitial conditions of the player's class; none until the player data is prepared.</summary>
    public AdsFullCondition? AdsFullCondition;

    public int AdsFullConditionWinCount;
    public int AdsFullConditionFailCount;
    public int AdsFullConditionPauseCount;

    /// <summary>Game-clock time of the last interstitial or rewarded video.</summary>
    public float timeStamp = NoInterstitialYet;

    public static AdsController? Instance => GameRuntime.CurrentOrNull?.Instances.Get<AdsController>();

    private IAdNetworkWrapper? Network => Runtime.Services.Find<IAdNetworkWrapper>();

    protected override void OnStart()
    {
        var published = Instance;
        if (published is not null && published != this)
        {
            GameObject.Destroy(GameObject);
            return;
        }

        Runtime.Instances.Set(this);
        adsDataCollection = new AdsDataCollection { adsCollection = FreshCounters(adsSettings) };
        timeStamp = NoInterstitialYet;
        GameObject.DontDestroyOnLoad(GameObject);
    }

    /// <summary>
    /// Takes the placement list and the interstitial conditions of the player's current class and lines the
    /// counters up with the list: a longer list gets one counter per placement, in list order, keeping the
    /// counter each name already had.
    /// </summary>
    public void InitAds()
    {
        var classify = PlayerClassifyController.Instance;
        adsSettings = classify?.GetAdsSettings()?.adsSettings ?? [];
        AdsFullCondition = classify?.GetAdsFullCondition();

        var saved = adsDataCollection.adsCollection ?? [];
        var fresh = FreshCounters(adsSettings);
        if (saved.Length >= fresh.Length)
        {
            return;
        }

        for (var i = 0; i < fresh.Length; i++)
        {
            foreach (var counter in saved)
            {
                if (counter is not null && counter.adsName == fresh[i].adsName)
                {
                    fresh[i] = counter;
                }
            }
        }

        adsDataCollection.adsCollection = fresh;
    }

    /// <summary>Whether a rewarded video is loaded; never while no ad network is installed.</summary>
    public bool IsRewardVideoAdsReady() => Network?.IsRewardedVideoAvailable ?? false;

    /// <summary>
    /// Whether the placement may be offered: fewer watches than its quota in the current window and more than
    /// its cooldown since the last watch. A placement without a counter counts as never watched.
    /// </summary>
    public bool CanShowAds(string adsName)
    {
        var counter = GetCounter(adsName) ?? new AdsData(DEFAULT_PLACEMENT);
        var setting = GetAdsSettingByName(counter.adsName);
        var sinceLastWatch = LocalNow() - counter.adsTimeStamp;
        if (sinceLastWatch > CountWindowSeconds)
        {
            counter.adsCount = 0;
        }

        return counter.adsCount < setting.adsQuota && sinceLastWatch > setting.adsCooldown;
    }

    /// <summary>The rule of a placement: the last setting with that name, else the default rule.</summary>
    public AdsSetting GetAdsSettingByName(string? adsName)
    {
        for (var i = adsSettings.Length - 1; i >= 0; i--)
        {
            if (adsSettings[i] is { } setting && setting.adsName == adsName)
            {
                return setting;
            }
        }

        return new AdsSetting { adsName = DEFAULT_PLACEMENT, adsQuota = DefaultQuota, adsCooldown = DefaultCooldown };
    }

    /// <summary>
    /// The interstitial gate for a moment of a level (<see cref="PauseMoment"/>, <see cref="WinMoment"/>,
    /// <see cref="FailMoment"/>). Each moment lets a number of chances pass before one is used; the chance that
    /// is used resets its counter even when no interstitial is loaded.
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

        var network = Network;
        return Time.Time - timeStamp > condition.TimeCheck && network is not null && network.IsInterstitialReady;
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

    private AdsData? GetCounter(string? adsName)
    {
        var counters = adsDataCollection.adsCollection ?? [];
        for (var i = counters.Length - 1; i >= 0; i--)
        {
            if (counters[i] is { } counter && counter.adsName == adsName)
            {
                return counter;
            }
        }

        return null;
    }

    private static AdsData[] FreshCounters(AdsSetting[] settings)
    {
        var counters = new AdsData[settings.Length];
        for (var i = 0; i < settings.Length; i++)
        {
            counters[i] = new AdsData(settings[i]?.adsName);
        }

        return counters;
    }

    // Placement stamps are read on the local clock, as the watch counters were stamped.
    private double LocalNow() => DataController.ConvertToUnixTime(Runtime.Services.Clock.Now);
}
