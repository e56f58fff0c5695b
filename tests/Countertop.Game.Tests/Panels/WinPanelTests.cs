/*
 * Wins short levels and follows the gold from the win panel to the player's account. Winning
 * stores the amount in the level data, the panel reveals it and may double it for a video, and the
 * main menu adds it to the player's gold. The tests therefore compare the stored amount, the text
 * on the panel and the balance after the menu has finished its rewards. Scripted ad kits decide
 * whether a video or an interstitial is ready, and the reveal is timed, so tests wait for the
 * continue button before they act.
 */
using System.Numerics;
using Countertop.Engine.Rendering;
using Countertop.Game.Level;
using Countertop.Game.Level.Combo;
using Countertop.Game.Level.Panels;
using Countertop.Game.Shop;
using Countertop.Game.Tests.TierLevelEvent;
using Countertop.Testing.Fakes;

namespace Countertop.Game.Tests.Panels;

/// <summary>The win panel: the gold it reveals, the doubling video, and the way back to the menu that credits it.</summary>
public sealed class WinPanelTests
{
    /// <summary>
    /// Button positions are laid out in pixels but compared in world units, hence the conversion.
    /// </summary>
    private static readonly Vector3 ContinueAlone = UiUnits.ToWorld(WinPanelController.ContinueAlonePx.X, WinPanelController.ContinueAlonePx.Y);

    /// <summary>
    /// Coins: 30 + 5 = 35. Hearts: 15 combo gold + 4 x 10 = 55, leaving out the 70 from dishes.
    /// Dishes: 12 x 5 = 60, with no combo gold earned and the 25 ignored.
    /// </summary>
    [Theory]
    [InlineData(LevelRules.ObjectiveCoins, 35)]
    [InlineData(LevelRules.ObjectiveHearts, 55)]
    [InlineData(LevelRules.ObjectiveDishes, 60)]
    public void A_won_level_shows_its_gold_and_continue_returns_to_the_menu_which_credits_it(int objectiveType, int expectedGold)
    {
        // A goal of 4 is reached in every row: 35 coins, exactly 4 hearts, 12 dishes.
        using var level = new PanelFixture(PanelFixture.Level(objectiveType, 4, LevelRules.LimitSeconds, 2));
        level.RunUntilPlaying();
        var gc = level.Controller;
        switch (objectiveType)
        {
            case LevelRules.ObjectiveCoins:
                // Coins pay everything earned, combo bonuses included.
                gc.IncreaseGold(30, false);
                gc.IncreaseGold(5, true);
                break;
            case LevelRules.ObjectiveHearts:
                // Hearts pay the combo gold and 10 a heart; dish coins do not count.
                gc.IncreaseGold(70, false);
                gc.IncreaseGold(15, true);
                for (var i = 0; i < 4; i++)
                {
                    gc.OnCustomerGiveHeart();
                }

                break;
            default:
                // Dishes pay the combo gold and 5 a dish.
                gc.IncreaseGold(25, false);
                for (var i = 0; i < 12; i++)
                {
                    gc.OnFoodServed(1100);
                }

                break;
        }

        level.RunUntilResult();
        var panel = level.WinPanel;
        Assert.True(panel.IsOpen);
        // The full amount is known as soon as the panel opens, although its text is still hidden.
        Assert.Equal(expectedGold, panel.GoldShown);
        Assert.Equal(expectedGold, PanelFixture.Levels.collectedGold);
        Assert.False(panel.goldText!.GameObject.ActiveSelf);
        Assert.True(panel.confettiBlast!.IsAliveEffect);

        // The buttons come at 0.65 s; with no video ready the continue button stands alone.
        level.Host.RunUntil(() => panel.continueBtn!.GameObject.ActiveSelf, 1f, "the continue button");
        Assert.True(panel.goldText.GameObject.ActiveSelf);
        Assert.Equal(PanelFixture.Levels.collectedGold.ToString(System.Globalization.CultureInfo.InvariantCulture), panel.goldText.Text);
        Assert.False(panel.videoRewardBtn!.GameObject.ActiveSelf);
        Assert.Equal(ContinueAlone, panel.continueBtn!.Transform.LocalPosition);
        // The offer is reported when a video can be shown; without one there must be no such
        // event.
        Assert.Empty(level.Host.Analytics.Named("ads_show"));

        // Read before leaving, because the menu and not the panel adds the gold to the balance.
        var goldBefore = PanelFixture.Data.Gold;
        Assert.True(level.Host.Tap(panel.continueBtn));
        level.RunUntilMenuRewarded();
        Assert.Equal(goldBefore + expectedGold, PanelFixture.Data.Gold);
        Assert.Equal(1, PanelFixture.Data.GetLevelState(1, 1));
    }

