/*
 * Drives a running game into chapter 2 levels and asserts which stations are on show and what the
 * plates accept. Each test creates its own host, enters a level through LevelPlay.Start, or
 * through the login, data and scene controllers when machines must be upgraded first, and then
 * looks stations up by their scene names. Menu states the chapter's dishes as plain numbers, in
 * the shape that EventRestaurantTexts.Problems takes.
 */
using Countertop.Game.Data;
using Countertop.Game.Kitchen;
using Countertop.Game.Scenes;
using Countertop.Game.Tests.Kitchen;

using Countertop.Game.Tests.Play;

namespace Countertop.Game.Tests.Restaurants;

/// <summary>The Burger Diner (chapter 2, scene "Restaurant8"): its texts, its kitchen and its first level played by taps.</summary>
public sealed class BurgerDinerTests
{
    /// <summary>
    /// Maps each dish id to its ingredient ids, which must add up to it: 2100 + 6 + 1 + 2 = 2109.
    /// The closing set holds dishes that no customer may order alone, here the bare bun 2100, so a
    /// size-1 order can only mean 2200 or 2300.
    /// </summary>
    internal static readonly RestaurantMenu Menu = new(
        2,
        "Restaurant8",
        30,
        new Dictionary<int, int[]>
        {
            [2100] = [2100],
            [2106] = [2100, 6],
            [2107] = [2100, 6, 1],
            [2108] = [2100, 6, 2],
            [2109] = [2100, 6, 1, 2],
            [2112] = [2100, 12],
            [2113] = [2100, 12, 1],
            [2136] = [2100, 12, 24],
            [2200] = [2200],
            [2300] = [2300],
        },
        new HashSet<int> { 2100 });




    /// <summary>At level 1 a player has one patty grill and two plates; the rest waits behind padlocks until its level.</summary>
    [Theory]
    [InlineData(1, false, false, false)]
    [InlineData(3, true, false, false)]
    [InlineData(5, true, true, false)]
    [InlineData(10, true, true, true)]
    public void The_kitchen_opens_its_stations_level_by_level(int level, bool soda, bool fryer, bool hotDogs)
    {
        using var host = CafeLevel.NewHost();
        LevelPlay.Start(host, 2, level);

        // The patty grill, plates and bun basket are the same in all four rows; only soda, fryer
        // and hot dogs depend on the level.
        Assert.Equal(1, PastryKitchenChecks.Shown<GrillPorkMachine>(host, "PattyGrill"));
        Assert.Equal(2, PastryKitchenChecks.Shown<ServePlateController>(host, "ServePlate"));
        Assert.True(PastryKitchenChecks.IsShown(host, "BunBasket"));
        Assert.False(PastryKitchenChecks.IsShown(host, "PattyGrill1Lock"));
        Assert.True(PastryKitchenChecks.IsShown(host, "PattyGrill2Lock"));
        Assert.Equal(soda ? 1 : 0, PastryKitchenChecks.Shown<WaterMachine>(host, "SodaFountain"));
        Assert.Equal(!soda, PastryKitchenChecks.IsShown(host, "SodaStationLock"));
        Assert.Equal(fryer ? 1 : 0, PastryKitchenChecks.Shown<ServePlateController>(host, "FryBasket"));
        Assert.Equal(fryer, PastryKitchenChecks.IsShown(host, "Fryer"));
        Assert.Equal(hotDogs ? 1 : 0, PastryKitchenChecks.Shown<SausageMachine>(host, "HotDogGrill"));
        Assert.Equal(!hotDogs, PastryKitchenChecks.IsShown(host, "HotDogGrill1Lock"));
    }

    /// <summary>
    /// Machine levels are set after the local data is loaded and before the scene is, so the
    /// kitchen comes up with them. Patty grill level 3 gives three grills, while plates level 2
    /// gives three plates, because an unimproved kitchen already has two.
    /// </summary>
    [Fact]
    public void Upgraded_grills_and_plates_show_more_slots_and_lift_their_padlocks()
    {
        using var host = CafeLevel.NewHost();
        CafeLevel.ToLogin(host);
        var data = DataController.Instance!;
        data.LoadLocalData();
        data.SetMachineLevel(BurgerDinerKitchen.PattyGrillId, 3);
        data.SetMachineLevel(BurgerDinerKitchen.PlatesMachineId, 2);
        data.currentChapter = 2;
        LevelDataController.Instance!.LoadLevel(2, 1);
        SceneController.Instance!.LoadScene("Restaurant8", true);
        host.RunUntil(() => CafeLevel.IsSettledOn(host, "Restaurant8"), 10f, "level 2-1");

        Assert.Equal(3, PastryKitchenChecks.Shown<GrillPorkMachine>(host, "PattyGrill"));
        Assert.Equal(3, PastryKitchenChecks.Shown<ServePlateController>(host, "ServePlate"));
        Assert.False(PastryKitchenChecks.IsShown(host, "PattyGrill3Lock"));
    }



    /// <summary>
    /// Bun + patty + patty adds up to the hot dog's id; the merge must still refuse it, and a topping tray must
    /// pass over a bare bun to reach the burger that takes it.
    /// </summary>
    [Fact]
    public void A_second_patty_never_turns_a_burger_into_a_hot_dog_and_cheese_goes_past_a_bare_bun()
    {
        using var host = CafeLevel.NewHost();
        LevelPlay.Start(host, 2, 7);
        var bun = host.Named("ServePlate1")!.GetComponent<ServePlateController>()!;
        var burger = host.Named("ServePlate2")!.GetComponent<ServePlateController>()!;
        Assert.True(bun.StoreCookedFood(BurgerDinerKitchen.BunId));
        Assert.True(burger.StoreCookedFood(2106));

        // A second patty would give 2106 + 6 = 2112, a valid hot dog id, so a lookup of the sum
        // alone would accept it. A sausage gives 2118, which is no dish. Both calls must return
        // false and leave 2106 on the plate.
        Assert.False(burger.AddIngredient(BurgerDinerKitchen.PattyId));
        Assert.False(burger.AddIngredient(BurgerDinerKitchen.SausageId));
        Assert.Equal(2106, burger.activeFood!.FoodId);

        // The bun lies on the first plate, so the tap has to skip it: 2100 + 1 is not on the menu,
        // while 2106 + 1 = 2107 is.
        Assert.True(host.Tap(host.Named("CheeseTray")!));
        Assert.Equal(BurgerDinerKitchen.BunId, bun.activeFood!.FoodId);
        Assert.Equal(2107, burger.activeFood!.FoodId);
    }
}
