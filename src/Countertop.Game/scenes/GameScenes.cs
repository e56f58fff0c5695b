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
        scenes.Register(RestaurantScene.Restaurant1, RestaurantScene.Build);
        scenes.Register(RestaurantScene.Restaurant1Tutorial, RestaurantScene.BuildTutorial);
        scenes.Register("Restaurant9", RestaurantScene.For(PastryKitchenSprites.DessertParlourBackdrop, Restaurant9Kitchen.OrderedDishes, () => Restaurant9Kitchen.Build(), seats: Restaurant9Kitchen.Seats));
        scenes.Register("Restaurant3", RestaurantScene.For(PastryKitchenSprites.ParisBistroBackdrop, Restaurant3Kitchen.Dishes, () => Restaurant3Kitchen.Build(), seats: Restaurant3Kitchen.Seats));
        scenes.Register("Restaurant6", RestaurantScene.For(PastryKitchenSprites.PatisserieBackdrop, Restaurant6Kitchen.Dishes, () => Restaurant6Kitchen.Build(), seats: Restaurant6Kitchen.Seats));
        scenes.Register("Restaurant5", RestaurantScene.For(Restaurant5Sprites.Backdrop, Restaurant5Kitchen.Dishes, () => Restaurant5Kitchen.Build(), seats: 6));
        scenes.Register("Restaurant11", RestaurantScene.For(Restaurant11Sprites.Backdrop, Restaurant11Kitchen.Dishes, () => Restaurant11Kitchen.Build(), seats: 6));
        scenes.Register("Restaurant2", RestaurantScene.For(Restaurant2Sprites.Backdrop, Restaurant2Kitchen.Dishes, () => Restaurant2Kitchen.Build(), seats: 5));
        scenes.Register("Restaurant12", RestaurantScene.For(Restaurant12Sprites.Backdrop, Restaurant12Kitchen.Dishes, () => Restaurant12Kitchen.Build(), seats: 6));
        scenes.Register("Restaurant8", RestaurantScene.For(Restaurant8Sprites.Backdrop, Restaurant8Kitchen.OrderedDishes, () => Restaurant8Kitchen.Build(), seats: Restaurant8Kitchen.Seats));
        scenes.Register("Restaurant10", RestaurantScene.For(Restaurant10Sprites.Backdrop, Restaurant10Kitchen.OrderedDishes, () => Restaurant10Kitchen.Build(), seats: Restaurant10Kitchen.Seats));
        scenes.Register("Restaurant4", RestaurantScene.For(Restaurant4Sprites.Backdrop, Restaurant4Kitchen.Dishes, () => Restaurant4Kitchen.Build(), seats: Restaurant4Kitchen.Seats));
        scenes.Register("EventRestaurant51", RestaurantScene.For(PizzaKitchenSprites.ParlourBackdrop, EventRestaurant51Kitchen.Orders, () => EventRestaurant51Kitchen.Build(), isEvent: true, seats: 5));
        scenes.Register("EventRestaurant52", RestaurantScene.For(PizzaKitchenSprites.NightBackdrop, EventRestaurant52Kitchen.Orders, () => EventRestaurant52Kitchen.Build(), isEvent: true, seats: 5));
    }
}
