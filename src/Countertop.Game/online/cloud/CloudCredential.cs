namespace Countertop.Game.Online;

/// <summary>What the authentication service is asked to sign in with.</summary>
public abstract record CloudCredential
{
    /// <summary>The access token of the game's own account kit (the sign-in panel's name and password).</summary>
    public static CloudCredential FromAccessToken(string accessToken) => new AccountKitCredential(accessToken);

    /// <summary>An Apple ID's identity token with the raw nonce whose hash the Apple service signed.</summary>
    public static CloudCredential ForApple(string identityToken, string rawNonce, string authorizationCode) =>
        new AppleCredential(identityToken, rawNonce, authorizationCode);
}

public sealed record AccountKitCredential(string AccessToken) : CloudCredential
{
    public override string ToString() => nameof(AccountKitCredential);
}

public sealed record AppleCredential(string IdentityToken, string RawNonce, string AuthorizationCode) : CloudCredential
{
    public override string ToString() => nameof(AppleCredential);
}
