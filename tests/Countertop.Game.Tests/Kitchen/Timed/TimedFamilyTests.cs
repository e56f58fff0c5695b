/*
 * Runs the timed machine kinds through one cycle of fill, work, ready, then serve or burn and
 * throw away, and pins down where they differ. TimedKinds builds a kind by name on a MachineBench
 * and finds it again; tables hold the expected values per kind. FillIngredent starts the work,
 * stepping the host moves the timers, and ServeFood serves ready food or, called twice quickly,
 * throws burned food away. Stew and waffle have a second skeleton for the body, which BodyOf and
 * Check handle.
 */
using System.Numerics;
using Countertop.Engine.Animation;
using Countertop.Game.Data;
using Countertop.Game.Kitchen;
using Countertop.Game.Tests.Kitchen.Bench;

namespace Countertop.Game.Tests.Kitchen.Timed;

/// <summary>What each timed kind does differently from the toaster: burn times, records, looks, animations and tap areas.</summary>
public sealed class TimedFamilyTests
{
    /// <summary>
    /// Steps in one second of game time, used to turn burn times into exact frame counts.
    /// </summary>
    private const int Frames = 64;

    /// <summary>
    /// Three rows per kind. A kind added to TimedKinds.All is expected to burn after 15, 23 and 12
    /// seconds unless it joins the exception below.
    /// </summary>
    public static TheoryData<string, int, float> BurnTimes()
    {
        var rows = new TheoryData<string, int, float>();
        foreach (var kind in TimedKinds.All)
        {
            rows.Add(kind, 0, 15f);
            rows.Add(kind, -1, 23f);

            // The croissant and lobster kinds give a hard-tier player the easy tier's time.
            rows.Add(kind, 1, kind is "Croissant" or "Lobster" ? 23f : 12f);
        }

        return rows;
    }

    /// <summary>
    /// One row per kind for the behaviour they share, so a kind added to TimedKinds.All is tested
    /// without further changes here.
    /// </summary>
    public static TheoryData<string> Kinds()
    {
        var rows = new TheoryData<string>();
        foreach (var kind in TimedKinds.All)
        {
            rows.Add(kind);
        }

        return rows;
    }

    [Theory]
    [MemberData(nameof(BurnTimes))]
    public void Ready_food_burns_after_the_countdown_of_its_kind_and_the_players_tier(string kind, int tier, float seconds)
    {
        using var bench = new MachineBench(TimedKinds.Build(kind), tier: tier);
        var machine = TimedKinds.Find(bench);
        Assert.True(machine.FillIngredent());
        bench.RunUntilReady(machine);

        Assert.Equal(seconds, machine.burnTime);
        // Stops one frame short: for 15 s that is 959 steps with the food still ready, and step
        // 960 burns it. The count works because RunUntilReady returns as the countdown begins.
        bench.Host.Step((int)(seconds * Frames) - 1);
        Assert.Equal(MachineStates.Completed, machine.state);
        bench.Host.Step();
        Assert.Equal(MachineStates.Burned, machine.state);
    }

