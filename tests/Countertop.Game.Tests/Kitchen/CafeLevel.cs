using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Game.Data;
using Countertop.Game.Scenes;
using Countertop.Testing;
using Countertop.Testing.Fakes;

namespace Countertop.Game.Tests.Kitchen;

/// <summary>Games that reach a level of the Breakfast Cafe the way the game does: through the first scenes and a scene switch.</summary>
internal static class CafeLevel
{
    public static GameHost NewHost() => new(configure: s => s.Set<IRemoteConfigService>(new FakeRemoteConfig()));

    public static void ToLogin(GameHost host) => LevelEntry.ToLogin(host);

    /// <summary>Loads the record, chooses level 1-<paramref name="level"/> with its boosters and switches to the cafe.</summary>
    public static void Start(GameHost host, int level, params ItemType[] boosters)
    {
        ToLogin(host);
        DataController.Instance!.LoadLocalData();
        DataController.Instance.currentChapter = 1;
        LevelDataController.Instance!.LoadLevel(1, level);
        foreach (var booster in boosters)
        {
            LevelDataController.Instance.AddItem((int)booster);
        }

        SceneController.Instance!.LoadScene(RestaurantScene.Restaurant1, true);
        host.RunUntil(() => IsSettledOn(host, RestaurantScene.Restaurant1), 10f, "level 1-" + level);
    }

    /// <summary>Whether a tap at the object's centre reaches it, as it does once no loading screen covers it.</summary>
    public static bool IsOnTop(GameHost host, GameObject target)
    {
        host.Runtime.Composer.Compose(host.Runtime);
        var centre = target.GetComponent<UIElement>()!.WorldRect.Center;
        return host.Runtime.Composer.HitTest(centre, out var hit) && hit.Target == target;
    }

    public static bool IsSettledOn(GameHost host, string scene) => LevelEntry.IsSettledOn(host, scene);
}
