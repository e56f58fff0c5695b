/*
 * Drives a level to its end through GameController's counter operations and checks what comes out:
 * messages, saved energy, analytics events, panels and HUD texts. Each test builds a LevelFixture,
 * whose scene holds only the HUD and panels, then waits for play or the offer and calls the On...
 * methods by hand where customers and a kitchen would. Time moves only when the host is stepped or
 * run, so values that roll, fade or arrive late are read after a stated wait. The player record
 * and level data are reached through the fixture's static properties, so they are read while the
 * fixture is alive.
 */
using Countertop.Game.Data;
using Countertop.Game.Level;
using Countertop.Game.Tests.Boosters;
using Countertop.Game.Tests.Kitchen;

namespace Countertop.Game.Tests.Level;

/// <summary>What the end of a level records, sends and reports, and the HUD, pause and back key along the way.</summary>
public sealed class GameControllerResultTests
{
    /// <summary>
    /// Objective type 2 asks for 4 hearts, limit type 2 allows 3 customers, and condition type 3
    /// breaks only on unserved ones. The star state of 1 and energy of 2 are set before the scene
    /// is built, so the level starts as a replay at one star.
    /// </summary>
    [Fact]
    public void A_win_gives_back_energy_and_reports_the_win_with_the_stars_before_it()
    {
        using var level = new LevelFixture(
            LevelFixture.Level(2, 4, 2, 3, conditionType: 3, chapter: 1, id: 9),
            prepare: d =>
            {
                d.SetLevelState(1, 9, 1);
                d.Energy = 2;
            });
        // The key is LevelTags.LoseKey(1, 9, 1): chapter 1, id 9, then stars plus one. The 2
        // stored here comes back as 3 in the first_win_stage event below.
        level.Host.Settings.SetInt("1.92", 2);
        var probe = new MessageProbe(VarloMessageType.OnWinGame, VarloMessageType.OnGameEnd, VarloMessageType.OnHeartReceived);
        level.RunUntilPlaying();
        var gc = level.Controller;
        for (var i = 0; i < 4; i++)
        {
            gc.OnCustomerGiveHeart();
        }

        gc.IncreaseGold(15, true);
        // Burned food must not spoil this win, because condition type 3 looks only at the unserved
        // count.
        gc.OnFoodBurned(1100);
        // Three departures use up the customer limit of 3, which is what lets the level end; all
        // are served, so the condition holds.
        for (var i = 0; i < 3; i++)
        {
            gc.OnCustomerServed();
            gc.OnCustomerLeave();
        }

        level.RunUntilResult();

        Assert.True(level.IsWinShown);
        Assert.Equal(3, LevelFixture.Data.Energy);
        Assert.Equal(4, probe.Received.Count(m => m.type == VarloMessageType.OnHeartReceived));
        Assert.Single(probe.Received, m => m.type == VarloMessageType.OnGameEnd);
        var win = Assert.Single(probe.Received, m => m.type == VarloMessageType.OnWinGame);
        Assert.Equal(new object[] { 1, 1, 0, 0 }, win.data);

        // Hearts pay the combo gold and 10 a heart; the menu raises the stars, not the level.
        Assert.Equal(55, LevelFixture.Levels.collectedGold);
        // The state must still be 1 here, since the main menu adds the star later; raising it in
        // the level as well would count the win twice.
        Assert.Equal(1, LevelFixture.Data.GetLevelState(1, 9));
        // The event, the user property and the win music are checked only after this further 1.1
        // seconds, not at the moment the panel shows.
        level.Host.RunFor(1.1f);
        var stage = Assert.Single(level.Host.Analytics.Named("first_win_stage"));
        // One star before the win selects the parameter "stage2", and the 2 stored above plus this
        // win gives 3.
        Assert.Equal(3L, stage.Integer("stage2"));
        Assert.Equal("9.2", level.Host.Analytics.UserProperties["Level"]);
        Assert.Equal(LevelSounds.WinMusic, level.Host.Find<AudioController>()!.musicSource!.Clip);
    }

