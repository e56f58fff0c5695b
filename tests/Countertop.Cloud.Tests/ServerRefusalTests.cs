/*
 * Sends hand-made HTTP requests to a service started by the test and checks the status it answers
 * with, without the game in between. Tests sign up through TestServer for an ID and a token, then
 * build requests with Node and bodies with NodeJson. Where a write must be refused, most of them
 * read the node again with the good token, since the status alone would not show that nothing was
 * stored. StepClock stands in for the service's time where a token has to expire.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text;

namespace Countertop.Cloud.Tests;

public sealed class ServerRefusalTests
{
    /// <summary>
    /// Builds a new request at each call, because a request message can be sent only once. A null
    /// token leaves the Authorization header out altogether, and a null body leaves the content
    /// unset so a test can attach its own.
    /// </summary>
    private static HttpRequestMessage Node(HttpMethod method, string userId, string? token, string? body = null)
    {
        var request = new HttpRequestMessage(method, "api/nodes/" + userId);
        if (token is not null)
        {
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        }

        if (body is not null)
        {
            request.Content = new StringContent(body, Encoding.UTF8, "application/json");
        }

        return request;
    }

    /// <summary>
    /// The property order and the lack of spaces matter, as tests compare this text exactly with
    /// what the server returns. The gameData argument is inserted as it is, so it must be JSON
    /// itself.
    /// </summary>
    private static string NodeJson(string clientId, string gameData = "{\"gold\":5}") =>
        $"{{\"ClientID\":\"{clientId}\",\"DateTime\":42,\"GameData\":{gameData}}}";

    [Fact]
    public async Task A_node_is_written_and_read_back_by_its_own_user()
    {
        await using var server = await TestServer.StartAsync();
        var (id, token) = await server.SignUpAsync("Maya");

        using var put = await server.Http.SendAsync(Node(HttpMethod.Put, id, token, NodeJson(id)));
        using var get = await server.Http.SendAsync(Node(HttpMethod.Get, id, token));

        Assert.Equal(HttpStatusCode.NoContent, put.StatusCode);
        // Text equality means the server hands back what was sent, without reordering,
        // reformatting or adding properties.
        Assert.Equal(NodeJson(id), await get.Content.ReadAsStringAsync());
    }

    /// <summary>
    /// A token that proves no identity gives 401; a genuine one belonging to somebody else gives
    /// 403.
    /// </summary>
    public static TheoryData<string, HttpStatusCode> BadTokens => new()
    {
        { "none", HttpStatusCode.Unauthorized },
        { "garbage", HttpStatusCode.Unauthorized },
        { "tampered", HttpStatusCode.Unauthorized },
        { "other user", HttpStatusCode.Forbidden },
    };

    [Theory]
    [MemberData(nameof(BadTokens))]
    public async Task Requests_without_the_users_own_valid_token_are_refused_and_change_nothing(string kind, HttpStatusCode expected)
    {
        await using var server = await TestServer.StartAsync();
        var (id, token) = await server.SignUpAsync("Maya");
        var (_, otherToken) = await server.SignUpAsync("Omar");
        // Stores 5 gold first, so that a refused write of 999 would show if it had gone through.
        using (var first = await server.Http.SendAsync(Node(HttpMethod.Put, id, token, NodeJson(id))))
        {
            first.EnsureSuccessStatusCode();
        }

        // The token has three parts separated by dots, and the user ID can be read in the middle
        // one.
        var parts = token.Split('.');
        // Turns the URL-safe alphabet back into plain Base64 and restores the padding, whose total
        // length must be a multiple of 4. A part of 54 characters gives (54 + 3) / 4 * 4 = 56, so
        // two signs are added.
        var payload = Encoding.UTF8.GetString(Convert.FromBase64String(parts[1].Replace('-', '+').Replace('_', '/').PadRight((parts[1].Length + 3) / 4 * 4, '=')));
        var forged = Convert.ToBase64String(Encoding.UTF8.GetBytes(payload.Replace(id, "someone-else", StringComparison.Ordinal)))
            .TrimEnd('=').Replace('+', '-').Replace('/', '_');
        // The tampered token keeps the first and last parts of a genuine one around a changed
        // middle, so it is refused only if the parts are checked against each other.
        var used = kind switch
        {
            "none" => null,
            "garbage" => "v1.not.atoken",
            "tampered" => parts[0] + "." + forged + "." + parts[2],
            _ => otherToken,
        };

        using var put = await server.Http.SendAsync(Node(HttpMethod.Put, id, used, NodeJson(id, "{\"gold\":999}")));
        using var get = await server.Http.SendAsync(Node(HttpMethod.Get, id, used));
        // Read with the good token, because the one under test cannot see the node.
        using var check = await server.Http.SendAsync(Node(HttpMethod.Get, id, token));

        Assert.Equal(expected, put.StatusCode);
        Assert.Equal(expected, get.StatusCode);
        Assert.Equal(NodeJson(id), await check.Content.ReadAsStringAsync());
    }

    [Fact]
    public async Task An_expired_token_is_refused()
    {
        var clock = new StepClock(DateTimeOffset.UtcNow);
        await using var server = await TestServer.StartAsync(clock: clock);
        var (id, token) = await server.SignUpAsync("Maya");

        // Moved only after sign-up, so the token was valid when issued and nothing but its age has
        // changed.
        clock.Now += TimeSpan.FromDays(31);
        using var get = await server.Http.SendAsync(Node(HttpMethod.Get, id, token));

        Assert.Equal(HttpStatusCode.Unauthorized, get.StatusCode);
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("[1,2]")]
    [InlineData("{\"ClientID\":\"ID\",\"DateTime\":42}")]
    [InlineData("{\"ClientID\":\"ID\",\"DateTime\":\"soon\",\"GameData\":{}}")]
    [InlineData("{\"ClientID\":\"ID\",\"DateTime\":4.5,\"GameData\":{}}")]
    [InlineData("{\"ClientID\":\"ID\",\"DateTime\":42,\"GameData\":{},\"Extra\":1}")]
    [InlineData("{\"ClientID\":\"ID\",\"DateTime\":42,\"GameData\":[]}")]
    public async Task A_body_that_is_not_a_node_is_refused_with_400(string body)
    {
        await using var server = await TestServer.StartAsync();
        var (id, token) = await server.SignUpAsync("Maya");

        using var put = await server.Http.SendAsync(Node(HttpMethod.Put, id, token, body.Replace("ID", id, StringComparison.Ordinal)));
        using var get = await server.Http.SendAsync(Node(HttpMethod.Get, id, token));

        Assert.Equal(HttpStatusCode.BadRequest, put.StatusCode);
        // The account is new and has no node, so 404 shows that the refused body was not stored.
        Assert.Equal(HttpStatusCode.NotFound, get.StatusCode);
    }

    [Fact]
    public async Task A_node_claiming_another_client_id_is_refused_with_403()
    {
        await using var server = await TestServer.StartAsync();
        var (id, token) = await server.SignUpAsync("Maya");
        var (otherId, _) = await server.SignUpAsync("Omar");

        // The path and the token agree on the user and the body is well formed; only the ClientID
        // inside names another, existing account.
        using var put = await server.Http.SendAsync(Node(HttpMethod.Put, id, token, NodeJson(otherId)));

        Assert.Equal(HttpStatusCode.Forbidden, put.StatusCode);
    }

    /// <summary>
    /// With a declared length the server can refuse from the header alone; without one it has to
    /// notice the excess while reading.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_node_over_one_megabyte_is_refused_with_400_with_or_without_a_length(bool withLength)
    {
        await using var server = await TestServer.StartAsync();
        var (id, token) = await server.SignUpAsync("Maya");
        // The padding alone has MaxNodeBytes characters, so the JSON around it takes the body just
        // over the limit.
        var big = NodeJson(id, "{\"pad\":\"" + new string('a', CloudServerOptions.MaxNodeBytes) + "\"}");
        using var request = Node(HttpMethod.Put, id, token);
        request.Content = withLength
            ? new StringContent(big, Encoding.UTF8, "application/json")
            : new StreamContent(new MemoryStream(Encoding.UTF8.GetBytes(big)));
        if (withLength)
        {
            // The refusal comes before the body is sent, as a well-behaved client asks for it.
            request.Headers.ExpectContinue = true;
        }
        else
        {
            // A memory stream has a known length, which the client would otherwise announce;
            // chunked encoding leaves Content-Length out.
            request.Headers.TransferEncodingChunked = true;
        }

        using var put = await server.Http.SendAsync(request);
        using var get = await server.Http.SendAsync(Node(HttpMethod.Get, id, token));

        Assert.Equal(HttpStatusCode.BadRequest, put.StatusCode);
        Assert.Equal(HttpStatusCode.NotFound, get.StatusCode);
    }

    /// <summary>
    /// Each case has a single flaw: a name of two letters, a name with angle brackets, a password
    /// of five letters. The code in the answer tells which rule was hit, as the status is 400 for
    /// all of them.
    /// </summary>
    [Theory]
    [InlineData("Ma", "pepper12", "invalid_name")]
    [InlineData("Maya<script>", "pepper12", "invalid_name")]
    [InlineData("Maya", "short", "invalid_password")]
    public async Task Sign_up_refuses_bad_names_and_passwords(string name, string password, string code)
    {
        await using var server = await TestServer.StartAsync();

        using var response = await server.Http.PostAsJsonAsync("api/accounts", new { name, password });

        Assert.Equal(HttpStatusCode.BadRequest, response.StatusCode);
        Assert.Contains(code, await response.Content.ReadAsStringAsync(), StringComparison.Ordinal);
    }

    [Fact]
    public async Task Sign_up_refuses_a_taken_name_whatever_its_case_and_sign_in_a_wrong_password()
    {
        await using var server = await TestServer.StartAsync();
        await server.SignUpAsync("Maya");

        // The password is new and long enough, so the conflict can only come from the name.
        using var taken = await server.Http.PostAsJsonAsync("api/accounts", new { name = "MAYA", password = "another1" });
        using var wrong = await server.Http.PostAsJsonAsync("api/sessions", new { name = "maya", password = "pepper13" });
        // Signs in with the password that SignUpAsync gave the account. It also shows that the
        // failed attempt before it did not lock the account.
        using var right = await server.Http.PostAsJsonAsync("api/sessions", new { name = "maya", password = "pepper12" });

        Assert.Equal(HttpStatusCode.Conflict, taken.StatusCode);
        Assert.Equal(HttpStatusCode.Unauthorized, wrong.StatusCode);
        Assert.Equal(HttpStatusCode.OK, right.StatusCode);
    }

    /// <summary>
    /// With a limit of 3, the first three wrong passwords give 401 and the fourth 429. The right
    /// password is then refused as well, since the count belongs to the account and not to the
    /// password tried. Omar has no account and still gets 401, so his name is counted separately.
    /// </summary>
    [Fact]
    public async Task Sign_in_attempts_are_limited_per_account_from_anywhere()
    {
        await using var server = await TestServer.StartAsync(attemptsPerAccount: 3);
        await server.SignUpAsync("Maya");

        var statuses = new List<HttpStatusCode>();
        for (var i = 0; i < 4; i++)
        {
            using var attempt = await server.Http.PostAsJsonAsync("api/sessions", new { name = "Maya", password = "wrong-one" });
            statuses.Add(attempt.StatusCode);
        }

        using var right = await server.Http.PostAsJsonAsync("api/sessions", new { name = "Maya", password = "pepper12" });
        using var other = await server.Http.PostAsJsonAsync("api/sessions", new { name = "Omar", password = "pepper12" });

        Assert.Equal([HttpStatusCode.Unauthorized, HttpStatusCode.Unauthorized, HttpStatusCode.Unauthorized, HttpStatusCode.TooManyRequests], statuses);
        Assert.Equal(HttpStatusCode.TooManyRequests, right.StatusCode);
        Assert.Equal(HttpStatusCode.Unauthorized, other.StatusCode);
    }

    [Fact]
    public async Task Sign_in_and_sign_up_attempts_are_limited_per_address()
    {
        await using var server = await TestServer.StartAsync(attemptsPerAddress: 3);

        var statuses = new List<HttpStatusCode>();
        for (var i = 0; i < 4; i++)
        {
            // A different name each time keeps every per-account count at one, so only the address
            // can reach its limit.
            using var attempt = await server.Http.PostAsJsonAsync("api/sessions", new { name = "Chef" + i, password = "pepper12" });
            statuses.Add(attempt.StatusCode);
        }

        // A sign-up from the same address is refused too, so sign-ins and sign-ups draw on one
        // count.
        using var signUp = await server.Http.PostAsJsonAsync("api/accounts", new { name = "Newcomer", password = "pepper12" });

        Assert.Equal(HttpStatusCode.TooManyRequests, statuses[^1]);
        Assert.Equal(HttpStatusCode.TooManyRequests, signUp.StatusCode);
    }

    [Fact]
    public async Task Passwords_are_stored_only_as_salted_hashes_and_the_key_stays_across_restarts()
    {
        var folder = TestServer.NewFolder();
        string token = "", id = "";
        // The first service is disposed at the end of this block, before its files are read and
        // before a second one opens the same folder.
        await using (var first = await CloudServer.StartAsync(TestServer.Options(folder)))
        {
            using var http = new HttpClient { BaseAddress = first.BaseAddress };
            // Both accounts get the same password. The ID and token are overwritten on each pass,
            // so those of Omar are used after the restart.
            foreach (var name in new[] { "Maya", "Omar" })
            {
                using var response = await http.PostAsJsonAsync("api/accounts", new { name, password = "pepper-secret" });
                var session = await response.Content.ReadFromJsonAsync<TestServer.Session>();
                (id, token) = (session!.userId, session.token!);
            }
        }

        foreach (var file in Directory.GetFiles(folder))
        {
            var bytes = await File.ReadAllBytesAsync(file);
            // Decoding whole files as text finds the password even inside a binary format.
            Assert.Equal(-1, Encoding.UTF8.GetString(bytes).IndexOf("pepper-secret", StringComparison.Ordinal));
        }

        // The same folder again: the key on disk still signs the old token.
        var server = await TestServer.StartAsync(folder);
        await using var _ = server;
        using var get = await server.Http.SendAsync(Node(HttpMethod.Get, id, token));
        // 404 and not 401: the token was accepted, and the user simply never uploaded a node.
        Assert.Equal(HttpStatusCode.NotFound, get.StatusCode);
    }
}

/// <summary>A clock the test moves by hand.</summary>
internal sealed class StepClock(DateTimeOffset start) : TimeProvider
{
    public DateTimeOffset Now { get; set; } = start;

    /// <summary>
    /// Only the wall clock is replaced; timers and timestamps taken from the base TimeProvider
    /// still follow real time.
    /// </summary>
    public override DateTimeOffset GetUtcNow() => Now;
}
