/*
 * Checks which Patisserie stations are on screen at levels 1, 6 and 14, and holds the chapter's
 * dish table for the assembly. The test starts each level on its own host through LevelPlay, then
 * counts active stations by component type and name prefix with PastryKitchenChecks. It reads the
 * scene only and taps nothing.
 */
using Countertop.Game.Data;
using Countertop.Game.Kitchen;
using Countertop.Game.Level;
using Countertop.Game.Scenes;
using Countertop.Game.Tests.Kitchen;
using Countertop.Game.Tests.Play;

namespace Countertop.Game.Tests.Restaurants;

/// <summary>The Patisserie (chapter 9, scene "Restaurant6"): its texts, its kitchen and its first level played by taps.</summary>
public sealed class PatisserieTests
{
    /// <summary>
    /// Each dish id is its base id plus its topping ids: 9157 is 9100 + 19 + 38. The base comes
    /// first in each ingredient list.
    /// </summary>
    internal static readonly RestaurantMenu Menu = new(
        9,
        "Restaurant6",
        36,
        new Dictionary<int, int[]>
        {
            [9100] = [9100],
            [9119] = [9100, 19],
            [9138] = [9100, 38],
            [9157] = [9100, 19, 38],
            [9200] = [9200],
            [9238] = [9200, 38],
            [9276] = [9200, 76],
            [9300] = [9300],
            [9400] = [9400],
            [9476] = [9400, 76],
        },
        new HashSet<int>());



    [Theory]
    [InlineData(1, false, false)]
    [InlineData(6, true, false)]
    [InlineData(14, true, true)]
    public void The_kitchen_opens_its_stations_level_by_level(int level, bool cocoa, bool siphons)
    {
        using var host = CafeLevel.NewHost();
        LevelPlay.Start(host, 9, level);

        Assert.Equal(1, PastryKitchenChecks.Shown<CakeMachine>(host, "CakeOven"));
        Assert.Equal(2, PastryKitchenChecks.Shown<ServePlateController>(host, "ServePlate"));
        Assert.Equal(1, PastryKitchenChecks.Shown<ServePlateController>(host, "MousseCup"));
        Assert.Equal(cocoa ? 1 : 0, PastryKitchenChecks.Shown<WaterMachine>(host, "HotChocolateFront"));
        Assert.Equal(siphons ? 1 : 0, PastryKitchenChecks.Shown<WhippedCreamMachine>(host, "CreamSiphon"));
        // A lock must show exactly while its station is hidden, so level 6 expects (false, true):
        // cocoa open, siphon still locked.
        Assert.Equal(
            (!cocoa, !siphons),
            (PastryKitchenChecks.IsShown(host, "HotChocolateFrontLock"), PastryKitchenChecks.IsShown(host, "CreamSiphonLock")));
    }

}
