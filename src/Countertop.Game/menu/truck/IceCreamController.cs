/*
 * Runs the truck's countdown, claim and upgrade over state kept in DataController, taking amounts,
 * prices and the cap from IceCreamTruck. InitIceCreamTruck must come first: it settles the time
 * spent away and sets running, after which OnUpdate turns frame time into one Tick a second.
 * IceCreamDuration is the seconds left as of IceCreamTimeStamp, so code that sets one to a new
 * countdown must set the other. Claim and upgrade change the data, save it, then call the Refresh
 * methods, which read the data afresh to redraw the labels.
 */
using System.Globalization;
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Game.Data;
using Countertop.Game.Online;

namespace Countertop.Game.Menu;

/// <summary>
/// The ice-cream truck on the zone map: a batch of ice creams every three hours of real time (also while the
/// game is closed), claimed in its claim view and never past 15 owned; rubies upgrade it to bigger batches.
/// </summary>
public sealed class IceCreamController : Component
{
    public const int ClaimTutorialId = 102001;
    public const int UpgradeTutorialId = 102002;
    public const string UpgradeTutorialShownKey = "has_display_icecream_upgrade_tut";

    public IceCreamPanelController? Panel0;
    public IceCreamPanelController? Panel1;
    public GameObject? BtnClaimOff;
    public GameObject? BtnClaimOn;
    public GameObject? btnUpgrade;
    public Label? txtTimeDisPlay;
    public Label? txtIceCream1;
    public Label? txtIceCream2;
    public Label? txtUpgradeCost;
    public Label? txtIceCream3;
    public Label? txtClaim;
    public Label? txtLevel;
    public UIImage? imgProgressBar;
    public GameObject? EffectUpgradeIceCream;
    public GameObject? Panel1Max;
    public GameObject? Panel1Upgrade;
    public GameObject? BtnFull;
    public GameObject? notification;
    public GameObject? iceCreamCar;
    public Template? iceCreamClaimTemplate;
    public Template? iceCreamUpgradeTemplate;
    public Transform? overlayParent;

    /// <summary>
    /// Part of a second not yet handed to Tick; below 1 once OnUpdate has finished.
    /// </summary>
    private float tickClock;
    /// <summary>
    /// Only InitIceCreamTruck sets this, after it has found game data and an unlocked truck, so
    /// Tick is not reached from OnUpdate without them.
    /// </summary>
    private bool running;

    /// <summary>
    /// The null check is waived here, so callers need a DataController to exist already;
    /// InitIceCreamTruck tests for one before its first use.
    /// </summary>
    private static DataController Data => DataController.Instance!;

    private double Now => DataController.ConvertToUnixTime(Runtime.Services.Clock.UtcNow);

    protected override void OnStart() => Runtime.Tweens.Delay(0.25f, InitIceCreamTruck).Link(GameObject);

    /// <summary>Brings the truck up to date (time away counts) and starts its countdown; a second call restarts it.</summary>
    public void InitIceCreamTruck()
    {
        if (DataController.Instance is not { HasGameData: true } data)
        {
            return;
        }

        ApplyMaxLevelLayout();
        RefreshClaimSize();
        var unlocked = data.IsItemUnlocked(IceCreamTruck.ItemId);
        iceCreamCar?.SetActive(unlocked);
        if (!unlocked)
        {
            running = false;
            return;
        }

        // With 7200 seconds left and 3600 gone since the stamp, 3600 remain; a longer absence
        // stops at 0, which means one batch is ready, not several.
        data.IceCreamDuration = Math.Max(0, data.IceCreamDuration - CalculateTimePassUnlimitedIceCream());
        RefreshOwned();
        RefreshLevel();
        running = true;
        tickClock = 0f;
        // Ticking at once sets the buttons and the stamp now instead of a second later. The fresh
        // stamp also keeps a repeated call from subtracting the same absence twice.
        Tick();
    }

    /// <summary>Whole seconds since the truck's stamp; never negative.</summary>
    public int CalculateTimePassUnlimitedIceCream() => IceCreamTruck.TimePassed(Now, Data.IceCreamTimeStamp);

    protected override void OnUpdate()
    {
        if (!running)
        {
            return;
        }

        tickClock += Time.UnscaledDeltaTime;
        // A long frame is paid off in whole ticks and the rest carries over: 2.3 seconds gives two
        // ticks and leaves 0.3. Unscaled time keeps the countdown independent of the game's time
        // scale.
        while (tickClock >= 1f)
        {
            tickClock -= 1f;
            Tick();
        }
    }

