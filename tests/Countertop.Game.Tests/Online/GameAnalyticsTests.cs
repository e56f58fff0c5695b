/*
 * Pins the exact form in which game events and user properties reach the analytics logger. Each
 * key of Events is both the test case and the expected text: Names feeds the keys to the theory,
 * which runs the matching call on a fresh FakeAnalytics and compares the one recorded event's text
 * with the key. User properties are checked apart, because they keep their last value where events
 * pile up.
 */
using Countertop.Game.Online;
using Countertop.Testing.Fakes;

namespace Countertop.Game.Tests.Online;

/// <summary>The event table: each event's name, parameters and their kinds (quoted: text; bare: integer).</summary>
public sealed class GameAnalyticsTests
{
    /// <summary>
    /// To cover another event, add an entry whose key is the event's text as FakeAnalytics writes
    /// it; the theory picks it up by itself. Quotes matter: LogEarnRuby sends amount=120 as an
    /// integer, while LogEarnRubyFromRewardPopup sends amount="3" as text. Some arguments end up in
    /// the parameter's name: LogFirstWinStage(3, 12, 2, 4) gives stage2=4, with the third argument
    /// in the name and the fourth as the value. Ad sources arrive in lower case, so "x2Win" becomes
    /// "x2win".
    /// </summary>
    private static readonly Dictionary<string, Action<IAnalyticsLogger>> Events = new()
    {
        ["ads_show(source=\"x2win\")"] = a => a.LogAdsShow("x2Win"),
        ["ads_viewed(source=\"menurewardruby\")"] = a => a.LogAdsViewed("menuRewardRuby"),
        ["energy(click=1)"] = a => a.LogEnergyPanelOpened(),
        ["energy(fill=5)"] = a => a.LogEnergyRefilled(),
        ["spend_ruby(source=\"buy_energy\", amount=40)"] = a => a.LogSpendRuby(GameAnalytics.SourceBuyEnergy, 40),
        ["earn_ruby(source=\"buy_IAP\", amount=120)"] = a => a.LogEarnRuby(GameAnalytics.SourceBuyIap, 120),
        ["earn_ruby(source=\"reward\", amount=\"3\")"] = a => a.LogEarnRubyFromRewardPopup(3),
        ["earn_gold(source=\"win_level\", amount=140)"] = a => a.LogEarnGold(GameAnalytics.SourceWinLevel, 140),
        ["earn_gold(source=\"reward\", amount=\"250\")"] = a => a.LogEarnGoldFromRewardPopup(250),
        ["spend_gold(source=\"upgrade_machine\", amount=300)"] = a => a.LogSpendGold(GameAnalytics.SourceUpgradeMachine, 300),
        ["item_used(name=\"Pudding\")"] = a => a.LogItemUsed("Pudding"),
        ["pause_panel(boost=110000)"] = a => a.LogPauseBoost(110000),
        ["pause_panel(quit_level=1)"] = a => a.LogPauseQuitLevel(),
        ["free_boost(received=1)"] = a => a.LogFreeBoost(),
        ["free_ruby(received=1)"] = a => a.LogFreeRuby(),
        ["starter_pack(open=1)"] = a => a.LogStarterPackOpened(),
        ["starter_pack(buy_sucess=1)"] = a => a.LogStarterPackBought(),
        ["first_win_stage(store=\"3\", level=\"12\", stage2=4)"] = a => a.LogFirstWinStage(3, 12, 2, 4),
        ["level_up()"] = a => a.LogLevelUp(),
        ["tutorial_begin()"] = a => a.LogTutorialBegin(),
        ["tutorial_complete()"] = a => a.LogTutorialComplete(),
        ["tut_level_1(first_food=1)"] = a => a.LogTutFirstFood(),
        ["tut_food_first_time(2106=1)"] = a => a.LogTutFoodFirstTime(2106),
        ["tut_tool_upgrade(110=1)"] = a => a.LogTutToolUpgrade(110),
        ["tut_condition_violate(3=1)"] = a => a.LogTutConditionViolate(3),
        ["tut_limit_violate(2=1)"] = a => a.LogTutLimitViolate(2),
        ["tut_food_burned(1001=1)"] = a => a.LogTutFoodBurned(1001),
        ["tut_boost_level_select(buy=100000)"] = a => a.LogTutBoostLevelSelect(buy: true, 100000),
        ["tut_boost_level_select(equip=101000)"] = a => a.LogTutBoostLevelSelect(buy: false, 101000),
        ["use_pudding()"] = a => a.LogPlain(GameAnalytics.UsePudding),
    };

    /// <summary>
    /// Only the key goes through the theory data, as plain text; the test looks the delegate up
    /// again by that key.
    /// </summary>
    public static TheoryData<string> Names() => [.. Events.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void Each_event_carries_its_name_and_parameters_of_the_right_kind(string expected)
    {
        var analytics = new FakeAnalytics();

        Events[expected](analytics);

        // Assert.Single also fails when a call logs nothing or logs a second event.
        Assert.Equal(expected, Assert.Single(analytics.Events).ToString());
    }

    [Fact]
    public void The_user_properties_take_their_text_forms()
    {
        var analytics = new FakeAnalytics();

        analytics.SetCurrentEventLevel(51, 7);
        analytics.SetFirstTutorialProperties();
        // The starting values are text too, and Level has the two-part form "0.0" from the outset.
        Assert.Equal(("0.0", "0"), (analytics.UserProperties["Level"], analytics.UserProperties["Store"]));

        analytics.SetWonLevelProperties(chapter: 2, levelId: 14, starsBefore: 1);
        // current_level still holds "51_7" from the first call, so winning a level must leave that
        // property alone.
        Assert.Equal(("14.2", "2", "51_7"), (analytics.UserProperties["Level"], analytics.UserProperties["Store"], analytics.UserProperties["current_level"]));
    }
}
