using System.Collections;
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Engine.Routines;
using Countertop.Game.Data;
using Countertop.Game.Menu;

namespace Countertop.Game.Level.Panels;

/// <summary>
/// The lost level's panel: how far the objective got and which condition broke, then a replay (one energy)
/// or the way back to the main menu. The interstitial comes with its full version.
/// </summary>
public sealed class LosePanelController : UIView
{
    private static readonly WaitForSeconds FrameDelay = new(0.05f);

    public GameObject? endPanelFrame;

    /// <summary>By objective type − 1: coins, hearts, dishes.</summary>
    public string[] objectiveSprites = [];
    public UIImage? objectiveIcon;
    public Label? objectiveProgressText;

    /// <summary>By condition type − 1: no burned dish, nothing thrown, no customer leaving unserved.</summary>
    public string[] conditionSprites = [];
    public UIImage? conditionIcon;

    /// <summary>The energy panel, opened over this one when a replay finds no energy.</summary>
    public Template? energyPanelPrefab;
    public GameController? gameController;

    public void Init(int objectiveType, string objectiveProgress, bool isConditionViolate, int conditionType)
    {
        UIController.Instance?.PushUitoStack(this);
        gameController = Runtime.FindObjectOfType<GameController>();
        if (objectiveIcon is not null && objectiveType >= 1 && objectiveType <= objectiveSprites.Length)
        {
            objectiveIcon.SpriteId = objectiveSprites[objectiveType - 1];
        }

        if (objectiveProgressText is not null)
        {
            objectiveProgressText.Text = objectiveProgress;
        }

        if (conditionIcon is not null)
        {
            // The level passes its condition type − 1, which is −1 on a level without a condition.
            var known = conditionType >= 0 && conditionType < conditionSprites.Length;
            if (isConditionViolate && known)
            {
                conditionIcon.SpriteId = conditionSprites[conditionType];
            }

            conditionIcon.GameObject.SetActive(isConditionViolate && known);
        }

        endPanelFrame?.SetActive(false);
        GameObject.SetActive(true);
        StartRoutine(Appear());
    }

    /// <summary>The back key goes back to the menu.</summary>
    public override void OnHide() => OnClickUpgrade();

    /// <summary>The same level again, for one energy; with none left the energy panel opens over this one.</summary>
    public void OnClickReplay()
    {
        var data = DataController.Instance;
        if (data is null)
        {
            return;
        }

        if (!data.IsUnlimitedEnergy())
        {
            if (data.Energy <= 0)
            {
                if (energyPanelPrefab is not null)
                {
                    EnergyPanelController.Spawn(energyPanelPrefab, Transform.Parent, null);
                }

                return;
            }

            data.Energy -= 1;
        }

        var chapter = LevelDataController.Instance?.currentLevel?.chapter ?? data.currentChapter;
        var scene = data.GetGamePlayScene(chapter);
        if (scene is null)
        {
            Runtime.Services.Log.Error("There is no scene for restaurant " + LevelTags.Text(chapter) + "; going back to the menu.");
            scene = MainMenuController.SceneName;
        }

        SceneController.Instance?.LoadScene(scene, true);
    }

    /// <summary>Back to the main menu, where the player can upgrade.</summary>
    public void OnClickUpgrade() => SceneController.Instance?.LoadScene(MainMenuController.SceneName, true);

    private IEnumerator Appear()
    {
        yield return FrameDelay;
        endPanelFrame?.SetActive(true);
    }
}
