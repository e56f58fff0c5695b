using Countertop.Engine.Core;

namespace Countertop.Game.Online;

/// <summary>
/// The tracking server's addresses: its base address (a setting, <see cref="TrackingSettings"/>) followed by a
/// fixed path. Each reads "" while tracking is off, and nothing is posted to "".
/// </summary>
public static class Url
{
    public const string ScreenTrackingPath = "/api/user/trackscreen";
    public const string LevelTrackingPath = "/api/user/event";
    public const string OpenAppTrackingPath = "/api/user/track";

    /// <summary>Screen changes.</summary>
    public static string ScreenTracking => Address(ScreenTrackingPath);

    /// <summary>Level start, win, lose and quit.</summary>
    public static string LevelTracking => Address(LevelTrackingPath);

    /// <summary>App openings; nothing posts to it.</summary>
    public static string OpenAppTracking => Address(OpenAppTrackingPath);

    private static string Address(string path)
    {
        var runtime = GameRuntime.CurrentOrNull;
        if (runtime is null)
        {
            return string.Empty;
        }

        var host = TrackingSettings.BaseAddress(runtime.Services.Settings, runtime.Services.Log);
        return host.Length == 0 ? string.Empty : host + path;
    }
}
