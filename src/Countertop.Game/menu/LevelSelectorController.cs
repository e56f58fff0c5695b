using System.Numerics;
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Engine.Tweening;
using Countertop.Engine.UI;
using Countertop.Game.Data;

namespace Countertop.Game.Menu;

/// <summary>
/// The level map of the restaurant panel: the current batch of levels in rows of three with the key box after
/// the batch's last level, the selected level's detail (objective, limit, condition, its stars and which one
/// grants the key) and the Play button. Selecting a level loads its record and announces it on the bus.
/// </summary>
public sealed partial class LevelSelectorController : Component
{
    public GameObject? levelSelectPanel;
    public SubLevelBtnController[] subLevelBtns = [];
    public UIImage? objectiveIcon;
    public UIImage? limitIcon;
    public UIImage? conditionIcon;
    public Label? objectiveText;
    public Label? limitText;
    public string[] objectiveSprites = [];
    public string[] limitSprites = [];
    public string[] conditionSprites = [];

    /// <summary>Parent of the rows; the scroll view moves it.</summary>
    public Transform? levelContainer;
    public UIScrollView? levelScroll;
    public Transform? playBtn;
    public GameObject? notify;
    public GameObject? extraJob;
    public GameObject? detailLevel;
    public Label? detailTitle;
    public Template? rowTemplate;
    public Template? tapParticle;

    /// <summary>The popup that says why a locked level cannot be played yet.</summary>
    public ItemMessagePanel? messagePanel;

    public LevelBtnController? currentLevelBtn;
    public readonly List<LevelBtnContainer> activeLvlContainer = [];
    public bool isScrollDirty;
    public bool isLockUI;
    public int targetScrollValue;
    public int focusLevelIndex;

    /// <summary>The batch end shown by the last build.</summary>
    public int BatchEnd { get; private set; }

    /// <summary>The map's vertical position in scroll units (rows are 227 apart).</summary>
    public float ScrollPosition => levelScroll is null ? 0f : levelScroll.Offset.Y * UiUnits.PixelsPerUnit;

    private readonly List<LevelRow> rows = [];
    private readonly List<Action> levelChangeListeners = [];

    /// <summary>Told when the selection moves to another level (the booster toggles of the detail).</summary>
    public void AddLevelChangeListener(Action listener) => levelChangeListeners.Add(listener);

    /// <summary>Builds the map of a restaurant.</summary>
    public void Init(int chapter)
    {
        levelSelectPanel?.SetActive(true);
        if (DataController.Instance is not { HasGameData: true } data)
        {
            return;
        }

        ClearRows();
        var batchEnds = BatchEnds(data, chapter);
        var passed = LevelDataController.Instance?.lastestPassedLevel;
        var highest = data.GetHighestLevel(chapter);
        var firstEnd = LevelMapLayout.BatchEndFor(batchEnds, highest);
        var justGranted = passed is not null && passed.IsJustGrantKey(data.GetGameData());
        var opened = KeyBoxes.IsOpened(Runtime.Services.Settings, chapter, firstEnd);
        BatchEnd = LevelMapLayout.BatchEnd(batchEnds, highest, KeysUpTo(data, chapter, firstEnd), justGranted, opened);
        var allKeys = KeysUpTo(data, chapter, BatchEnd) == BatchEnd;
        var rewarded = data.HasRestaurantRewarded(chapter);
        focusLevelIndex = LevelMapLayout.Focus(data.GetNextLevel(chapter), data.GetFocusKeyLevel(chapter), BatchEnd);
        rows.Clear();
        rows.AddRange(LevelMapLayout.Rows(BatchEnd, rewarded, allKeys));
        BuildRows(chapter, 0);

        var passedHere = passed is not null && passed.chapter == chapter;
        if (allKeys && !rewarded)
        {
            ScrollTo(BatchEnd);
        }
        else if (passedHere)
        {
            ScrollTo(passed!.id);
        }
        else
        {
            SetScroll(0f);
        }
    }

    /// <summary>Hides the map; its rows are destroyed unless a scroll is still running.</summary>
    public void HidePanel()
    {
        levelSelectPanel?.SetActive(false);
        if (!isScrollDirty)
        {
            ClearRows();
        }
    }

    /// <summary>The level to select automatically; in the first restaurant level 6 keeps the focus until it has two stars.</summary>
    public int GetFocusLevelIndex()
    {
        var data = DataController.Instance;
        if (focusLevelIndex == 7 && data is { HasGameData: true } && data.currentChapter == 1 && data.GetLevelState(1, 6) < 2)
        {
            focusLevelIndex = 6;
        }

        return focusLevelIndex;
    }

