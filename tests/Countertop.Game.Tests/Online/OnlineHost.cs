using Countertop.Game.Data;
using Countertop.Testing;
using Countertop.Testing.Fakes;

namespace Countertop.Game.Tests.Online;

/// <summary>Games started from the first scene for the online tests.</summary>
internal static class OnlineHost
{
    public static GameHost Start(Action<GameHost>? before = null, Action<Engine.Platform.Services>? configure = null)
    {
        var host = new GameHost(configure: s =>
        {
            s.Set<IRemoteConfigService>(new FakeRemoteConfig());
            configure?.Invoke(s);
        });
        before?.Invoke(host);
        host.Load(GameSetup.FirstScene);
        host.Step();
        return host;
    }

    /// <summary>A game whose player record is loaded while it stays in the first scene, its first save written.</summary>
    public static (GameHost Host, DataController Data) Loaded(Action<Engine.Platform.Services>? configure = null)
    {
        var host = Start(configure: configure);
        var data = DataController.Instance!;
        data.LoadLocalData();
        host.RunFor(0.2f);
        return (host, data);
    }

    public static void RunToLogin(GameHost host) =>
        host.RunUntil(() => IsSettledOn(host, "Login"), 5f, "the Login scene");

    /// <summary>On the scene, with the loading screen (which takes every tap) gone.</summary>
    public static bool IsSettledOn(GameHost host, string scene) =>
        string.Equals(host.Runtime.Scenes.ActiveScene?.Name, scene, StringComparison.OrdinalIgnoreCase)
        && SceneController.Instance is { IsSwitching: false }
        && host.Runtime.Scenes.GetSceneByName(SceneController.LoadingScene) is null;
}
