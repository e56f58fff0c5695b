/*
 * Runs the main menu scene inside a CafeGame and checks which zone it shows, what opens by itself
 * after a won level, and how the back key unwinds the open panels. Each test first creates the
 * game, then writes saved state such as won levels or the last passed level, and only then loads
 * the menu. OpenMenu does the loading and waiting. The follow-up test does those steps itself,
 * because it must add its recording components between the two waits.
 */
using Countertop.Engine.Core;
using Countertop.Game.Data;
using Countertop.Game.Menu;

namespace Countertop.Game.Tests.Level;

/// <summary>The menu hub: zone choice, the follow-up chain, locked restaurants and the back key.</summary>
public sealed class MenuHubTests
{
    /// <summary>
    /// Waits in two stages: the controller is looked up only once the scene has settled, and its
    /// own IsSettled is then awaited. Saved state has to be written before this call.
    /// </summary>
    private static MainMenuController OpenMenu(CafeGame game)
    {
        SceneController.Instance!.LoadScene(MainMenuController.SceneName, false);
        game.Host.RunUntil(() => game.IsSettledOn(MainMenuController.SceneName), 5f, "the main menu");
        var menu = game.Host.Find<MainMenuController>()!;
        game.Host.RunUntil(() => menu.IsSettled, 5f, "the menu to settle");
        return menu;
    }

    /// <summary>
    /// Gives state 1 to every level of chapters 1 to lastChapter inclusive, taking the level count
    /// of each chapter from the game data. Needs a CafeGame to exist already.
    /// </summary>
    private static void WinAll(int lastChapter)
    {
        for (var chapter = 1; chapter <= lastChapter; chapter++)
        {
            for (var level = 1; level <= CafeGame.Data.GetTotalLevelsPerRestaurant(chapter); level++)
            {
                CafeGame.Data.SetLevelState(chapter, level, 1);
            }
        }
    }

    /// <summary>
    /// A stored 0 is kept although the frontier restaurant lies in zone 1, so a usable stored
    /// choice wins. With nothing stored, or with 7, the frontier decides and zone 1 is shown.
    /// </summary>
    [Theory]
    [InlineData(-1, 1)]
    [InlineData(7, 1)]
    [InlineData(0, 0)]
    public void The_zone_is_the_stored_one_or_else_the_frontier_restaurants_zone(int stored, int shown)
    {
        using var game = new CafeGame();
        WinAll(4);
        // -1 leaves the key unwritten, so that case tests a missing setting and not a stored -1.
        if (stored != -1)
        {
            game.Host.Settings.SetInt(MenuProgress.ZoneIndexKey, stored);
        }

        var menu = OpenMenu(game);

        // Four won chapters put the frontier at restaurant 6, which is the first one of zone 1.
        Assert.Equal(6, menu.FrontierRestaurant);
        Assert.Equal(shown, menu.ZoneIndex);
        // The menu writes the zone it shows back to the settings: the missing key gets 1 and the
        // stored 7 is replaced by 1.
        Assert.Equal(shown, game.Host.Settings.GetInt(MenuProgress.ZoneIndexKey, -1));
        Assert.Equal(shown, menu.activeRestaurantCollection!.zone);
    }

    [Fact]
    public void After_a_win_only_the_first_follow_up_that_applies_opens()
    {
        using var game = new CafeGame();
        CafeGame.Data.GetTutorialData().Add(MainMenuController.FirstVisitTutorialId);
        CafeGame.Levels.lastestPassedLevel = LevelFixture.Level(1, 10, 1, 60, chapter: 1, id: 3);
        SceneController.Instance!.LoadScene(MainMenuController.SceneName, false);
        game.Host.RunUntil(() => game.IsSettledOn(MainMenuController.SceneName), 5f, "the main menu");
        // The follow-ups are added in the order 4, 1, 2, so a chain that ran in order of creation
        // would fail. They must be in place before the menu settles, which is why OpenMenu is not
        // used here.
        var host = new GameObject("FollowUps");
        var later = host.AddComponent<RecordingFollowUp>();
        later.order = 4;
        var skipped = host.AddComponent<RecordingFollowUp>();
        skipped.order = 1;
        skipped.applies = false;
        var first = host.AddComponent<RecordingFollowUp>();
        first.order = 2;
        var menu = game.Host.Find<MainMenuController>()!;
        game.Host.RunUntil(() => menu.IsSettled, 5f, "the follow-ups");

        // Order 1 is asked and declines, order 2 opens, and order 4 is not even asked because the
        // chain stops at the first acceptance.
        Assert.Equal((1, 1, 0), (skipped.asked, first.opened, later.asked));
        Assert.Equal(MainMenuController.TabPopup, menu.tabIndex);
        // An opened follow-up takes the place of the level map, which would otherwise open after a
        // win.
        Assert.False(menu.detailPanel!.IsOpen);
    }

