using Countertop.Engine.Routines;

namespace Countertop.Engine.Core;

/// <summary>An asynchronous scene load or unload. It never finishes in the frame that asked for it.</summary>
public sealed class SceneOperation : CustomYield
{
    internal SceneOperation(string sceneName, bool isLoad, int frames, int requestedFrame)
    {
        SceneName = sceneName;
        IsLoad = isLoad;
        FramesNeeded = Math.Max(1, frames);
        RequestedFrame = requestedFrame;
    }

    public string SceneName { get; }
    public bool IsLoad { get; }

    /// <summary>0 to 1; reaches 1 when the operation is done.</summary>
    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    public override bool KeepWaiting => !IsDone;

    internal int FramesNeeded { get; }
    internal int FramesDone { get; set; }
    internal int RequestedFrame { get; }
    internal bool Single { get; init; }
    /// <summary>The scene loaded (once done) or being unloaded.</summary>
    public Scene? Scene { get; internal set; }

    /// <summary>Runs once the operation is done (in the scene-operation phase of that frame).</summary>
    public event Action<SceneOperation>? Completed;

    internal void RaiseCompleted() => Completed?.Invoke(this);
}
