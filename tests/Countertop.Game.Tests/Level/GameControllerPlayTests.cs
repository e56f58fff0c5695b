/*
 * Plays levels through LevelFixture and checks when play stops, what is offered and whether the
 * level is won. Each test sets a level with an objective, a limit and sometimes a condition,
 * reports gold, dishes and customers straight to the GameController, and lets the host step
 * frames. When play stops, a met objective with its condition kept wins, while otherwise an item
 * may be offered through the end-game panel. Accepting it resumes play and declining it leads to
 * the lose panel. Game time moves only as the host is stepped, so exact clock values can be
 * compared.
 */
using Countertop.Game.Data;
using Countertop.Game.Level;
using Countertop.Game.Tests.Boosters;
using Countertop.Game.Tests.Kitchen;
using Countertop.Testing;

namespace Countertop.Game.Tests.Level;

/// <summary>The play routine, the end-game offer and the win decision, driven through the counter operations.</summary>
public sealed class GameControllerPlayTests
{
    [Fact]
    public void A_time_limit_stops_play_on_the_first_frame_it_is_reached_and_offers_more_seconds()
    {
        using var level = new LevelFixture(LevelFixture.Level(1, 50, 1, 60));
        // Created before play begins, or the start message would already have gone by.
        var probe = new MessageProbe(VarloMessageType.OnGameStart);
        level.RunUntilPlaying();
        var start = Assert.Single(probe.Received);
        Assert.Equal(new object[] { 1, 1, 0 }, start.data);

        var gc = level.Controller;
        var lastPlaying = 0f;
        // The condition doubles as a recorder: it keeps the clock of the last frame still in play,
        // which must be one fixed step short of 60, so play neither stops early nor runs over.
        level.Host.RunUntil(() =>
        {
            if (gc.isPlaying)
            {
                lastPlaying = gc.playTime;
            }

            return !gc.isPlaying;
        }, 70f, "the time limit");

        Assert.Equal(60f, gc.playTime);
        Assert.Equal(60f - GameHost.FixedStep, lastPlaying);
        Assert.Equal("0", gc.limitText!.Text);
        Assert.Equal(1f, level.TimeScale);

        // Time still runs at full scale when play stops; the freeze and the offer come shortly
        // afterwards.
        level.Host.RunFor(0.35f);
        Assert.Equal(0f, level.TimeScale);
        Assert.True(level.Offer.IsOpen);
        Assert.Equal((int)ItemType.Add_Seconds, level.Offer.itemId);
        Assert.True(gc.waiting);
    }

    [Fact]
    public void Reaching_the_objective_does_not_end_play_and_a_coins_level_pays_all_it_earned()
    {
        using var level = new LevelFixture(LevelFixture.Level(1, 50, 1, 30));
        level.RunUntilPlaying();
        var gc = level.Controller;
        // 60 is already past the target of 50, yet play must still be on five seconds later.
        gc.IncreaseGold(60, false);
        level.Host.RunFor(5f);
        Assert.True(gc.isPlaying);
        // Gold reported with true also counts as combo gold, so comboGold ends at 17 while the
        // payout is 60 + 17 = 77.
        gc.IncreaseGold(17, true);

        level.RunUntilResult();

        Assert.True(level.IsWinShown);
        Assert.False(level.Offer.IsOpen);
        Assert.Equal(77, level.WinPanel.GoldShown);
        Assert.Equal(77, LevelFixture.Levels.collectedGold);
        Assert.Same(LevelFixture.Levels.currentLevel, LevelFixture.Levels.lastestPassedLevel);
        Assert.Equal(17, gc.comboGold);
    }

