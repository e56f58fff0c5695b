/*
 * Loses short levels and checks what the lose panel reports and where its exits lead. A level is
 * built with an objective of 50 that the test does not reach, the end-game offers are marked as
 * spent, and the clock runs until the panel opens. From there a test either reads the panel, taps
 * replay, or presses the back key. Replay is checked for its price, for a double tap and for the
 * two refusals, no energy and no scene, which must leave the panel usable.
 */
using Countertop.Game.Level;
using Countertop.Game.Level.Panels;
using Countertop.Game.Menu;
using Countertop.Game.Scenes;
using Countertop.Testing.Fakes;

namespace Countertop.Game.Tests.Panels;

/// <summary>The lose panel: what it tells about the lost level, the replay for one energy and the way back.</summary>
public sealed class LosePanelTests
{
    /// <summary>
    /// All the rows share the same play: 35 coins, 2 hearts and 1 dish against a goal of 50. The
    /// objective type alone decides which of those counts appears before the slash.
    /// </summary>
    [Theory]
    [InlineData(LevelRules.ObjectiveCoins, LevelRules.ConditionNone, "35/50", LevelSprites.ObjectiveCoins, null)]
    [InlineData(LevelRules.ObjectiveHearts, LevelRules.ConditionNoBurned, "2/50", LevelSprites.ObjectiveHearts, LevelSprites.ConditionNoBurned)]
    [InlineData(LevelRules.ObjectiveDishes, LevelRules.ConditionNoThrown, "1/50", LevelSprites.ObjectiveDishes, LevelSprites.ConditionNoThrown)]
    [InlineData(LevelRules.ObjectiveCoins, LevelRules.ConditionNoUnserved, "35/50", LevelSprites.ObjectiveCoins, LevelSprites.ConditionNoUnserved)]
    public void A_lost_level_shows_how_far_the_objective_got_and_the_broken_condition(
        int objectiveType, int conditionType, string progress, string objectiveIcon, string? conditionIcon)
    {
        using var level = new PanelFixture(PanelFixture.Level(objectiveType, 50, LevelRules.LimitSeconds, 3, conditionType));
        level.RunUntilPlaying();
        // Without this an end-game offer could come up at the stop and hold back the lose panel.
        level.NoMoreOffers();
        var gc = level.Controller;
        // The three counters get different amounts, so a panel reading the wrong one shows a wrong
        // number.
        gc.IncreaseGold(35, false);
        gc.OnCustomerGiveHeart();
        gc.OnCustomerGiveHeart();
        gc.OnFoodServed(1100);
        // Breaks just the condition under test. With ConditionNone no case matches, and the
        // condition icon has to stay hidden.
        switch (conditionType)
        {
            case LevelRules.ConditionNoBurned:
                gc.OnFoodBurned(1100);
                break;
            case LevelRules.ConditionNoThrown:
                gc.OnPlayerThrowFood(1100);
                break;
            case LevelRules.ConditionNoUnserved:
                gc.OnCustomerUnserved();
                break;
        }

        level.RunUntilResult();
        var panel = level.LosePanel;
        Assert.True(panel.IsOpen);
        Assert.False(level.WinPanel.IsOpen);
        Assert.Equal(progress, panel.objectiveProgressText!.Text);
        Assert.Equal(objectiveIcon, panel.objectiveIcon!.SpriteId);
        Assert.Equal(conditionIcon is not null, panel.conditionIcon!.GameObject.ActiveSelf);
        if (conditionIcon is not null)
        {
            Assert.Equal(conditionIcon, panel.conditionIcon.SpriteId);
        }

        // The banner drops in while the frame appears, then loops.
        var banner = panel.skeletonAnimation!;
        Assert.Equal(PanelSprites.LoseStart, banner.GetCurrent(0)!.Animation);
        // Checked before another frame runs: the banner has started while the frame is still
        // hidden.
        Assert.False(panel.endPanelFrame!.ActiveSelf);
        level.Host.RunFor(0.1f);
        Assert.True(panel.endPanelFrame.ActiveSelf);
        // Long enough for the opening animation to finish and hand over to the loop.
        level.Host.RunFor(2f);
        Assert.Equal(PanelSprites.LoseLoop, banner.GetCurrent(0)!.Animation);
        Assert.True(banner.GetCurrent(0)!.Loop);
    }

