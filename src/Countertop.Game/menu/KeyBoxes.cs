using Countertop.Engine.Platform;
using Countertop.Game.Level;

namespace Countertop.Game.Menu;

/// <summary>
/// Which key boxes a restaurant has paid out: the highest batch end whose box was opened, so a full box that the
/// player leaves unopened is offered again on the next visit and its rubies are never lost.
/// </summary>
public static class KeyBoxes
{
    public const string OpenedKey = "key_box_opened_";

    public static bool IsOpened(ISettingsStore settings, int chapter, int batchEnd)
    {
        ArgumentNullException.ThrowIfNull(settings);
        return settings.GetInt(OpenedKey + LevelTags.Text(chapter), 0) >= batchEnd;
    }

    public static void MarkOpened(ISettingsStore settings, int chapter, int batchEnd)
    {
        ArgumentNullException.ThrowIfNull(settings);
        if (!IsOpened(settings, chapter, batchEnd))
        {
            settings.SetInt(OpenedKey + LevelTags.Text(chapter), batchEnd);
        }
    }
}