    [Fact]
    public void Twenty_more_seconds_resume_play_and_the_counter_counts_down_from_twenty()
    {
        using var level = new LevelFixture(LevelFixture.Level(1, 50, 1, 10));
        level.RunUntilOffer();
        var gc = level.Controller;

        // A new player has not taken the item's free three yet: the offer grants them, then one is used.
        Assert.True(OfferDriver.Accept(level.Host));
        Assert.Equal(2, LevelFixture.Data.GetItemQuantity((int)ItemType.Add_Seconds));
        level.Host.RunUntil(() => gc.isPlaying, 1f, "play to resume");
        Assert.Equal(1f, level.TimeScale);
        level.Host.Step();
        Assert.Equal("20", gc.limitText!.Text);
        Assert.Equal(20, gc.bonusTime);
        Assert.Equal([(int)ItemType.Add_Seconds], gc.activeItems);

        level.Host.RunUntil(() => !gc.isPlaying, 25f, "the extended limit");
        // The clock carries on from 10 instead of restarting, so the extended limit is 10 + 20 =
        // 30.
        Assert.Equal(30f, gc.playTime);
    }

    [Fact]
    public void Declining_the_offer_ends_the_level_as_lost_with_its_progress_and_lose_counter()
    {
        using var level = new LevelFixture(LevelFixture.Level(1, 50, 1, 10, chapter: 3, id: 7), prepare: d => d.SetLevelState(3, 7, 1));
        level.RunUntilPlaying();
        // 35 is short of the target of 50, which gives the "35/50" shown on the lose panel; none
        // of it is paid out, so collectedGold stays 0.
        level.Controller.IncreaseGold(35, false);
        level.RunUntilOffer();

        Assert.True(OfferDriver.Decline(level.Host));
        level.RunUntilResult();

        Assert.True(level.IsLoseShown);
        Assert.Equal(1f, level.TimeScale);
        Assert.Equal("35/50", level.LosePanel.objectiveProgressText!.Text);
        Assert.Equal(LevelSprites.ObjectiveCoins, level.LosePanel.objectiveIcon!.SpriteId);
        // The level was made without a condition, so there is no icon to show for one.
        Assert.False(level.LosePanel.conditionIcon!.GameObject.ActiveSelf);
        Assert.Equal(1, level.Host.Settings.GetInt("3.72"));
        Assert.Null(LevelFixture.Levels.lastestPassedLevel);
        Assert.Equal(0, LevelFixture.Levels.collectedGold);
        Assert.Equal(LevelSounds.LoseMusic, level.Host.Find<AudioController>()!.musicSource!.Clip);
    }

    [Fact]
    public void A_broken_condition_with_the_objective_met_offers_a_second_chance_and_then_the_level_can_be_won()
    {
        using var level = new LevelFixture(LevelFixture.Level(3, 2, 1, 20, conditionType: 1));
        level.RunUntilPlaying();
        var gc = level.Controller;
        // Two dishes meet the objective of 2 before anything goes wrong, leaving the burned food
        // as the reason the level cannot be won yet.
        gc.OnFoodServed(1110);
        gc.OnFoodServed(1100);
        level.Host.RunFor(2f);
        gc.OnFoodBurned(1100);
        gc.OnPlayerThrowFood(1100);
        gc.OnCustomerUnserved();

        level.RunUntilOffer();
        // Breaking the condition stops play before the 20 second limit is reached.
        Assert.True(gc.playTime < 20f);
        Assert.Equal((int)ItemType.Second_Chance, level.Offer.itemId);
        Assert.True(OfferDriver.Accept(level.Host));

        // Accepting the second chance wipes the burned, thrown and unserved records together.
        // Unlike extra seconds it is not kept in activeItems and does not move the limit, so play
        // later ends at 20.
        Assert.Empty(gc.burnedFoods);
        Assert.Empty(gc.throwFoods);
        Assert.Equal(0, gc.totalUnservedCustomer);
        Assert.Empty(gc.activeItems);
        level.RunUntilResult();
        Assert.True(level.IsWinShown);
        Assert.Equal(20f, gc.playTime);

        // A dishes level pays its combo gold and 5 per dish.
        Assert.Equal(10, level.WinPanel.GoldShown);
    }

