/*
 * Names menu art by string id: fixed ids are compile-time constants, while zone and building ids
 * are joined from a prefix and the text LevelTags.Text gives for a number. It keeps no state and
 * loads nothing, so a misspelt id goes unnoticed here.
 */
using Countertop.Game.Level;

namespace Countertop.Game.Menu;

/// <summary>The art ids of the main menu.</summary>
public static class MenuSprites
{
    /// <summary>
    /// The closing dot belongs to the id, because Zone adds the number's text with no separator of
    /// its own.
    /// </summary>
    public const string ZonePrefix = "menu.zone.";
    public const string BuildingPrefix = "menu.building.";
    public const string Padlock = "menu.padlock";
    public const string Key = "menu.key";
    public const string KeyBox = "menu.keybox";
    public const string KeyBoxOpen = "menu.keybox.open";
    public const string KeyBanner = "menu.keybanner";
    public const string Plaque = "menu.plaque";
    public const string Glow = "menu.glow";
    public const string Signpost = "menu.signpost";
    public const string ArrowLeft = "menu.arrow.left";
    public const string ArrowRight = "menu.arrow.right";
    public const string LevelPassed = "menu.level.passed";
    public const string LevelCurrent = "menu.level.current";
    public const string LevelLocked = "menu.level.locked";
    public const string LevelFocus = "menu.level.focus";
    public const string LevelPath = "menu.level.path";
    public const string StarSlot = "menu.star.slot";
    public const string Board = "menu.board";
    public const string Tab = "menu.tab";
    public const string TabActive = "menu.tab.active";
    public const string Close = "menu.button.close";
    public const string DetailCard = "menu.detail.card";
    public const string Trophy = "menu.trophy";
    public const string ExtraJob = "menu.extrajob";
    public const string Map = "menu.icon.map";
    /// <summary>
    /// Sits under "hud." rather than "menu.", so picking menu art by prefix would miss it.
    /// </summary>
    public const string Hand = "hud.hand";
    public const string UpgradeCard = "menu.card.upgrade";
    public const string MachineCard = "menu.card.machine";
    public const string IngredientCard = "menu.card.ingredient";
    public const string UnlimitedEnergy = "menu.energy.unlimited";
    public const string Ruby = "ui.icon.ruby";
    /// <summary>
    /// Follows the level's constant, so both screens name the same star.
    /// </summary>
    public const string Star = LevelSprites.Star;

    /// <summary>
    /// Zones count from 0, so MenuProgress.ZoneCount of 3 gives 0 to 2; the range is not checked
    /// here.
    /// </summary>
    public static string Zone(int zone) => ZonePrefix + LevelTags.Text(zone);

    /// <summary>
    /// Restaurants count from 1, unlike zones.
    /// </summary>
    public static string Building(int restaurant) => BuildingPrefix + LevelTags.Text(restaurant);
}
