/*
 * Drives the game's hints through real messages and taps on a headless game and checks what the
 * player would see, what is saved and what is logged. Each test builds a TutorialGame, whose
 * constructor has already loaded the record and started the events, so the hints are listening
 * before the first Send. Opening a panel is checked right after Send, while closing one needs a
 * further Step before the panel counts as gone. Hints that stop the game are judged by TimeScale
 * (0 while open, 1 after) and by CanBack, which must return to true.
 */
using System.Numerics;
using Countertop.Engine.Core;
using Countertop.Game.Data;
using Countertop.Game.Guidance;
using Countertop.Game.Kitchen;
using Countertop.Game.Scenes;

namespace Countertop.Game.Tests.Tutorials;

public sealed class TutorialEventTests
{
    /// <summary>
    /// The position sent with messages. X and Y differ, so a panel that swapped them would fail the
    /// position checks.
    /// </summary>
    private static readonly Vector3 At = new(1f, 2f, 0f);

    /// <summary>
    /// Each row holds the asset name, the message kind, a payload that must open the hint, one of
    /// the same kind that must not, and the panel type expected. For "Heart Goal" the wrong payload
    /// is a string instead of a position, so the hint must also ignore data of the wrong type.
    /// </summary>
    public static TheoryData<string, VarloMessageType, object[], object[], Type> OnceOnly() => new()
    {
        { "Condition Throw", VarloMessageType.OnGameStart, [1, 2, 2], [1, 2, 0], typeof(ConditionTutorialPanelController) },
        { "Time Limit", VarloMessageType.OnGameStart, [1, 1, 0], [1, 2, 0], typeof(ConditionTutorialPanelController) },
        { "Food Butter Toast", VarloMessageType.OnFoodOrder, [1120, At], [1110, At], typeof(CommonFoodTutorialPanel) },
        { "Food Coffee", VarloMessageType.OnFoodOrder, [1200, At], [1300, At], typeof(WaterFoodTutorialPanel) },
        { "Heart Goal", VarloMessageType.HeartGoal, [At], ["not a position"], typeof(HeartTutorialPanel) },
        { "Play Button 1-2", VarloMessageType.OnOpenLevelSelect, [1, 2], [1, 3], typeof(PlayBtnTutorialPanel) },
    };

    [Theory]
    [MemberData(nameof(OnceOnly))]
    public void A_once_only_hint_opens_at_its_first_matching_message_records_its_id_and_stops_listening(
        string asset, VarloMessageType kind, object[] matching, object[] other, Type panel)
    {
        using var game = new TutorialGame();
        var tutorial = game.Asset(asset);
        Assert.True(game.IsListening(tutorial));

        // The wrong payload goes first: once the hint has completed it no longer listens, and
        // ignoring this message would prove nothing.
        game.Send(kind, other);
        game.Host.Step();
        Assert.Empty(Panels(game, panel));
        Assert.True(game.IsListening(tutorial));

        game.Send(kind, matching);
        // Completion and the end of listening are expected inside Send itself, with no frame in
        // between.
        Assert.True(tutorial.isCompleted);
        Assert.False(game.IsListening(tutorial));
        Assert.Single(Panels(game, panel));
        Assert.Contains(tutorial.id, game.Data.GetTutorialData());
        // SavedRecord runs 0.3 s of frames before it reads the file, because the save of a change
        // is delayed.
        Assert.Contains(tutorial.id, game.SavedRecord().completedTutorials!);

        // The first panel was never tapped and is still open, so a single panel here means that
        // the repeat opened no second one.
        game.Send(kind, matching);
        Assert.Single(Panels(game, panel));
        Assert.Single(game.Data.GetTutorialData(), id => id == tutorial.id);
    }

    [Fact]
    public void The_play_button_hint_holds_the_back_key_at_once_and_shows_itself_four_seconds_later()
    {
        using var game = new TutorialGame();
        game.Send(VarloMessageType.OnOpenLevelSelect, 1, 2);
        Assert.False(game.CanBack);
        // RunFor rounds up to whole frames of 1/64 s: 3.9 s is 250 frames and the 0.2 s below adds
        // 13, so the two checks fall at about 3.91 s and 4.11 s, on either side of the four
        // seconds.
        game.Host.RunFor(3.9f);
        var hint = game.Host.Find<PlayBtnTutorialPanel>()!;
        // The panel object itself is active during the wait and only its children are hidden,
        // which is why Find can return it already.
        Assert.All(hint.children, c => Assert.False(c.ActiveSelf));
        game.Host.RunFor(0.2f);
        Assert.All(hint.children, c => Assert.True(c.ActiveSelf));

        game.Tap(hint.GameObject, "PlayTap");
        Assert.True(game.CanBack);
        Assert.Equal(1, game.Host.Analytics.Count(PlayBtnTutorialPanel.ClickEvent));
        game.Host.Step();
        Assert.Null(game.Host.Find<PlayBtnTutorialPanel>());
    }

