/*
 * Opens the booster purchase popup and the ruby offers on the canvas of a fixture level and checks
 * rubies, stock, analytics, the stack of open panels and the close callback. Level builds the
 * fixture with optional changes to the player's data, Spawn opens the popup with an optional
 * callback, and Button finds a control by name. A purchase changes the data at once, while closing
 * and its callback need simulated time, so tests check the two at separate moments.
 */
using Countertop.Engine.Core;
using Countertop.Engine.UI;
using Countertop.Game.Data;
using Countertop.Game.Level;
using Countertop.Game.Level.Boosters;
using Countertop.Game.Scenes;
using Countertop.Game.Tests.Level;

namespace Countertop.Game.Tests.Boosters;

/// <summary>The booster purchase popup and the ruby offers, opened inside a level.</summary>
public sealed class BuyPanelTests
{
    private const int DoubleCoin = (int)ItemType.Double_Coin;

    /// <summary>
    /// The cases sit on both sides of the price of 20: exactly enough, which leaves 0 rubies, and
    /// one too few.
    /// </summary>
    [Theory]
    [InlineData(20, true)]
    [InlineData(19, false)]
    public void Three_boosters_cost_their_price_and_too_few_rubies_open_the_ruby_offers_instead(int rubies, bool bought)
    {
        using var level = Level(d => d.Ruby = rubies);
        var closed = 0;
        var popup = Spawn(level, DoubleCoin, () => closed++);
        Assert.Equal("Double Coin", popup.tittle!.Text);
        Assert.Equal("20", popup.costText!.Text);
        Assert.Equal(LevelSprites.Item(DoubleCoin), popup.itemIcon!.SpriteId);
        Assert.Equal(rubies.ToString(System.Globalization.CultureInfo.InvariantCulture), popup.rubyText!.Text);
        Assert.Same(popup, UIController.Instance!.GetCurrentUi());

        Assert.True(level.Host.Tap(Button(popup, "BtnBuy")));
        if (bought)
        {
            Assert.Equal(0, LevelFixture.Data.Ruby);
            Assert.Equal(3, LevelFixture.Data.GetItemQuantity(DoubleCoin));
            var spend = level.Host.Analytics.Last("spend_ruby");
            Assert.Equal(("buy_item", 20L), (spend.Text("source"), spend.Integer("amount")));
            // Paid already, but the popup is still closing. The callback runs only when it is
            // done, within the quarter second that follows.
            Assert.Equal(0, closed);
            level.Host.RunFor(0.25f);
            Assert.Equal(1, closed);
            Assert.False(popup.IsAlive);
            Assert.Equal(0, UIController.Instance.StackLenght);
        }
        else
        {
            Assert.Equal(19, LevelFixture.Data.Ruby);
            Assert.Equal(0, LevelFixture.Data.GetItemQuantity(DoubleCoin));
            Assert.Empty(level.Host.Analytics.Named("spend_ruby"));
            Assert.NotNull(level.Host.Find<GamePlayBuyRuby>());
            Assert.Same(level.Host.Find<GamePlayBuyRuby>(), level.Controller.uiBuyRubyPanel);
            // The purchase popup stays open beneath the ruby offers, so its close callback must
            // not have run.
            Assert.True(popup.IsOpen);
            level.Host.RunFor(0.5f);
            Assert.Equal(0, closed);
        }
    }

