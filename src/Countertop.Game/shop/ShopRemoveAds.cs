using Countertop.Engine.Core;
using Countertop.Game.Data;

namespace Countertop.Game.Shop;

/// <summary>The remove-ads card of the packages tab: once bought, interstitials are gone for good and the card hides.</summary>
public sealed class ShopRemoveAds : Component
{
    private const float HideDelay = 0.1f;

    public ShopController? shop;

    private Action? grant;
    private Action<string>? notGranted;
    private Action? hideIfRemoved;

    protected override void OnEnable()
    {
        if (DataController.Instance is { HasGameData: true, RemoveAds: not 0 })
        {
            GameObject.SetActive(false);
        }
    }

    public void OnClickBuyRemoveAds()
    {
        grant ??= OnBtnBuyClick;
        notGranted ??= reason => shop?.ShowNotGranted(reason);
        PurchaseController.Instance?.Buy(ShopProducts.RemoveAds, grant, notGranted);
    }

    /// <summary>The purchase completed: the flag is saved with upload at once, and the card hides a moment later.</summary>
    public void OnBtnBuyClick()
    {
        if (DataController.Instance is not { HasGameData: true } data)
        {
            return;
        }

        data.RemoveAds = 1;
        data.SaveData(true);
        hideIfRemoved ??= () =>
        {
            if (DataController.Instance is { HasGameData: true, RemoveAds: not 0 })
            {
                GameObject.SetActive(false);
            }
        };
        Runtime.Tweens.Delay(HideDelay, hideIfRemoved).Link(GameObject);
    }
}
