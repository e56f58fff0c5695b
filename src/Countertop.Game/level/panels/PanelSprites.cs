namespace Countertop.Game.Level.Panels;

/// <summary>The sprite and skeleton ids of the level's result and pause panels; the desktop front end draws each.</summary>
public static class PanelSprites
{
    /// <summary>The win panel's cards: the gold card, and beside it the key card when the win earns the level's key.</summary>
    public const string WinCards = "panel.win.cards";
    public const string StartOneCard = "start_1card";
    public const string StartTwoCards = "start_2card";
    public const string LoopOneCard = "loop_1card";
    public const string LoopTwoCards = "loop_2card";

    /// <summary>The lose panel's banner: a sad plate that drops in, then sighs.</summary>
    public const string LoseBanner = "panel.lose.banner";
    public const string LoseStart = "start";
    public const string LoseLoop = "loop";

    /// <summary>Confetti pieces of the win.</summary>
    public const string Confetti = "particle.confetti";

    /// <summary>The rewarded-video button and the film icon on it.</summary>
    public const string VideoButton = "panel.button.video";
    public const string VideoIcon = "panel.icon.video";

    /// <summary>The pause view's clock face and the quit view's door.</summary>
    public const string PauseIcon = "panel.icon.pause";
    public const string QuitIcon = "panel.icon.quit";

    // The event panels' strip of five levels.
    public const string EventLevelWon = "panel.event.level.won";
    public const string EventLevelNext = "panel.event.level.next";
    public const string EventLevelLocked = "panel.event.level.locked";
    public const string EventTick = "panel.event.tick";
    public const string EventFocus = "panel.event.focus";

    /// <summary>Icons of the strip by slot state: 0 won, 1 next to play, 2 not yet reachable.</summary>
    public static readonly string[] EventLevelIcons = [EventLevelWon, EventLevelNext, EventLevelLocked];
}
