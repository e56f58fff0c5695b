using Countertop.Engine.Core;
using Countertop.Game.Data;

namespace Countertop.Game.Online;

/// <summary>The scene "Login": the guest play button.</summary>
public sealed class LoginController : Component
{
    /// <summary>Play was tapped in this scene; later taps are ignored.</summary>
    public bool isClicked;

    protected override void OnStart() => isClicked = false;

    /// <summary>
    /// Loads the save and leaves for the game. A player who never chose becomes a guest here, and the guest's
    /// record carries the device's id as its user id (written with the next save).
    /// </summary>
    public void OnBtnPlayClick()
    {
        if (isClicked)
        {
            return;
        }

        isClicked = true;
        var data = DataController.Instance;
        data?.LoadData();

        var settings = Runtime.Services.Settings;
        if (!settings.HasKey(DatabaseController.LOGIN_TYPE))
        {
            settings.SetInt(DatabaseController.LOGIN_TYPE, DatabaseController.GuestLogin);
            data?.SaveUserID(Runtime.Services.Device.UniqueId);
        }
    }
}
