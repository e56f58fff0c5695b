using Countertop.Engine.Core;
using Countertop.Game.Data;

namespace Countertop.Game.Menu;

/// <summary>
/// Advice before a level, at most once every half hour: the booster that suits the level when the player owns
/// one, or an upgrade the player can afford.
/// </summary>
public sealed class LevelSelectHelper : Component
{
    public const string HELPER_TIMESTAMP = "helper_timestamp";
    public const double AdviceSpacingSeconds = 1800;

    /// <summary>Gold counts rubies at this rate when weighing what the player can afford.</summary>
    public const int GoldPerRuby = 20;

    /// <summary>The advice popups, when the menu has them.</summary>
    public Template? upgradeHelper;
    public Template? itemHelper;
    public Transform? cameraCanvas;

    /// <summary>The popup opened by the last advice, if any.</summary>
    public GameObject? OpenedAdvice { get; private set; }

    public bool CanShowHelper()
    {
        var last = Runtime.Services.Settings.GetFloat(HELPER_TIMESTAMP, 0f);
        if (Now() - last < AdviceSpacingSeconds)
        {
            return false;
        }

        return CanUpgradeMachine() || CanUpgradeIngredients() || ShouldUseBoost();
    }

    /// <summary>
    /// From the first win of level 1-7 on: a machine of the restaurant that is unlocked, not yet fully upgraded
    /// (by the player's own level) and affordable with gold and rubies together.
    /// </summary>
    public bool CanUpgradeMachine()
    {
        if (DataController.Instance is not { HasGameData: true } data || data.GetLevelState(1, 7) == 0)
        {
            return false;
        }

        var machines = data.GetRestaurantById(data.currentChapter)?.machines ?? [];
        var budget = data.Gold + (GoldPerRuby * data.Ruby);
        for (var i = 0; i < machines.Length; i++)
        {
            var id = machines[i].id;
            var cost = data.GetMachineUpgradeCost(id);
            if (data.GetMachineLevel(id) < 3 && cost < MachineData.MaxedUpgradePrice && cost < budget && data.IsMachineUnlocked(id, -1))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>As <see cref="CanUpgradeMachine"/>, over the restaurant's ingredients.</summary>
    public bool CanUpgradeIngredients()
    {
        if (DataController.Instance is not { HasGameData: true } data || data.GetLevelState(1, 7) == 0)
        {
            return false;
        }

        var ingredients = data.GetRestaurantById(data.currentChapter)?.ingredients ?? [];
        var budget = data.Gold + (GoldPerRuby * data.Ruby);
        for (var i = 0; i < ingredients.Length; i++)
        {
            var id = ingredients[i].id;
            var cost = data.GetIngredientUpgradeCost(id);
            if (data.GetIngredientLevel(id) < 3 && cost < IngredientData.MaxedUpgradePrice && cost < budget && data.IsIngredientUnlocked(id, -1))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The level's recommended booster is unlocked and owned.</summary>
    public bool ShouldUseBoost()
    {
        var item = LevelDataController.Instance?.GetRecommendItemId() ?? 0;
        return item > 0 && DataController.Instance?.GetItemQuantity(item) > 0;
    }

    /// <summary>Renews the advice time and opens the booster advice, or else the upgrade advice.</summary>
    public void OpenHelperPanel()
    {
        Runtime.Services.Settings.SetFloat(HELPER_TIMESTAMP, (float)Now());
        OpenedAdvice = null;
        if (ShouldUseBoost() && itemHelper is not null)
        {
            OpenedAdvice = itemHelper.Instantiate(cameraCanvas);
        }
        else if (upgradeHelper is not null && (CanUpgradeMachine() || CanUpgradeIngredients()))
        {
            OpenedAdvice = upgradeHelper.Instantiate(cameraCanvas);
        }
    }

    private double Now() => DataController.ConvertToUnixTime(Runtime.Services.Clock.UtcNow);
}
