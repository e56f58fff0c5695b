/*
 * Puts a fault into the host's data folder, starts the game from its first scene and checks what
 * the player sees, what the log says and which bytes are on disk. The fault has to be in place
 * before PlayAsGuest or RunToLogin, because the records are loaded on that way. StartLevel and
 * PlayToTheEnd then show that the game is still playable on the data it recovered. Tests that need
 * a read-only folder return early, with a line in the test output, where the machine cannot
 * provide one.
 */
using Countertop.Engine.Json;
using Countertop.Game.Data;
using Countertop.Game.Level;
using Countertop.Game.Level.Customers;
using Countertop.Game.Level.Panels;
using Countertop.Game.Scenes;
using Countertop.Game.Tests.Kitchen;
using Countertop.Game.Tests.Play;
using Countertop.Testing;
using Countertop.Testing.Fakes;
using Xunit.Abstractions;
using static Countertop.Game.Tests.PlayerData.PlayerDataFixture;

namespace Countertop.Game.Tests.PlayerData;

/// <summary>
/// The whole game on a data folder under faults: read-only, a folder where a save should be, a damaged save
/// with its last good copy, a record with values out of range. The game starts, plays a level, tells the
/// player where it must, and loses nothing that could be read.
/// </summary>
public sealed class DataFolderFaultTests(ITestOutputHelper output)
{
    /// <summary>
    /// A record of a player who has finished the first tutorial and has two stars on level 1-1.
    /// With it the guest login ends in the main menu; without a save it ends in the tutorial level.
    /// The values are in range, so a test that wants a bad one sets it itself.
    /// </summary>
    private static GameData Veteran(GameHost host, int gold = 1234) => new()
    {
        gold = gold,
        ruby = 40,
        energy = 4,
        userID = host.Device.UniqueId,
        completedTutorials = [DataController.FirstTutorialId],
        levelStates = [new LevelState(1, 1) { level = 2 }],
    };

    /// <summary>
    /// Waits until nothing covers the play button, since a tap during the loading screen would not
    /// reach it. The caller still has to wait for the scene that follows.
    /// </summary>
    private static void PlayAsGuest(GameHost host)
    {
        RunToLogin(host);
        var play = host.Named("BtnPlay")!;
        host.RunUntil(() => CafeLevel.IsOnTop(host, play), 5f, "the loading screen to go");
        Assert.True(host.Tap(play), "the play button took the tap");
    }

    /// <summary>Plays the cafe level on screen to its end with the kitchen bot; true when it was won.</summary>
    private static bool PlayToTheEnd(GameHost host)
    {
        var bot = new KitchenBot(host);
        host.RunUntil(() => CustomerFactory.Instance is { activeCustomers.Count: > 0 }, 30f, "the first customer");
        // Allows 300 seconds of the host's time, one move every 0.15 seconds. Either result panel
        // ends the loop, and a level that never ends fails the assertion instead of hanging the
        // run.
        for (var left = 300f; host.Find<WinPanelController>() is null && host.Find<LosePanelController>() is null; left -= 0.15f)
        {
            Assert.True(left > 0f, "The level did not end.");
            bot.Move();
            host.RunFor(0.15f);
        }

        return host.Find<WinPanelController>() is not null;
    }

    /// <summary>
    /// Sets the chapter, then the level, then loads the scene, and returns only once the restaurant
    /// has settled, so a bot can be started straight after it.
    /// </summary>
    private static void StartLevel(GameHost host, int level)
    {
        DataController.Instance!.currentChapter = 1;
        LevelDataController.Instance!.LoadLevel(1, level);
        SceneController.Instance!.LoadScene(RestaurantScene.Restaurant1, true);
        host.RunUntil(() => IsSettledOn(host, RestaurantScene.Restaurant1), 10f, "level 1-" + level);
    }

    /// <summary>
    /// Looks among inactive objects too, so a test can ask IsShowing of a notice that is hidden.
    /// </summary>
    private static SaveProblemNotice Notice(GameHost host) => host.Find<SaveProblemNotice>(includeInactive: true)!;

