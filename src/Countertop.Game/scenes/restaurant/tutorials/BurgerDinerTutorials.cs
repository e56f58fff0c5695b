using System.Numerics;
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Game.Guidance;
using Countertop.Game.Kitchen;
using Countertop.Game.Level.Boosters;

namespace Countertop.Game.Scenes;

/// <summary>
/// The Burger Diner's lessons: the burger on its first level, the fryer when fries arrive, and on level 15 the
/// pudding booster, which the level start hands out three of for the occasion.
/// </summary>
public static class BurgerDinerTutorials
{
    public const string BurgerScene = "Restaurant8_1";
    public const string FriesScene = "Restaurant8_2";
    public const string PuddingScene = "Restaurant8_4";

    /// <summary>The plain burger: bun and patty.</summary>
    public const int BurgerDish = 2106;

    /// <summary>Where the level's pudding button sits on its canvas (reference pixels).</summary>
    public static readonly Vector2 PuddingButtonAt = new(307f, 472f);

    public static readonly Action<Scene> Fries = KitchenLessons.TapMachine(
        BurgerDinerKitchen.Plan, "lesson_fries", BurgerDinerKitchen.FriesId, "Fryer", "FryBasket1");

    public static void Burger(Scene scene)
    {
        var lesson = LessonScene.Begin(scene, BurgerDinerKitchen.Plan, "lesson_burger", BurgerDish);
        var script = lesson.Script<BurgerTutorialController>();
        script.bunMachine = LessonScene.Part<BunMachine>("BunBasket");
        script.steakHolder = LessonScene.Part<IngredientHolder>("PattyTray");
        script.steakMachine = LessonScene.Part<Machine>("PattyGrill1");
        script.servePlate = LessonScene.Part<ServePlateController>("ServePlate1");

        script.orderTut = lesson.Order(script.OnClickOrderTut);
        script.bunTut = lesson.On("BunTut", script.bunMachine, "bun", script.OnClickBunTut, 95f);
        script.steakTut = lesson.On("PattyTut", script.steakHolder, "patty", script.OnClickSteakTut, 95f);
        script.steakmachineTut = lesson.On("GrillTut", script.steakMachine, "grill", script.OnClickSteakMachineTut);
        script.burgerTut = lesson.On("BurgerTut", script.servePlate, "serve", script.OnClickBurgerTut, 90f);
    }

    /// <summary>The level as it always is, waiting for one tap on the pudding button; no customer of its own.</summary>
    public static void Pudding(Scene scene)
    {
        TutorialSceneParts.Restaurant(scene, BurgerDinerKitchen.Plan);
        var canvas = UiBuilder.Canvas(LessonScene.CanvasName, HintSprites.CanvasSortOrder);
        var script = canvas.AddComponent<PuddingTutorialController>();
        script.puddingItem = LessonScene.Part<PuddingItemController>("BtnPudding");
        script.puddingTutorialPanel = TutorialSceneParts.Step(
            canvas.Transform, "PuddingTut", PuddingButtonAt, 85f, new Vector2(PuddingButtonAt.X - 120f, PuddingButtonAt.Y - 250f), "lesson_pudding_use", MenuTexts.Get("lesson_pudding_use"), script.OnClickUsePudding);
    }
}
