using System.Collections;
using System.Numerics;
using Countertop.Engine.Core;
using Countertop.Engine.Routines;
using Countertop.Game.Data;

namespace Countertop.Game.Menu;

/// <summary>The Play button: the level start with its energy, boosters, tutorial scene and scene switch.</summary>
public sealed partial class LevelSelectorController
{
    private static readonly WaitForSeconds StartDelay = new(0.6f);

    /// <summary>Whether a scene can be loaded by name; the tutorial scenes not yet made fall back to the restaurant's own.</summary>
    public Func<string, bool> sceneExists = _ => true;

    /// <summary>Play: after a short beat the level starts, unless advice is due first.</summary>
    public void OnClickPlay()
    {
        var menu = Runtime.FindObjectOfType<MainMenuController>();
        if (isScrollDirty || isLockUI || menu is { isRewarding: true })
        {
            return;
        }

        isLockUI = true;
        if (playBtn is not null)
        {
            Pulse(playBtn);
            if (tapParticle is not null)
            {
                var effect = tapParticle.Instantiate(playBtn.Position + new Vector3(0f, 0f, -1f), playBtn.Parent);
                GameObject.Destroy(effect, 1f);
            }
        }

        var helper = Runtime.FindObjectOfType<LevelSelectHelper>();
        if (helper is not null && helper.CanShowHelper())
        {
            helper.OpenHelperPanel();
            if (helper.OpenedAdvice is not null)
            {
                isLockUI = false;
                menu?.setIndexTab(MainMenuController.TabPopup);
                return;
            }

            // Advice that has no popup to show must not swallow the tap: the level starts.
        }

        StartRoutine(DelayLoadLevel());
    }

    /// <summary>
    /// The level start: the passed level is cleared, the scene chosen (a tutorial scene on the first play of some
    /// levels), one energy taken unless unlimited energy runs, each chosen booster used once, the record saved
    /// with upload and the scene switched.
    /// </summary>
    public IEnumerator DelayLoadLevel()
    {
        yield return StartDelay;
        var levels = LevelDataController.Instance;
        var data = DataController.Instance;
        var level = levels?.currentLevel;
        if (levels is null || data is not { HasGameData: true } || level is null)
        {
            Runtime.Services.Log.Error("The chosen level could not be read; it does not start.");
            isLockUI = false;
            yield break;
        }

        levels.lastestPassedLevel = null;
        levels.collectedGold = 0;
        var scene = data.GetGamePlayScene(level.chapter);
        if (string.IsNullOrEmpty(scene))
        {
            Runtime.Services.Log.Error("Restaurant " + Level.LevelTags.Text(level.chapter) + " has no scene; the level does not start.");
            isLockUI = false;
            yield break;
        }

        var unlimited = data.IsUnlimitedEnergy();
        if (!unlimited && data.Energy < 1)
        {
            // The tutorial is only marked once the level really starts, so a start without energy loses nothing.
            Runtime.FindObjectOfType<MainMenuController>()?.setIndexTab(MainMenuController.TabPopup);
            OpenBuyEnergy();
            isLockUI = false;
            yield break;
        }

        scene = ChooseTutorialScene(data, level.chapter, level.id, scene);
        if (!unlimited)
        {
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

    /// <summary>
    /// The first play of a level in the tutorial table loads its scripted scene (and marks the tutorial done); the
    /// pudding lesson also gives three puddings once.
    /// </summary>
    internal string ChooseTutorialScene(DataController data, int chapter, int levelId, string scene)
    {
        var rows = TutorialScenes.Rows;
        for (var i = 0; i < rows.Length; i++)
        {
            var row = rows[i];
            if (row.Chapter != chapter || row.Level != levelId || !sceneExists(row.Scene))
            {
                continue;
            }

            if (row.TutorialId == TutorialScenes.PuddingGiftTutorialId)
            {
                var pudding = (int)ItemType.Pudding;
                if (data.GetTutorialData().Contains(row.TutorialId) || data.HasClaimFree(pudding))
                {
                    continue;
                }

                data.HasRestaurantTutorial(row.TutorialId);
                data.AddItem(pudding, TutorialScenes.PuddingGiftAmount);
                data.ClaimFree(pudding);
                data.SaveData(true);
                scene = row.Scene;
                continue;
            }

            if (data.HasRestaurantTutorial(row.TutorialId))
            {
                scene = row.Scene;
            }
        }

        return scene;
    }

    /// <summary>The refill popup of the energy counter; the seam the energy screen fills.</summary>
    private void OpenBuyEnergy()
    {
        var energy = Runtime.FindObjectOfType<EnergyController>();
        if (energy is not null)
        {
            energy.OpenBuyEnergyPanel();
        }
        else if (energyPanelPrefab is not null)
        {
            EnergyPanelController.Spawn(energyPanelPrefab, panelParent, null);
        }
    }

    /// <summary>The out-of-energy popup and its parent, used when the menu has no energy counter.</summary>
    public Template? energyPanelPrefab;
    public Transform? panelParent;
}
