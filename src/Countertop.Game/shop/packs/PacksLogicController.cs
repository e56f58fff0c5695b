using System.Collections;
using Countertop.Engine.Animation;
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Engine.Routines;
using Countertop.Engine.UI;
using Countertop.Game.Data;
using Countertop.Game.Menu;

namespace Countertop.Game.Shop;

/// <summary>
/// The sale offers of the main menu. When the menu is made it picks the offer that is live for the player's
/// class (<see cref="SaleOfferRotation"/>) and shows it on one of two icons with a countdown; a tap opens the
/// offer's panel. After a level the menu asks <see cref="CanOpenPackPanel"/> whether an offer should open by
/// itself (the starter offer first, then the sale offer), at most every 6 hours, and only every 12 hours
/// unless the player is on a streak of wins or losses or out of energy.
/// </summary>
public sealed class PacksLogicController : Component
{
    public const string PACK_TIMESTAMP = "pack_timestamp";

    /// <summary>The starter offer's last opening, written by the starter offer.</summary>
    public const string StarterOpenTimestampKey = "starter_pack_timestamp";

    public const string EffectState = "Effect";

    /// <summary>No offer opens by itself sooner than this after the last one opened.</summary>
    public const double MinOpenSpacingSeconds = 21600;

    /// <summary>After this long an offer opens by itself whatever the player's run looks like.</summary>
    public const double OpenAnywaySeconds = 43200;

    /// <summary>Offers of this day or earlier are an old season's: the icon stays hidden (a clock set far back).</summary>
    private static readonly DateTime FirstSaleDay = new(2021, 1, 5);

    private static readonly WaitForSeconds FirstEffectDelay = new(1f);

    private enum Opening
    {
        None,
        Starter,
        Sale,
    }

    /// <summary>[0] the icon of an origin pack, [1] of a sale pack; each holds its countdown label.</summary>
    public UIButton?[] packIcons = new UIButton?[2];

    public Template?[] originPacks = new Template?[SaleOfferIds.SlotCount];
    public Template?[] salePacksLevel1 = new Template?[SaleOfferIds.SlotCount];
    public Template?[] salePacksLevel2 = new Template?[SaleOfferIds.SlotCount];
    public string[] originPacksId = SaleOfferIds.OriginPacksId;
    public string[] saleLevel1PacksId = SaleOfferIds.SaleLevel1PacksId;
    public string[] saleLevel2PacksId = SaleOfferIds.SaleLevel2PacksId;
    public Transform? cameraCanvas;
    public GameObject? saleBtn;

    /// <summary>Where the boosters of a bought pack fly to.</summary>
    public Transform? shopBtn;

    public string? activePack;
    public int activePackIndex;
    public StateAnimator? activeAnim;
    public Label? countDownText;
    public float packLifeTime;
    public float packTimeStamp;
    public float timeStamp;

    public static PacksLogicController? Instance => GameRuntime.CurrentOrNull?.Registry.FindObjectOfType<PacksLogicController>();

    private SaleOfferRotation Rotation => new(originPacksId, saleLevel1PacksId, saleLevel2PacksId, IAPPackHelper.GetPackLifeTime);

    private int PlayerClass => PlayerClassifyController.Instance?.GetPlayerClassifyLevel() ?? 0;

    private double Now => DataController.ConvertToUnixTime(Runtime.Services.Clock.UtcNow);

    protected override void OnStart()
    {
        if (Runtime.Services.Clock.Now.Date <= FirstSaleDay)
        {
            saleBtn?.SetActive(false);
            return;
        }

        ShowIcon(-1);
        var playerClass = PlayerClass;
        if (playerClass <= 0)
        {
            return;
        }

        StartRoutine(IconEffects());
        var settings = Runtime.Services.Settings;
        var offer = Rotation.Choose(settings, playerClass, Now);
        settings.Save();
        if (offer is not { } live)
        {
            countDownText?.GameObject.SetActive(false);
            return;
        }

        activePack = live.PackId;
        activePackIndex = live.Index;
        packTimeStamp = live.TimeStamp;
        packLifeTime = live.LifeTime;
        var icon = ShowIcon(live.IsSale ? 1 : 0);
        countDownText = icon?.GameObject.GetComponentInChildren<Label>(includeInactive: true);
        countDownText?.GameObject.SetActive(true);
        RefreshCountdown();
    }

    protected override void OnUpdate()
    {
        if (Time.Time - timeStamp > 1f && countDownText is { GameObject.ActiveInHierarchy: true })
        {
            RefreshCountdown();
        }
    }

