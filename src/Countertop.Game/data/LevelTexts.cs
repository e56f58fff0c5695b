using System.Globalization;
using Countertop.Engine.Core;
using Countertop.Engine.Platform;

namespace Countertop.Game.Data;

/// <summary>
/// Level records from their configuration texts: one level by its key, or every level the app ships in a
/// resource folder. A text that cannot be parsed is logged and skipped, so one bad level never stops the rest.
/// </summary>
internal static class LevelTexts
{
    public const string LevelsFolder = "LevelsData";
    public const string EventLevelsFolder = "Events/LevelsData";

    /// <summary>"level_" + chapter + "_" + level id: the remote key and the resource name of a level.</summary>
    public static string Key(int chapter, int levelId) =>
        "level_" + chapter.ToString(CultureInfo.InvariantCulture) + "_" + levelId.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The level in <paramref name="text"/> (the remote value, or the resource text when there is none); when it
    /// cannot be parsed, the resource text <paramref name="resource"/> is tried. Null when neither gives a level.
    /// </summary>
    public static LevelData? Parse(string? text, string? resource, string key, ILog log)
    {
        if (text is null && resource is null)
        {
            log.Error($"cant find level {key}");
            return null;
        }

        text ??= resource;
        if (ConfigText.TryParse<LevelData>(text, out var level, out var error))
        {
            return level;
        }

        log.Error($"cant parse config {key}: {error}");
        if (resource is not null && !string.Equals(resource, text, StringComparison.Ordinal))
        {
            if (ConfigText.TryParse(resource, out level, out error))
            {
                return level;
            }

            log.Error($"cant parse fallback config {key}: {error}");
        }

        return null;
    }

    /// <summary>A normal level read afresh: the remote value, else the resource text under "LevelsData/".</summary>
    public static LevelData? ReadLevel(GameRuntime runtime, int chapter, int levelId)
    {
        var key = Key(chapter, levelId);
        var path = LevelsFolder + "/" + key;
        var text = ConfigLookup.Text(runtime, r => r.GetLevelData(key), path);
        return Parse(text, runtime.Services.Texts.Load(path), key, runtime.Services.Log);
    }

    /// <summary>An event level read afresh: the remote value, else the resource text under "Events/LevelsData/".</summary>
    public static LevelData? ReadEventLevel(GameRuntime runtime, int chapter, int levelId)
    {
        var key = Key(chapter, levelId);
        var path = EventLevelsFolder + "/" + key;
        var text = ConfigLookup.Text(runtime, r => r.GetEventLevelData(key), path);
        return Parse(text, runtime.Services.Texts.Load(path), key, runtime.Services.Log);
    }

    /// <summary>Every level text directly under <paramref name="folder"/>, in the order the resources list them.</summary>
    public static LevelData[] LoadAll(ITextResources texts, string folder, ILog log)
    {
        var resources = texts.LoadAll(folder);
        var levels = new List<LevelData>(resources.Count);
        foreach (var resource in resources)
        {
            if (ConfigText.TryParse<LevelData>(resource.Text, out var level, out var error))
            {
                levels.Add(level);
            }
            else
            {
                log.Error($"cant parse config {folder}/{resource.Name}: {error}");
            }
        }

        return [.. levels];
    }
}
