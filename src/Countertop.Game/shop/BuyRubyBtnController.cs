using Countertop.Engine.Core;
using Countertop.Game.Data;
using Countertop.Game.Online;

namespace Countertop.Game.Shop;

/// <summary>One ruby pack button of the in-level ruby offer: the rubies, then the offer closes.</summary>
public sealed class BuyRubyBtnController : Component
{
    public string productId = ShopProducts.RubiesSmall;
    public int rubyAmount;

    /// <summary>The offer panel the button sits in.</summary>
    public UIView? rootPanel;

    private Action? grant;

    public void OnClickBuyRubyPack()
    {
        grant ??= OnClick;
        PurchaseController.Instance?.Buy(productId, grant);
    }

    /// <summary>The purchase completed.</summary>
    public void OnClick()
    {
        Runtime.Services.Find<IAnalyticsLogger>()?.LogEarnRuby(GameAnalytics.SourceBuyIap, rubyAmount);
        if (DataController.Instance is { HasGameData: true } data)
        {
            data.Ruby += rubyAmount;
            data.SaveData(true);
        }

        if (rootPanel is not null)
        {
            if (UIController.Instance is { } ui && ui.GetCurrentUi() == rootPanel)
            {
                ui.PopUiOutStack();
            }

            rootPanel.GameObject.SetActive(false);
        }
    }
}
