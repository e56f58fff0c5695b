using Countertop.Engine.Rendering;
using Countertop.Game.Data;

namespace Countertop.Game.Level.Panels;

/// <summary>
/// The won event level's panel. Unlike a normal win it records the win itself, in the event record, and
/// shows the level's group of five; continue, the way back and the back key are the win panel's.
/// </summary>
public sealed class EventWinPanelController : WinPanelController
{
    public Label?[] levelsText = new Label?[EventLevelStrip.GroupSize];
    public UIImage?[] levelsIcon = new UIImage?[EventLevelStrip.GroupSize];
    public UIImage?[] ticks = new UIImage?[EventLevelStrip.GroupSize];
    public UIImage?[] focusFrames = new UIImage?[EventLevelStrip.GroupSize];

    /// <summary>0 won, 1 next to play, 2 not yet reachable.</summary>
    public string[] levelIconSprites = PanelSprites.EventLevelIcons;

    /// <summary>The event's time left; the panel does not write it.</summary>
    public Label? countDownText;

    /// <summary>Opens the panel; the gold and experience are not shown on an event win.</summary>
    public override void Init(int goldCollected, int xpReward)
    {
        UIController.Instance?.PushUitoStack(this);
        gameController = Runtime.FindObjectOfType<GameController>();
        GameObject.SetActive(true);
        anim?.Play(Appear);

        var levels = LevelDataController.Instance;
        var level = levels?.currentLevel;
        var events = EventDataController.Instance;
        if (levels is null || level is null || events is null)
        {
            Runtime.Services.Log.Error("The event win cannot be recorded: there is no event level being played.");
            return;
        }

        levels.lastestPassedLevel = level;
        events.SetLevelState(level.chapter, level.id, 1);
        EventLevelStrip.Show(events, level.chapter, level.id, levelsText, levelsIcon, ticks, focusFrames, levelIconSprites);
    }
}
