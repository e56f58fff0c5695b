/*
 * Kills the service in the middle of an upload and checks that both sides keep their last complete
 * data. The service runs as a separate process, because one hosted inside the test could not be
 * ended abruptly without ending the test too. The game uploads 100 gold, a raw socket sends half
 * of another node, and the process is killed. The game then saves locally without a server, and a
 * second process on the same folder and port must still serve the 100.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Http.Headers;
using System.Net.Sockets;
using System.Text;
using Countertop.Engine.Json;
using Countertop.Game.Online;

namespace Countertop.Cloud.Tests;

public sealed class ServerKillTests
{
    /// <summary>The service run on its own, as <c>dotnet run</c> would, so the test can kill it outright.</summary>
    private static Process StartServer(string folder, int port)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(typeof(CloudServer).Assembly.Location);
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(folder);
        start.ArgumentList.Add("--url");
        start.ArgumentList.Add($"http://127.0.0.1:{port}");
        var process = Process.Start(start)!;
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromSeconds(30))
        {
            // Returning only after the "listening on" line means callers can connect at once. A
            // null line means the output has closed, so the service ended before it got that far.
            var line = process.StandardOutput.ReadLine();
            if (line is null)
            {
                break;
            }

            if (line.Contains("listening on", StringComparison.Ordinal))
            {
                return process;
            }
        }

        // Killed before its error output is read, because ReadToEnd returns only once the stream
        // closes and would hang on a live process.
        process.Kill(entireProcessTree: true);
        throw new InvalidOperationException("The service did not start: " + process.StandardError.ReadToEnd());
    }

    /// <summary>
    /// Port 0 lets the system pick a free one. The probe releases it on return so the service can
    /// bind it; the number is fixed in advance because the restarted service must answer at the
    /// same address.
    /// </summary>
    private static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    [Fact]
    public async Task A_server_killed_mid_upload_loses_neither_the_local_save_nor_the_last_good_node()
    {
        var folder = TestServer.NewFolder();
        var port = FreePort();
        var address = new Uri($"http://127.0.0.1:{port}/");
        var server = StartServer(folder, port);
        try
        {
            using var game = new CloudGame(address);
            game.PlantProgress(gold: 100, ruby: 5);
            game.SignIn("Maya", create: true);
            var user = game.Cloud.CurrentUser!;
            using var http = new HttpClient { BaseAddress = address };
            game.Until(() => NodeGold(http, user) == 100, "the first upload");

            // Half of a new node is on the wire when the server dies.
            var half = new DatabaseClient { ClientID = user.UserId, DateTime = 1, GameData = new() { gold = 3 } }.ToJson();
            using (var socket = new TcpClient())
            {
                await socket.ConnectAsync(IPAddress.Loopback, port);
                var stream = socket.GetStream();
                // The header announces the full length while only half the body follows, so the
                // server is left waiting for the rest.
                var head = $"PUT /api/nodes/{user.UserId} HTTP/1.1\r\nHost: 127.0.0.1\r\nAuthorization: Bearer {user.Token}\r\n" +
                    $"Content-Type: application/json\r\nContent-Length: {half.Length}\r\n\r\n";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head + half[..(half.Length / 2)]));
                await stream.FlushAsync();
                // Gives the server time to take in the half before it is killed.
                await Task.Delay(200);
                server.Kill(entireProcessTree: true);
                await server.WaitForExitAsync();
            }

            // The game saves on: the local file holds the new progress, the failed upload is only logged.
            game.Data.GetGameData().gold = 444;
            game.Data.SaveData(true);
            game.Until(() => game.Host.Log.Lines.Any(l => l.Message.StartsWith("The cloud copy was not updated", StringComparison.Ordinal)), "the failed upload");
            // Reads the save back from disk, so that the 444 is proved to be in the file and not
            // just in memory.
            game.Data.LoadLocalData();
            Assert.Equal(444, game.Data.GetGameData().gold);

            // The same folder brings back the node and the same port keeps the client usable; the
            // token from before the kill must be accepted too.
            server = StartServer(folder, port);
            Assert.Equal(100, NodeGold(http, user));
        }
        finally
        {
            // The variable holds whichever process was started last. It has already exited if the
            // test failed between the kill and the restart.
            if (!server.HasExited)
            {
                server.Kill(entireProcessTree: true);
                await server.WaitForExitAsync();
            }

            server.Dispose();
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Synchronous because it is polled inside a condition. A refused or missing node gives null,
    /// which never equals the expected gold.
    /// </summary>
    private static int? NodeGold(HttpClient http, CloudUser user)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, "api/nodes/" + user.UserId);
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", user.Token);
        using var response = http.Send(request);
        if (!response.IsSuccessStatusCode)
        {
            return null;
        }

        using var reader = new StreamReader(response.Content.ReadAsStream());
        return JsonRecord.FromJson<DatabaseClient>(reader.ReadToEnd()).GameData?.gold;
    }
}
