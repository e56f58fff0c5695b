/*
 * Loads the main menu after a won level with a preset count of shown interstitials and checks what
 * the follow-ups open. At a count of 1 the level map opens directly; at 2 the offer comes first
 * and the map has to wait until it is closed.
 */
using Countertop.Game.Data;
using Countertop.Game.Menu;
using Countertop.Game.Shop;
using Countertop.Game.Tests.Level;

namespace Countertop.Game.Tests.Shop;

public sealed class NoAdsFollowUpTests
{
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void After_a_win_the_no_interstitial_offer_opens_after_every_second_interstitial_and_closing_it_shows_the_menu(int interstitials, bool opens)
    {
        using var game = new CafeGame();
        CafeGame.Data.GetTutorialData().Add(MainMenuController.FirstVisitTutorialId);
        CafeGame.Data.currentChapter = 1;
        CafeGame.Levels.lastestPassedLevel = LevelFixture.Level(1, 10, 1, 60, chapter: 1, id: 1);
        // The count must be in place before the scene loads, because the menu's follow-ups decide
        // on the offer while it settles.
        AdsController.Instance!.interstitialDisplayedCount = interstitials;

        SceneController.Instance!.LoadScene(MainMenuController.SceneName, false);
        game.Host.RunUntil(() => game.IsSettledOn(MainMenuController.SceneName), 5f, "the main menu");
        var menu = game.Host.Find<MainMenuController>()!;
        game.Host.RunUntil(() => menu.IsSettled, 5f, "the follow-ups");

        var offer = game.Host.Find<NoAdsPanelController>();
        Assert.Equal(opens, offer is not null);
        Assert.Equal(!opens, menu.detailPanel!.IsOpen);
        if (offer is null)
        {
            return;
        }

        // One frame has to pass before the offer's time stamp can be read from the settings.
        game.Host.Step();
        Assert.True(game.Host.Settings.GetFloat(NoAdsPanelController.TimestampKey) > 0f);
        offer.OnClickClose();
        game.Host.RunUntil(() => menu.detailPanel.IsOpen, 3f, "the level map");
        Assert.False(offer.IsAlive);
    }
}
