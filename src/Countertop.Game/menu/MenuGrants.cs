using Countertop.Engine.Core;
using Countertop.Game.Data;
using Countertop.Game.Online;

namespace Countertop.Game.Menu;

/// <summary>
/// How the menu hands anything over: the player record changes, the save is written with the cloud upload so a
/// grant is never lost with the device, and the grant's analytics event is logged. Every grant of the menu
/// goes through here.
/// </summary>
public static class MenuGrants
{
    /// <summary>Saves with upload and logs <paramref name="eventName"/> with its parameters (none logged when the name is empty).</summary>
    public static void Saved(string eventName, params AnalyticsParameter[] parameters)
    {
        DataController.Instance?.SaveData(true);
        if (!string.IsNullOrEmpty(eventName))
        {
            GameRuntime.CurrentOrNull?.Services.Find<IAnalyticsLogger>()?.LogEvent(eventName, parameters);
        }
    }

    /// <summary>Adds gold and rubies, saves with upload and logs "earn_gold" / "earn_ruby" with the source.</summary>
    public static void Currency(int gold, int rubies, string source)
    {
        if (DataController.Instance is not { HasGameData: true } data)
        {
            return;
        }

        if (gold != 0)
        {
            data.Gold += gold;
        }

        if (rubies != 0)
        {
            data.Ruby += rubies;
        }

        data.SaveData(true);
        var analytics = GameRuntime.CurrentOrNull?.Services.Find<IAnalyticsLogger>();
        if (gold > 0)
        {
            analytics?.LogEvent("earn_gold", new AnalyticsParameter("source", source), new AnalyticsParameter("amount", gold));
        }

        if (rubies > 0)
        {
            analytics?.LogEvent("earn_ruby", new AnalyticsParameter("source", source), new AnalyticsParameter("amount", rubies));
        }
    }
}
