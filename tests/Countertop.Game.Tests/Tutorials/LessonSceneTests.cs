using Countertop.Engine.Core;
using Countertop.Game.Data;
using Countertop.Game.Level;
using Countertop.Game.Level.Customers;
using Countertop.Game.Menu;
using Countertop.Game.Scenes;
using Countertop.Game.Tests.Hub;
using Countertop.Game.Tests.Level;
using Countertop.Testing;

namespace Countertop.Game.Tests.Tutorials;

/// <summary>
/// The restaurants' lesson scenes, each reached by the first play of its level from the level map and played
/// through its hints by taps only, to the running level.
/// </summary>
public sealed class LessonSceneTests
{
    public static TheoryData<string, string[]> Lessons => new()
    {
        { "Restaurant9_1", [.. MachineLesson.HintNames] },
        { DessertParlourTutorials.IceCreamScene, DessertParlourTutorials.IceCreamHints },
        { "Restaurant9_3", [.. MachineLesson.HintNames] },
    };

    [Theory]
    [MemberData(nameof(Lessons))]
    public void The_first_play_of_the_level_is_its_lesson_played_by_taps_to_the_running_level(string scene, string[] hints)
    {
        using var game = new CafeGame();
        var row = PlayFromTheMap(game, scene);
        var host = game.Host;
        var customer = host.FindAll<CustomerController>().Single(c => c.isTut);
        var level = host.Find<GameController>()!;
        Assert.Contains(row.TutorialId, CafeGame.Data.GetTutorialData());

        foreach (var name in hints)
        {
            if (Shown(host, name) is not { } hint)
            {
                // A plain dish has no topping step.
                continue;
            }

            Assert.Equal(0f, host.Runtime.Time.TimeScale);
            Assert.False(UIController.Instance!.CanBack);
            Assert.False(level.isPlaying);
            Tap(host, hint);
            Assert.False(hint.IsAlive);
        }

        Assert.Empty(customer.foodOrders);
        Assert.True(UIController.Instance!.CanBack);
        Assert.Equal(1f, host.Runtime.Time.TimeScale);
        host.RunUntil(() => level.isPlaying, 2f, "the level's own loop");
        host.RunUntil(() => CustomerFactory.Instance!.activeCustomers.Exists(c => !c.isTut), 20f, "the level's own customers");
    }

    /// <summary>Chooses the row's level as the level map does and taps Play; answers the row once its scene is up.</summary>
    internal static TutorialScene PlayFromTheMap(CafeGame game, string scene)
    {
        var row = Array.Find(TutorialScenes.Rows, r => r.Scene == scene);
        var menu = MenuGame.Open(game);
        menu.OnSelectRestaurant(1);
        game.Host.RunFor(0.5f);
        CafeGame.Data.currentChapter = row.Chapter;
        CafeGame.Levels.LoadLevel(row.Chapter, row.Level);
        menu.levelSelectorController!.OnClickPlay();
        game.Host.RunUntil(() => game.IsSettledOn(scene), 10f, "the lesson scene " + scene);
        return row;
    }

    /// <summary>The hint once the script shows it, or null when the script never makes that hint.</summary>
    internal static GameObject? Shown(GameHost host, string name)
    {
        var canvas = host.Named(LessonHints.CanvasName)!;
        if (TutorialGame.Under(canvas, name) is null)
        {
            return null;
        }

        host.RunUntil(() => TutorialGame.Under(canvas, name) is { ActiveSelf: true }, 20f, "the " + name + " hint");
        return TutorialGame.Under(canvas, name);
    }

    internal static void Tap(GameHost host, GameObject hint)
    {
        var area = TutorialGame.Under(hint, "TapTarget") ?? TutorialGame.Under(hint, "TapAnywhere")!;
        Assert.True(host.Tap(area), "the tap reached the " + hint.Name + " hint");
    }
}
