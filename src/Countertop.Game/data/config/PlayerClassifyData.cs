namespace Countertop.Game.Data;

/// <summary>
/// The player-class policy: the spend and key thresholds that sort players into classes 0 to 4, and per class
/// (entry = class) the ad placement settings and the interstitial conditions.
/// </summary>
public sealed class PlayerClassifyData
{
    public float moneyThreshold = 5.99f;
    public int[]? keyThresholds = [15, 35];
    public AdsSettings[]? adsSettingsCollection;
    public AdsFullCondition[]? adsFullConditions;
}
