using System.Numerics;
using Countertop.Engine.Audio;
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Engine.Tweening;
using Countertop.Game.Data;
using Countertop.Game.Level;
using Countertop.Game.Menu;
using Countertop.Game.Online;

namespace Countertop.Game.Shop;

/// <summary>
/// The starter offer of the main menu: its icon with the sale tag and the time left, the panel a tap opens
/// (the 80 % form, or the 90 % form in the second window), and the grant when the starter pack is bought:
/// two hours of unlimited energy, the rubies and three of every booster, each flying to where it belongs.
/// </summary>
public sealed class StarterPackController : Component, IStarterPackOffer
{
    public const string STARTER_PACK_HASH = "starter_pack";
    public const string STARTER_PACK_OPEN_TIMESTAMP = PacksLogicController.StarterOpenTimestampKey;
    public const string HasBoughtKey = "has_buy_starter_pack";
    public const int UnlimitedEnergyMinutes = 120;
    public const int BoostersEach = 3;
    /// <summary>The sale tag's texts: "80%\noff" and "90%\noff" in English.</summary>
    public const string Tag80 = "starter_pack_tag_80";
    public const string Tag90 = "starter_pack_tag_90";

    private const float TapSpacing = 0.5f;
    private const float Scatter = 1.5f;

    public AudioClip? popUpClip;
    public Template? itemEffectTemplate;
    public GameObject? starterPackBtn;
    public Label? starterPackCountdown;
    public Label? saleTag;

    /// <summary>[0] the 80 % panel, [1] the 90 % panel.</summary>
    public Template?[] starterPackPanels = new Template?[2];
    public Transform? cameraCanvas;

    /// <summary>Where the boosters of the grant fly to (the shop, where boosters are bought).</summary>
    public Transform? itemFlyTarget;

    public float clickTimeStamp = float.NegativeInfinity;
    public float packLifeTime;
    public float packTimeStamp;
    public int rubyAmount = 200;

    private int shownSeconds = -1;

    public static float Life80 => IAPPackHelper.GetPackLifeTime(IAPPackHelper.STARTER_PACK_ID);

    public static float Life90 => IAPPackHelper.GetPackLifeTime(IAPPackHelper.STARTER_PACK_90_ID);

    /// <summary>The offer may be shown now (also asked by the after-level opening of the offers).</summary>
    public bool CanDisplayPack() => CanDisplayNow();

    private static bool CanDisplayNow()
    {
        if (GameRuntime.CurrentOrNull is not { } runtime || DataController.Instance is not { HasGameData: true } data)
        {
            return false;
        }

        return StarterPackOffer.CanDisplay(runtime.Services.Settings, data.GetLevelState(1, 7), Now(runtime), Life80, Life90);
    }

    /// <summary>The second window applies: the player never paid and the first window is over.</summary>
    public static bool ShouldOffer90PercentSale() =>
        GameRuntime.CurrentOrNull is { } runtime && StarterPackOffer.ShouldOffer90(runtime.Services.Settings, Now(runtime), Life80);

    protected override void OnStart() => CalculateTimeAndDisplay();

    /// <summary>Shows the icon with its tag and window while the offer runs, hides it otherwise.</summary>
    public void CalculateTimeAndDisplay()
    {
        var settings = Runtime.Services.Settings;
        packTimeStamp = StarterPackOffer.Start(settings);
        if (!CanDisplayNow())
        {
            starterPackBtn?.SetActive(false);
            return;
        }

        var ninety = ShouldOffer90PercentSale();
        if (saleTag is not null)
        {
            saleTag.Text = Runtime.Services.Localization.Get(ninety ? Tag90 : Tag80);
        }

        packLifeTime = ninety ? Life80 + Life90 : Life80;
        shownSeconds = -1;
        starterPackBtn?.SetActive(packTimeStamp + (double)packLifeTime - Now(Runtime) > 0);
    }

    public void ShowIcon() => CalculateTimeAndDisplay();

    protected override void OnUpdate()
    {
        if (starterPackBtn is not { ActiveInHierarchy: true } || starterPackCountdown is not { } label || !label.GameObject.ActiveInHierarchy)
        {
            return;
        }

        var seconds = IAPPackHelper.SecondsLeft(packTimeStamp, packLifeTime, Now(Runtime));
        if (seconds != shownSeconds)
        {
            shownSeconds = seconds;
            label.Text = IAPPackHelper.FormatCountdown(seconds);
        }
    }

