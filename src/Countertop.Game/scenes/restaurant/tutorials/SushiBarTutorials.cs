using System.Numerics;
using Countertop.Engine.Core;
using Countertop.Game.Guidance;
using Countertop.Game.Kitchen;

namespace Countertop.Game.Scenes;

/// <summary>
/// The Sushi Bar's lessons: salmon with wasabi on its first level, the black tea kettle when it arrives, and
/// the curry pot when curry rice joins the menu.
/// </summary>
public static class SushiBarTutorials
{
    public const string SalmonScene = "Restaurant2_1";
    public const string TeaScene = "Restaurant2_2";
    public const string CurryScene = "Restaurant2_3";

    /// <summary>Salmon with wasabi.</summary>
    public const int SalmonDish = 5113;

    public static readonly Action<Scene> Salmon = KitchenLessons.Machine(
        SushiBarKitchen.Plan, "tut_restaurant2_1", SalmonDish, "SalmonTray", "SalmonBoard1", "WasabiTray", "ServePlate1");

    public static readonly Action<Scene> Curry = KitchenLessons.TapMachine(
        SushiBarKitchen.Plan, "tut_restaurant2_3", SushiBarKitchen.CurryRiceId, "CurryPot", "CurryBowl1");

    /// <summary>
    /// The kettle brews by itself, standing on the first empty cup, from the level's first frame; so its hint
    /// lights the kettle where it then stands, on that cup, rather than at its resting place.
    /// </summary>
    public static void Tea(Scene scene)
    {
        var lesson = LessonScene.Begin(scene, SushiBarKitchen.Plan, "tut_restaurant2_2", SushiBarKitchen.BlackTeaId);
        var script = lesson.Script<OrangeMachineTutorial>();
        script.Machine = LessonScene.Part<Machine>("Kettle");
        script.servePlate = LessonScene.Part<ServePlateController>("TeaCup1");
        script.orderTutPanel = lesson.Order(script.OnClickOrderTut);
        script.MachineTutPanel = lesson.On(KitchenLessons.ThreeHints[1], script.servePlate, "machine", script.OnClickMachineTut, 110f, KettleLift);
        script.FoodTutPanel = lesson.On(KitchenLessons.ThreeHints[2], script.servePlate, "serve", script.OnClickFoodTut, 85f);
    }

    /// <summary>How far above its cup the brewing kettle's middle is (world units).</summary>
    private const float KettleLift = 0.35f;
}
