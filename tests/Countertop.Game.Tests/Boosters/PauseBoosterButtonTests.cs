/*
 * Opens the pause panel over a running level and checks the state of its booster buttons and the
 * effect of tapping them. A tap only adds to or removes from the panel's activeItems; continuing
 * is what spends an item and makes it active for the level. Items already active in the level data
 * when the panel opens are shown as chosen and cannot be toggled. Open therefore has to come after
 * the player record and the level data are set.
 */
using Countertop.Game.Data;
using Countertop.Game.Level;
using Countertop.Game.Level.Boosters;
using Countertop.Game.Menu;
using Countertop.Game.Tests.Level;

namespace Countertop.Game.Tests.Boosters;

/// <summary>The booster buttons of the pause panel: what each shows and what a tap chooses, asks or buys.</summary>
public sealed class PauseBoosterButtonTests
{
    private const int AntiOverCook = (int)ItemType.Anti_OverCook;
    private const int DoubleCoin = (int)ItemType.Double_Coin;
    private const int InstantCook = (int)ItemType.Instant_Cook;
    private const int AutoServe = (int)ItemType.AutoServe;

    [Fact]
    public void Each_button_shows_its_state_and_a_tap_chooses_asks_to_buy_shows_the_unlock_or_does_nothing()
    {
        // Anti-overcook chosen before the level; double coin unlocked with 2; instant cook unlocked with none; auto-serve locked.
        using var level = Pause(d =>
        {
            // Unlock makes a booster available without giving any, so instant cook stays at none
            // and auto-serve, left out here, stays locked.
            Unlock(d, AntiOverCook);
            Unlock(d, DoubleCoin);
            Unlock(d, InstantCook);
            EndGameOfferTests.Own(d, DoubleCoin, 2);
        });
        // This stands in for a choice made in the menu, and it must happen before the panel opens
        // to be shown as one.
        LevelFixture.Levels.AddItem(AntiOverCook);
        Open(level);
        var pause = level.Pause;

        var chosen = Button(level, AntiOverCook);
        Assert.True(chosen.activeFromMenu);
        Assert.True(chosen.tick!.ActiveSelf);
        Assert.False(chosen.countBadge!.ActiveSelf);
        Assert.False(chosen.plusIcon!.ActiveSelf);
        // The tap lands but changes nothing: the tick stays and the panel's own list remains
        // empty.
        Assert.True(level.Host.Tap(chosen));
        Assert.True(chosen.tick.ActiveSelf);
        Assert.Empty(pause.activeItems);

        var owned = Button(level, DoubleCoin);
        Assert.Equal(LevelSprites.Item(DoubleCoin), owned.boosterImage!.SpriteId);
        Assert.Equal("2", owned.quantityText!.Text);
        Assert.False(owned.plusIcon!.ActiveSelf);
        Assert.True(owned.recommendTag!.ActiveSelf);
        Assert.True(level.Host.Tap(owned));
        // The tick takes the place of the count badge, and the second tap below undoes the choice
        // in full.
        Assert.True(owned.tick!.ActiveSelf);
        Assert.False(owned.countBadge!.ActiveSelf);
        Assert.Equal([DoubleCoin], pause.activeItems);
        Assert.True(level.Host.Tap(owned));
        Assert.False(owned.tick.ActiveSelf);
        Assert.Empty(pause.activeItems);

        var none = Button(level, InstantCook);
        Assert.Equal("+", none.quantityText!.Text);
        Assert.True(none.plusIcon!.ActiveSelf);
        Assert.False(none.recommendTag!.ActiveSelf);
        Assert.True(level.Host.Tap(none));
        // With none owned, a tap must not choose the booster; it opens the buy panel for that item
        // instead.
        Assert.False(none.isActive);
        Assert.False(none.tick!.ActiveSelf);
        var buy = level.Host.Find<GamePlayBuyItemPanelController>();
        Assert.NotNull(buy);
        Assert.Equal(InstantCook, buy.itemId);
        Assert.Same(buy, level.Controller.uiBuyItemPanel);
        // The buy panel is closed and given time to go, so that it does not cover the next button.
        buy.OnHide();
        level.Host.RunFor(0.25f);

        var locked = Button(level, AutoServe);
        Assert.Equal(BoosterSprites.Locked(AutoServe), locked.boosterImage!.SpriteId);
        Assert.False(locked.countBadge!.ActiveSelf);
        Assert.False(locked.plusIcon!.ActiveSelf);
        Assert.False(locked.recommendTag!.ActiveSelf);
        Assert.True(level.Host.Tap(locked));
        var message = level.Host.Find<ItemMessagePanel>()!;
        Assert.True(message.IsOpen);
        Assert.Equal(LevelFixture.Data.GetItemUnlockMessage(AutoServe), message.messageText!.Text);
        Assert.Empty(pause.activeItems);
        // After all these taps and panels the level must still be paused.
        Assert.Equal(0f, level.TimeScale);
    }

    [Fact]
    public void A_booster_bought_on_the_pause_panel_shows_its_count_within_a_second_and_a_tap_then_chooses_it()
    {
        using var level = Pause(d =>
        {
            Unlock(d, InstantCook);
            // 15 rubies are enough for one purchase, which brings three items.
            d.Ruby = 15;
        });
        Open(level);
        var button = Button(level, InstantCook);
        Assert.True(level.Host.Tap(button));
        var buy = level.Host.Find<GamePlayBuyItemPanelController>()!;
        Assert.True(level.Host.Tap(OfferDriver.Button(buy, "BtnBuy")));
        // The button picks up the new count with a delay, and does so while the time scale is 0,
        // so the wait is a little over a second.
        level.Host.RunFor(1.1f);

        Assert.Equal(0f, level.TimeScale);
        Assert.Equal("3", button.quantityText!.Text);
        Assert.False(button.plusIcon!.ActiveSelf);
        Assert.True(level.Host.Tap(button));
        Assert.True(button.tick!.ActiveSelf);
        Assert.Equal([InstantCook], level.Pause.activeItems);

        // Continuing spends one and makes it a booster of the level; the next opening shows it as chosen before.
        level.Pause.OnClickContinue();
        level.Host.RunFor(0.3f);
        Assert.True(LevelFixture.Levels.CheckItemActive(InstantCook));
        // Choosing spent nothing; continuing takes one of the three, which leaves two.
        Assert.Equal(2, LevelFixture.Data.GetItemQuantity(InstantCook));
        Open(level);
        Assert.True(button.activeFromMenu);
        Assert.True(button.tick.ActiveSelf);
    }

    private static LevelFixture Pause(Action<DataController> prepare) => new(LevelFixture.Level(1, 50, 1, 60), prepare);

    private static void Open(LevelFixture level)
    {
        // The level must be in play before it can be paused, both on the first opening and after a
        // continue.
        level.RunUntilPlaying();
        level.Controller.OnClickPause();
        level.Host.Step();
    }

    private static GamePlayItemBtn Button(LevelFixture level, int itemId) =>
        level.Host.FindAll<GamePlayItemBtn>().Find(b => b.itemId == itemId) ?? throw new InvalidOperationException("No button for " + itemId);

    /// <summary>Wins the level before the booster's unlock level, which makes it available.</summary>
    internal static void Unlock(DataController data, int itemId)
    {
        // The condition holds chapter and level in that order. For a pair of 2 and 15, level 14 of
        // chapter 2 is marked as won, so the unlock level itself is still to be played.
        var unlock = data.GetItemDataById(itemId)!.GetUnlockCondition();
        data.SetLevelState(unlock[0], unlock[1] - 1, 1);
    }
}
