using System.Text;
using Countertop.Engine.Platform.Local;

namespace Countertop.Game.Online;

/// <summary>
/// Replaces a small text file so that a crash never leaves half of it: the text goes to a temporary file in
/// the same folder, is flushed to disk and then moved over the old file in one step.
/// </summary>
internal static class AtomicTextFile
{
    public const string TempSuffix = AtomicFile.TempSuffix;

    /// <exception cref="IOException">The file could not be written; the previous content is still in place.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder or file may not be written; likewise.</exception>
    public static void Write(string path, string text) => AtomicFile.Write(path, Encoding.UTF8.GetBytes(text));
}
