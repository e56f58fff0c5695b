using Countertop.Engine.Core;
using Countertop.Game.Data;
using Countertop.Game.Menu;

namespace Countertop.Game.Guidance;

/// <summary>
/// When the machine tab opens on the first restaurant before level 6, with gold for the bread machine's or the
/// plates' first upgrade, it walks the player through them. Nothing is recorded: the hints stop once the
/// upgrades are bought.
/// </summary>
public static class MachineUpgradeHints
{
    public const int BreadMachineId = 110;
    public const int PlateMachineId = 100;
    public const int TaughtRestaurant = 1;
    public const int TaughtBeforeLevel = 6;

    public static bool Possible(DataController data, Template? template, int machineId)
    {
        ArgumentNullException.ThrowIfNull(data);
        return template is not null
            && data.GetMachineUpgradeCost(machineId) < data.Gold
            && data.GetNextLevel(TaughtRestaurant) == TaughtBeforeLevel
            && data.GetMachineLevel(machineId) < UpgradeTabController.MaxLevel;
    }

    /// <summary>Opens the bread hint (with the plate hint to follow when it can) or else the plate hint.</summary>
    public static void Offer(MachineUpgradeController tab, Template? bread, Template? plate)
    {
        ArgumentNullException.ThrowIfNull(tab);
        if (DataController.Instance is not { HasGameData: true } data || data.currentChapter != TaughtRestaurant)
        {
            return;
        }

        var breadPossible = Possible(data, bread, BreadMachineId);
        var platePossible = Possible(data, plate, PlateMachineId);
        if (!breadPossible && !platePossible)
        {
            return;
        }

        var parent = tab.Runtime.Registry.Find(KeyBoxBtnController.CanvasCameraName)?.Transform;
        var button = tab.upgradeBtn?.Transform.Position ?? System.Numerics.Vector3.Zero;
        if (breadPossible)
        {
            if (UIController.Instance is { } ui)
            {
                ui.CanBack = false;
            }

            Select(tab, 0);
            BreadMachineUpgradeTutorial.Spawn(bread!, button, parent, platePossible);
        }
        else
        {
            if (UIController.Instance is { } ui)
            {
                ui.CanBack = false;
            }

            Select(tab, 1);
            PlateUpgradeTutorial.Spawn(plate!, button, parent);
        }

        tab.Runtime.FindObjectOfType<MainMenuController>()?.setIndexTab(5);
    }

    private static void Select(MachineUpgradeController tab, int index)
    {
        if (index < tab.cards.Length)
        {
            tab.cards[index].OnSelect();
        }
    }
}
