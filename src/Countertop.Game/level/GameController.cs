using Countertop.Engine.Audio;
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Engine.UI;
using Countertop.Game.Data;
using Countertop.Game.Kitchen;
using Countertop.Game.Level.Panels;
using Countertop.Game.Menu;

namespace Countertop.Game.Level;

/// <summary>
/// Runs one level of a level scene: reads the chosen level, sets up the HUD, plays the level as a chain of
/// routines (start, play, the end-game item offer, end), keeps every counter the objective, limit and
/// condition are judged by, decides the win, opens the result panel and reports the level. It is not a shared
/// instance: customers, the kitchen and the panels find it in the scene by type. The routines, counters, HUD
/// and reports live in the other GameController.*.cs files.
/// </summary>
public sealed partial class GameController : Component
{
    /// <summary>The stored A/B switch of the idle hint.</summary>
    public const string ABTestingKey = "ABtesting_data";

    // Scene values.
    public AudioClip? winAudio;
    public AudioClip? loseAudio;
    public AudioClip? backgroundMusic;
    public AudioClip? objectiveUpdateAudio;
    public PausePanelController? pausePanel;
    public WinPanelController? winPanel;
    public LosePanelController? losePanel;
    public EndGameItemPanel? itemPanel;

    /// <summary>A scripted tutorial level: the loop waits for the tutorial to start it.</summary>
    public bool isTut;

    /// <summary>Whether the scene plays a seasonal event level, against the event record.</summary>
    public bool IsEvent => LevelRecord.PlaysEvent;

    // HUD widgets (scene values).
    public UIImage? objectiveIcon;
    public UIImage? objectiveProgress;
    public Label? objectiveProgressText;
    public UIImage? limitIcon;
    public Label? limitText;
    public UIImage? conditionIcon;

    /// <summary>Indexed by code − 1: coins, hearts, dishes.</summary>
    public string[] objectiveSprites = [];

    /// <summary>Indexed by code − 1: seconds, customers.</summary>
    public string[] limitSprites = [];

    /// <summary>Indexed by code − 1: no burned dish, nothing thrown, no customer leaving unserved.</summary>
    public string[] conditionSprites = [];

    public List<BoosterItem> boosterItems = [];
    public UIButton? btnCheat;

    // Level state.
    public LevelData? levelData;
    public readonly List<int> servedFoods = [];
    public readonly List<int> burnedFoods = [];
    public readonly List<int> throwFoods = [];
    public int totalUnservedCustomer;
    public int totalServerCustomer;
    public int totalCustomerVisited;
    public int totalGold;
    public int comboGold;
    public int totalHeart;
    public int bonusTime;
    public int bonusCustomer;
    public int itemUsed;
    public float playTime;
    public bool isPlaying;
    public bool waiting;
    public bool isCheat;
    public bool isPuddingActive;

    /// <summary>Booster ids of this level, kept for its lifetime (end-game items as used, then the chosen ones).</summary>
    public readonly List<int> activeItems = [];

    /// <summary>The scene's message popup; kept, not used further.</summary>
    public ItemMessagePanel? uiItemMessage;

    // Idle-hint state; the hand and its search are in GameController.Hint.cs.
    public float instructionTime;
    public string ABtesting = "0";

    /// <summary>The kitchen of the scene, collected 3 s after the start; empty before.</summary>
    public ServePlateController[] plates = [];
    public ToppingIngredient[] toppings = [];
    public Machine[] machines = [];
    public IngredientHolder[] lstHolder = [];

    private bool isShowAds;

    /// <summary>The panels of each kind last opened in this level; the panels that open them set them.</summary>
    public UIView? uiUseItemPanel { get; set; }

    public UIView? uiFreeItemPanel { get; set; }

    public UIView? uiWatchOrBuyItemPanel { get; set; }

    public UIView? uiBuyRubyPanel { get; set; }

