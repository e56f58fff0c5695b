/*
 * Fills a row's fixed button slots from an array of level numbers and hides the slots left over.
 * The map calls Spawn for a new row and Init again on an existing one when a batch is extended, so
 * Init has to undo whatever the row showed before.
 */
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;

namespace Countertop.Game.Menu;

/// <summary>One row of an event map: up to three level buttons, and the reward box in the first free slot when it ends the batch.</summary>
public sealed class EventLevelBtnContainer : Component
{
    public EventLevelBtnController[] levelBtns = [];
    public Template? keyBoxTemplate;

    private GameObject? box;

    public static EventLevelBtnContainer Spawn(Template template, int chapter, int[] levelsIndex, Transform parent, bool isLastContainer)
    {
        ArgumentNullException.ThrowIfNull(template);
        var row = template.Instantiate(parent).GetComponent<EventLevelBtnContainer>()!;
        row.Init(chapter, levelsIndex, isLastContainer);
        return row;
    }

    public void Init(int chapter, int[] levelsIndex, bool isLastContainer)
    {
        ArgumentNullException.ThrowIfNull(levelsIndex);
        for (var j = 0; j < levelBtns.Length; j++)
        {
            var shown = j < levelsIndex.Length;
            levelBtns[j].GameObject.SetActive(shown);
            if (shown)
            {
                levelBtns[j].Init(chapter, levelsIndex[j]);
            }
        }

        // When a row of levels 4 and 5 grows to 4, 5 and 6, its old box would otherwise stay on
        // top of the third button.
        if (box is not null && box.IsAlive)
        {
            GameObject.Destroy(box);
            box = null;
        }

        // The array length is also the index of the first free slot: levels 4 and 5 put the box in
        // slot 2, an empty array puts it in slot 0. A full row gets no box, even with the flag
        // set.
        if (isLastContainer && levelsIndex.Length < levelBtns.Length && keyBoxTemplate is not null)
        {
            var slot = levelBtns[levelsIndex.Length].Transform.LocalPosition;
            box = EventLevelBoxController.Spawn(keyBoxTemplate, slot, Transform);
        }
    }

    public EventLevelBtnController? GetLevelBtn(int chapter, int id)
    {
        foreach (var button in levelBtns)
        {
            if (button.chapter == chapter && button.index == id)
            {
                return button;
            }
        }

        return null;
    }
}
