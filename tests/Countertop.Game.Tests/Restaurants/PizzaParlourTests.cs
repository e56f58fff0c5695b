/*
 * Checks the Pizza Parlour kitchen at event level 3: the controller runs as an event, one soda
 * fountain and a second pizza plate are open, and the oven carries the expected menu and work
 * time. The class also holds the chapter's dish table and owns the host, which is disposed after
 * the test.
 */
using Countertop.Game.Data;
using Countertop.Game.Kitchen;
using Countertop.Game.Level;
using Countertop.Game.Scenes;
using Countertop.Game.Tests.Kitchen;
using Countertop.Game.Tests.Play;
using Countertop.Testing;

namespace Countertop.Game.Tests.Restaurants;

/// <summary>The Pizza Parlour event (chapter 51, scene "EventRestaurant51"): its texts, its kitchen and its first level played by taps.</summary>
public sealed class PizzaParlourTests : IDisposable
{
    /// <summary>
    /// Dish ids are sums here too: 51138 is 51100 + 5 + 11 + 22, and 51200 is a base without
    /// toppings.
    /// </summary>
    internal static readonly RestaurantMenu Menu = new(
        51,
        "EventRestaurant51",
        15,
        new Dictionary<int, int[]>
        {
            [51100] = [51100],
            [51105] = [51100, 5],
            [51111] = [51100, 11],
            [51116] = [51100, 5, 11],
            [51138] = [51100, 5, 11, 22],
            [51160] = [51100, 5, 11, 44],
            [51200] = [51200],
        },
        new HashSet<int> { 51100, 51105, 51111 });

    private readonly GameHost host = CafeLevel.NewHost();

    public void Dispose() => host.Dispose();



    [Fact]
    public void The_event_kitchen_reads_the_event_record_and_opens_the_soda_fountain_at_level_3()
    {
        LevelPlay.Start(host, 51, 3);
        host.RunFor(0.5f);

        Assert.True(host.Find<GameController>()!.IsEvent);
        Assert.True(host.Named("SodaFountain1")!.ActiveInHierarchy);
        // Stations expected open must exist, whereas a later one may be either inactive or absent.
        Assert.False(host.Named("SodaFountain2")?.ActiveInHierarchy ?? false);
        Assert.True(host.Named("PizzaPlate2")!.ActiveInHierarchy);
        Assert.False(host.Named("PizzaPlate3")?.ActiveInHierarchy ?? false);
        Assert.Equal(PizzaParlourKitchen.OvenMenu, host.Find<PizzaMachine>()!.cookableFoodIds);
        Assert.Equal(5f, host.Find<PizzaMachine>()!.workDuration);
    }


}
