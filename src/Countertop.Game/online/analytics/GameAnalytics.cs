using System.Globalization;

namespace Countertop.Game.Online;

/// <summary>
/// Every event and user property the game reports, by name, with its parameters and their kinds (text or
/// integer) in one place, so that each place that logs one sends what the dashboards count. Placement names
/// are lower-cased; numbers written into text values are plain decimal.
/// </summary>
public static class GameAnalytics
{
    public const string AdsShow = "ads_show";
    public const string AdsViewed = "ads_viewed";
    public const string Energy = "energy";
    public const string SpendRuby = "spend_ruby";
    public const string EarnRuby = "earn_ruby";
    public const string EarnGold = "earn_gold";
    public const string SpendGold = "spend_gold";
    public const string ItemUsed = "item_used";
    public const string PausePanel = "pause_panel";
    public const string FreeBoost = "free_boost";
    public const string FreeRuby = "free_ruby";
    public const string StarterPack = "starter_pack";
    public const string FirstWinStage = "first_win_stage";
    public const string TutLevel1 = "tut_level_1";
    public const string TutFoodFirstTime = "tut_food_first_time";
    public const string TutToolUpgrade = "tut_tool_upgrade";
    public const string TutConditionViolate = "tut_condition_violate";
    public const string TutLimitViolate = "tut_limit_violate";
    public const string TutFoodBurned = "tut_food_burned";
    public const string TutBoostLevelSelect = "tut_boost_level_select";
    public const string TutMysteryKeyBox = "tut_mystery_key_box";
    public const string TutPlayButtonClick = "tut_playbtn_click";
    public const string TutFirstCombo = "tut_first_combo";
    public const string TutIceCreamUpgrade = "tut_icecream_upgrade";
    public const string TutIceCreamClaim = "tut_icecream_claim";
    public const string TutSwitchZone = "tut_switch_zone";
    public const string UsePudding = "use_pudding";
    public const string UseIceCream = "use_icecream";

    public const string LevelProperty = "Level";
    public const string StoreProperty = "Store";
    public const string CurrentLevelProperty = "current_level";

    /// <summary>Sources of "earn_ruby" and "earn_gold".</summary>
    public const string SourceBuyIap = "buy_IAP";
    public const string SourceReward = "reward";
    public const string SourceWinLevel = "win_level";

    /// <summary>Sources of "spend_ruby".</summary>
    public const string SourceBuyEnergy = "buy_energy";
    public const string SourceBuyItem = "buy_item";
    public const string SourceUpgradeIceCream = "upgrade_icecream";

    /// <summary>Sources of "spend_gold".</summary>
    public const string SourceUpgradeMachine = "upgrade_machine";
    public const string SourceUpgradeIngredient = "upgrade_ingredient";

    /// <summary>A rewarded-video offer is shown for the placement.</summary>
    public static void LogAdsShow(this IAnalyticsLogger analytics, string placement) =>
        Checked(analytics).LogEvent(AdsShow, "source", Placement(placement));

    /// <summary>The offer's video was watched to the end.</summary>
    public static void LogAdsViewed(this IAnalyticsLogger analytics, string placement) =>
        Checked(analytics).LogEvent(AdsViewed, "source", Placement(placement));

    public static void LogEnergyPanelOpened(this IAnalyticsLogger analytics) => Counter(analytics, Energy, "click", 1);

    /// <summary>Energy was refilled to 5 for rubies.</summary>
    public static void LogEnergyRefilled(this IAnalyticsLogger analytics) => Counter(analytics, Energy, "fill", 5);

    public static void LogSpendRuby(this IAnalyticsLogger analytics, string source, long amount) =>
        SourceAndAmount(analytics, SpendRuby, source, amount);

    public static void LogEarnRuby(this IAnalyticsLogger analytics, string source, long amount) =>
        SourceAndAmount(analytics, EarnRuby, source, amount);

    public static void LogEarnGold(this IAnalyticsLogger analytics, string source, long amount) =>
        SourceAndAmount(analytics, EarnGold, source, amount);

    public static void LogSpendGold(this IAnalyticsLogger analytics, string source, long amount) =>
        SourceAndAmount(analytics, SpendGold, source, amount);

    /// <summary>A claimed reward popup's rubies: the one place whose amount is sent as text.</summary>
    public static void LogEarnRubyFromRewardPopup(this IAnalyticsLogger analytics, long amount) =>
        TextAmount(analytics, EarnRuby, amount);

    /// <summary>A claimed reward popup's gold: the one place whose amount is sent as text.</summary>
    public static void LogEarnGoldFromRewardPopup(this IAnalyticsLogger analytics, long amount) =>
        TextAmount(analytics, EarnGold, amount);

    /// <summary>A booster takes effect in a level; <paramref name="itemName"/> is its configured name.</summary>
    public static void LogItemUsed(this IAnalyticsLogger analytics, string itemName) =>
        Checked(analytics).LogEvent(ItemUsed, "name", itemName ?? string.Empty);

    public static void LogPauseBoost(this IAnalyticsLogger analytics, long itemId) => Counter(analytics, PausePanel, "boost", itemId);

    public static void LogPauseQuitLevel(this IAnalyticsLogger analytics) => Counter(analytics, PausePanel, "quit_level", 1);

    /// <summary>An end-game booster was won by video.</summary>
    public static void LogFreeBoost(this IAnalyticsLogger analytics) => Counter(analytics, FreeBoost, "received", 1);

