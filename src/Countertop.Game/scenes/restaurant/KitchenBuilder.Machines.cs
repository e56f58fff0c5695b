/*
 * Turns the grill, drink, dispenser, batch, refill, wine, skewer and oven plans of a kitchen into
 * scene objects. Place picks the method by the plan's type, and the method hands the work to a
 * family builder or assembles the parts itself, then fits in the plan's own pictures and
 * skeletons. Plates are looked up by row name, so those rows must already stand when a machine
 * that names them is built. Methods that return a machine have it stored under the plan's name by
 * Place, where trays, grill counters and pizza plates find it; the others leave nothing to look
 * up.
 */
using System.Numerics;
using Countertop.Engine.Animation;
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Game.Kitchen;

namespace Countertop.Game.Scenes;

/// <summary>The machine families of a kitchen plan other than the timed ones, each by its family's builder.</summary>
public sealed partial class KitchenBuilder
{
    /// <summary>
    /// The steamer's tap area and its basket skeleton share this size, so the tap area covers what
    /// is drawn.
    /// </summary>
    private static readonly Vector2 SteamerSize = new(1.2f, 1.3f);
    private static readonly Vector2 OvenSize = new(2.0f, 1.55f);
    private static readonly Vector2 DoughBoardSize = new(1.4f, 1.25f);

    /// <summary>
    /// Any kind other than Steak is built as a sausage row. The plate names are resolved to one
    /// flat array here, and every grill of the row shares that array.
    /// </summary>
    private Machine[] GrillRow(GrillRowPlan row, Transform parent) => row.Kind == GrillKind.Steak
        ? GrillStation.Steaks(parent, row.Name, row.MachineId, row.MeatId, row.At, row.Body, row.Meat, Plates(row.Plates))
        : GrillStation.Sausages(parent, row.Name, row.MachineId, row.MeatId, row.At, row.Body, row.Meat, Plates(row.Plates));

    private static void DrinkFront(DrinkFrontPlan plan, Transform parent) =>
        DispenserBuilder.WaterFront(parent, plan.Name, plan.MachineId, plan.DrinkId, plan.Dispenser, plan.Drink, plan.At, plan.Bodies, plan.Dispensers);

    /// <summary>
    /// Builds a station that hands out its food without a cooking clock. The Dough kind is
    /// assembled here and returns early; every other kind starts as the standard bun basket and may
    /// then be given its own pictures.
    /// </summary>
    private void Dispenser(DispenserPlan plan, Transform parent)
    {
        var plates = Plates(plan.Plates);
        if (plan.Kind == DispenserKind.Dough)
        {
            var sprite = plan.Sprite ?? PizzaKitchenSprites.Dough;
            var root = MachineBuild.Root(parent, plan.Name, plan.At, size: DoughBoardSize);
            // The dough is drawn at 0.85 of the board, 1.19 by 1.0625 on a board of 1.4 by 1.25,
            // and a little nearer in depth than the board added after it. The picture starts at
            // level 1, while the sprites array set below holds the pictures for the levels.
            MachineBuild.Picture(root.Transform, "Dough", sprite + ".1", new Vector3(0f, 0.08f, -0.1f), DoughBoardSize * 0.85f, KitchenLayers.MachineFood);
            MachineBuild.Picture(root.Transform, "Board", PizzaKitchenSprites.DoughBoard, Vector3.Zero, DoughBoardSize, KitchenLayers.Machine);
            var dough = root.AddComponent<BunMachine>();
            // A dispenser plan names a food but no machine, so the food's id serves as the
            // machine's id as well.
            dough.id = plan.FoodId;
            dough.foodId = plan.FoodId;
            dough.plates = plates;
            dough.sprites = KitchenSprites.ByLevel(sprite);
            dough.clickAudio = MachineKindSounds.BunTap;
            return;
        }

        var basket = DispenserBuilder.Bun(parent, plan.Name, plan.FoodId, plan.At, plates);
        // With no sprite in the plan the basket keeps the pictures its builder gave it.
        if (plan.Sprite is { } own)
        {
            basket.sprites = KitchenSprites.ByLevel(own);
            // The level pictures and the picture now on show are separate, so both must change;
            // otherwise the basket would start with the standard bun. The lookup relies on the
            // builder naming that child "Bun".
            basket.Transform.Find("Bun")!.GameObject.GetComponent<SpriteRenderer>()!.SpriteId = own + ".1";
        }
    }

