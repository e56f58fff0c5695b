using Countertop.Engine.Core;
using Countertop.Game.Data;
using Countertop.Game.Level;
using Countertop.Game.Menu;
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

        // The gems start before the rubies are added, so the counter counts them in as they land.
        var flights = shop?.Transform ?? Transform;
        Runtime.FindObjectOfType<MainMenuController>()?.IncreaseGem(Transform.Position, rubyAmount, flights);
        data.Ruby += rubyAmount;
        for (var n = 0; n < itemIds.Length && n < itemCounts.Length; n++)
        {
            if (itemCounts[n] > 0)
            {
                data.AddItem(itemIds[n], itemCounts[n]);
            }
        }

        data.SaveData(true);
        FlyBoosters(flights);
        Runtime.Services.Find<IAnalyticsLogger>()?.LogEarnRuby(GameAnalytics.SourceBuyIap, rubyAmount);
        foreach (var card in Runtime.Registry.FindObjectsOfType<ShopItemBtnController>())
        {
            card.Refresh();
        }
    }

    /// <summary>Each booster of the package flies, as its own picture, into the boosters tab where it now waits.</summary>
    private void FlyBoosters(Transform parent)
    {
        var target = shop?.BoostersTabButton?.Transform.Position ?? Transform.Position;
        var flown = 0;
        for (var n = 0; n < itemIds.Length && n < itemCounts.Length; n++)
        {
            var count = Math.Max(0, itemCounts[n]);
            IconFlight.FlyPictures(parent, LevelSprites.Item(itemIds[n]), count, Transform.Position, target, 0.75f, "item", _ => { }, flown);
            flown += count;
        }
    }
}
