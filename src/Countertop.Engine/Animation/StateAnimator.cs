using Countertop.Engine.Core;

namespace Countertop.Engine.Animation;

/// <summary>
/// A state animator: named states with durations as data. Panels use it for their open and close motion,
/// in real time so they run while the game is paused. The front end reads the state and its progress.
/// </summary>
public sealed class StateAnimator : Component, IAnimated
{
    private readonly Dictionary<string, (float Seconds, bool Loop)> states = new(StringComparer.Ordinal);
    private bool finishedRaised;

    /// <summary>Advance in real time (true for popups) rather than scaled time.</summary>
    public bool UseRealTime { get; set; }

    public float Speed { get; set; } = 1f;
    public string? CurrentState { get; private set; }
    public float StateTime { get; private set; }

    /// <summary>Raised once when a non-looping state reaches its end.</summary>
    public event Action<string>? StateFinished;

    public StateAnimator WithState(string name, float seconds, bool loop = false)
    {
        states[name] = (seconds, loop);
        return this;
    }

    public bool HasState(string name) => states.ContainsKey(name);

    public float StateDuration => CurrentState is not null && states.TryGetValue(CurrentState, out var s) ? s.Seconds : 0f;

    /// <summary>0 to 1 through the current state (wrapping for looping states).</summary>
    public float NormalizedTime
    {
        get
        {
            var d = StateDuration;
            if (d <= 0f)
            {
                return 1f;
            }

            return CurrentState is not null && states[CurrentState].Loop ? StateTime % d / d : Math.Min(1f, StateTime / d);
        }
    }

    public bool IsFinished => NormalizedTime >= 1f && CurrentState is not null && !states[CurrentState].Loop;

    public void Play(string state)
    {
        CurrentState = state;
        StateTime = 0f;
        finishedRaised = false;
    }

    void IAnimated.Animate(float scaledDelta, float realDelta)
    {
        if (CurrentState is null)
        {
            return;
        }

        StateTime += (UseRealTime ? realDelta : scaledDelta) * Speed;
        if (!finishedRaised && IsFinished)
        {
            finishedRaised = true;
            StateFinished?.Invoke(CurrentState);
        }
    }
}
