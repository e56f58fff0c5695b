namespace Countertop.Desktop;

/// <summary>
/// Whether a window can be opened at all. Raylib aborts the process when it cannot reach a display, so the
/// program asks first and explains instead of crashing.
/// </summary>
internal static class DisplayCheck
{
    public const string NoDisplayMessage = "Countertop needs a display to open its window; none was found (DISPLAY is not set).";

    public static bool HasDisplay()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return true;
        }

        return IsSet("DISPLAY") || IsSet("WAYLAND_DISPLAY");
    }

    private static bool IsSet(string name) => !string.IsNullOrWhiteSpace(Environment.GetEnvironmentVariable(name));
}
