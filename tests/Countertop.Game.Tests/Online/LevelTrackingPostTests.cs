/*
 * Plays a short level in a PanelFixture and checks the records it posts to a LoopbackServer over
 * real HTTP. The tracking settings and network state go in through the fixture's before hook, the
 * gold objective is met to win, and StepUntil keeps the game running until both posts have
 * arrived.
 */
using Countertop.Engine.Platform;
using Countertop.Game.Level;
using Countertop.Game.Online;
using Countertop.Game.Tests.Panels;

namespace Countertop.Game.Tests.Online;

/// <summary>A level's start and result reach the tracking server's event path as level records.</summary>
public sealed class LevelTrackingPostTests
{
    [Fact]
    public void A_won_level_posts_its_start_and_its_win_with_the_level_tag()
    {
        using var server = new LoopbackServer();
        using var level = new PanelFixture(
            PanelFixture.Level(LevelRules.ObjectiveCoins, 5, LevelRules.LimitSeconds, 2, chapter: 1, id: 3),
            before: h =>
            {
                // The server picks a free port for itself, so its address is known only now and
                // must be handed to the game through the settings.
                h.Settings.SetString(TrackingSettings.HostKey, server.BaseAddress);
                h.Settings.SetString(TrackingSettings.AppIdKey, "0123456789abcdef01234567");
                h.Device.Reachability = NetworkReachability.ViaLocalAreaNetwork;
            });
        level.RunUntilPlaying();
        // The objective is 5 coins, so this single gain wins the level before its 2-second limit.
        level.Controller.IncreaseGold(5, false);
        level.RunUntilResult();
        LoopbackServer.StepUntil(level.Host, () => server.Received.Count(p => p.Path == Url.LevelTrackingPath) >= 2, "both level posts");

        var posts = server.Received.Where(p => p.Path == Url.LevelTrackingPath).ToList();
        Assert.All(posts, p => Assert.Equal(("POST", "application/json"), (p.Method, p.ContentType)));
        // Each post is sent on its own; the server may take them in either order.
        Assert.Equal(["start", "win"], posts.Select(p => Field(p.Body, "value")).Order());
        Assert.All(posts, p => Assert.Equal("1_3_0", Field(p.Body, "name")));
        // The field holds the four-letter text "null"; for a JSON null, GetString would return a
        // null reference and the comparison would fail.
        Assert.All(posts, p => Assert.Equal("null", Field(p.Body, "facebookId")));
        Assert.StartsWith("{\"appId\":\"0123456789abcdef01234567\",", posts[0].Body, StringComparison.Ordinal);
    }

    private static string Field(string json, string name)
    {
        using var document = System.Text.Json.JsonDocument.Parse(json);
        return document.RootElement.GetProperty(name).GetString()!;
    }
}
