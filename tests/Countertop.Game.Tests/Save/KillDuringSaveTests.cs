using System.Diagnostics;
using System.Globalization;
using Countertop.Engine.Json;
using Countertop.Game.Data;
using Countertop.Testing.Fakes;

namespace Countertop.Game.Tests.Save;

/// <summary>
/// A real process saving in a loop, killed outright (no chance to clean up) at random moments: after every kill
/// the save on disk is readable under its own name and holds at least what the process had saved before.
/// </summary>
public sealed class KillDuringSaveTests : IDisposable
{
    private const int Kills = 24;

    private readonly string folder = Path.Combine(Path.GetTempPath(), "countertop-kill-" + Guid.NewGuid().ToString("N"));

    public KillDuringSaveTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Every_kill_during_a_write_loop_leaves_a_readable_save()
    {
        var random = new Random(20261226);
        var path = Path.Combine(folder, DataController.SaveFileName);
        var lastGold = 0;
        for (var kill = 0; kill < Kills; kill++)
        {
            using var loop = StartLoop();
            var ready = loop.StandardOutput.ReadLine();
            if (ready is null || !ready.StartsWith("ready ", StringComparison.Ordinal))
            {
                Assert.Fail("the write loop did not start: " + loop.StandardError.ReadToEnd());
            }

            var firstGold = int.Parse(ready["ready ".Length..], CultureInfo.InvariantCulture);
            Assert.True(firstGold > lastGold, $"the loop went on from {firstGold - 1}, below the {lastGold} saved before");

            Thread.Sleep(random.Next(0, 60));
            loop.Kill();
            loop.WaitForExit();

            Assert.True(SaveFileCodec.TryDecode(File.ReadAllBytes(path), out var json, out var error), $"kill {kill}: {error}");
            var gold = JsonRecord.FromJson<GameData>(json).gold;
            Assert.True(gold >= firstGold, $"kill {kill}: the save holds {gold}, below the {firstGold} written before the kill");
            lastGold = gold;

            // The last good copy, when there is one, is a whole save too.
            var backup = new SaveFileStore(new FakeClock(), new MemoryLog()).Read(SaveFileStore.BackupPath(path));
            Assert.NotEqual(SaveFileReadStatus.Unreadable, backup.Status);
        }
    }

    private Process StartLoop()
    {
        var loop = Path.Combine(AppContext.BaseDirectory, "Countertop.SaveLoop.dll");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(loop);
        start.ArgumentList.Add(folder);
        return Process.Start(start)!;
    }
}
