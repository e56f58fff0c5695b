using System.Globalization;

namespace Countertop.Game.Data;

public static class ToolHelper
{
    /// <summary>
    /// A duration as "hh:mm:ss" within one day (whole days are dropped, so 25 h shows 01:00:00); negative
    /// durations show 00:00:00. <paramref name="isOfflineReward"/> changes nothing.
    /// </summary>
    public static string GetTextTime(double sec, bool isOfflineReward = false)
    {
        _ = isOfflineReward;
        if (double.IsNaN(sec) || sec <= 0)
        {
            return "00:00:00";
        }

        var span = TimeSpan.FromMilliseconds(Math.Round(Math.Min(sec, TimeSpan.MaxValue.TotalSeconds / 2) * 1000.0));
        return Part(span.Hours, "") + Part(span.Minutes, ":") + Part(span.Seconds, ":");
    }

    private static string Part(int value, string separator) =>
        value >= 1 ? separator + value.ToString("00", CultureInfo.InvariantCulture) : separator + "00";
}
