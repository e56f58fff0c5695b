/*
 * Plays the restaurants' lessons from the level map to the running level and looks closely at the
 * ice cream lesson's wait and at a machine that refuses to start. Start finds a scene's row and
 * has KitchenLessonTests.PlayFromTheMap choose the level and tap Play, so a wrong scene choice
 * fails there. The Lesson helpers then wait for each hint and tap it. The hints stop the game
 * clock, which is why times read around a tap can be compared directly.
 */
using Countertop.Game.Data;
using Countertop.Game.Guidance;
using Countertop.Game.Kitchen;
using Countertop.Game.Level.Customers;
using Countertop.Game.Menu;
using Countertop.Game.Scenes;
using Countertop.Game.Tests.Level;

namespace Countertop.Game.Tests.Tutorials;

/// <summary>
/// The lessons of the Dessert Parlour, the Sushi Bar and the Paris Bistro, each reached by the first Play of its
/// level on the level map and played through its hints by taps alone to the running level.
/// </summary>
public sealed class RestaurantLessonTests
{
    /// <summary>
    /// Each scene comes with the hint names its lesson shows, in tapping order; a name out of order
    /// would make Lesson.Shown time out.
    /// </summary>
    public static TheoryData<string, string[]> Lessons => new()
    {
        { DessertParlourTutorials.WaffleScene, KitchenLessons.MachineHints },
        { DessertParlourTutorials.IceCreamScene, KitchenLessons.ThreeHints },
        { DessertParlourTutorials.CrepeScene, KitchenLessons.MachineHints },
        { SushiBarTutorials.SalmonScene, KitchenLessons.MachineHints },
        { SushiBarTutorials.TeaScene, KitchenLessons.ThreeHints },
        { SushiBarTutorials.CurryScene, KitchenLessons.ThreeHints },
        { ParisBistroTutorials.CroissantScene, KitchenLessons.MachineHints },
        { ParisBistroTutorials.SoupScene, KitchenLessons.ThreeHints },
        { ParisBistroTutorials.EclairScene, KitchenLessons.MachineHints },
    };

