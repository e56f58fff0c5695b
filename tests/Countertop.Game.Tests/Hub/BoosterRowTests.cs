/*
 * Drives the booster buttons on the level detail of the menu, from choosing one to having it spent
 * in the cafe. OpenOn prepares the save, opens the menu on a given level and hands back the menu
 * and the double coin button. A choice is held by the button and costs nothing until the level
 * starts. Stock has to be added before OpenOn, as the tests do, so that the menu opens with it.
 */
using Countertop.Game.Data;
using Countertop.Game.Menu;
using Countertop.Game.Tests.Level;

namespace Countertop.Game.Tests.Hub;

/// <summary>The boosters under the level detail: choosing, taking back, locked messages, and the start that spends them.</summary>
public sealed class BoosterRowTests
{
    private const int DoubleCoin = (int)ItemType.Double_Coin;

    /// <summary>
    /// Marks the levels before the wanted one as won, so that restaurant 1 opens with that level
    /// selected. For level 10 these are levels 1 to 9. This must happen before the menu opens.
    /// </summary>
    private static (MainMenuController Menu, ItemBtnController Button) OpenOn(CafeGame game, int level)
    {
        for (var i = 1; i < level; i++)
        {
            CafeGame.Data.SetLevelState(1, i, 1);
        }

        MenuGame.SeeBoosterHints();
        var menu = MenuGame.Open(game);
        menu.OnSelectRestaurant(1);
        // The pattern is false while no level button is current, so the wait cannot fail on null.
        // The second wait lets the scroll come to rest before a test taps anything.
        game.Host.RunUntil(() => menu.levelSelectorController!.currentLevelBtn is { index: var selected } && selected == level, 2f, "the level selected");
        game.Host.RunUntil(() => !menu.levelSelectorController!.isScrollDirty, 3f, "the scroll");
        var button = game.Host.Runtime.Registry.FindObjectsOfType<ItemBtnController>().Find(b => b.itemId == DoubleCoin)!;
        return (menu, button);
    }

    [Fact]
    public void A_tap_chooses_an_owned_booster_a_second_takes_it_back_and_another_level_drops_the_choice()
    {
        using var game = new CafeGame();
        CafeGame.Data.AddItem(DoubleCoin, 2);
        var (menu, button) = OpenOn(game, 10);

        Assert.True(game.Host.Tap(button.button!));
        Assert.True(button.IsChosen);
        Assert.True(button.tick!.ActiveSelf);
        // The tick replaces the count: the label's parent is hidden while the booster is chosen.
        Assert.False(button.itemCount!.Transform.Parent!.GameObject.ActiveSelf);
        Assert.True(game.Host.Tap(button.button!));
        Assert.False(button.IsChosen);
        // Choosing and taking back leave the stock at 2, since spending belongs to the start of
        // the level.
        Assert.Equal(2, CafeGame.Data.GetItemQuantity(DoubleCoin));

        Assert.True(game.Host.Tap(button.button!));
        // Selecting level 8 in place of 10 clears the choice and its tick.
        menu.levelSelectorController!.GetLevelBtn(1, 8)!.OnSelectLevel();
        Assert.False(button.IsChosen);
        Assert.False(button.tick.ActiveSelf);
    }

    [Fact]
    public void A_chosen_booster_shows_in_the_level_and_is_spent_once()
    {
        using var game = new CafeGame();
        CafeGame.Data.AddItem(DoubleCoin, 2);
        var (menu, button) = OpenOn(game, 10);
        menu.levelSelectorController!.OnClickPlay();

        // The level suits the double coins the player owns: the advice comes first, and choosing it starts nothing.
        game.Host.Step();
        var advice = game.Host.Find<ItemHelperController>()!;
        Assert.Equal(DoubleCoin, advice.itemId);
        advice.OnClickEquipAndContinue();
        Assert.True(button.IsChosen);
        // A second of frames shows that equipping does not start the level by itself.
        game.Host.RunFor(1f);
        Assert.Equal(MainMenuController.SceneName, game.Host.Runtime.Scenes.ActiveScene!.Name);
        // A repeated click on the advice keeps the booster chosen; it does not toggle like a tap
        // on the button.
        advice.OnClickEquipAndContinue();
        Assert.True(button.IsChosen);

        menu.levelSelectorController.OnClickPlay();
        game.Host.RunUntil(() => game.IsSettledOn("Restaurant1"), 5f, "the cafe");

        // One of the two was taken on the way into the cafe. The count is read again once play
        // begins, to show that this step takes no second one.
        Assert.Equal(1, CafeGame.Data.GetItemQuantity(DoubleCoin));
        Assert.True(CafeGame.Levels.CheckItemActive(DoubleCoin));
        game.Host.RunUntil(() => game.Controller.isPlaying, 3f, "play");
        Assert.Equal(1, CafeGame.Data.GetItemQuantity(DoubleCoin));
    }

    [Fact]
    public void A_booster_owned_none_of_is_not_chosen_but_opens_the_shops_boosters_and_a_locked_one_tells_what_unlocks_it()
    {
        using var game = new CafeGame();
        var (_, button) = OpenOn(game, 10);
        // Picks whichever button is locked in this save. Find returns null if none is, which the
        // later NotNull reports before the button is used.
        var locked = game.Host.Runtime.Registry.FindObjectsOfType<ItemBtnController>().Find(b => !CafeGame.Data.IsItemUnlocked(b.itemId));
        var message = game.Host.Find<ItemMessagePanel>(includeInactive: true)!;
        var shop = game.Host.Find<Countertop.Game.Shop.ShopController>(includeInactive: true)!;

        Assert.True(CafeGame.Data.IsItemUnlocked(DoubleCoin));
        button.OnClick();
        Assert.False(button.IsChosen);
        Assert.True(shop.IsOpen);
        Assert.Equal(Countertop.Game.Shop.ShopController.BoostersTab, shop.tempPanelIndex);
        // The shop is closed and given time to go, so the message panel is tested without it open.
        shop.OnHide();
        game.Host.RunFor(0.3f);

        Assert.NotNull(locked);
        locked!.OnClick();
        Assert.False(locked.IsChosen);
        Assert.True(message.IsOpen);
        Assert.Equal(CafeGame.Data.GetItemUnlockMessage(locked.itemId), message.messageText!.Text);
    }
}
