using Countertop.Engine.Core;
using Countertop.Game.Shop;

namespace Countertop.Game.Data;

/// <summary>
/// The two ways the game adapts to the player: the difficulty tier (-1, 0, 1) from the recent results, and the
/// player class (0 to 4) from the recorded spend and the keys, which picks the ad policy and the offers. Also
/// counts the wins and losses of this run.
/// </summary>
public sealed class PlayerClassifyController : Component
{
    public const string PLAYER_CLASSIFY_DATA = "player_classify_data";

    /// <summary>The player's recorded spend, supplied from outside the game logic; absent means no spend.</summary>
    public const string USER_IAP_VALUE = "user_iap_value";

    /// <summary>Levels won in this run (normal levels only); never saved.</summary>
    public int winCount;

    /// <summary>Levels lost in this run; never saved.</summary>
    public int loseCount;

    /// <summary>The class policy, read anew at every load.</summary>
    public PlayerClassifyData playerClassifyData = new();

    public static PlayerClassifyController? Instance => GameRuntime.CurrentOrNull?.Instances.Get<PlayerClassifyController>();

    protected override void OnEnable()
    {
        var published = Instance;
        if (published is not null && published != this)
        {
            GameObject.Destroy(GameObject);
            return;
        }

        Runtime.Instances.Set(this);
        GameObject.DontDestroyOnLoad(GameObject);
    }

    /// <summary>Reads the class policy, then lets the ad policy follow the player's class.</summary>
    public void LoadData()
    {
        var text = ConfigLookup.Text(Runtime, static r => r.GetPlayerClassifyData(), PLAYER_CLASSIFY_DATA);
        var resource = Runtime.Services.Texts.Load(PLAYER_CLASSIFY_DATA);

        // The app's own text is the second try when the remote value is broken; trying it twice would only
        // log the same error twice.
        var fallback = string.Equals(text, resource, StringComparison.Ordinal) ? null : resource;
        playerClassifyData = ConfigText.ParseOrFallback<PlayerClassifyData>(text, fallback, PLAYER_CLASSIFY_DATA, Runtime.Services.Log);
        AdsController.Instance?.InitAds();
    }

    /// <summary>The recorded spend; 0 when nothing was recorded.</summary>
    public float RecordedSpend => Runtime.Services.Settings.GetFloat(USER_IAP_VALUE, 0f);

    /// <summary>The player class, computed anew on every call.</summary>
    public int GetPlayerClassifyLevel()
    {
        var data = DataController.Instance;
        var keys = data is { HasGameData: true } ? data.GetTotalKeyGranted() : 0;
        return PlayerClassRule.Classify(RecordedSpend, playerClassifyData.moneyThreshold, playerClassifyData.keyThresholds, keys);
    }

    /// <summary>The placement settings of the player's class; null when the policy has none for it.</summary>
    public AdsSettings? GetAdsSettings() => ForClass(playerClassifyData.adsSettingsCollection);

    /// <summary>The interstitial conditions of the player's class; null when the policy has none for it.</summary>
    public AdsFullCondition? GetAdsFullCondition() => ForClass(playerClassifyData.adsFullConditions);

    /// <summary>The difficulty tier: always 0 in the first restaurant, else the current record's.</summary>
    public int GetPlayerTier()
    {
        var data = DataController.Instance;
        if (data is not { HasGameData: true } || data.currentChapter < 2)
        {
            return 0;
        }

        return data.GetGameData().PlayerTier;
    }

    /// <summary>
    /// Counts the end of a normal level and records it in the results history, which moves the tier. Nothing
    /// is saved here: the history reaches the file with the next save after the level.
    /// </summary>
    public void SaveGameResult(bool gameResult, bool isUseItem)
    {
        if (gameResult)
        {
            winCount++;
        }
        else
        {
            loseCount++;
        }

        var data = DataController.Instance;
        if (data is { HasGameData: true })
        {
            data.GetGameData().SaveGameResult(gameResult, isUseItem, data.currentChapter);
        }
    }

    private T? ForClass<T>(T[]? perClass) where T : class
    {
        var playerClass = GetPlayerClassifyLevel();
        if (perClass is null || playerClass >= perClass.Length)
        {
            Runtime.Services.Log.Error($"The player class policy has no {typeof(T).Name} for class {playerClass}.");
            return null;
        }

        return perClass[playerClass];
    }
}
