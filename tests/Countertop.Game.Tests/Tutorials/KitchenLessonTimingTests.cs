/*
 * Measures the game time between consecutive hints of the kitchen lessons and compares it with the
 * machine's work time plus the lesson's own margin. Open prepares the player data, level and
 * optional booster and loads the lesson scene directly, without the level map. PlayThrough then
 * taps the hints and returns the clock reading at which each appeared, Gap compares two of those
 * readings, and LevelStarts checks the hand-over to normal play. Work asks the live DataController
 * for machine times, so it can be used only after Open.
 */
using Countertop.Engine.Core;
using Countertop.Game.Data;
using Countertop.Game.Guidance;
using Countertop.Game.Level;
using Countertop.Game.Level.Customers;
using Countertop.Game.Scenes;
using Countertop.Game.Tests.Kitchen;
using Countertop.Testing;

namespace Countertop.Game.Tests.Tutorials;

/// <summary>
/// How long the kitchen lessons wait between their hints (in game time, which stands still while a hint is
/// shown), with and without the instant-cook booster, and a lesson whose tray cannot start its machine.
/// </summary>
public sealed class KitchenLessonTimingTests
{
    /// <summary>
    /// Tolerance in seconds on either side of an expected wait, since a hint is noticed only when
    /// the host next checks for it.
    /// </summary>
    private const float Frame = 0.05f;

    /// <summary>A skewer lesson in the Kopitiam, whose satay grill comes at level 16.</summary>
    private const string SkewerScene = "SkewerLessonKopitiam";

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_tap_machine_lesson_shows_the_glass_once_the_juicer_has_filled_it(bool instantCook)
    {
        using var host = Open(SeafoodShackTutorials.JuiceScene, 7, 3, instantCook);
        var shown = PlayThrough(host, KitchenLessons.ThreeHints, out var customer);

        // The booster replaces the whole wait with a fixed one; otherwise the glass comes after
        // the juicer's work time plus the margin for laying it on the plate.
        var wait = instantCook ? MachineWaits.InstantCook : Work(SeafoodShackKitchen.JuicerId) + OrangeMachineTutorial.PlateMargin;
        Gap(shown, "MachineTut", "FoodTut", wait);
        Assert.InRange(shown["MachineTut"] - shown["OrderTut"], 0.1f - Frame, 0.1f + Frame);
        Assert.Empty(customer.foodOrders);
        LevelStarts(host);
    }