    /// <summary>The icon's tap (and the after-level auto-open): taps within half a second open one panel.</summary>
    public void OnClickOpenPanel()
    {
        if (Time.Time - clickTimeStamp < TapSpacing)
        {
            return;
        }

        clickTimeStamp = Time.Time;
        OpenPackPanel();
    }

    /// <summary>Opens the form that applies now; the menu's first opening comes before the start is stored, so it is the 80 % one.</summary>
    public void OpenPackPanel()
    {
        Runtime.Services.Find<IAnalyticsLogger>()?.LogStarterPackOpened();
        var template = starterPackPanels[ShouldOffer90PercentSale() ? 1 : 0];
        var panel = template?.Instantiate(cameraCanvas ?? Transform);
        panel?.GetComponent<StarterPackPanelController>()?.Bind(this);
        Runtime.Services.Settings.SetFloat(STARTER_PACK_OPEN_TIMESTAMP, (float)Now(Runtime));
        AudioController.Instance?.PlaySfx(popUpClip);
        Runtime.FindObjectOfType<MainMenuController>()?.setIndexTab(MainMenuController.TabPopup);
    }

    /// <summary>
    /// The starter pack was bought: the offer ends for good, two hours of unlimited energy start, and the rubies
    /// and three of every booster are added and saved before anything flies.
    /// </summary>
    public void OnClickBuyPack()
    {
        if (DataController.Instance is not { HasGameData: true } data)
        {
            return;
        }

        var settings = Runtime.Services.Settings;
        settings.SetInt(HasBoughtKey, 1);
        settings.Save();
        var energy = Runtime.FindObjectOfType<EnergyController>();
        energy?.StopCountdown();
        data.AddUnlimitedEnergy(UnlimitedEnergyMinutes);
        energy?.PlayUnlimitedEnergyEffect();
        starterPackBtn?.SetActive(false);
        data.Ruby += rubyAmount;
        var boosters = data.GetAllItemIds();
        foreach (var id in boosters)
        {
            data.AddItem(id, BoostersEach);
        }

        data.SaveData(true);
        Runtime.FindObjectOfType<MainMenuController>()?.IncreaseGem(Vector3.Zero, rubyAmount);
        FlyBoosters(boosters);
        var analytics = Runtime.Services.Find<IAnalyticsLogger>();
        analytics?.LogEarnRuby(GameAnalytics.SourceBuyIap, rubyAmount);
        analytics?.LogStarterPackBought();
    }

    /// <summary>Three icons of every booster burst out and fly to the shop one after another.</summary>
    private void FlyBoosters(List<int> boosters)
    {
        if (itemEffectTemplate is null)
        {
            return;
        }

        var parent = Transform.Parent ?? Transform;
        var start = Transform.Position + new Vector3(0f, 0f, -0.1f);
        var end = itemFlyTarget is null ? start : new Vector3(itemFlyTarget.Position.X, itemFlyTarget.Position.Y, start.Z);
        var random = Runtime.Services.Random;
        for (var i = 0; i < BoostersEach * boosters.Count; i++)
        {
            var icon = itemEffectTemplate.Instantiate(start, parent);
            if (icon.GetComponent<UIImage>() is { } image)
            {
                image.SpriteId = LevelSprites.Item(boosters[i / BoostersEach]);
            }

            var scatter = start + new Vector3(random.Range(-Scatter, Scatter), random.Range(-Scatter, Scatter), 0f);
            var name = TweenNames.Of("item", i);
            Action<Vector3> move = v => icon.Transform.Position = v;
            var inSeconds = 0.4f + (0.01f * i);
            Runtime.Tweens.Vector(name, start, scatter, 0.3f + (0.01f * i), move)
                .SetEase(Ease.OutQuint)
                .Then(() => Runtime.Tweens.Vector(name, scatter, end, inSeconds, move)
                    .SetEase(Ease.InQuad)
                    .OnComplete(() => GameObject.Destroy(icon)));
        }
    }

    private static double Now(GameRuntime runtime) => DataController.ConvertToUnixTime(runtime.Services.Clock.UtcNow);
}