    [Fact]
    public void A_booster_without_a_price_cannot_be_bought_and_nothing_is_granted_or_logged()
    {
        using var level = Level(d => d.Ruby = 50);
        // Without its entry the item costs -1. That must be read as "not for sale": as a number,
        // any ruby balance would cover it.
        LevelFixture.Data.itemsData.items = Array.FindAll(LevelFixture.Data.itemsData.items!, i => i.id != DoubleCoin);
        Assert.Equal(-1, LevelFixture.Data.GetItemCost(DoubleCoin));
        var popup = Spawn(level, DoubleCoin, null);

        Assert.False(popup.CanBuy);
        Assert.Equal("-", popup.costText!.Text);
        Assert.False(Button(popup, "BtnBuy").GetComponent<UIButton>()!.Interactable);
        level.Host.Tap(Button(popup, "BtnBuy"));
        // The handlers are called directly as well, because a disabled button only stops taps.
        // Each has to refuse by itself.
        popup.OnClickBuy();
        popup.OnClickBuyAndUse();

        Assert.Equal(50, LevelFixture.Data.Ruby);
        Assert.Equal(0, LevelFixture.Data.GetItemQuantity(DoubleCoin));
        Assert.Empty(level.Host.Analytics.Named("spend_ruby"));
        Assert.Null(level.Host.Find<GamePlayBuyRuby>());
        Assert.True(popup.IsOpen);
    }

    [Fact]
    public void The_back_key_closes_the_ruby_offers_first_then_the_purchase_popup_which_still_runs_its_callback()
    {
        using var level = Level(d => d.Ruby = 100);
        var closed = 0;
        var popup = Spawn(level, DoubleCoin, () => closed++);
        Assert.True(level.Host.Tap(Button(popup, "BtnBuyRuby")));
        var rubies = level.Host.Find<GamePlayBuyRuby>()!;
        // The purchase popup and the ruby offers are both on the stack. Each press of back closes
        // the topmost one only.
        Assert.Equal(2, UIController.Instance!.StackLenght);

        level.Host.Back();
        level.Host.Step();
        Assert.False(rubies.IsAlive);
        Assert.True(popup.IsOpen);

        level.Host.Back();
        level.Host.RunFor(0.25f);
        Assert.False(popup.IsAlive);
        Assert.Equal(1, closed);
        Assert.Equal(100, LevelFixture.Data.Ruby);
        Assert.Equal(0, UIController.Instance.StackLenght);
    }

    [Fact]
    public void A_double_tap_on_buy_pays_once()
    {
        using var level = Level(d => d.Ruby = 100);
        var popup = Spawn(level, DoubleCoin, null);
        popup.OnClickBuy();
        // The second call comes in the same frame, before the popup has closed. Only the first may
        // pay, which leaves 100 - 20 = 80 rubies and a single pack of three.
        popup.OnClickBuyAndUse();
        Assert.Equal(80, LevelFixture.Data.Ruby);
        Assert.Equal(3, LevelFixture.Data.GetItemQuantity(DoubleCoin));
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 3)]
    [InlineData(9f, 4)]
    public void The_ruby_offers_show_the_two_views_of_the_players_class_only(float spend, int playerClass)
    {
        using var level = Level(null);
        // The spending is stored before the popup opens, as the popup picks its views from it: 0
        // gives class 0, 1 gives class 3 and 9 gives class 4.
        level.Host.Settings.SetFloat(PlayerClassifyController.USER_IAP_VALUE, spend);
        var popup = GamePlayBuyRuby.Open(BoosterPanels.BuyRuby, Canvas(level), level.Host.Runtime)!;
        Assert.Equal(playerClass, popup.ShownClass);
        // The class is the index into both arrays, so exactly one view of each may be active.
        for (var i = 0; i < popup.firstPacks.Length; i++)
        {
            Assert.Equal(i == playerClass, popup.firstPacks[i]!.ActiveSelf);
            Assert.Equal(i == playerClass, popup.secondPacks[i]!.ActiveSelf);
        }
    }

    private static LevelFixture Level(Action<DataController>? prepare) => new(LevelFixture.Level(1, 50, 1, 60), prepare);

    private static Transform Canvas(LevelFixture level) => level.Host.Named(LevelPanels.CanvasName)!.Transform;

    private static GamePlayBuyItemPanelController Spawn(LevelFixture level, int itemId, Action? closed) =>
        GamePlayBuyItemPanelController.Spawn(BoosterPanels.BuyItem, itemId, Canvas(level), closed)!;

    private static GameObject Button(Component popup, string name) => OfferDriver.Button(popup, name);
}
