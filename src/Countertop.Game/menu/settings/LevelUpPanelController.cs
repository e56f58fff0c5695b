/*
 * Presents a level-up reward and pays it into the player's data when the popup is claimed or
 * hidden. Spawn calls Init, which stores the reward, fills the labels and puts the popup on the UI
 * stack. OnClickClaim pays and saves, then DelayDeactive takes the popup off the stack and, after
 * a delay, opens the rating dialog or the menu panel and destroys the popup.
 */
using System.Globalization;
using Countertop.Engine.Animation;
using Countertop.Engine.Audio;
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Game.Data;
using Countertop.Game.Online;

namespace Countertop.Game.Menu;

/// <summary>The level-up popup: the player's new level and a ruby reward, paid once on claim, after which it closes.</summary>
public sealed class LevelUpPanelController : UIView
{
    public AudioClip? popUpClip;
    public Label? levelText;
    public Label? rewardText;
    public GameObject? gemProp;
    public Template? tapEffect;
    public StateAnimator? anim;
    public RateUsController? rateUsView;
    public int rewards;

    /// <summary>
    /// Kept apart from closing because DelayDeactive is public and can run without a claim.
    /// </summary>
    private bool paid;
    private bool closing;

    public static LevelUpPanelController? Spawn(Template template, int level, int rewards, Transform parent)
    {
        ArgumentNullException.ThrowIfNull(template);
        var panel = template.Instantiate(parent).GetComponent<LevelUpPanelController>();
        panel?.Init(level, rewards);
        return panel;
    }

    public void Init(int level, int rewards)
    {
        AudioController.Instance?.PlaySfx(popUpClip);
        SetText(levelText, level.ToString(CultureInfo.InvariantCulture));
        this.rewards = rewards;
        SetText(rewardText, rewards.ToString(CultureInfo.InvariantCulture));
        anim?.Play("Appear");
        UIController.Instance?.PushUitoStack(this);
    }

    /// <summary>Pays the rubies once; later taps (or the back key after claiming) only close the popup.</summary>
    public void OnClickClaim()
    {
        if (paid)
        {
            return;
        }

        // Set before the payout, so a second tap or a back key press while the popup is closing
        // returns above and pays nothing more.
        paid = true;
        Runtime.Services.Find<IAnalyticsLogger>()?.LogPlain("level_up");
        // Without a reward label, the gem and tap effects start from the popup's own position.
        var at = rewardText?.Transform.Position ?? Transform.Position;
        Runtime.FindObjectOfType<MainMenuController>()?.IncreaseGem(at, rewards);
        var data = DataController.Instance!;
        data.Ruby += rewards;
        data.SaveData(true);
        if (tapEffect is not null)
        {
            GameObject.Destroy(tapEffect.Instantiate(at, Transform.Parent), 1f);
        }

        DelayDeactive();
    }

    /// <summary>The back key claims too: the reward is never lost by closing.</summary>
    public override void OnHide() => OnClickClaim();

    public void DelayDeactive()
    {
        if (closing)
        {
            return;
        }

        closing = true;
        UIController.Instance?.PopUiOutStack(this);
        anim?.Play("Disappear");
        var parent = Transform.Parent;
        Runtime.Tweens.Delay(1f, () =>
        {
            // The rating is asked for only when the player's level is 3 at this moment. Spawn
            // returns false once five stars are stored, and the menu panel is then shown, as at
            // other levels.
            var rated = DataController.Instance?.Level == 3 && rateUsView is not null && parent is not null && rateUsView.Spawn(parent, false);
            if (!rated)
            {
                Runtime.FindObjectOfType<MainMenuController>()?.DisplayMenuPanel();
            }

            GameObject.Destroy(GameObject);
        }).Link(GameObject);
    }

    private static void SetText(Label? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }
}
