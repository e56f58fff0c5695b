using System.Numerics;
using Countertop.Engine.Animation;
using Countertop.Engine.Audio;
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Engine.UI;
using Countertop.Game.Data;
using Countertop.Game.Level;
using Countertop.Game.Online;
using Countertop.Game.Shop;

namespace Countertop.Game.Menu;

/// <summary>
/// The refill popup: energy back to five for 40 rubies, or one more for a rewarded video. The menu's energy
/// display opens it, and so do the lose panels when there is no energy to replay.
/// </summary>
public sealed class EnergyPanelController : UIView
{
    public const int RefillRubies = 40;
    public const string DefaultPlacement = "menuEnergy";
    public const string FullTextKey = "energy_panel_full";

    /// <summary>Where the refill button moves when there is no video to offer beside it.</summary>
    public static readonly Vector3 RefillAlonePosition = UiUnits.ToWorld(0f, -112f);

    public string adsName = DefaultPlacement;
    public AudioClip? popUpClip;
    public UIButton? videoRewardBtn;
    public UIButton? refillBtn;
    public StateAnimator? buyEnergyAnim;
    public Label? energyText;

    /// <summary>Shown in place of both buttons while energy is full: there is nothing to buy.</summary>
    public GameObject? fullNotice;

    /// <summary>Shown when rubies are short and there is no shop to send the player to.</summary>
    public Label? shortMessage;

    /// <summary>Run after a refill or a +1; none when opened from a lose panel.</summary>
    public Action? onBuyCompleted;

    /// <summary>The shop's ruby tab, opened when rubies are short in the menu; the shop fills this seam.</summary>
    public static Action? openRubyShop;

    private bool closed;

    /// <summary>Makes the popup from its template under <paramref name="parent"/> and puts it on the panel stack.</summary>
    public static EnergyPanelController? Spawn(Template template, Transform? parent, Action? onBuyCallback)
    {
        ArgumentNullException.ThrowIfNull(template);
        GameRuntime.Current.Services.Find<IAnalyticsLogger>()?.LogEvent("energy", "click", 1);
        var panel = template.Instantiate(parent).GetComponent<EnergyPanelController>();
        if (panel is null)
        {
            GameRuntime.Current.Services.Log.Error("The energy panel's template has no energy panel.");
            return null;
        }

        panel.onBuyCompleted = onBuyCallback;
        UIController.Instance?.PushUitoStack(panel);
        panel.Open();
        return panel;
    }

    /// <summary>Whether the +1 video is offered (shown and tappable).</summary>
    public bool OffersVideo => videoRewardBtn is { } b && b.GameObject.ActiveSelf;

    /// <summary>Energy is at its maximum: neither a refill nor the +1 video is offered.</summary>
    public static bool IsFull => DataController.Instance is { HasGameData: true } data && data.Energy >= DataController.MaxEnergy;

    private void Open()
    {
        var ads = AdsController.Instance;
        var full = IsFull;
        fullNotice?.SetActive(full);
        refillBtn?.GameObject.SetActive(!full);
        var video = !full && ads is not null && ads.IsRewardVideoAdsReady() && ads.CanShowAds(adsName);
        if (video)
        {
            Runtime.Services.Find<IAnalyticsLogger>()?.LogEvent("ads_show", "source", adsName.ToLowerInvariant());
        }
        else if (refillBtn is not null)
        {
            refillBtn.Transform.LocalPosition = RefillAlonePosition;
        }

        videoRewardBtn?.GameObject.SetActive(video);
        if (videoRewardBtn is not null)
        {
            videoRewardBtn.Interactable = video;
        }

        if (refillBtn is not null)
        {
            refillBtn.Interactable = true;
        }

        shortMessage?.GameObject.SetActive(false);
        Refresh();
        AudioController.Instance?.PlaySfx(popUpClip);
        buyEnergyAnim?.Play(MenuPopup.AppearState);
    }

    public void OnClickBuyEnergy()
    {
        if (IsFull || DataController.Instance is not { HasGameData: true } data)
        {
            return;
        }

        if (data.Ruby >= RefillRubies)
        {
            var analytics = Runtime.Services.Find<IAnalyticsLogger>();
            analytics?.LogEvent("energy", "fill", 5);
            data.Ruby -= RefillRubies;
            analytics?.LogEvent("spend_ruby", new AnalyticsParameter("source", "buy_energy"), new AnalyticsParameter("amount", RefillRubies));
            data.Energy = DataController.MaxEnergy;
            data.SaveData(true);
            onBuyCompleted?.Invoke();
            OnHide();
            return;
        }

        if (onBuyCompleted is not null && openRubyShop is not null)
        {
            openRubyShop();
            return;
        }

        // No shop to go to here: the popup says what is missing and stays open.
        if (shortMessage is not null)
        {
            shortMessage.Text = Runtime.Services.Localization.Format("need_rubies", LevelTags.Text(RefillRubies));
            shortMessage.GameObject.SetActive(true);
        }
    }

    public void OnClickShowVideo()
    {
        if (IsFull)
        {
            return;
        }

        if (Runtime.FindObjectOfType<GameController>() is { } game)
        {
            game.IsShowAds = true;
        }

        if (videoRewardBtn is not null)
        {
            videoRewardBtn.Interactable = false;
        }

        if (refillBtn is not null)
        {
            refillBtn.Interactable = false;
        }

        AdsController.Instance?.ShowVideoReward(OnEarnReward, OnCloseAds);
    }

    /// <summary>The video was watched: one energy, saved like every other grant.</summary>
    public void OnEarnReward()
    {
        AdsController.Instance?.OnWatchAdsCompleted(adsName);
        if (DataController.Instance is { HasGameData: true } data)
        {
            data.IncreaseOneEnergy();
            data.SaveData(true);
        }

        Runtime.Services.Find<IAnalyticsLogger>()?.LogEvent("ads_viewed", "source", adsName.ToLowerInvariant());
        onBuyCompleted?.Invoke();
        OnHide();
    }

    /// <summary>The video closed without its reward: the close button is what is left.</summary>
    public void OnCloseAds()
    {
    }

    /// <summary>The back key and the close button.</summary>
    public override void OnHide()
    {
        if (closed)
        {
            return;
        }

        closed = true;
        UIController.Instance?.PopUiOutStack(this);
        buyEnergyAnim?.Play(MenuPopup.DisappearState);
        GameObject.Destroy(GameObject, 0.1f);
        if (Time.TimeScale == 0f)
        {
            // A paused level never reaches a scaled delay; the popup goes at once.
            GameObject.Destroy(GameObject);
        }
    }

    private void Refresh()
    {
        if (energyText is not null && DataController.Instance is { HasGameData: true } data)
        {
            energyText.Text = LevelTags.Text(data.Energy) + "/" + LevelTags.Text(DataController.MaxEnergy);
        }
    }
}
