/*
 * Assembles the wine rack, the row of drink dispensers and the bun dispenser, each as a root with
 * pictures, skeletons and a component whose fields are filled before it is returned. The wine rack
 * and the bun dispenser each have one root sized for taps. WaterFront instead builds three
 * dispensers without tap areas through Dispenser, and lays separate tap objects over them that
 * relay to one MultiWaterMachine. Parts for all three levels are built up front, and no player
 * record is read here.
 */
using System.Numerics;
using Countertop.Engine.Animation;
using Countertop.Engine.Core;

namespace Countertop.Game.Kitchen;

/// <summary>Builds the wine rack and the bun dispenser as restaurant scenes place them.</summary>
public static class DispenserBuilder
{
    /// <summary>
    /// The x of each dispenser from left to right; the length also sets how many dispensers, bodies
    /// and tap areas WaterFront builds. The 0.9 step matches the 0.9 width per dispenser used
    /// there, so change both together.
    /// </summary>
    private static readonly float[] DispenserX = [-0.9f, 0f, 0.9f];

    public static readonly SkeletonData WineBottle = MachineBuild.Data(
        DispenserSprites.WineBottle,
        (WineMachine.IdleAnimation, 1.2f),
        (WineMachine.BrewingAnimation, 0.8f),
        (WineMachine.PouredAnimation, 0.4f));

    /// <summary>
    /// Made through Drink, so it has the same three clip names as other drinks built that way;
    /// WaterFront can take either, since each dispenser gets a WaterMachine.
    /// </summary>
    public static readonly SkeletonData DispenserDrink = Drink(DispenserSprites.DispenserDrink);

    /// <summary>A drink dispenser's cup skeleton: idle, pouring, poured; skinned by ingredient level.</summary>
    public static SkeletonData Drink(string id) => MachineBuild.Data(
        id, (WaterMachine.IdleAnimation, 1f), (WaterMachine.BrewingAnimation, 0.8f), (WaterMachine.ReadyAnimation, 0.5f));

    /// <summary>The wine rack with a glass slot for each machine level; tap it to hand the first glass out.</summary>
    public static WineMachine Wine(Transform parent, string name, int machineId, int foodId, Vector3 at)
    {
        var root = MachineBuild.Root(parent, name, at, size: new Vector2(2f, 1.5f));
        MachineBuild.Picture(root.Transform, "Body", DispenserSprites.WineBody, Vector3.Zero, new Vector2(2f, 1.5f), KitchenLayers.Machine);
        var bottle = MachineBuild.Skeleton(root.Transform, "Bottle", WineBottle, new Vector3(-0.6f, 0.35f, -0.1f), new Vector2(0.6f, 0.9f), KitchenLayers.MachineFood);
        MachineBuild.Animate(root, bottle);
        // Three glass markers, at x = -0.1, 0.35 and 0.8. The foods array below takes its length
        // from this one, so a glass and its marker share an index.
        var slots = new Transform[3];
        for (var i = 0; i < slots.Length; i++)
        {
            slots[i] = MachineBuild.Marker(root.Transform, "Glass" + (i + 1), new Vector3(-0.1f + (0.45f * i), -0.35f, -0.1f));
        }

        var machine = root.AddComponent<WineMachine>();
        machine.id = machineId;
        machine.foodId = foodId;
        machine.clockPos = MachineBuild.ClockMarker(root.Transform);
        machine.clockPrefab = KitchenTemplates.Clock;
        machine.instantCookEffect = KitchenTemplates.InstantCookEffect;
        machine.autoServeEffect = KitchenTemplates.AutoServeEffect;
        machine.foods = new Food?[slots.Length];
        machine.foodSpawnPos = slots;
        machine.completeSfx = MachineKindSounds.WinePoured;
        machine.foodServeSfx = KitchenSounds.FoodServe;
        return machine;
    }

