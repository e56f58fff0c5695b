using System.Globalization;
using System.Numerics;
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Game.Data;

namespace Countertop.Game.Menu;

/// <summary>One day's card of the daily reward calendar; a tap on the day that is due claims its gift.</summary>
public sealed class DailyBtnController : Component
{
    public const int GoldId = 100400;
    public const int RubyId = 100500;
    public const int UnlimitedEnergyId = 100600;
    public const string DayTextKey = "daily_reward_day";
    public static readonly Vector2 SpecialCardSize = new(464f, 304f);
    public static readonly Vector2 SpecialPictureSize = new(253f, 143f);

    private static readonly int[] BoosterOrder =
    [
        (int)ItemType.IceCream, (int)ItemType.Pudding, (int)ItemType.Anti_OverCook, (int)ItemType.Double_Coin,
        (int)ItemType.Instant_Cook, (int)ItemType.AutoServe, (int)ItemType.Add_Customers, (int)ItemType.Add_Seconds,
        (int)ItemType.Second_Chance,
    ];

    public Label? dayLabelText;
    public Label? quantityLabelText;

    /// <summary>Gift pictures: gold, rubies, unlimited energy, the nine boosters, and a heap of rubies for day 7.</summary>
    public string[] itemSprites = [];
    public string[] currentDate = [];
    public string[] specialDate = [];
    public UIImage? itemSprite;
    public UIImage? highlightSprite;
    public UIImage? tickIconSprite;
    public UIImage? panelSprite;
    public Action? onCloseCallback;
    public bool canDoubleReward;
    public int itemId;
    public int itemQuantity;
    public int goldQuantity;
    public int rubyQuantity;
    public int time;
    public bool canClamed;

    /// <summary>
    /// Fills the card for day <paramref name="date"/> (1 to 7) of a week with <paramref name="ReceivedProgress"/>
    /// days claimed; the next day is claimable only when today's gift was not taken yet.
    /// </summary>
    public void Init(int itemId, int quantity, int date, int ReceivedProgress, bool canDouble, Action? onCloseCallback, bool claimableToday = true)
    {
        var picture = GetItemIndex(itemId, quantity);
        var due = date == ReceivedProgress + 1;
        if (dayLabelText is not null)
        {
            dayLabelText.Text = Runtime.Services.Localization.Format(DayTextKey, date);
        }

        highlightSprite?.GameObject.SetActive(due && claimableToday);
        tickIconSprite?.GameObject.SetActive(date < ReceivedProgress + 1);
        var backs = date == 7 ? specialDate : currentDate;
        if (panelSprite is not null && backs.Length >= 2)
        {
            panelSprite.SpriteId = backs[due ? 0 : 1];
        }

        if (date == 7)
        {
            if (panelSprite is not null)
            {
                panelSprite.SizePx = SpecialCardSize;
            }

            if (itemSprite is not null)
            {
                itemSprite.SizePx = SpecialPictureSize;
            }

            if (itemId == RubyId)
            {
                picture = 12;
            }
        }

        if (itemSprite is not null && picture < itemSprites.Length)
        {
            itemSprite.SpriteId = itemSprites[picture];
        }

        canClamed = due && claimableToday;
        if (quantityLabelText is not null)
        {
            quantityLabelText.Text = (itemId == UnlimitedEnergyId ? quantity + "m" : "x" + quantity.ToString(CultureInfo.InvariantCulture));
        }

        this.onCloseCallback = onCloseCallback;
        canDoubleReward = canDouble;
    }

    /// <summary>Decodes a gift into the card's fields and gives its picture index; an unknown id is an empty gold gift.</summary>
    public int GetItemIndex(int id, int quantity)
    {
        itemId = GoldId;
        itemQuantity = 0;
        goldQuantity = 0;
        rubyQuantity = 0;
        time = 0;
        switch (id)
        {
            case GoldId:
                goldQuantity = quantity;
                return 0;
            case RubyId:
                itemId = RubyId;
                rubyQuantity = quantity;
                return 1;
            case UnlimitedEnergyId:
                itemId = UnlimitedEnergyId;
                time = quantity;
                return 2;
        }

        var booster = Array.IndexOf(BoosterOrder, id);
        if (booster < 0)
        {
            return 0;
        }

        itemId = id;
        itemQuantity = quantity;
        return 3 + booster;
    }

    /// <summary>Claims the due day: the calendar moves on, the panel closes and the reward popup hands the gift over.</summary>
    public void OnClick()
    {
        if (!canClamed)
        {
            return;
        }

        canClamed = false;
        DailyRewardProgress.Claim(Runtime.Services.Settings, Runtime.Services.Clock.Now);
        Runtime.Services.Settings.Save();
        onCloseCallback?.Invoke();
        int[] ids = itemQuantity != 0 ? [itemId] : [];
        int[] amounts = itemQuantity != 0 ? [itemQuantity] : [];
        var popup = Runtime.FindObjectOfType<RewardPanelController>(includeInactive: true);
        if (popup is not null)
        {
            popup.Init(goldQuantity, rubyQuantity, time, ids, amounts, canDoubleReward, DailyRewardController.Placement, null);
        }
    }
}
