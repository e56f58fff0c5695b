using System.Collections.Concurrent;

namespace Countertop.Engine.Core;

/// <summary>Work handed to the main thread from background completions; drained at the start of each frame.</summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> queue = new();

    public void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        queue.Enqueue(action);
    }

    public bool IsEmpty => queue.IsEmpty;

    internal void Drain()
    {
        // Only what was queued before the drain began runs this frame; work posted by the actions waits a frame.
        var count = queue.Count;
        for (var i = 0; i < count && queue.TryDequeue(out var action); i++)
        {
            action();
        }
    }
}
