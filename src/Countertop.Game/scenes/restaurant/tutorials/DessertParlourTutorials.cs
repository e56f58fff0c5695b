using Countertop.Engine.Core;
using Countertop.Game.Guidance;
using Countertop.Game.Kitchen;

namespace Countertop.Game.Scenes;

/// <summary>
/// The Dessert Parlour's lessons: the syrup waffle on the first day, the ice-cream machine the day it opens,
/// and the strawberry crepe when the griddles come in.
/// </summary>
public static class DessertParlourTutorials
{
    public const string IceCreamScene = "Restaurant9_2";

    /// <summary>Waffle with syrup.</summary>
    public static readonly MachineLesson Waffles = new("Restaurant9_1", DessertParlourKitchen.Plan, 3203, "BatterTray", "WaffleIron1", "SyrupTray", "ServePlate1");

    /// <summary>Crepe with strawberries.</summary>
    public static readonly MachineLesson Crepes = new("Restaurant9_3", DessertParlourKitchen.Plan, 3304, "CrepeTray", "CrepeGriddle1", "StrawberryTray", "ServePlate1");

    public static readonly string[] IceCreamHints = ["OrderTut", "MachineTut", "ServeTut"];

    /// <summary>The ice-cream machine: the order, a tap on the machine, the filled cup served.</summary>
    public static void BuildIceCream(Scene scene)
    {
        var (canvas, seat) = LessonHints.Restaurant(scene, DessertParlourKitchen.Plan, DessertParlourKitchen.IceCreamId);
        var tutorial = canvas.AddComponent<IceCreamTutorialController>();
        tutorial.iceCreamMachine = LessonHints.Find<IceCreamMachine>("IceCreamMachine");
        tutorial.servePlate = LessonHints.Find<ServePlateController>("IceCreamCup1");
        tutorial.orderTut = LessonHints.Order(canvas, IceCreamHints[0], seat, "tut_restaurant9_2_order", tutorial.OnClickOrderTut);
        tutorial.iceCreamMachineTut = LessonHints.Kitchen(canvas, IceCreamHints[1], tutorial.iceCreamMachine, "tut_restaurant9_2_machine", tutorial.OnClickIceCreamMachineTut);
        tutorial.iceCreamTut = LessonHints.Kitchen(canvas, IceCreamHints[2], tutorial.servePlate, "tut_restaurant9_2_serve", tutorial.OnClickIceCreamTut);
    }
}
