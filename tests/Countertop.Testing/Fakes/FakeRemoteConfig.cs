/*
 * Plays a remote configuration in three separate stages: Remote is what the server would hold,
 * Active what the game reads after Activate, and Defaults the fallback. The call counters let
 * tests check that each step was taken.
 */
using Countertop.Game.Data;

namespace Countertop.Testing.Fakes;

/// <summary>A remote configuration that tests fill by hand and can make fail.</summary>
public sealed class FakeRemoteConfig : IRemoteConfigService
{
    public DependencyStatus Status { get; set; } = DependencyStatus.Available;
    public bool FailFetch { get; set; }
    public Dictionary<string, string> Remote { get; } = new(StringComparer.Ordinal);
    public Dictionary<string, string> Defaults { get; private set; } = new(StringComparer.Ordinal);
    public Dictionary<string, string> Active { get; private set; } = new(StringComparer.Ordinal);
    public int SetDefaultsCalls { get; private set; }
    public int FetchCalls { get; private set; }
    public int ActivateCalls { get; private set; }

    public Task<DependencyStatus> CheckDependenciesAsync() => Task.FromResult(Status);

    public void SetDefaults(IReadOnlyDictionary<string, string> defaults)
    {
        SetDefaultsCalls++;
        Defaults = new Dictionary<string, string>(defaults, StringComparer.Ordinal);
    }

    public Task FetchAsync()
    {
        FetchCalls++;
        // The failure comes through the returned task, so the caller sees it on awaiting; the call
        // is counted either way.
        return FailFetch ? Task.FromException(new IOException("The remote configuration could not be reached.")) : Task.CompletedTask;
    }

    public bool Activate()
    {
        ActivateCalls++;
        // Takes a snapshot, whether or not a fetch came before: later changes to Remote stay
        // unseen until the next Activate.
        Active = new Dictionary<string, string>(Remote, StringComparer.Ordinal);
        return true;
    }

    /// <summary>
    /// An active value wins over a default, and an unknown key gives an empty string, not null.
    /// </summary>
    public string GetString(string key) =>
        Active.TryGetValue(key, out var value) ? value : Defaults.TryGetValue(key, out var fallback) ? fallback : "";
}
