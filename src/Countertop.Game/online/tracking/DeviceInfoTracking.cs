using Countertop.Engine.Core;

namespace Countertop.Game.Online;

/// <summary>
/// The device and account facts that open every tracking post, filled when the record is made. Its JSON keys
/// are the field names in this order, followed by the fields of the subclass.
/// </summary>
public class DeviceInfoTracking
{
    public const string None = "null";

    public string appId = string.Empty;
    public string deviceId = string.Empty;
    public string version = string.Empty;
    public string os = string.Empty;
    public string deviceName = string.Empty;
    public string facebookId = None;
    public string firebaseId = None;

    /// <summary>The device fields only; the account fields stay "null".</summary>
    public DeviceInfoTracking()
    {
        var services = GameRuntime.CurrentOrNull?.Services;
        if (services is null)
        {
            return;
        }

        appId = TrackingSettings.AppId(services.Settings);
        deviceId = services.Device.UniqueId;
        version = services.Device.AppVersion;
        os = string.Equals(services.Device.Platform, "android", StringComparison.OrdinalIgnoreCase) ? "1" : "2";
        deviceName = services.Device.Model;
    }

    /// <summary>
    /// Fills the account fields: the client id of the last record downloaded from the cloud (still "null" when
    /// none was). No authentication service exists in this build, so nobody is signed in to it.
    /// </summary>
    protected void FillAccount()
    {
        var client = DatabaseController.Instance?.data.ClientID;
        facebookId = string.IsNullOrEmpty(client) ? None : client;
        firebaseId = None;
    }
}
