using System.Numerics;
using Countertop.Game.Menu;

namespace Countertop.Game.Shop;

/// <summary>
/// Where the video rewards of the shop and the menu are handed over: through the menu's shared reward popup,
/// which credits them and saves with upload at once.
/// </summary>
public static class ShopRewards
{
    public static void Show(int gold, int rubies, bool canDouble, string adsName)
    {
        _ = canDouble;
        _ = adsName;
        RewardPanelController.Grant(gold, rubies, 0, Vector3.Zero, null);
    }
}
