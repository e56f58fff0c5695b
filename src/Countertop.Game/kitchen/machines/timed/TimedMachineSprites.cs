namespace Countertop.Game.Kitchen;

/// <summary>
/// Art ids of the timed machines that burn their food. Bodies that change with the upgrade end in ".1" to
/// ".3" (see <see cref="KitchenSprites.ByLevel"/>); the food skeletons carry the state in the animation
/// ("idle" empty, "lv1" working, "lv2" ready, "lv3" burned, the stew's "lv2" cooking, "lv3" ready and "lv4"
/// burned) and the level in the skin ("1" to "3").
/// </summary>
public static class TimedMachineSprites
{
    public const string CakeOven = "machine.cake";
    public const string CakeFood = "machine.cake.food";

    public const string CroissantGriddle = "machine.croissant";
    public const string CroissantFood = "machine.croissant.food";
    public const string CroissantLock = "machine.croissant.lock";

    public const string LobsterPot = "machine.lobster";
    public const string LobsterFood = "machine.lobster.food";

    /// <summary>The sashimi board's body by level: "machine.sashimi.1" to ".3".</summary>
    public const string SashimiBoard = "machine.sashimi";
    public const string SashimiFood = "machine.sashimi.food";

    /// <summary>The stew pot's body picture by level: "machine.stew.1" to ".3".</summary>
    public const string StewPot = "machine.stew";
    public const string StewBody = "machine.stew.body";
    public const string StewFood = "machine.stew.food";

    public const string WaffleBody = "machine.waffle.body";
    public const string WaffleFood = "machine.waffle.food";

    /// <summary>The whipped-cream mixer's body by level: "machine.whippedcream.1" to ".3".</summary>
    public const string WhippedCreamMixer = "machine.whippedcream";
    public const string WhippedCreamFood = "machine.whippedcream.food";
}
