using System.Collections;
using Countertop.Engine.Audio;
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Engine.Tweening;
using Countertop.Engine.UI;
using Countertop.Game.Data;
using Countertop.Game.Level;
using Countertop.Game.Online;

namespace Countertop.Game.Menu;

/// <summary>
/// An upgrade tab of the restaurant panel, for machines or for ingredients: one card per item of the
/// restaurant, the selected item's detail now and after the next upgrade, and the upgrade for gold or, when the
/// gold is short, with rubies. Each upgrade raises the player's level of the item by one, up to 3, sends its bus
/// message, saves with upload, and shows in the next level.
/// </summary>
public abstract class UpgradeTabController : UpgradeTab
{
    public const int MaxLevel = 3;

    public GameObject? detailPanel;
    public GameObject? costPanel;
    public UpgradeCardController[] cards = [];
    public Label? itemName;
    public Label? currentValue;
    public Label? upgradedValue;
    public Label? upgradePriceText;
    public UIButton? upgradeBtn;
    public AudioClip? rewardAudio;
    public UpgradeCardController? currentCard;
    public bool isUpgrading;

    /// <summary>The ids of the restaurant's items, in card order (the cards beyond them are hidden).</summary>
    protected abstract int[] ItemIds(RestaurantData restaurant);

    protected abstract int Price(DataController data, int id);

    protected abstract int PlayerLevel(DataController data, int id);

    protected abstract void SetPlayerLevel(DataController data, int id, int level);

    protected abstract bool Unlocked(DataController data, int id);

    protected abstract int Recommended(DataController data);

    protected abstract string Source { get; }

    protected abstract VarloMessageType UpgradeMessage { get; }

    /// <summary>Fills the detail's now and next rows for the selected item.</summary>
    protected abstract void ShowValues(DataController data, RestaurantData restaurant, int id, bool maxed);

    protected abstract string ConfigName(RestaurantData restaurant, int id);

    /// <summary>The recommended item of the restaurant, or -1.</summary>
    public int RecommendedId { get; private set; } = -1;

    /// <summary>The ids shown on the cards.</summary>
    public int[] ShownIds { get; private set; } = [];

    public override void ShowPanel()
    {
        base.ShowPanel();
        if (DataController.Instance is not { HasGameData: true } data || data.GetRestaurantById(data.currentChapter) is not { } restaurant)
        {
            return;
        }

        RecommendedId = Recommended(data);
        ShownIds = ItemIds(restaurant);
        currentCard = null;
        for (var i = 0; i < cards.Length; i++)
        {
            var shown = i < ShownIds.Length;
            cards[i].GameObject.SetActive(shown);
            cards[i].OnLostFocus();
            if (shown)
            {
                cards[i].cardId = ShownIds[i];
                cards[i].tab = this;
                if (cards[i].nameLabel is not null)
                {
                    cards[i].nameLabel!.Text = DisplayName(restaurant, ShownIds[i]);
                }

                cards[i].Init();
            }
        }

        SelectFirst(data);
    }

    private void SelectFirst(DataController data)
    {
        var count = Math.Min(ShownIds.Length, cards.Length);
        for (var i = 0; i < count; i++)
        {
            if (cards[i].isUnlocked && cards[i].cardId == RecommendedId)
            {
                cards[i].OnSelect();
                return;
            }
        }

        for (var i = 0; i < count; i++)
        {
            if (cards[i].isUnlocked && Price(data, cards[i].cardId) <= data.Gold)
            {
                cards[i].OnSelect();
                return;
            }
        }

        if (count > 0)
        {
            cards[0].OnSelect();
        }
    }

    /// <summary>Whether the tab's notice dot shows: an unlocked item below level 3 whose next upgrade the gold covers.</summary>
    public override bool IsUpgradeAvailable()
    {
        if (DataController.Instance is not { HasGameData: true } data || data.GetRestaurantById(data.currentChapter) is not { } restaurant)
        {
            return false;
        }

        var ids = ItemIds(restaurant);
        for (var i = 0; i < ids.Length; i++)
        {
            if (Unlocked(data, ids[i]) && PlayerLevel(data, ids[i]) < MaxLevel && Price(data, ids[i]) <= data.Gold)
            {
                return true;
            }
        }

        return false;
    }