    /// <summary>
    /// Builds the machine first and then, for a counted plan, hands it to a count controller as a
    /// row of one. The controller sits on its own object beside the machine, named after the plan
    /// with "Count" added.
    /// </summary>
    private Machine Batch(BatchPlan plan, Transform parent)
    {
        var batch = BatchOfKind(plan, parent);
        if (plan.Counted)
        {
            new GameObject(plan.Name + "Count", parent).AddComponent<MultiMachineController>().machines = [batch];
        }

        return batch;
    }

    /// <summary>
    /// Chooses the family builder by kind and then adapts its result. Mousse and Juicer reuse
    /// another family's machine and swap its looks, so a change to the ice-cream or fryer builder
    /// reaches them too. Any kind without a case becomes a fryer.
    /// </summary>
    private Machine BatchOfKind(BatchPlan plan, Transform parent)
    {
        var plates = Plates(plan.Plates);
        switch (plan.Kind)
        {
            case BatchKind.Curry:
                return BatchMachineBuilder.Curry(parent, plan.Name, plan.MachineId, plan.FoodId, plan.At, plates);
            case BatchKind.IceCream:
                return BatchMachineBuilder.IceCream(parent, plan.Name, plan.MachineId, plan.FoodId, plan.At, plates);
            case BatchKind.Mousse:
                // The ice-cream machine's batch in its own body and food pictures.
                var chiller = BatchMachineBuilder.IceCream(parent, plan.Name, plan.MachineId, plan.FoodId, plan.At, plates);
                // Without a body in the plan the chiller keeps the ice-cream machine's body. The
                // picture on show is switched to level 1 only if the body is a sprite; the level
                // pictures are set either way.
                if (plan.Body is { } body)
                {
                    chiller.machineBodiesSprites = KitchenSprites.ByLevel(body);
                    if (chiller.machineBody is SpriteRenderer picture)
                    {
                        picture.SpriteId = body + ".1";
                    }
                }

                // The food must be found under its old name before the rename. From here on, a
                // lock sign's path to it has to say "Mousse", not "IceCream".
                var mousse = chiller.Transform.Find("IceCream")!;
                mousse.GameObject.Name = "Mousse";
                if (plan.Food is { } food)
                {
                    var skeleton = mousse.GameObject.GetComponent<SkeletonAnimation>()!;
                    skeleton.Data = food;
                    // The idle animation is started again after the skeleton's data is replaced,
                    // so the new food begins at rest, looping on track 0.
                    skeleton.SetAnimation(0, BatchMachine.IdleAnimation, true);
                }

                return chiller;
            case BatchKind.Juicer:
                // The fryer's batch with the juicer's own skeleton, its glasses keeping their picture.
                var juicer = BatchMachineBuilder.Fryer(parent, plan.Name, plan.MachineId, plan.FoodId, plan.At, plates);
                // The juice component is added beside the fryer's machine on the same object. The
                // fryer's machine is still what gets returned and stored under the plan's name.
                juicer.GameObject.AddComponent<OrangeJuiceMachine>();
                if (plan.Food is { } juice)
                {
                    // Swaps the data inside the existing skeleton, so the animation controller
                    // keeps driving the same object. With no food in the plan, the fryer's
                    // skeleton data stays.
                    juicer.GetComponent<MachineAnimationController>()!.skeletonAnimation!.Data = juice;
                }

                return juicer;
            case BatchKind.Steamer:
                return Steamer(plan, parent, plates);
            default:
                return BatchMachineBuilder.Fryer(parent, plan.Name, plan.MachineId, plan.FoodId, plan.At, plates);
        }
    }

    /// <summary>The steamer: the curry pot's batch with a basket skeleton as its body; it fills every empty dish of its row at once.</summary>
    private static CurryMachine Steamer(BatchPlan plan, Transform parent, ServePlateController[] plates)
    {
        // The steamer has two skeletons with separate controllers: the basket's sits on the
        // basket's own object and is passed on as machineBody, while the asparagus is driven by
        // the one on the root. Swapping them would play the food's states on the basket. A plan
        // without skeletons falls back to the curry pot's.
        var root = MachineBuild.Root(parent, plan.Name, plan.At, size: SteamerSize);
        var body = MachineBuild.Skeleton(root.Transform, "Basket", plan.BodySkeleton ?? BatchMachineBuilder.CurryBody, Vector3.Zero, SteamerSize, KitchenLayers.Machine);
        var bodyController = MachineBuild.Animate(body.GameObject, body);
        var food = MachineBuild.Skeleton(root.Transform, "Asparagus", plan.Food ?? BatchMachineBuilder.CurryFood, new Vector3(0f, 0.05f, -0.1f), new Vector2(0.85f, 0.55f), KitchenLayers.MachineFood);
        MachineBuild.Animate(root, food);

        var steamer = root.AddComponent<CurryMachine>();
        steamer.id = plan.MachineId;
        steamer.foodId = plan.FoodId;
        steamer.machineBody = bodyController;
        steamer.clockPos = MachineBuild.ClockMarker(root.Transform);
        steamer.clockPrefab = KitchenTemplates.Clock;
        steamer.plates = plates;
        steamer.instantCookEffect = KitchenTemplates.InstantCookEffect;
        steamer.completeSfx = MachineKindSounds.BatchDone;
        return steamer;
    }

