/*
 * Tests SaveFileStore on real files in a temporary folder: writing, reading, and recovering from
 * damage. Write puts the new text in place and turns a readable predecessor into the .bak copy.
 * Read moves a file it cannot decode to a time-stamped name, and Load adds a parse step and falls
 * back to the .bak copy when the save fails either one. Many tests depend on this order, because a
 * read or load of a bad file leaves its old path empty for the next call.
 */
using Countertop.Game.Data;
using Countertop.Testing.Fakes;

namespace Countertop.Game.Tests.Save;

public sealed class SaveFileStoreTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so each gets its own folder and Dispose can
    /// delete it whole.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "countertop-save-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// The clock stands still, which makes the suffix of a kept file predictable: 20260304-050607.
    /// </summary>
    private readonly FakeClock clock = new() { UtcNow = new DateTime(2026, 3, 4, 5, 6, 7, DateTimeKind.Utc) };
    private readonly MemoryLog log = new();
    private readonly SaveFileStore store;

    public SaveFileStoreTests()
    {
        Directory.CreateDirectory(folder);
        store = new SaveFileStore(clock, log);
    }

    private string DataPath => Path.Combine(folder, "data.dat");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_missing_file_is_reported_as_missing()
    {
        Assert.Equal(SaveFileReadStatus.Missing, store.Read(DataPath).Status);
    }

    [Fact]
    public void A_written_text_reads_back_and_replaces_the_old_one_which_becomes_the_last_good_copy()
    {
        store.Write(DataPath, "{\"gold\":1}");
        // The first write has nothing to replace, so neither a copy nor a temporary file may be
        // left.
        Assert.Equal(["data.dat"], Directory.GetFiles(folder).Select(Path.GetFileName));
        store.Write(DataPath, "{\"gold\":2}");
        store.Write(DataPath, "{\"gold\":3}");

        var result = store.Read(DataPath);

        Assert.Equal(SaveFileReadStatus.Read, result.Status);
        Assert.Equal("{\"gold\":3}", result.Json);
        Assert.Equal(SaveFileCodec.Encode("{\"gold\":3}"), File.ReadAllBytes(DataPath));
        Assert.Equal("{\"gold\":2}", store.Read(SaveFileStore.BackupPath(DataPath)).Json);
        // Sorted because GetFiles promises no order.
        Assert.Equal(["data.dat", "data.dat.bak"], Directory.GetFiles(folder).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void A_failed_write_leaves_the_previous_save_in_place()
    {
        store.Write(DataPath, "{\"gold\":1}");
        // A folder under the temporary name stops the write before the save itself is touched.
        Directory.CreateDirectory(DataPath + SaveFileStore.TempSuffix);

        // ThrowsAny accepts derived types too, since the exception for a blocked path is not part
        // of what is tested.
        Assert.ThrowsAny<Exception>(() => store.Write(DataPath, "{\"gold\":2}"));

        Assert.Equal("{\"gold\":1}", store.Read(DataPath).Json);
    }

    [Fact]
    public void A_write_creates_a_missing_data_folder()
    {
        var nested = Path.Combine(folder, "new", "event_data.dat");
        store.Write(nested, "{}");
        Assert.Equal("{}", store.Read(nested).Json);
    }

    [Fact]
    public void An_unreadable_file_is_kept_under_another_name_so_the_next_save_cannot_overwrite_it()
    {
        byte[] garbage = [0x00, 0x01, 0x02];
        File.WriteAllBytes(DataPath, garbage);

        // This read already moves the garbage away, so the write after it finds no file to
        // replace.
        var result = store.Read(DataPath);
        store.Write(DataPath, "{}");

        Assert.Equal(SaveFileReadStatus.Unreadable, result.Status);
        Assert.NotEmpty(result.Error);
        Assert.Equal(Path.Combine(folder, "data.dat.unreadable-20260304-050607"), result.KeptAs);
        Assert.Equal(garbage, File.ReadAllBytes(result.KeptAs!));
        Assert.True(log.Contains(LogLevel.Warning, "The unreadable save file was kept as data.dat.unreadable-20260304-050607"));
    }

    [Fact]
    public void Two_unreadable_files_found_in_the_same_second_are_both_kept()
    {
        File.WriteAllBytes(DataPath, [1]);
        var first = store.Read(DataPath).KeptAs;
        File.WriteAllBytes(DataPath, [2]);
        var second = store.Read(DataPath).KeptAs;

        // Both reads see the same clock value, so the time stamp alone cannot tell the two names
        // apart.
        Assert.NotEqual(first, second);
        Assert.Equal([1], File.ReadAllBytes(first!));
        Assert.Equal([2], File.ReadAllBytes(second!));
    }

    [Fact]
    public void A_file_beyond_the_size_limit_is_not_loaded_and_is_kept()
    {
        using (var stream = File.Create(DataPath))
        {
            // Setting the length gives a file one byte over the limit without writing its content.
            stream.SetLength(SaveFileStore.MaxFileBytes + 1);
        }

        var result = store.Read(DataPath);

        Assert.Equal(SaveFileReadStatus.Unreadable, result.Status);
        // File.Exists returns false for null, so this also fails when no kept name was given.
        Assert.True(File.Exists(result.KeptAs));
    }

    [Fact]
    public void A_caller_whose_own_step_fails_can_keep_a_file_that_decoded()
    {
        // The store checks only the file format, so a text that is no JSON still reads as good;
        // judging the content is up to the caller, who can then call KeepUnreadable.
        store.Write(DataPath, "not json");
        Assert.Equal(SaveFileReadStatus.Read, store.Read(DataPath).Status);

        var kept = store.KeepUnreadable(DataPath);

        Assert.False(File.Exists(DataPath));
        Assert.Equal("not json", store.Read(kept!).Json);
    }

    /// <summary>
    /// Stands in for a real record parser: the record is the text itself, and a text without "gold"
    /// is refused with an error.
    /// </summary>
    private static bool ParseGold(string json, out string record, out string error)
    {
        record = json;
        error = json.Contains("gold", StringComparison.Ordinal) ? string.Empty : "no gold in it";
        return error.Length == 0;
    }

    [Fact]
    public void A_damaged_save_is_kept_aside_and_the_last_good_copy_is_loaded_with_a_warning()
    {
        store.Write(DataPath, "{\"gold\":1}");
        store.Write(DataPath, "{\"gold\":2}");
        var damaged = File.ReadAllBytes(DataPath);
        // Overwriting the end record is enough to make the file undecodable.
        damaged[^1] = 0x42;
        File.WriteAllBytes(DataPath, damaged);

        var load = store.Load<string>(DataPath, ParseGold);

        Assert.Equal(SaveFileReadStatus.Read, load.Status);
        Assert.True(load.FromBackup);
        Assert.Equal("{\"gold\":1}", load.Record);
        Assert.Equal(damaged, File.ReadAllBytes(DataPath + SaveFileStore.UnreadableSuffix + "20260304-050607"));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Message.StartsWith("data.dat could not be read", StringComparison.Ordinal)
            && l.Message.EndsWith("the last good copy data.dat.bak was loaded instead.", StringComparison.Ordinal));

        // The next save goes beside the copy, which stays the last good one until a readable save replaces it.
        store.Write(DataPath, "{\"gold\":3}");
        // Load moved the damaged save away, so this write had no predecessor to turn into a copy
        // and gold 1 stays in the .bak file.
        Assert.Equal("{\"gold\":1}", store.Read(SaveFileStore.BackupPath(DataPath)).Json);
    }

    [Fact]
    public void A_save_whose_text_is_no_record_falls_back_too_and_a_missing_save_never_looks_at_the_copy()
    {
        store.Write(DataPath, "{\"gold\":1}");
        // This text decodes well, so it is ParseGold that rejects it, and the write has made gold
        // 1 the copy.
        store.Write(DataPath, "{\"silver\":1}");

        Assert.Equal("{\"gold\":1}", store.Load<string>(DataPath, ParseGold).Record);
        Assert.Single(Directory.GetFiles(folder, "data.dat" + SaveFileStore.UnreadableSuffix + "*"));

        // The first load moved the rejected save aside. The path is now empty and the result is
        // Missing, although the copy exists.
        Assert.Equal(SaveFileReadStatus.Missing, store.Load<string>(DataPath, ParseGold).Status);
    }

    [Fact]
    public void When_the_copy_is_damaged_too_both_are_kept_and_nothing_is_loaded()
    {
        File.WriteAllBytes(DataPath, [1, 2, 3]);
        File.WriteAllBytes(SaveFileStore.BackupPath(DataPath), [4, 5, 6]);

        var load = store.Load<string>(DataPath, ParseGold);

        Assert.Equal(SaveFileReadStatus.Unreadable, load.Status);
        Assert.Null(load.Record);
        Assert.Equal(2, Directory.GetFiles(folder, "*" + SaveFileStore.UnreadableSuffix + "*").Length);
        // One error line for the save and one for the copy.
        Assert.Equal(2, log.Lines.Count(l => l.Level == LogLevel.Error));
    }

    [Fact]
    public void An_unreadable_file_found_at_write_time_is_kept_aside_and_never_becomes_the_last_good_copy()
    {
        store.Write(DataPath, "{\"gold\":1}");
        store.Write(DataPath, "{\"gold\":2}");
        File.WriteAllBytes(DataPath, [9, 9, 9]);

        // Write examines the file it is about to replace. Were the three bytes rotated in
        // unchecked, they would push out gold 1, the only good copy left.
        store.Write(DataPath, "{\"gold\":3}");

        Assert.Equal("{\"gold\":3}", store.Read(DataPath).Json);
        Assert.Equal("{\"gold\":1}", store.Read(SaveFileStore.BackupPath(DataPath)).Json);
        Assert.Equal([9, 9, 9], File.ReadAllBytes(Directory.GetFiles(folder, "data.dat" + SaveFileStore.UnreadableSuffix + "*").Single()));
    }

    [Fact]
    public void A_folder_in_place_of_the_save_is_moved_aside_and_the_save_is_written_beside_it()
    {
        // The inner folder makes it non-empty, so the check below shows that the folder was moved
        // with its content.
        Directory.CreateDirectory(Path.Combine(DataPath, "inside"));

        var read = store.Read(DataPath);
        store.Write(DataPath, "{\"gold\":4}");

        Assert.Equal(SaveFileReadStatus.Unreadable, read.Status);
        Assert.True(Directory.Exists(Path.Combine(read.KeptAs!, "inside")));
        Assert.Equal("{\"gold\":4}", store.Read(DataPath).Json);
    }
}
