using System.Numerics;
using Countertop.Game.Kitchen;

namespace Countertop.Game.Scenes;

/// <summary>
/// What the two pizza kitchens share: the dough board at the left end, four pizza plates beside it that feed
/// the oven, a topping tray under each plate, and the sizes of their trays and bin.
/// </summary>
internal static class PizzaCounter
{
    public const float TopY = -2.75f;
    public const float BottomY = -4.3f;

    public static readonly float[] PlateX = [-5.75f, -4.3f, -2.85f, -1.4f];
    public static readonly Vector2 TraySize = new(1.35f, 1.15f);
    public static readonly Vector2 BinSize = new(1.05f, 1.3f);

    /// <summary>The dough board and the pizza plates it fills, feeding the oven named "PizzaOven".</summary>
    public static StationPlan[] DoughAndPlates(int platesId, int doughId) =>
    [
        new PlateRowPlan("PizzaPlate", platesId, StationPlan.Row(PlateX, TopY + 0.1f), PizzaSprites.Plate, new Vector2(1.3f, 0.95f), ShownBy: platesId, CountName: "PizzaPlateCount", Kind: PlateKind.Pizza, Oven: "PizzaOven"),
        new DispenserPlan("DoughDispenser", DispenserKind.Dough, doughId, new Vector3(-7.65f, TopY, 0f), "PizzaPlate"),
    ];

    /// <summary>A topping tray under pizza plate <paramref name="place"/> (0 to 3).</summary>
    public static ToppingPlan Topping(string name, int ingredientId, string sprite, int place, params string[] plates) =>
        new(name, ingredientId, sprite, new Vector3(PlateX[place], BottomY, 0f), plates.Length > 0 ? plates : ["PizzaPlate"]);
}