    public UIView? uiBuyItemPanel { get; set; }

    public UIView? uiEnergyPanel { get; set; }

    /// <summary>Set by a panel of this level just before it shows an advertisement; never cleared in the level.</summary>
    public bool IsShowAds
    {
        get => isShowAds;
        set => isShowAds = value;
    }

    /// <summary>The level's stars before this play's result is recorded, as the player record holds them.</summary>
    public int Stars => levelData is null || DataController.Instance is not { HasGameData: true } data
        ? 0
        : data.GetLevelState(levelData.chapter, levelData.id);

    protected override void OnStart()
    {
        UIController.Instance?.ClearStack();
        uiItemMessage = Runtime.FindObjectOfType<ItemMessagePanel>(includeInactive: true);
        instructionTime = Time.Time;
        ABtesting = Runtime.Services.Settings.GetString(ABTestingKey, "0");
        MakeInstructionHand();
        AudioController.Instance?.PlayMusic(backgroundMusic, true);

        levelData = LevelDataController.Instance?.currentLevel;
        if (levelData is null || DataController.Instance is not { HasGameData: true })
        {
            // Without a level record (or a player record to read its stars from) there is nothing to judge.
            Runtime.Services.Log.Error("There is no level to play: the level scene was opened without a chosen level.");
            return;
        }

        SetUpHud();
        DisplayActiveIcon();
        ScheduleStartReport();
        StartRoutine(DelayFindObject());

        if (isTut)
        {
            if (UIController.Instance is { } ui)
            {
                ui.CanBack = false;
            }
        }
        else
        {
            StartRoutine(GameLoop());
        }

        if (btnCheat is not null)
        {
            btnCheat.GameObject.SetActive(DataController.Instance.IsDeveloper());
        }
    }

    protected override void OnUpdate()
    {
        RollUpObjective();
        UpdateIdleHint();
        if (Runtime.Input.BackReleased)
        {
            OnHidePanel();
        }
    }

    /// <summary>
    /// Leaving the app during play opens the pause panel; during a popup (time already stopped), once a
    /// panel of this level has asked for an advertisement, or once the level has begun to end, nothing happens.
    /// </summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (Runtime.Time.TimeScale != 0f && !isShowAds && CanOpenPausePanel)
        {
            Runtime.Time.TimeScale = 0f;
            pausePanel!.Init();
        }
    }

    /// <summary>Starts the level's loop; the scripted tutorial of a tutorial scene calls it once its guided part ends.</summary>
    public void ManualStartGameLoop()
    {
        if (UIController.Instance is { } ui)
        {
            ui.CanBack = true;
        }

        if (levelData is null)
        {
            Runtime.Services.Log.Error("The level's loop cannot start: there is no level to play.");
            return;
        }

        StartRoutine(GameLoop());
    }

    public void OnClickPause() => pausePanel?.Init();

    /// <summary>Adds 1 to the stored integer under <paramref name="key"/>.</summary>
    public void SetIsFirstWinState(string key)
    {
        var settings = Runtime.Services.Settings;
        settings.SetInt(key, settings.GetInt(key, 0) + 1);
    }

    /// <summary>The dish of the first serve plate that holds one, in plate order; none when every plate is empty.</summary>
    public Food? GetFoddOnPlate()
    {
        for (var i = 0; i < plates.Length; i++)
        {
            if (plates[i].activeFood is { } food)
            {
                return food;
            }
        }

        return null;
    }

    private System.Collections.IEnumerator DelayFindObject()
    {
        yield return FindObjectsDelay;
        var registry = Runtime.Registry;
        plates = [.. registry.FindObjectsOfType<ServePlateController>()];
        toppings = [.. registry.FindObjectsOfType<ToppingIngredient>()];
        machines = [.. registry.FindObjectsOfType<Machine>()];
        lstHolder = [.. registry.FindObjectsOfType<IngredientHolder>()];
    }
}
