using System.Numerics;
using Countertop.Engine.Animation;
using Countertop.Game.Kitchen;

namespace Countertop.Game.Scenes;

/// <summary>
/// The layout the Dessert Parlour, the Paris Bistro and the Patisserie share: two rows of stations, their
/// trays at the left end, four serve plates with three topping trays under them, and the sizes and looks of
/// their trays, padlocks and timed machines.
/// </summary>
internal static class PastryCounter
{
    public const float UpperRow = -2.55f;
    public const float LowerRow = -4.1f;
    public const float TrayX = -8.0f;

    public static readonly float[] StationX = [-6.6f, -5.2f, -3.8f];
    public static readonly float[] ToppingX = [-2.2f, -0.85f, 0.5f];
    public static readonly Vector2 TraySize = new(1.35f, 1.1f);
    public static readonly Vector2 ToppingSize = new(1.2f, 0.85f);
    public static readonly Vector2 LockSize = new(1.1f, 1.1f);
    public static readonly Vector2 BinSize = new(1.05f, 1.3f);

    private static readonly Vector2 MachineSize = new(1.35f, 1.35f);

    /// <summary>The serve plates along the upper row.</summary>
    public static readonly Vector3[] PlateAt = Row([-2.35f, -1.0f, 0.35f, 1.7f], UpperRow + 0.3f);

    /// <summary>The station copies along a row.</summary>
    public static Vector3[] Stations(float y) => Row(StationX, y);

    public static Vector3[] Row(float[] xs, float y) => StationPlan.Row(xs, y);

    /// <summary>A topping tray under the plates, at place <paramref name="place"/> of three.</summary>
    public static ToppingPlan Topping(string name, int ingredientId, string sprite, int place, string[] plates) =>
        new(name, ingredientId, sprite, new Vector3(ToppingX[place], LowerRow, 0f), plates, ToppingSize);

    public static TrayPlan Tray(string name, int ingredientId, string sprite, float y, string feeds) =>
        new(name, ingredientId, sprite, new Vector3(TrayX, y, 0f), feeds, TraySize);

    public static LockSignPlan Lock(string name, int machineId, Vector3 at, params string[] hide) => new(name, machineId, at, LockSize, hide);

    /// <summary>A timed machine of the pastry kitchens: its body picture behind its food, its clock at its shoulder.</summary>
    public static TimedLook Timed(SkeletonData food, Vector3 foodAt, Vector2 foodSize, string body, bool tapOn, bool bodyByLevel = false) => new(
        new SkeletonPart("Food", food, foodAt, foodSize),
        new PicturePart("Body", body, new Vector3(0f, 0f, 0.05f), MachineSize, bodyByLevel),
        Size: new Vector2(MachineSize.X, MachineSize.Y + 0.1f),
        TapOn: tapOn,
        ClockAt: new Vector3(0.55f, 0.8f, 0f));
}
