using Countertop.Engine.Core;
using Countertop.Engine.Platform;
using Countertop.Game.Data;
using Countertop.Game.Scenes;
using Countertop.Game.Shop;

namespace Countertop.Game.Menu;

/// <summary>
/// Once after a won level, closing the restaurant panel may offer free coins for a video: when nothing of the
/// restaurant can be upgraded with the gold the player has (or a ruby upgrade was just declined), a video is
/// ready and the placement allows it. The amount is mostly 100 to 199, rarely up to 499.
/// </summary>
public sealed partial class DetailPanelController
{
    public const string CloseRubyUpgradeKey = "close_ruby_upgrade";

    public Template? freeCoinPanelPrefab = ShopPopupTemplates.FreeCoins;

    private void OfferFreeCoins()
    {
        var chapter = DataController.Instance?.currentChapter ?? 0;
        if (hasShowFreeCoin || chapter <= 0 || LevelDataController.Instance?.lastestPassedLevel is null
            || DataController.Instance is not { HasGameData: true } data || freeCoinPanelPrefab is null)
        {
            return;
        }

        var ads = AdsController.Instance;
        var ad = ads is not null && ads.IsRewardVideoAdsReady() && ads.CanShowAds(FreeCoinPanelController.MenuRewardCoin);
        var due = data.GetAllUpgradeableMachines().Count == 0 && data.GetAllUpgradeableIngredients().Count == 0;
        var settings = Runtime.Services.Settings;
        if (settings.GetInt(CloseRubyUpgradeKey) == 1)
        {
            settings.SetInt(CloseRubyUpgradeKey, 0);
            due = true;
        }

        if (!ad || !due || Runtime.Services.Device.Reachability == NetworkReachability.NotReachable)
        {
            return;
        }

        var random = Runtime.Services.Random;
        var r = random.Range(0, 100);
        var amountBase = r < 70 ? 100 : r < 90 ? 200 : r < 98 ? 300 : 400;
        var amount = random.Range(amountBase, amountBase + 100);
        var popup = freeCoinPanelPrefab.Instantiate(mainMenuController?.overlayCanvas ?? Transform).GetComponent<FreeCoinPanelController>();
        popup?.Init(amount);
        mainMenuController?.setIndexTab(MainMenuController.TabPopup);
        hasShowFreeCoin = true;
    }
}
