/*
 * Checks the static helpers of DataController for comparing versions, splitting countdowns and
 * converting time stamps, none of which need a running game.
 */
using Countertop.Game.Data;
using Countertop.Testing.Fakes;

namespace Countertop.Game.Tests.PlayerData;

public sealed class TimeAndVersionTests
{
    /// <summary>
    /// The installed version is 1.2.3. Parts compare as numbers, so 1.2.10 is newer because 10
    /// exceeds 3. A published version with fewer parts, such as 1.3, does not count as newer, and
    /// only a part that is no number is logged.
    /// </summary>
    [Theory]
    [InlineData("1.2.10", true, false)]
    [InlineData("1.2.3", false, false)]
    [InlineData("1.2.2", false, false)]
    [InlineData("1.2", false, false)]
    [InlineData("1.2.3.1", true, false)]
    [InlineData("1.3", false, false)]
    [InlineData("2.0.0", true, false)]
    [InlineData("", false, false)]
    [InlineData(null, false, false)]
    [InlineData("1.x.3", false, true)]
    public void A_published_version_is_newer_by_its_parts(string? published, bool newer, bool logged)
    {
        var log = new MemoryLog();

        Assert.Equal(newer, DataController.IsNewerVersion("1.2.3", published, log));
        Assert.Equal(logged, log.Contains("Can't Parse!!!"));
    }

    /// <summary>
    /// 3725 is 3600 + 2 × 60 + 5. Hours run past 24, fractions are cut off, and a negative time
    /// gives negative parts.
    /// </summary>
    [Theory]
    [InlineData(3725f, 1, 2, 5)]
    [InlineData(90000f, 25, 0, 0)]
    [InlineData(59.9f, 0, 0, 59)]
    [InlineData(0f, 0, 0, 0)]
    [InlineData(-3725f, -1, -2, -5)]
    public void Countdowns_split_into_whole_hours_minutes_and_seconds(float seconds, int hours, int minutes, int rest)
    {
        Assert.Equal(hours, DataController.GetHours(seconds));
        Assert.Equal(minutes, DataController.GetMinutes(seconds));
        Assert.Equal(rest, DataController.GetSeconds(seconds));
    }

    /// <summary>
    /// A tick is 100 ns, so 5,000,000 of them make the half second. Earlier dates give negative
    /// stamps.
    /// </summary>
    [Theory]
    [InlineData(2000, 1, 1, 0, 0.0)]
    [InlineData(2000, 1, 2, 0, 86_400.0)]
    [InlineData(2000, 1, 1, 5_000_000, 0.5)]
    [InlineData(1999, 12, 31, 0, -86_400.0)]
    public void Time_stamps_count_seconds_from_the_start_of_2000(int year, int month, int day, long extraTicks, double expected)
    {
        var time = new DateTime(year, month, day, 0, 0, 0, DateTimeKind.Utc).AddTicks(extraTicks);

        Assert.Equal(expected, DataController.ConvertToUnixTime(time));
        Assert.Equal(time, DataController.ConvertFromUnixTime(expected));
    }

    [Fact]
    public void The_clock_reading_is_taken_as_it_is_whatever_its_kind()
    {
        var local = new DateTime(2000, 1, 2, 0, 0, 0, DateTimeKind.Local);

        Assert.Equal(86_400.0, DataController.ConvertToUnixTime(local));
        // DateTime equality ignores the kind, so the round trip above cannot show it and it is
        // checked here.
        Assert.Equal(DateTimeKind.Utc, DataController.ConvertFromUnixTime(0).Kind);
    }
}
