using Countertop.Engine.Core;
using Countertop.Game.Guidance;
using Countertop.Game.Kitchen;

namespace Countertop.Game.Scenes;

/// <summary>
/// The Dessert Parlour's lessons: the syrup waffle on its first level, the ice-cream machine the day it opens,
/// and the strawberry crepe when the griddles come in.
/// </summary>
public static class DessertParlourTutorials
{
    public const string WaffleScene = "Restaurant9_1";
    public const string IceCreamScene = "Restaurant9_2";
    public const string CrepeScene = "Restaurant9_3";

    /// <summary>Waffle with syrup.</summary>
    public const int WaffleDish = 3203;

    /// <summary>Crepe with strawberries.</summary>
    public const int CrepeDish = 3304;

    public static readonly Action<Scene> Waffle = KitchenLessons.Machine(
        DessertParlourKitchen.Plan, "tut_restaurant9_1", WaffleDish, "BatterTray", "WaffleIron1", "SyrupTray", "ServePlate1");

    public static readonly Action<Scene> Crepe = KitchenLessons.Machine(
        DessertParlourKitchen.Plan, "tut_restaurant9_3", CrepeDish, "CrepeTray", "CrepeGriddle1", "StrawberryTray", "ServePlate1");

    /// <summary>The ice-cream machine: the order, a tap on the machine, and the cup it fills by itself, served.</summary>
    public static void IceCream(Scene scene)
    {
        var lesson = LessonScene.Begin(scene, DessertParlourKitchen.Plan, "tut_restaurant9_2", DessertParlourKitchen.IceCreamId);
        var script = lesson.Script<IceCreamTutorialController>();
        script.iceCreamMachine = LessonScene.Part<IceCreamMachine>("IceCreamMachine");
        script.servePlate = LessonScene.Part<ServePlateController>("IceCreamCup1");
        script.orderTut = lesson.Order(script.OnClickOrderTut);
        script.iceCreamMachineTut = lesson.On(KitchenLessons.ThreeHints[1], script.iceCreamMachine, "machine", script.OnClickIceCreamMachineTut, 110f);
        script.iceCreamTut = lesson.On(KitchenLessons.ThreeHints[2], script.servePlate, "serve", script.OnClickIceCreamTut, 85f);
    }
}
