/*
 * Builds a level from a prepared player record and checks whether the pudding and ice-cream
 * buttons are active, and that a late pudding tap spends nothing. The record must be set in the
 * prepare callback, and one host step runs before the visibility checks.
 */
using Countertop.Game.Level.Boosters;
using Countertop.Game.Tests.Level;

namespace Countertop.Game.Tests.Boosters;

/// <summary>Which of the HUD's pudding and ice-cream buttons a player sees.</summary>
public sealed class HudBoosterButtonTests
{
    /// <summary>
    /// The rows in turn: claimed but still locked, hidden; unlocked but unclaimed, hidden; unlocked
    /// and claimed, shown; unlock level won, shown even without the claim.
    /// </summary>
    [Theory]
    [InlineData(false, false, true, false)]
    [InlineData(true, false, false, false)]
    [InlineData(true, false, true, true)]
    [InlineData(true, true, false, true)]
    public void The_pudding_shows_once_unlocked_and_before_its_own_level_is_won_only_after_the_free_pudding(
        bool levelBeforeWon, bool unlockLevelWon, bool freeClaimed, bool visible)
    {
        using var level = new LevelFixture(LevelFixture.Level(1, 50, 1, 60), prepare: d =>
        {
            if (levelBeforeWon)
            {
                d.SetLevelState(2, 14, 1);
            }

            if (unlockLevelWon)
            {
                d.SetLevelState(2, 15, 1);
            }

            if (freeClaimed)
            {
                d.ClaimFree(PuddingItemController.ItemId);
            }
        });
        level.Host.Step();
        // A hidden button is an inactive object, so the search has to include those or it would
        // find nothing.
        Assert.Equal(visible, level.Host.Find<PuddingItemController>(includeInactive: true)!.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(false, 0, false)]
    [InlineData(true, 0, true)]
    [InlineData(true, 4, true)]
    public void The_ice_cream_shows_once_unlocked_with_its_count(bool unlocked, int owned, bool visible)
    {
        using var level = new LevelFixture(LevelFixture.Level(1, 50, 1, 60), prepare: d =>
        {
            if (unlocked)
            {
                PauseBoosterButtonTests.Unlock(d, IceCreamItem.ItemId);
            }

            // Adding 0 is harmless, and the text must then read "0", even on the hidden button.
            d.AddItem(IceCreamItem.ItemId, owned);
        });
        level.Host.Step();
        var button = level.Host.Find<IceCreamItem>(includeInactive: true)!;
        Assert.Equal(visible, button.GameObject.ActiveSelf);
        Assert.Equal(owned.ToString(System.Globalization.CultureInfo.InvariantCulture), button.itemQuantity!.Text);
    }

    [Fact]
    public void A_pudding_tapped_once_play_has_stopped_is_kept()
    {
        using var level = new LevelFixture(LevelFixture.Level(1, 50, 1, 3), prepare: d =>
        {
            PauseBoosterButtonTests.Unlock(d, PuddingItemController.ItemId);
            // Own also takes the free claim, without which the unlocked pudding would stay hidden
            // and the plain search below would miss it.
            EndGameOfferTests.Own(d, PuddingItemController.ItemId, 1);
        });
        var pudding = level.Host.Find<PuddingItemController>()!;
        level.RunUntilOffer();
        // Only the pudding was claimed in the setup, so Decline first claims the free item of the
        // offer and then closes the use popup.
        Assert.True(OfferDriver.Decline(level.Host));
        level.Host.Step();
        Assert.False(level.Controller.isPlaying);

        // Calling the handler directly tests its own check that play is on, whatever the screen
        // would let a tap reach.
        pudding.OnClickPudding();
        Assert.Equal(1, LevelFixture.Data.GetItemQuantity(PuddingItemController.ItemId));
        Assert.False(level.Controller.isPuddingActive);
    }
}
