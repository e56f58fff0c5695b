using System.Text.Json;
using Countertop.Engine.Platform;

namespace Countertop.Game.Guidance;

/// <summary>
/// Reads the per-event file an older build kept: one JSON object of the event with its fields as keys. Only
/// "isCompleted" matters; other keys are ignored and a missing one means not completed. The files are only
/// ever read, never created, changed or removed.
/// </summary>
public static class LegacyEventFile
{
    /// <summary>
    /// True when the file at <paramref name="path"/> exists and records the event as completed. A file that
    /// cannot be read or is not an event's JSON counts as not completed and is logged: the start of the game
    /// must never stop on it.
    /// </summary>
    public static bool SaysCompleted(string path, ILog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        if (!File.Exists(path))
        {
            return false;
        }

        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            return document.RootElement.ValueKind == JsonValueKind.Object
                && document.RootElement.TryGetProperty("isCompleted", out var completed)
                && completed.ValueKind == JsonValueKind.True;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            log.Warning("cant read the tutorial file " + path + ": " + e.Message);
            return false;
        }
    }
}