    /// <summary>
    /// Counts the failed writes logged for one file. The bracket before the name and the " in "
    /// after it make the match exact, so a longer file name ending the same way is not counted.
    /// </summary>
    private static int Errors(GameHost host, string file) =>
        host.Log.Lines.Count(l => l.Level == LogLevel.Error && l.Message.StartsWith("Could not write", StringComparison.Ordinal)
            && l.Message.Contains("(" + file + " in ", StringComparison.Ordinal));

    /// <summary>
    /// Answers null where the folder cannot be made read-only, and the caller must then leave the
    /// test. Otherwise the caller owns the result, and disposing it makes the folder writable
    /// again.
    /// </summary>
    private ReadOnlyFolder? MakeReadOnly(GameHost host)
    {
        var folder = ReadOnlyFolder.TryMake(host.DataFolder);
        output.WriteLine(folder is null
            ? "This machine cannot make a folder read-only for the test (no permissions that bind, no read-only mount): nothing was checked."
            : "The data folder was made read-only through " + folder.How + ".");
        return folder;
    }

    [Fact]
    public void On_a_read_only_folder_with_a_save_the_player_keeps_the_progress_plays_a_level_and_is_told_once()
    {
        using var host = NewHost();
        // The save has to be on disk before the folder is closed to writes.
        PlantSave(host, Veteran(host));
        host.Settings.SetInt(DataController.LOGIN_TYPE, DataController.GuestLoginType);
        var saved = File.ReadAllBytes(SavePath(host));
        // A block rather than a using declaration, because the last part of the test needs the
        // folder writable again while the host is still running.
        using (var readOnly = MakeReadOnly(host))
        {
            if (readOnly is null)
            {
                return;
            }

            PlayAsGuest(host);
            host.RunUntil(() => IsSettledOn(host, DataController.MainMenuScene), 10f, "the main menu");

            var data = DataController.Instance!;
            Assert.Equal(1234, data.Gold);
            Assert.Equal(2, data.GetLevelState(1, 1));
            Assert.True(Notice(host).IsShowing);
            // The notice names the folder, so the player can find where saving fails.
            Assert.Contains(host.DataFolder, Notice(host).bodyText!.Text, StringComparison.Ordinal);
            Assert.Contains("can't be saved", host.Find<SaveProblemNotice>()!.card!.GetComponentInChildren<Engine.Rendering.Label>()!.Text, StringComparison.Ordinal);

            // The card does not stand in the way: it closes, and the level is played as ever.
            Assert.True(host.Tap(host.Named("BtnOk")!));
            Assert.False(Notice(host).IsShowing);
            StartLevel(host, 1);
            Assert.True(PlayToTheEnd(host), "the level was won");
            // Forces another write after the card was closed. It fails like the ones before it,
            // yet must neither log a second error nor bring the card back.
            data.Gold += 100;
            data.SaveData(false);
            host.RunFor(0.5f);

            // The old save is byte for byte the same: failed writes neither truncated nor replaced
            // it.
            Assert.Equal(saved, File.ReadAllBytes(SavePath(host)));
            Assert.Equal(1, Errors(host, DataController.SaveFileName));
            Assert.Equal(1, Errors(host, "settings.json"));
            Assert.False(Notice(host).IsShowing);
            Assert.DoesNotContain(host.Log.Lines, l => l.Message.StartsWith("Failure in", StringComparison.Ordinal));
        }

        // Writable again: the next save writes what was kept in memory all along.
        var gold = DataController.Instance!.Gold;
        DataController.Instance.SaveData(false);
        host.RunFor(0.2f);
        // The file now holds the coins added while writes were failing. The failing state is
        // cleared as well, and the recovery is logged once the write succeeds.
        Assert.Equal(gold, ReadSave(host).gold);
        Assert.False(host.Writes.IsFailing(DataController.SaveFileName));
        Assert.Contains(host.Log.Lines, l => l.Level == LogLevel.Info && l.Message.StartsWith("The save file (data.dat) could be written again", StringComparison.Ordinal));
    }