    /// <summary>The main menu's free-rubies video was watched.</summary>
    public static void LogFreeRuby(this IAnalyticsLogger analytics) => Counter(analytics, FreeRuby, "received", 1);

    public static void LogStarterPackOpened(this IAnalyticsLogger analytics) => Counter(analytics, StarterPack, "open", 1);

    public static void LogStarterPackBought(this IAnalyticsLogger analytics) => Counter(analytics, StarterPack, "buy_sucess", 1);

    /// <summary>
    /// A win that raised the level's stars to <paramref name="newStars"/> (1 to 3): its chapter and level id
    /// as text, and the tries at that stage (losses plus this win) under "stage" and the new star count.
    /// </summary>
    public static void LogFirstWinStage(this IAnalyticsLogger analytics, int chapter, int levelId, int newStars, long tries) =>
        Checked(analytics).LogEvent(
            FirstWinStage,
            new AnalyticsParameter("store", Text(chapter)),
            new AnalyticsParameter("level", Text(levelId)),
            new AnalyticsParameter("stage" + Text(newStars), tries));

    public static void LogLevelUp(this IAnalyticsLogger analytics) => Checked(analytics).LogEvent(AnalyticsEvents.LevelUp);

    public static void LogTutorialBegin(this IAnalyticsLogger analytics) => Checked(analytics).LogEvent(AnalyticsEvents.TutorialBegin);

    public static void LogTutorialComplete(this IAnalyticsLogger analytics) => Checked(analytics).LogEvent(AnalyticsEvents.TutorialComplete);

    public static void LogTutFirstFood(this IAnalyticsLogger analytics) => Counter(analytics, TutLevel1, "first_food", 1);

    public static void LogTutFoodFirstTime(this IAnalyticsLogger analytics, int dishId) => Counter(analytics, TutFoodFirstTime, Text(dishId), 1);

    /// <summary>The plate (100) or bread machine (110) upgrade tutorial's button was tapped.</summary>
    public static void LogTutToolUpgrade(this IAnalyticsLogger analytics, int tool) => Counter(analytics, TutToolUpgrade, Text(tool), 1);

    public static void LogTutConditionViolate(this IAnalyticsLogger analytics, int condition) =>
        Counter(analytics, TutConditionViolate, Text(condition), 1);

    public static void LogTutLimitViolate(this IAnalyticsLogger analytics, int limit) => Counter(analytics, TutLimitViolate, Text(limit), 1);

    public static void LogTutFoodBurned(this IAnalyticsLogger analytics, int machineId) => Counter(analytics, TutFoodBurned, Text(machineId), 1);

    /// <summary>A pre-level booster shows its buy (or equip) tutorial for the first time.</summary>
    public static void LogTutBoostLevelSelect(this IAnalyticsLogger analytics, bool buy, long itemId) =>
        Counter(analytics, TutBoostLevelSelect, buy ? "buy" : "equip", itemId);

    /// <summary>
    /// One of the events without parameters: <see cref="TutMysteryKeyBox"/>, <see cref="TutPlayButtonClick"/>,
    /// <see cref="TutFirstCombo"/>, <see cref="TutIceCreamUpgrade"/>, <see cref="TutIceCreamClaim"/>,
    /// <see cref="TutSwitchZone"/>, <see cref="UsePudding"/>, <see cref="UseIceCream"/>.
    /// </summary>
    public static void LogPlain(this IAnalyticsLogger analytics, string eventName) => Checked(analytics).LogEvent(eventName);

    /// <summary>After a won level: "Level" is the level id, "." and its stars before the win plus 1; "Store" the chapter.</summary>
    public static void SetWonLevelProperties(this IAnalyticsLogger analytics, int chapter, int levelId, int starsBefore)
    {
        Checked(analytics).SetUserProperty(LevelProperty, Text(levelId) + "." + Text(starsBefore + 1));
        analytics.SetUserProperty(StoreProperty, Text(chapter));
    }

    /// <summary>The first start of the first-play tutorial: "Level" "0.0" and "Store" "0".</summary>
    public static void SetFirstTutorialProperties(this IAnalyticsLogger analytics)
    {
        Checked(analytics).SetUserProperty(LevelProperty, "0.0");
        analytics.SetUserProperty(StoreProperty, "0");
    }

    /// <summary>The furthest seasonal event level started: chapter, "_", level id.</summary>
    public static void SetCurrentEventLevel(this IAnalyticsLogger analytics, int chapter, int levelId) =>
        Checked(analytics).SetUserProperty(CurrentLevelProperty, Text(chapter) + "_" + Text(levelId));

    private static void Counter(IAnalyticsLogger analytics, string eventName, string parameter, long value) =>
        Checked(analytics).LogEvent(eventName, parameter, value);

    private static void SourceAndAmount(IAnalyticsLogger analytics, string eventName, string source, long amount) =>
        Checked(analytics).LogEvent(eventName, new AnalyticsParameter("source", source), new AnalyticsParameter("amount", amount));

    private static void TextAmount(IAnalyticsLogger analytics, string eventName, long amount) =>
        Checked(analytics).LogEvent(eventName, new AnalyticsParameter("source", SourceReward), new AnalyticsParameter("amount", amount.ToString(CultureInfo.InvariantCulture)));

    private static string Placement(string placement) => (placement ?? string.Empty).ToLowerInvariant();

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static IAnalyticsLogger Checked(IAnalyticsLogger analytics)
    {
        ArgumentNullException.ThrowIfNull(analytics);
        return analytics;
    }
}