    /// <summary>
    /// Chapter 51 is an event chapter, and extra adds the LevelRecord object to the scene. The 10
    /// gold meets the objective, so the win panel shows, yet the win count stays as it was and no
    /// passed level is left for the menu to credit.
    /// </summary>
    [Fact]
    public void A_win_at_three_stars_logs_no_first_win_stage_and_an_event_win_is_left_to_its_panel()
    {
        using var level = new LevelFixture(
            LevelFixture.Level(1, 10, 1, 3, chapter: 51, id: 2),
            prepare: d => d.SetLevelState(51, 2, 3),
            extra: _ => LevelRecord.Create(null, true));
        level.RunUntilPlaying();
        level.Controller.IncreaseGold(10, false);
        // Read before the result, because the counter lives outside the level and the test
        // compares it rather than assuming zero.
        var wins = PlayerClassifyController.Instance!.winCount;
        level.RunUntilResult();
        level.Host.RunFor(1.1f);

        Assert.True(level.IsWinShown);
        Assert.Empty(level.Host.Analytics.Named("first_win_stage"));
        Assert.Null(LevelFixture.Levels.lastestPassedLevel);
        Assert.Equal(wins, PlayerClassifyController.Instance.winCount);
        Assert.Equal("51_2_3", level.Host.Analytics.Last("level_end").Text("level"));
    }

    /// <summary>
    /// No gold is earned, so the 3 second limit stops play short of the objective of 10 and the
    /// offer opens. Declining it is what leads on to the lose result.
    /// </summary>
    [Fact]
    public void The_end_of_a_level_counts_the_result_and_consumes_the_chosen_boosters()
    {
        using var level = new LevelFixture(LevelFixture.Level(1, 10, 1, 3));
        LevelFixture.Levels.AddItem((int)ItemType.Double_Coin);
        var losses = PlayerClassifyController.Instance!.loseCount;
        level.RunUntilOffer();
        OfferDriver.Decline(level.Host);
        level.RunUntilResult();

        Assert.Equal(losses + 1, PlayerClassifyController.Instance.loseCount);
        Assert.Empty(LevelFixture.Levels.items);
        // The chosen list is emptied, but the controller keeps its own record of the boosters
        // active in this level.
        Assert.Equal([(int)ItemType.Double_Coin], level.Controller.activeItems);
    }

    [Fact]
    public void The_hud_shows_the_level_codes_and_rolls_the_objective_counter_up_with_a_pop()
    {
        using var level = new LevelFixture(LevelFixture.Level(2, 50, 2, 12, conditionType: 2));
        var gc = level.Controller;
        Assert.Equal(LevelSprites.ObjectiveHearts, gc.objectiveIcon!.SpriteId);
        Assert.Equal(LevelSprites.LimitCustomers, gc.limitIcon!.SpriteId);
        Assert.Equal(LevelSprites.ConditionNoThrown, gc.conditionIcon!.SpriteId);
        Assert.True(gc.conditionIcon.GameObject.ActiveSelf);
        Assert.Equal("0/50", gc.objectiveProgressText!.Text);
        Assert.Equal("12", gc.limitText!.Text);

        level.RunUntilPlaying();
        for (var i = 0; i < 10; i++)
        {
            gc.OnCustomerGiveHeart();
        }

        // Coins do not count on a hearts level.
        gc.IncreaseGold(500, false);
        // Lets the first roll finish, so the next one starts from a settled 10. The 500 coins
        // leave the counter alone because objective type 2 counts hearts.
        level.Host.RunFor(0.3f);
        Assert.Equal("10/50", gc.objectiveProgressText.Text);
        gc.OnCustomerGiveHeart();
        // Changing the field directly shows nothing until UpdateObjectiveGain is called. One heart
        // and these 4 take the total from 10 to 15.
        gc.totalHeart += 4;
        gc.UpdateObjectiveGain();

        var shown = new List<string>();
        var scales = new List<float>();
        for (var f = 0; f < 8; f++)
        {
            level.Host.Step();
            shown.Add(gc.objectiveProgressText.Text);
            scales.Add(gc.Transform.LocalScale.X);
        }

        // One step from 11 to 15: the counter rolls up through the numbers between within 0.09 s.
        var counted = shown.Select(t => int.Parse(t.Split('/')[0], System.Globalization.CultureInfo.InvariantCulture)).ToList();
        Assert.Equal(counted.Order(), counted);
        // The first frame must already have moved off 10 but not yet be at 15, which proves the
        // text rolls instead of jumping.
        Assert.InRange(counted[0], 11, 14);
        Assert.Equal(15, counted[5]);
        Assert.Equal("15/50", shown[^1]);
        // The pop is largest at the start and has to be back at exactly 1 by the eighth frame.
        Assert.True(scales[0] > 1.1f);
        Assert.Equal(1f, scales[^1]);
        // 15 of 50 fills 0.3 of the bar.
        Assert.Equal(0.3f, gc.objectiveProgress!.FillAmount, 3);

        // Serving alone takes one off the customers left, 12 to 11, with no call to
        // OnCustomerLeave.
        gc.OnCustomerServed();
        level.Host.Step();
        Assert.Equal("11", gc.limitText.Text);
    }

