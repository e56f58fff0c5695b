/*
 * Maps the routes for sign-up, sign-in and checking a token, and holds the rules for names and
 * passwords. Both POST handlers read the JSON body, trim and check the name, check the password,
 * and only then touch the store. Sign-up hashes the password and lets the store decide whether the
 * name is free; sign-in takes an attempt from the per-name limiter before it looks up the account
 * and verifies the hash. Success gives a SessionBody with a new token, and refusals come from
 * ApiErrors.
 */
using System.Security.Cryptography;
using System.Text.Json;
using Countertop.Cloud.Security;
using Countertop.Cloud.Storage;

namespace Countertop.Cloud.Api;

/// <summary>
/// Creating an account and signing in with a name and a password; both answer with a token whose subject is the
/// user id. Both are rate-limited per address, and sign-in also per account.
/// </summary>
public static class AccountEndpoints
{
    /// <summary>
    /// Must name a policy registered with the rate limiter; CloudServer.StartAsync adds it under
    /// this constant.
    /// </summary>
    public const string AttemptPolicy = "sign-in-attempts";
    public const int MinNameLength = 3;
    public const int MaxNameLength = 24;
    public const int MinPasswordLength = 6;
    public const int MaxPasswordLength = 128;

    public static void Map(WebApplication app)
    {
        ArgumentNullException.ThrowIfNull(app);
        app.MapPost("/api/accounts", CreateAsync).RequireRateLimiting(AttemptPolicy);
        app.MapPost("/api/sessions", SignInAsync).RequireRateLimiting(AttemptPolicy);
        // Answers from the token alone, without reading the store, so name and token are null in
        // the body.
        app.MapGet("/api/session", (HttpContext context, TokenService tokens) =>
            BearerToken.UserId(context, tokens) is { } userId
                ? Results.Json(new SessionBody(userId, null, null))
                : ApiErrors.Result(ApiErrors.NoToken));
    }

    /// <summary>Names are kept as typed but compared without regard to case; outer blanks are dropped.</summary>
    public static bool IsValidName(string? name) =>
        name is { Length: >= MinNameLength and <= MaxNameLength }
        && name.Trim().Length == name.Length
        && name.All(c => char.IsLetterOrDigit(c) || c is ' ' or '.' or '-' or '_');

    public static bool IsValidPassword(string? password) =>
        password is { Length: >= MinPasswordLength and <= MaxPasswordLength };

    private static async Task<IResult> CreateAsync(
        HttpContext context, ICloudStore store, PasswordHasher hasher, TokenService tokens, CloudServerOptions options, ILoggerFactory logs)
    {
        if (await ReadCredentialsAsync(context).ConfigureAwait(false) is not { } credentials)
        {
            return ApiErrors.Result(ApiErrors.InvalidRequest);
        }

        // Trimmed before the check because IsValidName refuses outer blanks: " Ann " is accepted
        // here and kept as "Ann".
        var name = credentials.name?.Trim();
        if (!IsValidName(name))
        {
            return ApiErrors.Result(ApiErrors.InvalidName);
        }

        if (!IsValidPassword(credentials.password))
        {
            return ApiErrors.Result(ApiErrors.InvalidPassword);
        }

        var account = new StoredAccount(NewUserId(), name!, hasher.Hash(credentials.password!), options.Clock.GetUtcNow());
        // The store's answer settles whether the name is free. A separate lookup beforehand would
        // let two simultaneous sign-ups both pass it.
        if (!await store.TryCreateAccountAsync(account, context.RequestAborted).ConfigureAwait(false))
        {
            return ApiErrors.Result(ApiErrors.NameTaken);
        }

        logs.CreateLogger("Countertop.Cloud.Accounts").LogInformation("Account {UserId} created", account.UserId);
        return Results.Json(new SessionBody(account.UserId, account.Name, tokens.Issue(account.UserId)), statusCode: StatusCodes.Status201Created);
    }

    private static async Task<IResult> SignInAsync(
        HttpContext context, ICloudStore store, TokenService tokens, AccountAttemptLimiter attempts)
    {
        if (await ReadCredentialsAsync(context).ConfigureAwait(false) is not { } credentials
            || credentials.name is null || credentials.password is null)
        {
            return ApiErrors.Result(ApiErrors.InvalidRequest);
        }

        var name = credentials.name.Trim();
        // A name or password that breaks the sign-up rules gets the same answer as a wrong one,
        // and costs the name no attempt.
        if (!IsValidName(name) || !IsValidPassword(credentials.password))
        {
            return ApiErrors.Result(ApiErrors.WrongCredentials);
        }

        // Taken before the lookup and the costly hash, so refused attempts cost neither.
        // Successful sign-ins use up attempts too: with the default of 8, the ninth try in one
        // window is refused even with the right password.
        if (!attempts.TryAttempt(name))
        {
            // In seconds, equal to the default AttemptWindow of one minute; it is not computed
            // from the option.
            context.Response.Headers.RetryAfter = "60";
            return ApiErrors.Result(ApiErrors.TooManyAttempts);
        }

        var account = await store.FindAccountAsync(name, context.RequestAborted).ConfigureAwait(false);
        if (account is null || !PasswordHasher.Verify(credentials.password, account.PasswordHash))
        {
            return ApiErrors.Result(ApiErrors.WrongCredentials);
        }

        return Results.Json(new SessionBody(account.UserId, account.Name, tokens.Issue(account.UserId)));
    }

    private static async Task<CredentialsBody?> ReadCredentialsAsync(HttpContext context)
    {
        try
        {
            return await context.Request.ReadFromJsonAsync<CredentialsBody>(context.RequestAborted).ConfigureAwait(false);
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException or BadHttpRequestException)
        {
            // Malformed JSON, a wrong content type and a body the server rejects all become null,
            // which callers answer with InvalidRequest. A cancelled request is not caught and
            // propagates.
            return null;
        }
    }

    /// <summary>A random id of 20 base32 letters: unguessable and never taken from anything the player typed.</summary>
    private static string NewUserId()
    {
        const string Alphabet = "abcdefghijklmnopqrstuvwxyz234567";
        Span<byte> bytes = stackalloc byte[20];
        RandomNumberGenerator.Fill(bytes);
        return string.Create(20, bytes.ToArray(), static (chars, source) =>
        {
            for (var i = 0; i < chars.Length; i++)
            {
                // The low five bits pick one of 32 letters. Since 256 is a multiple of 32, each
                // letter is equally likely: byte 200 gives 200 & 31 = 8, the letter 'i'. The
                // alphabet must keep exactly 32 letters for this to hold.
                chars[i] = Alphabet[source[i] & 31];
            }
        });
    }

#pragma warning disable IDE1006 // the wire names of the bodies
    internal sealed record CredentialsBody(string? name, string? password);

    internal sealed record SessionBody(string userId, string? name, string? token);
#pragma warning restore IDE1006
}
