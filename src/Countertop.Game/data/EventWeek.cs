namespace Countertop.Game.Data;

/// <summary>
/// The weekly turnover of an event restaurant. Its week start is a stored 32-bit float of seconds since
/// 2000-01-01 UTC; the arithmetic stays in that precision so a stamp compares equal to the clock it came from.
/// </summary>
public static class EventWeek
{
    public const float WeekSeconds = 604800f;

    /// <summary>
    /// Whether the event week is over at <paramref name="now"/>: more than a week after the stamp, or before it
    /// (the clock was set back). <paramref name="nextStamp"/> is the stamp moved by the whole weeks gone by, so
    /// a clock set back by less than a week leaves it where it was.
    /// </summary>
    public static bool IsOver(float stamp, float now, out float nextStamp)
    {
        var elapsed = now - stamp;
        if (elapsed > WeekSeconds || elapsed < 0f)
        {
            nextStamp = stamp + (MathF.Truncate(elapsed / WeekSeconds) * WeekSeconds);
            return true;
        }

        nextStamp = stamp;
        return false;
    }
}
