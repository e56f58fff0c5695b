using System.Numerics;
using Countertop.Engine.Animation;

namespace Countertop.Game.Kitchen;

/// <summary>
/// One station of a kitchen plan, named as its scene object (copies add 1, 2, 3). Stations refer to each other
/// by name: a tray feeds the machine row it names, a topping tray tops the plate rows it names.
/// </summary>
public abstract record StationPlan(string Name)
{
    /// <summary>The places of a row of copies at height <paramref name="y"/>.</summary>
    public static Vector3[] Row(float[] xs, float y) => [.. xs.Select(x => new Vector3(x, y, 0f))];
}

/// <summary>What a plate row is: serve plates, juice glasses that keep one picture, or pizza plates that feed an oven.</summary>
public enum PlateKind
{
    Serve,
    Glass,
    Pizza,
}

/// <summary>
/// A row of plates of machine <paramref name="MachineId"/> (their picture follows its level). With
/// <paramref name="ShownBy"/> a count controller named <paramref name="CountName"/> shows as many as that
/// machine's count allows; without, the machine that fills them shows them.
/// </summary>
public sealed record PlateRowPlan(
    string Name,
    int MachineId,
    Vector3[] At,
    string Sprite,
    Vector2 Size,
    Vector2? TapSize = null,
    int ShownBy = 0,
    string? CountName = null,
    PlateKind Kind = PlateKind.Serve,
    string? Oven = null) : StationPlan(Name)
{
    /// <summary>The serve plates of a restaurant, shown by their own upgrade count.</summary>
    public static PlateRowPlan ServePlates(int machineId, Vector3[] at, string sprite = KitchenSprites.Plate, Vector2? size = null, Vector2? tapSize = null) =>
        new("ServePlate", machineId, at, sprite, size ?? DefaultSize, tapSize, machineId, "PlateCount");

    public static readonly Vector2 DefaultSize = new(1.3f, 0.85f);
}

/// <summary>The kinds of timed machine that burn their food.</summary>
public enum TimedKind
{
    Bread,
    Cake,
    Croissant,
    Lobster,
    Sashimi,
    Stew,
    Waffle,
    WhippedCream,
}

/// <summary>How the copies of a timed machine are shown: by count, or with a padlock or a counter picture per copy.</summary>
public enum CopiesShow
{
    Count,
    Padlocks,
    CrepeCounters,
}

/// <summary>
/// How a timed machine looks: its root's tap area of <paramref name="Size"/> (<paramref name="TapOn"/> when the
/// scene leaves it on; a capsule for the lobster pot), its body picture, a lid or door skeleton over it, its
/// food skeleton and the clock's place.
/// </summary>
public sealed record TimedLook(
    SkeletonPart Food,
    PicturePart? Body = null,
    SkeletonPart? Lid = null,
    Vector2? Size = null,
    bool TapOn = false,
    bool Capsule = false,
    Vector3? ClockAt = null)
{
    /// <summary>The usual look: a body picture by level with the food skeleton above it.</summary>
    public static TimedLook Standard(string body, SkeletonData food) =>
        new(new SkeletonPart("Food", food, new Vector3(0f, 0.3f, -0.1f), new Vector2(1.05f, 0.78f)), new PicturePart("Body", body, Vector3.Zero, new Vector2(1.4f, 1.4f), ByLevel: true));
}

/// <summary>Copies of a timed machine at <paramref name="At"/>, handing their food to the plate rows named <paramref name="Plates"/>.</summary>
public sealed record TimedRowPlan(
    string Name,
    TimedKind Kind,
    int MachineId,
    int FoodId,
    Vector3[] At,
    string[] Plates,
    TimedLook Look,
    CopiesShow Show = CopiesShow.Count) : StationPlan(Name);

/// <summary>An ingredient tray feeding the machines of the row named <paramref name="Feeds"/>, in order.</summary>
public sealed record TrayPlan(string Name, int IngredientId, string Sprite, Vector3 At, string Feeds, Vector2? Size = null) : StationPlan(Name);

/// <summary>
/// A topping tray that tops the first dish on the plate rows named <paramref name="Plates"/> that takes it; a
/// garnish tray hides whole while its ingredient is locked.
/// </summary>
public sealed record ToppingPlan(string Name, int IngredientId, string Sprite, Vector3 At, string[] Plates, Vector2? Size = null, bool Garnish = false) : StationPlan(Name);

/// <summary>The kinds of grill slot: steaks lie back when the meat leaves, sausages hide.</summary>
public enum GrillKind
{
    Steak,
    Sausage,
}

/// <summary>Grill slots that add their meat onto a plated base on the plate rows named <paramref name="Plates"/>.</summary>
public sealed record GrillRowPlan(string Name, GrillKind Kind, int MachineId, int MeatId, Vector3[] At, string Body, SkeletonData Meat, string[] Plates) : StationPlan(Name);