    private void Tick()
    {
        var data = Data;
        if (data.IceCreamDuration > 0)
        {
            data.IceCreamDuration -= 1;
            SetText(txtTimeDisPlay, ToolHelper.GetTextTime(data.IceCreamDuration));
            BtnClaimOff?.SetActive(true);
            BtnClaimOn?.SetActive(false);
            BtnFull?.SetActive(false);
            // Moves the stamp along with the duration, so a later InitIceCreamTruck subtracts only
            // the time after this tick.
            data.IceCreamTimeStamp = Now;
            notification?.SetActive(false);
            return;
        }

        data.IceCreamDuration = 0;
        BtnClaimOff?.SetActive(false);
        // Checked again on every tick at zero, so the claim button returns within a second once
        // the count drops below the cap, and gives way to BtnFull when it reaches it.
        var full = data.GetItemQuantity(IceCreamTruck.ItemId) >= IceCreamTruck.Cap;
        BtnFull?.SetActive(full);
        if (!full && BtnClaimOn is { ActiveSelf: false })
        {
            BtnClaimOn.SetActive(true);
            RefreshClaimSize();
        }
        else if (full)
        {
            BtnClaimOn?.SetActive(false);
        }

        notification?.SetActive(!full);
    }

    /// <summary>The truck on the zone map was tapped.</summary>
    public void OnBtnIceCreamCarClick() => OnSHowPanel0();

    public void OnSHowPanel0()
    {
        if (Panel0 is null)
        {
            return;
        }

        UIController.Instance?.PushUitoStack(Panel0);
        Panel0.OnShow();
        RefreshOwned();
        RefreshClaimSize();
        Runtime.FindObjectOfType<MainMenuController>()?.setIndexTab(MainMenuController.TabPopup);
        // ShowClaimTutorial checks again that the panel is active, since it may have been closed
        // during this delay.
        Runtime.Tweens.Delay(0.25f, ShowClaimTutorial).Link(GameObject);
    }

    public void OnHidePanel0() => Panel0?.OnHide();

    public void OnSHowPanel1()
    {
        if (Panel1 is null)
        {
            return;
        }

        UIController.Instance?.PushUitoStack(Panel1);
        Panel1.OnShow();
        RefreshLevel();
        Runtime.FindObjectOfType<MainMenuController>()?.setIndexTab(MainMenuController.TabPopup);
    }

    public void OnHidePanel1() => Panel1?.OnHide();

    /// <summary>Claims a batch (cut to the cap) and starts the next three hours.</summary>
    public void OnBtnClaimClick()
    {
        var data = Data;
        // Worked out before AddItem, because it depends on the count owned: at level 1 the batch
        // is 5, but with 12 owned only 3 are given and the rest is dropped.
        var amount = IceCreamTruck.ClaimAmount(data.IceCreamTimeLevel, data.GetItemQuantity(IceCreamTruck.ItemId));
        data.AddItem(IceCreamTruck.ItemId, amount);
        data.IceCreamDuration = IceCreamTruck.ICESCREAM_REPLENISH_TIME;
        // Must change together with the duration before saving. With a stamp left from five hours
        // ago, loading that save would take 18000 seconds off the new 10800 and make the next
        // batch ready at once.
        data.IceCreamTimeStamp = Now;
        data.SaveData(true);
        SetText(txtTimeDisPlay, ToolHelper.GetTextTime(data.IceCreamDuration));
        if (BtnClaimOff is { ActiveSelf: false })
        {
            BtnClaimOff.SetActive(true);
            BtnClaimOn?.SetActive(false);
        }

        BtnFull?.SetActive(false);
        notification?.SetActive(false);
        RefreshOwned();
        RefreshClaimSize();
        ShowUpgradeTutorial();
    }

    /// <summary>Buys the next truck level with rubies; without enough, says so and spends nothing.</summary>
    public void OnBtnUpgradeClick()
    {
        var data = Data;
        var level = data.IceCreamTimeLevel;
        // UpgradeCost returns 0 at the top level, so without this exit the price check would pass
        // and the level would rise beyond MaxLevel.
        if (level >= IceCreamTruck.MaxLevel)
        {
            return;
        }

        var price = IceCreamTruck.UpgradeCost(level);
        if (data.Ruby < price)
        {
            Runtime.FindObjectOfType<ItemMessagePanel>(includeInactive: true)?.Show(Runtime.Services.Localization.Get("icecream_no_rubies"));
            return;
        }

        data.Ruby -= price;
        Runtime.Services.Find<IAnalyticsLogger>()?.LogSpendRuby("upgrade_icecream", price);
        // Raised only after the price was read for the old level: going from level 0 to 1 costs 50
        // and lifts the batch from 3 to 5. The refreshes below need the new level.
        data.IceCreamTimeLevel = level + 1;
        data.SaveData(true);
        Runtime.FindObjectOfType<MainMenuController>()?.OnDataChange();
        RefreshOwned();
        RefreshLevel();
        RefreshClaimSize();
        ApplyMaxLevelLayout();
        if (EffectUpgradeIceCream is { } effect)
        {
            effect.SetActive(true);
            Runtime.Tweens.Delay(2f, () => effect.SetActive(false)).Link(effect);
        }
    }

