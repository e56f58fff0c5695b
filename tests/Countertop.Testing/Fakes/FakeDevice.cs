/*
 * Gives the game fixed device facts that a test may overwrite at any time, except the data folder,
 * which is set at construction; the device starts offline until Reachability is changed.
 */
using Countertop.Engine.Platform;

namespace Countertop.Testing.Fakes;

public sealed class FakeDevice(string dataFolder) : IDeviceInfo
{
    public string UniqueId { get; set; } = "test-device-0001";
    public string Model { get; set; } = "Test Device";
    public string Platform { get; set; } = "Test";
    public string AppVersion { get; set; } = "1.0.0";
    public NetworkReachability Reachability { get; set; } = NetworkReachability.NotReachable;
    public string DataFolder { get; } = dataFolder;
    public int ScreenWidth { get; set; } = 1920;
    public int ScreenHeight { get; set; } = 1080;
}
