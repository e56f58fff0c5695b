/*
 * Assembles the curry pot, ice-cream machine, fryer, skewer grill and skewer plate as object trees
 * under a given parent. Each public method makes a root, hangs pictures or skeletons on it, adds
 * the controlling component, fills that component's fields and returns it. The three batch
 * machines finish in Common, while the grill and its plate are wired by hand. No player record is
 * read here: body pictures start at level 1, and the components pick level, skin and visibility
 * themselves once they run. A grill reaches its plate through the plates array, and both need the
 * same machineId so that skewers and slots follow one level.
 */
using System.Numerics;
using Countertop.Engine.Animation;
using Countertop.Engine.Core;
using Countertop.Engine.Input;

namespace Countertop.Game.Kitchen;

/// <summary>
/// Builds the batch machines and the skewer plate as restaurant scenes place them: pictures, animated parts,
/// tap areas, clock marker, effects and sounds, with the ids and plates the restaurant gives.
/// </summary>
public static class BatchMachineBuilder
{
    /// <summary>
    /// Body and food have separate data but the same clip names, because CurryMachine plays
    /// IdleAnimation or WorkingAnimation on both parts together.
    /// </summary>
    public static readonly SkeletonData CurryBody = MachineBuild.Data(
        BatchMachineSprites.CurryBody, (BatchMachine.IdleAnimation, 1.2f), (BatchMachine.WorkingAnimation, 0.8f));

    public static readonly SkeletonData CurryFood = MachineBuild.Data(
        BatchMachineSprites.CurryFood, (BatchMachine.IdleAnimation, 1.2f), (BatchMachine.WorkingAnimation, 0.7f));

    /// <summary>
    /// The third clip is the one IceCreamMachine plays once from OnBatchDone, before the ice cream
    /// is handed out.
    /// </summary>
    public static readonly SkeletonData IceCreamFood = MachineBuild.Data(
        BatchMachineSprites.IceCreamFood,
        (BatchMachine.IdleAnimation, 1.2f),
        (BatchMachine.WorkingAnimation, 0.8f),
        (IceCreamMachine.FinishAnimation, 0.4f));

    /// <summary>
    /// The working clip here is FryingAnimation ("lv2"), not BatchMachine.WorkingAnimation, because
    /// FrenchFriedMachine overrides PlayWorking to ask for that name.
    /// </summary>
    public static readonly SkeletonData FryerSkeleton = MachineBuild.Data(
        BatchMachineSprites.Fryer, (BatchMachine.IdleAnimation, 1.2f), (FrenchFriedMachine.FryingAnimation, 0.5f));

    public static readonly SkeletonData YakitoriSkewer = MachineBuild.Data(
        BatchMachineSprites.YakitoriSkewer,
        (YakitoriMachineController.IdleAnimation, 1.2f),
        (YakitoriMachineController.GrillingAnimation, 0.6f),
        (YakitoriMachineController.DoneAnimation, 0.9f));

    private static readonly Vector2 FoodSize = new(1.1f, 0.8f);

    /// <summary>The curry pot: body and curry skeletons; tap it to start a batch.</summary>
    public static CurryMachine Curry(Transform parent, string name, int machineId, int foodId, Vector3 at, ServePlateController[] plates)
    {
        var root = MachineBuild.Root(parent, name, at);
        var body = MachineBuild.Skeleton(root.Transform, "Body", CurryBody, Vector3.Zero, new Vector2(1.45f, 1.45f), KitchenLayers.Machine);
        // The body's controller sits on the body's own object, which leaves the root's controller
        // to the food. CurryMachine needs the two apart: they take different skins, and while
        // working the food loops but the body plays once.
        var bodyController = MachineBuild.Animate(body.GameObject, body);
        var food = MachineBuild.Skeleton(root.Transform, "Curry", CurryFood, new Vector3(0f, 0.3f, -0.1f), FoodSize, KitchenLayers.MachineFood);
        MachineBuild.Animate(root, food);
        var machine = root.AddComponent<CurryMachine>();
        machine.machineBody = bodyController;
        return Common(machine, machineId, foodId, plates);
    }

    /// <summary>The ice-cream machine: a body picture by level and the ice-cream skeleton; tap it to start a batch.</summary>
    public static IceCreamMachine IceCream(Transform parent, string name, int machineId, int foodId, Vector3 at, ServePlateController[] plates)
    {
        var root = MachineBuild.Root(parent, name, at);
        var body = MachineBuild.Picture(root.Transform, "Body", BatchMachineSprites.IceCreamBody + ".1", Vector3.Zero, new Vector2(1.3f, 1.6f), KitchenLayers.Machine);
        var food = MachineBuild.Skeleton(root.Transform, "IceCream", IceCreamFood, new Vector3(0f, -0.35f, -0.1f), new Vector2(0.7f, 0.7f), KitchenLayers.MachineFood);
        MachineBuild.Animate(root, food);
        var machine = root.AddComponent<IceCreamMachine>();
        machine.machineBody = body;
        // ShowLevel picks from these pictures by machine level. If it finds none, the ".1" picture
        // set above stays.
        machine.machineBodiesSprites = KitchenSprites.ByLevel(BatchMachineSprites.IceCreamBody);
        return Common(machine, machineId, foodId, plates);
    }

