using Countertop.Game.Data;
using Countertop.Testing.Fakes;

namespace Countertop.Game.Tests.Save;

public sealed class SaveFileStoreTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "countertop-save-" + Guid.NewGuid().ToString("N"));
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
    public void A_written_text_reads_back_and_replaces_the_old_one_without_leaving_the_temporary_file()
    {
        store.Write(DataPath, "{\"gold\":1}");
        store.Write(DataPath, "{\"gold\":2}");

        var result = store.Read(DataPath);

        Assert.Equal(SaveFileReadStatus.Read, result.Status);
        Assert.Equal("{\"gold\":2}", result.Json);
        Assert.Equal(SaveFileCodec.Encode("{\"gold\":2}"), File.ReadAllBytes(DataPath));
        Assert.Equal(["data.dat"], Directory.GetFiles(folder).Select(Path.GetFileName));
    }

    [Fact]
    public void A_failed_write_leaves_the_previous_save_in_place()
    {
        store.Write(DataPath, "{\"gold\":1}");
        Directory.CreateDirectory(DataPath + SaveFileStore.TempSuffix);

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

        Assert.NotEqual(first, second);
        Assert.Equal([1], File.ReadAllBytes(first!));
        Assert.Equal([2], File.ReadAllBytes(second!));
    }

    [Fact]
    public void A_file_beyond_the_size_limit_is_not_loaded_and_is_kept()
    {
        using (var stream = File.Create(DataPath))
        {
            stream.SetLength(SaveFileStore.MaxFileBytes + 1);
        }

        var result = store.Read(DataPath);

        Assert.Equal(SaveFileReadStatus.Unreadable, result.Status);
        Assert.True(File.Exists(result.KeptAs));
    }

    [Fact]
    public void A_caller_whose_own_step_fails_can_keep_a_file_that_decoded()
    {
        store.Write(DataPath, "not json");
        Assert.Equal(SaveFileReadStatus.Read, store.Read(DataPath).Status);

        var kept = store.KeepUnreadable(DataPath);

        Assert.False(File.Exists(DataPath));
        Assert.Equal("not json", store.Read(kept!).Json);
    }
}
