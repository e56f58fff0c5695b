/*
 * Plays restaurant 1's key box from its key count to its payout. Win writes the level states
 * first, then OpenCafe opens the map and waits for the box to come to rest, and the test clicks
 * the box and whichever panel follows. Progress lives in the shared CafeGame.Data, so leaving the
 * map and calling OpenCafe again shows what was kept.
 */
using Countertop.Game.Data;
using Countertop.Game.Menu;
using Countertop.Game.Tests.Level;

namespace Countertop.Game.Tests.Hub;

/// <summary>The key box after a batch: counting keys, the key panel, opening, and a full box offered again.</summary>
public sealed class KeyBoxTests
{
    /// <summary>
    /// Passing the menu that is already open reselects the restaurant on it instead of loading the
    /// menu scene again, which is how a return visit is played.
    /// </summary>
    private static LevelSelectorController OpenCafe(CafeGame game, MainMenuController? menu = null)
    {
        MenuGame.SeeBoosterHints();
        menu ??= MenuGame.Open(game);
        menu.OnSelectRestaurant(1);
        var selector = menu.levelSelectorController!;
        // The pattern fails on null too, so this waits both for the box to exist and for its key
        // animation to end.
        game.Host.RunUntil(() => selector.KeyBox is { isCollectingKey: false }, 3f, "the key box");
        return selector;
    }

    /// <summary>
    /// Both ends are included, and state 1 is enough for one key on these levels: Win(1, 3) makes
    /// the box read 3/6.
    /// </summary>
    private static void Win(int from, int to)
    {
        for (var i = from; i <= to; i++)
        {
            CafeGame.Data.SetLevelState(1, i, 1);
        }
    }

    [Fact]
    public void A_box_with_keys_missing_shows_the_key_panel_and_its_button_selects_the_first_level_without_its_key()
    {
        using var game = new CafeGame();
        Win(1, 3);
        var selector = OpenCafe(game);
        var box = selector.KeyBox!;
        Assert.Equal("3/6", box.keyCountText!.Text);

        box.OnClickBox();
        var panel = game.Host.Find<KeyPanelController>()!;
        Assert.Equal("3/6", panel.keyCount!.Text);
        panel.OnClickContinue();
        game.Host.RunFor(0.3f);
        Assert.Null(game.Host.Find<KeyPanelController>());
        // Levels 1 to 3 have their keys, so Continue must land on level 4.
        Assert.Equal(4, CafeGame.Levels.currentLevel!.id);
    }

    [Fact]
    public void A_full_box_left_unopened_is_offered_again_and_opening_it_pays_ten_rubies_then_shows_the_next_batch()
    {
        using var game = new CafeGame();
        Win(1, 6);
        var rubies = CafeGame.Data.Ruby;
        var selector = OpenCafe(game);
        // BatchEnd is the last level of the batch on the map. It stays at 6 while the full box is
        // unopened and moves to 12 after the payout, which is when a button for level 7 exists.
        Assert.Equal(6, selector.BatchEnd);
        Assert.True(selector.KeyBox!.IsReady);

        // Leave and come back: the box is still there, full.
        game.Host.Back();
        game.Host.RunFor(0.5f);
        selector = OpenCafe(game, game.Host.Find<MainMenuController>());
        Assert.Equal(6, selector.BatchEnd);
        var box = selector.KeyBox!;
        Assert.True(box.IsReady);

        box.OnClickBox();
        game.Host.RunFor(1f);
        var reward = game.Host.Find<RewardPanelController>()!;
        Assert.Equal("10", reward.cardLabels[0].Text);
        reward.OnClickClaim();
        game.Host.RunFor(1f);
        // The rubies are compared after the claim, against the count taken before the map was
        // first opened, so a payment made on either visit would show up here.
        Assert.Equal(rubies + 10, CafeGame.Data.Ruby);
        Assert.Equal(12, selector.BatchEnd);
        Assert.NotNull(selector.GetLevelBtn(1, 7));

        // Paid out once: the next visit shows the next batch.
        game.Host.Back();
        game.Host.RunFor(0.5f);
        selector = OpenCafe(game, game.Host.Find<MainMenuController>());
        Assert.Equal(12, selector.BatchEnd);
        Assert.False(selector.KeyBox!.IsReady);
    }
}
