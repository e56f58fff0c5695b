/*
 * Keeps the detail area and the map in step with the chosen level. A button that was tapped or
 * selected itself calls OnSelectLevel, which fills the detail from the level already loaded, moves
 * the selection in currentLevelBtn, and lets ShowDetailLevel decide between Play and the finished
 * notice. OnClickOpenLevelBox reuses the existing rows for the next batch, and OnFindExtraJob
 * scrolls to a level and triggers its button's own selection.
 */
using Countertop.Engine.Core;
using Countertop.Engine.Tweening;
using Countertop.Game.Data;
using Countertop.Game.Level;

namespace Countertop.Game.Menu;

/// <summary>Selecting a level, its detail, the key box's next batch and the extra-job finder.</summary>
public sealed partial class LevelSelectorController
{
    /// <summary>A level button selected itself or was tapped: the detail shows that level and the bus hears of it.</summary>
    public void OnSelectLevel(LevelBtnController button)
    {
        ArgumentNullException.ThrowIfNull(button);
        var data = DataController.Instance;
        // The detail comes from the level loaded last, not from the button, so LoadLevel has to
        // run before this method.
        var level = LevelDataController.Instance?.currentLevel;
        if (data is not { HasGameData: true } || level is null)
        {
            return;
        }

        var record = data.GetGameData();
        var state = data.GetLevelState(level.chapter, level.id);
        for (var i = 0; i < subLevelBtns.Length; i++)
        {
            // The first argument tells whether this star is won, the second whether the level's
            // key sits on it. With state 2 and key 3, the first two are won and the third carries
            // the key.
            subLevelBtns[i].Init(i < state, level.key == i + 1);
        }

        SetIcon(objectiveIcon, objectiveSprites, level.ObjectiveType(record));
        if (objectiveText is not null)
        {
            objectiveText.Text = LevelTags.Text(level.Objective(record));
        }

        SetIcon(limitIcon, limitSprites, level.LimitType(record));
        if (limitText is not null)
        {
            limitText.Text = TimeTexts.LevelLimit(level.LimitType(record), level.Limit(record));
        }

        var condition = level.ConditionType(record);
        conditionIcon?.GameObject.SetActive(condition != 0);
        if (condition != 0)
        {
            SetIcon(conditionIcon, conditionSprites, condition);
        }

        if (detailTitle is not null)
        {
            detailTitle.Text = Runtime.Services.Localization.Format("detail_level", LevelTags.Text(level.id));
        }

        // The previous button may have been destroyed with its row when the map was laid out
        // again, so it is checked before use. Selecting the same button again calls no listeners
        // and keeps its frame.
        if (currentLevelBtn is not null && currentLevelBtn.IsAlive)
        {
            if (currentLevelBtn != button)
            {
                for (var i = 0; i < levelChangeListeners.Count; i++)
                {
                    levelChangeListeners[i]();
                }
            }

            if (currentLevelBtn != button)
            {
                currentLevelBtn.OnLostFocus();
            }
        }

        currentLevelBtn = button;
        ShowDetailLevel(level.chapter, level.id);
        if (!isScrollDirty)
        {
            ScrollTo(level.id);
        }

        // Sent last, so receivers find currentLevelBtn and the detail already updated.
        MessageManager.Instance?.SendMessage(new Message(VarloMessageType.OnOpenLevelSelect, level.chapter, level.id));
    }

    /// <summary>Play for a level still to win (or an extra job), the "finished" notice for a level with all three stars.</summary>
    public void ShowDetailLevel(int chapter, int levelId)
    {
        var data = DataController.Instance;
        if (data is not { HasGameData: true })
        {
            return;
        }

        // Three outcomes: below three stars shows Play and the detail; three stars with an extra
        // job shows both plus the job mark; three stars without one shows only the notice.
        var finished = data.GetLevelState(chapter, levelId) >= 3;
        var extra = finished && data.ExtraJobData.IsExtraJob(chapter, levelId);
        playBtn?.GameObject.SetActive(!finished || extra);
        detailLevel?.SetActive(!finished || extra);
        notify?.SetActive(finished && !extra);
        extraJob?.SetActive(extra);
        var pulse = finished && !extra ? notify?.Transform : playBtn;
        if (pulse is not null)
        {
            Pulse(pulse);
        }
    }

    /// <summary>The Play button's bounce: up to 1.2, down to 0.95, back to 1.</summary>
    internal void Pulse(Transform target)
    {
        var name = TweenNames.Of("PlayBtn");
        var tweens = Runtime.Tweens;
        // Starting from the present scale and not from 1 avoids a jump when a pulse begins while
        // an earlier one is still running.
        var start = target.LocalScale.X;
        void Scale(float s) => target.LocalScale = new System.Numerics.Vector3(s, s, 1f);
        tweens.Float(name, start, 1.2f, 0.1f, Scale).SetEase(Ease.OutQuint).Link(target.GameObject)
            .Then(() => tweens.Float(name, 1.2f, 0.95f, 0.1f, Scale).SetEase(Ease.InOutQuint).Link(target.GameObject)
                .Then(() => tweens.Float(name, 0.95f, 1f, 0.1f, Scale).SetEase(Ease.InQuint).Link(target.GameObject)));
    }

