using System.Globalization;
using Countertop.Engine.Core;
using Countertop.Game.Online;

namespace Countertop.Game.Guidance;

/// <summary>The analytics of the level hints: one event with one parameter, named by a number, of value 1.</summary>
internal static class TutorialAnalytics
{
    public static void Log(string name, int parameter) =>
        GameRuntime.Current.Services.Find<IAnalyticsLogger>()?.LogEvent(name, parameter.ToString(CultureInfo.InvariantCulture), 1L);
}
