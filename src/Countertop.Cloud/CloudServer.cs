/*
 * Builds, starts and stops the web server that hosts the account and node endpoints. StartAsync is
 * the only way to get an instance: it prepares the data folder, store and token key, registers the
 * shared services and rate limits, maps the routes, and returns once the server is listening. The
 * caller owns the instance, may wait on WaitForShutdownAsync, and must dispose it to stop the
 * server.
 */
using System.Threading.RateLimiting;
using Countertop.Cloud.Api;
using Countertop.Cloud.Security;
using Countertop.Cloud.Storage;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;

namespace Countertop.Cloud;

/// <summary>
/// The game's cloud service: accounts with signed tokens and one node per user. It runs on its own
/// (<c>dotnet run --project src/Countertop.Cloud</c>) or inside the game on a free loopback port; either way
/// it is a real HTTP server over the store in its data folder.
/// </summary>
public sealed class CloudServer : IAsyncDisposable
{
    private readonly WebApplication app;

    private CloudServer(WebApplication app, Uri baseAddress)
    {
        this.app = app;
        BaseAddress = baseAddress;
    }

    /// <summary>The address the service answers on, with the port it was given.</summary>
    public Uri BaseAddress { get; }

    public static async Task<CloudServer> StartAsync(CloudServerOptions options, CancellationToken cancellation = default)
    {
        ArgumentNullException.ThrowIfNull(options);
        // The folder must exist before the database file and the token key are opened in it.
        Directory.CreateDirectory(options.DataFolder);
        var store = new SqliteCloudStore(Path.Combine(options.DataFolder, SqliteCloudStore.FileName));
        await store.InitializeAsync(cancellation).ConfigureAwait(false);
        var tokens = new TokenService(TokenSecret.LoadOrCreate(options.DataFolder), options.Clock, options.TokenLifetime);

        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions
        {
            ContentRootPath = options.DataFolder,
            EnvironmentName = Environments.Production,
        });
        builder.WebHost.UseUrls(options.Url);
        // The server's own cap equals the node limit and covers the other routes as well, so
        // account bodies are bounded too.
        builder.WebHost.ConfigureKestrel(kestrel => kestrel.Limits.MaxRequestBodySize = CloudServerOptions.MaxNodeBytes);
        builder.Logging.ClearProviders();
        builder.Logging.AddSimpleConsole(console => console.SingleLine = true);
        builder.Logging.SetMinimumLevel(options.Quiet ? LogLevel.Warning : LogLevel.Information);
        // Keeps the framework's per-request information lines out of the log even when the service
        // itself logs at Information.
        builder.Logging.AddFilter("Microsoft", LogLevel.Warning);

        // The endpoint handlers receive these singletons as parameters, so a new handler
        // dependency has to be registered here.
        builder.Services.AddSingleton(options);
        builder.Services.AddSingleton<ICloudStore>(store);
        builder.Services.AddSingleton(tokens);
        builder.Services.AddSingleton(new PasswordHasher(options.PasswordIterations));
        builder.Services.AddSingleton(new AccountAttemptLimiter(options.AttemptsPerAccount, options.AttemptWindow));
        builder.Services.AddRateLimiter(limiter =>
        {
            limiter.RejectionStatusCode = StatusCodes.Status429TooManyRequests;
            // Gives a rejected request the same JSON body and Retry-After header as other
            // refusals, instead of an empty 429.
            limiter.OnRejected = (context, _) => ApiErrors.Write(context.HttpContext, ApiErrors.TooManyAttempts);
            // Each remote address has its own fixed window, shared by sign-up and sign-in: by
            // default, 15 sign-ins leave 5 sign-ups in that minute. QueueLimit 0 refuses at once
            // rather than making the request wait. Requests without an address share the "unknown"
            // window.
            limiter.AddPolicy(AccountEndpoints.AttemptPolicy, context => RateLimitPartition.GetFixedWindowLimiter(
                context.Connection.RemoteIpAddress?.ToString() ?? "unknown",
                _ => new FixedWindowRateLimiterOptions
                {
                    PermitLimit = options.AttemptsPerAddress,
                    Window = options.AttemptWindow,
                    QueueLimit = 0,
                }));
        });

        var app = builder.Build();
        app.UseRateLimiter();
        app.MapGet("/health", () => Results.Text("ok"));
        AccountEndpoints.Map(app);
        NodeEndpoints.Map(app);

        await app.StartAsync(cancellation).ConfigureAwait(false);
        // Read only after the start, because with port 0 the real port is known once the socket is
        // bound.
        var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()?.Addresses.FirstOrDefault()
            ?? throw new InvalidOperationException("The cloud service started without an address.");
        return new CloudServer(app, new Uri(address.Replace("[::]", "localhost", StringComparison.Ordinal)));
    }

    public Task WaitForShutdownAsync() => app.WaitForShutdownAsync();

    public async ValueTask DisposeAsync()
    {
        try
        {
            // Gives running requests up to five seconds to finish; the finally block releases the
            // application even if stopping throws.
            await app.StopAsync(TimeSpan.FromSeconds(5)).ConfigureAwait(false);
        }
        finally
        {
            await app.DisposeAsync().ConfigureAwait(false);
        }
    }
}
