namespace Countertop.Game.Data;

/// <summary>One advertisement placement: how many views it allows and the cooldown in seconds between them.</summary>
public sealed class AdsSetting
{
    public string? adsName;
    public int adsQuota;
    public int adsCooldown;
}
