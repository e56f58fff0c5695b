/*
 * Runs a cloud server for one test and gives it an HTTP client bound to the address the server
 * got. StartAsync is the way in, as the constructor is private: it settles the folder, builds the
 * options, awaits the server and only then wraps it. Tests talk to it through Http, and
 * SignUpAsync gives them an account to work with. DisposeAsync must be awaited at the end, because
 * it stops the server and deletes the folder.
 */
using System.Net.Http.Json;
using Countertop.Testing;

namespace Countertop.Cloud.Tests;

/// <summary>The real cloud service on a free loopback port with a database in a fresh temporary folder.</summary>
internal sealed class TestServer : IAsyncDisposable
{
    // Hashing is the real PBKDF2, with fewer rounds so the suite stays quick.
    public const int TestIterations = 1_000;

    private TestServer(CloudServer server, string folder)
    {
        Server = server;
        Folder = folder;
        Http = new HttpClient { BaseAddress = server.BaseAddress };
    }

    public CloudServer Server { get; }
    public string Folder { get; }
    public HttpClient Http { get; }
    public Uri BaseAddress => Server.BaseAddress;

    public static async Task<TestServer> StartAsync(
        string? folder = null, int attemptsPerAddress = 100, int attemptsPerAccount = 100, TimeProvider? clock = null)
    {
        // A folder passed in is used as it stands, but DisposeAsync deletes it just like a new
        // one.
        folder ??= NewFolder();
        var server = await CloudServer.StartAsync(Options(folder, attemptsPerAddress, attemptsPerAccount, clock));
        return new TestServer(server, folder);
    }

    /// <summary>
    /// Port 0 lets the system choose a free port, so the real address is known only from the
    /// started server.
    /// </summary>
    public static CloudServerOptions Options(string folder, int attemptsPerAddress = 100, int attemptsPerAccount = 100, TimeProvider? clock = null) => new()
    {
        DataFolder = folder,
        Url = "http://127.0.0.1:0",
        PasswordIterations = TestIterations,
        AttemptsPerAddress = attemptsPerAddress,
        AttemptsPerAccount = attemptsPerAccount,
        Clock = clock ?? TimeProvider.System,
        Quiet = true,
    };

    public static string NewFolder()
    {
        var folder = Path.Combine(Path.GetTempPath(), "countertop-cloud-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        return folder;
    }

    /// <summary>Creates an account and returns its user id and token.</summary>
    public async Task<(string UserId, string Token)> SignUpAsync(string name, string password = "pepper12")
    {
        using var response = await Http.PostAsJsonAsync("api/accounts", new { name, password });
        response.EnsureSuccessStatusCode();
        var body = await response.Content.ReadFromJsonAsync<Session>();
        // A refused sign-up has already thrown at EnsureSuccessStatusCode, so only a success body
        // is read here.
        return (body!.userId, body.token!);
    }

    public async ValueTask DisposeAsync()
    {
        // The folder goes last, since the server keeps its data there while it runs.
        Http.Dispose();
        await Server.DisposeAsync();
        try
        {
            // An IOException, such as a file still in use, leaves the folder behind instead of
            // failing the test; other exceptions still come through.
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

#pragma warning disable IDE1006 // the wire names
    internal sealed record Session(string userId, string? name, string? token);
#pragma warning restore IDE1006
}
