using System.Net.NetworkInformation;
using System.Reflection;
using System.Security.Cryptography;

namespace Countertop.Engine.Platform.Local;

/// <summary>Device facts on a desktop machine. The device id is made once and kept in the data folder.</summary>
public sealed class LocalDeviceInfo : IDeviceInfo
{
    public LocalDeviceInfo(string dataFolder, int screenWidth, int screenHeight)
    {
        DataFolder = dataFolder;
        ScreenWidth = screenWidth;
        ScreenHeight = screenHeight;
        Directory.CreateDirectory(dataFolder);
        UniqueId = LoadOrCreateId(Path.Combine(dataFolder, "device-id"));
        AppVersion = Assembly.GetEntryAssembly()?.GetName().Version?.ToString(3) ?? "1.0.0";
    }

    public string UniqueId { get; }
    public string Model => Environment.MachineName;
    public string Platform => OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : "Linux";
    public string AppVersion { get; }
    public string DataFolder { get; }
    public int ScreenWidth { get; set; }
    public int ScreenHeight { get; set; }

    public NetworkReachability Reachability
    {
        get
        {
            try
            {
                return NetworkInterface.GetIsNetworkAvailable() ? NetworkReachability.ViaLocalAreaNetwork : NetworkReachability.NotReachable;
            }
            catch (NetworkInformationException)
            {
                return NetworkReachability.NotReachable;
            }
        }
    }

    private static string LoadOrCreateId(string path)
    {
        if (File.Exists(path))
        {
            var text = File.ReadAllText(path).Trim();
            if (text.Length > 0)
            {
                return text;
            }
        }

        var id = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        File.WriteAllText(path, id);
        return id;
    }
}
