namespace Countertop.Game.Menu;

/// <summary>What the event boxes hold, and what the preview popup shows of the next one.</summary>
public static class EventRewards
{
    public const int SecondChance = 100300;
    public const int EventSeconds = 259200;

    public static readonly int[] Boosters = [100000, 110000, 120000, 100100, 100200, 100300, 101000];

    /// <summary>The box opened at highest level <paramref name="highest"/>: rubies, minutes of unlimited energy and boosters; none for any other level.</summary>
    public static (int Rubies, int Minutes, int[] Ids, int[] Amounts)? Box(int highest) => highest switch
    {
        5 => (0, 60, [SecondChance], [3]),
        10 => (50, 120, Boosters, [.. Boosters.Select(_ => 1)]),
        15 => (50, 120, Boosters, [.. Boosters.Select(_ => 2)]),
        _ => null,
    };

    /// <summary>The preview of tier <paramref name="tier"/> (highest level / 5): rubies, minutes and items shown; none past the last box.</summary>
    public static (int Rubies, int Minutes, int Items)? Preview(int tier) => tier switch
    {
        0 => (0, 60, 3),
        1 => (50, 120, 7),
        2 => (50, 120, 14),
        _ => null,
    };

    /// <summary>
    /// The time left in the event week's playing days, as "Hh Mm". Once they are over the popup shows "0h 0m"
    /// rather than a time counting below zero.
    /// </summary>
    public static string CountDown(double now, double stamp)
    {
        var s = Math.Max(0, (int)(EventSeconds - (now - stamp)));
        var hours = s / 3600;
        var minutes = (s / 60) - (hours * 60);
        return Data.TimeTexts.HoursMinutes(hours.ToString(System.Globalization.CultureInfo.InvariantCulture), minutes.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
