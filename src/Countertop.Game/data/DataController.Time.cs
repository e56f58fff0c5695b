using System.Globalization;
using Countertop.Engine.Platform;

namespace Countertop.Game.Data;

/// <summary>The time base of every saved stamp, the countdown parts, and the check for a newer version.</summary>
public sealed partial class DataController
{
    private const long EpochTicks = 630_822_816_000_000_000; // 2000-01-01 00:00:00

    /// <summary>The start of the time base: 2000-01-01 00:00:00 UTC.</summary>
    public static readonly DateTime Epoch = new(EpochTicks, DateTimeKind.Utc);

    /// <summary>
    /// Seconds, with fraction, from 2000-01-01 00:00:00 to <paramref name="time"/> on its own clock reading: the
    /// kind is not looked at, so callers pass the current UTC time.
    /// </summary>
    public static double ConvertToUnixTime(DateTime time) => (time.Ticks - EpochTicks) / (double)TimeSpan.TicksPerSecond;

    /// <summary>The UTC date and time <paramref name="timeStamp"/> seconds after 2000-01-01 00:00:00.</summary>
    public static DateTime ConvertFromUnixTime(double timeStamp) => Epoch.AddSeconds(timeStamp);

    /// <summary>Whole hours, not limited to 24.</summary>
    public static int GetHours(float totalSeconds) => (int)(totalSeconds / 3600f);

    /// <summary>The minutes part, 0 to 59 (negative for a negative input).</summary>
    public static int GetMinutes(float totalSeconds) => (int)(totalSeconds / 60f % 60f);

    /// <summary>The seconds part, 0 to 59 (negative for a negative input).</summary>
    public static int GetSeconds(float totalSeconds) => (int)(totalSeconds % 60f);

    /// <summary>Whether a newer version of the app is published (the Android version text is the one compared).</summary>
    public bool CheckVersion() =>
        IsNewerVersion(Runtime.Services.Device.AppVersion, version.androidVersion, Runtime.Services.Log);

    /// <summary>
    /// Compares dotted version texts: more parts in the published one means newer, fewer means not; otherwise
    /// the first part that differs decides. A part that is not an integer logs "Can't Parse!!!" and means not newer.
    /// </summary>
    public static bool IsNewerVersion(string localVersion, string? publishedVersion, ILog log)
    {
        ArgumentNullException.ThrowIfNull(localVersion);
        ArgumentNullException.ThrowIfNull(log);
        if (string.IsNullOrEmpty(publishedVersion))
        {
            return false;
        }

        var local = localVersion.Split('.');
        var published = publishedVersion.Split('.');
        if (published.Length != local.Length)
        {
            return published.Length > local.Length;
        }

        for (var i = 0; i < local.Length; i++)
        {
            if (!int.TryParse(local[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out var mine)
                || !int.TryParse(published[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out var theirs))
            {
                log.Error("Can't Parse!!!");
                return false;
            }

            if (mine != theirs)
            {
                return mine < theirs;
            }
        }

        return false;
    }
}
