/*
 * Plays a new player's first session through a headless game host, from the login screen to the
 * tutorial level, touching the game through taps and the Back key. The three tests cover the whole
 * walk into the running level, the wait before the toaster hint, and a second start on the same
 * data folder. ToFirstLevel builds on PlayAsGuest, and Shown and Tap then handle one hint at a
 * time. Hints must be taken in the order of Steps, because each appears only after the previous
 * one has been tapped.
 */
using Countertop.Engine.Core;
using Countertop.Game.Data;
using Countertop.Game.Guidance;
using Countertop.Game.Level.Customers;
using Countertop.Game.Online;
using Countertop.Game.Scenes;
using Countertop.Game.Tests.Kitchen;
using Countertop.Testing;

namespace Countertop.Game.Tests.Tutorials;

public sealed class FirstPlayTests
{
    /// <summary>
    /// Object names of the hints in the order they appear; the toaster test slices the first three,
    /// so BreadTut must stay third.
    /// </summary>
    private static readonly string[] Steps = ["CharacterTut", "OrderTut", "BreadTut", "BreadMachineTut", "JamTut", "SandwichJamTut"];

    [Fact]
    public void A_new_player_is_walked_through_the_first_dish_by_taps_only_and_then_plays_the_level()
    {
        using var host = CafeLevel.NewHost();
        ToFirstLevel(host);
        var tutorial = host.Find<FirstPlayTutorial>()!;
        var customer = host.FindAll<CustomerController>().Single(c => c.isTut);
        Assert.Equal([FirstPlayScene.FirstDish], customer.foodOrders);

        foreach (var step in Steps)
        {
            var hint = Shown(host, step);
            Assert.Equal(0f, host.Runtime.Time.TimeScale);
            Assert.False(UIController.Instance!.CanBack);
            // Back is pressed while CanBack is false, and the two steps give a wrongly opened
            // panel the time to reach the stack, which must still be empty.
            host.Back();
            host.Step(2);
            Assert.Equal(0, UIController.Instance.StackLenght);
            Tap(host, hint);
            Assert.False(hint.IsAlive);
        }

        Assert.Empty(customer.foodOrders);
        Assert.True(UIController.Instance!.CanBack);
        Assert.Equal(1f, host.Runtime.Time.TimeScale);
        Assert.False(tutorial.IsAlive);

        // The level proper: the waves come in.
        host.RunUntil(() => CustomerFactory.Instance!.activeCustomers.Exists(c => !c.isTut), 20f, "the level's own customers");
        Assert.True(host.Find<Countertop.Game.Level.GameController>()!.isPlaying);
        Assert.Equal(1, host.Analytics.Count(AnalyticsEvents.TutorialBegin));
        Assert.Equal(1, host.Analytics.Last(FirstPlayTutorial.ClosingEvent).Integer(FirstPlayTutorial.ClosingParameter));
        Assert.Equal("0.0", host.Analytics.UserProperties["Level"]);
        Assert.Equal(1, host.Settings.GetInt(FirstPlayTutorial.UserPropertyKey, 0));
    }

    [Fact]
    public void The_toaster_hint_comes_four_seconds_of_game_time_after_the_bread_tap()
    {
        using var host = CafeLevel.NewHost();
        ToFirstLevel(host);
        foreach (var step in Steps[..3])
        {
            Tap(host, Shown(host, step));
        }

        // Read right after the bread tap, so the difference below is the game time that passed
        // until the toaster hint came up.
        var started = host.Runtime.Time.Time;
        var machineHint = Shown(host, "BreadMachineTut");
        Assert.InRange(host.Runtime.Time.Time - started, FirstPlayTutorial.ToasterWait - 0.05f, FirstPlayTutorial.ToasterWait + 0.05f);
        Assert.True(machineHint.ActiveSelf);
    }

    [Fact]
    public void After_the_first_run_the_tutorial_level_never_opens_again()
    {
        using var first = CafeLevel.NewHost();
        ToFirstLevel(first);
        // Half a second of running lets the first session's record reach the disk before the
        // second host reads it.
        first.RunFor(0.5f);

        // A new host on the same data folder stands for the player's next start of the game; with
        // a fresh folder the tutorial would open again.
        using var next = new GameHost(configure: s => s.Set<IRemoteConfigService>(new Testing.Fakes.FakeRemoteConfig()), dataFolder: first.DataFolder);
        PlayAsGuest(next);
        next.RunUntil(() => LevelEntry.IsSettledOn(next, DataController.MainMenuScene), 10f, "the main menu");
        Assert.Null(next.Find<FirstPlayTutorial>());
    }

    private static void ToFirstLevel(GameHost host)
    {
        PlayAsGuest(host);
        host.RunUntil(() => LevelEntry.IsSettledOn(host, DataController.FirstTutorialScene), 10f, "the tutorial level");
    }

    private static void PlayAsGuest(GameHost host)
    {
        LevelEntry.ToLogin(host);
        var play = host.Named("BtnPlay")!;
        host.RunUntil(() => CafeLevel.IsOnTop(host, play), 5f, "the loading screen to go");
        Assert.True(host.Tap(play), "the play button took the tap");
    }

    private static GameObject Shown(GameHost host, string step)
    {
        GameObject? hint = null;
        // The condition stores the hint as it finds it, so hint is non-null once RunUntil has
        // returned.
        host.RunUntil(() => (hint = host.Named(step)) is not null, 15f, step);
        return hint!;
    }

    private static void Tap(GameHost host, GameObject hint)
    {
        // A hint has either a marked target or a full-screen area to tap; the target is preferred
        // when present.
        var area = TutorialGame.Under(hint, "TapTarget") ?? TutorialGame.Under(hint, "TapAnywhere")!;
        Assert.True(host.Tap(area), "the tap reached " + hint.Name);
    }
}
