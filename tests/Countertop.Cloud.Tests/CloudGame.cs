using System.Diagnostics;
using Countertop.Engine.Core;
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
    // Tests await the server between steps, and may go on on another thread: the runtime is made current first.
    public DatabaseController Database => Current(() => DatabaseController.Instance!);
    public DataController Data => Current(() => DataController.Instance!);
    public string SavePath => Path.Combine(Host.DataFolder, DataController.SaveFileName);

    private T Current<T>(Func<T> get)
    {
        Host.Runtime.MakeCurrent();
        return get();
    }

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
        Host.Runtime.MakeCurrent();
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

    /// <summary>The sign-in button of the Login scene, then the prompt's: the account panel is open.</summary>
    public AccountSignInPanel OpenAccountPanel()
    {
        ToLogin();
        Assert.True(Host.Tap(Host.Named("BtnFacebook")!), "the Login scene's sign-in button");
        Host.Step(2);
        Assert.True(Host.Tap(Host.Named("BtnSignInAccount")!), "the prompt's sign-in button");
        Host.Step(2);
        return Host.Find<AccountSignInPanel>() ?? throw new InvalidOperationException("The account panel did not open.");
    }

    /// <summary>Types the name and password into the open account panel and taps sign-in or new account.</summary>
    public void Submit(AccountSignInPanel panel, string name, string password, bool create)
    {
        Assert.True(Host.Tap(panel.nameField!));
        Host.Runtime.Input.TypeText(name);
        Host.Runtime.Input.PressTextKey(Engine.Input.TextKey.Tab);
        Host.Step();
        Host.Runtime.Input.TypeText(password);
        Host.Step();
        Assert.True(Host.Tap(create ? panel.createButton! : panel.signInButton!));
    }

    /// <summary>Signs in from the Login scene and waits until the cloud has answered and the overlay is gone.</summary>
    public void SignIn(string name, string password = "pepper12", bool create = false)
    {
        var panel = OpenAccountPanel();
        Submit(panel, name, password, create);
        Until(() => panel.GameObject is not { IsAlive: true } || !panel.IsBusy && panel.messageLabel!.Text.Length > 0 && !IsBusyText(panel), "the sign-in panel to close");
        Until(() => Database.activeLoadingPanel is null && !Database.dataReady && !Database.pulldata && !Database.isNoServerData, "the cloud's answer");
        Host.Step(4);
    }

    private static bool IsBusyText(AccountSignInPanel panel) => panel.messageLabel!.Text.EndsWith("...", StringComparison.Ordinal);

    /// <summary>Replaces the local save with a record of these counts, written at once.</summary>
    public GameData PlantProgress(int gold, int ruby, int xp = 0)
    {
        // On the Login scene first: the switch to it saves the record, which would stamp it anew.
        ToLogin();
        Data.LoadLocalData();
        Host.RunFor(0.2f);
        var record = Data.GetGameData();
        record.gold = gold;
        record.ruby = ruby;
        record.xp = xp;
        Data.SaveData(record);
        return record;
    }

    public void Dispose()
    {
        Cloud.Dispose();
        Host.Dispose();
    }
}
