/*
 * Starts the desktop game and turns each way it can end into an exit code: 2 for bad arguments, 0
 * after printing the usage, 1 for a display problem or a caught exception, otherwise whatever the
 * window's run returns. Help is answered before the display check, so a display problem cannot
 * block it.
 */
namespace Countertop.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        if (!CommandLine.TryParse(args, out var options, out var error))
        {
            Console.Error.WriteLine(error);
            return 2;
        }

        if (options.Help)
        {
            Console.Out.WriteLine(CommandLine.Usage);
            return 0;
        }

        if (DisplayCheck.Problem() is { } problem)
        {
            Console.Error.WriteLine(problem);
            return 1;
        }

        try
        {
            using var window = new GameWindow(options);
            return window.Run();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Report what stopped the game; the window and audio device are already closed by then.
            Console.Error.WriteLine("Countertop stopped on an error: " + e);
            return 1;
        }
    }
}
