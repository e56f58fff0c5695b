using Countertop.Engine.Platform;

namespace Countertop.Testing.Fakes;

/// <summary>A wall clock that tests set and move by hand.</summary>
public sealed class FakeClock : IWallClock
{
    public DateTime UtcNow { get; set; } = new(2026, 12, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>Local time is UTC plus this offset.</summary>
    public TimeSpan LocalOffset { get; set; } = TimeSpan.FromHours(1);

    public DateTime Now => DateTime.SpecifyKind(UtcNow + LocalOffset, DateTimeKind.Local);

    public void Advance(TimeSpan span) => UtcNow += span;
}
