/*
 * Buys machine and ingredient upgrades through the restaurant panel's own handlers and checks the
 * stored data, the texts on the tab, the analytics and the kitchen of the following level.
 * OpenCafe stores levels 1 to 8 and opens the panel on the wanted tab; gold, rubies or machine
 * levels that a test depends on are set before that call. The ruby price rule is also checked
 * alone, without starting a game.
 */
using Countertop.Game.Data;
using Countertop.Game.Menu;
using Countertop.Game.Tests.Level;

namespace Countertop.Game.Tests.Hub;

/// <summary>Machine and ingredient upgrades in the restaurant panel, paid with gold or rubies, and what they change in the next level.</summary>
public sealed class UpgradeTests
{
    private const int Toaster = 110;
    private const int Bread = 1100;

    private static (MainMenuController Menu, DetailPanelController Panel) OpenCafe(CafeGame game, int tab)
    {
        for (var i = 1; i <= 8; i++)
        {
            CafeGame.Data.SetLevelState(1, i, 1);
        }

        var menu = MenuGame.Open(game);
        CafeGame.Data.currentChapter = 1;
        menu.detailPanel!.OpenDetailPanel(tab);
        game.Host.RunFor(0.5f);
        return (menu, menu.detailPanel);
    }

    [Fact]
    public void The_upgrade_advice_opens_the_machine_tab_or_plays_on()
    {
        using var game = new CafeGame();
        CafeGame.Data.Gold = 150;
        var (menu, panel) = OpenCafe(game, DetailPanelController.LevelTab);
        var selector = menu.levelSelectorController!;
        // Play is pressed only once the level list has stopped scrolling.
        game.Host.RunUntil(() => !selector.isScrollDirty, 3f, "the scroll");

        selector.OnClickPlay();
        // One frame is enough for the advice to exist after the press.
        game.Host.Step();
        game.Host.Find<UpgradeHelperController>()!.OnClickUpgrade();
        Assert.Equal(DetailPanelController.MachineTab, panel.OpenTab);
        game.Host.RunFor(0.5f);
        // Inactive objects are searched too, so the advice must be gone and not merely hidden.
        Assert.Null(game.Host.Find<UpgradeHelperController>(includeInactive: true));
        Assert.Equal(MainMenuController.SceneName, game.Host.Runtime.Scenes.ActiveScene!.Name);

        // Half an hour on the advice is due again; playing on starts the level.
        game.Host.Runtime.Services.Settings.SetFloat(LevelSelectHelper.HELPER_TIMESTAMP, 0f);
        // The advice left the panel on the machine tab, so the level tab has to be opened again
        // before playing.
        panel.OnClickLevelSelect();
        game.Host.RunFor(0.5f);
        selector.OnClickPlay();
        game.Host.Step();
        game.Host.Find<UpgradeHelperController>()!.OnClickContinue();
        game.Host.RunUntil(() => game.IsSettledOn("Restaurant1"), 5f, "the cafe");
    }

    /// <summary>
    /// 500 against 100 is 400 short, and 400 / 20 gives 20 rubies. Being 10 or 19 short still costs
    /// 1. With 521 short, 26.05 becomes 26, so the odd gold piece adds no ruby.
    /// </summary>
    [Theory]
    [InlineData(500, 100, 20)]
    [InlineData(500, 490, 1)]
    [InlineData(500, 481, 1)]
    [InlineData(521, 0, 26)]
    public void The_ruby_price_is_a_ruby_per_twenty_gold_short_and_at_least_one(int price, int gold, int rubies) =>
        Assert.Equal(rubies, UpgradeWithRubyPanel.RubiesFor(price, gold));

