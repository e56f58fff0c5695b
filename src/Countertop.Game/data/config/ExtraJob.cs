namespace Countertop.Game.Data;

/// <summary>A level flagged as an extra job on the level map. <see cref="reward"/> is not read by the game.</summary>
public sealed class ExtraJob
{
    public int chapter;
    public int id;
    public int reward;
}