    private void ShowClaimTutorial()
    {
        var tutorials = Data.GetTutorialData();
        if (tutorials.Contains(ClaimTutorialId) || iceCreamClaimTemplate is null || Panel0 is not { GameObject.ActiveSelf: true })
        {
            return;
        }

        tutorials.Add(ClaimTutorialId);
        var overlay = iceCreamClaimTemplate.Instantiate(overlayParent ?? Transform);
        var tutorial = overlay.GetComponent<RestaurantTutorialOverlay>();
        // The overlay may open while the countdown still runs, when BtnClaimOn is hidden, so it
        // then points at BtnClaimOff.
        var claimArea = BtnClaimOn is { ActiveSelf: true } ? BtnClaimOn : BtnClaimOff;
        if (claimArea is not null)
        {
            tutorial?.PointAt(claimArea.Transform.Position);
        }

        tutorial?.Bind(() =>
        {
            Runtime.Services.Find<IAnalyticsLogger>()?.LogPlain("tut_icecream_claim");
            // Performs a real claim whatever time is left, as OnBtnClaimClick does not test the
            // countdown.
            OnBtnClaimClick();
            GameObject.Destroy(overlay);
        });
    }

    private void ShowUpgradeTutorial()
    {
        var tutorials = Data.GetTutorialData();
        // A 1 stored in settings also counts as having seen this tutorial and is carried over into
        // the tutorial data; this class only reads that setting.
        if (Runtime.Services.Settings.GetInt(UpgradeTutorialShownKey, 0) == 1 && !tutorials.Contains(UpgradeTutorialId))
        {
            tutorials.Add(UpgradeTutorialId);
        }

        if (tutorials.Contains(UpgradeTutorialId) || iceCreamUpgradeTemplate is null || Data.IceCreamTimeLevel >= IceCreamTruck.MaxLevel)
        {
            return;
        }

        tutorials.Add(UpgradeTutorialId);
        var overlay = iceCreamUpgradeTemplate.Instantiate(overlayParent ?? Transform);
        var tutorial = overlay.GetComponent<RestaurantTutorialOverlay>();
        if (btnUpgrade is not null)
        {
            tutorial?.PointAt(btnUpgrade.Transform.Position);
        }

        tutorial?.Bind(() =>
        {
            Runtime.Services.Find<IAnalyticsLogger>()?.LogPlain("tut_icecream_upgrade");
            // Only opens the upgrade view; buying remains a separate tap.
            OnSHowPanel1();
            GameObject.Destroy(overlay);
        });
    }

    private void RefreshOwned()
    {
        var owned = Data.GetItemQuantity(IceCreamTruck.ItemId).ToString(CultureInfo.InvariantCulture) + "/" + IceCreamTruck.Cap;
        SetText(txtIceCream1, owned);
        SetText(txtIceCream2, owned);
        SetText(txtIceCream3, owned);
    }

    /// <summary>
    /// Shows what a claim would give now, not the plain batch: level 0 with 13 owned reads "+2".
    /// </summary>
    private void RefreshClaimSize()
    {
        var data = Data;
        SetText(txtClaim, "+" + IceCreamTruck.ClaimAmount(data.IceCreamTimeLevel, data.GetItemQuantity(IceCreamTruck.ItemId)).ToString(CultureInfo.InvariantCulture));
    }

    private void RefreshLevel()
    {
        var level = Data.IceCreamTimeLevel;
        var max = level >= IceCreamTruck.MaxLevel;
        Panel1Upgrade?.SetActive(!max);
        Panel1Max?.SetActive(max);
        if (imgProgressBar is not null)
        {
            // Levels count from 0, so level 2 fills half the bar and reads "3 / 5". Both the 0.25
            // step and the 5 are tied to MaxLevel being 4 and must change with it.
            imgProgressBar.FillAmount = level * 0.25f;
        }

        SetText(txtUpgradeCost, IceCreamTruck.UpgradeCost(level).ToString(CultureInfo.InvariantCulture));
        SetText(txtLevel, (level + 1).ToString(CultureInfo.InvariantCulture) + " / 5");
    }

    private void ApplyMaxLevelLayout()
    {
        // With the present batches only level 4 reaches the cap of 15. The upgrade button then
        // goes and the claim buttons move to a fixed spot, so repeated calls do no harm; nothing
        // here moves them back.
        if (IceCreamTruck.Batch(Data.IceCreamTimeLevel) < IceCreamTruck.Cap)
        {
            return;
        }

        btnUpgrade?.SetActive(false);
        foreach (var button in (ReadOnlySpan<GameObject?>)[BtnClaimOn, BtnClaimOff, BtnFull])
        {
            if (button is not null)
            {
                button.Transform.LocalPosition = UiUnits.ToWorld(0f, -240f);
            }
        }
    }

    private static void SetText(Label? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }
}
