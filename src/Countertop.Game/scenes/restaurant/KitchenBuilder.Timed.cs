/*
 * Builds rows of timed machines from a plan and links them to the object that shows as many copies
 * as the upgrade provides. TimedRow resolves the plates once, calls Timed for each position, and
 * then sets up padlocks, crepe counters or a plain count controller. Timed puts together the tap
 * area, the pictures and the skeletons before it adds the component of the row's kind, because
 * that component is then given references to them. The finished array goes back to Place, which
 * stores it under the row's name for trays and grill counters.
 */
using System.Numerics;
using Countertop.Engine.Core;
using Countertop.Engine.Input;
using Countertop.Engine.Rendering;
using Countertop.Game.Kitchen;

namespace Countertop.Game.Scenes;

/// <summary>The timed machines of a kitchen plan: copies side by side, shown by their upgrade count.</summary>
public sealed partial class KitchenBuilder
{
    /// <summary>
    /// Used for a look that gives no size of its own; it sets the tap area, not the pictures, which
    /// carry their own sizes.
    /// </summary>
    private static readonly Vector2 TimedSize = new(1.4f, 1.5f);
    private static readonly Vector3 ClockAt = new(0.6f, 0.85f, 0f);

    /// <summary>
    /// Makes one machine per position, so the length of At decides the number of copies; an upgrade
    /// can show fewer but never more.
    /// </summary>
    private Machine[] TimedRow(TimedRowPlan row, Transform parent)
    {
        var plates = Plates(row.Plates);
        var machines = new Machine[row.At.Length];
        for (var i = 0; i < machines.Length; i++)
        {
            // Copies are numbered from 1: a row "Oven" with two positions gives "Oven1" and
            // "Oven2". Tutorials and lock signs find machines by such names.
            machines[i] = Timed(parent, row.Name + (i + 1), row, row.At[i], plates);
        }

        switch (row.Show)
        {
            case CopiesShow.Padlocks:
                // A padlock over each copy the upgrade does not provide yet.
                var locks = new GameObject[machines.Length];
                for (var i = 0; i < locks.Length; i++)
                {
                    // The padlock hangs on the row's parent and not on the machine, so it can
                    // still show while its machine is switched off. The depth of -0.2 places it in
                    // front.
                    var at = row.At[i] + new Vector3(0f, 0f, -0.2f);
                    locks[i] = MachineBuild.Picture(parent, row.Name + "Lock" + (i + 1), TimedMachineSprites.CroissantLock, at, new Vector2(1.2f, 1.2f), KitchenLayers.Dish).GameObject;
                }

                var padlocks = new GameObject(row.Name + "Count", parent).AddComponent<CroissantMachineSpriteController>();
                padlocks.croissantMachines = machines;
                padlocks.crepeLockSprites = locks;
                break;
            case CopiesShow.CrepeCounters:
                // One counter picture per number of copies, under the row.
                var counters = new SpriteRenderer[machines.Length];
                for (var i = 0; i < counters.Length; i++)
                {
                    // Centres each counter between the first copy and copy i. With copies at x -2,
                    // -0.6 and 0.8, the counters lie at -2, -1.3 and -0.6 with widths 1.4, 2.8 and
                    // 4.2, so all start at -2.7. This fits copies placed 1.4 apart from left to
                    // right at one height; another spacing needs another width.
                    var middle = new Vector3((row.At[0].X + row.At[i].X) / 2f, row.At[0].Y - 0.45f, 0.2f);
                    counters[i] = MachineBuild.Picture(parent, "CrepeCounter" + (i + 1), PastryKitchenSprites.CrepeCounter + "." + (i + 1), middle, new Vector2(1.4f * (i + 1), 0.5f), KitchenLayers.Base);
                }

                var shown = new GameObject(row.Name + "Count", parent).AddComponent<CrepeMachineSpriteController>();
                shown.crepeMachines = machines;
                shown.crepeSprites = counters;
                break;
            default:
                // The controller gets the same array that is returned, so its order is the order
                // in which copies are counted.
                new GameObject(row.Name + "Count", parent).AddComponent<MultiMachineController>().machines = machines;
                break;
        }

        return machines;
    }