    /// <summary>True when the batch's keys are all won and the focus lands on its last level: the box is what to tap.</summary>
    public bool IsEnableGiftBox()
    {
        if (DataController.Instance is not { HasGameData: true } data)
        {
            return false;
        }

        var chapter = data.currentChapter;
        var end = LevelMapLayout.BatchEndFor(BatchEnds(data, chapter), data.GetHighestLevel(chapter));
        focusLevelIndex = LevelMapLayout.Focus(data.GetNextLevel(chapter), data.GetFocusKeyLevel(chapter), end);
        return KeysUpTo(data, chapter, end) == end && focusLevelIndex == end;
    }

    /// <summary>The first shown button of that level, or none.</summary>
    public LevelBtnController? GetLevelBtn(int chapter, int levelId)
    {
        for (var i = 0; i < activeLvlContainer.Count; i++)
        {
            if (activeLvlContainer[i].GetLevelBtn(chapter, levelId) is { } button)
            {
                return button;
            }
        }

        return null;
    }

    /// <summary>The key box of the map, when one is shown.</summary>
    public KeyBoxBtnController? KeyBox
    {
        get
        {
            for (var i = 0; i < activeLvlContainer.Count; i++)
            {
                if (activeLvlContainer[i].keyBox is { IsAlive: true } box)
                {
                    return box;
                }
            }

            return null;
        }
    }

    public int GetContentScrollPos(int level) => LevelMapLayout.ContentScrollPos(level, activeLvlContainer.Count);

    public void FocusLevel(int level) => ScrollTo(level);

    public void FocusCurrentLevel()
    {
        if (DataController.Instance is { HasGameData: true } data)
        {
            ScrollTo(data.GetFocusKeyLevel(data.currentChapter));
        }
    }

    public void FocusBoxKey() => ScrollTo((activeLvlContainer.Count * LevelMapLayout.RowLength) - 1);

    protected override void OnUpdate()
    {
        if (!isScrollDirty)
        {
            return;
        }

        var current = ScrollPosition;
        var d = targetScrollValue - current;
        if (Math.Abs(d) <= 20f)
        {
            isScrollDirty = false;
            return;
        }

        var step = Math.Max(600f, 2f * Math.Abs(d)) * Math.Sign(d) * Time.DeltaTime;
        SetScroll(current + (Math.Abs(step) > Math.Abs(d) ? d : step));
    }

    private void ScrollTo(int level)
    {
        targetScrollValue = GetContentScrollPos(level);
        isScrollDirty = true;
    }

    private void SetScroll(float position) => levelScroll?.ScrollTo(new Vector2(0f, position / UiUnits.PixelsPerUnit));

    private void BuildRows(int chapter, int reuseFrom)
    {
        if (rowTemplate is null || levelContainer is null)
        {
            return;
        }

        for (var i = 0; i < rows.Count; i++)
        {
            LevelBtnContainer row;
            if (i < reuseFrom && i < activeLvlContainer.Count)
            {
                row = activeLvlContainer[i];
                row.Init(chapter, rows[i].Levels, rows[i].HasKeyBox);
                continue;
            }

            row = LevelBtnContainer.Spawn(rowTemplate, chapter, rows[i].Levels, levelContainer, rows[i].HasKeyBox);
            row.Transform.LocalPosition = UiUnits.ToWorld(0f, -i * LevelMapLayout.RowSpacing);
            row.SetPathTurn(i);
            activeLvlContainer.Add(row);
        }

        if (levelScroll is not null)
        {
            var visibleRows = 3;
            var extent = Math.Max(0, rows.Count - visibleRows) * LevelMapLayout.RowSpacing + LevelMapLayout.RowMargin;
            levelScroll.MinOffset = Vector2.Zero;
            levelScroll.MaxOffset = new Vector2(0f, rows.Count > visibleRows ? extent / UiUnits.PixelsPerUnit : 0f);
        }
    }

    private void ClearRows()
    {
        for (var i = 0; i < activeLvlContainer.Count; i++)
        {
            GameObject.Destroy(activeLvlContainer[i].GameObject);
        }

        activeLvlContainer.Clear();
        currentLevelBtn = null;
    }

    internal static int[] BatchEnds(DataController data, int chapter) =>
        data.GetLevelProgressUnlock(chapter) is { Length: > 0 } ends ? ends : [data.GetTotalLevelsPerRestaurant(chapter)];

    internal static int KeysUpTo(DataController data, int chapter, int last)
    {
        var levels = LevelDataController.Instance;
        var record = data.GetGameData();
        var keys = 0;
        for (var level = 1; level <= last; level++)
        {
            if (levels?.GetLevelData(chapter, level) is { } levelData ? levelData.IsKeyGranted(record) : data.GetLevelState(chapter, level) >= 1)
            {
                keys++;
            }
        }

        return keys;
    }
}
