/*
 * Shows the rewards of an event box as cards with the time left, then closes, either on its own or
 * into the event map. Spawn copies the template, sets eventId and calls Init, which fills the card
 * slots, writes the countdown and starts the appear animation. Both buttons run the same Close
 * routine and differ only in its flag. The eventId field decides both which stored time stamp the
 * countdown reads and which event Play hands to the map.
 */
using System.Collections;
using System.Globalization;
using Countertop.Engine.Animation;
using Countertop.Engine.Audio;
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Engine.Routines;
using Countertop.Game.Data;

namespace Countertop.Game.Menu;

/// <summary>
/// The event preview popup: the next box's rewards as up to three cards and the time left in the event; its
/// Play opens the event restaurant's map.
/// </summary>
public sealed class EventRewardIntroController : Component
{
    private static readonly WaitForSeconds CloseDelay = new(0.2f);

    public int eventId = EventDataController.FirstEventChapter;

    /// <summary>Six card slots: 0 for one card, 1 and 2 for two, 3 to 5 for three.</summary>
    public GameObject[] rewardElements = [];
    public string coinIcon = string.Empty;
    public string rubyIcon = string.Empty;
    public string energyIcon = string.Empty;
    public string itemIcon = string.Empty;
    public AudioClip? popUpClip;
    public Label? countDownText;
    public StateAnimator? animator;
    public int goldAmount;
    public int rubyAmount;
    public int unlimitedEnergyTime;
    public int itemAmount;

    /// <summary>
    /// Sets eventId before Init, because Init picks the time stamp by it. Returns null when the
    /// copied object carries no EventRewardIntroController.
    /// </summary>
    public static EventRewardIntroController? Spawn(Template template, int goldAmount, int rubyAmount, int unlimitEnergyTime, int itemAmount, Transform? canvasOverlay, int eventId)
    {
        ArgumentNullException.ThrowIfNull(template);
        var popup = template.Instantiate(canvasOverlay).GetComponent<EventRewardIntroController>();
        if (popup is not null)
        {
            popup.eventId = eventId;
            popup.Init(goldAmount, rubyAmount, unlimitEnergyTime, itemAmount);
        }

        return popup;
    }

    public void Init(int goldAmount, int rubyAmount, int unlimitEnergyTime, int itemAmount)
    {
        if (popUpClip is not null)
        {
            AudioController.Instance?.PlaySfx(popUpClip);
        }

        // Amounts of zero or less keep the 0 set here and get no card, so a second Init leaves
        // nothing over from the first.
        this.goldAmount = this.rubyAmount = unlimitedEnergyTime = this.itemAmount = 0;
        foreach (var slot in rewardElements)
        {
            slot.SetActive(false);
        }

        // The order of the checks below is also the priority: with all four amounts positive, the
        // item card comes fourth and is not shown, though itemAmount is still set.
        var cards = new List<(string Icon, string Text)>();
        if (goldAmount > 0)
        {
            this.goldAmount = goldAmount;
            cards.Add((coinIcon, Text(goldAmount)));
        }

        if (rubyAmount > 0)
        {
            this.rubyAmount = rubyAmount;
            cards.Add((rubyIcon, Text(rubyAmount)));
        }

        if (unlimitEnergyTime > 0)
        {
            unlimitedEnergyTime = unlimitEnergyTime;
            cards.Add((energyIcon, TimeTexts.Minutes(Text(unlimitEnergyTime))));
        }

        if (itemAmount > 0)
        {
            this.itemAmount = itemAmount;
            cards.Add((itemIcon, Text(itemAmount)));
        }

        // Two cards, say 50 rubies and 120 minutes, start at slot 1 and fill slots 1 and 2; three
        // start at slot 3. The loop also stops at the end of rewardElements, so a short array
        // shows fewer cards instead of throwing.
        var first = cards.Count switch { 1 => 0, 2 => 1, _ => 3 };
        for (var i = 0; i < cards.Count && i < 3 && first + i < rewardElements.Length; i++)
        {
            var slot = rewardElements[first + i];
            slot.SetActive(true);
            var icon = slot.Transform.ChildCount > 0 ? slot.Transform.GetChild(0).GameObject.GetComponent<UIImage>() : null;
            if (icon is not null)
            {
                icon.SpriteId = cards[i].Icon;
            }

            var label = slot.GetComponentInChildren<Label>();
            if (label is not null)
            {
                label.Text = cards[i].Text;
            }
        }

        var now = DataController.ConvertToUnixTime(Runtime.Services.Clock.UtcNow);
        var key = eventId == EventDataController.SecondEventChapter ? EventDataController.EVENT_TIME_STAMP_2 : EventDataController.EVENT_TIME_STAMP;
        // With no stamp stored, the current time stands in, so the countdown shows about the full
        // 259200 seconds, or 72 hours.
        var stamp = Runtime.Services.Settings.GetFloat(key, (float)now);
        if (countDownText is not null)
        {
            countDownText.Text = EventRewards.CountDown(now, stamp);
        }

        animator?.Play("Appear");
    }

    public void OnClickPlay() => StartRoutine(Close(true));

    public void OnClickClose() => StartRoutine(Close(false));

    private IEnumerator Close(bool play)
    {
        animator?.Play("Disappear");
        // Destroying the popup at once would cut off the disappear animation.
        yield return CloseDelay;
        if (play)
        {
            // The search includes inactive objects, so a map that is still hidden is found too.
            Runtime.FindObjectOfType<EventLevelSelectorController>(includeInactive: true)?.Init(eventId);
        }

        GameObject.Destroy(GameObject);
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
