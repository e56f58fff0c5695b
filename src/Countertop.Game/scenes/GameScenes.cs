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
        scenes.Register("Restaurant9", RestaurantScene.For(PastryKitchenSprites.DessertParlourBackdrop, DessertParlourKitchen.OrderedDishes, () => DessertParlourKitchen.Build(), seats: DessertParlourKitchen.Seats));
        scenes.Register("Restaurant3", RestaurantScene.For(PastryKitchenSprites.ParisBistroBackdrop, ParisBistroKitchen.Dishes, () => ParisBistroKitchen.Build(), seats: ParisBistroKitchen.Seats));
        scenes.Register("Restaurant6", RestaurantScene.For(PastryKitchenSprites.PatisserieBackdrop, PatisserieKitchen.Dishes, () => PatisserieKitchen.Build(), seats: PatisserieKitchen.Seats));
        scenes.Register(KopitiamKitchen.Plan.Scene, RestaurantScene.For(KopitiamKitchen.Plan));
        scenes.Register(TandoorHouseKitchen.Plan.Scene, RestaurantScene.For(TandoorHouseKitchen.Plan));
        scenes.Register(SushiBarKitchen.Plan.Scene, RestaurantScene.For(SushiBarKitchen.Plan));
        scenes.Register("Restaurant12", RestaurantScene.For(FineDiningSprites.Backdrop, FineDiningKitchen.Dishes, () => FineDiningKitchen.Build(), seats: 6));
        scenes.Register(BurgerDinerKitchen.Plan.Scene, RestaurantScene.For(BurgerDinerKitchen.Plan));
        scenes.Register(NightMarketKitchen.Plan.Scene, RestaurantScene.For(NightMarketKitchen.Plan));
        scenes.Register(SeafoodShackKitchen.Plan.Scene, RestaurantScene.For(SeafoodShackKitchen.Plan));
        scenes.Register("EventRestaurant51", RestaurantScene.For(PizzaKitchenSprites.ParlourBackdrop, PizzaParlourKitchen.Orders, () => PizzaParlourKitchen.Build(), isEvent: true, seats: 5));
        scenes.Register("EventRestaurant52", RestaurantScene.For(PizzaKitchenSprites.NightBackdrop, PizzaNightKitchen.Orders, () => PizzaNightKitchen.Build(), isEvent: true, seats: 5));
    }
}
