using Countertop.Engine.Animation;
using Countertop.Engine.Core;
using Countertop.Engine.Platform;
using Countertop.Game.Data;

namespace Countertop.Game.Online;

/// <summary>
/// The scene "Login", which every launch passes through: Play as a guest, sign in with an account, or with an
/// Apple ID. Nothing leaves the scene by itself.
/// </summary>
public sealed class LoginController : Component
{
    /// <summary>The sign-in prompt and the no-internet panel, and the canvas they open under.</summary>
    public Template? loginPanelTemplate;
    public Template? noInternetPanel;
    public Transform? overlayCanvas;
    public StateAnimator? animator;

    /// <summary>Play was tapped in this scene; later taps are ignored.</summary>
    public bool isClicked;

    protected override void OnStart()
    {
        isClicked = false;
        animator?.Play("LoginOn");
    }

    /// <summary>The back key closes the panel on top; with none open it does nothing.</summary>
    protected override void OnUpdate()
    {
        if (Runtime.Input.BackReleased)
        {
            UIController.Instance?.HandleBackKey(static () => { });
        }
    }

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

    public void OnBtnFacebookClick()
    {
        if (!IsCloudReachable(Runtime))
        {
            Open(noInternetPanel);
            return;
        }

        Open(loginPanelTemplate);
    }

    public void OnClickSignInWithApple()
    {
        if (!IsCloudReachable(Runtime))
        {
            Open(noInternetPanel);
            return;
        }

        DatabaseController.Instance?.LoginWithAppleID();
    }

    /// <summary>
    /// Whether a sign-in can reach the cloud: the device is online, or the service runs on this computer (the
    /// game's own), which needs no network.
    /// </summary>
    public static bool IsCloudReachable(GameRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        return runtime.Services.Device.Reachability != NetworkReachability.NotReachable
            || runtime.Services.Find<CloudService>() is { IsOnThisMachine: true };
    }

    private void Open(Template? template)
    {
        template?.Instantiate(overlayCanvas ?? Transform);
    }
}
