using Countertop.Engine.Platform;
using Countertop.Engine.Platform.Local;

namespace Countertop.Desktop;

/// <summary>The engine's platform services as the desktop program provides them.</summary>
internal sealed class DesktopServices
{
    public const string SettingsFileName = "settings.json";

    public DesktopServices(string dataFolder, int screenWidth, int screenHeight)
    {
        var folder = Path.GetFullPath(dataFolder);
        Log = new ConsoleLog();
        Device = new LocalDeviceInfo(folder, screenWidth, screenHeight);
        var settings = new FileSettingsStore(Path.Combine(folder, SettingsFileName), Log);
        Shell = new DesktopShell(Log);
        Services = new Services(
            settings,
            new AssemblyTextResources(typeof(Countertop.Game.GameSetup).Assembly),
            Device,
            new LocalizationTable(settings),
            new SystemWallClock(),
            new SeededRandom(Environment.TickCount),
            Log,
            Shell);
    }

    public Services Services { get; }
    public DesktopShell Shell { get; }
    public LocalDeviceInfo Device { get; }
    public ConsoleLog Log { get; }
}
