/*
 * Records analytics in memory: events in the order they were logged, user properties with their
 * latest value only. The LogEvent overloads all pass through Add, which brings them to one form,
 * so Named, Count and Last search a single list by exact name.
 */
using Countertop.Game.Online;

namespace Countertop.Testing.Fakes;

/// <summary>Keeps every analytics call so tests can check names, parameters and user properties.</summary>
public sealed class FakeAnalytics : IAnalyticsLogger
{
    private readonly List<AnalyticsCall> events = [];
    private readonly Dictionary<string, string> userProperties = new(StringComparer.Ordinal);

    public IReadOnlyList<AnalyticsCall> Events => events;

    /// <summary>The last value set for each user property.</summary>
    public IReadOnlyDictionary<string, string> UserProperties => userProperties;

    public void LogEvent(string name) => Add(name, []);

    public void LogEvent(string name, string parameterName, string value) => Add(name, [new AnalyticsParameter(parameterName, value)]);

    public void LogEvent(string name, string parameterName, long value) => Add(name, [new AnalyticsParameter(parameterName, value)]);

    /// <summary>
    /// Copies the array, so a caller that reuses it can't alter what was recorded.
    /// </summary>
    public void LogEvent(string name, params AnalyticsParameter[] parameters) => Add(name, [.. parameters]);

    public void SetUserProperty(string name, string value) => userProperties[name] = value;

    public IReadOnlyList<AnalyticsCall> Named(string name) => events.FindAll(e => e.Name == name);

    public int Count(string name) => events.Count(e => e.Name == name);

    /// <summary>
    /// Searches from the newest event back and throws when there is none, so a test fails with the
    /// event's name instead of on a null.
    /// </summary>
    public AnalyticsCall Last(string name) =>
        events.FindLast(e => e.Name == name) ?? throw new InvalidOperationException($"No event {name} was logged.");

    public void Clear()
    {
        events.Clear();
        userProperties.Clear();
    }

    private void Add(string name, AnalyticsParameter[] parameters)
    {
        // Rejects a null or empty name before anything is recorded.
        ArgumentException.ThrowIfNullOrEmpty(name);
        events.Add(new AnalyticsCall(name, parameters));
    }
}
