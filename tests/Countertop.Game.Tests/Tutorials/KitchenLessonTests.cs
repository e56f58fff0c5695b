using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Game.Data;
using Countertop.Game.Kitchen;
using Countertop.Game.Level;
using Countertop.Game.Level.Customers;
using Countertop.Game.Menu;
using Countertop.Game.Scenes;
using Countertop.Game.Tests.Hub;
using Countertop.Game.Tests.Level;

namespace Countertop.Game.Tests.Tutorials;

/// <summary>
/// The kitchen lessons of the Seafood Shack, the Kopitiam, the Tandoor House and the Fine Dining, reached the
/// way a player reaches them: the first Play of the level on the level map.
/// </summary>
public sealed class KitchenLessonTests
{
    public static TheoryData<int, int, string, string[]> Lessons => new()
    {
        { 7, 1, SeafoodShackTutorials.LobsterScene, KitchenLessons.MachineHints },
        { 7, 3, SeafoodShackTutorials.JuiceScene, KitchenLessons.ThreeHints },
        { 8, 1, KopitiamTutorials.RotiScene, KitchenLessons.MachineHints },
        { 8, 8, KopitiamTutorials.AisKacangScene, KitchenLessons.ThreeHints },
        { 10, 1, TandoorHouseTutorials.NaanScene, KitchenLessons.MachineHints },
        { 10, 3, TandoorHouseTutorials.CurryScene, KitchenLessons.ThreeHints },
        { 11, 1, FineDiningTutorials.RoastScene, KitchenLessons.MachineHints },
        { 11, 5, FineDiningTutorials.FoieGrasScene, FineDiningTutorials.FoieGrasHints },
        { 11, 18, FineDiningTutorials.AsparagusScene, FineDiningTutorials.AsparagusHints },
    };

    [Theory]
    [MemberData(nameof(Lessons))]
    public void The_first_play_loads_the_lesson_whose_hints_alone_serve_the_order_and_start_the_level(int chapter, int level, string scene, string[] hints)
    {
        using var game = new CafeGame();
        PlayFromTheMap(game, chapter, level, scene);
        var id = TutorialScenes.Rows.Single(r => r.Scene == scene).TutorialId;
        Assert.Contains(id, CafeGame.Data.GetTutorialData());
        var customer = game.Host.FindAll<CustomerController>().Single(c => c.isTut);
        Assert.NotEmpty(customer.foodOrders);

        foreach (var name in hints)
        {
            var hint = Lesson.Shown(game.Host, name);
            Assert.Equal(0f, game.Host.Runtime.Time.TimeScale);
            Assert.False(UIController.Instance!.CanBack);
            Assert.False(game.Controller.isPlaying);

            // Back does nothing while the lesson runs: no pause panel, the hint stays.
            game.Host.Back();
            game.Host.Step(2);
            Assert.Equal(0, UIController.Instance.StackLenght);
            Assert.True(hint.IsAlive);
            Lesson.KeepsPlatesInSight(game.Host, hint);
            Lesson.Tap(game.Host, hint);
        }

        Assert.Empty(customer.foodOrders);
        Assert.Null(game.Host.Named(LessonScene.CanvasName));
        Assert.Equal(1f, game.Host.Runtime.Time.TimeScale);
        Assert.True(UIController.Instance!.CanBack);
        game.Host.RunUntil(() => game.Controller.isPlaying, 5f, "the level's own loop");
    }

    /// <summary>Chooses the level as its map button does and taps Play; waits for the scene the start picks.</summary>
    internal static void PlayFromTheMap(CafeGame game, int chapter, int level, string expectedScene)
    {
        var menu = MenuGame.Open(game);
        var selector = menu.levelSelectorController!;

        // The map opens on the first restaurant (every other one needs its keys); the level is then chosen as its button would.
        menu.OnSelectRestaurant(1);
        game.Host.RunFor(0.5f);
        CafeGame.Data.currentChapter = chapter;
        CafeGame.Levels.LoadLevel(chapter, level);
        selector.OnClickPlay();
        game.Host.RunUntil(() => game.IsSettledOn(expectedScene), 10f, "the lesson scene " + expectedScene);
    }
}

/// <summary>Finding and tapping the hints of a kitchen lesson.</summary>
internal static class Lesson
{
    public static GameObject Shown(Testing.GameHost host, string name)
    {
        GameObject? hint = null;
        host.RunUntil(() => (hint = host.Named(name)) is not null, 20f, "the " + name + " hint");
        return hint!;
    }

    public static void Tap(Testing.GameHost host, GameObject hint)
    {
        var area = TutorialGame.Under(hint, "TapTarget") ?? TutorialGame.Under(hint, "TapAnywhere")!;
        Assert.True(host.Tap(area), "the tap reached the " + hint.Name + " hint");
    }

    /// <summary>The hint's bubble hides no serve plate: the dish being made on it stays in sight.</summary>
    public static void KeepsPlatesInSight(Testing.GameHost host, GameObject hint)
    {
        var bubble = TutorialGame.Under(hint, "Bubble")!.GetComponent<UIImage>()!;
        var centre = bubble.Transform.Position;
        var half = UiUnits.ToWorld(bubble.SizePx / 2f);
        foreach (var plate in host.FindAll<ServePlateController>())
        {
            var at = plate.Transform.Position;
            Assert.False(
                Math.Abs(at.X - centre.X) < half.X && Math.Abs(at.Y - centre.Y) < half.Y,
                "the " + hint.Name + " bubble covers the plate " + plate.GameObject.Name);
        }
    }
}
