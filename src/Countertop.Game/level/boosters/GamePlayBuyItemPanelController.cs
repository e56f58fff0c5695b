using System.Collections;
using Countertop.Engine.Animation;
using Countertop.Engine.Audio;
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Engine.Routines;
using Countertop.Engine.UI;
using Countertop.Game.Data;
using Countertop.Game.Online;

namespace Countertop.Game.Level.Boosters;

/// <summary>
/// The booster purchase popup of a level: three units of one booster for its ruby price, or the ruby offers
/// when the player has too few rubies. It only buys: whoever opened it decides in its close callback whether
/// one is used. A booster the item table gives no price cannot be bought here.
/// </summary>
public sealed class GamePlayBuyItemPanelController : UIView
{
    public const int UnitsPerPurchase = 3;
    public const string Disappear = "Disappear";
    public const string Appear = "Appear";

    private static readonly WaitForSecondsRealtime CloseDelay = new(0.2f);

    public int itemId;
    public AudioClip? popUpClip;
    public Template? endgameRubyPanelPrefab;
    public UIImage? itemIcon;

    /// <summary>Pictures of 100000, 110000, 120000, 101000 and 130000, in that order.</summary>
    public string[] itemSprites = [];

    public Label? rubyText;
    public Label? tittle;
    public Label? costText;

    /// <summary>The two buy buttons; disabled for a booster without a price.</summary>
    public UIButton?[] buyButtons = [];

    public StateAnimator? anim;
    public Action? closeCallBack;

    private Action? refreshRubies;
    private bool closing;

    /// <summary>Whether the booster on offer has a price at all.</summary>
    public bool CanBuy { get; private set; }

    public bool IsOpen => IsAlive && !closing;

    public static GamePlayBuyItemPanelController? Spawn(Template template, int itemId, Transform? parent) =>
        Spawn(template, itemId, parent, null);

    /// <summary>Makes the popup from <paramref name="template"/> under <paramref name="parent"/> and opens it for the booster.</summary>
    public static GamePlayBuyItemPanelController? Spawn(Template template, int itemId, Transform? parent, Action? callBack)
    {
        ArgumentNullException.ThrowIfNull(template);
        var panel = template.Instantiate(parent).GetComponent<GamePlayBuyItemPanelController>();
        if (panel is null)
        {
            GameRuntime.Current.Services.Log.Error($"The template '{template.Name}' makes no booster purchase popup.");
            return null;
        }

        panel.Init(itemId);
        panel.closeCallBack = callBack;
        return panel;
    }

    /// <summary>The picture of a booster among <see cref="itemSprites"/>; -1 leaves the template's picture.</summary>
    public static int PictureIndex(int itemId) => itemId switch
    {
        (int)ItemType.Anti_OverCook => 0,
        (int)ItemType.Double_Coin => 1,
        (int)ItemType.Instant_Cook => 2,
        (int)ItemType.Pudding => 3,
        (int)ItemType.AutoServe => 4,
        _ => -1,
    };

    protected override void OnAwake()
    {
        // Every ruby counter follows a change at once, also while the ruby offers lie over this popup.
        if (DataController.Instance is { } data)
        {
            refreshRubies = UpdateRubyText;
            data.onDataChange += refreshRubies;
        }
    }

    protected override void OnDestroy()
    {
        if (refreshRubies is not null && DataController.Instance is { } data)
        {
            data.onDataChange -= refreshRubies;
        }
    }

    public void Init(int itemId)
    {
        UIController.Instance?.PushUitoStack(this);
        AudioController.Instance?.PlaySfx(popUpClip);
        this.itemId = itemId;
        var data = DataController.Instance is { HasGameData: true } d ? d : null;
        UpdateRubyText();
        if (tittle is not null)
        {
            tittle.Text = data?.GetItemName(itemId) ?? string.Empty;
        }

        var cost = data?.GetItemCost(itemId) ?? Data.ItemsData.UnknownItemCost;
        CanBuy = cost >= 0;
        if (costText is not null)
        {
            costText.Text = CanBuy ? LevelTags.Text(cost) : "-";
        }

        for (var i = 0; i < buyButtons.Length; i++)
        {
            if (buyButtons[i] is { } button)
            {
                button.Interactable = CanBuy;
            }
        }

        if (!CanBuy)
        {
            Runtime.Services.Log.Warning($"The booster {LevelTags.Text(itemId)} has no ruby price; it cannot be bought here.");
        }

        var index = PictureIndex(itemId);
        if (itemIcon is not null && index >= 0 && index < itemSprites.Length)
        {
            itemIcon.SpriteId = itemSprites[index];
        }

        anim?.Play(Appear);
    }

    /// <summary>Buys three units and closes. Using one is left to the close callback.</summary>
    public void OnClickBuy()
    {
        if (closing || !CanBuy || DataController.Instance is not { HasGameData: true } data)
        {
            return;
        }

        var cost = data.GetItemCost(itemId);
        if (cost < 0)
        {
            // A price that vanished since the popup opened: buying would pay the player a ruby for the boosters.
            return;
        }

        if (data.Ruby < cost)
        {
            OnClickBuyRuby();
            return;
        }

        Runtime.Services.Find<IAnalyticsLogger>()?.LogEvent(
            "spend_ruby",
            new AnalyticsParameter("source", "buy_item"),
            new AnalyticsParameter("amount", cost));
        data.Ruby -= cost;
        data.AddItem(itemId, UnitsPerPurchase);
        data.SaveData(true);
        OnHide();
    }

    /// <summary>The second buy button: the same purchase.</summary>
    public void OnClickBuyAndUse() => OnClickBuy();

    /// <summary>Opens the ruby offers over this popup, whatever the rubies.</summary>
    public void OnClickBuyRuby()
    {
        if (!closing)
        {
            GamePlayBuyRuby.Open(endgameRubyPanelPrefab, Transform.Parent, Runtime);
        }
    }

    /// <summary>Closes the popup: the close button, the back key, and the end of a purchase.</summary>
    public override void OnHide()
    {
        if (closing)
        {
            return;
        }

        closing = true;
        UIController.Instance?.PopUiOutStack();
        StartRoutine(Close());
    }

    public void UpdateRubyText()
    {
        if (rubyText is not null && DataController.Instance is { HasGameData: true } data)
        {
            rubyText.Text = LevelTags.Text(data.Ruby);
        }
    }

    private IEnumerator Close()
    {
        anim?.Play(Disappear);
        yield return CloseDelay;
        closeCallBack?.Invoke();
        GameObject.Destroy(GameObject);
    }
}
