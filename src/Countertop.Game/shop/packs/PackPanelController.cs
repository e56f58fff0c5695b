using System.Numerics;
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Engine.Tweening;
using Countertop.Engine.UI;
using Countertop.Game.Data;
using Countertop.Game.Level;
using Countertop.Game.Menu;
using Countertop.Game.Online;

namespace Countertop.Game.Shop;

/// <summary>
/// The panel of one sale offer: what the pack holds, its price, and the time left of its window. Buy goes
/// through the store; the pack is granted once, when the purchase service delivers it, and what was bought
/// flies to its counter. Closing is refused while the store is still answering, so a purchase the player
/// paid for always finds its panel.
/// </summary>
public sealed class PackPanelController : MenuPopup
{
    public const float CloseDelaySeconds = 0.2f;

    /// <summary>How far (world units) the bought boosters scatter before they fly to the shop.</summary>
    public const float ScatterRange = 1.5f;

    public string packId = string.Empty;
    public int rubyAmount;

    /// <summary>Minutes of unlimited energy.</summary>
    public int unlimitedEnergyTime;

    public int[] itemIds = [];
    public int[] itemAmounts = [];
    public Template? itemPropTemplate;
    public Label? countDownText;
    public float packLifeTime;
    public float packTimeStamp;
    public float timeStamp;

    public UIButton? buyBtn;
    public Label? priceText;

    private Action? grant;
    private Action<string>? notGranted;

    /// <summary>A purchase of this panel's pack is waiting for the store.</summary>
    public bool IsBuying { get; private set; }

    public bool IsGranted { get; private set; }

    private double Now => DataController.ConvertToUnixTime(Runtime.Services.Clock.UtcNow);

    protected override void OnStart()
    {
        packLifeTime = IAPPackHelper.GetPackLifeTime(packId);
        packTimeStamp = Runtime.Services.Settings.GetFloat(IAPPackHelper.TimeStampKeyPrefix + packId, 0f);
        if (priceText is not null)
        {
            priceText.Text = ShopProducts.PriceText(packId);
        }

        Open();
        var live = packTimeStamp + (double)packLifeTime - Now > 0;
        countDownText?.GameObject.SetActive(live);
        if (live)
        {
            RefreshCountdown();
        }
    }

    protected override void OnUpdate()
    {
        if (Time.Time - timeStamp > 1f && countDownText is { GameObject.ActiveInHierarchy: true })
        {
            RefreshCountdown();
        }
    }

    /// <summary>The buy button: asks the store for the pack.</summary>
    public void OnClickBuyBtn()
    {
        if (IsBuying || IsClosing || IsGranted || PurchaseController.Instance is not { } purchases)
        {
            return;
        }

        IsBuying = true;
        SetBuyable(false);
        grant ??= OnClickBuy;
        notGranted ??= OnNotGranted;
        purchases.Buy(packId, grant, notGranted);
    }

    /// <summary>
    /// The purchase of the pack was delivered: the bought flag, the rubies, the unlimited energy and the
    /// boosters, saved with upload, then the panel closes.
    /// </summary>
    public void OnClickBuy()
    {
        IsBuying = false;
        IsGranted = true;
        var settings = Runtime.Services.Settings;
        settings.SetInt(IAPPackHelper.BoughtKey(packId), 1);
        settings.Save();
        if (DataController.Instance is not { HasGameData: true } data)
        {
            Runtime.Services.Log.Error($"The pack {packId} was bought with no player record loaded; only its bought flag was kept.");
            Close(CloseDelaySeconds);
            return;
        }

        var menu = Runtime.FindObjectOfType<MainMenuController>();
        if (rubyAmount > 0)
        {
            menu?.IncreaseGem(Transform.Position, rubyAmount);
            data.Ruby += rubyAmount;
            Runtime.Services.Find<IAnalyticsLogger>()?.LogEarnRuby(GameAnalytics.SourceBuyIap, rubyAmount);
        }

        if (unlimitedEnergyTime > 0)
        {
            var energy = Runtime.FindObjectOfType<EnergyController>();
            energy?.StopCountdown();
            data.AddUnlimitedEnergy(unlimitedEnergyTime);
            energy?.PlayUnlimitedEnergyEffect();
        }

        if (itemIds.Length > 0)
        {
            GrantItems(data);
        }

        data.SaveData(true);
        PacksLogicController.Instance?.OnPackBought(packId);
        Close(CloseDelaySeconds);
    }

