using System.Collections;
using System.Numerics;
using Countertop.Engine.Animation;
using Countertop.Engine.Audio;
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Engine.Routines;
using Countertop.Engine.Tweening;
using Countertop.Engine.UI;
using Countertop.Game.Data;
using Countertop.Game.Level;
using Countertop.Game.Online;
using Countertop.Game.Shop;

namespace Countertop.Game.Menu;

/// <summary>
/// The menu's one reward popup: every grant of the menu reaches the player through it. It shows up to three
/// cards (gold, rubies, unlimited-energy minutes, boosters), may offer to double everything for a rewarded
/// video, and grants the reward once, on claim, close, the back key or a finished video.
/// </summary>
public sealed class RewardPanelController : UIView
{
    public const string DefaultPlacement = "default";

    private static readonly WaitForSeconds DoubleDelay = new(0.1f);
    private static readonly WaitForSeconds HideDelay = new(0.2f);

    public string adsName = string.Empty;
    public GameObject? rewardPanel;
    public StateAnimator? animator;
    public Transform? shopIcon;
    public UIButton? claimBtn;
    public UIButton? claim1Btn;
    public UIButton? videoRewardBtn;

    /// <summary>Card slots: 0 alone; 1 and 2 for two cards; 3, 4 and 5 for three.</summary>
    public Transform[] rewardElements = [];
    public UIImage[] cardIcons = [];
    public Label[] cardLabels = [];
    public string coinIcon = LevelSprites.Coin;
    public string rubyIcon = MenuSprites.Ruby;
    public string energyIcon = LevelSprites.Energy;
    public string[] itemIcons = [];
    public Template[] itemEffectTemplates = [];
    public AudioClip? popUpClip;

    public int goldAmount;
    public int rubyAmount;
    public int unlimitedEnergyTime;
    public int[] itemIds = [];
    public int[] itemAmounts = [];
    public Action? onCloseCallback;
    public bool canClaimReward;

    /// <summary>
    /// Gold and rubies of the current reward that are already in the record (a rewarded video's pay, saved the
    /// moment the video ended): the claim only flies them in, and credits nothing but what a doubling added.
    /// </summary>
    public int creditedGold;
    public int creditedRuby;

    /// <summary>Whether the popup is shown.</summary>
    public bool IsShown => rewardPanel is { ActiveSelf: true };

    /// <summary>The slots the current reward's cards took, in the order gold, rubies, minutes, boosters.</summary>
    public List<int> ShownSlots { get; } = [];

    /// <summary>
    /// Hands over a menu reward through the scene's reward popup; without one (a scene that has none) the reward
    /// is granted at once, saved with upload, and <paramref name="onClose"/> runs.
    /// </summary>
    public static void Grant(int gold, int rubies, int unlimitedMinutes, bool canDouble, Action? onClose)
    {
        var runtime = GameRuntime.Current;
        var panel = runtime.FindObjectOfType<RewardPanelController>(includeInactive: true);
        if (panel is not null)
        {
            panel.Init(gold, rubies, unlimitedMinutes, [], [], canDouble, DefaultPlacement, onClose);
            return;
        }

        if (unlimitedMinutes > 0)
        {
            DataController.Instance?.AddUnlimitedEnergy(unlimitedMinutes);
        }

        MenuGrants.Currency(gold, rubies, "reward");
        onClose?.Invoke();
    }

