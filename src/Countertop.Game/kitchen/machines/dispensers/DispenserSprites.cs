namespace Countertop.Game.Kitchen;

/// <summary>Art ids of the wine rack and the bun dispenser.</summary>
public static class DispenserSprites
{
    /// <summary>The wine rack's body picture.</summary>
    public const string WineBody = "machine.wine";

    /// <summary>Skeleton of the bottle, skinned by ingredient level: "idle", "lv1" (pouring), "lv4" (poured, once).</summary>
    public const string WineBottle = "machine.wine.bottle";

    /// <summary>The counter front behind a row of drink dispensers, one per machine level: "machine.water.front.1" to ".3".</summary>
    public const string WaterFront = "machine.water.front";

    /// <summary>A drink dispenser of the later kitchens (soda fountain, milkshake blender).</summary>
    public const string Dispenser = "machine.dispenser";

    /// <summary>Skeleton of the drink under a dispenser, skinned by ingredient level: "idle", "lv1" (pouring), "lv4" (poured, once).</summary>
    public const string DispenserDrink = "machine.dispenser.drink";

    /// <summary>The bun dispenser's stand, shown empty while the bun is locked.</summary>
    public const string BunStand = "machine.bun.stand";

    /// <summary>The bun pictures by ingredient level: "machine.bun.1" to ".3".</summary>
    public const string Bun = "machine.bun";
}