/// <summary>The padlocks over the grill slots of the rows named, which the upgrades do not provide yet.</summary>
public sealed record GrillCounterPlan(string Name, string[] Steaks, string[] Sausages) : StationPlan(Name);

/// <summary>
/// Up to three drink dispensers behind one tap front; <paramref name="Bodies"/> puts one counter picture per
/// level behind them. The dispensers are named <paramref name="Dispensers"/> (the front's name by default) and 1, 2, 3.
/// </summary>
public sealed record DrinkFrontPlan(string Name, int MachineId, int DrinkId, string Dispenser, SkeletonData Drink, Vector3 At, bool Bodies = true, string? Dispensers = null) : StationPlan(Name);

/// <summary>What a dispenser puts on an empty plate: a bun (or flatbread) from its basket, or pizza dough from its board.</summary>
public enum DispenserKind
{
    Bun,
    Dough,
}

/// <summary>A dispenser that puts its base onto the first empty plate of the row named <paramref name="Plates"/>.</summary>
public sealed record DispenserPlan(string Name, DispenserKind Kind, int FoodId, Vector3 At, string Plates, string? Sprite = null) : StationPlan(Name);

/// <summary>The kinds of tap-started batch machine.</summary>
public enum BatchKind
{
    Fryer,
    Curry,
    IceCream,
    Juicer,
    Mousse,
    Steamer,
}

/// <summary>
/// A batch machine the player taps to fill every empty plate of its row; <paramref name="Food"/> and
/// <paramref name="Body"/> change the look of the kind it borrows (the juicer, the mousse chiller, the steamer);
/// <paramref name="Counted"/> hides it while its machine is locked.
/// </summary>
public sealed record BatchPlan(
    string Name,
    BatchKind Kind,
    int MachineId,
    int FoodId,
    Vector3 At,
    string Plates,
    SkeletonData? Food = null,
    SkeletonData? BodySkeleton = null,
    string? Body = null,
    bool Counted = false) : StationPlan(Name);

/// <summary>The kinds of machine that refill their own plates.</summary>
public enum RefillKind
{
    GreenTea,
    Soup,
    Kachang,
    Kettle,
}

/// <summary>A machine that fills the plates of its row by itself; the player only taps the plates. A kettle rests at <paramref name="At"/> (a world position).</summary>
public sealed record RefillPlan(string Name, RefillKind Kind, int MachineId, int FoodId, Vector3 At, string Plates) : StationPlan(Name);

/// <summary>The wine rack; <paramref name="Counted"/> hides it while its machine is locked.</summary>
public sealed record WinePlan(string Name, int MachineId, int FoodId, Vector3 At, bool Counted = false) : StationPlan(Name);

/// <summary>A skewer station: its tray, its grill and the skewer plate the grill lays its skewers on.</summary>
public sealed record SkewerPlan(
    string Name,
    int GrillId,
    int SkewerId,
    Vector3 GrillAt,
    string Plate,
    Vector3 PlateAt,
    string Tray,
    string TraySprite,
    Vector3 TrayAt,
    SkeletonData? Look = null) : StationPlan(Name);

/// <summary>The pizza oven, baking the pizzas of <paramref name="Menu"/> handed over from its pizza plates.</summary>
public sealed record OvenPlan(string Name, int OvenId, int DoughId, int[] Menu, Vector3 At, SkeletonData? Pizza = null) : StationPlan(Name);

/// <summary>
/// A corner of the kitchen that belongs to one machine: the stations inside stay off the counter until the
/// level unlocks <paramref name="MachineId"/>, and a padlock stands at <paramref name="LockAt"/> meanwhile.
/// </summary>
public sealed record UnlockGroupPlan(string Name, int MachineId, Vector3 LockAt, StationPlan[] Inside) : StationPlan(Name);

/// <summary>A padlock sign named <paramref name="Name"/> while <paramref name="MachineId"/> is locked, hiding the scene objects at the paths <paramref name="Hide"/>.</summary>
public sealed record LockSignPlan(string Name, int MachineId, Vector3 At, Vector2 Size, string[] Hide) : StationPlan(Name);

/// <summary>The trash bin.</summary>
public sealed record BinPlan(Vector3 At, Vector2? Size = null) : StationPlan("TrashBin")
{
    public static readonly Vector2 DefaultSize = new(1.1f, 1.35f);
}

/// <summary>A picture part of a machine, on its own child; by level it shows "<paramref name="Sprite"/>.1" to ".3".</summary>
public sealed record PicturePart(string Name, string Sprite, Vector3 At, Vector2 Size, bool ByLevel = false);

/// <summary>An animated part of a machine, on its own child.</summary>
public sealed record SkeletonPart(string Name, SkeletonData Data, Vector3 At, Vector2 Size, int Layer = KitchenLayers.MachineFood);
