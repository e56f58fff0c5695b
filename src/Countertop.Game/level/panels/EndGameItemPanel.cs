using Countertop.Engine.Audio;
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Engine.UI;
using Countertop.Game.Data;
using Countertop.Game.Online;

namespace Countertop.Game.Level.Panels;

/// <summary>
/// The end-game item offer, in one popup until the free, use and buy-or-watch popups arrive: the item's
/// one-time free three are granted on the first offer, an owned unit can be used to let play go on, and the
/// offer can be declined, which ends the level. Buying with rubies and the video come with the full version.
/// </summary>
public sealed class EndGameItemPanel : UIView
{
    public const int FreeClaimAmount = 3;
    public const int AddedSeconds = 20;
    public const int AddedCustomers = 3;

    public AudioClip? popUpClip;

    /// <summary>The popup itself; hidden between offers.</summary>
    public GameObject? view;
    public Label? tittle;
    public Label? itemQuantity;
    public UIImage? itemIcon;

    /// <summary>Icons in the order 100100, 100200, 100300.</summary>
    public string[] itemSprites = [];
    public UIButton? useButton;
    public GameController? gameController;

    public int itemId;

    /// <summary>The offer was answered; later taps are ignored.</summary>
    public bool isTouch = true;

    public bool IsOpen => view is { ActiveSelf: true };

    protected override void OnStart() => gameController ??= Runtime.FindObjectOfType<GameController>();

    public void Init(int itemId)
    {
        gameController ??= Runtime.FindObjectOfType<GameController>();
        this.itemId = itemId;
        isTouch = false;
        var data = DataController.Instance;
        if (data is not null && !data.HasClaimFree(itemId))
        {
            data.AddItem(itemId, FreeClaimAmount);
            data.ClaimFree(itemId);
            data.SaveData(true);
        }

        UIController.Instance?.PushUitoStack(this);
        Runtime.Time.TimeScale = 0f;
        AudioController.Instance?.PlaySfx(popUpClip);
        var quantity = data?.GetItemQuantity(itemId) ?? 0;
        if (tittle is not null)
        {
            tittle.Text = TitleFor(itemId);
        }

        if (itemQuantity is not null)
        {
            itemQuantity.Text = "x" + LevelTags.Text(quantity);
        }

        var index = IconIndex(itemId);
        if (itemIcon is not null && index >= 0 && index < itemSprites.Length)
        {
            itemIcon.SpriteId = itemSprites[index];
        }

        useButton?.GameObject.SetActive(quantity > 0);
        view?.SetActive(true);
        if (gameController is not null)
        {
            gameController.uiUseItemPanel = this;
        }
    }

    public void OnClickUseItem()
    {
        var data = DataController.Instance;
        if (isTouch || data is null || data.GetItemQuantity(itemId) <= 0)
        {
            return;
        }

        isTouch = true;
        UIController.Instance?.PopUiOutStack();
        data.UseItem(itemId, 1);
        data.SaveData(true);
        switch (itemId)
        {
            case (int)ItemType.Second_Chance:
                gameController?.OnClickSecondChance();
                break;
            case (int)ItemType.Add_Seconds:
                gameController?.OnClickAddSeconds(AddedSeconds);
                break;
            case (int)ItemType.Add_Customers:
                gameController?.OnClickAddCustomer(AddedCustomers);
                break;
        }

        Runtime.Services.Find<IAnalyticsLogger>()?.LogEvent("item_used", "name", data.GetItemName(itemId));
        view?.SetActive(false);
    }

    /// <summary>Declining ends the level.</summary>
    public void OnClickClose()
    {
        if (isTouch)
        {
            return;
        }

        isTouch = true;
        UIController.Instance?.PopUiOutStack();
        gameController?.OnPlayerCancelItemPanel();
        view?.SetActive(false);
    }

    /// <summary>The back key declines.</summary>
    public override void OnHide() => OnClickClose();

    private string TitleFor(int id)
    {
        var key = id switch
        {
            (int)ItemType.Add_Customers => "gp_item_add3cus",
            (int)ItemType.Add_Seconds => "gp_item_add20sec",
            (int)ItemType.Second_Chance => (gameController?.ConditionType ?? 0) switch
            {
                LevelRules.ConditionNoBurned => "gp_item_burn",
                LevelRules.ConditionNoThrown => "gp_item_threw",
                LevelRules.ConditionNoUnserved => "gp_item_cusleft",
                _ => null,
            },
            _ => null,
        };

        if (key is null)
        {
            return string.Empty;
        }

        return Runtime.Services.Localization.Find(key) ?? FallbackTitle(id);
    }

    private static string FallbackTitle(int id) => id switch
    {
        (int)ItemType.Add_Customers => "3 more customers?",
        (int)ItemType.Add_Seconds => "20 more seconds?",
        _ => "Try again?",
    };

    private static int IconIndex(int id) => id switch
    {
        (int)ItemType.Add_Customers => 0,
        (int)ItemType.Add_Seconds => 1,
        (int)ItemType.Second_Chance => 2,
        _ => -1,
    };
}