    /// <summary>
    /// Here the panel is destroyed without a tap, so the back key has to be released by the panel's
    /// own removal; otherwise it would stay blocked for the rest of the run.
    /// </summary>
    [Fact]
    public void A_play_button_hint_left_behind_by_a_scene_change_gives_the_back_key_back()
    {
        using var game = new TutorialGame();
        game.Send(VarloMessageType.OnOpenLevelSelect, 1, 2);
        Assert.False(game.CanBack);
        GameObject.Destroy(game.Host.Find<PlayBtnTutorialPanel>()!.GameObject);
        game.Host.Step();
        Assert.True(game.CanBack);
    }

    [Fact]
    public void The_violation_hint_opens_every_time_its_condition_breaks_and_is_never_recorded()
    {
        using var game = new TutorialGame();
        // The level's HUD by the name the level gives it: the hint must find that one.
        var canvas = new GameObject(LevelHud.CanvasName);
        var violation = game.Asset("Violate Throw");
        // The second round shows that the hint still listens after its first showing and that
        // closing it restored all it had changed: canvas, time scale and back key.
        for (var round = 1; round <= 2; round++)
        {
            game.Send(VarloMessageType.OnConditionViolate, 2, At);
            var hint = Assert.Single(Panels(game, typeof(ConditionViolatePanelController)));
            Assert.False(canvas.ActiveSelf);
            Assert.True(hint.GameObject.ActiveInHierarchy);
            Assert.Equal(HintPanel.Text("tut_throw_violate"), ((ConditionViolatePanelController)hint).tutorialMessage!.Text);
            Assert.Equal(new Vector2(At.X, At.Y), Flat(((ConditionViolatePanelController)hint).mask!.Position));
            // The game stops one frame after this hint opens, not inside Send.
            Assert.Equal(1f, game.TimeScale);
            game.Host.Step();
            Assert.Equal(0f, game.TimeScale);
            Assert.False(game.CanBack);

            game.Tap(hint.GameObject, "TapAnywhere");
            game.Host.Step();
            Assert.Equal(1f, game.TimeScale);
            Assert.True(game.CanBack);
            Assert.True(canvas.ActiveSelf);
            Assert.Empty(Panels(game, typeof(ConditionViolatePanelController)));
            Assert.Equal(round, game.Host.Analytics.Count(ConditionViolateTutorial.AnalyticsEvent));
        }

        Assert.True(game.IsListening(violation));
        // No id in the record means that the hint will listen again in the next run too.
        Assert.DoesNotContain(violation.id, game.Data.GetTutorialData());
        // The parameter is named after the first value of the message, 2, and carries the number
        // 1.
        Assert.Equal(1, game.Host.Analytics.Last(ConditionViolateTutorial.AnalyticsEvent).Integer("2"));
    }

    /// <summary>
    /// The payload 1, 1, 3 meets two conditions at once, so two cards open on top of each other,
    /// one for leaving customers and one for the time limit.
    /// </summary>
    [Fact]
    public void The_rule_card_stops_the_game_with_its_text_until_tapped_and_logs_the_limit()
    {
        using var game = new TutorialGame();
        game.Send(VarloMessageType.OnGameStart, 1, 1, 3);
        var cards = Panels(game, typeof(ConditionTutorialPanelController)).Cast<ConditionTutorialPanelController>().ToList();
        Assert.Equal(2, cards.Count);
        Assert.Contains(cards, c => c.tutorialMessage!.Text == HintPanel.Text("tut_cus_leave_condition"));
        Assert.Contains(cards, c => c.tutorialMessage!.Text == HintPanel.Text("tut_time_limit"));
        // Guards the text checks above: if the lookup gave an empty text, an empty card would
        // match it.
        Assert.NotEqual(string.Empty, HintPanel.Text("tut_time_limit"));
        Assert.Equal(1, game.Host.Analytics.Last(TimeLimitTutorial.AnalyticsEvent).Integer("1"));
        // Unlike the violation hint, these cards stop the game already within Send.
        Assert.Equal(0f, game.TimeScale);
        Assert.False(game.CanBack);

        // The card opened last lies on top.
        foreach (var card in Enumerable.Reverse(cards))
        {
            // Tap succeeds only if the hit test reaches this very card, so tapping a covered card
            // would fail; hence the reversed order.
            game.Tap(card.GameObject, "TapAnywhere");
        }

        game.Host.Step();
        Assert.Equal(1f, game.TimeScale);
        Assert.True(game.CanBack);
        Assert.Empty(Panels(game, typeof(ConditionTutorialPanelController)));
    }

