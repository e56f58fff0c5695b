using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Game.Data;
using Countertop.Game.Menu;
using Countertop.Game.Online;

namespace Countertop.Game.Shop;

/// <summary>One real-money ruby pack of a ruby panel.</summary>
public sealed class ShopRubyBtnController : Component
{
    public string productId = string.Empty;
    public int rubyAmount;
    public UIImage? rubyIcon;

    /// <summary>Game time of the last arrival (the icon pulses).</summary>
    public float timeStamp = -1f;

    private Action? grant;
    private Action<string>? notGranted;

    public void OnClickBuyRubyPack()
    {
        grant ??= OnClickBuyRuby;
        notGranted ??= reason => Runtime.FindObjectOfType<ShopController>()?.ShowNotGranted(reason);
        PurchaseController.Instance?.Buy(productId, grant, notGranted);
    }

    /// <summary>The purchase completed: the rubies, saved with upload.</summary>
    public void OnClickBuyRuby()
    {
        if (DataController.Instance is not { HasGameData: true } data)
        {
            return;
        }

        // The gems start before the rubies are added, so the counter counts them in as they land.
        var from = rubyIcon?.Transform.Position ?? Transform.Position;
        var shop = Runtime.FindObjectOfType<ShopController>();
        Runtime.FindObjectOfType<MainMenuController>()?.IncreaseGem(from, rubyAmount, shop?.Transform ?? Transform);
        data.Ruby += rubyAmount;
        data.SaveData(true);
        timeStamp = Time.Time;
        Runtime.Services.Find<IAnalyticsLogger>()?.LogEarnRuby(GameAnalytics.SourceBuyIap, rubyAmount);
    }
}