    [Theory]
    [MemberData(nameof(Lessons))]
    public void The_first_play_of_the_level_is_its_lesson_whose_taps_serve_the_order_and_start_the_level(string scene, string[] hints)
    {
        using var game = new CafeGame();
        var row = Start(game, scene);
        // The lesson's id is already listed as completed when its scene has settled, before any
        // hint has been tapped.
        Assert.Contains(row.TutorialId, CafeGame.Data.GetTutorialData());
        var customer = game.Host.FindAll<CustomerController>().Single(c => c.isTut);
        Assert.NotEmpty(customer.foodOrders);

        foreach (var name in hints)
        {
            var hint = Lesson.Shown(game.Host, name);
            Assert.Equal(0f, game.Host.Runtime.Time.TimeScale);
            Assert.False(UIController.Instance!.CanBack);
            // Back must neither leave the scene nor start the level while a hint is up; two steps
            // give a wrong reaction time to show.
            game.Host.Back();
            game.Host.Step(2);
            Assert.Equal(scene, game.Host.Runtime.Scenes.ActiveScene!.Name);
            Assert.False(game.Controller.isPlaying);
            Lesson.KeepsPlatesInSight(game.Host, hint);
            Lesson.Tap(game.Host, hint);
            Assert.False(hint.IsAlive);
        }

        Assert.Empty(customer.foodOrders);
        Assert.Null(game.Host.Named(LessonScene.CanvasName));
        Assert.Equal(1f, game.Host.Runtime.Time.TimeScale);
        Assert.True(UIController.Instance!.CanBack);
        game.Host.RunUntil(() => game.Controller.isPlaying, 5f, "the level's own loop");
        // A running loop alone does not prove the hand-over, so the test also waits for a customer
        // that is not the tutorial's.
        game.Host.RunUntil(() => CustomerFactory.Instance!.activeCustomers.Exists(c => !c.isTut), 20f, "the level's own customers");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_ice_cream_cup_hint_waits_for_the_machine_and_the_first_food_event_is_logged(bool instantCook)
    {
        using var game = new CafeGame();
        if (instantCook)
        {
            // The booster goes into both the player's stock and the level's chosen items, before
            // Start plays the level.
            CafeGame.Data.AddItem((int)ItemType.Instant_Cook, 1);
            CafeGame.Levels.AddItem((int)ItemType.Instant_Cook);
        }

        Start(game, DessertParlourTutorials.IceCreamScene);
        Lesson.Tap(game.Host, Lesson.Shown(game.Host, KitchenLessons.ThreeHints[0]));
        Lesson.Tap(game.Host, Lesson.Shown(game.Host, KitchenLessons.ThreeHints[1]));
        // Taken right after the machine tap, so the time until the cup hint is the machine's wait
        // alone.
        var tapped = game.Host.Runtime.Time.Time;
        var cup = Lesson.Shown(game.Host, KitchenLessons.ThreeHints[2]);

        // With the booster the wait is fixed; otherwise it is the machine's work time plus the
        // margin for the cup.
        var wait = instantCook
            ? MachineWaits.InstantCook
            : CafeGame.Data.GetMachineWorkTime(DessertParlourKitchen.IceCreamMachineId, false) + IceCreamTutorialController.CupMargin;
        Assert.InRange(game.Host.Runtime.Time.Time - tapped, wait - 0.05f, wait + 0.05f);
        // The cup must already hold the ice cream when its hint appears, or the tap that follows
        // would have nothing to serve.
        Assert.Equal(DessertParlourKitchen.IceCreamId, game.Host.Named("IceCreamCup1")!.GetComponent<ServePlateController>()!.activeFood?.FoodId);
        Lesson.Tap(game.Host, cup);
        Assert.Equal(1, game.Host.Analytics.Last(FoodTutorial.AnalyticsEvent).Integer("3112"));
    }

    [Fact]
    public void A_busy_ice_cream_machine_leaves_the_cup_empty_and_the_lesson_still_hands_over_to_the_level()
    {
        using var game = new CafeGame();
        Start(game, DessertParlourTutorials.IceCreamScene);
        var customer = game.Host.FindAll<CustomerController>().Single(c => c.isTut);
        var machine = game.Host.Find<IceCreamMachine>()!;
        Lesson.Tap(game.Host, Lesson.Shown(game.Host, KitchenLessons.ThreeHints[0]));
        var machineHint = Lesson.Shown(game.Host, KitchenLessons.ThreeHints[1]);

        // Busy with a long batch of its own, the machine refuses the lesson's start.
        machine.state = MachineStates.Working;
        // A thousand seconds outlasts the whole lesson, so the machine cannot become free before
        // the cup hint. It is set while the machine hint is up, just before the tap that would
        // start it.
        machine.timeRemain = 1000f;
        Lesson.Tap(game.Host, machineHint);
        // The third hint still comes although nothing was made, so the lesson does not get stuck
        // waiting for a full cup.
        Lesson.Tap(game.Host, Lesson.Shown(game.Host, KitchenLessons.ThreeHints[2]));

        // The order is still open because the cup was empty, yet the lesson's controller is gone
        // and the level takes over.
        Assert.NotEmpty(customer.foodOrders);
        Assert.Null(game.Host.Find<IceCreamTutorialController>());
        game.Host.RunUntil(() => game.Controller.isPlaying, 5f, "the level's own loop");
    }

    /// <summary>
    /// Single throws when no row or more than one row names the scene, so a wrong table entry fails
    /// before the map is opened.
    /// </summary>
    private static TutorialScene Start(CafeGame game, string scene)
    {
        var row = TutorialScenes.Rows.Single(r => r.Scene == scene);
        KitchenLessonTests.PlayFromTheMap(game, row.Chapter, row.Level, scene);
        return row;
    }
}
