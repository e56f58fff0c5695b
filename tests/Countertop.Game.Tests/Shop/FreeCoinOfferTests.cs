/*
 * Loads the main menu as if a level had just been won, closes the level map panel and looks for
 * the free coin popup. With a video loaded, the test goes on through the tap, the scripted video
 * and the reward panel to the player's gold; without one it ends once no popup is found.
 */
using Countertop.Game.Data;
using Countertop.Game.Menu;
using Countertop.Game.Shop;
using Countertop.Game.Tests.Level;
using Countertop.Testing.Fakes;

namespace Countertop.Game.Tests.Shop;

public sealed class FreeCoinOfferTests
{
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Closing_the_restaurant_panel_after_a_win_offers_free_coins_when_a_video_is_ready(bool videoReady, bool offered)
    {
        using var game = new CafeGame(online: true, network: new ScriptedAdKit { VideoLoaded = videoReady, AutoPlay = true });
        CafeGame.Data.GetTutorialData().Add(MainMenuController.FirstVisitTutorialId);
        CafeGame.Data.currentChapter = 1;
        CafeGame.Levels.lastestPassedLevel = LevelFixture.Level(1, 10, 1, 60, chapter: 1, id: 1);
        SceneController.Instance!.LoadScene(MainMenuController.SceneName, false);
        game.Host.RunUntil(() => game.IsSettledOn(MainMenuController.SceneName), 5f, "the main menu");
        var menu = game.Host.Find<MainMenuController>()!;
        game.Host.RunUntil(() => menu.IsSettled && menu.detailPanel!.IsOpen, 5f, "the level map");
        var gold = CafeGame.Data.Gold;

        // Hiding this panel is what triggers the offer, so the gold is read beforehand as the
        // baseline for the last check.
        menu.detailPanel!.OnHide();
        game.Host.RunFor(0.5f);

        var popup = game.Host.Find<FreeCoinPanelController>();
        Assert.Equal(offered, popup is not null);
        if (popup is null)
        {
            return;
        }

        // The amount varies within this range, so later checks compare with the popup's own value:
        // an offer of 250 must add exactly 250.
        Assert.InRange(popup.rewardGoldAmount, 100, 499);
        Assert.True(game.Host.Tap(popup.videoRewardBtn!));
        game.Host.RunFor(0.5f);
        var reward = game.Host.Find<RewardPanelController>()!;
        Assert.True(reward.IsShown);
        Assert.Equal(popup.rewardGoldAmount, reward.goldAmount);
        reward.claimBtn!.Click();
        game.Host.RunFor(2f);
        Assert.Equal(gold + popup.rewardGoldAmount, CafeGame.Data.Gold);
    }
}
