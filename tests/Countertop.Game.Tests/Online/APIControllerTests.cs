/*
 * Checks how APIController posts tracking data, using a LoopbackServer on this machine that
 * records the requests it receives. A test starts a host, calls PostData and steps frames until
 * the log shows an outcome, because the post finishes while the game keeps running. It then
 * compares the log lines with what the server received. Two tests reach the sender through the
 * scene controller's screen tracker instead, with the address taken from the settings.
 */
using Countertop.Engine.Core;
using Countertop.Engine.Platform;
using Countertop.Game.Data;
using Countertop.Game.Online;
using Countertop.Testing;
using Countertop.Testing.Fakes;

namespace Countertop.Game.Tests.Online;

public sealed class APIControllerTests
{
    /// <summary>
    /// The log line is how these tests learn that a post has ended, so this text must match the
    /// sender's message exactly.
    /// </summary>
    private const string Complete = "Form upload complete!";

    /// <summary>
    /// True for success and for failure alike, so a failed post ends the wait at once and the
    /// assertions afterwards tell which it was.
    /// </summary>
    private static bool Reported(GameHost host) =>
        host.Log.Lines.Any(l => l.Message == Complete || l.Message.StartsWith("Error : ", StringComparison.Ordinal));

    /// <summary>
    /// Returns all the outcome lines and not just the first, so that tests can prove a post reports
    /// exactly once.
    /// </summary>
    private static List<LogLine> Outcomes(GameHost host) =>
        host.Log.Lines.Where(l => l.Message == Complete || l.Message.StartsWith("Error : ", StringComparison.Ordinal)).ToList();

    [Fact]
    public void A_post_sends_the_text_as_utf8_json_and_logs_the_completion()
    {
        using var server = new LoopbackServer();
        using var host = OnlineHost.Start();
        // The two non-ASCII characters take two and three bytes in UTF-8, so a different encoding
        // would change the body that arrives.
        const string body = "{\"screenName\":\"Caf\u00e9 \u2615\"}";

        APIController.Instance!.PostData(body, server.BaseAddress + Url.ScreenTrackingPath);
        LoopbackServer.StepUntil(host, () => Reported(host), "the post");

        var post = Assert.Single(server.Received);
        Assert.Equal("POST", post.Method);
        Assert.Equal("/api/user/trackscreen", post.Path);
        Assert.Equal("application/json", post.ContentType);
        Assert.Equal(body, post.Body);
        Assert.Equal([new LogLine(LogLevel.Info, Complete)], Outcomes(host));
    }

