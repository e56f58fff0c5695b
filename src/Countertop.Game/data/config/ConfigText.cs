using System.Diagnostics.CodeAnalysis;
using Countertop.Engine.Json;
using Countertop.Engine.Platform;

namespace Countertop.Game.Data;

/// <summary>
/// Parsing of configuration texts. A broken remote value or resource text must never leave the player on the
/// loading screen, so these helpers report failure instead of throwing, and the falling-back forms log the
/// reason and carry on with the next text or the record's defaults.
/// </summary>
public static class ConfigText
{
    /// <summary>The record in <paramref name="text"/>, or false with the reason.</summary>
    public static bool TryParse<T>(string? text, [NotNullWhen(true)] out T? record, out string error)
        where T : class, new() => JsonRecord.TryFromJson(text, out record, out error);

    /// <summary>The record in <paramref name="text"/>; when it cannot be parsed, the error is logged and a new
    /// record with its defaults is returned.</summary>
    public static T ParseOrNew<T>(string? text, string key, ILog log) where T : class, new() =>
        ParseOrFallback<T>(text, null, key, log);

    /// <summary>
    /// The record in <paramref name="text"/> (the remote value); when it cannot be parsed, the error is logged and
    /// <paramref name="fallbackText"/> (the app's resource text) is tried; when that fails too, a new record with
    /// its defaults. A null fallback is not tried.
    /// </summary>
    public static T ParseOrFallback<T>(string? text, string? fallbackText, string key, ILog log) where T : class, new()
    {
        ArgumentNullException.ThrowIfNull(log);
        if (TryParse<T>(text, out var record, out var error))
        {
            return record;
        }

        log.Error($"cant parse config {key}: {error}");
        if (fallbackText is not null)
        {
            if (TryParse(fallbackText, out record, out error))
            {
                return record;
            }

            log.Error($"cant parse fallback config {key}: {error}");
        }

        return new T();
    }
}
