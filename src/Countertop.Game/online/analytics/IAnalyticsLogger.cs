namespace Countertop.Game.Online;

/// <summary>
/// The analytics event logger: events with named text or integer parameters, and user properties. Events go
/// straight to it where they happen; it never reports a failure to the game. The standard names it maps to
/// its own are in <see cref="AnalyticsEvents"/>.
/// </summary>
public interface IAnalyticsLogger
{
    void LogEvent(string name);

    void LogEvent(string name, string parameterName, string value);

    void LogEvent(string name, string parameterName, long value);

    void LogEvent(string name, params AnalyticsParameter[] parameters);

    void SetUserProperty(string name, string value);
}