    /// <summary>
    /// With 50 gold asked and none earned, the 6 second limit is sure to bring up the offer for the
    /// second half. Pausing and the offer both stop time, so the app event has to tell them apart.
    /// </summary>
    [Fact]
    public void Leaving_the_app_during_play_opens_the_pause_panel_but_not_during_a_popup_or_after_an_advert()
    {
        using var level = new LevelFixture(LevelFixture.Level(1, 50, 1, 6));
        level.RunUntilPlaying();
        level.Host.Background();
        Assert.True(level.Pause.IsOpen);
        Assert.Equal(0f, level.TimeScale);
        // Taken while paused; two seconds of host time after returning must not add to it, as
        // coming back does not resume play by itself.
        var playTime = level.Controller.playTime;
        level.Host.Foreground();
        level.Host.RunFor(2f);
        Assert.Equal(playTime, level.Controller.playTime);

        level.Pause.OnClickContinue();
        // Closing takes a moment, so the panel and time scale are checked after a quarter second.
        level.Host.RunFor(0.25f);
        Assert.False(level.Pause.IsOpen);
        Assert.Equal(1f, level.TimeScale);

        // The offer has stopped time: the app going away changes nothing.
        level.RunUntilOffer();
        level.Host.Background();
        level.Host.Foreground();
        Assert.False(level.Pause.IsOpen);
        Assert.True(level.Offer.IsOpen);
    }

    [Fact]
    public void Once_a_panel_has_asked_for_an_advert_leaving_the_app_never_pauses_the_level()
    {
        using var level = new LevelFixture(LevelFixture.Level(1, 50, 1, 30));
        level.RunUntilPlaying();
        // Set by hand in place of a panel's request. With it on, the same Background call that
        // opens the pause panel in the test above leaves time running.
        level.Controller.IsShowAds = true;
        level.Host.Background();
        level.Host.Foreground();
        Assert.False(level.Pause.IsOpen);
        Assert.Equal(1f, level.TimeScale);
    }

    [Fact]
    public void The_back_key_opens_the_pause_panel_then_closes_it_and_the_quit_view_leaves_for_the_menu()
    {
        using var level = new LevelFixture(LevelFixture.Level(1, 50, 1, 30, chapter: 1, id: 5));
        level.RunUntilPlaying();
        level.Host.Back();
        Assert.True(level.Pause.IsOpen);
        Assert.Equal("Level 5", level.Pause.message!.Text);
        // The same key closes the panel it opened, and play time runs again once the closing wait
        // is over.
        level.Host.Back();
        level.Host.RunFor(0.25f);
        Assert.False(level.Pause.IsOpen);
        Assert.Equal(1f, level.TimeScale);

        level.Controller.OnClickPause();
        level.Pause.OnClickExit();
        Assert.True(level.Pause.quitPanel!.ActiveSelf);
        level.Pause.OnClickQuit();
        Assert.Equal(1, level.Host.Settings.GetInt("1.50"));
        Assert.Equal(1L, level.Host.Analytics.Last("pause_panel").Integer("quit_level"));
        // The scene switch is not immediate, so the active scene is polled for up to 5 seconds.
        level.Host.RunUntil(() => level.Host.Runtime.Scenes.ActiveScene?.Name == "MainMenu", 5f, "the main menu");
    }
}
