/*
 * Drives the quest interface on the main menu by loading the scene, tapping buttons and letting
 * the host run. Tests open the menu through OpenMenu, whose first start also runs the quest
 * rotation a moment later, and reach the panel through OpenPanel. Between the steps they write
 * counts straight into the active quests to stand for play, then check what the menu, banner, rows
 * and reward popup show. Each menu start builds a new controller, so a reference from an earlier
 * start must not be used after the next one.
 */
using Countertop.Game.Data;
using Countertop.Game.Guidance;
using Countertop.Game.Menu;
using Countertop.Game.Shop;

namespace Countertop.Game.Tests.Quests;

/// <summary>The quest button, its badges, the float-up banner and the quest panel on the main menu.</summary>
public sealed class QuestMenuTests
{
    [Fact]
    public void The_first_menu_start_runs_the_rotation_with_the_badges_hidden_and_the_next_shows_them()
    {
        using var game = new QuestGame();
        var menu = OpenMenu(game);
        Assert.True(menu.questBtn!.ActiveSelf);
        Assert.False(menu.newQuestNoti!.ActiveSelf);
        // The rotation has not filled activeQuests when the menu opens; this second gives it time
        // to.
        game.Host.RunFor(1f);
        Assert.Equal(3, game.Quests.activeQuests.Count);

        // A full count gives the completed badge its reason. The new-quest badge rests on
        // newQuestActived, still set from the first rotation.
        game.Quests.activeQuests[2].count = game.Quests.activeQuests[2].rewardThreshold;
        menu = OpenMenu(game);

        Assert.True(menu.newQuestNoti!.ActiveSelf);
        Assert.True(menu.questCompletedNoti!.ActiveSelf);

        game.Host.RunFor(3f);
        Assert.True(game.Host.Tap(menu.questBtn!));
        // The tap clears both badges and the flag at once, before the host takes another step; the
        // panel itself is there two steps later.
        Assert.False(menu.newQuestNoti.ActiveSelf);
        Assert.False(menu.questCompletedNoti.ActiveSelf);
        Assert.False(game.Quests.newQuestActived);
        game.Host.Step(2);
        Assert.NotNull(game.Host.Find<QuestPanelController>());
    }

    [Fact]
    public void Locked_quests_hide_the_button_and_replay_nothing()
    {
        using var game = new QuestGame(unlocked: false);
        var menu = OpenMenu(game);
        game.Host.RunFor(1f);

        Assert.False(menu.questBtn!.ActiveSelf);
        // hasInit still being false shows that the rotation did not run at all, so there is no
        // progress to replay either.
        Assert.False(game.Quests.hasInit);
        Assert.False(menu.floatUpNotification!.banner!.ActiveSelf);
    }

    [Fact]
    public void Progress_made_in_a_level_is_replayed_once_on_the_next_menu_start()
    {
        using var game = new QuestGame();
        OpenMenu(game);
        game.Host.RunFor(1f);
        var quest = game.Quests.activeQuests[0];
        quest.rewardThreshold = 10;
        quest.count = 3;
        // tmpCount is the count the player was last shown. With 3 there and 7 in count, the next
        // menu start has the change from 3/10 to 7/10 to replay.
        quest.tmpCount = 3;
        quest.count = 7;

        var menu = OpenMenu(game);
        var banner = menu.floatUpNotification!;
        game.Host.Step(2);
        Assert.True(banner.banner!.ActiveSelf);
        Assert.Equal("3/10", banner.progressText!.Text);
        // Long enough for the bar to reach its end but not for the banner to close. The fill is 7
        // / 10 = 0.7, and tmpCount is still 3 because it catches up only later.
        game.Host.RunFor(0.5f + QuestFloatUpNotification.TweenSeconds + 0.1f);
        Assert.Equal("7/10", banner.progressText.Text);
        Assert.False(banner.tickImage!.GameObject.ActiveSelf);
        Assert.Equal(0.7f, banner.progressBar!.FillAmount, 3);
        Assert.Equal(3, quest.tmpCount);

        game.Host.RunFor(1f);
        // Now tmpCount equals count, which is what keeps the next menu start from replaying the
        // same change.
        Assert.Equal(7, quest.tmpCount);
        Assert.False(banner.banner.ActiveSelf);

        // Seen once, it is not replayed again.
        menu = OpenMenu(game);
        game.Host.Step(3);
        Assert.False(menu.floatUpNotification!.banner!.ActiveSelf);
    }

