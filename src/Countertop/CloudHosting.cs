using Countertop.Cloud;
using Countertop.Engine.Core;
using Countertop.Game.Online;

namespace Countertop.Desktop;

/// <summary>
/// Sets up the game's cloud service. With no "cloud_host" setting the service runs inside the game on a free
/// loopback port, its database in the data folder's "cloud" folder, started in the background so the window
/// opens at once; with the setting the game talks to that server. Either way the game speaks HTTP to it.
/// </summary>
internal sealed class CloudHosting : IDisposable
{
    public const string EmbeddedFolder = "cloud";

    private readonly Task<CloudServer>? embedded;

    private CloudHosting(CloudService client, Task<CloudServer>? embedded)
    {
        Client = client;
        this.embedded = embedded;
    }

    public CloudService Client { get; }

    public static CloudHosting Install(GameRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var services = runtime.Services;
        var log = new MainThreadLog(services.Log, runtime.MainThread);
        var session = new CloudSessionFile(services.Device.DataFolder, log);
        CloudHosting hosting;
        if (CloudHost.IsEmbedded(services.Settings))
        {
            var options = new CloudServerOptions
            {
                DataFolder = Path.Combine(services.Device.DataFolder, EmbeddedFolder),
                Url = "http://127.0.0.1:0",
                Quiet = true,
            };
            var server = Task.Run(() => CloudServer.StartAsync(options));
            var address = server.ContinueWith<Uri?>(
                started =>
                {
                    if (started.IsCompletedSuccessfully)
                    {
                        return started.Result.BaseAddress;
                    }

                    log.Error("The game's cloud service could not start: " + started.Exception?.GetBaseException().Message);
                    return null;
                },
                TaskScheduler.Default);
            hosting = new CloudHosting(new CloudService(address, session) { IsOnThisMachine = true }, server);
        }
        else
        {
            var address = CloudHost.Configured(services.Settings, services.Log);
            var local = address is not null && CloudHost.IsLoopback(address);
            hosting = new CloudHosting(new CloudService(Task.FromResult(address), session) { IsOnThisMachine = local }, null);
        }

        services.Set(hosting.Client);
        return hosting;
    }

    public void Dispose()
    {
        Client.Dispose();
        if (embedded is null)
        {
            return;
        }

        try
        {
            if (embedded.Wait(TimeSpan.FromSeconds(10)))
            {
                embedded.Result.DisposeAsync().AsTask().Wait(TimeSpan.FromSeconds(5));
            }
        }
        catch (AggregateException)
        {
            // A service that never started has nothing to stop.
        }
    }
}
