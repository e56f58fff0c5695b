using System.Net;
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;

namespace Countertop.Game.Online;

/// <summary>
/// The game's side of its cloud service, over HTTP: the account kit's name-and-password exchange, the
/// authentication service (sign-in with a credential, the current user) and the cloud database (one node per
/// user id, read and written as raw JSON). Every call returns a task that completes on a worker thread; callers
/// on the main thread only look at finished tasks or raise flags from them. Nothing here logs a password or a
/// token.
/// </summary>
public sealed class CloudService : ICloudAuth, ICloudDatabase, IAccountDirectory, IDisposable
{
    public static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(15);

    private readonly Task<Uri?> address;
    private readonly CloudSessionFile? session;
    private readonly HttpClient http;
    private volatile CloudUser? currentUser;

    /// <param name="address">The service's base address, or null for no service; a task so the game need not
    /// wait for a service it starts itself.</param>
    /// <param name="session">Where the signed-in user is kept across runs; none keeps it in memory only.</param>
    public CloudService(Task<Uri?> address, CloudSessionFile? session, HttpMessageHandler? handler = null)
    {
        this.address = address ?? throw new ArgumentNullException(nameof(address));
        this.session = session;
        http = handler is null ? new HttpClient() : new HttpClient(handler);
        http.Timeout = RequestTimeout;
        currentUser = session?.Load();
    }

    /// <summary>A service that answers nothing: every request ends as unreachable.</summary>
    public static CloudService Offline() => new(Task.FromResult<Uri?>(null), null);

    /// <summary>The service runs on this computer (the game's own, or one on a loopback address).</summary>
    public bool IsOnThisMachine { get; init; }

    /// <summary>The user the authentication service has signed in, or null.</summary>
    public CloudUser? CurrentUser => currentUser;

    /// <summary>Whether the service has an address (it may still be down).</summary>
    public bool HasAddress => !address.IsCompleted || address.Result is not null;

    /// <summary>The account kit's sign-in: a name and a password for an access token.</summary>
    public Task<CloudAuthResult> SignInWithPasswordAsync(string name, string password) =>
        ExchangeAsync("api/sessions", name, password);

    /// <summary>The account kit's sign-up: a new account, signed in at once.</summary>
    public Task<CloudAuthResult> CreateAccountAsync(string name, string password) =>
        ExchangeAsync("api/accounts", name, password);

    /// <summary>
    /// Signs the authentication service in with a credential and makes that user the current one. The task
    /// faults with <see cref="CloudRequestException"/> when the service refuses or cannot be reached.
    /// </summary>
    public async Task<CloudUser> SignInWithCredentialAsync(CloudCredential credential)
    {
        ArgumentNullException.ThrowIfNull(credential);
        if (credential is not AccountKitCredential kit)
        {
            throw new CloudRequestException(CloudStatus.Refused, "This cloud service has no Apple ID provider.");
        }

        using var request = new HttpRequestMessage(HttpMethod.Get, await UriAsync("api/session").ConfigureAwait(false));
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", kit.AccessToken);
        using var response = await SendAsync(request).ConfigureAwait(false);
        var body = await response.Content.ReadAsStringAsync().ConfigureAwait(false);
        if (!response.IsSuccessStatusCode)
        {
            throw Refusal(response.StatusCode, body);
        }

        var userId = ReadString(body, "userId") ?? throw new CloudRequestException(CloudStatus.Refused, "The service answered without a user id.");
        var user = new CloudUser(userId, kit.AccessToken);
        currentUser = user;
        session?.Save(user);
        return user;
    }

    /// <summary>Forgets the signed-in user on this device (the token is dropped from memory and from disk).</summary>
    public void SignOut()
    {
        currentUser = null;
        session?.Delete();
    }

    /// <summary>The raw JSON of the user's node, or null when the user has none; faults when it cannot be read.</summary>
    public async Task<string?> GetRawJsonAsync(string userId)
    {
        ArgumentException.ThrowIfNullOrEmpty(userId);
        using var request = new HttpRequestMessage(HttpMethod.Get, await NodeUriAsync(userId).ConfigureAwait(false));
        Authorize(request);
        using var response = await SendAsync(request).ConfigureAwait(false);
        var body = await response.Content.ReadAsStringAsync().ConfigureAwait(false);
        if (response.StatusCode == HttpStatusCode.NotFound)
        {
            return null;
        }

        return response.IsSuccessStatusCode ? body : throw Refusal(response.StatusCode, body);
    }

