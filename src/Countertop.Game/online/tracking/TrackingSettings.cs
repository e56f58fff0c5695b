using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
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

    // The host text last reported as ignored, per settings store: a refused setting is logged once, not at
    // every post, and again only when it changes.
    private static readonly ConditionalWeakTable<ISettingsStore, string> Reported = [];

    /// <summary>
    /// The base address without a trailing "/", or "" when tracking is off: no host set, or one that is not an
    /// absolute http or https address (other schemes, queries and fragments are refused). A refused setting is
    /// logged to <paramref name="log"/> once, with the reason; the text itself is not logged, since an address
    /// may carry a user name and password.
    /// </summary>
    public static string BaseAddress(ISettingsStore settings, ILog? log = null)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var text = settings.GetString(HostKey).Trim();
        var why = text.Length == 0 ? null
            : !IsPostable(text, out var uri) ? "it is not an absolute http or https address"
            : uri.Query.Length > 0 || uri.Fragment.Length > 0 ? "a base address may not have a query or a fragment"
            : null;
        if (text.Length == 0 || why is not null)
        {
            if (why is not null && log is not null && !(Reported.TryGetValue(settings, out var last) && last == text))
            {
                Reported.AddOrUpdate(settings, text);
                log.Warning($"The setting \"{HostKey}\" was ignored: {why}. Tracking stays off.");
            }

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
