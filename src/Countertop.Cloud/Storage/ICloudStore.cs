namespace Countertop.Cloud.Storage;

/// <summary>
/// Where the service keeps its accounts and player nodes. The service holds no other state, so a deployment
/// for many players puts a shared server database behind this interface and runs several instances.
/// </summary>
public interface ICloudStore
{
    /// <summary>Creates the tables when they are missing.</summary>
    Task InitializeAsync(CancellationToken cancellation);

    /// <summary>Adds an account; false when the name (compared without regard to case) is taken.</summary>
    Task<bool> TryCreateAccountAsync(StoredAccount account, CancellationToken cancellation);

    /// <summary>The account of that name (without regard to case), or null.</summary>
    Task<StoredAccount?> FindAccountAsync(string name, CancellationToken cancellation);

    /// <summary>The raw JSON of the user's node, or null when the user has none.</summary>
    Task<string?> ReadNodeAsync(string userId, CancellationToken cancellation);

    /// <summary>Replaces the user's node in one transaction: either the whole new text is stored or the old one stays.</summary>
    Task WriteNodeAsync(string userId, string json, DateTimeOffset at, CancellationToken cancellation);
}

/// <summary>One account: its id (the subject of its tokens), its name and its salted password hash.</summary>
public sealed record StoredAccount(string UserId, string Name, string PasswordHash, DateTimeOffset CreatedAt);
