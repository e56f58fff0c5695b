using System.Numerics;
using Countertop.Engine.Animation;
using Countertop.Engine.Core;
using Countertop.Engine.Input;
using Countertop.Engine.Rendering;
using Countertop.Game.Kitchen;

namespace Countertop.Game.Scenes;

/// <summary>
/// The stations both pizza kitchens share: the dough dispenser, the pizza plates that feed the oven, the
/// oven itself and the event flag on everything, so every piece reads the event record.
/// </summary>
internal static class PizzaKitchenParts
{
    public static readonly Vector2 PizzaPlateSize = new(1.3f, 0.95f);
    private static readonly Vector2 OvenSize = new(2.0f, 1.55f);
    private static readonly Vector2 DispenserSize = new(1.4f, 1.25f);

    /// <summary>
    /// Pizza plates named "PizzaPlate1", 2, ... feeding <paramref name="oven"/>, shown by the plates' event count.
    /// Their tap area stays on once the first pizza arrives: a tap hands the pizza to the oven.
    /// </summary>
    public static ServePlateController[] PizzaPlates(Transform parent, int platesId, PizzaMachine oven, Vector3[] at)
    {
        var plates = new ServePlateController[at.Length];
        for (var i = 0; i < at.Length; i++)
        {
            var node = new GameObject("PizzaPlate" + (i + 1), parent);
            node.Transform.LocalPosition = at[i];
            var picture = node.AddComponent<SpriteRenderer>();
            picture.Size = PizzaPlateSize;
            picture.SortingOrder = KitchenLayers.Base;
            picture.SpriteId = PizzaSprites.Plate + ".1";
            var area = node.AddComponent<BoxCollider2D>();
            area.Size = new Vector2(PizzaPlateSize.X, PizzaPlateSize.Y + 0.2f);
            area.Enabled = false;
            var plate = node.AddComponent<PizzaPlate>();
            plate.id = platesId;
            plate.pizzaMachine = oven;
            plate.dish = picture;
            plate.dishSprites = KitchenSprites.ByLevel(PizzaSprites.Plate);
            plate.addIngredientSfx = KitchenSounds.PlateAdd;
            plate.foodServeSfx = KitchenSounds.FoodServe;
            plate.autoServeEffect = KitchenTemplates.AutoServeEffect;
            plates[i] = plate;
        }

        KitchenScenery.ShowPlatesByCount(parent, "PizzaPlateCount", platesId, plates);
        return plates;
    }

    /// <summary>
    /// The pizza oven: its body, the pizza skeleton inside (skinned by the pizza it bakes) and a tap area that
    /// stays on; a tap serves a baked pizza straight to the customer who ordered it.
    /// </summary>
    public static PizzaMachine Oven(Transform parent, int ovenId, int doughId, int[] cookable, Vector3 at, SkeletonData? pizzaSkeleton = null)
    {
        var root = MachineBuild.Root(parent, "PizzaOven", at, size: OvenSize);
        MachineBuild.Picture(root.Transform, "Body", PizzaSprites.Oven, Vector3.Zero, OvenSize, KitchenLayers.Machine);
        var pizza = MachineBuild.Skeleton(root.Transform, "Pizza", pizzaSkeleton ?? PizzaSprites.OvenSkeleton, new Vector3(0f, -0.12f, -0.1f), new Vector2(1.15f, 0.6f), KitchenLayers.MachineFood);
        MachineBuild.Animate(root, pizza);

        var oven = root.AddComponent<PizzaMachine>();
        oven.id = ovenId;
        oven.foodId = doughId;
        oven.cookableFoodIds = cookable;
        oven.foodPos = pizza.Transform;
        oven.clockPos = MachineBuild.Marker(root.Transform, "ClockPos", new Vector3(0.85f, 0.85f, 0f));
        oven.clockPrefab = KitchenTemplates.Clock;
        oven.instantCookEffect = KitchenTemplates.InstantCookEffect;
        oven.autoServeEffect = KitchenTemplates.AutoServeEffect;
        oven.processSfx = KitchenSounds.ToasterStart;
        oven.completeSfx = KitchenSounds.ToasterReady;
        oven.burnSfx = KitchenSounds.FoodBurned;
        return oven;
    }

    /// <summary>The dough dispenser: a tap puts a dough base on the first empty pizza plate. The dough picture is its first child.</summary>
    public static BunMachine DoughDispenser(Transform parent, int doughId, Vector3 at, ServePlateController[] plates)
    {
        var root = MachineBuild.Root(parent, "DoughDispenser", at, size: DispenserSize);
        MachineBuild.Picture(root.Transform, "Dough", PizzaKitchenSprites.Dough + ".1", new Vector3(0f, 0.08f, -0.1f), DispenserSize * 0.85f, KitchenLayers.MachineFood);
        MachineBuild.Picture(root.Transform, "Board", PizzaKitchenSprites.DoughBoard, Vector3.Zero, DispenserSize, KitchenLayers.Machine);
        var machine = root.AddComponent<BunMachine>();
        machine.id = doughId;
        machine.foodId = doughId;
        machine.plates = plates;
        machine.sprites = KitchenSprites.ByLevel(PizzaKitchenSprites.Dough);
        machine.clickAudio = MachineKindSounds.BunTap;
        return machine;
    }

    /// <summary>A drink front of a pizza kitchen, with the plain dispenser picture.</summary>
    public static MultiWaterMachine DrinkFront(Transform parent, string name, int machineId, int drinkId, Vector3 at) =>
        DispenserBuilder.WaterFront(parent, name, machineId, drinkId, DispenserSprites.Dispenser, DispenserBuilder.DispenserDrink, at);
}
