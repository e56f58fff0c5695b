using System.Collections;
using Countertop.Engine.Audio;
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Engine.Routines;
using Countertop.Engine.UI;
using Countertop.Game.Data;

namespace Countertop.Game.Menu;

/// <summary>
/// The controller of the main menu between levels. On creation it picks the zone, builds that zone's map of
/// restaurants and credits the level just won (the only place a normal level's stars rise), then opens at most
/// one follow-up. It also runs the gold and ruby counters with their fly-ins, the back key, restaurant and zone
/// choice and the idle hint. Other components find it by type; it is not a shared instance.
/// </summary>
public sealed partial class MainMenuController : Component
{
    public const string SceneName = "MainMenu";
    public const string FIRSRT_RUN_TIMESTAMP_HASH = "first_run_timestamp";
    public const string ZONE_INDEX = MenuProgress.ZoneIndexKey;

    /// <summary>Levels of chapters above this are seasonal event levels; they record their own wins.</summary>
    public const int LastNormalChapter = 50;

    /// <summary>View tab values: which view is in front.</summary>
    public const int TabZoneMap = 0;
    public const int TabLevelMap = 1;
    public const int TabIngredients = 2;
    public const int TabMachines = 3;
    public const int TabPopup = 5;

    private static readonly WaitForSeconds CreationDelay = new(0.1f);

    public Transform? overlayCanvas;
    public Transform? cameraCanvas;
    public Transform? zoneCanvas;
    public UIScrollView? resBackground;
    public LevelSelectorController? levelSelectorController;
    public DetailPanelController? detailPanel;

    /// <summary>Popup templates: the locked zone, the next zone, the locked restaurant, the coming-soon restaurant.</summary>
    public Template? lockedZonePanel;
    public Template? nextZonePanel;
    public Template? lockedRestaurantPanel;
    public Template? comingSoonPanel;

    /// <summary>The first-visit overlay that points at the first restaurant.</summary>
    public Template? restaurantTutorial;

    /// <summary>The sparkle shown on a restaurant that a completion just opened.</summary>
    public Template? restaurantUnlockEffect;

    /// <summary>The quit confirmation the back key opens when no panel is open.</summary>
    public UIView? uiQuitPanel;

    public Label? keyBanner;
    public Transform? coinIcon;
    public Transform? rubyIcon;
    public Label? goldText;
    public Label? rubyText;
    public Template? coinProp;
    public Template? gemProp;
    public AudioClip? coinIncreaseAudio;
    public AudioClip? rewardAudio;
    public AudioClip? backgroundAudio;

    /// <summary>The zone map templates, one per zone.</summary>
    public Template[] restaurantCollections = [];
    public RestaurantCollection? activeRestaurantCollection;

    public float goldTimeStamp = -1f;
    public float gemTimeStamp = -1f;
    public float clickTimeStamp = -1f;
    public int tmpGold;
    public int targetGold;
    public int tmpGem;
    public int targetGem;
    public int lastLevel;
    public int currentChapter = 1;

    /// <summary>True from creation until the level rewards and the follow-up chain have run; taps on restaurants wait for it.</summary>
    public bool isRewarding = true;
    public bool isLockUpdateData;
    public float instructionTime;
    public float tabIndex;
    public bool canInstruction;
    public string ABtesting = string.Empty;
    public int maxUnlockedResInZone = 1;

    /// <summary>The pointing hand of the idle hint.</summary>
    public Guidance.InstructionCanvasController? instructionController;

    /// <summary>The level-map tab button (where the idle hint points when an upgrade is not what to do).</summary>
    public Transform? levelSelectTabBtn;

    /// <summary>The zone shown.</summary>
    public int ZoneIndex { get; private set; }

    /// <summary>The restaurant that is locked next; recomputed on every key-banner refresh.</summary>
    public int FrontierRestaurant { get; private set; } = 1;

    /// <summary>The level whose reward was credited on this visit, if any.</summary>
    public LevelData? CreditedLevel { get; private set; }

    /// <summary>True once the creation sequence and the reward collection have ended.</summary>
    public bool IsSettled => !isRewarding && creationDone;

    private readonly List<MenuFollowUp> followUps = [];
    private DataController? subscribed;
    private bool creationDone;

    /// <summary>The menu's tab value; every popup that takes the screen sets 5 and its closing sets the tab back.</summary>
    public void setIndexTab(int index) => tabIndex = index;

    internal void AddFollowUp(MenuFollowUp followUp)
    {
        if (!followUps.Contains(followUp))
        {
            followUps.Add(followUp);
        }
    }

    protected override void OnStart()
    {
        isRewarding = true;
        StartRoutine(Creation());
    }

    /// <summary>Each frame: the idle hint, the two counters, the idle hint's tap check, then the back key.</summary>
    protected override void OnUpdate()
    {
        UpdateIdleHint();
        StepCounter(ref goldTimeStamp, tmpGold, targetGold, goldText, coinIcon, ShownGold);
        StepCounter(ref gemTimeStamp, tmpGem, targetGem, rubyText, rubyIcon, ShownRuby);
        CheckIdleTap();
        if (Runtime.Input.BackReleased)
        {
            OnHidePanel();
        }
    }

