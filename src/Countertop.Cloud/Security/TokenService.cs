using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Countertop.Cloud.Security;

/// <summary>
/// Signed tokens whose subject is a user id: "v1." + base64url of {"sub","iat","exp"} + "." + base64url of its
/// HMAC-SHA256 under the service's key. Any instance holding the key checks a token without a database look-up.
/// </summary>
public sealed class TokenService(byte[] secret, TimeProvider clock, TimeSpan lifetime)
{
    private const string Version = "v1";
    private readonly byte[] key = secret is { Length: >= TokenSecret.Bytes }
        ? [.. secret]
        : throw new ArgumentException("The token key is too short.", nameof(secret));

    public TimeSpan Lifetime { get; } = lifetime;

    public string Issue(string userId)
    {
        ArgumentException.ThrowIfNullOrEmpty(userId);
        var now = clock.GetUtcNow().ToUnixTimeSeconds();
        var payload = JsonSerializer.SerializeToUtf8Bytes(new TokenPayload(userId, now, now + (long)Lifetime.TotalSeconds));
        var body = Version + "." + Base64Url.EncodeToString(payload);
        return body + "." + Base64Url.EncodeToString(Sign(body));
    }

    /// <summary>The user id of a well-signed token that has not expired; null for anything else.</summary>
    public string? Validate(string? token)
    {
        if (string.IsNullOrEmpty(token) || token.Length > 2048)
        {
            return null;
        }

        var parts = token.Split('.');
        if (parts.Length != 3 || parts[0] != Version)
        {
            return null;
        }

        byte[] signature, payload;
        try
        {
            signature = Base64Url.DecodeFromChars(parts[2]);
            payload = Base64Url.DecodeFromChars(parts[1]);
        }
        catch (FormatException)
        {
            return null;
        }

        if (!CryptographicOperations.FixedTimeEquals(Sign(parts[0] + "." + parts[1]), signature))
        {
            return null;
        }

        TokenPayload? claims;
        try
        {
            claims = JsonSerializer.Deserialize<TokenPayload>(payload);
        }
        catch (JsonException)
        {
            return null;
        }

        if (claims is null || string.IsNullOrEmpty(claims.sub) || claims.exp <= clock.GetUtcNow().ToUnixTimeSeconds())
        {
            return null;
        }

        return claims.sub;
    }

    private byte[] Sign(string body) => HMACSHA256.HashData(key, Encoding.ASCII.GetBytes(body));

#pragma warning disable IDE1006 // the claim names are the token's own keys
    private sealed record TokenPayload(string sub, long iat, long exp);
#pragma warning restore IDE1006
}