    /// <summary>One timed machine: its tap area, body, food skeleton and clock's place, and the kind's own fields.</summary>
    private static TimedBurnableMachine Timed(Transform parent, string name, TimedRowPlan row, Vector3 at, ServePlateController[] plates)
    {
        // The look supplies the shape and pictures, the row supplies the ids and kind, and the
        // plates come already resolved.
        var look = row.Look;
        var size = look.Size ?? TimedSize;
        // The root makes its box tap area unless the look asks for a capsule. Leaving the box out
        // then matters, since a second collider would go on taking taps whatever the capsule's
        // state.
        var root = MachineBuild.Root(parent, name, at, tapArea: !look.Capsule, size: size);
        Collider2D tapArea = look.Capsule ? root.AddComponent<CapsuleCollider2D>() : root.GetComponent<BoxCollider2D>()!;
        if (tapArea is CapsuleCollider2D capsule)
        {
            capsule.Size = size;
        }

        // A look whose machine should ignore taps until its food is done starts with this off.
        tapArea.Enabled = look.TapOn;
        SpriteRenderer? body = null;
        if (look.Body is { } picture)
        {
            // A body that follows the level starts with the ".1" picture; any other body uses its
            // sprite id unchanged.
            body = MachineBuild.Picture(root.Transform, picture.Name, picture.ByLevel ? picture.Sprite + ".1" : picture.Sprite, picture.At, picture.Size, KitchenLayers.Machine);
        }

        MachineAnimationController? lid = null;
        if (look.Lid is { } part)
        {
            var skeleton = MachineBuild.Skeleton(root.Transform, part.Name, part.Data, part.At, part.Size, part.Layer, TimedBurnableMachine.IdleAnimation);
            // The lid's controller sits on the lid itself, because the root's controller is the
            // one for the food.
            lid = MachineBuild.Animate(skeleton.GameObject, skeleton);
        }

        var food = MachineBuild.Skeleton(root.Transform, look.Food.Name, look.Food.Data, look.Food.At, look.Food.Size, look.Food.Layer, TimedBurnableMachine.IdleAnimation);
        MachineBuild.Animate(root, food);

        // Any kind without an arm of its own becomes a whipped-cream machine. A new kind needs an
        // arm here and a case in the switch below, or it gets no plates.
        TimedBurnableMachine machine = row.Kind switch
        {
            TimedKind.Bread => root.AddComponent<BreadMachine>(),
            TimedKind.Cake => root.AddComponent<CakeMachine>(),
            TimedKind.Croissant => root.AddComponent<CroissantMachine>(),
            TimedKind.Lobster => root.AddComponent<LobsterMachine>(),
            TimedKind.Sashimi => root.AddComponent<SashimiMachineController>(),
            TimedKind.Stew => root.AddComponent<StewchickenMachine>(),
            TimedKind.Waffle => root.AddComponent<WaffleMachine>(),
            _ => root.AddComponent<WhippedCreamMachine>(),
        };

        machine.id = row.MachineId;
        machine.foodId = row.FoodId;
        machine.clockPos = MachineBuild.Marker(root.Transform, "ClockPos", look.ClockAt ?? ClockAt);
        machine.clockPrefab = KitchenTemplates.Clock;
        machine.instantCookEffect = KitchenTemplates.InstantCookEffect;
        machine.processSfx = KitchenSounds.ToasterStart;
        machine.completeSfx = KitchenSounds.ToasterReady;
        machine.burnSfx = KitchenSounds.FoodBurned;

        // Stays empty when there is no body or when its picture does not follow the level.
        var bodies = look.Body is { ByLevel: true } byLevel ? KitchenSprites.ByLevel(byLevel.Sprite) : [];
        // The plates and body parts are set through each concrete type. The stew pot takes both
        // the body and the lid, the waffle iron just the lid, and the cake, croissant and lobster
        // machines the plates alone.
        switch (machine)
        {
            case BreadMachine bread:
                bread.plates = plates;
                bread.machineSprite = body;
                bread.machineSprites = bodies;
                break;
            case SashimiMachineController board:
                board.plates = plates;
                board.machineSprite = body;
                board.machineSprites = bodies;
                break;
            case WhippedCreamMachine cream:
                cream.plates = plates;
                cream.machineSprite = body;
                cream.machineSprites = bodies;
                break;
            case StewchickenMachine stew:
                stew.plates = plates;
                stew.machineBody = body;
                stew.machineBodiesSprites = bodies;
                stew.machineBodyAnimation = lid;
                break;
            case WaffleMachine waffle:
                waffle.plates = plates;
                waffle.machineBodyAnimation = lid;
                break;
            case CakeMachine cake:
                cake.plates = plates;
                break;
            case CroissantMachine croissant:
                croissant.plates = plates;
                break;
            case LobsterMachine lobster:
                lobster.plates = plates;
                break;
        }

        return machine;
    }
}
