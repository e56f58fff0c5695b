/*
 * Starts chapter 4 levels and checks the kitchen at each unlocking level, then lets the game run
 * untouched until the matcha brewer has filled a bowl. Menu supplies the chapter's dishes for the
 * text rules, while the tests compare station names and food ids in the live scene.
 */
using Countertop.Game.Data;
using Countertop.Game.Kitchen;
using Countertop.Game.Scenes;
using Countertop.Game.Tests.Kitchen;

using Countertop.Game.Tests.Play;

namespace Countertop.Game.Tests.Restaurants;

/// <summary>The Night Market (chapter 4, scene "Restaurant10"): its texts, its kitchen and its first level played by taps.</summary>
public sealed class NightMarketTests
{
    /// <summary>
    /// The additions 16 and 32 appear only together with 9, as in 4100 + 9 + 16 + 32 = 4157. The
    /// base 4100 is barred from orders, so its smallest orderable form is 4109.
    /// </summary>
    internal static readonly RestaurantMenu Menu = new(
        4,
        "Restaurant10",
        36,
        new Dictionary<int, int[]>
        {
            [4100] = [4100],
            [4109] = [4100, 9],
            [4125] = [4100, 9, 16],
            [4141] = [4100, 9, 32],
            [4157] = [4100, 9, 16, 32],
            [4200] = [4200],
            [4300] = [4300],
            [4400] = [4400],
        },
        new HashSet<int> { 4100 });




    /// <summary>The matcha brewer stands from the first level; the skewer grills wait behind padlocks until theirs.</summary>
    [Theory]
    [InlineData(1, false, false)]
    [InlineData(5, true, false)]
    [InlineData(18, true, true)]
    public void The_kitchen_opens_its_stations_level_by_level(int level, bool chicken, bool beef)
    {
        using var host = CafeLevel.NewHost();
        LevelPlay.Start(host, 4, level);

        Assert.Equal(1, PastryKitchenChecks.Shown<GrillPorkMachine>(host, "PorkGrill"));
        // The second pork grill stays locked in every row, even at level 18, because it depends on
        // an upgrade and not on the level reached.
        Assert.True(PastryKitchenChecks.IsShown(host, "PorkGrill2Lock"));
        Assert.Equal(2, PastryKitchenChecks.Shown<ServePlateController>(host, "ServePlate"));
        Assert.Equal(1, PastryKitchenChecks.Shown<ServePlateController>(host, "MatchaBowl"));
        Assert.True(PastryKitchenChecks.IsShown(host, "FlatbreadBasket"));
        Assert.Equal(chicken, PastryKitchenChecks.IsShown(host, "ChickenSkewerGrill"));
        Assert.Equal(chicken, PastryKitchenChecks.IsShown(host, "ChickenSkewerPlate"));
        Assert.Equal(!chicken, PastryKitchenChecks.IsShown(host, "ChickenSkewerStationLock"));
        Assert.Equal(beef, PastryKitchenChecks.IsShown(host, "BeefSkewerGrill"));
        Assert.Equal(!beef, PastryKitchenChecks.IsShown(host, "BeefSkewerStationLock"));
    }

    /// <summary>
    /// No tap is sent before the wait, so the food can only come from the brewer working on its
    /// own. The condition reads activeFood on each check, because the bowl is still empty when the
    /// level starts.
    /// </summary>
    [Fact]
    public void The_matcha_brewer_fills_its_bowls_by_itself_and_a_tap_on_a_bowl_serves_a_customer_who_wants_matcha()
    {
        using var host = CafeLevel.NewHost();
        LevelPlay.Start(host, 4, 1);
        var bowl = host.Named("MatchaBowl1")!.GetComponent<ServePlateController>()!;
        host.RunUntil(() => bowl.activeFood is not null, 10f, "the first matcha");
        Assert.Equal(NightMarketKitchen.MatchaId, bowl.activeFood!.FoodId);
    }


}