    [Fact]
    public void On_an_empty_read_only_folder_a_new_player_starts_and_wins_the_first_level()
    {
        using var host = NewHost();
        // Declared after the host, so it is disposed first and the folder is writable again by the
        // time the host goes.
        using var readOnly = MakeReadOnly(host);
        if (readOnly is null)
        {
            return;
        }

        PlayAsGuest(host);
        host.RunUntil(() => IsSettledOn(host, DataController.FirstTutorialScene), 10f, "the tutorial level");

        Assert.True(Notice(host).IsShowing);
        Assert.True(PlayToTheEnd(host), "the level was won");
        // The finished tutorial is known in memory only; the folder checked next is still empty.
        Assert.Contains(DataController.FirstTutorialId, DataController.Instance!.GetTutorialData());
        Assert.Empty(Directory.GetFileSystemEntries(host.DataFolder));
        Assert.Equal(1, Errors(host, DataController.SaveFileName));
        Assert.Equal(1, Errors(host, EventDataController.DATA_FILE));
    }

    [Fact]
    public void A_damaged_save_on_a_read_only_folder_is_left_as_it_is_and_the_last_good_copy_is_played()
    {
        using var host = NewHost();
        PlantSave(host, Veteran(host, gold: 777));
        // Turns the planted save into the backup and frees its place for the damaged bytes, so the
        // 777 coins can only come from the backup.
        File.Move(SavePath(host), SaveFileStore.BackupPath(SavePath(host)));
        byte[] damaged = [0, 1, 0, 0, 0, 0xFF, 0xFF, 0xFF, 0xFF, 1, 0, 0, 0, 0, 0, 0, 0, 6, 1, 0, 0, 0, 0x7F];
        File.WriteAllBytes(SavePath(host), damaged);
        host.Settings.SetInt(DataController.LOGIN_TYPE, DataController.GuestLoginType);
        using var readOnly = MakeReadOnly(host);
        if (readOnly is null)
        {
            return;
        }

        PlayAsGuest(host);
        host.RunUntil(() => IsSettledOn(host, DataController.MainMenuScene), 10f, "the main menu");
        // Asks for a write on top of the damaged file. The read-only folder refuses it, so the
        // damaged bytes must still be there below.
        DataController.Instance!.SaveData(false);
        host.RunFor(0.2f);

        Assert.Equal(777, DataController.Instance.Gold);
        Assert.Equal(damaged, File.ReadAllBytes(SavePath(host)));
        // Keeping the unreadable file aside would mean changing the folder, so that step fails too
        // and is logged without stopping the load.
        Assert.Contains(host.Log.Lines, l => l.Message.StartsWith("The unreadable save file could not be kept", StringComparison.Ordinal));
    }

    public static TheoryData<string> DataFiles => [DataController.SaveFileName, EventDataController.DATA_FILE];

    [Theory]
    [MemberData(nameof(DataFiles))]
    public void A_folder_in_place_of_a_save_is_kept_aside_and_the_game_starts_and_saves(string file)
    {
        using var host = NewHost();
        var path = Path.Combine(host.DataFolder, file);
        // The inner folder gives the misplaced folder some content, so the test can see that it
        // was moved whole and not deleted or emptied.
        Directory.CreateDirectory(Path.Combine(path, "photos"));

        PlayAsGuest(host);
        host.RunUntil(() => IsSettledOn(host, DataController.FirstTutorialScene), 10f, "the tutorial level");
        // Quits before the disk is read, by which time a new file must have been written at the
        // path the folder occupied.
        host.Quit();

        var kept = Directory.GetDirectories(host.DataFolder, file + SaveFileStore.UnreadableSuffix + "*");
        Assert.True(Directory.Exists(Path.Combine(Assert.Single(kept), "photos")));
        // Decoding proves that the path now holds a real save and not merely some file.
        Assert.True(SaveFileCodec.TryDecode(File.ReadAllBytes(path), out _, out var error), error);
        Assert.False(Notice(host).IsShowing);
        Assert.DoesNotContain(host.Log.Lines, l => l.Message.StartsWith("Failure in", StringComparison.Ordinal));
    }

