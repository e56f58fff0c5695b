namespace Countertop.Game.Online;

/// <summary>
/// The cloud database of player records: one node per user id, each holding the raw JSON of a
/// <see cref="DatabaseClient"/>. Tasks complete on worker threads.
/// </summary>
public interface ICloudDatabase
{
    /// <summary>The node's raw JSON, or null when the user has none; faults when it cannot be read.</summary>
    Task<string?> GetRawJsonAsync(string userId);

    /// <summary>Replaces the node's value with the JSON text; faults when the write was not taken.</summary>
    Task SetRawJsonAsync(string userId, string json);
}

/// <summary>
/// The authentication service: who is signed in, signing in with a credential, and forgetting the user on this
/// device. Tasks complete on worker threads.
/// </summary>
public interface ICloudAuth
{
    CloudUser? CurrentUser { get; }

    Task<CloudUser> SignInWithCredentialAsync(CloudCredential credential);

    void SignOut();
}
