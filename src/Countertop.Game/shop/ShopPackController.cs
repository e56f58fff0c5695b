using Countertop.Engine.Core;
using Countertop.Game.Data;
using Countertop.Game.Online;

namespace Countertop.Game.Shop;

/// <summary>One real-money package of the shop: rubies and boosters, granted once its purchase completes.</summary>
public sealed class ShopPackController : Component
{
    public string productId = string.Empty;
    public int rubyAmount;
    public int[] itemIds = [];
    public int[] itemCounts = [];
    public ShopController? shop;

    private Action? grant;
    private Action<string>? notGranted;

    /// <summary>The card's buy button: the purchase goes through the store.</summary>
    public void OnClickBuyPack()
    {
        grant ??= OnClickBuy;
        notGranted ??= reason => shop?.ShowNotGranted(reason);
        PurchaseController.Instance?.Buy(productId, grant, notGranted);
    }

    /// <summary>The purchase completed: the rubies and every booster of the package, saved with upload.</summary>
    public void OnClickBuy()
    {
        if (DataController.Instance is not { HasGameData: true } data)
        {
            return;
        }

        data.Ruby += rubyAmount;
        for (var n = 0; n < itemIds.Length && n < itemCounts.Length; n++)
        {
            if (itemCounts[n] > 0)
            {
                data.AddItem(itemIds[n], itemCounts[n]);
            }
        }

        data.SaveData(true);
        Runtime.Services.Find<IAnalyticsLogger>()?.LogEarnRuby(GameAnalytics.SourceBuyIap, rubyAmount);
        foreach (var card in Runtime.Registry.FindObjectsOfType<ShopItemBtnController>())
        {
            card.Refresh();
        }
    }
}
