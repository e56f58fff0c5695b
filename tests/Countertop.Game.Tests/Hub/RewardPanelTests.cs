/*
 * Follows one reward popup from Init through its ways of closing: claim, watched video and the
 * Back key. Init stores the reward and lays out the cards, and the grant happens when the popup is
 * closed, so rubies and items are read from the shared game data afterwards. Whichever way comes
 * first pays, and later calls must add nothing. UIController's stack decides whether Back reaches
 * the popup.
 */
using Countertop.Game.Data;
using Countertop.Game.Menu;
using Countertop.Game.Tests.Level;
using Countertop.Testing.Fakes;

namespace Countertop.Game.Tests.Hub;

/// <summary>The menu's reward popup: cards, doubling, one grant on every path, and the panel stack.</summary>
public sealed class RewardPanelTests
{
    private const int Pudding = (int)ItemType.Pudding;
    private const int DoubleCoin = (int)ItemType.Double_Coin;

    [Fact]
    public void Cards_take_the_layout_of_their_count_in_the_order_gold_rubies_minutes_boosters()
    {
        using var game = new CafeGame();
        MenuGame.Open(game);
        var panel = game.Host.Find<RewardPanelController>(includeInactive: true)!;

        // Zero gold gets no card. The slots form fixed groups by card count: one card uses slot 0,
        // two use 1 and 2, three use 3 to 5; labels share the slot's index.
        panel.Init(0, 10, 30, [], [], false, "default", null);
        Assert.Equal([1, 2], panel.ShownSlots);
        Assert.Equal(("10", "30 mins"), (panel.cardLabels[1].Text, panel.cardLabels[2].Text));
        panel.OnClickClaim();

        panel.Init(0, 5, 30, [Pudding, DoubleCoin, Pudding], [1, 2, 4], false, "default", null);
        Assert.Equal([3, 4, 5], panel.ShownSlots);
        // Boosters share one card that shows their total: 1 + 2 + 4 = 7, with the repeated Pudding
        // counted both times.
        Assert.Equal("7", panel.cardLabels[5].Text);
        panel.OnClickClaim();

        panel.Init(50, 0, 0, [], [], false, "default", null);
        Assert.Equal([0], panel.ShownSlots);
        Assert.True(panel.claimBtn!.GameObject.ActiveSelf);
        Assert.False(panel.videoRewardBtn!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_watched_video_doubles_everything_once_without_touching_the_callers_arrays()
    {
        var kit = new ScriptedAdKit { VideoLoaded = true, AutoPlay = true };
        using var game = new CafeGame(network: kit);
        var data = CafeGame.Data;
        var rubies = data.Ruby;
        MenuGame.Open(game);
        var panel = game.Host.Find<RewardPanelController>(includeInactive: true)!;
        int[] ids = [Pudding];
        int[] amounts = [3];
        var closed = 0;

        panel.Init(0, 10, 30, ids, amounts, true, "default", () => closed++);
        Assert.True(panel.videoRewardBtn!.GameObject.ActiveSelf);
        Assert.Same(panel, UIController.Instance!.GetCurrentUi());
        Assert.True(game.Host.Tap(panel.videoRewardBtn));
        game.Host.RunFor(0.5f);

        Assert.Equal(rubies + 20, data.Ruby);
        // 30 minutes doubled are 60, stored as 3600 seconds.
        Assert.Equal(3600, data.UnlimitedEnergyDuration);
        Assert.Equal(6, data.GetItemQuantity(Pudding));
        // The doubling must not write into the caller's array, which could be used again for
        // another reward.
        Assert.Equal([3], amounts);
        Assert.Equal(1, closed);
        Assert.Equal(0, UIController.Instance.StackLenght);
        Assert.Single(game.Host.Analytics.Named("ads_viewed"));
        // A claim after the video has already paid must find nothing left to grant.
        panel.OnClickClaim();
        Assert.Equal(rubies + 20, data.Ruby);

        // Saved with upload: a fresh read has the grant.
        game.Host.RunFor(0.2f);
        data.LoadLocalData();
        Assert.Equal(rubies + 20, data.Ruby);
    }

    [Fact]
    public void The_back_key_grants_the_undoubled_reward_once_and_a_hidden_popup_still_grants_on_the_next_back()
    {
        using var game = new CafeGame();
        var data = CafeGame.Data;
        var rubies = data.Ruby;
        MenuGame.Open(game);
        var panel = game.Host.Find<RewardPanelController>(includeInactive: true)!;

        // Doubling is on offer here, yet Back pays the plain 10 because no video was watched.
        panel.Init(0, 10, 0, [], [], true, "default", null);
        game.Host.Back();
        game.Host.Step();
        Assert.Equal(rubies + 10, data.Ruby);
        panel.OnClickClaim();
        Assert.Equal(rubies + 10, data.Ruby);
        Assert.Equal(0, UIController.Instance!.StackLenght);

        panel.Init(0, 4, 0, [Pudding], [0], false, "default", null);
        // Hiding pays nothing and leaves the reward pending, so the next Back still grants the 4
        // rubies.
        panel.HidePopup();
        Assert.Equal(rubies + 10, data.Ruby);
        game.Host.Back();
        game.Host.Step();
        Assert.Equal(rubies + 14, data.Ruby);
        Assert.Equal(0, data.GetItemQuantity(Pudding));
        // An amount of 0 leaves the count at 0 but still creates the item's entry in the saved
        // states.
        Assert.Contains(data.GetGameData().itemStates!, s => s.id == Pudding);
    }
}
