namespace Countertop.Engine.Core;

/// <summary>
/// The clocks of one runtime. Scaled time follows <see cref="TimeScale"/> (popups set it to 0 to stop play);
/// real time always advances, so real-time waits keep running while the game is paused.
/// </summary>
public sealed class GameTime
{
    private double scaledTime;
    private double realTime;

    /// <summary>The global time scale; 0 stops every scaled clock.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Scaled seconds of the current frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds of the current frame.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the runtime started.</summary>
    public float Time => (float)scaledTime;

    /// <summary>Real seconds since the runtime started.</summary>
    public float RealTimeSinceStartup => (float)realTime;

    internal double ScaledTimeExact => scaledTime;
    internal double RealTimeExact => realTime;

    /// <summary>Number of frames stepped so far.</summary>
    public int FrameCount { get; private set; }

    internal void Advance(float realDelta)
    {
        if (realDelta < 0f || float.IsNaN(realDelta))
        {
            realDelta = 0f;
        }

        FrameCount++;
        UnscaledDeltaTime = realDelta;
        DeltaTime = realDelta * Math.Max(0f, TimeScale);
        realTime += realDelta;
        scaledTime += DeltaTime;
    }
}