    /// <summary>
    /// All four builders take the same arguments, so the kind decides nothing but the builder. Any
    /// kind without an arm of its own becomes a kettle.
    /// </summary>
    private Machine Refill(RefillPlan plan, Transform parent)
    {
        var plates = Plates(plan.Plates);
        return plan.Kind switch
        {
            RefillKind.GreenTea => DrinkMachineBuilder.GreenTeaBrewer(parent, plan.Name, plan.MachineId, plan.FoodId, plan.At, plates),
            RefillKind.Soup => DrinkMachineBuilder.Soup(parent, plan.Name, plan.MachineId, plan.FoodId, plan.At, plates),
            RefillKind.Kachang => DrinkMachineBuilder.Kachang(parent, plan.Name, plan.MachineId, plan.FoodId, plan.At, plates),
            _ => DrinkMachineBuilder.Kettle(parent, plan.Name, plan.MachineId, plan.FoodId, plan.At, plates),
        };
    }

    /// <summary>
    /// Nothing is returned, so a wine station has no entry among the machine rows and a tray cannot
    /// name it in Feeds.
    /// </summary>
    private static void Wine(WinePlan plan, Transform parent)
    {
        var wine = DispenserBuilder.Wine(parent, plan.Name, plan.MachineId, plan.FoodId, plan.At);
        if (plan.Counted)
        {
            new GameObject(plan.Name + "Count", parent).AddComponent<MultiMachineController>().machines = [wine];
        }
    }

    /// <summary>A skewer station: the plate, the grill that fills it and the tray that starts the grill.</summary>
    private static Machine Skewer(SkewerPlan plan, Transform parent)
    {
        // The plate comes first because the grill is given it on creation, and the tray comes last
        // because it needs the grill. All three are linked here directly, so no plate row has to
        // be built beforehand.
        var plate = BatchMachineBuilder.SkewerPlate(parent, plan.Plate, plan.SkewerId, plan.GrillId, plan.PlateAt);
        var grill = BatchMachineBuilder.Yakitori(parent, plan.Name, plan.GrillId, plan.SkewerId, plan.GrillAt, [plate]);
        if (plan.Look is { } look)
        {
            // The grill has a controller for each skewer, and all of them must get the new look or
            // the row would be mixed.
            foreach (var skewer in grill.animationControllers)
            {
                skewer.skeletonAnimation!.Data = look;
            }
        }

        var tray = TrayRoot(parent, plan.Tray, plan.TraySprite, plan.TrayAt, TraySize);
        var holder = tray.AddComponent<IngredientHolder>();
        // The tray carries the skewer's id, the same one that the plate and grill were built with,
        // and its machine list holds just this grill.
        holder.id = plan.SkewerId;
        holder.sprites = KitchenSprites.ByLevel(plan.TraySprite);
        holder.machines = [grill];
        holder.clickAudio = KitchenSounds.TrayClick;
        return grill;
    }

    /// <summary>
    /// The pizza oven: its body, the pizza skeleton inside (skinned by the pizza it bakes) and a tap area that
    /// stays on; a tap serves a baked pizza straight to the customer who ordered it.
    /// </summary>
    private static PizzaMachine Oven(OvenPlan plan, Transform parent)
    {
        // Pizza plates look this oven up by the plan's name and cast it to PizzaMachine, so a row
        // that names an oven must come after it in the plan. The oven itself is given no plates.
        var root = MachineBuild.Root(parent, plan.Name, plan.At, size: OvenSize);
        MachineBuild.Picture(root.Transform, "Body", PizzaSprites.Oven, Vector3.Zero, OvenSize, KitchenLayers.Machine);
        var pizza = MachineBuild.Skeleton(root.Transform, "Pizza", plan.Pizza ?? PizzaSprites.OvenSkeleton, new Vector3(0f, -0.12f, -0.1f), new Vector2(1.15f, 0.6f), KitchenLayers.MachineFood);
        MachineBuild.Animate(root, pizza);

        var oven = root.AddComponent<PizzaMachine>();
        oven.id = plan.OvenId;
        // The oven is set to take the dough's id, while the menu lists the ids it can cook; the
        // two come from separate plan fields.
        oven.foodId = plan.DoughId;
        oven.cookableFoodIds = plan.Menu;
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
}
