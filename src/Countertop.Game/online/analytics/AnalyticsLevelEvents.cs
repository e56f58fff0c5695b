namespace Countertop.Game.Online;

/// <summary>The standard level events with the parameters the level controller reports.</summary>
public static class AnalyticsLevelEvents
{
    /// <summary>A level started: its chapter, level tag and stars, all as text.</summary>
    public static void LogLevelStart(this IAnalyticsLogger analytics, string restaurant, string levelTag, string star)
    {
        ArgumentNullException.ThrowIfNull(analytics);
        analytics.LogEvent(
            AnalyticsEvents.LevelStart,
            new AnalyticsParameter(AnalyticsEvents.RestaurantParameter, restaurant),
            new AnalyticsParameter(AnalyticsEvents.LevelParameter, levelTag),
            new AnalyticsParameter(AnalyticsEvents.StarParameter, star));
    }

    /// <summary>A level ended: the start's parameters, "win" or "lose", and the end-game boosters used.</summary>
    public static void LogLevelEnd(this IAnalyticsLogger analytics, string restaurant, string levelTag, string star, string gameResult, long boostEndgame)
    {
        ArgumentNullException.ThrowIfNull(analytics);
        analytics.LogEvent(
            AnalyticsEvents.LevelEnd,
            new AnalyticsParameter(AnalyticsEvents.RestaurantParameter, restaurant),
            new AnalyticsParameter(AnalyticsEvents.LevelParameter, levelTag),
            new AnalyticsParameter(AnalyticsEvents.StarParameter, star),
            new AnalyticsParameter(AnalyticsEvents.GameResultParameter, gameResult),
            new AnalyticsParameter(AnalyticsEvents.BoostEndgameParameter, boostEndgame));
    }
}
