using Countertop.Game.Menu;
using Countertop.Game.Scenes;
using Countertop.Game.Tests.Boosters;
using Countertop.Testing;

namespace Countertop.Game.Tests.Level;

/// <summary>The road through the game: a level, its result, the menu, the next level.</summary>
public sealed class LevelRoadTests
{
    [Fact]
    public void The_first_run_plays_the_first_level_then_the_menu_credits_it_and_opens_the_next()
    {
        using var game = new CafeGame();

        // The very first run goes straight to the first level's own scene.
        CafeGame.Data.PrepareGameData();
        game.Host.RunUntil(() => game.IsSettledOn(RestaurantScene.Restaurant1Tutorial), 5f, "the first level");
        Assert.Equal((1, 1), (CafeGame.Levels.currentLevel!.chapter, CafeGame.Levels.currentLevel.id));
        game.Bot.RunUntil(() => game.IsResultShown, 200f, "the first level's result");
        Assert.True(game.WinPanel.GameObject.ActiveSelf);
        var gold = CafeGame.Levels.collectedGold;
        Assert.True(gold > 0);

        game.Host.RunUntil(() => game.WinPanel.continueBtn!.GameObject.ActiveSelf, 2f, "the continue button");
        Assert.True(game.Host.Tap(game.WinPanel.continueBtn!));
        game.Host.RunUntil(() => game.IsSettledOn(MainMenuController.SceneName), 5f, "the main menu");
        var menu = game.Host.Find<MainMenuController>()!;
        game.Host.RunUntil(() => !menu.isRewarding, 2f, "the rewards");
        Assert.Equal(1, CafeGame.Data.GetLevelState(1, 1));
        Assert.Equal(gold, CafeGame.Data.Gold);

        // The first visit points at the cafe; tapping it opens its level map on the next level.
        var overlay = game.Host.Find<RestaurantTutorialOverlay>()!;
        Assert.True(game.Host.Tap(overlay.button!));
        var selector = menu.levelSelectorController!;
        game.Host.RunUntil(() => selector.GetLevelBtn(1, 2) is { canInteract: true }, 4f, "the level map on level 2");
        Assert.Equal(0, menu.ZoneIndex);
        Assert.True(game.Host.Tap(selector.playBtn!.GameObject));
        // Its first play is the combo lesson, the second level in its tutorial scene.
        game.Host.RunUntil(() => game.IsSettledOn(BreakfastCafeTutorials.ComboScene), 5f, "the second level");

        // The first level's start was free, its win gave one back: 5 - 1 + 1, capped at 5, then 1 for this start.
        Assert.Equal(4, CafeGame.Data.Energy);
        Assert.Equal((1, 2), (game.Controller.levelData!.chapter, game.Controller.levelData.id));
        game.Host.RunUntil(
            () =>
            {
                HintTaps.TapShownHint(game.Host);
                return game.Host.Named(LessonScene.CanvasName) is null;
            },
            30f,
            "the lesson's hints");
        game.Host.RunUntil(() => game.Controller.isPlaying, 2f, "play");
    }

    [Fact]
    public void A_lost_level_can_be_replayed_for_one_energy_from_its_lose_panel()
    {
        using var game = new CafeGame();
        CafeGame.Data.SetLevelState(1, 1, 1);
        game.Play(1);
        game.Host.RunUntil(() => game.Controller.itemPanel!.IsOpen, 300f, "the end-game offer");
        Assert.True(OfferDriver.Decline(game.Host));
        game.Host.RunUntil(() => game.IsResultShown, 10f, "the lose panel");
        var energy = CafeGame.Data.Energy;

        game.LosePanel.OnClickReplay();
        game.Host.RunUntil(() => game.IsSettledOn(RestaurantScene.Restaurant1) && game.Controller.isPlaying, 8f, "the replay");
        Assert.Equal(energy - 1, CafeGame.Data.Energy);
        Assert.Equal(0f, game.Controller.playTime, 1);
    }
}
