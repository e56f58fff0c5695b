/*
 * Checks chapter 6 in two ways: one test reads the food templates of the kitchen plan without
 * starting a level, the other starts levels and compares stations with their padlocks. Menu holds
 * the chapter's dishes for the text rules.
 */
using Countertop.Game.Data;
using Countertop.Game.Kitchen;
using Countertop.Game.Level;
using Countertop.Game.Scenes;
using Countertop.Game.Tests.Kitchen;
using Countertop.Game.Tests.Play;
using Countertop.Testing;

namespace Countertop.Game.Tests.Restaurants;

/// <summary>The Paris Bistro (chapter 6, scene "Restaurant3"): its texts, its kitchen and its first level played by taps.</summary>
public sealed class ParisBistroTests
{
    /// <summary>
    /// Additions reach 6156 by 56 alone, yet 6100 + 28 + 28 gives the same number, so an id by
    /// itself does not tell which ingredients went in. The lists on the right do, and their length
    /// is the order size.
    /// </summary>
    internal static readonly RestaurantMenu Menu = new(
        6,
        "Restaurant3",
        36,
        new Dictionary<int, int[]>
        {
            [6100] = [6100],
            [6114] = [6100, 14],
            [6128] = [6100, 28],
            [6142] = [6100, 14, 28],
            [6156] = [6100, 56],
            [6200] = [6200],
            [6300] = [6300],
            [6314] = [6300, 14],
            [6328] = [6300, 28],
            [6400] = [6400],
        },
        new HashSet<int>());



    /// <summary>
    /// Single fails if no template or more than one has the wine's id, and IsType accepts exactly
    /// Coffee, not a type derived from it. The wine must therefore be a Coffee template to be
    /// handled as a drink.
    /// </summary>
    [Fact]
    public void Its_red_wine_is_a_drink_handed_straight_to_the_customer()
    {
        using var host = new GameHost();
        Assert.IsType<Coffee>(ParisBistroKitchen.Plan.Templates.Single(d => d.Read<Food>()!.FoodId == ParisBistroKitchen.RedWineId).Read<Food>());
    }

    /// <summary>
    /// Soup arrives by level 5, siphons by 11 and wine by 20, while the oven count stays at 1
    /// because further ovens are bought.
    /// </summary>
    [Theory]
    [InlineData(1, 1, false, false, false)]
    [InlineData(5, 1, true, false, false)]
    [InlineData(11, 1, true, true, false)]
    [InlineData(20, 1, true, true, true)]
    public void The_kitchen_opens_its_stations_level_by_level(int level, int ovens, bool soup, bool siphons, bool wine)
    {
        using var host = CafeLevel.NewHost();
        LevelPlay.Start(host, 6, level);

        Assert.Equal(ovens, PastryKitchenChecks.Shown<CroissantMachine>(host, "CroissantOven"));
        // The first oven is open with no padlock and the second is hidden. The check after this
        // one expects the second oven's padlock in its place.
        Assert.Equal(
            (true, false, false),
            (PastryKitchenChecks.IsShown(host, "CroissantOven1"), PastryKitchenChecks.IsShown(host, "CroissantOvenLock1"), PastryKitchenChecks.IsShown(host, "CroissantOven2")));
        Assert.True(PastryKitchenChecks.IsShown(host, "CroissantOvenLock2"), "the oven not bought yet is under a padlock");
        Assert.Equal(2, PastryKitchenChecks.Shown<ServePlateController>(host, "ServePlate"));
        Assert.Equal(soup ? 1 : 0, PastryKitchenChecks.Shown<ServePlateController>(host, "SoupBowl"));
        Assert.Equal(siphons ? 1 : 0, PastryKitchenChecks.Shown<WhippedCreamMachine>(host, "CreamSiphon"));
        Assert.Equal(wine, PastryKitchenChecks.IsShown(host, "WineRack"));
        Assert.Equal(
            (!soup, !siphons, !wine),
            (PastryKitchenChecks.IsShown(host, "SoupPotLock"), PastryKitchenChecks.IsShown(host, "CreamSiphonLock"), PastryKitchenChecks.IsShown(host, "WineRackLock")));
    }

}
