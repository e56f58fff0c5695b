using Countertop.Engine.Audio;

namespace Countertop.Game.Level;

/// <summary>The sounds of a level; the desktop front end knows how each one sounds.</summary>
public static class LevelSounds
{
    public static readonly AudioClip BackgroundMusic = new("music.level", 24f);
    public static readonly AudioClip WinMusic = new("music.level.win", 4f);
    public static readonly AudioClip LoseMusic = new("music.level.lose", 4f);
    public static readonly AudioClip ObjectiveUpdate = new("sfx.level.objective", 0.25f);
    public static readonly AudioClip PopUp = new("sfx.panel.popup", 0.3f);
}
