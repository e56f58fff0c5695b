using System.Globalization;

namespace Countertop.Game.Shop;

/// <summary>
/// When the year-end offer runs: from day 331 of a year to day 5 of the next (UTC days), ending on 5 January
/// at midnight local time of the January that follows the December it opened in, so every season counts down
/// to its own end rather than to one fixed year's.
/// </summary>
public static class SeasonalOfferCalendar
{
    public const int FirstDay = 331;
    public const int LastDay = 5;

    public static bool IsSeason(DateTime utcNow) => utcNow.DayOfYear >= FirstDay || utcNow.DayOfYear <= LastDay;

    /// <summary>The season's end as a UTC moment: 5 January 00:00 local time of the season's own January.</summary>
    public static DateTime EndOfSeason(DateTime utcNow, TimeSpan localOffset)
    {
        var year = utcNow.DayOfYear >= FirstDay ? utcNow.Year + 1 : utcNow.Year;
        return DateTime.SpecifyKind(new DateTime(year, 1, 5, 0, 0, 0) - localOffset, DateTimeKind.Utc);
    }

    /// <summary>Whole seconds until the season's end, never below 0.</summary>
    public static long SecondsLeft(DateTime utcNow, TimeSpan localOffset) =>
        Math.Max(0L, (long)Math.Floor((EndOfSeason(utcNow, localOffset) - utcNow).TotalSeconds));

    /// <summary>Days, hours and minutes, each truncated: "3d4h 25m".</summary>
    public static string FormatCountdown(long seconds)
    {
        var days = seconds / 86400;
        var hours = seconds % 86400 / 3600;
        var minutes = seconds % 3600 / 60;
        return string.Create(CultureInfo.InvariantCulture, $"{days}d{hours}h {minutes}m");
    }
}
