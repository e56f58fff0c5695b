namespace Countertop.Engine.Platform;

public enum NetworkReachability
{
    NotReachable = 0,
    ViaCarrierDataNetwork = 1,
    ViaLocalAreaNetwork = 2,
}

/// <summary>Facts about the device the game runs on.</summary>
public interface IDeviceInfo
{
    string UniqueId { get; }
    string Model { get; }
    string Platform { get; }
    string AppVersion { get; }
    NetworkReachability Reachability { get; }

    /// <summary>The persistent data folder where saves live.</summary>
    string DataFolder { get; }

    int ScreenWidth { get; }
    int ScreenHeight { get; }
}
