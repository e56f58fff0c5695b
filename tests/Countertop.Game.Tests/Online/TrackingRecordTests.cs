/*
 * Pins the wire format of the tracking records and the addresses they go to. A test starts its own
 * host, sets the app id, platform, cloud client or tracking host on it, and then builds a record
 * or reads an address. Those values have to be in place first, because the records and the static
 * addresses take their content from the running host. JSON is compared as whole strings, so
 * renaming, adding or reordering a field breaks these tests.
 */
using Countertop.Engine.Json;
using Countertop.Game.Online;

namespace Countertop.Game.Tests.Online;

public sealed class TrackingRecordTests
{
    /// <summary>
    /// Spelled out again inside the expected JSON below, so both must change together.
    /// </summary>
    private const string AppId = "0123456789abcdef01234567";

    [Fact]
    public void A_screen_record_has_the_device_fields_then_the_screen_in_a_fixed_order()
    {
        using var host = OnlineHost.Start();
        host.Settings.SetString(TrackingSettings.AppIdKey, AppId);
        // Android yields os "1"; the level record test leaves the platform at the host's default
        // and gets "2".
        host.Device.Platform = "Android";

        var json = JsonRecord.ToJson(new ScreenDataTracking("MainMenu"));

        Assert.Equal(
            "{\"appId\":\"0123456789abcdef01234567\",\"deviceId\":\"test-device-0001\",\"version\":\"1.0.0\",\"os\":\"1\","
            + "\"deviceName\":\"Test Device\",\"facebookId\":\"null\",\"firebaseId\":\"null\",\"screenName\":\"MainMenu\"}",
            json);
    }

    [Fact]
    public void A_level_record_ends_with_the_level_tag_and_the_event()
    {
        using var host = OnlineHost.Start();

        // No app id was stored, so the field is written as an empty string and not left out.
        var json = JsonRecord.ToJson(new LevelTracking("3_7_1", "win"));

        Assert.Equal(
            "{\"appId\":\"\",\"deviceId\":\"test-device-0001\",\"version\":\"1.0.0\",\"os\":\"2\","
            + "\"deviceName\":\"Test Device\",\"facebookId\":\"null\",\"firebaseId\":\"null\",\"name\":\"3_7_1\",\"value\":\"win\"}",
            json);
    }

    [Theory]
    [InlineData("", "null")]
    [InlineData("null", "null")]
    [InlineData("uid-42", "uid-42")]
    public void The_account_field_carries_the_client_of_the_downloaded_cloud_record(string clientId, string expected)
    {
        using var host = OnlineHost.Start();
        DatabaseController.Instance!.data.ClientID = clientId;

        Assert.Equal(expected, new LevelTracking("1_1_0", "start").facebookId);
        Assert.Equal(expected, new ScreenDataTracking("Login").facebookId);
        // The parameterless constructor keeps the text "null" even when a client such as uid-42 is
        // present.
        Assert.Equal("null", new ScreenDataTracking().facebookId);
    }

    [Theory]
    [InlineData("", "")]
    [InlineData("   ", "")]
    [InlineData("https://track.example.com", "https://track.example.com/api/user/event")]
    [InlineData(" http://127.0.0.1:8080/ ", "http://127.0.0.1:8080/api/user/event")]
    [InlineData("ftp://track.example.com", "")]
    [InlineData("file:///etc/passwd", "")]
    [InlineData("track.example.com", "")]
    [InlineData("https://track.example.com/?token=1", "")]
    [InlineData("https://track.example.com/#x", "")]
    public void Addresses_come_from_the_host_setting_and_only_http_or_https_is_accepted(string host, string levelUrl)
    {
        using var game = OnlineHost.Start();
        game.Settings.SetString(TrackingSettings.HostKey, host);

        Assert.Equal(levelUrl, Url.LevelTracking);
        Assert.Equal(levelUrl.Length == 0 ? "" : levelUrl.Replace("/api/user/event", "/api/user/trackscreen", StringComparison.Ordinal), Url.ScreenTracking);

        // A refused host is said once, with why, however often an address is asked for; the text is not logged.
        var ignored = game.Log.Lines.Where(l => l.Message.StartsWith("The setting \"tracking_host\" was ignored", StringComparison.Ordinal)).ToList();
        // Both addresses were read above, yet a refused host gives one line. A blank host counts
        // as unset: three spaces trim to length 0, so no line is expected.
        Assert.Equal(levelUrl.Length == 0 && host.Trim().Length > 0 ? 1 : 0, ignored.Count);
        Assert.DoesNotContain(ignored, l => host.Trim().Length > 0 && l.Message.Contains(host.Trim(), StringComparison.Ordinal));
    }
}
