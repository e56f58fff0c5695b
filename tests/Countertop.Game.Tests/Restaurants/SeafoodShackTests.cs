/*
 * Checks which stations the chapter 7 kitchen shows at levels 1, 3 and 12, and that one tap on the
 * juicer fills its glasses. Each test builds its own host and disposes of it at the end. The
 * controllers are reached through static instances, so the host has to be brought up before any
 * player data is set or a level is loaded.
 */
using Countertop.Game.Data;
using Countertop.Game.Kitchen;
using Countertop.Game.Scenes;
using Countertop.Game.Tests.Kitchen;

using Countertop.Game.Tests.Play;

namespace Countertop.Game.Tests.Restaurants;

/// <summary>The Seafood Shack (chapter 7, scene "Restaurant4"): its texts, its kitchen and its first level played by taps.</summary>
public sealed class SeafoodShackTests
{
    /// <summary>
    /// Maps each dish id to its ingredient ids. A topped dish's id is its base plus its toppings,
    /// so 7145 is 7100 + 15 + 30.
    /// </summary>
    internal static readonly RestaurantMenu Menu = new(
        7,
        "Restaurant4",
        36,
        new Dictionary<int, int[]>
        {
            [7100] = [7100],
            [7115] = [7100, 15],
            [7130] = [7100, 30],
            [7145] = [7100, 15, 30],
            [7200] = [7200],
            [7300] = [7300],
            [7352] = [7300, 52],
        },
        new HashSet<int>());




    [Theory]
    [InlineData(1, false, false)]
    [InlineData(3, true, false)]
    [InlineData(12, true, true)]
    public void The_kitchen_opens_its_stations_level_by_level(int level, bool juicer, bool fishFryer)
    {
        using var host = CafeLevel.NewHost();
        LevelPlay.Start(host, 7, level);

        Assert.Equal(1, PastryKitchenChecks.Shown<LobsterMachine>(host, "LobsterPot"));
        Assert.Equal(2, PastryKitchenChecks.Shown<ServePlateController>(host, "ServePlate"));
        Assert.Equal(juicer, PastryKitchenChecks.IsShown(host, "OrangeJuicer"));
        Assert.Equal(juicer ? 1 : 0, PastryKitchenChecks.Shown<OrangePlate>(host, "JuiceGlass"));
        // The lock stands in for the juicer: exactly one of the two shows at any level.
        Assert.Equal(!juicer, PastryKitchenChecks.IsShown(host, "JuicerStationLock"));
        Assert.Equal(fishFryer, PastryKitchenChecks.IsShown(host, "FishFryer"));
        Assert.Equal(fishFryer ? 1 : 0, PastryKitchenChecks.Shown<ServePlateController>(host, "FishBasket"));
        Assert.Equal(fishFryer, PastryKitchenChecks.IsShown(host, "TartarTray"));
    }

    [Fact]
    public void A_tap_on_the_juicer_fills_its_glasses_and_it_carries_the_juicer_marker()
    {
        using var host = CafeLevel.NewHost();
        CafeLevel.ToLogin(host);
        var data = DataController.Instance!;
        data.LoadLocalData();
        // The upgrade is set before the scene loads. Level 2 gives two glasses, where the
        // unimproved kitchen above shows one.
        data.SetMachineLevel(SeafoodShackKitchen.JuicerId, 2);
        data.currentChapter = 7;
        LevelDataController.Instance!.LoadLevel(7, 3);
        SceneController.Instance!.LoadScene("Restaurant4", true);
        host.RunUntil(() => CafeLevel.IsSettledOn(host, "Restaurant4"), 10f, "level 7-3");
        var juicer = host.Named("OrangeJuicer")!;
        Assert.NotNull(juicer.GetComponent<OrangeJuiceMachine>());

        Assert.True(host.Tap(juicer));
        var glasses = host.FindAll<OrangePlate>().FindAll(g => g.GameObject.ActiveInHierarchy);
        Assert.Equal(2, glasses.Count);
        // Pouring takes game time, so the host runs until both glasses hold a drink, failing after
        // 10 seconds.
        host.RunUntil(() => glasses.TrueForAll(g => g.activeFood is not null), 10f, "two glasses of juice");
        Assert.All(glasses, g => Assert.Equal(SeafoodShackKitchen.OrangeJuiceId, g.activeFood!.FoodId));
        Assert.All(glasses, g => Assert.Equal(SeafoodShackSprites.JuiceGlass, g.dish!.SpriteId));
    }


}