    protected override void OnDestroy()
    {
        if (subscribed is not null)
        {
            subscribed.onDataChange -= OnDataChange;
            subscribed = null;
        }
    }

    private static int Gold => DataController.Instance is { HasGameData: true } d ? d.Gold : 0;

    private static int Ruby => DataController.Instance is { HasGameData: true } d ? d.Ruby : 0;

    private IEnumerator Creation()
    {
        yield return CreationDelay;
        var data = DataController.Instance;
        UIController.Instance?.ClearStack();
        instructionTime = Time.Time;
        canInstruction = true;
        ABtesting = Runtime.Services.Settings.GetString(DataController.ABTestingKey, string.Empty);
        Time.TimeScale = 1f;
        if (data is not { HasGameData: true })
        {
            isRewarding = false;
            Runtime.Services.Log.Error("The main menu opened without a player record.");
            creationDone = true;
            yield break;
        }

        SetCounterTexts(data.Gold, data.Ruby);
        tmpGold = targetGold = data.Gold;
        tmpGem = targetGem = data.Ruby;
        lastLevel = data.Level;
        AudioController.Instance?.PlayMusic(backgroundAudio, true);
        subscribed = data;
        data.onDataChange += OnDataChange;

        FrontierRestaurant = MenuProgress.FrontierRestaurant(data);
        ZoneIndex = MenuProgress.ChooseZone(Runtime.Services.Settings, FrontierRestaurant);
        BuildZoneMap();
        maxUnlockedResInZone = MenuProgress.MaxUnlockedInZone(FrontierRestaurant, activeRestaurantCollection?.LastResIndex ?? int.MaxValue);
        if (data.currentChapter == -1)
        {
            PlaceZoneMapAt(FrontierRestaurant);
        }

        RefreshKeyBanner();
        if (!Runtime.Services.Settings.HasKey(FIRSRT_RUN_TIMESTAMP_HASH))
        {
            Runtime.Services.Settings.SetFloat(FIRSRT_RUN_TIMESTAMP_HASH, (float)DataController.ConvertToUnixTime(Runtime.Services.Clock.UtcNow));
        }

        creationDone = true;
        StartRoutine(CollectLevelRewards());
    }

    private void BuildZoneMap()
    {
        if (restaurantCollections.Length == 0)
        {
            return;
        }

        var template = restaurantCollections[Math.Clamp(ZoneIndex, 0, restaurantCollections.Length - 1)];
        var map = template.Instantiate(zoneCanvas);
        activeRestaurantCollection = map.GetComponent<RestaurantCollection>();
        if (activeRestaurantCollection is null)
        {
            return;
        }

        activeRestaurantCollection.InitiateResBtns();
        resBackground = activeRestaurantCollection.resBackground;
        keyBanner = activeRestaurantCollection.keyBanner ?? keyBanner;
    }

    /// <summary>
    /// Scrolls the zone map so that a restaurant's building sits in the middle of the screen (or as near as the
    /// map's ends allow).
    /// </summary>
    public void PlaceZoneMapAt(int restaurant)
    {
        if (restaurant < 1)
        {
            restaurant = FrontierRestaurant;
        }

        if (resBackground is null || activeRestaurantCollection?.GetRestaurantById(restaurant) is not { } button)
        {
            return;
        }

        var local = button.Position.X - resBackground.Transform.Position.X - resBackground.Offset.X;
        resBackground.ScrollTo(new System.Numerics.Vector2(-local, 0f));
    }

    /// <summary>Keys held against the frontier restaurant's need, shown on that restaurant's building while it is locked.</summary>
    public void RefreshKeyBanner()
    {
        if (DataController.Instance is not { HasGameData: true } data)
        {
            return;
        }

        FrontierRestaurant = MenuProgress.FrontierRestaurant(data);
        var restaurant = data.GetRestaurantById(FrontierRestaurant);
        var button = activeRestaurantCollection?.GetRestaurantById(FrontierRestaurant);
        if (keyBanner is null)
        {
            return;
        }

        var holder = keyBanner.Transform.Parent?.GameObject ?? keyBanner.GameObject;
        keyBanner.Text = RestaurantButton.KeyCount(data, restaurant?.keyRequired ?? 0);
        var show = button is not null && restaurant is not null && !data.IsRestaurantUnlocked(FrontierRestaurant);
        if (show)
        {
            holder.Transform.SetParent(button!);
            holder.Transform.LocalPosition = KeyBannerOffset;
        }

        holder.SetActive(show);
    }

    /// <summary>Where the key banner sits on the frontier restaurant's building.</summary>
    public static readonly System.Numerics.Vector3 KeyBannerOffset = Engine.Rendering.UiUnits.ToWorld(0f, -40f);
}
