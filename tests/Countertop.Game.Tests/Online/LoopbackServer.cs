using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Countertop.Testing;

namespace Countertop.Game.Tests.Online;

/// <summary>What the loopback server received in one request.</summary>
internal sealed record ReceivedPost(string Method, string Path, string? ContentType, string Body);

/// <summary>
/// A tracking server on 127.0.0.1 at a free port, answering every request with <see cref="Status"/> (or, made
/// with <c>answers: false</c>, never answering at all) and remembering what it received.
/// </summary>
internal sealed class LoopbackServer : IDisposable
{
    private readonly HttpListener listener;
    private readonly Task serving;
    private readonly bool answers;
    private readonly ConcurrentBag<HttpListenerContext> held = [];

    public LoopbackServer(int status = 200, bool answers = true)
    {
        Status = status;
        this.answers = answers;
        // A port found free can be taken by another test before the listener binds it; then try another.
        for (var attempt = 1; ; attempt++)
        {
            Port = FreePort();
            BaseAddress = $"http://127.0.0.1:{Port}";
            listener = new HttpListener();
            listener.Prefixes.Add(BaseAddress + "/");
            try
            {
                listener.Start();
                break;
            }
            catch (HttpListenerException) when (attempt < 10)
            {
                listener.Close();
            }
        }

        serving = Task.Run(Serve);
    }

    public int Port { get; }
    public string BaseAddress { get; }
    public int Status { get; }
    public ConcurrentQueue<ReceivedPost> Received { get; } = new();

    /// <summary>
    /// Steps the game until <paramref name="condition"/> holds, giving the real network time to answer; fails
    /// after 10 s of real time.
    /// </summary>
    public static void StepUntil(GameHost host, Func<bool> condition, string what)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > TimeSpan.FromSeconds(10))
            {
                throw new TimeoutException("Still waiting for " + what);
            }

            host.Step();
            Thread.Sleep(1);
        }
    }

    public void Dispose()
    {
        foreach (var context in held)
        {
            context.Response.Abort();
        }

        listener.Stop();
        listener.Close();
        try
        {
            serving.Wait(TimeSpan.FromSeconds(5));
        }
        catch (AggregateException)
        {
        }
    }

    private async Task Serve()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync().ConfigureAwait(false);
            }
            catch (Exception ex) when (ex is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }

            using (var reader = new StreamReader(context.Request.InputStream, Encoding.UTF8))
            {
                var body = await reader.ReadToEndAsync().ConfigureAwait(false);
                Received.Enqueue(new ReceivedPost(
                    context.Request.HttpMethod,
                    context.Request.Url!.AbsolutePath,
                    context.Request.ContentType,
                    body));
            }

            if (!answers)
            {
                held.Add(context);
                continue;
            }

            context.Response.StatusCode = Status;
            context.Response.Close();
        }
    }

    private static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }
}
