/*
 * Builds the engine's services in one pass of the constructor. The order matters: the log comes
 * first, then the writes object that takes it, then the folder, and then the device info and
 * settings store that are given its path. Those two, the folder step and the service bundle share
 * that one writes object.
 */
using Countertop.Engine.Platform;
using Countertop.Engine.Platform.Local;

namespace Countertop.Desktop;

/// <summary>The engine's platform services as the desktop program provides them.</summary>
internal sealed class DesktopServices
{
    public const string SettingsFileName = "settings.json";

    public DesktopServices(string dataFolder, int screenWidth, int screenHeight)
    {
        // Made absolute once, so a later change of working directory cannot move a relative
        // folder.
        var folder = Path.GetFullPath(dataFolder);
        Log = new ConsoleLog();
        var writes = new DataFolderWrites(folder, Log);
        CreateFolder(folder, writes);
        Device = new LocalDeviceInfo(folder, screenWidth, screenHeight, writes);
        var settings = new FileSettingsStore(Path.Combine(folder, SettingsFileName), Log, writes);
        Shell = new DesktopShell(Log);
        Services = new Services(
            settings,
            new AssemblyTextResources(typeof(Countertop.Game.GameSetup).Assembly),
            Device,
            new LocalizationTable(settings),
            new SystemWallClock(),
            new SeededRandom(Environment.TickCount),
            Log,
            Shell,
            writes);
    }

    public Services Services { get; }
    public DesktopShell Shell { get; }
    public LocalDeviceInfo Device { get; }
    public ConsoleLog Log { get; }

    /// <summary>A folder that cannot be made is reported like any failed write: the game plays on in memory.</summary>
    private static void CreateFolder(string folder, DataFolderWrites writes)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Passes only the last path segment, so /srv/data is reported as data; other exception
            // types still leave the constructor.
            writes.Failed(Path.GetFileName(folder), "the data folder", e);
        }
    }
}
