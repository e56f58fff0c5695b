/*
 * Lays out one row of the level map from a list of level ids. Spawn instantiates the row and hands
 * over to Init, which fills the buttons from the left, hides the rest and may put a key box in the
 * first free place. Init can run again on the same row with other levels, so it also clears what
 * the previous call left behind.
 */
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;

namespace Countertop.Game.Menu;

/// <summary>One row of the level map: three level buttons, left to right, and the key box when the batch ends here.</summary>
public sealed class LevelBtnContainer : Component
{
    public LevelBtnController[] levelBtns = [];
    public Template? keyBoxTemplate;

    /// <summary>The path drawn under the row; every other row turns the other way.</summary>
    public UIImage? path;

    public KeyBoxBtnController? keyBox;

    public static LevelBtnContainer Spawn(Template template, int chapter, int[] levelIds, Transform parent, bool isLastContainer)
    {
        ArgumentNullException.ThrowIfNull(template);
        var row = template.Instantiate(parent).GetComponent<LevelBtnContainer>()
            ?? throw new InvalidOperationException("The row template has no row component.");
        row.Init(chapter, levelIds, isLastContainer);
        return row;
    }

    public void Init(int chapter, int[] levelIds, bool isLastContainer)
    {
        ArgumentNullException.ThrowIfNull(levelIds);
        // Place of the first button without a level, or -1 when the row is full. With three
        // buttons, two ids give 2 and an empty list gives 0.
        var firstFree = -1;
        for (var i = 0; i < levelBtns.Length; i++)
        {
            if (i < levelIds.Length)
            {
                levelBtns[i].GameObject.SetActive(true);
                levelBtns[i].Init(chapter, levelIds[i]);
            }
            else
            {
                levelBtns[i].GameObject.SetActive(false);
                if (firstFree < 0)
                {
                    firstFree = i;
                }
            }
        }

        // A row with only the key box ends the trail.
        path?.GameObject.SetActive(levelIds.Length > 0);
        // A box from an earlier Init is removed first, so a reused row never holds two.
        if (keyBox is { IsAlive: true })
        {
            GameObject.Destroy(keyBox.GameObject);
            keyBox = null;
        }

        // The box takes the position of a hidden button, so a full row gets none even when it is
        // the last.
        if (isLastContainer && keyBoxTemplate is not null && firstFree >= 0)
        {
            keyBox = KeyBoxBtnController.Spawn(keyBoxTemplate, levelBtns[firstFree].Transform.LocalPosition, Transform);
        }
    }

    public void SetPathTurn(int rowIndex)
    {
        if (path is not null)
        {
            path.FlipX = rowIndex % 2 == 1;
        }
    }

    public LevelBtnController? GetLevelBtn(int chapter, int levelId)
    {
        for (var i = 0; i < levelBtns.Length; i++)
        {
            var button = levelBtns[i];
            // Hidden buttons keep the chapter and index of their last Init, so without the active
            // check a reused row could return a level it no longer shows.
            if (button.GameObject.ActiveSelf && button.chapter == chapter && button.index == levelId)
            {
                return button;
            }
        }

        return null;
    }
}
