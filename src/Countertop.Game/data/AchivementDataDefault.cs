namespace Countertop.Game.Data;

/// <summary>One achievement's definition: the counter value that completes each of its three tiers and the rubies each grants.</summary>
public sealed class AchivementDataDefault
{
    public string? id;
    public string? AchivementName;
    public string? AchivementDes;
    public int[] Target = [];
    public int[] Reward = [];
}
