/*
 * Plays the whole way from the first scene through the guest button to the scene the record calls
 * for, and checks the save file left behind. Tests that need a save plant it before PlayAsGuest,
 * because the record is read on the way into play. They cover no save, a good save, unreadable
 * saves, a leftover temporary file and a write that cannot happen. The last test skips the road
 * and uses a record loaded by Loaded, as it concerns only saving.
 */
using Countertop.Game.Data;
using Countertop.Testing;
using Countertop.Testing.Fakes;
using static Countertop.Game.Tests.PlayerData.PlayerDataFixture;

namespace Countertop.Game.Tests.PlayerData;

/// <summary>From the first scene through "Login" into play, with and without a save on disk.</summary>
public sealed class RoadTests
{
    private static void PlayAsGuest(GameHost host)
    {
        RunToLogin(host);
        Assert.True(host.Tap(host.Named("BtnPlay")!), "the play button took the tap");
    }

    [Fact]
    public void A_first_run_goes_from_login_as_a_guest_to_the_tutorial_level_and_saves_the_mark()
    {
        var cloud = new RecordingCloud();
        using var host = NewHost(cloud);

        PlayAsGuest(host);
        host.RunUntil(() => IsSettledOn(host, DataController.FirstTutorialScene), 10f, "the tutorial level");

        var data = DataController.Instance!;
        Assert.Equal(1, data.currentChapter);
        Assert.Equal(DataController.GuestLoginType, host.Settings.GetInt(DataController.LOGIN_TYPE));
        Assert.Equal(1, data.restaurantDatas[0].id);

        var saved = ReadSave(host);
        Assert.Contains(DataController.FirstTutorialId, saved.completedTutorials!);
        // A guest's record carries the device id as its user id, and nothing is uploaded for such
        // a player even though a cloud service is present.
        Assert.Equal(host.Device.UniqueId, saved.userID);
        Assert.Equal(GameData.NewPlayerEnergy, saved.energy);
        Assert.Equal(host.Clock.Now.Ticks, saved.SaveTime);
        Assert.Equal(0, saved.GetLevelState(1, 1));
        Assert.Empty(cloud.Uploads);
    }

    /// <summary>
    /// Only a record with no stars on level 1 and no tutorial mark leads back into the tutorial
    /// level; either one is enough for the main menu.
    /// </summary>
    [Theory]
    [InlineData(0, false, DataController.FirstTutorialScene)]
    [InlineData(0, true, DataController.MainMenuScene)] // left the tutorial level unwon
    [InlineData(1, false, DataController.MainMenuScene)]
    public void A_later_run_with_a_save_opens_the_scene_its_record_calls_for(int stars, bool tutorialDone, string expected)
    {
        using var host = NewHost();
        var record = new GameData { gold = 1234, energy = 3, userID = host.Device.UniqueId };

        // Energy regenerates with time away: a fresh stamp keeps the saved three.
        record.energyTimeStamp = DataController.ConvertToUnixTime(host.Clock.UtcNow);
        record.SetLevelState(1, 1, stars, host.Log);
        if (tutorialDone)
        {
            record.completedTutorials!.Add(DataController.FirstTutorialId);
        }

        PlantSave(host, record);
        host.Settings.SetInt(DataController.LOGIN_TYPE, DataController.GuestLoginType);

        PlayAsGuest(host);
        host.RunUntil(() => IsSettledOn(host, expected), 10f, expected);

        var data = DataController.Instance!;
        Assert.Equal(1234, data.Gold);
        Assert.Equal(3, data.Energy);
        // The planted record was given no item states, so these were added while loading.
        Assert.NotEmpty(data.GetGameData().itemStates!);
        // The tutorial level sets the chapter to 1, while in the main menu no chapter is chosen
        // and the value is -1.
        Assert.Equal(expected == DataController.FirstTutorialScene ? 1 : -1, data.currentChapter);

        // A level that has stars never tests (and so never records) the tutorial mark.
        Assert.Equal(stars == 0 || tutorialDone, data.GetTutorialData().Contains(DataController.FirstTutorialId));
    }

