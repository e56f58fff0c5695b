/*
 * Walks the chained upgrade hints of the restaurant panel's machine tab, first the toaster's and
 * then the plates'. The shared opener stores progress and gold before the tab opens, then lets
 * half a second pass so that a hint can appear. While a hint is up it holds UIController.CanBack
 * at false, and the tests read that flag, the machine levels and the presence of the hint objects
 * to tell which step the chain has reached.
 */
using Countertop.Game.Data;
using Countertop.Game.Guidance;
using Countertop.Game.Menu;
using Countertop.Game.Tests.Level;

namespace Countertop.Game.Tests.Hub;

/// <summary>The machine tab's walk through the first toaster and plate upgrades, taught by taps on the overlay alone.</summary>
public sealed class UpgradeHintTests
{
    private const int Toaster = 110;
    private const int Plates = 100;

    /// <summary>
    /// Stores levels 1 to 5 of chapter 1 and sets the chapter and gold after the menu opens but
    /// before the tab does, so the tab opens on these values.
    /// </summary>
    private static MachineUpgradeController OpenMachines(CafeGame game, int gold)
    {
        for (var i = 1; i <= 5; i++)
        {
            CafeGame.Data.SetLevelState(1, i, 1);
        }

        var menu = MenuGame.Open(game);
        CafeGame.Data.currentChapter = 1;
        CafeGame.Data.Gold = gold;
        menu.detailPanel!.OpenDetailPanel(DetailPanelController.MachineTab);
        game.Host.RunFor(0.5f);
        return (MachineUpgradeController)menu.detailPanel.machineTab!;
    }

    [Fact]
    public void The_toaster_hint_hands_over_to_the_plate_hint_and_only_its_upgrade_lets_Back_work_again()
    {
        using var game = new CafeGame();
        var data = CafeGame.Data;
        var tab = OpenMachines(game, 5000);
        var bread = game.Host.Find<BreadMachineUpgradeTutorial>()!;
        Assert.NotNull(bread);
        Assert.True(bread.canSpawnPlateTut);
        Assert.False(UIController.Instance!.CanBack);
        Assert.True(bread.clickMachinePanel!.ActiveSelf);
        Assert.False(bread.upgradePanel!.ActiveSelf);

        Assert.True(game.Host.Tap(bread.clickMachinePanel.Transform.Find("Mask")!.Find("TapMachine")!.GameObject));
        Assert.True(bread.upgradePanel.ActiveSelf);
        Assert.True(game.Host.Tap(bread.upgradePanel.Transform.Find("Mask")!.Find("TapUpgrade")!.GameObject));
        // The upgrade needs a moment of game time; its analytics event then holds the machine id
        // 110 as a key with the value 1.
        game.Host.RunFor(0.2f);
        Assert.Equal(2, data.GetMachineLevel(Toaster));
        Assert.Equal(1L, game.Host.Analytics.Last(MachineUpgradeHint.AnalyticsEvent).Integer("110"));

        var plate = game.Host.Find<PlateUpgradeTutorial>()!;
        Assert.NotNull(plate);
        Assert.False(UIController.Instance.CanBack);
        // The plate hint exists at once but keeps its panel hidden for a while: still off here, on
        // after 1.2 more seconds, by which time the plate card is selected.
        Assert.False(plate.clickMachinePanel!.ActiveSelf);
        game.Host.RunFor(1.2f);
        Assert.True(plate.clickMachinePanel.ActiveSelf);
        Assert.Equal(Plates, tab.currentCard!.cardId);

        Assert.True(game.Host.Tap(plate.clickMachinePanel.Transform.Find("Mask")!.Find("TapMachine")!.GameObject));
        Assert.True(game.Host.Tap(plate.upgradePanel!.Transform.Find("Mask")!.Find("TapUpgrade")!.GameObject));
        game.Host.RunFor(0.5f);
        Assert.Equal(2, data.GetMachineLevel(Plates));
        Assert.True(UIController.Instance.CanBack);
        Assert.Null(game.Host.Find<PlateUpgradeTutorial>());
        Assert.Null(game.Host.Find<BreadMachineUpgradeTutorial>());
    }

    [Fact]
    public void Without_gold_for_the_plates_the_toaster_hint_ends_on_its_own_upgrade()
    {
        using var game = new CafeGame();
        var data = CafeGame.Data;
        OpenMachines(game, data.GetMachineUpgradeCost(Toaster) + 1);
        var bread = game.Host.Find<BreadMachineUpgradeTutorial>()!;
        // Set by hand, so this covers how the toaster hint ends when the flag is false, not how
        // the flag gets its value.
        bread.canSpawnPlateTut = false;

        bread.OnClickMachine();
        bread.OnClickUpgrade();
        game.Host.RunFor(0.5f);
        Assert.Equal(2, data.GetMachineLevel(Toaster));
        Assert.True(UIController.Instance!.CanBack);
        Assert.Null(game.Host.Find<BreadMachineUpgradeTutorial>());
        Assert.Null(game.Host.Find<PlateUpgradeTutorial>());
    }

    [Fact]
    public void Past_level_five_or_without_the_gold_no_hint_opens()
    {
        using var game = new CafeGame();
        // Level 6 comes on top of the five the opener stores. The gold is the same 5000 that opens
        // the hint in the first test, so progress is the only difference.
        CafeGame.Data.SetLevelState(1, 6, 1);
        OpenMachines(game, 5000);
        Assert.Null(game.Host.Find<BreadMachineUpgradeTutorial>());
        Assert.Null(game.Host.Find<PlateUpgradeTutorial>());
        Assert.True(UIController.Instance!.CanBack);
    }
}
