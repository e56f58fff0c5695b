using System.Text;

namespace Countertop.Game.Online;

/// <summary>
/// Replaces a small text file so that a crash never leaves half of it: the text goes to a temporary file in
/// the same folder, is flushed to disk and then moved over the old file in one step.
/// </summary>
internal static class AtomicTextFile
{
    public const string TempSuffix = ".tmp";

    /// <exception cref="IOException">The file could not be written; the previous content is still in place.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder or file may not be written; likewise.</exception>
    public static void Write(string path, string text)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        var temp = path + TempSuffix;
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(Encoding.UTF8.GetBytes(text));
                stream.Flush(flushToDisk: true);
            }

            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The next write replaces the temporary file anyway.
        }
    }
}
