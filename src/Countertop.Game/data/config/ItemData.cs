using System.Globalization;
using Countertop.Engine.Platform;

namespace Countertop.Game.Data;

/// <summary>
/// One booster of the item table. <see cref="unlock"/> names the level that makes it available, as the chapter
/// and a level id joined by "_" ("2_3": once level 2 of restaurant 2 has a star). A new record sets nothing.
/// </summary>
public sealed class ItemData
{
    public int id;
    public string? itemName;
    public string? unlock;
    public int cost;

    /// <summary>{chapter, level} from <see cref="unlock"/>; a part that is not an integer reads as 0.</summary>
    public int[] GetUnlockCondition()
    {
        var (chapterText, levelText) = UnlockParts();
        return [ParseOrZero(chapterText), ParseOrZero(levelText)];
    }

    /// <summary>
    /// Level 1 of any restaurant unlocks the item from the start; any later level once the level before it has a
    /// star. An unlock text without a usable level keeps the item locked.
    /// </summary>
    public bool IsUnlock(ILevelStateSource levels)
    {
        var condition = GetUnlockCondition();
        var chapter = condition[0];
        var level = condition[1];
        if (level == 1)
        {
            return true;
        }

        return level > 1 && levels.GetLevelState(chapter, level - 1) >= 1;
    }

    /// <summary>
    /// The localised "item_panel_message" with {0} the level part of <see cref="unlock"/> as written and {1} the
    /// localised name of the restaurant ("res_name_" and the chapter).
    /// </summary>
    public string GetItemUnlockMessage(ILocalization localization)
    {
        var (chapterText, levelText) = UnlockParts();
        return localization.Format("item_panel_message", levelText, localization.Get("res_name_" + chapterText));
    }

    private (string Chapter, string Level) UnlockParts()
    {
        var parts = (unlock ?? string.Empty).Split('_');
        return (parts[0], parts.Length > 1 ? parts[1] : string.Empty);
    }

    private static int ParseOrZero(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;
}
