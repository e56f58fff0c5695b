using Countertop.Game.Data;
using Countertop.Game.Guidance;
using Countertop.Game.Kitchen;
using Countertop.Game.Level.Combo;
using Countertop.Game.Level.Customers;
using Countertop.Game.Menu;
using Countertop.Game.Scenes;
using Countertop.Game.Tests.Level;
using Countertop.Testing;

namespace Countertop.Game.Tests.Tutorials;

/// <summary>
/// The lessons of the cafe, the diner, the night market and the patisserie, reached from the level map and
/// then played by taps on whatever hint shows, until the level runs on its own.
/// </summary>
public sealed class CafeDinerMarketLessonTests
{
    [Theory]
    [InlineData(1, 2)]
    public void The_first_play_loads_the_lesson_and_taps_on_its_hints_alone_serve_its_customers_and_start_the_level(int chapter, int level)
    {
        using var game = new CafeGame();
        var row = TutorialScenes.Rows.Single(r => r.Chapter == chapter && r.Level == level);
        KitchenLessonTests.PlayFromTheMap(game, chapter, level, row.Scene);
        Assert.Contains(row.TutorialId, CafeGame.Data.GetTutorialData());
        var taught = Taught(game);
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

                return game.Host.Named(LessonScene.CanvasName) is null;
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
        KitchenLessonTests.PlayFromTheMap(game, 1, 2, BreakfastCafeTutorials.ComboScene);
        var host = game.Host;
        var toasters = host.FindAll<Machine>().Where(m => m.id == BreakfastCafeKitchen.ToasterId).ToList();

        foreach (var hint in new[] { "CharacterTut", "CoffeeTut", "BreadTut", "JamBreadTut" })
        {
            Lesson.Tap(host, Lesson.Shown(host, hint));
        }

        var served = host.Runtime.Time.Time;
        Lesson.Shown(host, "ComboTut");

        Assert.InRange(host.Runtime.Time.Time - served, ComboTutorialController.ComboWait - 0.05f, ComboTutorialController.ComboWait + 0.05f);
        Assert.Equal(3, host.Find<ComboBarController>()!.Combo);
        Assert.All(toasters, t => Assert.Equal(MachineStates.Standby, t.state));
        Lesson.Tap(host, Lesson.Shown(host, "ComboTut"));
        Assert.Equal(1, host.Analytics.Count(ComboTutorialController.ClosingEvent));
        Assert.All(Taught(game), c => Assert.Empty(c.foodOrders));
        host.RunUntil(() => game.Controller.isPlaying, 3f, "the level's own loop");
    }

    /// <summary>The lesson's own customers, also those still waiting off stage.</summary>
    private static List<CustomerController> Taught(CafeGame game) =>
        game.Host.FindAll<CustomerController>(includeInactive: true).Where(c => c.isTut).ToList();
}
