using System.Runtime.InteropServices;

namespace Countertop.Engine.Platform.Local;

/// <summary>
/// Makes a rename in a folder survive a power loss. Flushing a file only writes its content; the folder entry
/// that a rename changed lives in the folder itself, and on Linux and macOS it is only durable once the folder is
/// synced too. Windows offers no handle to a folder for this, and its file system journals the rename anyway.
/// </summary>
internal static partial class FolderSync
{
    private const int ReadOnly = 0;

    /// <summary>Syncs the folder where the system allows it; false when it could not (the rename stands either way).</summary>
    public static bool TrySync(string folder)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
        {
            return false;
        }

        try
        {
            var handle = open(folder, ReadOnly);
            if (handle < 0)
            {
                return false;
            }

            var synced = fsync(handle) == 0;
            _ = close(handle);
            return synced;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

#pragma warning disable SYSLIB1054 // Source-generated imports would need unsafe code for three plain calls.
    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int handle);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int handle);
#pragma warning restore SYSLIB1054
}
