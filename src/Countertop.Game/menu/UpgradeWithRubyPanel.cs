/*
 * Covers the gold an upgrade lacks by taking rubies, then runs the upgrade the caller handed over.
 * Init comes first: it opens the panel, fixes the ruby price from the current gold and stores the
 * callback. OnClickUpgrade then takes payment and invokes that callback, while OnHide closes
 * without paying. Both end in DelayDeactive, whose closing flag makes IsOpen false so that further
 * taps do nothing while the panel disappears.
 */
using System.Collections;
using Countertop.Engine.Animation;
using Countertop.Engine.Audio;
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Engine.Routines;
using Countertop.Game.Data;
using Countertop.Game.Level;
using Countertop.Game.Online;

namespace Countertop.Game.Menu;

/// <summary>Pays the gold an upgrade lacks with rubies, twenty gold to the ruby.</summary>
public sealed class UpgradeWithRubyPanel : UIView
{
    public const string CloseRubyUpgradeKey = "close_ruby_upgrade";
    public const int GoldPerRuby = LevelSelectHelper.GoldPerRuby;

    private static readonly WaitForSecondsRealtime CloseDelay = new(0.25f);

    public int upgradeGold;
    public int ruby;
    public Action? aUpgradeUsingRuby;
    public GameObject? panel;
    public StateAnimator? anim;
    public Label? goldAmount;
    public Label? rubyAmount;
    public Label? shortMessage;
    public AudioClip? popUpClip;
    public string upgradeDestination = string.Empty;

    /// <summary>
    /// False from the moment closing starts, although the panel object stays active until the delay
    /// ends.
    /// </summary>
    public bool IsOpen => panel is { ActiveSelf: true } && !closing;

    private bool closing;

    /// <summary>The rubies asked for the gold missing from a price: one for every twenty gold short, at least one.</summary>
    public static int RubiesFor(int price, int gold) => Math.Max(1, (price - gold) / GoldPerRuby);

    public void Init(int upgradeGold, Action callback, string upgradeDes)
    {
        closing = false;
        GameObject.SetActive(true);
        UIController.Instance?.PushUitoStack(this);
        upgradeDestination = upgradeDes ?? string.Empty;
        AudioController.Instance?.PlaySfx(popUpClip);
        panel?.SetActive(true);
        anim?.Play(MenuPopup.AppearState);
        var gold = DataController.Instance?.Gold ?? 0;
        if (goldAmount is not null)
        {
            goldAmount.Text = LevelTags.Text(gold) + "/" + LevelTags.Text(upgradeGold);
        }

        // Integer division drops the remainder: at twenty gold to the ruby, a price of 500 with
        // 430 gold is 70 short and asks 3 rubies. The result is kept for OnClickUpgrade, which
        // charges it without working it out again.
        ruby = RubiesFor(upgradeGold, gold);
        if (rubyAmount is not null)
        {
            rubyAmount.Text = LevelTags.Text(ruby);
        }

        shortMessage?.GameObject.SetActive(false);
        aUpgradeUsingRuby = callback;
    }

    /// <summary>Pays: the rubies go, the gold becomes 0, and the upgrade runs.</summary>
    public void OnClickUpgrade()
    {
        if (!IsOpen || DataController.Instance is not { HasGameData: true } data)
        {
            return;
        }

        // Too few rubies takes nothing and leaves the panel open, so the player can tap again with
        // the same quote.
        if (data.Ruby < ruby)
        {
            if (EnergyPanelController.openRubyShop is { } shop)
            {
                shop();
            }
            else if (shortMessage is not null)
            {
                shortMessage.Text = Runtime.Services.Localization.Format("need_rubies", LevelTags.Text(ruby));
                shortMessage.GameObject.SetActive(true);
            }

            return;
        }

        // Payment comes before the callback because UpgradeTabController.Upgrade raises the level
        // without charging.
        data.Ruby -= ruby;
        data.Gold = 0;
        data.SaveData(true);
        aUpgradeUsingRuby?.Invoke();
        StartRoutine(DelayDeactive());
        Runtime.Services.Find<IAnalyticsLogger>()?.LogEvent("spend_ruby", new AnalyticsParameter("source", upgradeDestination), new AnalyticsParameter("amount", (long)ruby));
    }

    /// <summary>Closed unpaid: the restaurant panel may offer free coins when it closes.</summary>
    public override void OnHide()
    {
        if (!IsOpen)
        {
            return;
        }

        // Set only on an unpaid close; the paying path goes straight to DelayDeactive.
        Runtime.Services.Settings.SetInt(CloseRubyUpgradeKey, 1);
        StartRoutine(DelayDeactive());
    }

    public IEnumerator DelayDeactive()
    {
        closing = true;
        UIController.Instance?.PopUiOutStack(this);
        anim?.Play(MenuPopup.DisappearState);
        // Waits in real time, so a changed game time scale does not stretch the delay.
        yield return CloseDelay;
        panel?.SetActive(false);
    }
}
