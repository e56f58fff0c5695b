namespace Countertop.Game.Scenes;

/// <summary>
/// Art ids of the Night Market's own kitchen. Pictures that follow an upgrade level end in ".1" to ".3"; the
/// pork on the grill is a skeleton carrying its state in the animation ("idle" empty, "lv1" sizzling, "lv2"
/// done, "lv3" charred) and the pork's level in the skin, and so is each beef skewer ("idle", "lv1" grilling,
/// "lv2" done). The matcha brewer, the chicken skewers and the skewer plates use the shared machine art.
/// </summary>
public static class NightMarketSprites
{
    public const string Backdrop = "restaurant10.backdrop";
    public const string Counter = "restaurant10.counter";

    /// <summary>The charcoal grill the pork lies on, and the pork itself.</summary>
    public const string PorkGrill = "restaurant10.grill";
    public const string PorkMeat = "restaurant10.grill.pork";

    /// <summary>The flatbread stack in its basket, by the flatbread's level.</summary>
    public const string Flatbread = "restaurant10.flatbread";

    public const string PorkTray = "restaurant10.tray.pork";
    public const string ChickenTray = "restaurant10.tray.chicken";
    public const string BeefTray = "restaurant10.tray.beef";
    public const string Onion = "restaurant10.topping.onion";
    public const string Chili = "restaurant10.topping.chili";

    public const string BeefSkewer = "restaurant10.skewer.beef";

    /// <summary>The matcha bowls the brewer fills, by its level.</summary>
    public const string MatchaBowl = "restaurant10.bowl";
}
