/*
 * Fills in the ingredient side of an upgrade tab whose shared behaviour sits in
 * UpgradeTabController. The overrides answer the base class from DataController and RestaurantData
 * and keep no state here, while the two public methods only forward to the base class's check and
 * upgrade.
 */
using Countertop.Game.Data;
using Countertop.Game.Level;

namespace Countertop.Game.Menu;

/// <summary>The ingredient tab: how many coins an ingredient adds to a dish, now and after the upgrade.</summary>
public sealed class IngredientUpgradeController : UpgradeTabController
{
    protected override string Source => "upgrade_ingredient";

    protected override VarloMessageType UpgradeMessage => VarloMessageType.OnUpgradeIngredient;

    public bool IsIngredientUpgradeAvailable() => IsUpgradeAvailable();

    public void UpgradeIngredient() => Upgrade();

    /// <summary>
    /// Ids come through the machine tab's helper, with a selector that picks the id of each
    /// ingredient.
    /// </summary>
    protected override int[] ItemIds(RestaurantData restaurant) => MachineUpgradeController.Ids(restaurant.ingredients, i => i.id);

    protected override int Price(DataController data, int id) => data.GetIngredientUpgradeCost(id);

    protected override int PlayerLevel(DataController data, int id) => data.GetIngredientLevel(id);

    protected override void SetPlayerLevel(DataController data, int id, int level)
    {
        // The same text is logged before and after the write: storing level 3 logs 2 both times.
        Runtime.Services.Log.Info(LevelTags.Text(id) + " " + LevelTags.Text(level - 1));
        data.SetIngredientLevel(id, level);
        Runtime.Services.Log.Info(LevelTags.Text(id) + " " + LevelTags.Text(level - 1));
    }

    protected override bool Unlocked(DataController data, int id) => data.IsIngredientUnlocked(id, -1);

    protected override int Recommended(DataController data) => data.GetRecommendIngredientUpgradeId();

    protected override string ConfigName(RestaurantData restaurant, int id) => restaurant.GetIngredientName(id) ?? string.Empty;

    protected override void ShowValues(DataController data, RestaurantData restaurant, int id, bool maxed)
    {
        MachineUpgradeController.SetText(currentValue, LevelTags.Text(data.GetIngredientValue(id)));
        MachineUpgradeController.SetText(upgradedValue, maxed ? string.Empty : LevelTags.Text(data.GetIngredientUpgradeValue(id)));
        // The label's parent is switched, so whatever shares that node disappears at the maximum
        // level and returns for an ingredient that can still be upgraded.
        upgradedValue?.Transform.Parent?.GameObject.SetActive(!maxed);
    }
}
