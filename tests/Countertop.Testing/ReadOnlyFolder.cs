using System.Diagnostics;

namespace Countertop.Testing;

/// <summary>
/// Makes a real folder read-only for the length of a test: by its permissions for an ordinary user, and for an
/// administrator (whom permissions do not stop) by mounting the folder over itself read-only. Disposing makes
/// it writable again. <see cref="TryMake"/> answers null where neither is possible on this machine.
/// </summary>
public sealed class ReadOnlyFolder : IDisposable
{
    private readonly UnixFileMode? oldMode;
    private bool undone;

    private ReadOnlyFolder(string path, UnixFileMode? oldMode)
    {
        Path = path;
        this.oldMode = oldMode;
    }

    public string Path { get; }

    /// <summary>How the folder was made read-only, for the test's output.</summary>
    public string How => oldMode is null ? "a read-only mount" : "its permissions";

    public static ReadOnlyFolder? TryMake(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            return null;
        }

        if (!Environment.IsPrivilegedProcess)
        {
            var mode = File.GetUnixFileMode(path);
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
            var folder = new ReadOnlyFolder(path, mode);
            return folder.Check();
        }

        if (Run("mount", "--bind", path, path) && Run("mount", "-o", "remount,bind,ro", path, path))
        {
            return new ReadOnlyFolder(path, null).Check();
        }

        Run("umount", path);
        return null;
    }

    public void Dispose()
    {
        if (undone)
        {
            return;
        }

        undone = true;
        if (oldMode is { } mode && !OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(Path, mode);
        }
        else
        {
            Run("umount", Path);
        }
    }

    /// <summary>This folder when a file really cannot be made in it; otherwise undone and null.</summary>
    private ReadOnlyFolder? Check()
    {
        var probe = System.IO.Path.Combine(Path, ".probe-" + Guid.NewGuid().ToString("N"));
        try
        {
            File.WriteAllText(probe, "");
            File.Delete(probe);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return this;
        }

        Dispose();
        return null;
    }

    private static bool Run(string program, params string[] arguments)
    {
        try
        {
            var start = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var argument in arguments)
            {
                start.ArgumentList.Add(argument);
            }

            using var process = Process.Start(start)!;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
