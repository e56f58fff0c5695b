/*
 * Pins ToolHelper.GetTextTime with its flag false: hours wrap after a day, so 25 hours read
 * 01:00:00, negative input reads as zero, and 86399.9996 counts as a full day and wraps to
 * 00:00:00.
 */
using Countertop.Game.Data;

namespace Countertop.Game.Tests.Framework;

public sealed class ToolHelperTests
{
    [Theory]
    [InlineData(3725, "01:02:05")]
    [InlineData(59, "00:00:59")]
    [InlineData(25 * 3600, "01:00:00")]
    [InlineData(10 * 3600, "10:00:00")]
    [InlineData(0, "00:00:00")]
    [InlineData(-5, "00:00:00")]
    [InlineData(600.4, "00:10:00")]
    [InlineData(86399.9996, "00:00:00")]
    public void Clock_text_shows_hours_minutes_and_seconds_within_a_day(double seconds, string expected) =>
        Assert.Equal(expected, ToolHelper.GetTextTime(seconds, false));
}