    /// <summary>
    /// The key box paid out: the map lays out the next batch, or the last batch's box hands over to the
    /// restaurant completion.
    /// </summary>
    public void OnClickOpenLevelBox()
    {
        levelSelectPanel?.SetActive(true);
        if (DataController.Instance is not { HasGameData: true } data)
        {
            return;
        }

        var chapter = data.currentChapter;
        var batchEnds = BatchEnds(data, chapter);
        // The batch is found from the highest level played. With ends 10, 20 and 30 and highest
        // level 10, the end is 10 and the next batch runs to 20; at end 30 the restaurant
        // completion takes over. The list must hold at least one end.
        var end = LevelMapLayout.BatchEndFor(batchEnds, data.GetHighestLevel(chapter));
        if (end == batchEnds[^1])
        {
            Runtime.FindObjectOfType<MainMenuController>()?.UnlockResAndCollectReward();
            return;
        }

        var next = LevelMapLayout.NextBatchEnd(batchEnds, end);
        var keys = KeysUpTo(data, chapter, next);
        var layout = LevelMapLayout.Rows(next, rewarded: false, allKeysWon: keys == next);
        // With rewarded false, Rows adds a row holding only the box whenever the last level row is
        // full. It is dropped here if all keys up to the new end are already held: for 12 levels,
        // four rows remain instead of five. A box sharing a short last row stays.
        if (layout.Count > 0 && layout[^1].Levels.Length == 0 && keys == next)
        {
            layout.RemoveAt(layout.Count - 1);
        }

        // Counted before the surplus rows go, so BuildRows can be told how many containers are
        // reused: 4 old and 7 new rows give 4, 4 old and 3 new give 3.
        var kept = activeLvlContainer.Count;
        rows.Clear();
        rows.AddRange(layout);
        // Objects are destroyed before the list is shortened, because the loop still needs their
        // entries.
        for (var i = rows.Count; i < activeLvlContainer.Count; i++)
        {
            GameObject.Destroy(activeLvlContainer[i].GameObject);
        }

        if (activeLvlContainer.Count > rows.Count)
        {
            activeLvlContainer.RemoveRange(rows.Count, activeLvlContainer.Count - rows.Count);
        }

        // The batch end and the focus are set before the rows are built, since each button
        // compares its index with the selector's focus during setup.
        BatchEnd = next;
        focusLevelIndex = data.GetNextLevel(chapter);
        BuildRows(chapter, Math.Min(kept, rows.Count));
        ScrollTo(focusLevelIndex);
    }

    /// <summary>The extra-job finder: to the restaurant's extra job when it is reached, else to the level to play next.</summary>
    public void OnFindExtraJob()
    {
        if (DataController.Instance is not { HasGameData: true } data)
        {
            return;
        }

        var chapter = data.currentChapter;
        var job = data.ExtraJobData.GetExtraJobId(chapter);
        // The job's level lies beyond the highest level played, so the player is led to the level
        // whose key is missing instead.
        if (job > data.GetHighestLevel(chapter))
        {
            FocusCurrentLevel();
            var button = GetLevelBtn(chapter, data.GetFocusKeyLevel(chapter));
            if (button is not null)
            {
                button.OnSelectLevel();
            }
            else
            {
                // No button on the map stands for that level, so the key box is clicked in its
                // place.
                KeyBox?.OnClickBox();
            }

            return;
        }

        ScrollTo(job);
        GetLevelBtn(chapter, job)?.OnSelectLevel();
    }

    /// <summary>Tells the player why a locked level cannot be played yet.</summary>
    internal void ExplainLocked(LevelBtnController button)
    {
        // A message already open is left alone, so repeated taps on locked levels do not restart
        // it.
        if (messagePanel is null || messagePanel.IsOpen || DataController.Instance is not { HasGameData: true } data)
        {
            return;
        }

        var next = data.GetNextLevel(button.chapter);
        // The text receives the next level to play first and the tapped level second.
        messagePanel.Show(Runtime.Services.Localization.Format("level_locked_message", LevelTags.Text(next), LevelTags.Text(button.index)));
    }

    private static void SetIcon(Engine.Rendering.UIImage? icon, string[] sprites, int type)
    {
        // Types count from 1 while sprites count from 0. Type 0, or a type beyond the list, leaves
        // the icon's present sprite unchanged.
        if (icon is not null && type >= 1 && type <= sprites.Length)
        {
            icon.SpriteId = sprites[type - 1];
        }
    }
}
