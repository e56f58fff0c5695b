/*
 * Starts chapter 3 at the levels where its kitchen changes and checks which stations and padlocks
 * are on show. Menu carries the chapter's dishes for the text rules, and the theory rows carry the
 * expected kitchen, so a changed unlock level has to be reflected in the rows.
 */
using Countertop.Game.Data;
using Countertop.Game.Kitchen;
using Countertop.Game.Level;
using Countertop.Game.Scenes;
using Countertop.Game.Tests.Kitchen;
using Countertop.Game.Tests.Play;
using Countertop.Testing;

namespace Countertop.Game.Tests.Restaurants;

/// <summary>The Dessert Parlour (chapter 3, scene "Restaurant9"): its texts, its kitchen and its first level played by taps.</summary>
public sealed class DessertParlourTests
{
    /// <summary>
    /// Ids are sums of ingredient ids, as in 3112 + 4 + 8 = 3124. 3300 is listed as a dish but
    /// barred from orders, so it reaches customers only with 4, 8 or both added.
    /// </summary>
    internal static readonly RestaurantMenu Menu = new(
        3,
        "Restaurant9",
        36,
        new Dictionary<int, int[]>
        {
            [3200] = [3200],
            [3203] = [3200, 3],
            [3204] = [3200, 4],
            [3207] = [3200, 3, 4],
            [3112] = [3112],
            [3116] = [3112, 4],
            [3120] = [3112, 8],
            [3124] = [3112, 4, 8],
            [3400] = [3400],
            [3300] = [3300],
            [3304] = [3300, 4],
            [3308] = [3300, 8],
            [3312] = [3300, 4, 8],
        },
        new HashSet<int> { 3300 });



    /// <summary>
    /// Rows sit at levels 1, 8, 20 and 30, each adding one station to those before it. Irons and
    /// plates stay at 1 and 2 throughout, since levels alone do not add slots.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 2, false, false, false)]
    [InlineData(8, 1, 2, true, false, false)]
    [InlineData(20, 1, 2, true, true, false)]
    [InlineData(30, 1, 2, true, true, true)]
    public void The_kitchen_opens_its_stations_level_by_level(int level, int irons, int plates, bool iceCream, bool milkshake, bool crepes)
    {
        using var host = CafeLevel.NewHost();
        LevelPlay.Start(host, 3, level);

        Assert.Equal(irons, PastryKitchenChecks.Shown<WaffleMachine>(host, "WaffleIron"));
        Assert.Equal(plates, PastryKitchenChecks.Shown<ServePlateController>(host, "ServePlate"));
        Assert.Equal(iceCream ? 1 : 0, PastryKitchenChecks.Shown<ServePlateController>(host, "IceCreamCup"));
        Assert.Equal(milkshake ? 1 : 0, PastryKitchenChecks.Shown<WaterMachine>(host, "MilkshakeFront"));
        Assert.Equal(crepes ? 1 : 0, PastryKitchenChecks.Shown<CroissantMachine>(host, "CrepeGriddle"));
        // Each padlock must be the exact opposite of its station. Comparing the three as one tuple
        // shows the state of all of them when any differs.
        Assert.Equal(
            (!iceCream, !milkshake, !crepes),
            (PastryKitchenChecks.IsShown(host, "IceCreamMachineLock"), PastryKitchenChecks.IsShown(host, "MilkshakeFrontLock"), PastryKitchenChecks.IsShown(host, "CrepeGriddleLock")));
    }

}
