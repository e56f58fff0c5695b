using Countertop.Engine.Platform;
using Raylib_cs;

namespace Countertop.Desktop;

/// <summary>
/// Writes what has been drawn this frame to a PNG. Called before the frame is shown, after the queued
/// drawing is flushed; Raylib's own screenshot call ignores folders, so this reads the screen and exports.
/// </summary>
internal static class Screenshot
{
    public static bool Save(string path, ILog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        var full = Path.GetFullPath(path);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error("Could not make the folder for the screenshot " + full + ": " + e.Message);
            return false;
        }

        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            // The window shows every pixel opaque; the framebuffer's alpha (left lower by translucent dims) would
            // make a viewer paint those parts lighter than they looked, so it is dropped.
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
            if (!Raylib.ExportImage(image, full) || !File.Exists(full))
            {
                log.Error("Could not write the screenshot " + full + ".");
                return false;
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }

        log.Info("Screenshot written to " + full);
        return true;
    }
}