    /// <summary>
    /// A win adds one star, and the key card appears when that new count equals the level's key.
    /// With key 2, going from 1 star to 2 shows two cards, while 2 to 3 shows one because the key
    /// was earned earlier.
    /// </summary>
    [Theory]
    [InlineData(0, 1, PanelSprites.StartTwoCards, PanelSprites.LoopTwoCards)]
    [InlineData(1, 1, PanelSprites.StartOneCard, PanelSprites.LoopOneCard)]
    [InlineData(1, 2, PanelSprites.StartTwoCards, PanelSprites.LoopTwoCards)]
    [InlineData(2, 2, PanelSprites.StartOneCard, PanelSprites.LoopOneCard)]
    public void The_key_card_joins_the_reveal_only_when_the_win_reaches_the_levels_key(int stars, int key, string start, string loop)
    {
        using var level = new PanelFixture(
            PanelFixture.Level(LevelRules.ObjectiveCoins, 10, LevelRules.LimitSeconds, 2, key: key),
            prepare: d => d.SetLevelState(1, 1, stars));
        level.RunUntilPlaying();
        level.Controller.IncreaseGold(10, false);
        level.RunUntilResult();

        var cards = level.WinPanel.skeletonAnimation!;
        Assert.Equal(start, cards.GetCurrent(0)!.Animation);
        Assert.False(cards.GetCurrent(0)!.Loop);
        // The opening animation is still playing at 1.3 s and has given way to the loop by 2.3 s.
        level.Host.RunFor(1.3f);
        Assert.Equal(start, cards.GetCurrent(0)!.Animation);
        level.Host.RunFor(1f);
        Assert.Equal(loop, cards.GetCurrent(0)!.Animation);
        Assert.True(cards.GetCurrent(0)!.Loop);
    }

    [Fact]
    public void A_ready_video_doubles_the_stored_gold_once_and_the_menu_credits_the_double()
    {
        using var level = new PanelFixture(
            PanelFixture.Level(LevelRules.ObjectiveCoins, 100, LevelRules.LimitSeconds, 2),
            network: new ScriptedAdKit { VideoLoaded = true });
        level.RunUntilPlaying();
        level.Controller.IncreaseGold(120, false);
        level.RunUntilResult();
        var panel = level.WinPanel;
        level.Host.RunUntil(() => panel.continueBtn!.GameObject.ActiveSelf, 1f, "the buttons");

        Assert.True(panel.IsVideoOffered);
        Assert.True(panel.videoRewardBtn!.GameObject.ActiveSelf);
        // The button offers the extra gold, 120, and not the doubled total of 240.
        Assert.Equal("+120", panel.x2CoinText!.Text);
        Assert.Equal("x2win", level.Host.Analytics.Last("ads_show").Text("source"));

        // The tap asks for the video: the button stops taking taps and the app going away will not pause.
        Assert.True(level.Host.Tap(panel.videoRewardBtn));
        Assert.False(panel.videoRewardBtn.Interactable);
        Assert.True(level.Controller.IsShowAds);
        // Asking for the video pays nothing; the amount changes when the reward arrives.
        Assert.Equal(120, PanelFixture.Levels.collectedGold);

        // Takes the place of the existing ad counters, so the count checked below belongs to this
        // reward alone.
        var counter = new AdsData(WinPanelController.X2WinPlacement);
        AdsController.Instance!.adsDataCollection.adsCollection = [counter];
        panel.OnEarnReward();
        // A reward reported twice must double once: 120 becomes 240, not 480.
        panel.OnEarnReward();
        // Continue is withdrawn while the new total is put up, and is back within the next 0.15 s.
        Assert.False(panel.continueBtn!.GameObject.ActiveSelf);
        level.Host.RunFor(0.15f);

        Assert.Equal(240, PanelFixture.Levels.collectedGold);
        Assert.Equal("240", panel.goldText!.Text);
        Assert.Equal(240, panel.GoldShown);
        Assert.Equal(1, counter.adsCount);
        Assert.Single(level.Host.Analytics.Named("ads_viewed"));
        // The floating "+120" is looked up by its parent, the gold text, and there must be one
        // despite the two reward calls.
        var floating = Assert.Single(level.Host.FindAll<ComboTextController>(), t => t.Transform.Parent == panel.goldText.Transform);
        Assert.Equal("+120", floating.comboText!.Text);
        Assert.False(panel.videoRewardBtn.GameObject.ActiveSelf);
        Assert.True(panel.continueBtn.GameObject.ActiveSelf);
        Assert.Equal(ContinueAlone, panel.continueBtn.Transform.LocalPosition);

        // The balance is read after the doubling, so the 240 added below is paid entirely by the
        // menu.
        var goldBefore = PanelFixture.Data.Gold;
        panel.OnClickContinue();
        level.RunUntilMenuRewarded();
        Assert.Equal(goldBefore + 240, PanelFixture.Data.Gold);
    }