    [Fact]
    public void Three_items_let_play_resume_three_times_and_the_fourth_stop_ends_the_level()
    {
        using var level = new LevelFixture(LevelFixture.Level(1, 50, 1, 5));
        var gc = level.Controller;
        // Each accepted offer adds 20 seconds: play stops at 5, 25 and 45, and finally at 65,
        // where the level ends without another offer being answered.
        for (var i = 1; i <= 3; i++)
        {
            level.RunUntilOffer();
            Assert.True(OfferDriver.Accept(level.Host));
            Assert.Equal(i, gc.itemUsed);
            level.Host.RunUntil(() => gc.isPlaying, 1f);
        }

        level.RunUntilResult();
        Assert.True(level.IsLoseShown);
        Assert.Equal(65f, gc.playTime);
    }

    [Fact]
    public void The_developer_button_stops_play_at_the_next_frame_and_wins_even_with_a_broken_condition()
    {
        using var level = new LevelFixture(LevelFixture.Level(1, 300, 1, 90, conditionType: 2));
        level.RunUntilPlaying();
        var gc = level.Controller;
        level.Host.RunFor(3f);
        gc.OnPlayerThrowFood(1110);
        gc.OnClickCompleteLevel();
        // The click alone does not stop play; the controller acts on it in the next frame.
        Assert.True(gc.isPlaying);
        level.Host.Step();
        Assert.False(gc.isPlaying);

        level.RunUntilResult();
        Assert.True(level.IsWinShown);
        // No gold was earned in this test, so the 300 shown equals the level's target, not a sum
        // of income.
        Assert.Equal(300, level.WinPanel.GoldShown);
    }

    [Fact]
    public void A_customer_limit_keeps_play_on_for_a_second_after_the_last_departure_so_a_late_walkout_still_counts()
    {
        using var level = new LevelFixture(LevelFixture.Level(1, 10, 2, 4, conditionType: 3));
        level.RunUntilPlaying();
        var gc = level.Controller;
        gc.IncreaseGold(30, false);
        // Four served customers use up the limit of 4, so the counter reads 0 while play goes on
        // for a moment longer.
        for (var i = 0; i < 4; i++)
        {
            gc.OnCustomerServed();
        }

        level.Host.Step();
        Assert.Equal("0", gc.limitText!.Text);
        // One frame plus 0.9 seconds stays just under the one second of grace; a longer run here
        // would let play end before the walkout is reported.
        level.Host.RunFor(0.9f);
        Assert.True(gc.isPlaying);

        // The last customer leaves unserved within the second.
        gc.OnCustomerUnserved();
        level.RunUntilOffer();
        // The objective was met with 30 of 10 gold, so the walkout alone turns a win into an
        // offer.
        Assert.Equal((int)ItemType.Second_Chance, level.Offer.itemId);
    }

    [Fact]
    public void A_customer_limit_level_ends_once_every_counted_departure_has_walked_out()
    {
        using var level = new LevelFixture(LevelFixture.Level(1, 10, 2, 2));
        level.RunUntilPlaying();
        var gc = level.Controller;
        gc.IncreaseGold(10, false);
        gc.OnCustomerServed();
        // Two customers are counted as served but only one has left, so one is still walking when
        // play stops.
        gc.OnCustomerLeave();
        gc.OnCustomerServed();
        level.Host.RunUntil(() => !gc.isPlaying, 3f);

        // Ten seconds pass without a win because the second customer has not left. This wait has
        // to stay below GameController.MaxWalkOutWait, after which the result is shown anyway.
        level.Host.RunFor(10f);
        Assert.False(level.IsWinShown);
        gc.OnCustomerLeave();
        level.RunUntilResult(2f);
        Assert.True(level.IsWinShown);
    }

