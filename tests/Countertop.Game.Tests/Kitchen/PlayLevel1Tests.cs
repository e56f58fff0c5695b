using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Game.Data;
using Countertop.Game.Level;
using Countertop.Game.Level.Customers;
using Countertop.Game.Level.Panels;
using Countertop.Game.Scenes;
using Countertop.Testing;
using Countertop.Testing.Fakes;

namespace Countertop.Game.Tests.Kitchen;

/// <summary>
/// Plays the cafe's levels from their first customer to the win panel with a bot that acts only by tapping
/// trays, the toaster, the dispensers and the plates through the real hit test.
/// </summary>
public sealed class PlayLevel1Tests : IDisposable
{
    private const float TapGap = 0.15f;
    private readonly GameHost host = new(configure: s => s.Set<IRemoteConfigService>(new FakeRemoteConfig()));

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_new_player_taps_play_and_wins_level_1_1_with_toast_and_jam_toast()
    {
        ToLogin();
        var play = host.Named("BtnPlay")!;
        host.RunUntil(() => IsOnTop(play), 5f, "the loading screen to go");
        Assert.True(host.Tap(play));
        host.RunUntil(() => IsSettledOn(RestaurantScene.Restaurant1Tutorial), 10f, "the first level");

        var controller = PlayToTheEnd();

        Assert.Equal(1, controller.levelData!.id);
        Assert.Equal(4, controller.totalServerCustomer);
        Assert.Equal(0, controller.totalUnservedCustomer);
        Assert.Equal(4, controller.servedFoods.Count);
        Assert.True(controller.totalGold >= controller.levelData.objective![0]);
        Assert.Empty(controller.burnedFoods);
        Assert.Empty(controller.throwFoods);
        Assert.Same(LevelDataController.Instance!.currentLevel, LevelDataController.Instance.lastestPassedLevel);
        Assert.Equal(controller.totalGold, LevelDataController.Instance.collectedGold);
    }

    [Fact]
    public void Level_1_2_is_won_serving_coffee_from_the_dispenser_beside_the_toasts()
    {
        ToLogin();
        DataController.Instance!.LoadLocalData();
        DataController.Instance.currentChapter = 1;
        LevelDataController.Instance!.LoadLevel(1, 2);
        SceneController.Instance!.LoadScene(RestaurantScene.Restaurant1, true);
        host.RunUntil(() => IsSettledOn(RestaurantScene.Restaurant1), 10f, "level 1-2");
        Assert.True(host.Named("CoffeeMaker1")!.ActiveInHierarchy);

        var controller = PlayToTheEnd();

        Assert.Equal(2, controller.levelData!.id);
        Assert.Contains(1200, controller.servedFoods);
        Assert.Equal(0, controller.totalUnservedCustomer);
        Assert.True(controller.totalGold >= controller.levelData.objective![0]);
    }

    private GameController PlayToTheEnd()
    {
        var controller = host.Find<GameController>()!;
        var bot = new KitchenBot(host);
        host.RunUntil(() => CustomerFactory.Instance is { activeCustomers.Count: > 0 }, 30f, "the first customer");
        var left = 300f;
        while (host.Find<WinPanelController>() is null && host.Find<LosePanelController>() is null)
        {
            Assert.True(left > 0f, "The level did not end; taps so far: " + string.Join(", ", bot.Taps));
            bot.Move();
            host.RunFor(TapGap);
            left -= TapGap;
        }

        Assert.True(host.Find<WinPanelController>() is not null, "Lost after the taps " + string.Join(", ", bot.Taps));
        return controller;
    }

    private void ToLogin()
    {
        host.Load(GameSetup.FirstScene);
        host.RunUntil(() => IsSettledOn("Login"), 5f, "the Login scene");
    }

    /// <summary>Whether a tap at the object's centre reaches it, as it does once no loading screen covers it.</summary>
    private bool IsOnTop(GameObject target)
    {
        host.Runtime.Composer.Compose(host.Runtime);
        var centre = target.GetComponent<UIElement>()!.WorldRect.Center;
        return host.Runtime.Composer.HitTest(centre, out var hit) && hit.Target == target;
    }

    private bool IsSettledOn(string scene) =>
        string.Equals(host.Runtime.Scenes.ActiveScene?.Name, scene, StringComparison.OrdinalIgnoreCase)
        && SceneController.Instance is { IsSwitching: false };
}