    /// <summary>The fryer (or juicer): one skeleton skinned by machine level; tap it to start a batch.</summary>
    public static FrenchFriedMachine Fryer(Transform parent, string name, int machineId, int foodId, Vector3 at, ServePlateController[] plates)
    {
        var root = MachineBuild.Root(parent, name, at);
        var fryer = MachineBuild.Skeleton(root.Transform, "Fryer", FryerSkeleton, Vector3.Zero, new Vector2(1.45f, 1.45f), KitchenLayers.Machine);
        // The controller must be on the root, next to the machine: FrenchFriedMachine.ShowLevel
        // looks it up with GetComponent on its own object, and without it the fryer would show
        // neither skin nor animation.
        MachineBuild.Animate(root, fryer);
        return Common(root.AddComponent<FrenchFriedMachine>(), machineId, foodId, plates);
    }

    /// <summary>The skewer grill: a body picture by level and three skewers, the unused ones hidden; its tray starts it.</summary>
    public static YakitoriMachineController Yakitori(Transform parent, string name, int machineId, int foodId, Vector3 at, ServePlateController[] plates)
    {
        var root = MachineBuild.Root(parent, name, at, size: new Vector2(1.8f, 1.2f));
        // The grill starts with its collider off, as its tray starts it. YakitoriMachineController
        // finds this collider in OnStart, turns it off when a batch begins and on when one
        // completes. Root has to have added the collider, or this line throws.
        root.GetComponent<BoxCollider2D>()!.Enabled = false;
        var body = MachineBuild.Picture(root.Transform, "Body", BatchMachineSprites.YakitoriBody + ".1", Vector3.Zero, new Vector2(1.8f, 1.2f), KitchenLayers.Machine);
        // Sized by the plate's SlotCount, so the grill has a skewer for each slot the plate can
        // fill.
        var skewers = new MachineAnimationController[YakitoriServePlateController.SlotCount];
        for (var i = 0; i < skewers.Length; i++)
        {
            // Skewers stand at x = -0.5, 0 and 0.5. The grill uses the array from the front, so at
            // machine level 2 it grills the two at -0.5 and 0.
            var skewer = MachineBuild.Skeleton(root.Transform, "Skewer" + (i + 1), YakitoriSkewer, new Vector3(-0.5f + (0.5f * i), 0.15f, -0.1f), new Vector2(0.35f, 0.9f), KitchenLayers.MachineFood);
            skewers[i] = MachineBuild.Animate(skewer.GameObject, skewer);
            // Hidden until OnStart switches on as many as the machine level; the rest stay hidden.
            skewer.GameObject.SetActive(false);
        }

        var machine = root.AddComponent<YakitoriMachineController>();
        machine.id = machineId;
        machine.foodId = foodId;
        machine.machineSprites = KitchenSprites.ByLevel(BatchMachineSprites.YakitoriBody);
        machine.machineSprite = body;
        machine.clockPos = MachineBuild.ClockMarker(root.Transform);
        machine.clockPrefab = KitchenTemplates.Clock;
        machine.plates = plates;
        machine.animationControllers = skewers;
        machine.instantCookEffect = KitchenTemplates.InstantCookEffect;
        machine.processSfx = MachineKindSounds.SkewerCook;
        machine.completeSfx = MachineKindSounds.SkewerDone;
        return machine;
    }

    /// <summary>The skewer plate: five places across it, a tap area that stays on, shown while its skewer is unlocked.</summary>
    public static YakitoriServePlateController SkewerPlate(Transform parent, string name, int ingredientId, int machineId, Vector3 at)
    {
        var plate = MachineBuild.Root(parent, name, at, size: new Vector2(2.1f, 0.9f));
        var picture = MachineBuild.Picture(plate.Transform, "Plate", BatchMachineSprites.SkewerPlate, Vector3.Zero, new Vector2(2.1f, 0.8f), KitchenLayers.Base);
        // Five places serve three slots so that any number in use is centred.
        // YakitoriServePlateController.PlaceOf chooses places 0, 2, 4 for three slots (x = -0.8,
        // 0, 0.8), 1 and 3 for two (x = -0.4, 0.4) and 2 for one (x = 0). With fewer places, a
        // slot whose index falls outside would put its skewer on the plate's own transform.
        var places = new Transform[5];
        for (var i = 0; i < places.Length; i++)
        {
            places[i] = MachineBuild.Marker(plate.Transform, "Place" + (i + 1), new Vector3(-0.8f + (0.4f * i), 0.05f, -0.1f));
        }

        var controller = plate.AddComponent<YakitoriServePlateController>();
        controller.id = machineId;
        // The two ids answer different questions: foodId decides whether the plate shows at all,
        // idMachine how many slots it fills.
        controller.foodId = ingredientId;
        controller.idMachine = machineId;
        controller.dish = picture;
        controller.spawnPosition = places;
        controller.addIngredientSfx = KitchenSounds.PlateAdd;
        controller.foodServeSfx = KitchenSounds.FoodServe;
        controller.autoServeEffect = KitchenTemplates.AutoServeEffect;
        return controller;
    }

    /// <summary>
    /// Fills the fields the three batch machines share and returns the concrete type, so callers
    /// keep their own class. The grill can't pass through here, since YakitoriMachineController
    /// derives from Machine and not BatchMachine; a change to the shared clock, plate or effect
    /// wiring has to be repeated in Yakitori.
    /// </summary>
    private static T Common<T>(T machine, int machineId, int foodId, ServePlateController[] plates) where T : BatchMachine
    {
        machine.id = machineId;
        machine.foodId = foodId;
        machine.clockPos = MachineBuild.ClockMarker(machine.Transform);
        machine.clockPrefab = KitchenTemplates.Clock;
        machine.plates = plates;
        machine.instantCookEffect = KitchenTemplates.InstantCookEffect;
        machine.completeSfx = MachineKindSounds.BatchDone;
        return machine;
    }
}