    [Fact]
    public void A_toaster_bought_with_gold_gives_the_next_level_a_second_toaster_and_sends_its_message()
    {
        using var game = new CafeGame();
        var data = CafeGame.Data;
        // Exactly the toaster's price, so the purchase leaves 0 gold and the notification icon on
        // the tab must go out.
        data.Gold = 150;
        var (_, panel) = OpenCafe(game, DetailPanelController.MachineTab);
        var tab = (MachineUpgradeController)panel.machineTab!;
        var toaster = Array.Find(tab.cards, c => c.cardId == Toaster)!;
        toaster.OnSelect();
        Assert.Equal(("x1", "x2", "150"), (tab.currentValue!.Text, tab.upgradedValue!.Text, tab.upgradePriceText!.Text));
        var sent = new List<object[]>();
        var listener = new Recorder(sent);
        MessageManager.Instance!.AddSubcriber(VarloMessageType.OnUpgradeMachine, listener);
        Assert.True(panel.machineNotiIcon!.ActiveSelf);

        Assert.True(game.Host.Tap(tab.upgradeBtn!));
        game.Host.RunFor(0.2f);
        Assert.Equal(0, data.Gold);
        Assert.False(panel.machineNotiIcon.ActiveSelf);
        Assert.Equal(2, data.GetMachineLevel(Toaster));
        // The message carries the level reached and the gold paid. Assert.Single also proves that
        // one purchase sends one message.
        Assert.Equal([2, 150], Assert.Single(sent));
        Assert.Equal("x2", tab.currentValue.Text);
        Assert.Equal(150L, game.Host.Analytics.Last("spend_gold").Integer("amount"));

        panel.OnHide();
        game.Host.RunFor(0.5f);
        // Levels 1 to 8 are already stored, which makes 9 the next one to play.
        game.Play(9);
        Assert.Equal(2, data.GetMachineCount(Toaster));
        // Counts the toasters standing active in the built kitchen, which shows that the stored
        // count of 2 reaches the scene; inactive machines with the same id are left out.
        Assert.Equal(2, game.Host.Runtime.Registry.FindObjectsOfType<Countertop.Game.Kitchen.Machine>().FindAll(m => m.id == Toaster && m.GameObject.ActiveInHierarchy).Count);
    }

    [Fact]
    public void Bread_upgraded_with_rubies_is_worth_more_in_the_next_level_and_an_unpaid_close_is_remembered()
    {
        using var game = new CafeGame();
        var data = CafeGame.Data;
        // Too little gold for the bread, so pressing upgrade opens the ruby panel instead of
        // buying.
        data.Gold = 40;
        data.Ruby = 10;
        var (_, panel) = OpenCafe(game, DetailPanelController.IngredientTab);
        var tab = (IngredientUpgradeController)panel.ingredientTab!;
        Array.Find(tab.cards, c => c.cardId == Bread)!.OnSelect();
        Assert.Equal(("5", "6"), (tab.currentValue!.Text, tab.upgradedValue!.Text));

        tab.OnClickUpgrade();
        var ruby = game.Host.Find<UpgradeWithRubyPanel>()!;
        Assert.True(ruby.IsOpen);
        Assert.Equal(3, ruby.ruby);
        // Back closes the ruby panel without paying: the close counter goes from its default 0 to
        // 1 and the bread stays at level 1.
        game.Host.Back();
        game.Host.RunFor(0.3f);
        Assert.Equal(1, game.Host.Settings.GetInt(UpgradeWithRubyPanel.CloseRubyUpgradeKey, 0));
        Assert.Equal(1, data.GetIngredientLevel(Bread));

        // The second press opens the same panel object again, so the reference found earlier is
        // still the one to confirm on.
        tab.OnClickUpgrade();
        ruby.OnClickUpgrade();
        game.Host.RunFor(0.3f);
        // The ruby purchase also uses up the gold in hand: 40 becomes 0, and 10 rubies less 3
        // leaves 7.
        Assert.Equal((0, 7, 2), (data.Gold, data.Ruby, data.GetIngredientLevel(Bread)));
        Assert.Equal(6, data.GetIngredientValue(Bread));
        Assert.Equal(3L, game.Host.Analytics.Last("spend_ruby").Integer("amount"));
    }

    [Fact]
    public void A_fully_upgraded_machine_shows_its_values_without_a_price_or_button()
    {
        using var game = new CafeGame();
        // Level 3 is the toaster's last, stored before the tab opens so that the card is shown as
        // complete from the start.
        CafeGame.Data.SetMachineLevel(Toaster, 3);
        var (_, panel) = OpenCafe(game, DetailPanelController.MachineTab);
        var tab = (MachineUpgradeController)panel.machineTab!;
        Array.Find(tab.cards, c => c.cardId == Toaster)!.OnSelect();

        Assert.Equal("x3", tab.currentValue!.Text);
        Assert.False(tab.upgradeBtn!.GameObject.ActiveSelf);
        Assert.False(tab.costPanel!.ActiveSelf);
    }

    /// <summary>
    /// Adds each message's data array to the list the test passed in, so the test sees messages as
    /// they arrive.
    /// </summary>
    private sealed class Recorder(List<object[]> sent) : IMessageHandle
    {
        public void Handle(Message message) => sent.Add(message.data);
    }
}
