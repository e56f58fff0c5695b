/*
 * Stores log lines of all three levels in one list, in the order written, so tests can check both
 * their texts and their sequence.
 */
using Countertop.Engine.Platform;

namespace Countertop.Testing.Fakes;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

public readonly record struct LogLine(LogLevel Level, string Message)
{
    public override string ToString() => $"{Level}: {Message}";
}

/// <summary>Keeps every log line so tests can check the exact texts.</summary>
public sealed class MemoryLog : ILog
{
    private readonly List<LogLine> lines = [];

    public IReadOnlyList<LogLine> Lines => lines;

    public void Info(string message) => lines.Add(new LogLine(LogLevel.Info, message));

    public void Warning(string message) => lines.Add(new LogLine(LogLevel.Warning, message));

    public void Error(string message) => lines.Add(new LogLine(LogLevel.Error, message));

    /// <summary>
    /// Matches the whole message, case included, not a part of it; the other overload also demands
    /// the level.
    /// </summary>
    public bool Contains(string message) => lines.Exists(l => l.Message == message);

    public bool Contains(LogLevel level, string message) => lines.Exists(l => l.Level == level && l.Message == message);

    public void Clear() => lines.Clear();
}
