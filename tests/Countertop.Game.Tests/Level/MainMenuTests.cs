/*
 * Checks what the main menu does with a level just won and how the level map starts the next one.
 * A test places the won level and its gold in LevelDataController before the menu loads, because
 * the menu picks them up after opening. The start tests go through OpenCafe, which opens the map
 * on a level, and then press play. Energy, stars, gold and the active scene show whether the
 * reward or the start took place.
 */
using Countertop.Game.Data;
using Countertop.Game.Menu;

namespace Countertop.Game.Tests.Level;

/// <summary>The menu between levels: the won level's rewards, and starting a level from the list.</summary>
public sealed class MainMenuTests
{
    private static LevelData Passed(int chapter, int id) => LevelFixture.Level(1, 10, 1, 60, chapter: chapter, id: id);

    /// <summary>
    /// Returns only when the menu scene has settled, though its rewards may still be running;
    /// callers wait for isRewarding themselves.
    /// </summary>
    private static void OpenMenu(CafeGame game)
    {
        SceneController.Instance!.LoadScene(MainMenuController.SceneName, false);
        game.Host.RunUntil(() => game.IsSettledOn(MainMenuController.SceneName), 5f, "the main menu");
    }

    /// <summary>
    /// Both values are set before the menu opens. With 3 stars already held the state stays 3, yet
    /// the 80 gold is still paid. collectedGold goes back to 0, so the same gold cannot be paid on
    /// the next visit.
    /// </summary>
    [Theory]
    [InlineData(0, 120, 1)]
    [InlineData(1, 45, 2)]
    [InlineData(3, 80, 3)]
    public void The_won_level_gains_a_star_capped_at_three_and_its_gold_is_credited_and_saved(int starsBefore, int gold, int starsAfter)
    {
        using var game = new CafeGame();
        var data = CafeGame.Data;
        data.SetLevelState(1, 3, starsBefore);
        var goldBefore = data.Gold;
        CafeGame.Levels.lastestPassedLevel = Passed(1, 3);
        CafeGame.Levels.collectedGold = gold;
        OpenMenu(game);
        var menu = game.Host.Find<MainMenuController>()!;
        game.Host.RunUntil(() => !menu.isRewarding, 4f, "the level rewards");

        Assert.Equal(starsAfter, data.GetLevelState(1, 3));
        Assert.Equal(goldBefore + gold, data.Gold);
        Assert.Equal(0, CafeGame.Levels.collectedGold);
        Assert.Equal((goldBefore + gold).ToString(System.Globalization.CultureInfo.InvariantCulture), menu.goldText!.Text);
        var earn = Assert.Single(game.Host.Analytics.Named("earn_gold"));
        Assert.Equal(("win_level", (long)gold), (earn.Text("source"), earn.Integer("amount")));

        // Saved: a fresh read of the file has the star and the gold.
        game.Host.RunFor(0.2f);
        // Loading replaces the values in memory, so passing here depends on the file; the short
        // run before it gives the save time to happen.
        data.LoadLocalData();
        Assert.Equal(starsAfter, data.GetLevelState(1, 3));
        Assert.Equal(goldBefore + gold, data.Gold);
    }

    /// <summary>
    /// Polls for the controller instead of using OpenMenu, because the delay is measured from the
    /// moment the menu appears.
    /// </summary>
    [Fact]
    public void The_rewards_wait_for_the_menu_to_settle_and_a_level_worth_no_gold_logs_no_earning()
    {
        using var game = new CafeGame();
        CafeGame.Levels.lastestPassedLevel = Passed(1, 2);
        CafeGame.Levels.collectedGold = 0;
        SceneController.Instance!.LoadScene(MainMenuController.SceneName, false);
        game.Host.RunUntil(() => game.Host.Find<MainMenuController>() is not null, 5f, "the main menu");
        var opened = game.Host.Runtime.Time.Time;
        var menu = game.Host.Find<MainMenuController>()!;
        game.Host.RunUntil(() => menu.CreditedLevel is not null, 2f);

        // The window is a little wider than the delay because time advances in whole frames.
        Assert.InRange(game.Host.Runtime.Time.Time - opened, 0.8f, 0.9f);
        game.Host.RunUntil(() => !menu.isRewarding, 3f);
        // A reward of 0 gold still raises the star from 0 to 1; only the earn_gold event is left
        // out.
        Assert.Equal(1, CafeGame.Data.GetLevelState(1, 2));
        Assert.Empty(game.Host.Analytics.Named("earn_gold"));
    }

    /// <summary>
    /// The run of 1.5 seconds goes well past the 0.8 to 0.9 seconds after which a normal win is
    /// credited. The 90 gold must stay in collectedGold, untouched by the menu.
    /// </summary>
    [Fact]
    public void A_seasonal_event_level_is_not_credited_by_the_menu()
    {
        using var game = new CafeGame();
        var goldBefore = CafeGame.Data.Gold;
        CafeGame.Levels.lastestPassedLevel = Passed(51, 4);
        CafeGame.Levels.collectedGold = 90;
        OpenMenu(game);
        game.Host.RunFor(1.5f);

        Assert.Equal(0, CafeGame.Data.GetLevelState(51, 4));
        Assert.Equal(goldBefore, CafeGame.Data.Gold);
        Assert.Equal(90, CafeGame.Levels.collectedGold);
        Assert.Null(game.Host.Find<MainMenuController>()!.CreditedLevel);
    }

