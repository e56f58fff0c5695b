using System.Globalization;
using Countertop.Engine.Core;
using Countertop.Engine.Json;

namespace Countertop.Game.Data;

/// <summary>
/// The player record of the seasonal event restaurants (chapters 51, 52, ...), kept apart from the main one in
/// "event_data.dat": the event levels' stars and the event machines' and ingredients' levels. Coins, rubies,
/// energy and boosters stay in the main record. The event progress is thrown away once a week.
/// </summary>
public sealed partial class EventDataController : Component
{
    public const string DATA_FILE = "event_data.dat";
    public const string EVENT_TIME_STAMP = "event_time_stamp";
    public const string EVENT_TIME_STAMP_2 = "event_time_stamp_2";
    public const string EVENT_RES_REWARD_PROGRESS = "event_res_reward_progress_";
    public const int FirstEventChapter = 51;
    public const int SecondEventChapter = 52;

    // A configuration text this short holds no restaurant; the scan of event restaurants ends there.
    private const int ShortestRestaurantText = 10;
    private const string EventRestaurantsFolder = "Events/RestaurantsData/";

    /// <summary>The event restaurant being shown or played; -1 until the event level map opens one.</summary>
    public int currentChapter = -1;

    /// <summary>The event record; only its level, machine and ingredient states are used.</summary>
    public GameData gameData = new();

    /// <summary>The event restaurants, in configuration order.</summary>
    public RestaurantData[] eventRestaurantDatas = [];

    /// <summary>Always empty: boosters belong to the main record.</summary>
    public ItemsData itemsData = new();

    /// <summary>The full path of "event_data.dat"; empty until the component starts.</summary>
    public string dataPath = string.Empty;

    // Set once the record in memory came from this run (loaded, or built new): only such a record may be
    // written, so a copy that never loaded cannot overwrite the player's saved event progress.
    private bool recordLoaded;
    private bool clampedOnLoad;
    private SaveFileStore? store;

    public static EventDataController? Instance => GameRuntime.CurrentOrNull?.Instances.Get<EventDataController>();

    /// <summary>Whether the record in memory was loaded or built in this run, and so may be written.</summary>
    public bool IsLoaded => recordLoaded;

    private SaveFileStore Store =>
        store ??= new SaveFileStore(Runtime.Services.Clock, Runtime.Services.Log, Runtime.Services.Writes);

    protected override void OnStart()
    {
        if (Instance is not null)
        {
            // A later copy stays in its scene and does nothing.
            return;
        }

        Runtime.Instances.Set(this);
        dataPath = Path.Combine(Runtime.Services.Device.DataFolder, DATA_FILE);

        // The weekly reset builds its new record from the event restaurants, and the event screens expect the
        // record in place when they open, so the data is loaded before the weeks are checked.
        LoadData();
        CheckEventWeek(EVENT_TIME_STAMP);
        CheckEventWeek(EVENT_TIME_STAMP_2);
        GameObject.DontDestroyOnLoad(GameObject);
    }

    protected override void OnApplicationQuit()
    {
        if (Instance != this || !recordLoaded)
        {
            return;
        }

        TrySaveData();
    }

    /// <summary>
    /// Reads the event restaurants from the configuration and the event record from "event_data.dat", merged
    /// with them; a missing file starts the event progress afresh, an unreadable one is kept aside and its last
    /// good copy is loaded, and only when that fails too does play go on from a new record.
    /// </summary>
    public void LoadData()
    {
        eventRestaurantDatas = ReadEventRestaurants();
        if (string.IsNullOrEmpty(dataPath))
        {
            dataPath = Path.Combine(Runtime.Services.Device.DataFolder, DATA_FILE);
        }

        clampedOnLoad = false;
        var load = Store.Load<GameData>(dataPath, ParseRecord);
        switch (load.Status)
        {
            case SaveFileReadStatus.Missing:
                ResetData();
                return;
            case SaveFileReadStatus.Unreadable:
                // What could not be read is kept aside (or, when it cannot be moved, never written over).
                gameData = NewRecord();
                break;
            default:
                gameData = load.Record!;
                if (clampedOnLoad)
                {
                    Store.KeepCopy(load.Source!);
                }

                break;
        }

        recordLoaded = true;
    }

