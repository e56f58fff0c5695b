/*
 * Checks the cafe's serving plates: where a machine puts its food, how a topping changes it, when
 * taps or the bin throw it away, and how upgrades change the plates' number, picture and place.
 * The tests run in a KitchenFixture whose prepare callback sets machine levels and whose extra
 * callback adds nodes. Tests about throwing add a GameController that way, because it holds the
 * list of thrown foods. Layouts that the cafe lacks are put together from the generic Plate helper
 * at the end.
 */
using System.Numerics;
using Countertop.Engine.Core;
using Countertop.Game.Data;
using Countertop.Game.Kitchen;
using Countertop.Game.Level;

namespace Countertop.Game.Tests.Kitchen;

public sealed class PlateAndDishTests
{
    /// <summary>
    /// The condition type that level 11 must carry; it comes back as the first value of the
    /// violation message.
    /// </summary>
    private const int NothingThrownAway = 2;

    /// <summary>
    /// Has the shape of the fixture's extra callback, which is why it takes a scene that it does
    /// not use.
    /// </summary>
    private static void LevelController(Scene scene) => new GameObject("GameController").AddComponent<GameController>().isTut = true;

    /// <summary>
    /// Counts over the whole run of the host, so a test that cares about one action has to compare
    /// with a count taken just before it.
    /// </summary>
    private static int Count(KitchenFixture kitchen, string clip) => kitchen.Host.Sounds.Count(s => s.Clip == clip);

    [Fact]
    public void A_machine_puts_its_food_on_the_first_free_active_plate()
    {
        using var kitchen = new KitchenFixture(prepare: d => d.SetMachineLevel(Countertop.Game.Scenes.BreakfastCafeKitchen.PlatesMachineId, 2));
        // Level 2 shows three plates. Plate 3 must be active here, or its being empty at the end
        // would not prove that the toaster chose the first free one.
        Assert.True(kitchen.Plate(3).GameObject.ActiveSelf);
        kitchen.Serve(1, 1110);

        Assert.True(kitchen.ReadyToast().ServeFood());

        Assert.Equal(1110, kitchen.Plate(1).activeFood!.FoodId);
        Assert.Equal(1100, kitchen.Plate(2).activeFood!.FoodId);
        Assert.Null(kitchen.Plate(3).activeFood);
        Assert.True(kitchen.Plate(2).boxCollider2D!.Enabled);
    }

    [Fact]
    public void A_topping_makes_the_dish_of_the_ingredient_sum_and_a_topping_that_makes_nothing_is_refused_quietly()
    {
        using var kitchen = new KitchenFixture();
        var toast = kitchen.Serve(1, 1100);
        // Taken after the toast is on the plate, so the later differences come from the toppings
        // alone.
        var sounds = Count(kitchen, KitchenSounds.PlateAdd.Name);

        kitchen.JamTray.AddIngredient();
        var jamToast = kitchen.Plate(1).activeFood!;
        // Ids add up: the plain toast is 1100 and jam raises the sum by 10, which gives the jam
        // toast 1110.
        Assert.Equal(1110, jamToast.FoodId);
        // A topping swaps the dish object instead of changing it: the old toast returns to the
        // pool and a new dish hangs under the plate. A reference taken before the topping is stale
        // afterwards.
        Assert.True(toast.IsPooled);
        Assert.Same(kitchen.Plate(1).Transform, jamToast.Transform.Parent);
        Assert.Equal(sounds + 1, Count(kitchen, KitchenSounds.PlateAdd.Name));

        // Jam twice sums to the butter toast's id, whose recipe has no jam.
        Assert.False(kitchen.Plate(1).AddIngredient(Countertop.Game.Scenes.BreakfastCafeKitchen.JamId));
        // A refused topping must leave the same dish object in place and play no add sound.
        Assert.Same(jamToast, kitchen.Plate(1).activeFood);
        Assert.Equal(sounds + 1, Count(kitchen, KitchenSounds.PlateAdd.Name));
    }

