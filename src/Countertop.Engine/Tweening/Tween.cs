using System.Numerics;
using Countertop.Engine.Core;

namespace Countertop.Engine.Tweening;

/// <summary>
/// One running tween: a float or vector from a start to an end value over a duration, with a step callback,
/// a completion callback and an optional next leg built when this one ends. Set up with the fluent methods
/// in the frame it is created; it first steps in the tween phase.
/// </summary>
public sealed class Tween
{
    internal Tween(TweenEngine engine, string? name) => (Engine, Name) = (engine, name);

    internal TweenEngine Engine { get; }
    public string? Name { get; }
    public float Duration { get; internal set; }
    public Ease Ease { get; private set; } = Ease.Linear;
    public bool UsesRealTime { get; private set; }
    public bool IsRunning { get; internal set; } = true;

    /// <summary>Time since the tween began, in its own clock.</summary>
    public float Elapsed { get; internal set; }

    internal bool IsVector;
    internal float FromValue;
    internal float ToValue;
    internal Vector3 FromVector;
    internal Vector3 ToVector;
    internal Action<float>? FloatStep;
    internal Action<Vector3>? VectorStep;
    internal Action? Completion;
    internal Func<Tween?>? NextLeg;
    internal GameObject? LinkedOwner;
    internal bool IsDelayedCall;

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>Runs in real time, through time scale 0 (popups).</summary>
    public Tween SetRealTime(bool realTime = true)
    {
        UsesRealTime = realTime;
        return this;
    }

    public Tween OnComplete(Action completion)
    {
        Completion += completion;
        return this;
    }

    /// <summary>Builds the next leg when this one ends, so it starts from live values.</summary>
    public Tween Then(Func<Tween?> next)
    {
        NextLeg = next;
        return this;
    }

    /// <summary>Stops the tween, without step or completion, once <paramref name="owner"/> is destroyed.</summary>
    public Tween Link(GameObject owner)
    {
        LinkedOwner = owner;
        return this;
    }

    public Tween Link(Component owner) => Link(owner.GameObject);

    /// <summary>Stops the tween where it is: no more steps, no completion, no next leg.</summary>
    public void Kill() => Engine.Kill(this);

    internal void Step(float progress)
    {
        var eased = Easing.Evaluate(Ease, progress);
        if (IsVector)
        {
            VectorStep?.Invoke(Vector3.Lerp(FromVector, ToVector, eased));
        }
        else
        {
            // from + (to - from) * 1 can miss "to" by a rounding step; the last step lands on it exactly.
            FloatStep?.Invoke(eased >= 1f ? ToValue : FromValue + ((ToValue - FromValue) * eased));
        }
    }
}
