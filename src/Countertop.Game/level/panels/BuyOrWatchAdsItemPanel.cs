using System.Numerics;
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Engine.UI;
using Countertop.Game.Data;
using Countertop.Game.Level.Boosters;
using Countertop.Game.Online;
using Countertop.Game.Shop;

namespace Countertop.Game.Level.Panels;

/// <summary>
/// The end-game offer to a player who has none of the item left: one use for 40 rubies, or for a rewarded
/// video while one is loaded, the placement allows it and no item was yet taken here in this level. The use
/// is applied at once; the player's stock is not touched.
/// </summary>
public sealed class BuyOrWatchAdsItemPanel : EndGameItemPopup
{
    /// <summary>Where the buy button stands when it is alone on the popup.</summary>
    public static readonly Vector2 LoneBuyButtonPosition = new(0f, -133.87f);

    /// <summary>The rewarded-video placement of this popup; set on the template.</summary>
    public string adsName = string.Empty;

    /// <summary>The ruby popup opened when the player has too few rubies.</summary>
    public Template? endgameRubyPanelPrefab;

    public Label? rubyText;
    public Label? descriptionText;
    public UIButton? videoRewardBtn;
    public UIButton? buyItemBtn;
    public EndGameItemPanel? endGameItemPanel;

    private Action? refreshRubies;

    public bool IsVideoOffered => videoRewardBtn is { GameObject.ActiveSelf: true };

    public void Init(int itemId)
    {
        Open(itemId);
        if (descriptionText is not null)
        {
            descriptionText.Text = EndGameItems.Text(Runtime, EndGameItems.OfferKey(itemId));
        }

        UpdateRubyText();
    }

    protected override void OnStart()
    {
        if (DataController.Instance is { } data)
        {
            refreshRubies ??= UpdateRubyText;
            data.onDataChange += refreshRubies;
        }

        endGameItemPanel = Runtime.FindObjectOfType<EndGameItemPanel>();
        var ads = AdsController.Instance;
        var offerVideo = ads is not null
            && ads.IsRewardVideoAdsReady()
            && ads.CanShowAds(adsName)
            && endGameItemPanel is { hasWatchAds: false };
        videoRewardBtn?.GameObject.SetActive(offerVideo);
        if (offerVideo)
        {
            Runtime.Services.Find<IAnalyticsLogger>()?.LogAdsShow(adsName);
        }
        else if (buyItemBtn is not null)
        {
            buyItemBtn.Transform.LocalPosition = UiUnits.ToWorld(LoneBuyButtonPosition.X, LoneBuyButtonPosition.Y);
        }
    }

    protected override void OnDestroy()
    {
        if (refreshRubies is not null && DataController.Instance is { } data)
        {
            data.onDataChange -= refreshRubies;
        }
    }

    public void OnClickBuyAndUseItem()
    {
        if (isTouch)
        {
            return;
        }

        if (DataController.Instance is not { HasGameData: true } data || data.Ruby < EndGameItems.RubyPrice)
        {
            // This popup stays open beneath the ruby offers.
            GamePlayBuyRuby.Open(endgameRubyPanelPrefab, Transform.Parent, Runtime);
            return;
        }

        isTouch = true;
        UIController.Instance?.PopUiOutStack();
        Runtime.Services.Find<IAnalyticsLogger>()?.LogSpendRuby(GameAnalytics.SourceBuyItem, EndGameItems.RubyPrice);
        data.Ruby -= EndGameItems.RubyPrice;
        data.SaveData(true);
        TakeItem();
    }

    public void OnClickWatchAds()
    {
        if (isTouch || AdsController.Instance is not { } ads)
        {
            return;
        }

        // The video takes the app's focus; that must not open the pause panel over this offer.
        if (Runtime.FindObjectOfType<GameController>() is { } level)
        {
            level.IsShowAds = true;
        }

        ads.ShowVideoReward(OnEarnReward, NothingOnClose);
    }

    /// <summary>The declining button; the back key declines too, and the level ends.</summary>
    public void OnClickClose()
    {
        if (!TakeTouch())
        {
            return;
        }

        UIController.Instance?.PopUiOutStack();
        Decline();
        Hide();
    }

    public override void OnHide() => OnClickClose();

    private void OnEarnReward()
    {
        if (isTouch || !IsAlive)
        {
            return;
        }

        isTouch = true;
        var analytics = Runtime.Services.Find<IAnalyticsLogger>();
        analytics?.LogAdsViewed(adsName);
        analytics?.LogFreeBoost();
        UIController.Instance?.PopUiOutStack();
        TakeItem();
    }

    private void TakeItem()
    {
        if (endGameItemPanel is not null)
        {
            endGameItemPanel.hasWatchAds = true;
        }

        // The placement's quota counts every item taken here, bought with rubies as well as watched: the offer
        // of a video at the end of a level is rationed by how often the player is helped past it either way.
        AdsController.Instance?.OnWatchAdsCompleted(adsName);

        ApplyItem();
        Hide();
    }

    private void UpdateRubyText()
    {
        if (rubyText is not null && DataController.Instance is { HasGameData: true } data)
        {
            rubyText.Text = LevelTags.Text(data.Ruby);
        }
    }

    private static void NothingOnClose()
    {
    }
}
