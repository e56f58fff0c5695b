namespace Countertop.Game.Data;

/// <summary>The stars of one level: the number of wins counted for it, 0 to 3.</summary>
public sealed class LevelState
{
    public int chapterId;
    public int id;
    public int level;

    public LevelState()
    {
    }

    public LevelState(int chapterId, int id)
    {
        this.chapterId = chapterId;
        this.id = id;
    }

    /// <summary>The stars; setting caps them at 3 (there is no lower bound).</summary>
    public int Level
    {
        get => level;
        set => level = Math.Min(3, value);
    }
}
