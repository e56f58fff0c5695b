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
    /// none was) and the user id of whoever is signed in to the cloud service ("null" when nobody is).
    /// </summary>
    protected void FillAccount()
    {
        var database = DatabaseController.Instance;
        var client = database?.data.ClientID;
        facebookId = string.IsNullOrEmpty(client) ? None : client;
        var user = database?.auth.CurrentUser?.UserId;
        firebaseId = string.IsNullOrEmpty(user) ? None : user;
    }
}
