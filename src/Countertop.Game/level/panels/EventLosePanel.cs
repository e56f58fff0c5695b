using Countertop.Engine.Animation;
using Countertop.Engine.Rendering;
using Countertop.Game.Data;

namespace Countertop.Game.Level.Panels;

/// <summary>
/// The lost event level's panel: the level's group of five, and a replay in the event restaurant's own scene.
/// The way back to the menu and the back key are the lose panel's; nothing is recorded.
/// </summary>
public sealed class EventLosePanel : LosePanelController
{
    public Label?[] levelsText = new Label?[EventLevelStrip.GroupSize];
    public UIImage?[] levelsIcon = new UIImage?[EventLevelStrip.GroupSize];
    public UIImage?[] ticks = new UIImage?[EventLevelStrip.GroupSize];
    public UIImage?[] focusFrames = new UIImage?[EventLevelStrip.GroupSize];

    /// <summary>0 won, 1 next to play, 2 not yet reachable.</summary>
    public string[] levelIconSprites = PanelSprites.EventLevelIcons;

    /// <summary>The event's time left; the panel does not write it.</summary>
    public Label? countDownText;

    /// <summary>The panel's opening motion.</summary>
    public StateAnimator? anim;

    /// <summary>Opens the panel; the objective and condition are not shown on an event loss.</summary>
    public override void Init(int objectiveType, string objectiveProgress, bool isConditionViolate, int conditionType)
    {
        UIController.Instance?.PushUitoStack(this);
        gameController = Runtime.FindObjectOfType<GameController>();
        GameObject.SetActive(true);
        anim?.Play(WinPanelController.Appear);
        var level = LevelDataController.Instance?.currentLevel;
        if (level is not null && EventDataController.Instance is { } events)
        {
            EventLevelStrip.Show(events, level.chapter, level.id, levelsText, levelsIcon, ticks, focusFrames, levelIconSprites);
        }
    }

    /// <summary>The same event level again in the event restaurant's scene, for one energy.</summary>
    public override void OnClickReplay()
    {
        if (IsLeaving || DataController.Instance is not { HasGameData: true })
        {
            return;
        }

        var events = EventDataController.Instance;
        var scene = events?.GetRestaurantById(events.currentChapter)?.sceneName;
        if (string.IsNullOrEmpty(scene))
        {
            Runtime.Services.Log.Error("The event level cannot be replayed: the event restaurant has no scene.");
            return;
        }

        Replay(scene);
    }
}
