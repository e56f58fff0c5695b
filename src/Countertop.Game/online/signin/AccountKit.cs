using Countertop.Engine.Core;

namespace Countertop.Game.Online;

/// <summary>
/// The game's own account sign-in kit: the in-window panel where the player signs in or creates an account with
/// a name and a password. Like any sign-in kit it covers the game while open (the hide-game callback), reports
/// the log-in on the main thread, and then holds an access token that the authentication service accepts.
/// </summary>
public sealed class AccountKit
{
    private Action<bool>? onHideUnity;
    private Action<AccountKitLoginResult>? pending;
    private GameObject? panel;

    /// <summary>The panel the kit opens, and where; set by whoever owns the kit.</summary>
    public Template? PanelTemplate { get; set; }
    public Func<Transform>? PanelParent { get; set; }

    public bool IsInitialized { get; private set; }

    public bool IsLoggedIn => CurrentAccessToken is not null;

    /// <summary>The access token of the last log-in; a secret, never logged or shown.</summary>
    public string? CurrentAccessToken { get; private set; }

    /// <summary>How often the game told the kit it was opened.</summary>
    public int Activations { get; private set; }

    public void Init(Action? onInit, Action<bool>? hideUnity)
    {
        IsInitialized = true;
        onHideUnity = hideUnity;
        onInit?.Invoke();
    }

    public void ActivateApp() => Activations++;

    /// <summary>Opens the sign-in panel; <paramref name="callback"/> runs on the main thread when it closes.</summary>
    public void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<AccountKitLoginResult> callback)
    {
        ArgumentNullException.ThrowIfNull(permissions);
        ArgumentNullException.ThrowIfNull(callback);
        if (pending is not null)
        {
            // One log-in at a time: a second request ends as cancelled and the open panel stays.
            callback(new AccountKitLoginResult(Cancelled: true));
            return;
        }

        if (PanelTemplate is null || PanelParent is null)
        {
            callback(new AccountKitLoginResult(Cancelled: false, Error: "The sign-in panel is missing."));
            return;
        }

        CurrentAccessToken = null;
        pending = callback;
        onHideUnity?.Invoke(false);
        panel = PanelTemplate.Instantiate(PanelParent());
        panel.GetComponentInChildren<AccountSignInPanel>()?.Open(this);
    }

    /// <summary>The panel signed the player in: the kit keeps the token and reports the log-in.</summary>
    public void Complete(string accessToken)
    {
        ArgumentException.ThrowIfNullOrEmpty(accessToken);
        CurrentAccessToken = accessToken;
        Finish(new AccountKitLoginResult(Cancelled: false));
    }

    /// <summary>The player closed the panel.</summary>
    public void Cancel() => Finish(new AccountKitLoginResult(Cancelled: true));

    public void LogOut() => CurrentAccessToken = null;

    private void Finish(AccountKitLoginResult result)
    {
        var callback = pending;
        pending = null;
        if (panel is { IsAlive: true })
        {
            GameObject.Destroy(panel);
        }

        panel = null;
        onHideUnity?.Invoke(true);
        callback?.Invoke(result);
    }
}

/// <summary>How a log-in of the kit ended; logged in or not is the kit's <see cref="AccountKit.IsLoggedIn"/>.</summary>
public sealed record AccountKitLoginResult(bool Cancelled, string? Error = null);