    /// <summary>Opens the cafe's level map on a level, as a player who has visited before would.</summary>
    private static LevelSelectorController OpenCafe(CafeGame game, int levelId)
    {
        // Has to be recorded before the menu opens, otherwise the first-visit overlay would point
        // at the cafe.
        CafeGame.Data.GetTutorialData().Add(MainMenuController.FirstVisitTutorialId);
        OpenMenu(game);
        var menu = game.Host.Find<MainMenuController>()!;
        game.Host.RunUntil(() => menu.IsSettled, 3f, "the menu");
        menu.OnSelectRestaurant(1);
        var selector = menu.levelSelectorController!;
        game.Host.RunUntil(() => selector.GetLevelBtn(1, levelId) is not null, 2f, "the level map");
        game.Host.RunFor(0.3f);
        var button = selector.GetLevelBtn(1, levelId)!;
        // Selecting a locked level opens the message panel, so the helper leaves such a button
        // alone.
        if (button.canInteract)
        {
            button.OnSelectLevel();
        }

        game.Host.RunFor(0.3f);
        return selector;
    }

    /// <summary>
    /// Level 2 is locked because level 1 has no star yet. Trying it must leave level 1 as the
    /// current level, which is the one the play button then starts.
    /// </summary>
    [Fact]
    public void A_level_starts_for_one_energy_with_its_boosters_used_and_only_once_the_one_before_is_won()
    {
        using var game = new CafeGame();
        var data = CafeGame.Data;
        data.AddItem((int)ItemType.Double_Coin, 2);
        var selector = OpenCafe(game, 1);
        Assert.False(selector.GetLevelBtn(1, 2)!.canInteract);

        // A locked level says why instead of starting.
        selector.GetLevelBtn(1, 2)!.OnSelectLevel();
        Assert.True(selector.messagePanel!.IsOpen);
        game.Host.Back();
        game.Host.Step();
        Assert.False(selector.messagePanel.IsOpen);
        game.Host.RunFor(0.3f);
        Assert.Equal((1, 1), (CafeGame.Levels.currentLevel!.chapter, CafeGame.Levels.currentLevel.id));

        // Chooses one of the two owned boosters for the coming level; the owned quantity drops to
        // 1 only through the start.
        CafeGame.Levels.AddItem((int)ItemType.Double_Coin);
        Assert.True(game.Host.Tap(selector.playBtn!.GameObject));
        game.Host.RunFor(0.5f);
        // Half a second after the tap the energy is still 5. It is charged later, by the time the
        // cafe has settled, where it reads 4.
        Assert.Equal(5, data.Energy);
        game.Host.RunUntil(() => game.IsSettledOn("Restaurant1"), 5f, "the cafe");

        Assert.Equal(4, data.Energy);
        Assert.Equal(1, data.GetItemQuantity((int)ItemType.Double_Coin));
        Assert.Null(CafeGame.Levels.lastestPassedLevel);
        Assert.Equal((1, 1), (CafeGame.Levels.currentLevel!.chapter, CafeGame.Levels.currentLevel.id));
        Assert.Equal(1, data.currentChapter);
    }

    /// <summary>
    /// The first press finds 0 energy, so the panel opens and the scene stays on the menu. After
    /// unlimited energy is added, the same press starts the level and energy remains 0 rather than
    /// going below.
    /// </summary>
    [Fact]
    public void Without_energy_the_energy_panel_opens_and_unlimited_energy_starts_for_free()
    {
        using var game = new CafeGame();
        var data = CafeGame.Data;
        data.Energy = 0;
        var selector = OpenCafe(game, 1);
        selector.OnClickPlay();
        game.Host.RunFor(1f);

        var panel = game.Host.Find<EnergyPanelController>();
        Assert.NotNull(panel);
        // Being the current UI is what makes the Back call below close this panel first and not
        // the restaurant panel.
        Assert.Same(panel, UIController.Instance!.GetCurrentUi());
        Assert.Equal(1L, game.Host.Analytics.Last("energy").Integer("click"));
        Assert.Equal("MainMenu", game.Host.Runtime.Scenes.ActiveScene!.Name);
        game.Host.Back();
        game.Host.RunFor(0.2f);
        Assert.Null(game.Host.Find<EnergyPanelController>());

        // Back closes the energy popup, then the restaurant panel under it.
        Assert.Same(game.Host.Find<MainMenuController>()!.detailPanel, UIController.Instance.GetCurrentUi());

        data.AddUnlimitedEnergy(30);
        selector.OnClickPlay();
        game.Host.RunUntil(() => game.IsSettledOn("Restaurant1"), 5f, "the cafe");
        Assert.Equal(0, data.Energy);
    }

    /// <summary>
    /// The press comes while isRewarding is true. A start at that point would clear
    /// lastestPassedLevel, as a normal start does, and the star would be lost with it.
    /// </summary>
    [Fact]
    public void A_play_before_the_last_win_is_credited_does_not_start_so_the_win_is_never_lost()
    {
        using var game = new CafeGame();
        CafeGame.Data.GetTutorialData().Add(MainMenuController.FirstVisitTutorialId);
        CafeGame.Levels.lastestPassedLevel = Passed(1, 1);
        CafeGame.Levels.collectedGold = 30;
        OpenMenu(game);
        var menu = game.Host.Find<MainMenuController>()!;
        game.Host.RunUntil(() => menu.isRewarding, 1f);
        menu.levelSelectorController!.OnClickPlay();
        game.Host.RunFor(1.5f);

        // A refused press must not leave the selector locked, or the player could not try again
        // once the reward is done.
        Assert.False(menu.levelSelectorController.isLockUI);
        Assert.Equal(MainMenuController.SceneName, game.Host.Runtime.Scenes.ActiveScene!.Name);
        Assert.Equal(1, CafeGame.Data.GetLevelState(1, 1));
    }
}