    [Fact]
    public void A_quest_that_reached_its_threshold_shows_its_tick_and_a_claimed_one_is_never_replayed()
    {
        using var game = new QuestGame();
        OpenMenu(game);
        game.Host.RunFor(1f);
        var claimed = game.Quests.activeQuests[0];
        claimed.count = claimed.rewardThreshold;
        // Its count also differs from tmpCount, so without this flag the quest at index 0 would
        // come first on the banner.
        claimed.isClaimed = true;
        var done = game.Quests.activeQuests[1];
        // Two above the threshold, to show that the bar stops at a fill of 1.
        done.count = done.rewardThreshold + 2;

        var menu = OpenMenu(game);
        game.Host.Step(2);
        Assert.Equal(done.Name, menu.floatUpNotification!.tittle!.Text);
        game.Host.RunFor(1.4f);

        Assert.True(menu.floatUpNotification.tickImage!.GameObject.ActiveSelf);
        Assert.Equal(1f, menu.floatUpNotification.progressBar!.FillAmount);
        Assert.Equal(0, claimed.tmpCount);
    }

    [Fact]
    public void The_panel_shows_the_three_rows_claims_coins_and_then_the_chest()
    {
        using var game = new QuestGame();
        game.Data.SetLevelState(1, 8, 1);
        var menu = OpenMenu(game);
        game.Host.RunFor(1f);
        var quests = game.Quests.activeQuests;
        quests[0].count = quests[0].rewardThreshold;
        var panel = OpenPanel(game, menu);
        // Sorted by questIndex so that rows[i] belongs to quests[i], whatever order the search
        // returns.
        var rows = game.Host.FindAll<QuestElementController>().OrderBy(r => r.questIndex).ToArray();

        Assert.Equal(3, rows.Length);
        Assert.Equal(quests.Select(q => q.Name), rows.Select(r => r.tittle!.Text));
        Assert.True(rows[0].claimBtn!.ActiveSelf);
        // No video is marked as loaded in this test, so an unfinished row offers the refresh for
        // rubies; the video test below loads one and gets the other button.
        Assert.True(rows[1].rubyRefreshBtn!.ActiveSelf);
        Assert.False(rows[1].adsRefreshBtn!.ActiveSelf);
        Assert.True(panel.guideText!.ActiveSelf);
        // The total counts claimed quests, not finished ones: the first quest has reached its
        // threshold, yet this reads 0/3 until the claim.
        Assert.Equal("Completed 0/3", panel.questProgressText!.Text);

        var gold = game.Data.Gold;
        Assert.True(game.Host.Tap(rows[0].claimBtn!));
        Assert.Equal(gold + quests[0].coinReward, game.Data.Gold);
        Assert.True(rows[0].tickIcon!.ActiveSelf);
        Assert.Equal("Completed 1/3", panel.questProgressText.Text);

        for (var i = 1; i < 3; i++)
        {
            quests[i].count = quests[i].rewardThreshold;
            // The count was written directly to the quest, so the row is redrawn by hand before
            // its claim button is tapped.
            rows[i].UpdateElementDetail();
            Assert.True(game.Host.Tap(rows[i].claimBtn!));
        }

        Assert.True(panel.claimBtn!.ActiveSelf);
        Assert.Equal("Completed 3/3", panel.questProgressText.Text);
        Assert.True(game.Host.Tap(panel.claimBtn));
        game.Host.RunFor(0.5f);
        // Claiming the chest closes the quest panel and leaves the popup in its place.
        Assert.Null(game.Host.Find<QuestPanelController>());

        // The chest's reward waits in the reward popup; it counts as taken, and is saved, once the player takes it.
        var popup = game.Host.Find<RewardPanelController>()!;
        Assert.True(popup.IsShown);
        Assert.Equal(QuestRewards.ChestUnlimitedEnergyMinutes, popup.unlimitedEnergyTime);
        Assert.Single(popup.itemIds);
        Assert.False(game.Quests.ClaimState);
        // While the popup waits, the chest is not yet marked as taken but can't be claimed again
        // either, so one chest can't pay twice.
        Assert.False(QuestRewards.CanClaimChest());
        Assert.True(game.Host.Tap(popup.claimBtn!));
        Assert.True(game.Quests.ClaimState);
        var saved = game.SavedRecord();
        // The record keeps the energy time in seconds, the constant is in minutes, hence the
        // factor of 60.
        Assert.Equal(QuestRewards.ChestUnlimitedEnergyMinutes * 60, saved.unlimitedEnergyTime);
        Assert.Equal(1, saved.itemStates!.Single(s => s.id == popup.itemIds[0]).quantity);
        game.Host.RunFor(0.5f);

        panel = OpenPanel(game, menu);
        Assert.True(panel.tick!.ActiveSelf);
        Assert.False(panel.claimBtn!.ActiveSelf);
        Assert.Equal(QuestChest.Open, panel.giftBox!.Animation);
        Assert.Equal("NEXT MISSION IN", panel.questTittle!.Text);
    }