    [Theory]
    [InlineData(19, false, true)]
    [InlineData(38, false, false)]
    [InlineData(19, true, false)]
    public void A_dish_nobody_wants_is_thrown_away_only_by_a_second_tap_within_half_a_second(int framesBetween, bool isToss, bool thrown)
    {
        using var kitchen = new KitchenFixture(extra: LevelController);
        var dish = (ComonFood)kitchen.Serve(1, 1100);
        // With the flag already set, even a quick second tap must leave the dish alone, which is
        // what the third row checks.
        dish.isToss = isToss;
        var plate = kitchen.Plate(1);
        kitchen.Host.RunFor(1f);

        Assert.True(kitchen.Host.Tap(plate));
        Assert.Same(dish, plate.activeFood);
        Assert.Equal(FoodAnimatorController.FoodAppear, dish.GetComponent<FoodAnimatorController>()!.anim!.CurrentState);
        // Two frames are left out for the taps themselves. The gaps of 19 and 38 frames are about
        // 0.30 s and 0.59 s, on either side of the 32 frames that make half a second.
        kitchen.Host.Step(framesBetween - 2);
        Assert.True(kitchen.Host.Tap(plate));

        var controller = kitchen.Host.Find<GameController>()!;
        if (thrown)
        {
            Assert.Null(plate.activeFood);
            // This plate switches its tap area off once it is empty, unlike the pizza plate, which
            // keeps it on.
            Assert.False(plate.boxCollider2D!.Enabled);
            Assert.True(dish.IsPooled);
            Assert.Equal([1100], controller.throwFoods);
        }
        else
        {
            Assert.Same(dish, plate.activeFood);
            Assert.Empty(controller.throwFoods);
        }
    }

    [Fact]
    public void A_drink_on_a_plate_that_nobody_wants_stays_there_however_quickly_it_is_tapped()
    {
        using var kitchen = new KitchenFixture(extra: LevelController);
        var coffee = Assert.IsType<Coffee>(kitchen.Serve(1, Countertop.Game.Scenes.BreakfastCafeKitchen.CoffeeId));
        kitchen.Host.RunFor(1f);

        Assert.True(kitchen.Host.Tap(kitchen.Plate(1)));
        // Follows the first tap with no extra step, the pair most likely to count as a double tap.
        // The coffee must survive it.
        Assert.True(kitchen.Host.Tap(kitchen.Plate(1)));

        Assert.Same(coffee, kitchen.Plate(1).activeFood);
        Assert.True(coffee.GameObject.ActiveInHierarchy);
        Assert.False(coffee.IsPooled);
        Assert.Empty(kitchen.Host.Find<GameController>()!.throwFoods);
    }

    [Fact]
    public void A_dish_reused_from_the_pool_is_not_thrown_away_by_a_single_tap_because_of_its_last_life()
    {
        using var kitchen = new KitchenFixture(extra: LevelController);
        var first = kitchen.Serve(1, 1100);
        kitchen.Host.RunFor(1f);
        // This tap starts the half-second window on the toast. The jam then sends the toast to the
        // pool while that window is still open.
        Assert.True(kitchen.Host.Tap(kitchen.Plate(1)));
        kitchen.JamTray.AddIngredient();
        Assert.True(first.IsPooled);

        var again = kitchen.Serve(2, 1100);
        // The test depends on the pool handing back the very same object. If it kept its old tap
        // time, the single tap below would count as a second one and throw it away.
        Assert.Same(first, again);
        Assert.True(kitchen.Host.Tap(kitchen.Plate(2)));

        Assert.Same(again, kitchen.Plate(2).activeFood);
        Assert.Empty(kitchen.Host.Find<GameController>()!.throwFoods);
    }