    /// <summary>
    /// Columns are objective met, condition kept, cheat, won and offered item, with -1 for no
    /// offer. A broken condition asks for a second chance even when the objective is missed too, so
    /// extra seconds are offered only if the condition was kept. The cheat row wins with the same
    /// broken condition that gets an offer in the row above it.
    /// </summary>
    [Theory]
    [InlineData(true, true, false, true, -1)]
    [InlineData(true, false, false, false, (int)ItemType.Second_Chance)]
    [InlineData(true, false, true, true, -1)]
    [InlineData(false, true, false, false, (int)ItemType.Add_Seconds)]
    [InlineData(false, false, false, false, (int)ItemType.Second_Chance)]
    public void When_play_stops_the_level_is_won_or_offered_the_item_that_mends_it(bool objectiveMet, bool conditionKept, bool cheat, bool won, int offered)
    {
        using var level = new LevelFixture(LevelFixture.Level(1, 40, 1, 8, conditionType: 1));
        level.RunUntilPlaying();
        var gc = level.Controller;
        if (objectiveMet)
        {
            gc.IncreaseGold(40, false);
        }

        if (!conditionKept)
        {
            gc.OnFoodBurned(1100);
        }

        gc.isCheat = cheat;
        // Waits for either outcome, since a row ends in an offer or a win; a level that went
        // straight to a loss would run into the 20 second timeout.
        level.Host.RunUntil(() => level.Offer.IsOpen || level.IsWinShown, 20f, "the end of play");

        Assert.Equal(won, level.IsWinShown);
        Assert.Equal(offered, level.Offer.IsOpen ? level.Offer.itemId : -1);
    }

    [Fact]
    public void The_pudding_stops_the_level_clock_while_its_effect_runs()
    {
        using var level = new LevelFixture(LevelFixture.Level(1, 50, 1, 10));
        level.RunUntilPlaying();
        var gc = level.Controller;
        level.Host.RunFor(2f);
        gc.isPuddingActive = true;
        var frozenAt = gc.playTime;
        // Twenty seconds is longer than the whole 10 second limit, so a clock that still ran would
        // have ended play.
        level.Host.RunFor(20f);
        Assert.Equal(frozenAt, gc.playTime);
        Assert.True(gc.isPlaying);
        gc.isPuddingActive = false;
        // About 8 seconds of the limit are left after the effect, which fits within this wait.
        level.Host.RunUntil(() => !gc.isPlaying, 10f);
        Assert.Equal(10f, gc.playTime);
    }

    [Fact]
    public void A_scene_without_its_offer_panel_ends_the_level_as_declined_instead_of_waiting_forever()
    {
        // With no gold earned the level would normally stop for an offer; without the panel it
        // must go on to the lose screen by itself, within 10 seconds, and log the reason.
        using var level = new LevelFixture(LevelFixture.Level(1, 50, 1, 2), configure: c => c.itemPanel = null);
        level.RunUntilResult(10f);
        Assert.True(level.IsLoseShown);
        Assert.Contains(level.Host.Log.Lines, l => l.Message.Contains("no end-game item panel", StringComparison.Ordinal));
    }

    [Fact]
    public void The_end_waits_for_walking_customers_only_so_long_then_shows_the_result()
    {
        using var level = new LevelFixture(LevelFixture.Level(1, 10, 2, 1));
        level.RunUntilPlaying();
        level.Controller.IncreaseGold(10, false);
        // There is no matching OnCustomerLeave, so the result can come only from the wait running
        // out; the log line checked at the end confirms that.
        level.Controller.OnCustomerServed();

        // The departure is counted but the customer never walks out.
        level.RunUntilResult(GameController.MaxWalkOutWait + 5f);
        Assert.True(level.IsWinShown);
        Assert.Contains(level.Host.Log.Lines, l => l.Message.StartsWith("Customers were still walking out", StringComparison.Ordinal));
    }

    [Fact]
    public void A_level_scene_opened_without_a_chosen_level_logs_it_and_runs_no_loop()
    {
        using var level = new LevelFixture(LevelFixture.Level(1, 50, 1, 2), prepare: _ => { });
        // The fixture has already chosen a level, so it is cleared and the scene loaded again for
        // a controller to start up with none.
        LevelFixture.Levels.currentLevel = null;
        level.Host.Load(LevelFixture.SceneName);
        level.Host.RunFor(5f);
        Assert.False(level.Controller.isPlaying);
        Assert.Contains(level.Host.Log.Lines, l => l.Message.StartsWith("There is no level to play", StringComparison.Ordinal));
    }
}
