/*
 * Lists the refusals the service can give and turns them into HTTP responses with one JSON shape.
 * Endpoint handlers return Result, while code that has only an HttpContext, such as the rate
 * limiter's rejection callback, uses Write.
 */
using System.Text.Json;

namespace Countertop.Cloud.Api;

/// <summary>The refusals of the service: a status and a short code the game turns into its own words.</summary>
public sealed record ApiError(int Status, string Code, string Message);

public static class ApiErrors
{
    /// <summary>
    /// The limits in these texts are typed by hand, so they must be changed together with the
    /// constants in AccountEndpoints.
    /// </summary>
    public static readonly ApiError InvalidName = new(400, "invalid_name", "A name has 3 to 24 letters, digits, spaces, dots, dashes or underscores.");
    public static readonly ApiError InvalidPassword = new(400, "invalid_password", "A password has 6 to 128 characters.");
    public static readonly ApiError InvalidRequest = new(400, "invalid_request", "The request is not the expected JSON.");
    public static readonly ApiError NameTaken = new(409, "name_taken", "That name is taken.");
    public static readonly ApiError WrongCredentials = new(401, "wrong_credentials", "Wrong name or password.");
    public static readonly ApiError TooManyAttempts = new(429, "too_many_attempts", "Too many attempts; wait a minute and try again.");
    public static readonly ApiError NoToken = new(401, "invalid_token", "Sign in first.");
    public static readonly ApiError OtherUser = new(403, "other_user", "That node belongs to another player.");
    public static readonly ApiError InvalidNode = new(400, "invalid_node", "A node is a JSON object with ClientID, DateTime and GameData only.");
    /// <summary>
    /// States CloudServerOptions.MaxNodeBytes, 1024 * 1024 bytes, in words.
    /// </summary>
    public static readonly ApiError NodeTooLarge = new(400, "node_too_large", "A node may hold at most 1 MB.");
    public static readonly ApiError NoNode = new(404, "no_node", "This player has no node yet.");

    public static IResult Result(ApiError error) =>
        Results.Json(new ErrorBody(error.Code, error.Message), statusCode: error.Status);

    /// <summary>
    /// The status and headers are set first because they can no longer change once the body starts
    /// to be sent.
    /// </summary>
    public static ValueTask Write(HttpContext context, ApiError error)
    {
        context.Response.StatusCode = error.Status;
        if (error.Status == StatusCodes.Status429TooManyRequests)
        {
            context.Response.Headers.RetryAfter = "60";
        }

        return new ValueTask(context.Response.WriteAsJsonAsync(new ErrorBody(error.Code, error.Message)));
    }

    public static string Json(ApiError error) => JsonSerializer.Serialize(new ErrorBody(error.Code, error.Message));

#pragma warning disable IDE1006 // the wire names of the body
    /// <summary>
    /// The parameter names become the JSON keys, as in {"error":"no_node","message":"..."}, so
    /// renaming one changes what clients receive.
    /// </summary>
    public sealed record ErrorBody(string error, string message);
#pragma warning restore IDE1006
}
