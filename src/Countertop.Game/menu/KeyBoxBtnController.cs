using System.Collections;
using System.Numerics;
using Countertop.Engine.Audio;
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Engine.Routines;
using Countertop.Engine.UI;
using Countertop.Game.Data;
using Countertop.Game.Level;

namespace Countertop.Game.Menu;

/// <summary>
/// The key box after a batch's last level: it counts the keys of levels 1 to the batch end, shows the key a
/// win just granted flying in, shows the key panel while keys are missing, and opens once all are won (ten
/// rubies, then the next batch; the last batch's box hands over to the restaurant completion).
/// </summary>
public sealed class KeyBoxBtnController : Component
{
    public const int BoxRubies = 10;
    public const int MysteryBoxTutorialId = 6000;
    public const string CanvasCameraName = "CanvasCamera";
    public const float IdleHandSeconds = 10f;

    private static readonly WaitForSeconds CollectStart = new(0.25f);
    private static readonly WaitForSeconds KeyShown = new(1f);
    private static readonly WaitForSeconds KeyLanded = new(1f);
    private static readonly WaitForSeconds CountShown = new(0.25f);
    private static readonly WaitForSeconds OpenDelay = new(0.8f);
    private static readonly WaitForSeconds DestroyDelay = new(0.5f);

    public Label? keyCountText;
    public Transform? keyIcon;
    public UIImage? boxImage;
    public string openSprite = string.Empty;
    public Template? keyPanelTemplate;
    public Template? flyingKeyTemplate;
    public GameObject? readyGlow;
    public GameObject? hand;
    public AudioClip? keyReceivedAudio;
    public UIButton? button;

    public LevelSelectorController? levelSelector;
    public int chapter;
    public int totalLevels;
    public int totalKeys;
    public int totalLevelRestaurant;
    public bool hasClickOpenBox;
    public bool isCollectingKey;

    /// <summary>The hint of the first full box, and whether the box's own idle hand may still show once.</summary>
    public Template? mysteryBoxTutorial;
    public bool canInstruction;

    /// <summary>Game time of the last touch, and the stored A/B group (only group "1" gets the idle hand).</summary>
    public float instructionTime;
    public string ABtesting = string.Empty;

    public bool IsReady => totalKeys >= totalLevels;

    public static KeyBoxBtnController Spawn(Template template, Vector3 localSpawnPos, Transform parent)
    {
        ArgumentNullException.ThrowIfNull(template);
        var box = template.Instantiate(parent).GetComponent<KeyBoxBtnController>()
            ?? throw new InvalidOperationException("The key box template has no key box.");
        box.Transform.LocalPosition = localSpawnPos;
        box.Count();
        return box;
    }

    protected override void OnStart()
    {
        instructionTime = Time.Time;
        ABtesting = Runtime.Services.Settings.GetString(DataController.ABTestingKey, "0");
        button ??= GetComponent<UIButton>();
        button?.OnClick.AddListener(OnClickBox);
        StartRoutine(CollectKey());
    }

    /// <summary>Counts the keys of the batch the box follows (the map's own batch choice).</summary>
    private void Count()
    {
        levelSelector ??= Runtime.FindObjectOfType<LevelSelectorController>();
        var data = DataController.Instance!;
        chapter = data.currentChapter;
        var ends = LevelSelectorController.BatchEnds(data, chapter);
        totalLevelRestaurant = ends[^1];
        var highest = data.GetHighestLevel(chapter);
        totalLevels = LevelMapLayout.BatchEndFor(ends, highest);
        totalKeys = LevelSelectorController.KeysUpTo(data, chapter, totalLevels);
        var passed = LevelDataController.Instance?.lastestPassedLevel;
        var opened = KeyBoxes.IsOpened(Runtime.Services.Settings, chapter, totalLevels);
        if (totalKeys == totalLevels && opened && (passed is null || !passed.IsJustGrantKey(data.GetGameData())))
        {
            totalLevels = LevelMapLayout.NextBatchEnd(ends, totalLevels);
        }

        ShowCount(totalKeys);
    }

    private void ShowCount(int keys)
    {
        if (keyCountText is not null)
        {
            keyCountText.Text = LevelTags.Text(keys) + "/" + LevelTags.Text(totalLevels);
        }

        readyGlow?.SetActive(keys >= totalLevels && !hasClickOpenBox);
    }