    /// <summary>
    /// Up to three drink dispensers behind one tap front: one body and one tap area per machine level (level
    /// L covers the first L dispensers); each dispenser has its picture and its drink skeleton. Without
    /// <paramref name="counterBodies"/> the dispensers stand on the bare counter. The dispensers are named
    /// <paramref name="dispenserName"/> (the front's name by default) and 1, 2, 3.
    /// </summary>
    public static MultiWaterMachine WaterFront(
        Transform parent, string name, int machineId, int drinkId, string dispenserSprite, SkeletonData drink, Vector3 at, bool counterBodies = true, string? dispenserName = null)
    {
        // The front has no tap area of its own; presses come through the TapArea children, whose
        // relays point at its controller.
        var front = MachineBuild.Root(parent, name, at, tapArea: false);
        var controller = front.AddComponent<MultiWaterMachine>();
        controller.machines = new Machine[DispenserX.Length];
        // Without counter bodies this array is empty while the other two keep three entries, so an
        // index valid for machines may be out of range here.
        controller.machineBodies = counterBodies ? new GameObject[DispenserX.Length] : [];
        controller.machineColliders = new GameObject[DispenserX.Length];
        for (var i = 0; i < DispenserX.Length; i++)
        {
            // The brackets around the name choice matter: + binds tighter than ??, so without them
            // a given dispenserName would lose its number and the three dispensers would share one
            // name.
            controller.machines[i] = Dispenser(front.Transform, (dispenserName ?? name) + (i + 1), machineId, drinkId, dispenserSprite, drink, new Vector3(DispenserX[i], 0f, 0f));
            // Centres the part for level i + 1 over the first i + 1 dispensers. The centres are
            // -0.9, -0.45 and 0 and the widths 0.9, 1.8 and 2.7, so the left edge stays at -1.35
            // while the right one moves from -0.45 to 0.45 to 1.35.
            var middle = new Vector3((DispenserX[0] + DispenserX[i]) / 2f, 0f, 0.1f);
            var width = 0.9f * (i + 1);
            if (counterBodies)
            {
                var body = MachineBuild.Picture(front.Transform, "Body" + (i + 1), DispenserSprites.WaterFront + "." + (i + 1), middle, new Vector2(width + 0.2f, 1.45f), KitchenLayers.Base);
                body.GameObject.SetActive(false);
                controller.machineBodies[i] = body.GameObject;
            }

            var tap = MachineBuild.Root(front.Transform, "TapArea" + (i + 1), middle, size: new Vector2(width, 1.35f));
            tap.AddComponent<SelectRelay>().target = controller;
            // Tap areas start inactive, like the bodies, and should be enabled one at a time: they
            // overlap, and all three cover the leftmost dispenser.
            tap.SetActive(false);
            controller.machineColliders[i] = tap;
        }

        return controller;
    }

    /// <summary>The bun dispenser: the bun picture is its first child (hidden while locked), the stand behind it.</summary>
    public static BunMachine Bun(Transform parent, string name, int foodId, Vector3 at, ServePlateController[] plates)
    {
        var root = MachineBuild.Root(parent, name, at, size: new Vector2(1.5f, 1.3f));
        // The bun has to be added before the stand. BunMachine.OnStart takes the first
        // SpriteRenderer it finds as the bun, so with the order swapped the level picture and the
        // press tint would land on the stand.
        MachineBuild.Picture(root.Transform, "Bun", DispenserSprites.Bun + ".1", new Vector3(0f, 0.1f, -0.1f), new Vector2(1.2f, 0.9f), KitchenLayers.MachineFood);
        MachineBuild.Picture(root.Transform, "Stand", DispenserSprites.BunStand, Vector3.Zero, new Vector2(1.5f, 1.3f), KitchenLayers.Machine);
        var machine = root.AddComponent<BunMachine>();
        // The bun dispenser has no machine id to be given, so the food id fills both fields; its
        // unlock check and its offer to the plates use foodId.
        machine.id = foodId;
        machine.foodId = foodId;
        machine.plates = plates;
        machine.sprites = KitchenSprites.ByLevel(DispenserSprites.Bun);
        machine.clickAudio = MachineKindSounds.BunTap;
        return machine;
    }

    /// <summary>
    /// Builds one dispenser of the row. It has no tap area, because the front's tap objects cover
    /// it, and every dispenser in a row gets the same machine and drink ids.
    /// </summary>
    private static WaterMachine Dispenser(Transform parent, string name, int machineId, int drinkId, string sprite, SkeletonData drink, Vector3 at)
    {
        var root = MachineBuild.Root(parent, name, at, tapArea: false);
        MachineBuild.Picture(root.Transform, "Body", sprite, Vector3.Zero, new Vector2(0.85f, 1.25f), KitchenLayers.Machine);
        var cup = MachineBuild.Skeleton(root.Transform, "Drink", drink, new Vector3(0f, -0.3f, -0.1f), new Vector2(0.55f, 0.55f), KitchenLayers.MachineFood);
        MachineBuild.Animate(root, cup);
        var machine = root.AddComponent<WaterMachine>();
        machine.id = machineId;
        machine.foodId = drinkId;
        machine.clockPos = MachineBuild.Marker(root.Transform, "ClockPos", new Vector3(0.3f, 0.75f, 0f));
        machine.clockPrefab = KitchenTemplates.Clock;
        // The spawn position is the cup skeleton's own transform rather than a separate marker, so
        // moving the cup moves the spawn point too.
        machine.coffeeSpawnPos = cup.Transform;
        machine.instantCookEffect = KitchenTemplates.InstantCookEffect;
        machine.autoServeEffect = KitchenTemplates.AutoServeEffect;
        machine.completeSfx = KitchenSounds.DrinkReady;
        machine.foodServeSfx = KitchenSounds.FoodServe;
        return machine;
    }
}
