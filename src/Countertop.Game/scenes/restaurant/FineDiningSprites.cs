namespace Countertop.Game.Scenes;

/// <summary>
/// Art ids of the Fine Dining's own kitchen. Pictures that follow an upgrade level end in ".1" to ".3"; the
/// skeletons carry their state in the animation name and the level in the skin ("1" to "3").
/// </summary>
public static class FineDiningSprites
{
    public const string Backdrop = "restaurant12.backdrop";
    public const string Counter = "restaurant12.counter";

    /// <summary>The roast oven's body picture by machine level: "machine.roastoven.1" to ".3".</summary>
    public const string RoastOven = "machine.roastoven";

    /// <summary>Skeleton of the oven's door and fire, skinned by machine level: "idle", "lv1" roasting, "lv2" done, "idle_2" settled.</summary>
    public const string RoastOvenBody = "machine.roastoven.body";

    /// <summary>Skeleton of the chicken in the oven, skinned by ingredient level: "idle" empty, "lv2" roasting, "lv3" ready, "lv4" burned.</summary>
    public const string RoastOvenFood = "machine.roastoven.food";

    /// <summary>The foie gras pan's body by machine level: "machine.foiegras.1" to ".3".</summary>
    public const string FoieGrasPan = "machine.foiegras";

    /// <summary>Skeleton of the foie gras in the pan: "idle" empty, "lv1" searing, "lv2" ready, "lv3" burned.</summary>
    public const string FoieGrasFood = "machine.foiegras.food";

    /// <summary>Skeleton of the steamer basket, skinned by machine level: "idle", "lv1" steaming (once).</summary>
    public const string SteamerBody = "machine.steamer.body";

    /// <summary>Skeleton of the asparagus in the steamer, skinned by ingredient level: "idle", "lv1" steaming.</summary>
    public const string SteamerFood = "machine.steamer.food";

    /// <summary>The long dishes the steamer fills, by the steamer's level: "plate.asparagus.1" to ".3".</summary>
    public const string SteamerPlate = "plate.asparagus";

    /// <summary>The restaurant's china serve plates, by the plates' level: "plate.china.1" to ".3".</summary>
    public const string ServePlate = "plate.china";

    public const string ChickenTray = "tray.chicken";
    public const string FoieGrasTray = "tray.foiegras";
    public const string GravyBoat = "topping.gravy";
    public const string TruffleTray = "topping.truffle";
    public const string AsparagusTray = "topping.asparagus";
}