    /// <summary>
    /// The three cases fail at different depths: the decoder cannot read the first, the second
    /// decodes to broken JSON, and the third decodes to valid JSON that is an array instead of an
    /// object.
    /// </summary>
    public static TheoryData<string, byte[]> UnreadableSaves => new()
    {
        { "bytes that are no serialisation stream", [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19, 20, 21, 22, 23, 24] },
        { "a stream whose text is no record", SaveFileCodec.Encode("{\"gold\": \"lots\"") },
        { "a stream whose text is not an object", SaveFileCodec.Encode("[1,2,3]") },
    };

    [Theory]
    [MemberData(nameof(UnreadableSaves))]
    public void An_unreadable_save_is_kept_aside_and_play_goes_on_from_a_new_record(string what, byte[] content)
    {
        using var host = NewHost();
        File.WriteAllBytes(SavePath(host), content);

        PlayAsGuest(host);
        host.RunUntil(() => IsSettledOn(host, DataController.FirstTutorialScene), 10f, "the tutorial level after " + what);

        // The wildcard allows for whatever follows the suffix in the name of the kept file.
        var kept = Directory.GetFiles(host.DataFolder, DataController.SaveFileName + SaveFileStore.UnreadableSuffix + "*");
        Assert.Single(kept);
        // The kept file must match the original byte for byte, so that nothing of the player's
        // save is lost when a new record takes its place.
        Assert.Equal(content, File.ReadAllBytes(kept[0]));
        Assert.Contains(host.Log.Lines, l => l.Level == LogLevel.Error);
        // A readable save now stands under the usual name, which shows that the new record could
        // be written after the old file was set aside.
        Assert.Contains(DataController.FirstTutorialId, ReadSave(host).completedTutorials!);
    }

    [Fact]
    public void A_kill_between_writing_the_temporary_file_and_moving_it_leaves_the_old_save_in_play()
    {
        using var host = NewHost();
        // The tutorial mark sends this record to the main menu, and the differing gold amounts,
        // 500 and 999, tell which file was loaded.
        var record = new GameData { gold = 500, completedTutorials = [DataController.FirstTutorialId] };
        PlantSave(host, record);

        // What a write cut short leaves behind: a half-written temporary file beside the intact save.
        var newer = SaveFileCodec.Encode(Engine.Json.JsonRecord.ToJson(new GameData { gold = 999 }));
        File.WriteAllBytes(SavePath(host) + SaveFileStore.TempSuffix, newer[..(newer.Length / 2)]);

        PlayAsGuest(host);
        host.RunUntil(() => IsSettledOn(host, DataController.MainMenuScene), 10f, "the main menu");

        var data = DataController.Instance!;
        Assert.Equal(500, data.Gold);
        data.Gold = 650;
        data.SaveData(false);
        host.RunFor(0.2f);

        Assert.Equal(650, ReadSave(host).gold);
        // The next save has to get past the leftover and move its own temporary file into place,
        // so none remains.
        Assert.False(File.Exists(SavePath(host) + SaveFileStore.TempSuffix));
    }

    [Fact]
    public void A_write_that_fails_is_logged_leaves_the_old_save_and_uploads_nothing()
    {
        var cloud = new RecordingCloud();
        var (host, data) = Loaded(cloud);
        using var _ = host;
        SignIn(host, data);
        data.Gold = 10;
        // This first save asks for no upload, so an empty upload list at the end speaks for the
        // failed save alone.
        data.SaveData(false);
        host.RunFor(0.2f);

        // The temporary file cannot be created while a folder holds its name.
        Directory.CreateDirectory(SavePath(host) + SaveFileStore.TempSuffix);
        data.Gold = 20;
        // The player is signed in and the call asks for an upload, so only the failed write can
        // hold it back: the cloud must not get ahead of the file on disk.
        data.SaveData(true);
        host.RunFor(0.2f);

        Assert.Equal(10, ReadSave(host).gold);
        Assert.Contains(host.Log.Lines, l => l.Level == LogLevel.Error && l.Message.StartsWith("Could not write the save file", StringComparison.Ordinal));
        Assert.Empty(cloud.Uploads);
    }
}
