/*
 * Builds a whole kitchen from a plan in a single pass over its stations. Build sets up the root,
 * the clock canvas and the food factory, then gives every station to Place, which picks a method
 * by the plan's type. Plate rows and cooking machines are kept in two dictionaries by name, and
 * later stations look them up there to link themselves. The order in the plan therefore matters:
 * plates before the machines that fill them, machines before their trays, and an oven before the
 * pizza plates that use it. A name that is not built yet stops the build with an exception.
 */
using System.Numerics;
using Countertop.Engine.Animation;
using Countertop.Engine.Core;
using Countertop.Engine.Input;
using Countertop.Engine.Rendering;
using Countertop.Game.Kitchen;

namespace Countertop.Game.Scenes;

/// <summary>
/// Puts a kitchen plan on the counter: the kitchen's root with the counter picture, the clocks' canvas and the
/// dish factory, then every station in the plan's order. Stations find the plate rows and machine rows they
/// name among those already built.
/// </summary>
public sealed partial class KitchenBuilder
{
    /// <summary>
    /// The default for ingredient trays and the fixed size of skewer trays; toppings default to the
    /// flatter size below.
    /// </summary>
    private static readonly Vector2 TraySize = new(1.45f, 1.2f);
    private static readonly Vector2 ToppingSize = new(1.3f, 0.95f);

    public static readonly SkeletonData TrashBin = new SkeletonData(KitchenSprites.TrashBin)
        .WithAnimation("idle", 1f)
        .WithAnimation(TrashBinController.OpenAnimation, 0.45f);

    /// <summary>
    /// Filled while stations are placed, and owned by one builder, so names never carry over to
    /// another kitchen. Within a kitchen a repeated row name replaces the earlier entry, and later
    /// stations then link to the newer row.
    /// </summary>
    private readonly Dictionary<string, ServePlateController[]> plateRows = [];
    private readonly Dictionary<string, Machine[]> machineRows = [];
    /// <summary>
    /// The root from which lock signs resolve their paths, even when the sign itself is placed
    /// inside an unlock group.
    /// </summary>
    private readonly Transform kitchen;

    private KitchenBuilder(Transform kitchen) => this.kitchen = kitchen;

    /// <summary>Builds the kitchen of <paramref name="plan"/> under <paramref name="parent"/> and answers its root.</summary>
    public static Transform Build(KitchenPlan plan, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(plan);
        var root = new GameObject("Kitchen", parent).Transform;
        // The clock canvas is shared by name: inactive ones count as present, so a second build
        // does not add another. It is made under the parent, beside the kitchen's root and not
        // inside it.
        if (GameRuntime.Current.Registry.Find(MachineClockController.WorldCanvasName, includeInactive: true) is null)
        {
            new GameObject(MachineClockController.WorldCanvasName, parent).AddComponent<Canvas>().SortOrder = -100;
        }

        MachineBuild.Picture(root, "Counter", plan.Counter, new Vector3(0f, -3.35f, 2f), new Vector2(17.78f, 3.3f), KitchenLayers.Counter);
        new GameObject("FoodFactory", root).AddComponent<FoodFactory>().foodPrefabs = plan.Templates;
        var builder = new KitchenBuilder(root);
        // Runs strictly in plan order, since a station can link just to rows that are already
        // stored.
        foreach (var station in plan.Stations)
        {
            builder.Place(station, root);
        }

        return root;
    }

    /// <summary>
    /// Calls itself for the stations inside an unlock group, with the group's node as their parent.
    /// A new kind of station needs a case here.
    /// </summary>
    private void Place(StationPlan station, Transform parent)
    {
        switch (station)
        {
            case PlateRowPlan row:
                plateRows[row.Name] = PlateRow(row, parent);
                break;
            case TimedRowPlan row:
                machineRows[row.Name] = TimedRow(row, parent);
                break;
            case GrillRowPlan row:
                machineRows[row.Name] = GrillRow(row, parent);
                break;
            case GrillCounterPlan counter:
                // Each name is replaced by its row's machines, joined in the order given: rows of
                // 2 and 1 give three grills, and so three locks. Both lists must name rows already
                // built; an empty list gives an empty array.
                GrillStation.Counter(parent, counter.Name, [.. counter.Steaks.SelectMany(Machines)], [.. counter.Sausages.SelectMany(Machines)]);
                break;
            case TrayPlan tray:
                Tray(tray, parent);
                break;
            case ToppingPlan topping:
                Topping(topping, parent);
                break;
            case DrinkFrontPlan front:
                DrinkFront(front, parent);
                break;
            case DispenserPlan dispenser:
                Dispenser(dispenser, parent);
                break;
            case BatchPlan batch:
                // A single machine is stored as an array of one, so trays and counters can treat
                // it like a row.
                machineRows[batch.Name] = [Batch(batch, parent)];
                break;
            case RefillPlan refill:
                machineRows[refill.Name] = [Refill(refill, parent)];
                break;
            case WinePlan wine:
                Wine(wine, parent);
                break;
            case SkewerPlan skewer:
                machineRows[skewer.Name] = [Skewer(skewer, parent)];
                break;
            case OvenPlan oven:
                machineRows[oven.Name] = [Oven(oven, parent)];
                break;
            case UnlockGroupPlan group:
                // The inner stations hang under the group's node but use the same dictionaries, so
                // names work across the group's border in both directions as long as the order is
                // right.
                var corner = StationUnlock.Create(parent, group.Name, group.MachineId, group.LockAt);
                foreach (var inner in group.Inside)
                {
                    Place(inner, corner);
                }

                break;
            case LockSignPlan sign:
                LockSign(sign, parent);
                break;
            case BinPlan bin:
                Bin(bin, parent);
                break;
            default:
                // An unknown station type ends the build here, leaving the stations placed before
                // it in the scene.
                throw new InvalidOperationException("No builder for the station " + station.Name + " (" + station.GetType().Name + ")");
        }
    }

