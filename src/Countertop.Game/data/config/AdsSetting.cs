namespace Countertop.Game.Data;

/// <summary>One advertisement placement: how many views it allows and the cooldown in seconds between them.</summary>
public sealed class AdsSetting
{
    public string? adsName = "default";
    public int adsQuota = 1;
    public int adsCooldown = 1800;
}
