/*
 * Reads, replaces and deletes one small JSON file that holds a user id and its token. Load turns
 * the file into a CloudUser, Save writes one through a temporary file and a move, and Delete
 * removes it. The methods share only the path and cache nothing, so each Load sees what is on
 * disk. I/O and permission failures end as a log warning, not an exception.
 */
using System.Text.Json;
using Countertop.Engine.Platform;

namespace Countertop.Game.Online;

/// <summary>
/// Keeps the signed-in user across runs, as a sign-in service keeps its session on the device: the user id
/// and the token in "cloud-session.json", readable by its owner only. The password is never kept.
/// </summary>
public sealed class CloudSessionFile(string dataFolder, ILog log)
{
    public const string FileName = "cloud-session.json";

    public string FilePath { get; } = Path.Combine(dataFolder, FileName);

    public CloudUser? Load()
    {
        try
        {
            if (!File.Exists(FilePath))
            {
                return null;
            }

            var stored = JsonSerializer.Deserialize<Stored>(File.ReadAllText(FilePath));
            // JSON text "null", or a missing or empty field, fails this pattern and gives null
            // without a warning.
            return stored is { UserId.Length: > 0, Token.Length: > 0 } ? new CloudUser(stored.UserId, stored.Token) : null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or JsonException)
        {
            log.Warning("The cloud session could not be read; sign in again.");
            return null;
        }
    }

    public void Save(CloudUser user)
    {
        ArgumentNullException.ThrowIfNull(user);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            var temp = FilePath + ".tmp";
            var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, Share = FileShare.None };
            if (!OperatingSystem.IsWindows())
            {
                // Setting this property throws on Windows, hence the guard; the move below carries
                // the mode over to the final file.
                options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            }

            using (var stream = new FileStream(temp, options))
            {
                JsonSerializer.Serialize(stream, new Stored { UserId = user.UserId, Token = user.Token });
                // Must come before the move, or a crash could leave the final name on incomplete
                // content.
                stream.Flush(flushToDisk: true);
            }

            File.Move(temp, FilePath, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Warning("The cloud session could not be kept: " + ex.GetType().Name);
        }
    }

    public void Delete()
    {
        try
        {
            // A missing file is no error here; a missing folder throws and ends as the warning.
            File.Delete(FilePath);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Warning("The cloud session could not be removed: " + ex.GetType().Name);
        }
    }

    private sealed class Stored
    {
        public string UserId { get; set; } = string.Empty;
        public string Token { get; set; } = string.Empty;
    }
}