    /// <summary>Fills and opens the popup; the arrays are the caller's and are never changed.</summary>
    public void Init(int _goldAmount, int _rubyAmount, int _unlimitEnergyTime, int[] _itemIds, int[] _itemAmounts, bool canDouble, string adsName, Action? closeCallBack)
    {
        ArgumentNullException.ThrowIfNull(_itemIds);
        ArgumentNullException.ThrowIfNull(_itemAmounts);
        GameObject.SetActive(true);
        StopAllRoutines();
        if (canClaimReward)
        {
            // A credited reward replaced before its claim: it is in the record, so the counters may show it.
            Runtime.FindObjectOfType<MainMenuController>()?.ReleaseCounters(creditedGold, creditedRuby);
        }

        creditedGold = 0;
        creditedRuby = 0;
        canClaimReward = true;
        Runtime.FindObjectOfType<MainMenuController>()?.setIndexTab(MainMenuController.TabPopup);
        AudioController.Instance?.PlaySfx(popUpClip);
        goldAmount = 0;
        rubyAmount = 0;
        unlimitedEnergyTime = _unlimitEnergyTime;
        itemIds = [];
        itemAmounts = [];
        onCloseCallback = closeCallBack;
        for (var i = 0; i < rewardElements.Length; i++)
        {
            rewardElements[i].GameObject.SetActive(false);
        }

        var cards = 0;
        if (_goldAmount >= 1)
        {
            goldAmount = _goldAmount;
            cards++;
        }

        if (_rubyAmount >= 1)
        {
            rubyAmount = _rubyAmount;
            cards++;
        }

        if (_unlimitEnergyTime >= 1)
        {
            cards++;
        }

        if (_itemIds.Length > 0)
        {
            // Copies: doubling must never change the caller's own arrays.
            itemIds = (int[])_itemIds.Clone();
            itemAmounts = (int[])_itemAmounts.Clone();
            cards++;
        }

        FillCards(cards);
        this.adsName = adsName ?? string.Empty;
        var offerDouble = canDouble && AdsController.Instance?.IsRewardVideoAdsReady() == true;
        claimBtn?.GameObject.SetActive(!offerDouble);
        claim1Btn?.GameObject.SetActive(offerDouble);
        videoRewardBtn?.GameObject.SetActive(offerDouble);
        if (videoRewardBtn is not null)
        {
            videoRewardBtn.Interactable = true;
        }

        rewardPanel?.SetActive(true);
        animator?.Play(MenuPopup.AppearState);
        if (offerDouble)
        {
            Runtime.Services.Find<IAnalyticsLogger>()?.LogEvent("ads_show", "source", this.adsName.ToLowerInvariant());
        }

        UIController.Instance?.PushUitoStack(this);
    }

    /// <summary>
    /// Opens the popup on gold and rubies the caller has already credited and saved (with
    /// <see cref="MainMenuController.HoldCounters"/> keeping them off the counters until the claim).
    /// </summary>
    public void InitCredited(int gold, int rubies, bool canDouble, string adsName, Action? closeCallBack = null)
    {
        Init(gold, rubies, 0, [], [], canDouble, adsName, closeCallBack);
        creditedGold = goldAmount;
        creditedRuby = rubyAmount;
    }

    private void FillCards(int cards)
    {
        ShownSlots.Clear();
        var first = cards == 1 ? 0 : cards == 2 ? 1 : 3;
        var slot = first;
        if (goldAmount >= 1)
        {
            ShowCard(slot++, coinIcon, LevelTags.Text(goldAmount));
        }

        if (rubyAmount >= 1)
        {
            ShowCard(slot++, rubyIcon, LevelTags.Text(rubyAmount));
        }

        if (unlimitedEnergyTime >= 1)
        {
            ShowCard(slot++, energyIcon, TimeTexts.Minutes(LevelTags.Text(unlimitedEnergyTime)));
        }

        if (itemIds.Length > 0)
        {
            var total = 0;
            for (var i = 0; i < itemAmounts.Length; i++)
            {
                total += itemAmounts[i];
            }

            ShowCard(slot, itemIcons.Length > 0 ? itemIcons[0] : LevelSprites.ItemPrefix + LevelTags.Text(itemIds[0]), LevelTags.Text(total));
        }
    }

    private void ShowCard(int slot, string icon, string text)
    {
        if (slot >= rewardElements.Length)
        {
            return;
        }

        ShownSlots.Add(slot);
        rewardElements[slot].GameObject.SetActive(true);
        if (slot < cardIcons.Length)
        {
            cardIcons[slot].SpriteId = icon;
        }

        if (slot < cardLabels.Length)
        {
            cardLabels[slot].Text = text;
        }
    }

    public void OnClickWatchAds()
    {
        if (!canClaimReward || AdsController.Instance is not { } ads)
        {
            return;
        }

        if (videoRewardBtn is not null)
        {
            videoRewardBtn.Interactable = false;
        }

        ads.ShowVideoReward(OnEarnReward, OnCloseAds);
    }

    /// <summary>The video was watched to the end: everything doubles, then the reward is claimed.</summary>
    public void OnEarnReward()
    {
        StartRoutine(DoubleAndClaim());
        Runtime.Services.Find<IAnalyticsLogger>()?.LogEvent("ads_viewed", "source", adsName.ToLowerInvariant());
    }

    /// <summary>The video closed without a reward: the popup stays open with its buttons.</summary>
    public void OnCloseAds()
    {
        if (videoRewardBtn is not null)
        {
            videoRewardBtn.Interactable = true;
        }
    }

