using System.Numerics;
using Countertop.Engine.Rendering;
using Countertop.Game.Data;

namespace Countertop.Game.Level.Panels;

/// <summary>How one slot of the event panels' strip looks.</summary>
public enum EventSlotState
{
    Won = 0,
    Next = 1,
    Locked = 2,
}

/// <summary>
/// The event result panels' strip: the five levels of the played level's group (1-5, 6-10, ...), each won
/// with a tick, the next one to play enlarged in its frame, the rest locked.
/// </summary>
public static class EventLevelStrip
{
    public const int GroupSize = 5;
    public const float NextSlotScale = 0.75f;

    /// <summary>The first level of the group that holds <paramref name="levelId"/>.</summary>
    public static int FirstOfGroup(int levelId) => levelId - ((levelId - 1) % GroupSize);

    public static EventSlotState StateOf(int stars, int level, int nextLevel) =>
        stars > 0 ? EventSlotState.Won : level == nextLevel ? EventSlotState.Next : EventSlotState.Locked;

    /// <summary>Fills the five slots for the group of <paramref name="levelId"/> from the event record.</summary>
    public static void Show(
        EventDataController events,
        int chapter,
        int levelId,
        Label?[] levelsText,
        UIImage?[] levelsIcon,
        UIImage?[] ticks,
        UIImage?[] focusFrames,
        string[] levelIconSprites)
    {
        ArgumentNullException.ThrowIfNull(events);
        ArgumentNullException.ThrowIfNull(levelsText);
        ArgumentNullException.ThrowIfNull(levelsIcon);
        ArgumentNullException.ThrowIfNull(ticks);
        ArgumentNullException.ThrowIfNull(focusFrames);
        ArgumentNullException.ThrowIfNull(levelIconSprites);
        var first = FirstOfGroup(levelId);
        var next = events.GetNextLevel(chapter);
        for (var i = 0; i < GroupSize; i++)
        {
            var level = first + i;
            if (At(levelsText, i) is { } text)
            {
                text.Text = LevelTags.Text(level);
            }

            var tick = At(ticks, i);
            tick?.GameObject.SetActive(false);
            var icon = At(levelsIcon, i);
            var state = StateOf(events.GetLevelState(chapter, level), level, next);
            switch (state)
            {
                case EventSlotState.Won:
                    tick?.GameObject.SetActive(true);
                    break;
                case EventSlotState.Next:
                    if (icon?.Transform.Parent is { } slot)
                    {
                        slot.LocalScale = new Vector3(NextSlotScale, NextSlotScale, NextSlotScale);
                    }

                    At(focusFrames, i)?.GameObject.SetActive(true);
                    break;
            }

            var sprite = (int)state;
            if (icon is not null && sprite < levelIconSprites.Length)
            {
                icon.SpriteId = levelIconSprites[sprite];
            }
        }
    }

    private static T? At<T>(T?[] items, int i) where T : class => i < items.Length ? items[i] : null;
}