    [Fact]
    public void The_heart_hint_moves_its_light_and_text_on_the_first_tap_and_closes_on_the_second()
    {
        using var game = new TutorialGame();
        game.Send(VarloMessageType.HeartGoal, At);
        var hint = game.Host.Find<HeartTutorialPanel>()!;
        Assert.Equal(HintPanel.Text(HeartTutorialPanel.FirstTextKey), hint.tutorialMessage!.Text);
        Assert.False(game.CanBack);

        game.Tap(hint.GameObject, "TapAnywhere");
        Assert.Equal(At, hint.mask!.Position);
        Assert.Equal(HintPanel.Text(HeartTutorialPanel.SecondTextKey), hint.tutorialMessage.Text);
        // The first tap only moves on to the second text, so the game must stay stopped and the
        // back key held.
        Assert.Equal(0f, game.TimeScale);
        Assert.False(game.CanBack);

        game.Tap(hint.GameObject, "TapAnywhere");
        game.Host.Step();
        Assert.True(game.CanBack);
        Assert.Equal(1f, game.TimeScale);
        Assert.Null(game.Host.Find<HeartTutorialPanel>());
    }

    /// <summary>
    /// Tap itself takes two frames, one for the press and one for the release, so the presses lie 2
    /// + 20 = 22 frames (0.34 s) apart for a gap of 0.3 and 2 + 39 = 41 frames (0.64 s) for 0.6, on
    /// either side of the half second.
    /// </summary>
    [Theory]
    [InlineData(0.3f, true)]
    [InlineData(0.6f, false)]
    public void Burned_food_is_thrown_away_only_by_two_taps_within_half_a_second(float gap, bool thrown)
    {
        using var game = new TutorialGame();
        var machine = new GameObject("Toaster").AddComponent<BreadMachine>();
        // The id returns below as the name of the analytics parameter, "110".
        machine.id = 110;
        machine.state = MachineStates.Burned;
        game.Host.Step();
        game.Send(VarloMessageType.OnFoodBurned, 0, At, machine);
        var hint = game.Host.Find<FoodTossTutorialPanel>()!;
        Assert.Equal(1, game.Host.Analytics.Last(FoodTossTutorial.AnalyticsEvent).Integer("110"));
        Assert.True(game.CanBack);

        game.Tap(hint.GameObject, "FocusBtn");
        game.Host.RunFor(gap);
        game.Tap(hint.GameObject, "FocusBtn");
        Assert.Equal(thrown ? MachineStates.Standby : MachineStates.Burned, machine.state);
        // Two taps too far apart leave the food burned and the game stopped; only a completed
        // throw sets time running again.
        Assert.Equal(thrown ? 1f : 0f, game.TimeScale);
    }

    [Fact]
    public void A_hint_completed_in_one_run_never_listens_in_the_next()
    {
        using var first = new TutorialGame();
        first.Send(VarloMessageType.OnFoodOrder, 1140, At);
        var id = first.Asset("Food Honey Toast").id;
        // Also waits for the delayed save to reach the disk; the second game reads that same
        // folder and would otherwise miss the completion.
        Assert.Contains(id, first.SavedRecord().completedTutorials!);

        using var next = new TutorialGame(first);
        var honey = next.Asset("Food Honey Toast");
        Assert.True(honey.isCompleted);
        Assert.False(next.IsListening(honey));
        // A hint not yet completed must still listen, which rules out that the second run simply
        // registered none.
        Assert.True(next.IsListening(next.Asset("Food Butter Toast")));
    }

    /// <summary>
    /// The constructor has already started the events. The id is put into the record by hand
    /// afterwards, so a second start that read the record again would mark the hint as completed
    /// and stop it listening.
    /// </summary>
    [Fact]
    public void A_second_start_in_the_same_run_changes_nothing()
    {
        using var game = new TutorialGame();
        var heart = game.Asset("Heart Goal");
        game.Data.GetTutorialData().Add(heart.id);
        game.Events.InitiateGameEvent();
        Assert.False(heart.isCompleted);
        Assert.True(game.IsListening(heart));
    }

    [Fact]
    public void The_first_launch_on_a_device_is_marked_once()
    {
        using var game = new TutorialGame();
        // The default of 0 is what an unset key would give, so 1 proves that the start wrote it.
        Assert.Equal(1, game.Host.Settings.GetInt(EventManager.FirstTimeInitKey, 0));
    }

    /// <summary>
    /// The order depends on the id alone, even between different event types, and any event sorts
    /// after null.
    /// </summary>
    [Fact]
    public void Events_sort_by_id_and_come_after_nothing()
    {
        var low = new HeartGoalTutorial { id = 3 };
        Assert.Equal(1, low.CompareTo(null));
        Assert.Equal(0, low.CompareTo(new FoodTossTutorial { id = 3 }));
        Assert.True(low.CompareTo(new FoodTossTutorial { id = 4 }) < 0);
    }

    /// <summary>
    /// Compares the exact type, so panels of a derived type don't count, and drops those already
    /// destroyed.
    /// </summary>
    private static List<HintPanel> Panels(TutorialGame game, Type kind) =>
        game.Host.FindAll<HintPanel>().Where(p => p.GetType() == kind && p.IsAlive).ToList();

    /// <summary>
    /// Leaves out Z, so that a mask lying at another depth than the sent position still matches.
    /// </summary>
    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