    [Fact]
    public void On_a_nothing_thrown_level_quick_throws_report_one_violation_and_every_throw_counts()
    {
        using var kitchen = new KitchenFixture(level: 11, extra: LevelController);
        // Guards the premise: were level 11 to change its condition, the message checks below
        // would mean nothing.
        Assert.Equal(NothingThrownAway, KitchenFixture.Levels.currentLevel!.conditionType![0]);
        var controller = kitchen.Host.Find<GameController>()!;
        var probe = new MessageProbe(VarloMessageType.OnConditionViolate);
        var bin = kitchen.Bin;

        // Thrown before play starts, so it is recorded but reports no violation.
        bin.TossTrash(1100);
        Assert.Empty(probe.Received);
        controller.isPlaying = true;
        kitchen.Host.RunFor(1f);
        bin.TossTrash(1100);
        // A tenth of a second after the reported throw, the next one stays silent. The full second
        // before that throw keeps the two cases apart.
        kitchen.Host.RunFor(0.1f);
        bin.TossTrash(1110);

        var message = Assert.Single(probe.Received);
        Assert.Equal(3, message.data.Length);
        Assert.Equal(NothingThrownAway, message.data[0]);
        Assert.Equal(bin.Transform.Position, message.data[1]);
        Assert.Same(bin, message.data[2]);

        controller.isPlaying = false;
        // Waiting a second rules out the limit on quick throws, so the silence that follows is due
        // to play having stopped.
        kitchen.Host.RunFor(1f);
        bin.TossTrash(1110);
        Assert.Single(probe.Received);
        // All four throws are recorded and open the bin, whether or not they were reported or play
        // was running.
        Assert.Equal([1100, 1100, 1110, 1110], controller.throwFoods);
        Assert.Equal(4, Count(kitchen, KitchenSounds.BinOpen.Name));
    }

    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 3)]
    [InlineData(3, 4)]
    public void The_plate_upgrade_decides_how_many_plates_show_and_their_picture(int level, int shown)
    {
        using var kitchen = new KitchenFixture(prepare: d => d.SetMachineLevel(100, level));

        for (var i = 1; i <= 4; i++)
        {
            // A level shows one plate more than its number: level 1 shows two and level 3 shows
            // all four.
            Assert.Equal(i <= shown, kitchen.Plate(i).GameObject.ActiveSelf);
        }

        Assert.Equal("plate." + level, kitchen.Plate(1).dish!.SpriteId);
    }

    [Fact]
    public void Plates_of_a_machine_locked_at_this_level_all_hide_and_an_orange_plate_keeps_its_picture()
    {
        using var kitchen = new KitchenFixture(
            prepare: d => d.SetMachineLevel(100, 3),
            extra: _ =>
            {
                var first = Plate<ServePlateController>("Locked1");
                var second = Plate<ServePlateController>("Locked2");
                var count = new GameObject("LockedCount").AddComponent<PlateLevelController>();
                // The count is tied to the cocoa maker, which is locked at this level. The plates'
                // own machine is at level 3, so reading that one would show them.
                count.machineId = Countertop.Game.Scenes.BreakfastCafeKitchen.CocoaMakerId;
                count.plates = [first, second];
                // The helper gives this plate the level pictures too, so an ordinary plate would
                // switch to "plate.3". Keeping "plate.orange" is what OrangePlate does
                // differently.
                Plate<OrangePlate>("Orange").dish!.SpriteId = "plate.orange";
            });

        Assert.False(kitchen.Host.Named("Locked1", includeInactive: true)!.ActiveSelf);
        Assert.False(kitchen.Host.Named("Locked2", includeInactive: true)!.ActiveSelf);
        Assert.Equal("plate.orange", kitchen.Named<OrangePlate>("Orange").dish!.SpriteId);
    }

    [Theory]
    [InlineData(1, 0, -1)]
    [InlineData(2, 1, 2)]
    [InlineData(3, -1, -1)]
    public void Plates_move_to_the_positions_of_the_machine_level(int level, int firstTo, int secondTo)
    {
        // Level 1 uses entry 0 and level 2 uses entries 1 and 2. For level 3 nothing is left in
        // the list, so both plates stay where they were; -1 in the rows stands for that.
        Vector3[] positions = [new(-1f, 0f, 0f), new(0f, 1f, 0f), new(1f, 2f, 0f)];
        // Differs from all three target positions, so a plate that did not move can be told from
        // one that did.
        var home = new Vector3(5f, 5f, 0f);
        using var kitchen = new KitchenFixture(
            prepare: d => d.SetMachineLevel(100, level),
            extra: _ =>
            {
                var first = Plate<ServePlateController>("AlignFirst");
                var second = Plate<ServePlateController>("AlignSecond");
                first.Transform.Position = home;
                second.Transform.Position = home;
                var align = new GameObject("Align").AddComponent<AlignPlatePosition>();
                align.id = 100;
                align.positionList = positions;
                align.servePlates = [first, second];
            });

        Assert.Equal(firstTo < 0 ? home : positions[firstTo], kitchen.Host.Named("AlignFirst")!.Transform.Position);
        Assert.Equal(secondTo < 0 ? home : positions[secondTo], kitchen.Host.Named("AlignSecond")!.Transform.Position);
    }

    /// <summary>
    /// Puts the picture and the tap area on the node before the plate itself, then hands over the
    /// renderer and the pictures by level. The caller sets position and machine.
    /// </summary>
    private static T Plate<T>(string name) where T : ServePlateController, new()
    {
        var node = new GameObject(name);
        var picture = node.AddComponent<Countertop.Engine.Rendering.SpriteRenderer>();
        node.AddComponent<Countertop.Engine.Input.BoxCollider2D>();
        var plate = node.AddComponent<T>();
        plate.dish = picture;
        plate.dishSprites = KitchenSprites.ByLevel(KitchenSprites.Plate);
        return plate;
    }
}
