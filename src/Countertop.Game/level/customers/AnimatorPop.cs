using System.Numerics;
using Countertop.Engine.Animation;
using Countertop.Engine.Core;

namespace Countertop.Game.Level.Customers;

/// <summary>
/// Shows the states of a <see cref="StateAnimator"/> as a scale pop: growing states pop the object in with a
/// small overshoot, shrinking states shrink it away. Outside those states it leaves the scale alone, so
/// tweens may scale the object freely.
/// </summary>
public sealed class AnimatorPop : Component
{
    public StateAnimator? animator;
    public Vector3 restScale = Vector3.One;
    public string[] growStates = [];
    public string[] shrinkStates = [];

    private string? lastState;
    private float lastTime;
    private bool settled;

    protected override void OnLateUpdate()
    {
        var state = animator?.CurrentState;
        if (animator is null || state is null)
        {
            return;
        }

        // Playing a state again starts its clock at 0: that is a new pop even for the same state.
        var time = animator.StateTime;
        if (state != lastState || time < lastTime)
        {
            settled = false;
        }

        lastState = state;
        lastTime = time;
        if (settled)
        {
            return;
        }

        var t = animator.NormalizedTime;
        if (Array.IndexOf(growStates, state) >= 0)
        {
            Transform.LocalScale = restScale * Grow(t);
        }
        else if (Array.IndexOf(shrinkStates, state) >= 0)
        {
            Transform.LocalScale = restScale * (1f - t);
        }

        settled = t >= 1f || (Array.IndexOf(growStates, state) < 0 && Array.IndexOf(shrinkStates, state) < 0);
    }

    /// <summary>From 0.6 up to 1.12 and back to exactly 1.</summary>
    private static float Grow(float t) => t >= 1f ? 1f : t < 0.6f ? 0.6f + (0.52f * (t / 0.6f)) : 1.12f - (0.12f * ((t - 0.6f) / 0.4f));
}