    /// <summary>
    /// Writes the record to "event_data.dat" at once, through a temporary file so a crash mid-write keeps the
    /// old file. A failure is logged and reaches the caller. A record that was never loaded is not written.
    /// </summary>
    public void SaveData()
    {
        if (!recordLoaded)
        {
            Runtime.Services.Log.Warning("The event record was not loaded in this run; event_data.dat was left as it is.");
            return;
        }

        try
        {
            // The store reports a failed write itself (once while it keeps failing).
            Store.Write(dataPath, JsonRecord.ToJson(gameData), "the event record");
        }
        catch (ArgumentException ex)
        {
            Runtime.Services.Log.Error("Could not write " + DATA_FILE + ": " + ex.Message);
            throw;
        }
    }

    private void CheckEventWeek(string key)
    {
        var settings = Runtime.Services.Settings;
        var now = (float)NowStamp();
        if (!settings.HasKey(key))
        {
            // The first run of the event starts its first week now; without a stored start the event would
            // never turn over and its countdown would stand still.
            settings.SetFloat(key, now);
            return;
        }

        var stamp = settings.GetFloat(key, now);
        if (EventWeek.IsOver(stamp, now, out var nextStamp))
        {
            settings.SetFloat(key, nextStamp);
            ResetData();
        }
    }

    /// <summary>Throws both event restaurants' progress away: they share one record.</summary>
    private void ResetData()
    {
        var settings = Runtime.Services.Settings;
        settings.SetInt(RewardProgressKey(FirstEventChapter), -1);
        settings.SetInt(RewardProgressKey(SecondEventChapter), -1);
        gameData = NewRecord();
        recordLoaded = true;
        TrySaveData();
    }

    private GameData NewRecord() => new(itemsData, eventRestaurantDatas, AllEventLevels(), NowStamp());

    private bool ParseRecord(string json, out GameData record, out string error)
    {
        if (!JsonRecord.TryFromJson(json, out GameData? parsed, out error))
        {
            record = null!;
            return false;
        }

        try
        {
            clampedOnLoad = GameDataValidator.ClampAndWarn(parsed, DATA_FILE, Runtime.Services.Log);
            parsed.UpdateGameData(itemsData, eventRestaurantDatas, AllEventLevels());
        }
        catch (Exception ex) when (ex is ArgumentException or InvalidOperationException)
        {
            record = null!;
            error = ex.Message;
            return false;
        }

        record = parsed;
        return true;
    }

    private RestaurantData[] ReadEventRestaurants()
    {
        var log = Runtime.Services.Log;
        var restaurants = new List<RestaurantData>();
        for (var n = FirstEventChapter; ; n++)
        {
            var key = "res_config_" + n.ToString(CultureInfo.InvariantCulture);
            var path = EventRestaurantsFolder + key;
            var text = ConfigLookup.Text(Runtime, r => r.GetEventRestaurantData(key), path);
            if (text is null || text.Length <= ShortestRestaurantText)
            {
                break;
            }

            if (ConfigText.TryParse<RestaurantData>(text, out var restaurant, out var error))
            {
                restaurants.Add(restaurant);
                continue;
            }

            log.Error($"cant parse config {key}: {error}");
            var resource = Runtime.Services.Texts.Load(path);
            if (resource is not null && !string.Equals(resource, text, StringComparison.Ordinal)
                && ConfigText.TryParse(resource, out restaurant, out error))
            {
                restaurants.Add(restaurant);
            }
        }

        return [.. restaurants];
    }

    private LevelData[] AllEventLevels() =>
        LevelTexts.LoadAll(Runtime.Services.Texts, LevelTexts.EventLevelsFolder, Runtime.Services.Log);

    private void TrySaveData()
    {
        try
        {
            SaveData();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException)
        {
            // Already logged; the old file is still in place.
        }
    }

    private double NowStamp() => DataController.ConvertToUnixTime(Runtime.Services.Clock.UtcNow);

    private static string RewardProgressKey(int chapterId) =>
        EVENT_RES_REWARD_PROGRESS + chapterId.ToString(CultureInfo.InvariantCulture);
}
