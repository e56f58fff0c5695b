using Countertop.Engine.Core;
using Countertop.Game.Data;

namespace Countertop.Game.Shop;

/// <summary>
/// The ad policy: whether a rewarded placement may be offered (quota and cooldown per placement, from the
/// player's class), the watch counters behind it (kept in "ads_data.dat"), and whether an interstitial may be
/// shown at a moment of a level (the interstitial gate). It never talks to the ad network kit itself: shows
/// and readiness go through the ad network wrapper, <see cref="IronsourceAdsController"/>.
/// </summary>
public sealed partial class AdsController : Component
{
    public const string NO_INTERSTITIAL = "no_interstitial";
    public const string DEFAULT_PLACEMENT = "default";
    public const int DefaultQuota = 1;
    public const int DefaultCooldown = 1800;

    /// <summary>A placement's count starts again once its last watch is older than this (18 hours).</summary>
    public const double CountWindowSeconds = 64800;

    /// <summary>The placement list of the player's class; until the first <see cref="InitAds"/> the one set with the scene.</summary>
    public AdsSetting[] adsSettings = [];

    /// <summary>The watch counters of the placements.</summary>
    public AdsDataCollection adsDataCollection = new();

    public static AdsController? Instance => GameRuntime.CurrentOrNull?.Instances.Get<AdsController>();

    private static IronsourceAdsController? Network => IronsourceAdsController.Instance;

    protected override void OnStart()
    {
        var published = Instance;
        if (published is not null && published != this)
        {
            GameObject.Destroy(GameObject);
            return;
        }

        Runtime.Instances.Set(this);
        dataPath = Path.Combine(Runtime.Services.Device.DataFolder, DATA_FILE);
        LoadData();
        GameObject.DontDestroyOnLoad(GameObject);
        interstitialDisplayedCount = 0;
        timeStamp = NoInterstitialYet;
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Runtime.Instances.Set<AdsController>(null);
        }
    }

    /// <summary>
    /// Takes the placement list and the interstitial conditions of the player's current class and lines the
    /// counters up with the list: a longer list gets one counter per placement, in list order, keeping the
    /// counter each name already had. Nothing is written until the next watch.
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

    /// <summary>Whether a rewarded video is loaded; never while there is no ad network wrapper.</summary>
    public bool IsRewardVideoAdsReady() => Network?.IsRewardedVideoAdReady() ?? false;

    /// <summary>
    /// Whether the placement may be offered: fewer watches than its quota in the current window and more than
    /// its cooldown since the last watch. A placement without a counter counts as never watched.
    /// </summary>
    public bool CanShowAds(string adsName)
    {
        var counter = CounterOrDefault(adsName);
        var setting = GetAdsSettingByName(counter.adsName);
        var sinceLastWatch = LocalNow() - counter.adsTimeStamp;
        if (sinceLastWatch > CountWindowSeconds)
        {
            counter.adsCount = 0;
        }

        return counter.adsCount < setting.adsQuota && sinceLastWatch > setting.adsCooldown;
    }

    /// <summary>Minutes until the placement's cooldown ends, at least 1.</summary>
    public int GetAdsCooldown(string adsName)
    {
        var counter = CounterOrDefault(adsName);
        var setting = GetAdsSettingByName(counter.adsName);
        var minutes = (int)((counter.adsTimeStamp + setting.adsCooldown - LocalNow()) / 60d);
        return Math.Max(1, minutes);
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
    /// Asks the wrapper to show a rewarded video with the caller's callbacks; call it only after
    /// <see cref="IsRewardVideoAdsReady"/> said yes. A video restarts the win and fail chances of the
    /// interstitial gate. A show that fails calls neither callback.
    /// </summary>
    public void ShowVideoReward(Action onUserEarnedReward, Action onAdClosed)
    {
        ArgumentNullException.ThrowIfNull(onUserEarnedReward);
        ArgumentNullException.ThrowIfNull(onAdClosed);
        if (Network is { } network)
        {
            network.OnShowRewardedVideoAd(onUserEarnedReward, onAdClosed);
        }
        else
        {
            Runtime.Services.Log.Info(" Reward video show fail : there is no ad network wrapper");
        }

        AdsFullConditionWinCount = 0;
        AdsFullConditionFailCount = 0;
    }

    /// <summary>Counts one watch of the placement (count + 1, stamped now on the local clock) and writes the counters.</summary>
    public void OnWatchAdsCompleted(string adsName)
    {
        var counter = CounterOrDefault(adsName);
        counter.adsCount++;
        counter.adsTimeStamp = LocalNow();
        SaveData();
    }

    /// <summary>Sets the placement's count to 0 in memory; it is written with the next watch.</summary>
    public void ResetAdsCount(string adsName)
    {
        if (GetCounter(adsName) is { } counter)
        {
            counter.adsCount = 0;
        }
    }

    /// <summary>The counter of the placement, or a never-watched "default" one for this call only.</summary>
    private AdsData CounterOrDefault(string? adsName) => GetCounter(adsName) ?? new AdsData(DEFAULT_PLACEMENT);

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