    private IEnumerator DoubleAndClaim()
    {
        yield return DoubleDelay;
        if (!canClaimReward)
        {
            yield break;
        }

        goldAmount *= 2;
        rubyAmount *= 2;
        unlimitedEnergyTime *= 2;
        for (var i = 0; i < itemAmounts.Length; i++)
        {
            itemAmounts[i] *= 2;
        }

        AdsController.Instance?.OnWatchAdsCompleted(adsName);
        UIController.Instance?.PopUiOutStack(this);
        OnClickClaim();
    }

    /// <summary>Grants the reward at its current amounts once, saves with upload, hides and runs the close action.</summary>
    public void OnClickClaim()
    {
        if (!canClaimReward || DataController.Instance is not { HasGameData: true } data)
        {
            return;
        }

        canClaimReward = false;
        UIController.Instance?.PopUiOutStack(this);
        var menu = Runtime.FindObjectOfType<MainMenuController>();
        var analytics = Runtime.Services.Find<IAnalyticsLogger>();
        var from = Transform.Position;
        if (goldAmount >= 1)
        {
            // Only what is not in the record yet is credited and counted (a credited video reward's doubling).
            var fresh = goldAmount - creditedGold;
            Runtime.Services.Log.Info("reward:" + LevelTags.Text(goldAmount));
            if (fresh > 0)
            {
                analytics?.LogEvent("earn_gold", new AnalyticsParameter("source", "reward"), new AnalyticsParameter("amount", LevelTags.Text(fresh)));
            }

            menu?.IncreaseCoin(from, goldAmount);
            menu?.ReleaseCounters(creditedGold, 0);
            data.Gold += fresh;
        }

        if (rubyAmount >= 1)
        {
            var fresh = rubyAmount - creditedRuby;
            Runtime.Services.Log.Info("reward:" + LevelTags.Text(rubyAmount));
            if (fresh > 0)
            {
                analytics?.LogEvent("earn_ruby", new AnalyticsParameter("source", "reward"), new AnalyticsParameter("amount", LevelTags.Text(fresh)));
            }

            menu?.IncreaseGem(from, rubyAmount);
            menu?.ReleaseCounters(0, creditedRuby);
            data.Ruby += fresh;
        }

        creditedGold = 0;
        creditedRuby = 0;

        if (unlimitedEnergyTime >= 1)
        {
            var energy = Runtime.FindObjectOfType<EnergyController>();
            energy?.StopCountdown();
            data.AddUnlimitedEnergy(unlimitedEnergyTime);
            energy?.PlayUnlimitedEnergyEffect();
        }

        GrantItems(data);
        data.SaveData(true);
        Hide();
        var callback = onCloseCallback;
        onCloseCallback = null;
        callback?.Invoke();
    }

    private void GrantItems(DataController data)
    {
        if (itemIds.Length == 0)
        {
            return;
        }

        var total = 0;
        for (var i = 0; i < itemAmounts.Length; i++)
        {
            total += itemAmounts[i];
        }

        var template = itemEffectTemplates.Length > 0 ? itemEffectTemplates[0] : null;
        var random = Runtime.Services.Random;
        for (var i = 0; i < total && template is not null; i++)
        {
            var start = Transform.Position + new Vector3(0f, 0f, -0.1f);
            var copy = template.Instantiate(start, Transform.Parent);
            var scatter = start + new Vector3(random.Range(-1.5f, 1.5f), random.Range(-1.5f, 1.5f), 0f);
            var end = shopIcon?.Position ?? start;
            var seconds = 0.5f + (0.06f * i);
            var name = TweenNames.Of("item", i);
            Runtime.Tweens.Vector(name, start, scatter, seconds, v => copy.Transform.Position = v).SetEase(Ease.OutQuint)
                .Then(() => Runtime.Tweens.Vector(name, scatter, end, seconds, v => copy.Transform.Position = v).SetEase(Ease.InQuad)
                    .OnComplete(() => GameObject.Destroy(copy)));
        }

        for (var k = 0; k < itemIds.Length; k++)
        {
            data.AddItem(itemIds[k], k < itemAmounts.Length ? itemAmounts[k] : 0);
        }
    }

    /// <summary>The close button and the back key: the reward is granted (undoubled) if it was not yet.</summary>
    public override void OnHide()
    {
        UIController.Instance?.PopUiOutStack(this);
        if (canClaimReward)
        {
            OnClickClaim();
        }
        else
        {
            Hide();
        }
    }

    /// <summary>Hides the popup without claiming: the reward stays on the stack to be granted by a later close.</summary>
    public void HidePopup() => Hide();

    private void Hide()
    {
        animator?.Play(MenuPopup.DisappearState);
        StartRoutine(HideLater());
    }

    private IEnumerator HideLater()
    {
        yield return HideDelay;
        rewardPanel?.SetActive(false);
    }
}