    /// <summary>The key the last win granted flies from its level into the box.</summary>
    public IEnumerator CollectKey()
    {
        isCollectingKey = true;
        var levels = LevelDataController.Instance;
        var passed = levels?.lastestPassedLevel;
        yield return CollectStart;
        var data = DataController.Instance!;
        if (passed is not null && passed.chapter == chapter && passed.IsJustGrantKey(data.GetGameData()))
        {
            ShowCount(totalKeys - 1);
            var from = levelSelector?.GetLevelBtn(chapter, passed.id)?.key?.Transform.Position ?? Transform.Position;
            var flying = flyingKeyTemplate?.Instantiate(from, Transform.Parent);
            yield return KeyShown;
            levelSelector?.FocusBoxKey();
            var start = flying?.Transform.Position ?? from;
            var startTime = Time.Time;
            var target = keyIcon ?? Transform;
            while (flying is not null && Vector2.Distance(Flat(flying.Transform.Position), Flat(target.Position)) > 0.1f)
            {
                var f = Math.Min(1f, (Time.Time - startTime) * 4f);
                flying.Transform.Position = Vector3.Lerp(start, target.Position with { Z = start.Z }, f);
                yield return null;
            }

            AudioController.Instance?.PlaySfx(keyReceivedAudio);
            GameObject.Destroy(flying);
            yield return KeyLanded;
            ShowCount(totalKeys);
            yield return CountShown;
            if (totalKeys == totalLevels)
            {
                Runtime.FindObjectOfType<MainMenuController>()?.setIndexTab(MainMenuController.TabPopup);
                OfferMysteryBoxHint(data);
            }
            else
            {
                levelSelector?.FocusCurrentLevel();
            }
        }

        ShowCount(totalKeys);
        isCollectingKey = false;
        if (levels is not null)
        {
            levels.lastestPassedLevel = null;
            levels.collectedGold = 0;
        }
    }

    /// <summary>A full box seen before gets the hand, once, after the player has left the screen untouched for a while.</summary>
    protected override void OnUpdate()
    {
        if (Runtime.Input.IsPointerDown)
        {
            instructionTime = Time.Time;
        }

        if (canInstruction && ABtesting == "1" && Time.Time - instructionTime >= IdleHandSeconds)
        {
            canInstruction = false;
            hand?.SetActive(true);
        }
    }

    /// <summary>The first full box ever is shown by the hint; every later one is left to the idle hand.</summary>
    private void OfferMysteryBoxHint(DataController data)
    {
        if (!Guidance.TutorialRecord.TryRecord(data, Runtime.Services.Settings, MysteryBoxTutorialId, Guidance.MysteryBoxTutorialPanel.LegacyFlag))
        {
            canInstruction = true;
        }
        else if (mysteryBoxTutorial is not null)
        {
            Guidance.MysteryBoxTutorialPanel.Spawn(mysteryBoxTutorial, Transform.Position, Runtime.Registry.Find(CanvasCameraName)?.Transform);
        }
    }

    /// <summary>A full box opens once; otherwise the key panel shows the keys still missing.</summary>
    public void OnClickBox()
    {
        if (isCollectingKey)
        {
            return;
        }

        if (totalKeys >= totalLevels)
        {
            if (hasClickOpenBox)
            {
                return;
            }

            hasClickOpenBox = true;
            hand?.SetActive(false);
            readyGlow?.SetActive(false);
            if (boxImage is not null && openSprite.Length > 0)
            {
                boxImage.SpriteId = openSprite;
            }

            StartRoutine(DelayOpenBox());
            return;
        }

        if (keyPanelTemplate is not null && levelSelector is not null)
        {
            KeyPanelController.Spawn(keyPanelTemplate, levelSelector, Runtime.Registry.Find(CanvasCameraName)?.Transform, totalKeys, totalLevels);
        }
    }

    public IEnumerator DelayOpenBox()
    {
        yield return OpenDelay;
        KeyBoxes.MarkOpened(Runtime.Services.Settings, chapter, totalLevels);
        if (totalKeys == totalLevelRestaurant)
        {
            levelSelector?.OnClickOpenLevelBox();
        }
        else
        {
            var selector = levelSelector;
            RewardPanelController.Grant(0, BoxRubies, 0, canDouble: false, () => selector?.OnClickOpenLevelBox());
        }

        yield return DestroyDelay;
        GameObject.Destroy(GameObject);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
