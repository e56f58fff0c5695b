/*
 * Checks the settings store through its file: values are set on one instance and read back from a
 * second one opened on the same path, so memory alone cannot satisfy a test. Unreadable contents
 * must be moved aside unchanged and reported, and failed writes must be kept in memory until a
 * later write succeeds. The shared MemoryLog collects the messages of the stores in a test, so the
 * error counts cover them together.
 */
using Countertop.Engine.Platform;
using Countertop.Engine.Platform.Local;
using Countertop.Testing;
using Countertop.Testing.Fakes;

namespace Countertop.Engine.Tests.Platform;

public sealed class FileSettingsStoreTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "countertop-tests", Guid.NewGuid().ToString("N"));
    private readonly MemoryLog log = new();

    private string FilePath => Path.Combine(folder, "settings.json");

    public void Dispose()
    {
        // The constructor does not create the folder, so a test may end before anything has made
        // it.
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Ints_and_strings_come_back_from_the_file_and_deletes_stick()
    {
        var store = new FileSettingsStore(FilePath, log);
        store.SetInt("max", int.MaxValue);
        store.SetInt("min", int.MinValue);
        store.SetString("name", "Chef \"Zoë\" \\ 漢\n\U0001F600");
        store.SetString("empty", "");
        store.SetInt("gone", 1);
        // Leaves the other keys in place; the reopened store must not bring this one back.
        store.DeleteKey("gone");

        var reopened = new FileSettingsStore(FilePath, log);

        Assert.Equal(int.MaxValue, reopened.GetInt("max"));
        Assert.Equal(int.MinValue, reopened.GetInt("min"));
        Assert.Equal("Chef \"Zoë\" \\ 漢\n\U0001F600", reopened.GetString("name"));
        Assert.True(reopened.HasKey("empty"));
        Assert.False(reopened.HasKey("gone"));
        // The key exists but holds a string, so the int getter returns the given default instead
        // of throwing or converting.
        Assert.Equal(-3, reopened.GetInt("name", -3));
        // A run of several writes leaves just the one file, with no temporary file or backup next
        // to it.
        Assert.Equal(["settings.json"], Directory.GetFiles(folder).Select(Path.GetFileName));
        Assert.Empty(log.Lines);
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(1f / 3f)]
    [InlineData(-0f)]
    [InlineData(float.Epsilon)]
    [InlineData(float.MaxValue)]
    [InlineData(-123456.79f)]
    [InlineData(16777217f)]
    public void Floats_come_back_as_the_same_32_bit_value(float value)
    {
        new FileSettingsStore(FilePath, log).SetFloat("volume", value);

        // The default 42 is not among the tested values, so a lost setting cannot pass for a
        // stored one.
        var read = new FileSettingsStore(FilePath, log).GetFloat("volume", 42f);

        // Comparing bits keeps -0 apart from 0. The literal 16777217 has already been rounded to
        // 16777216, the nearest float, before it is stored.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(read));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    [InlineData("{\"a\": 5}")]
    [InlineData("{\"a\": {\"int\": \"five\"}}")]
    [InlineData("{\"a\": {\"int\": 1e40}}")]
    [InlineData("{\"a\": {\"float\": 0.5}}")]
    [InlineData("{\"a\": {\"float\": \"half\"}}")]
    [InlineData("{\"good\": {\"int\": 1}, \"bad\": {\"int\": true}}")]
    public void An_unreadable_file_is_kept_aside_and_the_store_starts_empty(string contents)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(FilePath, contents);

        var store = new FileSettingsStore(FilePath, log);

        // In the last case this entry is valid by itself, but one bad entry makes the store refuse
        // the whole file. A float given as a plain JSON number, such as 0.5, is refused as well.
        Assert.False(store.HasKey("good"));
        Assert.False(store.HasKey("a"));
        Assert.Equal(contents, File.ReadAllText(FilePath + ".unreadable"));
        Assert.Single(log.Lines, l => l.Level == LogLevel.Error);

        store.SetInt("fresh", 3);
        Assert.Equal(3, new FileSettingsStore(FilePath, log).GetInt("fresh"));
        // The new file must not overwrite the kept copy, and reopening it must not move anything
        // aside again.
        Assert.Equal(contents, File.ReadAllText(FilePath + ".unreadable"));
    }

    [Fact]
    public void A_folder_in_place_of_the_file_is_kept_aside_and_the_store_writes_a_file_beside_it()
    {
        // Creating a subfolder makes settings.json itself a folder, and one with contents, so it
        // has to be moved as a whole.
        Directory.CreateDirectory(Path.Combine(FilePath, "inside"));

        var store = new FileSettingsStore(FilePath, log);
        store.SetString("language", "French");

        Assert.True(Directory.Exists(Path.Combine(FilePath + ".unreadable", "inside")));
        Assert.Equal("French", new FileSettingsStore(FilePath, log).GetString("language"));
        Assert.Single(log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void On_a_read_only_folder_changes_stay_in_memory_are_reported_once_and_are_written_once_it_is_writable()
    {
        Directory.CreateDirectory(folder);
        // Shared with the store so that the test can ask which files are failing.
        var writes = new DataFolderWrites(folder, log);
        var store = new FileSettingsStore(FilePath, log, writes);
        using (var readOnly = ReadOnlyFolder.TryMake(folder))
        {
            // Without a read-only folder the writes would succeed, so the test ends here
            // unchecked.
            if (readOnly is null)
            {
                return;
            }

            store.SetInt("music_audio", 0);
            store.SetString("ABtesting_data", "1");

            Assert.Equal(0, store.GetInt("music_audio", 1));
            Assert.True(writes.IsFailing("settings.json"));
            Assert.Equal("settings.json", writes.FirstFailedFile);
            // Two writes have failed by now, yet only one error is logged for the file.
            Assert.Single(log.Lines, l => l.Level == LogLevel.Error && l.Message.StartsWith("Could not write the settings (settings.json in ", StringComparison.Ordinal));
        }

        // The using block has ended, so the folder is writable again. This write must save the two
        // earlier changes along with its own, because nothing else retries them.
        store.SetFloat("volume", 0.5f);

        var reopened = new FileSettingsStore(FilePath, log);
        Assert.Equal((0, "1", 0.5f), (reopened.GetInt("music_audio", 1), reopened.GetString("ABtesting_data"), reopened.GetFloat("volume")));
        Assert.False(writes.IsFailing("settings.json"));
        // IsFailing describes the present and is cleared by the successful write, while AnyFailed
        // remembers that a write failed earlier.
        Assert.True(writes.AnyFailed);
    }
}
