namespace Countertop.Game.Online;

/// <summary>
/// The platform's Sign in with Apple service. A platform without it installs none, and every Apple sign-in
/// then takes the error branch at once (the local save is loaded).
/// </summary>
public interface IAppleSignInService
{
    bool IsCurrentPlatformSupported { get; }

    IAppleAuthManager CreateManager();
}

/// <summary>The service's manager: its callbacks are delivered from <see cref="Update"/>, on the main thread.</summary>
public interface IAppleAuthManager
{
    void Update();

    /// <summary>Asks for an Apple ID with the full name and e-mail, for the hashed nonce, with no state.</summary>
    void LoginWithAppleId(string hashedNonce, Action<AppleCredentialResult> success, Action<AppleSignInError> error);

    /// <summary>A log-in with a credential the service already holds, for the hashed nonce, with no state.</summary>
    void QuickLogin(string hashedNonce, Action<AppleCredentialResult> success, Action<AppleSignInError> error);
}

/// <summary>What the service signed in with: an Apple ID credential, or another kind (a stored password).</summary>
public abstract record AppleCredentialResult;

/// <summary>An Apple ID: the user identifier, the identity token and the authorization code (both UTF-8 bytes).</summary>
public sealed record AppleIdCredential(string User, byte[] IdentityToken, byte[] AuthorizationCode) : AppleCredentialResult
{
    public override string ToString() => nameof(AppleIdCredential);
}

public sealed record OtherAppleCredential : AppleCredentialResult;

public sealed record AppleSignInError(string Code, string Message);
