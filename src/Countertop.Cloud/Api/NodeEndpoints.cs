/*
 * Lets a signed-in player read and replace the single JSON node stored under their user id. Both
 * handlers first run Authorize, which compares the token's subject with the id in the route. A PUT
 * then reads the body up to the size limit, has NodeValidator check its shape and extract the
 * ClientID, and writes only if that id matches too.
 */
using System.Text;
using Countertop.Cloud.Security;
using Countertop.Cloud.Storage;

namespace Countertop.Cloud.Api;

/// <summary>
/// GET and PUT of one player's node. The node is the token's: a request for another user's node, or a body
/// claiming another ClientID, is refused and changes nothing.
/// </summary>
public static class NodeEndpoints
{
    public static void Map(WebApplication app)
    {
        ArgumentNullException.ThrowIfNull(app);
        app.MapGet("/api/nodes/{userId}", GetAsync);
        app.MapPut("/api/nodes/{userId}", PutAsync);
    }

    private static async Task<IResult> GetAsync(string userId, HttpContext context, TokenService tokens, ICloudStore store)
    {
        if (Authorize(userId, context, tokens) is { } refusal)
        {
            return refusal;
        }

        var json = await store.ReadNodeAsync(userId, context.RequestAborted).ConfigureAwait(false);
        return json is null ? ApiErrors.Result(ApiErrors.NoNode) : Results.Text(json, "application/json", Encoding.UTF8);
    }

    private static async Task<IResult> PutAsync(
        string userId, HttpContext context, TokenService tokens, ICloudStore store, CloudServerOptions options)
    {
        // Checked before the body is read, so a refused caller does not make the handler buffer up
        // to a megabyte.
        if (Authorize(userId, context, tokens) is { } refusal)
        {
            return refusal;
        }

        var body = await ReadBoundedAsync(context).ConfigureAwait(false);
        if (body is null)
        {
            return ApiErrors.Result(ApiErrors.NodeTooLarge);
        }

        var clientId = NodeValidator.ClientIdOf(body);
        if (clientId is null)
        {
            return ApiErrors.Result(ApiErrors.InvalidNode);
        }

        // The route already matches the token here; this keeps a node that names one player from
        // being stored under another.
        if (!string.Equals(clientId, userId, StringComparison.Ordinal))
        {
            return ApiErrors.Result(ApiErrors.OtherUser);
        }

        // The text is stored as it was sent, not serialized again, so a later GET returns the same
        // JSON.
        await store.WriteNodeAsync(userId, Encoding.UTF8.GetString(body), options.Clock.GetUtcNow(), context.RequestAborted).ConfigureAwait(false);
        return Results.NoContent();
    }

    /// <summary>
    /// Null means the request may go on; otherwise the result is the refusal to return. A missing
    /// or invalid token gives 401 with the Bearer challenge, another user's id gives 403.
    /// </summary>
    private static IResult? Authorize(string userId, HttpContext context, TokenService tokens)
    {
        var subject = BearerToken.UserId(context, tokens);
        if (subject is null)
        {
            context.Response.Headers.WWWAuthenticate = "Bearer";
            return ApiErrors.Result(ApiErrors.NoToken);
        }

        return string.Equals(subject, userId, StringComparison.Ordinal) ? null : ApiErrors.Result(ApiErrors.OtherUser);
    }

    /// <summary>The whole body when it fits the node limit; null when it is larger (also when the server cut it off).</summary>
    private static async Task<byte[]?> ReadBoundedAsync(HttpContext context)
    {
        var limit = CloudServerOptions.MaxNodeBytes;
        // A chunked request has no Content-Length; comparing null is then false, and the loop
        // below does the counting.
        if (context.Request.ContentLength > limit)
        {
            return null;
        }

        try
        {
            using var buffer = new MemoryStream();
            var chunk = new byte[16 * 1024];
            int read;
            while ((read = await context.Request.Body.ReadAsync(chunk, context.RequestAborted).ConfigureAwait(false)) > 0)
            {
                // Tested before the chunk is added, so the buffer never grows past the limit. A
                // body of exactly 1,048,576 bytes passes and one byte more is refused.
                if (buffer.Length + read > limit)
                {
                    return null;
                }

                buffer.Write(chunk, 0, read);
            }

            return buffer.ToArray();
        }
        catch (BadHttpRequestException)
        {
            return null;
        }
    }
}