    /// <summary>
    /// Joins the rows in the order of the names, and machines get their plates in that order. No
    /// names give an empty array, and a name listed twice puts its plates in twice.
    /// </summary>
    private ServePlateController[] Plates(string[] names) => [.. names.SelectMany(Plates)];

    /// <summary>
    /// Fails at once with the missing name, so a wrong order in the plan shows up while building
    /// and not later during play.
    /// </summary>
    private ServePlateController[] Plates(string name) =>
        plateRows.TryGetValue(name, out var row) ? row : throw new InvalidOperationException("No plate row " + name + " is built before it is used");

    /// <summary>
    /// Returns the stored array itself, so a tray shares it with the row's count controller.
    /// </summary>
    private Machine[] Machines(string name) =>
        machineRows.TryGetValue(name, out var row) ? row : throw new InvalidOperationException("No machine row " + name + " is built before it is used");

    /// <summary>A row of plates named by the row and 1, 2, ...; tap areas stay off until a dish arrives.</summary>
    private ServePlateController[] PlateRow(PlateRowPlan row, Transform parent)
    {
        var plates = new ServePlateController[row.At.Length];
        // Without a size of its own the tap area is 0.2 taller than the picture: a plate of 1.2 by
        // 0.6 gets 1.2 by 0.8.
        var tapSize = row.TapSize ?? new Vector2(row.Size.X, row.Size.Y + 0.2f);
        for (var i = 0; i < plates.Length; i++)
        {
            var node = MachineBuild.Root(parent, row.Name + (i + 1), row.At[i], size: tapSize);
            node.GetComponent<BoxCollider2D>()!.Enabled = false;
            var picture = node.AddComponent<SpriteRenderer>();
            picture.Size = row.Size;
            picture.SortingOrder = KitchenLayers.Base;
            // A glass has one picture, used by its plain id. Other plates start at level 1 and
            // receive their level pictures below.
            picture.SpriteId = row.Kind == PlateKind.Glass ? row.Sprite : row.Sprite + ".1";
            ServePlateController plate = row.Kind switch
            {
                PlateKind.Glass => node.AddComponent<OrangePlate>(),
                PlateKind.Pizza => node.AddComponent<PizzaPlate>(),
                _ => node.AddComponent<ServePlateController>(),
            };

            // Both conditions are needed: a pizza plate without an oven name is left unlinked, and
            // an oven name on another kind of plate is ignored. The cast fails if the named row
            // does not begin with a pizza oven.
            if (plate is PizzaPlate pizza && row.Oven is { } oven)
            {
                pizza.pizzaMachine = (PizzaMachine)Machines(oven)[0];
            }

            plate.id = row.MachineId;
            plate.dish = picture;
            if (row.Kind != PlateKind.Glass)
            {
                plate.dishSprites = KitchenSprites.ByLevel(row.Sprite);
            }

            plate.addIngredientSfx = KitchenSounds.PlateAdd;
            plate.foodServeSfx = KitchenSounds.FoodServe;
            plate.autoServeEffect = KitchenTemplates.AutoServeEffect;
            plates[i] = plate;
        }

        // A row without a count name gets no controller here, so its plates are not tied to an
        // upgrade level by this method.
        if (row.CountName is { } countName)
        {
            var count = new GameObject(countName, parent).AddComponent<PlateLevelController>();
            // ShownBy is separate from the plates' own machine id, so the number of plates shown
            // can follow another machine's upgrade.
            count.machineId = row.ShownBy;
            count.plates = plates;
        }

        return plates;
    }

