using System.Security.Cryptography;

namespace Countertop.Cloud.Security;

/// <summary>
/// The key that signs the service's tokens. It is made from the cryptographic random source at the first start
/// and kept in the data folder, readable by its owner only, so tokens stay valid across restarts and no key is
/// ever part of the program. A damaged key file stops the start rather than being replaced, which would sign
/// every player out without a word.
/// </summary>
public static class TokenSecret
{
    public const string FileName = "token-secret.key";
    public const int Bytes = 32;

    public static byte[] LoadOrCreate(string dataFolder)
    {
        ArgumentException.ThrowIfNullOrEmpty(dataFolder);
        Directory.CreateDirectory(dataFolder);
        var path = Path.Combine(dataFolder, FileName);
        if (!File.Exists(path))
        {
            TryCreate(path);
        }

        var secret = Convert.FromBase64String(File.ReadAllText(path).Trim());
        if (secret.Length < Bytes)
        {
            throw new InvalidDataException($"The token key in {path} is damaged: it holds {secret.Length} bytes, not {Bytes}.");
        }

        return secret;
    }

    private static void TryCreate(string path)
    {
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        try
        {
            using var stream = new FileStream(path, options);
            using var writer = new StreamWriter(stream);
            writer.Write(Convert.ToBase64String(RandomNumberGenerator.GetBytes(Bytes)));
            writer.Flush();
            stream.Flush(flushToDisk: true);
        }
        catch (IOException) when (File.Exists(path))
        {
            // Another instance on the same folder made it first: both use that one.
        }
    }
}
