/*
 * Counts an event batch's keys once, on start, and turns a tap on the box into either an opening
 * or a preview. OnStart takes the restaurant from EventDataController, finds the map that stands
 * for it and stores the two totals that OnClickBox compares later. An opening runs through the
 * Open routine, which hands over to the map's OnClickOpenLevelBox for the reward and the next
 * batch.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Countertop.Engine.Animation;
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Engine.Routines;
using Countertop.Game.Data;

namespace Countertop.Game.Menu;

/// <summary>
/// The reward box at the end of an event batch: it shows the batch's keys won, opens once every key is won,
/// and otherwise shows a preview of what the next box holds.
/// </summary>
public sealed class EventLevelBoxController : Component
{
    public const string OverlayCanvasName = "CanvasOverlay";
    private static readonly WaitForSeconds OpenDelay = new(0.8f);

    public SkeletonAnimation? boxSkeleton;
    public UIImage? boxImage;
    public string openSprite = string.Empty;
    public Label? keyCountText;
    public Template? openBoxEffectTemplate;
    public Template? eventIntroTemplate;
    public EventLevelSelectorController? levelSelector;
    public int chapter;
    public int totalLevels;
    public int totalKeys;
    public bool hasClickOpenBox;

    public static GameObject Spawn(Template template, Vector3 localPosition, Transform parent)
    {
        ArgumentNullException.ThrowIfNull(template);
        var box = template.Instantiate(parent);
        box.Transform.LocalPosition = localPosition;
        return box;
    }

    protected override void OnStart()
    {
        var events = EventDataController.Instance;
        if (events is null)
        {
            return;
        }

        chapter = events.currentChapter;
        // Inactive maps are searched too, and if several stand for this restaurant the last one
        // found is kept.
        foreach (var selector in Runtime.Registry.FindObjectsOfType<EventLevelSelectorController>(includeInactive: true))
        {
            if (selector.eventResId == chapter)
            {
                levelSelector = selector;
            }
        }

        var levels = LevelDataController.Instance;
        var batch = EventBatch.Of(events, levels, chapter);
        // Keys are counted up to End, the total up to the shown end: with ends 5 and 10, five keys
        // won and the first box already opened, the label reads 5/10.
        totalLevels = batch.Rewarded ? batch.Shown : batch.End;
        totalKeys = batch.Keys;
        if (keyCountText is not null)
        {
            keyCountText.Text = totalKeys.ToString(CultureInfo.InvariantCulture) + "/" + totalLevels.ToString(CultureInfo.InvariantCulture);
        }

        // A started box wipes the last passed level, so the map's Init has to read it before
        // laying the rows that spawn the box.
        if (levels is not null)
        {
            levels.lastestPassedLevel = null;
            levels.collectedGold = 0;
        }
    }

    public void OnClickBox()
    {
        if (totalKeys >= totalLevels)
        {
            if (hasClickOpenBox)
            {
                return;
            }

            // Set before the delay, so that a second tap during the 0.8 seconds cannot start Open
            // again and grant the reward twice.
            hasClickOpenBox = true;
            boxSkeleton?.SetAnimation(0, "click_open", false);
            if (boxImage is not null && openSprite.Length > 0)
            {
                boxImage.SpriteId = openSprite;
            }

            if (openBoxEffectTemplate is not null)
            {
                GameObject.Destroy(openBoxEffectTemplate.Instantiate(Transform.Position, Transform.Parent), 1f);
            }

            StartRoutine(Open());
            return;
        }

        var events = EventDataController.Instance;
        if (events is null || eventIntroTemplate is null)
        {
            return;
        }

        // Integer division: a highest level of 7 gives tier 1. A tier without a preview opens no
        // panel.
        var tier = events.GetHighestLevel(chapter) / 5;
        if (EventRewards.Preview(tier) is { } preview)
        {
            var overlay = Runtime.Registry.Find(OverlayCanvasName)?.Transform;
            EventRewardIntroController.Spawn(eventIntroTemplate, 0, preview.Rubies, preview.Minutes, preview.Items, overlay, chapter);
        }
    }

    private IEnumerator Open()
    {
        yield return OpenDelay;
        levelSelector?.OnClickOpenLevelBox();
        // On the last batch the map returns without refilling its rows, so this call is what takes
        // the box away.
        GameObject.Destroy(GameObject);
    }
}