    [Fact]
    public void A_damaged_save_falls_back_to_the_last_good_copy_with_a_warning_and_the_player_plays_on()
    {
        using var host = NewHost();
        // Has a log of its own, so lines from preparing the files do not mix with those the test
        // looks for in the host's log.
        var store = new SaveFileStore(host.Clock, new MemoryLog());
        store.Write(SavePath(host), JsonRecord.ToJson(Veteran(host, gold: 1234)));
        // The second write turns the first save into the backup: 1500 coins in the save, 1234 in
        // the copy. Reading 1234 later therefore proves which of the two was loaded.
        store.Write(SavePath(host), JsonRecord.ToJson(Veteran(host, gold: 1500)));

        // One bad sector: the tail of the newer save is zeros.
        var damaged = File.ReadAllBytes(SavePath(host));
        // Only content is lost; the file keeps its length, so its size gives no hint of the
        // damage.
        Array.Clear(damaged, damaged.Length - 40, 40);
        File.WriteAllBytes(SavePath(host), damaged);
        host.Settings.SetInt(DataController.LOGIN_TYPE, DataController.GuestLoginType);

        PlayAsGuest(host);
        host.RunUntil(() => IsSettledOn(host, DataController.MainMenuScene), 10f, "the main menu");

        var data = DataController.Instance!;
        Assert.Equal(1234, data.Gold);
        Assert.Contains(host.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("the last good copy data.dat.bak was loaded instead", StringComparison.Ordinal));
        var kept = Directory.GetFiles(host.DataFolder, DataController.SaveFileName + SaveFileStore.UnreadableSuffix + "*");
        // The damaged file is kept once, under the unreadable suffix, with its bytes unchanged.
        Assert.Equal(damaged, File.ReadAllBytes(Assert.Single(kept)));

        StartLevel(host, 2);
        Assert.True(PlayToTheEnd(host), "the level was won");
        host.RunFor(0.2f);
        // The save can be read again and carries on from the copy's 1234 coins, not from the lost
        // 1500.
        Assert.Equal(1234, ReadSave(host).gold);
        Assert.False(Notice(host).IsShowing);
    }

    [Fact]
    public void A_damaged_event_record_falls_back_to_its_last_good_copy()
    {
        using var host = NewHost();
        var store = new SaveFileStore(host.Clock, new MemoryLog());
        var path = Path.Combine(host.DataFolder, EventDataController.DATA_FILE);
        var progress = new GameData { levelStates = [new LevelState(51, 1) { level = 3 }] };
        store.Write(path, JsonRecord.ToJson(progress));
        // The same progress is written twice so that a backup exists; the next line then ruins
        // only the newer file.
        store.Write(path, JsonRecord.ToJson(progress));
        File.WriteAllBytes(path, [0x00, 0x42]);

        // Going as far as the login is enough, as the event record has been loaded by then.
        RunToLogin(host);

        Assert.Equal(3, EventDataController.Instance!.GetLevelState(51, 1));
        Assert.Single(Directory.GetFiles(host.DataFolder, EventDataController.DATA_FILE + SaveFileStore.UnreadableSuffix + "*"));
    }

    [Fact]
    public void Values_out_of_range_are_clamped_with_a_warning_per_field_and_the_file_as_read_is_kept()
    {
        using var host = NewHost();
        // Three fields are out of range: coins -500 become 0, energy 40 becomes 5 and 9 stars
        // become 3. The 40 rubies are valid and must come through untouched.
        var record = Veteran(host, gold: -500);
        record.energy = 40;
        record.levelStates![0].level = 9;
        PlantSave(host, record);
        var asRead = File.ReadAllBytes(SavePath(host));
        host.Settings.SetInt(DataController.LOGIN_TYPE, DataController.GuestLoginType);

        PlayAsGuest(host);
        host.RunUntil(() => IsSettledOn(host, DataController.MainMenuScene), 10f, "the main menu");

        var data = DataController.Instance!;
        Assert.Equal((0, 5, 3, 40), (data.Gold, data.Energy, data.GetLevelState(1, 1), data.Ruby));
        var menu = host.Find<Menu.MainMenuController>()!;
        Assert.Equal("0", menu.goldText!.Text);
        foreach (var field in new[] { "gold was -500", "energy was 40", "levelStates[0] (chapter 1, level 1).level was 9" })
        {
            Assert.Contains(host.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.StartsWith("Out of range in data.dat: " + field, StringComparison.Ordinal));
        }

        var kept = Directory.GetFiles(host.DataFolder, DataController.SaveFileName + SaveFileStore.OutOfRangeSuffix + "*");
        // The kept copy equals the bytes from before the clamping, so the values as read are not
        // lost.
        Assert.Equal(asRead, File.ReadAllBytes(Assert.Single(kept)));

        StartLevel(host, 1);
        Assert.True(PlayToTheEnd(host), "the level was won");
    }
}
