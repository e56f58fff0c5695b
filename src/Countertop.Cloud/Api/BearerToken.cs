using Countertop.Cloud.Security;

namespace Countertop.Cloud.Api;

/// <summary>The user a request is made for: the subject of its "Authorization: Bearer" token, when valid.</summary>
public static class BearerToken
{
    private const string Prefix = "Bearer ";

    public static string? UserId(HttpContext context, TokenService tokens)
    {
        ArgumentNullException.ThrowIfNull(context);
        ArgumentNullException.ThrowIfNull(tokens);
        string? header = context.Request.Headers.Authorization;
        if (header is null || !header.StartsWith(Prefix, StringComparison.OrdinalIgnoreCase))
        {
            return null;
        }

        return tokens.Validate(header[Prefix.Length..].Trim());
    }
}
