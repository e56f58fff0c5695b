using System.Buffers;
using System.Globalization;
using System.Text.Json;
using Countertop.Engine.Platform;
using Countertop.Engine.Platform.Local;

namespace Countertop.Game.Online;

/// <summary>
/// The analytics logger of a desktop machine: every event and user property becomes one JSON line appended
/// to "analytics.jsonl" in the data folder, for example
/// <c>{"time":"2026-01-01T12:00:00.0000000Z","event":"level_start","parameters":{"restarant":"1","level":"1_1_0","star":"0"}}</c>
/// or <c>{"time":"...","userProperty":"Level","value":"1.1"}</c>. Integer parameters are JSON numbers. A line
/// that cannot be written is logged (once while writes keep failing) and dropped; analytics never stops the
/// game. A folder in the file's place is moved aside, so the log starts again beside it.
/// </summary>
public sealed class JsonLinesAnalytics(string dataFolder, IWallClock clock, ILog log, DataFolderWrites? writes = null) : IAnalyticsLogger
{
    public const string FileName = "analytics.jsonl";
    private const string WhatItHolds = "the analytics log";

    private readonly ArrayBufferWriter<byte> buffer = new(256);

    public string FilePath { get; } = Path.Combine(dataFolder, FileName);

    public void LogEvent(string name) => LogEvent(name, []);

    public void LogEvent(string name, string parameterName, string value) =>
        LogEvent(name, new AnalyticsParameter(parameterName, value));

    public void LogEvent(string name, string parameterName, long value) =>
        LogEvent(name, new AnalyticsParameter(parameterName, value));

    public void LogEvent(string name, params AnalyticsParameter[] parameters)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(parameters);
        Append(writer =>
        {
            writer.WriteString("event", name);
            writer.WriteStartObject("parameters");
            foreach (var parameter in parameters)
            {
                if (parameter.IsInteger)
                {
                    writer.WriteNumber(parameter.Name, parameter.IntegerValue);
                }
                else
                {
                    writer.WriteString(parameter.Name, parameter.TextValue);
                }
            }

            writer.WriteEndObject();
        });
    }

    public void SetUserProperty(string name, string value)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(value);
        Append(writer =>
        {
            writer.WriteString("userProperty", name);
            writer.WriteString("value", value);
        });
    }

    private void Append(Action<Utf8JsonWriter> body)
    {
        buffer.ResetWrittenCount();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteString("time", clock.UtcNow.ToString("O", CultureInfo.InvariantCulture));
            body(writer);
            writer.WriteEndObject();
        }

        buffer.Write("\n"u8);
        try
        {
            if (Directory.Exists(FilePath))
            {
                AtomicFile.KeepAside(FilePath, FilePath + ".unreadable");
            }

            using var stream = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.Read);
            stream.Write(buffer.WrittenSpan);
            writes?.Succeeded(FileName, WhatItHolds);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            if (writes is not null)
            {
                writes.Failed(FileName, WhatItHolds, ex);
            }
            else
            {
                log.Error("An analytics event could not be written: " + ex.Message);
            }
        }
    }
}
