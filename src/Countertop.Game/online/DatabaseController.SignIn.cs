using Countertop.Engine.Core;
using Countertop.Game.Data;

namespace Countertop.Game.Online;

/// <summary>The sign-in operations: the account kit's sign-in, the Apple ID's, and signing out.</summary>
public sealed partial class DatabaseController
{
    /// <summary>The only permission the game asks of the account kit.</summary>
    public static readonly IReadOnlyList<string> ReadPermissions = ["public_profile"];

    /// <summary>The in-window account kit; its panel template is set by the first scene.</summary>
    public AccountKit Kit { get; } = new();

    public Template? accountKitPanelTemplate
    {
        get => Kit.PanelTemplate;
        set => Kit.PanelTemplate = value;
    }

    /// <summary>
    /// Signs in through the account kit: the overlay shows, the kit's panel asks for the account, and the
    /// authentication service then signs in with the kit's token; the user's node decides the rest. A download of
    /// an earlier sign-in is dropped first, so it can never be merged into this one.
    /// </summary>
    public void LoginWithFaceBook()
    {
        data = new DatabaseClient();
        SpawnLoadingOverlay();
        Kit.LogInWithReadPermissions(ReadPermissions, AuthCallback);
    }

    public void AuthCallback(AccountKitLoginResult result)
    {
        ArgumentNullException.ThrowIfNull(result);
        if (!Kit.IsLoggedIn)
        {
            if (result.Error is { } error)
            {
                Runtime.Services.Log.Warning("The account kit could not log in: " + error);
            }

            var player = DataController.Instance;
            player?.LoadLocalData();
            player?.PrepareGameData();
            DespawnLoadingOverlay();
            return;
        }

        var credential = CloudCredential.FromAccessToken(Kit.CurrentAccessToken!);
        var log = new MainThreadLog(Runtime.Services.Log, Runtime.MainThread);
        auth.SignInWithCredentialAsync(credential).ContinueWith(
            signIn =>
            {
                if (signIn.IsCanceled)
                {
                    log.Info("SignInWithCredentialAsync was canceled.");
                    dataReady = true;
                    return;
                }

                if (signIn.IsFaulted)
                {
                    log.Error("SignInWithCredentialAsync encountered an error: ");
                    dataReady = true;
                    return;
                }

                CheckUserNode(signIn.Result.UserId);
            },
            TaskScheduler.Default);
    }

    public void LoginWithAppleID()
    {
        data = new DatabaseClient();
        SpawnLoadingOverlay();
        if (AppleSignInController is null)
        {
            DespawnLoadingOverlay();
            DataController.Instance?.LoadData();
            return;
        }

        AppleSignInController.PerformLoginWithAppleIdAndFirebase(AuthAppleIDCallBack);
    }

    public void QuickLoginWithAppleID()
    {
        data = new DatabaseClient();
        SpawnLoadingOverlay();
        AppleSignInController?.AttemptQuickLogin(AuthAppleIDCallBack);
    }

    /// <summary>Called on the main thread after a successful Apple sign-in.</summary>
    public void AuthAppleIDCallBack(CloudUser user)
    {
        ArgumentNullException.ThrowIfNull(user);
        SpawnLoadingOverlay();
        CheckUserNode(user.UserId);
    }

    /// <summary>
    /// Signs out: the downloaded record is dropped, the last passed level cleared, the stored state becomes
    /// signed out (so nothing more is uploaded), and the kit and the authentication service forget the user on
    /// this device, so the token is gone too.
    /// </summary>
    public void LogOutFacebook()
    {
        data = new DatabaseClient();
        if (LevelDataController.Instance is { } levels)
        {
            levels.lastestPassedLevel = null;
        }

        Runtime.Services.Settings.SetInt(LOGIN_TYPE, GuestLogin);
        Kit.LogOut();
        auth.SignOut();
    }

    public void LogoutAppleId() => Runtime.Services.Settings.SetInt(LOGIN_TYPE, GuestLogin);

    /// <summary>Reads the user's node once to learn whether it exists; raises the matching flag (any thread).</summary>
    private void CheckUserNode(string userId)
    {
        database.GetRawJsonAsync(userId).ContinueWith(
            read =>
            {
                if (!read.IsCompletedSuccessfully)
                {
                    dataReady = true;
                }
                else if (read.Result is not null)
                {
                    pulldata = true;
                }
                else
                {
                    isNoServerData = true;
                }
            },
            TaskScheduler.Default);
    }

    /// <summary>Starts the account kit when the controller is created; the kit's screens pause the game.</summary>
    private void StartAccountKit()
    {
        Kit.PanelParent = () => OverlayParent;
        if (Kit.IsInitialized)
        {
            Kit.ActivateApp();
            return;
        }

        Kit.Init(
            () =>
            {
                if (Kit.IsInitialized)
                {
                    Kit.ActivateApp();
                }
                else
                {
                    Runtime.Services.Log.Error("Failed to Initialize the Facebook SDK");
                }
            },
            shown => Runtime.Time.TimeScale = shown ? 1f : 0f);
    }
}
