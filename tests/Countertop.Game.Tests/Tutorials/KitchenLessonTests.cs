using Countertop.Engine.Core;
using Countertop.Game.Data;
using Countertop.Game.Guidance;
using Countertop.Game.Kitchen;
using Countertop.Game.Level.Combo;
using Countertop.Game.Level.Customers;
using Countertop.Game.Menu;
using Countertop.Game.Scenes;
using Countertop.Game.Tests.Hub;
using Countertop.Game.Tests.Level;
using Countertop.Testing;

namespace Countertop.Game.Tests.Tutorials;

/// <summary>
/// The scripted lessons of the cafe, the diner, the night market and the patisserie, reached as a player does:
/// the first Play of the level on the level map, then only taps on the hints until the level runs on its own.
/// </summary>
public sealed class KitchenLessonTests
{
    [Theory]
    [InlineData(1, 2)]
    public void The_first_play_loads_the_lesson_and_taps_on_its_hints_alone_reach_the_running_level(int chapter, int level)
    {
        using var game = new CafeGame();
        var row = Lesson.Open(game, chapter, level);
        Assert.Contains(row.TutorialId, CafeGame.Data.GetTutorialData());
        var taught = Lesson.Customers(game);
        Assert.NotEmpty(taught);

        var hints = 0;
        game.Host.RunUntil(
            () =>
            {
                if (game.Host.Runtime.Time.TimeScale == 0f)
                {
                    Assert.False(UIController.Instance!.CanBack);
                    Assert.False(game.Controller.isPlaying);
                    hints += HintTaps.TapShownHint(game.Host) ? 1 : 0;
                }

                return !HintTaps.ScriptRuns(game.Host);
            },
            60f,
            "the end of the lesson");

        Assert.True(hints >= 2, "the lesson went by its hints");
        Assert.All(taught, c => Assert.Empty(c.foodOrders));
        Assert.True(UIController.Instance!.CanBack);
        game.Host.RunUntil(() => game.Controller.isPlaying, 3f, "the level's own loop");
    }

    [Fact]
    public void The_combo_lesson_serves_three_waiting_dishes_in_a_row_and_shows_the_combo_half_a_second_later()
    {
        using var game = new CafeGame();
        Lesson.Open(game, 1, 2);
        var host = game.Host;
        var toasters = host.FindAll<Machine>().Where(m => m.id == BreakfastCafeKitchen.ToasterId).ToList();

        Lesson.Tap(host, "CharacterTut");
        Lesson.Tap(host, "CoffeeTut");
        Lesson.Tap(host, "BreadTut");
        Lesson.Tap(host, "JamBreadTut");
        var served = host.Runtime.Time.Time;
        Lesson.WaitFor(host, "ComboTut");

        Assert.InRange(host.Runtime.Time.Time - served, ComboTutorialController.ComboWait - 0.05f, ComboTutorialController.ComboWait + 0.05f);
        Assert.Equal(3, host.Find<ComboBarController>()!.Combo);
        Assert.All(toasters, t => Assert.Equal(MachineStates.Standby, t.state));
        Lesson.Tap(host, "ComboTut");
        Assert.Equal(1, host.Analytics.Count(ComboTutorialController.ClosingEvent));
        Assert.All(Lesson.Customers(game), c => Assert.Empty(c.foodOrders));
        host.RunUntil(() => game.Controller.isPlaying, 3f, "the level's own loop");
    }
}

/// <summary>Reaching a lesson from the level map and tapping its hints by name.</summary>
internal static class Lesson
{
    /// <summary>Opens the level map of <paramref name="chapter"/> with the levels before won, and plays <paramref name="level"/>.</summary>
    public static TutorialScene Open(CafeGame game, int chapter, int level)
    {
        var row = TutorialScenes.Rows.Single(r => r.Chapter == chapter && r.Level == level);
        var data = CafeGame.Data;
        for (var i = 1; i < level; i++)
        {
            data.SetLevelState(chapter, i, 1);
        }

        data.resUnlocked.Add(chapter);
        var menu = MenuGame.Open(game);
        menu.OnSelectRestaurant(chapter);
        var selector = menu.levelSelectorController!;
        game.Host.RunUntil(() => selector.GameObject.ActiveInHierarchy && !selector.isScrollDirty, 3f, "the level map");
        CafeGame.Levels.LoadLevel(chapter, level);
        selector.OnClickPlay();
        game.Host.RunUntil(() => game.IsSettledOn(row.Scene), 10f, "the lesson " + row.Scene);
        Assert.NotNull(game.Host.Named(FirstPlayScene.TutorialCanvasName));
        return row;
    }

    /// <summary>The lesson's own customers, the ones still waiting off stage too.</summary>
    public static List<CustomerController> Customers(CafeGame game) =>
        game.Host.FindAll<CustomerController>(includeInactive: true).Where(c => c.isTut).ToList();

    public static GameObject WaitFor(GameHost host, string hint)
    {
        GameObject? shown = null;
        host.RunUntil(() => (shown = host.Named(hint)) is not null, 20f, "the " + hint + " hint");
        Assert.Equal(0f, host.Runtime.Time.TimeScale);
        return shown!;
    }

    public static void Tap(GameHost host, string hint)
    {
        var shown = WaitFor(host, hint);
        var area = TutorialGame.Under(shown, "TapTarget") ?? TutorialGame.Under(shown, "TapAnywhere")!;
        Assert.True(host.Tap(area), "the tap reached the " + hint + " hint");
        Assert.False(shown.IsAlive);
    }
}
