/*
 * Assembles a drink machine in a fixed sequence: a root object without a tap area, the visible
 * parts below it, an animation controller, then the machine component. The type-specific methods
 * differ in parts and wiring, and all end in one shared step that fills the fields a
 * self-refilling machine reads when it starts. The skeleton data is static, so machines of one
 * type share it, and its animation names must match those the machine classes play.
 */
using System.Numerics;
using Countertop.Engine.Animation;
using Countertop.Engine.Core;

namespace Countertop.Game.Kitchen;

/// <summary>
/// Builds the self-refilling drink machines as restaurant scenes place them. They take no taps, so they have no
/// tap area; the player taps their plates.
/// </summary>
public static class DrinkMachineBuilder
{
    public static readonly SkeletonData GreenTea = MachineBuild.Data(
        DrinkMachineSprites.GreenTea, (SelfRefillingMachine.IdleAnimation, 1.2f), (SelfRefillingMachine.BrewingAnimation, 0.8f));

    /// <summary>
    /// The soup needs a third animation because SoupMachine ends a brew with "lv4", where the base
    /// class would play "lv1" again.
    /// </summary>
    public static readonly SkeletonData SoupPot = MachineBuild.Data(
        DrinkMachineSprites.SoupPot,
        (SelfRefillingMachine.IdleAnimation, 1.2f),
        (SelfRefillingMachine.BrewingAnimation, 0.8f),
        (SoupMachine.LadleAnimation, 0.5f));

    /// <summary>
    /// Body and dessert are separate skeletons because they take different skins: with machine
    /// level 3 and ingredient level 1, the body shows skin 3 and the dessert skin 1.
    /// </summary>
    public static readonly SkeletonData KachangBody = MachineBuild.Data(
        DrinkMachineSprites.KachangBody, (SelfRefillingMachine.IdleAnimation, 1.2f), (SelfRefillingMachine.BrewingAnimation, 0.9f));

    public static readonly SkeletonData KachangFood = MachineBuild.Data(
        DrinkMachineSprites.KachangFood, (SelfRefillingMachine.IdleAnimation, 1.2f), (SelfRefillingMachine.BrewingAnimation, 0.9f));

    public static readonly SkeletonData Koucha = MachineBuild.Data(
        DrinkMachineSprites.Koucha, (SelfRefillingMachine.IdleAnimation, 1.2f), (SelfRefillingMachine.BrewingAnimation, 0.7f));

    private static readonly Vector2 MachineSize = new(1.45f, 1.45f);

    public static GreenTeaMachine GreenTeaBrewer(Transform parent, string name, int machineId, int foodId, Vector3 at, ServePlateController[] plates)
    {
        var root = MachineBuild.Root(parent, name, at, tapArea: false);
        var brewer = MachineBuild.Skeleton(root.Transform, "Brewer", GreenTea, Vector3.Zero, MachineSize, KitchenLayers.Machine);
        MachineBuild.Animate(root, brewer);
        return Common(root.AddComponent<GreenTeaMachine>(), machineId, foodId, plates);
    }

    public static SoupMachine Soup(Transform parent, string name, int machineId, int foodId, Vector3 at, ServePlateController[] plates)
    {
        var root = MachineBuild.Root(parent, name, at, tapArea: false);
        // Picture ".1" only stands in until the machine starts; ShowLevel then picks from
        // machineBodiesSprites by machine level.
        var body = MachineBuild.Picture(root.Transform, "Body", DrinkMachineSprites.SoupBody + ".1", Vector3.Zero, MachineSize, KitchenLayers.Machine);
        var pot = MachineBuild.Skeleton(root.Transform, "Soup", SoupPot, new Vector3(0f, 0.35f, -0.1f), new Vector2(1.1f, 0.7f), KitchenLayers.MachineFood);
        MachineBuild.Animate(root, pot);
        var machine = root.AddComponent<SoupMachine>();
        machine.machineBody = body;
        machine.machineBodiesSprites = KitchenSprites.ByLevel(DrinkMachineSprites.SoupBody);
        return Common(machine, machineId, foodId, plates);
    }

    public static KachangMachine Kachang(Transform parent, string name, int machineId, int foodId, Vector3 at, ServePlateController[] plates)
    {
        var root = MachineBuild.Root(parent, name, at, tapArea: false);
        var body = MachineBuild.Skeleton(root.Transform, "Body", KachangBody, Vector3.Zero, MachineSize, KitchenLayers.Machine);
        // The body's controller goes on the body's own object and is handed over through
        // machineBody, leaving the root's controller to drive the dessert.
        var bodyController = MachineBuild.Animate(body.GameObject, body);
        var food = MachineBuild.Skeleton(root.Transform, "Ice", KachangFood, new Vector3(0f, -0.35f, -0.1f), new Vector2(0.8f, 0.7f), KitchenLayers.MachineFood);
        MachineBuild.Animate(root, food);
        var machine = root.AddComponent<KachangMachine>();
        machine.machineBody = bodyController;
        return Common(machine, machineId, foodId, plates);
    }

    /// <summary>The kettle; it rests at <paramref name="restAt"/> (a world position) and jumps onto the plates it brews for.</summary>
    public static KouchaMachineController Kettle(Transform parent, string name, int machineId, int foodId, Vector3 restAt, ServePlateController[] plates)
    {
        var root = MachineBuild.Root(parent, name, Vector3.Zero, tapArea: false);
        // Set as a world position after parenting, since plate positions, which the kettle later
        // jumps to, are world positions too.
        root.Transform.Position = restAt;
        // The picture sits 0.4 above the root, so it appears above the plate when the root moves
        // onto it.
        var kettle = MachineBuild.Skeleton(root.Transform, "Kettle", Koucha, new Vector3(0f, 0.4f, -0.2f), new Vector2(1.1f, 1.1f), KitchenLayers.Effect);
        MachineBuild.Animate(root, kettle);
        var machine = root.AddComponent<KouchaMachineController>();
        // Must equal the placement above: each standby frame moves the kettle to this field, so
        // the class default would pull it away.
        machine.defaultKouchaPos = restAt;
        return Common(machine, machineId, foodId, plates);
    }

    /// <summary>
    /// Sets what the start routine reads: id selects the work time, unlock state and plate count,
    /// and foodId the ingredient level.
    /// </summary>
    private static T Common<T>(T machine, int machineId, int foodId, ServePlateController[] plates) where T : SelfRefillingMachine
    {
        machine.id = machineId;
        machine.foodId = foodId;
        machine.clockPos = MachineBuild.ClockMarker(machine.Transform);
        machine.clockPrefab = KitchenTemplates.Clock;
        // Order matters to the kettle, which takes the first free plate. Give it at most nine,
        // since index 9 means "no plate" there.
        machine.plates = plates;
        machine.instantCookEffect = KitchenTemplates.InstantCookEffect;
        machine.completeSfx = MachineKindSounds.BrewDone;
        return machine;
    }
}