    [Fact]
    public void The_countdown_shows_the_time_left_in_the_period_every_second()
    {
        using var game = new QuestGame();
        var menu = OpenMenu(game);
        game.Host.RunFor(1f);
        var stamp = game.Host.Settings.GetFloat(QuestController.QUEST_TIMESTAMP);
        // A period lasts 43200 seconds, so 43195 after its start leaves 5. The clock is set from
        // the stamp as stored because a float holds unix times above 2^30 only in steps of 128
        // seconds, which would swamp those 5.
        game.Host.Clock.UtcNow = DataController.ConvertFromUnixTime((double)stamp + 43195);
        var panel = OpenPanel(game, menu);

        Assert.Equal("0h 0m 5s", panel.countDownText!.Text);
        game.Host.Clock.Advance(TimeSpan.FromSeconds(2));
        // Gives the once-a-second refresh a chance to run. The text drops from 5 to 3 through the
        // clock's two seconds alone.
        game.Host.RunFor(1.1f);
        Assert.Equal("0h 0m 3s", panel.countDownText.Text);
    }

    [Fact]
    public void A_ruby_refresh_in_a_row_keeps_its_place_shows_the_new_quest_and_short_of_rubies_says_so()
    {
        using var game = new QuestGame();
        var menu = OpenMenu(game);
        game.Host.RunFor(1f);
        // Enough for one refresh at 5 rubies; the 1 left over makes the second tap fall short.
        game.Data.Ruby = 6;
        var panel = OpenPanel(game, menu);
        var row = game.Host.FindAll<QuestElementController>().Single(r => r.questIndex == 2);
        var old = game.Quests.activeQuests[2];

        Assert.True(game.Host.Tap(row.rubyRefreshBtn!));
        var now = game.Quests.activeQuests[2];
        Assert.NotSame(old, now);
        Assert.Equal(now.Name, row.tittle!.Text);
        Assert.Equal(0f, row.progressBar!.FillAmount);
        Assert.Equal(1, game.Data.Ruby);

        Assert.True(game.Host.Tap(row.rubyRefreshBtn!));
        // The refused refresh keeps the quest, shows the note and takes no ruby.
        Assert.Same(now, game.Quests.activeQuests[2]);
        Assert.True(row.note!.GameObject.ActiveSelf);
        Assert.Equal(1, game.Data.Ruby);
        _ = panel;
    }

    [Fact]
    public void A_video_refresh_replaces_the_quest_after_the_reward_and_uses_up_the_row_s_placement()
    {
        using var game = new QuestGame();
        PlayerClassifyController.Instance!.LoadData();
        // The ad button needs a video ready to play, so this is set before the menu and the panel
        // open.
        game.Host.AdKit!.VideoLoaded = true;
        var menu = OpenMenu(game);
        game.Host.RunFor(1f);
        OpenPanel(game, menu);
        var row = game.Host.FindAll<QuestElementController>().Single(r => r.questIndex == 0);
        var old = game.Quests.activeQuests[0];
        Assert.True(row.adsRefreshBtn!.ActiveSelf);

        Assert.True(game.Host.Tap(row.adsRefreshBtn));
        Assert.Equal(1, game.Host.AdKit.VideoShows);
        game.Host.AdKit.PlayVideo();
        // The end of the video does not swap the quest by itself; the replacement arrives while
        // the host runs on for 0.2 seconds.
        Assert.Same(old, game.Quests.activeQuests[0]);
        game.Host.RunFor(0.2f);

        Assert.NotSame(old, game.Quests.activeQuests[0]);
        Assert.Equal(game.Quests.activeQuests[0].Name, row.tittle!.Text);

        // One watch a period: the row now offers the ruby refresh.
        Assert.False(AdsController.Instance!.CanShowAds(QuestController.AdsPlacements[0]));
        Assert.False(row.adsRefreshBtn.ActiveSelf);
        Assert.True(row.rubyRefreshBtn!.ActiveSelf);
    }

    /// <summary>
    /// Loads the scene afresh even when the menu is already open, which is how tests get another
    /// menu start. It waits up to 5 seconds for the scene to settle and the controller to exist, so
    /// the search on the last line finds one.
    /// </summary>
    private static QuestMenuController OpenMenu(QuestGame game)
    {
        SceneController.Instance!.LoadScene(MainMenuController.SceneName, false);
        game.Host.RunUntil(
            () => Online.OnlineHost.IsSettledOn(game.Host, MainMenuController.SceneName) && game.Host.Find<QuestMenuController>() is not null,
            5f,
            "the main menu");
        return game.Host.Find<QuestMenuController>()!;
    }

    /// <summary>
    /// Runs a second before the tap, which must reach the button, and then two steps so that the
    /// panel exists when it is looked up.
    /// </summary>
    private static QuestPanelController OpenPanel(QuestGame game, QuestMenuController menu)
    {
        game.Host.RunFor(1f);
        Assert.True(game.Host.Tap(menu.questBtn!));
        game.Host.Step(2);
        return game.Host.Find<QuestPanelController>()!;
    }
}
