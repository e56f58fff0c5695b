/*
 * Covers the choice of scene at a level start, by calling ChooseTutorialScene directly and by
 * pressing Play. The choice has side effects: it records the lesson as seen and, for the pudding
 * level, hands out the gift, so a second call gives a different answer. That is why a start
 * refused for lack of energy must leave both the tutorial list and the item count untouched.
 */
using Countertop.Game.Data;
using Countertop.Game.Menu;
using Countertop.Game.Tests.Level;

namespace Countertop.Game.Tests.Hub;

/// <summary>The level start's tutorial scenes, the pudding gift, and a start that fails for lack of energy.</summary>
public sealed class LevelStartTests
{
    private const int Pudding = (int)ItemType.Pudding;

    private static LevelSelectorController Selector(CafeGame game)
    {
        var selector = MenuGame.Open(game).levelSelectorController!;
        // Answering true for any scene name makes the result depend on the level and the tutorial
        // data alone.
        selector.sceneExists = _ => true;
        return selector;
    }

    /// <summary>
    /// The first three rows have a lesson scene, whose name does not follow from the fallback
    /// passed in: level 3-30 gives Restaurant9_3. The last two have none and get the fallback on
    /// both calls.
    /// </summary>
    [Theory]
    [InlineData(1, 2, "Restaurant1_2")]
    [InlineData(3, 30, "Restaurant9_3")]
    [InlineData(11, 18, "Restaurant12_3")]
    [InlineData(1, 1, "Restaurant1")]
    [InlineData(1, 3, "Restaurant1")]
    public void The_first_play_of_a_tutorial_level_loads_its_scene_and_the_next_play_the_restaurants(int chapter, int level, string first)
    {
        using var game = new CafeGame();
        var selector = Selector(game);
        var data = CafeGame.Data;

        Assert.Equal(first, selector.ChooseTutorialScene(data, chapter, level, "Restaurant1"));
        Assert.Equal("Restaurant1", selector.ChooseTutorialScene(data, chapter, level, "Restaurant1"));
    }

    [Fact]
    public void The_pudding_lesson_gives_three_puddings_once_and_only_to_a_player_who_never_claimed_them()
    {
        using var game = new CafeGame();
        var selector = Selector(game);
        var data = CafeGame.Data;
        // Adding zero leaves the count at 0 and does not count as a claim, so the gift is still
        // due.
        data.AddItem(Pudding, 0);

        Assert.Equal("Restaurant8_4", selector.ChooseTutorialScene(data, 2, 15, "Restaurant8"));
        Assert.Equal(3, data.GetItemQuantity(Pudding));
        Assert.True(data.HasClaimFree(Pudding));
        Assert.Equal("Restaurant8", selector.ChooseTutorialScene(data, 2, 15, "Restaurant8"));
        Assert.Equal(3, data.GetItemQuantity(Pudding));
    }

    [Fact]
    public void A_start_without_energy_marks_no_tutorial_so_the_lesson_and_its_gift_wait_for_the_real_start()
    {
        using var game = new CafeGame();
        var data = CafeGame.Data;
        data.Energy = 0;
        data.AddItem(Pudding, 0);
        var selector = Selector(game);
        game.Host.Find<MainMenuController>()!.OnSelectRestaurant(1);
        game.Host.RunFor(0.5f);
        // The map was opened for restaurant 1; chapter and level are then switched by hand so that
        // Play tries 2-15, the pudding level, without the player having to reach it.
        data.currentChapter = 2;
        CafeGame.Levels.LoadLevel(2, 15);
        selector.OnClickPlay();
        game.Host.RunFor(1f);

        Assert.NotNull(game.Host.Find<EnergyPanelController>());
        Assert.DoesNotContain(TutorialScenes.PuddingGiftTutorialId, data.GetTutorialData());
        Assert.Equal(0, data.GetItemQuantity(Pudding));
        // The lock must be released after the refusal, or the map would stay unresponsive behind
        // the energy panel.
        Assert.False(selector.isLockUI);
    }
}