    public void OnSelectCard(UpgradeCardController card)
    {
        ArgumentNullException.ThrowIfNull(card);
        if (currentCard is not null && currentCard != card)
        {
            currentCard.OnLostFocus();
        }

        currentCard = card;
        RefreshDetail();
    }

    /// <summary>The selected item's name, its values now and after the next upgrade, and the price.</summary>
    public void RefreshDetail()
    {
        if (currentCard is null || DataController.Instance is not { HasGameData: true } data || data.GetRestaurantById(data.currentChapter) is not { } restaurant)
        {
            return;
        }

        var id = currentCard.cardId;
        var maxed = PlayerLevel(data, id) >= MaxLevel;
        if (itemName is not null)
        {
            itemName.Text = DisplayName(restaurant, id);
        }

        ShowValues(data, restaurant, id, maxed);
        costPanel?.SetActive(!maxed);
        upgradeBtn?.GameObject.SetActive(!maxed);
        if (!maxed && upgradePriceText is not null)
        {
            upgradePriceText.Text = LevelTags.Text(Price(data, id));
        }

        detailPanel?.SetActive(true);
    }

    /// <summary>The upgrade button: paid with gold when it covers the price, else the ruby panel offers the rest.</summary>
    public void OnClickUpgrade()
    {
        if (isUpgrading || currentCard is null || DataController.Instance is not { HasGameData: true } data)
        {
            return;
        }

        isUpgrading = true;
        AudioController.Instance?.PlaySfx(rewardAudio);
        if (upgradeBtn is not null)
        {
            Pulse(upgradeBtn.Transform);
        }

        var cost = Price(data, currentCard.cardId);
        if (data.Gold < cost)
        {
            Runtime.FindObjectOfType<UpgradeWithRubyPanel>(includeInactive: true)?.Init(cost, Upgrade, Source);
            Runtime.FindObjectOfType<MainMenuController>()?.setIndexTab(MainMenuController.TabPopup);
            isUpgrading = false;
            return;
        }

        data.Gold -= cost;
        Upgrade();
        data.SaveData(true);
        Runtime.Services.Find<IAnalyticsLogger>()?.LogEvent("spend_gold", new AnalyticsParameter("source", Source), new AnalyticsParameter("amount", (long)cost));
    }

    /// <summary>Raises the selected item one level without payment (the payment was taken by the caller).</summary>
    public void Upgrade()
    {
        if (currentCard is null || DataController.Instance is not { HasGameData: true } data)
        {
            return;
        }

        isUpgrading = true;
        var id = currentCard.cardId;
        var level = PlayerLevel(data, id);
        var cost = Price(data, id);
        SetPlayerLevel(data, id, level + 1);
        MessageManager.Instance?.SendMessage(new Message(UpgradeMessage, PlayerLevel(data, id), cost));
        data.SaveData(true);
        StartRoutine(DelayedRefresh());
    }

    private IEnumerator DelayedRefresh()
    {
        yield return null;
        currentCard?.Init();
        RefreshDetail();
        Runtime.FindObjectOfType<DetailPanelController>()?.RefreshNotices();
        isUpgrading = false;
    }

    private string DisplayName(RestaurantData restaurant, int id)
    {
        var name = ConfigName(restaurant, id);
        var key = "res" + LevelTags.Text(restaurant.id) + "_" + name.Replace(" ", string.Empty, StringComparison.Ordinal);
        var text = Runtime.Services.Localization.Find(key);
        return string.IsNullOrEmpty(text) ? name : text;
    }

    private void Pulse(Transform target)
    {
        var name = TweenNames.Of("UpgradeBtn");
        var tweens = Runtime.Tweens;
        void Scale(float s) => target.LocalScale = new System.Numerics.Vector3(s, s, 1f);
        tweens.Float(name, target.LocalScale.X, 1.2f, 0.1f, Scale).SetEase(Ease.OutQuint).Link(target.GameObject)
            .Then(() => tweens.Float(name, 1.2f, 0.95f, 0.1f, Scale).SetEase(Ease.InOutQuint).Link(target.GameObject)
                .Then(() => tweens.Float(name, 0.95f, 1f, 0.1f, Scale).SetEase(Ease.InQuint).Link(target.GameObject)));
    }

    /// <summary>Plain decimal numbers: whole numbers as they are, seconds in their shortest form (2.5).</summary>
    protected static string Plain(float value) => value.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture);
}
