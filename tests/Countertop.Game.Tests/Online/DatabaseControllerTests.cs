/*
 * Checks when DatabaseController uploads the player's record and what LocalCloudDatabase keeps of
 * it. An upload needs both a signed-in login type and a user id, and the tests vary one while the
 * other is in order. It is started either directly with PostData or through SaveData(true), which
 * needs some frames to run. The write count, the last document and the file on disk show the
 * result.
 */
using Countertop.Engine.Json;
using Countertop.Game.Data;
using Countertop.Game.Online;

namespace Countertop.Game.Tests.Online;

public sealed class DatabaseControllerTests
{
    /// <summary>
    /// Fails right here if another kind of cloud database is registered, since the tests read
    /// members that belong to the local one.
    /// </summary>
    private static LocalCloudDatabase Cloud(Testing.GameHost host) =>
        Assert.IsType<LocalCloudDatabase>(host.Services.Get<ICloudDatabase>());

    /// <summary>
    /// Types 1 and 3 upload. Type 2 is treated like a player with no stored type and does not.
    /// </summary>
    [Theory]
    [InlineData(null, false)] // never signed in: a guest
    [InlineData(2, false)]
    [InlineData(1, true)]
    [InlineData(3, true)]
    public void Only_a_signed_in_player_is_uploaded(int? loginType, bool uploaded)
    {
        var (host, data) = OnlineHost.Loaded();
        using var _ = host;
        if (loginType is { } stored)
        {
            host.Settings.SetInt(DatabaseController.LOGIN_TYPE, stored);
        }

        // The user id is set in all four cases, so only the login type decides the outcome.
        data.SaveUserID("account-7");
        DatabaseController.Instance!.PostData();

        Assert.Equal(uploaded ? 1 : 0, Cloud(host).WriteCount);
        Assert.Equal(uploaded, File.Exists(Cloud(host).FilePath));
    }

    [Theory]
    [InlineData("")]
    [InlineData(null)]
    public void A_record_without_a_user_id_is_never_uploaded(string? userId)
    {
        var (host, data) = OnlineHost.Loaded();
        using var _ = host;
        // Login type 1 would allow the upload, so the missing id alone has to stop it.
        host.Settings.SetInt(DatabaseController.LOGIN_TYPE, 1);
        data.GetGameData().userID = userId;

        DatabaseController.Instance!.PostData();

        Assert.Equal(0, Cloud(host).WriteCount);
    }

    [Fact]
    public void A_save_with_upload_records_the_document_the_cloud_would_get()
    {
        var (host, data) = OnlineHost.Loaded();
        using var _ = host;
        host.Settings.SetInt(DatabaseController.LOGIN_TYPE, 1);
        data.SaveUserID("account-7");
        data.GetGameData().gold = 321;

        data.SaveData(true);
        // The upload is checked only after the game has run for a moment, and it must have
        // happened exactly once.
        host.RunFor(0.2f);

        var cloud = Cloud(host);
        var record = data.GetGameData();
        Assert.Equal(1, cloud.WriteCount);
        Assert.Equal("account-7", cloud.LastUserId);
        // Only the beginning is compared, so fields after gold may change freely. The wrapper's
        // DateTime must equal the SaveTime that the save has just put into the record.
        Assert.StartsWith(
            $"{{\"ClientID\":\"account-7\",\"DateTime\":{record.SaveTime},\"GameData\":{{\"xp\":0,\"gold\":321,",
            cloud.LastDocument,
            StringComparison.Ordinal);
        Assert.NotEqual(0, record.SaveTime);

        var onDisk = File.ReadAllText(cloud.FilePath);
        Assert.Equal(cloud.LastDocument, onDisk);
        // The document goes through a temporary file beside the target, and none may be left
        // behind after a successful write.
        Assert.False(File.Exists(cloud.FilePath + ".tmp"));
        var client = JsonRecord.FromJson<DatabaseClient>(onDisk);
        Assert.Equal("account-7", client.GameData!.userID);
        Assert.Equal(321, client.GameData.gold);
    }

    [Fact]
    public void A_guest_save_with_upload_writes_the_save_but_uploads_nothing()
    {
        var (host, data) = OnlineHost.Loaded();
        using var _ = host;
        // The guest has a user id, the device's own, but no login type, so having an id is not
        // enough for an upload.
        data.SaveUserID(host.Device.UniqueId);

        data.SaveData(true);
        host.RunFor(0.2f);

        Assert.Equal(0, Cloud(host).WriteCount);
        Assert.False(File.Exists(Cloud(host).FilePath));
    }

    [Fact]
    public void A_failed_cloud_copy_is_logged_and_keeps_the_last_one()
    {
        using var folder = new TempFolder();
        var log = new Testing.Fakes.MemoryLog();
        var cloud = new LocalCloudDatabase(folder.Path, log);
        cloud.SetRawJson("a", "{\"n\":1}");
        Directory.CreateDirectory(cloud.FilePath + ".tmp"); // the temporary file cannot be created

        cloud.SetRawJson("a", "{\"n\":2}");

        Assert.Equal("{\"n\":1}", File.ReadAllText(cloud.FilePath));
        // LastDocument holds the latest document handed over even when its write failed, while the
        // file still has the previous one. It is therefore no proof of what is on disk.
        Assert.Equal("{\"n\":2}", cloud.LastDocument);
        Assert.Contains(log.Lines, l => l.Level == Testing.Fakes.LogLevel.Error && l.Message.StartsWith("The cloud copy could not be written", StringComparison.Ordinal));
    }
}
