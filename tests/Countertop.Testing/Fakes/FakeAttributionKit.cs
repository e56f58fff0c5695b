/*
 * Records the start values and the events given to the attribution kit without sending anything,
 * so tests can read them back in order.
 */
using Countertop.Game.Shop;

namespace Countertop.Testing.Fakes;

/// <summary>Keeps how the install-attribution kit was started and every event sent to it.</summary>
public sealed class FakeAttributionKit : IAttributionKit
{
    private readonly List<(string Name, Dictionary<string, string> Values)> events = [];

    public bool Debug { get; private set; }
    public string? DevKey { get; private set; }
    public string? CallbackObject { get; private set; }
    public IReadOnlyList<(string Name, Dictionary<string, string> Values)> Events => events;

    public void SetIsDebug(bool debug) => Debug = debug;

    /// <summary>
    /// A second call overwrites the values of the first.
    /// </summary>
    public void InitSDK(string devKey, string callbackObjectName)
    {
        DevKey = devKey;
        CallbackObject = callbackObjectName;
    }

    /// <summary>
    /// Copies the values, so the entry keeps what was sent even if the caller changes its
    /// dictionary later.
    /// </summary>
    public void SendEvent(string eventName, IReadOnlyDictionary<string, string> eventValues) =>
        events.Add((eventName, new Dictionary<string, string>(eventValues)));

    public int Count(string name) => events.Count(e => e.Name == name);
}
