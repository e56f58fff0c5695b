using System.Collections;
using Countertop.Engine.Core;
using Countertop.Engine.Routines;
using Countertop.Game.Data;

namespace Countertop.Game.Menu;

/// <summary>
/// A plain list of one restaurant's levels. Tapping a playable level starts it as the level map's Play does:
/// 0.6 s later the passed-level record is cleared, one energy is taken (none while unlimited energy runs), each
/// chosen booster is used once, the record is saved with upload and the restaurant's scene is loaded.
/// </summary>
public sealed class RestaurantLevelList : Component
{
    private static readonly WaitForSeconds StartDelay = new(0.6f);

    public int chapter = 1;
    public LevelEntry[] entries = [];

    /// <summary>The popup that opens when there is no energy, and where it goes.</summary>
    public Template? energyPanelPrefab;
    public Transform? panelParent;

    /// <summary>A start is pending: further taps are ignored until it ends one way or the other.</summary>
    public bool isLockUI;

    protected override void OnStart() => Refresh();

    public void Refresh()
    {
        if (DataController.Instance is not { HasGameData: true } data)
        {
            return;
        }

        for (var i = 0; i < entries.Length; i++)
        {
            entries[i].Refresh(data);
        }
    }

    public void OnClickLevel(int levelId)
    {
        // The level just won is credited first; a start before that would clear it uncredited.
        var menu = Runtime.FindObjectOfType<MainMenuController>();
        if (isLockUI || menu is { isRewarding: true } || DataController.Instance is not { HasGameData: true } data)
        {
            return;
        }

        if (!IsPlayable(levelId))
        {
            return;
        }

        isLockUI = true;
        data.currentChapter = chapter;
        LevelDataController.Instance?.LoadLevel(chapter, levelId);
        StartRoutine(DelayLoadLevel());
    }

    private bool IsPlayable(int levelId)
    {
        for (var i = 0; i < entries.Length; i++)
        {
            if (entries[i].levelId == levelId)
            {
                return entries[i].IsPlayable;
            }
        }

        return false;
    }

    private IEnumerator DelayLoadLevel()
    {
        yield return StartDelay;
        var levels = LevelDataController.Instance;
        var data = DataController.Instance!;
        if (levels is null || levels.currentLevel is null)
        {
            Runtime.Services.Log.Error("The chosen level could not be read; it does not start.");
            isLockUI = false;
            yield break;
        }

        levels.lastestPassedLevel = null;
        levels.collectedGold = 0;
        var scene = data.GetGamePlayScene(levels.currentLevel.chapter);
        if (string.IsNullOrEmpty(scene))
        {
            Runtime.Services.Log.Error("Restaurant " + Level.LevelTags.Text(levels.currentLevel.chapter) + " has no scene; the level does not start.");
            isLockUI = false;
            yield break;
        }

        if (!data.IsUnlimitedEnergy())
        {
            if (data.Energy < 1)
            {
                if (energyPanelPrefab is not null)
                {
                    EnergyPanelController.Spawn(energyPanelPrefab, panelParent, null);
                }

                isLockUI = false;
                yield break;
            }

            data.Energy -= 1;
        }

        for (var i = 0; i < levels.items.Count; i++)
        {
            data.UseItem(levels.items[i], 1);
        }

        data.SaveData(true);
        SceneController.Instance?.LoadScene(scene, true);
        isLockUI = false;
    }
}
