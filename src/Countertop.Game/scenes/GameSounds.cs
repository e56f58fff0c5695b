using Countertop.Engine.Audio;

namespace Countertop.Game.Scenes;

/// <summary>The sounds of the game by name; the desktop front end knows how each one sounds.</summary>
public static class GameSounds
{
    public static readonly AudioClip Click = new("ui.click", 0.12f);
    public static readonly AudioClip MenuMusic = new("music.menu", 16f);
}
