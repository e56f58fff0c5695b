namespace Countertop.Game.Level;

/// <summary>
/// When the pause panel may open. Once the level has begun to end (the end wait, then the result panel)
/// there is no play left to pause: the back key, the HUD button and the app going to the background leave
/// the level alone.
/// </summary>
public sealed partial class GameController
{
    private bool playEnded;

    /// <summary>The level's end has begun; it never resumes.</summary>
    public bool HasPlayEnded => playEnded;

    /// <summary>Whether the pause panel may open now.</summary>
    public bool CanOpenPausePanel => pausePanel is not null && !playEnded;

    private void MarkPlayEnded() => playEnded = true;
}
