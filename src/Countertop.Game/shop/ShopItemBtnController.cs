using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Engine.UI;
using Countertop.Game.Data;
using Countertop.Game.Level;
using Countertop.Game.Menu;
using Countertop.Game.Online;

namespace Countertop.Game.Shop;

/// <summary>
/// One booster card of the shop: three of the booster for its ruby price, the first three free on a card that
/// offers it. Too few rubies send the player to the rubies tab; taps within half a second of a purchase are
/// ignored.
/// </summary>
public sealed class ShopItemBtnController : Component
{
    public const int BuyAmount = 3;

    private const float TapSpacing = 0.5f;
    private const float PulseSeconds = 0.1f;

    private static readonly Color LockedTint = new(170, 170, 170);

    public int itemId;
    public UIImage? itemIcon;
    public Label? itemCount;
    public Label? costText;
    public GameObject? rubyIcon;
    public UIButton? buyBtn;

    /// <summary>The booster's picture: [0] locked, [1] unlocked.</summary>
    public string[] itemSprites = [string.Empty, string.Empty];

    /// <summary>This card gives its first purchase free.</summary>
    public bool canClaimFree;

    /// <summary>Game time of the last purchase's arrival (the picture pulses).</summary>
    public float timeStamp = -1f;

    public bool isOnclicked;

    /// <summary>The hint that points at the free offer on the level that unlocks the booster.</summary>
    public Template? freeItemTutorial;
    public ShopController? shop;

    private Action? clearClick;

    protected override void OnEnable() => Refresh();

    protected override void OnUpdate()
    {
        if (itemIcon is null || timeStamp < 0f)
        {
            return;
        }

        var t = Time.Time - timeStamp;
        if (t > 2f * PulseSeconds)
        {
            return;
        }

        var scale = t < PulseSeconds ? 1.25f + ((1f - 1.25f) * Math.Min(1f, 3.34f * MathF.Sqrt(t))) : 1f;
        itemIcon.Transform.LocalScale = new System.Numerics.Vector3(scale, scale, 1f);
    }

    /// <summary>Shows the owned count, the lock and the price (or "Free").</summary>
    public void Refresh()
    {
        if (DataController.Instance is not { HasGameData: true } data)
        {
            return;
        }

        if (itemCount is not null)
        {
            itemCount.Text = LevelTags.Text(data.GetItemQuantity(itemId));
        }

        var unlocked = data.IsItemUnlocked(itemId);
        if (buyBtn is not null)
        {
            buyBtn.Interactable = unlocked;
            if (buyBtn.GetComponent<UIImage>() is { } face)
            {
                face.Color = unlocked ? Color.White : LockedTint;
            }
        }

        if (itemIcon is not null)
        {
            itemIcon.SpriteId = itemSprites[unlocked ? 1 : 0];
        }

        if (!unlocked || !OffersFree(data))
        {
            ShowCost(data);
            return;
        }

        if (costText is not null)
        {
            costText.Text = Runtime.Services.Localization.Get(ShopTexts.Free);
        }

        rubyIcon?.SetActive(false);
        OfferFreeHint(data);
    }

    private void OfferFreeHint(DataController data)
    {
        var level = LevelDataController.Instance?.currentLevel;
        var unlock = data.GetItemDataById(itemId)?.GetUnlockCondition();
        if (freeItemTutorial is null || level is null || unlock is not [var chapter, var id]
            || level.chapter != chapter || level.id != id || Guidance.FreeItemTutorialPanel.IsOpen(itemId))
        {
            return;
        }

        // At the top of the scene, not on a menu canvas: its own canvas then sorts it above the shop.
        Guidance.FreeItemTutorialPanel.Spawn(freeItemTutorial, itemId, null, OnClickBuy, buyBtn?.Transform ?? Transform);
    }

    public void OnClickBuy()
    {
        if (isOnclicked || DataController.Instance is not { HasGameData: true } data)
        {
            return;
        }

        isOnclicked = true;
        clearClick ??= () => isOnclicked = false;
        Runtime.Tweens.Delay(TapSpacing, clearClick).Link(GameObject);
        var free = OffersFree(data);
        var price = free ? 0 : data.GetItemCost(itemId);
        if (data.Ruby < price)
        {
            shop?.OnClickRubyPanel();
            return;
        }

        data.Ruby -= price;
        if (free)
        {
            data.ClaimFree(itemId);
        }

        data.AddItem(itemId, BuyAmount);
        data.SaveData(true);

        // The three boosters fly from the card into its picture; the count rises as they land.
        IconFlight.FlyPictures(shop?.Transform ?? Transform, LevelSprites.Item(itemId), BuyAmount, Transform.Position,
            itemIcon?.Transform.Position ?? Transform.Position, 0.75f, "item", _ => OnItemArrived());
        ShowCost(data);
        Runtime.Services.Find<IAnalyticsLogger>()?.LogSpendRuby(GameAnalytics.SourceBuyItem, price);
    }

    private void OnItemArrived()
    {
        if (itemCount is not null && DataController.Instance is { HasGameData: true } data)
        {
            itemCount.Text = LevelTags.Text(data.GetItemQuantity(itemId));
        }

        timeStamp = Time.Time;
    }

    /// <summary>An unlocked booster explains itself; a locked one says where it unlocks.</summary>
    public void OnClickInfo()
    {
        if (DataController.Instance is not { HasGameData: true } data)
        {
            return;
        }

        if (!data.IsItemUnlocked(itemId) && data.GetItemUnlockMessage(itemId) is { } message)
        {
            shop?.messagePanel?.Show(message);
        }
    }

    private bool OffersFree(DataController data) => canClaimFree && !data.HasClaimFree(itemId);

    private void ShowCost(DataController data)
    {
        if (costText is not null)
        {
            costText.Text = LevelTags.Text(data.GetItemCost(itemId));
        }

        rubyIcon?.SetActive(true);
    }
}
