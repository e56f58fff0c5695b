using Countertop.Engine.Core;
using Countertop.Game.Online;

namespace Countertop.Game.Data;

/// <summary>
/// The door to the player record and the configuration loaded at start. It lives on an object of the first
/// scene and survives every scene change. Its rules change the record in memory only; whoever changes it ends
/// the transaction with <see cref="SaveData(bool)"/>. The loading, saving, time and rule parts live in the
/// other DataController.*.cs files.
/// </summary>
public sealed partial class DataController : Component
{
    /// <summary>The restaurant the player is in: -1 until one is chosen.</summary>
    public int currentChapter = -1;

    /// <summary>The configured restaurants in load order ("res_config_1", "res_config_2", ...).</summary>
    public RestaurantData[] restaurantDatas = [];

    public ItemsData itemsData = new();

    /// <summary>Restaurants found unlocked during this run; never saved, the next run recomputes them from the keys.</summary>
    public readonly List<int> resUnlocked = [];

    /// <summary>The latest published version of the app.</summary>
    public VersionApp version = new();

    public ExtraJobData ExtraJobData = new();

    /// <summary>The developer allowlist of account ids and device identifiers.</summary>
    public DeviceIdData deviceIdData = new();

    /// <summary>Full path of the save file; empty until the component has started.</summary>
    public string dataPath = string.Empty;

    private GameData? gameData;

    public static DataController? Instance => GameRuntime.CurrentOrNull?.Instances.Get<DataController>();

    /// <summary>Raised after coins or rubies change; the menu's counters listen to it.</summary>
    public event Action? onDataChange;

    /// <summary>The record the rules work on; only there once something was loaded or built.</summary>
    private GameData Record => gameData ?? throw new InvalidOperationException("The player record is not loaded yet.");

    protected override void OnStart()
    {
        if (Instance is not null)
        {
            // A later copy stays where it is and does nothing.
            return;
        }

        Runtime.Instances.Set(this);
        currentChapter = -1;
        dataPath = Path.Combine(Runtime.Services.Device.DataFolder, SaveFileName);
        GameObject.DontDestroyOnLoad(GameObject);
    }

    protected override void OnApplicationQuit()
    {
        // The record itself is not saved on quit: every transaction saved it already.
        GetComponent<PushNotification>()?.SetUpNotification();
    }

    /// <summary>The live player record.</summary>
    /// <exception cref="InvalidOperationException">Nothing has been loaded yet.</exception>
    public GameData GetGameData() => Record;

    /// <summary>Whether a record has been loaded or built in this run.</summary>
    public bool HasGameData => gameData is not null;

    /// <summary>Stores the account id (or a guest's device id) in the record; no save.</summary>
    public void SaveUserID(string UserID) => Record.userID = UserID;

    /// <summary>
    /// Test-and-mark of a one-time tutorial: false when it was shown already; otherwise it is recorded (not
    /// saved) and the answer is true.
    /// </summary>
    public bool HasRestaurantTutorial(int id)
    {
        var completed = Record.completedTutorials ??= [];
        if (completed.Contains(id))
        {
            return false;
        }

        completed.Add(id);
        return true;
    }

    /// <summary>The ids of the tutorials and hints already shown: the live list, which callers append to and save.</summary>
    public List<int> GetTutorialData() => Record.completedTutorials ??= [];

    public AchivementDatas? GetAchievementData() => Record.achivementDatas;


    private void RaiseDataChange() => onDataChange?.Invoke();
}
