using System.Buffers;
using System.Globalization;
using System.Text.Json;
using Countertop.Engine.Platform;

namespace Countertop.Game.Shop;

/// <summary>
/// The install-attribution kit of a desktop machine: each event becomes one JSON line appended to
/// "attribution.jsonl" in the data folder, for example
/// <c>{"time":"2026-01-01T12:00:00.0000000Z","event":"af_ad_reward","values":{"af_ad_status":"iron_success"}}</c>.
/// Nothing leaves the machine and the developer key is never written. A line that cannot be written is
/// logged and dropped.
/// </summary>
public sealed class FileAttributionKit(string dataFolder, IWallClock clock, ILog log) : IAttributionKit
{
    public const string FileName = "attribution.jsonl";

    private readonly ArrayBufferWriter<byte> buffer = new(128);
    private bool debug;

    public string FilePath { get; } = Path.Combine(dataFolder, FileName);

    /// <summary>Whether the kit was started.</summary>
    public bool IsStarted { get; private set; }

    public void SetIsDebug(bool debug) => this.debug = debug;

    public void InitSDK(string devKey, string callbackObjectName)
    {
        ArgumentException.ThrowIfNullOrEmpty(devKey);
        IsStarted = true;
        if (debug)
        {
            log.Info("Attribution kit started; callbacks go to " + callbackObjectName);
        }
    }

    public void SendEvent(string eventName, IReadOnlyDictionary<string, string> eventValues)
    {
        ArgumentException.ThrowIfNullOrEmpty(eventName);
        ArgumentNullException.ThrowIfNull(eventValues);
        buffer.ResetWrittenCount();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteString("time", clock.UtcNow.ToString("O", CultureInfo.InvariantCulture));
            writer.WriteString("event", eventName);
            writer.WriteStartObject("values");
            foreach (var (name, value) in eventValues)
            {
                writer.WriteString(name, value);
            }

            writer.WriteEndObject();
            writer.WriteEndObject();
        }

        buffer.Write("\n"u8);
        try
        {
            using var stream = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.Read);
            stream.Write(buffer.WrittenSpan);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Error("An attribution event could not be written: " + ex.Message);
            return;
        }

        if (debug)
        {
            log.Info("Attribution event sent: " + eventName);
        }
    }
}
