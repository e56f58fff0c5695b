using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Engine.UI;
using Countertop.Game.Data;
using Countertop.Game.Menu;

namespace Countertop.Game.Shop;

/// <summary>
/// One ruby pack of the year-end offer. It can be bought once: the grant stores the pack's bought flag and the
/// card turns grey with its button off. The flag sits under a prefixed key, so a pack id can never overwrite
/// one of the game's own settings.
/// </summary>
public sealed class ChristmasPackController : Component
{
    private static readonly Color BoughtGrey = new(128, 128, 128, 255);

    public string packSku = string.Empty;
    public UIImage[] packImageElements = [];
    public Label[] packTextElements = [];
    public UIButton? buyBtn;
    public int rubyAmount;

    /// <summary>Tells the player why a purchase gave nothing.</summary>
    public ItemMessagePanel? messagePanel;

    private Action? granted;
    private Action<string>? notGranted;

    public bool HasPurchased() => Runtime.Services.Settings.GetInt(IAPPackHelper.BoughtKey(packSku), 0) == 1;

    protected override void OnStart() => InitPack();

    /// <summary>The card's buy button: the purchase goes through the store.</summary>
    public void OnClickBuy()
    {
        if (HasPurchased())
        {
            return;
        }

        granted ??= OnCompleteBuyPack;
        notGranted ??= reason => messagePanel?.Show(Runtime.Services.Localization.Get(
            reason.Contains("Cancelled", StringComparison.Ordinal) ? ShopTexts.PurchaseCancelled : ShopTexts.PurchaseFailed));
        PurchaseController.Instance?.Buy(packSku, granted, notGranted);
    }

    /// <summary>The purchase completed: the rubies fly into the counter, the pack is marked bought and saved.</summary>
    public void OnCompleteBuyPack()
    {
        if (DataController.Instance is not { HasGameData: true } data)
        {
            return;
        }

        Runtime.FindObjectOfType<MainMenuController>()?.IncreaseGem(Transform.Position, rubyAmount);
        data.Ruby += rubyAmount;
        Runtime.Services.Settings.SetInt(IAPPackHelper.BoughtKey(packSku), 1);
        Runtime.Services.Settings.Save();
        data.SaveData(true);
        InitPack();
    }

    /// <summary>A bought pack shows greyed, its texts faded, its button off.</summary>
    public void InitPack()
    {
        if (Runtime.Services.Settings.GetInt(IAPPackHelper.BoughtKey(packSku), 0) == 0)
        {
            return;
        }

        foreach (var image in packImageElements)
        {
            if (image is not null)
            {
                image.Color = BoughtGrey;
            }
        }

        foreach (var text in packTextElements)
        {
            if (text is not null)
            {
                text.Color = text.Color with { A = 191 };
            }
        }

        if (buyBtn is not null)
        {
            buyBtn.Interactable = false;
        }
    }
}
