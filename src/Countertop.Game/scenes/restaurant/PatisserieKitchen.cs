using System.Numerics;
using Countertop.Engine.Animation;
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Game.Kitchen;
using Parts = Countertop.Game.Scenes.PastryKitchenParts;

namespace Countertop.Game.Scenes;

/// <summary>
/// The kitchen of the Patisserie (chapter 9): the sponge tray feeding up to three cake ovens, four serve
/// plates, the frosting, berry and caramel trays, the mousse chiller with its cups, the hot chocolate
/// dispensers behind one tap front and, from level 14, the choux bun tray feeding the cream siphons.
/// </summary>
public static class PatisserieKitchen
{
    public const int Seats = 6;

    public const int PlatesMachineId = 900;
    public const int CakeOvenId = 910;
    public const int MousseChillerId = 920;
    public const int HotChocolateId = 930;
    public const int CreamSiphonId = 940;

    public const int SpongeCakeId = 9100;
    public const int FrostingId = 19;
    public const int MousseId = 9200;
    public const int CocoaId = 9300;
    public const int BerriesId = 38;
    public const int ChouxBunId = 9400;
    public const int CaramelId = 76;

    private static readonly float[] StationX = [-6.6f, -5.2f, -3.8f];
    private static readonly float[] PlateX = [-2.35f, -1.0f, 0.35f, 1.7f];
    private static readonly float[] ToppingX = [-2.2f, -0.85f, 0.5f];
    private static readonly float[] CupX = [5.6f, 6.75f, 7.9f];
    private const float TrayX = -8.0f;

    /// <summary>Every dish of the patisserie; a dish id is the sum of its ingredient ids.</summary>
    public static readonly FoodBaseScriptableObject[] Recipes =
    [
        new(9100, SpongeCakeId),
        new(9119, SpongeCakeId, FrostingId),
        new(9138, SpongeCakeId, BerriesId),
        new(9157, SpongeCakeId, FrostingId, BerriesId),
        new(9200, MousseId),
        new(9238, MousseId, BerriesId),
        new(9276, MousseId, CaramelId),
        new(CocoaId, CocoaId),
        new(9400, ChouxBunId),
        new(9476, ChouxBunId, CaramelId),
    ];

    /// <summary>The dish templates, in the order of <see cref="Recipes"/>.</summary>
    public static readonly Template[] Dishes = [.. Recipes.Select(DishTemplate)];

    public static readonly SkeletonData CreamPuffFood = TimedMachineSkeletons.Food(PastryKitchenSprites.CreamPuffFood);

    public static readonly SkeletonData MousseFood = MachineBuild.Data(
        PastryKitchenSprites.MousseFood,
        (BatchMachine.IdleAnimation, 1.2f),
        (BatchMachine.WorkingAnimation, 0.8f),
        (IceCreamMachine.FinishAnimation, 0.4f));

    public static readonly SkeletonData HotChocolateDrink = MachineBuild.Data(
        PastryKitchenSprites.HotChocolateDrink,
        (WaterMachine.IdleAnimation, 1f),
        (WaterMachine.BrewingAnimation, 0.8f),
        (WaterMachine.ReadyAnimation, 0.5f));

