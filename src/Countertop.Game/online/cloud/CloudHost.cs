using System.Net;
using Countertop.Engine.Platform;

namespace Countertop.Game.Online;

/// <summary>
/// Which cloud service the game talks to. With no "cloud_host" setting the game runs the service itself on a
/// free loopback port; with one it talks to that server: plain http only on this machine, https anywhere else,
/// so passwords and tokens never cross a network unencrypted.
/// </summary>
public static class CloudHost
{
    public const string HostKey = "cloud_host";

    /// <summary>True when the settings name no server, so the game starts its own.</summary>
    public static bool IsEmbedded(ISettingsStore settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        return settings.GetString(HostKey).Trim().Length == 0;
    }

    /// <summary>The server of the setting, or null (logged) when it is not an address the game may use.</summary>
    public static Uri? Configured(ISettingsStore settings, ILog log)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(log);
        var text = settings.GetString(HostKey).Trim();
        if (Accepts(text, out var address))
        {
            return address;
        }

        log.Error("The cloud_host setting must be an https address, or http on this machine; the cloud is off.");
        return null;
    }

    /// <summary>An absolute http(s) address without query or fragment; http only on a loopback host.</summary>
    public static bool Accepts(string? text, out Uri? address)
    {
        address = null;
        if (!Uri.TryCreate(text, UriKind.Absolute, out var uri) || uri.Query.Length > 0 || uri.Fragment.Length > 0
            || uri.UserInfo.Length > 0)
        {
            return false;
        }

        var secure = uri.Scheme == Uri.UriSchemeHttps;
        if (!secure && !(uri.Scheme == Uri.UriSchemeHttp && IsLoopback(uri)))
        {
            return false;
        }

        address = new Uri(uri.GetLeftPart(UriPartial.Path).TrimEnd('/') + "/");
        return true;
    }

    public static bool IsLoopback(Uri uri)
    {
        ArgumentNullException.ThrowIfNull(uri);
        return uri.IsLoopback || (IPAddress.TryParse(uri.DnsSafeHost, out var ip) && IPAddress.IsLoopback(ip));
    }
}
