/*
 * Draws one level button and reacts to its tap. Init restarts a routine that works out the look
 * from the player's progress, sets stars and padlock at once, and after a short delay shows the
 * key and lets the focused level select itself. OnSelectLevel serves both that self-selection and
 * the tap: it loads the level data and then informs the selector, which takes the frame off the
 * button selected before.
 */
using System.Collections;
using System.Numerics;
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Engine.Routines;
using Countertop.Engine.Tweening;
using Countertop.Engine.UI;
using Countertop.Game.Data;
using Countertop.Game.Level;

namespace Countertop.Game.Menu;

/// <summary>One level on the level map: passed, current or locked, with its stars, its key while unwon, and the selection frame.</summary>
public sealed class LevelBtnController : Component
{
    public const int PassedLook = 0;
    public const int CurrentLook = 1;
    public const int LockedLook = 2;

    private static readonly WaitForSeconds SelectDelay = new(0.1f);

    public int chapter;
    public int index;
    public LevelSelectorController? levelSelector;

    /// <summary>The button's face by look: passed, current, locked.</summary>
    public string[] cakeSprites = [];
    public UIImage? cakeBackground;
    public GameObject? focusFrame;
    public GameObject? key;
    public Label? levelIndex;
    public GameObject[] stars = [];
    public GameObject[] starsBackground = [];
    public GameObject? extraJobslevel;
    public GameObject? padlock;
    public UIButton? button;
    public bool canInteract;

    public int Look { get; private set; }

    protected override void OnStart()
    {
        button ??= GetComponent<UIButton>();
        button?.OnClick.AddListener(OnSelectLevel);
    }

    public void Init(int chapter, int levelId)
    {
        // Stops a setup still waiting in its delay, which would otherwise go on beside the new
        // one.
        StopAllRoutines();
        StartRoutine(SetUp(chapter, levelId));
    }

    private IEnumerator SetUp(int chapterId, int levelId)
    {
        GameObject.SetActive(true);
        chapter = chapterId;
        index = levelId;
        if (levelIndex is not null)
        {
            levelIndex.Text = LevelTags.Text(levelId);
        }

        levelSelector ??= Runtime.FindObjectOfType<LevelSelectorController>();
        var data = DataController.Instance!;
        var levelCount = data.GetTotalLevelsPerRestaurant(chapter);
        var current = data.GetNextLevel(chapter);
        var played = Math.Min(levelCount, data.GetHighestLevel(chapter));
        // When the highest level has caught up with the next one, nothing is left to win, so the
        // marker moves past the end. With 40 levels and both values at 40 it becomes 41, and each
        // button up to 40 looks passed. Below 2 it stays on the played level, so level 1 is
        // current and level 2 locked.
        if (played >= current)
        {
            current = played < 2 ? played : levelCount + 1;
        }

        Look = index == current ? CurrentLook : index > current ? LockedLook : PassedLook;
        canInteract = Look != LockedLook;
        // Look runs from 0 to 2 and indexes the sprites directly, hence the demand for exactly
        // three.
        if (cakeBackground is not null && cakeSprites.Length == 3)
        {
            cakeBackground.SpriteId = cakeSprites[Look];
        }

        padlock?.SetActive(Look == LockedLook);
        var state = data.GetLevelState(chapter, index);
        // A level counts as an extra job only with all three stars; its badge then replaces the
        // stars and their backgrounds.
        var extra = state == 3 && data.ExtraJobData.IsExtraJob(chapter, index);
        extraJobslevel?.SetActive(extra);
        for (var i = 0; i < stars.Length; i++)
        {
            stars[i].SetActive(!extra && i < state);
            if (i < starsBackground.Length)
            {
                starsBackground[i].SetActive(Look != LockedLook && !extra);
            }
        }

        key?.SetActive(false);
        focusFrame?.SetActive(false);
        yield return SelectDelay;
        var levelData = LevelDataController.Instance?.GetLevelData(chapter, index);
        key?.SetActive(canInteract && levelData is not null && !levelData.IsKeyGranted(data.GetGameData()));
        // Only the index is compared, so the selector's focus has to belong to the chapter being
        // shown.
        if (levelSelector is not null && index == levelSelector.GetFocusLevelIndex())
        {
            OnSelectLevel();
        }
    }

    /// <summary>The tap: a pulse, then the level is chosen; a locked level says what opens it.</summary>
    public void OnSelectLevel()
    {
        var name = TweenNames.Of("levelbtn", index);
        var transform = Transform;
        void Scale(float s) => transform.LocalScale = new Vector3(s, s, 1f);
        Runtime.Tweens.Float(name, 1f, 1.25f, 0.1f, Scale).SetEase(Ease.InQuint).Link(GameObject)
            .Then(() => Runtime.Tweens.Float(name, 1.25f, 1f, 0.25f, Scale).SetEase(Ease.OutQuint).Link(GameObject));
        // A locked button still pulses, but stops here: no level is loaded and the selection stays
        // as it was.
        if (!canInteract)
        {
            levelSelector?.ExplainLocked(this);
            return;
        }

        // Must come before the selector's call, which reads the chosen level from
        // LevelDataController and not from the button.
        LevelDataController.Instance?.LoadLevel(chapter, index);
        levelSelector?.OnSelectLevel(this);
        focusFrame?.SetActive(true);
    }

    public void OnLostFocus() => focusFrame?.SetActive(false);
}
