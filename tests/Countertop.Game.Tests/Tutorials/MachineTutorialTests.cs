/*
 * Runs the scripted machine tutorial in a scene built by the test itself, so that one controller
 * is tried with and without a topping and with the instant-cook booster. The test registers the
 * scene, logs in, loads the level and then the scene, taps each hint while noting the game time,
 * and finally checks the waits and the start of the level. Build wires the controller to the tray,
 * machine, plate and panels that it guides the player through.
 */
using Countertop.Engine.Core;
using Countertop.Game.Data;
using Countertop.Game.Guidance;
using Countertop.Game.Kitchen;
using Countertop.Game.Level;
using Countertop.Game.Level.Customers;
using Countertop.Game.Scenes;
using Countertop.Game.Tests.Kitchen;
using Countertop.Testing;

namespace Countertop.Game.Tests.Tutorials;

/// <summary>The reference scripted tutorial, in a cafe scene made for it: plain toast (no topping) or a jam sandwich.</summary>
public sealed class MachineTutorialTests
{
    private const string Scene = "MachineTutorialCafe";
    /// <summary>
    /// Shares its indices with targets, taps and tutorialPanels in Build, so a change of order here
    /// must be made there too.
    /// </summary>
    private static readonly string[] Hints = ["Order", "Holder", "Machine", "Topping", "Serve"];

    /// <summary>
    /// Plain toast, a jam sandwich, and plain toast with the booster.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void One_order_is_made_by_tapping_each_hint_and_then_the_level_starts(bool topping, bool instantCook)
    {
        using var host = CafeLevel.NewHost();
        // The scene must be registered before LoadScene asks for it by name; the lambda carries
        // the topping choice into the builder.
        host.Runtime.Scenes.Register(Scene, s => Build(s, topping));
        LevelEntry.ToLogin(host);
        DataController.Instance!.LoadLocalData();
        DataController.Instance.currentChapter = 1;
        var levels = LevelDataController.Instance!;
        levels.LoadLevel(1, 2);
        if (instantCook)
        {
            levels.AddItem((int)ItemType.Instant_Cook);
        }

        SceneController.Instance!.LoadScene(Scene, true);
        host.RunUntil(() => LevelEntry.IsSettledOn(host, Scene), 10f, "the tutorial scene");
        var tutorial = host.Find<MachineTutorialController>()!;
        var customer = host.FindAll<CustomerController>().Single(c => c.isTut);
        var level = host.Find<GameController>()!;

        var shownAt = new Dictionary<string, float>();
        foreach (var name in Hints)
        {
            // Without a topping the controller goes from the machine straight to serving, so
            // waiting for this hint would run into the timeout.
            if (name == "Topping" && !topping)
            {
                continue;
            }

            var hint = WaitFor(host, name);
            shownAt[name] = host.Runtime.Time.Time;
            Assert.Equal(0f, host.Runtime.Time.TimeScale);
            Assert.False(UIController.Instance!.CanBack);
            Assert.False(level.isPlaying);
            var area = TutorialGame.Under(hint, "TapTarget") ?? TutorialGame.Under(hint, "TapAnywhere")!;
            Assert.True(host.Tap(area), "the tap reached the " + name + " hint");
        }

        var work = DataController.Instance.GetMachineWorkTime(BreakfastCafeKitchen.ToasterId, false);
        // The booster gives a fixed wait; otherwise it is the toaster's work time plus the
        // controller's margin, each checked to within 0.05 s.
        var machineWait = instantCook ? MachineTutorialController.InstantCookWait : work + MachineTutorialController.MachineMargin;
        Assert.InRange(shownAt["Machine"] - shownAt["Holder"], machineWait - 0.05f, machineWait + 0.05f);
        if (topping)
        {
            Assert.InRange(shownAt["Topping"] - shownAt["Machine"], 0.2f, 0.3f);
        }

        // The serve hint follows the last hint before it by about 0.1 s, and which hint that is
        // depends on the topping.
        Assert.InRange(shownAt["Serve"] - shownAt[topping ? "Topping" : "Machine"], 0.05f, 0.15f);

        Assert.Empty(customer.foodOrders);
        Assert.False(tutorial.IsAlive);
        Assert.True(UIController.Instance!.CanBack);
        host.RunUntil(() => level.isPlaying, 2f, "the level's own loop");
    }

    private static GameObject WaitFor(GameHost host, string hint)
    {
        GameObject? shown = null;
        host.RunUntil(() => (shown = host.Named(hint)) is not null, 15f, "the " + hint + " hint");
        return shown!;
    }

    /// <summary>
    /// The cafe parts come first, because the controller's fields are filled by looking those parts
    /// up by name in the running scene.
    /// </summary>
    private static void Build(Scene scene, bool topping)
    {
        var customers = TutorialSceneParts.Cafe(scene);
        var seat = customers.seats[0];
        // The order has to match the steps: 1110 is the dish with the topping, 1100 the plain one.
        TutorialSceneParts.Customer(seat, customers.spawnPos[1], topping ? 1110 : 1100);
        var runtime = GameRuntime.Current;
        var canvas = UiBuilder.Canvas("TutorialCanvas", HintSprites.CanvasSortOrder);
        var tutorial = canvas.AddComponent<MachineTutorialController>();
        tutorial.ingredientHolder = TutorialSceneParts.Find<IngredientHolder>(runtime, "BreadTray");
        tutorial.machine = TutorialSceneParts.Find<Machine>(runtime, "Toaster1");
        // Null tells the controller that there is no topping step.
        tutorial.ingredientTopping = topping ? TutorialSceneParts.Find<ToppingIngredient>(runtime, "JamTray") : null;
        tutorial.servePlate = TutorialSceneParts.Find<ServePlateController>(runtime, "ServePlate1");
        // Entry 0 is null because the order hint points at the customer's seat rather than at a
        // kitchen part.
        Component?[] targets = [null, tutorial.ingredientHolder, tutorial.machine, tutorial.ingredientTopping, tutorial.servePlate];
        Action[] taps = [tutorial.OnClickOrderTut, tutorial.OnClickHolderTut, tutorial.OnClickMachineTut, tutorial.OnClickIngredientTut, tutorial.OnClickFoodTut];
        for (var i = 0; i < Hints.Length; i++)
        {
            // A null target falls back to the seat. This also places the unused topping panel when
            // there is no topping, so every panel still gets built.
            var at = targets[i] is { } target ? TutorialSceneParts.Px(target.Transform.Position) : TutorialSceneParts.Px(seat.Position);
            // Only the order hint, at index 0, accepts a tap anywhere; the others must be tapped
            // on their target.
            tutorial.tutorialPanels[i] = TutorialSceneParts.Step(canvas.Transform, Hints[i], at, 100f, new System.Numerics.Vector2(150f, 40f), "", "", taps[i], tapAnywhere: i == 0);
        }
    }
}
