namespace Countertop.Game.Data;

/// <summary>Progress of one achievement: its name, the counted value and the ruby tiers already claimed (0 to 3).</summary>
public sealed class AchivementData
{
    public string? id;
    public int CurrentValue;
    public int idDone;
}