    /// <summary>Replaces the user's node with the JSON text; faults when the service refuses or cannot be reached.</summary>
    public async Task SetRawJsonAsync(string userId, string json)
    {
        ArgumentException.ThrowIfNullOrEmpty(userId);
        ArgumentNullException.ThrowIfNull(json);
        using var request = new HttpRequestMessage(HttpMethod.Put, await NodeUriAsync(userId).ConfigureAwait(false));
        Authorize(request);
        request.Content = new ByteArrayContent(Encoding.UTF8.GetBytes(json));
        request.Content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
        using var response = await SendAsync(request).ConfigureAwait(false);
        if (!response.IsSuccessStatusCode)
        {
            throw Refusal(response.StatusCode, await response.Content.ReadAsStringAsync().ConfigureAwait(false));
        }
    }

    public void Dispose() => http.Dispose();

    private async Task<CloudAuthResult> ExchangeAsync(string path, string name, string password)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(password);
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, await UriAsync(path).ConfigureAwait(false));
            var credentials = JsonSerializer.SerializeToUtf8Bytes(new Dictionary<string, string> { ["name"] = name.Trim(), ["password"] = password });
            request.Content = new ByteArrayContent(credentials);
            request.Content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
            using var response = await SendAsync(request).ConfigureAwait(false);
            var body = await response.Content.ReadAsStringAsync().ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
            {
                return CloudAuthResult.Failed(Refusal(response.StatusCode, body).Status);
            }

            var userId = ReadString(body, "userId");
            var token = ReadString(body, "token");
            if (userId is null || token is null)
            {
                return CloudAuthResult.Failed(CloudStatus.Refused);
            }

            return new CloudAuthResult(CloudStatus.Ok, new CloudUser(userId, token));
        }
        catch (CloudRequestException ex)
        {
            return CloudAuthResult.Failed(ex.Status);
        }
    }

    private void Authorize(HttpRequestMessage request)
    {
        if (currentUser is { } user)
        {
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", user.Token);
        }
    }

    private async Task<Uri> NodeUriAsync(string userId) =>
        await UriAsync("api/nodes/" + Uri.EscapeDataString(userId)).ConfigureAwait(false);

    private async Task<Uri> UriAsync(string path)
    {
        Uri? root;
        try
        {
            root = await address.ConfigureAwait(false);
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            throw new CloudRequestException(CloudStatus.Unreachable, "The cloud service did not start: " + ex.Message);
        }

        return root is null
            ? throw new CloudRequestException(CloudStatus.Unreachable, "No cloud service is set up.")
            : new Uri(root, path);
    }

    private async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request)
    {
        try
        {
            return await http.SendAsync(request).ConfigureAwait(false);
        }
        catch (HttpRequestException ex)
        {
            throw new CloudRequestException(CloudStatus.Unreachable, "The cloud service cannot be reached: " + ex.Message);
        }
        catch (TaskCanceledException)
        {
            throw new CloudRequestException(CloudStatus.Unreachable, "The cloud service did not answer in time.");
        }
    }

    private static CloudRequestException Refusal(HttpStatusCode status, string body)
    {
        var code = ReadString(body, "error");
        var kind = code switch
        {
            "wrong_credentials" => CloudStatus.WrongCredentials,
            "name_taken" => CloudStatus.NameTaken,
            "invalid_name" => CloudStatus.InvalidName,
            "invalid_password" => CloudStatus.InvalidPassword,
            "too_many_attempts" => CloudStatus.TooManyAttempts,
            "invalid_token" => CloudStatus.SignedOut,
            _ when status is HttpStatusCode.BadGateway or HttpStatusCode.ServiceUnavailable or HttpStatusCode.GatewayTimeout => CloudStatus.Unreachable,
            _ => CloudStatus.Refused,
        };
        var message = "The cloud service refused the request (" + (int)status + (code is null ? "" : " " + code) + ").";
        return new CloudRequestException(kind, message);
    }

    private static string? ReadString(string json, string key)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            return document.RootElement.ValueKind == JsonValueKind.Object
                && document.RootElement.TryGetProperty(key, out var value) && value.ValueKind == JsonValueKind.String
                ? value.GetString()
                : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
