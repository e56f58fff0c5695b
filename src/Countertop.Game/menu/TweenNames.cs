using Countertop.Engine.Core;
using Countertop.Game.Level;

namespace Countertop.Game.Menu;

/// <summary>
/// Names of the menu's tweens: a fixed word plus the current time (and an index where several start at once),
/// so a repeated tap starts a new tween instead of cutting the running one short.
/// </summary>
public static class TweenNames
{
    public static string Of(string word) =>
        word + (GameRuntime.CurrentOrNull?.Time.RealTimeSinceStartup ?? 0f).ToString("R", System.Globalization.CultureInfo.InvariantCulture);

    public static string Of(string word, int index) => Of(word + LevelTags.Text(index));
}
