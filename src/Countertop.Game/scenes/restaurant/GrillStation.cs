using System.Numerics;
using Countertop.Engine.Animation;
using Countertop.Engine.Core;
using Countertop.Engine.Input;
using Countertop.Game.Kitchen;

namespace Countertop.Game.Scenes;

/// <summary>
/// A row of grill slots that top a plated base with their meat (a patty onto a bun, pork onto a flatbread):
/// up to three grills of one kind, the padlock over each slot the upgrade does not provide yet, and the tray
/// that starts them. The grills the upgrade leaves out are taken off the counter, so the tray never starts one
/// and the padlock is all the player sees in its place.
/// </summary>
internal static class GrillStation
{
    private static readonly Vector2 GrillSize = new(1.3f, 1.25f);

    /// <summary>Steak-kind grills (the meat skeleton lies back to "idle" when the meat leaves), named <paramref name="name"/>1, 2, ...</summary>
    public static Machine[] Steaks(Transform parent, string name, int machineId, int meatId, Vector3[] at, string bodySprite, SkeletonData meat, ServePlateController[] plates) =>
        Row<GrillPorkMachine>(parent, name, machineId, meatId, at, bodySprite, meat, plates, TimedBurnableMachine.IdleAnimation);

    /// <summary>Sausage-kind grills: the sausage is the grill's first child, hidden while the grill is empty.</summary>
    public static Machine[] Sausages(Transform parent, string name, int machineId, int meatId, Vector3[] at, string bodySprite, SkeletonData meat, ServePlateController[] plates) =>
        Row<SausageMachine>(parent, name, machineId, meatId, at, bodySprite, meat, plates, TimedBurnableMachine.WorkingAnimation);

    /// <summary>The lock overlays of both rows; either may be empty.</summary>
    public static GrillMachineController Counter(Transform parent, string name, Machine[] steaks, Machine[] sausages)
    {
        var counter = new GameObject(name, parent).AddComponent<GrillMachineController>();
        counter.steakMachines = steaks;
        counter.steakLocks = Locks(parent, steaks);
        counter.sausageMachines = sausages;
        counter.sausageLocks = Locks(parent, sausages);
        return counter;
    }

    private static Machine[] Row<T>(Transform parent, string name, int machineId, int meatId, Vector3[] at, string bodySprite, SkeletonData meat, ServePlateController[] plates, string restAnimation)
        where T : GrillMachine, new()
    {
        var grills = new Machine[at.Length];
        for (var i = 0; i < at.Length; i++)
        {
            grills[i] = Grill<T>(parent, name + (i + 1), machineId, meatId, at[i], bodySprite, meat, plates, restAnimation);
        }

        // Hides the slots the upgrade does not provide; each grill takes its own taps.
        var count = new GameObject(name + "Count", parent).AddComponent<MultiMachineController>();
        count.machines = grills;
        return grills;
    }

    private static T Grill<T>(Transform parent, string name, int machineId, int meatId, Vector3 at, string bodySprite, SkeletonData meat, ServePlateController[] plates, string restAnimation)
        where T : GrillMachine, new()
    {
        var root = MachineBuild.Root(parent, name, at, size: GrillSize);

        // Switched on when the meat is done, so a tap on an empty or sizzling grill changes nothing.
        root.GetComponent<BoxCollider2D>()!.Enabled = false;
        var body = root.AddComponent<Countertop.Engine.Rendering.SpriteRenderer>();
        body.SpriteId = bodySprite;
        body.Size = GrillSize;
        body.SortingOrder = KitchenLayers.Machine;

        // The meat must stay the grill's first child: the sausage grill shows and hides it by that place.
        var skeleton = MachineBuild.Skeleton(root.Transform, "Meat", meat, new Vector3(0f, 0.12f, -0.1f), new Vector2(1.05f, 0.72f), KitchenLayers.MachineFood, restAnimation);
        MachineBuild.Animate(root, skeleton);

        var grill = root.AddComponent<T>();
        grill.id = machineId;
        grill.foodId = meatId;
        grill.plates = plates;
        grill.clockPos = MachineBuild.ClockMarker(root.Transform);
        grill.clockPrefab = KitchenTemplates.Clock;
        grill.instantCookEffect = KitchenTemplates.InstantCookEffect;
        grill.processSfx = KitchenSounds.ToasterStart;
        grill.completeSfx = KitchenSounds.ToasterReady;
        grill.burnSfx = KitchenSounds.FoodBurned;
        return grill;
    }

    /// <summary>A padlock in front of each slot, outside the grill so it still shows while the grill is off the counter.</summary>
    private static GameObject[] Locks(Transform parent, Machine[] grills)
    {
        var locks = new GameObject[grills.Length];
        for (var i = 0; i < grills.Length; i++)
        {
            var at = grills[i].Transform.LocalPosition + new Vector3(0f, 0f, -0.2f);
            var picture = MachineBuild.Picture(parent, grills[i].Name + "Lock", GrillSprites.SlotLock, at, new Vector2(0.85f, 0.85f), KitchenLayers.Effect);
            locks[i] = picture.GameObject;
        }

        return locks;
    }
}
