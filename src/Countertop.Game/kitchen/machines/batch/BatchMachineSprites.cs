namespace Countertop.Game.Kitchen;

/// <summary>
/// Art ids of the batch machines. Skeletons carry their state in the animation name and their level in the
/// skin ("1" to "3"); pictures that follow an upgrade level end in ".1" to ".3" (<see cref="KitchenSprites.ByLevel"/>).
/// </summary>
public static class BatchMachineSprites
{
    /// <summary>Skeleton of the curry pot's body, skinned by machine level: "idle", "lv1" (stirring, once).</summary>
    public const string CurryBody = "machine.curry.body";

    /// <summary>Skeleton of the curry in the pot, skinned by ingredient level: "idle", "lv1" (bubbling, looped).</summary>
    public const string CurryFood = "machine.curry.food";

    /// <summary>Body pictures of the ice-cream machine by machine level: "machine.icecream.1" to ".3".</summary>
    public const string IceCreamBody = "machine.icecream";

    /// <summary>Skeleton of the ice cream, skinned by ingredient level: "idle", "lv1" (swirling), "lv4" (finished, once).</summary>
    public const string IceCreamFood = "machine.icecream.food";

    /// <summary>Skeleton of the fryer, skinned by machine level: "idle", "lv2" (frying, looped).</summary>
    public const string Fryer = "machine.fryer";

    /// <summary>Body pictures of the skewer grill by machine level: "machine.yakitori.1" to ".3".</summary>
    public const string YakitoriBody = "machine.yakitori";

    /// <summary>Skeleton of one skewer on the grill, skinned by ingredient level: "idle", "lv1" (grilling), "lv2" (done).</summary>
    public const string YakitoriSkewer = "machine.yakitori.skewer";

    /// <summary>The long plate the skewers are served from.</summary>
    public const string SkewerPlate = "plate.skewer";
}
