using System.Diagnostics;
using Countertop.Game;
using Countertop.Game.Data;
using Countertop.Game.Online;
using Countertop.Testing;
using Countertop.Testing.Fakes;

namespace Countertop.Cloud.Tests;

/// <summary>
/// A headless game on one "device" (its own data folder) whose cloud is a real server on loopback. Steps wait
/// a little real time between frames so the network can answer.
/// </summary>
internal sealed class CloudGame : IDisposable
{
    public CloudGame(Uri? server, string? dataFolder = null)
    {
        Host = new GameHost(configure: s =>
        {
            s.Set<IRemoteConfigService>(new FakeRemoteConfig());
            Cloud = new CloudService(Task.FromResult(server), new CloudSessionFile(s.Device.DataFolder, s.Log)) { IsOnThisMachine = true };
            s.Set(Cloud);
        });
        Host.Load(GameSetup.FirstScene);
        Host.Step();
    }

    public GameHost Host { get; }
    public CloudService Cloud { get; private set; } = null!;
    public DatabaseController Database => DatabaseController.Instance!;
    public DataController Data => DataController.Instance!;
    public string SavePath => Path.Combine(Host.DataFolder, DataController.SaveFileName);

    public void ToLogin() =>
        Host.RunUntil(() => IsSettledOn("Login"), 5f, "the Login scene");

    public bool IsSettledOn(string scene) =>
        string.Equals(Host.Runtime.Scenes.ActiveScene?.Name, scene, StringComparison.OrdinalIgnoreCase)
        && SceneController.Instance is { IsSwitching: false }
        && Host.Runtime.Scenes.GetSceneByName(SceneController.LoadingScene) is null;

    /// <summary>Steps frames until the condition holds, giving the real server time; fails after 15 s of real time.</summary>
    public void Until(Func<bool> condition, string what)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > TimeSpan.FromSeconds(15))
            {
                throw new TimeoutException("Still waiting for " + what);
            }

            Host.Step();
            Thread.Sleep(1);
        }
    }

    public void Dispose()
    {
        Cloud.Dispose();
        Host.Dispose();
    }
}