    [Fact]
    public void An_error_status_is_logged_once_as_an_error_line()
    {
        using var server = new LoopbackServer(status: 500);
        using var host = OnlineHost.Start();

        APIController.Instance!.PostData("{}", server.BaseAddress + Url.LevelTrackingPath);
        LoopbackServer.StepUntil(host, () => Reported(host), "the post");
        // Ten more frames give a second report of the same failure time to show up before the
        // lines are counted.
        host.Step(10);

        var line = Assert.Single(Outcomes(host));
        // A failed post is logged at Info level as well, so only the message prefix sets it apart
        // from a completed one.
        Assert.Equal(LogLevel.Info, line.Level);
        Assert.StartsWith("Error : ", line.Message, StringComparison.Ordinal);
        Assert.Contains("500", line.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void An_unreachable_server_is_logged_as_an_error_line()
    {
        int port;
        // Starting a server and disposing it yields a port number that was just free, with nothing
        // listening on it any more. The port has to be read before the server closes.
        using (var closed = new LoopbackServer())
        {
            port = closed.Port;
        }

        using var host = OnlineHost.Start();
        APIController.Instance!.PostData("{}", $"http://127.0.0.1:{port}/api/user/event");
        LoopbackServer.StepUntil(host, () => Reported(host), "the failed post");

        Assert.StartsWith("Error : ", Assert.Single(Outcomes(host)).Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Runs in two phases: first the frames must go on while the request hangs, then the timeout
    /// must be reported once.
    /// </summary>
    [Fact]
    public void A_server_that_never_answers_keeps_no_frame_waiting_and_is_given_up_once()
    {
        using var server = new LoopbackServer(answers: false);
        using var host = OnlineHost.Start();
        var sender = APIController.Instance!;
        // Long enough that a busy machine still steps the frames below before the post is given up.
        sender.requestTimeoutSeconds = 3f;

        sender.PostData("{}", server.BaseAddress + Url.LevelTrackingPath);
        // Waiting for the request to arrive makes sure that the frames counted next run while the
        // post is really under way.
        LoopbackServer.StepUntil(host, () => !server.Received.IsEmpty, "the request to arrive");
        var frames = host.Runtime.Time.FrameCount;
        host.Step(30);
        Assert.Equal(frames + 30, host.Runtime.Time.FrameCount);
        Assert.Empty(Outcomes(host));

        LoopbackServer.StepUntil(host, () => Reported(host), "the post to be given up");
        // The timeout runs in real time, so a real pause followed by more frames lets a late
        // second report or a repeated request appear before both are counted.
        Thread.Sleep(300);
        host.Step(30);

        Assert.Equal("Error : The request timed out.", Assert.Single(Outcomes(host)).Message);
        Assert.Single(server.Received);
    }

    [Fact]
    public void Request_bodies_never_reach_the_log()
    {
        // Status 500 takes the error path, where a message is built from the failure and a body
        // could slip into it.
        using var server = new LoopbackServer(status: 500);
        using var host = OnlineHost.Start();
        const string body = "{\"deviceId\":\"secret-device-42\"}";

        APIController.Instance!.PostData(body, server.BaseAddress + Url.ScreenTrackingPath);
        LoopbackServer.StepUntil(host, () => Reported(host), "the post");

        // Searches every log line and not only the outcomes, so a body in a warning or debug line
        // fails too.
        Assert.DoesNotContain(host.Log.Lines, l => l.Message.Contains("secret-device-42", StringComparison.Ordinal));
    }

    /// <summary>
    /// The first two addresses are complete but use other schemes, and the third has no scheme or
    /// host at all.
    /// </summary>
    [Theory]
    [InlineData("ftp://127.0.0.1/api/user/event")]
    [InlineData("file:///tmp/track")]
    [InlineData("/api/user/event")]
    public void Only_http_and_https_addresses_are_posted_to(string url)
    {
        using var host = OnlineHost.Start();

        APIController.Instance!.PostData("{}", url);
        host.Step(10);

        Assert.Contains(host.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.StartsWith("Tracking post skipped", StringComparison.Ordinal));
        // A refused address gives a warning and no outcome line, so it does not count as a failed
        // post.
        Assert.Empty(Outcomes(host));
    }

    [Fact]
    public void A_scene_switch_while_online_posts_the_screen_record_to_the_screen_path()
    {
        using var server = new LoopbackServer();
        // The tracking host, the app id and the network state are set in the before callback, so
        // they are in place when the host starts.
        using var host = OnlineHost.Start(before: h =>
        {
            h.Settings.SetString(TrackingSettings.HostKey, server.BaseAddress);
            h.Settings.SetString(TrackingSettings.AppIdKey, "0123456789abcdef01234567");
            h.Device.Reachability = NetworkReachability.ViaLocalAreaNetwork;
        });

        Assert.IsType<TrackingScreenTracker>(SceneController.Instance!.ScreenTracker);
        OnlineHost.RunToLogin(host);
        LoopbackServer.StepUntil(host, () => Reported(host), "the screen post");

        var post = Assert.Single(server.Received);
        Assert.Equal("/api/user/trackscreen", post.Path);
        Assert.Equal("application/json", post.ContentType);
        // The whole document is compared as text, so field order matters, and the unset account
        // ids are the string "null" and not a JSON null.
        Assert.Equal(
            "{\"appId\":\"0123456789abcdef01234567\",\"deviceId\":\"test-device-0001\",\"version\":\"1.0.0\",\"os\":\"2\","
            + "\"deviceName\":\"Test Device\",\"facebookId\":\"null\",\"firebaseId\":\"null\",\"screenName\":\"Login\"}",
            post.Body);
    }

    [Fact]
    public void Without_a_tracking_host_nothing_is_posted()
    {
        // The network is reachable here, so the missing tracking host is the only reason why
        // nothing is sent.
        using var host = OnlineHost.Start(before: h => h.Device.Reachability = NetworkReachability.ViaLocalAreaNetwork);

        OnlineHost.RunToLogin(host);
        SceneController.Instance!.ScreenTracker!.TrackScreen("MainMenu");
        APIController.Instance!.PostData("{}", Url.LevelTracking);
        host.Step(10);

        Assert.Equal("", Url.ScreenTracking);
        Assert.Empty(Outcomes(host));
        // A missing host is skipped silently, unlike an address with a wrong scheme, which logs a
        // warning.
        Assert.DoesNotContain(host.Log.Lines, l => l.Message.StartsWith("Tracking post skipped", StringComparison.Ordinal));
    }

    [Fact]
    public void A_second_sender_removes_itself_and_the_first_keeps_tracking()
    {
        using var host = OnlineHost.Start();
        var first = APIController.Instance!;
        // Taken before the copy exists, so the last assertion can show that the copy did not
        // install a tracker of its own.
        var tracker = SceneController.Instance!.ScreenTracker;

        var copy = new GameObject("APIController2").AddComponent<APIController>();
        // Frames must pass before the copy counts as removed.
        host.Step(2);

        Assert.False(copy.IsAlive);
        Assert.Same(first, APIController.Instance);
        Assert.Same(tracker, SceneController.Instance.ScreenTracker);
    }
}