    [Fact]
    public void A_video_that_cannot_be_shown_changes_nothing_and_the_button_stays_off()
    {
        using var level = new PanelFixture(
            PanelFixture.Level(LevelRules.ObjectiveCoins, 10, LevelRules.LimitSeconds, 2),
            network: new ScriptedAdKit { VideoLoaded = true });
        level.RunUntilPlaying();
        level.Controller.IncreaseGold(50, false);
        level.RunUntilResult();
        var panel = level.WinPanel;
        level.Host.RunUntil(() => panel.continueBtn!.GameObject.ActiveSelf, 1f, "the buttons");

        panel.OnClickShowRewardedVideo();
        // Called directly, this gets past the disabled button, so the handler itself has to cope
        // with a repeat.
        panel.OnClickShowRewardedVideo();
        // Leaves a second in which a late callback could still change the gold or report a view.
        level.Host.RunFor(1f);
        Assert.Equal(50, PanelFixture.Levels.collectedGold);
        Assert.Equal("50", panel.goldText!.Text);
        Assert.False(panel.videoRewardBtn!.Interactable);
        Assert.Empty(level.Host.Analytics.Named("ads_viewed"));
    }

    [Fact]
    public void An_interstitial_that_fails_leaves_the_panel_open_and_the_next_tap_goes_to_the_menu()
    {
        using var level = new PanelFixture(
            PanelFixture.Level(LevelRules.ObjectiveCoins, 10, LevelRules.LimitSeconds, 2),
            network: new ScriptedAdKit { InterstitialLoaded = true });
        // Lets an interstitial through at the first tap; its 90 s interval is what blocks the
        // second one.
        AdsController.Instance!.AdsFullCondition = PanelFixture.OpenGate();
        level.RunUntilPlaying();
        level.Controller.IncreaseGold(10, false);
        level.RunUntilResult();
        level.Host.RunUntil(() => level.WinPanel.continueBtn!.GameObject.ActiveSelf, 1f, "the buttons");

        level.WinPanel.OnClickContinue();
        level.Host.RunFor(0.5f);
        // The first tap went to the ad, so the level scene is still active and the panel open.
        Assert.True(level.Controller.IsShowAds);
        Assert.Equal(PanelFixture.SceneName, level.ActiveScene);
        Assert.True(level.WinPanel.IsOpen);

        // The failed show restarted the interstitial timer: the gate now refuses and the menu loads.
        level.WinPanel.OnClickContinue();
        // Only half a second has passed since the failed show, far less than the 90 s interval, so
        // this tap leads straight to the menu.
        level.RunUntilMenuRewarded();
    }
}
