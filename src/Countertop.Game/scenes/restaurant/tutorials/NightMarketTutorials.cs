/*
 * Builds the tutorials of two Night Market scenes, each offered as code that takes a Scene.
 * KebabAndMatcha wires a lesson for two guests by hand: it begins the lesson, hands the script its
 * kitchen parts, then fills one panel array per dish with hints tied to the script's click
 * handlers. Skewer is a delegate that KitchenLessons makes from the plan, the ids and the part
 * names.
 */
using Countertop.Engine.Core;
using Countertop.Game.Guidance;
using Countertop.Game.Kitchen;

namespace Countertop.Game.Scenes;

/// <summary>
/// The Night Market's lessons: on its first level a pork kebab and then, for a second guest, a matcha; when
/// chicken skewers arrive, the skewer grill started from its tray.
/// </summary>
public static class NightMarketTutorials
{
    public const string KebabScene = "Restaurant10_1";
    public const string SkewerScene = "Restaurant10_2";

    /// <summary>The plain pork kebab: flatbread and pork.</summary>
    public const int KebabDish = 4109;

    /// <summary>
    /// Created once, when the class is initialised; the scene is supplied only when the delegate is
    /// invoked.
    /// </summary>
    public static readonly Action<Scene> Skewer = KitchenLessons.Skewer(
        NightMarketKitchen.Plan, "lesson_skewer", NightMarketKitchen.ChickenSkewerId, NightMarketKitchen.ChickenGrillId, "ChickenSkewerTray", "ChickenSkewerPlate");

    public static void KebabAndMatcha(Scene scene)
    {
        var lesson = LessonScene.Begin(scene, NightMarketKitchen.Plan, "lesson_market", KebabDish);
        var script = lesson.Script<MachineTutorialRestaurant10>();
        script.bunMachine = LessonScene.Part<BunMachine>("FlatbreadBasket");
        script.GrillporkHolder = LessonScene.Part<IngredientHolder>("PorkTray");
        script.grillPorkMachine = LessonScene.Part<Machine>("PorkGrill1");
        script.kebabServePlate = LessonScene.Part<ServePlateController>("ServePlate1");
        script.matchaMachine = LessonScene.Part<Machine>("MatchaBrewer");
        script.matchaServePlate = LessonScene.Part<ServePlateController>("MatchaBowl1");
        // Has to be set before the matcha hints are made, because the first of them reads
        // seatTarget from this controller.
        script.customerController = lesson.SecondGuest(NightMarketKitchen.MatchaId);

        // The script's own array is filled in place, so it must already hold at least five slots:
        // order, flatbread, pork, grill, serve.
        var kebab = script.grillPorkTutPanel;
        kebab[0] = lesson.Order(script.OnClickOrderTut);
        kebab[1] = lesson.On("FlatbreadTut", script.bunMachine, "bread", script.OnClickBunTut, 95f);
        kebab[2] = lesson.On("PorkTut", script.GrillporkHolder, "pork", script.OnClickGrillPorkHolderTut, 95f);
        kebab[3] = lesson.On("GrillTut", script.grillPorkMachine, "grill", script.OnClickGrillPorkMachineTut);
        kebab[4] = lesson.On("KebabTut", script.kebabServePlate, "serve", script.OnGrillPorkFoodTut, 90f);

        var matcha = script.matchaTutPanel;
        // The second guest's order passes its own hint name, text key and seat, where the kebab
        // order passes just a handler.
        matcha[0] = lesson.Order(script.OnClickOrderMatchaTut, "MatchaOrderTut", "matcha_order", script.customerController.seatTarget);
        matcha[1] = lesson.On("MatchaBrewerTut", script.matchaMachine, "matcha_brewer", script.OnClickMachineTut, 110f);
        matcha[2] = lesson.On("MatchaTut", script.matchaServePlate, "matcha_serve", script.OnClickMatchaFoodTut, 80f);
    }
}
