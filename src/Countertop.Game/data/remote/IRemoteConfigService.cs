namespace Countertop.Game.Data;

/// <summary>Whether the hosted backend can run on this device; only <see cref="Available"/> lets start-up go on.</summary>
public enum DependencyStatus
{
    Available = 0,
    UnavailableDisabled,
    UnavailableInvalid,
    UnavailableMissing,
    UnavailablePermission,
    UnavailableUpdaterequired,
    UnavailableUpdating,
    UnavailableOther,
}

/// <summary>
/// The remote configuration service: defaults registered by the game, values fetched from outside and made
/// current by activating them, and every key read as a string ("" when it has no value at all).
/// </summary>
public interface IRemoteConfigService
{
    Task<DependencyStatus> CheckDependenciesAsync();

    void SetDefaults(IReadOnlyDictionary<string, string> defaults);

    /// <summary>Fetches the remote values; the task faults when the fetch fails.</summary>
    Task FetchAsync();

    /// <summary>Makes the fetched values current; false when nothing new was fetched.</summary>
    bool Activate();

    string GetString(string key);
}