    /// <summary>
    /// The normal record holds machine level 2 and ingredient level 1, the event record 3 and 3; the player is
    /// hard-tier, which slows normal work times by 15 % and leaves event ones alone.
    /// </summary>
    [Theory]
    [InlineData("Cake", false, "2", null, null, 3.5f * 1.15f)]
    [InlineData("Cake", true, "3", null, null, 5.5f)]
    [InlineData("Croissant", false, "1", null, null, 3.5f * 1.15f)]
    [InlineData("Lobster", false, "1", null, null, 3.5f * 1.15f)]
    [InlineData("Sashimi", false, "1", null, "machine.sashimi.2", 3.5f * 1.15f)]
    [InlineData("Sashimi", true, "3", null, "machine.sashimi.3", 5.5f)]
    [InlineData("Stew", false, "1", "2", "machine.stew.2", 3.5f * 1.15f)]
    [InlineData("Waffle", false, "1", "2", null, 3.5f * 1.15f)]
    [InlineData("WhippedCream", false, "1", null, "machine.whippedcream.2", 3.5f * 1.15f)]
    [InlineData("WhippedCream", true, "3", null, "machine.whippedcream.3", 5.5f)]
    public void Each_kind_reads_its_scenes_record_for_work_time_skins_and_body_picture(
        string kind, bool isEvent, string foodSkin, string? bodySkin, string? bodyPicture, float workSeconds)
    {
        using var bench = new MachineBench(
            TimedKinds.Build(kind, isEvent: isEvent), tier: 1, prepare: MachineBench.Levels(normalMachine: 2, eventMachine: 3, normalIngredient: 1, eventIngredient: 3));
        var machine = TimedKinds.Find(bench);

        // Compared to four decimals because 3.5 × 1.15 = 4.025 is not exact in floating point. The
        // event rows expect 5.5 unchanged although the player's tier is the same.
        Assert.Equal(workSeconds, machine.workDuration, 4);
        // In the normal record the machine is at level 2 and the ingredient at level 1, so the
        // skin tells which one was read: the cake follows the machine, the other kinds the
        // ingredient. In the event record both are 3.
        Assert.Equal(foodSkin, MachineBench.Skeleton(machine.animationController).Skin);
        var body = machine.GetComponent<Engine.Rendering.SpriteRenderer>()!.SpriteId;
        if (bodyPicture is null)
        {
            Assert.True(string.IsNullOrEmpty(body));
        }
        else
        {
            Assert.Equal(bodyPicture, body);
        }

        // A null skin skips the check, whereas a null picture above demands that the body has
        // none.
        if (bodySkin is not null)
        {
            Assert.Equal(bodySkin, MachineBench.Skeleton(BodyOf(machine)).Skin);
        }
    }

