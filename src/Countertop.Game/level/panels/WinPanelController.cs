using System.Collections;
using System.Numerics;
using Countertop.Engine.Animation;
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Engine.Routines;
using Countertop.Engine.UI;
using Countertop.Game.Data;
using Countertop.Game.Level.Combo;
using Countertop.Game.Menu;
using Countertop.Game.Online;
using Countertop.Game.Shop;

namespace Countertop.Game.Level.Panels;

/// <summary>
/// The won level's panel: the gold earned revealed on a card (two cards when the win earns the level's key),
/// a rewarded video that doubles that gold when one is ready, and the way back to the main menu, which
/// credits what the level controller stored — possibly through an interstitial.
/// </summary>
public class WinPanelController : UIView
{
    public const string X2WinPlacement = "x2Win";
    public const string Appear = "Appear";

    /// <summary>Where the continue button stands when it is alone.</summary>
    public static readonly Vector2 ContinueAlonePx = new(0f, 18f);

    private static readonly WaitForSeconds CardDelay = new(0.05f);
    private static readonly WaitForSeconds FrameDelay = new(0.35f);
    private static readonly WaitForSeconds GoldDelay = new(0.15f);
    private static readonly WaitForSeconds ButtonsDelay = new(0.1f);
    private static readonly WaitForSeconds LoopDelay = new(1.5f);
    private static readonly WaitForSeconds DoubleDelay = new(0.1f);

    /// <summary>The rewarded placement of the doubling video.</summary>
    public string adsName = X2WinPlacement;

    public SkeletonAnimation? skeletonAnimation;
    public GameObject? endPanelFrame;
    public Label? goldText;

    /// <summary>"+" and the gold: the extra the video would give.</summary>
    public Label? x2CoinText;
    public ParticleEmitter? confettiBlast;
    public ParticleEmitter? confettiDrop;
    public UIButton? videoRewardBtn;
    public UIButton? continueBtn;

    /// <summary>The floating "+" text spawned when the video doubles the gold.</summary>
    public ComboTextController? goldTextPrefab;

    /// <summary>The buttons' area.</summary>
    public StateAnimator? anim;
    public GameController? gameController;

    // The animation state of the cards, taken when the reveal starts.
    private SkeletonAnimation? spineAnimationState;
    private bool videoRequested;
    private bool rewardEarned;
    private bool leaving;
    private Action? earnReward;
    private Action? closeAds;
    private Action? leaveForMenu;

    /// <summary>The gold the panel shows now.</summary>
    public int GoldShown { get; protected set; }

    /// <summary>This win reaches the stars that earn the level's key: the reveal shows the key card too.</summary>
    public bool CanGetKey { get; private set; }

    /// <summary>The doubling video was offered on this panel.</summary>
    public bool IsVideoOffered { get; private set; }

    public bool IsOpen => GameObject.ActiveSelf;

    /// <summary>Opens the panel with the gold the level earned; the experience is not shown.</summary>
    public virtual void Init(int goldCollected, int xpReward)
    {
        gameController = Runtime.FindObjectOfType<GameController>();
        UIController.Instance?.PushUitoStack(this);
        GameObject.SetActive(true);
        GoldShown = goldCollected;
        if (goldText is not null)
        {
            goldText.Text = LevelTags.Text(goldCollected);
            goldText.GameObject.SetActive(false);
        }

        if (x2CoinText is not null)
        {
            x2CoinText.Text = "+" + LevelTags.Text(goldCollected);
        }

        confettiBlast?.Play();
        confettiDrop?.Play();
        StartRoutine(Reveal());
    }

    /// <summary>The back key leaves as the continue button does.</summary>
    public override void OnHide() => OnClickContinue();

    /// <summary>Back to the main menu, through an interstitial when the gate lets one through.</summary>
    public void OnClickContinue() => LeaveThroughInterstitial();

    public void OnClickShowRewardedVideo()
    {
        if (videoRequested || AdsController.Instance is not { } ads)
        {
            return;
        }

        videoRequested = true;
        earnReward ??= OnEarnReward;
        closeAds ??= OnCloseAds;
        ads.ShowVideoReward(earnReward, closeAds);
        ads.ResetTimeStamp();
        if (videoRewardBtn is not null)
        {
            videoRewardBtn.Interactable = false;
        }

        if (gameController is not null)
        {
            gameController.IsShowAds = true;
        }
    }

