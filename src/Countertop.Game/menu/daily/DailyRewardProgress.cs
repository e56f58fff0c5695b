using Countertop.Engine.Platform;

namespace Countertop.Game.Menu;

/// <summary>
/// Where the player stands in the daily calendar, kept in three stored settings: weeks completed, days claimed
/// this week and the local day of the year of the last claim. One gift per calendar day, also when a claim
/// finishes a week: the next week's first day waits for the next day.
/// </summary>
public static class DailyRewardProgress
{
    public const string WeeklyKey = "weekly_reward_progress";
    public const string ReceivedKey = "received_progress";
    public const string LastDateKey = "last_received_date";

    public static int Weeks(ISettingsStore settings) => settings.GetInt(WeeklyKey, 0);

    public static int Received(ISettingsStore settings) => settings.GetInt(ReceivedKey, 0);

    /// <summary>True when the last claim was on another day of the local calendar (or never).</summary>
    public static bool CanClaim(ISettingsStore settings, DateTime localNow) => settings.GetInt(LastDateKey, -1) != localNow.DayOfYear;

    /// <summary>Records a claim made today: the day counter moves on and a seventh day closes the week.</summary>
    public static void Claim(ISettingsStore settings, DateTime localNow)
    {
        var received = Received(settings) + 1;
        settings.SetInt(ReceivedKey, received);
        if (received % 7 == 0)
        {
            settings.SetInt(ReceivedKey, 0);
            settings.SetInt(WeeklyKey, Weeks(settings) + 1);
        }

        settings.SetInt(LastDateKey, localNow.DayOfYear);
    }
}
