/*
 * Plays tutorial lessons by tapping their hints and checks that customers are served, machine
 * waits are kept and the level then starts by itself. The broad theory reaches its lesson from the
 * level map, as does the combo test; the others use OpenDirectly, which prepares the player record
 * and the level before loading the scene. While a hint shows, game time stands still, and between
 * hints it runs, so waits are measured on the game's own clock. Taught collects the lesson's
 * customers, whose empty orders show that they were served.
 */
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
    /// <summary>
    /// Item calls take plain int ids, so the enum value is cast once here.
    /// </summary>
    private const int Pudding = (int)ItemType.Pudding;

    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 1)]
    [InlineData(2, 5)]
    [InlineData(2, 15)]
    [InlineData(4, 1)]
    [InlineData(4, 5)]
    [InlineData(9, 1)]
    public void The_first_play_loads_the_lesson_and_taps_on_its_hints_alone_serve_its_customers_and_start_the_level(int chapter, int level)
    {
        using var game = new CafeGame();
        // Single throws if the table has no row, or more than one, for the level, so every case
        // above needs exactly one row.
        var row = TutorialScenes.Rows.Single(r => r.Chapter == chapter && r.Level == level);
        CafeGame.Data.AddItem(Pudding, 0);
        KitchenLessonTests.PlayFromTheMap(game, chapter, level, row.Scene);
        Assert.Contains(row.TutorialId, CafeGame.Data.GetTutorialData());
        // The customers are collected before the lesson is played, so the same ones can be checked
        // for open orders after its canvas has gone.
        var taught = Taught(game);
        // Among these cases only the pudding gift lesson brings no customers of its own, so the
        // check of their orders below has nothing to look at there.
        Assert.Equal(row.TutorialId == TutorialScenes.PuddingGiftTutorialId, taught.Count == 0);

        var hints = 0;
        game.Host.RunUntil(
            () =>
            {
                // The wait condition does the playing itself: whenever it is checked while time
                // stands still, it taps the hint on show. A paused moment without a hint to tap
                // adds nothing to the count.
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

        // Without this, a lesson that closed by itself without a tap would pass.
        Assert.True(hints >= 1, "the lesson went by its hints");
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

        // The time is taken right after the tap that serves the last dish, so the difference below
        // is the pause before the combo hint alone.
        var served = host.Runtime.Time.Time;
        Lesson.Shown(host, "ComboTut");

        Assert.InRange(host.Runtime.Time.Time - served, ComboTutorialController.ComboWait - 0.05f, ComboTutorialController.ComboWait + 0.05f);
        Assert.Equal(3, host.Find<ComboBarController>()!.Combo);
        // The toasters are still idle, so the dishes served were already waiting and no tap of the
        // lesson started a new toast.
        Assert.All(toasters, t => Assert.Equal(MachineStates.Standby, t.state));
        Lesson.Tap(host, Lesson.Shown(host, "ComboTut"));
        Assert.Equal(1, host.Analytics.Count(ComboTutorialController.ClosingEvent));
        Assert.All(Taught(game), c => Assert.Empty(c.foodOrders));
        host.RunUntil(() => game.Controller.isPlaying, 3f, "the level's own loop");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_burger_lesson_waits_the_patty_grills_whole_cook_time_even_with_instant_cooking(bool instantCook)
    {
        using var game = new CafeGame();
        var levels = OpenDirectly(game, 2, 1, BurgerDinerTutorials.BurgerScene, instantCook);
        var host = game.Host;
        foreach (var hint in new[] { "OrderTut", "BunTut", "PattyTut" })
        {
            Lesson.Tap(host, Lesson.Shown(host, hint));
        }

        var started = host.Runtime.Time.Time;
        Lesson.Shown(host, "GrillTut");
        // The expected wait comes from the grill's stored work time plus the lesson's margin, for
        // both values of instantCook. A lesson that let the booster shorten it would show the hint
        // too early and fall below the range.
        var wait = CafeGame.Data.GetMachineWorkTime(BurgerDinerKitchen.PattyGrillId, false) + BurgerTutorialController.GrillMargin;
        Assert.InRange(host.Runtime.Time.Time - started, wait - 0.05f, wait + 0.05f);
        // The booster is confirmed as active in the instant cooking case, so the full wait is not
        // just the result of a booster that was never set.
        Assert.Equal(instantCook, levels.CheckItemActive((int)ItemType.Instant_Cook));

        Lesson.Tap(host, Lesson.Shown(host, "GrillTut"));
        Lesson.Tap(host, Lesson.Shown(host, "BurgerTut"));
        Assert.All(Taught(game), c => Assert.Empty(c.foodOrders));
        Assert.Equal(1, host.Analytics.Last(BurgerTutorialController.ClosingEvent).Integer(BurgerTutorialController.ClosingParameter));
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(0, true)]
    [InlineData(3, false)]
    public void The_pudding_lesson_starts_the_level_and_uses_a_pudding_in_the_same_tap(int owned, bool unlocked)
    {
        using var game = new CafeGame();
        // Opening level 15 marks levels 1 to 14 of the chapter as won, which unlocks the pudding.
        // Opening level 14 leaves that level unwon, so the booster stays locked.
        OpenDirectly(game, 2, unlocked ? 15 : 14, BurgerDinerTutorials.PuddingScene, puddings: owned);
        var host = game.Host;
        var button = host.Find<Countertop.Game.Level.Boosters.PuddingItemController>(includeInactive: true)!;

        Lesson.Tap(host, Lesson.Shown(host, "PuddingTut"));
        host.Step();

        Assert.Null(host.Named(LessonScene.CanvasName));
        Assert.True(UIController.Instance!.CanBack);
        var popup = host.Find<Countertop.Game.Level.Boosters.GamePlayBuyItemPanelController>();
        // One tap has three outcomes. A locked pudding is not spent and opens no panel; an
        // unlocked one with none owned opens the buy panel and stops time; with 3 owned, one is
        // used, the effect starts and the button shows 2.
        if (!unlocked)
        {
            Assert.Equal(owned, CafeGame.Data.GetItemQuantity(Pudding));
            Assert.False(button.IsEffectActive);
            Assert.Null(popup);
        }
        else if (owned == 0)
        {
            Assert.NotNull(popup);
            Assert.Equal(0f, host.Runtime.Time.TimeScale);
        }
        else
        {
            Assert.Equal(owned - 1, CafeGame.Data.GetItemQuantity(Pudding));
            Assert.True(button.IsEffectActive);
            Assert.True(game.Controller.isPuddingActive);
            Assert.Equal(Countertop.Game.Level.LevelTags.Text(owned - 1), button.itemQuantity!.Text);
        }

        // The buy panel holds time at 0, so the level's loop is awaited only in the cases without
        // it.
        if (popup is null)
        {
            host.RunUntil(() => game.Controller.isPlaying, 3f, "the level's own loop");
            // The wait ends as soon as the level is playing, so the play time must still round to
            // 0.0; time spent in the lesson is not counted.
            Assert.Equal(0f, game.Controller.playTime, 1);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_market_lesson_lets_the_matcha_guest_in_only_after_the_kebab_and_waits_the_grill_whatever_the_booster(bool instantCook)
    {
        using var game = new CafeGame();
        OpenDirectly(game, 4, 1, NightMarketTutorials.KebabScene, instantCook);
        var host = game.Host;
        var script = host.Find<MachineTutorialRestaurant10>()!;
        var guest = script.customerController!;
        var times = new Dictionary<string, float>();
        foreach (var hint in new[] { "OrderTut", "FlatbreadTut", "PorkTut", "GrillTut", "KebabTut", "MatchaOrderTut", "MatchaBrewerTut", "MatchaTut" })
        {
            Lesson.Shown(host, hint);
            times[hint] = host.Runtime.Time.Time;
            // The matcha guest exists from the start but stays inactive through the five kebab
            // hints, and is on stage from "MatchaOrderTut" on.
            Assert.Equal(hint is "MatchaOrderTut" or "MatchaBrewerTut" or "MatchaTut", guest.GameObject.ActiveSelf);
            Lesson.Tap(host, Lesson.Shown(host, hint));
        }

        var grill = CafeGame.Data.GetMachineWorkTime(NightMarketKitchen.PorkGrillId, false) + MachineTutorialRestaurant10.GrillMargin;
        // Both times are taken when a hint appears, and the tap follows at once, so the difference
        // covers the grilling between the two hints.
        Assert.InRange(times["GrillTut"] - times["PorkTut"], grill - 0.05f, grill + 0.05f);
        // Here the booster does count: with instant cooking the matcha takes only the short
        // machine wait, without the margin, while the grill above keeps its full time.
        var matcha = instantCook ? MachineWaits.InstantCook : CafeGame.Data.GetMachineWorkTime(NightMarketKitchen.MatchaBrewerId, false) + MachineTutorialRestaurant10.MatchaMargin;
        Assert.InRange(times["MatchaTut"] - times["MatchaBrewerTut"], matcha - 0.05f, matcha + 0.05f);
        Assert.All(Taught(game), c => Assert.Empty(c.foodOrders));
        host.RunUntil(() => game.Controller.isPlaying, 3f, "the level's own loop");
    }

    [Fact]
    public void The_patisserie_lesson_keeps_the_player_off_the_sponge_tray_until_the_mousse_is_served()
    {
        using var game = new CafeGame();
        OpenDirectly(game, 9, 1, PatisserieTutorials.CakeAndMousseScene);
        var host = game.Host;
        var script = host.Find<MachineTutorialRestaurant6>()!;
        var ovens = host.FindAll<Machine>().Where(m => m.id == PatisserieKitchen.CakeOvenId).ToList();
        foreach (var hint in new[] { "OrderTut", "SpongeTut", "OvenTut", "FrostingTut", "CakeTut", "MousseOrderTut", "MousseChillerTut" })
        {
            // The second customer is absent until the first "Mousse" hint, so the cake has to be
            // served before the mousse order appears.
            Assert.Equal(hint.StartsWith("Mousse", StringComparison.Ordinal), script.customerController!.GameObject.ActiveSelf);
            Lesson.Tap(host, Lesson.Shown(host, hint));
            if (hint == "CakeTut")
            {
                // Between the hints the game runs: a tap of the player's own on the tray starts no oven.
                host.Tap(script.ingredientHolder!);
                Assert.All(ovens, o => Assert.Equal(MachineStates.Standby, o.state));
            }
        }

        Lesson.Tap(host, Lesson.Shown(host, "MousseTut"));
        Assert.All(Taught(game), c => Assert.Empty(c.foodOrders));
        host.RunUntil(() => game.Controller.isPlaying, 3f, "the level's own loop");
        // The same tap that did nothing during the lesson now starts an oven. This also shows that
        // the earlier tap was held back by the lesson and did not simply miss the tray.
        host.Tap(script.ingredientHolder!);
        Assert.Contains(ovens, o => o.state != MachineStates.Standby);
    }

    /// <summary>Loads a lesson scene straight away for a level (the levels before it won), with the boosters asked for.</summary>
    private static LevelDataController OpenDirectly(CafeGame game, int chapter, int level, string scene, bool instantCook = false, int puddings = 0)
    {
        var data = CafeGame.Data;
        // The bound leaves out the level itself, so level 1 marks nothing as won and the opened
        // level has no stars yet.
        for (var i = 1; i < level; i++)
        {
            data.SetLevelState(chapter, i, 1);
        }

        data.AddItem(Pudding, puddings);
        data.currentChapter = chapter;
        var levels = CafeGame.Levels;
        // The level is loaded and the booster chosen before the scene change, so both are in place
        // when the lesson scene starts.
        levels.LoadLevel(chapter, level);
        if (instantCook)
        {
            levels.AddItem((int)ItemType.Instant_Cook);
        }

        SceneController.Instance!.LoadScene(scene, true);
        // Waiting until the scene has settled lets callers look up hints, machines and customers
        // straight after this returns.
        game.Host.RunUntil(() => game.IsSettledOn(scene), 10f, "the lesson " + scene);
        return levels;
    }

    /// <summary>The lesson's own customers, also those still waiting off stage.</summary>
    private static List<CustomerController> Taught(CafeGame game) =>
        game.Host.FindAll<CustomerController>(includeInactive: true).Where(c => c.isTut).ToList();
}
