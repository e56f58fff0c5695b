using Countertop.Engine.Core;
using Countertop.Engine.Platform;

namespace Countertop.Game.Online;

/// <summary>
/// A log for code that runs on worker threads: each line is handed to the main thread and written there at the
/// start of the next frame, so the engine's log is only ever touched by one thread.
/// </summary>
public sealed class MainThreadLog(ILog log, MainThreadQueue mainThread) : ILog
{
    public void Info(string message) => mainThread.Post(() => log.Info(message));

    public void Warning(string message) => mainThread.Post(() => log.Warning(message));

    public void Error(string message) => mainThread.Post(() => log.Error(message));
}
