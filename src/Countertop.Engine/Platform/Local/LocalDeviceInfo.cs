using System.Net.NetworkInformation;
using System.Reflection;
using System.Security.Cryptography;

namespace Countertop.Engine.Platform.Local;

/// <summary>
/// Device facts on a desktop machine. The device id is made once and kept in the data folder; when the folder
/// cannot be written the id lives for this run only (and the failure is reported), so the game still starts.
/// </summary>
public sealed class LocalDeviceInfo : IDeviceInfo
{
    public const string IdFileName = "device-id";

    public LocalDeviceInfo(string dataFolder, int screenWidth, int screenHeight, DataFolderWrites? writes = null)
    {
        DataFolder = dataFolder;
        ScreenWidth = screenWidth;
        ScreenHeight = screenHeight;
        UniqueId = LoadOrCreateId(Path.Combine(dataFolder, IdFileName), writes);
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

    private static string LoadOrCreateId(string path, DataFolderWrites? writes)
    {
        try
        {
            if (File.Exists(path))
            {
                var text = File.ReadAllText(path).Trim();
                if (text.Length > 0)
                {
                    return text;
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // An id that cannot be read is replaced; the file is only the device's name for itself.
        }

        var id = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        try
        {
            if (Directory.Exists(path))
            {
                AtomicFile.KeepAside(path, path + ".unreadable");
            }

            AtomicFile.Write(path, System.Text.Encoding.UTF8.GetBytes(id));
            writes?.Succeeded(IdFileName, "the device id");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            writes?.Failed(IdFileName, "the device id", e);
        }

        return id;
    }
}
