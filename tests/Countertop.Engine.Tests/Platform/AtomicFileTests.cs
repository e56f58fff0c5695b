/*
 * Checks file replacement on a real disk: AtomicFile's backup and keep-aside rules, and how
 * LocalDeviceInfo stores its id or copes when it cannot. Each test gets its own temporary folder,
 * made in the constructor and removed with its contents in Dispose.
 */
using Countertop.Engine.Platform;
using Countertop.Engine.Platform.Local;
using Countertop.Testing;
using Countertop.Testing.Fakes;

namespace Countertop.Engine.Tests.Platform;

public sealed class AtomicFileTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "countertop-tests", Guid.NewGuid().ToString("N"));

    public AtomicFileTests() => Directory.CreateDirectory(folder);

    private string FilePath => Path.Combine(folder, "data.dat");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void The_old_file_becomes_the_backup_in_the_same_step_and_an_older_backup_is_replaced()
    {
        AtomicFile.Write(FilePath, [1], FilePath + ".bak");
        // There was no old file to turn into a backup on the first write.
        Assert.False(File.Exists(FilePath + ".bak"));

        AtomicFile.Write(FilePath, [2], FilePath + ".bak");
        AtomicFile.Write(FilePath, [3], FilePath + ".bak");

        Assert.Equal([3], File.ReadAllBytes(FilePath));
        // Contents move one step per write: after 1, 2, 3 the file holds 3 and the backup 2, while
        // 1 is gone.
        Assert.Equal([2], File.ReadAllBytes(FilePath + ".bak"));
        // The full listing also proves that no temporary file stays behind.
        Assert.Equal(["data.dat", "data.dat.bak"], Directory.GetFiles(folder).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void Files_and_folders_are_kept_aside_under_a_free_name()
    {
        File.WriteAllBytes(FilePath, [1]);
        var first = AtomicFile.KeepAside(FilePath, FilePath + ".unreadable");
        // A folder now takes the path the file has just left, so the second call meets both a
        // different kind of entry and a name already in use, and adds -1.
        Directory.CreateDirectory(FilePath);
        var second = AtomicFile.KeepAside(FilePath, FilePath + ".unreadable");

        Assert.Equal(FilePath + ".unreadable", first);
        Assert.Equal(FilePath + ".unreadable-1", second);
        Assert.True(Directory.Exists(second));
        Assert.False(Directory.Exists(FilePath) || File.Exists(FilePath));
    }

    [Fact]
    public void A_device_id_that_cannot_be_stored_lives_for_the_run_and_the_failure_is_reported()
    {
        var log = new MemoryLog();
        var writes = new DataFolderWrites(folder, log);
        using var readOnly = ReadOnlyFolder.TryMake(folder);
        // Where the folder cannot be made read-only there is nothing to test, so the method
        // returns without checking anything.
        if (readOnly is null)
        {
            return;
        }

        var device = new LocalDeviceInfo(folder, 1280, 720, writes);

        Assert.Equal(32, device.UniqueId.Length);
        // The id is usable in memory although its write failed, and the failure is logged as a
        // single error.
        Assert.True(writes.IsFailing(LocalDeviceInfo.IdFileName));
        Assert.Single(log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void A_folder_in_place_of_the_device_id_is_kept_aside_and_the_new_id_is_stored()
    {
        Directory.CreateDirectory(Path.Combine(folder, LocalDeviceInfo.IdFileName));

        var first = new LocalDeviceInfo(folder, 1280, 720).UniqueId;

        // A second instance on the same folder finds the same id only if the first one managed to
        // store it in place of the folder.
        Assert.Equal(first, new LocalDeviceInfo(folder, 1280, 720).UniqueId);
        Assert.True(Directory.Exists(Path.Combine(folder, LocalDeviceInfo.IdFileName + ".unreadable")));
    }
}
