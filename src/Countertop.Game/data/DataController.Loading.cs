using System.Globalization;
using Countertop.Engine.Json;
using Countertop.Game.Guidance;
using Countertop.Game.Online;

namespace Countertop.Game.Data;

/// <summary>Loading the configuration and the save file, and handing the player over to play.</summary>
public sealed partial class DataController
{
    public const string SaveFileName = "data.dat";
    public const string LOGIN_TYPE = "LOGIN_TYPE";
    public const string ABTestingKey = "ABtesting_data";

    /// <summary>The "LOGIN_TYPE" of a guest; a player who never signed in counts as one.</summary>
    public const int GuestLoginType = 2;

    /// <summary>The one-time mark of the first tutorial level, recorded on the very first run.</summary>
    public const int FirstTutorialId = 111111;

    public const string FirstTutorialScene = "Restaurant1_1";
    public const string MainMenuScene = "MainMenu";

    // A restaurant text shorter than this is a placeholder: it ends the list.
    private const int ShortestRestaurantText = 12;

    /// <summary>Loads the configuration and the save file, then goes to the first scene of play.</summary>
    public void LoadData()
    {
        LoadLocalData();
        PrepareGameData();
    }

    /// <summary>
    /// Reads the configuration and the save file into a new current record, merged with the configuration. A
    /// missing file gives a new player's record. An unreadable one is kept aside and the last good copy is
    /// loaded in its place; only when that fails too does play go on from a new record. Values out of their
    /// range are clamped with a warning, and the file as it was read is kept beside the corrected save.
    /// </summary>
    public void LoadLocalData()
    {
        LoadDeviceIdData();
        LoadVersiondata();
        LoadExtraJobData();
        LoadABtesting();
        itemsData = ParseConfig<ItemsData>(Remote?.GetItemsData("item_config"), "item_config", "item_config");
        restaurantDatas = LoadRestaurants();

        var log = Runtime.Services.Log;
        var levels = AllLevels();
        var clamped = false;
        var load = Store().Load<GameData>(dataPath, (string json, out GameData record, out string error) =>
        {
            if (!JsonRecord.TryFromJson(json, out GameData? parsed, out error))
            {
                record = null!;
                return false;
            }

            try
            {
                clamped = GameDataValidator.ClampAndWarn(parsed, SaveFileName, log);
                parsed.UpdateGameData(itemsData, restaurantDatas, levels);
            }
            catch (Exception ex) when (ex is ArgumentException or InvalidOperationException or NullReferenceException)
            {
                record = null!;
                error = ex.Message;
                return false;
            }

            record = parsed;
            return true;
        });

        if (load.Record is null)
        {
            // Missing (a first start) or nothing readable: the store has moved what it could not read aside,
            // and never lets the new record's save overwrite a file it could not keep.
            ResetData();
            return;
        }

        gameData = load.Record;
        if (clamped)
        {
            Store().KeepCopy(load.Source!);
        }
    }

    /// <summary>
    /// Prepares the loaded record for play: the player class and ad policy, the tutorial events, level 1-1 as the
    /// current level, then the first scene of play (the tutorial level on the very first run, else the main
    /// menu), and last the reminders.
    /// </summary>
    public void PrepareGameData()
    {
        PlayerClassifyController.Instance?.LoadData();
        Runtime.FindObjectOfType<EventManager>()?.InitiateGameEvent();
        LevelDataController.Instance?.LoadLevel(1, 1);

        var scenes = SceneController.Instance;
        if (scenes is null)
        {
            Runtime.Services.Log.Error("There is no scene controller: the game cannot leave this scene.");
        }

        // The tutorial mark is only tested (and so recorded) while level 1-1 has no star; the switch saves the
        // record, so the mark is on disk before the tutorial level runs.
        if (Record.GetLevelState(1, 1) == 0 && HasRestaurantTutorial(FirstTutorialId))
        {
            currentChapter = 1;
            scenes?.LoadScene(FirstTutorialScene, true);
        }
        else
        {
            scenes?.LoadScene(MainMenuScene, false);
        }

        GetComponent<PushNotification>()?.SetUpNotification();
    }

    /// <summary>Replaces the record by a new player's record and saves it (without upload).</summary>
    public void ResetData()
    {
        gameData = NewRecord();
        SaveData(false);
    }

    public void LoadDeviceIdData() =>
        deviceIdData = ParseConfig<DeviceIdData>(Remote?.GetDeviceId(), "deviceid_data", "deviceid_data");

    public void LoadVersiondata() =>
        version = ParseConfig<VersionApp>(Remote?.GetVersionApp(), "version_data", "version_data");

    public void LoadExtraJobData() =>
        ExtraJobData = ParseConfig<ExtraJobData>(Remote?.GetExtraJobData(), "extrajob_data", "extrajob_data");

    /// <summary>Keeps the A/B-test group (the remote value, else the stored one) in the settings store.</summary>
    public void LoadABtesting()
    {
        var group = Remote?.GetABtestingIndex() ?? Runtime.Services.Settings.GetString(ABTestingKey, "0");
        if (!string.IsNullOrEmpty(group))
        {
            Runtime.Services.Settings.SetString(ABTestingKey, group);
        }
    }

    /// <summary>A new player's record for the loaded configuration, stamped now.</summary>
    private GameData NewRecord() =>
        new(itemsData, restaurantDatas, AllLevels(), ConvertToUnixTime(Runtime.Services.Clock.UtcNow));

    /// <summary>"res_config_1", "res_config_2", ... until a text is absent or too short to be a restaurant.</summary>
    private RestaurantData[] LoadRestaurants()
    {
        var restaurants = new List<RestaurantData>();
        for (var n = 1; ; n++)
        {
            var key = "res_config_" + n.ToString(CultureInfo.InvariantCulture);
            var text = Remote?.GetRestaurantData(key) ?? Resource("RestaurantsData/" + key);
            if (text is null || text.Length < ShortestRestaurantText)
            {
                break;
            }

            restaurants.Add(ParseConfig<RestaurantData>(text, "RestaurantsData/" + key, key));
        }

        return [.. restaurants];
    }

    /// <summary>Every level record of the app's own texts (not the remote values): the merge and new records use them.</summary>
    private LevelData[] AllLevels() => LevelDataController.Instance?.LoadAllLevels() ?? [];

    /// <summary>
    /// The record in <paramref name="text"/>; a text that cannot be parsed is logged under its key and the app's
    /// resource text is tried, then the record's defaults, so a broken remote value never stops the game.
    /// </summary>
    private T ParseConfig<T>(string? text, string resourcePath, string key) where T : class, new()
    {
        var fallback = Resource(resourcePath);
        var primary = text ?? fallback;
        return ConfigText.ParseOrFallback<T>(
            primary,
            string.Equals(primary, fallback, StringComparison.Ordinal) ? null : fallback,
            key,
            Runtime.Services.Log);
    }

    private FirebaseServiceController? Remote => ConfigLookup.Remote(Runtime);

    private string? Resource(string path) => Runtime.Services.Texts.Load(path);
}
