/*
 * Turns the program's arguments into one CommandLine record, or into a one-line error for the
 * user. TryParse walks the list once, collects values in locals and builds the record at the end,
 * with TryPositive checking the numbers. It only checks the form of values: it opens no file and
 * doesn't ask whether a level exists.
 */
using System.Globalization;

namespace Countertop.Desktop;

/// <summary>A level picked on the command line: restaurant and level number, as the level map names them ("12-36").</summary>
internal readonly record struct LevelChoice(int Restaurant, int Level);

/// <summary>The options the desktop program takes on its command line.</summary>
internal sealed record CommandLine(string DataDir, int? Frames, string? Screenshot, bool Help, bool FrameTimes = false, LevelChoice? StartLevel = null)
{
    /// <summary>
    /// Written by hand, so a new option has to be added here as well as in TryParse.
    /// </summary>
    public const string Usage =
        "Usage: Countertop [--data-dir DIR] [--frames N] [--screenshot FILE.png] [--frame-times] [--level R-L]\n" +
        "  --data-dir DIR     folder for settings and saves (default: the user's application data folder/Countertop)\n" +
        "  --frames N         quit after N frames\n" +
        "  --screenshot FILE  write the last frame to FILE as a PNG before quitting\n" +
        "  --frame-times      print the median, 95th percentile and worst frame time when the game exits\n" +
        "  --level R-L        go straight from the sign-in screen to level L of restaurant R (e.g. 12-36)\n" +
        "  --help             show this help";

    /// <summary>
    /// DoNotVerify returns the path even if the folder doesn't exist yet. Without it the call would
    /// give an empty string, and the result would be a folder relative to the current directory.
    /// </summary>
    public static string DefaultDataDir =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Countertop");

    /// <summary>Reads <paramref name="args"/>; on failure <paramref name="error"/> is a one-line message.</summary>
    public static bool TryParse(IReadOnlyList<string> args, out CommandLine options, out string error)
    {
        ArgumentNullException.ThrowIfNull(args);
        string? dataDir = null;
        int? frames = null;
        string? screenshot = null;
        LevelChoice? level = null;
        var help = false;
        var frameTimes = false;
        // Set before parsing so that a caller gets a usable record of defaults even when the
        // method returns false.
        options = new CommandLine(DefaultDataDir, null, null, false);
        error = "";
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // Sorts the options: flags are done at once and go on to the next argument, while
            // options that need a value leave the switch for the checks below. Help doesn't end
            // the parsing, so an unknown option after it still fails.
            switch (arg)
            {
                case "--help" or "-h":
                    help = true;
                    continue;
                case "--frame-times":
                    frameTimes = true;
                    continue;
                case "--data-dir" or "--frames" or "--screenshot" or "--level":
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

            // Steps onto the value, so the loop's own increment then moves past it. If an option
            // is repeated, the last value wins.
            var value = args[++i];
            switch (arg)
            {
                case "--data-dir":
                    dataDir = value;
                    break;
                case "--frames":
                    if (!TryPositive(value, out var n))
                    {
                        error = $"--frames needs a whole number of at least 1, not '{value}'.";
                        return false;
                    }

                    frames = n;
                    break;
                case "--level":
                    var dash = value.IndexOf('-', StringComparison.Ordinal);
                    // Splits at the first dash: "12-36" gives 12 and 36, while "12-3-6" fails
                    // because "3-6" is no number. The test for a missing dash must come first, as
                    // slicing with -1 would throw.
                    if (dash < 0 || !TryPositive(value[..dash], out var restaurant) || !TryPositive(value[(dash + 1)..], out var number))
                    {
                        error = $"--level needs a restaurant and a level such as 12-36, not '{value}'.";
                        return false;
                    }

                    level = new LevelChoice(restaurant, number);
                    break;
                // Only --screenshot can arrive here, because the first switch lets four options
                // through and three have cases above. A new option with a value needs its own
                // case, or its value would be taken for a file name.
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

        options = new CommandLine(dataDir ?? DefaultDataDir, frames, screenshot, help, frameTimes, level);
        return true;
    }

    /// <summary>
    /// NumberStyles.None accepts digits only, so "+5", " 5" and "5.0" are refused, as is a number
    /// too large for an int; "007" reads as 7, and "0" parses but fails the lower bound.
    /// </summary>
    private static bool TryPositive(string text, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value >= 1;
}
