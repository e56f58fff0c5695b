/*
 * Draws a level button from the player's event progress and reports its selection to the map. Init
 * starts DelayInit, which sets the look, waits briefly, then shows the key and selects the button
 * itself if the map's focus is on it. A tap and that automatic selection share OnSelectLevel,
 * which publishes the level in LevelDataController before the map reads it from there.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Engine.Routines;
using Countertop.Engine.Tweening;
using Countertop.Game.Data;

namespace Countertop.Game.Menu;

/// <summary>One level of an event map: passed, current or locked, with its key once won; a tap selects it.</summary>
public sealed class EventLevelBtnController : Component
{
    private static readonly WaitForSeconds SelectDelay = new(0.1f);

    public int chapter;
    public int index;
    public EventLevelSelectorController? levelSelector;

    /// <summary>0 passed, 1 current, 2 locked.</summary>
    public string[] cakeSprites = [];
    public UIImage? cakeBackground;
    public GameObject? focusFrame;
    public GameObject? key;
    public Label? levelIndex;
    public bool canInteract;

    public void Init(int chapter, int index)
    {
        GameObject.SetActive(true);
        StartRoutine(DelayInit(chapter, index));
    }

    public IEnumerator DelayInit(int chapter, int index)
    {
        this.index = index;
        this.chapter = chapter;
        focusFrame?.SetActive(false);
        key?.SetActive(false);
        if (levelIndex is not null)
        {
            levelIndex.Text = index.ToString(CultureInfo.InvariantCulture);
        }

        levelSelector = null;
        foreach (var selector in Runtime.Registry.FindObjectsOfType<EventLevelSelectorController>(includeInactive: true))
        {
            if (selector.eventResId == chapter)
            {
                levelSelector = selector;
            }
        }

        var events = EventDataController.Instance;
        if (events is null)
        {
            yield break;
        }

        var count = events.GetTotalLevelsPerRestaurant(chapter);
        var h = Math.Min(count, events.GetHighestLevel(chapter));
        var n = events.GetNextLevel(chapter);
        // With level 4 won and 5 next, current is 5: level 4 looks passed, 5 current and 6 locked.
        // When nothing follows the highest level, as with 10 of 10 won, current becomes 11 and
        // every button looks passed.
        var current = h < n ? n : h < 2 ? h : count + 1;
        var look = index == current ? 1 : index > current ? 2 : 0;
        canInteract = index <= current;
        if (cakeBackground is not null && look < cakeSprites.Length)
        {
            cakeBackground.SpriteId = cakeSprites[look];
        }

        // OnClickOpenLevelBox moves focusLevelIndex only after it has laid the rows, so the
        // comparison below has to wait to see the new focus.
        yield return SelectDelay;
        key?.SetActive(events.GetLevelState(chapter, index) > 0);
        if (levelSelector is not null && index == levelSelector.focusLevelIndex)
        {
            OnSelectLevel();
        }
    }

    public void OnSelectLevel()
    {
        var name = TweenNames.Of("levelbtn", index);
        var tweens = Runtime.Tweens;
        var target = Transform;
        void Scale(float s) => target.LocalScale = new Vector3(s, s, 1f);
        tweens.Float(name, 1f, 1.25f, 0.1f, Scale).SetEase(Ease.InQuint).Link(GameObject)
            .Then(() => tweens.Float(name, 1.25f, 1f, 0.25f, Scale).SetEase(Ease.OutQuint).Link(GameObject));
        if (!canInteract || LevelDataController.Instance is not { } levels)
        {
            return;
        }

        // Must be set before the map's OnSelectLevel, which takes the level from here and not from
        // the button. A level without data leaves it null and ends the selection.
        levels.currentLevel = levels.GetEventLevelData(chapter, index);
        if (levels.currentLevel is null)
        {
            return;
        }

        // The map takes the focus off the previously selected button, which may be this very one,
        // so the frame is lit only afterwards.
        levelSelector?.OnSelectLevel(this);
        focusFrame?.SetActive(true);
    }

    public void OnLostFocus() => focusFrame?.SetActive(false);
}
