namespace Countertop.Game.Level;

/// <summary>The sprite ids the level's HUD and panels use; the desktop front end draws each one.</summary>
public static class LevelSprites
{
    // Objective icons by objective type − 1.
    public const string ObjectiveCoins = "ui.icon.coin";
    public const string ObjectiveHearts = "ui.icon.heart";
    public const string ObjectiveDishes = "hud.objective.dishes";

    // Limit icons by limit type − 1.
    public const string LimitSeconds = "hud.limit.seconds";
    public const string LimitCustomers = "hud.limit.customers";

    // Condition icons by condition type − 1.
    public const string ConditionNoBurned = "hud.condition.no_burned";
    public const string ConditionNoThrown = "hud.condition.no_thrown";
    public const string ConditionNoUnserved = "hud.condition.no_unserved";

    /// <summary>The wooden board behind the HUD's counters.</summary>
    public const string HudFrame = "hud.frame";
    public const string PauseButton = "hud.button.pause";
    public const string BarBack = "ui.bar.back";
    public const string BarFill = "ui.bar.fill";

    /// <summary>The restaurant's wall and floor, behind the dining room and the kitchen.</summary>
    public const string Restaurant1Backdrop = "restaurant1.backdrop";

    // Panels.
    public const string Panel = "ui.panel";
    public const string Dim = "ui.white";
    public const string ButtonGreen = "ui.button.green";
    public const string ButtonOrange = "ui.button.orange";
    public const string ButtonBlue = "ui.button";
    public const string Star = "ui.icon.star";
    public const string Coin = "ui.icon.coin";
    public const string Energy = "ui.icon.energy";
    public const string WinRibbon = "panel.ribbon.win";
    public const string LoseRibbon = "panel.ribbon.lose";

    /// <summary>The booster icons, "item." followed by the booster id (item.100000, item.110000, ...).</summary>
    public const string ItemPrefix = "item.";

    public static readonly string[] ObjectiveIcons = [ObjectiveCoins, ObjectiveHearts, ObjectiveDishes];
    public static readonly string[] LimitIcons = [LimitSeconds, LimitCustomers];
    public static readonly string[] ConditionIcons = [ConditionNoBurned, ConditionNoThrown, ConditionNoUnserved];

    public static string Item(int itemId) => ItemPrefix + LevelTags.Text(itemId);
}