    /// <summary>The video's reward: the stored gold doubles, once per panel.</summary>
    public void OnEarnReward()
    {
        if (rewardEarned)
        {
            return;
        }

        rewardEarned = true;
        Runtime.Services.Find<IAnalyticsLogger>()?.LogAdsViewed(adsName);
        AdsController.Instance?.OnWatchAdsCompleted(adsName);
        StartRoutine(DoubleGold());
    }

    /// <summary>A video closed without its reward changes nothing.</summary>
    public void OnCloseAds()
    {
    }

    /// <summary>
    /// Leaves for the main menu, or first shows an interstitial when the gate lets one through; the
    /// interstitial's callback then leaves. A show that fails leaves the panel open for another tap.
    /// </summary>
    protected void LeaveThroughInterstitial()
    {
        if (leaving)
        {
            return;
        }

        var level = LevelDataController.Instance?.currentLevel;
        var ads = AdsController.Instance;
        if (ads is null || level is null || !ads.CanShowIntersAds(level.chapter, level.id, AdsController.WinMoment))
        {
            LeaveForMenu();
            return;
        }

        if (gameController is not null)
        {
            gameController.IsShowAds = true;
        }

        leaveForMenu ??= LeaveForMenu;
        ads.ShowInterstitial(leaveForMenu);
    }

    private void LeaveForMenu()
    {
        if (leaving)
        {
            return;
        }

        leaving = true;
        SceneController.Instance?.LoadScene(MainMenuController.SceneName, true);
    }

    private IEnumerator Reveal()
    {
        endPanelFrame?.SetActive(false);
        videoRewardBtn?.GameObject.SetActive(false);
        continueBtn?.GameObject.SetActive(false);
        spineAnimationState = skeletonAnimation;
        CanGetKey = WinEarnsKey();
        spineAnimationState?.SetAnimation(0, CanGetKey ? PanelSprites.StartTwoCards : PanelSprites.StartOneCard, false);
        yield return CardDelay;

        endPanelFrame?.SetActive(true);
        yield return FrameDelay;

        goldText?.GameObject.SetActive(true);
        yield return GoldDelay;
        yield return ButtonsDelay;

        IsVideoOffered = CanOfferVideo();
        if (IsVideoOffered)
        {
            Runtime.Services.Find<IAnalyticsLogger>()?.LogAdsShow(adsName);
            videoRewardBtn?.GameObject.SetActive(true);
        }
        else
        {
            PlaceContinueAlone();
        }

        continueBtn?.GameObject.SetActive(true);
        anim?.Play(Appear);
        yield return LoopDelay;

        spineAnimationState?.SetAnimation(0, CanGetKey ? PanelSprites.LoopTwoCards : PanelSprites.LoopOneCard, true);
    }

    private IEnumerator DoubleGold()
    {
        videoRewardBtn?.GameObject.SetActive(false);
        continueBtn?.GameObject.SetActive(false);
        PlaceContinueAlone();

        // The reward is credited at once; only the show waits, so leaving during the pause loses nothing.
        var levels = LevelDataController.Instance;
        var added = levels?.collectedGold ?? GoldShown;
        if (levels is not null)
        {
            levels.collectedGold += added;
            GoldShown = levels.collectedGold;
        }
        else
        {
            GoldShown += added;
        }

        yield return DoubleDelay;

        if (goldText is not null)
        {
            goldText.Text = LevelTags.Text(GoldShown);
            goldTextPrefab?.Spawn(goldText.Transform.Position, goldText.Transform, "+" + LevelTags.Text(added));
        }

        continueBtn?.GameObject.SetActive(true);
        anim?.Play(Appear);
    }

    /// <summary>The win reaches the stage that earns the level's key: its stars before this win are key − 1.</summary>
    private bool WinEarnsKey()
    {
        var level = LevelDataController.Instance?.currentLevel;
        if (level is null || DataController.Instance is not { HasGameData: true } data)
        {
            return false;
        }

        return level.key == data.GetLevelState(level.chapter, level.id) + 1;
    }

    private bool CanOfferVideo() =>
        videoRewardBtn is not null && AdsController.Instance is { } ads && ads.IsRewardVideoAdsReady() && ads.CanShowAds(adsName);

    private void PlaceContinueAlone()
    {
        if (continueBtn is not null)
        {
            continueBtn.Transform.LocalPosition = UiUnits.ToWorld(ContinueAlonePx.X, ContinueAlonePx.Y);
        }
    }
}