    /// <summary>The length of the class's whole rotation.</summary>
    public float GetPackCycleTime() => Rotation.GetPackCycleTime(Runtime.Services.Settings, PlayerClass);

    /// <summary>More than two wins, or more than two losses, since the game started.</summary>
    public static bool CheckWinLoseOpenCondition() =>
        PlayerClassifyController.Instance is { } classes && (classes.winCount > 2 || classes.loseCount > 2);

    /// <summary>Whether <see cref="CheckAndOpenPackPanel"/> would open an offer now.</summary>
    public bool CanOpenPackPanel() => Decide() != Opening.None;

    /// <summary>After a level: opens the starter offer or the sale offer when one is due.</summary>
    public void CheckAndOpenPackPanel()
    {
        switch (Decide())
        {
            case Opening.Starter:
                Runtime.Registry.FindObjectOfType<IStarterPackOffer>()?.OnClickOpenPanel();
                break;
            case Opening.Sale:
                OnClickOpenPackPanel();
                break;
        }
    }

    /// <summary>The sale icon's tap: the panel of the offer shown.</summary>
    public void OnClickOpenPackPanel()
    {
        if (PlayerClass <= 0 || GetActiveSaleTemplate() is not { } template)
        {
            return;
        }

        var settings = Runtime.Services.Settings;
        settings.SetFloat(PACK_TIMESTAMP, (float)Now);
        settings.Save();
        template.Instantiate(cameraCanvas ?? Transform);
        Runtime.FindObjectOfType<MainMenuController>()?.setIndexTab(MainMenuController.TabPopup);
    }

    /// <summary>The panel template of the offer shown, in the current class's slots.</summary>
    public Template? GetActiveSaleTemplate()
    {
        var templates = (activePackIndex % 3) switch
        {
            SaleOfferIds.FirstSale => salePacksLevel1,
            SaleOfferIds.SecondSale => salePacksLevel2,
            _ => originPacks,
        };
        var i = (2 * PlayerClass) - 2 + (activePackIndex / 3);
        return i >= 0 && i < templates.Length ? templates[i] : null;
    }

    /// <summary>The shown offer was bought: its icon goes, so the menu no longer offers what the player just got.</summary>
    public void OnPackBought(string packId)
    {
        if (string.Equals(packId, activePack, StringComparison.Ordinal))
        {
            ShowIcon(-1);
            countDownText = null;
        }
    }

    private Opening Decide()
    {
        var settings = Runtime.Services.Settings;
        var now = Now;
        var streakOrNoEnergy = CheckWinLoseOpenCondition() || DataController.Instance is { HasGameData: true, Energy: < 1 };
        var starter = Runtime.Registry.FindObjectOfType<IStarterPackOffer>();
        var sinceStarter = now - settings.GetFloat(StarterOpenTimestampKey, 0f);
        if (starter is not null && starter.CanDisplayPack() && sinceStarter > MinOpenSpacingSeconds)
        {
            return streakOrNoEnergy || sinceStarter > OpenAnywaySeconds ? Opening.Starter : Opening.None;
        }

        var sinceSale = now - settings.GetFloat(PACK_TIMESTAMP, 0f);
        if (PlayerClass <= 0 || sinceSale <= MinOpenSpacingSeconds)
        {
            return Opening.None;
        }

        return streakOrNoEnergy || sinceSale > OpenAnywaySeconds ? Opening.Sale : Opening.None;
    }

    private void RefreshCountdown()
    {
        timeStamp = Time.Time;
        if (countDownText is not null)
        {
            countDownText.Text = IAPPackHelper.FormatCountdown(IAPPackHelper.SecondsLeft(packTimeStamp, packLifeTime, Now));
        }
    }

    /// <summary>Shows icon <paramref name="index"/> alone (none for -1).</summary>
    private UIButton? ShowIcon(int index)
    {
        for (var i = 0; i < packIcons.Length; i++)
        {
            packIcons[i]?.GameObject.SetActive(i == index);
        }

        return index >= 0 && index < packIcons.Length ? packIcons[index] : null;
    }

    /// <summary>Every 3 to 12 seconds the shown icon wiggles, to catch the eye without nagging.</summary>
    private IEnumerator IconEffects()
    {
        yield return FirstEffectDelay;

        var shown = packIcons.Length > 1 && packIcons[1] is { GameObject.ActiveSelf: true } ? packIcons[1] : packIcons[0];
        activeAnim = shown?.GameObject.GetComponentInParent<StateAnimator>();
        var random = Runtime.Services.Random;
        while (true)
        {
            yield return new WaitForSeconds(random.Range(3f, 12f));

            activeAnim?.Play(EffectState);
        }
    }
}