    /// <summary>
    /// At level 16 the satay grill is available and the order is served; at level 1 the tray is
    /// locked, so nothing is cooked, yet the hints must keep the same timing and the level must
    /// still start.
    /// </summary>
    [Theory]
    [InlineData(16, true)]
    [InlineData(1, false)]
    public void The_skewer_lesson_serves_what_the_grill_laid_on_its_plate_and_a_locked_tray_still_ends_in_the_level(int level, bool trayUnlocked)
    {
        // This scene is not among the game's own lessons, so its builder is passed along for Open
        // to register.
        using var host = Open(SkewerScene, 8, level, instantCook: false, build: KitchenLessons.Skewer(
            KopitiamKitchen.Plan, "tut_satay", KopitiamKitchen.SatayId, KopitiamKitchen.SatayGrillId, "SatayTray", "SkewerPlate"));
        var hints = new[] { "OrderTut", "HolderTut", "FoodTut" };
        var shown = PlayThrough(host, hints, out var customer);

        Gap(shown, "HolderTut", "FoodTut", Work(KopitiamKitchen.SatayGrillId) + YakitoriTutorialController.PlateMargin);
        // With the tray locked the satay stays on the customer's order, which proves that the last
        // tap served nothing.
        Assert.Equal(trayUnlocked ? [] : [KopitiamKitchen.SatayId], customer.foodOrders);
        LevelStarts(host);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_foie_gras_lesson_waits_for_the_pan_and_then_a_fifth_of_a_second_for_the_plate(bool instantCook)
    {
        using var host = Open(FineDiningTutorials.FoieGrasScene, 11, 5, instantCook);
        var shown = PlayThrough(host, FineDiningTutorials.FoieGrasHints, out var customer);

        // Only the pan's wait depends on the booster; the wait for the plate in the next step is
        // the same in both cases.
        var pan = instantCook ? MachineWaits.InstantCook : Work(FineDiningKitchen.FoieGrasPanId) + FoieGrasMachineTutorialController.MachineMargin;
        Gap(shown, "HolderTut", "MachineTut", pan);
        Gap(shown, "MachineTut", "FoodTut", FoieGrasMachineTutorialController.PlateWait);
        Assert.Empty(customer.foodOrders);
        LevelStarts(host);
    }

    /// <summary>
    /// With the oven at level 1 the chicken steps outlast the steamer; at level 3 the oven is quick enough that
    /// the steamer is still working when they end. Either way the asparagus hint comes 0.3 s after both the
    /// topping's hint and the asparagus are done; with instant cooking 0.2 s after the topping's hint.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(3, false)]
    [InlineData(1, true)]
    public void The_asparagus_hint_waits_only_for_what_is_left_of_the_steamers_work(int ovenLevel, bool instantCook)
    {
        // The oven level is set through Open's callback so that it is in place before the level
        // and the scene are loaded.
        using var host = Open(FineDiningTutorials.AsparagusScene, 11, 18, instantCook, data => data.SetMachineLevel(FineDiningKitchen.RoastOvenId, ovenLevel));
        var shown = PlayThrough(host, FineDiningTutorials.AsparagusHints, out var customer);

        // The clock stands still while a hint is up, so the time SteamerTut was shown is also the
        // time it was tapped and the steamer began.
        var steamerDone = shown["SteamerTut"] + Work(FineDiningKitchen.SteamerId);
        var toppingShown = shown["ToppingTut"];
        if (instantCook)
        {
            Gap(shown, "HolderTut", "MachineTut", MachineWaits.InstantCook);
            Gap(shown, "ToppingTut", "AsparagusTut", 0.2f);
        }
        else
        {
            // Guards the premise of the two oven levels: only at level 3 may the steamer outlast
            // the chicken steps. If changed machine times broke this, one branch of the wait would
            // go untested.
            Assert.Equal(ovenLevel == 3, steamerDone > toppingShown);
            Gap(shown, "HolderTut", "MachineTut", Work(FineDiningKitchen.RoastOvenId) + AsparagusMachineTutorialController.ChickenMargin);
            // The later of the two moments counts. If the steamer ended at 12 s and the topping
            // hint came at 10 s, the asparagus hint is due at 12.3 s, give or take 0.05 s.
            Assert.InRange(shown["AsparagusTut"] - Math.Max(steamerDone, toppingShown), 0.3f - Frame, 0.3f + Frame);
        }

        Gap(shown, "AsparagusTut", "FoodTut", 0.1f);
        Assert.Empty(customer.foodOrders);
        LevelStarts(host);
    }

    /// <summary>
    /// Brings a host to a settled lesson scene. The order matters: login comes before
    /// DataController.Instance is used, setUp runs after the local data is loaded so that loading
    /// cannot overwrite it, and the booster is added after LoadLevel and before the scene starts.
    /// </summary>
    private static GameHost Open(string scene, int chapter, int level, bool instantCook, Action<DataController>? setUp = null, Action<Scene>? build = null)
    {
        var host = CafeLevel.NewHost();
        if (build is not null)
        {
            host.Runtime.Scenes.Register(scene, build);
        }

        LevelEntry.ToLogin(host);
        var data = DataController.Instance!;
        data.LoadLocalData();
        setUp?.Invoke(data);
        data.currentChapter = chapter;
        var levels = LevelDataController.Instance!;
        levels.LoadLevel(chapter, level);
        if (instantCook)
        {
            levels.AddItem((int)ItemType.Instant_Cook);
        }

        SceneController.Instance!.LoadScene(scene, true);
        host.RunUntil(() => LevelEntry.IsSettledOn(host, scene), 10f, "the lesson scene");
        return host;
    }

    /// <summary>Taps the hints in turn; answers the game time at which each was shown.</summary>
    private static Dictionary<string, float> PlayThrough(GameHost host, string[] hints, out CustomerController customer)
    {
        customer = host.FindAll<CustomerController>().Single(c => c.isTut);
        var shown = new Dictionary<string, float>();
        foreach (var name in hints)
        {
            var hint = Lesson.Shown(host, name);
            // Recorded before the tap, while time is stopped, so a gap between two entries holds
            // only the game time that ran between the hints.
            shown[name] = host.Runtime.Time.Time;
            Assert.Equal(0f, host.Runtime.Time.TimeScale);
            Lesson.Tap(host, hint);
        }

        return shown;
    }

    private static float Work(int machineId) => DataController.Instance!.GetMachineWorkTime(machineId, false);

    /// <summary>
    /// Passes when the time from one hint to the next is within one Frame of the expected seconds.
    /// </summary>
    private static void Gap(Dictionary<string, float> shown, string from, string to, float seconds) =>
        Assert.InRange(shown[to] - shown[from], seconds - Frame, seconds + Frame);

    /// <summary>
    /// The hint canvas must be gone and Back allowed again at once, while the level's own loop may
    /// take up to five seconds to begin.
    /// </summary>
    private static void LevelStarts(GameHost host)
    {
        Assert.Null(host.Named(LessonScene.CanvasName));
        Assert.True(UIController.Instance!.CanBack);
        var level = host.Find<GameController>()!;
        host.RunUntil(() => level.isPlaying, 5f, "the level's own loop");
    }
}