    /// <summary>
    /// Links an ingredient tray to the machines it starts. Feeds names one machine row, which must
    /// be built before the tray.
    /// </summary>
    private void Tray(TrayPlan plan, Transform parent)
    {
        var tray = TrayRoot(parent, plan.Name, plan.Sprite, plan.At, plan.Size ?? TraySize);
        var holder = tray.AddComponent<IngredientHolder>();
        holder.id = plan.IngredientId;
        holder.sprites = KitchenSprites.ByLevel(plan.Sprite);
        holder.machines = Machines(plan.Feeds);
        holder.clickAudio = KitchenSounds.TrayClick;
    }

    private void Topping(ToppingPlan plan, Transform parent)
    {
        var tray = TrayRoot(parent, plan.Name, plan.Sprite, plan.At, plan.Size ?? ToppingSize);
        // A garnish gets a different component, which also needs the renderer of its picture, and
        // returns early so that the tray does not end up with both components.
        if (plan.Garnish)
        {
            var garnish = tray.AddComponent<AsparagusIngredientPlate>();
            garnish.foodId = plan.IngredientId;
            garnish.sprites = KitchenSprites.ByLevel(plan.Sprite);
            garnish.plates = Plates(plan.Plates);
            // Relies on TrayRoot naming the ingredient picture "Ingredient"; renaming it there
            // would break this lookup.
            garnish.spriteRenderer = tray.Transform.Find("Ingredient")!.GameObject.GetComponent<SpriteRenderer>();
            return;
        }

        var topping = tray.AddComponent<ToppingIngredient>();
        topping.foodId = plan.IngredientId;
        topping.sprites = KitchenSprites.ByLevel(plan.Sprite);
        topping.plates = Plates(plan.Plates);
    }

    /// <summary>A tray: its tap area, the ingredient picture as first child (hidden while locked), the empty tray behind it and the padlock shown while locked.</summary>
    private static GameObject TrayRoot(Transform parent, string name, string sprite, Vector3 at, Vector2 size)
    {
        // The parts scale with the tray: at 1.45 by 1.2 the ingredient is 1.305 by 1.08 and the
        // padlock a square of 0.744, taken from the height. The ingredient must be added before
        // the empty tray to stay the first child.
        var tray = MachineBuild.Root(parent, name, at, size: size);
        MachineBuild.Picture(tray.Transform, "Ingredient", sprite + ".1", new Vector3(0f, 0.05f, -0.1f), size * 0.9f, KitchenLayers.Machine);
        MachineBuild.Picture(tray.Transform, "Tray", KitchenSprites.EmptyTray, Vector3.Zero, size, KitchenLayers.Base);

        // A tray whose ingredient is not open yet shows a padlock rather than standing there as a bare box.
        var padlock = MachineBuild.Picture(tray.Transform, TraySetUp.LockName, Menu.MenuSprites.Padlock, new Vector3(0f, 0.05f, -0.1f), new Vector2(size.Y, size.Y) * 0.62f, KitchenLayers.Machine);
        // Starts hidden, so a tray looks open until something finds the padlock by its name and
        // shows it.
        padlock.GameObject.SetActive(false);
        return tray;
    }

    /// <summary>A padlock sign where a station stands until the level that opens it.</summary>
    private void LockSign(LockSignPlan plan, Transform parent)
    {
        var sign = MachineBuild.Picture(parent, plan.Name, TimedMachineSprites.CroissantLock, plan.At, plan.Size, KitchenLayers.Dish);
        var station = sign.GameObject.AddComponent<LockedStation>();
        station.machineId = plan.MachineId;
        // The paths are resolved now and not when the lock changes, so everything the sign hides
        // must stand earlier in the plan.
        station.hideWhileLocked = [.. plan.Hide.Select(Find)];
    }

    /// <summary>A scene object under the kitchen by its path of names ("IceCreamMachine/Body").</summary>
    private GameObject Find(string path)
    {
        // Goes down one name at a time: "IceCreamMachine/Body" finds "IceCreamMachine" from the
        // kitchen's root, then "Body" from there. If any step fails, the error gives the whole
        // path.
        var node = kitchen;
        foreach (var name in path.Split('/'))
        {
            node = node.Find(name) ?? throw new InvalidOperationException("No " + path + " in the kitchen");
        }

        return node.GameObject;
    }

    private static void Bin(BinPlan plan, Transform parent)
    {
        // Every bin uses the one TrashBin skeleton data, so a change to that data reaches them
        // all.
        var bin = MachineBuild.Skeleton(parent, plan.Name, TrashBin, plan.At, plan.Size ?? BinPlan.DefaultSize, KitchenLayers.Machine);
        var controller = bin.GameObject.AddComponent<TrashBinController>();
        controller.binOpenSound = KitchenSounds.BinOpen;
        // The controller gets the skeleton itself, which holds the open animation registered in
        // TrashBin under the controller's own constant.
        controller.skeletonAnimation = bin;
    }
}
