/*
 * Every configuration read goes through RemoteOr, which prefers the remote service and otherwise
 * uses packaged text or, for two keys, a stored setting. OnStart runs Launch as a routine whose
 * order matters: the instance is published before the backend check, and defaults are set before
 * the fetch. A failed backend check ends the launch there, while a failed fetch still goes on to
 * the login scene. The getters keep no copy, so a value activated later shows up on the next call.
 */
using System.Collections;
using System.Globalization;
using Countertop.Engine.Core;
using Countertop.Engine.Routines;

namespace Countertop.Game.Data;

/// <summary>
/// Start-up and the door to configuration. On launch it waits 0.1 s, checks the hosted backend, registers the
/// app's configuration texts as remote defaults once per app version, fetches and activates the remote
/// values and goes to "Login". Afterwards each getter answers the remote value of its key, or its fallback.
/// </summary>
public sealed class FirebaseServiceController : Component
{
    public const string FB_CACHE = "firebase_cache_ver";
    public const string LoginScene = "Login";
    /// <summary>
    /// Texts must be longer than this: one of 10 characters ends the restaurant scan, one of 11 is
    /// accepted.
    /// </summary>
    private const int ShortestUsableText = 10;

    /// <summary>
    /// Each name serves as both the remote key and the resource path.
    /// </summary>
    private static readonly string[] NamedDefaults =
        ["item_config", "player_classify_data", "iap_packs", "deviceid_data", "extrajob_data", "version_data", "daily_reward_data"];

    public static FirebaseServiceController? Instance => GameRuntime.CurrentOrNull?.Instances.Get<FirebaseServiceController>();

    private IRemoteConfigService Remote => Runtime.Services.Get<IRemoteConfigService>();

    protected override void OnStart() => StartRoutine(Launch());

    public string? GetRestaurantData(string key) => RemoteOr(key, () => Resource("RestaurantsData/" + key));

    public string? GetEventRestaurantData(string key) => RemoteOr(key, () => Resource("Events/RestaurantsData/" + key));

    public string? GetItemsData(string key) => RemoteOr(key, () => Resource(key));

    public string? GetLevelData(string key) => RemoteOr(key, () => Resource("LevelsData/" + key));

    public string? GetEventLevelData(string key) => RemoteOr(key, () => Resource("Events/LevelsData/" + key));

    public string? GetIAPPacksData() => RemoteOr("iap_packs", () => Resource("iap_packs"));

    /// <summary>
    /// The remote key and the resource path differ here, unlike in the getters around it.
    /// </summary>
    public string? GetAchivement() => RemoteOr("achivement_datas", () => Resource("achivement"));

    public string? GetPlayerClassifyData() => RemoteOr("player_classify_data", () => Resource("player_classify_data"));

    public string? GetVersionApp() => RemoteOr("version_data", () => Resource("version_data"));

    public string? GetExtraJobData() => RemoteOr("extrajob_data", () => Resource("extrajob_data"));

    public string? GetDeviceId() => RemoteOr("deviceid_data", () => Resource("deviceid_data"));

    public string? GetDailyRewardData() => RemoteOr("daily_reward_data", () => Resource("daily_reward_data"));

    public string GetABtestingIndex() => RemoteOr("ABtesting_data", () => Runtime.Services.Settings.GetString("ABtesting_data", "0"))!;

    public string GetRateConfig() => RemoteOr("rate_config", () => Runtime.Services.Settings.GetString("rate_config", "1"))!;

    /// <summary>The app's own text at a resource path, for callers whose remote value could not be parsed.</summary>
    public string? Resource(string path) => Runtime.Services.Texts.Load(path);

    /// <summary>
    /// The fallback is a delegate so that its text is loaded only when needed. An empty remote
    /// value counts as no value.
    /// </summary>
    private string? RemoteOr(string key, Func<string?> fallback)
    {
        var value = Remote.GetString(key);
        return string.IsNullOrEmpty(value) ? fallback() : value;
    }