    /// <summary>The close button and the back key; ignored while the store has not answered yet.</summary>
    public override void OnHide()
    {
        if (IsBuying)
        {
            return;
        }

        if (Close(CloseDelaySeconds) && Runtime.FindObjectOfType<MainMenuController>() is { tabIndex: MainMenuController.TabPopup } menu)
        {
            menu.setIndexTab(MainMenuController.TabZoneMap);
        }
    }

    private void GrantItems(DataController data)
    {
        var count = Math.Min(itemIds.Length, itemAmounts.Length);
        for (var n = 0; n < count; n++)
        {
            data.AddItem(itemIds[n], itemAmounts[n]);
        }

        var target = PacksLogicController.Instance?.shopBtn;
        var flown = 0;
        for (var n = 0; n < count; n++)
        {
            for (var k = 0; k < itemAmounts[n]; k++, flown++)
            {
                FlyItem(itemIds[n], flown, target);
            }
        }
    }

    /// <summary>Booster icon number <paramref name="i"/>: out to a random point, then into the shop button.</summary>
    private void FlyItem(int itemId, int i, Transform? target)
    {
        if (itemPropTemplate is null)
        {
            return;
        }

        var start = Transform.Position + new Vector3(0f, 0f, -0.1f);
        var icon = itemPropTemplate.Instantiate(start, Transform.Parent);
        if (icon.GetComponent<UIImage>() is { } image)
        {
            image.SpriteId = LevelSprites.Item(itemId);
        }

        var random = Runtime.Services.Random;
        var scatter = start + new Vector3(random.Range(-ScatterRange, ScatterRange), random.Range(-ScatterRange, ScatterRange), 0f);
        var end = target is null ? scatter : new Vector3(target.Position.X, target.Position.Y, start.Z);
        var seconds = 0.5f + (0.06f * i);
        var name = TweenNames.Of("item", i);
        var tweens = Runtime.Tweens;
        Action<Vector3> move = v => icon.Transform.Position = v;
        tweens.Vector(name, start, scatter, seconds, move)
            .SetEase(Ease.OutQuint)
            .Then(() => tweens.Vector(name, scatter, end, seconds, move)
                .SetEase(Ease.InQuad)
                .OnComplete(() => GameObject.Destroy(icon)))
            .Link(icon);
    }

    private void OnNotGranted(string reason)
    {
        IsBuying = false;
        if (!IsAlive)
        {
            return;
        }

        SetBuyable(true);
        var key = reason.Contains("Cancelled", StringComparison.Ordinal) ? ShopTexts.PurchaseCancelled : ShopTexts.PurchaseFailed;
        if (Runtime.FindObjectOfType<MainMenuController>()?.levelSelectorController?.messagePanel is { } messages)
        {
            // The message shares the panel's canvas: it goes in front of the offer so it is seen and tapped first.
            messages.Transform.SetAsLastSibling();
            messages.Show(Runtime.Services.Localization.Get(key));
        }
    }

    private void SetBuyable(bool buyable)
    {
        if (buyBtn is not null)
        {
            buyBtn.Interactable = buyable;
        }
    }

    private void RefreshCountdown()
    {
        timeStamp = Time.Time;
        if (countDownText is null)
        {
            return;
        }

        countDownText.Text = OfferCountdownText.Format(Runtime.Services.Localization, IAPPackHelper.SecondsLeft(packTimeStamp, packLifeTime, Now));
    }
}
