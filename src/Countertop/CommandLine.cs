using System.Globalization;

namespace Countertop.Desktop;

/// <summary>The options the desktop program takes on its command line.</summary>
internal sealed record CommandLine(string DataDir, int? Frames, string? Screenshot, bool Help)
{
    public const string Usage =
        "Usage: Countertop [--data-dir DIR] [--frames N] [--screenshot FILE.png]\n" +
        "  --data-dir DIR     folder for settings and saves (default: the user's application data folder/Countertop)\n" +
        "  --frames N         quit after N frames\n" +
        "  --screenshot FILE  write the last frame to FILE as a PNG before quitting\n" +
        "  --help             show this help";

    public static string DefaultDataDir =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Countertop");

    /// <summary>Reads <paramref name="args"/>; on failure <paramref name="error"/> is a one-line message.</summary>
    public static bool TryParse(IReadOnlyList<string> args, out CommandLine options, out string error)
    {
        ArgumentNullException.ThrowIfNull(args);
        string? dataDir = null;
        int? frames = null;
        string? screenshot = null;
        var help = false;
        options = new CommandLine(DefaultDataDir, null, null, false);
        error = "";
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            switch (arg)
            {
                case "--help" or "-h":
                    help = true;
                    continue;
                case "--data-dir" or "--frames" or "--screenshot":
                    break;
                default:
                    error = $"Unknown option '{arg}' (try --help).";
                    return false;
            }

            if (i + 1 >= args.Count || args[i + 1].Length == 0)
            {
                error = $"{arg} needs a value (try --help).";
                return false;
            }

            var value = args[++i];
            switch (arg)
            {
                case "--data-dir":
                    dataDir = value;
                    break;
                case "--frames":
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n < 1)
                    {
                        error = $"--frames needs a whole number of at least 1, not '{value}'.";
                        return false;
                    }

                    frames = n;
                    break;
                default:
                    if (!value.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                    {
                        error = $"--screenshot needs a file name ending in .png, not '{value}'.";
                        return false;
                    }

                    screenshot = value;
                    break;
            }
        }

        options = new CommandLine(dataDir ?? DefaultDataDir, frames, screenshot, help);
        return true;
    }
}