    private IEnumerator Launch()
    {
        if (Instance is not null)
        {
            // A later copy stays in its scene and does nothing.
            yield break;
        }

        yield return new WaitForSecondsRealtime(0.1f);
        Runtime.Instances.Set(this);
        GameObject.DontDestroyOnLoad(GameObject);

        var check = Remote.CheckDependenciesAsync();
        yield return check;
        // Reading Result of a faulted or cancelled task would throw, so those cases become a
        // status that takes the error path below.
        var status = check.IsCompletedSuccessfully ? check.Result : DependencyStatus.UnavailableOther;
        if (status != DependencyStatus.Available)
        {
            Runtime.Services.Log.Error("Could not resolve all Firebase dependencies: " + status);
            yield break;
        }

        RegisterDefaultsOncePerVersion();
        var fetch = Remote.FetchAsync();
        yield return fetch;
        OnFetchCompleted(fetch);
    }

    /// <summary>
    /// Expects a finished task: one still running would be handled as a failure.
    /// </summary>
    public void OnFetchCompleted(Task fetch)
    {
        ArgumentNullException.ThrowIfNull(fetch);
        if (!fetch.IsCompletedSuccessfully)
        {
            Runtime.Services.Log.Error("cant fetch remote config");
            // Exception wraps the cause in an AggregateException and is null for a cancelled task,
            // hence the unwrapping and the fallback texts.
            var failure = fetch.Exception?.GetBaseException();
            Runtime.Services.Log.Error(failure?.ToString() ?? (fetch.IsCanceled ? "The fetch was cancelled." : "The fetch failed."));
        }
        else
        {
            Remote.Activate();
        }

        // Placed after both branches so that a failed fetch does not keep the player out of the
        // game.
        SceneController.Instance?.LoadScene(LoginScene, false);
    }

    private void RegisterDefaultsOncePerVersion()
    {
        var settings = Runtime.Services.Settings;
        var version = Runtime.Services.Device.AppVersion;
        if (settings.GetString(FB_CACHE, "null") == version)
        {
            return;
        }

        var defaults = new Dictionary<string, string>(StringComparer.Ordinal);
        var restaurants = new List<RestaurantData>();
        // Numbering must start at 1 without gaps: with files 1, 2 and 4, the scan stops at 3 and 4
        // is not registered.
        for (var n = 1; ; n++)
        {
            var key = "res_config_" + n.ToString(CultureInfo.InvariantCulture);
            var text = Resource("RestaurantsData/" + key);
            if (string.IsNullOrEmpty(text) || text.Length <= ShortestUsableText)
            {
                break;
            }

            // Stored before parsing, so a text that fails to parse is still a default, but its
            // levels are not registered.
            defaults[key] = text;
            if (ConfigText.TryParse<RestaurantData>(text, out var restaurant, out var error))
            {
                restaurants.Add(restaurant);
            }
            else
            {
                Runtime.Services.Log.Error($"cant parse config {key}: {error}");
            }
        }

        foreach (var restaurant in restaurants)
        {
            var locks = restaurant.levelProgressLock;
            // The last entry is taken as the number of levels: [3, 8, 15] registers levels 1 to
            // 15, and a null or empty array registers none.
            var last = locks is { Length: > 0 } ? locks[^1] : 0;
            for (var i = 1; i <= last; i++)
            {
                var key = "level_" + restaurant.id.ToString(CultureInfo.InvariantCulture) + "_" + i.ToString(CultureInfo.InvariantCulture);
                AddResourceDefault(defaults, key, "LevelsData/" + key);
            }
        }

        foreach (var name in NamedDefaults)
        {
            AddResourceDefault(defaults, name, name);
        }

        Remote.SetDefaults(defaults);
        // Written last, so an exception while building or setting the defaults leaves the old
        // marker and the next launch tries again.
        settings.SetString(FB_CACHE, version);
    }

    /// <summary>
    /// A missing text costs only its own key, and the caller's loop goes on.
    /// </summary>
    private void AddResourceDefault(Dictionary<string, string> defaults, string key, string path)
    {
        var text = Resource(path);
        if (text is null)
        {
            Runtime.Services.Log.Warning($"No resource text {path} for the remote default {key}.");
            return;
        }

        defaults[key] = text;
    }
}
