using System.Diagnostics;

namespace Countertop.Engine.Platform.Local;

/// <summary>Opens links with the system's handler and asks the window to close.</summary>
public sealed class DesktopShell(ILog log) : IAppShell
{
    public bool QuitRequested { get; private set; }

    public void OpenUrl(string url)
    {
        // Only web and mail links leave the game; anything else could start a program.
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeMailto))
        {
            log.Warning("Refused to open a link that is not a web or mail address: " + url);
            return;
        }

        try
        {
            var opener = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
            using var process = Process.Start(new ProcessStartInfo(opener) { ArgumentList = { uri.AbsoluteUri }, UseShellExecute = false });
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log.Warning("Could not open " + uri.AbsoluteUri + ": " + e.Message);
        }
    }

    public void Quit() => QuitRequested = true;
}
