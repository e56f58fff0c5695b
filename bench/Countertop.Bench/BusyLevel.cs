using Countertop.Desktop;
using Countertop.Engine.Platform;
using Countertop.Game;
using Countertop.Game.Data;
using Countertop.Game.Level.Customers;
using Countertop.Testing;
using Countertop.Testing.Fakes;

namespace Countertop.Bench;

/// <summary>
/// The busiest level of the game in full swing, headless: the last level of the fine-dining restaurant, reached
/// the way the desktop program's level option reaches it, with its counter filling up with customers.
/// </summary>
internal static class BusyLevel
{
    public const int Restaurant = 11;
    public const int Level = 36;
    private const string Scene = "Restaurant12";

    public static GameHost Start()
    {
        var host = new GameHost(configure: s => s.Set<IRemoteConfigService>(new FakeRemoteConfig()));
        host.Runtime.Audio.RecordHistory = false;
        var shortcut = new LevelShortcut(new LevelChoice(Restaurant, Level));
        host.Load(GameSetup.FirstScene);
        host.RunUntil(
            () =>
            {
                shortcut.Update(host.Runtime);
                return string.Equals(host.Runtime.Scenes.ActiveScene?.Name, Scene, StringComparison.OrdinalIgnoreCase)
                    && SceneController.Instance is { IsSwitching: false };
            },
            30f,
            "level " + Restaurant + "-" + Level);
        host.RunUntil(() => CustomerFactory.Instance is { activeCustomers.Count: >= 4 }, 60f, "customers at the counter");
        return host;
    }
}
