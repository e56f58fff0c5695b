using System.Runtime.InteropServices;

namespace Countertop.Desktop;

/// <summary>
/// Whether a window can be opened at all. Raylib crashes inside window creation when it cannot reach a
/// display, so on Linux the program asks first and explains instead. Raylib's window layer speaks X11 only
/// (Wayland desktops provide it through XWayland), so DISPLAY must be set and must answer.
/// </summary>
internal static class DisplayCheck
{
    public const string NoDisplayMessage = "Countertop needs a display to open its window; none was found (DISPLAY is not set).";

    /// <summary>Null when a window can be opened here, otherwise the one line that explains why not.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return null;
        }

        return Problem(Environment.GetEnvironmentVariable("DISPLAY"), Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"), X11.CanOpen);
    }

    /// <summary>The decision itself, given the environment and a way to try the X display.</summary>
    public static string? Problem(string? display, string? waylandDisplay, Func<string, X11.OpenResult> tryOpen)
    {
        ArgumentNullException.ThrowIfNull(tryOpen);
        if (string.IsNullOrWhiteSpace(display))
        {
            return string.IsNullOrWhiteSpace(waylandDisplay)
                ? NoDisplayMessage
                : "Countertop needs an X11 display to open its window; only Wayland was found (DISPLAY is not set; XWayland provides one).";
        }

        return tryOpen(display) switch
        {
            X11.OpenResult.Opened => null,
            X11.OpenResult.NoLibrary => "Countertop needs the X11 client library (libX11.so.6) to open its window; it is not installed.",
            _ => $"Countertop needs a display to open its window; the display '{display}' could not be opened.",
        };
    }

    /// <summary>Opens and closes a connection to an X display through libX11, the library Raylib itself loads.</summary>
    internal static class X11
    {
        public enum OpenResult
        {
            Opened,
            Refused,
            NoLibrary,
        }

        public static unsafe OpenResult CanOpen(string display)
        {
            if (!NativeLibrary.TryLoad("libX11.so.6", out var library))
            {
                return OpenResult.NoLibrary;
            }

            try
            {
                if (!NativeLibrary.TryGetExport(library, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(library, "XCloseDisplay", out var close))
                {
                    return OpenResult.NoLibrary;
                }

                var name = Marshal.StringToCoTaskMemUTF8(display);
                try
                {
                    var connection = ((delegate* unmanaged<IntPtr, IntPtr>)open)(name);
                    if (connection == IntPtr.Zero)
                    {
                        return OpenResult.Refused;
                    }

                    _ = ((delegate* unmanaged<IntPtr, int>)close)(connection);
                    return OpenResult.Opened;
                }
                finally
                {
                    Marshal.FreeCoTaskMem(name);
                }
            }
            finally
            {
                NativeLibrary.Free(library);
            }
        }
    }
}
