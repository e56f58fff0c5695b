using System.Globalization;

namespace Countertop.Cloud;

/// <summary>How one instance of the service runs: where its data lives, where it listens and its limits.</summary>
public sealed class CloudServerOptions
{
    /// <summary>The address the service listens on when run on its own.</summary>
    public const string DefaultUrl = "http://127.0.0.1:5080";

    /// <summary>No node comes near this; a larger body is refused before it is read.</summary>
    public const int MaxNodeBytes = 1024 * 1024;

    /// <summary>Folder of the database file and the token key.</summary>
    public required string DataFolder { get; init; }

    /// <summary>Where to listen; port 0 takes a free port (the bound address is in <see cref="CloudServer.BaseAddress"/>).</summary>
    public string Url { get; init; } = DefaultUrl;

    public int PasswordIterations { get; init; } = Security.PasswordHasher.DefaultIterations;

    public TimeSpan TokenLifetime { get; init; } = TimeSpan.FromDays(30);

    /// <summary>Sign-in and sign-up attempts one address may make in <see cref="AttemptWindow"/>.</summary>
    public int AttemptsPerAddress { get; init; } = 20;

    /// <summary>Sign-in attempts one account name may see in <see cref="AttemptWindow"/>, from anywhere.</summary>
    public int AttemptsPerAccount { get; init; } = 8;

    public TimeSpan AttemptWindow { get; init; } = TimeSpan.FromMinutes(1);

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Run inside the game: only warnings and errors reach the console.</summary>
    public bool Quiet { get; init; }

    public const string Usage =
        "Usage: Countertop.Cloud [--data-dir DIR] [--url URL]\n" +
        "  --data-dir DIR  folder of the database and the token key (default: ./cloud-data)\n" +
        "  --url URL       address to listen on (default: " + DefaultUrl + ")";

    /// <summary>Reads the command line of the program run on its own; null with <paramref name="error"/> set on a bad one.</summary>
    public static CloudServerOptions? FromArgs(IReadOnlyList<string> args, out string error)
    {
        ArgumentNullException.ThrowIfNull(args);
        var folder = Path.GetFullPath("cloud-data");
        var url = DefaultUrl;
        error = string.Empty;
        for (var i = 0; i < args.Count; i++)
        {
            if (args[i] is not ("--data-dir" or "--url") || i + 1 >= args.Count)
            {
                error = string.Format(CultureInfo.InvariantCulture, "Unknown or incomplete option '{0}'.\n{1}", args[i], Usage);
                return null;
            }

            if (args[i] == "--data-dir")
            {
                folder = Path.GetFullPath(args[++i]);
            }
            else
            {
                url = args[++i];
            }
        }

        return new CloudServerOptions { DataFolder = folder, Url = url };
    }
}
