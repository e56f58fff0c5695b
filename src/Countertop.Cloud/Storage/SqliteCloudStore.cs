/*
 * Keeps accounts and their JSON nodes in an SQLite database. Each operation opens a connection
 * through OpenAsync, runs one command and disposes the connection on return, so the only thing
 * calls share in memory is the connection string. InitializeAsync has to succeed on a database
 * before the other methods, which expect both tables. An account must be stored before its node,
 * because nodes.user_id refers to accounts. Times are stored as whole Unix seconds.
 */
using Microsoft.Data.Sqlite;

namespace Countertop.Cloud.Storage;

/// <summary>
/// The store in one SQLite file: a table of accounts and a table of nodes keyed by user id. The write-ahead log
/// lets readers go on while a node is written, and every write is its own transaction, so a server stopped in
/// the middle of one keeps the node it had.
/// </summary>
public sealed class SqliteCloudStore : ICloudStore
{
    public const string FileName = "cloud.db";

    private readonly string connectionString;

    public SqliteCloudStore(string databasePath)
    {
        ArgumentException.ThrowIfNullOrEmpty(databasePath);
        // SQLite enforces REFERENCES only on connections that turn foreign keys on, so the setting
        // belongs here, where every connection gets it, and not in the one-time setup. With
        // pooling, disposing a connection hands it back for reuse. A command that meets a lock
        // retries for up to 10 seconds before it fails.
        connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = databasePath,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = true,
            DefaultTimeout = 10,
            ForeignKeys = true,
        }.ToString();
    }

    public async Task InitializeAsync(CancellationToken cancellation)
    {
        await using var connection = await OpenAsync(cancellation).ConfigureAwait(false);
        await using var command = connection.CreateCommand();
        // WAL mode is recorded in the database file, so later connections find it on. IF NOT
        // EXISTS makes a repeated start harmless but leaves an existing table as it is: a column
        // added here does not reach older databases. NOCASE folds ASCII letters only, so "Anna"
        // and "ANNA" clash while "É" and "é" do not.
        command.CommandText =
            """
            PRAGMA journal_mode = WAL;
            PRAGMA synchronous = NORMAL;
            CREATE TABLE IF NOT EXISTS accounts (
                user_id TEXT NOT NULL PRIMARY KEY,
                name TEXT NOT NULL UNIQUE COLLATE NOCASE,
                password_hash TEXT NOT NULL,
                created_at INTEGER NOT NULL
            );
            CREATE TABLE IF NOT EXISTS nodes (
                user_id TEXT NOT NULL PRIMARY KEY REFERENCES accounts(user_id),
                json TEXT NOT NULL,
                updated_at INTEGER NOT NULL
            );
            """;
        await command.ExecuteNonQueryAsync(cancellation).ConfigureAwait(false);
    }

    public async Task<bool> TryCreateAccountAsync(StoredAccount account, CancellationToken cancellation)
    {
        ArgumentNullException.ThrowIfNull(account);
        await using var connection = await OpenAsync(cancellation).ConfigureAwait(false);
        await using var transaction = (SqliteTransaction)await connection.BeginTransactionAsync(cancellation).ConfigureAwait(false);
        await using var command = connection.CreateCommand();
        command.Transaction = transaction;
        // DO NOTHING names no column, so a repeated user_id is skipped just like a taken name. The
        // insert itself is the uniqueness check; a separate look-up first would let two
        // simultaneous sign-ups both pass it.
        command.CommandText =
            "INSERT INTO accounts (user_id, name, password_hash, created_at) VALUES ($id, $name, $hash, $at) ON CONFLICT DO NOTHING";
        command.Parameters.AddWithValue("$id", account.UserId);
        command.Parameters.AddWithValue("$name", account.Name);
        command.Parameters.AddWithValue("$hash", account.PasswordHash);
        command.Parameters.AddWithValue("$at", account.CreatedAt.ToUnixTimeSeconds());
        var added = await command.ExecuteNonQueryAsync(cancellation).ConfigureAwait(false);
        await transaction.CommitAsync(cancellation).ConfigureAwait(false);
        // One row means the account went in; zero means a conflict skipped it.
        return added == 1;
    }

    public async Task<StoredAccount?> FindAccountAsync(string name, CancellationToken cancellation)
    {
        await using var connection = await OpenAsync(cancellation).ConfigureAwait(false);
        await using var command = connection.CreateCommand();
        // The comparison takes its NOCASE collation from the name column. The returned name has
        // the spelling it was stored with, which may differ from the argument.
        command.CommandText = "SELECT user_id, name, password_hash, created_at FROM accounts WHERE name = $name";
        command.Parameters.AddWithValue("$name", name);
        await using var reader = await command.ExecuteReaderAsync(cancellation).ConfigureAwait(false);
        if (!await reader.ReadAsync(cancellation).ConfigureAwait(false))
        {
            return null;
        }

        // The ordinals follow the SELECT's column order. The creation time comes back in UTC
        // without its fraction: 12:00:00.750 +02:00 returns as 10:00:00 +00:00.
        return new StoredAccount(
            reader.GetString(0),
            reader.GetString(1),
            reader.GetString(2),
            DateTimeOffset.FromUnixTimeSeconds(reader.GetInt64(3)));
    }

    public async Task<string?> ReadNodeAsync(string userId, CancellationToken cancellation)
    {
        await using var connection = await OpenAsync(cancellation).ConfigureAwait(false);
        await using var command = connection.CreateCommand();
        command.CommandText = "SELECT json FROM nodes WHERE user_id = $id";
        command.Parameters.AddWithValue("$id", userId);
        return await command.ExecuteScalarAsync(cancellation).ConfigureAwait(false) as string;
    }

    public async Task WriteNodeAsync(string userId, string json, DateTimeOffset at, CancellationToken cancellation)
    {
        await using var connection = await OpenAsync(cancellation).ConfigureAwait(false);
        await using var transaction = (SqliteTransaction)await connection.BeginTransactionAsync(cancellation).ConfigureAwait(false);
        await using var command = connection.CreateCommand();
        command.Transaction = transaction;
        // The first write for a user inserts a row; later ones overwrite it, with "excluded"
        // standing for the values this insert tried to add. A user id with no account breaks the
        // foreign key and throws.
        command.CommandText =
            """
            INSERT INTO nodes (user_id, json, updated_at) VALUES ($id, $json, $at)
            ON CONFLICT (user_id) DO UPDATE SET json = excluded.json, updated_at = excluded.updated_at
            """;
        command.Parameters.AddWithValue("$id", userId);
        command.Parameters.AddWithValue("$json", json);
        command.Parameters.AddWithValue("$at", at.ToUnixTimeSeconds());
        await command.ExecuteNonQueryAsync(cancellation).ConfigureAwait(false);
        // Leaving the method before this commit disposes the transaction, which rolls it back.
        await transaction.CommitAsync(cancellation).ConfigureAwait(false);
    }

    /// <summary>
    /// On success the caller owns the connection and must dispose it. When opening fails or is
    /// cancelled the caller never receives it, so it is disposed here before the exception goes on.
    /// </summary>
    private async Task<SqliteConnection> OpenAsync(CancellationToken cancellation)
    {
        var connection = new SqliteConnection(connectionString);
        try
        {
            await connection.OpenAsync(cancellation).ConfigureAwait(false);
            return connection;
        }
        catch
        {
            await connection.DisposeAsync().ConfigureAwait(false);
            throw;
        }
    }
}