    public static void Build(Transform? parent = null)
    {
        var kitchen = Parts.Kitchen(parent, Dishes);

        var plates = Parts.Plates(kitchen, "ServePlate", PlatesMachineId, PlateX, Parts.UpperRow + 0.3f);
        Parts.PlateCount(kitchen, PlatesMachineId, plates);

        var ovens = Parts.Copies(kitchen, "CakeOven", StationX, Parts.UpperRow, (p, n, at) => CakeOven(p, n, at, plates));
        Parts.Count(kitchen, "CakeOven", ovens);
        Parts.IngredientTray(kitchen, "SpongeTray", SpongeCakeId, PastryKitchenSprites.SpongeTray, new Vector3(TrayX, Parts.UpperRow, 0f), ovens);

        var cups = Parts.Plates(kitchen, "MousseCup", MousseChillerId, CupX, Parts.LowerRow + 0.1f, PastryKitchenSprites.Cup);
        MousseChiller(kitchen, new Vector3(CupX[1], Parts.UpperRow + 0.1f, 0f), cups);

        var cocoa = DispenserBuilder.WaterFront(kitchen, "HotChocolateFront", HotChocolateId, CocoaId, PastryKitchenSprites.HotChocolateDispenser, HotChocolateDrink, new Vector3(3.85f, Parts.UpperRow + 0.1f, 0f));
        Parts.LockSign(kitchen, "HotChocolateFront", HotChocolateId, cocoa.Transform.LocalPosition, new Vector2(1.1f, 1.1f));

        var siphons = Parts.Copies(kitchen, "CreamSiphon", StationX, Parts.LowerRow, (p, n, at) => CreamSiphon(p, n, at, plates));
        Parts.Count(kitchen, "CreamSiphon", siphons);
        Parts.LockSign(kitchen, "CreamSiphon", CreamSiphonId, new Vector3(StationX[1], Parts.LowerRow, 0f), new Vector2(1.1f, 1.1f));
        Parts.IngredientTray(kitchen, "ChouxBunTray", ChouxBunId, PastryKitchenSprites.ChouxBunTray, new Vector3(TrayX, Parts.LowerRow, 0f), siphons);

        var withCups = plates.Concat(cups).ToArray();
        Parts.Topping(kitchen, "FrostingTray", FrostingId, PastryKitchenSprites.FrostingTray, new Vector3(ToppingX[0], Parts.LowerRow, 0f), plates);
        Parts.Topping(kitchen, "BerriesTray", BerriesId, PastryKitchenSprites.BerriesTray, new Vector3(ToppingX[1], Parts.LowerRow, 0f), withCups);
        Parts.Topping(kitchen, "CaramelTray", CaramelId, PastryKitchenSprites.CaramelTray, new Vector3(ToppingX[2], Parts.LowerRow, 0f), withCups);

        Parts.Bin(kitchen, new Vector3(2.1f, Parts.LowerRow + 0.05f, 0f));
    }

    /// <summary>Mousses stand in cups and the hot chocolate is a drink handed straight over; the rest lie on plates.</summary>
    private static Template DishTemplate(FoodBaseScriptableObject recipe) => recipe.ingredientIds[0] switch
    {
        CocoaId => KitchenTemplates.Dish(recipe, isDrink: true, width: 0.7f, height: 0.8f),
        MousseId => KitchenTemplates.Dish(recipe, width: 0.8f, height: 0.85f),
        _ => KitchenTemplates.Dish(recipe),
    };

    /// <summary>A cake oven: the cake's frosting shows the oven's level; its tap area opens when a cake is ready.</summary>
    private static CakeMachine CakeOven(Transform parent, string name, Vector3 at, ServePlateController[] plates)
    {
        var root = Parts.TimedRoot(parent, name, at, TimedMachineSkeletons.CakeFood, new Vector3(0f, 0.05f, -0.1f), new Vector2(0.9f, 0.8f), tapAreaOn: false);
        Parts.Body(root.Transform, TimedMachineSprites.CakeOven);
        var machine = Parts.Timed<CakeMachine>(root, CakeOvenId, SpongeCakeId);
        machine.plates = plates;
        return machine;
    }

    /// <summary>A cream siphon that fills choux buns into cream puffs: it takes every tap, so its tap area stays on.</summary>
    private static WhippedCreamMachine CreamSiphon(Transform parent, string name, Vector3 at, ServePlateController[] plates)
    {
        var root = Parts.TimedRoot(parent, name, at, CreamPuffFood, new Vector3(0f, -0.3f, -0.1f), new Vector2(0.9f, 0.6f), tapAreaOn: true);
        var body = Parts.Body(root.Transform, TimedMachineSprites.WhippedCreamMixer + ".1");
        var machine = Parts.Timed<WhippedCreamMachine>(root, CreamSiphonId, ChouxBunId);
        machine.machineSprite = body;
        machine.machineSprites = KitchenSprites.ByLevel(TimedMachineSprites.WhippedCreamMixer);
        machine.plates = plates;
        return machine;
    }

    /// <summary>The mousse chiller: the ice-cream machine's batch in its own body and mousse pictures; tap it to chill a batch.</summary>
    private static void MousseChiller(Transform kitchen, Vector3 at, ServePlateController[] cups)
    {
        var chiller = BatchMachineBuilder.IceCream(kitchen, "MousseChiller", MousseChillerId, MousseId, at, cups);
        chiller.machineBodiesSprites = KitchenSprites.ByLevel(PastryKitchenSprites.MousseChiller);
        if (chiller.machineBody is SpriteRenderer body)
        {
            body.SpriteId = PastryKitchenSprites.MousseChiller + ".1";
        }

        var mousse = chiller.Transform.Find("IceCream")!;
        mousse.GameObject.Name = "Mousse";
        var skeleton = mousse.GameObject.GetComponent<SkeletonAnimation>()!;
        skeleton.Data = MousseFood;
        skeleton.SetAnimation(0, BatchMachine.IdleAnimation, true);
    }
}
