using Countertop.Engine.Core;
using Countertop.Game.Data;
using Countertop.Game.Kitchen;
using Countertop.Game.Level;
using Countertop.Game.Level.Customers;
using Countertop.Game.Level.Panels;
using Countertop.Game.Scenes;
using Countertop.Testing;
using Countertop.Testing.Fakes;

namespace Countertop.Game.Tests.Kitchen;

/// <summary>
/// Plays the first level from a new player's first tap to the win panel. The bot looks at the scene as a
/// player looks at the screen (orders on the boards, toast in the toaster, dishes on the plates) and acts
/// only by tapping scene objects through the real hit test.
/// </summary>
public sealed class PlayLevel1Tests : IDisposable
{
    private const float TapGap = 0.15f;
    private readonly GameHost host = new(configure: s => s.Set<IRemoteConfigService>(new FakeRemoteConfig()));
    private readonly List<string> taps = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_player_tapping_trays_toaster_jam_and_plates_wins_level_1_1()
    {
        host.Load(GameSetup.FirstScene);
        host.RunUntil(() => IsSettledOn("Login"), 5f, "the Login scene");
        Assert.True(host.Tap(host.Named("BtnPlay")!));
        host.RunUntil(() => IsSettledOn(RestaurantScene.Restaurant1Tutorial), 10f, "the first level");
        var controller = host.Find<GameController>()!;
        Assert.Equal(1, controller.levelData!.id);
        host.RunUntil(() => CustomerFactory.Instance is { activeCustomers.Count: > 0 }, 30f, "the first customer");

        var deadline = 240f;
        while (host.Find<WinPanelController>() is null && host.Find<LosePanelController>() is null)
        {
            deadline -= PlayOneMove() ? TapGap : 0.25f;
            Assert.True(deadline > 0f, "The level did not end; taps so far: " + string.Join(", ", taps));
            host.RunFor(deadline > 0f ? TapGap : 0f);
        }

        Assert.NotNull(host.Find<WinPanelController>());
        Assert.Equal(4, controller.totalServerCustomer);
        Assert.Equal(0, controller.totalUnservedCustomer);
        Assert.True(controller.totalGold >= controller.levelData.objective![0]);
        Assert.Equal(4, controller.servedFoods.Count);
        Assert.Empty(controller.burnedFoods);
        Assert.Empty(controller.throwFoods);
        Assert.Same(KitchenFixture.Levels.currentLevel, KitchenFixture.Levels.lastestPassedLevel);
        Assert.Equal(controller.totalGold, KitchenFixture.Levels.collectedGold);
    }

    /// <summary>One decision of the bot; false when there was nothing to do.</summary>
    private bool PlayOneMove()
    {
        var plates = host.FindAll<ServePlateController>();
        var toaster = (BreadMachine)host.Named("Toaster1")!.GetComponent<BreadMachine>()!;
        var wanted = OpenOrders();

        // A dish a seated customer is waiting for goes out first.
        foreach (var plate in plates)
        {
            if (plate.activeFood is { } dish && CustomerFactory.Instance!.CheckFood(dish.FoodId))
            {
                return Tap(plate);
            }
        }

        if (toaster.state == MachineStates.Burned)
        {
            return Tap(toaster) && Tap(toaster);
        }

        // Plain toast becomes jam toast while more jam toast is ordered than stands on the plates.
        if (Count(wanted, 1110) > OnPlates(plates, 1110) && Count(wanted, 1100) < OnPlates(plates, 1100) + 1
            && OnPlates(plates, 1100) > 0)
        {
            return Tap(host.Named("JamTray")!);
        }

        var freePlate = plates.Exists(p => p.activeFood is null);
        if (toaster.state == MachineStates.Completed && freePlate)
        {
            return Tap(toaster);
        }

        var toastsOrdered = Count(wanted, 1100) + Count(wanted, 1110);
        var toastsMade = OnPlates(plates, 1100) + OnPlates(plates, 1110) + (toaster.state == MachineStates.Standby ? 0 : 1);
        if (toaster.state == MachineStates.Standby && freePlate && toastsOrdered > toastsMade)
        {
            return Tap(host.Named("BreadTray")!);
        }

        return false;
    }

    private bool IsSettledOn(string scene) =>
        string.Equals(host.Runtime.Scenes.ActiveScene?.Name, scene, StringComparison.OrdinalIgnoreCase)
        && SceneController.Instance is { IsSwitching: false };

    private bool Tap(Component target) => Tap(target.GameObject);

    private bool Tap(GameObject target)
    {
        taps.Add(target.Name);
        Assert.True(host.Tap(target), "The tap on " + target.Name + " did not reach it");
        return true;
    }

    /// <summary>The dishes still ordered by every customer who came in and has not started to leave.</summary>
    private List<int> OpenOrders()
    {
        var orders = new List<int>();
        foreach (var customer in CustomerFactory.Instance!.activeCustomers)
        {
            if (!customer.isLeaving)
            {
                orders.AddRange(customer.foodOrders);
            }
        }

        return orders;
    }

    private static int Count(List<int> ids, int id) => ids.Count(i => i == id);

    private static int OnPlates(List<ServePlateController> plates, int id) => plates.Count(p => p.activeFood?.FoodId == id);
}
