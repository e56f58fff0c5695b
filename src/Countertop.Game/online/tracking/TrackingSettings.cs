using System.Diagnostics.CodeAnalysis;
using Countertop.Engine.Platform;

namespace Countertop.Game.Online;

/// <summary>
/// Where the tracking server is and who the game is to it, both read from the settings store so no address
/// or id is built into the game. An empty host turns tracking off.
/// </summary>
public static class TrackingSettings
{
    /// <summary>The server's base address (scheme and host, e.g. "https://tracking.example.com").</summary>
    public const string HostKey = "tracking_host";

    /// <summary>The application's id at the tracking server.</summary>
    public const string AppIdKey = "tracking_app_id";

    /// <summary>
    /// The base address without a trailing "/", or "" when tracking is off: no host set, or one that is not an
    /// absolute http or https address (other schemes, queries and fragments are refused).
    /// </summary>
    public static string BaseAddress(ISettingsStore settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var text = settings.GetString(HostKey).Trim();
        if (!IsPostable(text, out var uri) || uri.Query.Length > 0 || uri.Fragment.Length > 0)
        {
            return string.Empty;
        }

        return text.TrimEnd('/');
    }

    public static string AppId(ISettingsStore settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        return settings.GetString(AppIdKey);
    }

    /// <summary>True for an absolute http or https address with a host.</summary>
    public static bool IsPostable(string? address, [NotNullWhen(true)] out Uri? uri)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var parsed)
            && (parsed.Scheme == Uri.UriSchemeHttp || parsed.Scheme == Uri.UriSchemeHttps)
            && parsed.Host.Length > 0)
        {
            uri = parsed;
            return true;
        }

        uri = null;
        return false;
    }
}
