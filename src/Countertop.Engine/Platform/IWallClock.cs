namespace Countertop.Engine.Platform;

/// <summary>The wall clock; injectable so tests can move time.</summary>
public interface IWallClock
{
    DateTime UtcNow { get; }
    DateTime Now { get; }
}
