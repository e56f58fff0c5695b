namespace Countertop.Game.Data;

/// <summary>When one player class may see an interstitial (<see cref="TimeCheck"/> in seconds).</summary>
public sealed class AdsFullCondition
{
    public int Chap;
    public int Level;
    public int PauseCount;
    public int FailCount;
    public int WinCount;
    public int TimeCheck;
}
