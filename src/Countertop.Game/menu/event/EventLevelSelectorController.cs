/*
 * Runs an event restaurant's map from opening to level start. Init works out the batch through
 * EventBatch, lays the rows and sets focusLevelIndex; the button with that index then selects
 * itself and calls back into OnSelectLevel, which fills the goal panel. Play goes through
 * OnClickPlay to the DelayPlay routine, while a tap on a complete box arrives in
 * OnClickOpenLevelBox. Scrolling is shared state: ScrollTo sets a target and isScrollDirty,
 * OnUpdate moves the content until it is near, and Play is refused meanwhile.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Engine.Routines;
using Countertop.Engine.Tweening;
using Countertop.Game.Data;
using Countertop.Game.Level;

namespace Countertop.Game.Menu;

/// <summary>
/// The level map of an event restaurant: its levels in rows of three up to the shown batch end, the reward box
/// after them, the selected level's goal and Play, which takes one energy and the chosen boosters and opens the
/// event kitchen. Event levels are won once; a won level shows its key and no Play.
/// </summary>
public sealed class EventLevelSelectorController : Component
{
    private static readonly WaitForSeconds PlayDelay = new(1f);
    private static readonly WaitForSeconds CreationDelay = new(0.25f);
    private static readonly WaitForSeconds HideDelay = new(0.2f);

    public int eventResId = EventDataController.FirstEventChapter;
    public GameObject? levelSelectPanel;
    public SubLevelBtnController[] subLevelBtns = [];
    public UIImage? objectiveIcon;
    public UIImage? limitIcon;
    public UIImage? conditionIcon;
    public Label? objectiveText;
    public Label? limitText;
    public Label? restaurantText;
    public string[] objectiveSprites = [];
    public string[] limitSprites = [];
    public string[] conditionSprites = [];
    public Transform? levelContainer;
    public Transform? playBtn;
    public Template? levelContainerTemplate;
    public Template? tapParticle;
    public EventLevelBtnController? currentLevelBtn;
    public readonly List<EventLevelBtnContainer> activeLvlContainer = [];
    public bool isScrollDirty;
    /// <summary>
    /// Taken by OnClickPlay and released on each way out of DelayPlay; a new exit there must
    /// release it too, or Play stays dead.
    /// </summary>
    public bool isLockUI;
    public int targetScrollValue;
    public int focusLevelIndex;

    private float contentOrigin;

    protected override void OnStart()
    {
        // The resting height of the content: scroll offsets are measured from it, and ClearRows
        // goes back to it.
        contentOrigin = levelContainer?.LocalPosition.Y ?? 0f;
        StartRoutine(Creation());
    }

    private IEnumerator Creation()
    {
        yield return CreationDelay;
        isScrollDirty = false;
        var events = EventDataController.Instance;
        var level = LevelDataController.Instance?.currentLevel;
        if (events is { currentChapter: > 0 } && level is not null && level.chapter == eventResId)
        {
            // Back from one of this restaurant's levels: its map opens again.
            Init(events.currentChapter);
        }
    }

    public void Init(int chapter)
    {
        var events = EventDataController.Instance;
        if (events is null)
        {
            return;
        }

        ClearRows();

        // One map shows either event restaurant: it stands for the one it was last opened on.
        eventResId = chapter;
        // Like eventResId, this has to be in place before Lay: buttons and boxes find their map by
        // eventResId, and the box takes its restaurant from currentChapter.
        events.currentChapter = chapter;
        if (restaurantText is not null)
        {
            restaurantText.Text = events.GetRestaurantById(chapter)?.restaurantName ?? string.Empty;
        }

        levelSelectPanel?.SetActive(true);
        var levels = LevelDataController.Instance;
        // Read before Lay, since the reward box clears it on start.
        var passed = levels?.lastestPassedLevel;
        var batch = EventBatch.Of(events, levels, chapter);
        var c = batch.Shown;
        focusLevelIndex = events.GetNextLevel(chapter);
        if (focusLevelIndex < events.GetFocusKeyLevel(chapter))
        {
            focusLevelIndex = events.GetFocusKeyLevel(chapter);
        }

        // The focus must lie on a laid level. With 5 levels shown, next level 6 and focus key
        // level 3, it falls back to 3; with focus key level 8 it is cut to 5.
        if (focusLevelIndex > c)
        {
            focusLevelIndex = Math.Min(events.GetFocusKeyLevel(chapter), c);
        }

        // Keys run only to the end of the current batch, while c is already the next end once the
        // box was opened. With ends 5 and 10 and the first box opened, 5 keys are compared with
        // 10, so the new batch counts as incomplete and gets its box.
        var complete = batch.Keys == c;
        var partialBox = !(complete && events.HasRestaurantRewarded(chapter, (c - 1) / 5));
        // Only used when c is a multiple of three: 15 levels fill five rows, so the box needs a
        // sixth row of its own.
        var boxRow = !(complete && batch.Rewarded);
        Lay(chapter, EventBatch.Rows(c, partialBox, boxRow));

        // A complete batch scrolls to its end, where the unopened box waits. In the other cases
        // the map goes to the level just passed, or leaves scrolling to the focused button's own
        // selection.
        if (complete && !batch.Rewarded)
        {
            ScrollTo(c);
        }
        else if (passed is not null && passed.chapter == eventResId)
        {
            ScrollTo(passed.id);
        }
    }

    /// <summary>
    /// Refills the rows already there and spawns just the missing ones, so an opened box extends
    /// the map without rebuilding it. It removes no surplus rows; that is left to ClearRows.
    /// </summary>
    private void Lay(int chapter, List<(int[] Levels, bool Box)> rows)
    {
        for (var r = 0; r < rows.Count; r++)
        {
            if (r < activeLvlContainer.Count)
            {
                activeLvlContainer[r].Init(chapter, rows[r].Levels, rows[r].Box);
                continue;
            }

            if (levelContainerTemplate is null || levelContainer is null)
            {
                return;
            }

            var row = EventLevelBtnContainer.Spawn(levelContainerTemplate, chapter, rows[r].Levels, levelContainer, rows[r].Box);
            // Rows sit 227 pixels apart, so the third starts at -454. EventBatch.ContentScrollPos
            // uses the same pitch, and the two must change together.
            row.Transform.LocalPosition = UiUnits.ToWorld(0f, -r * 227f);
            activeLvlContainer.Add(row);
        }
    }

    public void OnSelectLevel(EventLevelBtnController levelBtn)
    {
        ArgumentNullException.ThrowIfNull(levelBtn);
        var events = EventDataController.Instance;
        var level = LevelDataController.Instance?.currentLevel;
        if (events is null || level is null)
        {
            return;
        }

        var state = events.GetLevelState(level.chapter, level.id);
        for (var j = 0; j < subLevelBtns.Length; j++)
        {
            // With state 1 and key 2, the first button gets true for its stage and the second is
            // marked as the key stage.
            subLevelBtns[j].Init(j < state, level.key == j + 1);
        }

        var record = events.gameData;
        SetIcon(objectiveIcon, objectiveSprites, level.ObjectiveType(record));
        if (objectiveText is not null)
        {
            objectiveText.Text = level.Objective(record).ToString(CultureInfo.InvariantCulture);
        }

        SetIcon(limitIcon, limitSprites, level.LimitType(record));
        if (limitText is not null)
        {
            limitText.Text = TimeTexts.LevelLimit(level.LimitType(record), level.Limit(record));
        }
        var condition = level.ConditionType(record);
        conditionIcon?.GameObject.SetActive(condition > 0);
        if (condition > 0)
        {
            SetIcon(conditionIcon, conditionSprites, condition);
        }

        // The previous button may have been destroyed with its row. Boosters are told of a change
        // only when another button takes over, so tapping the same level again does not notify
        // them.
        if (currentLevelBtn is not null && currentLevelBtn.IsAlive)
        {
            if (currentLevelBtn != levelBtn)
            {
                foreach (var booster in Runtime.Registry.FindObjectsOfType<ItemBtnController>())
                {
                    booster.OnSelectLevelChange();
                }
            }

            currentLevelBtn.OnLostFocus();
        }

        currentLevelBtn = levelBtn;
        playBtn?.GameObject.SetActive(state <= 0);
        if (state <= 0 && playBtn is not null)
        {
            Pulse(playBtn);
        }

        // A scroll already under way, such as the one Init starts towards the box, is not
        // redirected by the automatic selection.
        if (!isScrollDirty)
        {
            ScrollTo(level.id);
        }

        MessageManager.Instance?.SendMessage(new Message(VarloMessageType.OnOpenLevelSelect, level.chapter, level.id));
    }

    public void OnClickPlay()
    {
        if (isScrollDirty || isLockUI)
        {
            return;
        }

        isLockUI = true;
        if (playBtn is not null)
        {
            Pulse(playBtn);
            if (tapParticle is not null)
            {
                GameObject.Destroy(tapParticle.Instantiate(playBtn.Position - Vector3.UnitZ, playBtn.Parent), 1f);
            }
        }

        var level = LevelDataController.Instance?.currentLevel;
        if (level is not null)
        {
            // One rising number across restaurants: chapter 3, level 4 gives 204. The setting is
            // only ever raised, so replaying an earlier place reports nothing.
            var k = (level.chapter * 100) + level.id - 100;
            var settings = Runtime.Services.Settings;
            if (settings.GetInt("current_level", 0) < k)
            {
                settings.SetInt("current_level", k);
                Runtime.Services.Find<Online.IAnalyticsLogger>()?.SetUserProperty("current_level", LevelTags.Text(level.chapter) + "_" + LevelTags.Text(level.id));
            }
        }

        StartRoutine(DelayPlay());
    }

    /// <summary>
    /// The level start: one energy unless unlimited energy runs, and the chosen boosters are spent either way,
    /// as at every other level start, since the level hands them out.
    /// </summary>
    private IEnumerator DelayPlay()
    {
        yield return PlayDelay;
        var levels = LevelDataController.Instance;
        var data = DataController.Instance;
        var level = levels?.currentLevel;
        // The level is read again after the one-second wait, and this check also covers a tap made
        // with no level selected.
        if (levels is null || level is null || data is not { HasGameData: true })
        {
            isLockUI = false;
            yield break;
        }

        levels.lastestPassedLevel = null;
        levels.collectedGold = 0;
        var scene = EventDataController.Instance?.GetGamePlayScene(level.chapter);
        var unlimited = data.IsUnlimitedEnergy();
        // Energy and scene are both checked before anything is spent, so a start refused here
        // costs neither energy nor boosters.
        if (!unlimited && data.Energy <= 0)
        {
            Runtime.FindObjectOfType<EnergyController>()?.OpenBuyEnergyPanel();
            isLockUI = false;
            yield break;
        }

        if (string.IsNullOrEmpty(scene))
        {
            Runtime.Services.Log.Error("Event restaurant " + LevelTags.Text(level.chapter) + " has no scene; the level does not start.");
            isLockUI = false;
            yield break;
        }

        if (!unlimited)
        {
            data.Energy -= 1;
        }

        for (var i = 0; i < levels.items.Count; i++)
        {
            data.UseItem(levels.items[i], 1);
        }

        SceneController.Instance?.LoadScene(scene, true);
        isLockUI = false;
    }

    /// <summary>The box of the shown batch was opened: its reward is granted and the map extends to the next batch.</summary>
    public void OnClickOpenLevelBox()
    {
        var events = EventDataController.Instance;
        if (events is null)
        {
            return;
        }

        levelSelectPanel?.SetActive(true);
        var chapter = events.currentChapter;
        var levels = LevelDataController.Instance;
        // Taken before the reward is recorded, so Highest and Position describe the batch being
        // opened. Computed afterwards, its Shown would already be the next end.
        var batch = EventBatch.Of(events, levels, chapter);
        if (EventRewards.Box(batch.Highest) is { } box)
        {
            var panel = Runtime.FindObjectOfType<RewardPanelController>(includeInactive: true);
            panel?.Init(0, box.Rubies, box.Minutes, box.Ids, box.Amounts, false, string.Empty, null);
        }

        // The same index that EventBatch.Of tests: highest levels 1 to 5 give 0, and 6 to 10 give
        // 1. It is recorded even when EventRewards has no box for the level.
        events.SetRestaurantRewarded(chapter, (batch.Highest - 1) / 5);
        if (batch.IsLast)
        {
            return;
        }

        // Cannot be null here: a missing or empty table gives Position -1 and IsLast true, which
        // returned above. IsLast being false also means that Position + 1 exists.
        var ends = events.GetLevelProgressUnlock(chapter)!;
        var next = ends[batch.Position + 1];
        var keys = EventBatch.KeysUpTo(events, levels, chapter, next);
        // With ends 5 and 10, the row of 4 and 5 is refilled as 4 to 6, which drops the opened
        // box, and a new one follows level 10.
        Lay(chapter, EventBatch.Rows(next, true, keys != next));
        focusLevelIndex = events.GetNextLevel(chapter);
        ScrollTo(focusLevelIndex);
    }

    public void HidePanel()
    {
        StartRoutine(DelayHide());
    }

    private IEnumerator DelayHide()
    {
        yield return HideDelay;
        ClearRows();
        levelSelectPanel?.SetActive(false);
    }

    /// <summary>
    /// Depends on the number of laid rows, so it must be called after Lay. With six rows, level 16
    /// would ask for 922 pixels but is held at 695, the position for the end of the map.
    /// </summary>
    public int GetContentScrollPos(int levelIndex) => EventBatch.ContentScrollPos(levelIndex, activeLvlContainer.Count);

    public int GetFocusLevelIndex() => focusLevelIndex;

    protected override void OnUpdate()
    {
        if (!isScrollDirty || levelContainer is null)
        {
            return;
        }

        var current = (levelContainer.LocalPosition.Y - contentOrigin) * UiUnits.PixelsPerUnit;
        var d = targetScrollValue - current;
        // Stopping within 20 pixels frees Play early and leaves the content slightly short of the
        // target.
        if (MathF.Abs(d) <= 20f)
        {
            isScrollDirty = false;
            return;
        }

        // The speed is twice the remaining distance per second but at least 500 pixels: 800 at 400
        // pixels left, 500 at 100. The clamp below keeps a long frame from overshooting.
        var step = MathF.Sign(d) * MathF.Max(500f, 2f * MathF.Abs(d)) * Time.DeltaTime;
        if (MathF.Abs(step) > MathF.Abs(d))
        {
            step = d;
        }

        levelContainer.LocalPosition += new Vector3(0f, step / UiUnits.PixelsPerUnit, 0f);
    }

    private void ScrollTo(int level)
    {
        targetScrollValue = GetContentScrollPos(level);
        isScrollDirty = true;
    }

    private void ClearRows()
    {
        for (var i = activeLvlContainer.Count - 1; i >= 0; i--)
        {
            GameObject.Destroy(activeLvlContainer[i].GameObject);
        }

        activeLvlContainer.Clear();
        // The button goes with its row, so the next selection must start without a predecessor.
        currentLevelBtn = null;
        if (levelContainer is not null)
        {
            levelContainer.LocalPosition = levelContainer.LocalPosition with { Y = contentOrigin };
        }
    }

    private static void SetIcon(UIImage? icon, string[] sprites, int type)
    {
        // Types count from 1, sprites from 0. A type outside the array leaves the former icon in
        // place.
        if (icon is not null && type >= 1 && type <= sprites.Length)
        {
            icon.SpriteId = sprites[type - 1];
        }
    }

    private void Pulse(Transform target)
    {
        var name = TweenNames.Of("PlayBtn");
        var tweens = Runtime.Tweens;
        void Scale(float s) => target.LocalScale = new Vector3(s, s, 1f);
        // Starts from the present scale, so a pulse begun during another does not jump, then runs
        // through 1.1 and 0.96 back to 1.
        tweens.Float(name, target.LocalScale.X, 1.1f, 0.1f, Scale).SetEase(Ease.OutQuint).Link(target.GameObject)
            .Then(() => tweens.Float(name, 1.1f, 0.96f, 0.1f, Scale).SetEase(Ease.InOutQuint).Link(target.GameObject)
                .Then(() => tweens.Float(name, 0.96f, 1f, 0.1f, Scale).SetEase(Ease.InQuint).Link(target.GameObject)));
    }
}