    /// <summary>
    /// Energy 3 becomes 2, and the last one can still be spent, giving 0. At 0 the replay is
    /// refused unless unlimited energy is running, in which case the count stays at 0.
    /// </summary>
    [Theory]
    [InlineData(3, false, 2, true)]
    [InlineData(1, false, 0, true)]
    [InlineData(0, false, 0, false)]
    [InlineData(0, true, 0, true)]
    public void Replay_costs_one_energy_unless_it_is_unlimited_and_with_none_left_opens_the_energy_panel(
        int energy, bool unlimited, int energyAfter, bool replays)
    {
        using var level = LostLevel(d =>
        {
            d.GetGameData().energy = energy;
            if (unlimited)
            {
                d.AddUnlimitedEnergy(30);
            }
        });
        // Taken before the taps, so the later comparison sees only what the replay itself reports.
        var analytics = level.Host.Analytics.Count("energy");

        // A double tap acts once: one energy, one scene load.
        level.LosePanel.OnClickReplay();
        level.LosePanel.OnClickReplay();

        Assert.Equal(energyAfter, PanelFixture.Data.Energy);
        if (replays)
        {
            // The level belongs to chapter 1, so the replay loads that restaurant's scene and not
            // the fixture's test scene.
            level.Host.RunUntil(() => level.IsSettledOn(RestaurantScene.Restaurant1), 5f, "the replay");
            Assert.Equal((1, 1), (PanelFixture.Levels.currentLevel!.chapter, PanelFixture.Levels.currentLevel.id));
            Assert.Equal(analytics, level.Host.Analytics.Count("energy"));
        }
        else
        {
            level.Host.RunFor(1f);
            Assert.Equal(PanelFixture.SceneName, level.ActiveScene);
            // Two refused taps must not open two energy panels, and one event is counted for both.
            Assert.Single(level.Host.FindAll<EnergyPanelController>());
            Assert.Equal(analytics + 1, level.Host.Analytics.Count("energy"));
            Assert.True(level.LosePanel.IsOpen);
            // Staying out of the leaving state lets the player try again after getting energy.
            Assert.False(level.LosePanel.IsLeaving);
        }
    }

    [Fact]
    public void A_replay_that_has_no_scene_to_load_costs_nothing()
    {
        // No restaurant exists for chapter 77. Three energy are available, so the unchanged count
        // shows that the scene is checked before the price is taken.
        using var level = LostLevel(d => d.GetGameData().energy = 3, chapter: 77);

        level.LosePanel.OnClickReplay();

        Assert.Equal(3, PanelFixture.Data.Energy);
        Assert.False(level.LosePanel.IsLeaving);
        Assert.Contains(level.Host.Log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("cannot be replayed", StringComparison.Ordinal));
    }

    [Fact]
    public void The_back_key_goes_back_to_the_menu_which_credits_nothing()
    {
        using var level = LostLevel();
        var gold = PanelFixture.Data.Gold;

        level.Host.Back();
        // A second press while the panel is already leaving must do no harm.
        level.Host.Back();

        // Waits until the menu has finished its reward phase; comparing gold earlier could miss a
        // late credit.
        var menu = level.RunUntilMenuRewarded();
        Assert.NotNull(menu);
        Assert.Equal(gold, PanelFixture.Data.Gold);
        Assert.Equal(0, PanelFixture.Data.GetLevelState(1, 1));
    }

    /// <summary>
    /// Earns nothing towards 50 coins and lets the two seconds run out. The prepare action changes
    /// the player record before the level scene is loaded.
    /// </summary>
    private static PanelFixture LostLevel(Action<Countertop.Game.Data.DataController>? prepare = null, int chapter = 1)
    {
        var level = new PanelFixture(PanelFixture.Level(LevelRules.ObjectiveCoins, 50, LevelRules.LimitSeconds, 2, chapter: chapter), prepare);
        level.RunUntilPlaying();
        level.NoMoreOffers();
        level.RunUntilResult();
        Assert.True(level.LosePanel.IsOpen);
        return level;
    }
}
