using System.Collections;
using Countertop.Engine.Animation;
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Engine.Routines;
using Countertop.Game.Data;
using Countertop.Game.Menu;
using Countertop.Game.Shop;

namespace Countertop.Game.Level.Panels;

/// <summary>
/// The lost level's panel: how far the objective got and which condition broke, then a replay of the same
/// level for one energy, or the way back to the main menu (where the player can upgrade), possibly through
/// an interstitial.
/// </summary>
public class LosePanelController : UIView
{
    private static readonly WaitForSeconds FrameDelay = new(0.05f);
    private static readonly WaitForSeconds LoopDelay = new(1.95f);

    public SkeletonAnimation? skeletonAnimation;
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

    // The animation state of the banner, taken when the panel opens.
    private SkeletonAnimation? spineAnimationState;
    private EnergyPanelController? energyPanel;
    private Action? leaveForMenu;

    public bool IsOpen => GameObject.ActiveSelf;

    /// <summary>The panel has asked for a scene (the replay or the menu); later taps are ignored.</summary>
    public bool IsLeaving { get; private set; }

    /// <summary>
    /// Opens the panel. <paramref name="conditionType"/> is the level's condition type − 1, so −1 on a level
    /// without a condition.
    /// </summary>
    public virtual void Init(int objectiveType, string objectiveProgress, bool isConditionViolate, int conditionType)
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
            // A broken condition of an unknown type has no icon to show, rather than the wrong one.
            var known = conditionType >= 0 && conditionType < conditionSprites.Length;
            if (isConditionViolate && known)
            {
                conditionIcon.SpriteId = conditionSprites[conditionType];
            }

            conditionIcon.GameObject.SetActive(isConditionViolate && known);
        }

        endPanelFrame?.SetActive(false);
        GameObject.SetActive(true);
        StartRoutine(Animate());
    }

    /// <summary>The back key goes back to the menu.</summary>
    public override void OnHide() => OnClickUpgrade();

    /// <summary>The same level again, for one energy; with none left the energy panel opens over this one.</summary>
    public virtual void OnClickReplay()
    {
        if (IsLeaving || DataController.Instance is not { HasGameData: true } data)
        {
            return;
        }

        var chapter = LevelDataController.Instance?.currentLevel?.chapter ?? data.currentChapter;
        var scene = data.GetGamePlayScene(chapter);
        if (string.IsNullOrEmpty(scene))
        {
            Runtime.Services.Log.Error("The level cannot be replayed: restaurant " + LevelTags.Text(chapter) + " has no scene.");
            return;
        }

        Replay(scene);
    }

    /// <summary>Back to the main menu, where the player can upgrade; through an interstitial when the gate lets one through.</summary>
    public void OnClickUpgrade()
    {
        if (IsLeaving)
        {
            return;
        }

        var level = LevelDataController.Instance?.currentLevel;
        var ads = AdsController.Instance;
        if (ads is null || level is null || !ads.CanShowIntersAds(level.chapter, level.id, AdsController.WinMoment))
        {
            LeaveForMenu();
            return;
        }

        if (gameController is not null)
        {
            gameController.IsShowAds = true;
        }

        leaveForMenu ??= LeaveForMenu;
        ads.ShowInterstitial(leaveForMenu);
    }

    /// <summary>
    /// Spends the replay's energy and loads <paramref name="scene"/>. Unlimited energy spends nothing; with no
    /// energy the energy panel opens over this one (only one at a time) and nothing is loaded; a scene that
    /// does not exist costs nothing either.
    /// </summary>
    protected void Replay(string scene)
    {
        if (!Runtime.Scenes.IsRegistered(scene))
        {
            // Checked before the energy is spent: a replay that cannot load must not cost anything.
            Runtime.Services.Log.Error("The level cannot be replayed: there is no scene " + scene + ".");
            return;
        }

        var data = DataController.Instance!;
        if (!data.IsUnlimitedEnergy())
        {
            if (data.Energy <= 0)
            {
                if (energyPanelPrefab is not null && energyPanel is not { IsAlive: true })
                {
                    energyPanel = EnergyPanelController.Spawn(energyPanelPrefab, Transform.Parent, null);
                }

                return;
            }

            data.Energy -= 1;
        }

        IsLeaving = true;
        SceneController.Instance?.LoadScene(scene, true);
    }

    private void LeaveForMenu()
    {
        if (IsLeaving)
        {
            return;
        }

        IsLeaving = true;
        SceneController.Instance?.LoadScene(MainMenuController.SceneName, true);
    }

    private IEnumerator Animate()
    {
        spineAnimationState = skeletonAnimation;
        spineAnimationState?.SetAnimation(0, PanelSprites.LoseStart, false);
        yield return FrameDelay;
        endPanelFrame?.SetActive(true);
        yield return LoopDelay;
        spineAnimationState?.SetAnimation(0, PanelSprites.LoseLoop, true);
    }
}