    [Fact]
    public void Without_a_follow_up_the_won_restaurants_level_map_opens()
    {
        using var game = new CafeGame();
        CafeGame.Data.GetTutorialData().Add(MainMenuController.FirstVisitTutorialId);
        CafeGame.Data.currentChapter = 1;
        CafeGame.Levels.lastestPassedLevel = LevelFixture.Level(1, 10, 1, 60, chapter: 1, id: 1);
        var menu = OpenMenu(game);

        Assert.True(menu.detailPanel!.IsOpen);
        Assert.Equal(MainMenuController.TabLevelMap, menu.tabIndex);
        Assert.Same(menu.detailPanel, UIController.Instance!.GetCurrentUi());
        // The button of the level after the won one becomes usable a little later than the menu
        // settles, so it is awaited. The pattern also treats a missing button as not ready yet.
        game.Host.RunUntil(() => menu.levelSelectorController!.GetLevelBtn(1, 2) is { canInteract: true }, 2f, "level 2 open");
    }

    [Fact]
    public void A_locked_restaurant_tells_the_keys_and_the_back_key_closes_it_then_asks_to_quit()
    {
        using var game = new CafeGame();
        CafeGame.Data.GetTutorialData().Add(MainMenuController.FirstVisitTutorialId);
        var menu = OpenMenu(game);
        // The button list counts from 0 and restaurants from 1, so index 1 holds restaurant 2.
        var diner = menu.activeRestaurantCollection!.restaurantButtons[1];
        Assert.Equal(2, diner.resIndex);
        Assert.False(diner.IsUnlockedLook);
        Assert.True(game.Host.Tap(diner.button!));
        game.Host.RunFor(0.5f);

        var panel = game.Host.Find<RestaurantUnlockPanel>()!;
        Assert.Equal("You have 0/15 keys.", panel.unlockCondition!.Text);
        Assert.Same(panel, UIController.Instance!.GetCurrentUi());
        // The first back closes the unlock panel and empties the UI stack. Only then does the next
        // back bring up the quit panel, and a third one closes that.
        game.Host.Back();
        game.Host.RunFor(0.5f);
        Assert.Null(game.Host.Find<RestaurantUnlockPanel>());
        Assert.Equal(0, UIController.Instance.StackLenght);

        game.Host.Back();
        game.Host.Step();
        Assert.True(((QuitPanelController)menu.uiQuitPanel!).IsOpen);
        game.Host.Back();
        game.Host.RunFor(0.5f);
        // The closed quit panel is only deactivated, so its active flag is checked, whereas the
        // unlock panel can no longer be found at all.
        Assert.False(menu.uiQuitPanel.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Counts how often the chain asks it and how often it accepts. The result of TryOpen is simply
    /// the applies flag, and it opens no real panel.
    /// </summary>
    private sealed class RecordingFollowUp : MenuFollowUp
    {
        public int order;
        public bool applies = true;
        public int asked;
        public int opened;

        public override MenuFollowUpStage Stage => MenuFollowUpStage.AfterLevel;

        public override int ChainOrder => order;

        public override bool TryOpen(MainMenuController menu, LevelData? passed)
        {
            asked++;
            if (applies)
            {
                opened++;
            }

            return applies;
        }
    }
}
