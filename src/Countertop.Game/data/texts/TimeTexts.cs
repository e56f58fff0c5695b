using System.Globalization;
using Countertop.Engine.Core;
using Countertop.Game.Level;

namespace Countertop.Game.Data;

/// <summary>
/// Durations written the player's way ("2h 5m", "2 ч 5 м", "2時間5分"). The English pattern stands in when no game
/// runs, so the texts read the same in tools and tests.
/// </summary>
public static class TimeTexts
{
    public static string HoursMinutesSeconds(string hours, string minutes, string seconds) => Format("time_hms", "{0}h {1}m {2}s", hours, minutes, seconds);

    public static string HoursMinutes(string hours, string minutes) => Format("time_hm", "{0}h {1}m", hours, minutes);

    public static string Seconds(string seconds) => Format("time_seconds", "{0}s", seconds);

    public static string Minutes(string minutes) => Format("time_mins", "{0} mins", minutes);

    /// <summary>A level's limit as its map shows it: seconds for a time limit (type 1), a plain count otherwise.</summary>
    public static string LevelLimit(int limitType, int limit) => limitType == 1 ? Seconds(LevelTags.Text(limit)) : LevelTags.Text(limit);

    private static string Format(string key, string english, params object[] parts) =>
        string.Format(CultureInfo.InvariantCulture, GameRuntime.CurrentOrNull?.Services.Localization.Find(key) ?? english, parts);
}
