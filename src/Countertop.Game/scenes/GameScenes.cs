/*
 * Fills the scene manager with pairs of a scene name and the method that builds that scene.
 * Register runs no scene's builder itself; it only stores them for the manager to call when a
 * scene is loaded. Fixed scenes come first, then one restaurant per kitchen plan, then the
 * tutorial scenes. The main menu's level selector asks the same manager whether a name is
 * registered, so a scene left out here counts as missing there.
 */
using Countertop.Engine.Core;
using Countertop.Game.Data;

namespace Countertop.Game.Scenes;

/// <summary>Every scene of the game by name.</summary>
public static class GameScenes
{
    public static void Register(SceneManager scenes)
    {
        ArgumentNullException.ThrowIfNull(scenes);
        // Names come from constants on other classes, not from text typed here, so code that loads
        // a scene and this table share one spelling.
        scenes.Register(GameSetup.FirstScene, BootScene.Build);
        scenes.Register(SceneController.LoadingScene, LoadingScene.Build);
        scenes.Register(FirebaseServiceController.LoginScene, LoginScene.Build);
        scenes.Register(Menu.MainMenuController.SceneName, MainMenuScene.Build);
        scenes.Register(Menu.MainMenuController.ZonesSceneName, ZonesScene.Build);
        foreach (var plan in KitchenPlans.All)
        {
            // For(plan) is called right here and returns the builder that is stored, so each scene
            // keeps its own plan. A new entry in KitchenPlans.All is registered without a change
            // to this method.
            scenes.Register(plan.Scene, RestaurantScene.For(plan));
        }

        // Tutorial scenes are not part of the plan loop: each has its own name and builder, and a
        // new one needs its own line here.
        scenes.Register(RestaurantScene.Restaurant1Tutorial, RestaurantScene.BuildTutorial);
        scenes.Register(DessertParlourTutorials.WaffleScene, DessertParlourTutorials.Waffle);
        scenes.Register(DessertParlourTutorials.IceCreamScene, DessertParlourTutorials.IceCream);
        scenes.Register(DessertParlourTutorials.CrepeScene, DessertParlourTutorials.Crepe);
        scenes.Register(SushiBarTutorials.SalmonScene, SushiBarTutorials.Salmon);
        scenes.Register(SushiBarTutorials.TeaScene, SushiBarTutorials.Tea);
        scenes.Register(SushiBarTutorials.CurryScene, SushiBarTutorials.Curry);
        scenes.Register(ParisBistroTutorials.CroissantScene, ParisBistroTutorials.Croissant);
        scenes.Register(ParisBistroTutorials.SoupScene, ParisBistroTutorials.Soup);
        scenes.Register(ParisBistroTutorials.EclairScene, ParisBistroTutorials.Eclair);
        scenes.Register(BreakfastCafeTutorials.ComboScene, BreakfastCafeTutorials.BuildCombo);
        scenes.Register(BurgerDinerTutorials.BurgerScene, BurgerDinerTutorials.Burger);
        scenes.Register(BurgerDinerTutorials.FriesScene, BurgerDinerTutorials.Fries);
        scenes.Register(BurgerDinerTutorials.PuddingScene, BurgerDinerTutorials.Pudding);
        scenes.Register(NightMarketTutorials.KebabScene, NightMarketTutorials.KebabAndMatcha);
        scenes.Register(NightMarketTutorials.SkewerScene, NightMarketTutorials.Skewer);
        scenes.Register(PatisserieTutorials.CakeAndMousseScene, PatisserieTutorials.CakeAndMousse);
        scenes.Register(SeafoodShackTutorials.LobsterScene, SeafoodShackTutorials.Lobster);
        scenes.Register(SeafoodShackTutorials.JuiceScene, SeafoodShackTutorials.Juice);
        scenes.Register(KopitiamTutorials.RotiScene, KopitiamTutorials.Roti);
        scenes.Register(KopitiamTutorials.AisKacangScene, KopitiamTutorials.AisKacang);
        scenes.Register(TandoorHouseTutorials.NaanScene, TandoorHouseTutorials.Naan);
        scenes.Register(TandoorHouseTutorials.CurryScene, TandoorHouseTutorials.Curry);
        scenes.Register(FineDiningTutorials.RoastScene, FineDiningTutorials.Roast);
        scenes.Register(FineDiningTutorials.FoieGrasScene, FineDiningTutorials.FoieGras);
        scenes.Register(FineDiningTutorials.AsparagusScene, FineDiningTutorials.Asparagus);
    }
}