    /// <summary>
    /// The columns give the food skeleton at fill, ready, burn and toss, then the body skeleton at
    /// the same four moments. Null means that the kind has no body to check. The stew's food runs
    /// one step ahead of the other kinds, from "lv2" to "lv4".
    /// </summary>
    [Theory]
    [InlineData("Cake", "lv1", "lv2", "lv3", "idle", null, null, null, null)]
    [InlineData("Croissant", "lv1", "lv2", "lv3", "idle", null, null, null, null)]
    [InlineData("Lobster", "lv1", "lv2", "lv3", "idle", null, null, null, null)]
    [InlineData("Sashimi", "lv1", "lv2", "lv3", "idle", null, null, null, null)]
    [InlineData("WhippedCream", "lv1", "lv2", "lv3", "idle", null, null, null, null)]
    [InlineData("Stew", "lv2", "lv3", "lv4", "idle", "lv1", "lv2", "idle_2 once", "idle_2 once")]
    [InlineData("Waffle", "idle", "lv2", "lv3", "idle", "off once", "on once", "on once", "on once")]
    public void Each_kind_plays_its_animations_through_fill_ready_burn_and_toss(
        string kind, string filled, string ready, string burned, string emptied, string? bodyFilled, string? bodyReady, string? bodyBurned, string? bodyEmptied)
    {
        using var bench = new MachineBench(TimedKinds.Build(kind));
        var machine = TimedKinds.Find(bench);
        var body = BodyOf(machine);

        Assert.True(machine.FillIngredent());
        Check(machine, body, filled, bodyFilled);
        bench.RunUntilReady(machine);
        // Checked right when the food is ready. The stew's body still plays "lv2" here and settles
        // into "idle_2" half a second later, so extra frames before this line would break its row.
        Check(machine, body, ready, bodyReady);
        bench.RunUntilBurned(machine);
        Check(machine, body, burned, bodyBurned);
        // The first call on burned food just arms the throw and returns false. The second follows
        // with no frame in between, so it is inside the window.
        Assert.False(machine.ServeFood());
        Assert.True(machine.ServeFood());
        Assert.Equal(MachineStates.Standby, machine.state);
        Check(machine, body, emptied, bodyEmptied);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Ready_food_goes_to_the_first_free_plate_and_waits_while_every_plate_is_busy(string kind)
    {
        using var bench = new MachineBench(TimedKinds.Build(kind));
        var machine = TimedKinds.Find(bench);
        // Plate 1 is filled beforehand, so the food has to pass over it and land on plate 2.
        Assert.True(bench.Plate(1).StoreCookedFood(MachineBench.BaseDish));
        Assert.True(machine.FillIngredent());
        bench.RunUntilReady(machine);

        Assert.True(machine.ServeFood());
        Assert.Equal(MachineStates.Standby, machine.state);
        Assert.Equal(MachineBench.BaseDish, bench.Plate(2).activeFood!.FoodId);
        // -1 means that no clock is showing: serving must also clear the countdown.
        Assert.Equal(-1, machine.activeClock!.currentActiveClock);

        // The second portion finds both plates taken, the first by the test and the second by the
        // portion just served.
        Assert.True(machine.FillIngredent());
        bench.RunUntilReady(machine);
        bench.Host.Step(Frames);
        var left = machine.timeRemain;
        Assert.False(machine.ServeFood());
        bench.Host.Step(Frames);
        Assert.Equal(MachineStates.Completed, machine.state);
        // A refused serve neither restarts nor pauses the burn countdown: one second later exactly
        // one second is gone, compared to three decimals.
        Assert.Equal(left - 1f, machine.timeRemain, 3);
    }

    /// <summary>
    /// The scene leaves every tap area on. Taps go through the real hit test: a kind whose area stays on while
    /// it works takes the tap, bounces (unless it never bounces) and changes nothing.
    /// </summary>
    [Theory]
    [InlineData("Sashimi", false, true, false, true)]
    [InlineData("Cake", true, true, false, true)]
    [InlineData("Lobster", true, true, false, true)]
    [InlineData("Stew", true, true, false, true)]
    [InlineData("Waffle", true, true, false, true)]
    [InlineData("Croissant", true, true, true, false)]
    [InlineData("WhippedCream", true, true, true, true)]
    public void Each_kind_switches_its_tap_area_its_own_way_and_bounces_or_not(
        string kind, bool onWhileWorking, bool onWhenReady, bool onAfterServe, bool bounces)
    {
        using var bench = new MachineBench(TimedKinds.Build(kind, tapAreaOn: true));
        var machine = TimedKinds.Find(bench);
        Assert.True(machine.FillIngredent());

        // Tap tells whether the machine was hit. The sashimi board switches its area off while
        // cutting, so there the tap must miss.
        Assert.Equal(onWhileWorking, bench.Host.Tap(machine));
        Assert.Equal(MachineStates.Working, machine.state);
        // A bounce needs a tap that landed, so sashimi expects none here although it does bounce
        // once its fish is ready.
        Assert.Equal(bounces && onWhileWorking, machine.Transform.LocalScale.X > 1.001f);

        bench.RunUntilReady(machine);
        // Lets the first bounce die down. Without the check for scale one that follows, a leftover
        // bounce could pass for the answer to the next tap.
        bench.Host.RunFor(0.3f);
        Assert.Equal(Vector3.One, machine.Transform.LocalScale);
        Assert.Equal(onWhenReady, bench.Host.Tap(machine));
        Assert.Equal(MachineStates.Standby, machine.state);
        Assert.Equal(bounces, machine.Transform.LocalScale.X > 1.001f);
        Assert.NotNull(bench.Plate(1).activeFood);

        bench.Host.RunFor(0.3f);
        // With the food gone, the croissant griddle and the whipped cream machine still take taps;
        // the other five have switched their area off.
        Assert.Equal(onAfterServe, bench.Host.Tap(machine));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Burned_food_is_reported_then_thrown_away_only_by_a_quick_second_tap(string kind)
    {
        using var bench = new MachineBench(TimedKinds.Build(kind));
        var probe = new MessageProbe(VarloMessageType.OnConditionViolate, VarloMessageType.OnFoodBurned);
        var machine = TimedKinds.Find(bench);
        Assert.True(machine.FillIngredent());
        bench.RunUntilBurned(machine);

        Assert.Equal(MachineBench.BaseDish, Assert.Single(bench.Level.burnedFoods));
        var message = Assert.Single(probe.Received);
        Assert.Equal(VarloMessageType.OnFoodBurned, message.type);
        Assert.Equal(machine.Transform.Position + new Vector3(0f, 1f, 0f), message.data[1]);
        Assert.Same(machine, message.data[2]);

        Assert.False(machine.ServeFood());
        // 32 frames are exactly half a second, which is too late. The late call then counts as a
        // new first tap, so the call 31 frames (about 0.48 s) after it throws the food away.
        bench.Host.Step(32);
        Assert.False(machine.ServeFood());
        bench.Host.Step(31);
        Assert.True(machine.ServeFood());
        Assert.Equal(MachineStates.Standby, machine.state);
        // The throw is recorded under the dish that was cooked, the same id that the burn
        // recorded.
        Assert.Equal(MachineBench.BaseDish, Assert.Single(bench.Level.throwFoods));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void In_a_no_burned_food_level_a_burn_reports_the_broken_condition_with_two_values(string kind)
    {
        using var bench = new MachineBench(TimedKinds.Build(kind), conditionType: 1);
        var probe = new MessageProbe(VarloMessageType.OnConditionViolate, VarloMessageType.OnFoodBurned);
        var machine = TimedKinds.Find(bench);
        Assert.True(machine.FillIngredent());
        bench.RunUntilBurned(machine);

        var message = Assert.Single(probe.Received);
        Assert.Equal(VarloMessageType.OnConditionViolate, message.type);
        // A violation carries the condition and the position. The plain burn message has the
        // machine as a third value, so a handler must look at the type before reading that far.
        Assert.Equal(2, message.data.Length);
        Assert.Equal(1, message.data[0]);
        Assert.Equal(machine.Transform.Position + new Vector3(0f, 1f, 0f), message.data[1]);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Under_instant_cook_and_anti_overcook_fills_are_near_instant_and_ready_food_never_burns(string kind)
    {
        // Both boosters are needed: the first shortens the work, the second keeps the ready food
        // from burning during the long wait below.
        using var bench = new MachineBench(TimedKinds.Build(kind), boosters: [ItemType.Instant_Cook, ItemType.Anti_OverCook]);
        var machine = TimedKinds.Find(bench);

        Assert.True(machine.FillIngredent());
        Assert.Equal(TimedBurnableMachine.InstantCookSeconds, machine.workDuration);
        Assert.NotNull(bench.Host.Named("InstantCookEffect"));
        // Four frames are 0.0625 s, just past the 0.06 s that an instant cook takes.
        bench.Host.Step(4);
        Assert.Equal(MachineStates.Completed, machine.state);

        // 30 seconds outlast the longest countdown in the burn table, 23 seconds, so food that
        // could burn would have done so.
        bench.Host.RunFor(30f);
        Assert.Equal(MachineStates.Completed, machine.state);
        Assert.Equal(-1, machine.activeClock!.currentActiveClock);
        Assert.True(machine.ServeFood());
    }

    /// <summary>
    /// The scale is the animation's length divided by the work time. With instant cook that is 8 /
    /// 0.06, about 133.3; without it a scale of 2 spreads the same 8 seconds over 4.
    /// </summary>
    [Theory]
    [InlineData(false, 2f)]
    [InlineData(true, 8f / 0.06f)]
    public void The_sashimi_cutting_animation_is_stretched_over_the_work_time_the_boosters_leave(bool instantCook, float timeScale)
    {
        using var bench = new MachineBench(TimedKinds.Build("Sashimi"), boosters: instantCook ? new[] { ItemType.Instant_Cook } : Array.Empty<ItemType>());
        var machine = TimedKinds.Find(bench);

        Assert.True(machine.FillIngredent());

        var entry = MachineBench.Skeleton(machine.animationController).GetCurrent(0)!;
        Assert.Equal(TimedBurnableMachine.WorkingAnimation, entry.Animation);
        Assert.Equal(timeScale, entry.TimeScale, 3);
    }

    [Fact]
    public void A_sashimi_board_without_a_work_time_cuts_at_normal_speed_and_its_fish_is_ready_next_frame()
    {
        // Under this chapter the board ends up with a work time of 0, which the log reports
        // instead of failing.
        using var bench = new MachineBench(TimedKinds.Build("Sashimi"), prepare: (data, _) => data.currentChapter = 1);
        var machine = TimedKinds.Find(bench);
        Assert.Equal(0f, machine.workDuration);
        Assert.True(bench.Host.Log.Contains("Machine 910 has no work time; its food is ready at once"));

        Assert.True(machine.FillIngredent());
        // Dividing the animation's length by a work time of 0 gives no usable speed, so the normal
        // speed of 1 is expected.
        Assert.Equal(1f, MachineBench.Skeleton(machine.animationController).GetCurrent(0)!.TimeScale);
        bench.Host.Step();
        Assert.Equal(MachineStates.Completed, machine.state);
    }

    [Fact]
    public void A_stew_served_before_half_a_second_still_settles_its_body_when_the_half_second_is_over()
    {
        using var bench = new MachineBench(TimedKinds.Build("Stew"));
        var stew = (StewchickenMachine)TimedKinds.Find(bench);
        Assert.True(stew.FillIngredent());
        bench.RunUntilReady(stew);

        // Served the moment it is ready, so the machine is back in Standby long before the body's
        // half second is over. That delay must survive the change of state.
        Assert.True(stew.ServeFood());
        Assert.Equal("idle", MachineBench.Playing(stew.animationController));
        // The two waits lie on either side of the half second: at 0.45 s the body still plays
        // "lv2", at 0.55 s it has settled.
        bench.Host.RunFor(0.45f);
        Assert.Equal("lv2", MachineBench.Playing(stew.machineBodyAnimation));
        bench.Host.RunFor(0.1f);
        Assert.Equal(StewchickenMachine.BodySettledAnimation, MachineBench.Playing(stew.machineBodyAnimation));
    }

    /// <summary>
    /// These are the two kinds with a body skeleton, which is needed to see that the freeze leaves
    /// it running.
    /// </summary>
    [Theory]
    [InlineData("Stew")]
    [InlineData("Waffle")]
    public void After_the_level_ends_only_the_food_skeleton_freezes_and_taps_are_ignored(string kind)
    {
        using var bench = new MachineBench(TimedKinds.Build(kind, tapAreaOn: true));
        var machine = TimedKinds.Find(bench);
        Assert.True(machine.FillIngredent());
        // Ends the level one second into the work, so there is time left on the timer that could
        // wrongly run on.
        bench.Host.Step(Frames);
        MessageManager.Instance!.SendMessage(new Message(VarloMessageType.OnGameEnd));
        var left = machine.timeRemain;

        bench.Host.RunFor(5f);

        Assert.Equal(MachineStates.Working, machine.state);
        Assert.Equal(left, machine.timeRemain);
        Assert.Equal(0f, MachineBench.Skeleton(machine.animationController).TimeScale);
        Assert.Equal(1f, MachineBench.Skeleton(BodyOf(machine)).TimeScale);
        // The tap area is still on and takes the hit, but the machine must not react: the scale
        // stays at one.
        Assert.True(bench.Host.Tap(machine));
        Assert.Equal(Vector3.One, machine.Transform.LocalScale);
    }

    /// <summary>
    /// Returns null for kinds without a body skeleton, so a row for such a kind must leave its
    /// expected body values null.
    /// </summary>
    private static MachineAnimationController? BodyOf(Machine machine) => machine switch
    {
        StewchickenMachine stew => stew.machineBodyAnimation,
        WaffleMachine waffle => waffle.machineBodyAnimation,
        _ => null,
    };

    /// <summary>
    /// Compares what is playing at this moment without stepping the host, so it can be called
    /// between two frames. The body is looked at when an expectation is given.
    /// </summary>
    private static void Check(Machine machine, MachineAnimationController? body, string food, string? bodyExpected)
    {
        Assert.Equal(food, Describe(MachineBench.Skeleton(machine.animationController).GetCurrent(0)));
        if (bodyExpected is not null)
        {
            Assert.Equal(bodyExpected, Describe(MachineBench.Skeleton(body).GetCurrent(0)));
        }
    }

    /// <summary>An animation as the tables write it: its name, with " once" when it does not loop.</summary>
    private static string Describe(TrackEntry? entry) => entry is null ? "none" : entry.Animation + (entry.Loop ? string.Empty : " once");
}
