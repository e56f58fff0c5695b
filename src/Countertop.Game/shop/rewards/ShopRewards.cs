using Countertop.Engine.Core;
using Countertop.Game.Menu;

namespace Countertop.Game.Shop;

/// <summary>
/// Where the video rewards of the shop and the menu are handed over: through the menu's shared reward popup,
/// which credits them and saves with upload (at once when the scene has no popup).
/// </summary>
public static class ShopRewards
{
    public static void Show(int gold, int rubies, bool canDouble, string adsName)
    {
        var popup = GameRuntime.Current.FindObjectOfType<RewardPanelController>(includeInactive: true);
        if (popup is null)
        {
            RewardPanelController.Grant(gold, rubies, 0, canDouble, null);
            return;
        }

        popup.Init(gold, rubies, 0, [], [], canDouble, adsName.Length == 0 ? RewardPanelController.DefaultPlacement : adsName, null);
    }
}
