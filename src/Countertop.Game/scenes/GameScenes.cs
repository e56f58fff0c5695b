using Countertop.Engine.Core;
using Countertop.Game.Data;

namespace Countertop.Game.Scenes;

/// <summary>Every scene of the game by name.</summary>
public static class GameScenes
{
    public static void Register(SceneManager scenes)
    {
        ArgumentNullException.ThrowIfNull(scenes);
        scenes.Register(GameSetup.FirstScene, BootScene.Build);
        scenes.Register(SceneController.LoadingScene, LoadingScene.Build);
        scenes.Register(FirebaseServiceController.LoginScene, LoginScene.Build);
        scenes.Register(Menu.MainMenuController.SceneName, MainMenuScene.Build);
        scenes.Register(Menu.MainMenuController.ZonesSceneName, ZonesScene.Build);
        foreach (var plan in KitchenPlans.All)
        {
            scenes.Register(plan.Scene, RestaurantScene.For(plan));
        }

        scenes.Register(RestaurantScene.Restaurant1Tutorial, RestaurantScene.BuildTutorial);
        scenes.Register(DessertParlourTutorials.Waffles.Scene, DessertParlourTutorials.Waffles.Build);
        scenes.Register(DessertParlourTutorials.IceCreamScene, DessertParlourTutorials.BuildIceCream);
        scenes.Register(DessertParlourTutorials.Crepes.Scene, DessertParlourTutorials.Crepes.Build);
    }
}
