/*
 * Supplies the machine side of an upgrade tab whose flow is inherited from UpgradeTabController.
 * The overrides answer for one machine id at a time: ids and names come from the restaurant's
 * data, while price, level, unlock state and recommendation come from DataController, which also
 * stores a new level. ShowValues then turns the selected machine's count and work time into label
 * texts.
 */
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Game.Data;
using Countertop.Game.Level;

namespace Countertop.Game.Menu;

/// <summary>The machine tab: how many copies of a machine the kitchen gets and how long it works, now and after the upgrade.</summary>
public sealed class MachineUpgradeController : UpgradeTabController
{
    public Label? currentCookDuration;
    public Label? upgradedCookDuration;

    /// <summary>The first-upgrade walk-throughs, on the toaster and on the plates (either may be left empty).</summary>
    public Template? breadMachineUpgradeTutorial;
    public Template? plateUpgradeTutorial;

    protected override string Source => "upgrade_machine";

    protected override VarloMessageType UpgradeMessage => VarloMessageType.OnUpgradeMachine;

    public bool IsMachineUpgradeAvailable() => IsUpgradeAvailable();

    public void UpgradeMachine() => Upgrade();

    public override void ShowPanel()
    {
        // The base shows the tab first, so the walk-through is offered over a panel that has
        // already been through its own show step.
        base.ShowPanel();
        Guidance.MachineUpgradeHints.Offer(this, breadMachineUpgradeTutorial, plateUpgradeTutorial);
    }

    protected override int[] ItemIds(RestaurantData restaurant) => Ids(restaurant.machines, m => m.id);

    protected override int Price(DataController data, int id) => data.GetMachineUpgradeCost(id);

    protected override int PlayerLevel(DataController data, int id) => data.GetMachineLevel(id);

    protected override void SetPlayerLevel(DataController data, int id, int level) => data.SetMachineLevel(id, level);

    protected override bool Unlocked(DataController data, int id) => data.IsMachineUnlocked(id, -1);

    protected override int Recommended(DataController data) => data.GetRecommendMachineUpgradeId();

    protected override string ConfigName(RestaurantData restaurant, int id) => restaurant.GetMachineName(id) ?? string.Empty;

    /// <summary>
    /// At top level the upgraded texts are emptied and hidden; below it they are switched back on,
    /// since the same labels serve the next machine shown.
    /// </summary>
    protected override void ShowValues(DataController data, RestaurantData restaurant, int id, bool maxed)
    {
        SetText(currentValue, "x" + LevelTags.Text(data.GetMachineCount(id)));
        SetText(upgradedValue, maxed ? string.Empty : "x" + LevelTags.Text(data.GetNextLevelMachineCount(id)));
        upgradedValue?.Transform.Parent?.GameObject.SetActive(!maxed);
        // A work time of exactly 0 marks a machine without a duration, which hides both duration
        // labels whatever its level.
        var timed = data.GetMachineWorkTime(id, false) != 0f;
        currentCookDuration?.Transform.Parent?.GameObject.SetActive(timed);
        SetText(currentCookDuration, TimeTexts.Seconds(Plain(data.GetMachineWorkTime(id, true))));
        SetText(upgradedCookDuration, maxed ? string.Empty : TimeTexts.Seconds(Plain(data.GetMachineNextLevelWorkTime(id))));
        upgradedCookDuration?.GameObject.SetActive(timed && !maxed);
    }

    /// <summary>
    /// Keeps the array's order and duplicates, so index i of the result matches items[i]; a null
    /// array gives an empty one.
    /// </summary>
    internal static int[] Ids<T>(T[]? items, Func<T, int> id)
    {
        if (items is null)
        {
            return [];
        }

        var ids = new int[items.Length];
        for (var i = 0; i < items.Length; i++)
        {
            ids[i] = id(items[i]);
        }

        return ids;
    }

    internal static void SetText(Label? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }
}
