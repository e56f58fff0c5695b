using Countertop.Desktop;
using Countertop.Engine.Core;
using Countertop.Engine.Platform;
using Countertop.Engine.UI;
using Countertop.Game;
using Countertop.Game.Data;
using Countertop.Game.Guidance;
using Countertop.Game.Level.Customers;
using Countertop.Testing;
using Countertop.Testing.Fakes;

namespace Countertop.Bench;

/// <summary>
/// The busiest level of the game in full swing, headless: the last level of the fine-dining restaurant, reached
/// the way the desktop program's level option reaches it, its first hints tapped away and its counter filling
/// up with customers.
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
        // The level's one-time hints come first: tapped away as a player would.
        for (var left = 120f; CustomerFactory.Instance is not { activeCustomers.Count: >= 4 }; left -= 0.25f)
        {
            if (left <= 0f)
            {
                throw new TimeoutException("No customers came to the counter of level " + Restaurant + "-" + Level + ".");
            }

            DismissHint(host);
            host.RunFor(0.25f);
        }

        return host;
    }

    private static void DismissHint(GameHost host)
    {
        foreach (var hint in host.FindAll<HintPanel>())
        {
            // Hints can stand one over another: the one the tap reaches is the one in front.
            if (hint.IsAlive && hint.GameObject.ActiveInHierarchy && ButtonIn(hint.GameObject) is { } button && host.Tap(button))
            {
                if (hint is FoodTossTutorialPanel)
                {
                    host.Tap(button);
                }

                return;
            }
        }
    }

    private static GameObject? ButtonIn(GameObject root)
    {
        for (var i = 0; i < root.Transform.ChildCount; i++)
        {
            var child = root.Transform.GetChild(i).GameObject;
            if (!child.ActiveSelf)
            {
                continue;
            }

            if (child.GetComponent<UIButton>() is not null)
            {
                return child;
            }

            if (ButtonIn(child) is { } deeper)
            {
                return deeper;
            }
        }

        return null;
    }
}
