namespace Countertop.Game.Online;

/// <summary>A screen change for the tracking server: the device facts and the new scene's name.</summary>
public sealed class ScreenDataTracking : DeviceInfoTracking
{
    public string screenName = string.Empty;

    public ScreenDataTracking()
    {
    }

    public ScreenDataTracking(string screenName)
    {
        this.screenName = screenName;
        FillAccount();
    }
}
